/*
 * Lays a stretch of water in front of an isle, with a cay at its far end and two ways across.
 * WithLagoon lands the cay first, because the cay's plot gives the shore points that the ramps,
 * the raft, the wall and the clearings then share. A Ramp leads into the water at each end, and
 * Raft sets a ferry beside them. Bed lays the floor under the swimmer and the reefs at the sides.
 */
namespace Brinefall.Content;

/// <summary>Water to swim in beyond an isle, with sharks, a cay to make for, and a raft for those who would rather not.</summary>
internal static class Lagoon
{
    private const float HalfWidth = 13;
    private const float CayDistance = 46;
    private const float RampLength = 6;
    /// <summary>
    /// Ramp and dock sit 9 apart: the ramp's footing, 6 wide, ends at -1.5 and the raft's, 5 wide,
    /// begins at 2, so the two do not overlap.
    /// </summary>
    private const float RampAside = -4.5f;
    private const float DockAside = 4.5f;
    private const float RaftLength = 6;

    /// <summary>The cell beyond the isle must be empty. The treasure is put on the cay, around its middle.</summary>
    public static Islet WithLagoon(this Islet isle, Action<Node> treasure)
    {
        var (root, middle) = (isle.Grounds.AddChild("Lagoon"), isle.Isle.Middle);
        var cayMiddle = middle + Vector3.Forward * CayDistance;
        var cay = root.Land(
            Biomes.Nature with
            {
                Shore = Shore.Cliff,
            },
            Plot.Box(cayMiddle.X, cayMiddle.Z, 2 * HalfWidth, 15).Rounded(7).Wavy(0.4f)
        );
        cay.Floor.Node.Add<Ground>();
        Vector3 CayShore(float aside) => Islet.ShoreOf(cay.Plot, cayMiddle + Vector3.Right * aside, Vector3.Back);
        var (beach, jetty) = (CayShore(RampAside), CayShore(DockAside));

        Ramp(root, isle.OpenShore(Vector3.Forward, RampAside), Vector3.Forward);
        Ramp(root, beach, Vector3.Back);
        Raft(root, isle.OpenShore(Vector3.Forward, DockAside), jetty);
        isle.Hero.Node.AddChild(new Node(RaftController.PassengerName) { Layer = Layers.IgnoreRaycast }).Trigger(0.3f);

        Bed(root.AddChild("Bed", middle + Vector3.Up * Hero.SwimHeight));
        root.SharkPack();
        // With this radius it keeps between -25 and -15 across, outside the reef wall at -11.
        root.CruisingShark(middle + new Vector3(-20, 0, 27), radius: 5);
        treasure(root.AddChild("Cay", cayMiddle));
        cay.Walled((beach.X, beach.Z, 2.75f), (jetty.X, jetty.Z, 2.75f))
            .KeepClear(beach.X, beach.Z, 4)
            .KeepClear(jetty.X, jetty.Z, 4)
            .Forest(Plot.Box(cayMiddle.X, cayMiddle.Z + 5, 2 * HalfWidth, 3))
            .Fringe()
            .Dress();
        return isle;
    }

    // A reef on each side closes the water in, from the isle to the cay.
    private static void Bed(Node bed)
    {
        const float Start = 8;
        var middle = Vector3.Forward * (Start + CayDistance) / 2;
        // The middle is at (8 + 46) / 2 = 27, so the sand, 56 long, runs from -1 to 55 and passes
        // under the whole cay. Lowering the box by half its thickness puts its top level with the
        // bed node.
        bed.AddChild(new Node("Sand") { LocalPosition = middle, Layer = Layers.Water })
            .Add(new BoxCollider { Size = new(2 * HalfWidth + 8, 1, CayDistance + 10), Center = Vector3.Down / 2 });
        foreach (var side in (int[])[-1, 1])
        {
            bed.Solid(1, CayDistance - Start, middle + new Vector3(side * (HalfWidth - 2), -2.2f, 0));
            for (var z = Islet.Reach; z < CayDistance - 7; z += 3)
                bed.Show(Flora.Boulder(Palette.Stone, (int)z % 3), new(side * (HalfWidth - 1.2f), 1, z), z * 40, 1.3f);
        }
    }

    private static void Ramp(Node root, Vector3 shore, Vector3 seaward)
    {
        // It starts level, since the shore is not straight.
        var node = root.AddChild("Slipway", shore + seaward * 0.8f);
        node.Forward = seaward;
        // Centred 0.4 inland and 2.4 deep, it covers the uneven shoreline from 1.6 inland to 0.8
        // out, where the slope begins.
        var lip = node.AddChild("Lip", Vector3.Back * 1.2f);
        lip.Footing(6, 2.4f);
        lip.Show(
            Modelling.Mesh(
                "Slipway head",
                s =>
                    s.Deck(2.4f, 5.6f)
                        .Turn(0, 90)
                        .Up(0.06f)
                        .Cylinder(0.3f, 3.4f, Palette.Bark, 6)
                        .Top(Palette.CutWood)
                        .At(2.9f, -2, 1)
                        .Mirror()
            )
        );
        var slope = node.AddChild("Slope");
        // Angle and length come from one right triangle, RampLength along and SwimHeight high, so
        // the run ends at the height of the bed.
        slope.LocalEulerAngles = new(MathF.Atan2(-Hero.SwimHeight, RampLength) * Maths.RadToDeg, 0, 0);
        var length = new Vector2(RampLength, Hero.SwimHeight).Length();
        var run = slope.AddChild("Run", Vector3.Forward * length / 2);
        run.Footing(6, length).Require<Ground>().IsSlope = true;
        run.Show(Modelling.Mesh("Slipway", s => s.Deck(length, 5.6f).Turn(0, 90).Up(0.06f)));
    }

    private static void Raft(Node root, Vector3 dock, Vector3 jetty)
    {
        const float Overlap = 0.5f;
        // The raft's middle starts 2.5 out from the dock and travels the gap less 5, so its deck
        // overlaps the shore by 0.5 at either end.
        var raft = root.AddChild("Ferry", dock + Vector3.Forward * (RaftLength / 2 - Overlap));
        raft.AddChild(IsleArt.Raft()).LocalPosition = Vector3.Up * 0.06f;
        raft.Footing(5, RaftLength + 1.5f);
        raft.Trigger(width: 4, depth: 0.5f);
        raft.Add(
            new RaftController
            {
                _parentTransform = raft,
                _raftMovement = jetty - dock - Vector3.Forward * (RaftLength - 2 * Overlap),
                _raftSpeed = 4,
                _easeMovement = Ease.InOutSine,
                _isFerry = true,
            }
        );
    }
}
