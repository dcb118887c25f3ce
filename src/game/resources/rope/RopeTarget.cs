namespace Brinefall.Game.Resources;

/// <summary>Something that the player's rope can hold.</summary>
public sealed class RopeTarget : Component
{
    /// <summary>The node that the rope drags.</summary>
    internal Node _snapTransform = null!;

    /// <summary>Where the rope is tied.</summary>
    internal Node _visualPivot = null!;
    private Vector3 _initialPosition;

    public event Action<bool>? OnLinkedChanged;

    /// <summary>The target resists and can tear free, rather than being dragged along.</summary>
    public bool CanBreak { get; internal set; }

    /// <summary>A link takes a rope item, which is used up when the link ends.</summary>
    public bool NeedResource { get; internal set; }

    public bool CanBeTarget { get; set; } = true;

    public bool IsLinked { get; private set; }

    public bool IsLinkAbortRequired { get; private set; }

    public Node SnapTransform => _snapTransform;

    public Node VisualPivot => _visualPivot;

    /// <summary>Asks the rope to let go at its next frame.</summary>
    public void AbortCurrentLink() => IsLinkAbortRequired = true;

    public void OnLinkAborted() => IsLinkAbortRequired = false;

    public void SetCanBeTargetState(bool canBeTarget) => CanBeTarget = canBeTarget;

    public void SetLinkState(bool isLinked)
    {
        IsLinked = isLinked;
        OnLinkedChanged?.Invoke(isLinked);
    }

    /// <summary>Back to where it was when the scene started.</summary>
    public void ResetPosition()
    {
        _snapTransform.SetActive(false);
        _snapTransform.Position = _initialPosition;
        _snapTransform.SetActive(true);
    }

    protected override void OnStart() => _initialPosition = _snapTransform.Position;
}
