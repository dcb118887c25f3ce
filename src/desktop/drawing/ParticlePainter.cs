/*
 * Works out each particle's triangles afresh at every call, by one of two paths that IsSolid tells
 * apart. DrawFlat lays a textured quad per particle into the blended batch, while DrawSolid poses
 * a small mesh and adds its faces to a stream of solid vertices. Both start from Evaluate, which
 * derives position, size and colour from the particle's age and its emitter's style and node, and
 * writes nothing back. The pictures and meshes are built once, as static fields, and only read
 * afterwards.
 */
namespace Brinefall.Desktop;

/// <summary>Turns particles into triangles. Flat ones fade out; solid ones shrink away.</summary>
internal static class ParticlePainter
{
    private const int PictureSize = 96;
    private const float StreakSeconds = 0.07f;

    private static readonly Texture Glow = Picture(at => MathF.Pow(Maths.SmoothStep(1 - at.Length()), 1.5f));
    /// <summary>
    /// The steep factor leaves only a narrow soft rim: alpha comes down to 1 at radius 0.97 - 1/14,
    /// about 0.9, and to 0 at 0.97, just inside the picture's border at 1.
    /// </summary>
    private static readonly Texture Puff = Picture(at => (0.97f - at.Length()) * 14);
    private static readonly Texture Ring = Picture(at =>
        MathF.Min((0.98f - at.Length()) * 30, (at.Length() - 0.74f) * 6)
    );
    private static readonly Texture Star = Picture(at =>
        (1 - MathF.Pow(MathF.Abs(at.X), 0.55f) - MathF.Pow(MathF.Abs(at.Y), 0.55f)) * 12
    );
    private static readonly Vector3[] Chip = Bipyramid(3, new Vector3(0.55f, 0.4f, 0.4f));
    private static readonly Vector3[] Ball = Icosahedron();

    /// <summary>
    /// A sprite makes even a chip or a ball flat, since the meshes carry no picture.
    /// </summary>
    public static bool IsSolid(ParticleStyle style) =>
        style is { Sprite: null, Shape: ParticleShape.Chip or ParticleShape.Ball };

    public static void DrawFlat(FlatBatch batch, ParticleEmitter emitter, in View view)
    {
        var style = emitter.Style;
        var region = batch.Use(style.Sprite?.Texture ?? PictureOf(style.Shape));
        var plane = style.LiesFlat ? Quaternion.Euler(90, 0, 0) : view.Rotation;
        var (planeRight, planeUp) = (plane.Rotate(Vector3.Right), plane.Rotate(Vector3.Up));
        foreach (ref readonly var particle in emitter.Particles())
        {
            var (position, size, color, life) = Evaluate(emitter, particle);
            var (sin, cos) = MathF.SinCos((particle.Angle + particle.Spin * particle.Age) * Maths.DegToRad);
            var (right, up) = ((planeRight * cos - planeUp * sin) * size, (planeRight * sin + planeUp * cos) * size);
            if (style.Shape == ParticleShape.Streak)
            {
                // A streak ignores its spin: it is stretched along the way it covers in 0.07
                // seconds, so at speed 10 it is 0.7 plus its size long. The cross product turns
                // its width square to the line of sight.
                var trail =
                    particle.PositionAt(particle.Age + StreakSeconds, style) - particle.PositionAt(particle.Age, style);
                (right, up) = (
                    Vector3.Cross(trail, view.TowardsEye(position)).Normalized * size,
                    trail + trail.Normalized * size
                );
            }

            // Brought forward, a particle is not cut in half by the thing that it sprang from.
            if (!style.LiesFlat)
                position += view.TowardsEye(position) * (size * 0.6f);
            // Opacity starts at 0.3, is full from life 0.0875 to 0.6, then falls evenly to 0; at
            // 0.8 it is half.
            var alpha = color.A * MathF.Min(1, MathF.Min(0.3f + life * 8, (1 - life) * 2.5f));
            batch.Quad(
                position - (right + up) / 2,
                right,
                up,
                region,
                FlatVertex.Pack(color.WithAlpha(alpha), style.Glow)
            );
        }
    }

