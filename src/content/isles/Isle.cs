namespace Brinefall.Content;

/// <summary>One chunk on a chart: where it lies, what it costs, and what is on it.</summary>
/// <param name="Column">Cells to the right of the landing.</param>
/// <param name="Row">Cells beyond the landing.</param>
internal sealed record Isle(ChunksID Id, BiomeType Country, int Column, int Row, Action<Islet> Furnish)
{
    /// <summary>From the middle of one cell to the next.</summary>
    public const float Pitch = 39;

    public List<ResourcePrice> Price { get; private init; } = [];

    public IUnlockCondition? Condition { get; private init; }

    /// <summary>The neighbours that a bridge leads here from. The landing has none, and is open from the start.</summary>
    public ChunksID[] Approaches { get; private init; } = [];

    public Vector3 Middle => MiddleOf(Column, Row);

    public Biome Look =>
        Country switch
        {
            BiomeType.Cemetery => Biomes.Cemetery,
            BiomeType.Mushroom => Biomes.Mushroom,
            BiomeType.Stone => Biomes.Quarry,
            BiomeType.Swamp => Biomes.Swamp,
            BiomeType.Lava => Biomes.Lava,
            BiomeType.Cave => Biomes.Cave,
            BiomeType.LostCity => Biomes.LostCity,
            BiomeType.Bridge => Biomes.Bridge,
            BiomeType.Prison => Biomes.Prison,
            _ => Biomes.Nature,
        };

    public Isle From(params ChunksID[] neighbours) => this with { Approaches = neighbours };

    public Isle Costs(params (ItemName Item, double Count)[] price) => this with { Price = Prices.Of(price) };

    public Isle When(IUnlockCondition condition) => this with { Condition = condition };

    /// <summary>Its walls take nothing while an enemy is alive on the isle in that cell.</summary>
    public Isle WhenCleared(int column, int row)
    {
        var centre = new Node("Guarded isle") { Position = MiddleOf(column, row) };
        return When(new NotEnemyInRadiusCondition { _centre = centre, _radius = Pitch / 2 });
    }

    public Isle AtLevel(int level) =>
        this with
        {
            Condition = new ShowLvlViewCondition
            {
                SaveKey = $"Lock_{Id}",
                PlayerHasEnoughLvl = new() { DesiredLvl = level },
            },
        };

    public static ChunksSetup SetupOf(IEnumerable<Isle> chart) =>
        new()
        {
            biomes =
            [
                .. chart
                    .GroupBy(isle => isle.Country)
                    .Select(country => new Game.World.Biome
                    {
                        biomeType = country.Key,
                        chunks = [.. country.Select(isle => isle.ToRecord())],
                    }),
            ],
        };

    private static Vector3 MiddleOf(int column, int row) => new(column * Pitch, 0, row * Pitch);

    private Chunk ToRecord() =>
        new(Id, Price, isActive: Approaches.Length == 0)
        {
            chunkUnlockConditions = Condition is null ? [] : [Condition],
        };
}
