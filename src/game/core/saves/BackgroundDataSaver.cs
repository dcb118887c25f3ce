using Newtonsoft.Json;
using R3;

namespace Brinefall.Game;

/// <summary>Writes the changed models at intervals, and whenever the window loses focus or closes.</summary>
public sealed class BackgroundDataSaver : IDisposable
{
    private readonly DataTool _tool;
    private readonly DataServiceConfig _config;
    private readonly IntentService _intentService;
    private readonly Dictionary<Type, string> _olderSet = [];
    private ProgressModelsContainer? _container;
    private IReadOnlySet<Type> _untouchable = new HashSet<Type>();
    private IDisposable? _countdown;
    private float _cycleSaveTime;
    private bool _restoring;
    private string? _failure;

    public BackgroundDataSaver(DataTool tool, DataServiceConfig config, IntentService intentService)
    {
        (_tool, _config, _intentService) = (tool, config, intentService);
        intentService.OnFocusChanged += OnFocusChanged;

        // Other listeners may still change a model as focus goes, and so may a closing scene.
        intentService.CoreDestroy += DemandStorageSaving;
    }

    /// <param name="untouchable">Models whose files could not be read: they are never written over.</param>
    /// <param name="restoring">The current set is being rebuilt from the older one, and is whole after the next save.</param>
    public void Initialize(
        ProgressModelsContainer container,
        IReadOnlySet<Type>? untouchable = null,
        bool restoring = false
    )
    {
        (_container, _untouchable, _restoring) = (container, untouchable ?? new HashSet<Type>(), restoring);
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

    private bool Attempt(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Error($"Error saving data: {exception.Message}");
            _failure ??= SafeFile.Describe(exception);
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
        _failure = null;
        Save();
        if (_failure is { } reason)
            ProgressNotices.SaveFailed(reason);
    }

    private void Save()
    {
        var changed =
            _container
                ?.Models.Where(entry => entry.Value.IsDirty && !_untouchable.Contains(entry.Key))
                .Select(entry => entry.Value)
                .ToList()
            ?? [];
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
        {
            KeepOlderSet();
            Commit(staged);
        }
    }

    // Before the current set moves on, the older one becomes what the current one was: each model's text as its file
    // holds it now. While it is being written it is not whole, and its mark says so.
    private void KeepOlderSet()
    {
        // Files that could not be read have no place in a set that claims to be whole: it waits for the next start.
        if (_untouchable.Count > 0)
            return;
        var behind = _container!
            .Models.Where(entry => !_olderSet.TryGetValue(entry.Key, out var kept) || kept != entry.Value.GetData())
            .ToList();
        if (behind.Count == 0 && !File.Exists(_tool.OlderSetMarkPath))
            return;
        var failure = _failure;
        var written = Attempt(() =>
        {
            Directory.CreateDirectory(_tool.OlderSetPath);
            SafeFile.WriteMark(_tool.OlderSetMarkPath);
            foreach (var (type, model) in behind)
            {
                var path = _tool.OlderPathOf(type);
                if (model.GetData().Length > 0)
                    SafeFile.Write(path, DataSecurity.Encrypt(model.GetData()));
                else if (File.Exists(path))
                    File.Delete(path);
                _olderSet[type] = model.GetData();
            }

            SafeFile.FlushFolder(_tool.OlderSetPath);
            File.Delete(_tool.OlderSetMarkPath);
        });

        // A current set that can be written matters more than an older one that cannot: its failure is only logged.
        if (!written)
            _failure = failure;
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
        if (!Attempt(() => SafeFile.WriteMark(_tool.CommitMarkPath)))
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
        if (
            staged.Exists(entry => entry.Model.IsDirty)
            || !Attempt(() => SafeFile.FlushFolder(_tool.ModelDirectoriesPath))
        )
            return;
        RemoveCommitMark();
        if (_failure is null)
            ProgressNotices.SaveSucceeded();
        if (
            _restoring
            && _failure is null
            && !_container!.Models.Any(entry => entry.Value.IsDirty && !_untouchable.Contains(entry.Key))
        )
        {
            _restoring = false;
            Attempt(() => File.Delete(_tool.RestoreMarkPath));
        }
    }

    private bool RemoveCommitMark() =>
        !File.Exists(_tool.CommitMarkPath) || Attempt(() => File.Delete(_tool.CommitMarkPath));

    private void SaveModelInStorage(ProgressModel model, string json)
    {
        Directory.CreateDirectory(_tool.ModelDirectoriesPath);
        SafeFile.Stage(_tool.PathOf(model.GetType()), DataSecurity.Encrypt(json));
    }
}
