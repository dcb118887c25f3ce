using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brinefall.Tools;

/// <summary>Damages each file of a game saved mid-story in many ways, and checks that every start goes on soundly.</summary>
internal sealed partial class DamageCommand : ICommand
{
    private const long TaskReached = 40;
    private const string ResultMark = "case ";
    private const string Settings = "settings.json";

    private static readonly TimeSpan LongestCase = TimeSpan.FromMinutes(10);

    public string Name => "damage";

    public string Usage => "[--quick | --short] [--jobs N] [--seed N]";

    public string Summary =>
        "Damages every progress file and the settings of a game saved at task 40, each in every way, and checks that the game starts, keeps the damaged file, shows nothing absurd, loses at most one save and finishes the story. --short: a minute of play instead of the story; --quick: that, and one way a file.";

    public bool Run(Arguments arguments)
    {
        var isQuick = arguments.Flag("--quick");
        var isShort = arguments.Flag("--short") || isQuick;
        var jobs = arguments.Option("--jobs", Math.Max(1, Environment.ProcessorCount / 3));
        var seed = arguments.Option("--seed", 1);
        if (arguments.Option("--case") is { } file)
        {
            var kind = arguments.Option("--kind") ?? throw new StartupException("--kind is missing.");
            var from = arguments.Option("--from") ?? throw new StartupException("--from is missing.");
            var (clock, task) = (arguments.Option("--clock", 0), arguments.Option("--task", 0L));
            arguments.End();
            Console.WriteLine(
                ResultMark + new Case(from, file, Damage.Named(kind), seed, (isQuick, isShort), clock, task).Run()
            );
            return true;
        }

        arguments.End();
        var scratch = Directory.CreateTempSubdirectory("brinefall-damage-");
        try
        {
            var saved = Path.Combine(scratch.FullName, "saved");
            if (SaveMidStory(saved, seed) is not var (clock, task))
                return false;
            var files = ProgressFiles(saved);
            var cases = isQuick
                ? files.Select((name, at) => (name, Damage.All[at * 7 % Damage.All.Length]))
                : files.SelectMany(name => Damage.All.Select(damage => (name, damage)));
            var results = cases
                .AsParallel()
                .AsOrdered()
                .WithDegreeOfParallelism(jobs)
                .Select(each =>
                    (
                        each.name,
                        each.Item2.Name,
                        Outcome: Told(
                            each.name,
                            RunCase(
                                saved,
                                each.name,
                                each.Item2,
                                seed,
                                isQuick ? "--quick"
                                    : isShort ? "--short"
                                    : "",
                                (clock, task)
                            )
                        )
                    )
                )
                .ToList();
            return Report(results);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>The play clock and the next task, as saved; none if the autoplayer failed.</summary>
    private static (int Clock, long Task)? SaveMidStory(string folder, int seed)
    {
        using var game = new Playthrough(seed, folder);
        if (!new ChainRun(game).Play(TaskReached))
            return null;

        // A few more saves, so that the set before the newest is of this moment too.
        game.Repeat(game.Step, 3 * StartupContent.AutoSaveSeconds);
        game.Restart();
        game.Repeat(game.Step, 10, () => Scenes.Find<Player>() is not null);
        return (Services.Data.InGameTime.GetTimeInGame(), TutorUtils.GetFirstAccentedTask()?.id ?? 0);
    }

    private static List<string> ProgressFiles(string folder)
    {
        var models = new DataTool(folder);
        return
        [
            .. DataTool
                .ModelTypes.Where(type => File.Exists(models.PathOf(type)))
                .Select(type => Path.GetRelativePath(folder, models.PathOf(type))),
            Settings,
        ];
    }

    // A long run tells each fault as it is found.
    private static Outcome Told(string file, Outcome outcome)
    {
        if (outcome.Fault is { } fault and not Outcome.NotApplicable)
            Console.Error.WriteLine($"{file}, {outcome.Way}: {fault.Split('\n')[0].TrimEnd()}");
        return outcome;
    }

    private static Outcome RunCase(
        string saved,
        string file,
        Damage damage,
        int seed,
        string length,
        (int Clock, long Task) at
    )
    {
        string[] arguments =
        [
            "damage",
            "--case",
            file,
            "--kind",
            damage.Name,
            "--from",
            saved,
            "--seed",
            $"{seed}",
            "--clock",
            $"{at.Clock}",
            "--task",
            $"{at.Task}",
            .. length.Length > 0 ? [length] : Array.Empty<string>(),
        ];
        var program = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = [typeof(DamageCommand).Assembly.Location, .. arguments];
        using var child = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        var errors = new StringBuilder();
        child.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        child.BeginErrorReadLine();
        string? result = null;
        var way = damage.Name;
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(ResultMark + "way ", StringComparison.Ordinal))
                    way = line[(ResultMark.Length + 4)..];
                else if (line.StartsWith(ResultMark, StringComparison.Ordinal))
                    result = line[ResultMark.Length..];
            }
        });
        if (!child.WaitForExit(LongestCase))
        {
            child.Kill();
            return Outcome.Failed($"no end in {LongestCase.TotalMinutes} minutes");
        }

        reading.Wait();
        return (
            result is not null
                ? JsonConvert.DeserializeObject<Outcome>(result)!
                : Outcome.Failed($"the game crashed (exit {child.ExitCode}): {FirstLines(errors.ToString())}")
        ) with
        {
            Way = way,
        };
    }

    private static string FirstLines(string text) =>
        string.Join(
            " | ",
            text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Take(3)
        );

    private static bool Report(List<(string File, string Kind, Outcome Outcome)> results)
    {
        var applied = results.Where(result => result.Outcome.Fault != Outcome.NotApplicable).ToList();
        var failed = applied.Count(result => result.Outcome.Fault is not null);
        Console.WriteLine(
            string.Join(
                '\n',
                $"cases: {applied.Count}",
                $"starts: {applied.Count(result => result.Outcome.Started)}",
                $"files_kept_aside: {applied.Count(result => result.Outcome.KeptAside)}",
                $"restored_from_older_set: {applied.Count(result => result.Outcome.Restored)}",
                $"stories_finished: {applied.Count(result => result.Outcome.Finished)}",
                $"failed: {failed}"
            )
        );
        return failed == 0;
    }

    /// <summary>What became of one damaged start. A fault of null is a sound case.</summary>
    internal sealed record Outcome(bool Started, bool KeptAside, bool Restored, bool Finished, string? Fault)
    {
        /// <summary>The way the file was damaged.</summary>
        public string Way { get; init; } = "";

        public const string NotApplicable = "nothing to damage in that way";

        public static Outcome Failed(string fault) => new(false, false, false, false, fault);
    }

    /// <summary>One way of damaging a file: its bytes, or the text that they hold.</summary>
    /// <remarks>A way of the text is handed a rewriter, which reads the file's text and writes the changed text back as bytes.</remarks>
    internal sealed record Damage(string Name, Func<byte[], Func<Func<string, string?>, byte[]?>, byte[]?> Apply)
    {
        private const long TicksFrom = 630_822_816_000_000_000; // 2000
        private const long TicksTo = 662_380_416_000_000_000; // 2100
        private const long UnixFrom = 946_684_800;
        private const long UnixTo = 4_102_444_800;

        private static readonly long TenYearsOfTicks = TimeSpan.FromDays(3652.5).Ticks;

        public static readonly Damage[] All =
        [
            Bytes("truncated", bytes => bytes[..(bytes.Length / 2)]),
            Bytes("cut by one byte", bytes => bytes.Length > 0 ? bytes[..^1] : null),
            Bytes("random bytes", bytes => [.. bytes.Select((_, at) => (byte)((at * 7919 + bytes.Length) * 31 % 251))]),
            Bytes("empty", _ => []),
            Text("null", _ => "null"),
            Text("[]", _ => "[]"),
            Text("{}", _ => "{}"),
            Values("numbers as text", value => IsNumber(value) ? new JValue("seven") : null),
            Values("text as numbers", value => value.Type == JTokenType.String ? new JValue(7) : null),
            Tokens("lists as objects", token => token is JArray ? new JObject() : null),
            Values("NaN", value => IsNumber(value) ? new JValue(double.NaN) : null),
            Values("Infinity", value => IsNumber(value) ? new JValue(double.PositiveInfinity) : null),
            Values("-Infinity", value => IsNumber(value) ? new JValue(double.NegativeInfinity) : null),
            Values("negative", value => Number(value) is > 0 and var n ? Like(value, -n - 5) : null),
            Values("1e15", value => IsNumber(value) ? new JValue(1e15) : null),
            Values("int minimum", value => IsNumber(value) ? new JValue(int.MinValue) : null),
            Values("int maximum", value => IsNumber(value) ? new JValue(int.MaxValue) : null),
            Values("long minimum", value => IsNumber(value) ? new JValue(long.MinValue) : null),
            Values("long maximum", value => IsNumber(value) ? new JValue(long.MaxValue) : null),
            Moments("tick 1", (_, _) => 1),
            Moments("year 9999", (_, isTicks) => isTicks ? DateTime.MaxValue.Ticks : 253_402_300_799),
            Moments(
                "ten years ahead",
                (at, isTicks) => at + (isTicks ? TenYearsOfTicks : TenYearsOfTicks / 10_000_000)
            ),
            Moments(
                "ten years behind",
                (at, isTicks) => at - (isTicks ? TenYearsOfTicks : TenYearsOfTicks / 10_000_000)
            ),
        ];

        public static Damage Named(string name) =>
            Array.Find(All, damage => damage.Name == name) ?? throw new StartupException($"No damage \"{name}\".");

        private static Damage Bytes(string name, Func<byte[], byte[]?> apply) => new(name, (bytes, _) => apply(bytes));

        private static Damage Text(string name, Func<string, string?> apply) =>
            new(name, (_, rewrite) => rewrite(apply));

        private static Damage Tokens(string name, Func<JToken, JToken?> replace) =>
            Text(
                name,
                text =>
                {
                    JToken root;
                    try
                    {
                        root = JToken.Parse(text);
                    }
                    catch (JsonException)
                    {
                        return null;
                    }

                    var changed = 0;
                    foreach (var token in root is JContainer container ? container.Descendants().ToList() : [])
                    {
                        if (token.Parent is not null && replace(token) is { } other)
                        {
                            token.Replace(other);
                            changed++;
                        }
                    }

                    return changed > 0 ? root.ToString(Formatting.None) : null;
                }
            );

        private static Damage Values(string name, Func<JValue, JToken?> replace) =>
            Tokens(name, token => token is JValue value && !IsMoment(value) ? replace(value) : null);

        // Ticks of the clock and seconds since 1970, taken from their size.
        private static Damage Moments(string name, Func<long, bool, long> move) =>
            Tokens(
                name,
                token =>
                    token is JValue value && IsMoment(value) && Number(value) is { } at
                        ? new JValue(move((long)at, at >= TicksFrom))
                        : null
            );

        private static bool IsNumber(JValue value) => value.Type is JTokenType.Integer or JTokenType.Float;

        private static double? Number(JValue value) =>
            IsNumber(value) ? Convert.ToDouble(value.Value, CultureInfo.InvariantCulture) : null;

        private static bool IsMoment(JValue value) =>
            value.Type == JTokenType.Integer
            && Number(value) is { } n
            && (n is >= TicksFrom and <= TicksTo || n is >= UnixFrom and <= UnixTo);

        private static JValue Like(JValue value, double n) =>
            value.Type == JTokenType.Integer ? new JValue((long)n) : new JValue(n);
    }

    /// <summary>One damaged start, in a copy of the saved folder, played as far as the case goes.</summary>
    private sealed partial class Case(
        string saved,
        string file,
        Damage damage,
        int seed,
        (bool OneWay, bool ShortPlay) length,
        int clock,
        long task
    )
    {
        private const double MostAmount = 1e12;
        private const double QuickSeconds = 60;

        public string Run()
        {
            var folder = Directory.CreateTempSubdirectory("brinefall-damaged-");
            try
            {
                return JsonConvert.SerializeObject(Play(folder.FullName));
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }

        private Outcome Play(string folder)
        {
            Copy(saved, folder);
            var path = Path.Combine(folder, file);
            var whole = File.ReadAllBytes(path);
            var isProgress = file != Settings;
            byte[] Damaged(Damage way) =>
                way.Apply(
                    whole,
                    rewrite =>
                    {
                        var text = isProgress ? DataSecurity.Decrypt(whole) : Encoding.UTF8.GetString(whole);
                        return rewrite(text) is not { } changed ? null
                            : isProgress ? DataSecurity.Encrypt(changed)
                            : Encoding.UTF8.GetBytes(changed);
                    }
                ) ?? whole;

            // The short form takes the next way that changes something, so that each file is damaged once.
            var ways = length.OneWay ? Damage.All.Skip(Array.IndexOf(Damage.All, damage)).Concat(Damage.All) : [damage];
            var damaged = ways.Select(Damaged).FirstOrDefault(bytes => !bytes.SequenceEqual(whole));
            if (damaged is null)
                return new Outcome(false, false, false, false, Outcome.NotApplicable);
            var applied = ways.First(way => !Damaged(way).SequenceEqual(whole));
            Console.WriteLine($"{ResultMark}way {applied.Name}");
            File.WriteAllBytes(path, damaged);

            var older = OlderSet(folder);
            var model = DataTool.ModelTypes.FirstOrDefault(type => file.EndsWith(type.Name + DataTool.Extension));
            // What the start read, before any save of its own.
            string? taken = null,
                loaded = null;
            var tookOlderSet = false;
            Playthrough game;
            try
            {
                game = new Playthrough(seed, folder);
                game.Stepped += () =>
                {
                    if (loaded is not null || Core.Instance is null)
                        return;
                    loaded = Fingerprint();
                    tookOlderSet = ((DataService)Services.Get<IDataService>()).FromOlderSet;
                    if (model is not null)
                        taken = ((ProgressModelsContainer)Services.Get<IDataService>().Models).Models[model].GetData();
                };
            }
            catch (PlayFailure failure)
            {
                return Outcome.Failed($"the start failed: {failure.Message}");
            }

            using (game)
            {
                try
                {
                    if (!game.Repeat(game.Step, 30, () => Scenes.Find<Player>() is not null))
                        return Outcome.Failed("the hero never appeared");
                    game.Repeat(game.Step, 1);
                }
                catch (PlayFailure failure)
                {
                    return Outcome.Failed($"the start failed: {failure.Message}");
                }

                bool IsKeptAside() =>
                    Directory
                        .EnumerateFiles(
                            Path.GetDirectoryName(path)!,
                            Path.GetFileName(path) + SafeFile.DamagedSuffix + "*"
                        )
                        .Any(kept => File.ReadAllBytes(kept).SequenceEqual(damaged));
                var keptAside = IsKeptAside();
                // The texts alone can't tell: the current set may equal the older one, and a restore may be mended
                // or saved again before the first look.
                var restored = older is not null && model is not null && tookOlderSet;

                // A file taken in as it stood, mended or not, is the game's to rewrite.
                var isTakenIn = model is null
                    ? File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(damaged)
                    : taken == DataSecurity.Decrypt(damaged);
                string? fault =
                    !keptAside && !isTakenIn ? "the damaged file was neither kept aside nor taken in"
                    : Absurdity() is { } absurd ? absurd
                    : file.Contains(nameof(InGameTimer)) ? null
                    : Services.Data.InGameTime.GetTimeInGame() < clock - StartupContent.AutoSaveSeconds - 1
                        ? $"the play clock went back from {clock} s to {Services.Data.InGameTime.GetTimeInGame()} s"
                    : TutorUtils.GetFirstAccentedTask()?.id < task
                        ? $"the story went back from task {task} to {TutorUtils.GetFirstAccentedTask()?.id}"
                    : null;
                if (fault is not null)
                    return new Outcome(true, keptAside, restored, false, fault);

                var stop =
                    length.ShortPlay ? PlaysOn(game)
                    : new ChainRun(game).Play() ? null
                    : "the story did not finish";
                var isFinished = stop is null;
                // Settings that still make a set of named values are read, and may be changed; others must be kept,
                // which may happen only once the settings are first asked for.
                keptAside = keptAside || IsKeptAside();
                var lost =
                    model is null
                    && !keptAside
                    && !IsSetOfValues(damaged)
                    && !File.ReadAllBytes(path).SequenceEqual(damaged);
                return new Outcome(
                    true,
                    keptAside,
                    restored,
                    !length.ShortPlay && isFinished,
                    stop is not null ? stop
                        : lost ? "the damaged file was overwritten, and not kept aside"
                        : Absurdity()
                );
            }
        }

        private static bool IsSetOfValues(byte[] settings)
        {
            try
            {
                return JToken.Parse(Encoding.UTF8.GetString(settings)) is JObject;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        /// <summary>Why play stopped within its minute; null if it went on.</summary>
        private static string? PlaysOn(Playthrough game)
        {
            try
            {
                game.Repeat(new Autoplayer(game.Step).TakeTurn, QuickSeconds);
                return null;
            }
            catch (PlayFailure failure)
            {
                return $"play stopped: {failure.Message}";
            }
        }

        /// <summary>A count that no game reaches, below nothing or not a number, in a store or on the screen.</summary>
        private static string? Absurdity()
        {
            var stores = Scenes
                .FindAll<Storage>()
                .Select(storage => storage.SelfInventory)
                .Concat(Scenes.FindAll<Worker>().Select(worker => worker.Inventory))
                .Append(Services.Inventory);
            foreach (var store in stores)
            {
                foreach (var item in store.GetItemDatas().Values)
                {
                    if (!double.IsFinite(item.Count) || item.Count < 0 || item.Count > MostAmount)
                        return $"the {store.InventoryOwner} holds {item.Count} {item.ItemName}";
                }
            }

            if (Services.Data.InGameTime.GetTimeInGame() < 0)
                return $"the play clock reads {Services.Data.InGameTime.GetTimeInGame()} s";
            return Scenes
                .FindAll<UiText>()
                .Where(text => text.Node.ActiveInHierarchy && AbsurdText().IsMatch(text.Text))
                .Select(text => $"the screen shows \"{text.Text}\" in {text.Node.Name}")
                .FirstOrDefault();
        }

        [GeneratedRegex(@"NaN|∞|Infinity|(?<![\w)])[-−]\d|\d{10,}")]
        private static partial Regex AbsurdText();

        private static string ReadText(string path) =>
            File.Exists(path) ? DataSecurity.Decrypt(File.ReadAllBytes(path)) : "";

        // The older set, where a game keeps one, that a start falls back on as a whole.
        private static string? OlderSet(string folder)
        {
            var files = new DataTool(folder);
            var older = Path.Combine(files.ModelDirectoriesPath, "older");
            return Directory.Exists(older)
                ? CrashCommand.Fingerprint(
                    DataTool.ModelTypes.Select(type =>
                        ReadText(Path.Combine(older, Path.GetFileName(files.PathOf(type))))
                    )
                )
                : null;
        }

        private static string Fingerprint()
        {
            var models = ((ProgressModelsContainer)Services.Get<IDataService>().Models).Models;
            return CrashCommand.Fingerprint(
                DataTool.ModelTypes.Select(type => models.GetValueOrDefault(type)?.GetData() ?? "")
            );
        }

        private static void Copy(string from, string to)
        {
            foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, source)));
                copy.Directory!.Create();
                File.Copy(source, copy.FullName, overwrite: true);
            }
        }
    }
}
