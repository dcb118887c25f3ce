namespace Brinefall.Game.Utils;

/// <summary>Checks that a key is made of Latin letters, and logs what is wrong with it.</summary>
public static class StringValidationUtility
{
    public static bool IsLatinCharacter(char symbol) => char.IsAsciiLetter(symbol);

    public static bool IsLatinOnly(string inputString)
    {
        foreach (var symbol in inputString)
        {
            if (IsLatinCharacter(symbol))
                continue;
            Journal.Error($"In string {inputString} symbol '{symbol}' isn't latin!!!");
            return false;
        }

        return true;
    }

    public static void ValidateStrings(string inputString)
    {
        if (!IsLatinOnly(inputString))
            Journal.Error($"String isn't latin: {inputString}");
    }
}

/// <summary>Tidies an authored list of references.</summary>
public static class DuplicateReferencesValidator
{
    /// <summary>Each entry once, in the order of first occurrence, and no empty ones.</summary>
    public static List<T> RemoveDuplicateReferences<T>(IEnumerable<T?> references)
        where T : class => [.. references.OfType<T>().Distinct()];
}
