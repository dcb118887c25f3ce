namespace Brinefall.Content;

/// <summary>Pieces of UI, wired to their rules, that dialogs and world windows share.</summary>
internal static class Widgets
{
    /// <summary>Long enough to swallow the second half of a double click.</summary>
    public const float PayingDelay = 0.35f;

    /// <summary>A button with a price, green or grey.</summary>
    public static BtnBuyController PriceButton(this SceneObject parent, float width = 280, float height = 120)
    {
        var button = parent.Button(width, height).Named("Buy").Paying();
        var (row, icon, cost) = button.Amount(null);
        row.OnFace();
        return button.Node.Add(
            new BtnBuyController
            {
                _txtCost = cost,
                _icon = icon,
                _buttonIcon = button.Image!,
                _btnOnCkick = button,
                _spriteActiveBtn = UiSkin.Card(UiColors.Green),
                _spriteInActiveBtn = UiSkin.Card(UiColors.Grey),
            }
        );
    }

    /// <summary>A button that costs diamonds, with a term before the price if one is given.</summary>
    public static RewardButton TicketButton(
        this SceneObject parent,
        string? term = null,
        float width = 420,
        float height = 124,
        int cost = 1
    )
    {
        const float PriceWidth = 150;
        var button = parent.Button(width, height, UiColors.Purple).Named("Ticket").Paying();
        var (price, ticket, count) = button.Amount(ItemArt.Diamond.Icon);
        count.Text = $"{cost}";
        price.OnFace();
        if (term is not null)
        {
            button.Term(term).Filling(24, 10 + UiSkin.LipHeight, PriceWidth, 10);
            price.Pinned(Anchors.Right, -28, UiSkin.LipHeight / 2);
        }

        return button.Node.Add(
            new RewardButton
            {
                _button = button,
                _resourceToGetFreeReward = ItemName.Diamond,
                _costResourceToGetFreeReward = cost,
                _ticketImage = ticket,
            }
        );
    }

    public static UiButton Paying(this UiButton button)
    {
        button.RepeatDelay = PayingDelay;
        return button;
    }

    /// <summary>A hidden hand that, once shown, points up at the parent from below.</summary>
    public static UiNode Hand(this SceneObject parent, float size = 130)
    {
        var hand = parent.Icon(Glyphs.Hand, size).CentredOn(Anchors.Bottom, size * 0.3f, -size * 0.2f).Turned(20);
        hand.Node.Add(new Bobbing { _reach = new(-6, 14) });
        return hand.Named("Hand").Loose().Hidden().Box;
    }

    /// <summary>Hides it until the feature is unlocked.</summary>
    public static T Behind<T>(this T part, GameExtension feature)
        where T : SceneObject
    {
        var box = UiPlacing.BoxOf(part);
        box.Add<CanvasGroup>();
        box.Add(new GameExtensionUiItem { _gameExtensionType = feature });
        return part;
    }
}
