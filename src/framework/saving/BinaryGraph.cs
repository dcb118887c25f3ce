using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Brinefall.Framework.Saving;

/// <summary>
/// Object graphs in the MS-NRBF format: primitives, enumerations, strings, arrays, lists, dictionaries, and objects by
/// their fields. Reading builds only the types that the caller's type declares, and the registered ones.
/// </summary>
public static class BinaryGraph
{
    internal const string BoxedValue = "m_value";

    private static readonly List<Type> Registered = [];

    /// <summary>Allows <typeparamref name="T"/> wherever one of its base types or interfaces is declared.</summary>
    public static void Register<T>() => Registered.Add(typeof(T));

    public static byte[] Write<T>(T entity) =>
        new BinaryGraphWriter().Write(entity ?? throw new SerializationException("There is no entity to write."));

    /// <exception cref="SerializationException">The bytes are not a graph of that type.</exception>
    public static T Read<T>(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes));
            return (T)new BinaryGraphReader(elementBudget: bytes.Length).Build(root, typeof(T))!;
        }
        catch (Exception exception) when (exception is not SerializationException)
        {
            throw new SerializationException($"The bytes are not a graph of {typeof(T).Name}.", exception);
        }
    }

    internal static bool IsScalar(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(decimal)
        || type == typeof(DateTime)
        || type == typeof(TimeSpan);

    internal static bool IsCollection(Type type) =>
        type.IsSZArray
        || (
            type.IsGenericType
            && type.GetGenericTypeDefinition() is var open
            && (open == typeof(List<>) || open == typeof(Dictionary<,>))
        );

    internal static string NameOf(Type type) => TypeName.Parse(type.ToString()).FullName;

    /// <summary>The class that a record may be built as, where <paramref name="declared"/> is expected.</summary>
    internal static Type Allowed(string name, Type declared) =>
        Registered.Prepend(declared).FirstOrDefault(type => type.IsAssignableTo(declared) && NameOf(type) == name)
        ?? throw new SerializationException($"A {name} may not stand for a {declared.Name}.");

    /// <summary>The stored fields by member name; inherited ones carry their class's name.</summary>
    internal static List<(string Name, FieldInfo Field)> MembersOf(Type type)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        List<(string, FieldInfo)> members = [];
        for (var level = type; level is not null; level = level.BaseType)
        {
            var prefix = level == type ? "" : level.Name + "+";
            var stored = level.GetFields(Own).Where(field => !field.FieldType.IsAssignableTo(typeof(Delegate)));
            members.AddRange(stored.Select(field => (prefix + field.Name, field)));
        }

        return members;
    }

    /// <summary>A collection's items; a dictionary's keys and values take turns.</summary>
    internal static List<object?> ItemsOf(IEnumerable collection) =>
        collection is IDictionary map
            ? [.. map.Keys.Cast<object>().SelectMany(key => new[] { key, map[key] })]
            : [.. collection.Cast<object?>()];
}
