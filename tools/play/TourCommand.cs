namespace Brinefall.Tools;

/// <summary>Has the autoplayer play in the real window, and photographs what it comes across.</summary>
internal sealed class TourCommand : ICommand
{
    private const double SettleSeconds = 0.45;
    private const int EnemyLookFrames = 10;

    // Within a warning's time, which is never shorter than 0.8 s.
    private const double EnemySettleSeconds = 0.2;
    private const float WarningReach = 20;

    // The upgraded tool: by then the frost bites whoever leaves the warmth.
    private const long FrostBitesAfter = 7;

    // Half way up, with its jaws open.
    private const double SharkRiseSeconds = 0.6;

    public string Name => "tour";

    public string Usage => "DIR [--seed N] [--until TASK] [--data-dir DIR] [--size WxH] [--explore] [--dev]";

    public string Summary =>
        "Plays the chain in the window, and saves a picture of every task, scene, dialog and kind of enemy; --explore adds every chunk opened and machine emptied, --dev the developer dialog.";

    public bool Run(Arguments arguments)
    {
        var seed = arguments.Option("--seed", 1);
        var lastTask = arguments.Option("--until", long.MaxValue);
        var folder = arguments.Option("--data-dir");
        var explores = arguments.Flag("--explore");
        var isDeveloper = arguments.Flag("--dev");
        var size = LaunchOptions.ParseSize(arguments.Option("--size") ?? "540x960");
        var album = Directory.CreateDirectory(arguments.Required("The folder for the pictures")).FullName;
        arguments.End();

        using var window = new GameWindow(size, fullQuality: true);
        using var game = new Playthrough(seed, folder, window.Attach, isDeveloper: isDeveloper);
        HashSet<string> seen = [];
        PriorityQueue<string, double> planned = new();
        var taken = 0;

        game.Stepped += () =>
        {
            if (SceneryOf() is { } scenery)
                Plan($"scene-{Scenes.Active.Name}{scenery}", delay: 1.5);
            if (Scenes.Find<BasementEnterTrigger>() is { } door)
                Plan(Body.DistanceTo(door) < 6 ? "basement-entrance" : "basement-giver", SettleSeconds);
            if (Scenes.Find<DialogView>() is { } dialog)
                Plan($"dialog-{dialog.GetType().Name}", SettleSeconds);
            if (TutorUtils.GetFirstAccentedTask() is { } task && task.GetProgress() > 0)
                Plan($"task-{task.id:00}-{task.SubTaskIdentifier}", SettleSeconds);
            foreach (var enemy in Time.Frame % EnemyLookFrames == 0 ? Attackers() : [])
                Plan($"enemy-{enemy.Name.Replace(' ', '-')}", EnemySettleSeconds);
            if (Scenes.Find<PursuitingSharkController>() is not null)
                Plan("enemy-shark", SharkRiseSeconds);
            if (Scenes.FindAll<Cannon>().Exists(cannon => cannon._damageableSelector.SelectedNode is not null))
                Plan("cannon", EnemySettleSeconds);
            while (planned.TryPeek(out _, out var due) && game.Elapsed >= due)
                Png.Save(window.Capture(), Path.Combine(album, $"{++taken:000}-{planned.Dequeue()}.png"));
        };
        var run = new ChainRun(game);
        run.Completed += task => Plan($"task-{task.id:00}-{task.SubTaskIdentifier}", delay: 1);
        // A chunk once its clouds have gone, and anything else at once, before the hero walks off.
        run.Noted += deed => Plan($"isle-{deed.Replace(' ', '-')}", deed.StartsWith("opened") ? 1 : 0.1);
        // A death in the harbour asks in a dialog. Once the chain is done the harbour is all thawed, so the hero
        // walks out into the frost early on, as soon as it bites.
        var finished =
            run.Play(Math.Min(lastTask, FrostBitesAfter))
            && (lastTask <= FrostBitesAfter || (DieInTheFrost(game) && run.Play(lastTask)));

        // The dialogs that the chain never needs.
        if (finished)
            new Sightseer(new Body(new Pilot(game.Step), game.Step)).LookAround();
        finished = finished && (!explores || run.Explore());
        Png.Save(window.Capture(), Path.Combine(album, $"{++taken:000}-end.png"));
        return finished;

        void Plan(string name, double delay)
        {
            if (seen.Add(name))
                planned.Enqueue(name, game.Elapsed + delay);
        }
    }

    private static bool DieInTheFrost(Playthrough game)
    {
        const float Beyond = 4;
        const float Patience = 300;
        var body = new Body(new Pilot(game.Step), game.Step);
        // A tour that goes on from a save may start where there is no frost left, or in another scene.
        if (Scenes.Find<ZoneHandler>() is not { } frost)
            return true;
        var middle = frost._healthyZone.Node.Position;
        var cold = Enumerable
            .Range(0, 16)
            .Select(i =>
                middle + Quaternion.Euler(0, 22.5f * i, 0).Rotate(Vector3.Forward) * (frost.ZoneRadius + Beyond)
            )
            .Where(spot => body.CanReach(spot, within: 1))
            .Cast<Vector3?>()
            .FirstOrDefault();
        if (cold is not { } spot)
        {
            Console.Error.WriteLine("No way leads out into the frost.");
            return false;
        }

        body.Doing = "walking out into the frost";
        body.WalkTo(() => spot, within: 1);
        body.Wait(Patience, () => Pilot.Hero.IsDead);
        return Pilot.Hero.IsDead;
    }

    private static IEnumerable<Node> Attackers() =>
        Scenes
            .FindAll<Enemy>()
            .Where(ShowsItsAttack)
            .Select(enemy => enemy.Node)
            .Concat(
                Scenes
                    .FindAll<Pursuer>()
                    .Where(pursuer => pursuer.Node.Get<AttackProvider>() is { AttackInProgress: true })
                    .Select(pursuer => pursuer.Node)
            );

    /// <summary>In an attack, and showing its warning if its moves have any.</summary>
    private static bool ShowsItsAttack(Enemy enemy) =>
        enemy.EnemyComponents.Animation.Animator.CurrentState().Name is "Attack" or "Attack2" or "Ability"
        && (
            !Warns(enemy.EnemyCharacterSetup)
            || Scenes.Find<LaserBeam>() is not null
            || Scenes
                .FindAll<IndicatorHandler>()
                .Exists(warning => (warning.Node.Position - enemy.Node.Position).Flat.Length() < WarningReach)
        );

    private static bool Warns(EnemyCharacterSetup setup) =>
        setup
            .MoveSetSetup.AbilityChains.SelectMany(chain => chain.AbilitySetups)
            .Cast<BaseAbilitySetup>()
            .Concat(setup.AbilityContainerSetup.AbilitySetups)
            .Any(ability => ability.AbilityDataSetup.NeedPreparationIndicator);

    /// <summary>The basement has several sceneries, and each is worth a picture. Null while one is being chosen.</summary>
    private static string? SceneryOf() =>
        Scenes.Active.BuildIndex != (int)SceneName.Basement ? ""
        : Scenes.Find<Basement>() is { } basement ? $"-{basement.Node.Name.Replace(' ', '-')}"
        : null;
}
