using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The hero, and what he wears while a bonus lasts.</summary>
[Showcase]
public static class HeroArt
{
    private static readonly Anatomy Body = new Outfit(Blue)
    {
        Hat = s => s.BobbleHat(Blue, Cream),
        Garb = s => s.Scarf(Red),
    }.Anatomy;

    public static Sprite Portrait { get; } = VillagerArt.Bust("Hero", () => Hero());

    /// <summary>For <see cref="Figure.Back"/>.</summary>
    public static Mesh Pack =>
        Modelling.Mesh("Pack", s => s.Backpack(Leather.Pale(0.1f)).Size(0.72f).Turn(y: 180).At(0, -0.55f, -0.22f));

    /// <summary>For <see cref="Figure.Back"/>, while the capacity bonus lasts.</summary>
    public static Mesh GreatPack =>
        Modelling.Mesh("Great pack", s => s.Backpack(Purple).Size(1.08f).Turn(y: 180).At(0, -0.7f, -0.38f));

    /// <summary>For each leg, in the place of its foot, while the speed bonus lasts.</summary>
    public static Mesh WingedBoot => Modelling.Mesh("Winged boot", s => s.WingedBoot().Size(0.62f));

    /// <summary>Empty-handed, playing <see cref="HeroClips.Graph"/>.</summary>
    public static Figure Hero()
    {
        var hero = Figure.Assemble("Hero", Body, HeroClips.Graph);
        hero.Animator.ClipSet = HeroClips.DefaultSet;
        return hero.Posed(Gaits.Idle);
    }

    public static Figure Equipped()
    {
        var hero = Hero();
        hero.RightHand.Show(ToolArt.Model(ToolKind.Main, 1));
        hero.Back.Show(Pack);
        return hero;
    }
}
