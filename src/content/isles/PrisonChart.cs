/*
 * Lays out the six isles of one expedition as data: where each lies, what stands on it, which isle
 * it is reached from and what it costs. The lambdas hold the furnishing of an isle and run only
 * when they are invoked, while the links, costs and task condition chained after them are worked
 * out as soon as the array is read. The way to the boss runs Pa1, B1, B3, B5; B2 and B4 are side
 * branches that lead no further.
 */
using static Brinefall.Content.Bestiary;
using static Brinefall.Content.Islet;
using static Brinefall.Content.Mineable;
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.World.BiomeType;
using static Brinefall.Game.World.ChunksID;

namespace Brinefall.Content;

/// <summary>The first expedition: a few cell blocks in a dark sea, whose warden flees to the green isles.</summary>
internal static class PrisonChart
{
    /// <summary>
    /// Each read builds a new array. An isle lies in a cell next to the one named in its From: B2
    /// at (1, 1) is beside B1 at (0, 1), and B4 at (-1, 2) beside B3 at (0, 2), so moving one means
    /// checking its neighbours. B3 alone also waits for a task, which holds back B4 and B5 behind
    /// it. The way to B5 costs 12 + 20 + 35 = 67 wood and 6 + 20 + 35 = 61 stone. On B5 the inner
    /// Gate call runs before FleeingBoss, which is handed the finished gate.
    /// </summary>
    public static Isle[] Isles =>
        [
            new(
                Pa1,
                Prison,
                0,
                0,
                isle =>
                    isle.With(node => node.Gate(GateCorner, SceneName.City_Preview, EntityType.Portal_Harbour))
                        .With(node => node.PracticeTarget(new(-11.5f, 0, 0)))
                        .Grove(FarRight, 3, HauntedTrees)
                        .Grove(NearRight, 3, Rocks)
                        .Grove(NearLeft, 2, HauntedTrees)
                        .Brazier(new(3.5f, 0, 12))
                        .With(node => node.WaySign(new(0, 0, 7), yaw: 0))
            ),
            new Isle(
                B1,
                Prison,
                0,
                1,
                isle =>
                    isle.Foes(Skeleton.Leashed(4), level: 0, (-12, -2), (-4, -12), (-11, -9))
                        .Grove(NearLeft, 3, Rocks)
                        .Grove(NearRight, 2, HauntedTrees)
                        .Prop(Relics.Cage, new(-10, 0, 10), 1.5f)
                        .Prop(Relics.Cage, new(10, 0, 10), 1.5f)
                        .Brazier(new(-4, 0, 12))
            )
                .From(Pa1)
                .Costs((Res_Wood, 12), (Res_Stone, 6)),
            new Isle(
                B2,
                Prison,
                1,
                1,
                isle =>
                    isle.With(node => node.HealingFire(FarLeft))
                        .Grove(FarRight, 4, HauntedTrees)
                        .Grove(NearRight, 4, Tombs)
                        .Grove(NearLeft, 3, Flax)
            )
                .From(B1)
                .Costs((Res_Wood, 15)),
            new Isle(
                B3,
                Prison,
                0,
                2,
                isle =>
                    isle.Foes(Skeleton.Leashed(4), level: 1, (12, -4), (5, -11))
                        .Foes(Guard.Leashed(4), level: 0, (11, -11))
                        .Prop(Relics.Tower, new(9, 0, 9), 2.6f)
                        .Grove(NearRight, 3, Tombs)
                        .Prop(Relics.Supplies, NearLeft, 1.6f)
                        .Brazier(new(-5, 0, 11))
            )
                .From(B1)
                .When(TaskChain.After(SubTaskIdentifier.Object_Find_Zone_2, variant: 2))
                .Costs((Res_Wood, 20), (Res_Stone, 20)),
            new Isle(
                B4,
                Prison,
                -1,
                2,
                isle =>
                    isle.Foes(Rat, level: 0, (-3, 1), (0, -4))
                        .With(node => node.HealingFire(FarRight))
                        .Grove(FarLeft, 4, MossyRocks)
                        .Grove(NearLeft, 4, HauntedTrees)
                        .Prop(Relics.Cage, NearRight, 1.5f)
            )
                .From(B3)
                .Costs((Res_Stone, 25)),
            new Isle(
                B5,
                Prison,
                0,
                3,
                isle =>
                    isle.With(node =>
                            node.FleeingBoss("Warden", new(0, 0, 1), node.Gate(new(0, 0, 12), SceneName.Main))
                        )
                        .Brazier(new(-6, 0, 9))
                        .Brazier(new(6, 0, 9))
                        .Prop(Relics.Cage, new(-11, 0, 2), 1.5f)
                        .Prop(Relics.Cage, new(11, 0, 2), 1.5f)
            )
                .From(B3)
                .Costs((Res_Wood, 35), (Res_Stone, 35)),
        ];
}
