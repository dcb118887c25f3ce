namespace Brinefall.Game.Utils;

/// <summary>Asks for half the resolution on a device that is short of memory.</summary>
public sealed class DPIFactorClamper
{
    private const int LowMemoryMegabytes = 3000;

    public void TryClamp() => Screen.DpiFactor = App.Options.MemoryMegabytes <= LowMemoryMegabytes ? 0.5f : 1;

    public void SetMaxDPIFactor() => Screen.DpiFactor = 1;
}
