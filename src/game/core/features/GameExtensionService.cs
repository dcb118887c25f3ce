namespace Brinefall.Game;

/// <summary>Features that stay hidden until reached or bought. The names are stored in the progress.</summary>
public enum GameExtension
{
    None = 0,
    Bonuses = 1,
    Ads = 2,
    TicketGifts = 3,
    NoAds = 4,
    VipOffer = 5,
    NoAdsOffer = 6,
    Premshop = 7,
    EndTutor = 42,
}

/// <summary>Reads and changes the feature flags, and announces every change.</summary>
public sealed class GameExtensionService(ProjectDatasContainer projectDatasContainer)
{
    public event Action<GameExtension>? GameExtensionUnlocked;

    public event Action<GameExtension>? GameExtensionLocked;

    private GameExtensionModel Flags => projectDatasContainer.GameExtensionModel;

    public bool IsUnlockedGameExtension(GameExtension gameExtension) => Flags.IsGameExtensionUnlocked(gameExtension);

    public void UnlockGameExtension(GameExtension gameExtension)
    {
        if (gameExtension == GameExtension.None)
            return;
        Flags.UnlockGameExtension(gameExtension);
        GameExtensionUnlocked?.Invoke(gameExtension);
    }

    public void LockGameExtension(GameExtension gameExtension)
    {
        Flags.LockGameExtension(gameExtension);
        GameExtensionLocked?.Invoke(gameExtension);
    }

    public void ResolveGameExtensions() => GameExtensionResolver.Resolve(this);
}

/// <summary>Reports a flag that the task chain should have unlocked by now. It changes nothing.</summary>
public static class GameExtensionResolver
{
    private const long ShopTaskId = 22;

    public static void Resolve(GameExtensionService service)
    {
        var isDue = TutorUtils.GetActivityTaskState(ShopTaskId) == TutorTaskState.Done;
        if (isDue && !service.IsUnlockedGameExtension(GameExtension.Premshop))
            TechLogs.Log($"Resolved {GameExtension.Premshop}");
    }
}
