namespace Brinefall.Game.Utils;

/// <summary>Spellings of names.</summary>
public static class StringExtensions
{
    /// <summary>Snake case: SettingsDialog becomes settings_dialog.</summary>
    public static string ToLowerRegistry(this string str) =>
        string.Concat(
            str.Select((letter, index) => (index > 0 && char.IsUpper(letter) ? "_" : "") + char.ToLower(letter))
        );
}
