/*
 * Checks which frame rate each mode gives: the adaptive one steps up at 3000 and at 4000
 * megabytes, and a mode that is not defined gives null.
 */
namespace Brinefall.Tests;

public sealed class CoreKitTests
{
    /// <summary>
    /// Differs from each fixed rate in the rows, so 144 can only come from the display.
    /// </summary>
    private const int Display = 144;

    [Theory]
    [InlineData(TargetFrameRateType.ADAPTIVE, 2999, 30)]
    [InlineData(TargetFrameRateType.ADAPTIVE, 3000, 45)]
    [InlineData(TargetFrameRateType.ADAPTIVE, 3999, 45)]
    [InlineData(TargetFrameRateType.ADAPTIVE, 4000, Display)]
    [InlineData(TargetFrameRateType.CONSTANT, 1000, 60)]
    [InlineData(TargetFrameRateType.UNLIMITED, 1000, -1)]
    [InlineData(TargetFrameRateType.EQUALS, 1000, Display)]
    [InlineData((TargetFrameRateType)9, 1000, null)]
    public void The_frame_rate_follows_the_mode_and_in_the_adaptive_one_the_memory(
        TargetFrameRateType mode,
        int megabytes,
        int? rate
    ) => Assert.Equal(rate, new CoreBootstrapOptions { FrameRateType = mode }.FrameRateFor(megabytes, Display));
}
