/*
 * Holds the villagers' loops and the graph that plays them. The clips are varied from a handful of
 * base poses or from the shared swings, and close on their opening pose as they repeat. Some are
 * states of the graph; the trades reach it through VillagerArt, which renames one clip for each
 * person to "Idle Worker". The base poses must stay above the clips, and the clips above Graph,
 * because static initialisers run in textual order.
 */
namespace Brinefall.Content;

/// <summary>What the harbour's people do with their day.</summary>
public static class VillagerClips
{
    private static readonly Pose Standing = Gaits.Standing;
    private static readonly Pose Huddled = Pose.Rest.Arms(-62, -48).Chest(8).Head(6).Squash(0.96f);
    /// <summary>
    /// Lowers the body by 0.62 and brings the legs up almost level in front. Dozing is built from
    /// it and so must come after it.
    /// </summary>
    private static readonly Pose Seated = Pose.Rest.Lift(-0.62f).Legs(-86, -86, 14).Arms(-30, 0, 22);
    private static readonly Pose Dozing = Seated.Hips(-14).Legs(-72, -72, 16).Head(24, 0, 14).Arms(-20, 0, 30);
    private static readonly Pose Reaching = Standing.Arms(-80, -8).Chest(8);

    /// <summary>
    /// Rocks by 1 to either side in 0.16 s, about six shivers a second. The clip's name is also the
    /// name of the state.
    /// </summary>
    public static AnimationClip Shiver { get; } =
        ClipWriter.Loop("Idle Frozen", 0.16f, Huddled.Body(z: 1).Head(6, 2)).Key(0.5f, Huddled.Body(z: -1).Head(6, -2));

    /// <summary>
    /// Lands at 0.55 of 1.2 s, or 0.66 s. Unlike Chop it raises no event, so nothing is told of the
    /// blow.
    /// </summary>
    public static AnimationClip Hammer { get; } =
        Swing.Overhead.Into(ClipWriter.Loop("Hammer", 1.2f, Swing.Ready), 0.55f);

    /// <summary>A worker's blow, which reports "Interact" as it lands.</summary>
    public static AnimationClip Chop { get; } =
        Swing.Diagonal.Into(ClipWriter.Loop("Interact", 0.9f, Swing.Ready), 0.55f).Event(0.55f, "Interact");

    public static AnimationClip Saw { get; } =
        ClipWriter
            .Loop("Saw", 0.8f, Swing.Ready.ArmR(-25).HandR(40).Chest(14, 16).ArmL(-60))
            .Key(0.5f, Swing.Ready.ArmR(-75).HandR(85).Chest(22, -14).ArmL(-45).Lift(-0.05f, 0.12f));

    /// <summary>
    /// Three poses a third of the loop apart swing the arm from -30 through -10 to 15 and back,
    /// which reads as a circle.
    /// </summary>
    public static AnimationClip Stir { get; } =
        ClipWriter
            .Loop("Stir", 1.3f, Reaching.ArmR(-60, -30).Head(10))
            .Key(0.33f, Reaching.ArmR(-88, -10).Chest(12, -6).Head(10, 0, 4))
            .Key(0.66f, Reaching.ArmR(-62, 15).Chest(6, 6).Head(10, 0, -4));

    public static AnimationClip Wave { get; } =
        ClipWriter
            .Loop("Wave", 0.6f, Standing.ArmL(-25, 0, -150).Chest(0, 0, -5).Head(-4, 0, 6))
            .Key(0.5f, Standing.ArmL(-25, 0, -105).Chest(0, 0, -2).Head(-4, 0, -4).Lift(0.05f));

    /// <summary>
    /// Crouches at the seam, peaks at 0.45 and lands at 0.85, so the last stretch sinks into the
    /// crouch for the next jump.
    /// </summary>
    public static AnimationClip Cheer { get; } =
        ClipWriter
            .Loop("Cheer", 0.7f, Standing.Arms(-30, 0, 60).Squash(0.88f))
            .Settle(0.45f, Standing.Arms(-25, 0, 140).Lift(0.9f).Legs(-20, 20, 12).Head(-14).Squash(1.08f))
            .Strike(0.85f, Standing.Arms(-30, 0, 90));

