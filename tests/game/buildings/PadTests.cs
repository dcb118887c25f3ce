using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

/// <summary>What a pad takes from one who crosses it, walks about on it or stands on it, and where it begins.</summary>
public sealed class PadTests
{
    private static readonly Vector3 Spot = new(0, 0, 12);

    private static TestGame StartWith(string pad, params (ItemName Item, double Count)[] held) =>
        TestGame.Start(
            yard =>
            {
                _ = pad switch
                {
                    "bonfire" => yard.World.Bonfire(Spot, Camp.FireLevel(5, 1, (Res_Wood, 20))).Node,
                    "bridge" => yard.World.Bridge(Spot, [.. Enumerable.Repeat((5, Prices.Of((Res_Wood, 20))), 4)]).Node,
                    "sell zone" => yard.World.SellZone(Spot, Res_Wood).Node,
                    "tool station" => yard.World.ToolStation(Spot, (5, Prices.Of((Res_Stone, 10)))).Node,
                    "anvil" => yard.World.Anvil(Spot, (Tools_Sword, Prices.Of((Res_Stone, 10)))).Node,
                    "merchant counter" => yard.World.MerchantStall(Spot).Node,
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
            held
        );

    private static Node ZoneOf(TestGame game, string pad) =>
        pad switch
        {
            "bonfire" => game.Find<Bonfire>()._inputZone.Node,
            "bridge" => game.Find<BuildingBridge>()._inputZone.Node,
            "sell zone" => game.Find<FastTrade>().Node,
            "tool station" => game.Find<UpgradeHandEquipment>()._playerDetector.Node,
            "anvil" => game.Find<Blacksmith>().Node,
            "merchant counter" => game.Find<MerchantPlayerDetector>().Node,
            "workshop" => game.Find<Converter>()._inputZone.Node,
            _ => game.Find<BuildingSite>().Node,
        };

    // The fire, the bridge and the sell zone begin a while after one comes in, whether he stands or walks about, and
    // the workshop takes its input from the moment he is inside. Only a building site waits for him to stand still.
    [Theory]
    [InlineData("bonfire", false, true)]
    [InlineData("bridge", false, true)]
    [InlineData("sell zone", false, true)]
    [InlineData("workshop", true, true)]
    [InlineData("site", false, false)]
    public void What_a_pad_takes_from_one_who_crosses_it_and_one_who_walks_about_on_it(
        string pad,
        bool takesFromOneWhoCrosses,
        bool takesFromOneWhoWalksAbout
    )
    {
        using var game = StartWith(pad, (Res_Wood, 30));
        var middle = ZoneOf(game, pad).Position;

        game.Hero.SetPosition(middle + Vector3.Left * 9);
        game.Run(0.5f);
        game.WalkTo(middle + Vector3.Right * 9);
        Assert.Equal(takesFromOneWhoCrosses, game.Held(Res_Wood) < 30);

        // Back and forth across the middle, never stopping, for longer than any pad waits.
        game.WalkTo(middle + Vector3.Right * 3);
        var held = game.Held(Res_Wood);
        for (var turn = 0; turn < 40; turn++)
            game.WalkTo(middle + (turn % 2 == 0 ? Vector3.Left : Vector3.Right) * 0.6f, within: 0.3f);
        Assert.Equal(takesFromOneWhoWalksAbout, game.Held(Res_Wood) < held);
        if (takesFromOneWhoWalksAbout)
            return;

        game.WalkTo(middle, within: 0.5f);
        game.Run(4);
        Assert.True(game.Held(Res_Wood) < held, $"The {pad} took nothing from one who stood on it.");
    }

    // His middle inside the marks is on the pad, corners too, and just outside them is off it, on either hand. On the
    // near side the slanted camera shows a tall goblin inside the marks while his feet stand short of them; on the far
    // side his boots, drawn nearer the camera than his middle, are what is seen inside the marks, in the far corners
    // too, while his middle stands a little beyond them. The station, the anvil and the merchant take nothing by
    // standing: there being on it is what counts.
    [Theory]
    [InlineData("bonfire")]
    [InlineData("bridge")]
    [InlineData("sell zone")]
    [InlineData("workshop")]
    [InlineData("tool station")]
    [InlineData("anvil")]
    [InlineData("merchant counter")]
    public void A_pad_takes_from_one_seen_inside_its_marks_and_nothing_from_one_outside_them(string pad)
    {
        // Across: -1 left, 1 right; along: -1 near, 1 far; each with how far beyond that edge of the marks he stands.
        foreach (
            var (across, acrossBeyond, along, alongBeyond, takes) in new[]
            {
                (-1, -0.15f, 0, 0f, true),
                (1, -0.15f, 0, 0f, true),
                (0, 0f, 1, 0.3f, true),
                (0, 0f, -1, 1.2f, true),
                (-1, 0f, 1, 0f, true),
                (1, 0f, 1, 0f, true),
                (-1, -0.1f, 1, 0.25f, true),
                (1, -0.1f, 1, 0.25f, true),
                (-1, -0.15f, -1, -0.15f, true),
                (1, -0.15f, -1, -0.15f, true),
                (-1, 0.15f, 0, 0f, false),
                (1, 0.15f, 0, 0f, false),
                (0, 0f, 1, 0.7f, false),
                (-1, 0.15f, 1, 0.15f, false),
                (1, 0.15f, 1, 0.15f, false),
            }
        )
        {
            using var game = StartWith(pad, (Res_Wood, 30), (Tools_Main, 1));
            var zone = ZoneOf(game, pad);
            var half = zone.FindChild("Mark")!.Get<SpriteRenderer>()!.Size.X / 2;
            var (standing, detector) = (Res_Wood, zone.Get<PlayerDetector>() ?? zone.Add<PlayerDetector>());
            var offset =
                Vector3.Right * (across * half + MathF.Sign(across) * acrossBeyond)
                + Vector3.Forward * (along * half + MathF.Sign(along) * alongBeyond);
            var placed = zone.Position + zone.Rotation.Rotate(offset);
            game.Hero.SetPosition(placed);
            game.Run(5);
            // Where what stands behind a pad leaves no room beside its marks, one put there is pushed onto them.
            if (!takes && (game.Hero.Node.Position - placed).Flat.Length() > 0.05f)
                continue;
            var on = pad is "tool station" or "anvil" or "merchant counter"
                ? detector.IsPlayerInTrigger
                : game.Held(standing) < 30;
            Assert.True(
                takes == on,
                $"The {pad} {(takes ? "took nothing from" : "took from")} one at {offset} from the middle of its marks."
            );
        }
    }

    // Walked up into the fire's bay and stopped against the firewood behind it, he is seen with his boots inside the
    // far marks, in their corners too, and the fire shows its price.
    [Theory]
    [InlineData(-1.35f)]
    [InlineData(0f)]
    [InlineData(1.35f)]
    public void One_who_walks_into_the_back_of_the_fires_bay_is_on_its_pad(float across)
    {
        using var game = StartWith("bonfire", (Res_Wood, 30));
        var detector = game.Find<Bonfire>()._inputZone;
        game.Hero.SetPosition(detector.Node.Position + new Vector3(across, 0, -6));
        game.Run(0.5f);
        for (var frame = 0; frame < 120; frame++)
        {
            game.Pilot.Steer(Vector3.Forward);
            game.Step();
        }

        Assert.True(
            detector.IsPlayerInTrigger,
            $"He stopped at {game.Hero.Node.Position - detector.Node.Position} from the pad's middle, off it."
        );
    }

    // Pressed against either rail of the fire's bay, he is seen half on the marks, and is on the pad.
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void One_who_stands_against_a_rail_of_the_fires_bay_is_on_its_pad(float side)
    {
        using var game = StartWith("bonfire", (Res_Wood, 30));
        var detector = game.Find<Bonfire>()._inputZone;
        game.Hero.SetPosition(detector.Node.Position);
        game.Run(0.5f);
        for (var frame = 0; frame < 120; frame++)
        {
            game.Pilot.Steer(new Vector3(side, 0, 0));
            game.Step();
        }

        Assert.True(
            detector.IsPlayerInTrigger,
            $"He stopped at {game.Hero.Node.Position - detector.Node.Position} from the pad's middle, off it."
        );
    }

    // The fire and the bridge go over what is owed once a visit: what comes to hand as he stands there waits for the
    // next.
    [Theory]
    [InlineData("bonfire")]
    [InlineData("bridge")]
    public void A_levelled_pad_takes_once_a_visit_and_again_at_the_next(string pad)
    {
        using var game = StartWith(pad, (Res_Wood, 5));
        var building = pad == "bonfire" ? (LevelledBuilding)game.Find<Bonfire>() : game.Find<BuildingBridge>();
        var middle = building._inputZone.Node.Position;
        game.WalkTo(middle, within: 0.5f);
        game.RunUntil(() => game.Held(Res_Wood) == 0);
        game.Run(0.5f);

        game.Give((Res_Wood, 5));
        game.Run(building._interactDelay + 2);
        Assert.Equal(15, building.Owed.Single().count);

        game.WalkTo(middle + Vector3.Back * 8);
        game.WalkTo(middle, within: 0.5f);
        game.Run(building._interactDelay + 2);
        Assert.Equal(10, building.Owed.Single().count);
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

    // One who claims a level and stays on the pad pays the next only once he comes in again.
    [Theory]
    [InlineData("bonfire")]
    [InlineData("bridge")]
    public void One_who_claims_a_level_on_the_pad_pays_the_next_at_his_next_visit(string pad)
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

        game.Run(building._interactDelay + 2);
        Assert.Equal(20, game.Held(Res_Wood));

        // The bridge's pad moves on to its new end.
        game.WalkTo(middle + Vector3.Back * 8);
        game.WalkTo(building._inputZone.Node, within: 0.5f);
        game.Run(building._interactDelay + 1);
        Assert.True(game.Held(Res_Wood) < 20, $"The {pad} took nothing from one who came back to it.");
    }
}
