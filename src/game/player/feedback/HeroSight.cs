namespace Brinefall.Game.Players;

/// <summary>
/// Keeps the hero in sight: whatever solid stands between the camera and him fades to a glassy ghost of itself, and
/// comes back once he has walked out from behind it.
/// </summary>
public sealed class HeroSight : Component
{
    /// <summary>Larger things, such as the ground and the sea, never stand in the way.</summary>
    private const float LargestSide = 40;

    /// <summary>Beyond the camera's distance along the ground, which is about 40.</summary>
    private const float NearReach = 50;

    private const int SweepPerFrame = 400;

    /// <summary>How much of a thing in the way stays.</summary>
    internal float _fadedAlpha = 0.12f;

    internal float _fadeSeconds = 0.2f;

    /// <summary>Frames between two looks along the lines of sight.</summary>
    internal int _lookEvery = 3;

    private readonly Dictionary<MeshRenderer, Faded> _faded = [];
    private readonly HashSet<MeshRenderer> _inTheWay = [];
    private readonly List<MeshRenderer> _done = [];
    private readonly List<MeshRenderer> _found = [];
    private readonly List<MeshRenderer> _own = [];
    private readonly HashSet<MeshRenderer> _near = [];
    private int _sweep;
    private int _frame;

    /// <summary>The solids that hide some of the hero from the camera now; the faded ones among them.</summary>
    public static List<MeshRenderer> InTheWay(Node hero, Camera camera)
    {
        var found = new List<MeshRenderer>();
        var own = hero.GetAllInChildren<MeshRenderer>();
        if (HeroBounds(own) is not { } body)
            return found;
        foreach (var renderer in App.Service<RenderWorld>().Renderers)
        {
            if (renderer is MeshRenderer solid && Hides(solid, hero, own, body, new Sight(camera.Node.Position, body)))
                found.Add(solid);
        }

        return found;
    }

    /// <summary>Whether the solid stands across a line from the eye to his middle, his head or his legs.</summary>
    private static bool Hides(MeshRenderer solid, Node hero, List<MeshRenderer> own, Bounds body, in Sight sight)
    {
        // Most of what stands near him is nowhere between him and the eye: the box round all three lines rules it out.
        var bounds = solid.Bounds;
        if (!bounds.Intersects(sight.Box) || solid.Mesh is not { } mesh || !MayHide(solid, bounds, body))
            return false;
        Span<Vector3> targets = [sight.Middle, sight.Head, sight.Legs];
        var met = 0;
        foreach (var target in targets)
        {
            if (SegmentMeetsBox(sight.Eye, target, bounds))
                targets[met++] = target;
        }

        return met > 0
            && !own.Contains(solid)
            && !solid.Node.IsUnder(hero)
            && Crosses(solid, mesh, sight.Eye, targets[..met]);
    }

    /// <summary>
    /// Keeps the list of what lies near him by going through a few hundred of the solids each frame, so that a place
    /// with ten times the scenery costs no more a frame, only longer to know all of it.
    /// </summary>
    private void Sweep()
    {
        var all = App.Service<RenderWorld>().Renderers;
        var here = Node.Position;
        for (var done = 0; done < SweepPerFrame && done < all.Count; done++)
        {
            if (_sweep >= all.Count)
                _sweep = 0;
            if (all[_sweep++] is not MeshRenderer solid)
                continue;
            var closest = solid.Bounds.ClosestPoint(here);
            if ((closest - here).Flat.LengthSquared() < NearReach * NearReach)
                _near.Add(solid);
            else
                _near.Remove(solid);
        }
    }

    protected override void OnLateUpdate()
    {
        Sweep();
        if (++_frame % Math.Max(1, _lookEvery) == 0)
            Look();
        var step = Time.UnscaledDelta / MathF.Max(0.01f, _fadeSeconds) * (1 - _fadedAlpha);
        foreach (var (renderer, faded) in _faded)
        {
            var wanted = _inTheWay.Contains(renderer) ? _fadedAlpha : 1;
            faded.Alpha =
                wanted < faded.Alpha ? MathF.Max(wanted, faded.Alpha - step) : MathF.Min(1, faded.Alpha + step);
            if (!renderer.Exists() || renderer.Material != faded.Ghost)
                _done.Add(renderer);
            else if (faded.Alpha >= 1)
            {
                renderer.Material = faded.Original;
                _done.Add(renderer);
            }
            else
                faded.Ghost.Color = faded.Original.Color.WithAlpha(faded.Original.Color.A * faded.Alpha);
        }

        foreach (var renderer in _done)
            _faded.Remove(renderer);
        _done.Clear();
    }

    protected override void OnDisable()
    {
        foreach (var (renderer, faded) in _faded)
        {
            if (renderer.Exists() && renderer.Material == faded.Ghost)
                renderer.Material = faded.Original;
        }

        _faded.Clear();
        _inTheWay.Clear();
    }

