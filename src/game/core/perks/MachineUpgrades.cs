namespace Brinefall.Game;

/// <summary>A machine's hook into the catalogue. No machine reads a perk, so there is nothing to set up.</summary>
public sealed class MachineUpgrades : Component
{
    public void Setup(BalanceUpgrades balanceUpgrades) { }

    public void Initialize() { }
}
