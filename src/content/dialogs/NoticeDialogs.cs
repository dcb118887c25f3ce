/*
 * Builds the settings dialog, the coming-soon dialog and the consent view in code: a frame, the
 * controls in its body, and a view object that gets those controls through its fields.
 * UiContent.Install registers the three public methods as builders, and each call makes a tree of
 * its own. Settings lays its rows with Setting and puts a toggle in three of them with Switch.
 * Texts are named by key, and each key must match one that UiContent.AddTerms adds.
 */
namespace Brinefall.Content;

/// <summary>The settings, and the dialogs that only tell or ask something.</summary>
internal static class NoticeDialogs
{
    private const float SettingWidth = 780;

    public static SettingsDialog Settings()
    {
        var frame = UiKit.Frame("SettingsDialog", "settings_title", SettingWidth, 790);
        var rows = frame.Body.Column(16).Pinned(Anchors.Top, 0, -8);
        Switch<ToggleMusic>(Setting(rows, "settings_music", Glyphs.Note));
        Switch<ToggleSound>(Setting(rows, "settings_sound", Glyphs.Speaker));
        Switch<ToggleVibration>(Setting(rows, "settings_vibration", Glyphs.Buzz));
        var language = Setting(rows, "settings_language", Glyphs.Globe).Row(4).Pinned(Anchors.Right, -20);

        // A root of its own beside the frame, handed to the dialog as its floating text. Despite
        // the key's name, the text says that there is nothing to restore.
        var restored = UiKit.Root("Restored");
        restored.Term("settings_restored").Tinted(UiColors.Gold);
        // Initialisers run in the order written, and each of these adds its control as it runs, so
        // the order of the three language fields is also their order in the row.
        return DialogKit.Make(
            new SettingsDialog
            {
                btnPrevLanguage = language.IconButton(Glyphs.Left, 88),
                txtLanguage = language.Label().Inked().Sized(100, 60),
                btnNextLanguage = language.IconButton(Glyphs.Right, 88),
                btnRestore = frame
                    .Body.Button("settings_restore", 560, 120, UiColors.Gold)
                    .Pinned(Anchors.Bottom, 0, 10),
                _floatingText = restored,
            },
            frame
        );
    }

    public static ComingSoonDialog ComingSoon()
    {
        var frame = UiKit.Frame("ComingSoonDialog", "soon_title", 800, 830, UiColors.Purple);
        var column = frame.Body.Column(18);
        var picture = column.Group("Picture", 280, 260);
        picture.Picture(UiSkin.Rays, 420, 420, UiColors.Gold.WithAlpha(0.6f));
        picture.Icon(IconArt.Map.Icon, 260);
        column.Term("soon_text").Inked().Sized(760, 170);
        // Starts empty and goes to the dialog as its timer; the caption under it promises days,
        // hours and minutes, in that order.
        var timer = column.Pill(440, 104, UiColors.Ink).Label("", 68);
        column.Term("soon_units", UiKit.SmallText).Inked(UiColors.SoftInk).Sized(600, 44);
        var buttons = column.Row(24);
        return DialogKit.Make(
            new ComingSoonDialog
            {
                _comingSoonDays = 14,
                _timer = timer,
                _closeButtons = [buttons.Button("soon_later", 340, color: UiColors.Blue)],
                _donateButton = buttons.Button("soon_donate", 400),
            },
            frame
        );
    }

    public static GdprView Consent()
    {
        var frame = UiKit.Frame("Consent", "consent_title", 800, 640);
        // With the close button hidden, accepting is the only choice besides the two links.
        frame.Close.Hidden();
        var column = frame.Body.Column(24);
        column.Term("consent_text").Inked().Sized(760, 300);
        var links = column.Row(24);
        return frame.Root.Add(
            new GdprView
            {
                _usingLinkButton = links.Button("consent_terms", 380, 110, UiColors.Blue),
                _privacyLinkButton = links.Button("consent_privacy", 380, 110, UiColors.Blue),
                _acceptButton = column.Button("consent_accept", 460, 136),
                _viewCanvasGroup = frame.Window.Add<CanvasGroup>(),
            }
        );
    }

    private static UiImage Setting(UiColumn rows, string term, Sprite glyph)
    {
        var row = rows.Well(SettingWidth, 140);
        row.Icon(glyph, 84, UiColors.Sky).Pinned(Anchors.Left, 26);
        // The 320 kept free on the right has to hold the widest control: the language row needs 20
        // + 88 + 4 + 100 + 4 + 88 = 304.
        row.Term(term, 46).Inked().Aligned(Anchors.Left).Filling(132, 20, 320, 20);
        return row;
    }

    private static void Switch<T>(UiImage row)
        where T : SettingToggle, new()
    {
        var track = row.Pill(190, 92, UiColors.Ink).CentredOn(Anchors.Right, -120).Named(typeof(T).Name);
        track.CatchesPointer = true;
        track.Pill(0, 0, UiColors.Grey).Filling(6);
        var lit = track.Picture(UiSkin.LitPill, 0, 0).Filling(6);
        // The knob is 96 wide on a track of 190, which leaves 94 of travel, so 47 right of the
        // centre is the far end. With the check icon, this builds the switch in its on look.
        var knob = track.Icon(UiSkin.Knob, 96).At(47, 0);
        var view = track.Node.Add(
            new SettingsToggleBtn
            {
                _animationSpeed = 0.25f,
                _toggle = track.Node.Add<UiToggle>(),
                _objHandRect = knob.Box,
                _bg = lit,
                _imgIcon = knob.Icon(Glyphs.Check, 46, UiColors.Ink).At(0, 3),
                _iconOn = Glyphs.Check,
                _iconOff = Glyphs.Close,
            }
        );
        track.Node.Add(new T { _toggle = view });
    }
}
