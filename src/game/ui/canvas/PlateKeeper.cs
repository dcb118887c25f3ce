using System.Runtime.InteropServices;

namespace Brinefall.Game.Ui;

/// <summary>
/// Keeps the panels in the world where they can be read: wholly on the screen, clear of the HUD and off the hero. A
/// panel whose anchor leaves the screen slides out after it, so that none is ever cut by an edge. A panel that could
/// only be kept on the screen and clear of the HUD far from its place, where it would stand beside the HUD and read as
/// one of its counters, fades out until its place is clear again.
/// </summary>
public sealed class PlateKeeper : Component
{
    private const float MinimumAlpha = 0.05f;

    /// <summary>What the squared distance from where a panel was moved to last counts for, against that from its place.</summary>
    private const float Stickiness = 0.5f;

    /// <summary>Frames between two looks at the HUD, which changes seldom; a new screen size is looked at at once.</summary>
    private const int HudEvery = 6;

    /// <summary>How much more than they cover the rectangle round two overlapping HUD rectangles may take to be one.</summary>
    private const float JoinSlack = 1.2f;

    /// <summary>
    /// The frames over which the panels keep clear of all the room the hero took, so that they neither bob with each
    /// swing of his tool nor lag into it.
    /// </summary>
    private const int HeroFrames = 30;

    /// <summary>The screen groups whose pictures the panels keep clear of.</summary>
    internal List<UiNode> _hud = [];

    /// <summary>World canvases left where their owners put them, such as texts that fly up and fade.</summary>
    internal List<Node> _free = [];

    /// <summary>In pixels of the reference screen: from the edges and round the HUD and the hero.</summary>
    internal float _margin = 10;

    /// <summary>How quickly a panel slides to its place, per second.</summary>
    internal float _slideRate = 12;

    /// <summary>How quickly a panel fades out, or back, per second; one fading out slides only a quarter as fast.</summary>
    internal float _fadeRate = 20;

    /// <summary>
    /// The share of its width, or of its height, that a panel beside the HUD may be moved from its place and still be
    /// seen as its owner's; one that has faded comes back within the smaller share.
    /// </summary>
    internal float _strayShare = 0.5f;

    internal float _returnShare = 0.4f;

    private readonly Dictionary<Canvas, Placement> _placed = [];
    private readonly Dictionary<Canvas, Shown> _shown = [];
    private readonly Dictionary<Canvas, CanvasGroup> _veilOf = [];
    private readonly HashSet<CanvasGroup> _veils = [];
    private readonly List<Vector3> _corners = [];
    private readonly List<Rect> _hudRects = [];
    private readonly List<Rect> _keepOut = [];
    private readonly List<Rect> _hudOut = [];
    private readonly List<Rect> _pillHudOut = [];
    private readonly List<Rect> _pillKeepOut = [];

    /// <summary>The counter column's rows, and how high the highest of them is; none while it shows no counter.</summary>
    private (Rect Column, float Row)? _column;

    /// <summary>Whether the panel being placed is a pill of a counter's shape, kept further from the column.</summary>
    private bool _isPill;
    private readonly List<Rect> _heroOut = [];
    private List<Rect> _withButtons = [];
    private List<Rect> _withButtonsNext = [];
    private readonly List<Canvas> _gone = [];
    private readonly List<float> _xs = [];
    private readonly List<float> _ys = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<MeshRenderer> _heroRenderers = [];
    private readonly Rect[] _heroSeen = new Rect[HeroFrames];
    private int _heroSeenCount;
    private int _heroSeenNext;
    private bool _heroIsStill;
    private Player? _heroOfRenderers;
    private int _frame;
    private Vector2? _hudScreen;

    /// <summary>While the panels are placed, they are measured as if none had faded.</summary>
    private bool _isPlacing;

    /// <summary>Where the HUD's pictures were on the screen when the panels were last placed.</summary>
    public IReadOnlyList<Rect> Hud => _hudRects;

    /// <summary>What the panels were kept off when they were last placed: the HUD and the hero, with room round them.</summary>
    public IReadOnlyList<Rect> KeepOut => _keepOut;

    /// <summary>Where the hero was on the screen when the panels were last placed.</summary>
    public Rect? Hero { get; private set; }

