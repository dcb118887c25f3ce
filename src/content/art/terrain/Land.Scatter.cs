/*
 * Strews plants and props over a land and merges them into one mesh per tile. Clearings come
 * first: KeepClear files circles and thick line segments under the tiles they touch, and each
 * candidate spot is tested against the clearings of its own tile. Spots that pass go to Plant,
 * which adds a posed copy to its tile's list, and that list is read when the tile's mesh is built.
 * A planted thing is not taken back, so paths, yards and buildings must be in place before the
 * scattering. The random source is shared, so the order of calls changes the picture.
 */
namespace Brinefall.Content;

// Scattered things are only pictures: they are merged tile by tile, and stop nobody.
public sealed partial class Land
{
    private const float TileSize = 16;
    private const float TallestPlant = 16;
    /// <summary>
    /// Also the largest margin that IsClear can be asked for, because KeepClear files a clearing
    /// only this far beyond its radius.
    /// </summary>
    private const float WidestPlant = 5;
    private const float LargestThing = 24;

    // A wider trigger is somebody's range of sight, not a place to stand.
    private const float LargestMat = 12;

    private readonly Dictionary<(int X, int Z), List<(Vector2 From, Vector2 To, float Radius)>> _clearings = [];
    private readonly Dictionary<
        (int X, int Z, bool IsTall),
        List<(Mesh Mesh, Matrix4x4 Pose, float Brightness)>
    > _tiles = [];

    /// <summary>Nothing will be scattered within this circle.</summary>
    public Land KeepClear(float x, float z, float radius) => KeepClear(new Vector2(x, z), new Vector2(x, z), radius);

    /// <summary>Nothing will be scattered on the colliders, solid or not, that are in these trees by now.</summary>
    public Land KeepClearOf(params IEnumerable<Node> things)
    {
        foreach (var collider in things.SelectMany(thing => thing.GetAllInChildren<Collider>(includeInactive: true)))
        {
            // The centre is brought into the land's space while the extents are used as they are,
            // which fits a land that is not turned or scaled.
            var (center, half) = (Node.InverseTransformPoint(collider.Bounds.Center), collider.Bounds.Extents);
            var largest = collider.IsTrigger ? LargestMat : LargestThing;
            if (collider is MeshCollider || collider.Node.IsUnder(Node) || MathF.Max(half.X, half.Z) * 2 > largest)
                continue;
            // The box becomes a segment along its longer side with the shorter half as radius: one
            // of 8 by 2 gives a radius of 1, a reach of (3, 0) and so a segment 6 long, cleared to
            // 1.15 around.
            var radius = MathF.Min(half.X, half.Z);
            var (middle, reach) = (new Vector2(center.X, center.Z), new Vector2(half.X - radius, half.Z - radius));
            KeepClear(middle - reach, middle + reach, radius * 1.15f);
        }

        return this;
    }

    /// <summary>Strews the biome's undergrowth in loose clumps, clear of the paths and of whatever stands beside this land.</summary>
    public Land Dress(float density = 1)
    {
        KeepClearOf(Node.Parent!);
        // The number of spots grows with the density: 4 halves the spacing to 1.25, which gives
        // four times as many.
        var (plants, spacing) = (Biome.Undergrowth(), 2.5f / MathF.Sqrt(density));
        foreach (var spot in Spots(Plot.Bounds, spacing))
        {
            // Slow noise makes the clumps. Below about 0.21 the chance is nothing, at 0.5 it is
            // 0.55, and from about 0.74 every spot passes. Depth is asked last because it walks
            // the whole outline.
            var lushness = Maths.PerlinNoise(spot.X / 7 + 40, spot.Y / 7);
            if (
                plants.Length > 0
                && _random.Value < lushness * 1.9f - 0.4f
                && IsClear(spot, 0.5f)
                && Plot.Depth(spot) > 0.8f
            )
                Plant(_random.Pick(plants), spot, isTall: false);
        }

        return this;
    }

    /// <summary>Fills an area with the biome's trees, or with other tall things.</summary>
    public Land Forest(Plot area, float spacing = 5, Mesh[]? trees = null) =>
        Scatter(trees ?? Biome.Trees(), area.Bounds, spacing, spot => area.Depth(spot) > 0 && Plot.Depth(spot) > 1.5f);

    /// <summary>Fills the land outside a glade with the biome's trees, to that depth, and edges the glade with props.</summary>
    public Land ForestAround(Plot glade, float depth = 30, float spacing = 5)
    {
        var area = new Rect(glade.Bounds.Min - new Vector2(depth), glade.Bounds.Max + new Vector2(depth));
        // Depth is negative outside the glade, so its negation is the distance from the glade's
        // edge. The first 2.5 stay free of trees, which leaves room for the props that Line stands
        // 0.9 outside the edge.
        Scatter(
            Biome.Trees(),
            area,
            spacing,
            spot => -glade.Depth(spot) is var away && away > 2.5f && away < depth && Plot.Depth(spot) > 1.5f
        );
        return Line(glade, -0.9f, 0.5f, Biome.Props());
    }

    /// <summary>Stands the biome's props, or other things, here and there just inside the shore.</summary>
    public Land Fringe(float share = 0.35f, Mesh[]? things = null) =>
        KeepClearOf(Node.Parent!).Line(Plot, 1.3f, share, things ?? Biome.Props());

