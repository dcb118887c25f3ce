namespace Brinefall.Desktop;

/// <summary>Draws what a camera sees: shadows first, then the solid things, then the see-through ones.</summary>
internal sealed class WorldPainter(FlatBatch flat, bool hasGraphicsCard)
{
    // How far a shadow's soft edge reaches beyond its caster.
    private const float ShadowMargin = 1;

    private readonly Bakery _bakery = new();
    private readonly ShadowMap _shadows = new(hasGraphicsCard ? 2048 : 1024);
    private readonly SolidPass _solid = new(hasGraphicsCard);
    private readonly BlendedPass _blended = new(flat);
    private readonly List<(float Distance, BakedMesh Mesh)> _solids = [];

    public void BeginFrame() => _bakery.BeginFrame();

    public void Draw(Camera camera, Surface surface, Color background)
    {
        var view = View.Of(camera);
        _shadows.Fit(camera, Atmosphere.Current.SunDirection);
        _solid.Begin(view);
        _shadows.Casters.Unclipped = _shadows.Sun.Frustum;
        Gather(camera, view, _shadows.Sun);

        // The shadows are sent on before the solids are copied, so that a driver without a graphics card fills the
        // shadow map meanwhile instead of when the solids first need it.
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        _shadows.Draw();
        Gl.Flush();
        CopySolids(view);
        surface.Clear(background);
        _solid.Draw(camera, view, _shadows, surface);

        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        _blended.Draw(view, surface);
    }

    private static bool IsSolid(Material material, BakedMesh baked) =>
        material.Shading switch
        {
            Shading.Lit or Shading.Rune or Shading.Dissolve or Shading.Water => true,
            Shading.Unlit => !baked.HasSeeThroughVertices && material.GetTexture(Material.MainTexture) is null,
            _ => false,
        };

    /// <summary>Near things first and the ground last, so that what is hidden is not shaded.</summary>
    private static float DrawingOrder(MeshRenderer renderer, Camera camera) =>
        renderer.CastsShadow
            ? Vector3.Dot(renderer.Bounds.Center - camera.Node.Position, camera.Node.Forward)
            : camera.Far + Math.Min(renderer.Bounds.Size.X, camera.Far);

    private void Gather(Camera camera, in View view, in View sun)
    {
        var sunDirection = Atmosphere.Current.SunDirection;
        var mask = camera.CullingMask;
        foreach (var renderer in App.Service<RenderWorld>().Renderers)
        {
            if (!mask.Contains(renderer.Node.Layer))
                continue;
            var bounds = renderer.Bounds;
            var isSeen = view.Frustum.Touches(bounds);
            if (renderer is MeshRenderer meshRenderer)
            {
                isSeen &= !meshRenderer.IsShadowOnly;
                var casts =
                    meshRenderer.CastsShadow
                    && sun.Frustum.Touches(bounds)
                    && view.Frustum.TouchesAlong(
                        Bounds.Around(bounds.Center, bounds.Size + new Vector3(ShadowMargin * 2)),
                        sunDirection
                    );
                if ((isSeen || casts) && meshRenderer.Mesh is { } mesh)
                    GatherMesh(_bakery.Get(meshRenderer, mesh), isSeen, casts, camera, view, sun);
            }
            else if (isSeen && renderer is ParticleEmitter emitter && ParticlePainter.IsSolid(emitter.Style))
            {
                ParticlePainter.DrawSolid(_solid.StreamsFor(Shading.Lit).Crossing, emitter, view);
            }
            else if (isSeen)
            {
                _blended.Add(renderer, renderer.Material, camera);
            }
        }
    }

    private void CopySolids(in View view)
    {
        _solids.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, mesh) in _solids)
        {
            var shading = mesh.Renderer.Material.Shading;
            mesh.CopyTo(_solid.StreamsFor(shading), view, bothSides: shading == Shading.Unlit);
        }

        _solids.Clear();
    }

    private void GatherMesh(BakedMesh baked, bool isSeen, bool casts, Camera camera, in View view, in View sun)
    {
        var (renderer, material) = (baked.Renderer, baked.Renderer.Material);
        if (casts && material.Shading is Shading.Lit or Shading.Rune)
            baked.CopyOutlineTo(_shadows.Casters, sun);
        if (!isSeen)
            return;
        if (IsSolid(material, baked))
            _solids.Add((DrawingOrder(renderer, camera), baked));
        else
            _blended.Add(renderer, material, camera);
        for (var slot = 1; slot < renderer.Materials.Count; slot++)
        {
            if (renderer.Materials[slot] != material)
                _blended.Add(renderer, renderer.Materials[slot], camera);
        }
    }
}
