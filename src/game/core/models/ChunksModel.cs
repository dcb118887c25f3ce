namespace Brinefall.Game;

/// <summary>Which chunks are open, and what is still owed for the others.</summary>
public sealed class ChunksModel : ListModel<Chunk>
{
    public event Action<ChunksID>? Opened;

    public Chunk? GetByID(ChunksID id) => Models.Find(record => record.id == id);

    public void Set(Chunk chhk)
    {
        Store(chhk, chhk.resourcesPrices);
        MarkAsDirty();
    }

    /// <summary>Also announces the chunk whenever it is stored as open; the model counts as changed after that.</summary>
    public void Set(Chunk chhk, List<ResourcePrice> _zxc)
    {
        Store(chhk, _zxc);
        if (chhk.isActive)
            Opened?.Invoke(chhk.id);
        MarkAsDirty();
    }

    protected internal override void Check(ModelCheck check) =>
        check.Each(
            Models,
            "Models",
            chunk =>
            {
                check.Defined(chunk.id, "id");
                check.Prices(chunk.resourcesPrices, "resourcesPrices");
            }
        );

    private void Store(Chunk chunk, List<ResourcePrice> owed)
    {
        if (GetByID(chunk.id) is { } stored)
            (stored.resourcesPrices, stored.isActive) = (owed, chunk.isActive);
        else
            Models.Add(new Chunk(chunk.id, owed, chunk.blockedChunk, chunk.isActive));
    }
}
