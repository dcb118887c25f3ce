/*
 * Keeps one moment in ticks, and both of its setters go through Change.
 */
namespace Brinefall.Game.Ui;

/// <summary>When a period without advertisements ends.</summary>
public sealed class PremshopProgressModel : ProgressModel
{
    public long NoAdsDueFinishTicks;

    protected internal override void Check(ModelCheck check) =>
        NoAdsDueFinishTicks = check.Moment(NoAdsDueFinishTicks, "NoAdsDueFinishTicks");

    public long GetNoAdsDueFinishTicks() => NoAdsDueFinishTicks;

    public void SetNoAdsDueFinishTicks(long ticks) => Change(ref NoAdsDueFinishTicks, ticks);

    /// <summary>
    /// Counts from the stored end, not from now: an end of 1000 and 500 more ticks give 1500.
    /// </summary>
    public void AppendNoAdsDueFinishTicks(long ticks) => SetNoAdsDueFinishTicks(NoAdsDueFinishTicks + ticks);
}
