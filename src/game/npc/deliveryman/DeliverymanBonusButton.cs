/*
 * Redeems tickets for one offer and passes the callback from Init along as the reward.
 * OnVideoStateChanged picks which face of the button is visible.
 */
namespace Brinefall.Game.Npc;

/// <summary>Takes an offer, for its price in tickets.</summary>
public sealed class DeliverymanBonusButton : Component
{
    internal UiButton _button = null!;
    internal ResourcePrice _resourcePrice = null!;
    internal List<Node> _adsGroup = [];
    internal List<Node> _loadingGroup = [];
    internal List<Node> _ticketGroup = [];

    private Action? _rewardWatched;

    /// <summary>The name under which an advertisement for this offer would be reported.</summary>
    public string Placement { get; private set; } = "";

    public void Init(Action rewardWatched, string placement) =>
        (_rewardWatched, Placement) = (rewardWatched, placement);

    public void TryWatchReward() => Tickets.Redeem(_resourcePrice.resource, _resourcePrice.count, _rewardWatched);

    public void OnVideoStateChanged(bool adsState)
    {
        var hasTicket = _button.Interactable = Tickets.AreHeld(_resourcePrice.resource);
        // Exactly one group shows: tickets win over everything, then adsState chooses between the
        // advertisement and the loading group. Without a ticket the button stays disabled in both
        // of those cases.
        _ticketGroup.ForEach(node => node.SetActive(hasTicket));
        _adsGroup.ForEach(node => node.SetActive(!hasTicket && adsState));
        _loadingGroup.ForEach(node => node.SetActive(!hasTicket && !adsState));
    }

    protected override void OnEnable() => _button.Clicked += TryWatchReward;

    protected override void OnDisable()
    {
        _button.Clicked -= TryWatchReward;
        // Init must run again after each disable, since the callback of the previous offer is
        // dropped here.
        _rewardWatched = null;
    }
}
