/*
 * Opens the station's windows at one shared anchor and passes calls on to whichever exists. The
 * offer window is made once and reused, with its rows cleared after each claim, whereas the
 * progress window is made for each upgrade and destroyed afterwards. The station calls the first
 * Initialize on start and the second when a countdown begins or is resumed.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Makes the two windows above the tool station, both hidden.</summary>
public sealed class UpgradeHandEquipmentView : UpgradeView
{
    internal UpgradeHandEquipmentWindow _craftWindow = null!;
    internal UpgradeHandEquipmentWindowUpgrade _upgradeWindow = null!;
    internal Node _craftWindowAnchor = null!;

    private UpgradeHandEquipmentWindow? _openCraftWindow;
    private UpgradeHandEquipmentWindowUpgrade? _openUpgradeWindow;
    private Inventory _inventory = null!;

    public void Initialize(
        UpgradeHandEquipmentSetup setup,
        ItemEquipment equipment,
        Inventory inventory,
        out UpgradeHandEquipmentWindow window
    )
    {
        // Kept because later refreshes come without an inventory and pass this one on.
        _inventory = inventory;
        window = _openCraftWindow = WorldWindows.OpenHidden(this, _craftWindow, _craftWindowAnchor);
        window.Initialize(_craftWindowAnchor, setup, this, equipment);
    }

    public void Initialize(Sprite? icon, long seconds, out UpgradeHandEquipmentWindowUpgrade window)
    {
        window = _openUpgradeWindow = WorldWindows.OpenHidden(this, _upgradeWindow, _craftWindowAnchor);
        window.Initialize(_craftWindowAnchor, icon, seconds, this);
    }

    /// <summary>
    /// Does nothing until the offer window has been opened.
    /// </summary>
    public void UpdateCraftableItem(int level) => _openCraftWindow?.UpdateCraftableItem(level, _inventory);

    public void UpdateView() => _openCraftWindow?.UpdateView(_inventory);

    public void ClearWindows()
    {
        _openUpgradeWindow?.Node.Destroy();
        // Forgotten as well as destroyed, so that later calls skip the window instead of reaching
        // a dead one.
        _openUpgradeWindow = null;
        _openCraftWindow?.Clear();
    }

    public void Show(Action? finished = null) => _openCraftWindow?.ScaleToOne(finished);

    public void Hide(Action? finished = null) => _openCraftWindow?.ScaleToZero(finished);

    /// <summary>
    /// With no progress window open, the call is skipped and finished is not invoked; the other
    /// show and hide methods treat a missing window likewise.
    /// </summary>
    public void ShowUpgradeWindow(Action? finished = null) => _openUpgradeWindow?.ScaleToOne(finished);

    public void HideUpgradeWindow(Action? finished = null) => _openUpgradeWindow?.ScaleToZero(finished);
}

/// <summary>Shows the tool station's running upgrade.</summary>
public sealed class UpgradeHandEquipmentWindowUpgrade : UpgradeProgressWindow
{
    protected override void PlayClickSounds(bool claims)
    {
        Services.Sounds.PlaySoundByType(SoundType.UICommonClick);
        // A claim plays this on top of the click sound, not in its place.
        if (claims)
            Services.Sounds.PlaySoundByType(SoundType.EquipmentUpgrade);
    }
}
