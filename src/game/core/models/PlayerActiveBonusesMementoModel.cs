using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>A running bonus. What the time means is up to the bonus.</summary>
public readonly record struct ActiveBonusInfo(string SaveKey, double Time);

/// <summary>The timed bonuses that were running when the game was last saved.</summary>
public sealed class PlayerActiveBonusesMementoModel : ProgressModel
{
    [JsonProperty]
    private List<ActiveBonusInfo> _activeBonusInfos = [];

    protected internal override void Check(ModelCheck check)
    {
        // The time of a timed bonus is the moment it was taken, in ticks.
        for (var i = 0; i < _activeBonusInfos.Count; i++)
        {
            var info = _activeBonusInfos[i];
            check.Present(info.SaveKey, "SaveKey");
            check.Require(double.IsFinite(info.Time) && info.Time >= 0, "Time of " + info.SaveKey, info.Time);
            var ticks = info.Time >= long.MaxValue ? long.MaxValue : (long)info.Time;
            var moment = check.Moment(ticks, "Time of " + info.SaveKey);
            if (moment != ticks)
                _activeBonusInfos[i] = info with { Time = moment };
        }
    }

    public void SaveMemento(IEnumerable<ITimeBonus> playerActiveBonusesMemento) =>
        Change(ref _activeBonusInfos, [.. playerActiveBonusesMemento.Select(bonus => bonus.GetMemento())]);

    public List<ITimeBonus> GetMemento(BonusInfoFactorySetup bonusInfoFactory)
    {
        List<ITimeBonus> bonuses = [];
        foreach (var info in _activeBonusInfos)
        {
            if (bonusInfoFactory.GetFactoryValue(info.SaveKey)?.GetBonus() is not ITimeBonus bonus)
                continue;
            bonus.Init(info.Time);
            bonuses.Add(bonus);
        }

        return bonuses;
    }

    public void ClearData() => Change(ref _activeBonusInfos, []);
}
