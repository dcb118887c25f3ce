/*
 * Tests generated ground as geometry, by tessellating an outline, and as colliders, by casting
 * rays at a walled island.
 */
namespace Brinefall.Tests;

public sealed class TerrainTests
{
    [Theory]
    [InlineData(3.2f, 0.3f)]
    [InlineData(16, 0)]
    public void A_bay_is_covered_exactly_by_triangles_that_look_up(float cell, float stray)
    {
        var bay = Plot.Of((-30, -20), (30, -20), (30, 25), (8, 25), (0, -5), (-8, 25), (-30, 25)).Rounded().Wavy();

        var areas = bay.Tessellate(cell, stray).Chunk(3).Select(Polygons.Area).ToList();

        // A triangle looking up has negative area here, so one turned over fails; the small margin
        // lets slivers through.
        Assert.All(areas, area => Assert.True(area < 0.001f));
        Assert.Equal(Polygons.Area(bay.Points), areas.Sum(), tolerance: 0.5f);
    }

    [Fact]
    public void An_edge_wall_is_closed_all_round_but_for_its_gap()
    {
        using var app = new TestApp();
        Node.Create("World").Land(Biomes.Nature, Plot.Oval(0, 0, 20).Wavy()).Walled((0, 20, 4));
        app.Step(2);

        // One ray per degree from the centre; the directions that hit nothing form the gap, which
        // must include 0 and stay within 13 degrees of it.
        var open = Enumerable
            .Range(-180, 360)
            .Where(degrees =>
                !Physics.Raycast(Vector3.Up, Quaternion.Euler(0, degrees, 0).Rotate(Vector3.Forward), out _)
            )
            .ToList();

        Assert.Contains(0, open);
        Assert.All(open, degrees => Assert.InRange(degrees, -13, 13));
        Assert.True(Physics.Raycast(new Vector3(12, 1, -9), Vector3.Down, out _));
    }
}
