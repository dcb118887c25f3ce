using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class EnemyTests
{
    [Theory]
    [InlineData("Skeleton", new[] { 7 })]
    [InlineData("Guard", new[] { 8, 16 })]
    [InlineData("Mage", new[] { 10 })]
    [InlineData("Rat", new[] { 5 })]
    [InlineData("Mushroom", new[] { 10, 14 })]
    [InlineData("Dragon", new[] { 12, 20 })]
    [InlineData("King", new[] { 14, 22, 24 })]
    [InlineData("Golem", new[] { 18, 20 })]
    [InlineData("Wizard", new[] { 0, 14, 20 })]
    public void Every_move_of_an_enemy_lands_on_a_hero_who_does_not_dodge(string breed, int[] damages)
    {
        using var game = Arena.Against(breed);
        var wounds = game.Wounds();
        var enemy = game.Find<Enemy>();

        game.Run(25);
        var end = Time.Now + 35;
        game.Fight(enemy.Node, () => Time.Now > end, reach: 3.2f);

        Assert.Equal(damages, wounds.Select(damage => (int)damage).Distinct().Order());
        Assert.True(wounds.Count >= 10, $"Only {wounds.Count} hits in a minute.");
    }

    [Theory]
    [InlineData("Skeleton", 3)]
    [InlineData("Mage", 5)]
    [InlineData("Thief", 30)]
    [InlineData("Golem", 90)]
    public void A_beaten_enemy_dies_once_leaves_its_loot_and_vanishes(string breed, int coins)
    {
        using var game = Arena.Armed(yard => yard.World.Foe(Arena.Named(breed), "foe", Arena.Post));
        game.Wounds();
        var deaths = 0;
        Services.Signals.Subscribe<EnemyDied>(_ => deaths++);
        var enemy = game.Find<Enemy>();

        game.Fight(enemy.Node, () => enemy.IsDead, reach: breed == "Golem" ? 3.6f : 2.6f);
        game.Run(3);
        Assert.InRange(enemy.Node.Position.Y, -0.3f, 0.3f);
        while (Scenes.FindAll<ResourcePart>().Find(piece => piece.Setup.ItemName == Res_Coin) is { } coin && Time.Now < 150)
        {
            game.Pilot.WalkTo(() => coin.Node.Position, within: 3, timeout: 3);
            game.Run(1);
        }

        game.Run(3);
        Assert.Equal((1, false, 1), (deaths, enemy.Exists(), Time.Scale));
        Assert.True(game.Held(Res_Coin) >= coins, $"{game.Held(Res_Coin)} coins");
    }

    [Fact]
    public void A_warning_leaves_time_to_step_out()
    {
        using var game = Arena.Against("Golem");
        var wounds = game.Wounds();
        game.RunUntil(() => Scenes.Find<IndicatorHandler>() is not null);
        game.Run(0.3f);

        game.WalkTo(new Vector3(10, 0, -10));
        game.Run(0.5f);

        Assert.Empty(wounds);
    }

    [Fact]
    public void An_enemy_led_too_far_goes_home_and_heals()
    {
        using var game = Arena.Against("Skeleton");
        var enemy = game.Find<Enemy>();
        enemy.TakeDamage(10);

        game.WalkTo(new Vector3(0, 0, -35));
        game.Run(21);

        Assert.InRange(Vector3.Distance(enemy.Node.Position, Arena.Post), 0, 2.5f);
        Assert.False(enemy.NeedHeal);
    }

    [Fact]
    public void A_respawn_time_survives_a_restart_and_a_keepsake_drops_only_once()
    {
        using var game = Arena.Against("King");
        game.Find<Enemy>().TakeDamage(1000);
        game.Run(3);
        var diamonds = game.Saved(Diamond);

        game.Restart(TimeSpan.FromSeconds(60));
        Assert.Null(Scenes.Find<Enemy>());
        game.Restart(TimeSpan.FromHours(1));
        game.Find<Enemy>().TakeDamage(1000);
        game.Run(3);

        Assert.Equal((5, 5), (diamonds, game.Saved(Diamond)));
    }

    [Fact]
    public void Two_wizards_burn_their_beams_independently()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Foe(Bestiary.Wizard, "left", new(-7, 0, 7));
            yard.World.Foe(Bestiary.Wizard, "right", new(7, 0, 7));
        });
        game.Wounds();

        game.RunUntil(() => Scenes.FindAll<LaserBeam>().Count == 2, timeout: 60);
        game.Run(3.5f);

        Assert.Empty(Scenes.FindAll<LaserBeam>());
        Assert.All(Scenes.FindAll<Enemy>(), wizard => Assert.False(wizard.AbilityCaster.IsAbilityProcessed));
    }

    [Fact]
    public void The_warden_flees_through_the_portal_and_frees_the_player()
    {
        using var game = Arena.Armed(Prison);
        game.Wounds();
        var warden = game.Find<Enemy>();

        game.Fight(warden.Node, () => Services.Get<PauseService>().IsPaused, reach: 3.2f);
        game.RunUntil(() => !Services.Get<PauseService>().IsPaused);

        Assert.Equal((false, Vector3.Zero), (warden.IsDead, warden.Node.LocalScale));
        game.WalkTo(new Vector3(-10, 0, 0));
        Assert.Null(game.Hero.CurrentInteractable);
    }

    [Theory]
    [InlineData(200)] // in flight
    [InlineData(1000)] // in slow motion
    public void Leaving_in_the_middle_of_a_boss_s_end_leaves_time_running(double damage)
    {
        using var game = TestGame.Start(Prison);
        game.Find<Enemy>().TakeDamage(damage);
        game.Run(0.3f);

        game.Travel(SceneName.ResourceMiningStickman);
        game.Run(6);

        Assert.Equal((false, 1), (Services.Get<PauseService>().IsPaused, Time.Scale));
    }

    [Fact]
    public void Pursuers_hurt_the_player_fall_to_his_sword_and_are_replaced()
    {
        using var game = Arena.Armed(yard => yard.World.PursuerPack(Arena.Post, count: 2));
        var wounds = game.Wounds();
        var first = Scenes.FindAll<Pursuer>();

        game.RunUntil(() => first.TrueForAll(pursuer => !pursuer.Exists()));

        Assert.NotEmpty(wounds);
        Assert.Null(game.Hero.CurrentInteractable);
        game.RunUntil(() => Scenes.Find<Pursuer>() is not null);
        Assert.InRange(Scenes.FindAll<Pursuer>().Count, 1, 2);
    }

    [Fact]
    public void A_cannon_shoots_pursuers_and_leaves_no_ball_flying()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.PursuerPack(new(20, 0, 20), count: 2);
            yard.World.Cannon(new(20, 0, 12));
        });
        var pack = Scenes.FindAll<Pursuer>();

        game.RunUntil(() => pack.TrueForAll(pursuer => pursuer.IsDead), timeout: 15);
        game.Run(1);

        Assert.Empty(Scenes.FindAll<DamagedProjectileLogic>());
    }

    [Fact]
    public void Hazards_hurt_a_hero_who_stands_in_their_way()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Volcano(new(0, 0, 14), damage: 12);
            yard.World.FireTrap(new(-5, 0, 0), yaw: 90, damagePerSecond: 10);
        });
        var wounds = game.Wounds();

        game.Run(40);

        Assert.Equal([10, 12], wounds.Distinct().Order());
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

    private static void Prison(Location yard) =>
        yard.World.FleeingBoss("warden", Arena.Post, yard.World.Gate(new(12, 0, 24), SceneName.BossFight));
}
