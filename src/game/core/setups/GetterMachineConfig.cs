namespace Brinefall.Game;

/// <summary>What a machine produces, how fast, and how much it holds.</summary>
public sealed class GetterMachineConfig : Asset
{
    /// <summary>Keys the machine's saved production time.</summary>
    public EntityType EntityType { get; init; }

    public ItemName OutputResource { get; init; }

    public SoundType SoundType { get; init; }

    public double DefaultCapacity { get; init; }

    /// <summary>Units produced per second.</summary>
    public double ResourcePerTime { get; init; } = 1;

    /// <summary>Items given for each unit.</summary>
    public float Conversion { get; init; }

    /// <summary>Seconds of one work cycle.</summary>
    public float TimeToGetResource { get; init; }

    public float TimeBetweenGivingResources { get; init; } = 0.05f;

    public bool IsConverterMachine { get; init; }

    public ItemName InputResource { get; init; }
}
