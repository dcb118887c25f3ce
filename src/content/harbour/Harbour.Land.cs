using static Brinefall.Content.Palette;

namespace Brinefall.Content;

// The ground, what grows on it, and the ice that closes it off.
internal sealed partial class Harbour
{
    private const float WallSpacing = 3.4f;
    private const float TentYaw = 140;
    private const float EdgeSmoothing = 2.5f;

    private static readonly float[] IceWalls = [31, 49, 65, 81];

    private static readonly (float X, float Z)[] Shore =
    [
        (-75, 74),
        (-73, 60),
        (-73, 40),
        (-58, 27),
        (-50, 0),
        (-43, -17),
        (-20, -27),
        (20, -28),
        (46, -24),
        (66, -17),
    ];

    private static Plot Coast { get; } = Plot.Of([.. Shore, (120, -12), (120, 130), (-80, 130)]).Rounded(8).Wavy(0.5f);

    private static Plot Glade { get; } =
        Plot.Of([.. Shore, (69, 6), (63, 36), (46, 60), (28, 82), (0, 85), (-30, 81), (-55, 78)]).Rounded(8).Wavy(0.5f);

    private static Mesh IceRidge(int variant) =>
        Modelling.Mesh(
            $"Ice ridge {variant}",
            s =>
                s.Crystal(1.25f, s.Random.Range(4f, 5.6f), Color.Lerp(Palette.Ice, Color.White, 0.35f))
                    .Turn(s.Random.Range(-8f, 8f))
                    .Crystal(0.9f, 3, Color.Lerp(Palette.Ice, Color.White, 0.1f))
                    .Turn(20)
                    .At(0, 0, 0.9f)
                    .Ring(2, 170)
                    .All()
                    .Glow(0.3f)
                    .Turn(y: s.Random.Range(0, 360))
                    .Up(-0.2f)
        );

    private Land LayGround()
    {
        var mouth = Diggings.Mouth(HoleAt);
        _world.Sea(Biomes.Harbour, mouth);
        return _world
            .Land(Biomes.Harbour, Coast.Without(mouth))
            .Yard(0, 0, 5.5f)
            .Path(3.4f, (0, -23), (-0.6f, -12), (0, 0), (1.5f, 14), (0, 30), (1.5f, 48), (0, 64), (1, 79))
            .Path(3.2f, (0, 0), (14, 1.5f), (30, 0), (46, 2), (64, 1))
            .Path(2.8f, (0, 0), (-14, -1), (-27, 3), (-36, 4))
            .Path(2.8f, (1, 31), (-14, 31), (-28, 35), (-44, 46), (-60, 54), (-72, 54))
            .Path(2.6f, (1, 31), (14, 30), (27, 20), (30, 0))
            .Path(2.6f, (52, 2), (46, 14), (44, 28), (34, 42), (18, 52), (1, 54))
            .Yard(0, 33, 6)
            .Yard(53, 2, 6, PaleStone)
            .Yard(-4, 66, 5)
            // The invisible edge runs a little smoother than the drawn one, within a stride of it: one who walked into a
            // sharp bend of the wandering shore stood held in it, though the shore ran on open at either hand.
            .Walled(Glade.Rounded(EdgeSmoothing), (BridgeHead.X, BridgeHead.Z, HarbourArt.SpanWidth / 2));
    }

