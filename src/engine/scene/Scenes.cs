namespace Brinefall.Engine;

/// <summary>The table of scenes, their loading, and searches through the loaded ones.</summary>
public static class Scenes
{
    /// <summary>Raised after the new scene's components have been created and enabled, before they start.</summary>
    public static event Action<Scene>? Loaded
    {
        add => Director.Loaded += value;
        remove => Director.Loaded -= value;
    }

    /// <summary>
    /// Raised with the active scene when a scene that is to replace it begins to be built, while it still stands.
    /// </summary>
    public static event Action<Scene>? Replacing
    {
        add => Director.Replacing += value;
        remove => Director.Replacing -= value;
    }

    /// <summary>Raised with the new active scene, just before <see cref="Loaded"/>.</summary>
    public static event Action<Scene>? ActiveChanged
    {
        add => Director.ActiveChanged += value;
        remove => Director.ActiveChanged -= value;
    }

    public static Scene Active => Director.Active;

    /// <summary>Holds the nodes that are kept across scene loads.</summary>
    public static Scene Persistent => Director.Persistent;

    /// <summary>True while the old scene is being torn down.</summary>
    public static bool IsUnloading => !Director.Active.IsLive;

    public static IReadOnlyCollection<int> BuildIndices => Director.Recipes.Keys;

    private static SceneDirector Director => App.Service<SceneDirector>();

    /// <summary>Sets the recipe for a build index. <paramref name="build"/> runs at every load, before any callback.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build) =>
        RegisterInStages(
            buildIndex,
            name,
            scene =>
            {
                build(scene);
                return [];
            }
        );

    /// <summary>
    /// Sets a recipe that builds part of the scene, and returns the stages that build the rest, in order. While a load
    /// is held back, as behind a loading bar, it builds one stage a frame; otherwise all of them at once.
    /// </summary>
    public static void RegisterInStages(int buildIndex, string name, Func<Scene, IEnumerable<Action>> build) =>
        Director.Recipes[buildIndex] = new SceneRecipe(buildIndex, name, build);

    public static bool Has(string name) => Director.Recipes.Values.Any(recipe => recipe.Name == name);

    /// <summary>Builds a scene without bringing it to life, for checks and previews.</summary>
    public static Scene Build(int buildIndex) => Director.Recipe(buildIndex).Build();

    /// <summary>Loads at the end of the frame, unless the returned load is told to wait.</summary>
    public static SceneLoad Load(int buildIndex, bool additive = false) =>
        Director.Request(Director.Recipe(buildIndex), additive);

    /// <inheritdoc cref="Load(int, bool)"/>
    public static SceneLoad Load(string name, bool additive = false) =>
        Director.Request(Director.Recipe(name), additive);

    /// <summary>The first such component in the loaded scenes, in hierarchy order.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Director
            .All.SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.ActiveSelf)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Director.All.SelectMany(scene => scene.FindAll<T>(includeInactive))];

    public static Node? FindByName(string name) => ActiveNodes().FirstOrDefault(node => node.Name == name);

    public static Node? FindByTag(string tag) => FindAllByTag(tag).FirstOrDefault();

    public static IEnumerable<Node> FindAllByTag(string tag) => ActiveNodes().Where(node => node.Tag == tag);

    private static IEnumerable<Node> ActiveNodes() =>
        Director
            .All.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree())
            .Where(node => node.ActiveInHierarchy);
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    public const float ReadyProgress = 0.9f;

    private readonly TaskCompletionSource<Scene> _done = new();

    internal SceneLoad(SceneRecipe recipe, bool additive) => (Recipe, Additive) = (recipe, additive);

    /// <summary>Raised after <see cref="Scenes.Loaded"/>.</summary>
    public event Action? Completed;

    /// <summary>
    /// While false, the load waits at <see cref="ReadyProgress"/> and the old scene runs on, as the new one is built.
    /// </summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    public Task<Scene> Task => _done.Task;

    internal SceneRecipe Recipe { get; }

    /// <summary>Begun at the first frame of the load.</summary>
    internal SceneBuild? Build { get; set; }

    internal bool Additive { get; }

    internal void Finish(Scene scene)
    {
        Progress = 1;
        Journal.Guard(Completed);
        _done.SetResult(scene);
    }
}
