/*
 * Checks which of several claims on the hero wins: paying a site, mining a plant, fighting or
 * lying dead. The tests bring him within reach of one or more targets and then change the
 * situation by a death, a new tool, a collider switched off or a restart. Results are read from
 * the pack, the target's health, the state machine and the animation flags. Several depend on
 * exact distances and short time windows, so reach, attack pace and turning speed all bear on
 * them. Site builds the unfinished sawmill that the payment and priority tests share.
 */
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
        // The payment must have begun before he dies, or a count that stays the same would prove
        // nothing.
        game.RunUntil(() => game.Held(Res_Wood) < 200);

        game.Hero.TakeDamage(1000);
        var left = game.Held(Res_Wood);
        game.Run(1);

        Assert.Equal(left, game.Held(Res_Wood));
    }

    [Fact]
    public void A_site_comes_before_a_plant_and_the_plant_gets_its_turn_when_the_site_is_switched_off()
    {
        using var game = TestGame.Start(Site, (Tools_Main, 1));
        // The plant stands 1.5 beside the site, so he has both in reach at the same time.
        var besideSite = game.Find<BuildingSite>().Node.Position + Vector3.Right * 1.5f;
        Node.Create("Patch")
            .Mineable("flax", besideSite, ResourceArt.TallGrass(), ResourceKinds.Of(Res_Grass, 4, 40, Tools_Main, 0));
        game.WalkTo<BuildingSite>(within: 0.4f);
        // Half a second lets him settle before the plant's health is noted; from then on it must
        // not drop.
        game.Run(0.5f);
        var flax = game.Find<Resource>();
        var health = flax.CurrentHealth;
        game.Run(2);
        Assert.Equal(health, flax.CurrentHealth);

        // Only the collider goes off and the site object stays, so losing its collider alone must
        // be enough to give up its turn.
        game.Find<BuildingSite>().Node.Require<Collider>().Enabled = false;

        game.RunUntil(() => flax.CurrentHealth < health, timeout: 2);
    }

    [Fact]
    public void A_sword_that_arrives_after_the_enemy_is_drawn_and_used()
    {
        using var game = TestGame.Start(yard => yard.World.PracticeTarget(Spot));
        var wounds = 0;
        game.Find<DamageableObject>().ReceivedDamage += _ => wounds++;
        game.WalkTo(Spot + Vector3.Back * 2.4f, within: 0.3f);
        game.Run(1);
        // Standing before the target without a sword he gets a hint, which has to go once the
        // sword is there.
        Assert.True(game.Hero.HintHandler.IsShowed);

        game.Give((Tools_Sword, 1));

        // The third wound has to come from the third attack state, so the blows must follow one
        // another as a series.
        game.RunUntil(() => wounds == 3, timeout: 2);
        Assert.IsType<ThirdAttackState>(game.Hero.LastAttackState);
        Assert.False(game.Hero.HintHandler.IsShowed);
    }

    // Its trigger is all that a blow takes back as it ends; the attack flag is left to whoever checks it next.
    [Fact]
    public void A_blow_that_ends_as_the_attack_flag_is_raised_resets_only_its_own_trigger()
    {
        using var game = TestGame.Start(yard => yard.World.PracticeTarget(Spot), (Tools_Sword, 1));
        game.Hero.Node.Position = Spot + Vector3.Left * 2.4f;
        var animation = game.Hero.PlayerAnimation;
        // Both conditions must hold in the same frame, since the case in question is a blow ending
        // while the flag is up.
        game.RunUntil(
            () =>
                game.Hero.StateMachine.CurrentState is AttackState
                && animation.GetBool(AnimationParametersNames.IsAttack),
            timeout: 2
        );

        game.Hero.StateMachine.SwitchState<IdleState>();

        Assert.True(animation.GetBool(AnimationParametersNames.IsAttack));
    }

    // Each blow turns him once towards what he fights, a share of the way; he does not track it between blows.
    [Fact]
    public void A_goblin_turns_towards_his_target_at_each_blow_and_not_between_them()
    {
        using var game = TestGame.Start(yard => yard.World.PracticeTarget(Spot), (Tools_Sword, 1));
        game.Hero.Node.Position = Spot + Vector3.Left * 2.4f;
        game.Hero.Node.Forward = Vector3.Forward;
        float OffTarget() => Vector3.Angle(game.Hero.Node.Forward, (Spot - game.Hero.Node.Position).Flat);

        game.RunUntil(() => game.Hero.StateMachine.CurrentState is AttackState, timeout: 2);
        game.Run(0.2f);
        var afterFirst = OffTarget();
        game.Run(0.2f);

        // He starts 90 degrees off the target. At most 85 shows that the first blow turned him,
        // and at least 30 that it did not turn him all the way.
        Assert.InRange(afterFirst, 30, 85);
        Assert.Equal(afterFirst, OffTarget(), 0.5f);
    }

    // At a plant he turns towards it with each look, ten times a second, and holds his heading between them.
    [Fact]
    public void A_goblin_at_work_turns_towards_it_only_as_he_looks_at_it()
    {
        using var game = TestGame.Start(_ => { }, (Tools_Main, 1));
        game.Hero.Node.Forward = Vector3.Right;
        Node.Create("Patch").Flax("flax", game.Hero.Node.Position + Vector3.Forward * 1.5f);
        game.RunUntil(() => game.Hero.StateMachine.CurrentState is ResourceCollectState, timeout: 2);

        var headings = new HashSet<Vector3>();
        for (var frame = 0; frame < 18; frame++)
        {
            game.Step();
            headings.Add(game.Hero.Node.Forward);
        }

        // Eighteen frames are 0.3 s, so ten looks a second give about three headings; the range
        // allows for where the first look falls. Turning in every frame could give up to 18.
        Assert.InRange(headings.Count, 2, 4);
    }

    [Fact]
    public void A_site_that_went_while_the_hero_lay_dead_does_not_keep_him_from_mining()
    {
        using var game = TestGame.Start(Site, (Tools_Main, 1));
        game.WalkTo<BuildingSite>();
        game.Hero.TakeDamage(1000);
        // The site goes while he is dead, so its departure must be taken in even then. If it kept
        // its place before the plant, he would not mine after getting up.
        game.Find<BuildingSite>().Node.Require<Collider>().Enabled = false;
        game.Click(game.Dialog<RebornDialog>()._rebornButton);

        var flax = Node.Create("Patch").Flax("flax", game.Hero.Node.Position + game.Hero.Node.Forward * 1.5f);

        game.RunUntil(() => game.Held(Res_Grass) > 0 && flax.IsDeactivated, timeout: 5);
    }

    // Cut down, the plant leaves the list at once; its collider, switched off with it, then leaves reach, and that
    // departure is told as well.
    [Fact]
    public void A_plant_cut_down_in_reach_leaves_the_list_and_its_collider_going_is_told_once_more()
    {
        using var game = TestGame.Start(_ => { }, (Tools_Main, 1));
        var flax = Node.Create("Patch").Flax("flax", game.Hero.Node.Position + game.Hero.Node.Forward * 1.5f);
        var reach = game.Hero.Get<InteractionsHandler>();
        var departures = 0;
        reach.InteractionRemoved += departed => departures += ReferenceEquals(departed, flax) ? 1 : 0;

        game.RunUntil(() => game.Held(Res_Grass) > 0 && flax.IsDeactivated, timeout: 5);
        // A little more time is needed for the switched-off collider to be noticed as gone, which
        // brings the second departure.
        game.Run(0.2f);

        Assert.Equal(2, departures);
        Assert.DoesNotContain(flax, reach.Interactions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ending_in_the_middle_of_a_payment_neither_loses_nor_doubles_it(bool byCrashing)
    {
        using var game = TestGame.Start(Site, (Res_Wood, 150));
        // This restart comes before the payment, so the run that is broken off begins from a
        // loaded save.
        game.Restart();
        game.WalkTo<BuildingSite>();
        game.RunUntil(() => game.Held(Res_Wood) < 140);

        if (byCrashing)
            game.Crash();
        else
            game.Restart();

        // A crash may fall back to an earlier save, up to the full 150, whereas a restart keeps
        // what was paid, so 139 at most. At least 100 rules out a large loss.
        Assert.InRange(game.Held(Res_Wood), 100, byCrashing ? 150 : 139);
        // The price is 200 and the pack 150, a difference of 50, and each wood paid lowers both by
        // one: with 139 held the price must be 189. Wood lost or paid twice would change the
        // difference.
        Assert.Equal(50, game.Find<BuildingSite>().GetCurrentPrice(Res_Wood) - game.Held(Res_Wood));
    }

    /// <summary>
    /// The cost of 200 is more than the 150 wood of the restart test, so that payment cannot finish
    /// the building.
    /// </summary>
    private static void Site(Location yard) =>
        yard
            .World.Workshop(EntityType.Building_Sawmill, Spot + Vector3.Forward * 6, WorkshopArt.Sawmill)
            .Costs((Res_Wood, 200));
}
