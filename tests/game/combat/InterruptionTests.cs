/*
 * Breaks off fights, swims and effects at awkward moments by death, travel or restart, then checks
 * that the hero can play on and no warning marker is left. Reach stages a fight or a swim and runs
 * the game until HasCome recognises the moment; GetUp brings a dead hero back, by himself or
 * through the dialog. Each test, and each way out within a test, has a game of its own, so nothing
 * left by one can hide in another.
 */
namespace Brinefall.Tests;

/// <summary>However a fight ends, the game goes on.</summary>
public sealed class InterruptionTests
{
    /// <summary>
    /// Reach chooses the set-up for a moment and HasCome the sign that it is there, so a new member
    /// needs a look at both. Flight and SharkAttack have no arm of their own in HasCome: they fall
    /// to its last one and count as come once the game is paused.
    /// </summary>
    public enum Moment
    {
        Warning,
        Beam,
        Eruption,
        Lob,
        SlowMotion,
        Flight,
        SharkAttack,
    }

    [Theory]
    [InlineData(SceneName.City_Preview)]
    [InlineData(SceneName.Prison)]
    [InlineData(SceneName.Main)]
    [InlineData(SceneName.Main_2)]
    [InlineData(SceneName.Basement)]
    [InlineData(SceneName.BossFight)]
    [InlineData(SceneName.EnemiesFight)]
    [InlineData(SceneName.ResourceMiningStickman)]
    [InlineData(SceneName.ResourceMiningStickmanInClothes)]
    [InlineData(SceneName.FinalLocationTest)]
    public void Death_ends_in_a_hero_who_can_move_again(SceneName scene)
    {
        using var game = TestGame.Start();
        if (scene != game.Scene)
            game.Travel(scene);

        game.Hero.TakeDamage(1000);
        GetUp(game);

        Assert.Equal(scene, game.Scene);
        game.AssertPlayable();
    }

