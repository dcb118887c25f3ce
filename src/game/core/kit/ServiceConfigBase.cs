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
