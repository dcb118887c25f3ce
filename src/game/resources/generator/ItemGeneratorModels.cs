using Newtonsoft.Json;

namespace Brinefall.Game.Resources;

/// <summary>The saved stock of every item generator.</summary>
public sealed class ItemGeneratorModels : ProgressModel
{
    [JsonProperty]
    private List<ItemGeneratorModel> _generators = [];

    // Far above what any generator holds.
    private const int MostStock = 1_000_000;

    protected internal override void Check(ModelCheck check) =>
        check.Each(
            _generators,
            "_generators",
            generator =>
            {
                check.Present(generator.Id, "Id");
                generator.CurrentAmount = check.Stock(generator.CurrentAmount, MostStock, "CurrentAmount");
            }
        );

    /// <summary>Creates an empty record when there is none.</summary>
    public ItemGeneratorModel Get(string id)
    {
        if (_generators.Find(generator => generator.Id == id) is { } known)
            return known;
        var created = new ItemGeneratorModel { Id = id };
        _generators.Add(created);
        MarkAsDirty();
        return created;
    }

    public void Update(string id, int currentAmount)
    {
        Get(id).CurrentAmount = currentAmount;
        MarkAsDirty();
    }
}

/// <summary>The saved stock of one generator.</summary>
public sealed class ItemGeneratorModel
{
    public string Id { get; set; } = "";

    public int CurrentAmount { get; set; }
}
