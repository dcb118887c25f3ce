using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

/// <summary>What a pad takes from one who walks across it, and from one who stops on it.</summary>
public sealed class PadTests
{
    private static readonly Vector3 Spot = new(0, 0, 12);

    [Theory]
    [InlineData("bonfire")]
    [InlineData("sell zone")]
    [InlineData("workshop")]
    [InlineData("site")]
    public void A_pad_walked_across_takes_nothing_and_one_stood_on_takes_its_price(string pad)
    {
        using var game = TestGame.Start(
            yard =>
            {
                _ = pad switch
                {
                    "bonfire" => yard.World.Bonfire(Spot, Camp.FireLevel(5, 1, (Res_Wood, 20))).Node,
                    "sell zone" => yard.World.SellZone(Spot, Res_Wood).Node,
                    "workshop" => yard
                        .World.Workshop(EntityType.Building_Sawmill, Spot + new Vector3(0, 0, 8), WorkshopArt.Sawmill)
                        .Converts((Res_Wood, 2), into: (Res_Board, 1), seconds: 4, capacity: 40)
                        .Node,
                    _ => yard
                        .World.Workshop(EntityType.Building_Sawmill, Spot + new Vector3(0, 0, 8), WorkshopArt.Sawmill)
                        .Costs((Res_Wood, 20))
                        .Node,
                };
            },
            (Res_Wood, 30)
        );
        var middle = pad switch
        {
            "bonfire" => game.Find<Bonfire>()._inputZone.Node.Position,
            "sell zone" => game.Find<FastTrade>().Node.Position,
            "workshop" => game.Find<Converter>()._inputZone.Node.Position,
            _ => game.Find<BuildingSite>().Node.Position,
        };

        // Across the middle, at a walk, and back over it on the way to stand there.
        game.Hero.SetPosition(middle + Vector3.Left * 9);
        game.Run(0.5f);
        game.WalkTo(middle + Vector3.Right * 9);
        Assert.Equal(30, game.Held(Res_Wood));

        game.WalkTo(middle, within: 0.5f);
        game.Run(4);
        Assert.True(game.Held(Res_Wood) < 30, $"The {pad} took nothing from one who stood on it.");
    }

    // From the slanted camera a tall goblin is seen inside the marks while his feet stand short of their near edge.
    [Theory]
    [InlineData("bonfire")]
    [InlineData("sell zone")]
    [InlineData("workshop")]
    public void A_pad_takes_its_price_from_one_whose_feet_stand_a_stride_short_of_its_near_marks(string pad)
    {
        using var game = TestGame.Start(
            yard =>
            {
                _ = pad switch
                {
                    "bonfire" => yard.World.Bonfire(Spot, Camp.FireLevel(5, 1, (Res_Wood, 20))).Node,
                    "sell zone" => yard.World.SellZone(Spot, Res_Wood).Node,
                    _ => yard
                        .World.Workshop(EntityType.Building_Sawmill, Spot + new Vector3(0, 0, 8), WorkshopArt.Sawmill)
                        .Converts((Res_Wood, 2), into: (Res_Board, 1), seconds: 4, capacity: 40)
                        .Node,
                };
            },
            (Res_Wood, 30)
        );
        var zone = pad switch
        {
            "bonfire" => game.Find<Bonfire>()._inputZone.Node,
            "sell zone" => game.Find<FastTrade>().Node,
            _ => game.Find<Converter>()._inputZone.Node,
        };
        var mark = zone.FindChild("Mark")!.Get<SpriteRenderer>()!;

        game.WalkTo(zone.Position + Vector3.Back * (mark.Size.Y / 2 + 1.2f), within: 0.3f);
        game.Run(4);
        Assert.True(game.Held(Res_Wood) < 30, $"The {pad} took nothing from one seen inside its marks.");
    }

    [Fact]
    public void The_bonfire_takes_what_comes_to_hand_while_one_stands_at_it()
    {
        using var game = TestGame.Start(
            yard => yard.World.Bonfire(Spot, Camp.FireLevel(5, 1, (Res_Wood, 20))),
            (Res_Wood, 5)
        );
        game.WalkTo(game.Find<Bonfire>()._inputZone.Node, within: 0.5f);
        game.RunUntil(() => game.Held(Res_Wood) == 0);

        game.Give((Res_Wood, 5));
        game.Run(2);

        Assert.Equal(10, game.Find<Bonfire>().Owed.Single().count);
    }

