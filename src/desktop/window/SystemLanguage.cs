using System.Runtime.InteropServices;

namespace Brinefall.Desktop;

/// <summary>The user's language. The runtime cannot tell, because the game ships without its culture tables.</summary>
internal static unsafe partial class SystemLanguage
{
    /// <summary>A two-letter code; English when the system names none.</summary>
    public static string Read()
    {
        var name = OperatingSystem.IsWindows() ? FromWindows() : FromEnvironment();
        return name?.Split('_', '-', '.')[0] is { Length: 2 } code ? code.ToLowerInvariant() : "en";
    }

    private static string? FromEnvironment() =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));

    private static string? FromWindows()
    {
        const int LongestName = 85;
        var name = stackalloc char[LongestName];
        return GetUserDefaultLocaleName(name, LongestName) > 0 ? new string(name) : null;
    }

    [LibraryImport("kernel32")]
    private static partial int GetUserDefaultLocaleName(char* name, int length);
}
