using Brinefall.Desktop;

namespace Brinefall.Tests;

public sealed class BakeryTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void What_the_meshes_of_a_gone_scene_held_is_free_to_collect_once_the_bakery_lets_go()
    {
        // Tens of megabytes of baked arrays, far above what the heap's own stirring moves.
        const int Triangles = 200_000;
        var mesh = new Mesh
        {
            Positions = [.. Enumerable.Range(0, Triangles * 3).Select(i => new Vector3(i % 3, i / 3 % 2, i / 6))],
        };
        var bakery = new Bakery();
        var renderer = Node.Create("Hill").Add(new MeshRenderer { Mesh = mesh });
        Assert.Equal(Triangles * 3, bakery.Get(renderer, mesh).Corners.Length);
        renderer.Node.Destroy();
        _app.Step();
        bakery.BeginFrame();
        var held = GC.GetTotalMemory(forceFullCollection: true);

        bakery.LetGo();

        Assert.InRange(held - GC.GetTotalMemory(forceFullCollection: true), 12_000_000, long.MaxValue);
    }
}
