namespace Brinefall.Desktop;

/// <summary>
/// The depth of the world as the sun sees it, fitted to the ground that a camera shows. While the sun's view stays
/// put, the casters that stand still are drawn once into a map of their own, and each frame starts from a copy of it
/// with only the moving ones drawn over. Only where they were drawn the frame before, or are drawn now, is it copied
/// again: elsewhere the map still holds the last copy.
/// </summary>
internal sealed class ShadowMap(int size)
{
    private const float LongestReach = 170;
    private const float TallestReceiver = 10;
    private const float DepthMargin = 60;
    private const float SizeStep = 4;
    private const float YawStep = 15;

    private readonly Surface _surface = Surface.ForShadows(size);
    private readonly Surface _still = Surface.ForShadows(size);
    private readonly ShaderProgram _shader = ShaderProgram.Load("shadow.vert", "shadow.frag");
    private Matrix4x4? _previousSun;
    private Matrix4x4? _stillSun;
    private int _stillCasters;
    private bool _isStillDrawn;

    // The texels over which the moving casters were drawn on the copy of the still map; none if it is not such a copy.
    private (int X, int Y, int Width, int Height)? _overdrawn;

    /// <summary>Those that are drawn at every frame.</summary>
    public ClippedStreams<Vector3> Casters { get; } = new(VertexField.Floats(3));

    /// <summary>Those that go into the still map when it is drawn anew.</summary>
    public ClippedStreams<Vector3> StillCasters { get; } = new(VertexField.Floats(3));

    /// <summary>Tells which map a still caster was drawn into: a caster is in the current one if it has this mark.</summary>
    public int Generation { get; private set; }

    public View Sun { get; private set; }

    /// <summary>The width of one texel, in the world.</summary>
    public float TexelWidth { get; private set; }

    public int Size => size;

    public uint TextureId => _surface.TextureId;

    /// <summary>Everything moves in whole steps, or the shadows' edges would crawl as the camera follows the hero.</summary>
    public void Fit(Camera camera, Vector3 sunDirection)
    {
        var yaw = MathF.Round(camera.Node.EulerAngles.Y / YawStep) * YawStep;
        var rotation = Quaternion.LookRotation(sunDirection, Quaternion.Euler(0, yaw, 0).Rotate(Vector3.Forward));
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var seen = Seen(camera, toSunSpace);

        var extent = (Vector3.Truncate(seen.Size / SizeStep) + new Vector3(1.5f)) * SizeStep;
        var texel = extent / size;
        var center = Vector3.Round(seen.Center / texel) * texel;
        extent.Z += DepthMargin;
        TexelWidth = MathF.Max(texel.X, texel.Y);
        var matrix = toSunSpace * Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateScale(new Vector3(2) / extent);
        _previousSun = Sun.ViewProjection;
        Sun = new View(matrix, new Vector4(-sunDirection.Normalized, 0), rotation);
    }

    /// <summary>
    /// Whether the still map was drawn for this view of the sun and this many still casters, and none has come to rest
    /// since.
    /// </summary>
    public bool HoldsStill(int stillCasters, bool hasNewcomers) =>
        _stillSun == Sun.ViewProjection && _stillCasters == stillCasters && !hasNewcomers;

    /// <summary>
    /// Whether the still casters are worth a map of their own: not while the sun's view moves at every frame, as it
    /// does while the camera travels, for the map would be drawn anew each time.
    /// </summary>
    public bool IsSettled => _previousSun == Sun.ViewProjection;

    /// <summary>Starts a new still map: mark the casters in <see cref="StillCasters"/> with the new generation.</summary>
    public void Renew(int stillCasters)
    {
        Generation++;
        (_stillSun, _stillCasters, _isStillDrawn) = (Sun.ViewProjection, stillCasters, false);
    }

    /// <summary>Forgets the still map, so that every caster goes into <see cref="Casters"/>.</summary>
    public void Forget()
    {
        Generation++;
        _stillSun = null;
    }