    /// <summary>
    /// Floor, not a bare cast, keeps tiles the same size across zero: -3 belongs to tile -1, where
    /// a cast would put it in tile 0.
    /// </summary>
    private static (int X, int Z) TileOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / TileSize), (int)MathF.Floor(point.Y / TileSize));

    /// <summary>
    /// Files the clearing under each tile that a spot too close to it could lie in, so that IsClear
    /// need look at one tile only. A circle at (10, 10) of radius 1 reaches from 4 to 16 and is
    /// listed in four tiles.
    /// </summary>
    private Land KeepClear(Vector2 from, Vector2 to, float radius)
    {
        var reach = new Vector2(radius + WidestPlant);
        var (first, last) = (TileOf(Vector2.Min(from, to) - reach), TileOf(Vector2.Max(from, to) + reach));
        for (var x = first.X; x <= last.X; x++)
        {
            for (var z = first.Z; z <= last.Z; z++)
                (_clearings.GetValueOrDefault((x, z)) ?? (_clearings[(x, z)] = [])).Add((from, to, radius));
        }

        return this;
    }

    /// <summary>
    /// A tile without an entry has no clearing near it. Otherwise the spot must lie beyond the
    /// radius plus the margin of each one listed.
    /// </summary>
    private bool IsClear(Vector2 spot, float margin) =>
        !_clearings.TryGetValue(TileOf(spot), out var near)
        || near.TrueForAll(clearing =>
            MathF.Sqrt(Polygons.DistanceSquared(spot, clearing.From, clearing.To)) > clearing.Radius + margin
        );

    /// <summary>
    /// Staggered rows, each odd one shifted by half a spacing, with every point strayed by up to
    /// 0.36 of it. Spots can therefore fall a little outside the area, and callers must test them.
    /// The spacing must be above zero for the loops to advance.
    /// </summary>
    private IEnumerable<Vector2> Spots(Rect area, float spacing)
    {
        for (var row = 0; area.Min.Y + row * spacing * 0.87f < area.Max.Y; row++)
        {
            for (var x = area.Min.X + row % 2 * spacing / 2; x < area.Max.X; x += spacing)
                yield return new Vector2(x, area.Min.Y + row * spacing * 0.87f)
                    + _random.InsideUnitCircle() * (spacing * 0.36f);
        }
    }

    private Land Scatter(Mesh[] things, Rect area, float spacing, Func<Vector2, bool> belongs)
    {
        // Spots are drawn and tested one at a time, so each test sees the clearings of the things
        // planted just before. Tall things thus stand more than 0.9 + 2 apart. Turning this into a
        // list first would lose that.
        foreach (var spot in Spots(area, spacing).Where(spot => things.Length > 0 && IsClear(spot, 2) && belongs(spot)))
        {
            Plant(_random.Pick(things), spot, isTall: true);
            KeepClear(spot, spot, 0.9f);
        }

        return this;
    }

    /// <summary>
    /// Walks the outline in steps of 3.5. On a clockwise outline the offset points inward, so a
    /// negative inset lands outside.
    /// </summary>
    private Land Line(Plot outline, float inset, float share, Mesh[] things)
    {
        const float Spacing = 3.5f;
        var ahead = 0f;
        foreach (var (from, to) in outline.Edges())
        {
            var (length, heading) = (Vector2.Distance(from, to), Vector2.Normalize(to - from));
            for (; ahead < length; ahead += Spacing)
            {
                var spot = from + heading * ahead + new Vector2(heading.Y, -heading.X) * inset;
                if (things.Length == 0 || _random.Value > share || !IsClear(spot, 1) || Plot.Depth(spot) < 1)
                    continue;
                Plant(_random.Pick(things), spot, isTall: true, turn: 40);
                KeepClear(spot, spot, 1);
            }

            // What is left of a step carries over the corner: an edge 5 long gets spots at 0 and
            // 3.5, and the next edge starts at 2.
            ahead -= length;
        }

        return this;
    }

    /// <summary>Things face the camera, give or take the turn.</summary>
    private void Plant(Mesh mesh, Vector2 spot, bool isTall, float turn = 180)
    {
        var pose = Matrix4x4.CreateScale(_random.Range(0.85f, 1.2f));
        pose *= Matrix4x4.CreateRotationY((180 + _random.Range(-turn, turn)) * Maths.DegToRad);
        // Set after scale and turn, so that neither moves the spot.
        pose.Translation = spot.AtHeight(0);
        var (x, z) = TileOf(spot);
        (_tiles.GetValueOrDefault((x, z, isTall)) ?? StartTile(x, z, isTall)).Add(
            (mesh, pose, _random.Range(0.94f, 1.06f))
        );
    }

    private List<(Mesh Mesh, Matrix4x4 Pose, float Brightness)> StartTile(int x, int z, bool isTall)
    {
        // The bounds are fixed before anything is planted. Things may lean over the tile's edge by
        // 5, and low ones must stay under 2.
        var (corner, margin) = (new Vector2(x, z) * TileSize, new Vector2(WidestPlant));
        var bounds = new Bounds(
            (corner - margin).AtHeight(0),
            (corner + new Vector2(TileSize) + margin).AtHeight(isTall ? TallestPlant : 2)
        );
        // The builder holds this same list, so whatever is planted before the tile is first seen
        // will be in its mesh.
        var plants = _tiles[(x, z, isTall)] = [];
        var tile = Patchwork.Show(
            Node,
            "Scenery",
            bounds,
            all => plants.ForEach(plant => all.Copy(plant.Mesh, plant.Pose, plant.Brightness))
        );
        tile.CastsShadow = isTall;
        return plants;
    }
}
