namespace Brinefall.Engine;

public sealed record SpokenLanguage(string Name, string Code);

/// <summary>The game's texts by term, in the language that the player chose.</summary>
public static class Terms
{
    private const string LanguageKey = "Language";

    public static event Action? LanguageChanged
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    public static IReadOnlyList<SpokenLanguage> Languages => Current.Languages;

    /// <summary>The stored choice; failing that the system's language, failing that the first.</summary>
    public static SpokenLanguage Language
    {
        get => Current.Languages[Current.Index];
        set
        {
            Current.Index = Math.Max(0, Array.IndexOf(Current.Languages, value));
            Prefs.SetString(LanguageKey, Language.Code);
            Current.Changed?.Invoke();
        }
    }

    /// <summary>Every term, with its texts in the order of <see cref="Languages"/>.</summary>
    public static IReadOnlyDictionary<string, string[]> All => Current.Texts;

    /// <summary>The terms that were asked for and not found.</summary>
    public static IReadOnlySet<string> Missing => Current.Missing;

    private static Table Current => App.Service<Table>();

    public static void SetLanguages(params SpokenLanguage[] languages)
    {
        var code = Prefs.GetString(LanguageKey, App.Options.SystemLanguage);
        Current.Languages = languages;
        Current.Index = Math.Max(0, Array.FindIndex(languages, language => language.Code == code));
    }

    public static void Add(string term, params string[] texts) => Current.Texts[term] = texts;

    public static bool Has(string? term) => term is not null && Current.Texts.ContainsKey(term);

    /// <summary>An unknown term stands for itself, and no term is no text.</summary>
    public static string Get(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return "";
        if (Current.Texts.TryGetValue(term, out var texts))
            return texts[Current.Index < texts.Length ? Current.Index : 0];
        Current.Missing.Add(term);
        return term;
    }

    /// <summary>The text with "{0}", "{1}" and so on filled in.</summary>
    public static string Format(string? term, params object?[] values) => string.Format(Get(term), values);

    private sealed class Table
    {
        public readonly Dictionary<string, string[]> Texts = [];
        public readonly HashSet<string> Missing = [];
        public SpokenLanguage[] Languages = [new("English", "en")];
        public int Index;
        public Action? Changed;
    }
}
