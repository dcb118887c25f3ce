/*
 * Lays out eighteen isles as data: each has an id, a country, a grid cell and a Furnish delegate,
 * and the chained Isle calls add its approaches, lock and price. IslesContent.Build turns the list
 * into land and bridges and only then runs the delegates, while Isle.SetupOf takes ids, prices and
 * locks from it without running them. The ids tie the four groups together, because bridges cross
 * from one group to another: S1 is reached from C2, and C5 in turn from S1. The properties keep no
 * state, so each read makes new Isle records.
 */
using static Brinefall.Content.Bestiary;
using static Brinefall.Content.Islet;
using static Brinefall.Content.Mineable;
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.World.BiomeType;
using static Brinefall.Game.World.ChunksID;

namespace Brinefall.Content;

/// <summary>
/// The green isles: graveyards up the middle to the skeleton king, mushroom woods and then the swamp to the left, and
/// the quarries to the right.
/// </summary>
internal static class GreenIslesChart
{
    /// <summary>Opens by itself when the isle before it does.</summary>
    public const ChunksID Gift = C4;

    /// <summary>
    /// Graveyards must stay first with C1 at its head, because Build starts the hero two units back
    /// from the middle of chart[0]. Beyond that, bridges are found by id, so an isle may name an
    /// approach that comes later in the list, as C5 does with S1. Ids must be unique, since Build
    /// keys a dictionary by them and a duplicate throws; an approach that is not in the list throws
    /// too. Cells must also differ, as an isle's position comes from its column and row alone.
    /// </summary>
    public static Isle[] Isles => [.. Graveyards, .. Woods, .. Quarries, .. Fens];

    /// <summary>
    /// C1 has no From, so its Approaches stay empty: that makes its chunk active from the start and
    /// gives it a LandingChunk where the others get mist. Cells are 39 units apart, so C6 in row 4
    /// lies at z = 156. Places inside an isle are measured from its middle, with the shore about 15
    /// away: C2's skeletons at z = -12.5 therefore stand where the bridge from C1 lands. C4 is the
    /// Gift, and the entity its FireToBuild adds is what Reveal lights after the chunk, so without
    /// that call only the isle would open.
    /// </summary>
    private static Isle[] Graveyards =>
        [
            new(
                C1,
                Cemetery,
                0,
                0,
                isle =>
                    isle.With(node => node.Gate(GateCorner, SceneName.City_Preview))
                        .With(node => node.HealingFire(NearLeft))
                        .Grove(FarRight, 4, HauntedTrees)
                        .Grove(NearRight, 3, Tombs)
                        .With(node => node.WaySign(new(0, 0, 7), yaw: 0))
            ),
            new Isle(
                C2,
                Cemetery,
                0,
                1,
                isle =>
                    isle.Foes(Skeleton.Leashed(1), level: 1, (-1.5f, -12.5f), (1.5f, -12.5f))
                        .Prop(Relics.Crypt, new(-8, 0, 9), 2.8f)
                        .Grove(FarRight, 3, Tombs)
                        .Grove(NearLeft, 3, HauntedTrees)
                        .With(node => node.BonusSpot(NearRight))
            )
                .From(C1)
                .Costs((Res_Wood, 25), (Res_Stone, 15)),
            new Isle(
                C3,
                Cemetery,
                1,
                1,
                isle =>
                    isle.With(node => node.BoneKiln(new(7.5f, 0, 9)).Costs((Res_Wood, 50), (Res_Stone, 50)))
                        .Foes(Mage.Leashed(2), level: 1, (-12.5f, 0))
                        .Grove(NearRight, 4, HauntedTrees)
                        .Grove(NearLeft, 3, Tombs)
            )
                .From(C2)
                .Costs((Res_Wood, 40), (Res_Stone, 30)),
            new Isle(
                C4,
                Cemetery,
                1,
                0,
                isle =>
                    isle.Chest(new(0, 0, -6), isRare: false, (Res_Coin, 80), (Diamond, 2))
                        .With(node => node.Meadow(FarLeft, Palette.Straw))
                        .With(node => node.Meadow(FarRight, Palette.Straw))
                        .Prop(Relics.Pumpkin, new(-4, 0, -8), 1)
                        .Prop(Relics.Pumpkin, new(4.5f, 0, -7), 1.2f, size: 1.3f)
                        .Grove(new(-9, 0, -4), 2, Berries)
                        .FireToBuild(EntityType.Building_GraveyardFire, new(9.5f, 0, -1), (Res_Wood, 15))
            )
                .From(C3)
                .Costs((Res_Wood, 20)),
            new Isle(
                C5,
                Cemetery,
                0,
                3,
                isle =>
                    isle.Foes(Skeleton.Leashed(4), level: 3, (-12, -3), (12, -3))
                        .Foes(Guard.Leashed(4), level: 2, (0, -9))
                        .With(node => node.HealingFire(NearLeft))
                        .Grove(FarLeft, 4, Tombs)
                        .Prop(Relics.Crypt, new(8, 0, 9), 2.8f)
            )
                .From(S1)
                .AtLevel(6)
                .Costs((Res_Stone, 90), (Res_Board, 20)),
            new Isle(
                C6,
                Cemetery,
                0,
                4,
                isle =>
                    isle.Foes(King, level: 2, (0, 4))
                        .Chest(new(0, 0, 11), isRare: true, (Res_Coin, 400), (Diamond, 8))
                        .Brazier(new(-5, 0, 11))
                        .Brazier(new(5, 0, 11))
                        .Prop(Relics.Headstone, new(-11, 0, 3), 0.9f)
                        .Prop(Relics.GraveCross, new(11, 0, 3), 0.9f)
            )
                .From(C5)
                .When(new EnemiesDieCondition { _enemySkinTypes = [EnemySkinType.Skeleton], _desiredCount = 3 })
                .Costs((Res_IronOre, 30), (Res_Meat, 10)),
        ];