    [Fact]
    public void A_site_that_something_else_called_away_from_pays_when_stood_on_again()
    {
        using var game = TestGame.Start(
            yard => yard.World.Workshop(EntityType.Building_Sawmill, Spot, WorkshopArt.Sawmill).Costs((Res_Wood, 30)),
            (Res_Wood, 10)
        );
        var site = game.Find<BuildingSite>();
        game.WalkTo(site.Node, within: 0.5f);
        game.RunUntil(() => game.Held(Res_Wood) == 0);

        // As when a worker or a foe comes within reach, and goes: the wait and the payment are called off in place.
        site.StopInteract();
        game.Give((Res_Wood, 10));
        site.Interact(game.Hero);
        game.Run(3);

        Assert.Equal(10, site.GetCurrentPrice(Res_Wood));
    }

    // The bridge's next level is the next errand, so it is paid in place. The fire's is many errands away, and one
    // who claims and stays must keep what those need.
    [Theory]
    [InlineData("bonfire", false)]
    [InlineData("bridge", true)]
    public void One_who_claims_a_level_on_the_pad_pays_the_next_in_place_only_where_it_comes_next(
        string pad,
        bool paysInPlace
    )
    {
        using var game = TestGame.Start(
            yard =>
            {
                _ =
                    pad == "bonfire"
                        ? yard
                            .World.Bonfire(
                                Spot,
                                Camp.FireLevel(5, 1, (Res_Wood, 10)),
                                Camp.FireLevel(5, 2, (Res_Wood, 10))
                            )
                            .Node
                        : yard.World.Bridge(Spot, [.. Enumerable.Repeat((5, Prices.Of((Res_Wood, 10))), 4)]).Node;
            },
            (Res_Wood, 30)
        );
        LevelledBuilding building = pad == "bonfire" ? game.Find<Bonfire>() : game.Find<BuildingBridge>();
        var middle = building._inputZone.Node.Position;
        game.WalkTo(middle, within: 0.5f);
        game.RunUntil(
            () => Scenes.Find<UpgradeProgressWindow>() is { } window && Pilot.CanClick(window._buttonClaim),
            timeout: 20
        );
        game.Click(game.Find<UpgradeProgressWindow>()._buttonClaim);
        Assert.Equal(1, building.CurrentLvl);
        Assert.Equal(20, game.Held(Res_Wood));

        // Nothing goes as he claims; the wait over, the next level is paid without a step, or only once he comes in
        // again.
        game.Run(building._interactDelay - 0.2f);
        Assert.Equal(20, game.Held(Res_Wood));
        game.Run(1.5f);
        Assert.Equal(paysInPlace, game.Held(Res_Wood) < 20);

        game.WalkTo(middle + Vector3.Back * 8);
        game.WalkTo(middle, within: 0.5f);
        game.Run(building._interactDelay + 1);
        Assert.True(game.Held(Res_Wood) < 20, $"The {pad} took nothing from one who came back to it.");
    }

    [Theory]
    [InlineData("bonfire")]
    [InlineData("sell zone")]
    public void A_camera_flight_that_holds_one_on_the_pad_takes_nothing_and_the_wait_starts_after_it(string pad)
    {
        using var game = TestGame.Start(
            yard =>
            {
                _ =
                    pad == "bonfire"
                        ? yard.World.Bonfire(Spot, Camp.FireLevel(5, 1, (Res_Wood, 20))).Node
                        : yard.World.SellZone(Spot, Res_Wood).Node;
            },
            (Res_Wood, 30)
        );
        game.WalkTo(pad == "bonfire" ? game.Find<Bonfire>()._inputZone.Node.Position : Spot, within: 0.5f);

        // The flight to the next task's place takes the controls away, as it does when a task is done on the pad.
        var flight = Services.Get<PauseService>().Hold();
        game.Run(4);
        Assert.Equal(30, game.Held(Res_Wood));

        flight.Dispose();
        game.Run(pad == "bonfire" ? 1.7f : 0.7f);
        Assert.Equal(30, game.Held(Res_Wood));
        game.Run(2);
        Assert.True(game.Held(Res_Wood) < 30, $"The {pad} took nothing once the view came back.");
    }
}
