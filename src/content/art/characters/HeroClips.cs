/*
 * Builds the hero's animation from poses and wires it to parameters that the player's code sets. A
 * state made by StatesOf goes by its clip's name, so transitions, triggers and clip sets all meet
 * through those strings. Work and Attack lay a Swing into a clip and add sound and equipment
 * events at fixed fractions of it; BuildGraph then stacks five layers, two of them filled by
 * AddActions. Static initialisers run from top to bottom, so the poses must stand above the clips,
 * and the clips above the sets and Graph.
 */
namespace Brinefall.Content;

/// <summary>The hero's clips, and the graph that the player's states drive.</summary>
public static class HeroClips
{
    /// <summary>
    /// A state without a motion, in which every layer but the first rests so that the layers
    /// beneath it show. Actions return to it when they end.
    /// </summary>
    private const string Nothing = "Nothing";

    private static readonly Pose Afloat = Pose.Rest.Arms(-40, 0, 70).Legs(15, -15).Head(-6);
    /// <summary>
    /// The head turns back by 42 against the 50 that the hips tip forward, so he looks ahead while
    /// he swims.
    /// </summary>
    private static readonly Pose Paddling = Pose.Rest.Hips(50).Head(-42).Lift(0.55f, -0.4f);
    /// <summary>
    /// Die varies this pose for the fall and the bounce before it settles on it unchanged.
    /// </summary>
    private static readonly Pose Fallen = Pose
        .Rest.Body(-88)
        .Move(Joints.Body, 0, 0.5f, 0.6f)
        .Arms(0, 0, 80)
        .Legs(-12, -20, 18)
        .Head(20, 25);

    /// <summary>
    /// Gaits.Running makes a new writer on each call, so these events stay out of Gaits.Run, which
    /// others play. They fire as the feet land, at 0.13 s and 0.39 s of the 0.52 s stride, and the
    /// number tells the two feet apart.
    /// </summary>
    public static AnimationClip Run { get; } =
        Gaits.Running().Event(0.25f, "ReceiveEvent", 0).Event(0.75f, "ReceiveEvent", 1);

    public static AnimationClip TreadWater { get; } =
        ClipWriter.Loop("TreadWater", 1.5f, Afloat).Key(0.5f, Afloat.Arms(15, 0, 80).Legs(-15, 15).Lift(0.16f));

    public static AnimationClip Swim { get; } =
        ClipWriter.Gait(
            "Swim",
            0.8f,
            Paddling.ArmR(-165, 0, 15).ArmL(-20, 0, -40).Legs(25, -10).Chest(0, -16),
            Paddling.ArmR(-90, 0, 20).ArmL(-90, 0, -85).Legs(5, 10).Lift(0.66f, -0.4f)
        );

    public static AnimationClip Mine { get; } = Work("Mine", 0.66f, Swing.Overhead);

    /// <summary>The main tool's quicker chop, which takes the place of <see cref="Mine"/>.</summary>
    public static AnimationClip Gather { get; } = Work("Mine", 0.56f, Swing.Diagonal);

    /// <summary>
    /// The state is called "Sickle" after the clip, neither "Reap" nor "IsSickleHit", the flag that
    /// starts it.
    /// </summary>
    public static AnimationClip Reap { get; } = Work("Sickle", 0.55f, Swing.Forehand);

    /// <summary>
    /// Loops while the flag "Shovel" is true. The clip and state called "Shovel" are a different,
    /// single stroke on the top layer.
    /// </summary>
    public static AnimationClip Dig { get; } = Work("Dig", 0.7f, Swing.Dig);

    /// <summary>The tool bounces off, and the hero shakes his head.</summary>
    public static AnimationClip FailedMine { get; } =
        ClipWriter
            .Once("FailedMine", 1.2f, Swing.Ready)
            .Event(0.1f, "PlaySoundBeforeMine")
            .Key(0.2f, Swing.Overhead.WindUp)
            .Strike(0.28f, Swing.Overhead.Impact)
            .Event(0.26f, "EnableEquipment")
            .Event(0.36f, "DisableEquipment")
            .Settle(0.44f, Swing.Overhead.WindUp.Chest(-26).Lift(0.2f, -0.3f).Legs(-30, 5))
            .Key(0.64f, Gaits.Standing.Head(10, 28))
            .Key(0.8f, Gaits.Standing.Head(10, -28))
            .Key(1, Gaits.Standing);