    /// <summary>The screen, less the margin that the panels keep from its edges.</summary>
    public Rect Room { get; private set; }

    /// <summary>How far a panel has been moved on the screen from where its owner put it.</summary>
    public Vector2 Moved(Canvas plate) => _placed.TryGetValue(plate, out var placed) ? placed.Offset : Vector2.Zero;

    /// <summary>The panels shown now, and where they are on the screen.</summary>
    public IEnumerable<(Canvas Plate, Rect OnScreen)> Plates()
    {
        if (Camera.Main is not { } camera)
            yield break;
        ForgetCorners();
        var hero = FindHero()?.Node;
        foreach (var canvas in Canvas.All.ToArray())
        {
            if (IsPlate(canvas, camera, hero) && ScreenRect(canvas.Node, camera, canvas) is { } rect)
                yield return (canvas, rect);
        }
    }

    /// <summary>The rectangle round what a node and those below it show, as seen by the camera; none if nothing.</summary>
    public static Rect? ScreenRect(Node node, Camera? camera, Canvas? within = null)
    {
        var corners = new List<Vector3>();
        Gather(node, within, 1, corners, null);
        return Project(CollectionsMarshal.AsSpan(corners), camera, Vector3.Zero);
    }

    /// <summary>The rectangle round those corners as the camera sees them, as if moved that far; none if nothing.</summary>
    private static Rect? Project(ReadOnlySpan<Vector3> corners, Camera? camera, Vector3 shift)
    {
        Span<Vector3> points = corners.Length <= 256 ? stackalloc Vector3[corners.Length] : new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            points[i] = corners[i] + shift;
        camera?.WorldToScreen(points, points);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            if (camera is not null && point.Z <= 0)
                continue;
            (min, max) = (Vector2.Min(min, point.AsVector2()), Vector2.Max(max, point.AsVector2()));
        }

