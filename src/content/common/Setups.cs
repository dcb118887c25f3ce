namespace Brinefall.Content;

/// <summary>Registers assets at the paths where the game looks for them. Each is built when first asked for.</summary>
internal static class Setups
{
    public static void Register<T>(Func<T> build)
        where T : LoadableSetup<T> => Assets.Register($"Setups/{typeof(T).Name}", build);

    public static void Scene(SceneName name, Action<Scene> build) => Scenes.Register((int)name, name.ToString(), build);

    /// <inheritdoc cref="Scenes.RegisterInStages"/>
    public static void Scene(SceneName name, Func<Scene, IEnumerable<Action>> build) =>
        Scenes.RegisterInStages((int)name, name.ToString(), build);

    public static void Dialog<T>(Func<T> build)
        where T : DialogView => Assets.Register($"Dialogs/{typeof(T).Name}", build);
}
