/*
 * Takes a hero through whole scenes and checks how chunks, walls, level locks, portals, the ship
 * and the raft behave. Each test starts a game of its own, through Visit or TestGame.Start, and
 * the using declaration disposes it at the end. Services and Scenes are static and are used only
 * once that game runs. A test changes the saved data or the scene, moves the hero, then runs the
 * game until a condition holds or a set time has passed. Restart, Crash and Travel come between
 * act and assertion where the point is what outlives the scene.
 */
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Tests.Isles;

namespace Brinefall.Tests;

public sealed class IsleTests
{
    [Theory]
    [InlineData(SceneName.Prison)]
    [InlineData(SceneName.Main)]
    [InlineData(SceneName.Main_2)]
    public void Every_chunk_can_be_walked_to_and_paid_open_and_stays_open(SceneName scene)
    {
        using var game = Visit(scene);
        // Meets the unlock conditions in advance, so that the loop below has only to walk and pay.
        // The kills are merely signalled; no enemy is fought.
        Services.Data.PlayerModel.SetLVL(20);
        Services.Data.MachineModel.BuildEntity(EntityType.Machine_Stone);
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Premshop);
        TutorUtils.GetTasksList().ForEach(task => TutorUtils.CompleteTask(task.id));
        for (var i = 0; i < 3; i++)
            Services.Signals.Fire(new EnemyDied(default, EnemySkinType.Skeleton));

        // The pattern fails on null, which ends the loop. NextWall also gives null when closed
        // chunks remain but none has a payable wall, so reaching the end proves nothing; the
        // assertions after the restart do.
        while (NextWall() is var (wall, chunk))
        {
            // Repeated for each wall, because an opened chunk can bring enemies of its own.
            Clear();
            game.Give([.. chunk.CurrentPrices.Select(price => (price.Key, price.Value))]);
            StandAt(game, wall);
            // The wall goes first and the pause may outlast it. The next walk has to wait for
            // both.
            game.RunUntil(() => !wall.Exists());
            game.RunUntil(() => !Services.Get<PauseService>().IsPaused);
        }

