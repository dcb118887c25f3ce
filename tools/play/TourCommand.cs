namespace Brinefall.Tools;

/// <summary>Has the autoplayer play in the real window, and photographs what it comes across.</summary>
internal sealed class TourCommand : ICommand
{
    private const double SettleSeconds = 0.45;
    private const int EnemyLookFrames = 10;

    public string Name => "tour";

    public string Usage => "DIR [--seed N] [--until TASK] [--data-dir DIR] [--explore]";

    public string Summary =>
        "Plays the chain in the window, and saves a picture of every task, scene, dialog and kind of enemy; --explore adds every chunk opened and machine emptied.";

    public bool Run(Arguments arguments)
    {
        var seed = arguments.Option("--seed", 1);
        var lastTask = arguments.Option("--until", long.MaxValue);
        var folder = arguments.Option("--data-dir");
        var explores = arguments.Flag("--explore");
        var album = Directory.CreateDirectory(arguments.Required("The folder for the pictures")).FullName;
        arguments.End();

        using var window = new GameWindow((540, 960), fullQuality: true);
        using var game = new Playthrough(seed, folder, window.Attach);
        HashSet<string> seen = [];
        PriorityQueue<string, double> planned = new();
        var taken = 0;

        game.Stepped += () =>
        {
            Plan($"scene-{Scenes.Active.Name}", delay: 1.5);
            if (Scenes.Find<BasementEnterTrigger>() is { } door)
                Plan(Body.DistanceTo(door) < 6 ? "basement-entrance" : "basement-giver", SettleSeconds);
            if (Scenes.Find<DialogView>() is { } dialog)
                Plan($"dialog-{dialog.GetType().Name}", SettleSeconds);
            if (TutorUtils.GetFirstAccentedTask() is { } task && task.GetProgress() > 0)
                Plan($"task-{task.id:00}-{task.SubTaskIdentifier}", SettleSeconds);
            foreach (var enemy in Time.Frame % EnemyLookFrames == 0 ? Scenes.FindAll<Enemy>().Where(IsAttacking) : [])
                Plan($"enemy-{enemy.Node.Name.Replace(' ', '-')}", SettleSeconds);
            while (planned.TryPeek(out _, out var due) && game.Elapsed >= due)
                Png.Save(window.Capture(), Path.Combine(album, $"{++taken:000}-{planned.Dequeue()}.png"));
        };
        var run = new ChainRun(game);
        run.Completed += task => Plan($"task-{task.id:00}-{task.SubTaskIdentifier}", delay: 1);
        // A chunk once its clouds have gone, and anything else at once, before the hero walks off.
        run.Noted += deed => Plan($"isle-{deed.Replace(' ', '-')}", deed.StartsWith("opened") ? 1 : 0.1);
        var finished = run.Play(lastTask) && (!explores || run.Explore());
        Png.Save(window.Capture(), Path.Combine(album, $"{++taken:000}-end.png"));
        return finished;

        void Plan(string name, double delay)
        {
            if (seen.Add(name))
                planned.Enqueue(name, game.Elapsed + delay);
        }
    }

    private static bool IsAttacking(Enemy enemy) =>
        enemy.EnemyComponents.Animation.Animator.CurrentState().Name is "Attack" or "Attack2" or "Ability";
}
