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

        game.WalkTo(pad == "bonfire" ? middle + Vector3.Back * 3.5f : middle, within: 0.5f);
        game.Run(4);
        Assert.True(game.Held(Res_Wood) < 30, $"The {pad} took nothing from one who stood on it.");
    }

    [Fact]
    public void The_bonfire_takes_what_comes_to_hand_while_one_stands_at_it()
    {
        using var game = TestGame.Start(
            yard => yard.World.Bonfire(Spot, Camp.FireLevel(5, 1, (Res_Wood, 20))),
            (Res_Wood, 5)
        );
        game.WalkTo(Spot + Vector3.Back * 3.5f, within: 0.5f);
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
}
