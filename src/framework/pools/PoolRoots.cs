/*
 * Creates the nodes that hold idle copies and, for the editor managers, caches one by Key; the
 * first poolable seen with a key fixes its root's parent and whether it gets UI components.
 */
namespace Brinefall.Framework;

/// <summary>The nodes under which idle copies wait, one for each key.</summary>
internal sealed class PoolRoots
{
    private readonly Dictionary<string, Node> _byKey = [];

    public static Node Create(IFactoryGameObjects factory, Node parent, bool forUi) =>
        factory.InstantiateEmpty(parent, forUi ? [typeof(UiNode), typeof(Canvas), typeof(UiScaler)] : []);

    public Node For(IPoolable poolable, IFactoryGameObjects factory, Node parent)
    {
        if (_byKey.TryGetValue(poolable.Key, out var root))
            return root;
        root = Create(factory, parent, poolable.IsUiElement);
        // The count is read before the insert, so the first root is numbered [0].
        root.Name = $"[{_byKey.Count}] {poolable.Key}";
        return _byKey[poolable.Key] = root;
    }
}
