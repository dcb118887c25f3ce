using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>Draws one whole frame: the cameras that fill textures, the world, its canvases, and the screen's.</summary>
internal sealed class FramePainter
{
    private static readonly Engine.Color Night = Engine.Color.Hex(0x1e2642);
    private static readonly TimeSpan GlyphsAhead = TimeSpan.FromMilliseconds(3);

    private readonly FlatBatch _flat = new();
    private readonly WorldPainter _world;
    private readonly EdgeSmoother _smoother;
    private readonly UiPainter _ui;
    private bool _isPrepared;

    public FramePainter(bool fullQuality)
    {
        _world = new WorldPainter(_flat, fullQuality);
        _smoother = new EdgeSmoother(_flat, fullQuality);
        _ui = new UiPainter(_flat);
    }

    public IFontMetrics Font => _ui.Font;

    /// <summary>Lets go of what the meshes of a scene that is gone held, before a collection.</summary>
    public void LetGo() => _world.LetGo();

    /// <summary>
    /// Does what of the next frame needs only the processor, which may come while the driver still draws the last.
    /// Not while cameras fill textures, which the same painter draws first.
    /// </summary>
    public void Prepare()
    {
        if (_isPrepared || Camera.Main is not { } camera)
            return;
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].Target is not null)
                return;
        }

        _world.BeginFrame();
        _world.Prepare(camera);
        _isPrepared = true;
    }

    /// <param name="window">The whole window.</param>
    /// <param name="picture">The part of it that the game fills.</param>
    /// <param name="isStill">Whether the frame is kept, and so must be complete however long it takes.</param>
    public void Draw(Surface window, Surface picture, bool isStill = false)
    {
        (Gl.DrawCalls, Gl.Triangles) = (0, 0);
        _flat.Atlas.BeginFrame();
        if (!_isPrepared)
            _world.BeginFrame();
        _isPrepared = false;
        _ui.BeginFrame(mayPutOff: !isStill);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        DrawTargets();

        var camera = Camera.Main;
        if (camera is null || picture != window)
            window.Clear(Night);
        picture.Bind();
        if (camera is not null)
        {
            var canvas = _smoother.CanvasFor(picture);
            _world.Draw(camera, canvas, Atmosphere.Current.HazeColor);
            _smoother.Present(canvas, picture);
            _ui.Draw(UiDrawList.World, camera.ViewProjection, picture, camera.CullingMask);
        }

        var pixels =
            Matrix4x4.CreateScale(2f / picture.Width, 2f / picture.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        _ui.Draw(UiDrawList.Screen, pixels, picture, LayerMask.All);
        if (!isStill)
            _ui.Font.MakeAhead(GlyphsAhead);
    }

    private static bool IsTarget(Texture texture) => Camera.All.Any(camera => camera.Target == texture);

    private void DrawTargets()
    {
        var targets = _flat.Atlas.Targets;
        foreach (var (texture, surface) in targets)
        {
            if (!IsTarget(texture) && targets.Remove(texture))
                surface.Unload();
        }

        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is not { Target: { } texture } camera)
                continue;
            if (!targets.TryGetValue(texture, out var surface))
                targets[texture] = surface = Surface.ForColor(texture.Width, texture.Height);
            _world.Draw(camera, surface, Engine.Color.Clear);
        }
    }
}
