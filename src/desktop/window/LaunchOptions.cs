/*
 * Turns the command line into an immutable record of options. Parse starts from the defaults and
 * works through a queue of arguments, replacing the record with a changed copy for each option, so
 * the last of a repeated option wins. An option that needs a value takes it from the same queue,
 * and bad input ends in a StartupException.
 */
using System.Globalization;

namespace Brinefall.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions
{
    public const string Usage = """
        Brinefall: thaw a frozen harbour and build a ship.

          --data-dir DIR   keep progress in DIR instead of your data folder
          --size WxH       open the window at this size, such as 540x960
          --dev            switch the developer's tools on
          --help           show this text

        Drag with the mouse to walk, or use WASD or the arrow keys.
        """;

    private const int LargestSide = 8192;

    /// <summary>
    /// DoNotVerify returns the path even when the system's folder does not exist yet; without it
    /// the parent would be missing from the result.
    /// </summary>
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Brinefall"
        );

    /// <summary>When not given, the window is fitted to the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    public bool DeveloperMode { get; init; }

    /// <summary>
    /// Parsing goes on after this is set, so an unknown option behind --help still throws.
    /// </summary>
    public bool ShowHelp { get; init; }

    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // Refusing a leading "--" makes "--data-dir --dev" an error instead of a folder named
            // "--dev". A single dash is accepted.
            string Value() =>
                rest.TryDequeue(out var value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
                    ? value
                    : throw new StartupException($"{option} needs a value; see --help.");

            options = option switch
            {
                "--data-dir" => options with { DataFolder = Value() },
                "--size" => options with { Size = ParseSize(Value()) },
                "--dev" => options with { DeveloperMode = true },
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new StartupException($"Unknown option \"{option}\"; see --help."),
            };
        }

        return options;
    }

    public static (int Width, int Height) ParseSize(string text)
    {
        // NumberStyles.None takes digits only, so signs and spaces give null, as does a side
        // outside 200 to 8192.
        static int? Side(string digits) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var side)
            && side is >= GameWindow.SmallestSide and <= LargestSide
                ? side
                : null;

        // Exactly two parts must remain: "540x960" gives (540, 960), while "540", "540x" and
        // "540x960x2" throw.
        return text.Split('x', 'X') is [var across, var up] && Side(across) is { } width && Side(up) is { } height
            ? (width, height)
            : throw new StartupException(
                $"\"{text}\" is not a size; give WIDTHxHEIGHT, each from {GameWindow.SmallestSide} to {LargestSide}."
            );
    }
}
