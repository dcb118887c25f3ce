namespace Brinefall.Engine;

internal sealed record SceneRecipe(int BuildIndex, string Name, Func<Scene, IEnumerable<Action>> Stages)
{
    public Scene Build()
    {
        var build = Begin();
        while (build.Advance()) { }
        return build.Scene;
    }

    public SceneBuild Begin() => new(new Scene(Name, BuildIndex), Stages);
}

/// <summary>A scene being built, a stage at a time: first the recipe's own call, then each stage it returns.</summary>
internal sealed class SceneBuild(Scene scene, Func<Scene, IEnumerable<Action>> recipe)
{
    private IEnumerator<Action>? _stages;
    private bool _isDone;

    public Scene Scene => scene;

    /// <summary>Builds the next stage; false once there is none left.</summary>
    public bool Advance()
    {
        if (_isDone)
            return false;
        if (_stages is null)
            _stages = recipe(scene).GetEnumerator();
        else if (_stages.MoveNext())
            _stages.Current();
        else
            _isDone = true;
        return !_isDone;
    }
}

/// <summary>Owns the loaded scenes and carries out loads between frames.</summary>
internal sealed class SceneDirector
{
    private const int NoBuildIndex = -1;

    public Action<Scene>? Loaded;
    public Action<Scene>? Replacing;
    public Action<Scene>? ActiveChanged;

    private readonly List<Scene> _loaded = [new Scene("Empty", NoBuildIndex).Activate()];
    private readonly Queue<SceneLoad> _requests = [];

    public SceneDirector() => App.Every(FramePhase.SceneLoading, AdvanceLoad);

    public SortedDictionary<int, SceneRecipe> Recipes { get; } = [];

    public Scene Active => _loaded[0];

    public Scene Persistent { get; } = new Scene("Persistent", NoBuildIndex).Activate();

    public IEnumerable<Scene> All => _loaded.Append(Persistent);

    public SceneRecipe Recipe(int buildIndex) =>
        Recipes.GetValueOrDefault(buildIndex) ?? throw new ArgumentException($"No scene has build index {buildIndex}.");

    public SceneRecipe Recipe(string name) =>
        Recipes.Values.FirstOrDefault(recipe => recipe.Name == name)
        ?? throw new ArgumentException($"No scene is named {name}.");

    public SceneLoad Request(SceneRecipe recipe, bool additive)
    {
        var load = new SceneLoad(recipe, additive);
        _requests.Enqueue(load);
        return load;
    }

    public void UnloadEverything()
    {
        foreach (var scene in All.ToList())
            scene.Unload();
    }

    private void AdvanceLoad()
    {
        if (!_requests.TryPeek(out var load))
            return;
        load.Progress = SceneLoad.ReadyProgress;
        if (load.Build is null && !load.Additive)
            Announce(Replacing, Active);

        // Built first: a recipe that throws then leaves the old scene running. A load that is held back builds a
        // stage a frame meanwhile, and the rest at once when it is let go.
        var build = load.Build ??= load.Recipe.Begin();
        try
        {
            if (!load.AllowActivation)
            {
                build.Advance();
                return;
            }

            while (build.Advance()) { }
        }
        catch
        {
            _requests.Dequeue();
            throw;
        }

        _requests.Dequeue();
        var scene = build.Scene;
        if (!load.Additive)
        {
            _loaded.ForEach(old => old.Unload());
            _loaded.Clear();
        }

        _loaded.Add(scene);
        scene.Activate();
        if (!load.Additive)
            Announce(ActiveChanged, scene);
        Announce(Loaded, scene);
        load.Finish(scene);
    }

    private static void Announce(Action<Scene>? listeners, Scene scene)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Journal.Guard(() => listener(scene));
    }
}
