using System.Collections.Concurrent;
using Newtonsoft.Json;
using R3;

namespace Brinefall.Game;

/// <summary>
/// Writes the changed models at intervals, and whenever the window loses focus or closes. The models are put into
/// words at once, all in the same frame, so that a save holds one moment of the game; where the host asks for it, the
/// files are then written, flushed and renamed on a thread of their own, so that no frame waits for the disk.
/// </summary>
public sealed class BackgroundDataSaver : IDisposable
{
    private readonly DataTool _tool;
    private readonly DataServiceConfig _config;
    private readonly IntentService _intentService;
    private const int MillisecondsBetweenLooks = 100;

    private readonly bool _inBackground = App.Options.WritesInBackground;

    // Read and written by whoever writes the files, which is one thread at a time.
    private readonly Dictionary<Type, string> _olderSet = [];
    private readonly Dictionary<Type, string> _onDisk = [];
    private bool _restoring;

    // Shared between the frame and the writer, under the gate.
    private readonly object _gate = new();
    private Dictionary<Type, string> _queued = [];
    private long _requested;
    private long _done;
    private bool _stopping;
    private readonly ConcurrentQueue<Outcome> _outcomes = new();

    private Thread? _writer;
    private ProgressModelsContainer? _container;
    private IReadOnlySet<Type> _untouchable = new HashSet<Type>();
    private IDisposable? _countdown;
    private IDisposable? _reporting;
    private float _cycleSaveTime;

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
        foreach (var (type, model) in container.Models)
            _onDisk[type] = model.GetData();
        if (_inBackground)
        {
            _writer = new Thread(Work) { IsBackground = true, Name = "Progress writer" };
            _writer.Start();
            _reporting = Streams.EveryUpdate.Subscribe(_ => Report());
        }

