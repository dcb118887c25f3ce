/*
 * Copies a tree in two passes: the constructor first makes a blank counterpart of each node and
 * component, then fills in their authored fields. By then every reference inside the tree has a
 * copy to point to, whatever the order. Copy picks a treatment from the value's run-time type and
 * looks in _copies first, so an object reached twice is copied once and cycles end.
 */
using System.Collections;
using System.Reflection;

namespace Brinefall.Engine;

/// <summary>Deep-copies one node tree, remapping the references inside it.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. The delegate takes the object to clone
    /// as its argument.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    private static readonly Dictionary<Type, Kind> Kinds = [];

    /// <summary>
    /// Keyed by identity, so two distinct objects that compare equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public Cloner(Node root)
    {
        List<SceneObject> originals = [];
        CopySkeleton(root, originals);
        foreach (var original in originals)
            CopyAuthoredFields(original, _copies[original]);
    }

    private enum Kind
    {
        Shared,
        Reference,
        Array,
        Dictionary,
        Collection,
        Constructible,
        Opaque,
    }

    /// <summary>
    /// Throws KeyNotFoundException for an object that was not in the copied tree.
    /// </summary>
    public T CopyOf<T>(T original)
        where T : SceneObject => (T)_copies[original];

    private static Kind KindOf(Type type) =>
        Kinds.TryGetValue(type, out var kind) ? kind : Kinds[type] = Classify(type);

    /// <summary>
    /// The order of the tests matters. List, Dictionary and HashSet must come before the namespace
    /// test, which would otherwise have both trees share them, as it does strings and other System
    /// classes.
    /// </summary>
    private static Kind Classify(Type type)
    {
        if (type.IsAssignableTo(typeof(SceneObject)))
            return Kind.Reference;
        if (type.IsArray)
            return Kind.Array;
        if (
            type.IsPrimitive
            || type.IsEnum
            || type.IsAssignableTo(typeof(Asset))
            || type.IsAssignableTo(typeof(Delegate))
        )
            return Kind.Shared;
        // A struct of plain numbers is shared as it is, while a tuple of an int and a Node is
        // Opaque, because the Node inside it may need remapping.
        if (type.IsValueType)
            return HoldsReferences(type) ? Kind.Opaque : Kind.Shared;
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (definition == typeof(Dictionary<,>))
            return Kind.Dictionary;
        if (definition == typeof(List<>) || definition == typeof(HashSet<>))
            return Kind.Collection;
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false)
            return Kind.Shared;
        return type.GetConstructor(Type.EmptyTypes) is null ? Kind.Opaque : Kind.Constructible;
    }

    /// <summary>
    /// Recurses through nested structs by way of KindOf. It ends because a struct cannot contain
    /// itself and primitives are classified before this is asked.
    /// </summary>
    private static bool HoldsReferences(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(field => !field.FieldType.IsValueType || KindOf(field.FieldType) != Kind.Shared);

    private Node CopySkeleton(Node original, List<SceneObject> originals)
    {
        var copy = Blank(original, originals);
        foreach (var component in original.Components)
            copy.Add(Blank(component, originals));
        foreach (var child in original.Children)
            copy.AddChild(CopySkeleton(child, originals));
        return copy;
    }

    private T Blank<T>(T original, List<SceneObject> originals)
        where T : SceneObject
    {
        originals.Add(original);
        // Needs a parameterless constructor, which may be private; without one CreateInstance
        // throws.
        return Remember(original, (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!);
    }

    private T Remember<T>(object original, T copy)
        where T : class
    {
        _copies[original] = copy;
        return copy;
    }

    private object? Copy(object? value)
    {
        if (value is null)
            return null;
        var kind = KindOf(value.GetType());
        if (kind == Kind.Shared)
            return value;
        // Must come before the switch: a scene object not found here lies outside the tree, so the
        // Reference case keeps pointing at the original.
        if (_copies.TryGetValue(value, out var known))
            return known;
        return kind switch
        {
            Kind.Reference => value,
            Kind.Array => CopyArray((Array)value),
            Kind.Dictionary => CopyDictionary((IDictionary)value),
            Kind.Collection => CopyCollection((IEnumerable)value),
            Kind.Constructible => CopyConstructible(value),
            _ => CopyOpaque(value),
        };
    }

    private void CopyAuthoredFields(object original, object copy)
    {
        foreach (var field in AuthoredFields.Of(original.GetType()))
            field.SetValue(copy, Copy(field.GetValue(original)));
    }

    private Array CopyArray(Array original)
    {
        // Remembered before its elements are copied, as in the other copying methods, so that an
        // array reachable from its own elements resolves to this copy.
        var copy = Remember(original, (Array)original.Clone());
        var element = original.GetType().GetElementType()!;
        // Clone has already copied such elements. The value type test is needed because object
        // counts as Shared, yet an object[] may hold nodes that must be remapped.
        if (element.IsValueType && KindOf(element) == Kind.Shared)
            return copy;
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(Copy(original.GetValue(i)), i);
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = Remember(original, (IDictionary)Activator.CreateInstance(original.GetType())!);
        // Keys are copied too, so a dictionary keyed by nodes of the tree ends up keyed by their
        // copies.
        foreach (DictionaryEntry entry in original)
            copy.Add(Copy(entry.Key)!, Copy(entry.Value));
        return copy;
    }

    private object CopyCollection(IEnumerable original)
    {
        var copy = Remember(original, Activator.CreateInstance(original.GetType())!);
        foreach (var item in original)
        {
            // HashSet does not implement IList, so its Add is found by reflection.
            if (copy is IList list)
                list.Add(Copy(item));
            else
                copy.GetType().GetMethod(nameof(HashSet<>.Add))!.Invoke(copy, [Copy(item)]);
        }

        return copy;
    }

    // The constructor runs, so that the copy's private collections and subscriptions are its own.
    private object CopyConstructible(object original)
    {
        var copy = Remember(original, Activator.CreateInstance(original.GetType())!);
        CopyAuthoredFields(original, copy);
        foreach (var field in AuthoredFields.RestOf(original.GetType()))
        {
            var value = field.GetValue(original);
            // Of the remaining fields, a private counter is carried over, but a private list or
            // delegate stays as the constructor made it.
            if (value is ValueType or string or SceneObject or Asset)
                field.SetValue(copy, Copy(value));
        }

        return copy;
    }

    // Structs, and classes whose constructor takes arguments: every field may have been authored.
    private object CopyOpaque(object original)
    {
        // No constructor runs. The shallow copy supplies a new object, or a new box for a struct,
        // whose fields are then replaced in place; transient fields are in neither list and keep
        // the shallow value.
        var copy = Remember(original, ShallowCopy(original));
        CopyAuthoredFields(original, copy);
        foreach (var field in AuthoredFields.RestOf(original.GetType()))
            field.SetValue(copy, Copy(field.GetValue(original)));
        return copy;
    }
}
