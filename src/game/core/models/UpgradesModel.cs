/*
 * Keeps the level reached in each upgrade as a list of records, where a missing record reads as
 * level 0 and is created only by Set.
 */
using Newtonsoft.Json;

namespace Brinefall.Game;

public sealed class UpgradeSubModel(UpgradeEntity id, int lvl)
{
    public UpgradeEntity i = id;
    public int l = lvl;
}

/// <summary>The level reached in each upgrade.</summary>
public sealed class UpgradesModel : ProgressModel
{
    [JsonProperty]
    private List<UpgradeSubModel> _listUpgrades = [];

    protected internal override void Check(ModelCheck check) =>
        check.Each(
            _listUpgrades,
            "_listUpgrades",
            record =>
            {
                check.Defined(record.i, "i");
                check.Level(record.l, 0, ModelCheck.MostLevel, "l");
            }
        );

    /// <summary>
    /// The fallback record is not in the list, and its id is None rather than the one asked for.
    /// </summary>
    public UpgradeSubModel GetByID(UpgradeEntity id) =>
        _listUpgrades.Find(record => record.i == id) ?? new(UpgradeEntity.None, 0);

    public void Set(UpgradeEntity id, int lvl) =>
        Edit(_listUpgrades, record => record.i == id, () => new(id, lvl)).l = lvl;

    public List<UpgradeSubModel> GetList() => _listUpgrades;

    public int GetDataCount() => _listUpgrades.Count;

    /// <summary>
    /// Puts a new list in place, so a list fetched earlier through GetList keeps its old entries
    /// and is no longer the model's.
    /// </summary>
    public void ClearData() => Change(ref _listUpgrades, []);
}