    /// <summary>
    /// Mushroom is written with its class here because Bestiary and BiomeType both bring in that
    /// name, and alone it would be ambiguous. M1 is the hub: M2, M3 and M4 are all approached from
    /// it. AtLevel builds its save key from the id, so M3 uses Lock_M3, and renaming the id changes
    /// the key. AtLevel and When write the same Condition, so an isle given both keeps just the
    /// later one. A grove of 4 stands on a ring of radius 2.15 / sin 45°, about 3.04, which puts
    /// neighbours 4.3 apart; keep that room clear around its middle.
    /// </summary>
    private static Isle[] Woods =>
        [
            new Isle(
                M1,
                BiomeType.Mushroom,
                -1,
                1,
                isle =>
                    isle.With(node => node.ToolPickUp(Tools_Axe, new(6, 0, -6)))
                        .Foes(Bestiary.Mushroom.Leashed(2), level: 0, (12.5f, 0))
                        .Grove(FarLeft, 4, Toadstools)
                        .Grove(FarRight, 4, Toadstools)
                        .Grove(NearLeft, 3, Berries)
                        .With(node => node.Puffball(new(4, 0, -10.5f)))
                        .With(node => node.Puffball(new(10, 0, -5)))
            )
                .From(C2)
                .Costs((Res_Stone, 35)),
            new Isle(
                M2,
                BiomeType.Mushroom,
                -1,
                0,
                isle =>
                    isle.With(node => node.Boars(new(0, 0, -2)))
                        .With(node => node.PursuerPack(new(1, 0, 8)))
                        .With(node => node.Meadow(NearLeft, Palette.Leaf))
                        .With(node => node.Meadow(NearRight, Palette.Leaf))
                        .Grove(FarLeft, 3, Berries)
                        .Prop(Flora.GiantMushroom(Palette.Red, 5), FarRight, 1.1f)
                        .With(node => node.Puffball(new(10.5f, 0, 3)))
            )
                .From(M1)
                .Costs((Res_Wood, 45), (Res_Grass, 15)),
            new Isle(
                M3,
                BiomeType.Mushroom,
                -2,
                1,
                isle =>
                    isle.With(node => node.SawMachine(new(-7.5f, 0, 9)).Costs((Res_Wood, 70), (Res_Stone, 40)))
                        .Grove(FarRight, 4, Toadstools)
                        .Grove(NearLeft, 4, Toadstools)
                        .Grove(NearRight, 3, Rocks)
            )
                .From(M1)
                .AtLevel(3)
                .Costs((Res_Wood, 60), (Res_Grass, 20)),
            new Isle(
                M4,
                BiomeType.Mushroom,
                -1,
                2,
                isle =>
                    isle.With(node =>
                            node.Collector(
                                new(7.5f, 0, -4),
                                (
                                    OutbuildingArt.Cottage(1),
                                    new(-7, 0, 9),
                                    EntityType.Building_IsleCottage1,
                                    Prices.Of((Res_Wood, 30))
                                ),
                                (
                                    OutbuildingArt.Cottage(2),
                                    new(7, 0, 9),
                                    EntityType.Building_IsleCottage2,
                                    Prices.Of((Res_Stone, 20))
                                )
                            )
                        )
                        .With(node => node.HealingFire(NearLeft))
                        .Chest(new(0, 0, 9), isRare: false, (Res_Rope, 6), (Res_Coin, 60))
            )
                .From(M1)
                .Costs((Res_Wood, 55), (Res_Stone, 35)),
        ];

