/*
 * Plays trades with a merchant and orders with a blacksmith in a running game and checks what the
 * hero ends up with. Each test starts a game with a small yard and a starting pack, brings the
 * hero to the counter or calls it directly, and then acts on the dialog or waits for a condition.
 * Held gives the count in the live pack and Saved the stored one, so goods that are lost or
 * delivered twice show up as a wrong pair. Smithy sets up the anvil that the order tests share.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class TradeTests
{
    private static readonly Vector3 Ahead = new(0, 0, 12);

    [Fact]
    public void The_merchant_sells_each_thing_once_and_never_on_credit()
    {
        // The prices separate two reasons for refusal. After the compass, 40 - 30 = 10 coins are
        // left: too few for the furs at 30, yet enough for the coal box at 1, which therefore can
        // be held back only by its tutor task.
        using var game = TestGame.Start(
            yard =>
                yard.World.MerchantStall(
                    Ahead,
                    Merchant.Offer(Uniq_Compass, Prices.Of((Res_Coin, 30))),
                    Merchant.Offer(Uniq_Furs, Prices.Of((Res_Coin, 30))),
                    Merchant.Offer(
                        Uniq_CoalBox,
                        Prices.Of((Res_Coin, 1)),
                        new CompletedTutorTask { DesiredTutorId = 9 }
                    )
                ),
            (Res_Coin, 40)
        );
        game.WalkTo<MerchantPlayerDetector>();
        var cells = game.Dialog<TradeShopView>().Node.GetAllInChildren<TradeCellView>();

        game.Click(cells[0]._buyButton);
        game.Run(0.5f);

        Assert.Equal((10, 1), (game.Held(Res_Coin), game.Held(Uniq_Compass)));
        Assert.False(Pilot.CanClick(cells[1]._buyButton));
        Assert.False(Pilot.CanClick(cells[2]._buyButton));

        game.WalkTo(Vector3.Zero);
        Assert.False(Services.Dialogs.HasActiveDialog);
        game.Restart();
        game.WalkTo<MerchantPlayerDetector>();
        // Three offers less the one bought leave two cells, so the sale has to outlast the
        // restart.
        Assert.Equal(2, game.Dialog<TradeShopView>().Node.GetAllInChildren<TradeCellView>().Count);
    }

    [Fact]
    public void A_locked_cell_leaves_its_buy_button_as_it_was_built_though_its_price_is_not_held()
    {
        using var game = TestGame.Start(
            yard =>
                yard.World.MerchantStall(
                    Ahead,
                    Merchant.Offer(
                        Uniq_CoalBox,
                        Prices.Of((Res_Coin, 30)),
                        new CompletedTutorTask { DesiredTutorId = 9 }
                    )
                ),
            (Res_Coin, 5)
        );
        game.WalkTo<MerchantPlayerDetector>();
        var cell = game.Dialog<TradeShopView>().Node.GetInChildren<TradeCellView>()!;

        Assert.True(cell._lockIcon.ActiveSelf);
        // With 5 coins against a price of 30 the button still counts as interactable, yet the
        // pilot cannot click it. Interactable alone does not tell whether a locked cell can be
        // used.
        Assert.True(cell._buyButton.Interactable);
        Assert.False(Pilot.CanClick(cell._buyButton));
    }

    /// <summary>
    /// The 12.5 case fails if the held amount is rounded for display, and 30 against 30 makes the
    /// limit inclusive: holding exactly the price is enough.
    /// </summary>
    [Theory]
    [InlineData(12, "12/30", false)]
    [InlineData(12.5, "12.5/30", false)]
    [InlineData(30, "30/30", true)]
    public void A_price_reads_what_is_held_in_full_out_of_what_is_asked(double held, string text, bool isEnough)
    {
        using var game = TestGame.Start(
            yard => yard.World.MerchantStall(Ahead, Merchant.Offer(Uniq_Compass, Prices.Of((Res_Coin, 30)))),
            (Res_Coin, held)
        );
        game.WalkTo<MerchantPlayerDetector>();
        var price = game.Dialog<TradeShopView>().Node.GetInChildren<TradeResourceView>()!;

        Assert.Equal((text, isEnough), (price._count.Text, price.IsEnough));
    }

    [Fact]
    public void A_shop_asked_for_just_before_the_player_moved_on_is_the_only_one()
    {
        using var game = TestGame.Start(yard => yard.World.MerchantStall(Ahead, Merchant.Offer(Uniq_Compass, [])));
        var counter = game.Find<MerchantPlayerDetector>();

        // The view comes a frame after it is asked for, so the close that the first step sends finds nothing.
        counter.StartInteract(game.Hero);
        counter.StopInteract();
        game.Step();
        // This second request comes one frame after the first. If the first view opened and stayed
        // as well, the count below would be two.
        counter.StartInteract(game.Hero);
        game.Run(0.5f);

        Assert.Single(Scenes.FindAll<TradeShopView>());
    }

    [Fact]
    public void A_half_paid_order_is_finished_after_a_restart_and_the_next_comes_up()
    {
        using var game = TestGame.Start(Smithy, (Res_Wood, 4));
        game.WalkTo<Blacksmith>();
        // All 4 wood must be paid in before the restart, which leaves 6 of the 10 owing. From the
        // 20 given later 14 then remain; had the part payment been forgotten, only 10 would.
        game.RunUntil(() => game.Held(Res_Wood) == 0);

        game.Restart();
        game.Give((Res_Wood, 20));
        game.WalkTo<Blacksmith>();
        game.RunUntil(() => game.Held(Tools_Sword) > 0);

        Assert.Equal((14, 1, 1), (game.Held(Res_Wood), game.Held(Tools_Sword), game.Saved(Tools_Sword)));
        // The saw asks for stone, which the hero does not have, so it stays the wanted item and
        // the 14 wood left over cannot go into it.
        Assert.Equal(Uniq_SawmillSaw, game.Find<Blacksmith>().GetDesiredCraftableItem()!.ItemName);
    }

    [Fact]
    public void An_order_still_on_the_anvil_when_the_scene_ends_is_delivered_once()
    {
        using var game = TestGame.Start(Smithy, (Res_Wood, 10));
        game.WalkTo<Blacksmith>();
        // The wait is on the saved count, so the journey begins once the sword is on record. A
        // delivery repeated by the scene's end or after it would make either count two.
        game.RunUntil(() => game.Saved(Tools_Sword) > 0);

        game.Travel(SceneName.City_Preview);
        game.Run(3);

        Assert.Equal((1, 1), (game.Held(Tools_Sword), game.Saved(Tools_Sword)));
    }

    [Fact]
    public void The_fraction_that_is_forgiven_cannot_be_paid_for_a_second_item()
    {
        // 9.5 wood completes an order of 10, the last half being forgiven. All 5 wood given
        // afterwards must remain: a half still owed would leave 4.5, and a second sword would show
        // in the counts.
        using var game = TestGame.Start(Smithy, (Res_Wood, 9.5));
        game.WalkTo<Blacksmith>();
        game.RunUntil(() => game.Saved(Tools_Sword) > 0);

        game.Give((Res_Wood, 5));
        game.Find<Blacksmith>().Interact(game.Hero);
        game.Run(4);

        Assert.Equal((1, 1, 5), (game.Held(Tools_Sword), game.Saved(Tools_Sword), game.Held(Res_Wood)));
    }

    /// <summary>
    /// Orders come up in the order listed, the sword before the saw. They ask for different
    /// resources, so wood left from the first cannot start paying for the second.
    /// </summary>
    private static void Smithy(Location yard) =>
        yard.World.Anvil(Ahead, (Tools_Sword, Prices.Of((Res_Wood, 10))), (Uniq_SawmillSaw, Prices.Of((Res_Stone, 5))));
}
