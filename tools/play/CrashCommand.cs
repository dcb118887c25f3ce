using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Brinefall.Tools;

/// <summary>Kills a playing process again and again, and checks what each death leaves on the disk.</summary>
internal sealed class CrashCommand : ICommand
{
    // The play clock counts whole seconds, so it may be one behind on top of the interval between saves.
    private const int MostSecondsLost = StartupContent.AutoSaveSeconds + 1;
    private const string RoundMark = "saved ";

    private static readonly TimeSpan BetweenLives = TimeSpan.FromMinutes(1);

    public string Name => "crash";

    public string Usage => "[--kills N] [--seed N] [--window]";

    public string Summary =>
        "Kills the autoplayer's process, or with --window the game in its window, at random moments, half of them inside a save; a quarter of the lives start on a damaged file and are killed inside the first save after the restore. Checks that each start loads one whole save and loses at most one interval, then finishes that game.";

    public bool Run(Arguments arguments)
    {
        var (kills, seed) = (arguments.Option("--kills", 100), arguments.Option("--seed", 1));
        var victimsFolder = arguments.Option("--victim");
        var isWindowed = arguments.Flag("--window");
        arguments.End();
        if (victimsFolder is not null)
            return PlayUntilKilled(victimsFolder, seed, life: kills);

        var folder = Directory.CreateTempSubdirectory("brinefall-crash-");
        if (!new Killer(folder.FullName, seed, isWindowed).KillRepeatedly(kills))
            return false;
        using (var game = new Playthrough(seed, folder.FullName, later: BetweenLives))
        {
            if (!new ChainRun(game).Play())
                return false;
        }

        folder.Delete(recursive: true);
        return true;
    }

    /// <summary>
    /// What a set of progress texts, one a model in their order of saving, comes to. A fresh model is the same whether
    /// its file is missing or holds it: a restore writes every model, those that had no file too.
    /// </summary>
    public static string Fingerprint(IEnumerable<string> texts) =>
        Convert.ToHexString(
            SHA256.HashData(
                Encoding.UTF8.GetBytes(
                    string.Join(
                        '\0',
                        texts.Zip(DataTool.ModelTypes, (text, type) => text == FreshText(type) ? "" : text)
                    )
                )
            )
        )[..16];

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, string> FreshTexts = new();

    private static string FreshText(Type type) =>
        FreshTexts.GetOrAdd(type, each => Newtonsoft.Json.JsonConvert.SerializeObject(DataTool.Fresh(each)));

    // Tells the killer every second of play, and every save as a whole: the texts that the game's files now hold.
    private static bool PlayUntilKilled(string folder, int seed, int life)
    {
        using var game = new Playthrough(seed + life, folder, later: BetweenLives);
        var (reported, held) = (-1, Array.Empty<string>());
        game.Stepped += () =>
        {
            if (Core.Instance is null)
                return;
            var texts = Loaded.Texts();
            if (!texts.SequenceEqual(held, ReferenceEqualityComparer.Instance))
                Console.WriteLine($"{RoundMark}{Fingerprint(held = texts)}");
            if (Services.Data.InGameTime.GetTimeInGame() is var now && now != reported)
                Console.WriteLine(reported = now);
        };
        return new ChainRun(game).Play();
    }

    /// <summary>The text of each progress file, as a start of the game read it or a save wrote it.</summary>
    private static class Loaded
    {
        public static string[] Texts()
        {
            var models = ((ProgressModelsContainer)Services.Get<IDataService>().Models).Models;
            return [.. DataTool.ModelTypes.Select(type => models.GetValueOrDefault(type)?.GetData() ?? "")];
        }
    }

    private sealed class Killer(string folder, int seed, bool isWindowed)
    {
        private readonly DataTool _files = new(folder);
        private readonly RandomSource _random = new(seed);

        // Every whole save that any life made, and the one each start loaded.
        private readonly HashSet<string> _rounds = [];
        private (DateTime At, int Clock) _lastRound;
        private int _first;

