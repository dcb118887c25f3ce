namespace Brinefall.Game;

/// <summary>How a dropped piece lands, what it is worth, and how it is collected.</summary>
public sealed class DropItemSetup : Asset
{
    public ItemName ItemName;
    public bool IsNeedPlayVFXWhenCollected;
    public VFXType VFXType;
    public SoundType SoundTypeWhenItemCollected = SoundType.PlayerCollectedResource;

    /// <summary>The tool that mines it, which decides whether a mining perk raises its worth.</summary>
    public ItemName MinedBy;

    /// <summary>How many items one piece is worth.</summary>
    public double ItemCost;
    public float TargetPositionY = 1;
    public float JumpPower = 15;

    /// <summary>Seconds that a piece lies on the ground.</summary>
    public float DestroyTime = 10;

    /// <summary>Placed by hand, and collectable at once.</summary>
    public bool IsPlacedOnScene;
    public bool CanBeAppliedToInventory = true;

    /// <summary>Collecting it flies icons to the HUD, as the fields below describe.</summary>
    public bool IsUiAnimated;
    public float AnimationItemSize = 1;
    public float ExpandAreaSize = 100;
    public float ExpandTime = 0.5f;
    public float SpawnDelay = 0.1f;
    public float OnHideItemSize = 0.5f;
    public float RotateValue;
    public float FlightDuration = 1.5f;
}
