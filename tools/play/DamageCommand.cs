/*
 * Runs a matrix of damaged starts, each in a process of its own, and sums up what became of them.
 * The parent plays a story to a set task in a scratch folder, lists the harms for it and starts
 * this same program with --case for each one. That child copies the saved folder, damages the
 * copy, plays it, judges it and prints an Outcome as JSON. The two sides talk through standard
 * output lines that begin with ResultMark: the way of damage, the start, then the result. A hang
 * or a crash thus costs one case, and the others run on.
 */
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
    /// <summary>
    /// The story is played to this task before the damage, so a start that falls back shows as a
    /// lower task or an earlier clock.
    /// </summary>
    private const long TaskReached = 40;
    /// <summary>
    /// SaveMidStory stops here first and calls KeepEarly, so this must stay below TaskReached.
    /// </summary>
    private const long EarlyTask = 30;
    /// <summary>
    /// The parent tells the child's own lines from whatever else the game prints by this prefix, so
    /// both sides must share it.
    /// </summary>
    private const string ResultMark = "case ";
    /// <summary>
    /// Begins with ResultMark as well, so the reader in RunCase must test for it before it tests
    /// for a result.
    /// </summary>
    private const string StartedMark = "case started";

    // Enough for the game and its reading, not for a file that never ends.
    private const string MemoryLimit = "0x40000000";

    /// <summary>
    /// Counted from the launch of the child until it prints StartedMark or its output ends.
    /// </summary>
    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);
    /// <summary>
    /// Counted afresh once the start is over, so one child may live for about eleven minutes in
    /// all.
    /// </summary>
    private static readonly TimeSpan LongestCase = TimeSpan.FromMinutes(10);

    public string Name => "damage";

    public string Usage =>
        "[--quick | --short] [--finish-every N] [--jobs N] [--seed N] [--classes A,B] | --list --from DIR | --case FILE --kind KIND --from DIR [--finish]";

    public string Summary =>
        "Damages every progress file, mark and the settings of a game saved at task 40 in each way of each class (bytes, missing, foreign, stale, special, a member of a record, unreadable, the folder gone while it runs, a kill inside the restore, the folders themselves, a set without its listing, the lock, the process's limits and streams), and checks that each start ends in time, sets aside and tells in one line, loses at most one save and finishes the story. --finish-every N: only every Nth case of a class plays the story out, the others a minute; --short: a minute each; --quick: that, and one way a file.";

    /// <summary>
    /// One entry for four modes: --victim, --list, --case, and with none of these the whole matrix.
    /// The return value tells whether the run was sound, except that a --case run returns true
    /// whatever its fault, because its verdict travels in the printed Outcome.
    /// </summary>
    public bool Run(Arguments arguments)
    {
        var isQuick = arguments.Flag("--quick");
        var isShort = arguments.Flag("--short") || isQuick;
        // Zero means that no case plays the story out; --quick and --short force it, and without
        // them the default of 1 plays out each case.
        var finishEvery = isShort ? 0 : arguments.Option("--finish-every", 1);
        // Each case is a whole game in its own process, so by default a third of the processors is
        // used: 16 give 5 at a time, and 2 give 0, which is raised to 1.
        var jobs = arguments.Option("--jobs", Math.Max(1, Environment.ProcessorCount / 3));
        var seed = arguments.Option("--seed", 1);
        var classes = arguments.Option("--classes")?.Split(',') ?? Harm.Classes;
        // A misspelt class is refused here; otherwise the filter below would match nothing for it
        // and quietly run fewer cases.
        if (classes.FirstOrDefault(kind => !Harm.Classes.Contains(kind)) is { } unknown)
            throw new StartupException($"No class \"{unknown}\"; the classes are {string.Join(", ", Harm.Classes)}.");
        // This process plays the part of the game that gets killed during a restore, so it leaves
        // before any matrix is set up.
        if (arguments.Option("--victim") is { } victimsFolder)
        {
            var renames = arguments.Option("--renames", 2);
            arguments.End();
            return RestoreVictim.PlayUntilKilled(victimsFolder, seed, renames);
        }

        // The cases of a saved game, one a line, as --case and --kind take them.
        if (arguments.Flag("--list"))
        {
            // Reads a folder saved earlier and plays nothing, so it is a quick way to find the
            // exact words for --case and --kind.
            var folder = arguments.Option("--from") ?? throw new StartupException("--from is missing.");
            arguments.End();
            foreach (var harm in Harm.All(new SavedGame(folder)))
                Console.WriteLine($"{harm.Target}\t{harm.Kind}");
            return true;
        }

        // The child's side of RunCase. Each option read from here to End must match one that
        // RunCase passes, or that a person types to run one case again.
        if (arguments.Option("--case") is { } file)
        {
            var kind = arguments.Option("--kind") ?? throw new StartupException("--kind is missing.");
            var from = arguments.Option("--from") ?? throw new StartupException("--from is missing.");
            // With the defaults of 0 the checks on a clock or story that went back have nothing to
            // compare with, so a case run by hand without them skips those two in effect.
            var (clock, task) = (arguments.Option("--clock", 0), arguments.Option("--task", 0L));
            var plays = arguments.Flag("--finish");
            var echoes = arguments.Flag("--echo");
            arguments.End();
            var saved = new SavedGame(from);
            var harm =
                Harm.All(saved).Find(each => each.Target == file && each.Kind == kind)
                ?? throw new StartupException($"No damage \"{kind}\" of {file}.");
            // SerializeObject writes the Outcome on one line, which the parent needs, since it
            // reads the result as a single line after the mark.
            Console.WriteLine(ResultMark + new Case(saved, harm, seed, plays, isQuick, clock, task, echoes).Run());
            return true;
        }

        arguments.End();
        // Holds the one saved game that the cases copy from. It must outlive them all, so it is
        // deleted in the finally block, after the query has been run to its end by ToList.
        var scratch = Directory.CreateTempSubdirectory("brinefall-damage-");

        // A case of another user must read the saved game.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(
                scratch.FullName,
                File.GetUnixFileMode(scratch.FullName) | UnixFileMode.OtherRead | UnixFileMode.OtherExecute
            );
        try
        {
            var saved = new SavedGame(Path.Combine(scratch.FullName, "saved"));
            // A null means that the autoplayer did not reach one of its tasks; there is then
            // nothing to damage and the whole run fails.
            if (SaveMidStory(saved, seed) is not var (clock, task))
                return false;
            var all = Harm.All(saved);
            // The class filter comes after Quick, so --quick with --classes gives the part of the
            // quick choice that lies in those classes.
            var cases = (isQuick ? Harm.Quick(all, saved.Targets) : all)
                .Where(harm => classes.Contains(harm.Class))
                .ToList();

            // Only some of each class play the story out, where the matrix would take too long.
            var finishes = cases
                .GroupBy(harm => harm.Class)
                .SelectMany(kind => kind.Where((_, at) => finishEvery > 0 && at % finishEvery == 0))
                .ToHashSet();
            // AsOrdered keeps the results in the order of the cases, whichever child ends first.
            // ToList runs the query here, inside the try, while the scratch folder still exists.
            var results = cases
                .AsParallel()
                .AsOrdered()
                .WithDegreeOfParallelism(jobs)
                .Select(harm =>
                    (
                        Harm: harm,
                        Outcome: Told(harm, RunCase(saved, harm, seed, finishes.Contains(harm), isQuick, (clock, task)))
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
    private static (int Clock, long Task)? SaveMidStory(SavedGame saved, int seed)
    {
        // Disposed as the method returns, after the clock and task have been read, so the saving
        // game is closed before the cases copy its folder.
        using var game = new Playthrough(seed, saved.Folder);
        var run = new ChainRun(game);
        if (!run.Play(EarlyTask))
            return null;
        // Must be called between the two stretches of play, while the story stands at task 30 and
        // not yet at 40.
        saved.KeepEarly();
        if (!run.Play(TaskReached))
            return null;

        // A few more saves, so that the set before the newest is of this moment too.
        game.Repeat(game.Step, 3 * StartupContent.AutoSaveSeconds);
        // Starting again makes the clock and task below come from what was saved, not from the
        // memory of the running game, so they are a fair measure for the cases.
        game.Restart();
        game.Repeat(game.Step, 10, () => Scenes.Find<Player>() is not null);
        // With no accented task the id is 0, which no later story can fall below.
        return (Services.Data.InGameTime.GetTimeInGame(), TutorUtils.GetFirstAccentedTask()?.id ?? 0);
    }

    // A long run tells each fault as it is found.
    private static Outcome Told(Harm harm, Outcome outcome)
    {
        // Called from the parallel workers as each case ends. Only the first line of the fault is
        // printed here; the Outcome passes through unchanged, for Report to count.
        if (outcome.Fault is { } fault and not Outcome.NotApplicable)
            Console.Error.WriteLine($"{harm.Target}, {outcome.Way}: {fault.Split('\n')[0].TrimEnd()}");
        return outcome;
    }

    /// <summary>
    /// Starts the child, follows its output, and turns each possible end into an Outcome: a hang,
    /// too long a run, a refusal, a crash without a result, or the result that the child printed.
    /// </summary>
    private static Outcome RunCase(
        SavedGame saved,
        Harm harm,
        int seed,
        bool finishes,
        bool isQuick,
        (int Clock, long Task) at
    )
    {
        // Target and Kind find the harm again in the child, which builds its own list from the
        // same saved folder; no object is handed over.
        string[] arguments =
        [
            "damage",
            "--case",
            harm.Target,
            "--kind",
            harm.Kind,
            "--from",
            saved.Folder,
            "--seed",
            $"{seed}",
            "--clock",
            $"{at.Clock}",
            "--task",
            $"{at.Task}",
            .. finishes ? ["--finish"] : Array.Empty<string>(),
            .. isQuick ? ["--quick"] : Array.Empty<string>(),
            .. harm.Echoes ? ["--echo"] : Array.Empty<string>(),
        ];
        // Run through the dotnet host, the process path is the host and not this program, so the
        // assembly must come first among the arguments. A program with its own executable is
        // started directly.
        var program = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = [typeof(DamageCommand).Assembly.Location, .. arguments];
        // Root reads any file, whatever its mode: the case runs as nobody.
        if (harm.IsOfOtherUser && Environment.UserName == "root")
            (program, arguments) = (
                "setpriv",
                ["--reuid=65534", "--regid=65534", "--clear-groups", program, .. arguments]
            );
        // Applied last, so the harm wraps the whole command as built so far, the change of user
        // included.
        if (harm.Launch is { } launch)
            (program, arguments) = launch((program, arguments));
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The .NET runtime reads this variable as a hexadecimal count of bytes, so 0x40000000
        // allows 1 GiB of managed heap. Past that the child runs out of memory by itself and does
        // not exhaust the machine that the other cases share.
        start.Environment["DOTNET_GCHeapHardLimit"] = MemoryLimit;
        // The child inherits the environment, and the home folder of the user who started the
        // matrix may be closed to another user.
        if (harm.IsOfOtherUser)
            start.Environment["HOME"] = Path.GetTempPath();
        using var child = Process.Start(start)!;
        var errors = new StringBuilder();
        // Raised on another thread, hence the lock here and wherever the text is read. At the end
        // of the stream Data is null, which adds an empty line that the later splitting drops.
        child.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.AppendLine(line.Data);
        };
        // Standard error is drained while the task below reads standard output. If either were
        // left unread, its pipe could fill and block the child for good.
        child.BeginErrorReadLine();
        string? result = null;
        // The way that was asked for, until the child names the one it took; under --quick that
        // can be a different one.
        var way = harm.Kind;
        using var started = new ManualResetEventSlim();
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                // The order of the tests matters, because all three kinds of line begin with
                // ResultMark. Were the result tested first, "case started" would be kept as the
                // result and fail as JSON.
                if (line == StartedMark)
                    started.Set();
                else if (line.StartsWith(ResultMark + "way ", StringComparison.Ordinal))
                    way = line[(ResultMark.Length + 4)..];
                else if (line.StartsWith(ResultMark, StringComparison.Ordinal))
                    result = line[ResultMark.Length..];
            }
        });

        // A start that waits for ever, on a FIFO say, is a failure like any other, and must not hold the rest up.
        var hasStarted =
            WaitHandle.WaitAny([started.WaitHandle, ((IAsyncResult)reading).AsyncWaitHandle], LongestStart)
            != WaitHandle.WaitTimeout;
        // The wait also ends when the child's output does, so a start that crashed, was refused or
        // had nothing to damage goes on to the checks below and is not called a hang.
        if (!hasStarted)
        {
            // The whole tree is killed because a harm's Launch can put another program in front,
            // whose death alone might leave the game running.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return Outcome.Failed($"the start hung: no hero in {LongestStart.TotalSeconds} s") with { Way = way };
        }

        if (!child.WaitForExit(LongestCase))
        {
            child.Kill(entireProcessTree: true);
            return Outcome.Failed($"no end in {LongestCase.TotalMinutes} minutes") with { Way = way };
        }

        // The child may exit before its last lines are read. Without this wait, a result still in
        // the pipe would be missed and the case reported as a crash.
        reading.Wait();
        // The form without a time limit also waits until the redirected error stream has been
        // handled to its end, which the form with a limit does not promise; the text is read just
        // after.
        child.WaitForExit();
        string crash;
        lock (errors)
            crash = FirstLines(errors.ToString());
        // Such a harm expects the start to be turned down, so here a missing result is the good
        // sign and a printed one is the fault.
        if (harm.Refusal is { } refusal)
            return Refused(refusal, result is null, child.ExitCode, errors) with { Way = way };
        // A printed result counts whatever the exit code. Way is set here because the child tells
        // it on a line of its own and leaves it empty in the Outcome.
        return (
            result is not null
                ? JsonConvert.DeserializeObject<Outcome>(result)!
                : Outcome.Failed($"the game crashed (exit {child.ExitCode}): {crash}")
        ) with
        {
            Way = way,
        };
    }

    // A start that cannot go on says why in one line of words, and ends with the code of a refused start.
    private static Outcome Refused(string words, bool hasEnded, int exitCode, StringBuilder errors)
    {
        // The text is split into trimmed, non-empty lines, so blank lines do not count against the
        // one line that a refusal may take.
        string[] lines;
        lock (errors)
            lines = errors
                .ToString()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The first failing test gives the fault: no refusal, then the wrong exit code, then more
        // or fewer lines than one, then the wrong words. Reading lines[0] in the last test relies
        // on the count having been tested before it.
        var fault =
            !hasEnded ? "the start was not refused"
            : exitCode != StartupException.ExitCode
                ? $"the refusal ended with exit {exitCode}: {FirstLines(string.Join('\n', lines))}"
            : lines.Length != 1 ? $"the refusal took {lines.Length} lines: {FirstLines(string.Join('\n', lines))}"
            : !lines[0].Contains(words, StringComparison.Ordinal) ? $"the refusal does not say \"{words}\": {lines[0]}"
            : null;
        // All four flags are false even for a proper refusal, so it counts among the cases but not
        // among the starts.
        return new Outcome(false, false, false, false, fault);
    }

    /// <summary>
    /// Keeps a long stack trace to one line of the report: "a", "", " b ", "c", "d" become "a | b |
    /// c".
    /// </summary>
    private static string FirstLines(string text) =>
        string.Join(
            " | ",
            text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Take(3)
        );

    /// <summary>
    /// Prints the totals and then a line for each class; its return value becomes that of the whole
    /// run.
    /// </summary>
    private static bool Report(List<(Harm Harm, Outcome Outcome)> results)
    {
        // Cases that found nothing to damage carry a fault text too, so they must be taken out
        // before anything is counted, or they would pass for failures.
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
        foreach (var kind in applied.GroupBy(result => result.Harm.Class))
        {
            Console.WriteLine(
                $"  {kind.Key}: {kind.Count()} cases, {kind.Count(result => result.Outcome.KeptAside)} kept aside, {kind.Count(result => result.Outcome.Restored)} restored, {kind.Count(result => result.Outcome.Finished)} finished, {kind.Count(result => result.Outcome.Fault is not null)} failed"
            );
        }

        return failed == 0;
    }

    /// <summary>What became of one damaged start. A fault of null is a sound case.</summary>
    internal sealed record Outcome(bool Started, bool KeptAside, bool Restored, bool Finished, string? Fault)
    {
        /// <summary>The way the file was damaged.</summary>
        public string Way { get; init; } = "";

        /// <summary>
        /// Stands in Fault and is compared by its text, so it survives the trip through JSON. It is
        /// a constant because Told matches it as a pattern.
        /// </summary>
        public const string NotApplicable = "nothing to damage in that way";

        /// <summary>
        /// For cases that end without a judged start. Started is false too, even where the game ran
        /// for a while, as when it never ends.
        /// </summary>
        public static Outcome Failed(string fault) => new(false, false, false, false, fault);
    }

    /// <summary>One way of damaging a file: its bytes, or the text that they hold.</summary>
    /// <remarks>A way of the text is handed a rewriter, which reads the file's text and writes the changed text back as bytes.</remarks>
    internal sealed record Damage(string Name, Func<byte[], Func<Func<string, string?>, byte[]?>, byte[]?> Apply)
    {
        /// <summary>
        /// Two ranges tell the unit of a time from its size alone. They cover the same hundred
        /// years and lie far apart, so no number falls in both.
        /// </summary>
        private const long TicksFrom = 630_822_816_000_000_000; // 2000
        private const long TicksTo = 662_380_416_000_000_000; // 2100
        /// <summary>
        /// The same years, 2000 to 2100, in seconds since 1970. The lower bound keeps ordinary
        /// small counts from being taken for times.
        /// </summary>
        private const long UnixFrom = 946_684_800;
        private const long UnixTo = 4_102_444_800;

        /// <summary>
        /// 3652.5 days are 315,576,000 seconds. Moments divides the ticks by 10,000,000 to get that
        /// figure for times kept in seconds.
        /// </summary>
        private static readonly long TenYearsOfTicks = TimeSpan.FromDays(3652.5).Ticks;

        /// <summary>
        /// A way returns null where it finds nothing to change, as "cut by one byte" does for an
        /// empty file. The random bytes come from position and length, so a case can be repeated: a
        /// file of 10 bytes becomes 59, 70, 81 and so on. "negative" turns 3 into -8 and leaves
        /// zero and negative numbers as they are.
        /// </summary>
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

        /// <summary>
        /// The names serve as keys, so they must stay distinct; the first match is taken, and an
        /// unknown name ends the command with a message.
        /// </summary>
        public static Damage Named(string name) =>
            Array.Find(All, damage => damage.Name == name) ?? throw new StartupException($"No damage \"{name}\".");

        /// <summary>
        /// Works on the raw bytes and ignores the rewriter, so the result need not be readable text
        /// at all.
        /// </summary>
        private static Damage Bytes(string name, Func<byte[], byte[]?> apply) => new(name, (bytes, _) => apply(bytes));

        /// <summary>
        /// Ignores the raw bytes and leaves decoding and encoding to the rewriter, so the damage
        /// lies in what the text says and not in how it is stored.
        /// </summary>
        private static Damage Text(string name, Func<string, string?> apply) =>
            new(name, (_, rewrite) => rewrite(apply));

        /// <summary>
        /// Replaces each token for which the function gives another one. The result is null,
        /// meaning no change, if the text is not JSON or if no token was replaced.
        /// </summary>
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
                    // The list is a snapshot, because Replace changes the tree being walked. The
                    // root is not among its own descendants, so a text that is a lone value, or an
                    // outermost list, stays as it is.
                    foreach (var token in root is JContainer container ? container.Descendants().ToList() : [])
                    {
                        // A token without a parent cannot be replaced. Lists inside a list already
                        // swapped out are still visited, but they hang on the detached one:
                        // {"a":[[1]]} becomes {"a":{}}.
                        if (token.Parent is not null && replace(token) is { } other)
                        {
                            token.Replace(other);
                            changed++;
                        }
                    }

                    // Written without indentation, whatever the layout was before. Json.NET by
                    // default writes NaN and the infinities as quoted text, so a reader meets them
                    // as strings.
                    return changed > 0 ? root.ToString(Formatting.None) : null;
                }
            );

        /// <summary>
        /// Leaves out integers that look like times, which the ways built by Moments change
        /// instead; a count of 5 is replaced here, while 1,700,000,000 is left alone.
        /// </summary>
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

        /// <summary>
        /// Json.NET gives whole numbers and fractions different types, and a way for numbers has to
        /// cover both.
        /// </summary>
        private static bool IsNumber(JValue value) => value.Type is JTokenType.Integer or JTokenType.Float;

        /// <summary>
        /// A double holds present-day ticks only in steps of 128, so a moved time can be some
        /// microseconds off, which is nothing beside the ten years it moves.
        /// </summary>
        private static double? Number(JValue value) =>
            IsNumber(value) ? Convert.ToDouble(value.Value, CultureInfo.InvariantCulture) : null;

        /// <summary>
        /// Judged by size alone: 1,700,000,000 passes as seconds and 5,000 does not, and an amount
        /// that happens to lie in either range counts as a time as well.
        /// </summary>
        private static bool IsMoment(JValue value) =>
            value.Type == JTokenType.Integer
            && Number(value) is { } n
            && (n is >= TicksFrom and <= TicksTo || n is >= UnixFrom and <= UnixTo);

        /// <summary>
        /// Keeps the kind of number, so that the value is what is wrong and not its type: 3 becomes
        /// -8 and 2.5 becomes -7.5.
        /// </summary>
        private static JValue Like(JValue value, double n) =>
            value.Type == JTokenType.Integer ? new JValue((long)n) : new JValue(n);
    }

    /// <summary>One damaged start, in a copy of the saved folder, played as far as the case goes.</summary>
    private sealed partial class Case(
        SavedGame saved,
        Harm harm,
        int seed,
        bool finishes,
        bool isQuick,
        int clock,
        long task,
        bool echoes
    )
    {
        /// <summary>
        /// Far above what play is expected to reach, so that a store filled from a damaged huge
        /// number shows up in Absurdity.
        /// </summary>
        private const double MostAmount = 1e12;
        /// <summary>
        /// Also the length of play for cases outside the quick form that do not finish the story,
        /// and for the play after a harm done during the game.
        /// </summary>
        private const double QuickSeconds = 60;
        /// <summary>
        /// A loaded task figure up to this one counts as a story begun again.
        /// </summary>
        private const double FirstTasks = 2;

        /// <summary>
        /// Gives the verdict as JSON. The folder is a copy for this case alone, so any damage to it
        /// leaves the saved game and the other cases untouched.
        /// </summary>
        public string Run()
        {
            var folder = Directory.CreateTempSubdirectory("brinefall-damaged-").FullName;
            try
            {
                return JsonConvert.SerializeObject(Play(folder));
            }
            finally
            {
                // A harm may have closed the folder, and it could not be deleted before it is
                // opened again. The harm may also have put a file in its place, hence the two ways
                // of deleting below.
                new Damaged(saved, folder, harm.Target).Unseal();
                if (File.Exists(folder))
                    File.Delete(folder);
                else
                    Directory.Delete(folder, recursive: true);
            }
        }

        /// <summary>
        /// Goes through a fixed order: copy, damage, start, judge what was loaded, damage again if
        /// the harm says so, play on, judge what is on disk, close. Early returns give the first
        /// fault found.
        /// </summary>
        private Outcome Play(string folder)
        {
            Copy(saved.Folder, folder);
            var damaged = new Damaged(saved, folder, harm.Target);
            var path = damaged.TargetPath;

            // The quick form takes the next way of bytes that changes something, so that each file is damaged once.
            var way = harm;
            // Many ways do not fit each file, such as numbers as text in a file without numbers.
            // The quick form therefore moves on to one that does, so the file is not left out.
            if (harm.Class == Harm.OfBytes && isQuick)
            {
                var ways = Harm.All(saved)
                    .Where(each => each.Class == Harm.OfBytes && each.Target == harm.Target)
                    .ToList();
                var at = ways.FindIndex(each => each.Kind == harm.Kind);
                // Begins at the way asked for and wraps round: with A, B and C, a case for B tries
                // B, C, A. If none applies, the harm asked for is kept and reported below as not
                // applicable.
                way = ways.Skip(at).Concat(ways).FirstOrDefault(each => Applies(each, folder)) ?? harm;
                // The search has damaged the copy, so it is made anew before the chosen way is
                // applied for good.
                Copy(saved.Folder, folder);
            }

            // Ends before the game is started, so neither the way nor the start is printed and the
            // parent receives just this result.
            if (!way.Apply(damaged))
                return new Outcome(false, false, false, false, Outcome.NotApplicable);
            // Printed before the start, so that the parent can name the way even if the game then
            // hangs or crashes.
            Console.WriteLine($"{ResultMark}way {way.Kind}{(damaged.Told is { } told ? $", {told}" : "")}");
            // A null here switches off the checks that ask where the damaged bytes went.
            var bytes = damaged.Bytes;
            // Taken after the damage, so that only what the game itself sets aside is counted
            // later.
            var keptBefore = KeptAside(folder).ToHashSet();

            // Held as the window and play hold it: what the folder cannot be is told before any play.
            using var folderLock = DataFolderLock.Take(folder);

            // Null where the target stands for no model; such a file is judged by its bytes on
            // disk and a model by the text that was loaded.
            var model = damaged.Model;
            var (current, older) = saved.Sets;
            var figures = (Current: Figures.Of(current), Older: Figures.Of(older));

            // What the start read, before any save of its own.
            Dictionary<string, double>? loaded = null;
            Dictionary<Type, string>? texts = null;
            string? taken = null;
            var tookOlderSet = false;
            List<string> notices = [];
            Playthrough game;
            try
            {
                // The handler is added in the launched callback, not after the constructor
                // returns, so that notices posted in between are heard too.
                game = new Playthrough(
                    seed,
                    folder,
                    launched: () => ProgressNotices.Posted += notices.Add,
                    echoes: echoes
                );
                // Catches the models at the first step at which Core exists, before play and later
                // saves can change them. Setting loaded to null makes it read them again, which
                // the check after a restart relies on.
                game.Stepped += () =>
                {
                    if (loaded is not null || Core.Instance is null)
                        return;
                    var models = ((ProgressModelsContainer)Services.Get<IDataService>().Models).Models;
                    // A model that is missing gives an empty text, so that each type has an entry
                    // and the lookups below cannot fail.
                    texts = DataTool.ModelTypes.ToDictionary(
                        type => type,
                        type => models.GetValueOrDefault(type)?.GetData() ?? ""
                    );
                    loaded = Figures.Of(type => texts[type]);
                    tookOlderSet = ((DataService)Services.Get<IDataService>()).FromOlderSet;
                    if (model is not null)
                        taken = models[model].GetData();
                };
            }
            catch (PlayFailure failure)
            {
                return Outcome.Failed($"the start failed: {failure.Message}");
            }

            // The game must be closed before its last line is read, but also on each early return.
            // This flag keeps the finally block from closing it twice.
            var isEnded = false;
            try
            {
                try
                {
                    // The mark below is printed only after the hero is there, which is what ends
                    // the parent's shorter time limit.
                    if (!game.Repeat(game.Step, 30, () => Scenes.Find<Player>() is not null))
                        return Outcome.Failed("the hero never appeared");
                    Console.WriteLine(StartedMark);
                    game.Repeat(game.Step, 1);
                }
                catch (PlayFailure failure)
                {
                    return Outcome.Failed($"the start failed: {failure.Message}");
                }

                // Names that were there before the start are taken out, so nothing that the damage
                // itself left counts as set aside by the game.
                var kept = KeptAside(folder).Except(keptBefore).ToList();
                var keptAside = kept.Count > 0;
                var restored = tookOlderSet;

                // A file taken in as it stood, mended or not, is the game's to rewrite.
                var isTakenIn =
                    bytes is not null
                    && (
                        model is null
                            ? File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(bytes)
                            : taken == DataSecurity.Decrypt(bytes)
                    );
                // The first test that holds gives the fault, from lost bytes through absurd
                // values, lost figures, mixed sets and missing notices to clock and task. The
                // clock may lose one autosave and a second: from 600 s with an interval of 30 s,
                // 569 passes and 568 fails. Without an accented task the comparison with null is
                // false, so no fault arises.
                var fault =
                    bytes is not null && !keptAside && !isTakenIn && !IsKept(folder, bytes)
                        ? "the damaged file was neither kept aside nor taken in"
                    : Absurdity() is { } absurd ? absurd
                    : harm.KeepsFigures
                    && !(MayStartAfresh(harm, current, older) && IsStoryAfresh(loaded!))
                    && Figures.Lost(loaded!, figures.Current, figures.Older) is { } lost
                        ? lost
                    : harm.KeepsFigures
                    && !(MayStartAfresh(harm, current, older) && IsStoryAfresh(loaded!))
                    && Mixed(texts!, (current, older), harm.MayBeTakenIn ? model : null, bytes) is { } mixed
                        ? mixed
                    : Notice(notices, keptAside || restored || harm.MustTell, kept) is { } unheard ? unheard
                    : harm.Target.Contains(nameof(InGameTimer)) || harm.StartsAnew ? null
                    : Services.Data.InGameTime.GetTimeInGame() < clock - StartupContent.AutoSaveSeconds - 1
                        ? $"the play clock went back from {clock} s to {Services.Data.InGameTime.GetTimeInGame()} s"
                    : TutorUtils.GetFirstAccentedTask()?.id < task
                        ? $"the story went back from task {task} to {TutorUtils.GetFirstAccentedTask()?.id}"
                    : null;
                if (fault is not null)
                    return new Outcome(true, keptAside, restored, false, fault);

                // The folder that goes while the game runs must be told, and written whole again.
                if (harm.During is { } during)
                {
                    // Remembered before the second damage: the count of notices shows whether a
                    // new one came, and the figures are the least that a restart must bring back.
                    var (heard, before) = (notices.Count, Figures.Of(type => texts![type]));
                    during(damaged);
                    if (PlaysOn(game) is { } stopped)
                        return new Outcome(true, keptAside, restored, false, stopped);
                    if (notices.Count == heard)
                        return new Outcome(true, keptAside, restored, false, "nothing told the player what went");
                    (loaded, texts) = (null, null);
                    // The models read at the first start were cleared just before, so the Stepped
                    // handler fills them again from what this restart loads.
                    game.Restart();
                    if (!game.Repeat(game.Step, 30, () => Scenes.Find<Player>() is not null))
                        return Outcome.Failed("after a restart, the hero never appeared");
                    // Only models that had text in the saved set are asked for; one that was empty
                    // then may well be empty now.
                    var had = DataTool.ModelTypes.Where(type => current(type).Length > 0);
                    // The same figures are passed for both sets, so falling back to older progress
                    // is no excuse here, unlike at the first start.
                    fault =
                        Figures.Lost(loaded!, before, before) is { } lessened ? $"after a restart, {lessened}"
                        : had.FirstOrDefault(type => texts![type].Length == 0) is { } fresh
                            ? $"after a restart, {fresh.Name} starts afresh beside the rest"
                        : null;
                    if (fault is not null)
                        return new Outcome(true, keptAside, restored, false, fault);
                }

                var stop =
                    !finishes ? PlaysOn(game)
                    : new ChainRun(game).Play() ? null
                    : "the story did not finish";
                // Also true for a case that merely played its minute, which is why the final
                // Outcome joins it with finishes.
                var isFinished = stop is null;
                // Settings that still make a set of named values are read, and may be changed; others must be kept,
                // which may happen only once the settings are first asked for.
                keptAside = keptAside || KeptAside(folder).Except(keptBefore).Any();
                // Asked again after play, since a save made meanwhile may have written over a file
                // that was still in place at the start.
                var isLost =
                    bytes is not null
                    && !isTakenIn
                    && !(model is null && IsSetOfValues(bytes))
                    && !IsKept(folder, bytes);
                // Read before the folder is opened again and the game closed, as both could change
                // whether saving works. A null, meaning that no save was tried, is not a failure.
                var (failing, latest) = (ProgressNotices.LastSaveSucceeded == false, ProgressNotices.Latest);
                // The checks below look into the folder, so whatever the harm closed must be
                // opened first.
                damaged.Unseal();
                fault =
                    stop is not null ? stop
                    : damaged.Sealed is var (sealedPath, held) && !IsSame(held, Damaged.Contents(sealedPath))
                        ? "the folder that could not be read was written in"
                    : isLost ? "the damaged file was overwritten, and not kept aside"
                    : damaged.Unread is { } unread && !IsUntouched(folder, unread)
                        ? "the file that could not be read was written over"
                    : Absurdity() is { } absurdity ? absurdity
                    : !IsOlderSetWhole(folder) ? "the older set is not kept whole"
                    : null;
                // Closed after the checks that look at the live scene, and before the farewell is
                // read, so that the farewell is the one of this closing.
                game.Dispose();
                isEnded = true;

                // What the player reads, to the last line as the game closes, is in words.
                var said = notices
                    .Append(ProgressNotices.LastFarewell ?? "")
                    .FirstOrDefault(line => RawTerm().IsMatch(line));
                // A folder that could not be read is never saved into, and the last line must not say otherwise.
                var farewell = ProgressNotices.LastFarewell ?? "";
                // Tied to the wording of the game's notices: if either sentence is changed there,
                // it must be changed here too.
                var unsaved =
                    notices.Any(line => line.Contains("so your progress could not be loaded"))
                    && !farewell.StartsWith("Nothing of this game was saved", StringComparison.Ordinal);
                // These can hold together, so the ones found are joined with semicolons, unlike
                // the chains above, which stop at the first.
                string?[] faults =
                [
                    fault,
                    failing ? $"the saves still fail: {latest}" : null,
                    said is not null ? $"the player reads a raw term: \"{said}\"" : null,
                    unsaved ? $"the game closed on \"{farewell}\" though it could save nothing" : null,
                ];
                fault = faults.Any(each => each is not null) ? string.Join("; ", faults.OfType<string>()) : null;
                return new Outcome(true, keptAside, restored, finishes && isFinished, fault);
            }
            finally
            {
                // Reached with the flag unset after an early return or an exception.
                if (!isEnded)
                    game.Dispose();
            }
        }

        /// <summary>
        /// Where the older set lacks a file and the current set is damaged elsewhere, the current file can complete
        /// the older set only if it is the same as the one the older set lost; else no set is whole.
        /// </summary>
        private static bool MayStartAfresh(Harm harm, Func<Type, string> current, Func<Type, string> older) =>
            harm.OlderLacks is { } lacking && current(lacking) != older(lacking);

        /// <summary>
        /// The story starts again from its first tasks, rather than going on at its task with what a fresh model holds
        /// beside it.
        /// </summary>
        private static bool IsStoryAfresh(Dictionary<string, double> loaded) => loaded[Figures.Task] <= FirstTasks;

        /// <summary>
        /// Compares names with size and date. Equal counts, with each old entry found unchanged,
        /// leave no room for an added, missing or altered one.
        /// </summary>
        private static bool IsSame(
            Dictionary<string, (long, DateTime)> before,
            Dictionary<string, (long, DateTime)> after
        ) => before.Count == after.Count && before.All(entry => after.GetValueOrDefault(entry.Key) == entry.Value);

        /// <summary>The older set is there, with no mark or staged file of a rewrite left.</summary>
        private static bool IsOlderSetWhole(string folder)
        {
            // The mark and the staged files belong to a rewrite under way, so finding one after
            // play means that a rewrite was left half done.
            var files = new DataTool(folder);
            return Directory.Exists(files.OlderSetPath)
                && !Path.Exists(files.OlderSetMarkPath)
                && !Directory.EnumerateFileSystemEntries(files.OlderSetPath, "*" + SafeFile.StagedSuffix).Any();
        }

        /// <summary>The file that could not be read is as it was, in its place or set aside.</summary>
        private static bool IsUntouched(string folder, (string Path, DateTime Written, long Length) unread) =>
            KeptAside(folder)
                .Prepend(unread.Path)
                .Any(entry =>
                    File.Exists(entry)
                    && new FileInfo(entry) is var info
                    && info.LastWriteTimeUtc == unread.Written
                    && info.Length == unread.Length
                );

        /// <summary>
        /// Finds lower-case words joined by underscores, the form of internal names: "save_failed"
        /// is caught, "Save failed" is not.
        /// </summary>
        [GeneratedRegex(@"\b[a-z]+(?:_[a-z]+)+\b")]
        private static partial Regex RawTerm();

        /// <summary>
        /// Which model the start read of neither the current set nor the older one, where it did not read one whole;
        /// the damaged file may stand for its model in either, where it may be taken in.
        /// </summary>
        private static string? Mixed(
            Dictionary<Type, string> loaded,
            (Func<Type, string> Current, Func<Type, string> Older) sets,
            Type? takenIn,
            byte[]? bytes
        )
        {
            // Decrypted so that it can be compared with the loaded text; null unless the harm
            // allows the damaged file to be taken in.
            var damaged = takenIn is not null && bytes is not null ? DataSecurity.Decrypt(bytes) : null;
            // A model with no file in the set starts afresh, and may be written so at once.
            bool Matches(Type type, Func<Type, string> set) =>
                loaded[type] == set(type)
                || (type == takenIn && loaded[type] == damaged)
                || (set(type).Length == 0 && loaded[type] == JsonConvert.SerializeObject(DataTool.Fresh(type)));
            // Gathers for each set the models that do not match it. An empty list means that the
            // start agrees with that set as a whole.
            var (fromCurrent, fromOlder) = (
                DataTool.ModelTypes.Where(type => !Matches(type, sets.Current)).ToList(),
                DataTool.ModelTypes.Where(type => !Matches(type, sets.Older)).ToList()
            );
            if (fromCurrent.Count == 0 || fromOlder.Count == 0)
                return null;
            // Names the set with fewer mismatches, and the current one on a tie: with one model
            // off the current set and four off the older, the message lists that one.
            var (nearer, others) =
                fromCurrent.Count <= fromOlder.Count ? ("current", fromCurrent) : ("older", fromOlder);
            return $"the start read no whole generation: beside the {nearer} set, {string.Join(", ", others.Select(type => type.Name))} of another";
        }

        /// <summary>
        /// Leaves the folder damaged when it returns, so the caller has to copy the saved game
        /// again before using it.
        /// </summary>
        private bool Applies(Harm each, string folder)
        {
            Copy(saved.Folder, folder);
            return each.Apply(new Damaged(saved, folder, harm.Target));
        }

        // A folder that the case may not look into is passed over, for it is judged apart.
        private static readonly EnumerationOptions Everywhere = new()
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = 0,
        };

        /// <summary>Whatever was set aside in the folder: files and folders with the damaged suffix.</summary>
        private static List<string> KeptAside(string folder)
        {
            try
            {
                // The search pattern may ignore case on some systems, so the name is compared
                // again exactly. Folders are found as well as files.
                return
                [
                    .. Directory
                        .EnumerateFileSystemEntries(folder, "*" + SafeFile.DamagedSuffix + "*", Everywhere)
                        .Where(entry =>
                            Path.GetFileName(entry).Contains(SafeFile.DamagedSuffix, StringComparison.Ordinal)
                        ),
                ];
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                // The folder itself is what the case made no folder, or closed.
                return [];
            }
        }

        /// <summary>The damaged bytes are still in the folder, in their place or set aside.</summary>
        private static bool IsKept(string folder, byte[] bytes) =>
            Directory
                .EnumerateFiles(folder, "*", Everywhere)
                .Any(file =>
                {
                    // A link is passed over, for the bytes would lie elsewhere. The length is
                    // compared first, so only files of the right size are read, and one that
                    // cannot be read counts as no match.
                    try
                    {
                        var info = new FileInfo(file);
                        return info.LinkTarget is null
                            && info.Length == bytes.Length
                            && File.ReadAllBytes(file).SequenceEqual(bytes);
                    }
                    catch (Exception exception) when (SafeFile.IsFailure(exception))
                    {
                        return false;
                    }
                });

        /// <summary>
        /// A start that did not take the set as it stood tells the player in one line, which names what was set aside.
        /// </summary>
        private static string? Notice(List<string> notices, bool isTold, List<string> kept)
        {
            // A start that took the set as it stood owes the player nothing, so whatever notices
            // it gave are not looked at.
            if (!isTold)
                return null;
            if (notices.Count == 0)
                return "nothing told the player that the progress was damaged";
            if (notices.Find(notice => notice.Contains('\n')) is { } long_)
                return $"the notice takes more than a line: \"{long_}\"";
            // The part before the first dot is what a player can be told: a name that begins
            // "Tasks.json" gives "Tasks". One such name in one notice is enough, and with nothing
            // set aside any notice will do.
            var names = kept.Select(entry => Path.GetFileName(entry).Split('.')[0]).Distinct().ToList();
            return names.Count == 0 || notices.Exists(notice => names.Exists(notice.Contains))
                ? null
                : $"the notice does not name what was set aside ({string.Join(", ", names)}): \"{notices[0]}\"";
        }

        private static bool IsSetOfValues(byte[] settings)
        {
            try
            {
                // Only an object at the root holds named values; a list, a lone number or broken
                // JSON does not, and settings like that must be kept aside.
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
                // The autoplayer takes turns for a minute of play. A PlayFailure becomes a fault
                // in words; any other exception ends the process, and the parent reports it as a
                // crash.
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
            // Covers the storages, what the workers carry, and the inventory that the services
            // hold.
            var stores = Scenes
                .FindAll<Storage>()
                .Select(storage => storage.SelfInventory)
                .Concat(Scenes.FindAll<Worker>().Select(worker => worker.Inventory))
                .Append(Services.Inventory);
            foreach (var store in stores)
            {
                foreach (var item in store.GetItemDatas().Values)
                {
                    // Finiteness is tested on its own because NaN compares false with any bound
                    // and would slip through the other two tests.
                    if (!double.IsFinite(item.Count) || item.Count < 0 || item.Count > MostAmount)
                        return $"the {store.InventoryOwner} holds {item.Count} {item.ItemName}";
                }
            }

            if (Services.Data.InGameTime.GetTimeInGame() < 0)
                return $"the play clock reads {Services.Data.InGameTime.GetTimeInGame()} s";
            // Only texts that are active are searched, and the first odd one is told with the name
            // of its node.
            return Scenes
                .FindAll<UiText>()
                .Where(text => text.Node.ActiveInHierarchy && AbsurdText().IsMatch(text.Text))
                .Select(text => $"the screen shows \"{text.Text}\" in {text.Node.Name}")
                .FirstOrDefault();
        }

        /// <summary>
        /// A minus counts only where no letter, digit or closing bracket stands before it: "-3" is
        /// caught, "5-3" is not. Ten digits in a row are caught too, while "1 234 567 890" passes.
        /// </summary>
        [GeneratedRegex(@"NaN|∞|Infinity|(?<![\w)])[-−]\d|\d{10,}")]
        private static partial Regex AbsurdText();

        private static void Copy(string from, string to)
        {
            // The target is emptied first but kept itself, so nothing from an earlier damage
            // remains when the quick form copies again.
            foreach (var entry in Directory.EnumerateFileSystemEntries(to))
            {
                // A link to a folder also passes Directory.Exists, so the link target is asked for
                // too, and a link is deleted as a file is, not emptied like a folder.
                if (Directory.Exists(entry) && new FileInfo(entry).LinkTarget is null)
                    Directory.Delete(entry, recursive: true);
                else
                    File.Delete(entry);
            }

            // Empty folders too: the game's own are damaged as the files are.
            foreach (var source in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
                Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, source)));
            foreach (var source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, source)));
                copy.Directory!.Create();
                File.Copy(source, copy.FullName, overwrite: true);
            }
        }
    }
}
