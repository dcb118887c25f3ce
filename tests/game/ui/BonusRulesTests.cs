/*
 * Checks what bonuses do to the hero, the bonus list and the save, from being granted until they
 * run out. Most grants go through BonusExecuteService, as Grant does, and the tests then compare
 * inventory capacity, list entries and the objects hung on the hero. The bonuses built by Capacity
 * and Speed last 2 seconds, and the run times in the tests are chosen around that. Passes last for
 * days, so they are tested by restarting with time gone by.
 */
namespace Brinefall.Tests;

public sealed class BonusRulesTests
{
    /// <summary>
    /// Two plain bonuses add up: 50 + 30 = 80 in two entries. A stronger solo bonus replaces a
    /// plain one, a weaker solo one is refused, and a running solo bonus refuses a plain one even
    /// if that is stronger. Two equal solo bonuses leave a single entry.
    /// </summary>
    [Theory]
    [InlineData(50, false, 30, false, 80, 2)]
    [InlineData(50, false, 100, true, 100, 1)]
    [InlineData(100, false, 50, true, 100, 1)]
    [InlineData(50, true, 100, false, 50, 1)]
    [InlineData(50, true, 50, true, 50, 1)]
    public void Bonuses_of_one_kind_stack_replace_or_are_refused_and_leave_nothing_behind(
        float first,
        bool firstIsSolo,
        float second,
        bool secondIsSolo,
        double capacity,
        int entries
    )
    {
        using var game = TestGame.Start(_ => { });
        var list = game.Find<PlayerActiveBonusesView>().Node;

        Grant(Capacity(first, firstIsSolo));
        Grant(Capacity(second, secondIsSolo));
        Assert.Equal(
            (capacity, entries),
            (Services.Inventory.CurrentMaxCapacityBonus, list.GetAllInChildren<TimeBonusView>().Count)
        );

        // Just past the 2 seconds, when both the capacity and the list entries must be gone.
        game.Run(2.2f);
        Assert.Equal(
            (0, 0),
            (Services.Inventory.CurrentMaxCapacityBonus, list.GetAllInChildren<TimeBonusView>().Count)
        );
    }

    [Theory]
    [InlineData(ItemName.Res_Wood, 0.1f)]
    [InlineData(ItemName.Res_Wood, 8)]
    [InlineData(ItemName.Res_Coin, 8)]
    public void A_resource_bonus_is_kept_whole_whenever_the_game_is_closed(ItemName item, float seconds)
    {
        using var game = TestGame.Start(_ => { });
        // The total of 40 does not divide evenly by the count of 6, so a share lost to rounding
        // would show. The short run closes the game soon after the drop, the long ones well after
        // it.
        new AppendResourcesBonus(
            new BonusConfig(item, TotalCost: 40, Count: 6, SpawnRadius: 4, DeadRadius: 2, new())
        ).UseBonus(game.Hero);
        game.Run(seconds);

        game.Restart();

        Assert.Equal(40, game.Held(item));
    }

    [Fact]
    public void Each_bonus_of_a_kind_puts_the_outfit_on_and_the_end_of_either_takes_it_off()
    {
        using var game = TestGame.Start(_ => { });
        var part = game.Hero.Get<InventoryCapacityBonusSKinPart>();
        var (carrier, pack) = (part._bonusObjects[0], part._bonusRootToHide[0]);
        // The carrier may have children of its own, so the counts below are measured from this
        // number.
        var bare = carrier.Children.Count;
        Grant(Capacity(10));
        game.Run(0.1f);
        // How many objects one grant adds, taken from the first grant so that the later checks
        // need not assume it.
        var worn = carrier.Children.Count - bare;
        game.Run(1);
        Grant(Capacity(10));
        game.Run(0.1f);
        Assert.Equal(
            (true, bare + 2 * worn, Vector3.Zero),
            (carrier.ActiveSelf, carrier.Children.Count, pack.LocalScale)
        );

        // The first bonus began at 0 and the second at about 1.1. At 2.7 the first has ended and
        // hidden the carrier, though the second is still active and the objects of both still hang
        // there; they go when the second ends at about 3.1.
        game.Run(1.5f);
        Assert.Single(game.Hero.Get<PlayerActiveBonusesHandler>().ActiveBonuses);
        Assert.Equal(
            (false, bare + 2 * worn, Vector3.One),
            (carrier.ActiveSelf, carrier.Children.Count, pack.LocalScale)
        );
        game.Run(1);
        Assert.Equal((false, bare), (carrier.ActiveSelf, carrier.Children.Count));
    }