    private void Look()
    {
        _inTheWay.Clear();
        if (Camera.Main is not { } camera || !Node.ActiveInHierarchy)
            return;
        // What he wears and holds changes now and then, and is gathered again every second or so.
        if (_own.Count == 0 || _frame % 60 == 0)
        {
            _own.Clear();
            Node.GetAllInChildren(_own);
        }

        _found.Clear();
        _done.Clear();
        if (HeroBounds(_own) is { } body)
        {
            var sight = new Sight(camera.Node.Position, body);
            foreach (var solid in _near)
            {
                if (!solid.Exists())
                    _done.Add(solid);
                else if (Hides(solid, Node, _own, body, sight))
                    _found.Add(solid);
            }
        }

        foreach (var gone in _done)
            _near.Remove(gone);
        _done.Clear();
        foreach (var renderer in _found)
        {
            if (!_faded.ContainsKey(renderer))
            {
                // Only solids: a see-through or glowing surface hides nothing.
                if (renderer.Material.Shading is not (Shading.Lit or Shading.Dissolve or Shading.Rune))
                    continue;
                var original = renderer.Material;
                var ghost = original.Copy();
                ghost.Shading = Shading.Translucent;
                _faded[renderer] = new Faded(original, ghost);
                renderer.Material = ghost;
            }

            _inTheWay.Add(renderer);
        }
    }

    private static Bounds? HeroBounds(List<MeshRenderer> renderers)
    {
        Bounds? all = null;
        foreach (var renderer in renderers)
        {
            if (renderer.Exists() && renderer.IsActiveAndEnabled && !renderer.IsShadowOnly)
                all = all is { } some ? some.Including(renderer.Bounds) : renderer.Bounds;
        }

        return all;
    }

    /// <summary>Something smaller than the hero, such as a flying log or a foe's sword, cannot hide him.</summary>
    private static bool MayHide(MeshRenderer renderer, Bounds bounds, Bounds hero)
    {
        if (!renderer.IsActiveAndEnabled || renderer.IsShadowOnly)
            return false;
        var size = bounds.Size;
        return size.X < LargestSide
            && size.Z < LargestSide
            && size.Length() > hero.Size.Y * 0.75f
            && bounds.Max.Y > hero.Min.Y + 0.3f;
    }

    /// <summary>Whether a line from the eye to one of the targets passes through one of the mesh's faces.</summary>
    private static bool Crosses(MeshRenderer renderer, Mesh mesh, Vector3 eye, ReadOnlySpan<Vector3> targets)
    {
        if (!Matrix4x4.Invert(renderer.Node.WorldMatrix, out var toLocal))
            return false;
        var from = Vector3.Transform(eye, toLocal);
        Span<Vector3> directions = stackalloc Vector3[targets.Length];
        for (var i = 0; i < targets.Length; i++)
            directions[i] = Vector3.Transform(targets[i], toLocal) - from;
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var corners = mesh.TriangleCount * 3;
        for (var corner = 0; corner + 2 < corners; corner += 3)
        {
            var (a, b, c) =
                indices.Length > 0
                    ? (positions[indices[corner]], positions[indices[corner + 1]], positions[indices[corner + 2]])
                    : (positions[corner], positions[corner + 1], positions[corner + 2]);
            foreach (var direction in directions)
            {
                if (SegmentMeetsTriangle(from, direction, a, b, c))
                    return true;
            }
        }

        return false;
    }

    private static bool SegmentMeetsBox(Vector3 from, Vector3 to, Bounds box)
    {
        var (enter, leave) = (0f, 1f);
        var direction = to - from;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, along, min, max) = (from[axis], direction[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (start < min || start > max)
                    return false;
                continue;
            }

            var (t1, t2) = ((min - start) / along, (max - start) / along);
            (enter, leave) = (MathF.Max(enter, MathF.Min(t1, t2)), MathF.Min(leave, MathF.Max(t1, t2)));
            if (enter > leave)
                return false;
        }

        return true;
    }

    /// <summary>Both faces count, short of the very end of the segment.</summary>
    private static bool SegmentMeetsTriangle(Vector3 from, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var inverse = 1 / determinant;
        var s = from - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        var t = Vector3.Dot(ac, q) * inverse;
        return t > 0 && t < 0.98f;
    }

    /// <summary>The lines from the eye to his middle, his head and his legs, and the box round all three.</summary>
    private readonly struct Sight(Vector3 eye, Bounds body)
    {
        public Vector3 Eye { get; } = eye;

        public Vector3 Middle { get; } = body.Center;

        public Vector3 Head { get; } = body.Center + new Vector3(0, body.Extents.Y * 0.7f, 0);

        public Vector3 Legs { get; } = body.Center - new Vector3(0, body.Extents.Y * 0.6f, 0);

        public Bounds Box { get; } =
            new Bounds(eye, eye)
                .Including(body.Center + new Vector3(0, body.Extents.Y * 0.7f, 0))
                .Including(body.Center - new Vector3(0, body.Extents.Y * 0.6f, 0));
    }

    private sealed class Faded(Material original, Material ghost)
    {
        public Material Original { get; } = original;

        public Material Ghost { get; } = ghost;

        public float Alpha { get; set; } = 1;
    }
}