        public bool KillRepeatedly(int kills)
        {
            var (insideSaves, insideRestores, insideRewrites, mostLost) = (0, 0, 0, 0);
            var (damages, lastClock) = (0, -1);
            for (var life = 0; life < kills; life++)
            {
                // A quarter of the lives start on a set with a damaged file, which the start sets aside and restores
                // from the older set; they are killed inside the first save after it, half of them in the older set's
                // rewrite.
                var damaged = !isWindowed && life % 4 == 3 && lastClock >= 0 ? DamageOne() : null;
                damages += damaged is null ? 0 : 1;
                var waitsForSave = damaged is not null || life % 2 == 1;
                var (first, played) = isWindowed
                    ? (-1, KillWindow(seconds: _random.Range(2, 15), waitsForSave))
                    : KillAutoplayer(
                        life,
                        seconds: damaged is null ? _random.Range(3, 40) : 0,
                        waitsForSave,
                        inOlderRewrite: damaged is not null && life % 8 == 7
                    );
                var isInsideSave = IsSaving();
                insideSaves += isInsideSave ? 1 : 0;
                insideRestores += damaged is not null && isInsideSave ? 1 : 0;
                insideRewrites += damaged is not null && IsRewritingOlderSet() ? 1 : 0;
                var finished = FinishedRound();
                var (loaded, clock, errors) = LoadAsAStartWould();
                var lost = played - clock;
                mostLost = Math.Max(mostLost, lost);
                var fault =
                    played < 0 ? "the game failed by itself"
                    : errors is { } error ? $"the start logged \"{error}\""
                    : !_rounds.Contains(loaded) && loaded != finished
                        ? "the start loaded files of more than one save, or of none that was made"
                    : lost > MostSecondsLost ? $"{lost} s of play were lost"
                    : damaged is not null && first >= 0 && lastClock - first > MostSecondsLost
                        ? $"the restore after {damaged} was damaged lost {lastClock - first} s of play"
                    : KeptAside() > damages ? "a file was set aside as damaged"
                    : KeptAside() < damages ? $"{damaged ?? "a damaged file"} was not set aside"
                    : null;
                if (fault is not null)
                {
                    Console.Error.WriteLine(
                        $"Life {life}, killed {(isInsideSave ? "inside" : "outside")} a save{(damaged is null ? "" : $" after {damaged} was damaged")}: {fault}; see {folder}."
                    );
                    return false;
                }

                _rounds.Add(loaded);
                lastClock = clock;
            }

            Console.WriteLine(
                $"kills: {kills}\ninside_a_save: {insideSaves}\n"
                    + (
                        isWindowed
                            ? ""
                            : $"inside_the_first_save_after_a_restore: {insideRestores}\n  of_them_in_the_older_sets_rewrite: {insideRewrites}\n"
                    )
                    + $"most_seconds_lost: {mostLost}"
            );
            if (insideSaves * 3 < kills)
            {
                Console.Error.WriteLine($"Only {insideSaves} of {kills} kills landed inside a save; a third must.");
                return false;
            }

            if (!isWindowed && insideRestores < kills / 5)
            {
                Console.Error.WriteLine(
                    $"Only {insideRestores} of {kills} kills landed inside the first save after a restore; a fifth must."
                );
                return false;
            }

            return true;
        }

        private int KeptAside() =>
            Directory.Exists(_files.Path)
                ? Directory.GetFiles(_files.Path, "*" + SafeFile.DamagedSuffix, SearchOption.AllDirectories).Length
                : 0;

        /// <summary>Cuts a file of the current set in half, where the older set is whole to restore it; its name.</summary>
        private string? DamageOne()
        {
            if (IsSaving() || File.Exists(_files.RestoreMarkPath))
                return null;
            var files = DataTool.ModelTypes.Select(_files.PathOf).Where(File.Exists).ToList();
            var path = files[_random.Range(0, files.Count)];
            var bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            return Path.GetFileName(path);
        }

        /// <summary>
        /// The first and the last second that the victim reported playing, or -1 as the last if it failed by itself.
        /// </summary>
        private (int First, int Last) KillAutoplayer(int life, int seconds, bool waitsForSave, bool inOlderRewrite)
        {
            string[] arguments = ["crash", "--victim", folder, "--seed", $"{seed}", "--kills", $"{life}"];
            var program = Environment.ProcessPath!;

            // Started as "dotnet Brinefall.Tools.dll", the process is the .NET host, which is told the tools' file first.
            if (Path.GetFileNameWithoutExtension(program) == "dotnet")
                arguments = [typeof(CrashCommand).Assembly.Location, .. arguments];
            using var victim = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true }
            )!;
            _first = -1;
            var clock = Reports(victim).Take(seconds).LastOrDefault();
            // Should no save rewrite the older set, any part of a save will do.
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
            while (
                waitsForSave
                && !victim.HasExited
                && !(inOlderRewrite && DateTime.UtcNow < until ? IsRewritingOlderSet() : IsSaving())
            )
                Thread.Yield();

