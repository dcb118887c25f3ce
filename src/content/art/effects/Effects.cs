/*
 * Composes short bursts by handing layers from Sprays to Mix under a display name. A mixed effect
 * is itself an emitter, so it can be a layer of another: WoodHit contains Hit, and Raising
 * contains Confetti. Up lifts a layer above the effect's origin, which for most effects belongs at
 * ground level. Where a radius is taken, sizes and sometimes counts follow it; Collapse at radius
 * 2.5 makes 15 chips and 12 clouds, as the cast drops the fraction. Footstep alone sets up its
 * particles directly and waits for Emit.
 */
using static Brinefall.Content.Palette;
using static Brinefall.Content.Sprays;

namespace Brinefall.Content;

/// <summary>Effects that play once. Each call gives a fresh, detached emitter that plays when it is enabled.</summary>
[Showcase]
public static class Effects
{
    private static readonly Color White = Color.White;
    /// <summary>
    /// The common dust colour of Dust, Shockwave, Collapse, TreeFall and the like, so a change here
    /// shows in them all.
    /// </summary>
    private static readonly Color Haze = Color.Hex(0xf4ecdc);
    /// <summary>
    /// Dark smoke for Explosion, to set off its yellow billow and white flash.
    /// </summary>
    private static readonly Color Soot = Color.Hex(0x605060);

    /// <summary>A tool's blow on something of these colours.</summary>
    public static ParticleEmitter Hit(Color chips, Color inside) =>
        Mix("Hit", Chips(chips, 5).Up(1), Chips(inside, 4, 0.4f).Up(1), Flash(White, 2.6f).Up(1.4f));

    /// <summary>
    /// The blow lands about 1 up the trunk, as Hit places it, while the leaves start at 3.4, where
    /// the crown would be.
    /// </summary>
    public static ParticleEmitter WoodHit() => Mix("Wood hit", Hit(CutWood, Bark), Flutter(Leaf, 5, 1.3f).Up(3.4f));

    /// <summary>
    /// Plain stone is treated as ore of a paler stone, so it gets the same sparks and follows
    /// changes to OreHit.
    /// </summary>
    public static ParticleEmitter StoneHit() => OreHit(PaleStone);

    /// <summary>
    /// The first colour, Stone, makes five chips and the ore four smaller ones, so the rock
    /// dominates and the ore still tells what was struck.
    /// </summary>
    public static ParticleEmitter OreHit(Color ore) => Mix("Ore hit", Hit(Stone, ore), Sparks(Lamplight, 6).Up(1.2f));

    /// <summary>
    /// A parameter's default must be a compile-time constant, which a palette colour is not; null
    /// stands for "use the usual colour" and ?? supplies it. The other optional colours work the
    /// same way.
    /// </summary>
    public static ParticleEmitter CrystalHit(Color? color = null) =>
        Mix(
            "Crystal hit",
            Chips(color ?? Palette.Ice, 8, glow: 0.6f).Up(1),
            Stars(White, 4).Up(1.3f),
            Flash(White, 2.6f).Up(1.4f)
        );

    /// <summary>
    /// The two colours fall back separately: PlantHit(fruit: Red) still sheds leaves of the Leaf
    /// colour.
    /// </summary>
    public static ParticleEmitter PlantHit(Color? leaves = null, Color? fruit = null) =>
        Mix("Plant hit", Flutter(leaves ?? Leaf, 9, 0.6f).Up(0.9f), Chips(fruit ?? Grass.Pale(), 3, 0.4f).Up(0.8f));

    /// <summary>
    /// Stays low, with chips starting at 0.3 and the cloud at the origin, since the blow lands on
    /// the ground and not on something standing.
    /// </summary>
    public static ParticleEmitter SandHit() => Mix("Sand hit", Chips(Soil, 7, 0.45f).Up(0.3f), Cloud(CutWood, 6, 1.2f));

    /// <summary>
    /// Nothing is lifted here, unlike in Hit, so the caller must place the emitter at the point
    /// struck and not at the enemy's feet.
    /// </summary>
    public static ParticleEmitter EnemyHit() =>
        Mix("Enemy hit", Flash(White, 3.6f), Sparks(Yellow, 9, 20), Stars(Orange, 3));

    /// <summary>A small thing of this colour landing or being picked up.</summary>
    public static ParticleEmitter Crumbs(Color color) =>
        Mix("Crumbs", Chips(color, 4, 0.32f, 0.2f), Stars(White, 2, 4, 0.7f));

    public static ParticleEmitter Dust() => Mix("Dust", Cloud(Haze, 8, 1.4f));

    public static ParticleEmitter Puff() => Mix("Puff", Billow(White, 9, 1.4f));

    /// <summary>Somebody appears or vanishes.</summary>
    public static ParticleEmitter Poof(Color? sparkle = null) =>
        Mix(
            "Poof",
            Billow((sparkle ?? White).Pale(0.7f), 14, 2.2f).Up(1.6f),
            Cloud(White, 8, 2),
            Stars(sparkle ?? Yellow, 8, 11).Up(2)
        );

    /// <summary>
    /// Everything but the particle counts grows with the radius. At 3 the billow gets 2.25, the
    /// cloud 3, the sparks 27, the wave 3.6 and the flash 7.2; a much larger blast therefore looks
    /// sparser unless the counts are raised too.
    /// </summary>
    public static ParticleEmitter Explosion(float radius = 3) =>
        Mix(
            "Explosion",
            Billow(Yellow, 12, radius * 0.75f, fadesTo: Color.Hex(0xff5030)).Up(0.8f),
            Cloud(Soot, 10, radius),
            Sparks(Lamplight, 14, radius * 9).Up(0.8f),
            Wave(Orange, radius * 1.2f, 0.4f),
            Flash(White, radius * 2.4f).Up(1.2f)
        );

