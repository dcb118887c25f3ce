namespace Brinefall.Engine;

/// <summary>What one particle looks like.</summary>
public enum ParticleShape
{
    /// <summary>A soft spot of light.</summary>
    Glow,

    /// <summary>A crisp round puff.</summary>
    Puff,

    /// <summary>A four-pointed twinkle.</summary>
    Star,

    Ring,

    /// <summary>A spark drawn out along its flight.</summary>
    Streak,

    /// <summary>A small solid shard that tumbles and takes the light.</summary>
    Chip,

    /// <summary>A solid, lit, faceted ball: smoke, dust, flame.</summary>
    Ball,
}

/// <summary>The ends between which a value is picked at random.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public float Pick(RandomSource random) => random.Range(Min, Max);
}

/// <summary>How an emitter's particles are born, move and fade. They leave along the node's +y.</summary>
public sealed class ParticleStyle : Asset
{
    public ParticleShape Shape { get; init; } = ParticleShape.Puff;

    /// <summary>Drawn in place of the shape.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>From 0 to 1: how far flat particles add light instead of covering, and solid ones shine unlit.</summary>
    public float Glow { get; init; }

    /// <summary>Whether flat particles lie on the ground instead of facing the camera.</summary>
    public bool LiesFlat { get; init; }

    public float Duration { get; init; } = 0.1f;

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles per second.</summary>
    public float Rate { get; init; }

    public Spread Lifetime { get; init; } = 1;

    public Spread Speed { get; init; }

    public Spread Size { get; init; } = 0.5f;

    /// <summary>The size at death as a share of the size at birth.</summary>
    public float EndSize { get; init; } = 1;

    /// <summary>The half-angle of the cone in degrees; 180 is every direction.</summary>
    public float Cone { get; init; } = 25;

    /// <summary>Whether particles leave level with the ground, all around, instead of in a cone.</summary>
    public bool Radial { get; init; }

    /// <summary>The half-sizes of the ellipsoid in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>Downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest turning, in degrees per second.</summary>
    public float Spin { get; init; }

    /// <summary>What the start colour has been multiplied by at death.</summary>
    public Color EndTint { get; init; } = Color.White;

    /// <summary>Whether living particles move with the node.</summary>
    public bool FollowsNode { get; init; }
}
