/*
 * Starts a game with a running bonus, a shop offer and a deliveryman, restarts it with the clock
 * ten years back or ahead, and checks that what is left of each timer lies between nothing and its
 * whole length. The moments are saved before the restart, since it is the moved clock that puts
 * them out of reach.
 */
namespace Brinefall.Tests;

public sealed class ClockJumpTests
{
    [Theory]
    [InlineData(-10)]
    [InlineData(10)]
    public void A_clock_moved_ten_years_gives_no_timer_more_than_its_whole_length_and_nothing_below_none(int years)
    {
        using var game = TestGame.Start(yard => yard.World.Deliveryman(new(0, 0, 9)), (ItemName.Diamond, 20));
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.Premshop);
        Services.Get<BonusExecuteService>().ExecuteBonus(Bonuses.Vip[0].Setup.GetBonus());
        game.Run(1);
        game.Click(game.Find<PremshopBtn>()._button);
        game.Run(1);
        Services.Dialogs.CloseAllDialogs();
        game.Run(1);

        // Stamped with the present, this lies ten years in the future after a restart with -10 and
        // ten in the past with 10.
        Services.Data.DeliverymanMementoModel.SetLastUpdateTime(Clock.UtcNow.Ticks);
        game.Restart(TimeSpan.FromDays(365.25 * years));
        game.Click(game.Find<PremshopBtn>()._button);
        game.Run(1);

        foreach (var bonus in game.Hero.Get<PlayerActiveBonusesHandler>().ActiveBonuses)
            Assert.InRange(bonus.BonusDuration - bonus.GetCurrentTime(), 0, bonus.BonusDuration);
        var offerEnd = Services.Data.DailyOffersModel.Get()!.timeEndOffer;
        Assert.InRange(offerEnd - Clock.UtcNow.Ticks, 0, TimeSpan.TicksPerDay);

        // The deliveryman is asleep since a sale; his saved start lies years away.
        var period = game.Find<Deliveryman>()._deliverymanBonusPoolSetup.TimeData.TotalSeconds;
        var timer = new DeliverymanTimer(period);
        timer.Init();
        Assert.InRange(timer.TotalSeconds, 0, period);
    }
}
