namespace Brinefall.Game.Ui;

public sealed record ProductReward(ItemName ItemType, long Count);

/// <summary>A title that may be left out.</summary>
public readonly record struct LocalizedField(PremshopLocalizeTerms LocalizeTerm, bool ContainsLocalize = true)
{
    public string Localize => Terms.Get(LocalizeTerm.ToString());

    public static implicit operator LocalizedField(PremshopLocalizeTerms term) => new(term);

    /// <summary>Without a title, the label keeps what it says.</summary>
    public void ShowOn(UiText? label)
    {
        if (ContainsLocalize)
            label?.Text = Localize;
    }
}

/// <summary>Something that the shop sells.</summary>
public class PremshopProductData : Asset
{
    public PremshopPurchaseType PurchaseType { get; init; }

    public PremshopElementType ElementType { get; init; }

    public string StoreSku { get; init; } = "";

    public float InDollarPrice { get; init; }

    /// <summary>The template of its cell.</summary>
    public PremshopItemView? View { get; init; }

    public bool ContainsRewardResources { get; init; }

    public List<ProductReward> Rewards { get; init; } = [];

    public bool ContainsRewardBonuses { get; init; }

    public List<BonusInfoSetup> Bonuses { get; init; } = [];

    public bool ContainsRewardExtensions { get; init; }

    public List<GameExtension> GameExtensions { get; init; } = [];

    public string SKU => StoreSku;

    public bool IsVip => ElementType is >= PremshopElementType.vip_offer_1 and <= PremshopElementType.vip_offer_3;
}

/// <summary>A bundle, which the remote configuration may keep out of sight.</summary>
public sealed class PremshopOfferData : PremshopProductData
{
    public bool ContaintsRemoteCondition { get; init; }

    public PremshopRemoteCondition RemoteCondition { get; init; }

    public LocalizedField LocalizedField { get; init; }
}

/// <summary>A product with a price in one of the game's items.</summary>
public sealed class PremshopResourceData : PremshopProductData
{
    public LocalizedField LocalizedField { get; init; }

    /// <summary>The amount that the cell shows; what is given is in the rewards.</summary>
    public long RewardCount { get; init; }

    public Sprite Icon { get; init; } = null!;

    /// <summary>What the price is paid in.</summary>
    public ItemName ItemType { get; init; }

    public long ItemPrice { get; init; }
}

/// <summary>The reward of a daily cell.</summary>
public sealed class PremshopResourceByAdsData : PremshopProductData
{
    public LocalizedField LocalizedField { get; init; }

    public ItemName RewardType { get; private set; }

    public long RewardCount { get; private set; }

    public bool RandomResource { get; init; }

    public List<ItemName> RandomRewardTypes { get; init; } = [];

    public void SetItem(ItemName item, long count) => (RewardType, RewardCount) = (item, count);
}
