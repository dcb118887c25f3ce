using System.Diagnostics;
using System.Runtime.InteropServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Brinefall.Tools;

/// <summary>
/// A game saved mid-story, to be damaged: its folder, and a copy of its progress files from earlier in the story,
/// which is what a stale file holds.
/// </summary>
internal sealed class SavedGame(string folder)
{
    public const string Settings = "settings.json";
    private const string EarlyFolder = "early";

    public string Folder { get; } = folder;

    /// <summary>Beside the saved folder, so that a copy of that folder takes nothing of it along.</summary>
    public string Early { get; } = folder + "-" + EarlyFolder;

    public DataTool Files { get; } = new(folder);

    /// <summary>The models that have a file, in the order of saving.</summary>
    public IReadOnlyList<Type> Models => [.. DataTool.ModelTypes.Where(type => File.Exists(Files.PathOf(type)))];

    /// <summary>The progress files and the settings, as paths within the folder.</summary>
    public IReadOnlyList<string> Targets => [.. Models.Select(RelativePathOf), Settings];

    public string RelativePathOf(Type model) => Path.GetRelativePath(Folder, Files.PathOf(model));

    /// <summary>The marks that a save or a start leaves in the progress folder, as paths within the folder.</summary>
    public IReadOnlyList<string> Marks =>
        [
            .. new[]
            {
                Files.CommitMarkPath,
                Files.OlderListingPath,
                Files.OlderSetMarkPath,
                Files.RestoreMarkPath,
            }.Select(mark => Path.GetRelativePath(Folder, mark)),
        ];

    public static Type? ModelOf(string target) =>
        DataTool.ModelTypes.FirstOrDefault(type => Path.GetFileName(target) == type.Name + DataTool.Extension);

    /// <summary>Keeps the current progress files as they are now, for the stale files of later.</summary>
    public void KeepEarly()
    {
        Directory.CreateDirectory(Early);
        foreach (var type in Models)
            File.Copy(Files.PathOf(type), Path.Combine(Early, Path.GetFileName(Files.PathOf(type))), overwrite: true);
    }

    public byte[]? EarlyBytes(Type model) =>
        Path.Combine(Early, Path.GetFileName(Files.PathOf(model))) is var path && File.Exists(path)
            ? File.ReadAllBytes(path)
            : null;

    /// <summary>Each model's text in the current set and in the older one, as saved.</summary>
    public (Func<Type, string> Current, Func<Type, string> Older) Sets =>
        (type => TextOf(Files.PathOf(type)), type => TextOf(Files.OlderPathOf(type)));

    private static string TextOf(string path) => File.Exists(path) ? DataSecurity.Decrypt(File.ReadAllBytes(path)) : "";
}

/// <summary>The folder of one case, and what was done to it.</summary>
internal sealed class Damaged(SavedGame saved, string folder, string target)
{
    public SavedGame Saved { get; } = saved;

    public string Folder { get; } = folder;

    public string Target { get; } = target;

    public string PathOf(string relative) => Path.Combine(Folder, relative);

    public string TargetPath => PathOf(Target);

    public Type? Model => SavedGame.ModelOf(Target);

    /// <summary>The bytes that the damaged file holds, which must never be lost unless the start took them in.</summary>
    public byte[]? Bytes { get; set; }

    /// <summary>A file left that the start may not read: where it is, when it was written and how long it is.</summary>
    public (string Path, DateTime Written, long Length)? Unread { get; set; }

    /// <summary>
    /// A folder that the start may not look into, with what it held: the case opens it again before it looks, and
    /// then nothing in it may have changed.
    /// </summary>
    public (string Path, Dictionary<string, (long, DateTime)> Held)? Sealed { get; set; }

