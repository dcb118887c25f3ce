namespace Brinefall.Tests;

/// <summary>The free ground that the tool lists is ground that the content's checks let a workshop stand on.</summary>
public sealed class FreeGroundTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    // While the rope is spun, the thaw has reached 42 from the fire: nothing is listed on the forge, nor with its pad
    // further out, and a workshop put down on each listed spot is named by no check.
    [Fact]
    public void A_workshop_on_a_listed_spot_stands_clear_of_everything()
    {
        var harbour = Scenes.Build((int)SceneName.City_Preview);
        var world = harbour.Roots.Single(root => root.Name == "World");
        var ground = new FreeGround(harbour.Name, harbour.Roots, TaskChain.IdOf(SubTaskIdentifier.Collect_Res_Rope));
        var free = ground.Free(6.6f, 4.6f, step: 4);

        Assert.Equal(42, ground.Thaw);
        Assert.NotEmpty(free);
        Assert.DoesNotContain(free, spot => Vector2.Distance(spot, new(-10.5f, 14)) < 3);
        Assert.All(free, spot => Assert.InRange(spot.Length(), 0, 42 + 4.6f / 2 + 3.1f));
        var before = new Footprints(harbour.Name, harbour.Roots).Crowded(sitesInReach: true);
        foreach (var spot in free)
        {
            var trial = world.Workshop(
                EntityType.Building_Storage,
                new(spot.X, 0, spot.Y),
                () => new Structure { Name = "Bench" }.Solid(0, 0, 6.6f, 4.6f)
            );
            var found = new Footprints(harbour.Name, harbour.Roots).Crowded(sitesInReach: true).Except(before);
            Assert.Empty(found);
            trial.Node.Parent!.DestroyNow();
        }
    }
}