    /// <summary>One spadeful in the hole; its last event puts the shovel away.</summary>
    public static AnimationClip Shovel { get; } =
        Swing.Dig.Into(ClipWriter.Once("Shovel", 0.55f, Swing.Ready), 0.4f).Event(1, "DisableEquipment");

    public static AnimationClip Attack1 { get; } = Attack("Attack1", Swing.Forehand);

    public static AnimationClip Attack2 { get; } = Attack("Attack2", Swing.Backhand);

    /// <summary>
    /// The copy made by "with" changes only the wind-up, into a leap, and leaves the shared
    /// Overhead as it was for Mine and FailedMine.
    /// </summary>
    public static AnimationClip Attack3 { get; } =
        Attack("Attack3", Swing.Overhead with { WindUp = Swing.Overhead.WindUp.Lift(0.9f).Legs(-35, 30) });

    public static AnimationClip ThrowRope { get; } =
        ClipWriter
            .Once("ThrowRope", 0.7f, Gaits.Standing)
            .Key(0.2f, Swing.Ready.ArmR(-165, 0, 35).Chest(-6, 20))
            .Key(0.38f, Swing.Ready.ArmR(-200, 0, 10).Chest(-14, 30))
            .Event(0.38f, "PlayWhooshSound")
            .Strike(0.55f, Swing.Overhead.Impact)
            .Key(1, Gaits.Standing);

    public static AnimationClip Flinch { get; } =
        ClipWriter
            .Once("Flinch", 0.3f, Pose.Rest)
            .Settle(0.25f, Pose.Rest.Body(-14).Squash(0.86f).Head(-20, 12))
            .Key(0.65f, Pose.Rest.Body(3).Squash(1.05f))
            .Key(1, Pose.Rest);

    /// <summary>
    /// The last key is the fallen pose at 0.72 and none raises him again; the graph leaves this
    /// state only once IsDying is false.
    /// </summary>
    public static AnimationClip Die { get; } =
        ClipWriter
            .Once("Die", 1.3f, Gaits.Standing)
            .Settle(0.18f, Pose.Rest.Body(-15).Lift(0.6f).Arms(-40, 0, 120).Legs(-30, 10, 15).Head(-20).Squash(1.1f))
            .Strike(0.45f, Fallen.Legs(-60, -70, 18))
            .Settle(0.57f, Fallen.Body(-78).Move(Joints.Body, 0, 0.8f, 0.6f).Legs(-50, -35, 18))
            .Strike(0.72f, Fallen);

    public static AnimationClip Climb { get; } =
        ClipWriter.Gait(
            "Climb",
            0.5f,
            Pose.Rest.ArmR(-160, 0, 18).ArmL(-85, 0, -18).Legs(-70, -10).Head(-20).Chest(0, 0, 6),
            Pose.Rest.Arms(-120, 0, 18).Legs(-38, -42).Head(-20).Lift(0.12f)
        );

    /// <summary>
    /// Mine and Gather both carry the name "Mine", so changing the set swaps the swing inside the
    /// same state and the graph needs no second one.
    /// </summary>
    public static ClipSet DefaultSet { get; } = new(Mine);

    /// <summary>For gathering with the main tool, and for digging.</summary>
    public static ClipSet AlternativeSet { get; } = new(Gather);

    /// <summary>
    /// Layer 0 walks and swims. Layers 1 (upper body, while moving) and 2 (whole body, while standing) run the same
    /// actions in step, and the player gives one of them all the weight. A flinch and what takes over the body lie on top.
    /// </summary>
    public static AnimatorGraph Graph { get; } = BuildGraph();

