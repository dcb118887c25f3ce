using System.Runtime.CompilerServices;

namespace Brinefall.Content;

/// <summary>Templates and setups that many things refer to, built once for the run.</summary>
internal static class Shared
{
    /// <summary>One value for each place in the code that calls this, and for each <paramref name="variant"/> there.</summary>
    public static T Once<T>(
        Func<T> build,
        object? variant = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : class
    {
        var built = App.Service<Store>().Built;
        var key = (file, line, variant);
        return (T)(built.GetValueOrDefault(key) ?? (built[key] = build()));
    }

    private sealed class Store
    {
        public Dictionary<(string, int, object?), object> Built { get; } = [];
    }
}
