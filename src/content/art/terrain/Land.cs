/*
 * Builds one piece of ground: a floor to stand on, the visible ground and shore, and on request
 * paths, yards, patches and invisible walls. The constructor makes the floor, ground and shore;
 * the other methods add to them and return the land, so calls can be chained. Visible parts go
 * through Patchwork.Show, which runs their builder only when the mesh is needed. Paths and yards
 * also register clearings, so they must be laid before anything is scattered. Paint is stacked by
 * small steps in height: ground, paving, verge, other colours, path.
 */
namespace Brinefall.Content;

/// <summary>A piece of ground at height 0 with its shore and its solid floor. Places are in its parent's x and z.</summary>
public sealed partial class Land
{
    private const float FacetSize = 3.2f;
    private const float FlagstoneSize = 3;
    private const float FloorCell = 16;
    private const float WallHeight = 8;
    private const float WallThickness = 1;
    private const float PathSnow = 0.97f;

    // Layers of paint on the ground, low enough for any marker to lie above them.
    private const float PavingHeight = 0.006f;
    private const float VergeHeight = 0.012f;
    private const float PaintHeight = 0.02f;

    /// <summary>
    /// Drawn from while the land is being laid out, and not by the deferred builders here, so that
    /// the moment a mesh is first seen cannot change what is scattered.
    /// </summary>
    private readonly RandomSource _random;
    private readonly MeshRenderer _ground;

    internal Land(Node parent, Biome biome, Plot plot)
    {
        (Biome, Plot) = (biome, plot);
        // Seeded from the place of the plot, so the same plot and the same calls give the same
        // scenery each time.
        _random = new RandomSource((int)(plot.Bounds.Min.X * 131 + plot.Bounds.Max.Y * 977));
        Node = parent.AddChild($"Land ({biome.Name})");
        Floor = Terrain.Floor(Node, plot, FloorCell);
        _ground = Patchwork.Show(Node, "Ground", Around(plot.Bounds, 0), PaintGround);
        if (biome.Shore == Shore.None)
            return;
        Patchwork.Show(Node, "Shore", Around(plot.Bounds, Coast.Reach), shore => Coast.Bank(shore, biome, plot));
        Patchwork.Show(
            Node,
            "Shallows",
            Around(plot.Bounds, Coast.Reach),
            water => Coast.Shallows(water, biome, plot),
            Terrain.WaterMaterial
        );
    }

    public Node Node { get; }

    /// <summary>Holds the invisible walls, if there are any.</summary>
    public Node? Edge { get; private set; }

    public Biome Biome { get; }

    public Plot Plot { get; }

    public MeshCollider Floor { get; }

    /// <summary>Builds the ground's mesh now rather than when it is first drawn. Call once all is laid on it.</summary>
    public void LayGroundNow() => _ground.Mesh?.Prepare();

    /// <summary>A trodden way that curves through the points. Nothing will be scattered on it.</summary>
    public Land Path(float width, params (float X, float Z)[] points)
    {
        // At least one point is needed, since the curve ends by adding the last of them.
        var curve = Polygons.Curve([.. points.Select(point => new Vector2(point.X, point.Z))], step: 1.6f);
        var bounds = new Rect(curve.Aggregate(Vector2.Min), curve.Aggregate(Vector2.Max));
        // Each short piece is cleared by itself, so the clearing follows the bends.
        for (var i = 1; i < curve.Count; i++)
            KeepClear(curve[i - 1], curve[i], width / 2);
        Patchwork.Show(
            Node,
            "Path",
            Around(bounds, width),
            path =>
            {
                // The verge is 0.3 wider and lies lower than the paint, so only its rim shows.
                Ribbon(path, curve, width / 2 + 0.3f, VergeHeight, Verge(Biome.Path));
                Ribbon(path, curve, width / 2, PaintHeight, Biome.Path);
            }
        );
        // Gravel goes straight to Plant without asking IsClear, which would refuse it on the path
        // just cleared. It strays by 0.35 of the width at most, so its middle stays on the path.
        foreach (var point in curve.Where(_ => _random.Value < 0.3f))
            Plant(
                Flora.Gravel(Biome.Path * 0.88f),
                point + _random.InsideUnitCircle() * (width * 0.35f),
                isTall: false
            );
        return this;
    }

