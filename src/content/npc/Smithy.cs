namespace Brinefall.Content;

/// <summary>The blacksmith's anvil, where unique things are made to order.</summary>
internal static class Smithy
{
    private const float SpotSize = 2.8f;

    /// <summary>An anvil, with the spot to pay just in front of it. The orders are made in this order.</summary>
    public static Blacksmith Anvil(
        this Node parent,
        Vector3 at,
        params (ItemName Item, List<ResourcePrice> Price)[] orders
    )
    {
        Setups.Register(() =>
            new BlacksmithSetup
            {
                InventoryOwner = InventoryOwner.Blacksmith,
                CraftableItemSetups = [.. orders.Select(order => Order(order.Item, order.Price))],
            }
        );

        var site = parent.AddChild("Anvil", at);
        site.Show(IconArt.Anvil.Mesh, default, 0, 1.9f);
        site.Solid(1);
        var top = site.AddChild("Top", new(0, 2.4f, 0));

        var spot = site.StandingSpot("Blacksmith", new(0, 0, -2.6f), IconArt.Hammer.Icon, SpotSize);
        // Railed in behind the anvil and at either hand, open towards the camera: one who orders steps in on purpose,
        // and no way between the camp's things runs across the spot.
        site.Bay(spot.LocalPosition, SpotSize, back: 3.9f);
        spot.Add(new ObjectFinder { _entity = EntityType.Building_Anvil });
        return spot.Add(
            new Blacksmith
            {
                Timer = spot.Add<Timer>(),
                _resourceAppender = spot.Add<ResourceAppender>(),
                _blacksmithView = spot.Add(
                    new BlacksmithView
                    {
                        _craftWindowTemplate = Window(),
                        // Up and to the right of the anvil, away from the portals on its left: over the anvil, it
                        // stood in the way of one walking up to the portal beside it, and the panels' keeper,
                        // bringing it in from the screen's edge or lifting it off him, set it over the ring.
                        _craftWindowAnchor = site.AddChild("Window", new(5, 6, 1)),
                    }
                ),
                _animation = spot.Add(
                    new BlacksmithAnimation
                    {
                        StartPoint = top,
                        _targetPoint = top,
                        _p1 = site.AddChild("Rise", new(0, 8, 0)),
                        _p2 = site.AddChild("Fall", new(0, 8, -3)),
                        _objectFlyingAnimation = spot.Add<ObjectFlyingAnimation>(),
                        _followToTargetAnimation = spot.Add<ObjectFollowToTargetAnimation>(),
                    }
                ),
            }
        );
    }

    private static CraftableItemSetup Order(ItemName item, List<ResourcePrice> price)
    {
        var entry = InventoryItemsContainer.Describe(item);
        return new CraftableItemSetup
        {
            SaveKey = new SaveKey(item.ToString().Replace("_", "")),
            Name = entry.Name,
            ItemName = item,
            Icon = entry.Icon,
            Prices = price,
        };
    }

    private static CraftWindow Window()
    {
        var panel = UiKit.InWorld("CraftWindow");
        var card = panel.Body.Column(spacing: 4).Padded(26, 18).Backed(UiSkin.Plate, UiColors.Smoke);
        var heading = card.Row();
        return panel.Root.Add(
            new CraftWindow
            {
                _craftableIcon = heading.Icon(null, 92),
                _craftableItemName = heading.Label("", UiKit.SmallText).Tinted(UiColors.Gold).Sized(250, 88),
                _horizontalLayoutGroup = card.Row(spacing: 6),
                _entryTemplate = PriceEntry(),
                _rectTransformForRebuilder = card.Box,
            }
        );
    }

    private static CraftableItemDataView PriceEntry()
    {
        var root = UiKit.Root("Price", 150, 72);
        var icon = root.Icon(null, 68).At(-38, 0);
        return root.Add(
            new CraftableItemDataView
            {
                ItemDataView = root.Add(new ItemDataView { Icon = icon, Count = root.Label().Sized(78, 60).At(36, 0) }),
                _arrowIcon = root.Icon(Glyphs.Check, 54, UiColors.Green).At(30, 0).Node,
            }
        );
    }
}
