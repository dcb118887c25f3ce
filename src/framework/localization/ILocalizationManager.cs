namespace Brinefall.Framework.Localization;

/// <summary>Each value is also the position of the language's text in every entry of the document.</summary>
public enum LanguageType : byte
{
    English,
    Russian,
    Spanish,
    Portuguese,
    French,
    German,
    Korean,
    Japan,
    ChineseSimplified,
    ChineseTraditional,
    Italian,
    Turkish,
}

/// <summary>Texts by key, in the stored language.</summary>
public interface ILocalizationManager
{
    event Action? OnChangeLocalization;

    LanguageType ActiveLanguage { get; }

    void SetLanguage(LanguageType language);

    string Localize(string? key, string? fallback = null);

    string LocalizeFormat(string? key, string? fallback, object?[] args) =>
        string.Format(Localize(key, fallback), args);

    string LocalizeFormat(string? key, object? arg0, object? arg1, object? arg2, string? fallback) =>
        LocalizeFormat(key, fallback, [arg0, arg1, arg2]);

    string LocalizeFormat(string? key, object? arg0, object? arg1, string? fallback) =>
        LocalizeFormat(key, fallback, [arg0, arg1]);

    string LocalizeFormat(string? key, object? arg0, string? fallback) => LocalizeFormat(key, fallback, [arg0]);
}

public static class LocalizationInstaller
{
    public const string ResourcesSettingsPath = "Localization/LocalizationSettings";

    /// <summary>Loaded when the installer is first used in a run; a missing asset is reported that once.</summary>
    internal static LocalizationSettings? Settings => App.Service<Loaded>().Settings;

    public static ILocalizationManager Manager() =>
        new LocalizationManager(
            Settings ?? throw new InvalidOperationException($"{ResourcesSettingsPath} is missing.")
        );

    private sealed class Loaded
    {
        public Loaded()
        {
            Settings = Assets.Load<LocalizationSettings>(ResourcesSettingsPath);
            if (Settings is null)
                Log.Error($"Can't load localization so settings. Path to so: {ResourcesSettingsPath}");
        }

        public LocalizationSettings? Settings { get; }
    }
}
