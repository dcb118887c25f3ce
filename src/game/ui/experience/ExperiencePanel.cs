namespace Brinefall.Game.Ui;

/// <summary>Keeps the HUD's level and experience bar in step with the player's progress.</summary>
public sealed class ExperiencePanel : Component
{
    private const int ExperiencePerLevel = 100;

    internal ExperiencePanelView _experiencePanelView = null!;
    private PlayerModel? _player;

    private PlayerModel Player => _player ??= Services.Data.PlayerModel;

    /// <summary>The experience items that the player owns are the truth; level and remainder follow from them.</summary>
    public void ReinitializeLvlFromAllExp()
    {
        var (levels, rest) = Math.DivRem(
            (long)Services.Inventory.GetItemCount(ItemName.Experience),
            ExperiencePerLevel
        );
        Player.SetLvlAndExp(levels + 1, rest);
    }

    public void ExperiencePanelView()
    {
        _experiencePanelView.Init();
        _experiencePanelView.SetExperienceValues(Player.GetExperience(), Player.GetLVL(), Player.GetMaxExpForLVL(0));
        RefresSlider(_experiencePanelView.CurrentExp);
    }

    public void RefresSlider(long exp) =>
        _experiencePanelView.AppendExp(exp, Player.GetLVL(), Player.GetMaxExpForLVL(0), 0);

    protected override void OnStart()
    {
        Player.ChangingExperience += RefresSlider;
        ReinitializeLvlFromAllExp();
        ExperiencePanelView();
    }

    protected override void OnDestroy() => _player?.ChangingExperience -= RefresSlider;
}
