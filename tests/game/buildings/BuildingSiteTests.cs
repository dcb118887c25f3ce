/*
 * Tests how building sites take payment, turn into buildings and come back from a save. Each test
 * lays out a yard, starts a game with some goods in hand, walks the hero onto a site and runs
 * until a condition holds, then often restarts to compare the restored state with what was paid.
 * Components must be looked up again after a restart, since the scene is made anew. Later tests
 * cover the site's plate, a portal, and a collector that raises two houses together.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class BuildingSiteTests
{
    private const EntityType Sawmill = EntityType.Building_Sawmill;

    [Fact]
    public void Wood_paid_at_a_site_is_still_paid_after_a_restart()
    {
        using var game = TestGame.Start(yard => Mill(yard).Costs((Res_Wood, 30)), (Res_Wood, 12));
        game.WalkTo<BuildingSite>();
        game.RunUntil(() => game.Held(Res_Wood) == 0);

        game.Restart();

        // 30 asked less the 12 paid leaves 18, and the building itself stays inactive until the
        // rest is paid.
        Assert.Equal(18, game.Find<BuildingSite>().GetCurrentPrice(Res_Wood));
        Assert.False(game.Find<BuildingEntity>().Node.ActiveSelf);
    }

    [Fact]
    public void A_sites_first_price_change_is_heard_before_the_payment_is_recorded()
    {
        using var game = TestGame.Start(yard => Mill(yard).Costs((Res_Wood, 30)), (Res_Wood, 3));
        List<(double price, double recorded)> heard = [];
        // The record is read inside the handler, so each pair holds the new price next to what was
        // stored at that very moment. Reading it after the run would lose the order.
        game.Find<BuildingSite>().PriceChanged += (item, price) =>
            heard.Add((price, Services.Data.MachineModel.GetAmountSpendingResourcesForUpgrade(Sawmill, item)));

        game.WalkTo<BuildingSite>();
        game.RunUntil(() => game.Held(Res_Wood) == 0);

        // The first unit brings the price from 30 to 29 while the record still says 0; once all is
        // paid, the record says 3.
        Assert.Equal((29, 0), heard[0]);
        Assert.Equal(3, Services.Data.MachineModel.GetAmountSpendingResourcesForUpgrade(Sawmill, Res_Wood));
    }

    [Theory]
    [InlineData(2)] // fewer units than parts
    [InlineData(7)] // every part shows before the last unit
    [InlineData(60)]
    public void A_paid_site_is_built_once_and_opens_the_next(int price)
    {
        using var game = TestGame.Start(
            yard =>
                yard.World.Workshop(EntityType.Building_Tavern, new(16, 0, 12), WorkshopArt.Tavern)
                    .Costs((Res_Stone, 5))
                    .After(Mill(yard).Costs((Res_Wood, price))),
            (Res_Wood, price + 3)
        );
        var announced = 0;
        Services.Signals.Subscribe<BuildingConstruction>(_ => announced++);

        // Single also proves that the tavern's site is not yet out, as it comes after the mill.
        game.WalkTo(Assert.Single(Scenes.FindAll<BuildingSite>()).Node);
        game.RunUntil(() => game.Find<BuildingEntity>().IsBuilt);
        // The extra second gives a second announcement, or an overcharge, time to show. The hero
        // began with three more than the price, so exactly 3 must be left.
        game.Run(1);

        Assert.Equal((1, 3), (announced, game.Held(Res_Wood)));
        Assert.Equal(EntityType.Building_Tavern, Assert.Single(Scenes.FindAll<BuildingSite>()).GetEntityType());
        game.Restart();
        Assert.True(game.Find<BuildingEntity>().IsBuilt);
        Assert.Equal(EntityType.Building_Tavern, Assert.Single(Scenes.FindAll<BuildingSite>()).GetEntityType());
    }

    [Fact]
    public void A_site_plate_names_its_building_in_the_same_words_in_every_language()
    {
        using var game = TestGame.Start(yard => Mill(yard).Costs((Res_Wood, 30)));
        try
        {
            foreach (var language in Terms.Languages)
            {
                Terms.Language = language;
                // The plate gets a moment to take up the new language before its label is read.
                game.Run(0.1f);
                Assert.Equal("Sawmill", game.Find<BuildingSiteGroundView>()._label.Text);
            }
        }
        finally
        {
            // The language is static and outlives the game, so it is put back even when an
            // assertion fails; otherwise later tests would run in another language.
            Terms.Language = Terms.Languages[0];
        }
    }

    [Fact]
    public void A_plate_without_a_name_keeps_its_label_and_resets_at_every_call_even_at_rest()
    {
        using var game = TestGame.Start(yard =>
            yard.World.Workshop(EntityType.Building_Storage, new(0, 0, 12), WorkshopArt.Sawmill).Costs((Res_Wood, 30))
        );
        var plate = game.Find<BuildingSiteGroundView>();
        Assert.Equal(("", true), (plate._label.Text, plate._label.Node.ActiveSelf));

        // The plate's opening tween has to finish first. If it were still running, the last
        // assertion would hold even if Reset did nothing.
        game.Run(1);
        Assert.False(Tweens.IsTweening("GroundViewSequence"));
        plate.Reset();
        Assert.True(Tweens.IsTweening("GroundViewSequence"));
    }

    [Fact]
    public void A_building_raised_by_a_camera_chain_is_not_asked_for_again()
    {
        using var game = TestGame.Start(yard => Mill(yard).Costs((Res_Wood, 30)));
        // Raises the mill directly, with no wood paid, so the restart has to remember the building
        // and not a payment.
        game.Find<BuildingEntity>().Execute();
        game.Run(1);

        game.Restart();

        Assert.Null(Scenes.Find<BuildingSite>());
        Assert.True(game.Find<BuildingEntity>().Node.ActiveSelf);
    }

    [Fact]
    public void A_restored_portal_is_whole_after_a_restart()
    {
        using var game = TestGame.Start(
            yard =>
                yard.World.BrokenPortal(EntityType.Portal_Prison, new(0, 0, 12), SceneName.BossFight)
                    .Costs((Res_Stone, 20)),
            (Res_Stone, 20)
        );
        game.WalkTo<BuildingSite>();
        game.RunUntil(() => Scenes.Find<Portal>() is not null);

        game.Restart();

        Assert.All(
            game.Find<PortalAnimation>()._portalAnimationRestoreParts,
            part => Assert.Equal(1, part.objectToAnimate.LocalScale.X, 0.01)
        );
        // The target lies one unit beyond the portal's own spot, so the hero has to step into it,
        // and the change of scene shows that it works.
        game.Pilot.WalkTo(() => new(0, 0, 13), within: 0.2f, timeout: 5);
        game.RunUntil(() => game.Scene == SceneName.BossFight);
    }

    [Fact]
    public void A_collector_visited_twice_builds_each_house_once()
    {
        using var game = TestGame.Start(yard => Collector(yard, EntityType.None), (Res_Wood, 10));
        var builds = 0;
        // Unbuilt houses are inactive, so a plain search would miss them and their builds would go
        // uncounted.
        Scenes.FindAll<BuildingEntity>(includeInactive: true).ForEach(house => house.BuildEvent += _ => builds++);
        game.WalkTo(new Vector3(0, 0, 5.5f));
        game.RunUntil(() => game.Held(Res_Wood) == 0);
        // The 10 wood covers the first house's price, yet nothing is built while the second
        // house's stone is still owed.
        Assert.Equal(0, builds);

        // Walking off ends the first visit, so the return counts as a second. Of the 9 stone, 4
        // are owed and 5 stay in hand.
        game.WalkTo(Vector3.Zero);
        game.Give((Res_Stone, 9));
        game.WalkTo(new Vector3(0, 0, 5.5f));
        game.Run(4);

        Assert.Equal((2, 5), (builds, game.Held(Res_Stone)));
    }

    [Fact]
    public void A_collector_keeps_what_was_paid_and_then_its_houses_through_restarts()
    {
        using var game = TestGame.Start(yard => Collector(yard, EntityType.Building_IsleCottage1), (Res_Wood, 6));
        game.WalkTo(new Vector3(0, 0, 5.5f));
        game.RunUntil(() => game.Held(Res_Wood) == 0);
        game.WalkTo(Vector3.Zero);

        game.Restart();
        // 6 of the 10 wood was paid before the restart, so only 4 of these 9 are taken and 5
        // remain. Had the payment been forgotten, all 9 would go.
        game.Give((Res_Wood, 9), (Res_Stone, 4));
        game.WalkTo(new Vector3(0, 0, 5.5f));
        game.RunUntil(() => Scenes.Find<BuildingCollector>() is null, timeout: 10);
        Assert.Equal(5, game.Held(Res_Wood));

        game.Restart();
        game.Run(1);
        Assert.Null(Scenes.Find<BuildingCollector>());
        Assert.Equal(2, Scenes.FindAll<BuildingEntity>().Count(house => house.IsBuilt));
    }

    // Two houses side by side; the second is saved under the type after the first.
    private static void Collector(Location yard, EntityType first) =>
        yard.World.Collector(
            new(0, 0, 10),
            (OutbuildingArt.Cottage(1), new(-8, 0, 20), first, Prices.Of((Res_Wood, 10))),
            (
                OutbuildingArt.Cottage(2),
                new(8, 0, 20),
                first == EntityType.None ? first : first + 1,
                Prices.Of((Res_Stone, 4))
            )
        );

    private static BuildingEntity Mill(Location yard) =>
        yard.World.Workshop(Sawmill, new(0, 0, 12), WorkshopArt.Sawmill);
}
