/*
 * Keeps health and the time of the last damage for each resource, found by its string id, with
 * reads and writes taking different paths when no record exists.
 */
namespace Brinefall.Game;

public sealed class RawResourceSubModel(string? id, double hp, long time)
{
    public string i = id ?? "";

    /// <summary>Health.</summary>
    public double h = hp;

    /// <summary>UTC ticks of the last damage.</summary>
    public long t = time;
}

/// <summary>The health of every resource that has been hit.</summary>
public sealed class RawResourceData : ListModel<RawResourceSubModel>
{
    protected internal override void Check(ModelCheck check) =>
        check.Each(
            Models,
            "Models",
            record =>
            {
                record.h = check.Amount(record.h, "h of " + record.i);
                record.t = check.Moment(record.t, "t of " + record.i);
            }
        );

    /// <summary>
    /// An unknown id gets a fresh record named "none" with health 0 that is not in Models, so
    /// writing to it stores nothing; check the id before reading 0 as destroyed.
    /// </summary>
    public RawResourceSubModel GetByID(string id) => Models.Find(record => record.i == id) ?? new("none", 0, 0);

    public void Set(string id, double hp, long time)
    {
        var stored = Edit(record => record.i == id, () => new(id, hp, time));
        (stored.h, stored.t) = (hp, time);
    }
}