    private void PlantWilds()
    {
        // None stands just south of the tent: one who walks west along it would be held between them, and hidden; nor
        // just south of the fire's pad, which its canopy would hide from the camera.
        Grove(
            "Camp west",
            _world.Pine,
            (-2, -14.5f),
            (-9.5f, -14.5f),
            (-6, -15.5f),
            (-20, -19.5f),
            (-13.5f, -14),
            (-16, -19),
            (-10.5f, -18)
        );
        // Trees and rocks stand clear of the pads that take payment, the sites' pads among them: one who works them
        // stands still.
        Grove("Camp east", _world.Pine, (15.5f, -19), (9.5f, -17.5f), (5.5f, -19), (11, -19), (12.5f, -22), (8, -21));
        Grove("Camp north", _world.Pine, (-7, 21), (-11, 24), (-15.5f, 20), (10, 20.5f), (10.5f, 24), (13, 17));
        Grove(
            "Camp rocks",
            _world.Rock,
            (-18, -7),
            (-22, -10),
            (-22.5f, -5.4f),
            (-26.7f, -7.5f),
            (-20, -14.5f),
            (-25.5f, 17)
        );
        Grove("Flax field", _world.Flax, Rows(at: (19, -21.5f), columns: 2, rows: 2, gap: 3));
        // Clear of the frozen spinner: one who comes to tie her block must not be taken up with cutting the flax instead.
        Grove("Flax east", _world.Flax, Rows(at: (19.5f, 7.5f), columns: 2, rows: 3, gap: 3));

        Grove("Timber", _world.Birch, (36, 9), (40, 9.5f), (42, 12.5f), (37.5f, 14), (40, 18.5f), (43, 17));
        Grove("Sawmill pines", _world.Pine, (31, -21), (36, -21.5f), (43, -19), (43.5f, -11.5f));
        Grove("Market rocks", _world.Rock, (19, 41), (23, 38), (20.5f, 35.5f), (14, 44), (26, 40.5f));
        // Clear of the small ring home, where from the gate to Main the way to the near flax grazed the ring's
        // trigger, and out of reach of the store's site's pad.
        Grove("Market flax", _world.Flax, Rows(at: (-22.5f, 21), columns: 2, rows: 2, gap: 3));
        Grove("Cove rocks", _world.Rock, (-33, -13), (-37.5f, -14), (-29, -18), (-41, -9));

        // Clear of the tavern, where the fifth would grow back inside its walls.
        Grove("Village ice", _world.IceSpikes, (55, 22), (51.5f, 26), (55, 28), (50, 32), (60.5f, 14), (50.5f, 36.5f));
        Grove("North ice", _world.IceSpikes, (-8, 55), (-12, 58), (-15, 53), (9, 59), (13, 57));
        Grove("North birches", _world.Birch, (-22, 50), (-26, 54), (-31, 48), (17, 48.5f), (31, 49));
        Grove("Coast pines", _world.Pine, (-46, 27), (-50, 32), (-44, 33));

        Grove("Quarry", _world.Rock, (-24, 68), (-28, 72), (-31, 66), (-36, 67), (28, 67), (33.2f, 62), (-22, 74));
        Grove("Quarry snow", _world.SnowBank, (-34, 73), (-40, 71.5f), (26, 73));
        Grove("Quarry birches", _world.Birch, (-42, 57), (-47, 60), (-44, 64), (42, 53), (47, 48));
        Grove("Cape birches", _world.Birch, (-58, 63), (-55, 68), (-60, 70), (-51, 72));
        Grove("Cape flax", _world.Flax, Rows(at: (-66, 42), columns: 3, rows: 2, gap: 3));

        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-14, -24), (25, -23), (40, 36), (-38, 37), (-67, 62)])
            _world.Meadow(At(x, z), Leaf);
    }

    // The ids are saved, so a grove may only grow at its end.
    private static void Grove(string name, Func<string, Vector3, Resource> plant, params (float X, float Z)[] places)
    {
        foreach (var (index, (x, z)) in places.Index())
        {
            var resource = plant($"{name} {index + 1}", At(x, z));
            resource.Node.Add(
                new ObjectFinder { _entity = EntityType.Resource, _ItemName = resource.Setup.ResourcePart }
            );
        }
    }

    private static (float X, float Z)[] Rows((float X, float Z) at, int columns, int rows, float gap) =>
        [.. Enumerable.Range(0, columns * rows).Select(i => (at.X + i % columns * gap, at.Z + i / columns * gap))];

    /// <summary>A ring of ice round the fire, which melts away as the thaw passes over it.</summary>
    private void RaiseIceWall(float radius)
    {
        // Each ridge is solid as a block laid along the ring, a little longer than the gap to the next: round posts
        // would leave a notch between each two, and one who walks along the ice would catch in every one.
        const float Overlap = 0.6f;
        const float Depth = 2.4f;
        var melting = Shared.Once(() => new Material(Shading.Dissolve));
        var wall = _world.AddChild($"Ice wall at {radius}");
        var count = (int)(MathF.Tau * radius / WallSpacing);
        var length = 2 * radius * MathF.Sin(MathF.PI / count) + Overlap;
        for (var i = 0; i < count; i++)
        {
            var bearing = 360f * i / count;
            var at = Quaternion.Euler(0, bearing, 0).Rotate(Vector3.Forward * radius);
            if (Glade.Depth(new Vector2(at.X, at.Z)) < -WallSpacing / 2)
                continue;
            wall.Show(IceRidge(i % 5), at).Require<MeshRenderer>().Material = melting;
            var solid = wall.Solid(length, Depth, at);
            solid.Node.LocalEulerAngles = new(0, bearing, 0);
            _root._zoneHandler.Barrier(solid);
        }
    }

    private void Decorate()
    {
        _world.Blocking(PropArt.Wreck, -6.5f, -23, 2.2f, yaw: 150);
        _world.Blocking(PropArt.Cargo, 4.2f, -23.5f, 1.1f);
        // Clear of the forge's pad and the anvil's, which one comes to from the fire: from the slanted camera, a tent
        // in front of a pad stands over its near corner, where a person steers the goblin. It is solid as its canvas
        // stands on the ground, square with it: a round post inside let one who walked up to it a stride into the
        // canvas at its corners, where it held him out of sight.
        var tent = _world.AddChild(PropArt.Tent.Name, At(-14, -3.5f));
        tent.Show(PropArt.Tent, default, TentYaw);
        tent.Solid(PropArt.TentSpan, PropArt.TentSpan).Node.LocalEulerAngles = new(0, TentYaw, 0);
        _world.Blocking(PropArt.Snowman, -4.5f, 26, 0.9f);
        // Solid where it is drawn, its two trestles and the fish between, rounded at the trestles so that one who walks
        // into an end glances off it: a round post, wider than the rack is deep, held one walking along the beach
        // against nothing that he could see.
        var rack = _world.AddChild(PropArt.FishRack.Name, At(29, -24));
        rack.Show(PropArt.FishRack, default, 180);
        rack.Solid(2.4f, 1.5f);
        foreach (var side in (ReadOnlySpan<float>)[-1.2f, 1.2f])
            rack.Solid(0.75f, new Vector3(side, 0, 0));
        _world.Blocking(PropArt.Cart, -17, 27, 1.4f, yaw: 120);
        _world.Blocking(PropArt.NoticeBoard, -5.5f, 44, 1);
        _world.Blocking(PropArt.Haystack, 27, 12, 1.5f);
        _world.Blocking(PropArt.Bench, 58, -4.5f, 0.9f);
        _world.Blocking(PropArt.Snowman, -35, 45, 0.9f);
        _world.Blocking(PropArt.Cargo, -69, 48, 1.1f);
        _world.Blocking(PropArt.Anchor, -68.5f, 59, 0.9f);
        _world.Show(PropArt.Rowboat, new(14, Terrain.SeaLevel, -33), 70);
        _world.Show(PropArt.Rowboat, new(-54, Terrain.SeaLevel, -6), 20);
        // Two strides clear of the forge: nearer, the goblin, coming up from the fire, stuck between them.
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [(-3, 12), (6, 26.5f), (-24, 38), (47, 6.5f), (6, 50), (-56, 56)]
        )
            _world.Blocking(PropArt.LampPost, x, z, 0.4f);

        (float X, float Z)[] homes = [(53, -10), (38, 47), (54, 47), (37, 59)];
        foreach (var (look, (x, z)) in homes.Index())
            _world.Erect(OutbuildingArt.Cottage(look), At(x, z));
        _world.Erect(HarbourArt.Lighthouse(), At(-68, 70));
    }
}