    /// <summary>
    /// The blow lands at half the loop, and the equipment is enabled from just before it until just
    /// after the follow-through at 0.68. For Mine, at 0.66 s, that is from about 0.30 s to 0.46 s,
    /// with the impact at 0.33 s. A change of the impact fraction must move the events too.
    /// </summary>
    private static AnimationClip Work(string name, float seconds, Swing swing) =>
        swing
            .Into(ClipWriter.Loop(name, seconds, Swing.Ready), 0.5f)
            .Event(0.34f, "PlaySoundBeforeMine")
            .Event(0.45f, "EnableEquipment")
            .Event(0.7f, "DisableEquipment");

    /// <summary>
    /// Lands at 0.44 of half a second, which is 0.22 s, with the equipment enabled from 0.17 s to
    /// 0.34 s. The whoosh comes earlier, at 0.13 s, while the arm is still winding up.
    /// </summary>
    private static AnimationClip Attack(string name, Swing swing) =>
        swing
            .Into(ClipWriter.Once(name, 0.5f, Swing.Ready), 0.44f)
            .Event(0.26f, "PlayWhooshSound")
            .Event(0.34f, "EnableEquipment")
            .Event(0.68f, "DisableEquipment");

    private static AnimatorGraph BuildGraph()
    {
        var graph = new AnimatorGraph();
        graph
            .AddLayer()
            .State("Walk", Motion.Blend("JoystickInput", (0, Gaits.Idle), (1, Run)))
            .State("Swim", Motion.Blend("JoystickInput", (0, TreadWater), (1, Swim)))
            .Transition("Walk", "Swim", 0.2f, When.Above("WaterTransition", 0.5f))
            .Transition("Swim", "Walk", 0.2f, When.Below("WaterTransition", 0.5f));
        // These two calls must stay second and third, since the player's code tells the layers
        // apart by number. Both get the same states and conditions, which keeps them in step.
        AddActions(graph.AddLayer(0, Joints.UpperBody));
        AddActions(graph.AddLayer());
        graph
            .AddLayer(mask: [Joints.Body, Joints.Head])
            .State(Nothing)
            .StatesOf(Flinch)
            .FromAny("Flinch", 0.02f, When.Trigger("Kick"))
            .AtEnd("Flinch", Nothing, 0.1f);
        // Climb also asks that IsDying be false; otherwise both FromAny conditions could hold at
        // once and pull the body between two states. No transition leads into "Shovel", so it has
        // to be entered by name.
        graph
            .AddLayer()
            .State(Nothing)
            .StatesOf(Shovel, Die, Climb)
            .FromAny("Die", 0.08f, When.True("IsDying"))
            .FromAny("Climb", 0.1f, When.True("IsClimbing"), When.False("IsDying"))
            .Transition("Die", Nothing, 0.3f, When.False("IsDying"))
            .Transition("Climb", Nothing, 0.15f, When.False("IsClimbing"))
            .AtEnd("Shovel", Nothing, 0.12f);
        return graph;
    }

    private static void AddActions(GraphLayer layer)
    {
        layer.State(Nothing);
        // These loop for as long as their flag holds, and start only from Nothing, so a second
        // flag waits until the first action has faded out.
        foreach (var (flag, clip) in new[] { ("IsMining", Mine), ("IsSickleHit", Reap), ("Shovel", Dig) })
        {
            layer
                .StatesOf(clip)
                .Transition(Nothing, clip.Name, 0.08f, When.True(flag))
                .Transition(clip.Name, Nothing, 0.15f, When.False(flag));
        }

        // The trigger has the clip's own name, so renaming an attack clip also renames the trigger
        // it waits for. FromAny lets the next attack cut into the one before it.
        foreach (var attack in new[] { Attack1, Attack2, Attack3 })
        {
            layer
                .StatesOf(attack)
                .FromAny(attack.Name, 0.06f, When.Trigger(attack.Name), When.True("IsAttack"))
                .AtEnd(attack.Name, Nothing, 0.25f);
        }

        foreach (var (trigger, clip) in new[] { ("IsFailedMining", FailedMine), ("ThrowRope", ThrowRope) })
            layer.StatesOf(clip).FromAny(clip.Name, 0.08f, When.Trigger(trigger)).AtEnd(clip.Name, Nothing, 0.15f);
    }
}
