namespace Brinefall.Tools;

/// <summary>Has the autoplayer play the chain of tasks without a window.</summary>
internal sealed class PlayCommand : ICommand
{
    public string Name => "play";

    public string Usage =>
        "[--seed N] [--until TASK] [--data-dir DIR] [--restart-every SECONDS] [--explore] [--verbose]";

    public string Summary =>
        "Plays the chain through the pointer, up to the task of that number; --explore goes on to the isles. Fails on a stall or an error.";

    public bool Run(Arguments arguments)
    {
        var seed = arguments.Option("--seed", 1);
        var lastTask = arguments.Option("--until", long.MaxValue);
        var folder = arguments.Option("--data-dir");
        var restartEvery = arguments.Option("--restart-every", double.PositiveInfinity);
        var isVerbose = arguments.Flag("--verbose");
        var explores = arguments.Flag("--explore");
        arguments.End();

        using var game = new Playthrough(seed, folder);
        var run = new ChainRun(game) { IsVerbose = isVerbose };
        return run.Play(lastTask, restartEvery) && (!explores || run.Explore(restartEvery));
    }
}
