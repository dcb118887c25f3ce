using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game;

/// <summary>A model that holds one record for each key, kept from the first time the record is saved.</summary>
public abstract class KeyedRecordsModel<TKey, TRecord> : ProgressModel
    where TKey : notnull
    where TRecord : class
{
    /// <summary>The stored list. Each model keeps it in a field of its own, whose name is the key in its file.</summary>
    protected abstract List<TRecord> Records { get; }

    public void SaveNewLvl(TRecord record)
    {
        if (!TryGet(KeyOf(record), out _))
            Records.Add(record);
        MarkAsDirty();
    }

    protected abstract TKey KeyOf(TRecord record);

    protected bool TryGet(TKey key, [NotNullWhen(true)] out TRecord? record)
    {
        record = Records.Find(stored => EqualityComparer<TKey>.Default.Equals(KeyOf(stored), key));
        return record is not null;
    }
}
