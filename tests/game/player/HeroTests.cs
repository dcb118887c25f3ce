/*
 * Checks the hero's body and what surrounds it: movement, picking up tools, hints, death and
 * revival, vibration and the numbers that float up at a hit. Most tests start an empty yard or one
 * with a single object, drive the hero by steering, walking or direct calls, and let a set time
 * pass before asserting. Haptics.Count runs on through a test, so pulses are measured as a
 * difference from an earlier reading. After a restart objects are searched for again, since the
 * old ones went with their scene.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class HeroTests
{
    [Fact]
    public void The_hero_runs_at_his_pace_faces_the_way_he_goes_and_stops_at_once()
    {
        using var game = TestGame.Start(_ => { });
        for (var frame = 0; frame < 120; frame++)
        {
            game.Pilot.Steer(Vector3.Right);
            game.Step();
        }

        game.Pilot.LetGo();
        game.Run(0.1f);
        // The place is noted 0.1 s after letting go, and the second that follows may add no more
        // than 0.01.
        var stop = game.Hero.Node.Position;
        game.Run(1);

        // The 120 frames make two seconds, so X / 2 is the average speed, taken here as a share of
        // the default one. The sum relies on a start at X = 0.
        Assert.InRange(stop.X / 2 / HeroContent.Character.DefaultMoveSpeed, 0.9, 1.05);
        Assert.InRange(Vector3.Angle(game.Hero.Node.Forward, Vector3.Right), 0, 2);
        Assert.InRange(Vector3.Distance(stop, game.Hero.Node.Position), 0, 0.01);
    }

    // The turn goes by the way to the target's last place, and from the target's own spot to the way the world faces.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hero_turns_to_a_target_that_has_just_gone_and_on_its_spot_to_the_worlds_heading(bool gone)
    {
        using var game = TestGame.Start(_ => { });
        var hero = game.Hero.Node;
        var target = Scenes.Active.Add("Target", hero.Position + (gone ? Vector3.Right * 10 : Vector3.Zero));
        // In both cases he starts 90 degrees away from the heading expected at the end, so a hero
        // who does not turn at all fails.
        hero.Forward = gone ? Vector3.Forward : Vector3.Right;
        game.Hero.PlayerMovement.SetRotateTarget(target);
        if (gone)
            target.Destroy();

        for (var frame = 0; frame < 60; frame++)
        {
            game.Hero.PlayerMovement.RotateToTarget();
            game.Step();
        }

        Assert.InRange(Vector3.Angle(hero.Forward, gone ? Vector3.Right : Vector3.Forward), 0, 2);
    }

    [Fact]
    public void A_tool_is_picked_up_once_and_even_with_a_full_pack()
    {
        using var game = TestGame.Start(yard => yard.World.ToolPickUp(Tools_Main, new(0, 0, 9)), (Res_Stone, 300));
        // He stops 2 short of the tool, so the pick-up has to work from that distance.
        game.WalkTo(new Vector3(0, 0, 7));
        game.RunUntil(() => game.Held(Tools_Main) == 1);
        Assert.True(game.Hero.EquipmentHandler.TryGetEquipment(Tools_Main, out _));

        game.Restart();

        Assert.Null(Scenes.Find<TutorEquipment>());
        Assert.Equal(1, game.Held(Tools_Main));

        // A pack file damaged from outside, with no earlier save whole either, loses the tool: it lies where it was
        // found, to be taken again.
        App.Halt();
        // The files are touched only after the halt, so a running game cannot save over the
        // damage.
        var files = new DataTool(game.DataFolder);
        File.WriteAllBytes(files.PathOf(typeof(InventoryModel)), [1, 2, 3]);
        Directory.Delete(files.OlderSetPath, recursive: true);
        game.Restart();
        Assert.Equal(0, game.Held(Tools_Main));
        // The tool is searched for again because it belongs to the new scene. Taking it a second
        // time shows that the loss can be made good in play.
        game.WalkTo(Scenes.Find<TutorEquipment>()!.Node, within: 1);
        game.RunUntil(() => game.Held(Tools_Main) == 1);
    }

    // Switched off, the model drops its tweens; switched on again, it turns once more.
    [Fact]
    public void A_tool_waiting_to_be_picked_up_turns_again_after_it_was_switched_off_and_on()
    {
        using var game = TestGame.Start(yard => yard.World.ToolPickUp(Tools_Main, new(0, 0, 9)));
        var pickUp = game.Find<TutorEquipment>();
        var model = pickUp.PartAnimation.Node;
        game.Run(0.5f);
        pickUp.Node.SetActive(false);
        game.Run(0.2f);
        pickUp.Node.SetActive(true);
        // The rotation is read right after switching on. If the turning did not start again, the
        // angle half a second later would be 0.
        var resting = model.LocalRotation;

        game.Run(0.5f);

        Assert.True(Quaternion.Angle(resting, model.LocalRotation) > 10);
    }

    [Fact]
    public void All_that_the_hero_is_seen_as_the_tool_in_his_hand_too_shows_through_what_hides_him()
    {
        using var game = TestGame.Start(yard => yard.World.ToolPickUp(Tools_Main, new(0, 0, 9)));
        game.WalkTo(new Vector3(0, 0, 7));
        game.RunUntil(() => game.Held(Tools_Main) == 1);
        // The extra second lets the tool come into his hand, so that its renderers are among those
        // collected.
        game.Run(1);

        var seen = game
            .Hero.Node.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.IsActiveAndEnabled && !renderer.IsShadowOnly && renderer.Mesh is not null)
            .ToList();
        // Assert.All passes on an empty list, so the count makes sure that there is something to
        // check.
        Assert.True(seen.Count > 5);
        Assert.All(seen, renderer => Assert.True(renderer.ShowsThrough, renderer.Node.Name));
    }

    [Fact]
    public void A_delayed_detector_ignores_a_runner_and_announces_each_stop()
    {
        using var game = TestGame.Start(yard =>
        {
            var zone = yard.World.Detector(5, new(0, 0, 10));
            (zone._needDelay, zone._interactTime) = (true, 0.5f);
        });
        var arrivals = 0;
        game.Find<PlayerDetector>().PlayerEntered += _ => arrivals++;

        // This run passes straight through the detector at 10, and passing must not count as an
        // arrival.
        game.WalkTo(new Vector3(0, 0, 20));
        Assert.Equal(0, arrivals);
        // The two stops at 12 and 8 lie on either side of the detector, 2 from its centre. Each
        // lasts 2 s against a delay of 0.5 s, so each must be announced.
        game.WalkTo(new Vector3(0, 0, 12));
        game.Run(2);
        game.WalkTo(new Vector3(0, 0, 8));
        game.Run(2);

        Assert.Equal(2, arrivals);
    }

    [Fact]
    public void Hint_countdowns_share_one_remaining_time_and_a_hint_without_one_does_not_stop_it()
    {
        using var game = TestGame.Start(_ => { });
        var hints = game.Hero.HintHandler;
        hints.ShowHint(Items.Icon(Res_Wood), 1);
        // The second hint has no duration of its own. It is still gone after 1.1 s because the 1 s
        // countdown of the first runs on.
        hints.ShowHint(Items.Icon(Res_Stone));
        game.Run(1.1f);
        Assert.False(hints.IsShowed);

        // The card resets the time to 1 s, and both take from it: one of them ends at half a second and puts its own
        // duration back for the other.
        hints.ShowHint(Items.Icon(Res_Wood), 2);
        var card = hints.SpawnResourceHintWithLifetime(Vector3.Zero, 1);
        game.Run(0.45f);
        Assert.True(hints.IsShowed && card.Exists());
        game.Run(0.15f);
        // Which of the two ends first is left open; at 0.6 s exactly one must be left.
        Assert.NotEqual(hints.IsShowed, card.Exists());
        // The most that can be put back is the 2 s of the wood hint, at about 0.5 s. By 2.6 s the
        // survivor has run out in either case.
        game.Run(2);
        Assert.False(hints.IsShowed || card.Exists());
    }

    [Fact]
    public void The_dead_get_up_where_they_fell_and_a_second_click_does_not_send_them_home()
    {
        using var game = TestGame.Start(_ => { });
        game.WalkTo(new Vector3(6, 0, 0));
        var (hero, scene) = (game.Hero, Scenes.Active);
        hero.TakeDamage(1000);
        var dialog = game.Dialog<RebornDialog>();

        game.Click(dialog._rebornButton);
        // Hiding the dialog again after the click must not lead home: the scene has to be the same
        // object, and the hero up and able to walk.
        dialog.Hide();
        game.Run(2);

        Assert.Same(scene, Scenes.Active);
        Assert.False(hero.NeedHeal);
        game.WalkTo(Vector3.Zero);
    }

    [Fact]
    public void Giving_up_starts_the_harbour_afresh_with_the_pack_intact()
    {
        using var game = TestGame.Start(_ => { }, (Res_Wood, 7));
        var fallen = game.Hero;
        fallen.TakeDamage(1000);

        game.Click(game.Dialog<RebornDialog>()._skipButton);
        // Giving up replaces the hero, so waiting for another object tells when the harbour has
        // started again.
        game.RunUntil(() => game.Hero != fallen);
        game.Run(1);

        Assert.Equal(7, game.Held(Res_Wood));
        game.WalkTo(new Vector3(6, 0, 0));
    }

    [Fact]
    public void A_worker_leaves_a_tool_lying()
    {
        using var game = TestGame.Start(yard => yard.World.ToolPickUp(Tools_Shovel, new(0, 0, 20)));
        var sphere = Hero.Sensor(Node.Create("Worker"), "Collector", radius: 9);
        var collector = sphere.Node.Add(new ItemCollector { _collider = sphere, CollectResourcePoint = sphere.Node });
        collector.Init(new Inventory(InventoryOwner.wood_worker), new Perks(), 9);
        game.Step(3);

        // The sphere, with its radius of 9, is moved right onto the shovel for a second. Had the
        // worker's collector taken it, the hero's wait below would time out.
        sphere.Node.Position = new Vector3(0, 0, 20);
        game.Run(1);

        game.WalkTo(new Vector3(0, 0, 18));
        game.RunUntil(() => game.Held(Tools_Shovel) == 1, timeout: 2);
    }

    [Fact]
    public void A_series_of_pulses_asks_once_whether_haptics_are_on_and_plays_out()
    {
        using var game = TestGame.Start(_ => { });
        var vibration = Services.Get<VibrationService>();
        var before = Haptics.Count;

        vibration.Vibrate(HapticKind.Success, count: 3, timeToReset: 0.5f);
        game.Run(0.7f);
        // The series is stopped at 0.7 s, while it is still under way, and all three pulses must
        // come even so.
        vibration.DeActiveVibrate();
        game.Run(2);

        Assert.Equal(3, Haptics.Count - before);
    }

    [Fact]
    public void Every_hit_however_small_is_felt_and_heard_and_floats_its_own_number()
    {
        using var game = TestGame.Start(_ => { });
        List<string> numbers = [];
        using var _ = Services.Signals.Subscribe<ShowTextAnimationSignal>(shown =>
            numbers.Add(shown.AnimationTextValue)
        );
        var pulses = Haptics.Count;
        var cries = SoundBook.All.First(sound => sound.Type == SoundType.GoblinTakeDamage).SoundInfo.AudioClips;
        // This is a function, not a count, so the sources are searched when it is called after the
        // hits. A cry is recognised by the name of its clip.
        var heard = () =>
            Scenes
                .FindAll<AudioSource>()
                .Count(source =>
                    source is { IsPlaying: true, Clip: { } clip } && cries.Any(cry => cry.Name == clip.Name)
                );

        // No time passes between the hits, so all three cries must be playing at once and none may
        // replace another.
        foreach (var damage in new[] { 0.25, 12.125, 2 })
            game.Hero.TakeDamage(damage);

        Assert.Equal(["- 0.25", "- 12.125", "- 2"], numbers);
        Assert.Equal(3, Haptics.Count - pulses);
        Assert.Equal(3, heard());
    }

    [Theory]
    [InlineData(0.3f, "0.3")]
    [InlineData(0.3, "0.3")]
    [InlineData(1, "1")]
    [InlineData(2.5, "2.5")]
    [InlineData(2.2f, "2.2")]
    public void A_hit_on_a_resource_reads_as_the_damage_dealt(double damage, string shown) =>
        Assert.Equal(shown, ResourceDamagedTextAnimation.Shown(damage));

    [Fact]
    public void The_vibration_switch_stills_every_pulse_and_is_remembered()
    {
        using var game = TestGame.Start(_ => { });
        Assert.Equal(5, Pulses());

        game.Click(game.Find<SettingsBtn>()._button);
        game.Dialog<SettingsDialog>();
        game.Click(game.Find<ToggleVibration>()._toggle._toggle);
        Assert.Equal(0, Pulses());
        game.Restart();
        Assert.Equal(0, Pulses());

        // One pulse comes from the wood, one from the hit and three from the series, which makes 5
        // with the switch on. The two seconds let the series finish before the count is taken.
        int Pulses()
        {
            var before = Haptics.Count;
            game.Give((Res_Wood, 1));
            game.Hero.TakeDamage(1);
            Services.Get<VibrationService>().Vibrate(HapticKind.Success, count: 3, timeToReset: 0.5f);
            game.Run(2);
            return Haptics.Count - before;
        }
    }
}
