/*
 * Lays out a map of isles as data: each entry gives an id, a biome, a column and row on the grid,
 * and a function that furnishes the isle's node. The calls chained after it say which isle it is
 * reached from, what it costs and what else must hold before it opens. Isles joins four regional
 * lists into one, starting with the only isle that has neither a price nor a predecessor. Ids tie
 * the regions together, so moving or renaming an isle means checking the others that name it.
 */
using static Brinefall.Content.Bestiary;
using static Brinefall.Content.Islet;
using static Brinefall.Content.Mineable;
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.World.BiomeType;
using static Brinefall.Game.World.ChunksID;

namespace Brinefall.Content;

/// <summary>Where the ship sails: caves to the left, the volcano to the right, and a causeway of fire to the lost city.</summary>
internal static class FarIslesChart
{
    /// <summary>
    /// The order matters to a reader: every From names an isle listed earlier. Being a computed
    /// property, it builds new Isle objects on each read, so two reads never share instances.
    /// </summary>
    public static Isle[] Isles => [.. Shores, .. Caves, .. Firelands, .. City];

    /// <summary>
    /// The start of the map. Nature1_1 at column 0, row 0 is open from the outset. Nature1_2, one
    /// row on, is the hub: Nature1_3, Cave1_1 and Bridge1_1 are all reached from it. In every
    /// region From names an isle one step away along a column or a row, as a bridge joins
    /// neighbours; here (0, 1) leads to (1, 1). The ship is placed at x -19.5 and at sea level, so
    /// it lies in the water and not on the land.
    /// </summary>
    private static Isle[] Shores =>
        [
            new(
                Nature1_1,
                Nature,
                0,
                0,
                isle =>
                    isle.With(node =>
                            node.AddChild(HarbourArt.MooredShip()).LocalPosition = new(-19.5f, Terrain.SeaLevel, -2)
                        )
                        .With(node => node.Gate(GateCorner, SceneName.City_Preview))
                        .With(node => node.HealingFire(NearLeft))
                        .Grove(FarRight, 4, FruitTrees)
                        .Grove(NearRight, 3, MossyRocks)
                        .With(node => node.WaySign(new(0, 0, 7), yaw: 0))
            ),
            new Isle(
                Nature1_2,
                Nature,
                0,
                1,
                isle =>
                    isle.With(node => node.Meadow(NearLeft, Palette.Leaf))
                        .With(node => node.BonusSpot(NearRight))
                        .Grove(FarLeft, 4, FruitTrees)
                        .Grove(FarRight, 4, Berries)
                        .Foes(Thief.Leashed(2), level: 0, (0, -12))
            )
                .From(Nature1_1)
                .Costs((Res_Wood, 70), (Res_Stone, 40)),
            new Isle(
                Nature1_3,
                Nature,
                1,
                1,
                isle =>
                    isle.With(node => node.Boars(default))
                        .With(node => node.ToolPickUp(Tools_Pickaxe, new(-6, 0, -6)))
                        .Pool(FarRight, Palette.Water)
                        .Grove(NearRight, 4, Birches)
                        .Chest(FarLeft, isRare: false, (Res_Rope, 10), (Res_Coin, 150))
            )
                .From(Nature1_2)
                .Costs((Res_Wood, 80), (Res_Grass, 30)),
        ];

