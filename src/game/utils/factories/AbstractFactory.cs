namespace Brinefall.Game.Utils;

/// <summary>Spawns pooled copies of the templates in a table, which is loaded at the first lookup and then held.</summary>
public abstract class AbstractFactory<TFactoryType, TFactoryValue> : IDisposable
    where TFactoryValue : Component
{
    private IFactory<TFactoryValue?, TFactoryType>? _factory;

    /// <summary>The template itself, not a copy.</summary>
    public TFactoryValue? GetFactoryItem(TFactoryType type) => (_factory ??= GetSetup()).GetFactoryValue(type);

    /// <summary>Unrotated, unless <paramref name="useDefaultRotation"/> asks for the template's rotation.</summary>
    public TFactoryValue? SpawnFactoryItem(TFactoryType type, Vector3 spawnPoint, bool useDefaultRotation = false) =>
        GetFactoryItem(type) is { } template
            ? Pool.Spawn(template, spawnPoint, useDefaultRotation ? template.Node.Rotation : Quaternion.Identity)
            : null;

    /// <summary>With <paramref name="onlySpawnParentPosition"/> the copy starts at the parent and does not follow it.</summary>
    public TFactoryValue? SpawnFactoryItem(TFactoryType type, Node parent, bool onlySpawnParentPosition = false)
    {
        if (GetFactoryItem(type) is not { } template)
            return null;
        var copy = Pool.Spawn(template, parent);
        if (onlySpawnParentPosition)
            copy.Node.SetParent(null);
        return copy;
    }

    public virtual void Dispose() => ReleaseSetup();

    protected abstract IFactory<TFactoryValue?, TFactoryType> GetSetup();

    protected abstract void ReleaseSetup();
}
