namespace Brinefall.Game.Ui.Workbench;

/// <summary>Makes a blank setup, and registers it under a name.</summary>
public sealed class AssetCreator<T>
    where T : Asset, new()
{
    public T CreateAsset(string name)
    {
        var asset = new T();
        Assets.Register(name, () => asset);
        return asset;
    }
}
