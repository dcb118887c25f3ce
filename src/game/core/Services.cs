namespace Brinefall.Game;

/// <summary>Shorthands for the global services that nearly every feature uses.</summary>
public static class Services
{
    public static ISignalBusService Signals => Get<ISignalBusService>();

    public static IDialogService Dialogs => Get<IDialogService>();

    public static ProjectDatasContainer Data => Get<ProjectDatasContainer>();

    public static SoundPlayer Sounds => Get<AudioInstaller>().SoundPlayer;

    /// <summary>The player's inventory.</summary>
    public static Inventory Inventory => Get<Inventory>();

    public static T Get<T>()
        where T : class => ServiceLocator.Global.Get<T>();
}
