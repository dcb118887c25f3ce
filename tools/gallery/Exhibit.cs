/*
 * Gathers what the marked classes can show by calling their static methods through reflection and
 * breaking the results down to nodes, sprites and clips. Find tests a method's name before calling
 * it, so what the filter leaves out is never built. The query is lazy: going through it twice
 * calls the methods and builds their results twice.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brinefall.Tools;

/// <summary>A model, a sprite or a sound from a class marked <see cref="ShowcaseAttribute"/>.</summary>
internal sealed record Exhibit(string Catalogue, string Name, object Subject)
{
    /// <summary>
    /// NonPublic lets internal methods in; the private ones it also brings are dropped in Find.
    /// </summary>
    private const BindingFlags Offered = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>Everything whose "Catalogue.Member" contains one of the filter's comma-separated words.</summary>
    public static IEnumerable<Exhibit> Find(string filter) =>
        from type in typeof(ShowcaseAttribute).Assembly.GetTypes()
        where type.IsDefined(typeof(ShowcaseAttribute))
        from method in type.GetMethods(Offered)
        where !method.IsPrivate && !method.IsGenericMethod && method.ReturnType != typeof(void)
        where !method.Name.StartsWith('<') && method.GetParameters().All(parameter => parameter.IsOptional)
        let name = method.Name.Replace("get_", "")
        where Matches($"{type.Name}.{name}", filter)
        from exhibit in Unpack(
            type.Name,
            name,
            method.Invoke(null, [.. method.GetParameters().Select(_ => Type.Missing)])
        )
        select exhibit;

    /// <summary>
    /// Words are not trimmed, so a space after a comma counts as part of the next word. An empty
    /// word is contained in any name and matches everything.
    /// </summary>
    public static bool Matches(string name, string filter) =>
        filter.Split(',').Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Calls itself until a node, sprite or clip is left; null and other values give nothing. A
    /// mesh is put on a new node and goes round again as a component. Labels and keys replace the
    /// name, while list items are numbered from 0, as in "Rock 0". Tables must be tried before
    /// plain sequences, or their keys would be lost.
    /// </summary>
    private static IEnumerable<Exhibit> Unpack(string catalogue, string name, object? value) =>
        value switch
        {
            Node or Sprite or AudioClip => [new Exhibit(catalogue, name, value)],
            Component component => Unpack(catalogue, name, component.Node),
            Mesh mesh => Unpack(catalogue, name, new Node(name).Add(new MeshRenderer { Mesh = mesh })),
            Prop prop => [.. Unpack(catalogue, name, prop.Mesh), .. Unpack(catalogue, name, prop.Icon)],
            ITuple and [var label, var subject] => Unpack(catalogue, $"{label}", subject),
            IDictionary table => table.Keys.Cast<object>().SelectMany(key => Unpack(catalogue, $"{key}", table[key])),
            IEnumerable items and not string => items
                .Cast<object>()
                .SelectMany((item, i) => Unpack(catalogue, $"{name} {i}", item)),
            _ => [],
        };
}
