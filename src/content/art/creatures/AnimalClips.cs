/*
 * Writes the animals' clips as key poses and gathers them into graphs. Poses are chained from Rest
 * and name the joints that AnimalArt creates; key times are fractions of a clip's length. Static
 * initialisers run from top to bottom, so the poses must stay above the clips and graphs that read
 * them, and the shark clips above their graphs.
 */
namespace Brinefall.Content;

/// <summary>The clips of four-legged animals and of sharks. Each graph has a state for every clip, under its name.</summary>
public static class AnimalClips
{
    private const string Body = "Body";
    private const string Head = "Head";
    private const string Tail = "Tail";

    private static readonly Pose Rest = Pose.Rest;
    /// <summary>
    /// The forelegs hang from Body, so their -8 cancels its pitch of 8 and keeps them upright while
    /// the head goes down.
    /// </summary>
    private static readonly Pose Grazing = Rest.Turn(Body, 8).Turn(Head, 38).TurnBoth("Fore", -8);
    /// <summary>
    /// Forelegs swing back and hind legs forward, bunching the feet under the belly; Stretched is
    /// the opposite, and Run alternates between the two.
    /// </summary>
    private static readonly Pose Gathered = Rest.TurnBoth("Fore", 40)
        .TurnBoth("Hind", -42)
        .Turn(Body, 7)
        .Stretch(Body, 0.94f);
    private static readonly Pose Stretched = Rest.TurnBoth("Fore", -58)
        .TurnBoth("Hind", 55)
        .Turn(Body, -8)
        .Move(Body, y: 0.5f)
        .Turn(Tail, 25);
    private static readonly Pose Trussed = Rest.Turn(Body, z: 165)
        .Move(Body, y: -0.35f)
        .TurnBoth("Fore", 25)
        .TurnBoth("Hind", -25);
    private static readonly Pose Gaping = Rest.Turn("Jaw", 48).Turn(Body, -10);

    public static AnimatorGraph Beast { get; } = BeastGraph();

    public static AnimationClip SharkSwim { get; } =
        ClipWriter
            .Loop("SharkArmature|SharkSwim", 1, Rest.Turn(Tail, y: 26).Turn(Body, y: -5))
            .Key(0.5f, Rest.Turn(Tail, y: -26).Turn(Body, y: 5));

    /// <summary>
    /// The jaw stays open from 0.3 to 0.6 while the tail lashes across. The pose at 0.7 starts from
    /// Rest, which has no jaw turn, so the mouth snaps shut there.
    /// </summary>
    public static AnimationClip SharkBite { get; } =
        ClipWriter
            .Loop("SharkArmature|SharkAtack", 1, Rest)
            .Settle(0.3f, Gaping.Turn(Tail, y: 25))
            .Key(0.6f, Gaping.Turn(Tail, y: -25))
            .Strike(0.7f, Rest.Turn(Body, 6));

    public static AnimatorGraph SwimmingShark { get; } = AnimatorGraph.Of(SharkSwim, SharkBite);

    public static AnimatorGraph BitingShark { get; } = AnimatorGraph.Of(SharkBite, SharkSwim);

    private static AnimatorGraph BeastGraph()
    {
        // Diagonal legs move together: ForeL with HindR, ForeR with HindL.
        var stride = Rest.Turn("ForeL", -28)
            .Turn("HindR", -28)
            .Turn("ForeR", 28)
            .Turn("HindL", 28)
            .Turn(Tail, y: 18)
            .Turn(Body, z: 2);
        // The head is held to one side between 0.25 and 0.7 of the clip, or 0.6 to 1.68 of its 2.4
        // length; the sign of yaw picks the side.
        AnimationClip Glance(string name, float yaw) =>
            ClipWriter
                .Loop(name, 2.4f, Rest)
                .Key(0.25f, Rest.Turn(Head, -6, yaw))
                .Key(0.7f, Rest.Turn(Head, -10, yaw, 8));
        AnimationClip[] clips =
        [
            ClipWriter
                .Loop("Idle", 5, Rest)
                .Key(0.18f, Rest.Turn(Head, -6, 24).Turn(Tail, y: 25).Stretch(Body, 1.03f))
                .Key(0.36f, Rest.Turn(Tail, y: -25))
                .Key(0.52f, Grazing)
                .Key(0.6f, Grazing.Turn(Head, 28, 6))
                .Key(0.68f, Grazing.Turn(Tail, y: 25))
                .Key(0.76f, Grazing.Turn(Head, 28, -6))
                .Key(0.84f, Grazing),
            Glance("Idle_R", 38),
            Glance("Idle_L", -38),
            ClipWriter.Gait("Walk", 0.6f, stride, Rest.Move(Body, y: 0.08f).Turn(Head, 4)),
            ClipWriter.Loop("Run", 0.36f, Gathered).Key(0.5f, Stretched),
            ClipWriter.Loop("Eat", 0.6f, Grazing).Key(0.5f, Grazing.Turn(Head, 28).Turn(Tail, y: 20)),
            ClipWriter
                .Once("Jump", 0.55f, Rest)
                .Key(0.15f, Rest.Move(Body, y: -0.2f).Stretch(Body, 0.85f))
                .Settle(0.5f, Stretched.Move(Body, y: 1.3f).Turn(Head, -20))
                .Strike(0.85f, Rest.Stretch(Body, 0.88f))
                .Key(1, Rest),
            ClipWriter.Loop("Spin", 0.6f, Gathered).Key(1, Gathered.Turn(Body, 7, 360), KeyCurve.Linear),
            ClipWriter
                .Once("Catch", 2, Rest)
                .Settle(0.12f, Trussed.Turn(Body, z: 90).Move(Body, y: 0.9f))
                .Strike(0.24f, Trussed)
                .Key(0.4f, Trussed.TurnBoth("Fore", -25).Turn(Body, z: 190))
                .Key(0.55f, Trussed.TurnBoth("Hind", 25))
                .Key(0.7f, Trussed.TurnBoth("Fore", -15).Turn(Body, z: 185))
                .Key(1, Trussed),
        ];
        var graph = new AnimatorGraph().Default("AnimationVelocity", 1);
        var layer = graph.AddLayer();
        // Every state takes its name from its clip and gets the same parameter, which defaults to
        // 1, so a new clip only has to be added to the array.
        foreach (var clip in clips)
            layer.State(clip.Name, clip, "AnimationVelocity");
        return graph;
    }
}
