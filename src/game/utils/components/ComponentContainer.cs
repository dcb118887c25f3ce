/*
 * Keeps one object per type in a dictionary whose key is the type named when adding, not the
 * object's runtime type. The generic add takes its key from T and passes it to the two-argument
 * add, which replaces an earlier entry. A lookup must name that same type, as a base class or
 * interface is not searched.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game.Utils;

/// <summary>The parts of one object, each under the type by which it was added.</summary>
public sealed class ComponentContainer : IComponentContainer
{
    private readonly Dictionary<Type, object> _components = [];

    public IComponentContainer AddComponent<T>(T component)
        where T : class
    {
        AddComponent(component, typeof(T));
        return this;
    }

    public void AddComponent<T>(T component, Type type)
        where T : class => _components[type] = component;

    public T AddOrGetComponent<T>()
        where T : class, new()
    {
        if (!_components.ContainsKey(typeof(T)))
            AddComponent(new T());
        return GetComponent<T>();
    }

    /// <summary>
    /// Throws if nothing is stored under T; TryGetComponent returns false instead.
    /// </summary>
    public T GetComponent<T>()
        where T : class => (_components[typeof(T)] as T)!;

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = _components.GetValueOrDefault(typeof(T)) as T) is not null;

    /// <summary>Removes whatever is stored under <typeparamref name="T"/>.</summary>
    public void RemoveComponent<T>(T component)
        where T : class => _components.Remove(typeof(T));
}
