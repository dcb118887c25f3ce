namespace Brinefall.Game.Players;

/// <summary>A card above a resource with the tool that it takes.</summary>
public sealed class ResourceHintView : Component
{
    internal UiImage _itemIcon = null!;
    internal UiText _itemNameField = null!;
    internal UiText _levelField = null!;

    private ResourceSetup? _described;

    public void SetItemIcon(Sprite? icon) => _itemIcon.Sprite = icon;

    public void SetItemName(string name) => _itemNameField.Text = name;

    public void SetLevel(string level) => _levelField.Text = level;

    // A language chosen while the card was hidden shows when it comes back.
    protected override void OnEnable()
    {
        Terms.LanguageChanged += DescribeAgain;
        DescribeAgain();
    }

    protected override void OnDisable() => Terms.LanguageChanged -= DescribeAgain;

    /// <summary>Shows the tool and the level that the resource asks for, in the language of the moment.</summary>
    public void Describe(ResourceSetup resource)
    {
        _described = resource;
        var name = ItemEquipmentSetup.Read().GetEquipmentDataByItemForHint(resource.IsMinedBy)?.TextForUI ?? "";

        SetItemIcon(ItemIcons.Hint(resource.IsMinedBy));
        SetItemName(Terms.Has(name) ? Terms.Get(name) : name);
        SetLevel(Terms.Format("level_short", resource.IsLvlRequired ? resource.LvlRequiredItem : 1));
    }

    private void DescribeAgain()
    {
        if (_described is not null)
            Describe(_described);
    }
}
