namespace Brinefall.Tools;

/// <summary>Has the autoplayer play the chain of tasks without a window.</summary>
internal sealed class PlayCommand : ICommand
{
    public string Name => "play";

    public string Usage =>
        "[--seed N] [--until TASK] [--data-dir DIR] [--restart-every SECONDS] [--explore] [--person] [--verbose]";

    public string Summary =>
        "Plays the chain through the pointer, up to the task of that number; --explore goes on to the isles; --person walks as a person would and counts what would annoy one. Fails on a stall, on two minutes with no task open, or on an error; a save that the disk refused fails it only once the saves have failed for a minute.";

    public bool Run(Arguments arguments)
    {
        var seed = arguments.Option("--seed", 1);
        var lastTask = arguments.Option("--until", long.MaxValue);
        var folder = arguments.Option("--data-dir");
        var restartEvery = arguments.Option("--restart-every", double.PositiveInfinity);
        var isVerbose = arguments.Flag("--verbose");
        var explores = arguments.Flag("--explore");
        var isPerson = arguments.Flag("--person");
        arguments.End();

        // A game or another tool on the same folder would save over this one's progress, as a game would over its.
        using var folderLock = folder is null ? null : DataFolderLock.Take(folder);
        // What the player would read about the progress, as the window shows it.
        using var game = new Playthrough(
            seed,
            folder,
            launched: () => ProgressNotices.Posted += line => Console.WriteLine($"notice: {line}")
        );
        var witness = isPerson ? new Witness(game) : null;
        var run = new ChainRun(game, isPerson) { IsVerbose = isVerbose };
        var isDone = run.Play(lastTask, restartEvery) && (!explores || run.Explore(restartEvery));
        if (witness is not null)
            Console.WriteLine($"{game.Timestamp}  {witness.Report}");
        return isDone && witness?.IsClean != false;
    }
}
