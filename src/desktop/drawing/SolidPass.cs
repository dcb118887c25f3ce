namespace Brinefall.Desktop;

/// <summary>Draws all that is solid, in one call for each of its shaders.</summary>
internal sealed class SolidPass(bool hasGraphicsCard)
{
    private const int MostLights = 4;
    private const float FirelightStrength = 0.55f;

    // Without a graphics card, the triangles go to the driver in pieces of this many, each sent on at once, so that
    // the processor's other cores fill the picture with the first while this one still prepares the rest. Far smaller
    // pieces cost more in starting each than they gain.
    private const int TrianglesPerPiece = 2000;

    // So small that not even its wavering edge shows.
    private const float ClosedCircle = -10;

    private readonly Batch _lit = new(hasGraphicsCard, "LIT", showsFrost: false);
    private readonly Batch _underSnow = new(hasGraphicsCard, "LIT\n#define SNOWED", showsFrost: false);
    private readonly Batch _frosted = new(hasGraphicsCard, "LIT\n#define FROST", showsFrost: false);
    private readonly Batch _dissolving = new(hasGraphicsCard, "DISSOLVE", showsFrost: true);
    private readonly Batch _water = new(hasGraphicsCard, "WATER", showsFrost: false);
    private readonly SilhouettePass _showingThrough = new();
    private FrostedStreams? _frost;
    private bool _isFrosty;
    private readonly Vector4[] _lightPlaces = new Vector4[MostLights];
    private readonly Vector4[] _lightColors = new Vector4[MostLights];
    private readonly List<(float Distance, Light Light)> _lights = [];
    private Batch[]? _drawingOrder;

    // Without a graphics card, the viewport is three times as wide and tall as the surface, with the surface in its
    // middle, so that only triangles that reach far past the surface's edges need clipping. What falls outside the
    // surface is cut away. A graphics card clips for nothing, and may not take so large a viewport.
    private readonly int _widening = hasGraphicsCard ? 1 : 3;

    /// <summary>Readies the streams for a view: call before copying triangles into them.</summary>
    public void Begin(in View view)
    {
        var unclipped = new Frustum(view.ViewProjection * IntoWideViewport);
        var cutouts = CutoutController.Current;
        _isFrosty = cutouts is not null;
        if (cutouts is not null)
            (_frost ??= new FrostedStreams(_lit.Streams, _underSnow.Streams, _frosted.Streams)).Describe(cutouts);
        foreach (var batch in (ReadOnlySpan<Batch>)[_lit, _underSnow, _frosted, _dissolving, _water])
        {
            batch.Streams.Unclipped = unclipped;
            batch.Streams.Piece = hasGraphicsCard ? 0 : TrianglesPerPiece * 3;
        }

        _showingThrough.Streams.Unclipped = unclipped;
        // Each of its draws is sent on at once, as the others are: left to wait for the water's, they made frames
        // now and then take twice as long without a graphics card.
        _showingThrough.Streams.Piece = hasGraphicsCard ? 0 : TrianglesPerPiece * 3;
    }

    /// <summary>Where the lit triangles of what shows through what hides it go.</summary>
    public ClippedStreams<SolidVertex> ShowingThrough => _showingThrough.Streams;

    /// <summary>While the frost is on, where the lit triangles go instead of <see cref="StreamsFor"/>.</summary>
    public FrostedStreams? Frosted => _isFrosty ? _frost : null;

    public ClippedStreams<SolidVertex> StreamsFor(Shading shading) =>
        shading switch
        {
            Shading.Dissolve => _dissolving.Streams,
            Shading.Water => _water.Streams,
            _ => _lit.Streams,
        };

    public void Draw(Camera camera, in View view, ShadowMap shadows, Surface surface)
    {
        GatherLights(camera, view);
        Rlgl.EnableTexture(shadows.TextureId);
        var (width, height) = (surface.Width, surface.Height);
        var (left, bottom) = (surface.X - width * (_widening - 1) / 2, surface.Y - height * (_widening - 1) / 2);
        Rlgl.Viewport(left, bottom, width * _widening, height * _widening);

        foreach (var batch in InDrawingOrder)
        {
            // Before the water, which hides what lies under it as it always did.
            if (batch == _water && _showingThrough.Streams.Count > 0)
            {
                var lit = _lit.Shader(frost: false).Use();
                Describe(lit, camera, view, shadows);
                _showingThrough.Draw(lit, view.ViewProjection * IntoWideViewport, camera.Node.Position);
            }

            if (batch.Streams.Count == 0)
                continue;
            var frost = CutoutController.Current is not null;
            Describe(batch.Shader(frost).Use(), camera, view, shadows);
            batch.Streams.Flush();
        }

        surface.Bind();
    }

