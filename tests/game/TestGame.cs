using Brinefall.Tools;

namespace Brinefall.Tests;

/// <summary>The whole game, headless, played through the pointer.</summary>
internal sealed class TestGame : TestApp
{
    private readonly Action? _install;

    private TestGame(int seed, Action? install, bool isDeveloper = false)
        : base(seed, isDeveloper)
    {
        _install = install;
        Pilot = new Pilot(() => Step());
        Boot();
    }

    public Pilot Pilot { get; }

    public Player Hero => Pilot.Hero;

    public SceneName Scene => (SceneName)Scenes.Active.BuildIndex;

    /// <summary>A new game in the real harbour. <paramref name="install"/> may replace content, at every start.</summary>
    public static TestGame Start(int seed = 1, Action? install = null) => new(seed, install);

    /// <summary>A new game in the real harbour, started as with --dev.</summary>
    public static TestGame StartAsDeveloper() => new(seed: 1, install: null, isDeveloper: true);

    /// <summary>A new game in which an empty yard, with the hero at the origin, stands in for the harbour.</summary>
    public static TestGame Start(Action<Location> furnish, params (ItemName Item, double Count)[] holding)
    {
        var game = new TestGame(
            seed: 1,
            () => Setups.Scene(SceneName.City_Preview, scene => furnish(Location.Yard(scene, Biomes.Nature).Location))
        );
        game.Give(holding);
        return game;
    }

    public override void Restart(TimeSpan closedFor = default)
    {
        base.Restart(closedFor);
        Boot();
    }

    /// <summary>Ends the process with no chance to save, and starts it again.</summary>
    public void Crash()
    {
        var now = Clock.UtcNow;
        App.Halt();
        StartAt(now);
        Boot();
    }

    public void Travel(SceneName scene)
    {
        var left = Scenes.Active;
        new SceneLoader().LoadScene((int)scene);
        RunUntil(() => Scenes.Active != left);
        Run(0.6f);
    }

    public void Give(params (ItemName Item, double Count)[] items)
    {
        foreach (var (item, count) in items)
            Services.Inventory.Add(item, count);
    }

    /// <summary>Completes and claims the chain up to that task without doing anything, and lets the camera return.</summary>
    public void SkipTasksThrough(SubTaskIdentifier last)
    {
        while (TutorUtils.GetFirstAccentedTask() is { } task && task.id <= TaskChain.IdOf(last))
        {
            DebugDialog.CompleteCurentStepTutor();
            Run(1);
            if (TutorUtils.GetFirstAccentedTask()!.id == task.id)
                Click(Find<TutorController>()._btnTask);
        }

        Run(8);
    }

    public double Held(ItemName item) => Services.Inventory.GetItemCount(item);

    /// <summary>What a restart would find.</summary>
    public double Saved(ItemName item) =>
        Services.Data.InventoryModel.GetInventoryLogic(InventoryOwner.Player).GetByID(item).c;

    /// <summary>The first such component, an active one if there is any.</summary>
    public T Find<T>()
        where T : class =>
        Scenes.Find<T>()
        ?? Scenes.Find<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public void WalkTo<T>(float within = 1)
        where T : Component => WalkTo(Find<T>().Node, within);

    public void WalkTo(Node node, float within = 1) => WalkTo(() => node.Position, within);

    public void WalkTo(Vector3 point, float within = 1) => WalkTo(() => point, within);

    /// <summary>Waits until the pointer can reach the control, and clicks it.</summary>
    public void Click(UiControl control)
    {
        RunUntil(() => Pilot.CanClick(control), timeout: 5);
        Pilot.Click(control);
    }

    /// <summary>Whether any source plays one of the sound's clips, whichever was drawn.</summary>
    public static bool IsHeard(SoundType type)
    {
        var clips = SoundBook.All.First(sound => sound.Type == type).SoundInfo.AudioClips.Select(clip => clip.Name);
        return Scenes
            .FindAll<AudioSource>()
            .Exists(source => source is { IsPlaying: true, Clip: { } clip } && clips.Contains(clip.Name));
    }

    /// <summary>Waits for the dialog to open and come to rest.</summary>
    public T Dialog<T>()
        where T : DialogView
    {
        RunUntil(() => Services.Dialogs.TryGetDialog<T>(out _), timeout: 10);
        Run(0.4f);
        return (T)Services.Dialogs.GetDialog(typeof(T))!;
    }

    private void WalkTo(Func<Vector3> target, float within) =>
        Assert.True(Pilot.WalkTo(target, within), $"The hero is at {Hero.Node.Position}, and cannot reach {target()}.");

    private void Boot()
    {
        GameContent.Install();
        _install?.Invoke();
        Scenes.Load((int)SceneName.Loader);
        RunUntil(() => Scene == SceneName.City_Preview, timeout: 5);
        Run(0.6f);
    }
}
