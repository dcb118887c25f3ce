/*
 * Plays short scenes in which the hero mines something or faces a beast, and waits until the
 * expected sound is heard. A case names its stage by a key into a table of factories, so the
 * theory data stays plain and only the stage in use is built.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class HeardSoundsTests
{
    private static readonly Vector3 Spot = new(0, 0, 8);

    /// <summary>
    /// The values are functions because each one starts a whole game, which the test that calls it
    /// must dispose.
    /// </summary>
    private static readonly Dictionary<string, Func<TestGame>> Stages = new()
    {
        ["berries"] = () => AtA(Mineable.Berries, Tools_Main),
        ["swamp flowers"] = () => AtA(Mineable.SwampFlowers, Tools_Sickle),
        ["a snow heap"] = () => Beside(TestGame.Start(yard => yard.World.SnowBank("heap", Spot), (Tools_Shovel, 1))),
        ["a dragon"] = () => Arena.Against(nameof(Bestiary.Dragon)),
        ["the golem"] = () => Arena.Against(nameof(Bestiary.Golem)),
    };

    [Theory]
    [InlineData("berries", SoundType.StrawberryHit)]
    [InlineData("swamp flowers", SoundType.SwampFlowerHit)]
    [InlineData("a snow heap", SoundType.Dig)]
    [InlineData("a dragon", SoundType.Explosion1)]
    [InlineData("the golem", SoundType.Explosion2)]
    public void Each_hit_and_blow_sounds_as_its_kind(string at, SoundType heard)
    {
        using var game = Stages[at]();
        game.RunUntil(() => TestGame.IsHeard(heard), timeout: 8);
    }

    private static TestGame AtA(Mineable mineable, ItemName tool) =>
        Beside(
            TestGame.Start(yard => yard.World.Mineable("plant", Spot, mineable.Model(0), mineable.Setup), (tool, 1))
        );

    private static TestGame Beside(TestGame game)
    {
        // Stops 2.4 short of the spot at z = 8, so that the hero stands beside the thing and not
        // in it.
        game.WalkTo(new Vector3(0, 0, 5.6f), 0.4f);
        return game;
    }
}
