/*
 * Builds continuous emitters, mostly from settings given to Layer, where Loops = true keeps a
 * layer running until the caller stops it. Mix joins layers, and whole effects serve as layers
 * too: Fire includes Embers, and Melting joins Drips and Smoke. A pair of numbers is a range and a
 * single number a fixed value. Rate times Lifetime gives the particles alive at once, the figure
 * to watch when tuning: Fire's flames hold 8 to 13, Trail about 24. Particles leave along the
 * node's +y unless it is turned, as FlameJet does.
 */
using static Brinefall.Content.Palette;
using static Brinefall.Content.Sprays;

namespace Brinefall.Content;

/// <summary>Effects that go on until they are stopped. Each call gives a fresh, detached emitter.</summary>
[Showcase]
public static class Loops
{
    /// <summary>
    /// The red that yellow flames turn to as they die. Fire and FlameJet use it as it is, Embers a
    /// paler version, so the three stay matched.
    /// </summary>
    private static readonly Color Cooling = Color.Hex(0xff5a30);

    /// <summary>Licks of flame and embers, about a campfire's size.</summary>
    public static ParticleEmitter Fire() =>
        Mix(
            "Fire",
            Layer(
                Yellow,
                new()
                {
                    Shape = ParticleShape.Ball,
                    Loops = true,
                    Rate = 16,
                    Lifetime = (0.5f, 0.8f),
                    Speed = (2, 3.2f),
                    Cone = 10,
                    Gravity = -2,
                    Size = (0.8f, 1.25f),
                    EndSize = 0.35f,
                    Area = new Vector3(0.55f, 0.1f, 0.55f),
                    Spin = 150,
                    Glow = 1,
                    EndTint = Cooling,
                }
            ),
            Embers()
        );

    /// <summary>
    /// Usable alone, over a dying fire, and also a layer of Fire, so a change here alters both.
    /// They live 1 to 1.7 seconds against the flames' 0.5 to 0.8 and so climb well above them.
    /// </summary>
    public static ParticleEmitter Embers() =>
        Layer(
            Lamplight,
            new()
            {
                Shape = ParticleShape.Chip,
                Loops = true,
                Rate = 7,
                Lifetime = (1, 1.7f),
                Speed = (2.2f, 3.6f),
                Cone = 22,
                Size = (0.2f, 0.34f),
                Area = new Vector3(0.6f),
                Spin = 300,
                Glow = 1,
                EndTint = Cooling.Pale(0.3f),
            }
        );

    /// <summary>
    /// Only 3 puffs a second, but each lives about 2 seconds, so 5 to 7 overlap into a column.
    /// EndSize makes them swell as they climb. Melting uses it as steam, in the default colour.
    /// </summary>
    public static ParticleEmitter Smoke(Color? color = null) =>
        Layer(
            color ?? Color.Hex(0xeef0f6),
            new()
            {
                Shape = ParticleShape.Ball,
                Loops = true,
                Rate = 3,
                Lifetime = (1.7f, 2.3f),
                Speed = (1.6f, 2.1f),
                Cone = 14,
                Size = (0.5f, 0.75f),
                EndSize = 2.2f,
                Spin = 40,
                Glow = 0.5f,
            }
        );

    /// <summary>A jet of fire along the node's +z.</summary>
    public static ParticleEmitter FlameJet(float length = 6)
    {
        // One fixed lifetime, from which the speed is worked out so that the flames cover the
        // asked length before they vanish. For length 6 the base speed is 12, spread from 10.2 to
        // 13.2, so particles travel about 5.1 to 6.6 units. Changing this value keeps the reach
        // but alters the pace, and with the same Rate the density.
        const float Seconds = 0.5f;
        // Kept in a variable because its node has to be turned before it goes into Mix.
        var jet = Layer(
            Yellow,
            new()
            {
                Shape = ParticleShape.Ball,
                Loops = true,
                Rate = 45,
                Lifetime = Seconds,
                Speed = (length / Seconds * 0.85f, length / Seconds * 1.1f),
                Cone = 8,
                Gravity = -3,
                Size = (0.6f, 0.8f),
                EndSize = 2.8f,
                Spin = 200,
                Glow = 1,
                EndTint = Cooling,
            }
        );
        // A quarter turn about x swings the emitter's own +y, along which it sprays, round to +z.
        jet.Node.LocalEulerAngles = new Vector3(90, 0, 0);
        // Mixing even this single layer puts the turned jet under an outer emitter. The caller can
        // then aim that outer node freely; setting the rotation of the jet's own node would wipe
        // out the quarter turn.
        return Mix("Flame jet", jet);
    }

    /// <summary>Drops that leap and fall: melt water, a quenching trough, or with another colour, lava.</summary>
    public static ParticleEmitter Drips(Color? color = null, float radius = 0.8f) =>
        Layer(
            color ?? Palette.Ice,
            new()
            {
                Shape = ParticleShape.Ball,
                Loops = true,
                Rate = 14,
                Lifetime = (0.5f, 0.7f),
                Speed = (3.5f, 5.5f),
                Cone = 35,
                Gravity = 16,
                Size = (0.25f, 0.42f),
                Area = new Vector3(radius, 0.1f, radius),
                Glow = 0.7f,
            }
        );

    /// <summary>
    /// The layers are sized to fit each other: drops over a radius of 1.7, a pulse reaching 2.6
    /// around them, and smoke starting 2 up so that it does not hide the drops.
    /// </summary>
    public static ParticleEmitter Melting() =>
        Mix("Melting", Drips(radius: 1.7f), Pulse(Palette.Ice.WithAlpha(0.7f), 2.6f), Smoke().Up(2));

    /// <summary>What a blade or a missile leaves behind it.</summary>
    public static ParticleEmitter Trail(Color? color = null, float width = 0.7f) =>
        Layer(
            (color ?? Color.White).WithAlpha(0.7f),
            new()
            {
                Loops = true,
                Rate = 110,
                Lifetime = 0.22f,
                Size = width,
                EndSize = 0.1f,
                Glow = 0.3f,
            }
        );

    /// <summary>A steady shower of sparks, as where a beam strikes.</summary>
    public static ParticleEmitter Fizz(Color? color = null) =>
        Mix(
            "Fizz",
            Layer(
                color ?? Lamplight,
                new()
                {
                    Shape = ParticleShape.Streak,
                    Loops = true,
                    Rate = 30,
                    Lifetime = (0.2f, 0.35f),
                    Speed = (6, 11),
                    Cone = 180,
                    Size = 0.18f,
                    Glow = 0.3f,
                }
            ),
            Layer(
                (color ?? Lamplight).Pale(),
                new()
                {
                    Shape = ParticleShape.Glow,
                    Loops = true,
                    Rate = 12,
                    Lifetime = 0.2f,
                    Size = (1.8f, 2.6f),
                    Glow = 0.6f,
                    FollowsNode = true,
                }
            )
        );

    /// <summary>Marks a place on the ground.</summary>
    public static ParticleEmitter Shining(Color? color = null, float radius = 2.2f) =>
        Mix(
            "Shining",
            Pulse(color ?? Yellow, radius),
            Rising(color ?? Yellow, 8, radius * 0.8f),
            Rising((color ?? Yellow).WithAlpha(0.6f), 7, radius * 0.8f, shape: ParticleShape.Streak)
        );

    /// <summary>A few twinkles, for something precious or enchanted.</summary>
    public static ParticleEmitter Twinkle(Color? color = null, float radius = 1) =>
        Rising(color ?? Color.White, 4 * radius, radius);
}
