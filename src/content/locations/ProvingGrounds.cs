/*
 * Registers five test scenes, each made of the same walled yard with its own furnishing. Install
 * pairs a scene name and a biome with a furnishing method, and Add wraps the three in the callback
 * that builds the scene. The furnishing methods get only the yard's world node and place
 * everything by fixed coordinates around the hero, who starts at the centre. Armoury and Around
 * are shared helpers for the starting gear and for rings of things.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>Small yards, reached from the developer dialog, in which one side of the game can be tried by itself.</summary>
internal static class ProvingGrounds
{
    public static void Install()
    {
        Add(SceneName.BossFight, Biomes.Lava, Bosses);
        Add(SceneName.EnemiesFight, Biomes.Cemetery, Enemies);
        Add(SceneName.ResourceMiningStickman, Biomes.Nature, Gathering);
        Add(SceneName.ResourceMiningStickmanInClothes, Biomes.Quarry, Industry);
        Add(SceneName.FinalLocationTest, Biomes.LostCity, Dangers);
    }

    /// <summary>
    /// The yard comes first, since it makes the world node that the furnishing is placed on; the
    /// land is dressed last, once everything stands.
    /// </summary>
    private static void Add(SceneName name, Biome biome, Action<Node> furnish) =>
        Setups.Scene(
            name,
            scene =>
            {
                var (location, land) = Location.Yard(scene, biome);
                furnish(location.World);
                land.Yard(0, 0, 5).Dress();
            }
        );

    private static void Bosses(Node yard)
    {
        Armoury(yard);
        yard.Foe(Bestiary.King, "proving king", new(0, 0, 28));
        yard.Foe(Bestiary.Golem, "proving golem", new(-12, 0, -24));
        yard.Foe(Bestiary.Wizard, "proving wizard", new(26, 0, -14));
    }

    private static void Enemies(Node yard)
    {
        Armoury(yard);
        Breed[] breeds =
        [
            Bestiary.Skeleton,
            Bestiary.Guard,
            Bestiary.Mage,
            Bestiary.Rat,
            Bestiary.Mushroom,
            Bestiary.Dragon,
            Bestiary.Thief,
        ];
        // Seven breeds stand 360 / 7, or about 51 degrees, apart on a ring of 28. A breed added to
        // the array closes the spacing by itself.
        foreach (var (i, breed) in breeds.Index())
            yard.Foe(breed, $"proving foe {i}", Around(i, breeds.Length, 28), patrol: new Vector3(5, 0, 0));
    }

    private static void Gathering(Node yard)
    {
        // Tools lie 3 apart in a row. The offset of 7.5 centres six of them: the first is at -7.5
        // and the sixth at 7.5.
        foreach (var (i, (tool, _)) in HandTools.All.Index())
            yard.ToolPickUp(tool, new(3 * i - 7.5f, 0, -6));

        Func<string, Vector3, Resource>[] kinds =
        [
            (id, at) => yard.Pine(id, at),
            (id, at) => yard.Birch(id, at),
            (id, at) => yard.Rock(id, at),
            (id, at) => yard.Flax(id, at),
            (id, at) => yard.IceSpikes(id, at),
            (id, at) => yard.Ore(id, at),
        ];
        // Integer division gives each kind three neighbouring places: 0 to 2 are pines, 3 to 5
        // birches, and so on. Six kinds make 18 resources, 20 degrees apart. The bound and the
        // count passed to Around must stay the same, or the ring would gap or overlap.
        for (var i = 0; i < 3 * kinds.Length; i++)
            kinds[i / 3]($"proving resource {i}", Around(i, 3 * kinds.Length, 15));
    }

    private static void Industry(Node yard)
    {
        yard.ToolPickUp(Tools_Main, new(0, 0, -4));
        // The remainder picks the column and the quotient the row, giving two blocks of two by
        // two. For i = 3 the pine stands at (-12, 0, -12) and the rock at (16, 0, -12).
        for (var i = 0; i < 4; i++)
        {
            yard.Pine($"proving pine {i}", new(-16 + 4 * (i % 2), 0, -8 - 4 * (i / 2)));
            yard.Rock($"proving rock {i}", new(12 + 4 * (i % 2), 0, -8 - 4 * (i / 2)));
        }

        yard.Trolley(new(-10, 0, 6), Res_Wood, Res_Coin, rate: 2);
        // Beyond the pines and the rocks, off the ways between them.
        yard.SellZone(new(0, 0, -19), Res_Wood, Res_Stone);
        yard.Collector(
            new(8, 0, 12),
            (OutbuildingArt.Cottage(1), new(3, 0, 22), EntityType.None, Prices.Of((Res_Wood, 10))),
            (OutbuildingArt.Cottage(2), new(12, 0, 22), EntityType.None, Prices.Of((Res_Wood, 5), (Res_Stone, 8)))
        );
    }

    private static void Dangers(Node yard)
    {
        Armoury(yard);
        yard.Volcano(new(-24, 0, 20));
        yard.FireTrap(new(-22, 0, -10), yaw: 90);
        yard.PursuerPack(new(24, 0, 8));
        yard.Cannon(new(9, 0, 4));
        yard.Boars(new(10, 0, -26));
        // The gate is an argument, so it is built before the boss that receives it.
        yard.FleeingBoss("proving warden", new(4, 0, 26), yard.Gate(new(6, 0, 38), SceneName.City_Preview));
    }

    /// <summary>
    /// Everything here lies within 7 units of the centre, where the hero starts, so the yards that
    /// use it need to keep their own things farther out.
    /// </summary>
    private static void Armoury(Node yard)
    {
        yard.ToolPickUp(Tools_Sword, new(3, 0, -3));
        yard.PracticeTarget(new(0, 0, 7));
        yard.HealingFire(new(-6, 0, -3));
    }

    /// <summary>
    /// The place of one of count things spread evenly on a circle round the centre; index 0 lies
    /// straight forward. 360f makes the division a float one, so angles are not cut to whole
    /// degrees. The count must not be zero.
    /// </summary>
    private static Vector3 Around(int index, int count, float radius) =>
        Quaternion.Euler(0, 360f * index / count, 0).Rotate(Vector3.Forward * radius);
}
