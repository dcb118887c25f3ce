/*
 * Starts two loads of the same scene before the game has run a frame, then checks that only the
 * callback passed last is called.
 */
namespace Brinefall.Tests;

public sealed class SceneLoaderTests
{
    [Fact]
    public void A_second_load_begun_before_the_first_ends_takes_the_place_of_its_callback()
    {
        using var game = TestGame.Start(_ => { });
        var loader = new SceneLoader();
        List<string> completed = [];

        loader.LoadScene((int)SceneName.City_Preview, () => completed.Add("first"));
        loader.LoadScene((int)SceneName.City_Preview, () => completed.Add("second"));
        game.Run(2);

        Assert.Equal(["second"], completed);
    }
}
