namespace Brinefall.Game.Utils;

/// <summary>How much of the screen's top is hidden.</summary>
public static class SafeAreaTool
{
    public static float Padding => Screen.Height - Screen.SafeArea.Max.Y;
}

/// <summary>Moves a panel down, clear of whatever hides the screen's top.</summary>
public sealed class SafeAreaTopResizer : Component
{
    private const float Margin = 5;

    protected override void OnCreate()
    {
        var box = (UiNode)Node;
        box.AnchoredPosition = new Vector2(0, box.AnchoredPosition.Y - (SafeAreaTool.Padding / 2 + Margin));
    }
}

/// <summary>Marks a panel at the screen's bottom, which needs no adjustment.</summary>
public sealed class SafeAreaBottomResizer : Component;
