/*
 * Checks box tests against a frustum whose faces lie at -1 and 1, so the expected answers can be
 * read off the coordinates. Touches accepts partial overlap, Contains wants the whole box inside,
 * and TouchesAlong asks whether the box would meet the frustum when moved in a direction.
 */
namespace Brinefall.Tests;

public sealed class FrustumTests
{
    // The identity's frustum is the cube from -1 to 1.
    private static readonly Frustum Cube = new(Matrix4x4.Identity);

    /// <summary>
    /// At 0 the box is wholly inside, at 0.8 it crosses the face at 1, and at 3 it is clear of the
    /// cube.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, true, true)]
    [InlineData(0.8f, 0.5f, true, false)]
    [InlineData(3, 0.5f, false, false)]
    public void A_box_is_inside_only_when_nothing_of_it_crosses_an_edge(
        float x,
        float size,
        bool touches,
        bool contains
    )
    {
        var box = Bounds.Around(new Vector3(x, 0, 0), new Vector3(size));

        Assert.Equal(touches, Cube.Touches(box));
        Assert.Equal(contains, Cube.Contains(box));
    }

    /// <summary>
    /// From above, moving down hits and moving up does not. From x 3, straight down passes beside
    /// the cube but the diagonal meets it. A box already inside counts whatever its direction.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, -1, true)]
    [InlineData(0, 3, 0, 1, false)]
    [InlineData(3, 3, 0, -1, false)]
    [InlineData(3, 3, -0.7f, -0.7f, true)]
    [InlineData(0, 0, 0, 1, true)]
    public void A_box_reaches_the_frustum_along_a_direction_only_if_it_heads_towards_it(
        float x,
        float y,
        float alongX,
        float alongY,
        bool reaches
    )
    {
        var box = Bounds.Around(new Vector3(x, y, 0), new Vector3(0.5f));

        Assert.Equal(reaches, Cube.TouchesAlong(box, new Vector3(alongX, alongY, 0)));
    }
}
