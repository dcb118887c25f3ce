/*
 * Plays the rescue of a frozen villager: the hero ropes an ice block, drags it to a bonfire paid
 * for with wood, and the block melts to release the villager. StartCamp builds a small yard, while
 * RopeTheBlock and LightTheFire play the two halves, so that a test can choose their order and cut
 * in with a restart. After a restart the tests look objects up anew and keep no references from
 * the run before. Other tests use the default scene, where the fire's tutorial level and the
 * harbour's own blocks are found.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class RescueTests
{
    /// <summary>
    /// StartCamp puts the block at z -10, so a rescue has to drag it across about 20 units.
    /// </summary>
    private static readonly Vector3 Fire = new(0, 0, 10);
    private static readonly Vector3 ByTheFire = Fire + Camp.PadAt;
    /// <summary>
    /// Both stopping points lie 3.5 short of a centre: 10 - 6.5 at the fire, and 10 - 6.5 on the
    /// other side at the block.
    /// </summary>
    private static readonly Vector3 UpToTheFire = new(0, 0, 6.5f);
    private static readonly Vector3 ByTheBlock = new(0, 0, -6.5f);

    /// <summary>
    /// The waiting state has to survive the restart: the block is let go at the unlit fire, and
    /// lighting that fire after the load must melt it with no second throw.
    /// </summary>
    [Fact]
    public void A_block_dragged_to_a_cold_pit_waits_over_a_restart_and_melts_when_the_fire_is_lit()
    {
        using var game = StartCamp(isFree: true);
        RopeTheBlock(game);
        game.WalkTo(UpToTheFire, 0.4f);
        game.RunUntil(() => game.Find<Ice>().IsWaitBonfireDefrost, timeout: 3);
        Assert.False(game.Hero.RopeLinker.Rope.HasTarget);

        game.Restart();
        // Subscribed after the restart and before the fire is lit, so the signal heard belongs to
        // the second run.
        var rescued = EntityType.None;
        Services.Signals.Subscribe<RescueSignal>(signal => rescued = signal.Entity);
        LightTheFire(game);

        game.RunUntil(() => rescued == EntityType.NPC_Spinner, timeout: 5);
        // The wait ends on the signal, not on the swap of objects, so a frame is run before the
        // scene is searched.
        game.Step();
        Assert.Null(Scenes.Find<Ice>());
        Assert.NotNull(Scenes.Find<AmbientNPC>());
    }

    /// <summary>
    /// With the fire lit first, the block melts on arrival instead of waiting. The quit falls as
    /// soon as IsDefrosting is seen, and the last wait is the check itself: the loaded block must
    /// be gone within five seconds without input.
    /// </summary>
    [Fact]
    public void A_melt_cut_short_by_a_quit_goes_on_at_the_next_start()
    {
        using var game = StartCamp(isFree: true);
        LightTheFire(game);
        RopeTheBlock(game);
        game.WalkTo(UpToTheFire, 0.4f);
        game.RunUntil(() => game.Find<Ice>().IsDefrosting);

        game.Restart();

        game.RunUntil(() => Scenes.Find<Ice>() is null, timeout: 5);
    }

    [Fact]
    public void A_block_whose_turn_has_not_come_sheds_the_rope_but_can_be_roped_later()
    {
        using var game = StartCamp(isFree: false);
        game.WalkTo(ByTheBlock, 0.4f);
        // Three seconds is as long as RopeTheBlock allows for a link, so a throw has had its time
        // before he walks off. The block still lying at z -10 shows that the rope did not hold.
        game.Run(3);
        game.WalkTo(Vector3.Zero);
        var ice = game.Find<Ice>();
        Assert.Equal(-10, ice.Node.Position.Z, 0.01);

        ice._isTutorIce = false;
        RopeTheBlock(game);
        // A link alone proves little, since a block that is not free sheds its rope after the
        // throw. The rope must still hold half a second later.
        game.Run(0.5f);

        Assert.True(game.Hero.RopeLinker.Rope.HasTarget);
    }

    /// <summary>
    /// The first level costs 6 wood. Four are paid, so 2 are owed at level 0 after the restart; two
    /// more settle the price and start the upgrade. The minute spent closed must count towards it,
    /// so the game comes back with the upgrade completed but not yet claimed.
    /// </summary>
    [Fact]
    public void Wood_put_in_the_fire_stays_paid_and_the_upgrade_runs_while_the_game_is_closed()
    {
        using var game = StartCamp(isFree: true);
        game.Give((Res_Wood, 4));
        game.WalkTo(ByTheFire, 0.4f);
        game.RunUntil(() => game.Held(Res_Wood) == 0);
        game.Restart();
        Assert.Equal((0, 2), (game.Find<Bonfire>().CurrentLvl, game.Find<Bonfire>().Owed[0].count));

        game.Give((Res_Wood, 2));
        game.WalkTo(ByTheFire, 0.4f);
        game.RunUntil(() => game.Find<Bonfire>().CurrentState == BonfireStates.Upgrading);
        game.Restart(closedFor: TimeSpan.FromMinutes(1));

        Assert.Equal(BonfireStates.UpgradeCompleted, game.Find<Bonfire>().CurrentState);
    }

    /// <summary>
    /// Wood goes in by units: 5.5, 4.5, 3.5. The first amount below 4 is 3.5, so the quit falls
    /// after two units, with 6 - 2 = 4 owed. Three more go in afterwards, which leaves 1 owed and
    /// the half unit with the hero.
    /// </summary>
    [Fact]
    public void The_fire_takes_only_whole_units_and_keeps_each_one_over_a_quit_in_mid_deposit()
    {
        using var game = StartCamp(isFree: true);
        game.Give((Res_Wood, 5.5));
        game.WalkTo(ByTheFire, 0.4f);
        game.RunUntil(() => game.Held(Res_Wood) < 4);

        game.Restart();
        Assert.Equal((3.5, 4), (game.Held(Res_Wood), game.Find<Bonfire>().Owed[0].count));

        game.WalkTo(ByTheFire, 0.4f);
        game.Run(5);
        Assert.Equal((0.5, 1), (game.Saved(Res_Wood), game.Find<Bonfire>().Owed[0].count));
    }

    /// <summary>
    /// Level and paid step run apart here. Skipping the task raises the level to 1, yet the wood
    /// already paid still counts towards step 0, whose remaining 5 stay owed. Paying them runs the
    /// upgrade of step 0, and the claim then moves the level to 2 and the price to that of
    /// _bonfireDatas[2].
    /// </summary>
    [Fact]
    public void The_free_first_level_keeps_what_was_paid_towards_it_and_only_a_claim_sounds_an_upgrade()
    {
        using var game = TestGame.Start();
        var fire = game.Find<Bonfire>();
        var (near, away) = (fire._inputZone.Node.Position, fire.Node.Position + new Vector3(0, 0, -12));
        game.Give((Res_Wood, 5));
        game.WalkTo(near, 0.5f);
        game.RunUntil(() => game.Held(Res_Wood) == 0, timeout: 5);
        game.WalkTo(away, 1);

        game.SkipTasksThrough(SubTaskIdentifier.Construct_Building_Bonfire);

        Assert.Equal(1, fire.CurrentLvl);
        Assert.Equal([(Res_Wood, 5.0)], fire.Owed.Select(price => (price.resource, price.count)));
        // Silence here gives the last sound check its meaning: what is heard after the claim is
        // not left over from the free level.
        Assert.False(Services.Sounds.IsSoundPlaying(SoundType.BonfireUpgrade));

        // The step paid for is still the first one, so its upgrade is the first one's, until the claim.
        game.Give((Res_Wood, 5));
        game.WalkTo(near, 0.5f);
        game.RunUntil(() => Scenes.Find<BonfireUIWindowUpgrade>() is not null, timeout: 10);
        game.Run(0.3f);
        var (first, second) = (fire._bonfireDatas[0], fire._bonfireDatas[1]);
        Assert.NotEqual(first.TimeInSecondsForUpgrade, second.TimeInSecondsForUpgrade);
        Assert.InRange(game.Find<TimerBySecond>().RemainingTime, 0, first.TimeInSecondsForUpgrade);
        Assert.Same(first.Icon, game.Find<BonfireUIWindowUpgrade>()._craftableIcon.Sprite);
        game.RunUntil(() => fire.CurrentState == BonfireStates.UpgradeCompleted, timeout: 30);
        game.Click(game.Find<BonfireUIWindowUpgrade>()._buttonClaim);

        Assert.Equal(2, fire.CurrentLvl);
        Assert.True(Services.Sounds.IsSoundPlaying(SoundType.BonfireUpgrade));
        Assert.Equal(
            fire._bonfireDatas[2].Prices.Select(price => (price.resource, price.count)),
            fire.Owed.Select(price => (price.resource, price.count))
        );
    }

    [Fact]
    public void An_unlit_fire_logs_the_current_task_at_each_look_for_its_free_level()
    {
        using var game = StartCamp(isFree: true);
        // Drops what was logged during the start, so that the count covers just the five seconds
        // below.
        game.Log.Clear();

        game.Run(5);

        // Once a second, after the first look two seconds in.
        var looked = $"currentId {TutorUtils.GetCurrentTask()!.id}";
        Assert.InRange(game.Log.Count(entry => entry.Message == looked), 4, 5);
        Assert.Equal(0, game.Find<Bonfire>().CurrentLvl);
    }

    /// <summary>
    /// Height 1 and scale 1.5 set this block apart from the one in StartCamp, so a slide that kept
    /// its height, or a melt that began from scale 1, would show.
    /// </summary>
    [Fact]
    public void A_block_slides_straight_at_the_middle_of_the_thaw_and_melts_from_its_size_in_the_world()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Bonfire(Fire, Camp.FireLevel(5, 1, (Res_Wood, 6)));
            var ice = yard.World.FrozenVillager(
                EntityType.NPC_Spinner,
                VillagerArt.Spinner(),
                new(0, 1, -10),
                1,
                isFree: true
            );
            ice.Node.LocalScale = new(1.5f);
        });
        LightTheFire(game);
        RopeTheBlock(game);
        var ice = game.Find<Ice>();
        game.WalkTo(UpToTheFire, 0.4f);
        game.RunUntil(() => ice.IsDefrosting, timeout: 5);

        Assert.InRange(ice.Node.Position.Y, 0, 0.9f);
        Assert.Equal(1.5f, ice._iceView._iceModelPivot.LocalScale.X, 0.01);
    }

    // Out in the frost the health bar stands over his head all the while, so the rope's bar must fill where it is seen.
    [Fact]
    public void The_rope_bar_fills_clear_of_the_health_bar_that_a_bite_shows()
    {
        const float BarHeight = 34 * UiKit.WorldScale;
        using var game = StartCamp(isFree: true);
        game.Hero.TakeDamage(1);
        game.WalkTo(ByTheBlock, 0.4f);
        game.RunUntil(() => game.Hero.RopeLinker.IsLinkInProgress, timeout: 2);
        game.Run(0.5f);

        var health = game.Find<PlayerHealthView>()._healthBar.Node;
        var rope = Scenes.FindAll<ResourceRespawnBar>().Single().Node;
        Assert.Equal(1, health.LocalScale.X, 0.01);
        // Less than one bar height between the nodes would let the bars overlap; more than three
        // would put the rope's bar far from the hero's other one.
        Assert.InRange(rope.Position.Y - health.Position.Y, BarHeight, 3 * BarHeight);
    }

    // Standing still against a block from any side on which there is room to stand starts the bar at once: nothing
    // else in reach takes his attention from it, and the block's own shape keeps no side out of the throw.
    [Fact]
    public void Every_frozen_villager_of_the_harbour_takes_the_rope_from_each_side_that_one_can_stand_on()
    {
        using var game = TestGame.Start();
        var hero = game.Hero;
        var (tried, refused) = (0, new List<string>());
        foreach (var ice in Scenes.FindAll<Ice>())
        {
            var block = ice.Node.Position;
            for (var angle = 0; angle < 360; angle += 20)
            {
                var spot = block + Quaternion.Euler(0, angle, 0).Rotate(Vector3.Forward) * 2.7f;
                hero.Node.Position = spot;
                // He is set down without walking, and this time lets collisions push him out of
                // whatever he overlaps. A flat shift above 0.3 marks a spot where he cannot stand,
                // which is left out of the count.
                game.Run(0.3f);
                if ((hero.Node.Position - spot).Flat.Length() > 0.3f)
                    continue;
                tried++;
                game.Step(3);
                // A throw under way and a rope already tied both count as success. Refusals are
                // gathered, so one run names each bad side.
                if (!hero.RopeLinker.IsLinkInProgress && !hero.RopeLinker.Rope.HasTarget)
                    refused.Add(
                        $"{ice.Entity} from {angle} degrees, with {(hero.CurrentInteractable as Component)?.Node.Path} in reach"
                    );
                // Standing still can hold back a new attempt, so he is moved for a frame before
                // the next spot.
                game.Pilot.Steer(Vector3.Right);
                game.Step();
                game.Pilot.LetGo();
            }
        }

        Assert.True(refused.Count == 0, string.Join("\n", refused));
        // Keeps the test from passing with nothing tried: six blocks with 18 angles give at most
        // 108 spots, and at least half of them, 54, must be usable.
        Assert.InRange(tried, 6 * 9, 6 * 18);
    }

    /// <summary>
    /// The isFree flag goes to the block alone and decides whether it may keep the rope.
    /// </summary>
    private static TestGame StartCamp(bool isFree) =>
        TestGame.Start(yard =>
        {
            yard.World.Bonfire(Fire, Camp.FireLevel(5, 1, (Res_Wood, 6)), Camp.FireLevel(5, 2, (Res_Stone, 9)));
            yard.World.FrozenVillager(EntityType.NPC_Spinner, VillagerArt.Spinner(), new(0, 0, -10), 1, isFree: isFree);
        });

    /// <summary>
    /// Leaves the hero beside the block with the link made, so the next walk drags it.
    /// </summary>
    private static void RopeTheBlock(TestGame game)
    {
        game.WalkTo(ByTheBlock, 0.4f);
        game.RunUntil(() => game.Find<RopeTarget>().IsLinked, timeout: 3);
    }

    /// <summary>
    /// Takes a fire from level 0 to 1 and leaves the hero at its pad. The 6 wood match the first
    /// price, and the level rises on the claim, not when the upgrade completes.
    /// </summary>
    private static void LightTheFire(TestGame game)
    {
        game.Give((Res_Wood, 6));
        game.WalkTo(ByTheFire, 0.4f);
        game.RunUntil(() => game.Find<Bonfire>().CurrentState == BonfireStates.UpgradeCompleted);
        game.Click(game.Find<BonfireUIWindowUpgrade>()._buttonClaim);
        Assert.Equal(1, game.Find<Bonfire>().CurrentLvl);
        Assert.True(Services.Data.MachineModel.TryGetMachine(EntityType.Building_Bonfire));
    }
}
