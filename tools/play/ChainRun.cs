namespace Brinefall.Tools;

/// <summary>The autoplayer going through the chain of tasks, with a line printed for each.</summary>
/// <param name="isPerson">Walks as a person would: see <see cref="Body.IsPerson"/>.</param>
internal sealed class ChainRun(Playthrough game, bool isPerson = false)
{
    private const double StallSeconds = 900;

    // The title and a journey have no task open for a few seconds; a story with none for longer cannot go on.
    private const double WithoutTaskSeconds = 120;

    /// <summary>Why play ends when no task is open.</summary>
    public static string NoTaskOpen(double seconds) =>
        $"No task has been open for {seconds:0} s: of {TutorUtils.GetTasksList().Count} tasks, {TutorUtils.GetTasksList().Count(task => task.isComplete)} are complete, and the story cannot go on.";

    private readonly QuestWatch _questWatch = new(game);
    private Autoplayer _player = new(game.Step, isPerson: isPerson);
    private Logbook? _logbook;
    private long _reached = -1;
    private double _reachedAt;
    private double? _withoutTaskSince;

    /// <summary>Raised with each task that is completed.</summary>
    public event Action<GameTask>? Completed;

    /// <summary>Raised with each deed of an exploration: a chunk opened, a machine emptied, a boss beaten.</summary>
    public event Action<string>? Noted;

    /// <summary>Also print every errand.</summary>
    public bool IsVerbose { get; init; }

    /// <summary>Plays until the task of that id, or else the whole chain, is complete.</summary>
    public bool Play(long lastTask = long.MaxValue, double restartEvery = double.PositiveInfinity) =>
        PlayUntil(() => IsDone(lastTask), restartEvery);

    /// <summary>Goes on from the end of the chain until every isle is open, and comes home.</summary>
    public bool Explore(double restartEvery = double.PositiveInfinity)
    {
        var logbook = _logbook = new Logbook(deed =>
        {
            Console.WriteLine($"{game.Timestamp}     {deed}");
            _reachedAt = game.Elapsed;
            Noted?.Invoke(deed);
        });
        _player = new Autoplayer(game.Step, logbook, isPerson);
        return PlayUntil(() => Explorer.IsDone(logbook), restartEvery);
    }

    private bool PlayUntil(Func<bool> done, double restartEvery)
    {
        try
        {
            while (!game.Repeat(Turn, restartEvery, done))
            {
                Observe();
                game.Restart();
                _player = new Autoplayer(game.Step, _logbook, isPerson);
            }

            return true;
        }
        catch (PlayFailure failure)
        {
            var place = Scenes.Find<Player>()?.Node.Position;
            var pack = string.Join(", ", Pack.Items.Select(item => $"{Pack.Held(item)} {item}"));
            Console.Error.WriteLine(
                $"{game.Timestamp}  {failure.Message}\n  doing: {_player.Doing}\n  at: {place:0} in {Scenes.Active.Name}\n  holding: {pack}"
            );
            return false;
        }
    }

    private static bool IsDone(long lastTask) =>
        TutorUtils.GetFirstAccentedTask() is { } next && (next.id > lastTask || next.id == TutorUtils.tutorFinal);

    private void Turn()
    {
        _player.TakeTurn();
        if (IsVerbose)
            Console.WriteLine($"{game.Timestamp}      {Scenes.Find<Player>()?.Node.Position:0} {_player.Doing}");
        Observe();
    }

    private void Observe()
    {
        _questWatch.Look();
        if (TutorUtils.GetFirstAccentedTask() is not { } next)
        {
            _withoutTaskSince ??= game.Elapsed;
            if (game.Elapsed - _withoutTaskSince > WithoutTaskSeconds)
                throw new PlayFailure(NoTaskOpen(game.Elapsed - _withoutTaskSince.Value));
            return;
        }

        _withoutTaskSince = null;
        if (next.id > _reached)
        {
            foreach (
                var task in TutorUtils
                    .GetTasksList()
                    .Where(task => _reached >= 0 && task.id >= _reached && task.id < next.id)
            )
            {
                Console.WriteLine(
                    $"{game.Timestamp}  {task.id, 2} {task.SubTaskIdentifier}{(task.Modify == 0 ? "" : $" ({task.Modify})")}"
                );
                Completed?.Invoke(task);
            }

            (_reached, _reachedAt) = (next.id, game.Elapsed);
        }

        if (game.Elapsed - _reachedAt > StallSeconds)
            throw new PlayFailure($"Stalled on task {next.id}, {next.SubTaskIdentifier}.");
    }
}
