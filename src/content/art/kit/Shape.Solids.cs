namespace Brinefall.Content;

// Solids stand on the origin, unless their summary says otherwise.
public sealed partial class Shape
{
    public Shape Box(float width, float height, float depth, Color color) =>
        Taper(width, height, depth, width, depth, color);

    /// <summary>A box whose top is another size; a top of no width makes a gable.</summary>
    public Shape Taper(float width, float height, float depth, float topWidth, float topDepth, Color color) =>
        Loft(color, Rectangle(width, depth, 0), Rectangle(topWidth, topDepth, height));

    /// <summary>A box with a bevelled top, which catches the light.</summary>
    public Shape Slab(float width, float height, float depth, Color color)
    {
        var bevel = 0.22f * MathF.Min(height, MathF.Min(width, depth));
        return Loft(
            color,
            Rectangle(width, depth, 0),
            Rectangle(width, depth, height - bevel),
            Rectangle(width - 2 * bevel, depth - 2 * bevel, height)
        );
    }

    /// <summary>Turns a profile about the y axis, with a flat side towards +z. The profile runs upwards on the outside.</summary>
    public Shape Lathe(int sides, Color color, params (float Radius, float Y)[] profile) =>
        Loft(color, [.. profile.Select(point => Circle(sides, point.Radius, point.Y))]);

    public Shape Cylinder(float radius, float height, Color color, int sides = 8) =>
        Lathe(sides, color, (radius, 0), (radius, height));

    public Shape Cone(float radius, float height, Color color, int sides = 6) =>
        Lathe(sides, color, (radius, 0), (0, height));

    /// <summary>Centred on the origin.</summary>
    public Shape Ball(float radius, Color color, int sides = 6, int bands = 4) =>
        Lathe(sides, color, [.. Enumerable.Range(0, bands + 1).Select(i => OnArc(radius, 180f * i / bands - 90))]);

    public Shape Dome(float radius, Color color, int sides = 8, int bands = 3) =>
        Lathe(sides, color, [.. Enumerable.Range(0, bands + 1).Select(i => OnArc(radius, 90f * i / bands))]);

    /// <summary>A small irregular lump, centred on the origin.</summary>
    public Shape Pebble(float radius, Color color) =>
        Twisted(5, color, (0, -0.85f), (0.9f, -0.4f), (0.9f, 0.4f), (0, 0.85f)).Rough(0.2f).Size(radius);

    /// <summary>A faceted boulder, slightly sunk into the ground, about 1.4 radii high.</summary>
    public Shape Rock(float radius, Color color) =>
        Twisted(6, color, (0.85f, -0.15f), (1.05f, 0.5f), (0.68f, 1.15f), (0, 1.4f))
            .Rough(0.17f)
            .Size(radius)
            .Turn(y: Random.Range(0f, 360))
            .Shade(0.82f);

    /// <summary>A pointed crystal.</summary>
    public Shape Crystal(float radius, float height, Color color, int sides = 5) =>
        Lathe(sides, color, (radius * 0.7f, 0), (radius, height * 0.68f), (0, height)).Fade(color.Pale(0.42f));

    /// <summary>A round stick between two points; a tip of 0 makes a spike.</summary>
    public Shape Rod(Vector3 from, Vector3 to, float radius, Color color, float? tip = null, int sides = 5) =>
        Lathe(sides, color, (radius, 0), (tip ?? radius, Vector3.Distance(from, to))).Along(from, to);

    /// <summary>A square timber between two points.</summary>
    public Shape Beam(Vector3 from, Vector3 to, float width, Color color, float? thickness = null) =>
        Box(width, Vector3.Distance(from, to), thickness ?? width, color).Along(from, to);

    /// <summary>A trunk with sawn ends between two points.</summary>
    public Shape Log(Vector3 from, Vector3 to, float radius, Color? bark = null, int sides = 6) =>
        Cylinder(radius, Vector3.Distance(from, to), bark ?? Palette.Bark, sides)
            .Paint(Palette.CutWood, (_, normal) => MathF.Abs(normal.Y) > 0.9f)
            .Along(from, to);

    /// <summary>A tube through the points that narrows to <paramref name="tip"/>: a horn, a tail, a root.</summary>
    public Shape Horn(float radius, float tip, Color color, params Vector3[] points)
    {
        var rings = new Vector3[points.Length][];
        var (turn, heading) = (Quaternion.Identity, Vector3.UnitY);
        for (var i = 0; i < points.Length; i++)
        {
            var next = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            (turn, heading) = (Quaternion.FromTo(heading, next) * turn, next);
            var circle = Circle(5, Maths.Lerp(radius, tip, i / (points.Length - 1f)), 0);
            rings[i] = [.. circle.Select(point => points[i] + turn.Rotate(point))];
        }

        return Loft(color, rings);
    }