    /// <summary>
    /// Call it only for styles that IsSolid accepts, as any shape but a chip is drawn as a ball.
    /// </summary>
    public static void DrawSolid(VertexStream<SolidVertex> stream, ParticleEmitter emitter, in View view)
    {
        var shape = emitter.Style.Shape == ParticleShape.Chip ? Chip : Ball;
        var weights = SolidVertex.PackWeights(0, emitter.Style.Glow, 0);
        foreach (ref readonly var particle in emitter.Particles())
        {
            var (position, size, color, life) = Evaluate(emitter, particle);
            var turn = particle.Angle + particle.Spin * particle.Age;
            var pose = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(turn, particle.Angle * 3, turn * 0.6f));
            // Full size lasts from life 0.1 to two thirds. The scaling multiplies the whole
            // matrix, so the translation must be set after it.
            pose *= size * Maths.SmoothStep(MathF.Min(0.4f + life * 6, (1 - life) * 3));
            pose.Translation = position;
            var (packed, towardsEye) = (color.Packed, view.TowardsEye(position));
            for (var i = 0; i < shape.Length; i += 3)
            {
                var (a, b, c) = (
                    Vector3.Transform(shape[i], pose),
                    Vector3.Transform(shape[i + 1], pose),
                    Vector3.Transform(shape[i + 2], pose)
                );
                var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                var corner = new SolidVertex(a, packed, SolidVertex.PackNormal(normal), weights);
                // Faces turned from the eye are dropped here, which relies on the meshes listing
                // their corners so that normals point outwards. A face shrunk to a point has a NaN
                // normal, fails the comparison and is dropped too.
                if (Vector3.Dot(normal, towardsEye) > 0)
                    stream.Add(corner, corner with { Position = b }, corner with { Position = c });
            }
        }
    }

    private static (Vector3 Position, float Size, Color Color, float Life) Evaluate(
        ParticleEmitter emitter,
        in Particle particle
    )
    {
        // Life runs from 0 at birth to 1 at the end of the lifetime. With an EndSize of 3, half a
        // life gives 0.5 * 1.5 = 0.75 of the growth, so 2.5 times the size.
        var (style, life) = (emitter.Style, particle.Age / particle.Lifetime);
        var position = particle.PositionAt(particle.Age, style);

        // Growth starts fast and settles, as a puff's does; shrinking is even.
        var size = particle.Size * float.Lerp(1, style.EndSize, style.EndSize > 1 ? life * (2 - life) : life);
        if (style.FollowsNode)
            (position, size) = (emitter.Node.TransformPoint(position), size * MathF.Abs(emitter.Node.WorldScale.X));
        return (position, size, Color.Lerp(particle.Color, particle.Color * style.EndTint, life), life);
    }

    private static Texture PictureOf(ParticleShape shape) =>
        shape switch
        {
            ParticleShape.Glow => Glow,
            ParticleShape.Ring => Ring,
            ParticleShape.Star => Star,
            _ => Puff,
        };

    private static Texture Picture(Func<Vector2, float> alpha) =>
        Texture.Paint(
            PictureSize,
            PictureSize,
            pixel => Color.White.WithAlpha(alpha(pixel * 2 / PictureSize - Vector2.One))
        );

    private static Vector3 Around(float turns, float height = 0, float radius = 1) =>
        new(MathF.Sin(turns * MathF.Tau) * radius, height, MathF.Cos(turns * MathF.Tau) * radius);

    /// <summary>
    /// Each side gives an upper and a lower triangle; the lower one takes b before a to keep its
    /// normal outwards.
    /// </summary>
    private static Vector3[] Bipyramid(int sides, Vector3 scale) =>
        [
            .. from side in Enumerable.Range(0, sides)
            let a = Around((float)side / sides)
            let b = Around((side + 1f) / sides)
            from point in new[] { Vector3.Up, a, b, Vector3.Down, b, a }
            select point * scale,
        ];

    private static Vector3[] Icosahedron()
    {
        // Height and radius put the rings on the unit sphere, as 0.447² + 0.894² is about 1.
        // Halving the points then makes the particle's size the ball's diameter.
        const float Height = 0.447f;
        const float Radius = 0.894f;
        return
        [
            .. from side in Enumerable.Range(0, 5)
            let a = Around(side / 5f, Height, Radius)
            let b = Around((side + 1) / 5f, Height, Radius)
            let c = Around((side + 0.5f) / 5, -Height, Radius)
            let d = Around((side + 1.5f) / 5, -Height, Radius)
            from point in new[] { Vector3.Up, a, b, a, c, b, b, c, d, Vector3.Down, d, c }
            select point / 2,
        ];
    }
}
