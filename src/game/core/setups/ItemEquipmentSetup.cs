namespace Brinefall.Game;

public sealed record ItemEquipmentData(int Level, float Damage, Sprite SpriteView);

/// <summary>A tool's damage and picture at each level.</summary>
public sealed class ItemEquipment
{
    public ItemName ItemName;
    public string TextForUI = "";
    public List<ItemEquipmentData> EquipmentDatas = [];

    public ItemEquipmentData? GetEquipmentDataByLevel(int level) => EquipmentDatas.Find(data => data.Level == level);
}

/// <summary>The level tables of the hand tools. All tools share one for damage; the others only feed hints.</summary>
public sealed class ItemEquipmentSetup : LoadableSetup<ItemEquipmentSetup>
{
    internal ItemEquipment _default = new();
    internal List<ItemEquipment> _itemEquipments = [];

    public ItemEquipment GetDefaultEquipmentData() => _default;

    public ItemEquipment GetEquipmentDataByItem(ItemName itemName) => _default;

    public ItemEquipment? GetEquipmentDataByItemForHint(ItemName itemName) =>
        _itemEquipments.Find(equipment => equipment.ItemName == itemName);
}
