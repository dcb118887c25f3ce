namespace Brinefall.Content;

/// <summary>Places on the ground where standing still does something.</summary>
internal static class Spots
{
    /// <summary>Seconds to stand still on a spot that takes payment, so that one who walks across it pays nothing.</summary>
    public const float Dwell = 1;

    private const float Size = 4;

    /// <summary>A marked square with an emblem, and a trigger on the node that is returned.</summary>
    public static Node StandingSpot(this Node parent, string name, Vector3 at, Sprite emblem)
    {
        var spot = parent.AddChild(name, at);
        // The camera looks down at a slant, so a goblin whose body is seen inside the marks may have his feet a
        // little short of them: he counts as on the spot once he touches the marks.
        spot.Trigger(Size - 0.2f, Size - 0.2f);
        var mark = spot.AddChild("Mark", new(0, 0.12f, 0));
        mark.LocalEulerAngles = new(90, 0, 0);
        mark.Add(new SpriteRenderer { Sprite = UiSkin.Brackets, Size = new(Size) });
        mark.AddChild("Emblem")
            .Add(
                new SpriteRenderer
                {
                    Sprite = emblem,
                    Size = new(Size * 0.55f),
                    SortingOrder = 1,
                }
            );
        return spot;
    }
}
