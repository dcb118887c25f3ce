namespace Brinefall.Game;

/// <summary>The switch that every service's settings have.</summary>
public abstract class ServiceConfigBase
{
    private bool _isEnabled;

    public bool IsEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

    /// <summary>True for settings that apply whatever their switch says.</summary>
    public virtual bool IgnoresEnableButton => false;

    public void Enable() => IsEnabled = true;

    public void Disable() => IsEnabled = false;

    /// <summary>Packages are updated with the project, never by the running game.</summary>
    public static void UpdatePackage(string packageURL) { }
}

/// <summary>Settings that consist of nothing but the switch.</summary>
public sealed class CoreServiceConfig : ServiceConfigBase;

public enum TargetFrameRateType
{
    ADAPTIVE,
    CONSTANT,
    UNLIMITED,
    EQUALS,
}

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

/// <summary>Device options. A window has no use for the orientation, nor the tweens for a capacity.</summary>
public sealed class CoreBootstrapOptions : ServiceConfigBase
{
    public TargetFrameRateType FrameRateType;
    public int TargetRate = 60;
    public int TweenersCapacity = 500;
    public int SequencesCapacity = 125;
    public ScreenOrientation ScreenOrientation;

    public override bool IgnoresEnableButton => true;

    /// <summary>Null leaves the frame rate alone; -1 is uncapped.</summary>
    public int? FrameRateFor(int memoryMegabytes, int refreshRate) =>
        FrameRateType switch
        {
            TargetFrameRateType.ADAPTIVE when memoryMegabytes < 3000 => 30,
            TargetFrameRateType.ADAPTIVE when memoryMegabytes < 4000 => 45,
            TargetFrameRateType.ADAPTIVE or TargetFrameRateType.EQUALS => refreshRate,
            TargetFrameRateType.CONSTANT => TargetRate,
            TargetFrameRateType.UNLIMITED => -1,
            _ => null,
        };
}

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
