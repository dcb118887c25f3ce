namespace Brinefall.Game.Ui;

/// <summary>Grants its owner's reward in exchange for tickets.</summary>
public sealed class RewardButton : Component
{
    internal UiButton _button = null!;
    internal ItemName _resourceToGetFreeReward;
    internal int _costResourceToGetFreeReward = 1;
    internal UiImage? _adsImage;
    internal UiImage? _loadingImage;
    internal UiImage _ticketImage = null!;
    private Action? _rewardWatched;

    /// <summary>May be called again; the last reward given is the one granted.</summary>
    public void Init(Action rewardWatched)
    {
        _rewardWatched = rewardWatched;
        _button.Clicked -= TryGetReward;
        _button.Clicked += TryGetReward;
    }

    public void OnVideoStateChanged(bool adsState)
    {
        var hasTicket = Tickets.AreHeld(_resourceToGetFreeReward);
        _ticketImage.Node.SetActive(hasTicket);
        _adsImage?.Node.SetActive(!hasTicket && adsState);
        _loadingImage?.Node.SetActive(!hasTicket && !adsState);
    }

    protected override void OnDestroy() => _button.Clicked -= TryGetReward;

    // Any ticket at all lets the reward through; then the price is taken.
    private void TryGetReward()
    {
        if (!Tickets.AreHeld(_resourceToGetFreeReward) || _rewardWatched is null)
            return;
        _rewardWatched();
        Services.Inventory.Remove(_resourceToGetFreeReward, _costResourceToGetFreeReward);
    }
}
