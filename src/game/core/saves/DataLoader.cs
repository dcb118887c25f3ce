namespace Brinefall.Game;

/// <summary>What a start found in the progress folder, model by model, and what it told the player.</summary>
public sealed class LoadedSet
{
    public Dictionary<Type, (ProgressModel Model, string Json)> Models { get; } = [];

    /// <summary>The older set was loaded in place of the current one, which must be written whole again.</summary>
    public bool FromOlderSet { get; set; }

    /// <summary>Models whose files could not be read and are left as they are: nothing may be written over them.</summary>
    public HashSet<Type> Untouchable { get; } = [];

    /// <summary>Models that start afresh although a file for them was there, so that they are written anew.</summary>
    public HashSet<Type> Renewed { get; } = [];
}

/// <summary>Reads the progress files. Nothing on the disk can stop the game from starting.</summary>
public sealed class DataLoader(DataTool tool)
{
    /// <summary>
    /// Models that others take for granted: the task chain asks for buildings, chunks, villagers and tools that these
    /// remember. Should one of them start afresh, all do, or the story would wait for what is no longer there. The
    /// others only fill again, regrow or are offered anew when they start afresh alone.
    /// </summary>
    public static IReadOnlySet<Type> StoryModels { get; } =
        DataTool
            .ModelTypes.Except([
                typeof(AudioModel),
                typeof(GameExtensionModel),
                typeof(VersionModel),
                typeof(PremshopProgressModel),
                typeof(ComingSoonModel),
                typeof(DailyOffersModel),
                typeof(DeliverymanMementoModel),
                typeof(PlayerActiveBonusesMementoModel),
                typeof(InfoAboutPlayerModel),
                typeof(InGameTimer),
                typeof(RawResourceData),
                typeof(EnemyModel),
                typeof(ChestsModel),
                typeof(HoleModel),
                typeof(ItemGeneratorModels),
                typeof(ConverterModels),
                typeof(BasementProgressModel),
            ])
            .ToHashSet();

    private const int ReadAttempts = 3;
    private const int MillisecondsBetweenReads = 100;

    private enum Outcome
    {
        Missing,
        Loaded,
        Unreadable,
        Damaged,
    }

