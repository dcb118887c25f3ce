namespace Brinefall.Desktop;

/// <summary>Draws what a camera sees: shadows first, then the solid things, then the see-through ones.</summary>
internal sealed class WorldPainter(FlatBatch flat, bool hasGraphicsCard)
{
    // How far a shadow's soft edge reaches beyond its caster.
    private const float ShadowMargin = 1;

    // How many frames a caster must keep its place for before its shadow goes into the still map.
    private const int StillFrames = 10;

    private readonly Bakery _bakery = new();
    private readonly ShadowMap _shadows = new(hasGraphicsCard ? 2048 : 1024);
    private readonly SolidPass _solid = new(hasGraphicsCard);
    private readonly BlendedPass _blended = new(flat);
    private readonly List<(float Distance, BakedMesh Mesh)> _solids = [];
    private readonly List<BakedMesh> _casters = [];
    private View _view;
    private Camera? _prepared;

    public void BeginFrame() => _bakery.BeginFrame();

    /// <inheritdoc cref="Bakery.LetGo"/>
    public void LetGo() => _bakery.LetGo();

    /// <summary>
    /// Does the part of drawing what a camera sees that needs no driver: gathers what is in view and places the
    /// shadows' triangles. <see cref="Draw"/> does it too, unless it was done for that camera since the last.
    /// </summary>
    public void Prepare(Camera camera)
    {
        var view = _view = View.Of(camera);
        _shadows.Fit(camera, Atmosphere.Current.SunDirection);
        _solid.Begin(view);
        _shadows.Casters.Unclipped = _shadows.StillCasters.Unclipped = _shadows.Sun.Frustum;
        Gather(camera, view, _shadows.Sun);
        CopyCasters(_shadows.Sun);
        _prepared = camera;
    }

    public void Draw(Camera camera, Surface surface, Color background)
    {
        if (_prepared != camera)
            Prepare(camera);
        _prepared = null;
        var view = _view;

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

    /// <summary>Sorts the casters into those whose shadows the still map holds or will hold, and the others.</summary>
    private void CopyCasters(in View sun)
    {
        var (still, marked, newcomers) = (0, 0, false);
        foreach (var baked in _casters)
        {
            var isStill = _bakery.Frame - baked.PlacedOn >= StillFrames;
            still += isStill ? 1 : 0;
            marked += baked.ShadowedIn == _shadows.Generation ? 1 : 0;
            newcomers |= isStill && baked.ShadowedIn != _shadows.Generation;
        }

        // A caster that has moved since, or is gone, lost its mark, and one that has come to rest is not yet in it.
        if (!_shadows.HoldsStill(still, newcomers) || marked != still)
        {
            var renews = _shadows.IsSettled && still > 0;
            if (renews)
                _shadows.Renew(still);
            else
                _shadows.Forget();
            foreach (var baked in _casters)
            {
                if (renews && _bakery.Frame - baked.PlacedOn >= StillFrames)
                {
                    baked.ShadowedIn = _shadows.Generation;
                    baked.CopyOutlineTo(_shadows.StillCasters, sun);
                }
                else
                {
                    baked.CopyOutlineTo(_shadows.Casters, sun);
                }
            }
        }
        else
        {
            foreach (var baked in _casters)
            {
                if (baked.ShadowedIn != _shadows.Generation)
                    baked.CopyOutlineTo(_shadows.Casters, sun);
            }
        }

        _casters.Clear();
    }

    private void CopySolids(in View view)
    {
        _solids.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, mesh) in _solids)
        {
            var shading = mesh.Renderer.Material.Shading;
            var bothSides = shading == Shading.Unlit;
            if (mesh.Renderer.ShowsThrough && shading is not (Shading.Dissolve or Shading.Water))
                mesh.CopyTo(_solid.ShowingThrough, view, bothSides);
            else if (shading is not (Shading.Dissolve or Shading.Water) && _solid.Frosted is { } frosted)
                mesh.CopyTo(frosted, view, bothSides);
            else
                mesh.CopyTo(_solid.StreamsFor(shading), view, bothSides);
        }

        _solids.Clear();
    }

    private void GatherMesh(BakedMesh baked, bool isSeen, bool casts, Camera camera, in View view, in View sun)
    {
        var (renderer, material) = (baked.Renderer, baked.Renderer.Material);
        if (casts && material.Shading is Shading.Lit or Shading.Rune)
            _casters.Add(baked);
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
