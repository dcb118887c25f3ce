namespace Brinefall.Tests;

public sealed class BonusRulesTests
{
    [Theory]
    [InlineData(50, false, 30, false, 80, 2)]
    [InlineData(50, false, 100, true, 100, 1)]
    [InlineData(100, false, 50, true, 100, 1)]
    [InlineData(50, true, 100, false, 50, 1)]
    [InlineData(50, true, 50, true, 50, 1)]
    public void Bonuses_of_one_kind_stack_replace_or_are_refused_and_leave_nothing_behind(
        float first,
        bool firstIsSolo,
        float second,
        bool secondIsSolo,
        double capacity,
        int entries
    )
    {
        using var game = TestGame.Start(_ => { });
        var list = game.Find<PlayerActiveBonusesView>().Node;

        Grant(Capacity(first, firstIsSolo));
        Grant(Capacity(second, secondIsSolo));
        Assert.Equal((capacity, entries), (Services.Inventory.CurrentMaxCapacityBonus, list.GetAllInChildren<TimeBonusView>().Count));

        game.Run(2.2f);
        Assert.Equal((0, 0), (Services.Inventory.CurrentMaxCapacityBonus, list.GetAllInChildren<TimeBonusView>().Count));
    }

    [Fact]
    public void The_outfit_stays_on_until_the_last_bonus_of_its_kind_ends()
    {
        using var game = TestGame.Start(_ => { });
        var carrier = game.Hero.Get<InventoryCapacityBonusSKinPart>()._bonusObjects[0];
        Grant(Capacity(10));
        var worn = carrier.Children.Count;
        game.Run(1);
        Grant(Capacity(10));

        game.Run(1.5f);
        Assert.Equal((true, worn), (carrier.ActiveSelf, carrier.Children.Count));
        game.Run(1);
        Assert.False(carrier.ActiveSelf);
    }

    [Fact]
    public void VIP_stays_unlocked_while_a_second_pass_outlasts_the_first()
    {
        using var game = TestGame.Start(_ => { });
        Grant(Capacity(10));

        Grant(Bonuses.Vip[0].Setup.GetBonus());
        Grant(Bonuses.Vip[1].Setup.GetBonus());
        game.Restart(TimeSpan.FromDays(2));

        Assert.True(Services.Get<GameExtensionService>().IsUnlockedGameExtension(GameExtension.VipOffer));
        Assert.Equal(Bonuses.VipCapacity, Services.Inventory.CurrentMaxCapacityBonus);
    }

    private static void Grant(IBonus bonus) => Services.Get<BonusExecuteService>().ExecuteBonus(bonus);

    private static InventoryCapacityBonus Capacity(float room, bool isSolo = false) =>
        new() { _capacityBonus = room, IsSoloEffect = isSolo, BonusDuration = 2, VisualObjectKey = Bonuses.Capacity.Key };
}
