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
    private readonly Dictionary<Type, FileEntry> _listed = [];
    private readonly Dictionary<Type, FileEntry> _olderListed = [];
    private readonly Dictionary<Type, FileEntry> _stagedEntries = [];
    private readonly Dictionary<Type, FileEntry> _nextListed = [];
    private readonly StringBuilder _listing = new();
    private char[] _listingChars = [];
    private byte[] _listingBytes = [];
    private byte[] _bytes = [];
    private bool _restoring;

    // The mark lists files that are not in their places yet: should this save go no further, it must list those
    // that are.
    private bool _listingAhead;

    // This session wrote the listing of the current set, so a folder without one was emptied from outside.
    private bool _hasListed;

    // The folder was emptied, and no save has yet written it whole again: only one that does may say so.
    private bool _folderWasGone;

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
    /// <param name="current">The files of the current set that stay as they are, as the start read them.</param>
    /// <param name="older">What the older set holds, where the start read it.</param>
    public void Initialize(
        ProgressModelsContainer container,
        IReadOnlySet<Type>? untouchable = null,
        bool restoring = false,
        IReadOnlyDictionary<Type, FileEntry>? current = null,
        IReadOnlyDictionary<Type, (string Json, FileEntry Entry)>? older = null
    )
    {
        (_container, _untouchable, _restoring) = (container, untouchable ?? new HashSet<Type>(), restoring);
        foreach (var (type, model) in container.Models)
            _onDisk[type] = model.GetData();
        foreach (var (type, entry) in current ?? new Dictionary<Type, FileEntry>())
            _listed[type] = entry;
        foreach (var (type, (json, entry)) in older ?? new Dictionary<Type, (string, FileEntry)>())
            (_olderSet[type], _olderListed[type]) = (json, entry);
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
                _listed.Remove(type);
            }
        }
    }

    /// <summary>After files were deleted, the mark lists those that are left.</summary>
    public void ListWhatIsLeft()
    {
        var outcome = new Outcome();
        lock (_gate)
        {
            if (_hasListed || SafeFile.Holds(_tool.CommitMarkPath))
                Attempt(outcome, this, static saver => saver.WriteListing(saver._tool.CommitMarkPath, saver._listed));
            _outcomes.Enqueue(outcome);
        }

        Report();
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
        _folderWasGone |= outcome.FolderWasGone;
        outcome.FolderWasGone = _folderWasGone && outcome.Succeeded;
        if (outcome.Succeeded)
            _folderWasGone = false;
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

            // Said last, for it says more than that the game is saved again.
            if (outcome.FolderWasGone)
                ProgressNotices.Post(ProgressNotices.FolderGoneTerm);
        }
    }

    /// <summary>Notes in <see cref="_written"/> the models whose new files are in their places.</summary>
    private void Write(Dictionary<Type, string> batch, Outcome outcome)
    {
        if (batch.Count == 0)
            return;
        switch (DataFolderLock.Keep(_tool.DataFolder))
        {
            case DataFolderLock.State.Lost:
                outcome.Add("Error saving data: another copy of the game holds the progress folder");
                outcome.Failure ??= DataFolderLock.TakenTerm;
                return;
            case DataFolderLock.State.Renewed:
                WriteAgainWhole(batch, outcome, folderWasGone: true);
                break;
            default:
                if (!Directory.Exists(_tool.ModelDirectoriesPath))
                    WriteAgainWhole(batch, outcome, folderWasGone: true);
                else if (_hasListed && !SafeFile.Holds(_tool.CommitMarkPath))
                    WriteAgainWhole(batch, outcome, folderWasGone: false);
                break;
        }

        _staged.Clear();
        _stagedEntries.Clear();
        foreach (var (type, json) in batch)
        {
            // Files that were written while another was refused would no longer belong with it: the whole save waits.
            var file = (Saver: this, type, json);
            if (!Attempt(outcome, file, static state => state.Saver.SaveModelInStorage(state.type, state.json)))
            {
                foreach (var (staged, _) in _staged)
                    Discard(outcome, staged);
                Discard(outcome, type);
                ListWhatIsInPlace(outcome);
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

    // The files first, then their listing: until it is in its place, the files do not agree with the one there.
    private void WriteOlderSet()
    {
        CreateFolder(_tool.OlderSetPath);
        SafeFile.WriteMark(_tool.OlderSetMarkPath);
        foreach (var (type, text) in _behind)
        {
            var path = _tool.OlderPathOf(type);
            if (text.Length > 0)
            {
                var bytes = DataSecurity.Encrypt(text, ref _bytes);
                SafeFile.Write(path, bytes);
                _olderListed[type] = FileEntry.Of(bytes);
            }
            else
            {
                if (SafeFile.Holds(path))
                    File.Delete(path);
                _olderListed.Remove(type);
            }

            _olderSet[type] = text;
        }

        SafeFile.FlushFolder(_tool.OlderSetPath);
        WriteListing(_tool.OlderListingPath, _olderListed);
        File.Delete(_tool.OlderSetMarkPath);
    }

    // The folder was emptied from outside, the lock with it or not: whatever it held is written again, so that it
    // holds a whole set once more, and the older set with it from the next save on.
    private void WriteAgainWhole(Dictionary<Type, string> batch, Outcome outcome, bool folderWasGone)
    {
        outcome.FolderWasGone |= folderWasGone;
        foreach (var (type, text) in _onDisk)
        {
            if (text.Length > 0)
                batch.TryAdd(type, text);
        }

        _listed.Clear();
        _olderSet.Clear();
        _olderListed.Clear();
        _hasListed = false;
    }

    private void WriteListing(string path, Dictionary<Type, FileEntry> entries)
    {
        SetListing.Write(_listing, entries);
        if (_listingChars.Length < _listing.Length)
            _listingChars = new char[Math.Max(_listing.Length, _listingChars.Length * 2)];
        _listing.CopyTo(0, _listingChars, _listing.Length);
        var chars = _listingChars.AsSpan(0, _listing.Length);
        var length = Encoding.UTF8.GetByteCount(chars);
        if (_listingBytes.Length < length)
            _listingBytes = new byte[Math.Max(length, _listingBytes.Length * 2)];
        SafeFile.Write(path, _listingBytes.AsSpan(0, Encoding.UTF8.GetBytes(chars, _listingBytes)));
        if (path == _tool.CommitMarkPath)
            _hasListed = true;
    }

    // A save that goes no further leaves the mark listing the files as they are.
    private void ListWhatIsInPlace(Outcome outcome)
    {
        if (
            _listingAhead
            && Attempt(outcome, this, static saver => saver.WriteListing(saver._tool.CommitMarkPath, saver._listed))
        )
            _listingAhead = false;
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
        // The mark lists the set as it is once this save is in place. Without it, a crash among the renames would
        // leave the new files mixed with the old ones; with it, the next start finishes the save, and puts in place
        // only the staged files that it lists.
        _nextListed.Clear();
        foreach (var (type, entry) in _listed)
            _nextListed[type] = entry;
        foreach (var (type, entry) in _stagedEntries)
            _nextListed[type] = entry;
        if (!Attempt(outcome, this, static saver => saver.WriteListing(saver._tool.CommitMarkPath, saver._nextListed)))
        {
            foreach (var (type, _) in _staged)
                Discard(outcome, type);
            return;
        }

        _listingAhead = true;
        foreach (var (type, json) in _staged)
        {
            if (Attempt(outcome, _tool.PathOf(type), SafeFile.Commit))
            {
                _onDisk[type] = json;
                _listed[type] = _stagedEntries[type];
                _written.Add(type);
            }
        }

        // Another program may hold a file for a moment. The listing then names its staged file, which the next save
        // or the next start puts in place.
        if (_written.Count < _staged.Count || !Attempt(outcome, _tool.ModelDirectoriesPath, SafeFile.FlushFolder))
            return;
        _listingAhead = false;
        outcome.Succeeded = outcome.Failure is null;
    }

    private void SaveModelInStorage(Type type, string json)
    {
        CreateFolder(_tool.ModelDirectoriesPath);
        var bytes = DataSecurity.Encrypt(json, ref _bytes);
        SafeFile.Stage(_tool.PathOf(type), bytes);
        _stagedEntries[type] = FileEntry.Of(bytes);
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

        /// <summary>The folder had been emptied from outside, and this save wrote everything again, whole.</summary>
        public bool FolderWasGone { get; set; }

        public void Add(string error) => (_errors ??= []).Add(error);

        /// <summary>Every file is in its place, and the mark is gone.</summary>
        public bool Succeeded { get; set; }
    }
}
