/*
 * Rebuilds a graph by walking the declared types alongside the decoded records. Build settles one
 * value and hands arrays and classes to BuildArray and BuildObject, which call Build again for
 * each item or field. The table of built objects and the element budget span the whole graph, so a
 * reader serves one graph only.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Brinefall.Framework.Saving;

/// <summary>Turns decoded records into the objects that were asked for, and nothing else.</summary>
/// <param name="elementBudget">No honest graph has more items than bytes; a few bytes could claim billions.</param>
internal sealed class BinaryGraphReader(long elementBudget)
{
    private readonly Dictionary<SerializationRecordId, object> _built = [];

    public object? Build(object? raw, Type declared)
    {
        // Nesting in the data becomes recursion here. This throws an exception that Read can wrap,
        // whereas a real stack overflow would end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        var value = raw switch
        {
            PrimitiveTypeRecord primitive => Build(primitive.Value, type),
            SerializationRecord record when _built.TryGetValue(record.Id, out var known) => known,
            ArrayRecord array => BuildArray(array, type),
            ClassRecord boxed when BinaryGraph.IsScalar(type) => Build(boxed.GetRawValue(BinaryGraph.BoxedValue), type),
            ClassRecord record => BuildObject(record, BinaryGraph.Allowed(record.TypeName.FullName, type)),
            not null when type.IsEnum => Enum.ToObject(type, raw),
            _ => raw,
        };
        // Null fits a reference type or a Nullable, where type differs from declared. Nothing is
        // converted: a stored long does not fit an int field.
        var fits = value is null ? !declared.IsValueType || type != declared : type.IsInstanceOfType(value);
        return fits
            ? value
            : throw new SerializationException($"The graph has no {declared.Name} where one is expected.");
    }

    private object BuildObject(ClassRecord record, Type type)
    {
        // Setting a list's private fields straight from the data could leave its size and its
        // array at odds.
        if (BinaryGraph.IsCollection(type) || type == typeof(string))
            throw new SerializationException($"A {type.Name} is not stored by its fields.");
        // Entered before the fields are read, so a member that points back finds this instance. No
        // constructor runs: a field without a stored member keeps its type's default.
        var value = _built[record.Id] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (name, field) in BinaryGraph.MembersOf(type).Where(member => record.HasMember(member.Name)))
            field.SetValue(value, Build(record.GetRawValue(name), field.FieldType));
        return value;
    }

    private object BuildArray(ArrayRecord record, Type type)
    {
        // Charged before any items are allocated. With 100 bytes of input, arrays of 60 and 50
        // items leave 40, then -10, and the second is refused.
        if (!BinaryGraph.IsCollection(type) || (elementBudget -= record.Lengths[0]) < 0)
            throw new SerializationException($"The graph's array cannot be a {type.Name}.");
        if (record is SZArrayRecord<byte> bytes)
            return _built[record.Id] = bytes.GetArray();

        var items = ((SZArrayRecord<SerializationRecord>)record).GetArray();
        var collection = _built[record.Id] = type.IsArray
            ? Array.CreateInstanceFromArrayType(type, items.Length)
            : Activator.CreateInstance(type)!;
        var itemTypes = type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments;
        // Steps by 2 for a dictionary: six items give pairs at 0, 2 and 4. A missing last value or
        // a repeated key throws, and Read wraps the exception.
        for (var i = 0; i < items.Length; i += itemTypes.Length)
        {
            var item = Build(items[i], itemTypes[0]);
            if (collection is Array array)
                array.SetValue(item, i);
            else if (collection is IDictionary map)
                map.Add(item!, Build(items[i + 1], itemTypes[1]));
            else
                ((IList)collection).Add(item);
        }

        return collection;
    }
}
