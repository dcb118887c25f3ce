using System.Reflection;

namespace Brinefall.Engine;

/// <summary>Tells the fields that content sets from those that hold run-time state.</summary>
public static class AuthoredFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, (FieldInfo[] Authored, FieldInfo[] Other)> Cache = [];

    /// <summary>Public and internal fields, those behind properties that others can set, and the marked ones.</summary>
    public static FieldInfo[] Of(Type type) => Split(type).Authored;

    /// <summary>The property that the compiler made this field for, if any.</summary>
    public static PropertyInfo? PropertyOf(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : null;

    internal static FieldInfo[] RestOf(Type type) => Split(type).Other;

    private static (FieldInfo[] Authored, FieldInfo[] Other) Split(Type type)
    {
        if (Cache.TryGetValue(type, out var known))
            return known;
        return Cache[type] = Sort(type);
    }

    private static (FieldInfo[] Authored, FieldInfo[] Other) Sort(Type type)
    {
        List<FieldInfo> fields = [];
        for (var level = type; level is not null; level = level.BaseType)
            fields.AddRange(level.GetFields(Declared).Where(field => !field.IsDefined(typeof(TransientAttribute))));
        var isPlain = !type.IsAssignableTo(typeof(SceneObject));
        var sorted = fields.ToLookup(field => IsAuthored(field, isPlain));
        return ([.. sorted[true]], [.. sorted[false]]);
    }

    private static bool IsAuthored(FieldInfo field, bool onPlainObject)
    {
        if (
            field.IsPublic
            || field.IsAssembly
            || field.IsFamilyOrAssembly
            || field.IsDefined(typeof(AuthoredAttribute))
        )
            return true;
        if (PropertyOf(field) is not { } property)
            return false;

        // A plain object's get-only property holds what its constructor was given.
        var accessor = property.SetMethod ?? (onPlainObject ? property.GetMethod : null);
        return accessor is { IsPublic: true } or { IsAssembly: true } or { IsFamilyOrAssembly: true };
    }
}
