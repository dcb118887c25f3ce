namespace Brinefall.Game.Ui;

/// <summary>When a period without advertisements ends.</summary>
public sealed class PremshopProgressModel : ProgressModel
{
    public long NoAdsDueFinishTicks;

    public long GetNoAdsDueFinishTicks() => NoAdsDueFinishTicks;

    public void SetNoAdsDueFinishTicks(long ticks) => Change(ref NoAdsDueFinishTicks, ticks);

    public void AppendNoAdsDueFinishTicks(long ticks) => SetNoAdsDueFinishTicks(NoAdsDueFinishTicks + ticks);
}
