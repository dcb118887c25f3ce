/*
 * Reads a command's words by using them up: a call that finds its word takes it off one shared
 * list, so End can refuse whatever nobody asked for. Options go first because Next gives up at a
 * leading "--" and does not skip past it. Typed values are parsed in the invariant culture, and
 * bad input of any kind ends in a StartupException.
 */
using System.Globalization;

namespace Brinefall.Tools;

/// <summary>A command's arguments. Take the options first, then the plain words, then call <see cref="End"/>.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> _words = [.. words];

    public bool Flag(string name) => _words.Remove(name);

    public string? Option(string name)
    {
        // With "--pictures out --memory", at is 0, "out" is returned and "--memory" stays. If the
        // option is repeated, its second pair stays for End to refuse.
        var at = _words.IndexOf(name);
        if (at < 0)
            return null;
        var value = _words.ElementAtOrDefault(at + 1) ?? throw new StartupException($"{name} needs a value.");
        _words.RemoveRange(at, 2);
        return value;
    }

    public T Option<T>(string name, T fallback)
        where T : IParsable<T> => Option(name) is { } text ? Parse<T>(text, name) : fallback;

    public string? Next()
    {
        if (_words is not [var word, ..] || word.StartsWith("--", StringComparison.Ordinal))
            return null;
        _words.RemoveAt(0);
        return word;
    }

    public string Required(string what) => Next() ?? throw new StartupException($"{what} is missing.");

    public T Required<T>(string what)
        where T : IParsable<T> => Parse<T>(Required(what), what);

    public void End()
    {
        if (_words is [var word, ..])
            throw new StartupException($"Unknown argument \"{word}\".");
    }

    private static T Parse<T>(string text, string what)
        where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new StartupException($"\"{text}\" will not do for {what}.");
}
