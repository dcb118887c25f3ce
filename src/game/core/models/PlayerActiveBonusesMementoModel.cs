/*
 * Turns running timed bonuses into pairs of save key and time, and back into live bonuses. Saving
 * replaces the whole list, so a bonus missing from the argument is forgotten. Restoring creates
 * each bonus through the factory setup and then passes it the stored time with Init.
 */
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
        foreach (var info in _activeBonusInfos)
        {
            check.Present(info.SaveKey, "SaveKey");
            // Zero passes; a negative time, NaN or infinity does not.
            check.Require(double.IsFinite(info.Time) && info.Time >= 0, "Time of " + info.SaveKey, info.Time);
        }
    }

    public void SaveMemento(IEnumerable<ITimeBonus> playerActiveBonusesMemento) =>
        Change(ref _activeBonusInfos, [.. playerActiveBonusesMemento.Select(bonus => bonus.GetMemento())]);

    public List<ITimeBonus> GetMemento(BonusInfoFactorySetup bonusInfoFactory)
    {
        List<ITimeBonus> bonuses = [];
        foreach (var info in _activeBonusInfos)
        {
            // A key that yields no bonus, or one that is not timed, is skipped here but stays in
            // the stored list until the next save or clear.
            if (bonusInfoFactory.GetFactoryValue(info.SaveKey)?.GetBonus() is not ITimeBonus bonus)
                continue;
            bonus.Init(info.Time);
            bonuses.Add(bonus);
        }

        return bonuses;
    }

    public void ClearData() => Change(ref _activeBonusInfos, []);
}
