namespace Brinefall.Game.Tasks;

/// <summary>Counts the seconds played while its scene runs.</summary>
public sealed class InGameTimerController : Component
{
    protected override void OnStart() =>
        RX.LoopedTimer(1, 1, () => Services.Data.InGameTime.AppendSecondTime()).AddTo(this);
}
