namespace Brinefall.Game.Npc;

/// <summary>Opens the trade shop when the player stands still at the merchant, and closes it when they move.</summary>
public sealed class MerchantPlayerDetector : Component, ITriggerEnter, ITriggerExit
{
    /// <summary>Seconds of standing still.</summary>
    internal float _interactTime;

    private bool _isInteracted;
    private float _interactTimer;
    private Routine? _watch;

    private static bool IsShopOpen => Services.Dialogs.TryGetDialog<TradeShopView>(out _);

    // The view comes a frame after it is asked for, so a player who moves on at once finds it there: one is enough.
    public void StartInteract(Player player)
    {
        if (!IsShopOpen)
            Services.Dialogs.CallDialog(typeof(TradeShopView), SourceContext.PROJECT_CONTEXT);
    }

    public void StopInteract() => Services.Dialogs.CloseAllDialogs();

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Node.TryGet<Player>(out var player))
            return;
        _watch?.Stop();
        _watch = StartRoutine(Watch(player));
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Get<Player>() is not null)
            _watch?.Stop();
    }

    private IEnumerable<Wait> Watch(Player player)
    {
        while (true)
        {
            if (player.IsMoving)
            {
                _interactTimer = 0;
                if (_isInteracted || IsShopOpen)
                    StopInteract();
                _isInteracted = false;
                yield return Wait.Frame;
            }

            if (_interactTimer >= _interactTime && !_isInteracted)
            {
                _isInteracted = true;
                StartInteract(player);
            }

            _interactTimer += Time.Delta;
            yield return Wait.Frame;
        }
    }
}
