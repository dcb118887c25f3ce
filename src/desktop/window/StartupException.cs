namespace Brinefall.Desktop;

/// <summary>Why the program cannot start, in one line for the player.</summary>
internal sealed class StartupException(string message) : Exception(message)
{
    public const int ExitCode = 2;

    public static int Report(string message)
    {
        Console.Error.WriteLine($"Brinefall: {message}");
        return ExitCode;
    }
}
