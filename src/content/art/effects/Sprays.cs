/*
 * Builds particle effects in code, with no state kept between calls. The recipes from Chips to
 * Pulse pass a style, scaled from their arguments, to Layer, which puts it on an emitter with a
 * fresh node. Mix gathers finished layers under one parent emitter, and Up, On and Manual then
 * place or hold back the result, each returning the same emitter so that calls chain. A layer or
 * mix belongs to no parent until On, or a further Mix, hangs its node somewhere. In the styles a
 * positive Gravity pulls down and a negative one lifts, which is why Chips fall and Cloud drifts
 * up.
 */
namespace Brinefall.Content;

/// <summary>The layers that effects are mixed from. Each is an emitter on a detached node of its own.</summary>
public static class Sprays
{
    /// <summary>An effect that plays its layers together.</summary>
    public static ParticleEmitter Mix(string name, params ParticleEmitter[] layers)
    {
        // One looping layer is enough to make the whole effect loop: mixing Wave with Pulse gives
        // true, because Pulse sets Loops. With no layers Any returns false, so an empty mix counts
        // as a single play.
        var loops = layers.Any(layer => layer.Style.Loops);
        // The parent emitter carries a style with no burst or rate of its own and a zero lifetime;
        // what is seen comes from the layers below it. Node.Add hands back the emitter rather than
        // the node, hence effect.Node in the loop.
        var effect = new Node(name).Add(
            new ParticleEmitter
            {
                Style = new ParticleStyle { Lifetime = 0, Loops = loops },
            }
        );
        // Hangs the layer's own node here, so moving or scaling the effect's node carries the
        // layers along, and Manual can reach them through the children. Pass layers made for this
        // mix, since a node has one place in the tree.
        foreach (var layer in layers)
            effect.Node.AddChild(layer.Node);
        // Returns the parent, not a layer, so a chained On or Manual acts on the whole mix.
        return effect;
    }

    /// <summary>
    /// The common path for the recipes: the colour goes on the emitter, everything else in the
    /// style. The node is named after the shape, so two layers of the same shape in one mix share a
    /// name and can't be told apart by it.
    /// </summary>
    public static ParticleEmitter Layer(Color color, ParticleStyle style) =>
        new Node(style.Shape.ToString()).Add(new ParticleEmitter { Style = style, StartColor = color });

    /// <summary>Splinters that fly up and fall.</summary>
    public static ParticleEmitter Chips(
        Color color,
        int count,
        float size = 0.55f,
        float reach = 0.4f,
        float glow = 0.15f
    ) =>
        Layer(
            color,
            new()
            {
                Shape = ParticleShape.Chip,
                Burst = count,
                Lifetime = (0.5f, 0.75f),
                Speed = (6, 12),
                Cone = 55,
                Gravity = 32,
                Size = (size * 0.7f, size * 1.3f),
                Area = new Vector3(reach),
                Spin = 600,
                Glow = glow,
            }
        );

    /// <summary>Leaves or scraps that burst out and flutter down.</summary>
    public static ParticleEmitter Flutter(Color color, int count, float reach = 1) =>
        Layer(
            color,
            new()
            {
                Shape = ParticleShape.Chip,
                Burst = count,
                Lifetime = (0.7f, 1.1f),
                Speed = (5, 10),
                Cone = 80,
                Gravity = 5,
                Drag = 3.5f,
                Size = (0.35f, 0.6f),
                Area = new Vector3(reach),
                Spin = 400,
                Glow = 0.4f,
            }
        );

    /// <summary>A ring of cloud that rolls out along the ground.</summary>
    public static ParticleEmitter Cloud(Color color, int count, float radius) =>
        Layer(
                color,
                new()
                {
                    Shape = ParticleShape.Ball,
                    Burst = count,
                    Lifetime = (0.45f, 0.75f),
                    Speed = (radius * 3.4f, radius * 5),
                    Radial = true,
                    Drag = 5,
                    Gravity = -3,
                    Size = (0.35f + radius * 0.18f, 0.55f + radius * 0.3f),
                    EndSize = 1.4f,
                    Spin = 90,
                    Glow = 0.6f,
                }
            )
            .Up(0.3f);

    /// <summary>A ball of cloud or fire.</summary>
    public static ParticleEmitter Billow(Color color, int count, float radius, Color? fadesTo = null) =>
        Layer(
            color,
            new()
            {
                Shape = ParticleShape.Ball,
                Burst = count,
                Lifetime = (0.4f, 0.7f),
                Speed = (radius * 2, radius * 5),
                Cone = 110,
                Drag = 5.5f,
                Gravity = -5,
                Size = (radius * 0.5f, radius * 0.85f),
                EndSize = 1.3f,
                Spin = 120,
                Glow = 0.7f,
                EndTint = fadesTo ?? Color.White,
            }
        );

    /// <summary>
    /// Thin streaks thrown out in a wide cone. The slowest start at 0.6 of the given speed, so the
    /// default 16 gives 9.6 to 16; drag and a short life keep them close to the source even at high
    /// speeds.
    /// </summary>
    public static ParticleEmitter Sparks(Color color, int count, float speed = 16) =>
        Layer(
            color,
            new()
            {
                Shape = ParticleShape.Streak,
                Burst = count,
                Lifetime = (0.2f, 0.4f),
                Speed = (speed * 0.6f, speed),
                Cone = 110,
                Drag = 4,
                Gravity = 10,
                Size = 0.2f,
                EndSize = 0.4f,
                Glow = 0.3f,
            }
        );