    public static AnimationClip Talk { get; } =
        ClipWriter
            .Loop("Talk", 2.4f, Standing)
            .Key(0.2f, Standing.ArmR(-65, 30).Head(6, 8))
            .Key(0.35f, Standing.ArmR(-45, 20).Head(-6, 4))
            .Key(0.6f, Standing.Arms(-55, 40).Head(-4, -8, 8).Lift(0.05f))
            .Key(0.8f, Standing.Head(10));

    /// <summary>
    /// The last two keys swap the angles of the arms, -70 against -80, so the hands rub past each
    /// other.
    /// </summary>
    public static AnimationClip WarmHands { get; } =
        ClipWriter
            .Loop("WarmHands", 2, Reaching)
            .Key(0.4f, Reaching.Arms(-88, 6).Chest(12))
            .Key(0.6f, Reaching.ArmR(-70, -35).ArmL(-80, 35))
            .Key(0.75f, Reaching.ArmR(-80, -35).ArmL(-70, 35));

    /// <summary>
    /// The key at 0.3 repeats the opening arm and hand, which holds the tankard still for 0.9 s
    /// before it is raised.
    /// </summary>
    public static AnimationClip Drink { get; } =
        ClipWriter
            .Loop("Drink", 3, Standing.ArmR(-55, -10).HandR(24))
            .Key(0.3f, Standing.ArmR(-55, -10).HandR(24).Head(0, 12))
            .Key(0.5f, Standing.ArmR(-125, -30).HandR(60).Head(-20).Chest(-10))
            .Key(0.75f, Standing.ArmR(-135, -30).HandR(45).Head(-28).Chest(-14));

    public static AnimationClip Sit { get; } =
        ClipWriter.Loop("Sit", 3, Seated).Key(0.5f, Seated.Head(-6, 14).Stretch(Joints.Chest, 1.04f));

    public static AnimationClip Sleep { get; } =
        ClipWriter.Loop("Sleep", 3.2f, Dozing).Key(0.5f, Dozing.Head(10, 0, 10).Stretch(Joints.Chest, 1.08f));

    /// <summary>Mostly at ease, with a wave now and then.</summary>
    public static AnimationClip Greet { get; } =
        ClipWriter
            .Loop("Greet", 5, Standing)
            .Key(0.25f, Standing.Head(-3, 14).Stretch(Joints.Chest, 1.04f))
            .Key(0.55f, Standing)
            .Key(0.63f, Standing.ArmL(-25, 0, -150).Head(0, 0, 6))
            .Key(0.69f, Standing.ArmL(-25, 0, -105))
            .Key(0.75f, Standing.ArmL(-25, 0, -150).Head(0, 0, 6))
            .Key(0.81f, Standing.ArmL(-25, 0, -105))
            .Key(0.92f, Standing);

    /// <summary>
    /// "Speed" (0 to 1) walks and runs, also out of any other state; "Interact" works and "IsSleeping" dozes. The states
    /// "Idle Frozen", "Idle Worker" and "Action" are entered by name; a clip set gives each trade its "Idle Worker".
    /// </summary>
    public static AnimatorGraph Graph { get; } = BuildGraph();

    /// <summary>
    /// Everything returns to "Move": "Sleep" and "Interact" when their flag drops, "Action" and
    /// "Idle Worker" once Speed passes 0.15.
    /// </summary>
    private static AnimatorGraph BuildGraph()
    {
        const string move = "Move";
        var graph = new AnimatorGraph();
        // Named gives Greet and Idle the state names that other code enters, and they play there
        // unless a clip set holds a clip of that name. "Interact" can start only from "Move",
        // whereas "Sleep" may cut into any state. The word "Interact" is at once a flag, a state
        // and the event that Chop raises, so renaming one does not rename the others.
        var layer = graph
            .AddLayer()
            .State(move, Gaits.Locomotion("Speed"))
            .StatesOf(Shiver, Greet.Named("Idle Worker"), Gaits.Idle.Named("Action"), Chop, Sleep)
            .FromAny("Sleep", 0.3f, When.True("IsSleeping"))
            .Transition("Sleep", move, 0.3f, When.False("IsSleeping"))
            .Transition(move, "Interact", 0.12f, When.True("Interact"))
            .Transition("Interact", move, 0.2f, When.False("Interact"));

        // A character may still be slowing down as it begins an action, so the way out opens a little later.
        layer
            .After(0.1f, "Action", move, 0.2f, When.Above("Speed", 0.15f))
            .After(0.1f, "Idle Worker", move, 0.2f, When.Above("Speed", 0.15f));
        return graph;
    }
}
