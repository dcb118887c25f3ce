namespace Brinefall.Framework.Inputs;

/// <summary>What counts as a swipe.</summary>
public sealed class InputSettings
{
    internal Vector2 inputResolution = new(1280, 720);
    internal float swipeMinimumDistance = 0.2f;
    internal float directionThreshold = 0.9f;
    internal double maxSwipeTimeSeconds = 1;

    /// <summary>In pixels of the actual screen.</summary>
    public float SwipeMinimumDistance =>
        swipeMinimumDistance * Math.Min(Screen.Width, Screen.Height) / Math.Min(inputResolution.X, inputResolution.Y);

    public float DirectionThreshold => directionThreshold;

    public double MaxSwipeTimeSeconds => maxSwipeTimeSeconds;
}

/// <summary>The asset that holds the input settings.</summary>
public sealed class InputSettingsSo : Asset
{
    internal InputSettings inputSettings = new();
}

/// <summary>Makes the pointer manager and its swipe detector.</summary>
public static class InputInstaller
{
    public const string ResourcesSettingsPath = "InputSettings";

    // Loaded at the class's first use, and a missing asset reported then.
    private static readonly InputSettings? _settings = LoadSettings();

    static InputInstaller() { }

    public static IInputManager Manager() => new InputManager();

    /// <summary>Without the settings asset, the defaults stand in for it.</summary>
    public static SwipeDetector Swipe(IInputManager manager) => new(manager, _settings ?? new());

    private static InputSettings? LoadSettings()
    {
        var asset = Assets.Load<InputSettingsSo>(ResourcesSettingsPath);
        if (asset is null)
            Log.Error($"Can't load input so settings. Path to so: {ResourcesSettingsPath}");
        return asset?.inputSettings;
    }
}