    /// <summary>Undoes what keeps the case itself out of the folder, so that it can judge and clear it.</summary>
    public void Unseal()
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(Folder))
            return;
        const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        try
        {
            // The folder first, for until then nothing inside it can be seen.
            File.SetUnixFileMode(Folder, File.GetUnixFileMode(Folder) | Owner);
            foreach (var folder in Directory.EnumerateDirectories(Folder, "*", SearchOption.AllDirectories))
                File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | Owner);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception)) { }
    }

    /// <summary>Each file under the folder with its length and when it was written.</summary>
    public static Dictionary<string, (long, DateTime)> Contents(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => new FileInfo(file))
            .ToDictionary(file => file.FullName, file => (file.Length, file.LastWriteTimeUtc));

    /// <summary>Whatever else the way wants told, such as where a kill landed.</summary>
    public string? Told { get; set; }

    public byte[] Whole => File.ReadAllBytes(TargetPath);

    public void Write(string relative, byte[] bytes)
    {
        File.WriteAllBytes(PathOf(relative), bytes);
        if (relative == Target)
            Bytes = bytes;
    }

    /// <summary>The target cut in half: damage that a start always finds.</summary>
    public void Cut(string relative)
    {
        var bytes = File.ReadAllBytes(PathOf(relative));
        Write(relative, bytes[..(bytes.Length / 2)]);
    }

    public void Remove(string relative)
    {
        var path = PathOf(relative);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }
}

