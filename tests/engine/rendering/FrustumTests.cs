namespace Brinefall.Tests;

public sealed class FrustumTests
{
    // The identity's frustum is the cube from -1 to 1.
    private static readonly Frustum Cube = new(Matrix4x4.Identity);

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
}
