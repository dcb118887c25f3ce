/*
 * Builds the game's bonuses as static setups and hands them to the game through Install. Kind
 * pairs a setup with its art, while Faster, Roomier, Delivery and VipFor make the bonuses that go
 * inside. The properties are filled once, when the class is first used, so the deliveryman's stock
 * and the shop's bundles and passes refer to the same setup objects. Install lists the timed
 * bonuses by save key, and the icons and outfits by look, so a new timed bonus needs an entry
 * there as well as a property.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>A bonus, and how it is shown wherever it is on offer.</summary>
internal sealed record BonusKind(BonusInfoSetup Setup, Prop Art)
{
    public string Key => Setup.DeliverySaveKey;

    /// <summary>
    /// The key is also part of the term names: "Wood" gives bonus_Wood and bonus_Wood_about, so a
    /// new kind needs terms under both names.
    /// </summary>
    public BonusPresentation Presentation => new($"bonus_{Key}", $"bonus_{Key}_about", Art.Icon);
}

/// <summary>Every bonus of the game. The keys are in saves, and must stay as they are.</summary>
internal static class Bonuses
{
    /// <summary>
    /// The ranks of VIP share this capacity and speed, and differ only in save key and length.
    /// </summary>
    public const int VipCapacity = 150;
    public const float VipSpeed = 1.2f;

    private const double Minute = 60;
    /// <summary>
    /// Durations are in seconds, so a day is 24 * 60 * 60 = 86400.
    /// </summary>
    private const double Day = 24 * 60 * Minute;
    /// <summary>
    /// These look names join a bonus's VisualObjectKey to the icon and outfit tables in Install, so
    /// both sides must use the same constant.
    /// </summary>
    private const string BootsLook = "Boots";
    private const string BackpackLook = "Backpack";
    private const string HarvestLook = "Harvest";
    private const string CrownLook = "Crown";

    public static BonusKind Speed { get; } = Kind("Speed", IconArt.Boots, Faster("Speed", 1.4f, 3 * Minute));

    public static BonusKind Capacity { get; } =
        Kind("Capacity", IconArt.GreatBackpack, Roomier("Capacity", 150, 5 * Minute));

    public static BonusKind Harvest { get; } =
        Kind(
            "Harvest",
            IconArt.Lightning,
            new PickaxeUpgradeTimeBonus
            {
                SaveKey = "Harvest",
                VisualObjectKey = HarvestLook,
                BonusDuration = 2 * Minute,
                IsSoloEffect = true,
                ValueTerm = "bonus_extra_yield",
                // Added to the pickaxe's multiplier: twice its plain yield comes on top, as "X2 extra yield" says.
                _perk = Perk.PickaxeMiningCoefficient,
                _value = 2,
            }
        );

    public static BonusKind Wood { get; } = Delivery("Wood", Res_Wood, 60);

    public static BonusKind Stone { get; } = Delivery("Stone", Res_Stone, 35);

    /// <summary>
    /// The key and the item differ here: Flax is the name in saves and terms, Res_Grass is what
    /// gets delivered.
    /// </summary>
    public static BonusKind Flax { get; } = Delivery("Flax", Res_Grass, 60);

    public static BonusKind Coins { get; } = Delivery("Coins", Res_Coin, 45);

    /// <summary>A day's VIP, a week's and a month's.</summary>
    public static (BonusInfoSetup Setup, int Days)[] Vip { get; } =
    [VipFor(1, days: 1), VipFor(2, days: 7), VipFor(3, days: 30)];

    /// <summary>A spell without advertisements, as thanks for a purchase. Short, since it outranks every pick-up.</summary>
    public static BonusInfoSetup Patron { get; } =
        new()
        {
            _bonus = new PurchaseBuffBonus { SaveKey = "Patron", BonusDuration = 5 * Minute },
        };

    public static void Install()
    {
        // Seven setups: three kinds, Patron and three VIP ranks. The resource deliveries have no
        // duration and stay out. The cast below throws for a bonus that is not an ITimeBonus, and
        // ToDictionary throws if two keys are equal.
        BonusInfoSetup[] timed = [Speed.Setup, Capacity.Setup, Harvest.Setup, Patron, .. Vip.Select(vip => vip.Setup)];
        Setups.Register(() =>
            new BonusInfoFactorySetup
            {
                _bonusInfoSetups = timed.ToDictionary(setup => new SaveKeys(((ITimeBonus)setup._bonus).SaveKey)),
            }
        );
        // Icons go by look and not by bonus, so the three VIP ranks share the crown.
        Setups.Register(() =>
            new BonusViewFactorySetup
            {
                _bonusesIcon =
                {
                    [new(BootsLook)] = Speed.Art.Icon,
                    [new(BackpackLook)] = Capacity.Art.Icon,
                    [new(HarvestLook)] = Harvest.Art.Icon,
                    [new(CrownLook)] = IconArt.Crown.Icon,
                },
            }
        );
        // Harvest has an icon above but no outfit here, so its look alone adds nothing to this
        // table.
        Setups.Register(() =>
            new BonusVisualFactorySetup
            {
                _bonusVisualContainer =
                {
                    [BootsLook] = Worn(IconArt.Boots, new(0, 0, -0.05f), size: 0.55f),
                    [BackpackLook] = Worn(IconArt.Backpack, new(0, -0.75f, -0.35f), size: 1.05f, yaw: 180),
                    [CrownLook] = Worn(IconArt.Crown, default, size: 0.75f),
                },
            }
        );
        Setups.Dialog(BonusSpots.Dialog);
    }

    private static Node Worn(Prop prop, Vector3 at, float size, float yaw = 0)
    {
        var visual = new Node("Bonus outfit");
        visual.Show(prop.Mesh, at, yaw, size);
        // This must follow Show, since it reaches only the renderers that already exist under the
        // node.
        foreach (var renderer in visual.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.ShowsThrough = true;
        return visual;
    }

    /// <summary>
    /// The key given here becomes the DeliverySaveKey. A timed bonus also carries a SaveKey of its
    /// own, so Speed, Capacity and Harvest pass the same word twice.
    /// </summary>
    private static BonusKind Kind(string key, Prop art, IBonus bonus) =>
        new(
            new BonusInfoSetup
            {
                DeliverySaveKey = key,
                DeliverymanBonusIcon = art.Icon,
                _bonus = bonus,
            },
            art
        );

    /// <summary>
    /// Art and name term both come from the item, so the picture and the text can't disagree with
    /// what is delivered.
    /// </summary>
    private static BonusKind Delivery(string key, ItemName item, int amount) =>
        Kind(
            key,
            Items.Art(item),
            new AppendResourcesBonus(
                new BonusConfig(item, amount, Count: 8, SpawnRadius: 4, DeadRadius: 2, Items.NameTerm(item))
            )
        );

    private static UpdateMoveSpeedBonus Faster(string key, float multiplier, double seconds) =>
        new()
        {
            SaveKey = key,
            VisualObjectKey = BootsLook,
            BonusDuration = seconds,
            IsSoloEffect = true,
            ValueTerm = "bonus_speed",
            _speedUpMultiplier = multiplier,
        };

    private static InventoryCapacityBonus Roomier(string key, float places, double seconds) =>
        new()
        {
            SaveKey = key,
            VisualObjectKey = BackpackLook,
            BonusDuration = seconds,
            IsSoloEffect = true,
            ValueTerm = "bonus_bag_space",
            _capacityBonus = places,
        };

    // Not solo: a day's pass must never cut a month's short.
    private static (BonusInfoSetup, int) VipFor(int rank, int days)
    {
        // The pass wraps a capacity and a speed bonus that last as long as it does: rank 2 sets 7
        // * 86400 = 604800 seconds in three places, and a change of length must reach all three.
        var bonus = new VipOfferBonus
        {
            SaveKey = $"VipBonus_{rank}",
            VisualObjectKey = CrownLook,
            BonusDuration = days * Day,
            InventoryCapacityBonus = Roomier("", VipCapacity, days * Day),
            MoveSpeedBonus = Faster("", VipSpeed, days * Day),
        };
        // The days travel beside the setup so that the shop can show them without working back
        // from seconds.
        return (new BonusInfoSetup { _bonus = bonus }, days);
    }
}
