using Newtonsoft.Json;
using R3;

namespace Brinefall.Game;

/// <summary>Writes the changed models at intervals, and whenever the window loses focus or closes.</summary>
public sealed class BackgroundDataSaver : IDisposable
{
    private readonly DataTool _tool;
    private readonly DataServiceConfig _config;
    private readonly IntentService _intentService;
    private ProgressModelsContainer? _container;
    private IDisposable? _countdown;
    private float _cycleSaveTime;

    public BackgroundDataSaver(DataTool tool, DataServiceConfig config, IntentService intentService)
    {
        (_tool, _config, _intentService) = (tool, config, intentService);
        intentService.OnFocusChanged += OnFocusChanged;

        // Other listeners may still change a model as focus goes, and so may a closing scene.
        intentService.CoreDestroy += DemandStorageSaving;
    }

    public void Initialize(ProgressModelsContainer container)
    {
        _container = container;
        if (!_config.EnableAutoSave || _config.AutoSaveDelay <= 0)
            return;
        _cycleSaveTime = _config.AutoSaveDelay;
        _countdown = Streams.EveryFixedUpdate.Subscribe(_ => CountDown());
    }

    public void DemandStorageSaving() => ExecuteStorageSaving();

    public void Dispose()
    {
        _countdown?.Dispose();
        _intentService.OnFocusChanged -= OnFocusChanged;
        _intentService.CoreDestroy -= DemandStorageSaving;
    }

    private static bool Attempt(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Error($"Error saving data: {exception.Message}");
            return false;
        }
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            ExecuteStorageSaving();
    }

    private void CountDown()
    {
        if (_cycleSaveTime > 0)
        {
            _cycleSaveTime -= Time.FixedDelta;
            return;
        }

        _cycleSaveTime = _config.AutoSaveDelay;
        ExecuteStorageSaving();
    }

    // Wood that left the pack must be on the disk at the site too, so every file is whole before any is replaced.
    private void ExecuteStorageSaving()
    {
        var changed = _container?.Models.Values.Where(model => model.IsDirty).ToList() ?? [];
        // The mark of an unfinished save must not vouch for files that are only now being written.
        if (changed.Count == 0 || !RemoveCommitMark())
            return;

        List<(ProgressModel Model, string Json)> staged = [];
        foreach (var model in changed)
        {
            if (Serialize(model) is not { } json)
                continue;

            // Files that were written while another was refused would no longer belong with it: the whole save waits.
            if (!Attempt(() => SaveModelInStorage(model, json)))
            {
                staged.ForEach(entry => Discard(entry.Model));
                Discard(model);
                return;
            }

            staged.Add((model, json));
        }

        if (staged.Count > 0)
            Commit(staged);
    }

    // A model that cannot be put into words is a fault of its own, and must not hold the others back.
    private static string? Serialize(ProgressModel model)
    {
        try
        {
            return JsonConvert.SerializeObject(model);
        }
        catch (JsonException exception)
        {
            Journal.Error($"Error saving data: {exception.Message}");
            return null;
        }
    }

    private void Discard(ProgressModel model) => Attempt(() => SafeFile.Discard(_tool.PathOf(model.GetType())));

    private void Commit(List<(ProgressModel Model, string Json)> staged)
    {
        // Without the mark, a crash among the renames would leave the new files mixed with the old ones.
        if (!Attempt(() => File.WriteAllBytes(_tool.CommitMarkPath, [])))
        {
            staged.ForEach(entry => Discard(entry.Model));
            return;
        }

        foreach (var (model, json) in staged)
        {
            if (Attempt(() => SafeFile.Commit(_tool.PathOf(model.GetType()))))
                model.PutData(json);
        }

        // Another program may hold a file for a moment. The mark then stays, and the next start finishes the save.
        if (!staged.Exists(entry => entry.Model.IsDirty))
            RemoveCommitMark();
    }

    private bool RemoveCommitMark() =>
        !File.Exists(_tool.CommitMarkPath) || Attempt(() => File.Delete(_tool.CommitMarkPath));

    private void SaveModelInStorage(ProgressModel model, string json)
    {
        Directory.CreateDirectory(_tool.ModelDirectoriesPath);
        SafeFile.Stage(_tool.PathOf(model.GetType()), DataSecurity.Encrypt(json));
    }
}
