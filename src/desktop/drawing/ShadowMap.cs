namespace Brinefall.Desktop;

/// <summary>The depth of the world as the sun sees it, fitted to the ground that a camera shows.</summary>
internal sealed class ShadowMap(int size)
{
    private const float LongestReach = 170;
    private const float TallestReceiver = 10;
    private const float DepthMargin = 60;
    private const float SizeStep = 4;
    private const float YawStep = 15;

    private readonly Surface _surface = Surface.ForShadows(size);
    private readonly ShaderProgram _shader = ShaderProgram.Load("shadow.vert", "shadow.frag");

    public ClippedStreams<Vector3> Casters { get; } = new(VertexField.Floats(3));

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
        Sun = new View(matrix, new Vector4(-sunDirection.Normalized, 0), rotation);
    }

    public void Draw()
    {
        _surface.Clear(Color.White);
        _shader.Use().Set("viewProjection", Sun.ViewProjection);
        Casters.Flush();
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
