/*
 * Hangs a whole scene under one root node, without starting the game: hero, camera, weather, sea
 * and buildings first, then the trees, villagers and markers from the helpers, and the land last.
 * Places are fixed or come from a fixed seed, so that runs can be compared. Nothing here moves the
 * camera's focus or the villagers, who only play their animation.
 */
namespace Brinefall.Tools;

/// <summary>A crowded camp for the renderer to be measured on: 300 trees, 20 running villagers and every kind of material.</summary>
internal static class Clearing
{
    private const int Trees = 300;
    private const int Villagers = 20;

    public static void Build()
    {
        var root = Node.Create("Clearing");
        var hero = root.AddChild(HeroArt.Hero());
        (hero.Position, hero.EulerAngles) = (new Vector3(-3, 0, -2), new Vector3(0, 210, 0));
        CameraRig.Add(root, root.AddChild("Focus")).Camera.Snowfall();
        root.Air(Biomes.Harbour);
        root.Sea(Biomes.Harbour);
        root.Add<CutoutController>().SetRadius(0, 13);

        var fire = root.AddChild(CampArt.Bonfire());
        fire.Position = new Vector3(0, 0, 3);
        Loops.Embers().On(fire, Vector3.Up * 2);
        var cottage = root.AddChild(OutbuildingArt.Cottage());
        (cottage.Position, cottage.EulerAngles) = (new Vector3(-6, 0, 13), new Vector3(0, 165, 0));
        root.AddChild(CampArt.FrozenVillager()).Position = new Vector3(5, 0, 16);

        PlantTrees(root);
        AddVillagers(root);
        AddMarkers(root);
        // The yard is centred on the bonfire at (0, 3) and the clear spot on the cottage at (-6,
        // 13), so these numbers must move with them.
        root.Land(Biomes.Harbour, Plot.Box(0, 46, 140, 124).Rounded(14).Wavy())
            .Path(2.6f, (-5, 10), (0, 3), (3, -6), (2, -14))
            .Yard(0, 3, 4)
            .KeepClear(-6, 13, 4)
            .Dress();
    }

    private static void PlantTrees(Node root)
    {
        // A grid of 24 rows by 21 columns offers 504 spots, each shifted at random by up to 1.5.
        // The where clause empties an ellipse round the bonfire, 10 to each side and 20 along z:
        // at x = 0, z = 22 gives 9.5 and is dropped, z = 24 gives 10.5 and stays. The 300 nearest
        // the origin are planted. The query draws random numbers as it runs, so it is enumerated
        // just once.
        var random = new RandomSource(5);
        var spots =
            from row in Enumerable.Range(-2, 24)
            from column in Enumerable.Range(-10, 21)
            let spot = new Vector3(column * 4.6f + row % 2 * 2, 0, row * 4.4f) + random.InsideUnitSphere().Flat * 1.5f
            where (spot * new Vector3(1, 0, 0.5f) - new Vector3(0, 0, 1.5f)).Length() > 10
            orderby spot.Length()
            select spot;
        foreach (var (i, spot) in spots.Take(Trees).Index())
            root.AddChild(ResourceArt.Pine(i)).Position = spot;
    }

    private static void AddVillagers(Node root)
    {
        for (var i = 0; i < Villagers; i++)
        {
            var villager = root.AddChild(VillagerArt.Townsperson(i));
            // Villagers stand 18 degrees apart, the even ones on an ellipse of 8 by 12, the odd
            // ones on one of 6 by 9. The extra quarter turn makes them face along the ring instead
            // of outwards.
            var place = Quaternion.Euler(0, i * 360f / Villagers, 0);
            villager.Position = place.Rotate(Vector3.Forward) * new Vector3(8, 0, 12) * (i % 2 == 0 ? 1 : 0.75f);
            villager.Rotation = place * Quaternion.Euler(0, 90, 0);
            villager.Animator.SetFloat("Speed", 1);
        }
    }

    private static void AddMarkers(Node root)
    {
        // Two triangles share corners 0 and 2 and make a strip 2 wide and 4 long, with the second
        // texture coordinate running along its length.
        var strip = new Mesh
        {
            Positions = [new(-1, 0, 0), new(-1, 0, 4), new(1, 0, 4), new(1, 0, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        };
        root.AddChild(strip.ToNode(Materials.Indicator().SetFloat("_Duration", 0.6f))).Position = new Vector3(
            0,
            0.1f,
            -7
        );

        var dial = root.AddChild("Dial", new Vector3(3.5f, 0.1f, -3));
        // A quarter turn about x lays the upright sprite flat on the ground.
        dial.EulerAngles = new Vector3(90, 0, 0);
        dial.Add(
            new SpriteRenderer
            {
                Sprite = UiSkin.Disc,
                Size = new Vector2(3),
                Material = Materials.RadialFill().SetFloat("_Arc1", 110),
            }
        );

        var beam = root.AddChild("Beam")
            .Add(
                new LineRenderer
                {
                    Material = Materials.Beam(Palette.Purple),
                    StartWidth = 0.8f,
                    EndWidth = 0.8f,
                }
            );
        beam.SetPoint(0, new Vector3(-8, 2, -14));
        beam.SetPoint(1, new Vector3(0, 2, -16));

        var ghost = root.AddChild(ResourceArt.Rock());
        ghost.Position = new Vector3(6, 0, -13);
        ghost.GetAllInChildren<MeshRenderer>().ForEach(renderer => renderer.Material = Materials.Ghost());
    }
}