        if (!_config.EnableAutoSave || _config.AutoSaveDelay <= 0)
            return;
        _cycleSaveTime = _config.AutoSaveDelay;
        _countdown = Streams.EveryFixedUpdate.Subscribe(_ => CountDown());
    }

    /// <summary>Saves what has changed, and returns once it is on the disk or has failed.</summary>
    public void DemandStorageSaving() => WaitFor(ExecuteStorageSaving());

    /// <summary>
    /// The files of these models were deleted: the older set follows, and nothing that was waiting to be written for
    /// them is written any more.
    /// </summary>
    public void Forget(IEnumerable<Type> types)
    {
        long latest;
        lock (_gate)
            latest = _requested;
        WaitFor(latest);
        lock (_gate)
        {
            foreach (var type in types)
            {
                _queued.Remove(type);
                _onDisk[type] = "";
            }
        }
    }

    public void Dispose()
    {
        _countdown?.Dispose();
        _reporting?.Dispose();
        _intentService.OnFocusChanged -= OnFocusChanged;
        _intentService.CoreDestroy -= DemandStorageSaving;
        if (_writer is null)
            return;
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        _writer.Join();
        Report();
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

    // Wood that left the pack must be on the disk at the site too, so every model is put into words in this frame,
    // and every file is whole before any is replaced.
    private long ExecuteStorageSaving()
    {
        var changed =
            _container?.Models.Where(entry => entry.Value.IsDirty && !_untouchable.Contains(entry.Key)).ToList() ?? [];
        long request;
        lock (_gate)
        {
            foreach (var (type, model) in changed)
            {
                if (Serialize(model) is not { } json)
                    continue;
                model.PutData(json);
                _queued[type] = json;
            }

            // A save that failed waits in the queue, and goes with the next. With nothing new, waiting for this save
            // is waiting for the one under way.
            if (_queued.Count == 0)
                return _requested;
            request = ++_requested;
            Monitor.PulseAll(_gate);
        }

        if (!_inBackground)
            WriteQueued(request);
        return request;
    }

    private void WaitFor(long request)
    {
        if (_writer is not null)
        {
            lock (_gate)
            {
                while (_done < request && _writer.IsAlive)
                    Monitor.Wait(_gate, MillisecondsBetweenLooks);
            }
        }

        Report();
    }

    private void Work()
    {
        while (true)
        {
            long request;
            lock (_gate)
            {
                while (_requested == _done && !_stopping)
                    Monitor.Wait(_gate);
                if (_requested == _done)
                    return;
                request = _requested;
            }

            WriteQueued(request);
        }
    }

    // Whatever is not on the disk afterwards stays queued, unless a newer text for its model came meanwhile.
    private void WriteQueued(long request)
    {
        Dictionary<Type, string> batch;
        lock (_gate)
            (batch, _queued) = (_queued, []);
        var outcome = new Outcome();
        HashSet<Type> written;
        try
        {
            written = Write(batch, outcome);
        }
        catch (Exception exception) when (_inBackground)
        {
            // On a thread of its own a fault would end the program: it is told in the frame, and the save waits.
            outcome.Errors.Add($"Error saving data: {exception}");
            outcome.Failure ??= exception.Message;
            written = [];
        }
        lock (_gate)
        {
            foreach (var (type, json) in batch.Where(entry => !written.Contains(entry.Key)))
                _queued.TryAdd(type, json);
            if (_restoring && outcome.Succeeded && _queued.Count == 0)
            {
                _restoring = false;
                Attempt(outcome, () => File.Delete(_tool.RestoreMarkPath));
            }

            _outcomes.Enqueue(outcome);
            _done = Math.Max(_done, request);
            Monitor.PulseAll(_gate);
        }

        if (!_inBackground)
            Report();
    }

    // Logs and notices belong to the frame, whichever thread wrote the files.
    private void Report()
    {
        while (_outcomes.TryDequeue(out var outcome))
        {
            outcome.Errors.ForEach(Journal.Error);
            if (outcome.Failure is { } reason)
                ProgressNotices.SaveFailed(reason);
            else if (outcome.Succeeded)
                ProgressNotices.SaveSucceeded();
        }
    }

    /// <summary>The models whose new files are in their places.</summary>
    private HashSet<Type> Write(Dictionary<Type, string> batch, Outcome outcome)
    {
        // The mark of an unfinished save must not vouch for files that are only now being written.
        if (batch.Count == 0 || !RemoveCommitMark(outcome))
            return [];

        List<(Type Type, string Json)> staged = [];
        foreach (var (type, json) in batch)
        {
            // Files that were written while another was refused would no longer belong with it: the whole save waits.
            if (!Attempt(outcome, () => SaveModelInStorage(type, json)))
            {
                staged.ForEach(entry => Discard(outcome, entry.Type));
                Discard(outcome, type);
                return [];
            }

            staged.Add((type, json));
        }

        KeepOlderSet(outcome);
        return Commit(staged, outcome);
    }

    // Before the current set moves on, the older one becomes what the current one was: each model's text as its file
    // holds it now. While it is being written it is not whole, and its mark says so.
    private void KeepOlderSet(Outcome outcome)
    {
        // Files that could not be read have no place in a set that claims to be whole: it waits for the next start.
        if (_untouchable.Count > 0)
            return;
        var behind = _onDisk
            .Where(entry => !_olderSet.TryGetValue(entry.Key, out var kept) || kept != entry.Value)
            .ToList();
        if (behind.Count == 0 && !File.Exists(_tool.OlderSetMarkPath))
            return;
        var failure = outcome.Failure;
        var written = Attempt(
            outcome,
            () =>
            {
                Directory.CreateDirectory(_tool.OlderSetPath);
                SafeFile.WriteMark(_tool.OlderSetMarkPath);
                foreach (var (type, text) in behind)
                {
                    var path = _tool.OlderPathOf(type);
                    if (text.Length > 0)
                        SafeFile.Write(path, DataSecurity.Encrypt(text));
                    else if (File.Exists(path))
                        File.Delete(path);
                    _olderSet[type] = text;
                }

                SafeFile.FlushFolder(_tool.OlderSetPath);
                File.Delete(_tool.OlderSetMarkPath);
            }
        );

        // A current set that can be written matters more than an older one that cannot: its failure is only logged.
        if (!written)
            outcome.Failure = failure;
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

    private void Discard(Outcome outcome, Type type) => Attempt(outcome, () => SafeFile.Discard(_tool.PathOf(type)));

    private HashSet<Type> Commit(List<(Type Type, string Json)> staged, Outcome outcome)
    {
        HashSet<Type> committed = [];

        // Without the mark, a crash among the renames would leave the new files mixed with the old ones.
        if (!Attempt(outcome, () => SafeFile.WriteMark(_tool.CommitMarkPath)))
        {
            staged.ForEach(entry => Discard(outcome, entry.Type));
            return committed;
        }

        foreach (var (type, json) in staged)
        {
            if (Attempt(outcome, () => SafeFile.Commit(_tool.PathOf(type))))
            {
                _onDisk[type] = json;
                committed.Add(type);
            }
        }

        // Another program may hold a file for a moment. The mark then stays, and the next start finishes the save.
        if (committed.Count < staged.Count || !Attempt(outcome, () => SafeFile.FlushFolder(_tool.ModelDirectoriesPath)))
            return committed;
        RemoveCommitMark(outcome);
        outcome.Succeeded = outcome.Failure is null;
        return committed;
    }

    private bool RemoveCommitMark(Outcome outcome) =>
        !File.Exists(_tool.CommitMarkPath) || Attempt(outcome, () => File.Delete(_tool.CommitMarkPath));

    private void SaveModelInStorage(Type type, string json)
    {
        Directory.CreateDirectory(_tool.ModelDirectoriesPath);
        SafeFile.Stage(_tool.PathOf(type), DataSecurity.Encrypt(json));
    }

    private static bool Attempt(Outcome outcome, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            outcome.Errors.Add($"Error saving data: {exception.Message}");
            outcome.Failure ??= SafeFile.Describe(exception);
            return false;
        }
    }

    /// <summary>What one save met on the disk, told in the frame after it.</summary>
    private sealed class Outcome
    {
        public List<string> Errors { get; } = [];

        public string? Failure { get; set; }

        /// <summary>Every file is in its place, and the mark is gone.</summary>
        public bool Succeeded { get; set; }
    }
}
