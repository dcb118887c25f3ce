namespace Brinefall.Game.Utils;

/// <summary>Marks the counter that the flying icons of an item make for.</summary>
public sealed class UIAnimationParent : Component
{
    public ItemName ItemName { get; internal set; }

    public Node AnimationParent => Node;
}