    /// <summary>
    /// S2 names two approaches and so gets two bridges, one from S1 in the cell to its left and one
    /// from C3 in the cell before it. Grove numbers its resources in call order across the whole
    /// isle: on S1 the mossy rocks become S1_1 to S1_4, the ore S1_5 to S1_7 and the rocks S1_8 to
    /// S1_10. Adding a grove or changing a count therefore shifts the ids, and the turn, of the
    /// groves after it. Foes count separately in the same way, so the two rats are S1_foe_1 and
    /// S1_foe_2.
    /// </summary>
    private static Isle[] Quarries =>
        [
            new Isle(
                S1,
                Stone,
                0,
                2,
                isle =>
                    isle.With(node => node.ToolPickUp(Tools_Pickaxe, new(6, 0, -6)))
                        .Foes(Rat.Leashed(3), level: 1, (-11, -2), (-3, -11))
                        .Grove(FarLeft, 4, MossyRocks)
                        .Grove(FarRight, 3, Ore)
                        .Grove(NearLeft, 3, Rocks)
            )
                .From(C2)
                .Costs((Res_Wood, 55)),
            new Isle(
                S2,
                Stone,
                1,
                2,
                isle =>
                    isle.With(node => node.Quarry(new(-7.5f, 0, 9)).Costs((Res_Wood, 60), (Res_IronOre, 10)))
                        .Grove(FarRight, 4, MossyRocks)
                        .Grove(NearRight, 3, Silver)
                        .Prop(Relics.MineCart, NearLeft, 1.4f)
            )
                .From(S1, C3)
                .Costs((Res_Wood, 50), (Res_Stone, 50)),
            new Isle(
                S3,
                Stone,
                2,
                2,
                isle =>
                    isle.With(node => node.Trolley(new(8, 0, -3), Res_Stone, Res_Coin, rate: 3))
                        .With(node => node.Wolves(new(-3, 0, 2)))
                        .Grove(FarLeft, 3, Ore)
                        .Grove(NearLeft, 3, MossyRocks)
            )
                .From(S2)
                .Costs((Res_Stone, 70), (Res_IronOre, 12)),
            new Isle(
                S4,
                Stone,
                1,
                3,
                isle =>
                    isle.With(node => node.IronMine(new(-7.5f, 0, 9)).Costs((Res_Stone, 80), (Res_Board, 15)))
                        .With(node => node.Cannon(new(-4, 0, -4)))
                        .Grove(NearRight, 4, Ore)
            )
                .From(S2)
                .When(new EntityBuyCondition { DesiredEntityType = EntityType.Machine_Stone })
                .Costs((Res_Stone, 100), (Res_Coin, 60)),
        ];

    /// <summary>
    /// Lying side by side does not join two isles: Sw4 borders both M4 and C5 but is reached from
    /// Sw2 alone, because From names nothing else. Pools hang under the isle's Grounds rather than
    /// its chunk's environment, so they are there while the chunk is still closed, unlike the
    /// groves and foes. The chest on Sw2's cay is named by hand, whereas Islet.Chest derives the
    /// name from the isle's id, so a second Islet.Chest on one isle would repeat the first one's
    /// name.
    /// </summary>
    private static Isle[] Fens =>
        [
            new Isle(
                Sw1,
                Swamp,
                -2,
                2,
                isle =>
                    isle.With(node => node.ToolPickUp(Tools_Sickle, new(6, 0, -6)))
                        .Pool(NearLeft, Bog)
                        .Grove(FarLeft, 4, Reeds)
                        .Grove(FarRight, 4, SwampTrees)
            )
                .From(M3, M4)
                .AtLevel(4)
                .Costs((Res_Wood, 70), (Res_Board, 10)),
            new Isle(
                Sw2,
                Swamp,
                -2,
                3,
                isle =>
                    isle.WithLagoon(cay => cay.Chest("Chest_Cay", default, isRare: true, (Res_Coin, 200), (Diamond, 5)))
                        .Grove(NearLeft, 4, SwampFlowers)
                        .Grove(NearRight, 3, SwampTrees)
                        .With(node => node.HealingFire(new(-9, 0, 4)))
            )
                .From(Sw1)
                .Costs((Res_Grass, 50), (Res_Board, 12)),
            new Isle(
                Sw3,
                Swamp,
                -3,
                2,
                isle =>
                    isle.Foes(Bestiary.Mushroom, level: 2, (-6, 0))
                        .Foes(Rat, level: 3, (0, -6))
                        .Pool(FarLeft, Bog, 4)
                        .Grove(FarRight, 4, SwampFlowers)
                        .Grove(NearLeft, 3, SwampTrees)
                        .With(node => node.BonusSpot(NearRight))
            )
                .From(Sw1)
                .When(new UnlockedGameExtension { _desiredGameExtension = GameExtension.Premshop })
                .Costs((Res_Wood, 80), (Res_Grass, 40)),
            new Isle(
                Sw4,
                Swamp,
                -1,
                3,
                isle =>
                    isle.With(node =>
                            node.CrystalMine(new(7.5f, 0, 9)).Costs((Res_IronOre, 40), (Res_Board, 30), (Res_Coin, 150))
                        )
                        .Pool(NearRight, Bog)
                        .Grove(FarLeft, 2, Diamonds)
                        .Grove(NearLeft, 3, Reeds)
            )
                .From(Sw2)
                .Costs((Res_Grass, 70), (Res_Meat, 6)),
        ];

    /// <summary>
    /// One colour for the pools on Sw1, Sw3 and Sw4, so that they match. Islet.Pool takes it as the
    /// liquid and adds the rock colour from the isle's own Look.
    /// </summary>
    private static Color Bog => Color.Hex(0x4f9a6a);
}
