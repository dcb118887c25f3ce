/*
 * Checks what a Bakery keeps of the meshes it bakes and when it gives the memory back. Get bakes a
 * renderer's mesh into world-space corners, BeginFrame counts the frames, and LetGo drops what
 * belonged to renderers that are gone.
 */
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

        // The mesh's own 600,000 positions take about 7.2 MB at 12 bytes each, so a drop of 12 MB
        // must include baked corners.
        Assert.InRange(held - GC.GetTotalMemory(forceFullCollection: true), 12_000_000, long.MaxValue);
    }

    [Fact]
    public void A_mesh_released_out_of_sight_is_baked_afresh_where_it_stands_when_it_comes_back()
    {
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.Right, Vector3.Up] };
        var bakery = new Bakery();
        var renderer = Node.Create("Crate").Add(new MeshRenderer { Mesh = mesh });
        var baked = bakery.Get(renderer, mesh);
        // Get is not called in these 240 frames, which is long enough for the corners to be
        // released.
        for (var frame = 0; frame < 240; frame++)
            bakery.BeginFrame();
        Assert.True(baked.Corners.IsEmpty);

        renderer.Node.Position = new Vector3(5, 0, 0);

        // The same object is filled again, at the new place: the corner at (1, 0, 0) moves to (6,
        // 0, 0).
        Assert.Same(baked, bakery.Get(renderer, mesh));
        Assert.Equal(
            [new(5, 0, 0), new(6, 0, 0), new(5, 1, 0)],
            baked.Corners.ToArray().Select(corner => corner.Position)
        );
    }
}
