using Newtonsoft.Json;

namespace Brinefall.Game;

public sealed record SerializedModel(string ModelName, string ModelData);

public sealed record SerializedModelsData(List<SerializedModel>? SerializedModels);

/// <summary>The player's progress as a whole.</summary>
public interface IDataService
{
    /// <summary>The models were replaced; whoever holds one must resolve it again.</summary>
    event Action? ModelsDataChanged;

    /// <summary>Setting it changes nothing.</summary>
    IProgressModelContainer Models { get; set; }

    /// <summary>Every model that has a file, as one text.</summary>
    string GetSerializedData(bool forceSerialization);

    /// <summary>Wipes every model that is not locked against it.</summary>
    void ClearLocalData(bool ignoreBroadcastingChangeEvent = false);

    /// <summary>Replaces the progress by an exported one.</summary>
    void ApplySerializedData(string serializedData);
}

/// <summary>Loads every progress model from its own file, and keeps the files up to date.</summary>
public sealed class DataService : IDataService, IDisposable
{
    private readonly DataServiceConfig _config;
    private readonly DataLoader _loader;
    private readonly DataCleaner _cleaner;
    private readonly BackgroundDataSaver _saver;
    private readonly ProgressModelsContainer _container = new();

    public DataService(DataServiceConfig config, IntentService intentService)
    {
        var tool = new DataTool(App.Options.DataFolder);
        _config = config;
        _loader = new DataLoader(tool);
        _cleaner = new DataCleaner(tool);
        _saver = new BackgroundDataSaver(tool, config, intentService);
    }

    public event Action? ModelsDataChanged;

    public IProgressModelContainer Models
    {
        get => _container;
        set { }
    }

    /// <summary>The start found the current set damaged and took the whole older set in its place.</summary>
    public bool FromOlderSet { get; private set; }

    public void PrepareService()
    {
        if (Prefs.KeptAside is { } settings)
            ProgressNotices.Post(ProgressNotices.SettingsAsideTerm, Path.GetFileName(settings));
        _loader.Prepare();
        var set = _loader.LoadAll();
        FromOlderSet = set.FromOlderSet;
        foreach (var type in DataTool.ModelTypes)
        {
            var (model, json) = set.Models[type];
            model.PutData(json);

            // Written again whole, so that the files agree with what was loaded.
            if (set.FromOlderSet || set.Renewed.Contains(type))
                model.MarkAsDirty();
            _container.Models[type] = model;
        }

        _saver.Initialize(_container, set.Untouchable, set.FromOlderSet, set.Current, set.Older);
        if (set.FromOlderSet || set.Renewed.Count > 0)
            _saver.DemandStorageSaving();
    }

    public string GetSerializedData(bool forceSerialization)
    {
        if (forceSerialization)
            _saver.DemandStorageSaving();
        var models = _container
            .Models.Values.Where(model => model.GetData().Length > 0)
            .Select(model => new SerializedModel(model.GetType().Name, model.GetData()));
        return JsonConvert.SerializeObject(new SerializedModelsData([.. models]));
    }

    public void ClearLocalData(bool ignoreBroadcastingChangeEvent = false)
    {
        var wiped = DataTool.ModelTypes.Where(type => !IsEraseLocked(type)).ToList();
        _saver.Forget(wiped);
        foreach (var type in wiped)
        {
            _cleaner.DeleteModel(type);
            _container.Models[type] = DataTool.Fresh(type);
        }

        _saver.ListWhatIsLeft();

        if (!ignoreBroadcastingChangeEvent)
            ModelsDataChanged?.Invoke();
    }

    public void ApplySerializedData(string serializedData)
    {
        var entries = JsonConvert.DeserializeObject<SerializedModelsData>(serializedData)?.SerializedModels ?? [];
        ClearLocalData(ignoreBroadcastingChangeEvent: true);
        foreach (var (name, json) in entries.OfType<SerializedModel>())
        {
            var type = DataTool.ModelTypes.FirstOrDefault(known => known.Name == name);
            if (type is null || DataTool.Read(type, json, out _) is not { } model)
                continue;
            model.PutData(json);
            model.MarkAsDirty();
            _container.Models[type] = model;
        }

        _saver.DemandStorageSaving();
        ModelsDataChanged?.Invoke();
    }

    public void Dispose() => _saver.Dispose();

    // Each model looks for its own entry, and an entry that names no class says so at every look.
    private bool IsEraseLocked(Type modelType) =>
        _config.ActiveModels.Find(info => info.GetModelType() == modelType).LockErrasing;
}
