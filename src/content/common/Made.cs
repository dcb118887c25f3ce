using System.Runtime.CompilerServices;

namespace Brinefall.Content;

/// <summary>
/// Where in the content each thing was made. A builder takes its caller's file and line
/// (<c>[CallerFilePath] string file = "", [CallerLineNumber] int line = 0</c>), opens <see cref="By"/> with them, and
/// marks what it builds. A check then names the content's line, and so does a mistake found while building. A builder
/// that calls another marks the thing after it, so the place kept is the outermost call's: the content's own line.
/// </summary>
internal static class Made
{
    private static readonly ConditionalWeakTable<object, string> Places = new();

    [ThreadStatic]
    private static List<string>? _building;

    /// <summary>Until disposed, what goes wrong is told as happening at this place.</summary>
    public static Maker By(string file, int line)
    {
        var place = Place(file, line);
        (_building ??= []).Add(place);
        return new Maker(place);
    }

    /// <summary>As <see cref="By"/>, at the place kept for something already made: for a builder that goes on with it.</summary>
    public static Maker On(object thing)
    {
        var place = Of(thing) ?? "";
        (_building ??= []).Add(place);
        return new Maker(place);
    }

    /// <summary>The places of the builders at work now, the innermost first, or null outside them.</summary>
    public static string? Here =>
        _building?.Where(place => place.Length > 0).Reverse().Distinct().ToList() is [_, ..] places
            ? string.Join(" from ", places)
            : null;

    /// <summary>The place kept for the thing, or for the nearest node above it.</summary>
    public static string? Of(object thing)
    {
        if (Places.TryGetValue(thing, out var place))
            return place;
        for (var node = (thing as Component)?.Node ?? thing as Node; node is not null; node = node.Parent)
        {
            if (Places.TryGetValue(node, out place))
                return place;
        }
        return null;
    }

    public static T Mark<T>(T thing, string place)
        where T : class
    {
        if (place.Length > 0)
            Places.AddOrUpdate(thing, place);
        return thing;
    }

    private static string Place(string file, int line) => file.Length == 0 ? "" : $"{Path.GetFileName(file)}:{line}";

    /// <summary>A builder at work. What it marks is kept with its caller's place.</summary>
    public readonly struct Maker(string place) : IDisposable
    {
        public string Place => place;

        public T Mark<T>(T thing)
            where T : class => Made.Mark(thing, place);

        /// <summary>A mistake in what is being built, named with this place.</summary>
        public ContentException Mistake(string what) => new($"{what} ({Here ?? place})");

        public void Dispose() => _building?.RemoveAt(_building.Count - 1);
    }
}