    /// <summary>A round yard of bare earth, or of another colour. Nothing will be scattered on it.</summary>
    public Land Yard(float x, float z, float radius, Color? color = null)
    {
        // The clearing is a true circle, while the painted edge wanders around it by up to about
        // 0.45 in x and in z.
        KeepClear(x, z, radius);
        return Patch(Plot.Oval(x, z, radius).Wavy(0.3f), color ?? Biome.Path);
    }

    /// <summary>Paints an area of the ground.</summary>
    public Land Patch(Plot area, Color color)
    {
        // Other colours lie under the paths, so that they never flicker through them.
        var height = color == Biome.Path ? PaintHeight : (VergeHeight + PaintHeight) / 2;
        Patchwork.Show(
            Node,
            "Patch",
            Around(area.Bounds, 1),
            patch =>
            {
                area.Tessellate(FacetSize).ForEach(point => patch.Corner(point.AtHeight(height), color, PathSnow));
                Coast.Band(patch, area, (0, VergeHeight), (0.3f, VergeHeight), Verge(color), PathSnow);
            }
        );
        return this;
    }

    /// <summary>Invisible walls along the outline, but for gaps of a radius around the given places.</summary>
    public Land Walled(params (float X, float Z, float Radius)[] gaps) => Walled(Plot, gaps);

    /// <summary>Invisible walls just outside another outline, such as the edge of a wood.</summary>
    public Land Walled(Plot outline, params (float X, float Z, float Radius)[] gaps)
    {
        // Shared by all calls, so walls along several outlines gather under one node.
        var walls = Edge ??= Node.AddChild("Edge");
        foreach (var (from, to) in outline.Edges())
        {
            // With gaps to leave, the edge is tested in pieces of half a unit or less; without
            // them it is one wall.
            var pieces = gaps.Length == 0 ? 1 : (int)MathF.Ceiling(Vector2.Distance(from, to) * 2);
            var start = 0;
            // Runs one step past the last piece, to close a wall that reaches the end of the edge.
            // Neighbouring pieces join into one wall: of six pieces on an edge 3 long, with a gap
            // over pieces 2 and 3, walls remain from 0 to 1 and from 2 to 3.
            for (var piece = 0; piece <= pieces; piece++)
            {
                var middle = Vector2.Lerp(from, to, (piece + 0.5f) / pieces);
                if (
                    piece < pieces
                    && !gaps.Any(gap => Vector2.Distance(middle, new Vector2(gap.X, gap.Z)) < gap.Radius)
                )
                    continue;
                if (piece > start)
                    Wall(
                        walls,
                        Vector2.Lerp(from, to, (float)start / pieces),
                        Vector2.Lerp(from, to, (float)piece / pieces)
                    );
                // The next wall can begin only after the piece that was left out.
                start = piece + 1;
            }
        }

        return this;
    }

    /// <summary>
    /// From 2 below the ground to 1 above it. Whatever a builder adds has to stay within this box,
    /// which is given before the mesh exists.
    /// </summary>
    private static Bounds Around(Rect area, float margin) =>
        new((area.Min - new Vector2(margin)).AtHeight(-2), (area.Max + new Vector2(margin)).AtHeight(1));

    private static void Wall(Node parent, Vector2 from, Vector2 to)
    {
        // The node's z runs along the edge, and on a clockwise outline its negative x points
        // outward. The box is moved half its thickness that way, so its inner face lies on the
        // outline. It stands from -2 to 6, and the extra 0.2 of length closes the seams at
        // corners.
        var wall = parent.AddChild("Wall", ((from + to) / 2).AtHeight(0));
        wall.LocalRotation = Quaternion.LookRotation((to - from).AtHeight(0));
        wall.Add(
            new BoxCollider
            {
                Size = new Vector3(WallThickness, WallHeight, Vector2.Distance(from, to) + 0.2f),
                Center = new Vector3(-WallThickness / 2, WallHeight / 2 - 2, 0),
            }
        );
    }

