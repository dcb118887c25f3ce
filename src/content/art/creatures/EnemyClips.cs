namespace Brinefall.Content;

/// <summary>
/// The enemies' clips, which suit every figure. Each attack carries the four ability events, and holds its wind-up,
/// trembling, for as long as the ability's preparation lasts. Those that strike also switch a hand's weapon on and off.
/// </summary>
public static class EnemyClips
{
    private const int RightHand = 1;
    private const int BothHands = 2;
    private const string Pace = "AnimationSpeed";

    private static readonly Pose Ready = Swing.Ready.Chest(8).Head(-6);
    private static readonly Pose Crouched = Ready.Lift(-0.2f).Legs(-20, 20, 14).Squash(0.9f);
    private static readonly Pose Pointing = Ready.ArmR(-92, -8).HandR(70).ArmL(-75, 15).Chest(10, -10).Legs(-24, 22, 6);
    private static readonly Pose Exalted = Ready
        .Arms(-40, 0, 135)
        .HandR(50)
        .Chest(-12)
        .Head(-14)
        .Lift(0.4f)
        .Squash(1.08f);
    private static readonly Pose Rearing = Ready.Chest(-24).Head(-22).Arms(25, 0, 45).Lift(0.1f, -0.3f).Squash(1.08f);
    private static readonly Pose Lunging = Ready
        .Hips(12)
        .Chest(26)
        .Head(-26)
        .Arms(-85, -10)
        .HandR(80)
        .HandL(80)
        .Legs(-40, 30, 6)
        .Lift(-0.1f, 0.9f);
    private static readonly Pose Sprawled = Pose
        .Rest.Body(-86)
        .Move(Joints.Body, 0, 0.45f, 0.4f)
        .Arms(0, 0, 75)
        .Legs(-10, -22, 20)
        .Head(15, 35);

    public static AnimationClip Idle { get; } =
        ClipWriter
            .Loop("Idle", 1.3f, Ready)
            .Key(0.5f, Ready.Lift(-0.09f).Chest(12).Head(-10, 0, 4).ArmR(-46, 0, 22).ArmL(-20, 0, -30));

    public static AnimationClip Slash { get; } = Blow("Slash", Swing.Diagonal, RightHand);

    public static AnimationClip Backslash { get; } = Blow("Backslash", Swing.Backhand, RightHand);

    public static AnimationClip Smash { get; } = Blow("Smash", Swing.Overhead, RightHand);

    /// <summary>A leap forward with claws or teeth.</summary>
    public static AnimationClip Lunge { get; } =
        Blow("Lunge", new(Rearing, Lunging, Lunging.Lift(-0.15f, 1)), BothHands);

    /// <summary>Both fists, from on high into the ground.</summary>
    public static AnimationClip Slam { get; } =
        Blow(
            "Slam",
            new(
                Ready.Arms(-175, 0, 18).Chest(-22).Lift(0.5f).Squash(1.1f),
                Crouched.Arms(-80, -12).HandR(55).Chest(42).Head(-30).Squash(0.84f),
                Crouched.Arms(-72, -12).HandR(55).Chest(40).Head(-30)
            ),
            BothHands
        );

    /// <summary>A full turn with the arms flung out.</summary>
    public static AnimationClip Whirl { get; } =
        Blow(
            "Whirl",
            new(
                Crouched.Hips(0, 70).Arms(0, 0, 70).HandR(85),
                Ready.Hips(0, -170).Arms(0, 0, 88).HandR(90).Lift(0.3f),
                Ready.Hips(0, -370).Arms(0, 0, 80).HandR(85)
            ),
            BothHands,
            Ready.Hips(0, -360)
        );

    public static AnimationClip Throw { get; } = Blow("Throw", Swing.Overhead with { FollowThrough = Pointing }, null);

    /// <summary>Points the right hand at the target; a beam may hold it there.</summary>
    public static AnimationClip Cast { get; } =
        Blow("Cast", new(Ready.ArmR(-150, 25).HandR(55).Chest(-12, 25).Lift(0.15f), Pointing, Pointing), null);