    /// <summary>A spell going off, or a magic missile arriving.</summary>
    public static ParticleEmitter Magic(Color? color = null) =>
        Mix(
            "Magic",
            Flash((color ?? Purple).Pale(0.6f), 5),
            Stars(color ?? Purple, 10, 10),
            Sparks((color ?? Purple).Pale(), 8)
        );

    /// <summary>A heavy blow on the ground.</summary>
    public static ParticleEmitter Shockwave(float radius = 4) =>
        Mix(
            "Shockwave",
            Wave(White, radius, 0.4f),
            Cloud(Haze, 16, radius * 0.85f),
            Chips(Stone, 8, reach: radius / 3)
        );

    /// <summary>Something large falling to pieces.</summary>
    public static ParticleEmitter Collapse(Color rubble, float radius) =>
        Mix(
            "Collapse",
            Chips(rubble, (int)(radius * 6), 0.85f, radius * 0.45f).Up(1.6f),
            Cloud(Haze, (int)(radius * 5), radius),
            Billow(Haze, 6, radius * 0.55f).Up(1)
        );

    /// <summary>
    /// Three heights tell the story: leaves at 2.5 from the crown, chips at 0.8 from the break, and
    /// dust at the ground.
    /// </summary>
    public static ParticleEmitter TreeFall() =>
        Mix("Tree fall", Flutter(Leaf, 16, 1.6f).Up(2.5f), Chips(CutWood, 7).Up(0.8f), Cloud(Haze, 9, 2));

    public static ParticleEmitter IceBreak() =>
        Mix(
            "Ice break",
            Chips(Palette.Ice, 16, 0.9f, 1.1f, 0.6f).Up(2),
            Stars(White, 9, 10).Up(2),
            Cloud(Snow, 10, 2.4f),
            Wave(Palette.Ice.Pale(), 3.5f)
        );

    /// <summary>
    /// Sized for something as large as a building, with fixed extents. Up(4) lifts the whole nested
    /// Confetti, its three colours together.
    /// </summary>
    public static ParticleEmitter Raising() =>
        Mix("Raising", Cloud(White, 22, 5.2f), Stars(Gold, 16, 18, 1.3f).Up(3), Wave(White, 7, 0.6f), Confetti().Up(4));

    /// <summary>
    /// Eight pieces of each colour, 24 in all. Raising uses it too, so changes show there.
    /// </summary>
    public static ParticleEmitter Confetti() =>
        Mix("Confetti", Flutter(Red.Pale(0.1f), 8), Flutter(Yellow, 8), Flutter(Diamond, 8));

    /// <summary>A chest opening, or another prize coming out.</summary>
    public static ParticleEmitter Treasure(Color? color = null) =>
        Mix(
            "Treasure",
            Flash(White, 6).Up(1.5f),
            Stars(color ?? Gold, 12, 11, 1.2f).Up(1.5f),
            Wave(color ?? Gold, 3.5f),
            Rising((color ?? Gold).Pale(), 30, 1.2f, 0.5f, ParticleShape.Streak)
        );

    /// <summary>
    /// Passing glow by name leaves the parameters skipped before it at their defaults.
    /// </summary>
    public static ParticleEmitter CoinBurst() =>
        Mix("Coin burst", Chips(Gold, 16, 0.65f, glow: 0.6f).Up(1), Stars(Yellow, 8).Up(1.2f));

    public static ParticleEmitter Sparkle(Color? color = null) =>
        Mix("Sparkle", Stars(color ?? Yellow, 6, 6), Flash(White, 2));

    public static ParticleEmitter SparkBurst() => Mix("Spark burst", Sparks(Lamplight, 12), Flash(Yellow.Pale(), 2));

    /// <summary>A column of light around somebody who has grown stronger.</summary>
    public static ParticleEmitter Ascent(Color? color = null) =>
        Mix(
            "Ascent",
            Rising((color ?? Gold).Pale(), 45, 1.7f, 0.8f, ParticleShape.Streak),
            Rising(color ?? Gold, 18, 1.9f, 0.9f)
        );

    /// <summary>
    /// The white wave runs inside the coloured one: at radius 6 they get 4.2 and 6, and the stars
    /// 18. The star count stays at 16 whatever the radius.
    /// </summary>
    public static ParticleEmitter Nova(Color? color = null, float radius = 6) =>
        Mix(
            "Nova",
            Wave(color ?? Gold, radius, 0.7f),
            Wave(White, radius * 0.7f, 0.55f),
            Stars(color ?? Gold, 16, radius * 3, 1.2f).Up(1)
        );

    public static ParticleEmitter Splash() =>
        Mix("Splash", Chips(Palette.Ice.Pale(), 10, 0.45f, glow: 0.7f), Wave(White, 2.2f, 0.7f));

    /// <summary>
    /// The same wave size as in Splash but without drops, and slightly transparent, for a calmer
    /// disturbance.
    /// </summary>
    public static ParticleEmitter Ripple() => Mix("Ripple", Wave(White.WithAlpha(0.8f), 2.2f, 0.9f));

    /// <summary>A little dust; it makes a particle only when told to <see cref="ParticleEmitter.Emit"/>.</summary>
    public static ParticleEmitter Footstep() =>
        Layer(
                White,
                new()
                {
                    Shape = ParticleShape.Ball,
                    Lifetime = (0.35f, 0.45f),
                    Speed = (0.8f, 1.4f),
                    Size = (0.45f, 0.6f),
                    EndSize = 1.3f,
                    Spin = 120,
                    Glow = 0.6f,
                }
            )
            .Manual();
}
