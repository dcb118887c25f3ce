namespace Brinefall.Tests;

public sealed class ExperienceTests
{
    [Theory]
    [InlineData(new long[] { 99 }, 1, 99)]
    [InlineData(new long[] { 450 }, 2, 350)]
    [InlineData(new long[] { 450, 0 }, 3, 150)]
    [InlineData(new long[] { 100, 200, 900, 50 }, 4, 300)]
    public void A_gain_is_worth_one_level_at_most_and_the_last_level_shows_full(
        long[] gains,
        long level,
        long experience
    )
    {
        using var app = new TestApp();
        Setups.Register(() =>
            new PlayerCharacterSetup
            {
                InitialLVLExperience = 100,
                GrowingUpExperienceCoefficient = 0.5f,
                MaxLVL = 4,
            }
        );
        var player = new PlayerModel();

        Array.ForEach(gains, player.AddExp);

        Assert.Equal((level, experience), (player.GetLVL(), player.GetExperience()));
    }
}
