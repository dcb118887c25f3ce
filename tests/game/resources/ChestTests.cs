/*
 * Plays out how items travel from a chest, a dropped reward, a generator or a healing piece to the
 * hero, and checks that each amount arrives once. Each test starts its own game, lets simulated
 * time pass and then compares counts, in several cases after a restart or a change of scene in the
 * middle of the transfer. Held is what the pack shows and Saved what the save has, so comparing
 * both catches a reward that reached only one of them.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class ChestTests
{
    [Fact]
    public void A_placed_chest_overfills_a_full_pack_and_is_gone_for_good()
    {
        using var game = TestGame.Start(
            yard => yard.World.Chest("chest", new(0, 0, 9), isRare: false, (Res_Wood, 23), (Res_Coin, 10)),
            (Res_Stone, 300)
        );
        game.WalkTo(new Vector3(0, 0, 6));
        game.Run(6);
        Assert.Equal((23, 10), (game.Held(Res_Wood), game.Held(Res_Coin)));

        game.Restart();

        Assert.Equal((23, 10), (game.Held(Res_Wood), game.Held(Res_Coin)));
        Assert.Null(Scenes.Find<GameChest>());
    }

    [Fact]
    public void Rewards_that_drop_one_after_another_each_pay_exactly_once()
    {
        using var game = TestGame.Start(_ => { });
        // The totals run on over the rounds (20, 40, 60), so a payment lost or made twice shows in
        // the round where it happens.
        for (var round = 1; round <= 3; round++)
        {
            var chest = Drop(game);
            game.Run(1.4f);
            Assert.Equal(Vector3.One, chest.Node.LocalScale);
            game.Run(4);
            Assert.Equal((20 * round, 20 * round), (game.Held(Res_Wood), game.Saved(Res_Wood)));
        }
    }

    [Fact]
    public void A_reward_survives_a_quit_while_its_chest_is_still_falling()
    {
        using var game = TestGame.Start(_ => { });
        Drop(game);
        // One step is a single frame, so the chest has not landed: the 20 can only come from what
        // was recorded at the spawn.
        game.Step();

        game.Restart();

        Assert.Equal(20, game.Held(Res_Wood));
    }

    [Fact]
    public void A_reward_still_being_thrown_as_the_scene_changes_arrives_once_and_leaves_nothing_lying()
    {
        using var game = TestGame.Start(_ => { });
        Drop(game);
        game.RunUntil(() => Scenes.FindAll<ResourcePart>().Count > 0, timeout: 5);

        game.Travel(SceneName.Prison);
        game.Run(2);

        Assert.Equal((20, 20), (game.Held(Res_Wood), game.Saved(Res_Wood)));
        Assert.Empty(Scenes.FindAll<ResourcePart>());
    }

    [Fact]
    public void A_heart_heals_once_and_takes_no_room()
    {
        using var game = TestGame.Start(_ => { }, (Res_Stone, 300));
        game.Hero.TakeDamage(50);
        var heart = Services.Get<ResourcePartFactory>().GetFactoryItem(Pieces.Healing)!;

        new ObjectDropOnGroundAnimation().DropObject(
            heart,
            15,
            game.Hero.Node,
            Scenes.Active.Add("Spot", new(0, 0, 5)),
            1,
            0.5f
        );
        game.Run(2);

        // 100 - 50 + 15 = 65; a second healing would give 80.
        Assert.Equal(65, game.Hero.CurrentHealth);
    }

    [Fact]
    public void A_generator_keeps_its_stock_over_a_restart_and_hands_it_over()
    {
        using var game = TestGame.Start(yard =>
            yard.World.Generator("well", new(0, 0, 10), Res_Water, seconds: 1, capacity: 5)
        );
        game.Run(8);
        game.Restart();
        var well = game.Find<ItemGenerator>();
        Assert.Equal(5, well.CurrentAmount);
        // Stopped before the hand-over, or it would make more water and the stock would not stay
        // at 0.
        well.Disable();

        game.WalkTo(new Vector3(0, 0, 6.5f));
        game.Run(2);

        Assert.Equal((0, 5), (well.CurrentAmount, game.Saved(Res_Water)));
        Assert.Empty(Scenes.FindAll<ResourcePart>());
    }

    [Fact]
    public void Throwing_wood_away_while_more_is_on_its_way_leaves_the_save_and_the_pack_agreed()
    {
        using var game = TestGame.Start(_ => { }, (Res_Wood, 7));
        Drop(game);

        // Only the 7 already held may go. The 20 on their way still count, so neither 27 nor 0 is
        // right.
        Services.Inventory.Clear(Res_Wood);
        game.Run(6);

        Assert.Equal((20, 20), (game.Held(Res_Wood), game.Saved(Res_Wood)));
    }

    [Fact]
    public void A_dropped_reward_overfills_a_full_pack_and_its_experience_outlasts_a_quit()
    {
        using var game = TestGame.Start(_ => { }, (Res_Stone, 300));
        Drop(game);
        game.Run(6);
        Assert.Equal(20, game.Held(Res_Wood));

        // No frame runs between the spawn and the restart, so the experience has to be recorded by
        // the spawn itself.
        Services.Get<ChestSpawner>().Spawn(ChestType.TutorChest, game.Hero, [new(Experience, 8, 130)]);
        game.Restart();

        Assert.Equal((2, 30), (Services.Data.PlayerModel.GetLVL(), Services.Data.PlayerModel.GetExperience()));
    }

    private static Chest Drop(TestGame game) =>
        Services.Get<ChestSpawner>().Spawn(ChestType.TutorChest, game.Hero, [new(Res_Wood, 12, 20)]);
}
