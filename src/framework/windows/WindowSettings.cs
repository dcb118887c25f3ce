namespace Brinefall.Framework.Windows;

internal readonly record struct TransitionSettings(float duration, Ease ease);

/// <summary>How long the window transitions take, and how they ease.</summary>
public sealed class WindowSettings
{
    internal TransitionSettings bouncedOpen;
    internal TransitionSettings bouncedClose;

    public float MoveDuration { get; init; } = 0.5f;

    /// <summary>The fade out takes one half, the fade in the other.</summary>
    public float FadeDuration { get; init; } = 0.5f;

    /// <summary>Above 1, a window starts to fade or bounce in before the other has gone.</summary>
    public float Synchronicity { get; init; } = 1;

    public Ease OpenType { get; init; } = Ease.Linear;

    public Ease CloseType { get; init; } = Ease.Linear;
}

internal sealed class WindowSettingsSo : Asset
{
    public WindowSettings defaultSettings = new();
}
