/*
 * Puts the hero beside something that can be worked and follows its yield from the blow to the
 * pack and the save, along with the regrowth, the hints and the bars. No test orders a blow:
 * standing within reach with the right tool is enough, so the tests walk him there and wait. A
 * piece from a pine first falls and is credited nowhere, then flies to him and is in the save but
 * not yet in the pack, and at last is in both. The tests about quitting and pausing cut in at one
 * of these stages. AtAPine is the shared opening, with the hero already at the trunk and a tool in
 * hand.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class MiningTests
{
    private static readonly Vector3 Spot = new(0, 0, 8);
    /// <summary>
    /// 2.4 short of the trunk at Spot: near enough to work the pine, as the tests here rely on.
    /// </summary>
    private static readonly Vector3 Beside = new(0, 0, 5.6f);

    /// <summary>
    /// A pine pays in two parts, and the tests wait for their sum as the sign that everything has
    /// arrived.
    /// </summary>
    private static int PineYield => ResourceKinds.Pine.RewardHalfHP + ResourceKinds.Pine.RewardEndHP;

    [Fact]
    public void A_felled_pine_fills_the_pack_stays_down_over_a_restart_and_grows_back()
    {
        using var game = AtAPine();
        game.RunUntil(() => game.Held(Res_Wood) == PineYield, timeout: 4);

        game.Restart();
        Assert.True(game.Find<Resource>().IsDeactivated);
        // Two seconds over the regrowth time, so that the pine is surely up before he walks back
        // to it.
        game.Run(ResourceKinds.Pine.RespawnTime + 2);
        game.WalkTo(Beside, 0.4f);

        game.RunUntil(() => game.Held(Res_Wood) == 2 * PineYield, timeout: 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pieces_in_flight_are_neither_lost_nor_doubled(bool byQuitting)
    {
        using var game = AtAPine();
        // The save running ahead of the pack means that at least one piece is in flight at this
        // moment.
        game.RunUntil(() => game.Saved(Res_Wood) > game.Held(Res_Wood));
        var credited = game.Saved(Res_Wood);

        if (byQuitting)
            game.Restart();
        else
            game.Travel(SceneName.City_Preview);

        // Below the credited amount a piece was lost, and above the yield of one pine a piece was
        // paid twice.
        Assert.InRange(game.Held(Res_Wood), credited, PineYield);
        Assert.Equal(game.Saved(Res_Wood), game.Held(Res_Wood));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pieces_still_falling_from_a_felled_pine_are_kept_when_the_game_is_put_away(bool byQuitting)
    {
        using var game = AtAPine();
        game.RunUntil(() => game.Find<Resource>().IsDeactivated);
        // Confirms the stage under test: the pine is down, but part of its yield is not in the
        // save yet.
        Assert.True(game.Saved(Res_Wood) < PineYield);

        if (byQuitting)
        {
            game.Restart();
        }
        else
        {
            // Paused and resumed with no frame between, after which the pieces have three seconds
            // to come in.
            App.SetPaused(true);
            App.SetPaused(false);
            game.Run(3);
        }

        Assert.Equal((PineYield, PineYield), (game.Held(Res_Wood), game.Saved(Res_Wood)));
    }

    [Fact]
    public void A_nearly_full_pack_takes_what_fits_says_so_and_leaves_the_rest_lying()
    {
        // With 299 stones there is room for just one more item, as the (1, 1) below shows.
        using var game = AtAPine((Res_Stone, 299));
        game.RunUntil(() => game.Hero.HintHandler.IsShowed);
        game.Run(4);
        Assert.Equal((1, 1), (game.Held(Res_Wood), game.Saved(Res_Wood)));

        // He does not move from here on, so the pieces left lying have to come to him once there
        // is room.
        Services.Inventory.Clear(Res_Stone);

        game.RunUntil(() => game.Held(Res_Wood) == PineYield, timeout: 5);
    }

    [Fact]
    public void A_tool_that_comes_while_he_stands_at_a_pine_takes_the_card_away_and_sets_him_to_work()
    {
        // Not AtAPine, because he must arrive without a tool for the hint card to show.
        using var game = TestGame.Start(yard => yard.World.Pine("pine", Spot));
        game.WalkTo(Beside, 0.4f);
        game.Run(1);
        Assert.NotNull(Scenes.Find<ResourceHintView>());

        game.Give((Tools_Main, 1));
        game.Run(1);
        Assert.Null(Scenes.Find<ResourceHintView>());
        game.RunUntil(() => game.Held(Res_Wood) == PineYield, timeout: 6);
    }

    [Fact]
    public void Diamonds_take_the_right_tool_at_the_right_level()
    {
        using var game = TestGame.Start(
            yard => yard.World.Mineable("gems", Spot, ResourceArt.Diamonds(), ResourceKinds.Diamonds),
            (Tools_Main, 1)
        );
        var gems = game.Find<Resource>();
        Approach();
        Assert.NotNull(Scenes.Find<ResourceHintView>());

        game.Give((Tools_Pickaxe, 1));
        Approach();
        // The pickaxe is the right tool but its level is still too low, so the gems must not have
        // lost any health.
        Assert.Equal(gems.Setup.DefaultHealth, gems.CurrentHealth);

        game.Hero.EquipmentHandler.UpdateEquipmentsLevel(gems.Setup.LvlRequiredItem);
        game.RunUntil(() => game.Held(Diamond) == 2);
        Assert.Equal(2, game.Saved(Diamond));
        Assert.Null(Scenes.Find<ResourceHintView>());

        void Approach()
        {
            // He leaves first, so that he comes into reach anew with what he now carries. The two
            // seconds at the end give time for a hint to show or a blow to fall.
            game.WalkTo(Vector3.Zero);
            game.WalkTo(new Vector3(0, 0, 5), 0.4f);
            game.Run(2);
        }
    }

    [Fact]
    public void A_clump_is_cleared_one_tree_after_another_without_moving()
    {
        using var game = TestGame.Start(
            yard =>
            {
                yard.World.Pine("left", new(-2.2f, 0, 7));
                yard.World.Flax("right", new(2.2f, 0, 7));
            },
            (Tools_Main, 1)
        );

        // He stands midway, 2.2 from each, and is not steered again: the second has to be worked
        // from the same spot as the first.
        game.WalkTo(new Vector3(0, 0, 7), 0.4f);

        game.RunUntil(() => Scenes.FindAll<Resource>().All(resource => resource.IsDeactivated), timeout: 6);
    }

    [Fact]
    public void Snow_sinks_when_its_heap_is_shovelled_and_is_gone_at_the_next_start()
    {
        using var game = TestGame.Start(yard => yard.World.SnowBank("heap", Spot), (Tools_Shovel, 1));
        // Looks the handler up on every call, since a restart builds the scene anew and a kept
        // reference would show the old one.
        bool IsDriftThere() => game.Find<DestroySnow_ResourceDestroyHandler>()._snows[0].ActiveSelf;
        Assert.True(IsDriftThere());
        game.WalkTo(new Vector3(0, 0, 5), 0.4f);
        game.RunUntil(() => !IsDriftThere());

        game.Restart();

        Assert.False(IsDriftThere());
        Assert.Null(Scenes.Find<Resource>());
    }

    [Fact]
    public void A_stump_grows_back_in_its_usual_time_after_the_clock_was_set_back()
    {
        using var game = AtAPine();
        game.RunUntil(() => game.Find<Resource>().IsDeactivated);

        // The next start is a day earlier than the felling by the clock. Taken at its word, the
        // stump would wait that day as well, but the timeout allows only the usual time and two
        // seconds.
        game.Restart(closedFor: TimeSpan.FromDays(-1));

        game.RunUntil(() => !game.Find<Resource>().IsDeactivated, timeout: ResourceKinds.Pine.RespawnTime + 2);
    }

    [Fact]
    public void A_stump_whose_time_has_come_at_a_start_stands_whole_in_its_record_too()
    {
        using var game = AtAPine();
        game.RunUntil(() => game.Find<Resource>().IsDeactivated);

        game.Restart(closedFor: TimeSpan.FromSeconds(ResourceKinds.Pine.RespawnTime * 2));

        var pine = game.Find<Resource>();
        // Reads the saved record rather than the object in the scene, which could stand whole
        // while the save still had it felled.
        Assert.Equal(pine.Setup.DefaultHealth, Services.Data.RawResourceData.GetByID(pine.Id).h);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stump_waits_to_grow_back_while_the_hero_stands_on_it_or_arrives_there(bool isArrival)
    {
        using var game = TestGame.Start(
            yard =>
            {
                yard.World.Pine("pine", Spot);
                // The "is var" pattern matches whatever AddChild returns and only gives the node a
                // name inside the condition. The spawn point lies on the pine, so that after the
                // restart the hero arrives on the stump.
                if (isArrival && yard.World.AddChild("Arrival", Spot) is var arrival)
                    arrival.Add(new PlayerSpawnPoint { SpawnPoint = arrival });
            },
            (Tools_Main, 1)
        );
        game.WalkTo(Beside, 0.4f);
        game.RunUntil(() => game.Find<Resource>().IsDeactivated);

        if (isArrival)
        {
            // Twice the regrowth time has passed by this start, so only the hero standing there
            // can keep the stump down.
            game.Restart(closedFor: TimeSpan.FromSeconds(ResourceKinds.Pine.RespawnTime * 2));
            game.Run(2);
            Assert.True(game.Find<Resource>().IsDeactivated);
            return;
        }

        game.Hero.SetPosition(Spot);
        game.Run(ResourceKinds.Pine.RespawnTime + 2);
        Assert.True(game.Find<Resource>().IsDeactivated);
        // Once he is off it, the overdue pine may take no more than four seconds, not a whole new
        // wait.
        game.WalkTo(Vector3.Zero);
        game.RunUntil(() => !game.Find<Resource>().IsDeactivated, timeout: 4);
    }

    [Fact]
    public void A_respawn_bar_shown_again_once_it_has_popped_up_can_be_hidden_straight_away()
    {
        using var game = AtAPine();
        game.RunUntil(() => game.Find<Resource>().IsDeactivated);
        var view = game.Find<ResourceRespawnerView>();
        // Hidden bars may remain in the scene, so only those active along with their parents are
        // counted.
        static int Bars() => Scenes.FindAll<ResourceRespawnBar>().Count(bar => bar.Node.ActiveInHierarchy);
        game.Run(1);
        Assert.Equal(1, Bars());

        // Shown while already up and hidden in the same frame: the second showing must not leave a
        // bar that the hiding misses.
        view.Show();
        view.Hide();
        game.Run(1);

        Assert.Equal(0, Bars());
    }

    [Fact]
    public void Pieces_thrown_from_a_resource_all_land_when_their_jump_time_is_up()
    {
        using var game = TestGame.Start(yard => yard.World.Pine("pine", Spot));
        var thrower = game.Find<ResourceDropOnGroundAnimation>();
        var wood = Services.Get<ResourcePartFactory>().GetFactoryItem(Res_Wood)!;
        var landings = new List<float>();
        var start = Time.Now;

        // The callback notes the time of each landing, so eight entries mean that all eight pieces
        // came down, and the narrow range below that they did so together.
        thrower.DropResourceParts(wood, game.Hero.Node, 1, 8, 1, false, false, _ => landings.Add(Time.Now - start));
        game.Run(1);

        Assert.Equal(8, landings.Count);
        Assert.All(landings, seconds => Assert.InRange(seconds, 0.37f, 0.42f));
    }

    [Fact]
    public void A_piece_taken_just_before_it_would_expire_still_arrives()
    {
        using var game = TestGame.Start(_ => { });
        var wood = Services.Get<ResourcePartFactory>().GetFactoryItem(Res_Wood)!;
        var farOff = Scenes.Active.Add("Spot", new(0, 0, 20));
        new ObjectDropOnGroundAnimation().DropObject(wood, 3, game.Hero.Node, farOff, 1, 0.5f);
        // Until its collider is on, the piece cannot be picked up. The wait for its expiry is
        // measured from here.
        game.RunUntil(() => game.Find<ResourcePart>().IsColliderEnabled);
        game.Run(wood.Setup.DestroyTime - 0.1f);

        game.Hero.SetPosition(farOff.Position);
        // Its time runs out 0.1 seconds into this second, while it may still be flying to him, and
        // all 3 must arrive nevertheless.
        game.Run(1);

        Assert.Equal((3, 3), (game.Held(Res_Wood), game.Saved(Res_Wood)));
    }

    [Fact]
    public void Each_hit_on_a_resource_floats_the_damage_as_it_was_dealt()
    {
        using var game = TestGame.Start(yard => yard.World.Pine("pine", Spot));
        List<string> numbers = [];
        using var _ = Services.Signals.Subscribe<ShowTextAnimationSignal>(shown =>
            numbers.Add(shown.AnimationTextValue)
        );

        // The mixed literals make this an array of double, so 0.3f arrives as about 0.3000000119.
        // The text must still read 0.3.
        foreach (var damage in new[] { 0.3f, 2, 1.25 })
            game.Find<Resource>().TakeDamage(damage);

        Assert.Equal(["0.3", "2", "1.25"], numbers);
    }

    /// <summary>
    /// Part seconds are cut off, not rounded, so 59.9 shows 59. Minutes start again at 60, so 3600
    /// seconds, a full hour, show 00:00.
    /// </summary>
    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(59.9f, "00:59")]
    [InlineData(3600, "00:00")]
    public void A_bar_counts_down_in_whole_minutes_and_seconds_without_hours(float seconds, string text)
    {
        using var game = TestGame.Start(_ => { });
        var node = Scenes.Active.Add(new UiNode("Bar"));
        var bar = node.Add(new ResourceRespawnBar { _fillImage = node.Add<UiImage>(), _timer = node.Add<UiText>() });

        bar.SetTimer(seconds);

        Assert.Equal(text, bar._timer!.Text);
    }

    // A worker's pickings are heard wherever the hero is, as his own are.
    [Fact]
    public void A_piece_that_reaches_a_worker_far_off_is_heard()
    {
        using var game = TestGame.Start(_ => { });
        // 60 along x keeps the worker far from the hero, so a sound that depended on his distance
        // would not be played.
        var worker = Scenes.Active.Add(
            new Node("Worker") { Layer = Layers.IndexOf(ItemCollector.IgnoreRaycast), Position = new(60, 0, 0) }
        );
        var collector = worker.Add(
            new ItemCollector
            {
                _collider = worker.Add(new SphereCollider { IsTrigger = true }),
                CollectResourcePoint = worker,
            }
        );
        collector.Init(new Inventory(InventoryOwner.wood_worker).AddTo(worker), Services.Get<Perks>(), 1);
        var piece = Pool.Spawn(
            Services.Get<ResourcePartFactory>().GetFactoryItem(Res_Wood)!,
            worker.Position,
            Quaternion.Identity
        );
        piece.Init(1, isNeedDespawn: false, canApplyPerk: false, isRewardResourcePart: false, isOnlyView: false);
        piece.EnableCollider();
        var clips = SoundBook
            .All.First(sound => sound.Type == piece.Setup.SoundTypeWhenItemCollected)
            .SoundInfo.AudioClips;

        // Called by hand in place of a physics contact, so the pickup happens at once.
        piece.OnTriggerEnter(collector._collider);

        // The sound has several clips to pick from, so any source playing one of them will do,
        // matched by name.
        game.RunUntil(
            () =>
                Scenes
                    .FindAll<AudioSource>()
                    .Any(source =>
                        source is { IsPlaying: true, Clip: { } clip } && clips.Any(each => each.Name == clip.Name)
                    ),
            timeout: 2
        );
        Assert.Equal(1, collector.Inventory.GetItemCount(Res_Wood));
    }

    /// <summary>
    /// The caller owns the game that comes back and has to dispose of it. What is passed in is held
    /// on top of the tool, from the start.
    /// </summary>
    private static TestGame AtAPine(params (ItemName, double)[] holding)
    {
        var game = TestGame.Start(yard => yard.World.Pine("pine", Spot), [(Tools_Main, 1), .. holding]);
        game.WalkTo(Beside, 0.4f);
        return game;
    }
}
