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

    public static void Prison(Location yard) =>
        yard.World.FleeingBoss("warden", Post, yard.World.Gate(new(12, 0, 24), SceneName.BossFight));

    /// <summary>Walks down the lagoon's slipway until the sharks are out, and floats there.</summary>
    public static void SwimInTheLagoon(this TestGame game)
    {
        Services.Data.ChunksModel.Set(new Chunk(ChunksID.Sw2, [], isActive: true));
        game.Travel(SceneName.Main);
        game.Run(game.Find<BunchOfSharksController>()._timeAtStartToAppearingSharks);
        var isle = Scenes.FindAll<ChunkController>().Single(chunk => chunk.ChunkID == ChunksID.Sw2);
        game.Hero.SetPosition(isle.Node.Position + new Vector3(-4.5f, 0, 10));
        game.Push(Vector3.Forward, seconds: 1.6f);
        Assert.Equal(Hero.SwimHeight, game.Hero.Node.Position.Y, 0.1f);
    }

    public static void Push(this TestGame game, Vector3 direction, float seconds)
    {
        for (var time = 0f; time < seconds; time += TestApp.FrameTime)
        {
            game.Pilot.Steer(direction);
            game.Step();
        }

        game.Pilot.LetGo();
    }

    /// <summary>Alive, seen, unpaused, at the usual pace of time, and obeying the stick.</summary>
    public static void AssertPlayable(this TestGame game)
    {
        var (hero, from) = (game.Hero, game.Hero.Node.Position);
        game.Push(Vector3.Right, seconds: 0.3f);

        Assert.Equal((false, true), (hero.IsDead, hero._playerMesh.ActiveSelf));
        Assert.Equal((false, 1), (Services.Get<PauseService>().IsPaused, Time.Scale));
        Assert.True(hero.Node.Position.X > from.X + 1, $"The hero is stuck at {from}.");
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