        game.Restart();
        game.Travel(scene);
        Assert.All(
            Scenes.FindAll<ChunkController>(),
            chunk => Assert.True(chunk.IsOpen, $"{chunk.ChunkID} is closed.")
        );
        Assert.Empty(Scenes.FindAll<DestroyableWall>());
    }

    [Fact]
    public void What_was_paid_at_a_wall_survives_a_crash_and_the_wall_still_bars_the_way()
    {
        using var game = Visit(SceneName.Prison);
        // Read before paying, since CurrentPrices goes down with each payment: an owed 12 would
        // read 7 after the five are taken.
        var owed = ChunkOf(ChunksID.B1).CurrentPrices[Res_Wood];
        game.Give((Res_Wood, 5));
        StandAt(game, WallOf(ChunksID.B1));
        game.RunUntil(() => game.Held(Res_Wood) == 0);
        // The app loses focus before the crash, so the payment has to be in the save by then.
        // Crash comes instead of an orderly Restart.
        App.SetFocused(false);
        game.Crash();

        game.Travel(SceneName.Prison);
        Assert.Equal(owed - 5, ChunkOf(ChunksID.B1).CurrentPrices[Res_Wood]);
        // Steers straight at the wall for longer than the way there takes. A hero still below the
        // wall's Z has not got through.
        Push(game, Vector3.Forward, seconds: 4);
        Assert.True(game.Hero.Node.Position.Z < WallOf(ChunksID.B1).Node.Position.Z);
    }

    [Fact]
    public void A_chunk_that_was_paid_for_but_never_opened_opens_at_the_next_visit()
    {
        using var game = TestGame.Start(_ => { });
        // No prices left but not active: the saved state of a chunk whose payment was complete and
        // whose opening never came. It is set before Travel, so that the scene finds it on
        // loading.
        Services.Data.ChunksModel.Set(new Chunk(ChunksID.B1, [], isActive: false));
        game.Travel(SceneName.Prison);
        StandAt(game, WallOf(ChunksID.B1));
        game.RunUntil(() => ChunkOf(ChunksID.B1).IsOpen, timeout: 3);
    }

    // The broken lock puts up the price, but a payer who was waiting for it is not woken: a step off and on is.
    [Fact]
    public void A_level_lock_takes_nothing_until_the_level_is_reached_and_then_pays_after_a_step_off_and_on()
    {
        using var game = Visit(SceneName.Main, ChunksID.C2, ChunksID.M1);
        game.Give((Res_Wood, 10));
        StandAt(game, WallOf(ChunksID.M3));
        game.Run(3);
        // Three seconds at the wall with the wood in hand cost nothing, and the level view is up
        // in place of a payment.
        Assert.Equal(10, game.Held(Res_Wood));
        Assert.NotNull(Scenes.Find<EnoughLvlView>());

        Services.Data.PlayerModel.SetLVL(3);
        game.RunUntil(() => Scenes.Find<EnoughLvlView>() is null, timeout: 5);
        game.Run(2);
        // The hero has not moved since the lock broke. The price is now on show, yet all 10 wood
        // are still his.
        Assert.Equal((10, true), (game.Held(Res_Wood), IsPriceShown(ChunkOf(ChunksID.M3))));

        // Nine units takes him off the zone and the default 2.7 puts him back on it. Nothing else
        // changes in between, so the step itself must start the payment.
        StandAt(game, WallOf(ChunksID.M3), away: 9);
        StandAt(game, WallOf(ChunksID.M3));
        game.RunUntil(() => game.Held(Res_Wood) == 0, timeout: 5);
    }

    [Fact]
    public void A_lock_that_breaks_after_its_player_has_walked_off_still_puts_up_the_price()
    {
        using var game = Visit(SceneName.Main, ChunksID.C2, ChunksID.M1);
        StandAt(game, WallOf(ChunksID.M3));
        Services.Data.PlayerModel.SetLVL(3);
        // The condition is recorded as unlocked while the level view is still up. The hero has to
        // leave within that gap, and the assertion below makes sure that it is still open.
        game.RunUntil(() => Services.Data.UnlockConditionsModel.IsUnlockedCondition($"Lock_{ChunksID.M3}"), timeout: 2);
        Assert.NotNull(Scenes.Find<EnoughLvlView>());

        // Moved at once rather than walked, so that he is gone before the view closes.
        game.Hero.SetPosition(game.Hero.Node.Position + new Vector3(0, 0, -30));
        game.RunUntil(() => Scenes.Find<EnoughLvlView>() is null, timeout: 5);

        game.RunUntil(() => IsPriceShown(ChunkOf(ChunksID.M3)), timeout: 1);
    }

    [Fact]
    public void A_level_lock_that_was_left_behind_is_deaf_to_later_levels()
    {
        using var game = Visit(SceneName.Main, ChunksID.C2, ChunksID.M1);
        StandAt(game, WallOf(ChunksID.M3));
        // Taken before the travel, because a search in the next scene would not find it. If the
        // badge is still active after level 3, the lock left behind did not react.
        var levelBadge = game.Find<EnoughLvlView>()._levelView;
        game.Travel(SceneName.Prison);

        Services.Data.PlayerModel.SetLVL(3);
        game.Run(1);

        Assert.True(levelBadge.ActiveSelf);
    }

    [Fact]
    public void The_camera_chain_opens_its_chunk_and_gives_the_hero_back_even_if_he_leaves_halfway()
    {
        using var game = Visit(SceneName.Main, ChunksID.C2);
        ChunkOf(ChunksID.C3).Open();
        // Opening C3 leads on to the Gift chunk without payment. The travel follows as soon as
        // that chunk is open, while the rest of the chain may still be running.
        game.RunUntil(() => ChunkOf(GreenIslesChart.Gift).IsOpen, timeout: 3);
        game.Travel(SceneName.Prison);
        game.Run(3);
        Assert.False(Services.Get<PauseService>().IsPaused);
        game.WalkTo(new Vector3(0, 0, 6));
    }

    [Fact]
    public void The_finished_ship_sails_for_the_far_isles()
    {
        using var game = TestGame.Start(yard => yard.World.Voyage(new(0, 0, 6)));
        game.WalkTo(new Vector3(0, 0, 12));
        // Building the ship moves nobody: the scene is still the same right after. The hero stands
        // at Z 12, beyond the voyage at Z 6, and sails only once he is pushed back towards it.
        Services.Data.MachineModel.BuildEntity(EntityType.Building_Expedition_Ship);
        Assert.Equal(SceneName.City_Preview, game.Scene);
        Push(game, Vector3.Back, seconds: 1);
        game.RunUntil(() => game.Scene == SceneName.Main_2, timeout: 3);
    }

    [Fact]
    public void The_button_home_leaves_a_way_back_and_a_gate_in_the_harbour()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.HarbourGate(new(-12, 0, 5), SceneName.Main);
            yard.World.TeleportArrival(new(12, 0, 5), arrival: new(12, 0, 0));
        });
        Assert.Null(Scenes.Find<Portal>());
        game.Travel(SceneName.Main);
        game.WalkTo(new Vector3(0, 0, 8));
        // Where the button is pressed is where the way back must end, to within half a unit.
        var left = game.Hero.Node.Position;

        game.Click(game.Find<PortalTeleportButton>()._buttonForTeleport);
        game.RunUntil(() => game.Scene == SceneName.City_Preview);
        game.Run(1);
        Assert.NotNull(Scenes.Find<Portal>());
        game.Find<PortalTeleportEndPoint>().Initialize();
        // The arrival is at Z 0 and its gate at Z 5, so a push forward takes him through. The
        // return uses up the teleport, which is why it must be inactive afterwards.
        Push(game, Vector3.Forward, seconds: 1);
        game.RunUntil(() => game.Scene == SceneName.Main);
        Assert.True(Vector3.Distance(left, game.Hero.Node.Position) < 0.5f);
        Assert.False(Services.Data.PortalTeleportModel.IsTeleportActive());
    }

    [Fact]
    public void The_lagoon_can_be_swum_and_ferried_across_but_not_left()
    {
        using var game = Visit(SceneName.Main, ChunksID.Sw2);
        var isSwimming = false;
        Services.Signals.Subscribe<SwimState>(state => isSwimming = state.IsNeedActivate);
        var (middle, raft) = (ChunkOf(ChunksID.Sw2).Node.Position, game.Find<RaftController>().Node);
        // Keeps the raft's place from before it moves, to tell at the end whether it came home.
        var dock = raft.Position;

        game.Hero.SetPosition(dock + Vector3.Back * 6);
        Push(game, Vector3.Forward, seconds: 1);
        game.Run(4.5f);
        // More than 12 units past the dock without swimming means that the raft carried him.
        Assert.True(game.Hero.Node.Position.Z > dock.Z + 12 && !isSwimming);
        // Steps off on the far side and on again, which sends the raft back.
        Push(game, Vector3.Forward, seconds: 0.6f);
        Push(game, Vector3.Back, seconds: 1);
        game.Run(4.5f);
        Assert.True(Vector3.Distance(dock, raft.Position) < 0.01f);

        game.Hero.SetPosition(middle + new Vector3(-4.5f, 0, 10));
        Push(game, Vector3.Forward, seconds: 1.6f);
        Assert.True(isSwimming);
        Push(game, Vector3.Left, seconds: 1.5f);
        // He starts 4.5 left of the middle and swims left for 1.5 seconds, but is held about 10
        // from it: the edge of the lagoon stops him.
        Assert.InRange(game.Hero.Node.Position.X - middle.X, -11, -9);
        Push(game, Vector3.Right, seconds: 0.5f);
        Push(game, Vector3.Forward, seconds: 2.2f);
        // Ashore again, swimming must have ended and his height must be back at ground level.
        Assert.False(isSwimming);
        Assert.Equal(0, game.Hero.Node.Position.Y, 0.1f);
    }
}