    /// <summary>Makes the folders, and completes a save that a crash cut short between two of its files.</summary>
    public void Prepare()
    {
        try
        {
            Directory.CreateDirectory(tool.ModelDirectoriesPath);
            Directory.CreateDirectory(tool.ModelDebugDirectoriesPath);
            var wasCommitting = File.Exists(tool.CommitMarkPath);
            foreach (var path in DataTool.ModelTypes.Select(tool.PathOf).Where(SafeFile.IsStaged))
            {
                if (wasCommitting)
                    SafeFile.Commit(path);
                else
                    SafeFile.Discard(path);
            }

            foreach (var path in DataTool.ModelTypes.Select(tool.OlderPathOf).Where(SafeFile.IsStaged))
                SafeFile.Discard(path);
            if (wasCommitting)
                SafeFile.FlushFolder(tool.ModelDirectoriesPath);
            File.Delete(tool.CommitMarkPath);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"The progress folder could not be prepared: {exception.Message}");
        }
    }

    /// <summary>
    /// The newest whole set: the current one if every file of it reads and passes its checks, else the older one if
    /// that does, else what can be read with the models of the story started afresh together.
    /// </summary>
    public LoadedSet LoadAll()
    {
        var result = new LoadedSet();
        var restoring = File.Exists(tool.RestoreMarkPath);
        var current = restoring ? null : ReadSet(tool.PathOf);
        if (current is not null && current.Values.All(read => read.Outcome is Outcome.Missing or Outcome.Loaded))
        {
            Fill(result, current);
            return result;
        }

        var older = HasWholeOlderSet() ? ReadSet(tool.OlderPathOf) : null;
        if (older is not null && older.Values.All(read => read.Outcome is Outcome.Missing or Outcome.Loaded))
        {
            foreach (var (type, read) in current ?? [])
                KeepAside(type, read);
            MarkRestoring();
            Fill(result, older);
            result.FromOlderSet = true;
            ProgressNotices.Post(ProgressNotices.DamagedTerm);
            return result;
        }

        current ??= ReadSet(tool.PathOf);
        foreach (var (type, read) in current)
            KeepAside(type, read);
        Fill(result, current);
        StartStoryAfresh(result, current);
        return result;
    }

    /// <summary>The model and its plain text; a fresh model and no text when there is no readable file.</summary>
    public (ProgressModel Model, string Json) LoadProgressJson(Type modelType)
    {
        var read = ReadOne(tool.PathOf(modelType), modelType);
        KeepAside(modelType, read);
        return read.Model is { } model ? (model, read.Json) : (DataTool.Fresh(modelType), "");
    }

    /// <summary>Once the current set is whole again, the older one is no longer needed in its place.</summary>
    public void EndRestoring()
    {
        try
        {
            if (File.Exists(tool.RestoreMarkPath))
                File.Delete(tool.RestoreMarkPath);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"The progress folder could not be marked whole: {exception.Message}");
        }
    }

    private static void Fill(LoadedSet result, Dictionary<Type, Read> set)
    {
        foreach (var type in DataTool.ModelTypes)
        {
            var read = set[type];
            result.Models[type] = read.Model is { } model ? (model, read.Json) : (DataTool.Fresh(type), "");
            if (read.Outcome == Outcome.Damaged)
                result.Renewed.Add(type);
            else if (read.Outcome == Outcome.Unreadable)
                result.Untouchable.Add(type);
        }
    }

    // Models that wait on each other begin again together; a file that could not be read is left as it is.
    private static void StartStoryAfresh(LoadedSet result, Dictionary<Type, Read> set)
    {
        var lost = set.Where(entry => entry.Value.Outcome is Outcome.Damaged or Outcome.Unreadable)
            .Select(entry => entry.Key)
            .ToList();
        if (lost.Count == 0)
            return;
        if (lost.Exists(StoryModels.Contains))
        {
            var unreadable = lost.Where(StoryModels.Contains).Where(result.Untouchable.Contains).ToList();
            foreach (var type in StoryModels)
            {
                result.Models[type] = (DataTool.Fresh(type), "");
                if (unreadable.Count > 0)
                    result.Untouchable.Add(type);
                else
                    result.Renewed.Add(type);
            }
        }

        var unopened = lost.Find(type => set[type].Outcome == Outcome.Unreadable);
        if (unopened is not null)
            ProgressNotices.Post(ProgressNotices.UnopenedTerm, unopened.Name, set[unopened].Fault);
        else
            ProgressNotices.Post(ProgressNotices.RenewedTerm, lost[0].Name);
    }

    private bool HasWholeOlderSet() => Directory.Exists(tool.OlderSetPath) && !File.Exists(tool.OlderSetMarkPath);

    private void MarkRestoring()
    {
        try
        {
            SafeFile.WriteMark(tool.RestoreMarkPath);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"The progress folder could not be marked as restoring: {exception.Message}");
        }
    }

    private static Dictionary<Type, Read> ReadSet(Func<Type, string> pathOf) =>
        DataTool.ModelTypes.ToDictionary(type => type, type => ReadOne(pathOf(type), type));

    private static Read ReadOne(string path, Type modelType)
    {
        if (!File.Exists(path))
            return new(path, Outcome.Missing, null, "", null);
        var (bytes, refusal) = ReadBytes(path);
        if (bytes is null)
            return new(path, Outcome.Unreadable, null, "", refusal);

        var json = DataSecurity.Decrypt(bytes);
        return DataTool.Read(modelType, json, out var fault) is { } model
            ? new(path, Outcome.Loaded, model, json, null)
            : new(path, Outcome.Damaged, null, "", fault);
    }

    // Another program, such as a scanner, may hold a file for a moment: it is asked again before it counts as unreadable.
    private static (byte[]? Bytes, string? Refusal) ReadBytes(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return (File.ReadAllBytes(path), null);
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                if (attempt < ReadAttempts && exception is IOException)
                {
                    Thread.Sleep(MillisecondsBetweenReads);
                    continue;
                }

                Journal.Warning($"{path} could not be opened, and is left as it is: {exception.Message}");
                return (null, exception.Message);
            }
        }
    }

    // The next save would overwrite it, and with it any chance of repair.
    private static void KeepAside(Type type, Read read)
    {
        if (read.Outcome != Outcome.Damaged)
            return;
        try
        {
            SafeFile.SetAside(read.Path);
            Journal.Warning(
                $"{read.Path} is damaged ({type.Name}: {read.Fault}). It was kept with \"{SafeFile.DamagedSuffix}\" added to its name."
            );
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"{read.Path} is damaged ({read.Fault}), and could not be set aside: {exception.Message}");
        }
    }

    private sealed record Read(string Path, Outcome Outcome, ProgressModel? Model, string Json, string? Fault);
}

/// <summary>Deletes progress files.</summary>
public sealed class DataCleaner(DataTool tool)
{
    public void DeleteModel(Type modelType)
    {
        var path = tool.PathOf(modelType);
        SafeFile.Discard(path);
        if (File.Exists(path))
            File.Delete(path);
    }
}
