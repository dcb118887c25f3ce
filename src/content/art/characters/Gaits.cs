namespace Brinefall.Content;

/// <summary>Standing, walking and running, for every figure.</summary>
public static class Gaits
{
    /// <summary>At ease, with whatever the right hand holds tipped up and outwards.</summary>
    public static Pose Standing { get; } = Pose.Rest.Arms(-8, 0, 20).HandR(-24, 14).Legs(0, 0, 4);

    public static AnimationClip Idle { get; } =
        ClipWriter
            .Loop("Idle", 4.4f, Standing)
            .Key(0.25f, Inhaling.Head(-3, 9, 2))
            .Key(0.5f, Standing.Head(1, 2))
            .Key(0.75f, Inhaling.Head(-3, -9, -2));

    public static AnimationClip Walk { get; } =
        ClipWriter.Gait(
            "Walk",
            0.8f,
            Standing.Legs(-32, 30).ArmR(-28, 0, 18).ArmL(24, 0, -18).Chest(4, -7).Head(0, 5).Lift(-0.07f),
            Standing.Legs(0, 0).Chest(3, 0, 3).Lift(0.06f)
        );

    public static AnimationClip Run { get; } = Running();

    private static Pose Inhaling => Standing.Arms(-10, 0, 25).Chest(-2).Stretch(Joints.Chest, 1.045f).Lift(0.02f);

    /// <summary>Stands at 0, walks at 0.4 and runs at 1.</summary>
    public static Motion Locomotion(string parameter, AnimationClip? idle = null) =>
        Motion.Blend(parameter, (0, idle ?? Idle), (0.4f, Walk), (1, Run));

    /// <summary>A bounding run whose feet land at a quarter and at three quarters.</summary>
    internal static ClipWriter Running() =>
        ClipWriter.Gait(
            "Run",
            0.52f,
            Standing
                .Legs(-58, 56)
                .ArmR(-58, 0, 24)
                .ArmL(52, 0, -24)
                .Hips(8)
                .Chest(4, -14)
                .Head(-8, 10)
                .Lift(0.3f)
                .Squash(1.04f),
            Standing.Legs(4, -6).Arms(-6, 0, 28).Hips(8).Chest(7, 0, 3).Head(-6).Lift(-0.04f).Squash(0.95f)
        );
}
