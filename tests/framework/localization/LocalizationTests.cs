/*
 * Feeds an XML table of texts to the localization manager through a registered settings asset,
 * then reads translations, fallbacks and log lines. Manager() registers the settings before it
 * asks the installer for a manager, and calling it again after a restart shows what was
 * remembered.
 */
using Brinefall.Framework.Localization;

namespace Brinefall.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// The repeated key keeps its first entry, so hello does not read Second, and the entry without
    /// translations gives the default text. Texts go by position: the second is the Russian one,
    /// and Turkish has none here.
    /// </summary>
    private const string Document = """
        <Keys>
          <!-- A comment does not end the table. -->
          <Text Key="hello"><Translates><T>Hello, {0}</T><T>Привет, {0}</T></Translates></Text>
          <Text Key="hello"><Translates><T>Second</T></Translates></Text>
          <Text Key="// note" />
        </Keys>
        """;

    [Fact]
    public void A_label_follows_the_language_which_is_remembered()
    {
        using var app = new TestApp();
        var manager = Manager();
        var node = Scenes.Active.Add(new UiNode("Label"));
        var label = node.Add(
            new LocalizableLettra
            {
                key = "hello",
                fallback = "Hi",
                targetText = node.Add<UiText>(),
            }
        );
        label.CustomInject(manager);
        app.Step();
        Assert.Equal("Hello, {0}", label.targetText!.Text);

        manager.SetLanguage(LanguageType.Turkish);
        Assert.Equal("Hi", label.targetText.Text);
        manager.SetLanguage(LanguageType.Russian);
        app.Restart();

        // No language is set after the restart, so the Russian text shows that the choice was
        // stored. The 7 fills {0}.
        Assert.Equal("Привет, 7", Manager().LocalizeFormat("hello", 7, null));
        Assert.Equal(LocalizationManager.DefaultTranslate, Manager().Localize("// note"));
    }

    [Fact]
    public void Any_failure_of_the_load_leaves_a_usable_manager_and_missing_settings_are_reported_once()
    {
        using var app = new TestApp();
        // A null document makes the load throw; the manager logs that once and then answers with
        // the caller's fallback.
        Assets.Register(
            LocalizationInstaller.ResourcesSettingsPath,
            () => new LocalizationSettings { LocalizationDoc = null! }
        );
        var manager = LocalizationInstaller.Manager();

        Assert.Equal("Hi", manager.Localize("hello", "Hi"));
        Assert.Contains("Exception in load localization from file: ", Assert.Single(app.Log).Message);

        using var bare = new TestApp();
        Assert.Null(LocalizationInstaller.Settings);
        // The second read finds nothing either, but adds no second log line.
        Assert.Null(LocalizationInstaller.Settings);
        Assert.Contains("Can't load localization so settings", Assert.Single(bare.Log).Message);
    }

    private static ILocalizationManager Manager()
    {
        Assets.Register(
            LocalizationInstaller.ResourcesSettingsPath,
            () => new LocalizationSettings { LocalizationDoc = new TextAsset(Document) }
        );
        return LocalizationInstaller.Manager();
    }
}
