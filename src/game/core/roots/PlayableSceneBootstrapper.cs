namespace Brinefall.Game;

/// <summary>What the root of every scene with a player has: the HUD, the bonus views and a way back to life.</summary>
public abstract class PlayableSceneBootstrapper : ServiceLocatorSceneBootstrapper
{
    internal CanvasLocationController _canvasLocationController = null!;
    internal UniversalCanvasesContainer _universalCanvasesContainer = null!;
    internal PlayerActiveBonusesView _playerActiveBonusesView = null!;
    internal RebornPlayerController _rebornPlayerController = null!;

    /// <summary>When left out, the player's own.</summary>
    internal InventoryCapacityBonusSKinPart? _inventoryCapacityBonusSKinPart;

    /// <summary>When left out, the player's own.</summary>
    internal VipOfferBonusSkinPart? _vipOfferBonusSkinPart;

    protected void InitializePlayerViews(Player player)
    {
        _canvasLocationController.Initialize();
        InitializeSkinParts(player);
        _playerActiveBonusesView.Init();
        _rebornPlayerController.Init();
    }

    protected void InitializeSkinParts(Player player)
    {
        (_inventoryCapacityBonusSKinPart ?? player.Node.GetInChildren<InventoryCapacityBonusSKinPart>(true))?.Init();
        (_vipOfferBonusSkinPart ?? player.Node.GetInChildren<VipOfferBonusSkinPart>(true))?.Init();
    }
}