    private static void Ribbon(Patchwork path, List<Vector2> curve, float halfWidth, float height, Color color)
    {
        // A point on the rim, at an angle from the way the curve runs there. The heading is taken
        // from both neighbours, or from one at the ends.
        Vector3 Edge(int i, float degrees)
        {
            var heading = (curve[Math.Min(i + 1, curve.Count - 1)] - curve[Math.Max(i - 1, 0)]).AtHeight(0).Normalized;
            var direction = Quaternion.Euler(0, degrees, 0).Rotate(heading);
            // The wobble depends only on place and direction. Neighbouring quads therefore agree
            // on their shared corners, and the verge wobbles with the paint above it.
            var wobble = Maths.PerlinNoise(curve[i].X * 0.37f + direction.X, curve[i].Y * 0.37f + direction.Z) - 0.5f;
            return curve[i].AtHeight(height) + direction * (halfWidth + wobble * 1.1f);
        }

        for (var i = 1; i < curve.Count; i++)
            path.Quad(Edge(i - 1, -90), Edge(i, -90), Edge(i, 90), Edge(i - 1, 90), color, PathSnow);
        // Rounds off both ends with three fans of 60 degrees. At the start, facing 180, they run
        // from 90 to 270, and so meet both sides of the ribbon.
        foreach (var (end, facing) in new[] { (0, 180), (curve.Count - 1, 0) })
        {
            for (var degrees = facing - 90; degrees < facing + 90; degrees += 60)
                path.Quad(
                    curve[end].AtHeight(height),
                    Edge(end, degrees),
                    Edge(end, degrees + 30),
                    Edge(end, degrees + 60),
                    color,
                    PathSnow
                );
        }
    }

    private Color Verge(Color paint) => Color.Lerp(paint, Biome.Ground, 0.55f) * 0.95f;

    /// <summary>
    /// Noise of 0.35 gives the step an input of 0, and about 0.73 gives 1, so the mottle comes in
    /// broad patches with soft edges.
    /// </summary>
    private Color GroundAt(Vector2 point) =>
        Color.Lerp(
            Biome.Ground,
            Biome.Mottle,
            Maths.SmoothStep((Maths.PerlinNoise(point.X / 11, point.Y / 11) - 0.35f) * 2.6f)
        );

    private void PaintGround(Patchwork ground)
    {
        // Its own source with a fixed seed, as this runs at a time that is not known beforehand.
        var random = new RandomSource(1);
        foreach (var triangle in Plot.Tessellate(FacetSize, stray: 0.3f).Chunk(3))
        {
            // One shade for the whole triangle makes the facets visible, while GroundAt blends
            // from corner to corner. Paved ground is darker, for the joints between the stones.
            var shade = Biome.IsPaved ? 0.86f : random.Range(0.982f, 1.018f);
            foreach (var point in triangle)
                ground.Corner(point.AtHeight(0), GroundAt(point) * shade, snow: 1);
        }

        if (Biome.IsPaved)
            Pave(ground, random);
    }

    private void Pave(Patchwork ground, RandomSource random)
    {
        // Stones are 2.8 wide on a grid of 3. Each corner strays by 0.09 at most, so two
        // neighbours take up no more than 0.18 of the 0.2 between them.
        const float Half = FlagstoneSize / 2 - 0.1f;
        var (first, last) = (Vector2.Round(Plot.Bounds.Min / FlagstoneSize), Plot.Bounds.Max / FlagstoneSize);
        for (var row = first.Y; row <= last.Y; row++)
        {
            for (var column = first.X; column <= last.X; column++)
            {
                // Odd rows are shifted by half a stone. Abs is needed because the remainder is -1
                // in negative odd rows, which would shift them the other way.
                var center = new Vector2(column + MathF.Abs(row % 2) / 2, row) * FlagstoneSize;
                Vector3 Corner(float x, float z) =>
                    (center + new Vector2(x, z) + random.InsideUnitCircle() * 0.09f).AtHeight(PavingHeight);

                var color = GroundAt(center) * random.Range(0.95f, 1.05f);
                // Stones near the edge are left out whole rather than cut, and a few others are
                // missing at random.
                if (Plot.Depth(center) > Half * 1.25f && random.Value > 0.06f)
                    ground.Quad(
                        Corner(-Half, -Half),
                        Corner(-Half, Half),
                        Corner(Half, Half),
                        Corner(Half, -Half),
                        color,
                        snow: 1
                    );
            }
        }
    }
}
