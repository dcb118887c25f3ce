using System.Buffers;

namespace Brinefall.Desktop;

/// <summary>
/// A mesh renderer's triangles in world space, kept until it moves or changes. Copying just the ones that face a view
/// and lie in it makes the whole world a call or two, and halves the work of a driver that has no graphics card.
/// </summary>
internal sealed class BakedMesh(MeshRenderer renderer)
{
    // Neighbours in a mesh tend to be neighbours in space, so large meshes are culled by runs of triangles.
    private const int RunLength = 32;
    private const float DarkRune = 0.3f;

    private enum Side
    {
        Outside,
        Inside,
        Crossing,
    }

    private SolidVertex[] _corners = [];
    private Vector4[] _planes = [];
    private Bounds[] _runs = [];
    private Frost[] _frostOfRuns = [];
    private int _triangles;
    private (Mesh? Mesh, int Version, Color Color, Shading Shading, float Blend) _paintedAs;
    private int _placedAt;

    // The corners of the triangles that face the sun, in runs of their own, kept while neither it nor the mesh moves:
    // the shadows need no others, and most meshes stand still under a sun that does too.
    private Vector3[] _sunward = [];
    private Bounds[] _sunwardRuns = [];
    private int _sunwardTriangles;
    private Vector4? _sunwardOf;

    public MeshRenderer Renderer => renderer;

    public long LastUsed { get; set; }

    /// <summary>Whether the bakery holds it; a released one holds no triangles and is painted afresh when next used.</summary>
    public bool IsKept { get; set; }

    public bool HasSeeThroughVertices { get; private set; }

    public bool HasSnow { get; private set; }

    /// <summary>The frame at which its triangles were last put in place.</summary>
    public long PlacedOn { get; private set; }

    /// <summary>The still shadows that it was drawn into, unless it has moved since; 0 for none.</summary>
    public int ShadowedIn { get; set; }

    public ReadOnlySpan<SolidVertex> Corners => _corners.AsSpan(0, _triangles * 3);

    /// <summary>Each triangle's unit normal and offset: the dot product with a view's eye is positive if it faces it.</summary>
    public ReadOnlySpan<Vector4> Planes => _planes.AsSpan(0, _triangles);

    public void Refresh(Mesh mesh, long frame)
    {
        mesh.Prepare();
        var material = renderer.Material;
        var blend = material.Shading == Shading.Rune ? material.GetFloat("_ColorBlend") : 1;
        var look = (mesh, mesh.Version, material.Color, material.Shading, blend);
        var repaint = look != _paintedAs;
        if (repaint)
            Paint(mesh, material, blend);
        if (repaint || _placedAt != renderer.Revision)
        {
            Place(mesh);
            (PlacedOn, ShadowedIn) = (frame, 0);
        }
        (_paintedAs, _placedAt) = (look, renderer.Revision);
    }

    public void CopyTo(ClippedStreams<SolidVertex> streams, in View view, bool bothSides) =>
        CopyRuns(streams, view, bothSides, kind: null, _triangles);

    /// <summary>Sends each run of triangles to the shader that the frost needs there; without snow, to the plainest.</summary>
    public void CopyTo(FrostedStreams streams, in View view, bool bothSides)
    {
        if (!HasSnow)
        {
            CopyTo(streams.Plain, view, bothSides);
            return;
        }

        var runs = (_triangles + RunLength - 1) / RunLength;
        Fit(ref _frostOfRuns, runs);
        Span<int> triangles = stackalloc int[(int)Frost.Edge + 1];
        for (var run = 0; run < runs; run++)
        {
            var kind = streams.KindAt(_runs[run]);
            _frostOfRuns[run] = kind;
            triangles[(int)kind] += Math.Min(RunLength, _triangles - run * RunLength);
        }

        for (var kind = Frost.None; kind <= Frost.Edge; kind++)
        {
            if (triangles[(int)kind] > 0)
                CopyRuns(streams.For(kind), view, bothSides, kind, triangles[(int)kind]);
        }
    }

