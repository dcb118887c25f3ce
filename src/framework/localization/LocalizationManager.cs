/*
 * Serves translations from an XML document held in memory and keeps the chosen language in a saved
 * value. The constructor first sets up the language, offering the one bound to the system's
 * language or the default, and then reads all entries. A lookup uses the language's number as an
 * index into the key's list of texts, so the order of translations in the document must match
 * LanguageType.
 */
using System.Xml;
using Brinefall.Framework.Saving;

namespace Brinefall.Framework.Localization;

/// <summary>The document of texts, and which language each system language starts with.</summary>
internal sealed class LocalizationSettings : Asset
{
    public LanguageType DefaultLocalization { get; init; }

    /// <summary>
    /// An empty root still parses, so settings without a document give a manager with no texts
    /// rather than a load error.
    /// </summary>
    public TextAsset LocalizationDoc { get; init; } = new("<Keys/>");

    public LanguageBinder[] LanguageBind { get; init; } = [];

    /// <param name="bindSystemTypes">Two-letter codes of system languages.</param>
    public sealed record LanguageBinder(LanguageType localizedType, string[] bindSystemTypes);
}

/// <summary>Reads its texts, once, from an XML document of keys with one translation for each language.</summary>
internal sealed class LocalizationManager : ILocalizationManager
{
    public const string DefaultTranslate = "<color=#00FF00>UNKNOWN :( TRANSLATE</color>";
    private const string StartedComment = "//";
    private const string LocalizationSaveKey = "Active_Language_Type";

    private readonly Dictionary<string, List<string>> _localization = [];
    private readonly EnumSavableValue<LanguageType> _language;

    public LocalizationManager(LocalizationSettings settings)
    {
        _language = new EnumSavableValue<LanguageType>(LocalizationSaveKey, GetSystemLocalizationOrDefault(settings));
        LoadLocalization(settings);
    }

    public event Action? OnChangeLocalization;

    public LanguageType ActiveLanguage => _language.Value;

    public void SetLanguage(LanguageType language)
    {
        // Stored before the event, since subscribers read ActiveLanguage while handling it.
        _language.Value = language;
        OnChangeLocalization?.Invoke();
    }

    /// <summary>
    /// Spanish is 2 and so picks the third text; an entry with only two falls through to the
    /// fallback, as does an unknown key. A null key is looked up as the empty key, which is never
    /// stored.
    /// </summary>
    public string Localize(string? key, string? fallback) =>
        _localization.GetValueOrDefault(key ?? "")?.ElementAtOrDefault((int)ActiveLanguage)
        ?? (string.IsNullOrEmpty(fallback) ? DefaultTranslate : fallback);

    /// <summary>
    /// The first matching binder wins. The nullable result keeps a match on English, whose value is
    /// 0, apart from no match.
    /// </summary>
    private static LanguageType GetSystemLocalizationOrDefault(LocalizationSettings settings) =>
        Array
            .Find(settings.LanguageBind, binder => binder.bindSystemTypes.Contains(App.Options.SystemLanguage))
            ?.localizedType
        ?? settings.DefaultLocalization;

    private static XmlElement Child(XmlNode parent, string name) =>
        parent[name] ?? throw new XmlException($"{parent.Name} has no {name}.");

    // Whatever goes wrong ends the load, and the entries read until then stay.
    private void LoadLocalization(LocalizationSettings settings)
    {
        try
        {
            ReadEntries(settings.LocalizationDoc.Text);
        }
        catch (Exception exception)
        {
            Log.Error($"Exception in load localization from file: {exception.Message}");
        }
    }

    private void ReadEntries(string text)
    {
        var document = new XmlDocument();
        document.LoadXml(text);
        foreach (var entry in Child(document, "Keys").ChildNodes.OfType<XmlElement>())
        {
            var key = entry.GetAttribute("Key");
            // Checked before the translations are read, so a commented-out entry may lack them.
            if (key.Length == 0 || key.StartsWith(StartedComment, StringComparison.Ordinal))
                continue;

            // Every node takes a language's place, comments too.
            var texts = Child(entry, "Translates").ChildNodes.Cast<XmlNode>().Select(node => node.InnerText).ToList();
            // Empty texts are reported but kept, because removing one would shift every later
            // language.
            foreach (var _ in texts.Where(string.IsNullOrEmpty))
                Log.Warning($"Null translate! Key={key}");
            // The first entry with a key stays.
            if (!_localization.TryAdd(key, texts))
                Log.Warning($"Duplicate localization key: {key}. Translate skipped");
        }
    }
}
