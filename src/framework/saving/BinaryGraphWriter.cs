/*
 * Flattens an object graph into a single stream, breadth first. Write queues the root and then
 * empties the queue; as a record's members are written, IdOf numbers each object at first sight
 * and queues it, so the loop ends when everything reachable has its record. Scalars are written in
 * place instead of getting an id. Ids, queue, stream and library flag all belong to one graph, so
 * each graph needs a new writer.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Globalization;
using System.Runtime.Serialization;

namespace Brinefall.Framework.Saving;

/// <summary>Writes one graph. Every object and collection is a record of its own, which members refer to by id.</summary>
internal sealed class BinaryGraphWriter
{
    private const int RootId = 1;
    /// <summary>
    /// Object ids count up from 1, so the library's id at the far end stays clear of them.
    /// </summary>
    private const int LibraryId = int.MaxValue;
    private const byte AnyObjectMember = 2;
    private const byte BytePrimitive = 2;

    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _out;
    /// <summary>
    /// Compares by reference: equal but separate objects keep separate records, and a shared object
    /// keeps one.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> _unwritten = [];
    private bool _hasLibrary;

    public BinaryGraphWriter() => _out = new BinaryWriter(_stream);

    public byte[] Write(object root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, -1, 1, 0);
        // The table is still empty, so the root receives RootId, the id that the header has just
        // announced.
        IdOf(root);
        while (_unwritten.TryDequeue(out var value))
            WriteRecord(value, _ids[value]);
        Begin(SerializationRecordType.MessageEnd);
        return _stream.ToArray();
    }

    private int IdOf(object value)
    {
        // The count is read before the insert: the first value gets 1 + 0, the second 1 + 1. A
        // known value is not queued again, which is what ends cycles.
        if (_ids.TryAdd(value, RootId + _ids.Count))
            _unwritten.Enqueue(value);
        return _ids[value];
    }

    private void Begin(SerializationRecordType record, params int[] numbers)
    {
        _out.Write((byte)record);
        Array.ForEach(numbers, _out.Write);
    }

    private void WriteRecord(object value, int id)
    {
        var type = value.GetType();
        switch (value)
        {
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, id);
                _out.Write(text);
                break;
            // The runtime lets an sbyte[] match the byte[] pattern too; the exact type check sends
            // it on to be written item by item.
            case byte[] bytes when type == typeof(byte[]):
                Begin(SerializationRecordType.ArraySinglePrimitive, id, bytes.Length);
                _out.Write(BytePrimitive);
                _out.Write(bytes);
                break;
            case IEnumerable collection when BinaryGraph.IsCollection(type):
                var items = BinaryGraph.ItemsOf(collection);
                // A dictionary's length counts keys and values: three pairs are stored as 6 items.
                Begin(SerializationRecordType.ArraySingleObject, id, items.Count);
                items.ForEach(WriteMember);
                break;
            // One-dimensional arrays were taken by the cases above, so the arrays that arrive here
            // are multidimensional ones.
            case Array or Delegate:
                throw new SerializationException($"A {type.Name} cannot be saved.");
            // Only a scalar root gets here, because WriteMember writes other scalars in place. The
            // reader looks for the same member name.
            case var _ when BinaryGraph.IsScalar(type):
                WriteClass(id, type, [(BinaryGraph.BoxedValue, value)]);
                break;
            default:
                WriteClass(
                    id,
                    type,
                    BinaryGraph.MembersOf(type).ConvertAll(member => (member.Name, member.Field.GetValue(value)))
                );
                break;
        }
    }

    private void WriteClass(int id, Type type, List<(string Name, object? Value)> members)
    {
        // The library record must precede the first class that refers to it. It names that class's
        // assembly, and later classes reuse it; the reader matches type names alone.
        if (!_hasLibrary)
        {
            Begin(SerializationRecordType.BinaryLibrary, LibraryId);
            _out.Write(type.Assembly.GetName().Name!);
            _hasLibrary = true;
        }

        Begin(SerializationRecordType.ClassWithMembersAndTypes, id);
        _out.Write(BinaryGraph.NameOf(type));
        _out.Write(members.Count);
        members.ForEach(member => _out.Write(member.Name));
        // Declares each member as a plain object, so the type travels with the value: a typed
        // primitive, a reference or a null. All names come first, then all types, then the values.
        members.ForEach(_ => _out.Write(AnyObjectMember));
        _out.Write(LibraryId);
        members.ForEach(member => WriteMember(member.Value));
    }

    private void WriteMember(object? value)
    {
        // An enumeration goes out as its underlying number: DayOfWeek.Wednesday is written as the
        // int 3, and the reader turns it back with Enum.ToObject.
        if (value is null)
            Begin(SerializationRecordType.ObjectNull);
        else if (BinaryGraph.IsScalar(value.GetType()))
            WriteScalar(value is Enum choice ? Convert.ChangeType(choice, choice.GetTypeCode()) : value);
        else
            Begin(SerializationRecordType.MemberReference, IdOf(value));
    }

    // The codes are the format's own numbers for the primitive types.
    private void WriteScalar(object value)
    {
        (byte Code, Action Write) scalar = value switch
        {
            bool flag => (1, () => _out.Write(flag)),
            byte number => (2, () => _out.Write(number)),
            char letter => (3, () => _out.Write(letter)),
            decimal number => (5, () => _out.Write(number.ToString(CultureInfo.InvariantCulture))),
            double number => (6, () => _out.Write(number)),
            short number => (7, () => _out.Write(number)),
            int number => (8, () => _out.Write(number)),
            long number => (9, () => _out.Write(number)),
            sbyte number => (10, () => _out.Write(number)),
            float number => (11, () => _out.Write(number)),
            TimeSpan span => (12, () => _out.Write(span.Ticks)),
            DateTime moment => (13, () => _out.Write(moment.Ticks | ((long)moment.Kind << 62))),
            ushort number => (14, () => _out.Write(number)),
            uint number => (15, () => _out.Write(number)),
            ulong number => (16, () => _out.Write(number)),
            _ => throw new SerializationException($"A {value.GetType().Name} cannot be saved."),
        };
        // The switch has only chosen a code and a deferred write, since both bytes must precede
        // the value; an unsupported primitive such as nint throws before this record begins. A
        // DateTime carries its Kind above the ticks, which stay below 1 << 62: Utc, being 1, sets
        // bit 62.
        Begin(SerializationRecordType.MemberPrimitiveTyped);
        _out.Write(scalar.Code);
        scalar.Write();
    }
}
