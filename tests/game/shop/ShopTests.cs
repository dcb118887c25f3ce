using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class ShopTests
{
    [Fact]
    public void The_daily_gift_is_given_once_a_day_also_across_restarts()
    {
        using var game = StartWithShop();
        TakeGift();
        game.Restart(TimeSpan.FromHours(23));
        OpenShop(game);
        Assert.False(game.Find<PremshopCrystalByAds>()._purchaseButton.Node.ActiveInHierarchy);
        Assert.Equal(ShopContent.FreeDiamonds, game.Held(Diamond));

        game.Restart(TimeSpan.FromHours(2));
        TakeGift();
        Assert.Equal(2 * ShopContent.FreeDiamonds, game.Held(Diamond));

        void TakeGift()
        {
            OpenShop(game);
            DoubleClick(game, game.Find<PremshopCrystalByAds>()._purchaseButton);
        }
    }

    [Fact]
    public void A_daily_offer_is_sold_once_and_its_countdown_goes_on_past_the_end()
    {
        using var game = StartWithShop((Diamond, 20));
        OpenShop(game);
        DoubleClick(game, game.Find<PremshopResourceItemByCrystal>()._purchaseButton);
        var bought = Services.Data.DailyOffersModel.Get()!.dailyResourceItems[0];
        var price = int.Parse(game.Find<PremshopResourceItemByCrystal>()._adsText.Text);

        // Bought on an earlier visit, it shows as received and its button, still live, pays nothing.
        game.Restart();
        OpenShop(game);
        Assert.True(game.Find<PremshopResourceItemByCrystal>()._purchaseButton.Interactable);
        game.Find<PremshopResourceItemByCrystal>().ExecutePurchase();
        Clock.Advance(TimeSpan.FromHours(25));
        game.Run(1.1f);

        Assert.Equal((bought.count, 20 - price), (game.Held(bought.resource), game.Held(Diamond)));
        Assert.StartsWith("01:00:", game.Find<UniqDailyRewardPanelController>()._txtTimer.Text);

        // The next visit finds a new day's offers, all to be had.
        Services.Dialogs.CloseAllDialogs();
        game.Run(0.5f);
        OpenShop(game);
        Assert.DoesNotContain(Services.Data.DailyOffersModel.Get()!.dailyResourceItems, item => item.isReceived);
        Assert.All(
            Scenes.FindAll<PremshopResourceItemByCrystal>(),
            cell => Assert.True(cell._purchaseButton.Interactable)
        );
        Assert.StartsWith("23:59:", game.Find<UniqDailyRewardPanelController>()._txtTimer.Text);
    }

    [Fact]
    public void A_stored_offer_short_of_its_two_items_is_drawn_again_when_the_shop_opens()
    {
        using var game = StartWithShop();
        var end = Clock.UtcNow.Ticks + TimeSpan.TicksPerHour;
        Services.Data.DailyOffersModel.Set(new DailyOffersSubModel(0, end, [new(Res_Wood, 5, false)]));

        OpenShop(game);

        Assert.Equal(2, Services.Data.DailyOffersModel.Get()!.dailyResourceItems.Count);
        Assert.All(Scenes.FindAll<PremshopResourceItemByCrystal>(), cell => Assert.NotEqual("", cell._adsText.Text));
    }

    [Fact]
    public void A_product_is_paid_once_for_a_double_click_and_never_on_credit()
    {
        using var game = StartWithShop((Diamond, 7));
        var shop = OpenShop(game);
        var buy = game.Find<PremshopResourceItemView>()._purchaseButton;
        DoubleClick(game, buy);
        Assert.Equal((4, 100), (game.Held(Diamond), game.Held(Res_Coin)));

        DoubleClick(game, buy);
        DoubleClick(game, buy);
        Assert.Equal((1, 200), (game.Saved(Diamond), game.Saved(Res_Coin)));

        game.Click(shop._closeButton!);
        game.WalkTo(new Vector3(5, 0, 0));
    }

    [Fact]
    public void No_buy_button_of_the_shop_pays_or_grants_twice_nor_below_nothing()
    {
        using var game = StartWithShop((Diamond, 10000), (Res_Coin, 10000));
        var grants = 0;
        using var _ = Services.Signals.Subscribe<UseBonus>(_ => grants++);
        var shop = OpenShop(game);
        var checkedCells = 0;
        foreach (var tab in Scenes.FindAll<PremshopMenuButtonView>())
        {
            // The highlight lies over the tab of the page in view.
            if (Tools.Pilot.CanClick(tab._callbackButton))
                game.Click(tab._callbackButton);
            game.Run(1);
            foreach (var cell in Scenes.FindAll<PremshopResourceItemView>().Where(cell => IsInView(cell)))
            {
                Check(cell);
                checkedCells++;
            }
        }

        Assert.Equal(9, checkedCells);

        // The VIP dialog stays open after a purchase, and each pass bought is paid once.
        game.Click(shop._closeButton!);
        game.Click(game.Find<VipOfferButton>()._button);
        var passes = game.Dialog<VipOfferDialog>()
            ._premshopResourceItemView.ConvertAll(entry => entry.premshopItemView);
        SetHeld(Diamond, 15 + 60);
        var grantsBefore = grants;
        game.Click(passes[0]._purchaseButton);
        game.Run(1);
        Assert.NotNull(Scenes.Find<VipOfferDialog>());
        passes[1]._purchaseButton.Click();
        passes[1]._purchaseButton.Click();
        passes[2]._purchaseButton.Click();
        game.Run(1);
        Assert.NotNull(Scenes.Find<VipOfferDialog>());
        Assert.Equal((ShopContent.VipDiamondsADay, 2), (game.Held(Diamond), grants - grantsBefore));

        void Check(PremshopResourceItemView cell)
        {
            var button = cell._purchaseButton;
            SetHeld(Diamond, 10000);
            SetHeld(Res_Coin, 10000);

            // Twice in one frame, and once more straight after.
            var held = Enum.GetValues<ItemName>().ToDictionary(item => item, game.Held);
            var bonusesBefore = grants;
            button.Click();
            button.Click();
            game.Pilot.Click(button);
            game.Run(0.6f);
            var product = cell.Product;
            Assert.Equal(held[product.ItemType] - product.ItemPrice, game.Held(product.ItemType));
            Assert.All(
                product.Rewards,
                reward => Assert.Equal(held[reward.ItemType] + reward.Count, game.Held(reward.ItemType))
            );
            Assert.Equal(product.Bonuses.Count, grants - bonusesBefore);

            // A feature is bought once, and then leaves the shop.
            if (!IsInView(cell))
            {
                Assert.NotEmpty(product.GameExtensions);
                return;
            }

            // With just the price left, a double click buys once, and a click more buys nothing.
            SetHeld(product.ItemType, product.ItemPrice);
            var rewardsBefore = product.Rewards.ConvertAll(reward => game.Held(reward.ItemType));
            game.Pilot.Click(button);
            game.Pilot.Click(button);
            game.Run(0.6f);
            game.Pilot.Click(button);
            game.Run(0.6f);
            Assert.Equal(0, game.Held(product.ItemType));
            Assert.Equal(
                product.Rewards.Select((reward, i) => rewardsBefore[i] + reward.Count),
                product.Rewards.Select(reward => game.Held(reward.ItemType))
            );
        }

        static bool IsInView(PremshopResourceItemView cell) => Tools.Pilot.CanClick(cell._purchaseButton);

        void SetHeld(ItemName item, double count)
        {
            Services.Inventory.Clear(item);
            game.Give((item, count));
        }
    }

    [Fact]
    public void A_VIP_pass_runs_by_the_calendar_and_leaves_nothing_behind()
    {
        using var game = StartWithShop((Diamond, 40));
        var plain = Services.Inventory.CurrentMaxCapacity;
        game.Click(game.Find<VipOfferButton>()._button);
        DoubleClick(game, game.Dialog<VipOfferDialog>()._premshopResourceItemView[0].premshopItemView._purchaseButton);
        Assert.Equal(40 - 15 + ShopContent.VipDiamondsADay, game.Held(Diamond));

        game.Restart(TimeSpan.FromHours(20));
        Assert.Equal(plain + Bonuses.VipCapacity, Services.Inventory.CurrentMaxCapacity);
        Assert.Equal(Bonuses.VipSpeed, game.Hero.PlayerMovement.CurrentMoveSpeedMultiplier, 0.001f);

        game.Restart(TimeSpan.FromHours(5));
        Assert.Equal(plain, Services.Inventory.CurrentMaxCapacity);
        Assert.Equal(1, game.Hero.PlayerMovement.CurrentMoveSpeedMultiplier, 0.001f);
        Assert.False(Services.Get<GameExtensionService>().IsUnlockedGameExtension(GameExtension.VipOffer));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bonus_from_the_ground_keeps_its_effect_and_its_clock_through_travel_and_a_restart(bool asksFirst)
    {
        using var game = TestGame.Start(
            yard => yard.World.BonusSpot(new(6, 0, 0), [Bonuses.Capacity], 1000, asksFirst),
            (Diamond, 3)
        );
        var plain = Services.Inventory.CurrentMaxCapacity;
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Bonuses);
        game.Pilot.WalkTo(() => new(6, 0, 0), 2, until: () => Services.Dialogs.HasActiveDialog);
        game.Run(0.5f);
        DoubleClick(
            game,
            (asksFirst ? game.Dialog<BonusDialog>()._rewardButton : game.Find<BonusButton>()._button)._button
        );
        Assert.Equal(2, game.Held(Diamond));

        game.Run(100);
        for (var i = 0; i < 3; i++)
            game.Travel(SceneName.City_Preview);
        game.Restart(TimeSpan.FromHours(1));
        Assert.Equal(plain + 150, Services.Inventory.CurrentMaxCapacity);
        Assert.InRange(game.Find<TimeBonusView>().TimeBonus!.GetCurrentTime(), 100, 115);

        game.Run(205);
        Assert.Equal(plain, Services.Inventory.CurrentMaxCapacity);
        Assert.Null(Scenes.Find<TimeBonusView>());
    }

    [Fact]
    public void The_deliveryman_keeps_his_offers_sells_one_and_sleeps_out_his_period()
    {
        using var game = TestGame.Start(yard => yard.World.Deliveryman(new(0, 0, 9)), (Diamond, 3));
        var dialog = Visit();
        var offers = Offers();
        Assert.Equal(3, offers.Distinct().Count());
        game.Click(dialog._closeButton!);
        game.WalkTo(Vector3.Zero);
        Visit();
        Assert.Equal(offers, Offers());

        // One offer a visit: the others stay shut while the dialog shrinks away.
        var cards = Scenes.FindAll<DeliverymanBonusButton>();
        game.Click(cards[0]._button);
        cards.ForEach(card => card._button.Click());
        game.Run(0.6f);
        Assert.Equal(2, game.Saved(Diamond));
        Assert.True(game.Find<Deliveryman>().IsSleeping);

        game.Restart(TimeSpan.FromMinutes(4));
        Assert.True(game.Find<Deliveryman>().IsSleeping);
        game.RunUntil(() => !game.Find<Deliveryman>().IsSleeping, 60);

        DeliverymanDialog Visit()
        {
            game.Pilot.WalkTo(
                () => game.Find<Deliveryman>()._playerDetector.Node.Position,
                0.5f,
                until: () => Services.Dialogs.HasActiveDialog
            );
            return game.Dialog<DeliverymanDialog>();
        }

        static List<DeliverymanBonusData> Offers() =>
            Scenes.FindAll<DeliverymanBonusViewBase>().ConvertAll(view => view.BonusData);
    }

    [Fact]
    public void A_penniless_player_can_afford_a_product_a_bonus_and_a_delivery_from_the_daily_gift()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Deliveryman(new(0, 0, 9));
            yard.World.BonusSpot(new(8, 0, 0), asksFirst: true);
        });
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Bonuses);
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Premshop);

        var player = new Tools.Autoplayer(() => game.Step());
        for (var turn = 0; turn < 8; turn++)
            player.TakeTurn();

        Assert.True(game.Held(Res_Coin) >= 100);
        Assert.NotEmpty(game.Hero.Get<PlayerActiveBonusesHandler>().ActiveBonuses);
        Assert.True(game.Find<Deliveryman>().IsSleeping);
    }

    private static void DoubleClick(TestGame game, UiButton button)
    {
        game.Click(button);
        game.Pilot.Click(button);
        game.Run(0.6f);
    }

    private static TestGame StartWithShop(params (ItemName, double)[] holding)
    {
        var game = TestGame.Start(_ => { }, holding);
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Premshop);
        game.Run(1);
        return game;
    }

    [Fact]
    public void The_shop_fills_its_pages_once_its_catalogue_has_loaded_after_it_shows()
    {
        using var game = StartWithShop();
        var shop = OpenShop(game);
        var page = shop.Node.GetAllInChildren<PremshopContentHolder>(includeInactive: true)[0];
        shop.Hide();
        game.Run(1);
        page.Rect.SizeDelta = Vector2.Zero;

        shop.Show();
        Assert.Equal(Vector2.Zero, page.Rect.SizeDelta);
        game.Step();
        Assert.True(page.Rect.SizeDelta.Y > 0);
    }

    private static NewPremshopDialog OpenShop(TestGame game)
    {
        game.Click(game.Find<PremshopBtn>()._button);
        var shop = game.Dialog<NewPremshopDialog>();
        game.Run(1);
        return shop;
    }
}
