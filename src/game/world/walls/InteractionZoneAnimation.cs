namespace Brinefall.Game.World;

/// <summary>Resizes a zone's mark on the ground as the player comes and goes.</summary>
public sealed class InteractionZoneAnimation : Component
{
    internal Component _interactionZoneBehaviour = null!;
    internal SpriteRenderer _spriteRenderer = null!;

    /// <summary>The size while the player is in the zone, reached in <see cref="timeEnd"/> seconds.</summary>
    internal Vector2 scaleNormal;

    /// <summary>The size after the player has left, reached in <see cref="timeStart"/> seconds.</summary>
    internal Vector2 scaleEnd;

    internal float timeStart;
    internal float timeEnd;

    private Tween? _tweener;

    private IInteractionZone? Zone => _interactionZoneBehaviour as IInteractionZone;

    public void Validate()
    {
        if (_interactionZoneBehaviour is null or IInteractionZone)
            return;
        Journal.Error("_interactionZoneBehaviour needs to implement IInteractionZone");
        _interactionZoneBehaviour = null!;
    }

    protected override void OnEnable()
    {
        Validate();
        Zone?.InteractionStarted += OnStarted;
        Zone?.InteractionFinished += OnFinished;
    }

    protected override void OnDisable()
    {
        Zone?.InteractionStarted -= OnStarted;
        Zone?.InteractionFinished -= OnFinished;
    }

    private void OnStarted() => Resize(scaleNormal, timeEnd);

    private void OnFinished() => Resize(scaleEnd, timeStart);

    private void Resize(Vector2 size, float seconds)
    {
        _tweener?.Kill();
        _tweener = _spriteRenderer.TweenSize(size, seconds);
    }
}
