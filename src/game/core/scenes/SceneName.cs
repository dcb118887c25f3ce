namespace Brinefall.Game;

/// <summary>The scenes. Each value is also the scene's build index, and is stored in the progress.</summary>
public enum SceneName
{
    Loader,
    City_Preview,
    Prison,
    Main,
    Main_2,
    Basement,
    BossFight,
    EnemiesFight,
    ResourceMiningStickman,
    ResourceMiningStickmanInClothes,
    FinalLocationTest,
}

/// <summary>The build index of each scene.</summary>
public sealed class SceneFactorySetup : LoadableSetup<SceneFactorySetup>, IFactory<int, SceneName>
{
    internal Dictionary<SceneName, int> _scenes = [];

    public int GetFactoryValue(SceneName sceneName) => _scenes[sceneName];
}