    /// <summary>
    /// Slower and longer-lived than Sparks, and lifted by negative gravity instead of falling. Both
    /// ranges scale with the arguments: the defaults give speeds of 3.5 to 7 and sizes of 0.63 to
    /// 1.17.
    /// </summary>
    public static ParticleEmitter Stars(Color color, int count, float speed = 7, float size = 0.9f) =>
        Layer(
            color,
            new()
            {
                Shape = ParticleShape.Star,
                Burst = count,
                Lifetime = (0.5f, 0.9f),
                Speed = (speed * 0.5f, speed),
                Cone = 100,
                Drag = 3,
                Gravity = -1.5f,
                Size = (size * 0.7f, size * 1.3f),
                EndSize = 0.3f,
                Spin = 160,
                Glow = 0.15f,
            }
        );

    /// <summary>One brief bright star.</summary>
    public static ParticleEmitter Flash(Color color, float size) =>
        Layer(
            color,
            new()
            {
                Shape = ParticleShape.Star,
                Burst = 1,
                Lifetime = 0.18f,
                Size = size * 0.7f,
                EndSize = 1.5f,
                Spin = 200,
                Glow = 0.3f,
            }
        );

    /// <summary>A ring that spreads over the ground.</summary>
    public static ParticleEmitter Wave(Color color, float radius, float seconds = 0.5f) =>
        Layer(
                color,
                new()
                {
                    Shape = ParticleShape.Ring,
                    Burst = 1,
                    Lifetime = seconds,
                    Size = radius / 2,
                    EndSize = 4,
                    LiesFlat = true,
                    Glow = 0.2f,
                }
            )
            .Up(0.1f);

    /// <summary>Twinkles that rise from a circle: for a while, or for good if no time is given.</summary>
    public static ParticleEmitter Rising(
        Color color,
        float rate,
        float radius,
        float? seconds = null,
        ParticleShape shape = ParticleShape.Star
    ) =>
        Layer(
            color,
            new()
            {
                Shape = shape,
                Rate = rate,
                Loops = seconds is null,
                Duration = seconds ?? 1,
                Lifetime = (0.7f, 1.2f),
                Cone = 4,
                Speed = shape == ParticleShape.Streak ? (6, 11) : (2, 4),
                Size = shape == ParticleShape.Streak ? (0.15f, 0.25f) : (0.5f, 0.95f),
                EndSize = 0.4f,
                Area = new Vector3(radius, 0.1f, radius),
                Glow = 0.2f,
                FollowsNode = true,
            }
        );

    /// <summary>Rings that keep spreading over the ground.</summary>
    public static ParticleEmitter Pulse(Color color, float radius, float period = 0.9f) =>
        Layer(
                color,
                new()
                {
                    Shape = ParticleShape.Ring,
                    Burst = 1,
                    Loops = true,
                    Duration = period,
                    Lifetime = period * 1.5f,
                    Size = radius,
                    EndSize = 2,
                    LiesFlat = true,
                    Glow = 0.2f,
                    FollowsNode = true,
                }
            )
            .Up(0.1f);

    /// <summary>
    /// These read like instance methods on an emitter. They change its node in place, so a chain
    /// ends with the emitter it began with, not a copy.
    /// </summary>
    extension(ParticleEmitter effect)
    {
        // Raises the effect above wherever it already is, so lifts add up: a Cloud, which comes
        // raised by 0.3, stands at 1.3 after Up(1).
        public ParticleEmitter Up(float height)
        {
            // Local space, so once the effect has a parent the height is measured along the
            // parent's up axis and in its scale.
            effect.Node.LocalPosition += Vector3.Up * height;
            return effect;
        }

        /// <summary>Hangs the effect under a node.</summary>
        public ParticleEmitter On(Node parent, Vector3 at = default, float size = 1)
        {
            // Parenting comes first, so that the position and scale set below are read relative to
            // this parent.
            parent.AddChild(effect.Node);
            // Added, not assigned, to keep the lift a recipe has built in: a Wave hung at (1, 0,
            // 0) ends at (1, 0.1, 0). A second call to On would add its offset on top of the
            // first.
            effect.Node.LocalPosition += at;
            // Scale is assigned, so the last call wins and leaving size out resets it to 1. It
            // doesn't stretch the node's own offset, but does stretch the layers inside a mix: at
            // size 2, a Wave's lift of 0.1 becomes 0.2.
            effect.Node.LocalScale = new Vector3(size);
            return effect;
        }

        /// <summary>Makes it wait for <see cref="ParticleEmitter.Play"/> instead of playing when enabled.</summary>
        public ParticleEmitter Manual()
        {
            // Reaches the layers of a mix as well as its parent, since a layer left out would
            // still start by itself. Call it after Mix, because a layer added later keeps its own
            // setting, and before the effect is enabled, as that is when the flag counts.
            effect.Node.GetAllInChildren<ParticleEmitter>().ForEach(layer => layer.PlayOnEnable = false);
            return effect;
        }
    }
}
