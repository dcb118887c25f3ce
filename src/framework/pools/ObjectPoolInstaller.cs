/*
 * Picks a pool manager by what tells copies apart: the key a template reports, or its component
 * class. The AutoEditor methods return the variant with a named root per key while App.IsEditor
 * holds, and otherwise fall back on the plain method.
 */
namespace Brinefall.Framework;

/// <summary>Makes pool managers. Without a parent, a manager gets a new node of its own.</summary>
public static class ObjectPoolInstaller
{
    /// <summary>
    /// Expected number of distinct keys or classes, not of copies; going past it brings a warning,
    /// not a failure.
    /// </summary>
    private const int Capacity = 32;

    public static IObjectPoolManager Key(
        IFactoryGameObjects factory,
        Node? parent = null,
        int poolCapacity = Capacity
    ) => new ObjectPoolKeyManager(factory, OrNew(parent), poolCapacity);

    public static IObjectPoolManager KeyAutoEditor(
        IFactoryGameObjects factory,
        Node? parent = null,
        int poolCapacity = Capacity
    ) =>
        App.IsEditor
            ? new ObjectPoolKeyEditorSeparateManager(factory, OrNew(parent), poolCapacity)
            : Key(factory, parent, poolCapacity);

    public static IObjectPoolManager Type(
        IFactoryGameObjects factory,
        Node? parent = null,
        int poolCapacity = Capacity
    ) => new ObjectPoolTypeManager(factory, OrNew(parent), poolCapacity);

    public static IObjectPoolManager TypeAutoEditor(
        IFactoryGameObjects factory,
        Node? parent = null,
        int poolCapacity = Capacity
    ) =>
        App.IsEditor
            ? new ObjectPoolTypeEditorSeparateManager(factory, OrNew(parent), poolCapacity)
            : Type(factory, parent, poolCapacity);

    /// <summary>
    /// Two managers made without a parent get separate nodes.
    /// </summary>
    private static Node OrNew(Node? parent) => parent ?? Node.Create("Pool");
}
