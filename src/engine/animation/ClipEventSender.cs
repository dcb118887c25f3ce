/*
 * Delivers a clip event to a node's components by calling the instance method of the same name on
 * each. Send looks up the receiver for the component's type in a shared table, which Find fills by
 * reflection on first need. A component without a matching method is passed over.
 */
using System.Reflection;

namespace Brinefall.Engine;

/// <summary>Delivers a clip's event to the methods that bear its name.</summary>
internal static class ClipEventSender
{
    /// <summary>
    /// A null entry records that the type has no such method, so reflection does not search for it
    /// again.
    /// </summary>
    private static readonly Dictionary<(Type Type, string Name, bool HasArgument), Receiver?> Receivers = [];

    public static void Send(ClipEvent mark, Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            var key = (component.GetType(), mark.Name, mark.Argument is not null);
            if (!Receivers.TryGetValue(key, out var receiver))
                Receivers[key] = receiver = Find(component.GetType(), mark);
            try
            {
                receiver?.Call(component, mark.Argument);
            }
            catch (Exception exception)
            {
                Journal.Exception(exception, component);
            }
        }
    }

    /// <summary>
    /// Only the number of parameters is compared; among overloads that fit, the first found gets
    /// the event.
    /// </summary>
    private static Receiver? Find(Type type, ClipEvent mark) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method =>
                method.Name == mark.Name && method.GetParameters().Length == (mark.Argument is null ? 0 : 1)
            )
            .Select(method => new Receiver(
                MethodInvoker.Create(method),
                method.GetParameters().FirstOrDefault()?.ParameterType
            ))
            .FirstOrDefault();

    private sealed record Receiver(MethodInvoker Method, Type? Parameter)
    {
        public void Call(Component component, object? argument)
        {
            // An enum argument may be given as its number and is converted here; Parameter is set
            // because Find matched a one-parameter method.
            if (argument is null)
                Method.Invoke(component);
            else
                Method.Invoke(component, Parameter!.IsEnum ? Enum.ToObject(Parameter, argument) : argument);
        }
    }
}
