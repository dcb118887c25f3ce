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
        Assert.Equal((1L, 0L), (player.GetLVL(), player.GetExperience()));
        app.Step(5);

        // Counted once the setup is at hand, one gain after another.
        Assert.Equal((level, experience), (player.GetLVL(), player.GetExperience()));
    }

    // A level set by itself waits for the next change that marks the model; a gain marks it with the experience.
    [Fact]
    public void A_level_set_alone_marks_nothing_and_a_gain_marks_the_model()
    {
        using var app = new TestApp();
        Setups.Register(() => new PlayerCharacterSetup { InitialLVLExperience = 100, MaxLVL = 4 });
        var player = new PlayerModel();
        player.AddDefaultModel();

        player.SetLVL(2);
        var afterLevel = player.IsDirty;
        player.AddExp(10);
        app.Step();

        Assert.Equal((false, true, 2L), (afterLevel, player.IsDirty, player.GetLVL()));
    }
}
