/*
 * Records by string id whether a wall is open, and reads a wall without a record as closed.
 */
namespace Brinefall.Game;

public sealed class WallSubModel(string? id, bool isOpen)
{
    public string i = id ?? "";
    public bool open = isOpen;
}

/// <summary>Which walls are open.</summary>
public sealed class WallsModel : ListModel<WallSubModel>
{
    protected internal override void Check(ModelCheck check) => check.Each(Models, "Models", _ => { });

    /// <summary>
    /// The fallback record is named "none" and is not added to Models, so opening a wall must go
    /// through Set.
    /// </summary>
    public WallSubModel GetByID(string id)
    {
        var found = Models.Find(record => record.i == id);
        Journal.Info(found is null ? "MODEL IS NULL" : "MODEL NOT NULL");
        return found ?? new WallSubModel("none", false);
    }

    public void Set(string id, bool isOpen) => Edit(record => record.i == id, () => new(id, isOpen)).open = isOpen;
}
