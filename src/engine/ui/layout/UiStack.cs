namespace Brinefall.Engine;

/// <summary>Puts its children side by side, from left to right.</summary>
public sealed class UiRow() : UiStack(axis: 0);

/// <summary>Puts its children one below the other.</summary>
public sealed class UiColumn() : UiStack(axis: 1);

/// <summary>Lines up its children along one axis.</summary>
public abstract class UiStack(int axis) : UiLayout
{
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Makes every child as high as the row, or as wide as the column.</summary>
    public bool StretchChildren
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Gives a scaled child the room that it appears to take.</summary>
    public bool UseChildScale
    {
        get;
        set => SetLayout(ref field, value);
    }

    private int Across => 1 - axis;

    internal override void ChildScaleChanged()
    {
        if (UseChildScale)
            RequestRebuild();
    }

    private protected override Vector2 Measure(List<UiNode> members)
    {
        var needed = Vector2.Zero;
        needed[axis] = Spacing * Math.Max(0, members.Count - 1);
        foreach (var member in members)
        {
            var taken = member.Size * ScaleOf(member);
            needed[axis] += member.Flexible ? 0 : taken[axis];
            needed[Across] = MathF.Max(needed[Across], taken[Across]);
        }

        return needed;
    }

    private protected override void Arrange(List<UiNode> members, Rect room)
    {
        var spare = room.Size[axis] - Measure(members)[axis];
        var flexible = 0;
        foreach (var member in members)
            flexible += member.Flexible ? 1 : 0;

        var leadShare = axis == 0 ? Alignment.X : 1 - Alignment.Y;
        var travelled = flexible > 0 ? 0 : spare * leadShare;
        foreach (var member in members)
        {
            var size = member.Size;
            if (member.Flexible)
                size[axis] = MathF.Max(0, spare / flexible);
            if (StretchChildren)
                size[Across] = room.Size[Across];

            var taken = size * ScaleOf(member);
            var corner = room.Min + (room.Size - taken) * Alignment;
            corner[axis] = axis == 0 ? room.Min.X + travelled : room.Max.Y - travelled - taken.Y;
            member.Arrange(corner + taken * member.Pivot, size);
            travelled += taken[axis] + Spacing;
        }
    }

    private Vector2 ScaleOf(UiNode member) => UseChildScale ? Vector2.Abs(member.LocalScale.AsVector2()) : Vector2.One;
}
