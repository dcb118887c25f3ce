/*
 * Draws the title screen from back to front, sky, glow, hero and words, and returns the progress
 * bar for the loader to drive.
 */
namespace Brinefall.Content;

/// <summary>The picture behind the loading bar.</summary>
internal static class TitleScreen
{
    private const float BarWidth = 700;
    private const float BarHeight = 44;

    private static readonly Sprite Sky = Sprite.Paint(
        "Night sky",
        1,
        64,
        pixel => Color.Lerp(Color.Hex(0x3f7fe0), UiColors.Ink, pixel.Y / 64),
        default
    );
    private static readonly Sprite Hero = VillagerArt.Bust("Title hero", HeroArt.Hero);

    public static ProgressBar Fill(UiNode screen)
    {
        screen.Picture(Sky, 0, 0).Filling();
        screen.Icon(UiSkin.Rays, 1300, UiColors.Sky.WithAlpha(0.25f)).At(0, 20);
        screen.Icon(UiSkin.Glow, 900, UiColors.Gold.WithAlpha(0.5f)).At(0, 20);
        screen.Icon(Hero, 520).At(0, 40);
        screen.Icon(IconArt.Snowflake.Icon, 200).At(-340, -110).Turned(15);
        screen.Icon(IconArt.Fire.Icon, 230).At(330, -110);
        screen.Label("Brinefall", 190).At(0, 560).Tinted(UiColors.Gold);
        screen.Term("loader_motto").Sized(960, 70).At(0, 410);

        // 16 larger than the slot each way, which leaves a dark rim of 8 around the bar.
        var track = screen.Pill(BarWidth + 16, BarHeight + 16, UiColors.Ink).At(0, -560);
        var slot = track.Group("Slot", BarWidth, BarHeight);
        slot.Add<UiClip>();
        // Starts a full width to the left, where the slot's clip hides it. At -350 half the slot
        // is covered, at 0 all of it, so _fillingOffside must equal BarWidth.
        var fill = slot.Pill(BarWidth, BarHeight, UiColors.Green).At(-BarWidth, 0);
        return track.Node.Add(new ProgressBar { _fillingTransform = fill.Node, _fillingOffside = BarWidth });
    }
}
