using System.Diagnostics;

namespace Brinefall.Tools;

/// <summary>Kills a playing process again and again, and checks what each death leaves on the disk.</summary>
internal sealed class CrashCommand : ICommand
{
    // The play clock counts whole seconds, so it may be one behind on top of the interval between saves.
    private const int MostSecondsLost = StartupContent.AutoSaveSeconds + 1;

    private static readonly TimeSpan BetweenLives = TimeSpan.FromMinutes(1);

    public string Name => "crash";

    public string Usage => "[--kills N] [--seed N]";

    public string Summary =>
        "Kills the autoplayer's process at random moments, half of them inside a save, then finishes that game.";

    public bool Run(Arguments arguments)
    {
        var (kills, seed) = (arguments.Option("--kills", 100), arguments.Option("--seed", 1));
        var victimsFolder = arguments.Option("--victim");
        arguments.End();
        if (victimsFolder is not null)
            return PlayUntilKilled(victimsFolder, seed, life: kills);

        var folder = Directory.CreateTempSubdirectory("brinefall-crash-");
        if (!KillRepeatedly(folder.FullName, kills, seed))
            return false;
        using (var game = new Playthrough(seed, folder.FullName, later: kills * BetweenLives))
        {
            if (!new ChainRun(game).Play())
                return false;
        }

        folder.Delete(recursive: true);
        return true;
    }

    private static bool KillRepeatedly(string folder, int kills, int seed)
    {
        var (files, random) = (new DataTool(folder), new RandomSource(seed));
        var (insideSaves, mostLost) = (0, 0);
        for (var life = 0; life < kills; life++)
        {
            var played = LetPlayAndKill(folder, seed, life, seconds: random.Range(3, 40), waitsForSave: life % 2 == 1);
            insideSaves += IsSaving(files) ? 1 : 0;
            var lost = played - ReadPlayClock(files);
            mostLost = Math.Max(mostLost, lost);
            if (
                played < 0
                || lost > MostSecondsLost
                || Directory.GetFiles(files.Path, "*" + SafeFile.DamagedSuffix).Length > 0
            )
            {
                Console.Error.WriteLine($"Life {life} failed, lost {lost} s or left a damaged file; see {folder}.");
                return false;
            }
        }

        Console.WriteLine($"kills: {kills}\ninside_a_save: {insideSaves}\nmost_seconds_lost: {mostLost}");
        return true;
    }

    private static bool PlayUntilKilled(string folder, int seed, int life)
    {
        using var game = new Playthrough(seed + life, folder, later: life * BetweenLives);
        var reported = -1;
        game.Stepped += () =>
        {
            if (Core.Instance is not null && Services.Data.InGameTime.GetTimeInGame() is var now && now != reported)
                Console.WriteLine(reported = now);
        };
        return new ChainRun(game).Play();
    }

    /// <summary>The last second that the victim reported playing, or -1 if it failed by itself.</summary>
    private static int LetPlayAndKill(string folder, int seed, int life, int seconds, bool waitsForSave)
    {
        string[] arguments = ["crash", "--victim", folder, "--seed", $"{seed}", "--kills", $"{life}"];
        var program = Environment.ProcessPath!;

        // Started as "dotnet Brinefall.Tools.dll", the process is the .NET host, which is told the tools' file first.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = [typeof(CrashCommand).Assembly.Location, .. arguments];
        using var victim = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var clock = Reports(victim).Take(seconds).LastOrDefault();
        var files = new DataTool(folder);
        while (waitsForSave && !victim.HasExited && !IsSaving(files))
            Thread.Yield();

        var hasFailed = victim.HasExited && victim.ExitCode != 0;
        victim.Kill();
        victim.WaitForExit();
        return hasFailed ? -1 : Reports(victim).LastOrDefault(clock);
    }

    private static IEnumerable<int> Reports(Process victim)
    {
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (int.TryParse(line, out var second))
                yield return second;
        }
    }

    private static bool IsSaving(DataTool files) =>
        Directory.Exists(files.Path)
        && Directory.EnumerateFiles(files.Path).Any(path => !path.EndsWith(DataTool.Extension));

    /// <summary>Loads every file as a start would, which sets a damaged one aside.</summary>
    private static int ReadPlayClock(DataTool files)
    {
        var loader = new DataLoader(files);
        loader.Prepare();
        var models = DataTool.ModelTypes.Select(type => loader.LoadProgressJson(type).Model).ToList();
        return models.OfType<InGameTimer>().Single().GetTimeInGame();
    }
}