    /// <summary>
    /// A side branch to the left, running (-1, 1), (-1, 2), (-2, 2). No isle outside it is reached
    /// from it or waits on it, so a player can finish the map without opening it. Cave2_2 asks for
    /// level 9 on top of its price. The number given to Leashed is how far a foe chases from its
    /// post, so the rats keep within 3 of theirs; the foe pairs are x and z on the isle.
    /// </summary>
    private static Isle[] Caves =>
        [
            new Isle(
                Cave1_1,
                Cave,
                -1,
                1,
                isle =>
                    isle.Foes(Rat.Leashed(3), level: 5, (-2, -7), (3, -11), (4, -4))
                        .Grove(FarLeft, 4, Silver)
                        .Grove(FarRight, 3, Ore)
                        .Grove(NearLeft, 4, MossyRocks)
                        .Prop(Relics.MineCart, NearRight, 1.4f)
            )
                .From(Nature1_2)
                .Costs((Res_Stone, 100)),
            new Isle(
                Cave2_1,
                Cave,
                -1,
                2,
                isle =>
                    isle.With(node => node.Wolves(default))
                        .With(node => node.HealingFire(NearRight))
                        .Grove(FarRight, 3, Gold)
                        .Grove(FarLeft, 4, Ore)
                        .With(node => node.FloatingCrystals(NearLeft, Palette.Rune))
            )
                .From(Cave1_1)
                .Costs((Res_Stone, 100), (Res_IronOre, 25)),
            new Isle(
                Cave2_2,
                Cave,
                -2,
                2,
                isle =>
                    isle.Foes(Dragon.Leashed(4), level: 3, (-1, 10))
                        .Grove(FarLeft, 3, Amethysts)
                        .Grove(NearLeft, 3, Gold)
                        .Chest(FarRight, isRare: true, (Diamond, 10), (Res_Iron, 12))
                        .FireToBuild(EntityType.Building_CaveFire, NearRight, (Res_Wood, 30), (Res_Stone, 20))
            )
                .From(Cave2_1)
                .AtLevel(9)
                .Costs((Res_IronOre, 40), (Res_Coin, 200)),
        ];

    /// <summary>
    /// Branches off Nature1_3 and runs (1, 2), (2, 2), (2, 3). Unlike the caves it is needed to
    /// finish: LostCity1_3 stays shut until Lava1_3 is unlocked, and Lava1_3 asks for level 10.
    /// That makes 10 the level needed for the end of the map, although the city's own entrance asks
    /// for only 8. The golem on Lava1_3 is given no leash, unlike the dragons on Lava1_1.
    /// </summary>
    private static Isle[] Firelands =>
        [
            new Isle(
                Lava1_1,
                Lava,
                1,
                2,
                isle =>
                    isle.Foes(Dragon.Leashed(4), level: 2, (-11, 1), (-5, -2))
                        .Pool(FarLeft, Relics.Magma)
                        .Grove(FarRight, 3, EmberTrees)
                        .Grove(NearRight, 3, Magma)
                        .With(node => node.HealingFire(NearLeft))
            )
                .From(Nature1_3)
                .Costs((Res_Stone, 120), (Res_Wood, 60)),
            new Isle(
                Lava1_2,
                Lava,
                2,
                2,
                isle =>
                    isle.With(node => node.Volcano(new(8, 0, 7.5f), range: 16))
                        .Grove(FarLeft, 4, Magma)
                        .Grove(NearRight, 3, Gold)
                        .Pool(NearLeft, Relics.Magma)
            )
                .From(Lava1_1)
                .Costs((Res_Stone, 130), (Res_IronOre, 30)),
            new Isle(
                Lava1_3,
                Lava,
                2,
                3,
                isle =>
                    isle.Foes(Golem, level: 3, (0, 4))
                        .Chest(new(0, 0, 11), isRare: true, (Res_Coin, 600), (Diamond, 10))
                        .Pool(new(-10, 0, 8), Relics.Magma, 2.6f)
                        .Pool(new(10, 0, 8), Relics.Magma, 2.6f)
                        .Prop(Relics.Ribcage, new(-10, 0, -7), 2)
            )
                .From(Lava1_2)
                .AtLevel(10)
                .Costs((Res_IronOre, 60), (Res_Wood, 100)),
        ];

