/*
 * Describes blows as three poses each and writes them into any clip, so that mining, fighting and
 * the villagers' trades share the same movements. A caller starts a ClipWriter in Ready, passes it
 * to Into with the fraction at which the blow lands, and may then add events. Into sets the
 * wind-up 0.14 before the impact and the follow-through 0.18 after it, then returns to Ready at
 * the end. An impact of 0.5 gives keys at 0.36, 0.5, 0.68 and 1, so the fraction must lie between
 * 0.14 and 0.82 to keep the keys in order inside the clip.
 */
namespace Brinefall.Content;

/// <summary>The three poses of a blow with the right hand: wound up, at the moment of impact, and carried through.</summary>
public sealed record Swing(Pose WindUp, Pose Impact, Pose FollowThrough)
{
    /// <summary>
    /// The stance from which every swing is varied, so a change here reaches all the joints that a
    /// swing does not set itself. It must stay above the swings: static initialisers run in textual
    /// order, and they read it as they are built. Into also ends on it, so a loop that starts in
    /// Ready closes without a jump; one started in another pose would snap at the seam. Backhand
    /// sets its legs the other way round from the rest, stepping 24 and -26 where Forehand has -26
    /// and 24.
    /// </summary>
    public static Pose Ready { get; } =
        Gaits.Standing.ArmR(-40, 0, 18).HandR(10).ArmL(-15, 0, -24).Legs(-12, 12, 6).Chest(4);

    /// <summary>Straight down from above the head.</summary>
    public static Swing Overhead { get; } =
        new(
            Ready.ArmR(-175, 0, 22).ArmL(-120, 0, -20).HandR(25).Chest(-20, 12).Head(4).Lift(0.1f).Squash(1.07f),
            Ready
                .ArmR(-88, -12)
                .ArmL(20, 0, -35)
                .HandR(62)
                .Chest(24, -12)
                .Head(-16, 8)
                .Legs(-28, 26, 6)
                .Lift(-0.12f, 0.25f)
                .Squash(0.92f),
            Ready
                .ArmR(-70, -12)
                .ArmL(25, 0, -35)
                .HandR(52)
                .Chest(26, -14)
                .Head(-16, 8)
                .Legs(-28, 26, 6)
                .Lift(-0.12f, 0.25f)
        );

    /// <summary>From over the right shoulder, down and across.</summary>
    public static Swing Diagonal { get; } =
        new(
            Ready
                .ArmR(-140, 55)
                .ArmL(-50, 0, -25)
                .HandR(20, 30)
                .Chest(-10, 42, 6)
                .Head(0, -32)
                .Lift(0.06f)
                .Squash(1.05f),
            Ready
                .ArmR(-88, 5)
                .ArmL(25, 0, -40)
                .HandR(72, 45)
                .Chest(16, -20, -4)
                .Head(-10, 16)
                .Legs(-26, 24, 6)
                .Lift(-0.1f, 0.25f)
                .Squash(0.93f),
            Ready
                .ArmR(-68, -25)
                .ArmL(30, 0, -40)
                .HandR(70, 50)
                .Chest(20, -38, -6)
                .Head(-12, 26)
                .Legs(-26, 24, 6)
                .Lift(-0.1f, 0.25f)
        );

    /// <summary>Level, from right to left.</summary>
    public static Swing Forehand { get; } =
        new(
            Ready.ArmR(-85, 70).ArmL(-55, 0, -15).HandR(45, 90).Chest(4, 50).Head(0, -40),
            Ready
                .ArmR(-88, 0)
                .ArmL(10, 0, -45)
                .HandR(85, 90)
                .Chest(12, -10)
                .Head(-8, 8)
                .Legs(-26, 24, 8)
                .Lift(-0.12f, 0.3f),
            Ready
                .ArmR(-82, -35)
                .ArmL(35, 0, -45)
                .HandR(95, 90)
                .Chest(12, -52)
                .Head(-8, 36)
                .Legs(-26, 24, 8)
                .Lift(-0.12f, 0.3f)
        );

    /// <summary>Level, from left to right.</summary>
    public static Swing Backhand { get; } =
        new(
            Ready.ArmR(-88, -55).ArmL(25, 0, -35).HandR(40, -90).Chest(6, -50).Head(0, 38),
            Ready.ArmR(-90, -5).ArmL(0, 0, -50).HandR(85, -90).Chest(10, 5).Head(-8).Legs(24, -26, 8).Lift(-0.1f, 0.3f),
            Ready
                .ArmR(-92, 60)
                .ArmL(-35, 0, -50)
                .HandR(95, -90)
                .Chest(6, 42)
                .Head(-6, -30)
                .Legs(24, -26, 8)
                .Lift(-0.1f, 0.3f)
        );

    /// <summary>A stab into the ground and a heave over the shoulder.</summary>
    public static Swing Dig { get; } =
        new(
            Ready.ArmR(-105, -20).ArmL(-85, 30).HandR(165).Chest(-8, 15).Lift(0.15f).Squash(1.05f),
            Ready
                .ArmR(-45, -20)
                .ArmL(-50, 30)
                .HandR(80)
                .Chest(30)
                .Head(-10)
                .Legs(-30, 20, 6)
                .Lift(-0.15f, 0.15f)
                .Squash(0.92f),
            Ready.ArmR(-95, 20).ArmL(-90, 40).HandR(50).Chest(-14, 30).Lift(0.05f)
        );

    /// <summary>Adds the blow to a clip, landing at that fraction of it.</summary>
    public ClipWriter Into(ClipWriter clip, float impact) =>
        clip.Key(impact - 0.14f, WindUp).Strike(impact, Impact).Settle(impact + 0.18f, FollowThrough).Key(1, Ready);
}
