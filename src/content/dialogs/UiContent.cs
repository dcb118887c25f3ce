/*
 * Registers the dialogs, the list of those that pause the game, and the texts of the interface in
 * three languages. Install is the way in: it passes on the builder methods of ItemDialogs and
 * NoticeDialogs, then a setup made from PausingDialogs, and last calls AddTerms. The builders and
 * the terms meet only through string keys, which the compiler does not check, so a key has to be
 * changed in both places at once.
 */
namespace Brinefall.Content;

/// <summary>The HUD's dialogs and their texts.</summary>
internal static class UiContent
{
    /// <summary>The merchant's dialog is not among them: the player leaves it by walking away.</summary>
    private static readonly string[] PausingDialogs =
    [
        nameof(InventoryDialog),
        nameof(SellDialog),
        nameof(SettingsDialog),
        nameof(UpgradeSmallDialog),
        nameof(UpgradesDialog),
        nameof(ComingSoonDialog),
        nameof(BonusDialog),
        nameof(NewPremshopDialog),
        nameof(PremshopDialog),
        nameof(VipOfferDialog),
        nameof(ToolUpgradedDialog),
        nameof(NPCHiringDialog),
        nameof(DeliverymanDialog),
    ];

    public static void Install()
    {
        // The methods themselves are passed, without being called here, so a new dialog needs a
        // builder that takes no arguments and one more line in this group.
        Setups.Dialog(ItemDialogs.Inventory);
        Setups.Dialog(ItemDialogs.Sell);
        Setups.Dialog(ItemDialogs.SmallUpgrades);
        Setups.Dialog(ItemDialogs.Upgrades);
        Setups.Dialog(NoticeDialogs.Settings);
        Setups.Dialog(NoticeDialogs.ComingSoon);
        // The consent view is registered under the path that GdprService names, not as a dialog,
        // so it is found by that path and has no place in PausingDialogs.
        Assets.Register(GdprService.TemplatePath, NoticeDialogs.Consent);
        // Each entry wraps the bare class name, such as "SellDialog", and nameof makes the list
        // follow a renamed class. Registering a dialog above does not put it here: one that has to
        // pause the game must be added to PausingDialogs too.
        Setups.Register(() =>
            new DialogPauseFactorySetup
            {
                _dialogNeedPause = [.. PausingDialogs.Select(name => new DialogViewType(name))],
            }
        );
        Setups.Register(() => new RawImage3DFactorySetup());
        AddTerms();
    }

    /// <summary>
    /// Every call gives the key, then English, Spanish and Russian, in that order. A swapped pair
    /// still compiles and shows up only as the wrong language on screen. Where a text has {0}, all
    /// three versions need it, or the number is lost in one language.
    /// </summary>
    private static void AddTerms()
    {
        Terms.Add("hud_claim", "Claim reward", "Recoger premio", "Забрать награду");
        Terms.Add("ui_lvl", "lvl", "niv.", "ур.");
        // The decimal mark: one and a half is 1.5 in English, but 1,5 in Spanish and Russian.
        Terms.Add("number_point", ".", ",", ",");
        Terms.Add("number_times", "×{0}", "×{0}", "×{0}");
        Terms.Add("level_short", "LVL {0}", "NIV. {0}", "УР. {0}");
        Terms.Add("level_reached", "LEVEL {0}", "NIVEL {0}", "УРОВЕНЬ {0}");
        Terms.Add("level_needed", "You need level {0}", "Necesitas nivel {0}", "Нужен уровень {0}");
        // The colour tags are rich text and must stay paired in each translation. For level 3 the
        // English reads "Upgrade to Lvl. 3", with only "Lvl. 3" in green.
        Terms.Add(
            "level_upgrade",
            "Upgrade to <color=green>Lvl. {0}</color>",
            "Mejorar a <color=green>niv. {0}</color>",
            "Улучшить до <color=green>ур. {0}</color>"
        );
        Terms.Add("common_receive", "Take", "Recibir", "Получить");

        Terms.Add("inventory_title", "Backpack", "Mochila", "Рюкзак");
        Terms.Add("inventory_delete", "Throw away", "Tirar", "Выбросить");
        Terms.Add("sell_title", "Sell", "Vender", "Продажа");
        Terms.Add(
            "sell_nothing",
            "Nothing to sell yet. Gather some resources and come back!",
            "Aún no hay nada que vender. ¡Reúne recursos y vuelve!",
            "Пока нечего продавать. Собери ресурсы и возвращайся!"
        );
        Terms.Add("upgrades_title", "Upgrades", "Mejoras", "Улучшения");
        Terms.Add("upgrades_done", "Nothing left to upgrade", "No queda nada por mejorar", "Улучшать больше нечего");

        Terms.Add("settings_title", "Settings", "Ajustes", "Настройки");
        Terms.Add("settings_music", "Music", "Música", "Музыка");
        Terms.Add("settings_sound", "Sounds", "Sonidos", "Звуки");
        Terms.Add("settings_vibration", "Vibration", "Vibración", "Вибрация");
        Terms.Add("settings_language", "Language", "Idioma", "Язык");
        Terms.Add("settings_restore", "Restore purchases", "Restaurar compras", "Восстановить покупки");
        Terms.Add("settings_restored", "Nothing to restore", "Nada que restaurar", "Нечего восстанавливать");

        Terms.Add("soon_title", "Coming soon", "Muy pronto", "Скоро");
        // Shown in a box of 760 by 170, which the longest of the three versions has to fit.
        Terms.Add(
            "soon_text",
            "You have reached the edge of the map. The fog still hides what lies beyond.",
            "Has llegado al borde del mapa. La niebla aún oculta el resto.",
            "Ты добрался до края карты. Всё, что дальше, пока скрыто туманом."
        );
        Terms.Add("soon_units", "days : hours : minutes", "días : horas : minutos", "дни : часы : минуты");
        Terms.Add("soon_later", "Later", "Más tarde", "Позже");
        Terms.Add("soon_donate", "To the shop", "A la tienda", "В магазин");

        Terms.Add("consent_title", "Welcome!", "¡Hola!", "Добро пожаловать!");
        Terms.Add(
            "consent_text",
            "By playing you accept the terms of use and the privacy policy.",
            "Al jugar aceptas las condiciones de uso y la política de privacidad.",
            "Играя, ты принимаешь условия использования и политику конфиденциальности."
        );
        // These two label buttons 380 wide, so they stay shorter than the wording in consent_text.
        Terms.Add("consent_terms", "Terms of use", "Condiciones", "Условия");
        Terms.Add("consent_privacy", "Privacy", "Privacidad", "Приватность");
        Terms.Add("consent_accept", "Accept", "Aceptar", "Принять");
    }
}
