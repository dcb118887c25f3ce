namespace Brinefall.Game.Ui;

/// <summary>How a bonus is presented.</summary>
public sealed record BonusPresentation(CustomTermView Name, CustomTermView Description, Sprite Icon);

/// <summary>Grants the bonus of its setup to a player.</summary>
public sealed class BonusExecuter : Component
{
    private ISignalBusService? _signalBusService;

    public event Action? BonusUsed;

    public BonusInfoSetup BonusInfoSetup { get; internal set; } = null!;

    public BonusPresentation Config { get; internal set; } = null!;

    /// <summary>A plus and the bonus's value, as its label and its button read.</summary>
    public string ValueLabel => "+" + BonusInfoSetup.GetBonus().GetBonusValueDescription();

    public void Init() => _signalBusService = Services.Signals;

    public void ExecuteBonuses(Player player)
    {
        new BonusExecuteService(_signalBusService ?? Services.Signals).ExecuteBonus(BonusInfoSetup.GetBonus(), player);
        BonusUsed?.Invoke();
    }
}
