using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using R3;

namespace Brinefall.Game;

/// <summary>
/// Writes the changed models at intervals, and whenever the window loses focus or closes. The models are put into
/// words at once, all in the same frame, so that a save holds one moment of the game; where the host asks for it, the
/// files are then written, flushed and renamed on a thread of their own, so that no frame waits for the disk. A save
/// every few seconds would otherwise leave a trail of texts and buffers behind it: the words, the bytes and the lists of
/// a save are kept and used again.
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
    private readonly List<(Type Type, string Json)> _staged = [];
    private readonly List<(Type Type, string Text)> _behind = [];
    private readonly HashSet<Type> _written = [];
    private byte[] _bytes = [];
    private bool _restoring;

    // Used in the frame, under the gate.
    private readonly JsonSerializer _serializer = JsonSerializer.CreateDefault();
    private readonly StringBuilder _words = new();
    private readonly StringWriter _wordsWriter;

    // Shared between the frame and the writer, under the gate.
    private readonly object _gate = new();
    private Dictionary<Type, string> _queued = [];
    private Dictionary<Type, string>? _spareQueue;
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
        _wordsWriter = new StringWriter(_words, CultureInfo.InvariantCulture);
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
        long request;
        lock (_gate)
        {
            foreach (var (type, model) in _container?.Models ?? [])
            {
                if (!model.IsDirty || _untouchable.Contains(type) || Serialize(model) is not { } json)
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
            (batch, _queued, _spareQueue) = (_queued, _spareQueue ?? [], null);
        var outcome = new Outcome();
        _written.Clear();
        try
        {
            Write(batch, outcome);
        }
        catch (Exception exception) when (_inBackground)
        {
            // On a thread of its own a fault would end the program: it is told in the frame, and the save waits.
            outcome.Add($"Error saving data: {exception}");
            outcome.Failure ??= exception.Message;
            _written.Clear();
        }
        lock (_gate)
        {
            foreach (var (type, json) in batch)
            {
                if (!_written.Contains(type))
                    _queued.TryAdd(type, json);
            }

            batch.Clear();
            _spareQueue = batch;
            if (_restoring && outcome.Succeeded && _queued.Count == 0)
            {
                _restoring = false;
                Attempt(outcome, _tool.RestoreMarkPath, File.Delete);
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
            for (var i = 0; i < outcome.Errors.Count; i++)
                Journal.Error(outcome.Errors[i]);
            if (outcome.Failure is { } reason)
                ProgressNotices.SaveFailed(reason);
            else if (outcome.Succeeded)
                ProgressNotices.SaveSucceeded();
        }
    }

    /// <summary>Notes in <see cref="_written"/> the models whose new files are in their places.</summary>
    private void Write(Dictionary<Type, string> batch, Outcome outcome)
    {
        // The mark of an unfinished save must not vouch for files that are only now being written.
        if (batch.Count == 0 || !RemoveCommitMark(outcome))
            return;

        _staged.Clear();
        foreach (var (type, json) in batch)
        {
            // Files that were written while another was refused would no longer belong with it: the whole save waits.
            var file = (Saver: this, type, json);
            if (!Attempt(outcome, file, static state => state.Saver.SaveModelInStorage(state.type, state.json)))
            {
                foreach (var (staged, _) in _staged)
                    Discard(outcome, staged);
                Discard(outcome, type);
                return;
            }

            _staged.Add((type, json));
        }

        KeepOlderSet(outcome);
        Commit(outcome);
    }

    // Before the current set moves on, the older one becomes what the current one was: each model's text as its file
    // holds it now. While it is being written it is not whole, and its mark says so.
    private void KeepOlderSet(Outcome outcome)
    {
        // Files that could not be read have no place in a set that claims to be whole: it waits for the next start.
        if (_untouchable.Count > 0)
            return;
        _behind.Clear();
        foreach (var (type, text) in _onDisk)
        {
            if (!_olderSet.TryGetValue(type, out var kept) || kept != text)
                _behind.Add((type, text));
        }

        if (_behind.Count == 0 && !File.Exists(_tool.OlderSetMarkPath))
            return;
        var failure = outcome.Failure;

        // A current set that can be written matters more than an older one that cannot: its failure is only logged.
        if (!Attempt(outcome, this, static saver => saver.WriteOlderSet()))
            outcome.Failure = failure;
    }

    private void WriteOlderSet()
    {
        CreateFolder(_tool.OlderSetPath);
        SafeFile.WriteMark(_tool.OlderSetMarkPath);
        foreach (var (type, text) in _behind)
        {
            var path = _tool.OlderPathOf(type);
            if (text.Length > 0)
                SafeFile.Write(path, DataSecurity.Encrypt(text, ref _bytes));
            else if (File.Exists(path))
                File.Delete(path);
            _olderSet[type] = text;
        }

        SafeFile.FlushFolder(_tool.OlderSetPath);
        File.Delete(_tool.OlderSetMarkPath);
    }

    // A model that cannot be put into words is a fault of its own, and must not hold the others back. The text is the
    // library's own for the model, written as its plain call writes it, into words that are kept from save to save; a
    // text the same as the one the model last had is that one again.
    private string? Serialize(ProgressModel model)
    {
        _words.Clear();
        try
        {
            using var writer = new JsonTextWriter(_wordsWriter) { CloseOutput = false };
            writer.Formatting = _serializer.Formatting;
            _serializer.Serialize(writer, model);
        }
        catch (JsonException exception)
        {
            Journal.Error($"Error saving data: {exception.Message}");
            return null;
        }

        var last = model.GetData();
        return _words.Equals(last.AsSpan()) ? last : _words.ToString();
    }

    private void Discard(Outcome outcome, Type type) =>
        Attempt(
            outcome,
            (Saver: this, type),
            static discard => SafeFile.Discard(discard.Saver._tool.PathOf(discard.type))
        );

    private void Commit(Outcome outcome)
    {
        // Without the mark, a crash among the renames would leave the new files mixed with the old ones.
        if (!Attempt(outcome, _tool.CommitMarkPath, SafeFile.WriteMark))
        {
            foreach (var (type, _) in _staged)
                Discard(outcome, type);
            return;
        }

        foreach (var (type, json) in _staged)
        {
            if (Attempt(outcome, _tool.PathOf(type), SafeFile.Commit))
            {
                _onDisk[type] = json;
                _written.Add(type);
            }
        }

        // Another program may hold a file for a moment. The mark then stays, and the next start finishes the save.
        if (_written.Count < _staged.Count || !Attempt(outcome, _tool.ModelDirectoriesPath, SafeFile.FlushFolder))
            return;
        RemoveCommitMark(outcome);
        outcome.Succeeded = outcome.Failure is null;
    }

    private bool RemoveCommitMark(Outcome outcome) =>
        !File.Exists(_tool.CommitMarkPath) || Attempt(outcome, _tool.CommitMarkPath, File.Delete);

    private void SaveModelInStorage(Type type, string json)
    {
        CreateFolder(_tool.ModelDirectoriesPath);
        SafeFile.Stage(_tool.PathOf(type), DataSecurity.Encrypt(json, ref _bytes));
    }

    private static void CreateFolder(string path)
    {
        if (!Directory.Exists(path))
            Directory.CreateDirectory(path);
    }

    /// <summary>What <paramref name="write"/> needs comes as <paramref name="state"/>, so that no closure is made.</summary>
    private static bool Attempt<T>(Outcome outcome, T state, Action<T> write)
    {
        try
        {
            write(state);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            outcome.Add($"Error saving data: {exception.Message}");
            outcome.Failure ??= SafeFile.Describe(exception);
            return false;
        }
    }

    /// <summary>What one save met on the disk, told in the frame after it.</summary>
    private sealed class Outcome
    {
        private List<string>? _errors;

        public IReadOnlyList<string> Errors => _errors ?? [];

        public string? Failure { get; set; }

        public void Add(string error) => (_errors ??= []).Add(error);

        /// <summary>Every file is in its place, and the mark is gone.</summary>
        public bool Succeeded { get; set; }
    }
}
