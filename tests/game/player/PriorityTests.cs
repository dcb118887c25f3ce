using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class PriorityTests
{
    private static readonly Vector3 Spot = new(0, 0, 10);

    [Fact]
    public void Death_stops_a_payment_that_is_under_way()
    {
        using var game = TestGame.Start(Site, (Res_Wood, 200));
        game.WalkTo<BuildingSite>();
        game.RunUntil(() => game.Held(Res_Wood) < 200);

        game.Hero.TakeDamage(1000);
        var left = game.Held(Res_Wood);
        game.Run(1);

        Assert.Equal(left, game.Held(Res_Wood));
    }

    [Fact]
    public void A_site_comes_before_a_tree_and_the_tree_gets_its_turn_when_the_site_is_switched_off()
    {
        using var game = TestGame.Start(
            yard =>
            {
                Site(yard);
                var site = yard.World.GetInChildren<BuildingSite>(includeInactive: true)!;
                yard.World.Flax("flax", site.Node.Position + Vector3.Right * 1.5f).Setup.DefaultHealth = 40;
            },
            (Tools_Main, 1)
        );
        game.WalkTo<BuildingSite>(within: 0.4f);
        game.Run(0.5f);
        var flax = game.Find<Resource>();
        var health = flax.CurrentHealth;
        game.Run(2);
        Assert.Equal(health, flax.CurrentHealth);

        game.Find<BuildingSite>().Node.Require<Collider>().Enabled = false;

        game.RunUntil(() => flax.CurrentHealth < health, timeout: 2);
    }

    private static void Site(Location yard) =>
        yard.World.Workshop(EntityType.Building_Sawmill, Spot + Vector3.Forward * 6, WorkshopArt.Sawmill).Costs((Res_Wood, 200));
}
