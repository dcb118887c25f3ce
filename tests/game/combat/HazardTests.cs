/*
 * Plays short scenes with pursuers, a cannon, a practice target, a volcano and a fire trap, and
 * checks what remains afterwards. Each test starts its own game, lets it run until a condition
 * holds or for a set span, then asserts; the game is disposed as the test ends.
 */
namespace Brinefall.Tests;

public sealed class HazardTests
{
    [Fact]
    public void Pursuers_hurt_the_player_fall_to_his_sword_and_are_replaced()
    {
        using var game = Arena.Armed(yard => yard.World.PursuerPack(Arena.Post, count: 2));
        var wounds = game.Wounds();
        var first = Scenes.FindAll<Pursuer>();

        game.RunUntil(() => first.TrueForAll(pursuer => !pursuer.Exists()));

        Assert.NotEmpty(wounds);
        Assert.Null(game.Hero.CurrentInteractable);
        // There may be no pursuer at the moment when the last of the first pack goes, so the test
        // waits for a new one; by then one or both of the two may be back.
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
        // The last pursuer may die with a ball still in the air, so the game runs a little longer
        // before balls are looked for.
        game.Run(1);

        Assert.Empty(Scenes.FindAll<DamagedProjectileLogic>());
    }

    [Fact]
    public void The_practice_target_on_the_prisons_landing_takes_blows_and_lets_the_hero_go()
    {
        using var game = Arena.Armed(_ => { });
        game.Travel(SceneName.Prison);
        var (target, blows) = (game.Find<DamageableObject>(), 0);
        target.ReceivedDamage += _ => blows++;

        game.Fight(target.Node, () => blows >= 3, timeout: 10);
        game.WalkTo(Vector3.Zero);

        Assert.Null(game.Hero.CurrentInteractable);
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

        // Repeated wounds are folded into their sizes: 10 from the trap, 12 from the volcano. Each
        // must occur at least once, and a wound of another size fails the test.
        Assert.Equal([10, 12], wounds.Distinct().Order());
    }
}
