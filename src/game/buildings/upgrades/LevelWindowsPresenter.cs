/*
 * Opens both windows of a building at the same anchor and keeps hold of them so that they can be
 * shown and hidden later. The price window is made once at the building's start and refilled for
 * later levels, while a progress window is made for each upgrade and destroyed after its claim.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Makes the price window and the progress window of a <see cref="LevelledBuilding"/>, both hidden.</summary>
public abstract class LevelWindowsPresenter : UpgradeView
{
    internal Node _craftWindowAnchor = null!;
    internal float _angle = WorldWindows.DefaultTilt;

    private LevelPriceWindow? _priceWindow;
    private UpgradeProgressWindow? _progressWindow;

    protected abstract LevelPriceWindow PriceTemplate { get; }
    protected abstract UpgradeProgressWindow ProgressTemplate { get; }

    public void Init(out LevelPriceWindow window, List<ResourcePrice> owed)
    {
        window = _priceWindow = WorldWindows.OpenHidden(this, PriceTemplate, _craftWindowAnchor, _angle);
        window.Initialize(owed);
        window.InitAnchor(_craftWindowAnchor);
    }

    public void Initialize(Sprite? icon, long seconds, out UpgradeProgressWindow window)
    {
        window = _progressWindow = WorldWindows.OpenHidden(this, ProgressTemplate, _craftWindowAnchor, _angle);
        window.Initialize(_craftWindowAnchor, icon, seconds, this);
    }

    /// <summary>
    /// Destroys the progress window only, as the price window is used again for the next level. The
    /// building passes this as the callback of the closing animation, so the window shrinks before
    /// it goes.
    /// </summary>
    public void ClearWindows()
    {
        _progressWindow?.Node.Destroy();
        _progressWindow = null;
    }

    /// <summary>
    /// Without a window nothing happens, and the callback is not called either; the same holds for
    /// the three methods below.
    /// </summary>
    public void ShowUpgradeWindow(Action? finished = null) => _priceWindow?.ScaleToOne(finished);

    public void HideUpgradeWindow(Action? finished = null) => _priceWindow?.ScaleToZero(finished);

    public void ShowTimerWindow(Action? finished = null) => _progressWindow?.ScaleToOne(finished);

    public void HideTimerWindow(Action? finished = null) => _progressWindow?.ScaleToZero(finished);
}
