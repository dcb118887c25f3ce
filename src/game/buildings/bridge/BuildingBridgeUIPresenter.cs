namespace Brinefall.Game.Buildings;

/// <summary>Makes the two windows above the bridge.</summary>
public sealed class BuildingBridgeUIPresenter : LevelWindowsPresenter
{
    internal BuildingBridgeUIWindow _buildingBridgeUIWindow = null!;
    internal BuildingBridgeUIWindowUpgrade _buildingBridgeUIWindowUpgrade = null!;

    protected override LevelPriceWindow PriceTemplate => _buildingBridgeUIWindow;
    protected override UpgradeProgressWindow ProgressTemplate => _buildingBridgeUIWindowUpgrade;
}

/// <summary>Lists what the bridge's next level still costs.</summary>
public sealed class BuildingBridgeUIWindow : LevelPriceWindow;

/// <summary>Shows the bridge's running upgrade.</summary>
public sealed class BuildingBridgeUIWindowUpgrade : UpgradeProgressWindow
{
    protected override bool PulsesClaimButton => false;
}
