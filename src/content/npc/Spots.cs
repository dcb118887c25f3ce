namespace Brinefall.Content;

/// <summary>Places on the ground where standing still does something.</summary>
internal static class Spots
{
    /// <summary>Seconds to stand still on a spot that takes payment, so that one who walks across it pays nothing.</summary>
    public const float Dwell = 1;

    private const float Size = 4;

    /// <summary>How far the trigger reaches beyond the marks towards the camera.</summary>
    public const float NearReach = 1.6f;

    /// <summary>How far inside the marks the goblin's middle must be on a snug spot.</summary>
    private const float Footing = 0.25f;

    /// <summary>
    /// A marked square with an emblem, and a trigger on the node that is returned. He is on it once his body touches
    /// the marks, or, on a snug spot, once he stands on them, so that one who stops at its edge on his way by is not.
    /// </summary>
    public static Node StandingSpot(
        this Node parent,
        string name,
        Vector3 at,
        Sprite emblem,
        float size = Size,
        bool isSnug = false
    )
    {
        var spot = parent.AddChild(name, at);
        // The camera looks down at a slant and the goblin stands tall, so one whose body is seen inside the marks
        // from the near side may have his feet up to a long stride short of them: he counts as on the spot there.
        var width = isSnug ? size - 2 * (Footing + Hero.Radius) : size - 0.2f;
        var trigger = spot.Trigger(width, width + NearReach);
        trigger.Center += Vector3.Back * NearReach / 2;
        var mark = spot.AddChild("Mark", new(0, 0.12f, 0));
        mark.LocalEulerAngles = new(90, 0, 0);
        mark.Add(new SpriteRenderer { Sprite = UiSkin.Brackets, Size = new(size) });
        mark.AddChild("Emblem")
            .Add(
                new SpriteRenderer
                {
                    Sprite = emblem,
                    Size = new(size * 0.55f),
                    SortingOrder = 1,
                }
            );
        return spot;
    }
}
