namespace Brinefall.Engine;

/// <summary>A view of the world along its node's +z: onto the screen, or into a texture.</summary>
public sealed class Camera : Component
{
    private Frustum _frustum;
    private (Matrix4x4 Pose, Vector4 Lens) _frustumKey;
    private Vector4 _halfViewKey = new(float.NaN);
    private Vector2 _halfView;

    /// <summary>The camera enabled last among those that draw to the screen.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = App.Service<Roster<Camera>>().Members;
            for (var i = cameras.Count - 1; i >= 0; i--)
            {
                if (cameras[i].Target is null)
                    return cameras[i];
            }

            return null;
        }
    }

    public static IReadOnlyList<Camera> All => App.Service<Roster<Camera>>().Members;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 1;

    public float Far { get; set; } = 300;

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    /// <summary>Whether effects may read the scene's depth; kept for the callers that ask, as no shading needs it.</summary>
    public bool KeepsDepthTexture { get; set; }

    /// <summary>When set, the camera draws into this instead of the screen, over a clear background.</summary>
    public Texture? Target { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world to clip space, whose three axes run from -1 to 1.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view =
                Matrix4x4.CreateTranslation(-Node.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
            var lens = Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                    Math.Clamp(FieldOfView, 1, 179) * Maths.DegToRad,
                    Aspect,
                    Near,
                    Far
                );
            return view * lens * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        }
    }

    protected override int CreationPriority => EnginePriority;

    /// <summary>Half the width and height of the view, at a distance of one unless it is orthographic.</summary>
    private Vector2 HalfView
    {
        get
        {
            // Asked for every point put on the screen, and the lens seldom changes.
            var key = new Vector4(FieldOfView, OrthographicSize, Aspect, Orthographic ? 1 : 0);
            if (key != _halfViewKey)
            {
                var reach = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * Maths.DegToRad / 2);
                (_halfViewKey, _halfView) = (key, new Vector2(Aspect, 1) * reach);
            }

            return _halfView;
        }
    }

    /// <summary>From (0, 0) at the bottom left to (1, 1); z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point) =>
        ToViewport(point, Node.Position, Quaternion.Conjugate(Node.Rotation), HalfView);

    /// <summary>In pixels from the bottom left; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <summary>Puts many points on the screen at once, which costs less than one at a time; both may be the same.</summary>
    public void WorldToScreen(ReadOnlySpan<Vector3> points, Span<Vector3> onScreen)
    {
        var (eye, toLocal, halfView) = (Node.Position, Quaternion.Conjugate(Node.Rotation), HalfView);
        var pixels = new Vector3(PixelSize, 1);
        for (var i = 0; i < points.Length; i++)
            onScreen[i] = ToViewport(points[i], eye, toLocal, halfView) * pixels;
    }

    /// <summary>The inverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var across = (point.AsVector2() / PixelSize * 2 - Vector2.One) * HalfView * (Orthographic ? 1 : point.Z);
        return Node.Position + Node.TransformDirection(new Vector3(across, point.Z));
    }

    public Ray ScreenRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, 0));
        return new Ray(origin, (ScreenToWorld(new Vector3(point, 100)) - origin).Normalized);
    }

    public bool Sees(Renderer renderer) => CullingMask.Contains(renderer.Node.Layer) && Sees(renderer.Bounds);

    public bool Sees(in Bounds bounds)
    {
        var key = (Node.WorldMatrix, new Vector4(Orthographic ? -OrthographicSize : FieldOfView, Aspect, Near, Far));
        if (key != _frustumKey)
            (_frustumKey, _frustum) = (key, new Frustum(ViewProjection));
        return _frustum.Touches(bounds);
    }

    private Vector3 ToViewport(Vector3 point, Vector3 eye, Quaternion toLocal, Vector2 halfView)
    {
        var local = toLocal.Rotate(point - eye);
        var reach = halfView * (Orthographic || local.Z == 0 ? 1 : local.Z);
        return new Vector3(local.AsVector2() / reach / 2 + new Vector2(0.5f), local.Z);
    }

    protected override void OnEnable() => App.Service<Roster<Camera>>().Members.Add(this);

    protected override void OnDisable() => App.Service<Roster<Camera>>().Members.Remove(this);
}