    [Fact]
    public void A_hero_who_falls_in_a_beam_beside_a_healing_fire_dies_only_once()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Foe(Bestiary.Wizard, "foe", Arena.Post);
            yard.World.HealingFire(new(0, 0, -4));
        });
        var deaths = 0;
        Services.Signals.Subscribe<DeathStateCompleted>(_ => deaths++);
        game.RunUntil(() => Scenes.Find<LaserBeam>()?.CurrentInteractedObject is not null);

        // With one hit point left the beam's next wound kills, though the fire is near enough to
        // matter. The long run that follows gives a second death, or a healing of the dead hero,
        // time to show before the count is compared with 1.
        game.Hero.SetHP(1);
        game.RunUntil(() => game.Hero.IsDead, timeout: 1);
        game.Run(12);

        Assert.Equal((1, true), (deaths, game.Hero.IsDead));
        GetUp(game);
        game.AssertPlayable();
    }

    [Theory]
    [InlineData(Moment.Warning)]
    [InlineData(Moment.Beam)]
    [InlineData(Moment.Eruption)]
    [InlineData(Moment.Lob)]
    [InlineData(Moment.SlowMotion)]
    [InlineData(Moment.Flight)]
    [InlineData(Moment.SharkAttack)]
    public void Leaving_or_quitting_in_the_middle_leaves_nothing_behind(Moment moment)
    {
        // Both ways out are tried from a fresh game, since the first one has already ended the
        // moment that the second needs.
        Action<TestGame>[] waysOut = [game => game.Travel(SceneName.Prison), game => game.Restart()];
        foreach (var leave in waysOut)
        {
            using var game = Reach(moment);

            leave(game);

            // A restart brings the yard's enemy back, and this is not about the next fight.
            Scenes.FindAll<SingleEnemySpawnPoint>().ForEach(post => post.Node.Destroy());
            game.Run(8);

            game.AssertPlayable();
            Assert.Null(Scenes.Find<IndicatorHandler>());
        }
    }

    [Fact]
    public void Sharks_spare_a_short_swim_and_end_a_long_one_and_the_hero_wakes_on_land()
    {
        using var game = TestGame.Start(_ => { });
        game.SwimInTheLagoon();
        game.Run(2);
        // The push back ends the first swim early; the eight seconds after it would let an attack
        // still under way wound him.
        game.Push(Vector3.Back, seconds: 1.6f);
        game.Run(8);
        Assert.False(game.Hero.NeedHeal);

        game.Push(Vector3.Forward, seconds: 1.6f);
        game.RunUntil(() => game.Hero.IsDead, timeout: 8);
        GetUp(game);
        game.Run(8);

        Assert.Equal(0, game.Hero.Node.Position.Y, 0.1f);
        game.AssertPlayable();
    }

    [Fact]
    public void Each_swim_adds_a_circling_tween_to_the_pack_and_appearing_again_keeps_the_attack_already_set()
    {
        using var game = TestGame.Start(_ => { });
        game.Travel(SceneName.Main);
        var pack = game.Find<BunchOfSharksController>();
        game.Run(pack._timeAtStartToAppearingSharks);

        var tweens = Tweens.Count;
        game.Find<SharksAnimations>().RunAnim(false);
        Assert.Equal(tweens + 1, Tweens.Count);

        pack.Appear();
        pack.Appear();
        // One whole delay and a tenth of a second more: the attack must have come by now in spite
        // of the two further calls to Appear, and with two sharks, not two for each call.
        game.Run(pack._timeToAttackAfterSwimming + 0.1f);
        Assert.Equal(2, Scenes.FindAll<PursuitingSharkController>().Count);
    }

    [Theory]
    [InlineData(SceneName.BossFight)]
    [InlineData(SceneName.EnemiesFight)]
    [InlineData(SceneName.FinalLocationTest)]
    [InlineData(SceneName.ResourceMiningStickmanInClothes)]
    public void A_proving_ground_can_be_left_in_the_middle_of_things(SceneName scene)
    {
        using var game = TestGame.Start(_ => { });
        game.Travel(scene);
        game.Wounds();
        foreach (var spot in new Vector3[] { new(0, 0, 20), new(-20, 0, -8), new(20, 0, -8) })
        {
            game.Pilot.WalkTo(() => spot, within: 3, timeout: 8);
            game.Run(7.3f);
        }

        game.Travel(SceneName.City_Preview);
        game.Run(6);

        Assert.Null(Scenes.Find<IndicatorHandler>());
    }

    private static TestGame Reach(Moment moment)
    {
        var game = moment switch
        {
            Moment.Warning or Moment.Eruption => Arena.Against("Golem"),
            Moment.Beam => Arena.Against("Wizard"),
            Moment.Lob => Arena.Against("Mushroom"),
            _ => TestGame.Start(Arena.Prison),
        };
        if (moment == Moment.SharkAttack)
            game.SwimInTheLagoon();
        else
            game.Wounds();
        // The size of the blow picks the moment: 200 for Flight, 1000 for SlowMotion. The other
        // moments come from the enemy or the sharks without a blow from here.
        if (moment is Moment.Flight or Moment.SlowMotion)
            game.Find<Enemy>().TakeDamage(moment == Moment.Flight ? 200 : 1000);

        game.RunUntil(() => HasCome(moment));
        return game;
    }

    private static bool HasCome(Moment moment) =>
        moment switch
        {
            Moment.Warning => Scenes.Find<IndicatorHandler>() is not null,
            Moment.Beam => Scenes.Find<LaserBeam>() is not null,
            Moment.Eruption => Scenes.Find<ExplosiveProjectile>() is not null,
            Moment.Lob => Scenes.Find<ProjectileArcLogic>() is not null,
            Moment.SlowMotion => Time.Scale < 1,
            _ => Services.Get<PauseService>().IsPaused,
        };

    // On the isles he wakes by himself; elsewhere a dialog asks.
    private static void GetUp(TestGame game)
    {
        // The wait ends at whichever comes first, a living hero or an open dialog, and only a hero
        // who is still dead needs the click. The run afterwards is 0.6 if he was reborn by the
        // dialog and 3 if not.
        game.RunUntil(() => !game.Hero.IsDead || Services.Dialogs.HasActiveDialog, timeout: 10);
        if (game.Hero.IsDead)
            game.Click(game.Dialog<RebornDialog>()._rebornButton);
        game.Run(game.Find<RebornPlayerController>()._isRebornByDialog ? 0.6f : 3);
    }
}
