using System.Runtime.CompilerServices;

namespace Brinefall.Content;

/// <summary>Templates and setups that many things refer to, built once for the run.</summary>
internal static class Shared
{
    /// <summary>
    /// One value for each place in the code that calls this, and for each <paramref name="variant"/> there. What
    /// goes wrong while it is built is told with the name of what was being built, such as a breed of enemy.
    /// </summary>
    public static T Once<T>(
        Func<T> build,
        object? variant = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0,
        [CallerMemberName] string member = ""
    )
        where T : class
    {
        var built = App.Service<Store>().Built;
        var key = (file, line, variant);
        return (T)(built.GetValueOrDefault(key) ?? (built[key] = Build(build, member, file, line)));
    }

    private static T Build<T>(Func<T> build, string member, string file, int line)
        where T : class
    {
        using var made = Made.By(file, line);
        try
        {
            return made.Mark(build());
        }
        catch (Exception failure) when (failure is not ContentException)
        {
            throw new ContentException($"{member} ({Path.GetFileName(file)}:{line}): {failure.Message}", failure);
        }
    }

    private sealed class Store
    {
        public Dictionary<(string, int, object?), object> Built { get; } = [];
    }
}

/// <summary>A mistake in the content, named with what was being built.</summary>
internal sealed class ContentException(string message, Exception? inner = null) : Exception(message, inner);