        return min.X < max.X && min.Y < max.Y ? new Rect(min, max) : null;
    }

    /// <summary>
    /// Whether a panel is a bar, such as a health bar over a foe or the progress of a tree being felled: it stays by its
    /// owner even over the hero, whom it is too thin to hide.
    /// </summary>
    public static bool IsBar(Rect onScreen) => onScreen.Height < Screen.Height * 0.025f;

    public static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    protected override void OnEnable() => App.Service<Crew>().Keepers.Add(this);

    protected override void OnDisable() => App.Service<Crew>().Keepers.Remove(this);

    /// <summary>Adds the corners, in the world, of each picture shown on the node and below it.</summary>
    private static void Gather(
        Node node,
        Canvas? within,
        float alpha,
        List<Vector3> corners,
        HashSet<CanvasGroup>? unseen
    )
    {
        UiGraphic? graphic = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when nested != within && within is not null:
                case Canvas { Enabled: false }:
                    return;
                case CanvasGroup { Enabled: true } group when unseen?.Contains(group) != true:
                    alpha *= group.Alpha;
                    break;
                case UiGraphic { Enabled: true } shown:
                    graphic = shown;
                    break;
                case PlateGlow:
                    return;
            }
        }

        if (alpha < MinimumAlpha)
            return;
        if (graphic is not null && node is UiNode box && graphic.Color.A * graphic.Alpha * alpha >= MinimumAlpha)
        {
            var rect = box.Rect;
            if (rect.Width > 0 && rect.Height > 0)
            {
                corners.Add(box.TransformPoint(new Vector3(rect.Min, 0)));
                corners.Add(box.TransformPoint(new Vector3(rect.Max, 0)));
                corners.Add(box.TransformPoint(new Vector3(rect.Min.X, rect.Max.Y, 0)));
                corners.Add(box.TransformPoint(new Vector3(rect.Max.X, rect.Min.Y, 0)));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveInHierarchy)
                Gather(children[i], within, alpha, corners, unseen);
        }
    }

    private bool IsPlate(Canvas canvas, Camera camera, Node? hero)
    {
        if (canvas.Mode != CanvasMode.World || !canvas.IsActiveAndEnabled || IsFree(canvas.Node, hero))
            return false;
        for (var above = canvas.Node.Parent?.GetInParents<Canvas>(); above is not null; )
        {
            if (HasPictures(above, camera))
                return false;
            above = above.Node.Parent?.GetInParents<Canvas>();
        }

        return HasPictures(canvas, camera);
    }

    private bool HasPictures(Canvas canvas, Camera camera) => ShownOf(canvas, camera).Seen is not null;

    /// <summary>What the canvas shows this frame, gathered once however often it is looked at.</summary>
    private Shown ShownOf(Canvas canvas, Camera camera)
    {
        if (_shown.TryGetValue(canvas, out var shown))
            return shown;
        var start = _corners.Count;
        Gather(canvas.Node, canvas, 1, _corners, _isPlacing ? _veils : null);
        shown = new Shown(start, _corners.Count - start, null);
        return _shown[canvas] = shown with { Seen = Project(CornersOf(shown), camera, Vector3.Zero) };
    }

    private ReadOnlySpan<Vector3> CornersOf(Shown shown) =>
        CollectionsMarshal.AsSpan(_corners).Slice(shown.Start, shown.Count);

    private void ForgetCorners()
    {
        _shown.Clear();
        _corners.Clear();
    }

    /// <summary>A world canvas whose anchor lies more than a screen beyond the edges, and that is where its owner put it.</summary>
    private bool IsFarOff(Canvas canvas, Camera camera)
    {
        if (
            canvas.Mode != CanvasMode.World
            || _placed.TryGetValue(canvas, out var placed) && placed.Shift != Vector3.Zero
        )
            return false;
        var anchor = camera.WorldToScreen(canvas.Node.Position);
        var size = Screen.Size;
        return anchor.Z <= 0
            || anchor.X < -size.X
            || anchor.Y < -size.Y
            || anchor.X > 2 * size.X
            || anchor.Y > 2 * size.Y;
    }

    private bool IsFree(Node node, Node? hero)
    {
        if (hero is not null && node.IsUnder(hero))
            return true;
        for (var i = 0; i < _free.Count; i++)
        {
            if (node.IsUnder(_free[i]))
                return true;
        }

        return false;
    }

    private void Keep()
    {
        if (Camera.Main is not { } camera || !IsActiveAndEnabled)
            return;
        var scale = _hud.Count > 0 && _hud[0].GetInParents<Canvas>() is { } hud ? hud.ScaleFactor : 1;
        var margin = _margin * scale;
        Room = new Rect(new Vector2(margin), Screen.Size - new Vector2(margin));

        if (_hudScreen != Screen.Size)
            (_heroSeenCount, _heroSeenNext) = (0, 0);
        if (_frame % HudEvery == 0 || _hudScreen != Screen.Size)
        {
            _hudScreen = Screen.Size;
            _hudRects.Clear();
            foreach (var group in _hud)
                GatherHud(group);
            _hudOut.Clear();
            // A panel that stood as close under a counter, or beside a button, as the counters stand to each other
            // would read as one more of them: round those the panels keep half a counter's height clear. One at the
            // side of the column of counters half a counter away did so too: round its rows they keep a whole one.
            foreach (var rect in _hudRects)
            {
                var round = InColumn(rect) ? 1.1f : 0.6f;
                _hudOut.Add(
                    Grown(rect, rect.Width < Screen.Width / 4 ? MathF.Max(margin / 2, rect.Height * round) : margin / 2)
                );
            }
            Merge(_hudOut);
            _column = Column(_hudRects);
            _pillHudOut.Clear();
            _pillHudOut.AddRange(_hudOut);
            if (_column is { } column)
                _pillHudOut.Add(UnderColumn(column.Column, column.Row, margin));
        }

        var hero = FindHero();
        var heroBefore = Hero;
        Hero = hero is not null ? HeroRect(hero, camera) : null;
        _heroIsStill = heroBefore is { } before && Hero is { } now && (before.Center - now.Center).LengthSquared() < 1;
        _keepOut.Clear();
        _keepOut.AddRange(_hudOut);
        _heroOut.Clear();
        if (Hero is { } body)
            _heroOut.Add(Grown(Swept(body), margin));
        else
            (_heroSeenCount, _heroSeenNext) = (0, 0);
        _keepOut.AddRange(_heroOut);
        _pillKeepOut.Clear();
        _pillKeepOut.AddRange(_pillHudOut);
        _pillKeepOut.AddRange(_heroOut);

        ForgetCorners();
        var step = 1 - MathF.Exp(-_slideRate * Time.UnscaledDelta);
        var drift = 1 - MathF.Exp(-_slideRate / 4 * Time.UnscaledDelta);
        var fade = 1 - MathF.Exp(-_fadeRate * Time.UnscaledDelta);
        _canvases.Clear();
        _canvases.AddRange(Canvas.All);
        (_withButtons, _withButtonsNext) = (_withButtonsNext, _withButtons);
        _withButtonsNext.Clear();
        _isPlacing = true;
        foreach (var canvas in _canvases)
        {
            if (!IsFarOff(canvas, camera) && IsPlate(canvas, camera, hero?.Node))
                Place(canvas, camera, step, drift, fade);
        }

        _isPlacing = false;
        ForgetCorners();

        if (++_frame % 60 != 0)
            return;
        foreach (var (canvas, _) in _placed)
        {
            if (!canvas.Exists() || !canvas.IsActiveAndEnabled)
                _gone.Add(canvas);
        }

        // A panel that comes back, such as one taken from a pool again, is seen at once and then placed anew.
        foreach (var canvas in _gone)
        {
            if (_placed.Remove(canvas, out var placed) && placed.Veil is { } veil)
                (veil.Alpha, veil.BlocksPointer) = (1, true);
        }

        _gone.Clear();
        foreach (var (canvas, _) in _veilOf)
        {
            if (!canvas.Exists())
                _gone.Add(canvas);
        }

        foreach (var canvas in _gone)
        {
            if (_veilOf.Remove(canvas, out var veil))
                _veils.Remove(veil);
        }

        _gone.Clear();
    }

    /// <summary>The room that the hero took on the screen over the last frames, this one included.</summary>
    private Rect Swept(Rect body)
    {
        _heroSeen[_heroSeenNext] = body;
        _heroSeenNext = (_heroSeenNext + 1) % HeroFrames;
        _heroSeenCount = Math.Min(_heroSeenCount + 1, HeroFrames);
        var (min, max) = (body.Min, body.Max);
        for (var i = 0; i < _heroSeenCount; i++)
            (min, max) = (Vector2.Min(min, _heroSeen[i].Min), Vector2.Max(max, _heroSeen[i].Max));
        return new Rect(min, max);
    }

    /// <summary>Each picture of the HUD by itself, for its groups are mostly empty screen.</summary>
    private void GatherHud(Node node, float alpha = 1)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        if (alpha < MinimumAlpha)
            return;
        if (
            node is UiNode box
            && node.Get<UiGraphic>() is { Enabled: true } graphic
            && graphic.Color.A * graphic.Alpha * alpha >= MinimumAlpha
            && OwnRect(box) is { } rect
            // A picture that fills the screen, such as the joystick's area, is in nobody's way.
            && (rect.Width < Screen.Width * 0.9f || rect.Height < Screen.Height * 0.9f)
        )
            _hudRects.Add(rect);

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            GatherHud(children[i], alpha);
    }

    private static Rect? OwnRect(UiNode box)
    {
        var rect = box.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return null;
        var (a, b) = (box.TransformPoint(new Vector3(rect.Min, 0)), box.TransformPoint(new Vector3(rect.Max, 0)));
        var (c, d) = (
            box.TransformPoint(new Vector3(rect.Min.X, rect.Max.Y, 0)),
            box.TransformPoint(new Vector3(rect.Max.X, rect.Min.Y, 0))
        );
        var min = Vector2.Min(Vector2.Min(a.AsVector2(), b.AsVector2()), Vector2.Min(c.AsVector2(), d.AsVector2()));
        var max = Vector2.Max(Vector2.Max(a.AsVector2(), b.AsVector2()), Vector2.Max(c.AsVector2(), d.AsVector2()));
        return max.X - min.X > 0.5f && max.Y - min.Y > 0.5f ? new Rect(min, max) : null;
    }

    private static Player? FindHero() =>
        ServiceLocator.Global.TryGetService(out Player? hero) && hero.Exists() && hero.Node.ActiveInHierarchy
            ? hero
            : null;

    private Rect? HeroRect(Player hero, Camera camera)
    {
        // What he wears and holds changes now and then, and is gathered again twice a second.
        if (hero != _heroOfRenderers || _frame % 30 == 0)
        {
            _heroRenderers.Clear();
            hero.Node.GetAllInChildren(_heroRenderers);
            _heroOfRenderers = hero;
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Span<Vector3> points = stackalloc Vector3[8];
        foreach (var renderer in _heroRenderers)
        {
            if (!renderer.Exists())
                continue;
            if (!renderer.IsActiveAndEnabled || renderer.IsShadowOnly)
                continue;
            var bounds = renderer.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                points[corner] = new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
                );
            }

            camera.WorldToScreen(points, points);
            foreach (var point in points)
            {
                if (point.Z > 0)
                    (min, max) = (Vector2.Min(min, point.AsVector2()), Vector2.Max(max, point.AsVector2()));
            }
        }

        return min.X < max.X ? new Rect(min, max) : null;
    }

    /// <summary>
    /// Joins the rectangles that overlap and together nearly fill the rectangle round them, such as the rows of a
    /// column, so that there are fewer to go round. Two that meet only at a corner, such as the column of counters
    /// and the row along the top, stay apart: joined, they would take in all the screen between them.
    /// </summary>
    private static void Merge(List<Rect> rects)
    {
        for (var joined = true; joined; )
        {
            joined = false;
            for (var i = 0; i < rects.Count && !joined; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var (a, b) = (rects[i], rects[j]);
                    if (!Overlap(a, b))
                        continue;
                    var round = new Rect(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
                    var common = Vector2.Max(Vector2.Zero, Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min));
                    var covered = Area(a) + Area(b) - common.X * common.Y;
                    if (Area(round) > covered * JoinSlack)
                        continue;
                    rects[i] = round;
                    rects.RemoveAt(j);
                    joined = true;
                    break;
                }
            }
        }
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>
    /// A counter of the column at the screen's right, or its icon: under the top row and over the middle (the screen's
    /// height runs up from its bottom edge).
    /// </summary>
    private static bool InColumn(Rect rect) =>
        rect.Min.X > Screen.Width / 2f && rect.Min.Y > Screen.Height / 2f && rect.Max.Y < Screen.Height - rect.Height;

    /// <summary>
    /// The column of counters at the screen's right, with the icons at their left, and the height of its highest row;
    /// none if no counter shows. A counter is wider than high, under the top row and over the middle.
    /// </summary>
    private static (Rect Column, float Row)? Column(List<Rect> hud)
    {
        var (bottom, top, row) = (float.MaxValue, float.MinValue, 0f);
        foreach (var rect in hud)
        {
            if (!InColumn(rect) || rect.Width <= rect.Height * 1.5f || rect.Width >= Screen.Width / 4f)
                continue;
            (bottom, top, row) = (
                MathF.Min(bottom, rect.Min.Y),
                MathF.Max(top, rect.Max.Y),
                MathF.Max(row, rect.Height)
            );
        }

        if (row == 0)
            return null;
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var rect in hud)
        {
            if (rect.Min.X > Screen.Width / 2f && rect.Min.Y >= bottom - row / 2 && rect.Max.Y <= top + row / 2)
                (left, right) = (MathF.Min(left, rect.Min.X), MathF.Max(right, rect.Max.X));
        }

        return (new Rect(new Vector2(left, bottom), new Vector2(right, top)), row);
    }

    /// <summary>The three rows under the column's last, across its width, with a little more below.</summary>
    private static Rect UnderColumn(Rect column, float row, float margin) =>
        new(new Vector2(column.Min.X, column.Min.Y - row * 3 - margin / 2), new Vector2(column.Max.X, column.Min.Y));

    private static Rect Grown(Rect rect, float by) => new(rect.Min - new Vector2(by), rect.Max + new Vector2(by));

    private void Place(Canvas canvas, Camera camera, float step, float drift, float fade)
    {
        var node = canvas.Node;
        var isNew = !_placed.TryGetValue(canvas, out var placed);
        placed ??= _placed[canvas] = new Placement();

        // Where the owner put it: an owner that moved it since has put it back in its own place.
        var isWhereLeft = placed.Shifted == node.LocalPosition;
        var applied = isWhereLeft ? placed.Shift : Vector3.Zero;
        if (!isWhereLeft)
            placed.Base = node.LocalPosition;
        var shown = ShownOf(canvas, camera);
        var corners = CornersOf(shown);
        if ((applied == Vector3.Zero ? shown.Seen : Project(corners, camera, -applied)) is not { } rect)
            return;
        var anchor = camera.WorldToScreen(node.Parent is { } parent ? parent.TransformPoint(placed.Base) : placed.Base);
        if (anchor.Z <= 0)
            return;

        var hasButton = HasButton(node);
        // A pill of a counter's shape, such as a workshop's count of what waits at its output, read as one more
        // counter a row or two under the column: such a panel keeps three rows clear under it, across its width. One
        // with a button is there to be used, and keeps only what every panel keeps.
        _isPill =
            !hasButton
            && !IsBar(rect)
            && _column is { Row: var row }
            && rect.Height <= row * 1.5f
            && rect.Width > rect.Height * 1.5f;
        var target = Target(rect, anchor.AsVector2(), isNew ? null : placed.Target, hasButton && _heroIsStill);
        placed.Target = target;
        placed.IsAstray = IsAstray(rect, anchor.AsVector2(), target, placed.IsAstray, hasButton);
        var wasGone = placed.Veil is { Alpha: 0 };
        Veil(canvas, placed, isNew ? 1 : fade);
        // One on its way out fades mostly where it was, rather than going to stand beside the HUD; one that has gone
        // comes back where it belongs.
        var offset = isNew || wasGone ? target : Vector2.Lerp(placed.Offset, target, placed.IsAstray ? drift : step);
        // It slides, unless sliding would leave it over an edge, the HUD or the hero: then they push it. One that
        // was on its way out is gone at once.
        var isBar = IsBar(rect);
        if ((offset - target).LengthSquared() < 0.01f)
            offset = target;
        else if (IsInTheWay(Moved(rect, offset), isBar) && !IsInTheWay(Moved(rect, target), isBar))
        {
            offset = target;
            if (placed.IsAstray && placed.Veil is { } veil)
                veil.Alpha = 0;
        }

        var isStill = (offset - placed.Offset).LengthSquared() < 0.0025f;
        placed.Offset = offset;
        if (hasButton)
            _withButtonsNext.Add(Moved(rect, offset));
        _isPill = false;
        if (isWhereLeft && isStill)
            return;

        // A tilted panel's near side moves further on the screen than its far side, so the move is put right once.
        var shift = Across(camera, anchor, offset);
        if (offset != Vector2.Zero && Project(corners, camera, shift - applied) is { } landed)
            shift = Across(camera, anchor, offset * 2 - (landed.Center - rect.Center));
        node.LocalPosition = placed.Base;
        if (offset != Vector2.Zero)
            node.Position += shift;
        (placed.Shift, placed.Shifted) = (offset == Vector2.Zero ? Vector3.Zero : shift, node.LocalPosition);
    }

    /// <summary>
    /// Whether a panel moved that far stands so far from its place that it reads as another's, or, beside the HUD, as
    /// one of the HUD's own counters. Moves that keep it on the screen or off the hero do not count, nor does one that
    /// takes it from over the hero to stand beside him. A bar stays by
    /// its owner, or hides with him under the HUD, and hides too over a panel with a button, which is there for the
    /// hero to use and so always stays.
    /// </summary>
    private bool IsAstray(Rect rect, Vector2 anchor, Vector2 offset, bool wasAstray, bool hasButton)
    {
        if (hasButton || !new Rect(Vector2.Zero, Screen.Size).Contains(anchor))
            return false;
        var isBar = IsBar(rect);
        if (isBar && MeetsAny(Moved(rect, offset), _withButtons))
            return true;
        var share = wasAstray ? _returnShare : _strayShare;
        bool IsNear(Vector2 move) =>
            MathF.Abs(move.X) <= share * rect.Width && MathF.Abs(move.Y) <= share * rect.Height;
        if (IsNear(offset))
            return false;
        var into = Into(rect, Room);
        if (isBar)
            return !IsNear(offset - into);
        // One whose place is over the hero stays by him on whichever side there is room.
        if (MeetsAny(Moved(rect, into), _heroOut) && MeetsAny(Grown(Moved(rect, offset), Room.Min.X), _heroOut))
            return false;
        return !IsNear(offset - (Free(rect, into, _heroOut, null) ?? into));
    }

    /// <summary>Whether a button is shown on the node or below it.</summary>
    public static bool HasButton(Node node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiButton { Enabled: true })
                return true;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (HasButton(children[i]))
                return true;
        }

        return false;
    }

    /// <summary>Fades a panel out while it is astray, and back once it is not, by a share of the way each frame.</summary>
    private void Veil(Canvas canvas, Placement placed, float fade)
    {
        if (placed.Veil is null)
        {
            if (!placed.IsAstray)
                return;
            if (!_veilOf.TryGetValue(canvas, out var made))
            {
                _veilOf[canvas] = made = canvas.Node.Add(new CanvasGroup());
                _veils.Add(made);
            }

            placed.Veil = made;
        }

        var veil = placed.Veil;
        var alpha = Maths.Lerp(veil.Alpha, placed.IsAstray ? 0 : 1, fade);
        veil.Alpha =
            alpha < 0.01f ? 0
            : alpha > 0.99f ? 1
            : alpha;
        // A panel on its way out takes no taps.
        veil.BlocksPointer = !placed.IsAstray;
    }

    private static Vector3 Across(Camera camera, Vector3 anchor, Vector2 offset) =>
        camera.ScreenToWorld(new Vector3(anchor.AsVector2() + offset, anchor.Z)) - camera.ScreenToWorld(anchor);

    /// <summary>How far to move a panel on the screen: out with its anchor, or into the room and clear of the rest.</summary>
    private Vector2 Target(Rect rect, Vector2 anchor, Vector2? last, bool keepsLast)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        if (!screen.Contains(anchor))
            return Outside(rect, anchor, screen);

        var offset = Into(rect, Room);
        // Where the hero leaves no room, the HUD still must be kept clear.
        // A panel with a button stays where it was shown while he stands still and it is clear, so that a tap meets it;
        // but one that the room he walked through pushed off its place goes back once that place is clear, rather than
        // standing on over what lies beside it, such as another pad.
        if (
            keepsLast
            && MeetsAny(Moved(rect, offset), KeptOff)
            && last is { } kept
            && Moved(rect, kept) is var there
            && Fits(there)
            && !MeetsAny(there, KeptOff)
        )
            return kept;
        if (IsBar(rect) || Free(rect, offset, KeptOff, last) is not { } free)
            return Free(rect, offset, HudOut, last) ?? offset;
        return free;
    }

    /// <summary>
    /// The least move from there that puts the panel in the room and clear of all those; none if none does. Of two
    /// places about as near, the one nearer where it went last wins, so that a panel does not swing between, say,
    /// above the hero and beside him as he moves.
    /// </summary>
    private Vector2? Free(Rect rect, Vector2 offset, List<Rect> keepOut, Vector2? last)
    {
        if (!MeetsAny(Moved(rect, offset), keepOut))
            return offset;

        // The nearest place beside the obstacles where it lies clear of all of them, if there is one.
        var wanted = Moved(rect, offset).Min;
        var size = rect.Size;
        _xs.Clear();
        _ys.Clear();
        _xs.Add(wanted.X);
        _ys.Add(wanted.Y);
        foreach (var obstacle in keepOut)
        {
            _xs.Add(obstacle.Min.X - size.X);
            _xs.Add(obstacle.Max.X);
            _ys.Add(obstacle.Min.Y - size.Y);
            _ys.Add(obstacle.Max.Y);
        }

        var best = (Corner: (Vector2?)null, Cost: float.MaxValue);
        var lastPlace = rect.Min + (last ?? offset);
        if (last is not null && Moved(rect, last.Value) is var there && Fits(there) && !MeetsAny(there, keepOut))
            best = (there.Min, Vector2.DistanceSquared(there.Min, wanted));

        foreach (var x in _xs)
        {
            foreach (var y in _ys)
            {
                var place = new Vector2(x, y);
                var cost =
                    Vector2.DistanceSquared(place, wanted) + Stickiness * Vector2.DistanceSquared(place, lastPlace);
                if (cost >= best.Cost)
                    continue;
                var at = new Rect(place, place + size);
                if (Fits(at) && !MeetsAny(at, keepOut))
                    best = (place, cost);
            }
        }

        return best.Corner is { } corner ? offset + corner - wanted : null;
    }

    private bool IsOffside(Rect rect) =>
        Overlap(rect, new Rect(Vector2.Zero, Screen.Size)) && (!Fits(rect) || MeetsAny(rect, HudOut));

    /// <summary>What the panel being placed keeps clear of round the HUD.</summary>
    private List<Rect> HudOut => _isPill ? _pillHudOut : _hudOut;

    /// <summary>What the panel being placed keeps clear of: round the HUD, and the hero.</summary>
    private List<Rect> KeptOff => _isPill ? _pillKeepOut : _keepOut;

    /// <summary>Over an edge or the HUD, or over the hero, whom a bar may cross.</summary>
    private bool IsInTheWay(Rect rect, bool isBar) =>
        IsOffside(rect) || !isBar && Hero is { } body && Overlap(rect, body);

    private static bool MeetsAny(Rect rect, List<Rect> others)
    {
        foreach (var other in others)
        {
            if (Overlap(rect, other))
                return true;
        }

        return false;
    }

    private bool Fits(Rect rect) =>
        rect.Min.X >= Room.Min.X - 0.5f
        && rect.Min.Y >= Room.Min.Y - 0.5f
        && rect.Max.X <= Room.Max.X + 0.5f
        && rect.Max.Y <= Room.Max.Y + 0.5f;

    /// <summary>The move that brings a rectangle inside the room; one too large for it keeps its top left inside.</summary>
    private static Vector2 Into(Rect rect, Rect room)
    {
        var x =
            rect.Width > room.Width ? room.Min.X - rect.Min.X
            : rect.Min.X < room.Min.X ? room.Min.X - rect.Min.X
            : rect.Max.X > room.Max.X ? room.Max.X - rect.Max.X
            : 0;
        var y =
            rect.Height > room.Height ? room.Max.Y - rect.Max.Y
            : rect.Max.Y > room.Max.Y ? room.Max.Y - rect.Max.Y
            : rect.Min.Y < room.Min.Y ? room.Min.Y - rect.Min.Y
            : 0;
        return new Vector2(x, y);
    }

    /// <summary>The move that takes a rectangle wholly past the edge that its anchor has crossed furthest.</summary>
    private static Vector2 Outside(Rect rect, Vector2 anchor, Rect screen)
    {
        // Beyond the edge by a little more than a tilted panel's far side may lag behind its near side.
        var past = 2 + 0.05f * MathF.Max(rect.Width, rect.Height);
        var (left, right) = (screen.Min.X - anchor.X, anchor.X - screen.Max.X);
        var (below, above) = (screen.Min.Y - anchor.Y, anchor.Y - screen.Max.Y);
        var furthest = MathF.Max(MathF.Max(left, right), MathF.Max(below, above));
        return furthest == left ? new Vector2(MathF.Min(0, screen.Min.X - past - rect.Max.X), 0)
            : furthest == right ? new Vector2(MathF.Max(0, screen.Max.X + past - rect.Min.X), 0)
            : furthest == below ? new Vector2(0, MathF.Min(0, screen.Min.Y - past - rect.Max.Y))
            : new Vector2(0, MathF.Max(0, screen.Max.Y + past - rect.Min.Y));
    }

    private static Rect Moved(Rect rect, Vector2 by) => new(rect.Min + by, rect.Max + by);

    /// <summary>Where a canvas's corners lie among those gathered this frame, and where the camera sees them.</summary>
    private readonly record struct Shown(int Start, int Count, Rect? Seen);

    private sealed class Placement
    {
        public Vector2 Target;
        public bool IsAstray;
        public CanvasGroup? Veil;
        public Vector3 Base;
        public Vector2 Offset;
        public Vector3 Shift;
        public Vector3? Shifted;
    }

    /// <summary>Places the panels once the cameras have moved and the layouts are done, just before the frame is drawn.</summary>
    private sealed class Crew
    {
        public Crew() =>
            App.Every(
                FramePhase.Layout,
                () =>
                {
                    for (var i = Keepers.Count - 1; i >= 0; i--)
                    {
                        if (i < Keepers.Count)
                            Keepers[i].Keep();
                    }
                }
            );

        public List<PlateKeeper> Keepers { get; } = [];
    }
}

/// <summary>A soft light round a panel, which may spill over whatever is near, so it does not count in the panel's size.</summary>
public sealed class PlateGlow : Component;
