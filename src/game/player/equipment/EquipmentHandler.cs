/*
 * Shows the tool that suits the current target and passes the animation's hit events on to it.
 * Initialize must run first: it loads each tool's level, reads from the inventory which tools are
 * owned, and follows later changes. Show picks a tool through GetDesiredEquipment and TakeInHand,
 * which sets CurrentEquipment. StartUseEquipment then opens the gate that EnableEquipment checks,
 * so a clip event switches the hit on only while use is on and the tool is owned.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game.Players;

/// <summary>
/// Puts the tool that a target needs into the hero's hand. Clip events switch the tool's hit on and off, so this
/// belongs on the animator's node.
/// </summary>
public sealed class EquipmentHandler : Component
{
    internal Node _shovel = null!;
    internal Node _trail = null!;
    internal ItemCollector _itemCollector = null!;
    internal IEquipment[] _equipmentBehaviour = [];
    private bool _needUseEquipment;

    public bool IsInitialized { get; private set; }

    public IEquipment? CurrentEquipment { get; private set; }

    public void Initialize()
    {
        var inventory = Services.Inventory;
        foreach (var equipment in _equipmentBehaviour)
        {
            equipment.Init(Services.Data.HandEquipmentModel);
            // FollowInventory ignores the change, so 0 only fills the event's signature; the call
            // sets the owned flag from the current count.
            FollowInventory(equipment.ItemName, 0);
        }

        inventory.InventoryChanged += FollowInventory;
        // Without this, the inventory would go on calling a destroyed handler.
        WhenDestroyed(() => inventory.InventoryChanged -= FollowInventory);
        _itemCollector.Collected += collectable => Find(collectable.Setup.ItemName)?.Equip();
        IsInitialized = true;
        ActivateAxe();
    }

    public void ActivateAxe() => TakeInHand(ItemName.Tools_Axe);

    public void Show(IInteractable? interactable)
    {
        if (interactable is null)
            return;
        TakeInHand(GetDesiredEquipment(interactable));
        _trail.SetActive(true);
    }

    public void Hide()
    {
        _trail.SetActive(false);
        HideAll();
    }

    public void HideAll()
    {
        foreach (var equipment in _equipmentBehaviour)
            equipment.Hide();
    }

    /// <summary>
    /// The first matching arm wins, so a Resource gets the tool its setup names even if it is also
    /// IDamageable; null and other targets give None.
    /// </summary>
    public ItemName GetDesiredEquipment(IInteractable? interactable) =>
        interactable switch
        {
            Resource resource => resource.Setup.IsMinedBy,
            IDamageable => ItemName.Tools_Sword,
            _ => ItemName.None,
        };

    public bool HasDesiredEquipment(IInteractable? interactable) =>
        TryGetEquipment(GetDesiredEquipment(interactable), out _);

    /// <summary>
    /// A tool that is known but not owned counts as missing: the result is false and the tool null.
    /// </summary>
    public bool TryGetEquipment(ItemName itemName, [NotNullWhen(true)] out IEquipment? equipment)
    {
        equipment = Find(itemName) is { IsEquipped: true } equipped ? equipped : null;
        return equipment is not null;
    }

    public void EnableEquipment()
    {
        if (_needUseEquipment && CurrentEquipment is { IsEquipped: true })
            CurrentEquipment.Enable();
    }

    /// <summary>
    /// Does not ask for _needUseEquipment, so a hit that is still on can be switched off after
    /// StopUseEquipment.
    /// </summary>
    public void DisableEquipment()
    {
        if (CurrentEquipment is { IsEquipped: true })
            CurrentEquipment.Disable();
    }

    /// <summary>Lets clip events switch the hit on, until <see cref="StopUseEquipment"/>.</summary>
    public void StartUseEquipment() => _needUseEquipment = true;

    public void StopUseEquipment() => _needUseEquipment = false;

    public void PlaySoundBeforeMine() => Services.Sounds.PlaySoundByType(SoundType.WaveEquipment);

    public void SetShovelActive(bool isActive) => _shovel.SetActive(isActive);

    /// <summary>All tools share one level.</summary>
    public void UpdateEquipmentsLevel(int level)
    {
        foreach (var equipment in _equipmentBehaviour)
            equipment.SetNewLVL(level);
        ItemName[] upgraded = [.. _equipmentBehaviour.Select(equipment => equipment.ItemName)];
        // Fired after the loop, so listeners find the tools already at the new level.
        Services.Signals.Fire(new UpgradeEquipmentsSignal { Upgrades = upgraded, ToLevel = level });
    }

    private IEquipment? Find(ItemName itemName)
    {
        foreach (var equipment in _equipmentBehaviour)
        {
            if (equipment.ItemName == itemName)
                return equipment;
        }

        return null;
    }

    /// <summary>
    /// With no match, the tools are all hidden and CurrentEquipment keeps the one last shown.
    /// </summary>
    private void TakeInHand(ItemName itemName)
    {
        foreach (var equipment in _equipmentBehaviour)
        {
            if (equipment.ItemName == itemName)
                (CurrentEquipment = equipment).Show();
            else
                equipment.Hide();
        }
    }

    /// <summary>
    /// Reads the count afresh instead of adding the change; for items that are not tools, Find
    /// gives null and nothing happens.
    /// </summary>
    private void FollowInventory(ItemName itemName, double change)
    {
        if (Services.Inventory.GetItemCount(itemName) > 0)
            Find(itemName)?.Equip();
        else
            Find(itemName)?.UnEquip();
    }
}