    /// <summary>Gathers itself and throws both arms to the sky.</summary>
    public static AnimationClip Summon { get; } =
        Blow("Summon", new(Crouched.Arms(-55, -40).Chest(22), Exalted, Exalted.Lift(0.6f)), null);

    /// <summary>Rears up and spits, roars or puffs.</summary>
    public static AnimationClip Spit { get; } =
        Blow(
            "Spit",
            new(
                Rearing.Stretch(Joints.Head, 0.85f),
                Crouched.Chest(24).Head(-14).Arms(35, 0, 45),
                Crouched.Chest(18).Head(-10).Arms(35, 0, 45)
            ),
            null
        );

    public static AnimationClip Die { get; } =
        ClipWriter
            .Once("Die", 0.9f, Ready)
            .Settle(
                0.25f,
                Pose.Rest.Body(-30).Move(Joints.Body, 0, 0.9f, 0).Arms(-50, 0, 110).Legs(-35, 15, 15).Head(-25)
            )
            .Strike(0.6f, Sprawled.Legs(-60, -70, 20))
            .Settle(0.76f, Sprawled.Body(-78).Move(Joints.Body, 0, 0.7f, 0.4f))
            .Strike(1, Sprawled);

    /// <summary>
    /// "Speed" walks and runs. "Attack", "Attack2" and "Ability" are entered by name, paced by "AnimationSpeed", and have
    /// clips of those names to override. The triggers are "Die", "Idle" and "Impact", a flinch that interrupts nothing.
    /// </summary>
    public static AnimatorGraph Graph { get; } = BuildGraph();

    private static AnimationClip Blow(string name, Swing swing, int? hand, Pose? end = null)
    {
        var clip = ClipWriter
            .Once(name, 1.1f, Ready)
            .Key(0.25f, swing.WindUp)
            .Event(0.25f, "PreparationStart")
            .Key(0.3f, swing.WindUp.Body(z: 2))
            .Key(0.35f, swing.WindUp.Body(z: -2))
            .Key(0.4f, swing.WindUp.Body(z: 2))
            .Key(0.45f, swing.WindUp.Body(-4))
            .Event(0.45f, "PreparationEnd")
            .Strike(0.55f, swing.Impact)
            .Event(0.55f, "AbilityStart")
            .Settle(0.7f, swing.FollowThrough)
            .Key(1, end ?? Ready)
            .Event(0.97f, "AbilityEnd");
        return hand is null ? clip : clip.Event(0.49f, "Enable", hand).Event(0.68f, "Disable", hand);
    }

    private static AnimatorGraph BuildGraph()
    {
        const string move = "Move";
        var graph = new AnimatorGraph().Default(Pace, 1);
        var body = graph
            .AddLayer()
            .State(move, Gaits.Locomotion("Speed", Idle))
            .StatesOf(Die)
            .FromAny("Die", 0.05f, When.Trigger("Die"));
        foreach (var (state, clip) in new[] { ("Attack", Slash), ("Attack2", Backslash), ("Ability", Smash) })
            body.State(state, clip.Named(state), Pace)
                .AtEnd(state, move, 0.15f)
                .Transition(state, move, 0.15f, When.Trigger("Idle"));
        body.Transition(move, move, 0.15f, When.Trigger("Idle"));

        graph
            .AddLayer(mask: [Joints.Body, Joints.Head])
            .State("Nothing")
            .StatesOf(HeroClips.Flinch)
            .FromAny("Nothing", 0.05f, When.Trigger("Die"))
            .FromAny("Flinch", 0.02f, When.Trigger("Impact"))
            .AtEnd("Flinch", "Nothing", 0.1f);

        var flutter = ClipWriter
            .Loop("Flutter", 0.6f, Pose.Rest.TurnBoth("Wing", 0, 25, 25).Turn("Tail", y: 16))
            .Key(0.5f, Pose.Rest.TurnBoth("Wing", 0, -5, -20).Turn("Tail", y: -16));
        graph
            .AddLayer(mask: ["WingL", "WingR", "Tail"])
            .StatesOf(flutter)
            .State("Limp")
            .FromAny("Limp", 0.3f, When.Trigger("Die"));
        return graph;
    }
}
