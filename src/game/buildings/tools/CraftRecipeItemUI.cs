/*
 * Shows one resource and its amount, and holds the verdict on whether the player can pay it. The
 * entry does not look at the inventory itself: UpgradeHandEquipmentWindow compares the amounts,
 * sets the verdict here and reads IsEnough back for its button.
 */
namespace Brinefall.Game.Buildings;

/// <summary>One entry of a price, coloured by whether the player holds enough.</summary>
public sealed class CraftRecipeItemUI : Component
{
    internal UiText _textPrice = null!;
    internal Color _notEnoughColor = Color.Red;
    internal Color _enoughColor = Color.White;
    internal UiImage _recipeIcon = null!;

    public ResourcePrice ResourcePrice { get; private set; } = new();
    public bool IsEnough { get; private set; }

    public void Init(Sprite? icon, ResourcePrice price)
    {
        ResourcePrice = price;
        _recipeIcon.Sprite = icon;
        // The text drops a fraction, so 7.9 shows as 7, while ResourcePrice keeps the full amount
        // for the comparison.
        SetNewPrice((int)price.count);
        // Starts as not enough until the window has checked the inventory.
        ResetView();
    }

    public void SetItemAsEnough() => (_textPrice.Color, IsEnough) = (_enoughColor, true);

    public void ResetView() => (_textPrice.Color, IsEnough) = (_notEnoughColor, false);

    public void SetNewPrice(int price) => _textPrice.Text = $"{price}";
}
