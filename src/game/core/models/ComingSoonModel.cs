/*
 * Stores one timestamp that reads as 0 until it is first set; Check replaces it with the value
 * that ModelCheck.Moment returns.
 */
using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>When the coming-soon countdown last began, in UTC ticks.</summary>
public sealed class ComingSoonModel : ProgressModel
{
    [JsonProperty]
    private long _lastUpdateTime;

    protected internal override void Check(ModelCheck check) =>
        _lastUpdateTime = check.Moment(_lastUpdateTime, "_lastUpdateTime");

    public long GetLastUpdateTime() => _lastUpdateTime;

    public void SetLastUpdateTime(long timeInTicks) => Change(ref _lastUpdateTime, timeInTicks);
}
