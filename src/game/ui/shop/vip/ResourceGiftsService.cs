namespace Brinefall.Game.Ui;

public sealed record GiftSetup(ItemName itemName, int count);

/// <summary>What a VIP is given, and how many days lie between two gifts.</summary>
public sealed class ResourceGiftsSetup : LoadableSetup<ResourceGiftsSetup>
{
    public int DayToGiveGift { get; init; } = 1;

    public List<GiftSetup> Gifts { get; init; } = [];
}

/// <summary>Gives a VIP the gift that is due, at launch and whenever a feature is unlocked.</summary>
public sealed class ResourceGiftsService : IDisposable
{
    private readonly GameExtensionService _gameExtensionService;
    private readonly Inventory _playerInventory;
    private readonly ProjectDatasContainer _projectDatasContainer;

    public ResourceGiftsService(GameExtensionService extensions, Inventory inventory, ProjectDatasContainer data)
    {
        (_gameExtensionService, _playerInventory, _projectDatasContainer) = (extensions, inventory, data);
        extensions.GameExtensionUnlocked += OnUnlocked;
        TryGiveGift().Forget();
    }

    public void Dispose() => _gameExtensionService.GameExtensionUnlocked -= OnUnlocked;

    private void OnUnlocked(GameExtension extension) => TryGiveGift().Forget();

    private async Task TryGiveGift()
    {
        var setup = await ResourceGiftsSetup.GetInstanceAsync();
        var info = _projectDatasContainer.InfoAboutPlayerModel;
        // A gift time that lies ahead, as after the clock was set back, starts the wait afresh.
        if (info.GetLastGiftTime() > Clock.UtcNow.Ticks)
            info.SetGiftTime(Clock.UtcNow.Ticks);
        var waited = Clock.Since(info.GetLastGiftTime());
        if (
            _gameExtensionService.IsUnlockedGameExtension(GameExtension.VipOffer)
            && waited.TotalDays >= setup.DayToGiveGift
        )
        {
            setup.Gifts.ForEach(gift => _playerInventory.Add(gift.itemName, gift.count));
            info.SetGiftTime(Clock.UtcNow.Ticks);
        }

        setup.Release();
    }
}
