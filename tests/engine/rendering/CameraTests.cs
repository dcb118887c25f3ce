/*
 * Checks the camera's projection, the blending between virtual cameras and the reports of things
 * entering and leaving view. The tests share one camera, made after _app because fields are
 * initialised in the order they are written. Shot creates a virtual camera that follows a target
 * at a given x, so the blend can be read from the camera's own x. Listener writes its reports as
 * plus and minus signs, which makes their order a string to compare.
 */
namespace Brinefall.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly Camera _camera = Node.Create("Camera").Add<Camera>();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_rays_and_the_drawing_matrix_agree(bool orthographic)
    {
        (_camera.Node.Position, _camera.Node.EulerAngles) = (new Vector3(3, 40, -30), new Vector3(52, 10, 0));
        (_camera.Orthographic, _camera.OrthographicSize) = (orthographic, 20);
        var point = new Vector3(12, 1, 4);

        var onScreen = _camera.WorldToScreen(point).AsVector2();
        var ray = _camera.ScreenRay(onScreen);
        var clip = Vector4.Transform(point, _camera.ViewProjection);

        Assert.True(onScreen.X > Screen.Width / 2f);
        // Going along the ray by the point's own distance must land on the point, which needs a
        // direction of length one.
        Assert.True(Vector3.Distance(point, ray.At(Vector3.Distance(point, ray.Origin))) < 0.01f);
        // Dividing by W gives -1 to 1. Adding one and halving maps that to 0 to 1, and the screen
        // size turns it into pixels with Y growing upwards.
        Assert.True(Vector2.Distance(onScreen, (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size) < 0.1f);
    }

    [Fact]
    public void A_shot_takes_over_when_switched_on_and_hands_back_when_switched_off()
    {
        _camera.Node.Add(new CameraBrain { DefaultBlendTime = 1 });
        Shot(x: 0);
        _app.Step();
        var pointer = Shot(x: 20);

        _app.Run(0.5f);
        // Half way through the one-second blend from 0 to 20, so near 10.
        Assert.InRange(_camera.Node.Position.X, 8, 12);
        _app.Run(0.6f);
        Assert.Equal(20, _camera.Node.Position.X, 0.01f);

        // No frame passes between off and on, yet it must count as a new takeover. Half a second
        // later the camera is about midway from 20 to 100, not already there.
        pointer.Node.SetActive(false);
        pointer.Follow = Scenes.Active.Add("Elsewhere", new Vector3(100, 0, 0));
        pointer.Node.SetActive(true);
        _app.Run(0.5f);
        Assert.InRange(_camera.Node.Position.X, 50, 70);

        // With the pointer gone, the first shot at x 0 takes over again.
        pointer.Node.Destroy();
        _app.Run(1.2f);
        Assert.Equal(0, _camera.Node.Position.X, 0.01f);
    }

    [Fact]
    public void A_listener_hears_once_of_each_coming_into_view_and_leaving_it()
    {
        var thing = Scenes.Active.Add("Thing", Vector3.Back * 20);
        thing.Add(new MeshRenderer { Mesh = new Mesh { Positions = [default, Vector3.Up, Vector3.Right] } });
        var listener = thing.Add<Listener>();
        // Each change flips visibility once, by movement, turning, culling mask or activity, so
        // seven changes give seven signs.
        Action[] changes =
        [
            () => thing.Position = Vector3.Forward * 20,
            () => _camera.Node.EulerAngles = new Vector3(0, 90, 0),
            () => _camera.Node.EulerAngles = default,
            () => _camera.CullingMask = LayerMask.None,
            () => _camera.CullingMask = LayerMask.All,
            () => thing.SetActive(false),
            () => thing.SetActive(true),
        ];

        // The thing starts behind the camera, so these frames must report nothing.
        _app.Step(2);
        foreach (var change in changes)
        {
            change();
            _app.Step(2);
        }

        Assert.Equal("+-+-+-+", listener.Heard);
    }

    private static VirtualCamera Shot(float x) =>
        Node.Create("Shot").Add(new VirtualCamera { Follow = Scenes.Active.Add("Target", new Vector3(x, 0, 0)) });

    private sealed class Listener : Component, IVisibilityListener
    {
        public string Heard { get; private set; } = "";

        public void OnBecameVisible() => Heard += "+";

        public void OnBecameInvisible() => Heard += "-";
    }
}
