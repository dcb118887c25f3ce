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

    /// <summary>The files that stay in the current set as they are, until their models are written again.</summary>
    public Dictionary<Type, FileEntry> Current { get; } = [];

    /// <summary>What the older set holds, model by model, when it was loaded: it need not be written again.</summary>
    public Dictionary<Type, (string Json, FileEntry Entry)> Older { get; } = [];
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

        /// <summary>A file stands there that is not the one written with the others: stale, or another's.</summary>
        Foreign,

        /// <summary>The set was written with a file that is gone.</summary>
        Lost,
    }

    /// <summary>
    /// Makes the folders, clears from their way whatever stands where a mark must be written, and completes a save
    /// that a crash cut short between two of its files.
    /// </summary>
    public void Prepare()
    {
        if (DataFolderLock.ClaimSetAside(tool.DataFolder) is var (lockPath, keptLock))
            ProgressNotices.Post(ProgressNotices.InTheWayTerm, Shown(lockPath), Shown(keptLock));
        try
        {
            // A file where a folder of the progress belongs would make every save fail: it goes as damage does.
            foreach (var folder in Folders)
            {
                if (SafeFile.Holds(folder) && SafeFile.KindOf(folder) != EntryKind.Folder)
                    ClearWay(folder, ProgressNotices.FolderInTheWayTerm);
            }

            Directory.CreateDirectory(tool.ModelDirectoriesPath);
            Directory.CreateDirectory(tool.ModelDebugDirectoriesPath);
            foreach (var mark in Marks)
            {
                if (SafeFile.Holds(mark) && SafeFile.KindOf(mark) != EntryKind.File)
                    ClearWay(mark);
            }

            // A listing that is not yet in its place vouches for nothing.
            SafeFile.Discard(tool.CommitMarkPath);
            SafeFile.Discard(tool.OlderListingPath);
            var wasCommitting = SafeFile.Holds(tool.CommitMarkPath);
            var listing = wasCommitting ? SetListing.Read(tool.CommitMarkPath, out _) : null;
            var committed = false;
            foreach (var type in DataTool.ModelTypes)
            {
                var path = tool.PathOf(type);
                if (!SafeFile.Holds(path + SafeFile.StagedSuffix))
                    continue;
                if (SafeFile.KindOf(path + SafeFile.StagedSuffix) != EntryKind.File)
                    ClearWay(path + SafeFile.StagedSuffix);
                else if (wasCommitting && Belongs(listing, type, path + SafeFile.StagedSuffix))
                {
                    SafeFile.Commit(path);
                    committed = true;
                }
                else
                    SafeFile.Discard(path);
            }

            foreach (var path in DataTool.ModelTypes.Select(tool.OlderPathOf).Where(SafeFile.IsStaged))
                SafeFile.Discard(path);
            if (committed)
                SafeFile.FlushFolder(tool.ModelDirectoriesPath);

            // An older build's mark lived only while its save was put in place; a listing stays with its set.
            if (wasCommitting && listing is null)
                File.Delete(tool.CommitMarkPath);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"The progress folder could not be prepared: {exception.Message}");
        }
    }

    private IEnumerable<string> Folders =>
        [
            System.IO.Path.GetDirectoryName(tool.ModelDirectoriesPath)!,
            tool.ModelDirectoriesPath,
            tool.OlderSetPath.TrimEnd('/'),
            System.IO.Path.GetDirectoryName(tool.ModelDebugDirectoriesPath)!,
            tool.ModelDebugDirectoriesPath,
        ];

    private IEnumerable<string> Marks =>
        [
            tool.CommitMarkPath,
            tool.CommitMarkPath + SafeFile.StagedSuffix,
            tool.RestoreMarkPath,
            tool.OlderSetMarkPath,
            tool.OlderListingPath,
            tool.OlderListingPath + SafeFile.StagedSuffix,
        ];

    // A staged file is put in place only if the mark lists it as it is: one left from an earlier save is not.
    private static bool Belongs(SetListing? listing, Type type, string staged)
    {
        if (listing is null)
            return true;
        if (listing.Entries?.TryGetValue(type.Name, out var listed) != true)
            return false;
        try
        {
            return listed.Vouches(FileEntry.Of(SafeFile.ReadAll(staged)));
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            return false;
        }
    }

    // Whatever stands where the game must write a file of its own would make every save fail.
    private void ClearWay(string path, string term = ProgressNotices.InTheWayTerm)
    {
        try
        {
            var kept = SafeFile.SetAside(path);
            ProgressNotices.Post(term, Shown(path), Shown(kept));
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"{path} is not a file, and could not be moved out of the way: {exception.Message}");
        }
    }

    /// <summary>
    /// The newest whole set: the current one if every file of it is the one listed with it, reads and passes its
    /// checks, else the older one if that is, else what can be read with the models of the story started afresh
    /// together.
    /// </summary>
    public LoadedSet LoadAll()
    {
        var result = new LoadedSet();
        if (UnreadableFolder() is var (unread, _))
            return LeaveUnread(result, unread);
        var restoring = File.Exists(tool.RestoreMarkPath);
        var listing = restoring ? null : SetListing.Read(tool.CommitMarkPath, out _);
        var current = restoring ? null : ReadSet(tool.PathOf, listing);
        var olderListing = SetListing.Read(tool.OlderListingPath, out _);

        // The build that listed the older set listed the current one too: without its listing, the current set is
        // whole only where it is the older one still, as when a save stopped between the two listings.
        var isUnlisted =
            current is not null
            && listing is null
            && olderListing is { IsBroken: false }
            && HasWholeOlderSet(olderListing)
            && !IsListedBy(current, olderListing);
        if (current is not null && listing?.IsBroken != true && !isUnlisted && IsWhole(current))
        {
            Fill(result, current);
            return result;
        }

        var older = HasWholeOlderSet(olderListing) ? ReadSet(tool.OlderPathOf, olderListing) : null;
        var unwritten = older is not null && !IsWhole(older) ? MendOlderSet(older, olderListing!, current) : [];
        if (older is not null && IsWhole(older))
        {
            var notice = current is null ? null : SetCurrentAside(result, current);
            if (isUnlisted)
                notice ??= (ProgressNotices.UnlistedTerm, [Shown(tool.CommitMarkPath)]);
            MarkRestoring();
            Fill(result, older);

            // Every file of the current set is written anew, but one that is left as it stands: that one belongs to
            // no set that is listed, so the next start does not take it for part of this one.
            result.Current.Clear();
            foreach (var (type, read) in older)
            {
                if (read.Entry is { } entry && !unwritten.Contains(type))
                    result.Older[type] = (read.Json, entry);
            }

            result.FromOlderSet = true;
            notice ??= LastSetAside() is { } last
                ? (ProgressNotices.AsideTerm, [Shown(last[..^SafeFile.DamagedSuffix.Length]), Shown(last)])
                : null;
            ProgressNotices.Post(notice?.Term ?? ProgressNotices.DamagedTerm, notice?.Values ?? []);
            return result;
        }

        if (restoring)
            listing = SetListing.Read(tool.CommitMarkPath, out _);
        if (current is null || listing?.IsBroken == true)
            current = ReadSet(tool.PathOf, listing?.IsBroken == true ? null : listing);
        var kept = new Dictionary<Type, string>();
        foreach (var (type, read) in current.ToList())
        {
            if (KeepAside(type, read, evenUnread: false) is { } path)
                kept[type] = path;
            else if (read.Outcome is Outcome.Damaged or Outcome.Foreign)
                current[type] = read with { Outcome = Outcome.Unreadable };
        }

        Fill(result, current);
        StartStoryAfresh(result, current, kept);
        return result;
    }

    // Every file of the set is the one the listing names, and no other stands beside them.
    private static bool IsListedBy(Dictionary<Type, Read> set, SetListing listing) =>
        set.All(entry =>
            listing.Entries!.TryGetValue(entry.Key.Name, out var listed)
                ? entry.Value.Outcome == Outcome.Loaded && listed.Vouches(entry.Value.Entry!.Value)
                : entry.Value.Outcome == Outcome.Missing
        );

    // A folder of the progress that cannot be looked into may hold it all: it is not taken for empty.
    private (string Folder, string Fault)? UnreadableFolder()
    {
        foreach (
            var folder in new[]
            {
                System.IO.Path.GetDirectoryName(tool.ModelDirectoriesPath)!,
                tool.ModelDirectoriesPath,
            }
        )
        {
            try
            {
                if (SafeFile.KindOf(folder) == EntryKind.Folder)
                    _ = Directory.EnumerateFileSystemEntries(folder).Any();
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                Journal.Warning($"{folder} could not be read: {exception.Message}");
                return (folder, exception.Message);
            }
        }

        return null;
    }

    // Nothing of the folder is known, so nothing in it may be written over: the game starts anew beside it, unsaved.
    private LoadedSet LeaveUnread(LoadedSet result, string folder)
    {
        foreach (var type in DataTool.ModelTypes)
        {
            result.Models[type] = (DataTool.Fresh(type), "");
            result.Untouchable.Add(type);
            result.Current[type] = FileEntry.Unread;
        }

        ProgressNotices.Post(ProgressNotices.FolderUnreadTerm, Shown(folder));
        ProgressNotices.WillNotSave($"{Shown(folder)} may not be read");
        return result;
    }

    /// <summary>The model and its plain text; a fresh model and no text when there is no readable file.</summary>
    public (ProgressModel Model, string Json) LoadProgressJson(Type modelType)
    {
        var read = ReadOne(tool.PathOf(modelType), modelType);
        KeepAside(modelType, read, evenUnread: false);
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

    private static bool IsWhole(Dictionary<Type, Read> set) =>
        set.Values.All(read => read.Outcome is Outcome.Missing or Outcome.Loaded);

    private static void Fill(LoadedSet result, Dictionary<Type, Read> set)
    {
        foreach (var type in DataTool.ModelTypes)
        {
            var read = set[type];
            result.Models[type] = read.Model is { } model ? (model, read.Json) : (DataTool.Fresh(type), "");
            if (read.Outcome is Outcome.Damaged or Outcome.Foreign or Outcome.Lost)
                result.Renewed.Add(type);
            else if (read.Outcome == Outcome.Unreadable)
                result.Untouchable.Add(type);
            if (read.Outcome == Outcome.Loaded && read.Entry is { } entry)
                result.Current[type] = entry;
            else if (read.Outcome == Outcome.Unreadable)
                result.Current[type] = FileEntry.Unread;
        }
    }

    // The older set is about to be written over every file of the current one: whatever in it is not whole is kept,
    // and so is a file that could not be read, which is never written over. Where one cannot be moved, its model is
    // left as it stands.
    private (string Term, object?[] Values)? SetCurrentAside(LoadedSet result, Dictionary<Type, Read> current)
    {
        (string, object?[])? notice = null;
        foreach (var (type, read) in current)
        {
            if (read.Outcome is Outcome.Missing or Outcome.Loaded)
                continue;
            if (read.Outcome == Outcome.Lost)
            {
                Journal.Warning($"{read.Path} is missing from the set it was saved with ({type.Name}).");
                notice ??= Missing(current);
                continue;
            }

            if (KeepAside(type, read, evenUnread: true) is not { } kept)
            {
                result.Untouchable.Add(type);
                continue;
            }

            var term = read.Outcome == Outcome.Unreadable ? ProgressNotices.UnreadAsideTerm : ProgressNotices.AsideTerm;
            if (notice is null || notice.Value.Item1 == ProgressNotices.MissingTerm)
                notice = (term, [Shown(read.Path), Shown(kept), read.Fault]);
        }

        return notice;
    }

    // Models that wait on each other begin again together; a file that could not be read is left as it is.
    private void StartStoryAfresh(LoadedSet result, Dictionary<Type, Read> set, Dictionary<Type, string> kept)
    {
        var lost = set.Where(entry => entry.Value.Outcome is not (Outcome.Loaded or Outcome.Missing))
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
                {
                    result.Renewed.Add(type);
                    result.Current.Remove(type);
                }
            }
        }

        var unopened = lost.Find(type => set[type].Outcome == Outcome.Unreadable);
        var aside = lost.Find(kept.ContainsKey);
        if (unopened is not null)
            ProgressNotices.Post(ProgressNotices.UnopenedTerm, unopened.Name, set[unopened].Fault);
        else if (aside is not null)
            ProgressNotices.Post(ProgressNotices.RenewedTerm, Shown(set[aside].Path), Shown(kept[aside]));
        else
        {
            var missing = lost.Where(type => set[type].Outcome == Outcome.Lost).ToList();
            if (missing.Count > 1)
                ProgressNotices.Post(
                    ProgressNotices.RenewedMissingManyTerm,
                    missing.Count,
                    Shown(tool.ModelDirectoriesPath)
                );
            else
                ProgressNotices.Post(ProgressNotices.RenewedMissingTerm, Shown(set[lost[0]].Path));
        }
    }

    // One file missing is named; where several are, how many, for naming one would hide the others.
    private (string Term, object?[] Values) Missing(Dictionary<Type, Read> set)
    {
        var missing = set.Values.Where(read => read.Outcome == Outcome.Lost).ToList();
        return missing.Count == 1
            ? (ProgressNotices.MissingTerm, [Shown(missing[0].Path)])
            : (ProgressNotices.MissingManyTerm, [missing.Count, Shown(tool.ModelDirectoriesPath)]);
    }

    // A file of the older set that is gone or not the one its listing names may still stand in the current set, where
    // its model did not change between the two saves: byte for byte the one listed, it makes the older set whole
    // again, and is put back in its place. Whatever stood there is kept, and is never written over. Nothing changes
    // when some file is not to be had; else the models whose files could not be put back, for the next save to write.
    private HashSet<Type> MendOlderSet(
        Dictionary<Type, Read> older,
        SetListing listing,
        Dictionary<Type, Read>? current
    )
    {
        var mends = new List<(Type Type, Read Found, FileEntry Listed)>();
        foreach (var (type, read) in older)
        {
            if (read.Outcome is Outcome.Missing or Outcome.Loaded)
                continue;
            if (listing.Entries?.TryGetValue(type.Name, out var listed) != true || listed.IsUnread)
                return [];
            var found = current?[type] ?? ReadOne(tool.PathOf(type), type);
            if (found.Model is null || found.Entry != listed)
                return [];
            mends.Add((type, found, listed));
        }

        foreach (var (type, _, _) in mends)
        {
            if (older[type].Outcome == Outcome.Lost)
                continue;
            if (KeepAside(type, older[type], evenUnread: true) is null)
                return [];
        }

        var unwritten = new HashSet<Type>();
        foreach (var (type, found, listed) in mends)
        {
            var path = tool.OlderPathOf(type);
            Journal.Warning(
                $"{path} is not whole ({older[type].Fault}), and {found.Path} is the file it was: it is put back."
            );
            older[type] = found with { Path = path, Outcome = Outcome.Loaded, Fault = null };
            try
            {
                var bytes = SafeFile.ReadAll(found.Path);
                if (FileEntry.Of(bytes) != listed)
                    throw new IOException($"{found.Path} changed while it was read");
                SafeFile.Write(path, bytes);
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                Journal.Warning($"{path} could not be put back: {exception.Message}");
                unwritten.Add(type);
            }
        }

        try
        {
            SafeFile.FlushFolder(tool.OlderSetPath);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"The older set could not be flushed: {exception.Message}");
        }

        return unwritten;
    }

    // The older set is whole when it was not being written, and then every file is the one its listing names, where
    // it has one: older builds kept none.
    private bool HasWholeOlderSet(SetListing? listing) =>
        Directory.Exists(tool.OlderSetPath) && listing?.IsBroken != true && !File.Exists(tool.OlderSetMarkPath);

    // A start that finishes a restore sets nothing aside itself: the start that began it did.
    private string? LastSetAside()
    {
        try
        {
            return new DirectoryInfo(tool.ModelDirectoriesPath)
                .EnumerateFileSystemInfos("*" + DataTool.Extension + SafeFile.DamagedSuffix)
                .MaxBy(kept => kept.LastWriteTimeUtc)
                ?.FullName;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            return null;
        }
    }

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

    /// <summary>The path within the data folder, as the player finds it.</summary>
    private string Shown(string path) => System.IO.Path.GetRelativePath(tool.DataFolder, path);

    private static Dictionary<Type, Read> ReadSet(Func<Type, string> pathOf, SetListing? listing)
    {
        var set = new Dictionary<Type, Read>();
        foreach (var type in DataTool.ModelTypes)
        {
            var read = ReadOne(pathOf(type), type);
            if (listing?.Entries is not { } entries)
            {
                set[type] = read;
                continue;
            }

            var isListed = entries.TryGetValue(type.Name, out var listed);
            if (read.Outcome is Outcome.Missing && isListed)
                read = read with { Outcome = Outcome.Lost, Fault = "it is missing" };
            else if (read.Outcome is Outcome.Loaded && (!isListed || !listed.Vouches(read.Entry!.Value)))
                read = read with
                {
                    Outcome = Outcome.Foreign,
                    Fault = "it is not the file that was saved with the others",
                };
            set[type] = read;
        }

        return set;
    }

    private static Read ReadOne(string path, Type modelType)
    {
        if (!SafeFile.Holds(path))
            return new(path, Outcome.Missing, null, "", null, null);
        var (bytes, refusal, isFile) = ReadBytes(path);
        if (bytes is null)
            return new(path, isFile ? Outcome.Unreadable : Outcome.Damaged, null, "", refusal, null);

        var json = DataSecurity.Decrypt(bytes);
        var entry = FileEntry.Of(bytes);
        return DataTool.Read(modelType, json, out var fault) is { } model
            ? new(path, Outcome.Loaded, model, json, null, entry)
            : new(path, Outcome.Damaged, null, "", fault, entry);
    }

    // Another program, such as a scanner, may hold a file for a moment: it is asked again before it counts as
    // unreadable. What is no file at all is no progress either.
    private static (byte[]? Bytes, string? Refusal, bool IsFile) ReadBytes(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return (SafeFile.ReadAll(path), null, true);
            }
            catch (NotAFileException exception)
            {
                return (null, exception.Message, false);
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                if (attempt < ReadAttempts && exception is IOException)
                {
                    Thread.Sleep(MillisecondsBetweenReads);
                    continue;
                }

                Journal.Warning($"{path} could not be opened: {exception.Message}");
                return (null, exception.Message, true);
            }
        }
    }

    // The next save would overwrite it, and with it any chance of repair. Null when it is not to be kept, or could
    // not be: then nothing may be written over it.
    private static string? KeepAside(Type type, Read read, bool evenUnread)
    {
        if (
            read.Outcome is not (Outcome.Damaged or Outcome.Foreign)
            && !(evenUnread && read.Outcome == Outcome.Unreadable)
        )
            return null;
        try
        {
            var kept = SafeFile.SetAside(read.Path);
            Journal.Warning($"{read.Path} is not whole ({type.Name}: {read.Fault}). It was kept as {kept}.");
            return kept;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning(
                $"{read.Path} is not whole ({read.Fault}), and could not be set aside, so it is left as it is: {exception.Message}"
            );
            return null;
        }
    }

    private sealed record Read(
        string Path,
        Outcome Outcome,
        ProgressModel? Model,
        string Json,
        string? Fault,
        FileEntry? Entry
    );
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
