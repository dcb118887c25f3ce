/*
 * Tests the yards that make or trade goods: workshops that turn input into output, machines that
 * fill by themselves, a trolley that carries a load away and returns with coins, and a sell zone.
 * Goods pass from the hero's pack into a building and back, and the tests count both ends, so
 * anything lost or paid twice shows up in the sums. Many tests restart the game midway, some with
 * a stretch of closed time, and must then find their components again. Fractional amounts check
 * that only whole units are taken.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class ProductionTests
{
    private static readonly Vector3 Lot = new(0, 0, 14);

    [Fact]
    public void A_workshop_loses_no_input_when_the_game_is_closed_mid_batch()
    {
        using var game = TestGame.Start(Sawmill, (Res_Wood, 8.5));
        var mill = Built<Converter>(game);
        game.WalkTo(mill._inputZone.Node);
        // 6 of the 8.5 wood has gone in by now, enough for three batches of 2, and the hero leaves
        // before they are finished.
        game.RunUntil(() => game.Held(Res_Wood) == 2.5);
        game.WalkTo(Vector3.Zero);

        game.Restart();

        mill = game.Find<Converter>();
        game.RunUntil(() => !mill.ConvertDatas[0].IsConverting);
        game.WalkTo(mill._outputAreas[0].OutputAreaDetector.Node);
        game.Run(1);

        // Three batches from the six units, and the one that a new workshop comes with.
        Assert.Equal((4, 2.5), (game.Held(Res_Board), game.Held(Res_Wood)));
        Assert.Equal(4, game.Saved(Res_Board));
    }

    [Fact]
    public void A_workshop_does_not_take_half_a_unit()
    {
        using var game = TestGame.Start(Sawmill, (Res_Wood, 1.5));
        game.WalkTo(Built<Converter>(game)._inputZone.Node);
        game.Run(2);

        // One whole unit goes in although a batch needs two, so input is taken unit by unit and
        // only the half stays behind.
        Assert.Equal(0.5, game.Held(Res_Wood));
    }

    // A unit a second while closed, and the first step of work at once on return; a clock set back gives nothing.
    [Theory]
    [InlineData(10, 11, 13)]
    [InlineData(3600, 40, 40)]
    [InlineData(-3600, 1, 1)]
    public void A_machine_works_while_the_game_is_closed(int closedFor, int least, int most)
    {
        using var game = TestGame.Start(yard => yard.World.Quarry(Lot));
        Built<GetterMachine>(game);

        game.Restart(TimeSpan.FromSeconds(closedFor));

        Assert.InRange(game.Find<GetterMachine>().CurrentAmount, least, most);
        // Only the hour-long case expects 40, the full stock. All piles must show then, and in the
        // other cases at least one must be hidden.
        Assert.Equal(least == 40, game.Find<MachineAnimation>().Stacks.All(pile => pile.ActiveSelf));
    }

    [Fact]
    public void Quitting_at_a_machine_does_not_give_its_stock_twice()
    {
        using var game = TestGame.Start(yard => yard.World.Quarry(Lot));
        Built<GetterMachine>(game);
        game.Restart(TimeSpan.FromHours(1));
        game.WalkTo(game.Find<GetterMachine>().Node.FindChild("Pad")!);
        game.RunUntil(() => game.Saved(Res_Stone) >= 30);

        game.Restart();

        // The hour fills the machine to 40, and the few units above that allow for work done while
        // the test runs. If the 30 saved units were also still in the machine, the sum would be
        // about 70.
        Assert.InRange(game.Held(Res_Stone) + game.Find<GetterMachine>().CurrentAmount, 40, 46);
    }

    [Fact]
    public void A_machine_gives_no_more_than_the_pack_holds()
    {
        using var game = TestGame.Start(yard => yard.World.Quarry(Lot));
        Built<GetterMachine>(game);
        game.Restart(TimeSpan.FromHours(1));
        // Wood fills the pack until room for three is left, so the machine has to stop at 3 with
        // stock remaining.
        game.Give((Res_Wood, Services.Inventory.GetFreeCapacity() - 3));

        game.WalkTo(game.Find<GetterMachine>().Node.FindChild("Pad")!);
        game.Run(3);

        Assert.Equal(3, game.Held(Res_Stone));
    }

    [Fact]
    public void Every_machine_works_fills_up_and_comes_to_rest()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Quarry(new(-20, 0, 14), capacity: 3);
            yard.World.SawMachine(new(-10, 0, 14), capacity: 2);
            yard.World.IronMine(Lot, capacity: 2);
            yard.World.CrystalMine(new(10, 0, 14), capacity: 1);
            yard.World.BoneKiln(new(20, 0, 14), capacity: 2);
        });
        game.Run(1);
        // Counted while the machines are still at work, as the measure for the count at rest.
        var working = Tweens.Count;

        game.Run(63);

        Assert.All(
            Scenes.FindAll<MachineAnimation>(),
            machine => Assert.All(machine.Stacks, pile => Assert.True(pile.ActiveSelf))
        );
        // Full machines must have ended at least 15 of their tweens; one that kept moving its
        // parts would hold the count up.
        Assert.InRange(Tweens.Count, 0, working - 15);
    }

    [Fact]
    public void A_start_asked_of_a_working_machine_puts_its_swinging_parts_back_at_rest()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.IronMine(Lot, capacity: 20);
            yard.World.CrystalMine(new(10, 0, 14), capacity: 20);
            yard.World.BoneKiln(new(20, 0, 14), capacity: 20);
        });
        game.Run(1.3f);
        var iron = game.Find<IronMachineAnimation>();
        var crystal = game.Find<CrystalMachineAnimation>();
        var kiln = game.Find<BoneMachineAnimation>();
        Node[] swinging = [iron._hammer, crystal._pickaxe1, kiln._forgeDoor, kiln._leftDoor];
        // At least one part must be off its rest position by now, or the check after Play would
        // pass without any reset.
        Assert.Contains(swinging, part => part.LocalRotation != Quaternion.Identity);

        foreach (var machine in new MachineAnimation[] { iron, crystal, kiln })
            machine.Play();

        Assert.All(swinging, part => Assert.Equal(Quaternion.Identity, part.LocalRotation));
        Assert.Equal(iron._trolleyShowDistance, iron._trolley.LocalPosition.Z);
    }

    [Fact]
    public void The_trolley_pays_once_for_each_load()
    {
        using var game = TestGame.Start(
            yard => yard.World.Trolley(new(3.6f, 0, 8), Res_Wood, Res_Coin, rate: 2, capacity: 10),
            (Res_Wood, 13)
        );
        var trolley = game.Find<ResourceConverter>();
        game.WalkTo(trolley._triggerCollider.Node, within: 0.5f);
        game.RunUntil(() => trolley.IsConverting);
        // Called while the load is still away, this must pay nothing: 10 of the 13 wood is aboard,
        // 3 are in hand and there are no coins.
        trolley.ReturnResources();
        Assert.Equal((3, 0), (game.Held(Res_Wood), game.Held(Res_Coin)));

        game.RunUntil(() => game.Held(Res_Wood) == 0 && !trolley.HasResources);
        // The second load of 3 has been dealt with by now, so this call and the ten seconds after
        // it could only add a wrong payment. 13 wood at a rate of 2 makes 26 coins.
        trolley.ReturnResources();
        game.Run(10);

        Assert.Equal(26, game.Held(Res_Coin));
    }

    [Fact]
    public void The_trolley_rides_for_one_who_holds_none_of_its_load_and_brings_nothing_back()
    {
        using var game = TestGame.Start(yard =>
            yard.World.Trolley(new(3.6f, 0, 8), Res_Wood, Res_Coin, rate: 2, capacity: 10)
        );
        var trolley = game.Find<ResourceConverter>();
        game.WalkTo(trolley._triggerCollider.Node, within: 0.5f);
        game.RunUntil(() => trolley.IsConverting, timeout: 3);
        game.RunUntil(() => !trolley.IsConverting);
        trolley.ReturnResources();

        Assert.Equal((0, false), (game.Held(Res_Coin), trolley.HasResources));
    }

    [Fact]
    public void A_load_that_is_away_when_the_game_ends_comes_back_with_it()
    {
        using var game = TestGame.Start(
            yard => yard.World.Trolley(new(3.6f, 0, 8), Res_Wood, Res_Coin, rate: 2, capacity: 10),
            (Res_Wood, 4.5)
        );
        var trolley = game.Find<ResourceConverter>();
        game.WalkTo(trolley._triggerCollider.Node, within: 0.5f);
        game.RunUntil(() => trolley.IsConverting);
        // The 4 whole units leave the save as soon as they are loaded, so from here on only the
        // trolley's own record can bring them back.
        Assert.Equal(0.5, game.Saved(Res_Wood));

        game.Restart();
        game.Run(1);
        game.Find<ResourceConverter>().ReturnResources();

        // The restored load pays 4 times 2, which is 8 coins, and the half unit stays in hand. The
        // second restart then checks that a paid load is not brought back again.
        Assert.Equal((0.5, 8), (game.Held(Res_Wood), game.Saved(Res_Coin)));
        game.Restart();
        game.Run(1);
        Assert.False(game.Find<ResourceConverter>().HasResources);
    }

    [Fact]
    public void A_sell_zone_buys_whole_units_of_its_own_wares()
    {
        using var game = TestGame.Start(
            yard => yard.World.SellZone(new(0, 0, 6), Res_Stone),
            (Res_Stone, 3.5),
            (Res_Wood, 5)
        );
        game.WalkTo<FastTrade>();
        game.Run(3);

        Assert.Equal(
            (0.5, 5, 3 * Items.Price(Res_Stone)),
            (game.Held(Res_Stone), game.Held(Res_Wood), game.Held(Res_Coin))
        );
    }

    /// <summary>
    /// Two wood make one board in four seconds; the workshop tests above take their sums from this
    /// recipe.
    /// </summary>
    private static void Sawmill(Location yard) =>
        yard
            .World.Workshop(EntityType.Building_Sawmill, Lot, WorkshopArt.Sawmill)
            .Converts((Res_Wood, 2), into: (Res_Board, 1), seconds: 4, capacity: 4);

    /// <summary>What costs nothing builds itself.</summary>
    private static T Built<T>(TestGame game)
        where T : Component
    {
        // The second gives the free building time to rise. If it has not, the search finds null
        // and the calling test fails where it first uses the result.
        game.Run(1);
        return Scenes.Find<T>()!;
    }
}
