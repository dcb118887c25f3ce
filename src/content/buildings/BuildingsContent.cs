/*
 * Registers the buildings' words and the dialog for a better tool. Install passes ToolUpgraded as
 * a method, so the dialog is not built by that line itself.
 */
namespace Brinefall.Content;

/// <summary>The dialog and the texts of the buildings.</summary>
internal static class BuildingsContent
{
    public static void Install()
    {
        Setups.Dialog(ToolUpgraded);
        // The key comes first, then English, Spanish and Russian. The dialog below finds its texts
        // by these keys, so a renamed key must change there too.
        Terms.Add("bonfire_thaws", "Villagers", "Aldeanos", "Жители");
        Terms.Add("upgrade_claim", "Claim", "Recoger", "Забрать");
        Terms.Add("tool_upgrade", "Upgrade", "Mejorar", "Улучшить");
        Terms.Add("tool_upgraded", "Better tools!", "¡Gran mejora!", "Улучшение!");
        Terms.Add("tool_power", "Power", "Fuerza", "Сила");
        Terms.Add("tool_great", "Great!", "¡Genial!", "Отлично!");
    }

    private static ToolUpgradedDialog ToolUpgraded()
    {
        var frame = UiKit.Frame(nameof(ToolUpgradedDialog), "tool_upgraded", width: 760, height: 880, UiColors.Orange);
        var rays = frame.Body.Icon(UiSkin.Rays, 520, UiColors.Gold).At(0, 190);
        var icon = frame.Body.Icon(null, 340).At(0, 190);
        var power = frame.Body.Well(620, 120).At(0, -200).Row(spacing: 20);
        power.Term("tool_power").Inked().Sized(220, 70);
        var from = power.Label("", UiKit.LargeText).Inked();
        power.Icon(Glyphs.ArrowRight, 56, UiColors.Green);
        // The row fills in the order of the calls: term, old power, arrow, new power. The last
        // label is made inside this initializer, so the arrow must be added before it.
        var dialog = DialogKit.Make(
            new ToolUpgradedDialog
            {
                _rays = rays.Box,
                _iconWeapon = icon,
                _textLevel = frame.Body.Label("", 76).Tinted(UiColors.Gold).At(0, -70),
                _textDmgFrom = from,
                _textDmgTo = power.Label("", UiKit.LargeText).Tinted(UiColors.Green),
            },
            frame
        );
        dialog._okButton = frame.Body.Button("tool_great").At(0, -360);
        return dialog;
    }
}