/// <summary>
/// One way of damaging a saved game, of a class of ways: each class makes its ways from the models and files that the
/// save holds, so that a new model, or a new member of a record, is damaged without a word here.
/// </summary>
/// <param name="Apply">Damages the folder; false when there is nothing to damage in that way.</param>
/// <param name="During">Damage done while the game runs, once it has started on the folder.</param>
/// <param name="OlderLacks">The model whose file the older set lacks, while the current set is damaged elsewhere.</param>
/// <param name="KeepsFigures">The way changes no value on purpose: the story must come back with all it had but one save.</param>
/// <param name="Refusal">The start must be refused, in one line that says this.</param>
/// <param name="Launch">How the start is run: under other limits, with its streams elsewhere.</param>
/// <param name="AsOtherUser">The start runs as another user than the one who owns the folder.</param>
/// <param name="MustTell">The player must be told, though nothing was set aside or restored.</param>
/// <param name="StartsAnew">Both sets are out of reach: the story begins again, and says so.</param>
internal sealed record Harm(
    string Class,
    string Way,
    string Target,
    Func<Damaged, bool> Apply,
    bool KeepsFigures = true,
    Action<Damaged>? During = null,
    Type? OlderLacks = null,
    string? Refusal = null,
    Func<(string Program, string[] Arguments), (string, string[])>? Launch = null,
    bool AsOtherUser = false,
    bool MustTell = false,
    bool StartsAnew = false
)
{
    /// <summary>
    /// The damaged file may be read as it stands: a value that is mended, or a member that the model does without. A
    /// stale or foreign file is of no generation of this set, and a start that reads it has mixed two.
    /// </summary>
    public bool MayBeTakenIn => Class is OfBytes or Member;

    public const string OfBytes = "bytes";
    public const string Missing = "missing";
    public const string Foreign = "foreign";
    public const string Stale = "stale";
    public const string Special = "special";
    public const string Member = "member";
    public const string Killed = "killed";
    public const string Unreadable = "unreadable";
    public const string Vanished = "vanished";
    public const string Folder = "folder";
    public const string Unlisted = "unlisted";
    public const string Lock = "lock";
    public const string Limits = "limits";
    public const string Streams = "streams";

    /// <summary>What a start outside a folder, the process itself, is called as a target.</summary>
    public const string Process = "the process";

    public static readonly string[] Classes =
    [
        OfBytes,
        Missing,
        Foreign,
        Stale,
        Special,
        Member,
        Killed,
        Unreadable,
        Vanished,
        Folder,
        Unlisted,
        Lock,
        Limits,
        Streams,
    ];

    /// <summary>The start runs as another user than the one who owns the folder, where the tool runs as root.</summary>
    public bool IsOfOtherUser => Class == Unreadable || AsOtherUser;

    /// <summary>Every line of the log goes to standard error too, for the streams to be tried.</summary>
    public bool Echoes => Class == Streams;

    public string Kind => $"{Class}: {Way}";

    /// <summary>Every way of every class for the saved game, always in the same order.</summary>
    public static List<Harm> All(SavedGame saved)
    {
        var models = saved.Models;
        var targets = saved.Targets;
        List<Harm> all = [];
        foreach (var target in targets)
        {
            foreach (var damage in DamageCommand.Damage.All)
                all.Add(new(OfBytes, damage.Name, target, case_ => ApplyBytes(case_, damage), KeepsFigures: false));
        }

        foreach (var target in targets)
            all.Add(new(Missing, "deleted", target, case_ => Do(() => case_.Remove(target))));
        foreach (var model in models)
        {
            // The older set lacks the file, and the current one is damaged elsewhere, so that the start turns to it.
            var other = model == typeof(TasksModel) ? typeof(InventoryModel) : typeof(TasksModel);
            if (!models.Contains(other))
                continue;
            var olderFile = Path.GetRelativePath(saved.Folder, saved.Files.OlderPathOf(model));
            all.Add(
                new(
                    Missing,
                    $"deleted from the older set, {other.Name} damaged",
                    saved.RelativePathOf(model),
                    case_ =>
                        Do(() =>
                        {
                            File.Delete(case_.PathOf(olderFile));
                            case_.Cut(saved.RelativePathOf(other));
                        }),
                    OlderLacks: model
                )
            );
        }

        // The next model's file, and the pack's, which holds records of its own.
        for (var at = 0; at < models.Count; at++)
        {
            var model = models[at];
            var pack = model == typeof(InventoryModel) ? typeof(TasksModel) : typeof(InventoryModel);
            foreach (var other in new[] { models[(at + 1) % models.Count], pack }.Distinct().Where(models.Contains))
            {
                all.Add(
                    new(
                        Foreign,
                        $"{other.Name}'s file in its place",
                        saved.RelativePathOf(model),
                        case_ =>
                        {
                            case_.Write(case_.Target, File.ReadAllBytes(case_.PathOf(saved.RelativePathOf(other))));
                            return true;
                        }
                    )
                );
            }
        }

        // Only where the file was written anew since.
        foreach (
            var model in models.Where(model =>
                saved.EarlyBytes(model) is { } early
                && !early.SequenceEqual(File.ReadAllBytes(saved.Files.PathOf(model)))
            )
        )
        {
            var target = saved.RelativePathOf(model);
            all.Add(
                new(
                    Stale,
                    "an earlier staged file beside the commit mark",
                    target,
                    case_ =>
                        saved.EarlyBytes(model) is { } early
                        && !early.SequenceEqual(case_.Whole)
                        && Do(() =>
                        {
                            File.WriteAllBytes(case_.TargetPath + SafeFile.StagedSuffix, early);
                            if (!File.Exists(case_.PathOf(saved.Marks[0])))
                                File.WriteAllBytes(case_.PathOf(saved.Marks[0]), []);
                        })
                )
            );
            all.Add(
                new(
                    Stale,
                    "an earlier generation's file in the current set",
                    target,
                    case_ =>
                        saved.EarlyBytes(model) is { } early
                        && !early.SequenceEqual(case_.Whole)
                        && Do(() => case_.Write(target, early))
                )
            );
        }

        foreach (var target in targets.Concat(saved.Marks))
        {
            foreach (var (way, make) in Specials)
                all.Add(new(Special, way, target, case_ => Do(() => make(case_.TargetPath))));
        }

        foreach (var model in models)
        {
            all.Add(
                new(
                    Special,
                    "a directory where the damaged copy goes",
                    saved.RelativePathOf(model),
                    case_ =>
                        Do(() =>
                        {
                            Directory.CreateDirectory(case_.TargetPath + SafeFile.DamagedSuffix);
                            case_.Cut(case_.Target);
                        })
                )
            );
        }

        foreach (var model in models)
        {
            var text = saved.Sets.Current(model);
            foreach (var (record, member, count) in Records.Members(model, text))
            {
                var target = saved.RelativePathOf(model);
                all.Add(
                    new(
                        Member,
                        $"{member} missing in the last {record}",
                        target,
                        case_ => Records.Remove(case_, record, member, every: false)
                    )
                );
                if (count > 1)
                {
                    all.Add(
                        new(
                            Member,
                            $"{member} missing in every {record}",
                            target,
                            case_ => Records.Remove(case_, record, member, every: true)
                        )
                    );
                }
            }
        }

        foreach (var target in targets)
            all.Add(new(Unreadable, "mode 000", target, MakeUnreadable));
        all.Add(
            new(
                Vanished,
                "the folder deleted while the game runs",
                "Data",
                _ => true,
                During: case_ =>
                {
                    Directory.Delete(case_.PathOf("Data"), recursive: true);
                    File.Delete(case_.PathOf(SavedGame.Settings));
                }
            )
        );

        AddFolders(all, saved);
        AddUnlisted(all, saved);
        foreach (var (way, make) in Specials)
            all.Add(new(Lock, way, DataFolderLock.FileName, case_ => Do(() => make(case_.TargetPath))));
        all.Add(
            new(
                Lock,
                "mode 000",
                DataFolderLock.FileName,
                case_ => Do(() => File.WriteAllBytes(case_.TargetPath, [])) && MakeUnreadable(case_),
                Refusal: "may not be written to",
                AsOtherUser: true
            )
        );
        foreach (var (way, limit, refusal) in FileHandles)
        {
            all.Add(
                new(
                    Limits,
                    way,
                    Process,
                    _ => !OperatingSystem.IsWindows(),
                    Refusal: refusal,
                    Launch: start => ("prlimit", [$"--nofile={limit}", start.Program, .. start.Arguments])
                )
            );
        }

        foreach (var (way, redirect) in Redirects)
        {
            all.Add(
                new(
                    Streams,
                    way,
                    Process,
                    _ => !OperatingSystem.IsWindows(),
                    Launch: start => ("sh", ["-c", $"exec \"$0\" \"$@\" {redirect}", start.Program, .. start.Arguments])
                )
            );
        }

        for (var at = 0; at < models.Count; at++)
        {
            var renames = 2 + at % 14;
            all.Add(
                new(
                    Killed,
                    $"cut, killed after {renames} renames of the older set's rewrite",
                    saved.RelativePathOf(models[at]),
                    case_ => RestoreVictim.Kill(case_, renames)
                )
            );
        }

        return all;
    }

    /// <summary>Each file once, and each class in turn, so that a few cases touch every file and every class.</summary>
    public static List<Harm> Quick(List<Harm> all, IReadOnlyList<string> targets)
    {
        List<Harm> chosen = [];
        for (var at = 0; at < targets.Count; at++)
        {
            var target = targets[at];
            var ofTarget = all.Where(harm => harm.Target == target).ToList();
            for (var turn = 0; turn < Classes.Length; turn++)
            {
                var kind = Classes[(at + turn) % Classes.Length];
                var ways = ofTarget.Where(harm => harm.Class == kind).ToList();
                if (ways.Count == 0)
                    continue;
                chosen.Add(ways[at * 7 % ways.Count]);
                break;
            }
        }

        // A class whose ways aim at no one file, the folder as a whole, say, is there once too.
        chosen.AddRange(
            Classes
                .Where(kind => !chosen.Exists(harm => harm.Class == kind))
                .Select(kind => all.Find(harm => harm.Class == kind))
                .OfType<Harm>()
        );
        return chosen;
    }

    // The folder's own kinds: each folder of the save as a plain file, and as one that may not be looked into; the
    // whole folder as a plain file, or read-only.
    private static void AddFolders(List<Harm> all, SavedGame saved)
    {
        var current = Path.GetRelativePath(saved.Folder, saved.Files.ModelDirectoriesPath);
        var folders = Directory
            .EnumerateDirectories(saved.Folder, "*", SearchOption.AllDirectories)
            .Select(folder => Path.GetRelativePath(saved.Folder, folder))
            .Order(StringComparer.Ordinal)
            .ToList();
        bool HoldsCurrent(string folder) => (current + "/").StartsWith(folder + "/", StringComparison.Ordinal);
        foreach (var folder in folders)
        {
            all.Add(
                new(
                    Folder,
                    "a plain file in its place",
                    folder,
                    case_ =>
                        Do(() =>
                        {
                            case_.Remove(folder);
                            case_.Write(folder, "not a folder\n"u8.ToArray());
                        }),
                    KeepsFigures: !HoldsCurrent(folder),
                    StartsAnew: HoldsCurrent(folder)
                )
            );
        }

        // A folder inside the current set's is the game's to write; one on the way to it holds everything.
        foreach (var folder in folders.Where(HoldsCurrent))
        {
            all.Add(
                new(
                    Folder,
                    "mode 000",
                    folder,
                    case_ => Seal(case_, folder),
                    KeepsFigures: false,
                    AsOtherUser: true,
                    MustTell: true,
                    StartsAnew: true
                )
            );
        }

        all.Add(
            new(
                Folder,
                "the data folder a plain file",
                ".",
                case_ =>
                    Do(() =>
                    {
                        Directory.Delete(case_.Folder, recursive: true);
                        File.WriteAllBytes(case_.Folder, "not a folder\n"u8.ToArray());
                    }),
                Refusal: "not a folder"
            )
        );
        all.Add(
            new(Folder, "mode 000", ".", case_ => Seal(case_, "."), Refusal: "may not be written to", AsOtherUser: true)
        );
        all.Add(
            new(
                Folder,
                "read-only, every folder and file",
                ".",
                MakeReadOnly,
                Refusal: "may not be written to",
                AsOtherUser: true
            )
        );
    }

    // The current set without its listing, and a file of it gone or stale, beside an older set that is listed.
    private static void AddUnlisted(List<Harm> all, SavedGame saved)
    {
        var listing = saved.Marks[0];
        foreach (var model in saved.Models)
        {
            var target = saved.RelativePathOf(model);
            all.Add(
                new(
                    Unlisted,
                    $"the listing deleted, {model.Name} deleted",
                    target,
                    case_ =>
                        Do(() =>
                        {
                            case_.Remove(listing);
                            case_.Remove(target);
                        })
                )
            );

            // An earlier file is of no save that is kept: losing it loses nothing.
            if (
                saved.EarlyBytes(model) is { } early
                && !early.SequenceEqual(File.ReadAllBytes(saved.Files.PathOf(model)))
            )
            {
                all.Add(
                    new(
                        Unlisted,
                        $"the listing emptied, {model.Name} of an earlier save",
                        target,
                        case_ =>
                            Do(() =>
                            {
                                File.WriteAllBytes(case_.PathOf(listing), []);
                                File.WriteAllBytes(case_.TargetPath, early);
                            })
                    )
                );
            }
        }
    }

    private static bool MakeReadOnly(Damaged case_)
    {
        if (OperatingSystem.IsWindows())
            return false;
        const UnixFileMode Read = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode Look = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        foreach (var file in Directory.EnumerateFiles(case_.Folder, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(file, Read);
        foreach (var folder in Directory.EnumerateDirectories(case_.Folder, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(folder, Read | Look);
        File.SetUnixFileMode(case_.Folder, Read | Look);
        return true;
    }

    private static bool Seal(Damaged case_, string folder)
    {
        if (OperatingSystem.IsWindows())
            return false;
        var path = Path.GetFullPath(case_.PathOf(folder));
        case_.Sealed = (path, Damaged.Contents(path));
        File.SetUnixFileMode(path, UnixFileMode.None);
        return true;
    }

    // Fewer file handles than the game needs are refused in words; a soft limit under a higher hard one is raised.
    private static readonly (string Way, string Limit, string? Refusal)[] FileHandles =
    [
        ("64 file handles", "64:64", "file handles"),
        ("128 file handles", "128:128", "file handles"),
        ("64 file handles, more allowed", "64:4096", null),
    ];

    private static readonly (string Way, string Redirect)[] Redirects =
    [
        ("standard error on a full device", "2>/dev/full"),
        ("standard input closed", "0<&-"),
    ];

    private static bool MakeUnreadable(Damaged case_)
    {
        if (OperatingSystem.IsWindows())
            return false;
        var info = new FileInfo(case_.TargetPath);
        File.SetUnixFileMode(case_.TargetPath, UnixFileMode.None);
        case_.Unread = (case_.TargetPath, info.LastWriteTimeUtc, info.Length);
        return true;
    }

    private static bool Do(Action act)
    {
        act();
        return true;
    }

    private static bool ApplyBytes(Damaged case_, DamageCommand.Damage damage)
    {
        var whole = case_.Whole;
        var isProgress = case_.Model is not null;
        var bytes =
            damage.Apply(
                whole,
                rewrite =>
                {
                    var text = isProgress ? DataSecurity.Decrypt(whole) : System.Text.Encoding.UTF8.GetString(whole);
                    return rewrite(text) is not { } changed ? null
                        : isProgress ? DataSecurity.Encrypt(changed)
                        : System.Text.Encoding.UTF8.GetBytes(changed);
                }
            ) ?? whole;
        if (bytes.SequenceEqual(whole))
            return false;
        case_.Write(case_.Target, bytes);
        return true;
    }

    private static readonly (string Way, Action<string> Make)[] Specials =
    [
        ("a directory", path => Directory.CreateDirectory(Replace(path))),
        ("a FIFO", path => MakeFifo(Replace(path))),
        ("a link to /dev/zero", path => File.CreateSymbolicLink(Replace(path), "/dev/zero")),
        ("a link to /dev/urandom", path => File.CreateSymbolicLink(Replace(path), "/dev/urandom")),
    ];

    private static string Replace(string path)
    {
        File.Delete(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private static void MakeFifo(string path)
    {
        if (Posix.mkfifo(path, Convert.ToInt32("644", 8)) != 0)
            throw new IOException($"No FIFO at {path} (error {Marshal.GetLastPInvokeError()}).");
    }

    private static class Posix
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
    }
}

/// <summary>The records of a model's file: objects held in its lists and maps, of one kind each, and their members.</summary>
internal static class Records
{
    private static readonly IContractResolver Resolver = JsonSerializer.CreateDefault().ContractResolver;

    /// <summary>Each kind of record in the text, each member it holds, and how many records of the kind there are.</summary>
    public static IEnumerable<(string Record, string Member, int Count)> Members(Type model, string text)
    {
        Dictionary<string, (int Count, List<string> Members)> kinds = [];
        foreach (var (kind, record) in Find(model, text))
        {
            var seen = kinds.GetValueOrDefault(kind, (0, []));
            seen.Count++;
            foreach (var property in record.Properties().Where(property => !seen.Members.Contains(property.Name)))
                seen.Members.Add(property.Name);
            kinds[kind] = seen;
        }

        return kinds.SelectMany(kind => kind.Value.Members.Select(member => (kind.Key, member, kind.Value.Count)));
    }

    public static bool Remove(Damaged case_, string kind, string member, bool every)
    {
        var root = JToken.Parse(DataSecurity.Decrypt(case_.Whole));
        var holding = Find(case_.Model!, root)
            .Where(found => found.Kind == kind && found.Record.ContainsKey(member))
            .Select(found => found.Record)
            .ToList();
        if (holding.Count == 0)
            return false;
        foreach (var record in every ? holding : [holding[^1]])
            record.Remove(member);
        case_.Write(case_.Target, DataSecurity.Encrypt(root.ToString(Formatting.None)));
        return true;
    }

    private static IEnumerable<(string Kind, JObject Record)> Find(Type model, string text)
    {
        JToken root;
        try
        {
            root = JToken.Parse(text);
        }
        catch (JsonException)
        {
            return [];
        }

        return Find(model, root);
    }

    // The model's own members are records too, but of issue before: those held inside it are what is walked.
    private static IEnumerable<(string Kind, JObject Record)> Find(Type model, JToken root)
    {
        List<(string, JObject)> found = [];
        Walk(root, model, model.Name, isRecord: false, found);
        return found;
    }

    private static void Walk(JToken token, Type type, string kind, bool isRecord, List<(string, JObject)> found)
    {
        JsonContract contract;
        try
        {
            contract = Resolver.ResolveContract(type);
        }
        catch (Exception)
        {
            return;
        }

        switch (contract, token)
        {
            case (JsonObjectContract record, JObject values):
                if (isRecord)
                    found.Add((kind, values));
                foreach (var property in values.Properties())
                {
                    var known = record.Properties.GetClosestMatchProperty(property.Name);
                    if (known?.PropertyType is { } held)
                        Walk(property.Value, held, $"{kind}.{known.PropertyName}", isRecord: true, found);
                }

                break;
            case (JsonArrayContract { CollectionItemType: { } item }, JArray items):
                foreach (var each in items)
                    Walk(each, item, kind.EndsWith("[]", StringComparison.Ordinal) ? kind : kind + "[]", true, found);
                break;
            case (JsonDictionaryContract { DictionaryValueType: { } value }, JObject entries):
                foreach (var entry in entries.Properties())
                    Walk(entry.Value, value, kind + "{}", isRecord: true, found);
                break;
        }
    }
}

/// <summary>
/// A start on a damaged set, killed with SIGKILL while the first save after it rewrites the older set: a watcher
/// counts the older set's files as they are staged and renamed, and kills its own process after so many renames.
/// </summary>
internal static class RestoreVictim
{
    public const string Mark = "victim ";
    private const double MostSeconds = 60;

    public static bool Kill(Damaged case_, int renames)
    {
        case_.Cut(case_.Target);
        string[] arguments = ["damage", "--victim", case_.Folder, "--renames", $"{renames}"];
        var program = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = [typeof(RestoreVictim).Assembly.Location, .. arguments];
        using var victim = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        victim.ErrorDataReceived += (_, _) => { };
        victim.BeginErrorReadLine();
        string? landed = null;
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Mark, StringComparison.Ordinal))
                landed = line[Mark.Length..];
        }

        if (!victim.WaitForExit(TimeSpan.FromMinutes(2)))
            victim.Kill();
        case_.Told = landed ?? $"the start that was to be killed ended by itself (exit {victim.ExitCode})";
        return true;
    }

    /// <summary>The victim's side: plays on the damaged folder until the watcher kills it.</summary>
    public static bool PlayUntilKilled(string folder, int seed, int renames)
    {
        var watcher = new Thread(() => Watch(new DataTool(folder), renames))
        {
            IsBackground = true,
            Priority = ThreadPriority.Highest,
        };
        watcher.Start();
        using var game = new Playthrough(seed, folder);
        game.Repeat(game.Step, MostSeconds);
        Console.WriteLine($"{Mark}no save rewrote the older set in {MostSeconds} s");
        return false;
    }

    // A rename is a staged file of the older set that has gone: each is staged only once the one before is in place.
    private static void Watch(DataTool files, int renames)
    {
        var older = files.OlderSetPath;
        var listing = System.IO.Path.GetFullPath(files.OlderListingPath) + SafeFile.StagedSuffix;
        HashSet<string> staged = [];
        var isRewriting = false;
        while (true)
        {
            string[] entries;
            try
            {
                entries = Directory.Exists(older) ? Directory.GetFiles(older) : [];
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                continue;
            }

            // The older set's listing stays; its mark and its staged files are there only while it is rewritten.
            var unfinished = entries.Where(entry =>
                entry.EndsWith(SafeFile.StagedSuffix, StringComparison.Ordinal)
                || entry == System.IO.Path.GetFullPath(files.OlderSetMarkPath)
            );
            var (any, isListing) = (false, false);
            foreach (var entry in unfinished)
            {
                any = true;
                isListing |= entry == listing;
                if (entry.EndsWith(SafeFile.StagedSuffix, StringComparison.Ordinal) && entry != listing)
                    staged.Add(entry);
            }

            // A rewrite of fewer files is killed as its listing is written, its last step.
            if (any)
                isRewriting = true;
            if (isListing)
                Die($"killed as the older set's listing was written, after {staged.Count} renames");
            else if (staged.Count > renames)
                Die($"killed after {staged.Count - 1} renames of the older set");
            else if (isRewriting && !any)
                Die($"killed after the older set's rewrite, which had {staged.Count} files");
        }
    }

    private static void Die(string landed)
    {
        Console.WriteLine(Mark + landed);
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
    }
}

/// <summary>
/// What the story has reached, read from the models' texts: the next task, the hero's coins and diamonds, and the
/// levels that each model of the story holds. A start may lose one save of them, never more.
/// </summary>
internal static class Figures
{
    public const string Task = "the next task";

    private static readonly (string Name, ItemName Item)[] Held =
    [
        ("coins", ItemName.Res_Coin),
        ("diamonds", ItemName.Diamond),
    ];

    public static Dictionary<string, double> Of(Func<Type, string> textOf)
    {
        Dictionary<string, double> figures = [];
        var tasks = Parse(textOf(typeof(TasksModel)))?["Models"] as JArray ?? [];
        var open = tasks
            .OfType<JObject>()
            .Where(record => record["isComplete"] is not JValue { Type: JTokenType.Boolean, Value: true })
            .Select(record => Number(record["id"]) ?? 0)
            .DefaultIfEmpty(tasks.Count + 1L)
            .Min();
        figures[Task] = open;
        var pack = Parse(textOf(typeof(InventoryModel)))?.SelectToken("_inventoryLogics.Player.Models") as JArray ?? [];
        foreach (var (name, item) in Held)
        {
            figures[name] = pack.OfType<JObject>()
                .Where(record => Number(record["i"]) == (int)item)
                .Sum(record => Number(record["c"]) ?? 0);
        }

        foreach (var type in DataLoader.StoryModels)
        {
            var levels = (Parse(textOf(type)) as JContainer)
                ?.Descendants()
                .OfType<JProperty>()
                .Where(property =>
                    Number(property.Value) is not null
                    && (
                        property.Name.Contains("lvl", StringComparison.OrdinalIgnoreCase)
                        || property.Name.Contains("level", StringComparison.OrdinalIgnoreCase)
                    )
                )
                .Sum(property => Number(property.Value)!.Value);
            if (levels > 0)
                figures[$"the levels in {type.Name}"] = levels ?? 0;
        }

        return figures;
    }

    /// <summary>What the start has less of than either saved set; null if it lost nothing more than one save.</summary>
    public static string? Lost(
        Dictionary<string, double> loaded,
        Dictionary<string, double> current,
        Dictionary<string, double> older
    )
    {
        foreach (var (name, now) in current)
        {
            var least = Math.Min(now, older.GetValueOrDefault(name));
            if (loaded.GetValueOrDefault(name) < least)
                return $"{name} went from {now} to {loaded.GetValueOrDefault(name)}";
        }

        return null;
    }

    // Damaged text holds anything where a number should be.
    private static double? Number(JToken? token) =>
        token is JValue { Type: JTokenType.Integer or JTokenType.Float } value
            ? Convert.ToDouble(value.Value, System.Globalization.CultureInfo.InvariantCulture)
            : null;

    private static JToken? Parse(string text)
    {
        try
        {
            return text.Length > 0 ? JToken.Parse(text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