    /// <summary>A ring that lies flat around the origin; a part of one starts at +z and runs towards +x.</summary>
    public Shape Hoop(float radius, float thickness, Color color, int sides = 10, float degrees = 360)
    {
        Vector3[] section =
        [
            new(0, thickness, radius),
            new(0, 0, radius + thickness),
            new(0, -thickness, radius),
            new(0, 0, radius - thickness),
        ];
        var rings = Enumerable
            .Range(0, sides + 1)
            .Select(i => section.Select(point => Quaternion.Euler(0, degrees * i / sides, 0).Rotate(point)).ToArray());
        return Loft(color, [.. rings], capped: degrees < 360);
    }

    /// <summary>A flat patch that looks up.</summary>
    public Shape Disc(float radius, Color color, int sides = 8)
    {
        Begin().Face(color, Circle(sides, radius, 0));
        return this;
    }

    /// <summary>A flat upright rectangle that looks along +z.</summary>
    public Shape Panel(float width, float height, Color color)
    {
        var half = width / 2;
        Begin().Face(color, new(-half, 0, 0), new(half, 0, 0), new(half, height, 0), new(-half, height, 0));
        return this;
    }

    /// <summary>A convex sheet through the points, seen from both sides: a leaf, a flag, a wing.</summary>
    public Shape Sheet(Color color, params Vector3[] points)
    {
        Begin().Face(color, points);
        Face(color, [.. Enumerable.Reverse(points)]);
        return this;
    }

    /// <summary>Any outline in the xy plane, given a thickness on both sides of it.</summary>
    public Shape Prism(float thickness, Color color, params (float X, float Y)[] outline)
    {
        var points = Outlines.Anticlockwise(outline);
        var half = new Vector3(0, 0, thickness / 2);
        Loft(
            color,
            [
                [.. points.Select(point => point - half)],
                [.. points.Select(point => point + half)],
            ],
            capped: false
        );
        foreach (var (a, b, c) in Outlines.Triangulate(points))
        {
            _corners.AddRange(new(a + half, color), new(b + half, color), new(c + half, color));
            _corners.AddRange(new(a - half, color), new(c - half, color), new(b - half, color));
        }

        return this;
    }

    /// <summary>An outline in the xy plane that rises on both sides to a point above its middle: a blade, a star, an ear.</summary>
    public Shape Facet(float thickness, Color color, params (float X, float Y)[] outline)
    {
        var points = Outlines.Anticlockwise(outline);
        var middle = points.Aggregate(Vector3.Add) / points.Length;
        Vector3[] Peak(float z) => [.. points.Select(_ => middle with { Z = z })];
        return Loft(color, [Peak(-thickness / 2), points, Peak(thickness / 2)], capped: false);
    }

    /// <summary>Skins rings of equally many points, each running anticlockwise as seen from the next.</summary>
    public Shape Loft(Color color, params Vector3[][] rings) => Loft(color, rings, capped: true);

    /// <summary>A loft that is open at both ends.</summary>
    public Shape Wall(Color color, params Vector3[][] rings) => Loft(color, rings, capped: false);

    private static (float Radius, float Y) OnArc(float radius, float degrees) =>
        (
            MathF.Abs(degrees) >= 90 ? 0 : radius * MathF.Cos(degrees * Maths.DegToRad),
            radius * MathF.Sin(degrees * Maths.DegToRad)
        );

    private static Vector3[] Rectangle(float width, float depth, float y) =>
        [
            new(width / 2, y, depth / 2),
            new(width / 2, y, -depth / 2),
            new(-width / 2, y, -depth / 2),
            new(-width / 2, y, depth / 2),
        ];

    private static Vector3[] Circle(int sides, float radius, float y, float phase = 0.5f)
    {
        var points = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + phase) / sides);
            points[i] = new Vector3(sin * radius, y, cos * radius);
        }

        return points;
    }

    private Shape Loft(Color color, Vector3[][] rings, bool capped)
    {
        Begin();
        for (var level = 1; level < rings.Length; level++)
        {
            var (low, high) = (rings[level - 1], rings[level]);
            for (var i = 0; i < low.Length; i++)
                Face(color, low[i], low[(i + 1) % low.Length], high[(i + 1) % low.Length], high[i]);
        }

        if (capped)
        {
            Face(color, [.. Enumerable.Reverse(rings[0])]);
            Face(color, rings[^1]);
        }

        return this;
    }

    // Each ring is half a step back from the one below, which cuts the surface into even triangles.
    private Shape Twisted(int sides, Color color, params (float Radius, float Y)[] profile) =>
        Loft(color, [.. profile.Select((point, level) => Circle(sides, point.Radius, point.Y, -0.5f * level))]);

    private Shape Along(Vector3 from, Vector3 to) => Turn(x: 90).Turn(Quaternion.LookRotation(to - from)).At(from);
}
