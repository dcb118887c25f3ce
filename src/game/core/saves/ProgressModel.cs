using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>Marks a class as a record of progress with a file of its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProgressModelAttribute : Attribute;

/// <summary>A persisted record. Its public members and marked fields are the content of its file.</summary>
[ProgressModel]
public abstract class ProgressModel
{
    private string _serializedData = "";

    /// <summary>Changed since it was last loaded or written.</summary>
    [JsonIgnore]
    public bool IsDirty { get; private set; }

    /// <summary>Notes the text that the file now holds.</summary>
    public void PutData(string serializedData) => (_serializedData, IsDirty) = (serializedData, false);

    public string GetData() => _serializedData;

    protected internal void MarkAsDirty() => IsDirty = true;

    /// <summary>
    /// Holds every value just read from the file to its range: a value the rules or the screen would choke on either
    /// is mended or refuses the file.
    /// </summary>
    protected internal abstract void Check(ModelCheck check);

    protected void Change<T>(ref T member, T value)
    {
        member = value;
        MarkAsDirty();
    }

    /// <summary>The first matching record, or a new one at the end. The caller is about to change it.</summary>
    protected TRecord Edit<TRecord>(List<TRecord> records, Predicate<TRecord> match, Func<TRecord> create)
    {
        MarkAsDirty();
        if (records.Find(match) is { } found)
            return found;
        records.Add(create());
        return records[^1];
    }
}

/// <summary>A progress model whose file holds a list of records.</summary>
public abstract class ListModel<TRecord> : ProgressModel
{
    [JsonProperty(Order = -2)]
    public List<TRecord> Models { get; } = [];

    public List<TRecord> GetList() => Models;

    public int GetDataCount() => Models.Count;

    public virtual void ClearData()
    {
        Models.Clear();
        MarkAsDirty();
    }

    protected TRecord Edit(Predicate<TRecord> match, Func<TRecord> create) => Edit(Models, match, create);
}
