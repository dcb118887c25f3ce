using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game;

/// <summary>A configuration table, looked up by key.</summary>
public interface IFactory<out TFactoryValue, in TFactoryType>
{
    TFactoryValue? GetFactoryValue(TFactoryType factoryType);
}

/// <summary>An object's registry of its parts, keyed by type.</summary>
public interface IComponentContainer
{
    IComponentContainer AddComponent<T>(T component)
        where T : class;

    T AddOrGetComponent<T>()
        where T : class, new();

    bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class;

    T GetComponent<T>()
        where T : class;

    void RemoveComponent<T>(T component)
        where T : class;
}