    /// <summary>
    /// The way up the middle, in column 0 from row 2 to row 5, with LostCity1_2 as a dead end to
    /// the left. The fire traps on Bridge1_1 alternate sides every 6 along z, and the opposite yaws
    /// turn left and right ones to face opposite ways. LostCity1_3 names Lava1_3 through a
    /// condition and not through From, because that isle at (2, 3) is no neighbour of (0, 4).
    /// Bridge1_2 waits for the isle at column 0, row 4 to be cleared. That is LostCity1_3 given by
    /// its place, so moving it on the grid means changing these numbers too.
    /// </summary>
    private static Isle[] City =>
        [
            new Isle(
                Bridge1_1,
                Bridge,
                0,
                2,
                isle =>
                    isle.With(node => node.FireTrap(new(-5.5f, 0, -5), yaw: 90))
                        .With(node => node.FireTrap(new(5.5f, 0, 1), yaw: -90))
                        .With(node => node.FireTrap(new(-5.5f, 0, 7), yaw: 90))
                        .Grove(new(9, 0, 8), 2, Ruins)
                        .Prop(Relics.Column, new(10, 0, -7), 1.1f)
                        .Prop(Relics.BrokenColumn, new(-10, 0, 1), 1.1f)
            )
                .From(Nature1_2)
                .AtLevel(8)
                .Costs((Res_Wood, 100), (Res_Stone, 100)),
            new Isle(
                LostCity1_1,
                LostCity,
                0,
                3,
                isle =>
                    isle.Foes(Guard.Leashed(4), level: 4, (12, -4), (4, -10))
                        .Foes(Mage.Leashed(4), level: 4, (11, -11))
                        .Grove(FarRight, 4, Ruins)
                        .Prop(Relics.Idol, FarLeft, 2)
                        .Grove(NearRight, 3, FruitTrees)
                        .With(node => node.HealingFire(NearLeft))
            )
                .From(Bridge1_1)
                .Costs((Res_Stone, 150), (Res_Coin, 150)),
            new Isle(
                LostCity1_2,
                LostCity,
                -1,
                3,
                isle =>
                    isle.Foes(Dragon, level: 5, (-3, 0))
                        .Chest(new(-8, 0, 4), isRare: false, (Res_Coin, 300), (Res_Board, 20))
                        .Prop(Relics.Arch, new(-8, 0, 9), 2.2f)
                        .Grove(FarRight, 3, Gold)
                        .Grove(NearLeft, 4, Ruins)
                        .With(node => node.BonusSpot(NearRight))
            )
                .From(LostCity1_1)
                .Costs((Res_Wood, 120), (Res_IronOre, 30)),
            // The wizard blinks as far as 6 from his post, so he chases as far: with less, his own blink carried him
            // past the chase and he went home healed. His post stands far enough in from the landing that a blink
            // never sets him down over the sea, out of reach, and far enough from the north wall that his loot
            // never falls on its zone.
            new Isle(
                LostCity1_3,
                LostCity,
                0,
                4,
                isle =>
                    isle.Foes(Wizard.Leashed(6), level: 4, (0, -7))
                        .Chest(new(8, 0, 9), isRare: true, (Res_Coin, 900), (Diamond, 15))
                        .Prop(Relics.Idol, new(-8, 0, 10), 2)
                        .Prop(Relics.Column, new(-11, 0, -3), 1.1f)
                        .Prop(Relics.Column, new(11, 0, -3), 1.1f)
            )
                .From(LostCity1_1)
                .When(new ChunkUnlocked { _desiredChunkID = Lava1_3 })
                .Costs((Res_Stone, 160), (Res_IronOre, 60)),
            new Isle(
                Bridge1_2,
                Bridge,
                0,
                5,
                isle =>
                    isle.With(EndOfTheMap)
                        .Brazier(new(-5, 0, 9))
                        .Brazier(new(5, 0, 9))
                        .With(node => node.Meadow(NearLeft, Palette.Straw))
                        .With(node => node.Meadow(NearRight, Palette.Straw))
            )
                .From(LostCity1_3)
                .WhenCleared(column: 0, row: 4)
                .Costs((Res_Coin, 500)),
        ];

    /// <summary>
    /// Furnishes the last isle with a notice board, a sign over it and a dialog for whoever walks
    /// up. It is passed to With as a method, so it gets the isle's node and its positions are
    /// relative to the isle.
    /// </summary>
    private static void EndOfTheMap(Node isle)
    {
        // At x 0 and z 9 the board stands midway between the two braziers, which are at x -5 and 5
        // on the same line. Move all three together.
        var board = isle.Blocking(PropArt.NoticeBoard, 0, 9, radius: 1.6f, size: 1.4f);
        // The panel comes apart into its root, which is placed in the world, and its body, which
        // takes the card. It is built directly and not through Shared.Once, as this very sign goes
        // into the scene.
        var (sign, body) = UiKit.InWorld("Sign");
        body.Card(520, 130).Term("isles_end").Inked().Sized(470, 100).OnFace();
        // Hung from the board and not from the isle, so the sign follows if the board is moved.
        board.AddChild(sign).LocalPosition = new(0, 6.5f, 0);
        // The trigger's 3.6 has to stay larger than the 1.6 that the board blocks, or a player
        // would be stopped before setting it off. The dialog's component goes on the trigger's own
        // node.
        board.Trigger(3.6f).Node.Add<ComingSoonDialogShower>();
    }
}
