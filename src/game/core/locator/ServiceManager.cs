/*
 * Maps a type to one service object, with Register keeping the first entry and Rebind overwriting
 * it; both reject an object that is not an instance of its key type.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game;

/// <summary>One container's services, by type.</summary>
public sealed class ServiceManager
{
    private readonly Dictionary<Type, object> _services = [];

    public IEnumerable<object> RegisteredServices => _services.Values;

    public bool TryGet<T>([NotNullWhen(true)] out T? service)
        where T : class => (service = _services.GetValueOrDefault(typeof(T)) as T) is not null;

    /// <summary>The first service of a type stays.</summary>
    public void Register(Type type, object service)
    {
        // Checked runs before TryAdd, so a service of the wrong type throws even when the type is
        // already taken.
        if (!_services.TryAdd(type, Checked(type, service)))
            Journal.Info($"ServiceManager.Register: Service of type {type.FullName} already registered");
    }

    public void Rebind(Type type, object service) => _services[type] = Checked(type, service);

    /// <summary>
    /// Null is an instance of no type, so it throws too.
    /// </summary>
    private static object Checked(Type type, object service) =>
        type.IsInstanceOfType(service)
            ? service
            : throw new ArgumentException("Type of service does not match type of service interface", nameof(service));
}