    private static void DescribeCircles(ShaderProgram shader, CutoutController? cutouts)
    {
        var (x, z, radii) = (Vector4.Zero, Vector4.Zero, new Vector4(ClosedCircle));
        for (var i = 0; cutouts is not null && i < CutoutController.Count; i++)
        {
            if (cutouts.GetRadius(i) > 0)
                (x[i], z[i], radii[i]) = (cutouts.GetCenter(i).X, cutouts.GetCenter(i).Z, cutouts.GetRadius(i));
        }

        shader.Set("circleX", x);
        shader.Set("circleZ", z);
        shader.Set("circleRadius", radii);
    }

    /// <summary>
    /// Water comes last, as the land hides much of it. A graphics card fills each draw as it comes, so the frost's come
    /// after the plain ones, which hide some of them from its dearer pixels. Without one, the frost's come first: what
    /// the processor's other cores still have to fill when the last draw is sent keeps the picture waiting, and the
    /// frost's edge is the dearest to fill, so they fill it while this core still prepares the plain ones.
    /// </summary>
    private Batch[] InDrawingOrder =>
        _drawingOrder ??= hasGraphicsCard
            ? [_lit, _underSnow, _frosted, _dissolving, _water]
            : [_frosted, _underSnow, _lit, _dissolving, _water];

    private Matrix4x4 IntoWideViewport => Matrix4x4.CreateScale(1f / _widening, 1f / _widening, 1);

    private void Describe(ShaderProgram shader, Camera camera, in View view, ShadowMap shadows)
    {
        var air = Atmosphere.Current;
        var toShadowMap =
            shadows.Sun.ViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.4997f);
        shader.Set("viewProjection", view.ViewProjection * IntoWideViewport);
        shader.Set("eye", camera.Node.Position);
        shader.Set("time", Time.Now);
        shader.Set("toShadowMap", toShadowMap);
        shader.Set("shadowBias", shadows.TexelWidth * (hasGraphicsCard ? 2.5f : 1.3f));
        shader.Set("shadowTexel", 1.2f / shadows.Size);
        shader.Set("toSun", shadows.Sun.Eye);
        shader.Set("sun", air.SunColor);
        shader.Set("sky", air.AmbientSky);
        shader.Set("equator", air.AmbientEquator);
        shader.Set("ground", air.AmbientGround);
        shader.Set("haze", air.HazeColor);
        shader.Set("hazeRange", new Vector3(air.HazeStart, 1 / MathF.Max(1, air.HazeEnd - air.HazeStart), 0));
        shader.Set("snow", air.SnowColor);
        DescribeCircles(shader, CutoutController.Current);
        shader.Set("lightPlaces", _lightPlaces);
        shader.Set("lightColors", _lightColors);
    }

    /// <summary>Keeps the lights nearest to the middle of the picture.</summary>
    private void GatherLights(Camera camera, in View view)
    {
        _lights.Clear();
        Array.Clear(_lightColors);
        foreach (var light in App.Service<RenderWorld>().Lights)
        {
            var place = light.Node.Position;
            if (light.Intensity > 0 && view.Frustum.Touches(Bounds.Around(place, new Vector3(light.Range * 1.5f))))
                _lights.Add((Vector3.Cross(place - camera.Node.Position, camera.Node.Forward).LengthSquared(), light));
        }

        _lights.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        for (var i = 0; i < Math.Min(_lights.Count, MostLights); i++)
        {
            var light = _lights[i].Light;
            var place = light.Node.Position;
            var waver = 1 + light.Flicker * 2 * (Maths.PerlinNoise(Time.Now * 5, place.X + 0.5f) - 0.5f);
            _lightPlaces[i] = new Vector4(place, 1 / (light.Range * light.Range));
            _lightColors[i] = light.Color.ToVector4() * (light.Intensity * waver * FirelightStrength);
        }
    }

    /// <summary>
    /// The triangles of one shader, which may come with and without the frost, each made when first needed. The lit
    /// ones are sorted by what the frost does to them instead.
    /// </summary>
    private sealed class Batch(bool softShadows, string variant, bool showsFrost)
    {
        private readonly ShaderProgram?[] _shaders = new ShaderProgram?[2];

        public ClippedStreams<SolidVertex> Streams { get; } = SolidVertex.NewStreams();

        public ShaderProgram Shader(bool frost)
        {
            frost &= showsFrost;
            return _shaders[frost ? 1 : 0] ??= ShaderProgram.Load(
                "world.vert",
                "world.frag",
                $"#define {variant}\n{(softShadows ? "#define SOFT_SHADOWS\n" : "")}{(frost ? "#define FROST\n" : "")}"
            );
        }
    }
}