    /// <param name="triangles">At most how many it may copy: those of that kind, or all.</param>
    private void CopyRuns(ClippedStreams<SolidVertex> streams, in View view, bool bothSides, Frost? kind, int triangles)
    {
        var inside = streams.Inside.Reserve(triangles * 3);
        var crossing = streams.Crossing.Reserve(triangles * 3);
        var (eye, intoInside, intoCrossing) = (view.Eye, 0, 0);
        for (var first = 0; first < _triangles; first += RunLength)
        {
            var run = _runs[first / RunLength];
            if ((kind is not null && _frostOfRuns[first / RunLength] != kind) || !view.Frustum.Touches(run))
                continue;
            var isInside = streams.Unclipped.Contains(run);
            for (var i = first; i < Math.Min(first + RunLength, _triangles); i++)
            {
                if (!bothSides && !(Vector4.Dot(_planes[i], eye) > 0))
                    continue;
                var side = isInside ? Side.Inside : SideOf(view.Frustum, streams.Unclipped, i);
                if (side == Side.Outside)
                    continue;
                var room = side == Side.Inside ? inside[Take3(ref intoInside)..] : crossing[Take3(ref intoCrossing)..];
                _corners.AsSpan(i * 3, 3).CopyTo(room);
            }
        }

        streams.Inside.Commit(intoInside);
        streams.Crossing.Commit(intoCrossing);
    }

    public void CopyOutlineTo(ClippedStreams<Vector3> streams, in View sun)
    {
        if (_sunwardOf != sun.Eye)
            FaceSun(sun.Eye);
        var inside = streams.Inside.Reserve(_sunwardTriangles * 3);
        var crossing = streams.Crossing.Reserve(_sunwardTriangles * 3);
        var (intoInside, intoCrossing) = (0, 0);
        for (var first = 0; first < _sunwardTriangles; first += RunLength)
        {
            var run = _sunwardRuns[first / RunLength];
            if (!sun.Frustum.Touches(run))
                continue;
            var end = Math.Min(first + RunLength, _sunwardTriangles);
            if (streams.Unclipped.Contains(run))
            {
                _sunward.AsSpan(first * 3, (end - first) * 3).CopyTo(inside[intoInside..]);
                intoInside += (end - first) * 3;
                continue;
            }

            for (var i = first; i < end; i++)
            {
                var corners = _sunward.AsSpan(i * 3, 3);
                var side = SideOf(sun.Frustum, streams.Unclipped, corners[0], corners[1], corners[2]);
                if (side == Side.Outside)
                    continue;
                corners.CopyTo(
                    side == Side.Inside ? inside[Take3(ref intoInside)..] : crossing[Take3(ref intoCrossing)..]
                );
            }
        }

        streams.Inside.Commit(intoInside);
        streams.Crossing.Commit(intoCrossing);
    }

    /// <summary>
    /// Drops the arrays that released meshes left for reuse, so that a collection can take them. The pool is the
    /// bakery's own: a shared one keeps what it is given for a minute or more, long after the scene that baked it.
    /// </summary>
    public static void DropStock()
    {
        Stock<SolidVertex>.Drop();
        Stock<Vector4>.Drop();
        Stock<Bounds>.Drop();
        Stock<Frost>.Drop();
        Stock<Vector3>.Drop();
    }

    public void Release()
    {
        Fit(ref _corners, 0);
        Fit(ref _planes, 0);
        Fit(ref _runs, 0);
        Fit(ref _frostOfRuns, 0);
        Fit(ref _sunward, 0);
        Fit(ref _sunwardRuns, 0);
        _sunwardOf = null;
        (_triangles, _sunwardTriangles, _paintedAs, _placedAt) = (0, 0, default, 0);
        (ShadowedIn, IsKept) = (0, false);
    }

    private static void Fit<T>(ref T[] array, int length)
    {
        if (length > 0 && array.Length >= length)
            return;
        Stock<T>.Pool.Return(array);
        array = Stock<T>.Pool.Rent(length);
    }

    /// <summary>Where a triangle's three corners go in a stream of which so many are written.</summary>
    private static int Take3(ref int written) => (written += 3) - 3;

    /// <summary>Where a triangle of a run that crosses the edge of a view, or of where it needs no clipping, lies.</summary>
    private Side SideOf(in Frustum frustum, in Frustum unclipped, int triangle) =>
        SideOf(
            frustum,
            unclipped,
            _corners[triangle * 3].Position,
            _corners[triangle * 3 + 1].Position,
            _corners[triangle * 3 + 2].Position
        );

    private static Side SideOf(in Frustum frustum, in Frustum unclipped, Vector3 a, Vector3 b, Vector3 c)
    {
        var bounds = new Bounds(
            Vector3.MinNative(a, Vector3.MinNative(b, c)),
            Vector3.MaxNative(a, Vector3.MaxNative(b, c))
        );
        return !frustum.Touches(bounds) ? Side.Outside
            : unclipped.Contains(bounds) ? Side.Inside
            : Side.Crossing;
    }

    private static float Weight(float[] weights, int vertex) => vertex < weights.Length ? weights[vertex] : 0;

