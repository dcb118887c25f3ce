/*
 * Renders a model in software to a small texture with an inked outline. Paint drives one painter
 * per icon: Faces turns the meshes into lit triangles in view space, Draw scales them to the
 * picture and fills them against a depth buffer, Outline inks the surroundings, and Shrink
 * averages the enlarged picture down. The order is fixed, because Outline overwrites the depths
 * with distances and Shrink reads the colours that both earlier steps wrote. In the colour buffer,
 * a W of 0 marks an empty pixel.
 */
using System.Buffers;

namespace Brinefall.Engine;

/// <summary>Paints a model into a small outlined picture. It needs no window, so icons are plain textures.</summary>
internal sealed class IconPainter
{
    private const int Oversampling = 3;

    /// <summary>
    /// Applied after the model has been turned, so the light stays fixed to the picture rather than
    /// to the model.
    /// </summary>
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.35f, 0.62f, -0.7f));
    private static readonly Vector3 Shade = new(0.68f, 0.68f, 0.8f);
    private static readonly Vector3 Sun = new(0.56f, 0.52f, 0.36f);

    private readonly IconView _view;
    private readonly int _size;
    private readonly Vector4[] _colors;
    private readonly float[] _depths;

    private IconPainter(IconView view)
    {
        (_view, _size) = (view, view.Pixels * Oversampling);
        _colors = ArrayPool<Vector4>.Shared.Rent(_size * _size);
        _depths = ArrayPool<float>.Shared.Rent(_size * _size);
        // Rented arrays may hold old data and be longer than asked for, so they are reset here and
        // later loops run to _size * _size, not to Length.
        Array.Clear(_colors);
        Array.Fill(_depths, float.MaxValue);
    }

    public static Texture Paint(Node model, IconView view)
    {
        var painter = new IconPainter(view);
        painter.Draw(Faces(model, view));
        painter.Outline();
        var icon = painter.Shrink();
        ArrayPool<Vector4>.Shared.Return(painter._colors);
        ArrayPool<float>.Shared.Return(painter._depths);
        return icon;
    }

    private static List<Face> Faces(Node model, IconView view)
    {
        // Turns the model by the inverse of the viewer's rotation, then rolls the picture. With
        // all three angles at 0, the half turn takes (1, 2, 3) to (-1, 2, -3).
        var turn =
            Quaternion.Euler(0, 0, view.Roll) * Quaternion.Conjugate(Quaternion.Euler(view.Pitch, 180 + view.Yaw, 0));
        List<Face> faces = [];
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>())
        {
            if (renderer is not { Enabled: true, Mesh: { } mesh })
                continue;
            var points = new Vector3[mesh.Positions.Length];
            renderer.Pose(points);
            // A negative determinant reverses the winding. Swapping the last two corners restores
            // it, or Fill would drop the front faces and the light would fall on the wrong side.
            var mirrored = renderer.Node.WorldMatrix.GetDeterminant() < 0;
            for (var corner = 0; corner + 2 < mesh.CornerCount; corner += 3)
            {
                var vertex = mesh.VertexAt(corner);
                var a = turn.Rotate(points[vertex]);
                var b = turn.Rotate(points[mesh.VertexAt(corner + (mirrored ? 2 : 1))]);
                var c = turn.Rotate(points[mesh.VertexAt(corner + (mirrored ? 1 : 2))]);
                var color = (mesh.Colors.Length > 0 ? mesh.Colors[vertex] : Color.White) * renderer.Material.Color;
                // One normal and the first corner's colour serve the whole face. Full light adds
                // up to (1.24, 1.20, 1.16), hence the cap at one below; a glow of 1 replaces the
                // light with plain white.
                var light =
                    Shade + Sun * MathF.Max(0, Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), ToLight));
                light = Vector3.Lerp(light, Vector3.One, mesh.Glow.Length > 0 ? mesh.Glow[vertex] : 0);
                faces.Add(new Face(a, b, c, Vector4.Min(color.ToVector4() * new Vector4(light, 1), Vector4.One)));
            }
        }

        return faces;
    }

    private static float Side(Vector3 from, Vector3 to, float x, float y) =>
        (to.Y - from.Y) * (x - from.X) - (to.X - from.X) * (y - from.Y);

    private void Draw(List<Face> faces)
    {
        var points = faces.SelectMany(face => new[] { face.A, face.B, face.C }).ToList();
        if (points.Count == 0)
            return;
        // Crop is the share of the height kept, from the top: for heights 0 to 2 and a crop of
        // 0.75 the floor is 0.5. The small margin keeps points lying exactly on the floor.
        var floor = float.Lerp(points.Max(point => point.Y), points.Min(point => point.Y), _view.Crop) - 1e-4f;
        var shown = points.FindAll(point => point.Y >= floor);
        var frame = new Bounds(shown.Aggregate(Vector3.Min), shown.Aggregate(Vector3.Max));
        // Leaves room for the outline on both sides plus 12 fine pixels in all. At 64 pixels and
        // an outline of 0.05 that is 192 * 0.9 - 12 = 160.8 for the longer side.
        var scale = (_size * (1 - 2 * _view.Outline) - 4 * Oversampling) / MathF.Max(frame.Size.X, frame.Size.Y);
        Vector3 Place(Vector3 point) => (point - frame.Center) * scale + new Vector3(_size / 2f);

        var lowestRow = (int)Place(new Vector3(floor)).Y;
        // Opaque faces go first, so that translucent ones have something to blend with.
        foreach (var face in faces.OrderBy(face => face.Color.W < 1))
            Fill(new Face(Place(face.A), Place(face.B), Place(face.C), face.Color), lowestRow);
    }

    private void Fill(Face face, int lowestRow)
    {
        var (a, b, c, color) = face;
        // Twice the signed area: corners (0, 0), (0, 4), (4, 0) give 16. Faces turned away or seen
        // edge-on give no positive area and are skipped.
        var area = Side(a, b, c.X, c.Y);
        if (!(area > 0))
            return;
        var min = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(_size - 1));
        for (var y = Math.Max((int)min.Y, lowestRow); y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                // The three weights add up to the area, so dividing by it interpolates the depth.
                // At (1, 1) in that triangle they are 8, 4 and 4; a negative one means the pixel
                // lies outside.
                var (wa, wb, wc) = (Side(b, c, x, y), Side(c, a, x, y), Side(a, b, x, y));
                var (depth, i) = ((wa * a.Z + wb * b.Z + wc * c.Z) / area, y * _size + x);
                if (wa < 0 || wb < 0 || wc < 0 || depth >= _depths[i])
                    continue;
                _depths[i] = depth;
                _colors[i] =
                    _colors[i].W == 0 ? color with { W = 1 } : Vector4.Lerp(_colors[i], color, color.W) with { W = 1 };
            }
        }
    }

    /// <summary>Inks every empty pixel near a painted one, by two sweeps of a distance transform.</summary>
    private void Outline()
    {
        const float Diagonal = 1.4142f;
        var (distances, count) = (_depths, _size * _size);
        for (var i = 0; i < count; i++)
            distances[i] = _colors[i].W > 0 ? 0 : _size;

        // Takes the shortest way through four neighbours already visited: those before i for step
        // 1, those after it for step -1. The loops' starting points keep the diagonal neighbour
        // inside the buffer.
        void Relax(int i, int step)
        {
            var row = step * _size;
            var straight = MathF.Min(distances[i - step], distances[i - row]) + 1;
            var across = MathF.Min(distances[i - row - 1], distances[i - row + 1]) + Diagonal;
            distances[i] = MathF.Min(distances[i], MathF.Min(straight, across));
        }

        for (var i = _size + 1; i < count; i++)
            Relax(i, 1);
        for (var i = count - _size - 2; i >= 0; i--)
            Relax(i, -1);
        for (var i = 0; i < count; i++)
        {
            if (distances[i] > 0 && distances[i] <= _view.Outline * _size)
                _colors[i] = _view.Ink.ToVector4();
        }
    }

    private Texture Shrink() =>
        Texture.Paint(
            _view.Pixels,
            _view.Pixels,
            pixel =>
            {
                // Finds the first of the 3 by 3 fine pixels: for pixel (2, 1) and a size of 192 it
                // is (192 + 2) * 3 = 582, which is row 3, column 6.
                var (sum, first) = (Vector4.Zero, ((int)pixel.Y * _size + (int)pixel.X) * Oversampling);
                for (var i = 0; i < Oversampling * Oversampling; i++)
                    sum += _colors[first + i / Oversampling * _size + i % Oversampling];
                // Dividing by the summed W leaves empty pixels out of the colour, so edges do not
                // darken; they only lower the alpha, as 3 opaque pixels of 9 give a third.
                return sum.W == 0
                    ? Color.Clear
                    : Color.From(sum / sum.W).WithAlpha(sum.W / (Oversampling * Oversampling));
            }
        );

    private readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Vector4 Color);
}