    public void Draw()
    {
        _shader.Use().Set("viewProjection", Sun.ViewProjection);
        if (_stillSun is null)
        {
            _surface.Clear(Color.White);
            Casters.Flush();
            _overdrawn = null;
            return;
        }

        if (!_isStillDrawn)
        {
            _still.Clear(Color.White);
            StillCasters.Flush();
            (_isStillDrawn, _overdrawn) = (true, null);
        }

        // The copy, like drawing, leaves the depth alone unless it may be written.
        var covered = Covered(Casters);
        var (x, y, width, height) = _overdrawn is { } last ? Joined(last, covered) : (0, 0, size, size);
        _surface.Bind();
        Rlgl.EnableDepthMask();
        if (width > 0 && height > 0)
            Gl.CopyDepth(_still.Framebuffer, _surface.Framebuffer, x, y, width, height);
        _surface.Bind();
        Casters.Flush();
        _overdrawn = covered;
    }

    private static (int X, int Y, int Width, int Height) Joined(
        (int X, int Y, int Width, int Height) a,
        (int X, int Y, int Width, int Height) b
    )
    {
        if (a.Width <= 0 || a.Height <= 0)
            return b;
        if (b.Width <= 0 || b.Height <= 0)
            return a;
        var (left, bottom) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        var (right, top) = (Math.Max(a.X + a.Width, b.X + b.Width), Math.Max(a.Y + a.Height, b.Y + b.Height));
        return (left, bottom, right - left, top - bottom);
    }

    /// <summary>The texels that these triangles may touch, with a texel to spare all round.</summary>
    private (int X, int Y, int Width, int Height) Covered(ClippedStreams<Vector3> casters)
    {
        var matrix = Sun.ViewProjection;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var stream in (ReadOnlySpan<VertexStream<Vector3>>)[casters.Inside, casters.Crossing])
        {
            foreach (var corner in stream.Gathered)
            {
                // The sun's view is parallel, so no corner needs dividing by its w.
                var at = new Vector2(
                    corner.X * matrix.M11 + corner.Y * matrix.M21 + corner.Z * matrix.M31 + matrix.M41,
                    corner.X * matrix.M12 + corner.Y * matrix.M22 + corner.Z * matrix.M32 + matrix.M42
                );
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }

        if (!(min.X <= max.X && min.Y <= max.Y))
            return (0, 0, 0, 0);
        var (low, high) = ((min * 0.5f + new Vector2(0.5f)) * size, (max * 0.5f + new Vector2(0.5f)) * size);
        var (left, bottom) = (
            Math.Clamp((int)MathF.Floor(low.X) - 1, 0, size),
            Math.Clamp((int)MathF.Floor(low.Y) - 1, 0, size)
        );
        var (right, top) = (
            Math.Clamp((int)MathF.Ceiling(high.X) + 1, 0, size),
            Math.Clamp((int)MathF.Ceiling(high.Y) + 1, 0, size)
        );
        return (left, bottom, right - left, top - bottom);
    }

    private static Bounds Seen(Camera camera, in Matrix4x4 toSunSpace)
    {
        var floor = camera.Node.Get<CameraBrain>()?.Live?.Follow is { IsDestroyed: false } hero ? hero.Position.Y : 0;
        floor = MathF.Min(floor, 0) - 1;
        Bounds? seen = null;
        for (var i = 0; i < 8; i++)
        {
            var ray = camera.ScreenRay(camera.PixelSize * new Vector2(i & 1, (i >> 1) & 1));
            var drop = floor + (i >> 2) * TallestReceiver - ray.Origin.Y;
            var distance = ray.Direction.Y < 0 ? Math.Clamp(drop / ray.Direction.Y, 0, LongestReach) : LongestReach;
            var point = Vector3.Transform(ray.At(distance), toSunSpace);
            seen = (seen ?? new Bounds(point, point)).Including(point);
        }

        return seen!.Value;
    }
}
