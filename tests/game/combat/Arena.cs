using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

/// <summary>Sets up fights in the empty yard.</summary>
internal static class Arena
{
    public static readonly Vector3 Post = new(0, 0, 9);

    public static Breed Named(string breed) => (Breed)typeof(Bestiary).GetProperty(breed)!.GetValue(null)!;

    /// <summary>The hero has no sword, so he only stands there.</summary>
    public static TestGame Against(string breed) => TestGame.Start(yard => yard.World.Foe(Named(breed), "foe", Post));

    public static TestGame Armed(Action<Location> furnish)
    {
        var game = TestGame.Start(yard =>
        {
            furnish(yard);
            yard.World.ToolPickUp(Tools_Sword, default);
        });
        game.RunUntil(() => game.Held(Tools_Sword) > 0);
        return game;
    }

    /// <summary>Keeps the hero alive, and lists the hits that he takes.</summary>
    public static List<double> Wounds(this TestGame game)
    {
        List<double> wounds = [];
        game.Hero.ReceivedDamage += damage =>
        {
            wounds.Add(damage);
            game.Hero.ReceiveHeal(damage);
        };
        return wounds;
    }

    /// <summary>Walks up to the foe and stands, again and again, as a player would.</summary>
    public static void Fight(this TestGame game, Node foe, Func<bool> until, float reach = 2.6f, float timeout = 90)
    {
        for (var end = Time.Now + timeout; !until(); game.Run(0.2f))
        {
            Assert.True(Time.Now < end, $"{foe.Name} is not beaten.");
            game.Pilot.WalkTo(() => foe.Position, reach, timeout: 3, until);
        }
    }
}
