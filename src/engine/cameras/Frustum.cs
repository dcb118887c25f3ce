using System.Runtime.CompilerServices;

namespace Brinefall.Engine;

/// <summary>The six planes around what a view-projection matrix shows.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = columns[3] + columns[axis];
            _planes[axis * 2 + 1] = columns[3] - columns[axis];
        }
    }

    /// <summary>May say yes for a box that only passes near a corner.</summary>
    public bool Touches(in Bounds bounds)
    {
        var (center, extents) = (new Vector4(bounds.Center, 1), new Vector4(bounds.Extents, 0));
        foreach (var plane in _planes)
        {
            if (Vector4.Sum(plane * center + Vector4.Abs(plane) * extents) < 0)
                return false;
        }

        return true;
    }

    /// <summary>Whether the box lies wholly inside, so that nothing in it needs clipping.</summary>
    public bool Contains(in Bounds bounds)
    {
        var (center, extents) = (new Vector4(bounds.Center, 1), new Vector4(bounds.Extents, 0));
        foreach (var plane in _planes)
        {
            if (!(Vector4.Sum(plane * center - Vector4.Abs(plane) * extents) >= 0))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Whether something in the box may come into the frustum as it is carried along the direction: whether its shadow
    /// may fall in view, for light that goes that way. May say yes for a box that stays outside.
    /// </summary>
    public bool TouchesAlong(in Bounds bounds, Vector3 direction)
    {
        var (center, extents) = (new Vector4(bounds.Center, 1), new Vector4(bounds.Extents, 0));
        foreach (var plane in _planes)
        {
            // Going that way only takes the box further out of a plane that it does not approach.
            var approaches = Vector3.Dot(new Vector3(plane.X, plane.Y, plane.Z), direction) > 0;
            if (!approaches && Vector4.Sum(plane * center + Vector4.Abs(plane) * extents) < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
