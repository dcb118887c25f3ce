namespace Brinefall.Game.Players;

/// <summary>How much one step of a payment or a transfer moves: one item at first, then more and more.</summary>
public static class TransferRamp
{
    public static float Eased(float x) => x * (x * (x * x));

    /// <summary>
    /// Reaches <paramref name="peak"/> at a progress of 1 and goes on rising. Never below 1, or a run with a small
    /// peak would stop moving anything and never end.
    /// </summary>
    public static double StepAmount(float progress, double peak) => Math.Max(1, Ramp(progress, peak));

    /// <summary>
    /// The same ramp without the floor: with a peak below 1 it starts at 1 and falls as the progress grows, to 0 and
    /// below.
    /// </summary>
    public static double Ramp(float progress, double peak)
    {
        var amount = ((float)peak - 1) * Eased(progress) + 1;
        return Math.Round((double)amount, MidpointRounding.AwayFromZero);
    }
}
