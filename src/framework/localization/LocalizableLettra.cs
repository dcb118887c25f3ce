/*
 * Keeps a text label in step with the active language. A manager has to be injected before the
 * component starts, because starting is when the label is first filled and when it subscribes to
 * language changes; destruction unsubscribes it. The preview goes another way, building a manager
 * of its own from the settings, but fills the label through the same private method.
 */
namespace Brinefall.Framework.Localization;

public abstract class LocalizableBehaviour : Component;

/// <summary>Fills a label from a key, and again whenever the language changes.</summary>
public class LocalizableLettra : LocalizableBehaviour
{
    public string key = "";
    public string fallback = "";
    public bool disableStartedLocalization;
    public UiText? targetText;
    internal LocalizationManagerType editorManagerType = LocalizationManagerType.LocalizationManager;

    /// <summary>The language of the preview.</summary>
    public LanguageType languageForTranslate;

    private ILocalizationManager? _localizationManager;

    internal enum LocalizationManagerType : byte
    {
        LocalizationManager,
    }

    /// <summary>
    /// Only stores the manager; the label is not refilled here.
    /// </summary>
    public void CustomInject(ILocalizationManager localizationManager) => Initialize(localizationManager);

    public void Localize() => Localize(_localizationManager);

    public void Validate() => targetText ??= Node.Get<UiText>();

    /// <summary>Previews the text. This also stores the preview's language as the active one.</summary>
    public void EditorLocalize()
    {
        if (LocalizationInstaller.Settings is not { } settings)
        {
            Log.Error("Can't find settings for manager");
            return;
        }

        // This manager reads the document afresh and is never kept, so the injected one is left
        // alone.
        var manager =
            editorManagerType == LocalizationManagerType.LocalizationManager ? new LocalizationManager(settings) : null;
        manager?.SetLanguage(languageForTranslate);
        Localize(manager);
    }

    protected virtual void Initialize(ILocalizationManager localizationManager) =>
        _localizationManager = localizationManager;

    protected override void OnStart()
    {
        // Skips the subscription too, so such a label changes only when Localize is called.
        if (disableStartedLocalization)
            return;
        Localize();
        _localizationManager?.OnChangeLocalization += Localize;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so labels that did not subscribe need
    /// no check.
    /// </summary>
    protected override void OnDestroy() => _localizationManager?.OnChangeLocalization -= Localize;

    private void Localize(ILocalizationManager? manager)
    {
        if (manager is null || targetText is null)
            Log.Error($"Translation is skipped for object \"{Node.Name}\"");
        else
            targetText.Text = manager.Localize(key, fallback);
    }
}
