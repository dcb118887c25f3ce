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

    private double Tickets => Services.Inventory.GetItemCount(_resourcePrice.resource);

    public void Init(Action rewardWatched, string placement) => (_rewardWatched, Placement) = (rewardWatched, placement);

    public void TryWatchReward()
    {
        if (_rewardWatched is null || Tickets <= 0 || Tickets < _resourcePrice.count)
            return;
        _rewardWatched();
        Services.Inventory.Remove(_resourcePrice.resource, _resourcePrice.count);
    }

    public void OnVideoStateChanged(bool adsState)
    {
        var hasTicket = _button.Interactable = Tickets > 0;
        _ticketGroup.ForEach(node => node.SetActive(hasTicket));
        _adsGroup.ForEach(node => node.SetActive(!hasTicket && adsState));
        _loadingGroup.ForEach(node => node.SetActive(!hasTicket && !adsState));
    }

    protected override void OnEnable() => _button.Clicked += TryWatchReward;

    protected override void OnDisable()
    {
        _button.Clicked -= TryWatchReward;
        _rewardWatched = null;
    }
}