            var hasFailed = victim.HasExited && victim.ExitCode != 0;
            victim.Kill();
            victim.WaitForExit();
            var last = Reports(victim).LastOrDefault(clock);
            return (_first, hasFailed ? -1 : last);
        }

        private IEnumerable<int> Reports(Process victim)
        {
            while (victim.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(RoundMark, StringComparison.Ordinal))
                    _rounds.Add(line[RoundMark.Length..]);
                else if (int.TryParse(line, out var second))
                {
                    _first = _first < 0 ? second : _first;
                    yield return second;
                }
            }
        }

        /// <summary>
        /// The game in its window knows nothing of the tools: its saves are watched on the disk, and what it played is
        /// taken as its last whole save, which the next start must load.
        /// </summary>
        private int KillWindow(int seconds, bool waitsForSave)
        {
            var game = Path.Combine(AppContext.BaseDirectory, "Brinefall.dll");
            var start = new ProcessStartInfo("dotnet", [game, "--size", "540x960", "--data-dir", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var victim = Process.Start(start)!;
            victim.OutputDataReceived += (_, _) => { };
            victim.ErrorDataReceived += (_, _) => { };
            victim.BeginOutputReadLine();
            victim.BeginErrorReadLine();
            _lastRound = default;

            // Its first save tells that it plays.
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(120);
            while (!victim.HasExited && _lastRound.At == default && DateTime.UtcNow < until)
                WatchBriefly();
            until = DateTime.UtcNow + TimeSpan.FromSeconds(seconds);
            while (!victim.HasExited && DateTime.UtcNow < until)
                WatchBriefly();
            while (waitsForSave && !victim.HasExited && !IsSaving())
                Thread.Yield();

            var hasFailed = victim.HasExited || _lastRound.At == default;
            victim.Kill();
            victim.WaitForExit();

            // With no save putting its files in place, those in place are one whole save, maybe one made since the last look.
            if (
                !IsSaving()
                && WholeSetOnDisk(withStaged: false, evenWhileSaving: true) is { } last
                && _rounds.Add(last.Fingerprint)
            )
                _lastRound = (DateTime.UtcNow, last.Clock);
            return hasFailed ? -1 : _lastRound.Clock;
        }

        private void WatchBriefly()
        {
            Thread.Sleep(5);
            if (IsSaving() || WholeSetOnDisk(withStaged: false) is not { } set)
                return;
            if (_rounds.Add(set.Fingerprint) || _lastRound.At == default)
                _lastRound = (DateTime.UtcNow, set.Clock);
        }

        /// <summary>
        /// Whether a save has staged files, or marked that it is putting them in place, or that it is bringing the set
        /// kept from before up to date.
        /// </summary>
        /// <remarks>
        /// The commit mark lists the current set, and stays; a save is under way while it has staged files, or the
        /// older set is marked as being brought up to date.
        /// </remarks>
        private bool IsSaving() => Directory.Exists(_files.Path) && (IsStaging(_files.Path) || IsRewritingOlderSet());

        private bool IsRewritingOlderSet() => File.Exists(_files.OlderSetMarkPath) || IsStaging(_files.OlderSetPath);

        private static bool IsStaging(string folder) =>
            Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*" + SafeFile.StagedSuffix).Any();

        /// <summary>
        /// A save that was killed while putting its files in place is finished by the next start: that is its files
        /// staged, and those already in place.
        /// </summary>
        private string? FinishedRound() =>
            File.Exists(_files.CommitMarkPath) && IsStaging(_files.Path)
                ? WholeSetOnDisk(withStaged: true)?.Fingerprint
                : null;

        private (string Fingerprint, int Clock)? WholeSetOnDisk(bool withStaged, bool evenWhileSaving = false)
        {
            try
            {
                var texts = DataTool
                    .ModelTypes.Select(_files.PathOf)
                    .Select(path => withStaged && SafeFile.IsStaged(path) ? path + SafeFile.StagedSuffix : path)
                    .Select(path => File.Exists(path) ? DataSecurity.Decrypt(File.ReadAllBytes(path)) : "")
                    .ToList();
                if (!withStaged && !evenWhileSaving && IsSaving())
                    return null;
                var timer = texts[DataTool.ModelTypes.ToList().IndexOf(typeof(InGameTimer))];
                var clock = DataTool.Parse(typeof(InGameTimer), timer) is InGameTimer parsed
                    ? parsed.GetTimeInGame()
                    : 0;
                return (Fingerprint(texts), clock);
            }
            catch (Exception exception) when (SafeFile.IsFailure(exception))
            {
                // A save moved a file away while it was being read.
                return null;
            }
        }

        /// <summary>Starts the game on the folder, as the next life would, and notes what it read, then drops it unsaved.</summary>
        private (string Fingerprint, int Clock, string? Error) LoadAsAStartWould()
        {
            string? error = null;
            App.Start(
                new AppOptions
                {
                    DataFolder = Path.GetFullPath(folder),
                    Seed = seed,
                    SimulatedUtc = isWindowed ? DateTime.UtcNow : Playthrough.LastMoment(folder),
                    Log = entry =>
                    {
                        if (entry.Severity == Severity.Error && !IntendedErrors.Contains(entry))
                            error ??= entry.Message;
                    },
                }
            );
            try
            {
                GameContent.Install();
                Scenes.Load((int)SceneName.Loader);
                for (var frame = 0; Core.Instance is null && frame < 600; frame++)
                    App.Step(Studio.FrameTime);
                if (Core.Instance is null)
                    return ("", -1, error ?? "the game did not start");
                return (Fingerprint(Loaded.Texts()), Services.Data.InGameTime.GetTimeInGame(), error);
            }
            finally
            {
                App.Halt();
            }
        }
    }
}
