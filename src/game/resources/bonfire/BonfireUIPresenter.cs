namespace Brinefall.Game.Resources;

/// <summary>Makes the two windows above the bonfire.</summary>
public sealed class BonfireUIPresenter : LevelWindowsPresenter
{
    internal BonfireUIWindow _bonfireUIWindow = null!;
    internal BonfireUIWindowUpgrade _bonfireUIWindowUpgrade = null!;

    protected override LevelPriceWindow PriceTemplate => _bonfireUIWindow;

    protected override UpgradeProgressWindow ProgressTemplate => _bonfireUIWindowUpgrade;
}

/// <summary>Lists what the bonfire's next level still costs, and how many more characters it will thaw.</summary>
public sealed class BonfireUIWindow : LevelPriceWindow
{
    internal UiText _countNpcFrom = null!;
    internal UiText _countNpcTo = null!;

    public void UpdateBonfireSpriteLevel(Sprite? icon, int lvlUpgrade, int countNpcFrom, int countNpcTo)
    {
        UpdateBonfireSpriteLevel(icon, lvlUpgrade);
        _countNpcFrom.Text = $"{countNpcFrom}";
        _countNpcTo.Text = $"<color=green>{countNpcTo}</color>";
    }
}

/// <summary>Shows the bonfire's running upgrade.</summary>
public sealed class BonfireUIWindowUpgrade : UpgradeProgressWindow;