    [Fact]
    public void VIP_stays_unlocked_while_a_second_pass_outlasts_the_first()
    {
        using var game = TestGame.Start(_ => { });
        Grant(Capacity(10));

        Grant(Bonuses.Vip[0].Setup.GetBonus());
        Grant(Bonuses.Vip[1].Setup.GetBonus());
        // Two days outlast the first pass and the short capacity bonus but not the second pass, so
        // the capacity must be that of one pass alone.
        game.Restart(TimeSpan.FromDays(2));

        Assert.True(Services.Get<GameExtensionService>().IsUnlockedGameExtension(GameExtension.VipOffer));
        Assert.Equal(Bonuses.VipCapacity, Services.Inventory.CurrentMaxCapacityBonus);
    }

    [Fact]
    public void A_pass_bought_by_a_fallen_hero_is_kept_and_ends_like_any_other()
    {
        using var game = TestGame.Start(_ => { });
        // The handler is off when the pass is granted, so the pass has to reach the save without
        // it for the first restart to bring it back.
        game.Hero.Get<PlayerActiveBonusesHandler>().Disable();
        Grant(Bonuses.Vip[0].Setup.GetBonus());

        game.Restart();
        Assert.Equal(Bonuses.VipCapacity, Services.Inventory.CurrentMaxCapacityBonus);
        // Brought back from the save, the pass must still run out and lock its feature again.
        game.Restart(TimeSpan.FromDays(2));
        Assert.False(Services.Get<GameExtensionService>().IsUnlockedGameExtension(GameExtension.VipOffer));
    }

    [Fact]
    public void A_spot_that_was_hidden_during_its_countdown_still_offers_a_bonus_to_whoever_stands_on_it()
    {
        using var game = TestGame.Start(yard => yard.World.BonusSpot(Vector3.Zero, [Bonuses.Capacity], cooldown: 3));
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Bonuses);
        // Travelling after the unlock loads the yard anew, with bonuses already available when the
        // spot starts.
        game.Travel(SceneName.City_Preview);
        var spot = game.Find<BonusSpawner>().Node;

        // Hidden for 1 second within the countdown of 3, then left running for 5, which is long
        // enough for a whole new countdown.
        spot.SetActive(false);
        game.Run(1);
        spot.SetActive(true);
        game.Run(5);

