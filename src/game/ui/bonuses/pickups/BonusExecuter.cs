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

    /// <summary>The bonus's value, beginning with one plus sign.</summary>
    public string ValueLabel => "+" + BonusInfoSetup.GetBonus().GetBonusValueDescription().TrimStart('+');

    public void Init() => _signalBusService = Services.Signals;

    public void ExecuteBonuses(Player player)
    {
        new BonusExecuteService(_signalBusService ?? Services.Signals).ExecuteBonus(BonusInfoSetup.GetBonus(), player);
        BonusUsed?.Invoke();
    }
}