    private void Paint(Mesh mesh, Material material, float runeBlend)
    {
        _triangles = mesh.TriangleCount;
        Fit(ref _corners, _triangles * 3);
        Fit(ref _planes, _triangles);
        Fit(ref _runs, _triangles / RunLength + 1);
        (HasSeeThroughVertices, HasSnow) = (false, false);
        for (var corner = 0; corner < _triangles * 3; corner++)
        {
            var vertex = mesh.VertexAt(corner);
            var color = vertex < mesh.Colors.Length ? mesh.Colors[vertex] * material.Color : material.Color;
            var glow = material.Shading == Shading.Unlit ? 1 : Weight(mesh.Glow, vertex);
            HasSeeThroughVertices |= color.A < 1;
            HasSnow |= Weight(mesh.Snow, vertex) > 0;
            _corners[corner].Color = (color * float.Lerp(1, DarkRune, glow * (1 - runeBlend))).Packed;
            _corners[corner].Weights = SolidVertex.PackWeights(
                Weight(mesh.Snow, vertex),
                glow * runeBlend,
                Weight(mesh.Sway, vertex)
            );
        }
    }

    private void FaceSun(Vector4 sun)
    {
        Fit(ref _sunward, _triangles * 3);
        Fit(ref _sunwardRuns, _triangles / RunLength + 1);
        var kept = 0;
        for (var i = 0; i < _triangles; i++)
        {
            if (!(Vector4.Dot(_planes[i], sun) > 0))
                continue;
            var (a, b, c) = (_corners[i * 3].Position, _corners[i * 3 + 1].Position, _corners[i * 3 + 2].Position);
            (_sunward[kept * 3], _sunward[kept * 3 + 1], _sunward[kept * 3 + 2]) = (a, b, c);
            var bounds = new Bounds(
                Vector3.MinNative(a, Vector3.MinNative(b, c)),
                Vector3.MaxNative(a, Vector3.MaxNative(b, c))
            );
            _sunwardRuns[kept / RunLength] =
                kept % RunLength == 0 ? bounds : _sunwardRuns[kept / RunLength].Including(bounds);
            kept++;
        }

        (_sunwardTriangles, _sunwardOf) = (kept, sun);
    }

    private void Place(Mesh mesh)
    {
        _sunwardOf = null;
        var points = Stock<Vector3>.Pool.Rent(mesh.Positions.Length);
        renderer.Pose(points);
        var facing = renderer.Node.WorldMatrix.GetDeterminant() < 0 ? -1 : 1;
        for (var i = 0; i < _triangles; i++)
        {
            var (a, b, c) = (
                points[mesh.VertexAt(i * 3)],
                points[mesh.VertexAt(i * 3 + 1)],
                points[mesh.VertexAt(i * 3 + 2)]
            );

            // A triangle without area gets a plane that is not a number, which faces no view.
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a)) * facing;
            _planes[i] = new Vector4(normal, -Vector3.Dot(normal, a));
            var corners = _corners.AsSpan(i * 3, 3);
            (corners[0].Position, corners[1].Position, corners[2].Position) = (a, b, c);
            corners[0].Normal = corners[1].Normal = corners[2].Normal = SolidVertex.PackNormal(normal);

            var bounds = new Bounds(
                Vector3.MinNative(a, Vector3.MinNative(b, c)),
                Vector3.MaxNative(a, Vector3.MaxNative(b, c))
            );
            _runs[i / RunLength] = i % RunLength == 0 ? bounds : _runs[i / RunLength].Including(bounds);
        }

        Stock<Vector3>.Pool.Return(points);
        if (mesh.Normals.Length == mesh.Positions.Length)
            TurnOwnNormals(mesh);
    }

    private void TurnOwnNormals(Mesh mesh)
    {
        if (!Matrix4x4.Invert(renderer.Node.WorldMatrix, out var inverse))
            return;
        var turn = Matrix4x4.Transpose(inverse);
        for (var corner = 0; corner < _triangles * 3; corner++)
        {
            var normal = Vector3.TransformNormal(mesh.Normals[mesh.VertexAt(corner)], turn);
            _corners[corner].Normal = SolidVertex.PackNormal(Vector3.Normalize(normal));
        }
    }

    /// <summary>The arrays of one kind that released meshes gave back. One that comes back after a drop is kept anew.</summary>
    private static class Stock<T>
    {
        // Walking about, hundreds of small meshes go out of sight together and come back; a pool that kept only a few
        // dozen of a size would make them all anew.
        private const int MostOfASize = 1000;
        private const int Longest = 1 << 20;

        public static ArrayPool<T> Pool { get; private set; } = ArrayPool<T>.Create(Longest, MostOfASize);

        public static void Drop() => Pool = ArrayPool<T>.Create(Longest, MostOfASize);
    }
}