        // Exactly one button, so hiding and showing the spot must not leave a second offer behind.
        var offer = Assert.Single(Scenes.FindAll<BonusButton>());
        Assert.Equal(("++150 bag space", true), (offer._text.Text, Pilot.CanClick(offer._button._button)));
    }

    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(7, 3, 1, 4)]
    public void A_ticket_button_acts_once_a_click_and_only_while_a_ticket_is_held(
        double held,
        int price,
        int rewards,
        double left
    )
    {
        using var game = TestGame.Start(
            yard => yard.Hud.Overlay.TicketButton(cost: price),
            held > 0 ? [(ItemName.Diamond, held)] : []
        );
        var (button, granted) = (game.Find<RewardButton>(), 0);
        button.Init(() => granted++);
        // The second Init must replace the first callback: one click grants once and pays once, so
        // 7 held at a price of 3 leaves 4.
        button.Init(() => granted++);

        game.Click(button._button);

        Assert.Equal((rewards, left), (granted, game.Held(ItemName.Diamond)));
    }

    [Theory]
    [InlineData(nameof(Bonuses.Capacity), "++150 bag space", "+150")]
    [InlineData(nameof(Bonuses.Speed), "+X1.4 speed", "")]
    [InlineData(nameof(Bonuses.Harvest), "+X2 extra yield", "x2")]
    public void A_pick_up_reads_a_plus_and_the_value_text_of_its_bonus(string kind, string label, string delivery)
    {
        using var game = TestGame.Start(_ => { });
        var setup = kind switch
        {
            nameof(Bonuses.Capacity) => Bonuses.Capacity.Setup,
            nameof(Bonuses.Speed) => Bonuses.Speed.Setup,
            _ => Bonuses.Harvest.Setup,
        };
        var executer = new Node("Pick-up").Add(new BonusExecuter { BonusInfoSetup = setup });

        // The label puts a plus before the value text, so a text that begins with its own plus,
        // such as +150 bag space, shows two.
        Assert.Equal(label, executer.ValueLabel);
        // A bonus that is no IDeliverymanBonus, or has no value to show, reads as empty text here.
        Assert.Equal(delivery, (setup.GetBonus() as IDeliverymanBonus)?.GetDeliveryBonusData().BonusValue ?? "");
    }

    [Fact]
    public void A_solo_bonus_that_replaces_a_weaker_one_keeps_the_outfit_on_until_it_ends()
    {
        using var game = TestGame.Start(_ => { });
        var part = game.Hero.Get<InventoryCapacityBonusSKinPart>();
        var (carrier, pack) = (part._bonusObjects[0], part._bonusRootToHide[0]);
        var bare = carrier.Children.Count;
        Grant(Capacity(50, isSolo: true));
        game.Run(0.1f);

        // The replaced bonus is taken off as the new one goes on; were that to happen last, the
        // carrier would be hidden and the pack shown while a bonus still runs.
        Grant(Capacity(100, isSolo: true));
        game.Run(0.1f);

        Assert.Equal((true, Vector3.Zero), (carrier.ActiveSelf, pack.LocalScale));
        Assert.Equal(100, Services.Inventory.CurrentMaxCapacityBonus);
        game.Run(2.5f);
        // The child count returns to its start, so the replaced bonus must have removed its
        // objects too.
        Assert.Equal((false, bare, Vector3.One), (carrier.ActiveSelf, carrier.Children.Count, pack.LocalScale));
    }

    [Fact]
    public void A_bonus_view_listens_once_for_each_Init_until_it_is_disabled_and_loads_its_look_on_the_next_frame()
    {
        using var game = TestGame.Start(_ => { });
        var (capacity, speed) = (
            game.Hero.Get<InventoryCapacityBonusSKinPart>(),
            game.Hero.Get<MoveSpeedBonusSkinPart>()
        );
        var (carrier, foot, list) = (
            capacity._bonusObjects[0],
            speed._bonusObjects[0],
            game.Find<PlayerActiveBonusesView>()
        );
        var (bareBack, bareFoot) = (carrier.Children.Count, foot.Children.Count);

        Grant(Capacity(10));
        var entry = Assert.Single(list.Node.GetAllInChildren<TimeBonusView>());
        // Read before a frame has passed: the entry exists, but neither its icon nor the objects
        // on the hero have loaded.
        Assert.Equal((bareBack, (Sprite?)null), (carrier.Children.Count, entry._bonusImage.Sprite));
        game.Run(0.1f);
        // The player and the scene both ready the bag's part; the boots' part is readied by the player alone.
        Assert.Equal((bareBack + 2, Bonuses.Capacity.Art.Icon), (carrier.Children.Count, entry._bonusImage.Sprite));
        Grant(Speed());
        game.Run(0.1f);
        Assert.Equal(bareFoot + 1, foot.Children.Count);

        // Disabling must drop the listeners, and enabling alone must not bring them back. The
        // bonus granted next therefore adds neither a list entry nor boots. Only about 0.3 seconds
        // have passed by the check, so the 2 entries are the earlier ones, still running.
        list.Node.SetActive(false);
        speed.Enabled = false;
        list.Node.SetActive(true);
        speed.Enabled = true;
        Grant(Speed());
        game.Run(0.1f);
        Assert.Equal((2, bareFoot + 1), (list.Node.GetAllInChildren<TimeBonusView>().Count, foot.Children.Count));
    }

    [Fact]
    public void Saved_bonuses_come_back_once_their_setup_has_loaded_on_the_frame_after_the_handler_is_set_up()
    {
        using var game = TestGame.Start(_ => { });
        Grant(Bonuses.Speed.Setup.GetBonus());
        game.Run(0.1f);
        var handler = game.Hero.Get<PlayerActiveBonusesHandler>();
        var heard = 0;
        handler.BonusUsed += _ => heard++;

        // Setting up a handler that already runs empties its active bonuses; the saved one returns
        // a single step later and is announced through BonusUsed like a new one.
        handler.Init();
        Assert.Equal((0, 0), (handler.ActiveBonuses.Count, heard));
        game.Step();
        Assert.Equal((1, 1), (handler.ActiveBonuses.Count, heard));
    }

    private static void Grant(IBonus bonus) => Services.Get<BonusExecuteService>().ExecuteBonus(bonus);

    /// <summary>
    /// Takes the key from a real setup, so that the hand-made bonuses below load a look that
    /// exists. The cast fails for a bonus that has no duration.
    /// </summary>
    private static string LookOf(BonusKind bonus) => ((ITimeBonus)bonus.Setup.GetBonus()).VisualObjectKey;

    private static UpdateMoveSpeedBonus Speed() => new() { BonusDuration = 2, VisualObjectKey = LookOf(Bonuses.Speed) };

    /// <summary>
    /// Changing the duration here shifts the moments that the tests above run to, such as 2.2 and
    /// 2.5 seconds. Without isSolo the bonus stacks with others of its kind.
    /// </summary>
    private static InventoryCapacityBonus Capacity(float room, bool isSolo = false) =>
        new()
        {
            _capacityBonus = room,
            IsSoloEffect = isSolo,
            BonusDuration = 2,
            VisualObjectKey = LookOf(Bonuses.Capacity),
        };
}
