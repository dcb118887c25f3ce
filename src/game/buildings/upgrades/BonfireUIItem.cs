namespace Brinefall.Game.Buildings;

/// <summary>One row of a price window: an item and how much of it is still owed.</summary>
public sealed class BonfireUIItem : Component
{
    internal UiText _textCount = null!;
    internal UiImage _recipeIcon = null!;

    public ItemName Resource { get; private set; }
    public int Count { get; private set; }

    public void Init(Sprite? icon, ResourcePrice price)
    {
        _recipeIcon.Sprite = icon;
        Resource = price.resource;
        UpdateCount((int)price.count);
    }

    public void UpdateCount(int count)
    {
        Count = count;
        _textCount.Text = $"{count}";
    }
}
