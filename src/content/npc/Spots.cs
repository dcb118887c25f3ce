namespace Brinefall.Content;

/// <summary>Marked places on the ground where being there does something.</summary>
internal static class Spots
{
    /// <summary>Seconds on a spot that takes payment before it starts, so that one who hurries across it pays nothing.</summary>
    public const float Dwell = 1;

    public const float PadSize = 4;

    /// <summary>How far the trigger reaches beyond the marks towards the camera.</summary>
    public const float NearReach = 1.6f;

    /// <summary>
    /// How far the trigger reaches beyond his girth inside the marks. His round body meets a square's corners late, so
    /// a trigger exactly his girth inside them leaves out one who stops with his middle in a corner of the marks.
    /// </summary>
    public const float CornerReach = 0.1f;

    /// <summary>
    /// How much further the trigger reaches beyond the far marks. The camera looks down at a slant, so the goblin's
    /// boots are drawn some way nearer the camera than his middle: one whose boots are seen just inside the far marks,
    /// or in a far corner of them, has his middle up to this much beyond them.
    /// </summary>
    public const float FarReach = 0.45f;

    /// <summary>
    /// A marked square with an emblem, and a trigger on the node that is returned. He is on it once his middle is
    /// inside the marks, and off it once it is outside them, as the player sees him.
    /// </summary>
    public static Node StandingSpot(this Node parent, string name, Vector3 at, Sprite emblem, float size = PadSize)
    {
        var spot = parent.AddChild(name, at);
        // The trigger meets his body, so it lies his girth inside the marks. The camera looks down at a slant and the
        // goblin stands tall, so one whose body is seen inside the marks from the near side may have his feet up to a
        // long stride short of them: he counts as on the spot there, as on a building site's pad. On the far side his
        // boots, drawn nearer the camera than his middle, are what is seen on the marks. It reaches a little further on
        // every side, so that his middle in a corner of the marks is on it, and a step off them is not.
        var width = size - 2 * (Hero.Radius - CornerReach);
        var trigger = spot.Trigger(width, width + NearReach + FarReach);
        trigger.Center += Vector3.Back * (NearReach - FarReach) / 2;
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
