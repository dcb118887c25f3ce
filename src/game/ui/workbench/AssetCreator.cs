namespace Brinefall.Game.Ui.Workbench;

/// <summary>Makes a blank setup, and registers it under a name.</summary>
public sealed class AssetCreator<T>
    where T : Asset, new()
{
    /// <param name="path">Where an editor would file it; a running game keeps its setups by name only.</param>
    /// <param name="name">The name it is registered under.</param>
    public T CreateAsset(string path, string name)
    {
        var asset = new T();
        Assets.Register(name, () => asset);
        return asset;
    }
}
