/*
 * Lists upgrades and offers a reward button that pays out coins. The base class creates the
 * elements, keeps them in _upgrades and rechecks them together when the player's means change.
 * UpgradeSmallDialog fills itself with the upgrades of the entity type in its args, while
 * UpgradesDialog just sets up its button and leaves CreateUpgradeElement to its caller.
 */
namespace Brinefall.Game.Ui;

/// <summary>A list of upgrades to buy, with a button that trades a ticket for coins.</summary>
public abstract class UpgradeListDialog : CustomDialogView
{
    private const double RewardCoins = 100;

    internal UpgradeElement _upgradeElement = null!;
    internal Node _contentTransform = null!;
    private readonly List<UpgradeElement> _upgrades = [];

    public void CreateUpgradeElement(Upgrade upgrade)
    {
        var element = _upgradeElement.Instantiate(_contentTransform);
        // An upgrade already at its top level still gets an element, but Setup hides it.
        element.Setup(this, upgrade);
        element.SetSprite(upgrade.upgradeSprite);
        _upgrades.Add(element);
    }

    public void GiveReward()
    {
        Services.Inventory.Add(ItemName.Res_Coin, RewardCoins);
        // More coins can bring other upgrades within reach, so the whole list is checked again.
        RefreshAvailabilityAllElements();
    }

    public void RefreshAvailabilityAllElements() => _upgrades.ForEach(element => element.RefreshActivityState());
}

public sealed class UpgradeSmallDialogArgs : DialogArgs
{
    public EntityType entityType;
}

/// <summary>The upgrades of one machine or building.</summary>
public sealed class UpgradeSmallDialog : UpgradeListDialog
{
    internal RewardButton btnAddResource = null!;
    private UpgradeSmallDialogArgs? _args;

    public override void Show()
    {
        base.Show();
        // Args that are set mean that the list is built. Showing the dialog again must not append
        // the same upgrades twice, so it also keeps its first entity type.
        if (_args is not null)
            return;
        _args = GetArgs<UpgradeSmallDialogArgs>();
        Initialize();
    }

    public void Initialize()
    {
        btnAddResource.Init(GiveReward);
        foreach (var upgrade in Services.Get<PlayerUpgrades>().UpgradesList)
        {
            // Without args the right side is null, nothing matches and the list stays empty.
            if (upgrade.entityType == _args?.entityType)
                CreateUpgradeElement(upgrade);
        }
    }
}

public sealed class UpgradesDialogArgs(EntityType senderDialogEntityType, List<EntityType> upgradesEntityTypes)
    : DialogArgs
{
    public EntityType SenderDialogEntityType => senderDialogEntityType;

    public List<EntityType> UpgradesEntityTypes => upgradesEntityTypes;
}

/// <summary>A list of upgrades that starts empty, for its caller to fill.</summary>
public sealed class UpgradesDialog : UpgradeListDialog
{
    internal RewardButton _rewardButton = null!;

    public override void Show()
    {
        base.Show();
        Initialize();
    }

    public void Initialize() => _rewardButton.Init(GiveReward);
}
