namespace Brinefall.Game.Buildings;

/// <summary>How far a timed upgrade has come; the numbers are saved.</summary>
public enum UpgradeStates
{
    /// <summary>No level has been chosen yet.</summary>
    Init = 1,

    /// <summary>The next level and its price are on offer.</summary>
    UpdateView = 5,

    Upgrading = 10,

    /// <summary>The time is up, and the level waits to be claimed.</summary>
    UpgradeCompleted = 15,
}
