namespace Brinefall.Game.Buildings;

/// <summary>A world-space upgrade window that scales in and out, fits its rows and stays on an anchor.</summary>
public abstract class UpgradeHandWindowUI : Component
{
    private const float ScaleSeconds = 0.1f;

    internal UiNode _rectTransformForRebuilder = null!;
    internal List<SizeByCount> _sizeByCount = [];
    internal float _defaultScale = 1.2f;

    private Node? _anchor;
    private float? _defaultHeight;
    private Tween? _scaling;

    private float DefaultHeight => _defaultHeight ??= ((UiNode)Node).Size.Y;

    public void ScaleToOne(Action? finished = null) => Scale(_defaultScale, Ease.OutBack, finished);

    public void ScaleToZero(Action? finished = null) => Scale(0, Ease.InBack, finished);

    public void HideAtOnce() => _rectTransformForRebuilder.LocalScale = Vector3.Zero;

    public void InitRectTransform(Node anchor)
    {
        _anchor = anchor;
        _defaultHeight = DefaultHeight;
        Node.Position = anchor.Position;
    }

    public void UpdateView(int countItems)
    {
        var fallback = DefaultHeight;
        var height = _sizeByCount.Find(size => size.CountItems == countItems)?.Height ?? fallback;
        _rectTransformForRebuilder.Size = _rectTransformForRebuilder.Size with { Y = height };
    }

    public void UpdateRectTransform() => _rectTransformForRebuilder.RebuildLayout();

    protected const string TitleTerm = "level_upgrade";

    protected override void OnUpdate()
    {
        if (_anchor.Exists() && Node.Position != _anchor.Position)
            Node.Position = _anchor.Position;
    }

    private void Scale(float scale, Ease ease, Action? finished)
    {
        // Completed rather than dropped: the next step of an upgrade may hang on its callback.
        _scaling?.Kill(complete: true);
        _scaling = _rectTransformForRebuilder
            .TweenScale(scale, ScaleSeconds)
            .WithEase(ease)
            .OnComplete(() => finished?.Invoke());
    }
}

/// <summary>The height of a window that lists this many rows.</summary>
public sealed record SizeByCount(int CountItems, float Height);
