namespace Brinefall.Game.Resources;

/// <summary>One kind of mineable resource.</summary>
public sealed class ResourceSetup : LoadableSetup<ResourceSetup>
{
    public EntityType EntityType { get; internal set; } = EntityType.Resource;

    /// <summary>The effect of each hit.</summary>
    public VFXType VFXType { get; internal set; } = VFXType.WoodHit;

    /// <summary>The effect of the last hit on a resource that does not grow back.</summary>
    public VFXType DestroyVFXType { get; internal set; }

    /// <summary>The item that it drops.</summary>
    public ItemName ResourcePart { get; internal set; }

    public SoundType SoundType { get; internal set; }

    public ItemName IsMinedBy { get; internal set; }

    public bool IsLvlRequired { get; internal set; }

    public int LvlRequiredItem { get; internal set; } = 3;

    public bool IsRespawnable { get; internal set; } = true;

    /// <summary>Seconds from the last hit.</summary>
    public long RespawnTime { get; internal set; } = 10;

    public float DefaultHealth { get; internal set; } = 6;

    /// <summary>Items dropped as the health falls to half.</summary>
    public int RewardHalfHP { get; internal set; } = 1;

    /// <summary>Items dropped as the health reaches 0.</summary>
    public int RewardEndHP { get; internal set; } = 2;

    /// <summary>A larger reward comes in this many pieces, each worth more.</summary>
    public int MaxDropResourcePartByHit { get; internal set; } = 5;

    public bool DropResourcePartOnlyWhenDestroyed { get; internal set; }

    public List<Perk> UpgradedBy { get; internal set; } = [];

    public bool IsEnoughLevel(int toolLevel) => !IsLvlRequired || toolLevel >= LvlRequiredItem;
}
