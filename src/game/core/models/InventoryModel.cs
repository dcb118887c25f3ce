using Newtonsoft.Json;

namespace Brinefall.Game;

public sealed class InventorySubModel(ItemName itemName, double count)
{
    public ItemName i = itemName;
    public double c = count;
}

/// <summary>One owner's saved counts. It cannot mark its model dirty, so fetch it anew for every write.</summary>
public sealed class InventoryLogic
{
    public List<InventorySubModel> Models { get; } = [];

    /// <summary>An entry of no item when nothing is saved.</summary>
    public InventorySubModel GetByID(ItemName itemName) => Find(itemName) ?? new(ItemName.None, 0);

    public void Increase(ItemName itemName, double count) => Entry(itemName).c += count;

    public void Decrease(ItemName itemName, double count) => Entry(itemName).c -= count;

    public void Set(ItemName itemName, double count) => Entry(itemName).c = count;

    public List<InventorySubModel> GetList() => Models;

    public int GetDataCount() => Models.Count;

    public void ClearData() => Models.Clear();

    private InventorySubModel? Find(ItemName itemName) => Models.Find(entry => entry.i == itemName);

    private InventorySubModel Entry(ItemName itemName)
    {
        if (Find(itemName) is { } found)
            return found;
        Models.Add(new InventorySubModel(itemName, 0));
        return Models[^1];
    }
}

/// <summary>The item counts of every owner. The list is the player's inventory as older files held it.</summary>
public sealed class InventoryModel : ListModel<InventorySubModel>
{
    [JsonProperty]
    private readonly Dictionary<string, InventoryLogic> _inventoryLogics = [];

    /// <summary>Marks the model dirty on every call: this is how writes to the record get saved.</summary>
    public InventoryLogic GetInventoryLogic(InventoryOwner owner)
    {
        MarkAsDirty();
        var key = owner.ToString();
        return _inventoryLogics.GetValueOrDefault(key) ?? (_inventoryLogics[key] = new InventoryLogic());
    }

    /// <summary>Moves an older file's counts into the player's record, once.</summary>
    public void RestoreToPlayer()
    {
        if (_inventoryLogics.ContainsKey(nameof(InventoryOwner.Player)))
            return;
        var logic = GetInventoryLogic(InventoryOwner.Player);
        foreach (var entry in Models)
            logic.Set(entry.i, entry.c);
    }

    protected internal override void Check(ModelCheck check)
    {
        // Older files hold only the player's list, which is read as the player's record; the list alone may be missing.
        if (Models.Count == 0)
            check.Needs(nameof(_inventoryLogics));
        CheckCounts(check, Models, "Models");
        foreach (var (owner, logic) in _inventoryLogics)
            CheckCounts(check, check.Present(logic, owner).Models, owner);
    }

    private static void CheckCounts(ModelCheck check, List<InventorySubModel> counts, string owner) =>
        check.Each(
            counts,
            owner,
            entry =>
            {
                check.Defined(entry.i, owner + ".i");
                entry.c = check.Amount(entry.c, $"{owner}.c of {entry.i}");
            }
        );

    public override void ClearData()
    {
        _inventoryLogics.Clear();
        base.ClearData();
    }
}
