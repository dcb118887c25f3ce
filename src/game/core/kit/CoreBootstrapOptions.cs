/*
 * Holds the device options and turns the chosen frame rate type into a number, or null, which Core
 * then applies to App.
 */
namespace Brinefall.Game;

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
    /// <summary>
    /// The adaptive limits are exclusive and tested from the lowest up: 2999 MB gives 30, 3000
    /// gives 45, and 4000 or more gives the screen's refresh rate.
    /// </summary>
    private const int LowMemoryMegabytes = 3000;
    private const int LowMemoryRate = 30;
    private const int ModestMemoryMegabytes = 4000;
    private const int ModestMemoryRate = 45;
    private const int Uncapped = -1;

    public TargetFrameRateType FrameRateType;
    /// <summary>
    /// Used for CONSTANT; the other types ignore it.
    /// </summary>
    public int TargetRate = 60;
    public int TweenersCapacity = 500;
    public int SequencesCapacity = 125;
    public ScreenOrientation ScreenOrientation;

    /// <summary>
    /// Core applies these options without reading IsEnabled.
    /// </summary>
    public override bool IgnoresEnableButton => true;

    /// <summary>Null leaves the frame rate alone.</summary>
    public int? FrameRateFor(int memoryMegabytes, int refreshRate) =>
        FrameRateType switch
        {
            TargetFrameRateType.ADAPTIVE when memoryMegabytes < LowMemoryMegabytes => LowMemoryRate,
            TargetFrameRateType.ADAPTIVE when memoryMegabytes < ModestMemoryMegabytes => ModestMemoryRate,
            TargetFrameRateType.ADAPTIVE or TargetFrameRateType.EQUALS => refreshRate,
            TargetFrameRateType.CONSTANT => TargetRate,
            TargetFrameRateType.UNLIMITED => Uncapped,
            _ => null,
        };
}
