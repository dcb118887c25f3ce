namespace Brinefall.Tests;

public sealed class ReminderTests
{
    [Theory]
    [InlineData(7.5, "22:30")]
    [InlineData(9.5, "08:30")]
    [InlineData(13, "04:00")]
    public void Leaving_schedules_each_reminder_once_and_not_in_the_coming_night(double hoursAfterNoon, string due)
    {
        using var game = TestGame.Start(_ => { });
        Clock.Advance(TimeSpan.FromHours(hoursAfterNoon));
        App.SetFocused(false);
        App.SetFocused(true);
        App.SetFocused(false);

        Assert.Equal(
            [due, due],
            Services.Get<NotificationService>().Tray.Pending.Select(reminder => $"{reminder.DeliveryTime:HH:mm}")
        );
    }

    [Fact]
    public void Advertisements_are_asked_for_only_after_a_real_absence_and_from_the_second_session()
    {
        using var game = TestGame.Start(_ => { });
        StayAway(200, 200);
        Assert.Equal(0, Requests());

        game.Restart();
        StayAway(119, 120);
        Assert.Equal(0, Requests());
        StayAway(120);
        Assert.Equal(1, Requests());

        int Requests() => game.Log.Count(entry => entry.Message == "application_is_minimized");

        void StayAway(params int[] absences)
        {
            foreach (var seconds in absences)
            {
                App.SetPaused(true);
                Clock.Advance(TimeSpan.FromSeconds(seconds));
                App.SetPaused(false);
                game.Run(61);
            }
        }
    }
}
