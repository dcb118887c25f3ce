namespace Brinefall.Game;

/// <summary>The settings of the core kit and its three services.</summary>
public sealed class QuillfenCoreKitConfig : Asset
{
    public const string AssetPath = "KVS Config";

    internal CoreBootstrapOptions _bootstrapOptions = new();
    internal DataServiceConfig _dataSettings = new();
    internal SignalBusServiceConfig _signalBusSettings = new();
    internal DialogsServiceConfig _dialogsSettings = new();
}

/// <summary>A place for settings of the kit's own; there are none yet.</summary>
public sealed class CoreConfig : Asset;

public static class CoreConfigProvider
{
    public static CoreConfig? GetConfig() => Assets.Load<CoreConfig>("Assets/Resources/Quillfen");
}
