namespace Brinefall.Game.Players;

/// <summary>A trigger that reports the player's arrival, at once or after standing still, and departure.</summary>
public sealed class PlayerDetector : Component, ITriggerEnter, ITriggerExit
{
    /// <summary>The node's own collider, unless set.</summary>
    internal Collider? _collider;
    internal bool _needDelay;

    /// <summary>Seconds to stand still. At 0 even a running player is announced, again and again.</summary>
    internal float _interactTime;
    private bool _isInteracted;
    private float _interactTimer;
    private Routine? _standStill;

    public event Action<Player>? PlayerEntered;

    public event Action? PlayerExit;

    public bool IsPlayerInTrigger { get; private set; }

    private Collider Trigger => _collider ??= Node.Require<Collider>();

    public void Enable() => Enabled = Trigger.Enabled = true;

    public void Disable() => Enabled = Trigger.Enabled = false;

    public void OnTriggerEnter(Collider other)
    {
        if (!Enabled || !other.Node.TryGet<Player>(out var player))
            return;
        if (Node.GetInParents<ObjectFinder>() is { } finder)
            Services.Signals.Fire(new FindingObject { EntityType = finder.GetEntity() });

        IsPlayerInTrigger = true;
        if (!_needDelay)
        {
            PlayerEntered?.Invoke(player);
            return;
        }

        _standStill?.Stop();
        _standStill = StartRoutine(WaitForStandStill(player));
    }

    public void OnTriggerExit(Collider other)
    {
        if (!Enabled || other.Node.Get<Player>() is null)
            return;
        PlayerExit?.Invoke();
        ForgetPlayer();
    }

    protected override void OnCreate() => Trigger.IsTrigger = true;

    // No departure is reported while switched off, and the arrival is reported afresh afterwards.
    protected override void OnDisable() => ForgetPlayer();

    private void ForgetPlayer()
    {
        IsPlayerInTrigger = false;
        _standStill?.Stop();
    }

    private IEnumerable<Wait> WaitForStandStill(Player player)
    {
        while (IsPlayerInTrigger)
        {
            if (player.IsMoving)
            {
                _isInteracted = false;
                _interactTimer = 0;
                yield return Wait.Frame;
            }

            if (_interactTimer >= _interactTime && !_isInteracted)
            {
                _isInteracted = true;
                PlayerEntered?.Invoke(player);
            }

            _interactTimer += Time.Delta;
            yield return Wait.Frame;
        }
    }
}
