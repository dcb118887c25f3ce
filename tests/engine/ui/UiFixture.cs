/*
 * Gives UI tests a running app with a canvas as Root, helpers that build nodes under it, and a
 * mouse driven by hand. Sizes of nodes are in canvas units while the pointer works in pixels, so
 * 200 units are 100 pixels wide on this screen.
 */
namespace Brinefall.Tests;

/// <summary>A screen of 540 by 960 with a canvas at two units to the pixel, and a mouse.</summary>
public abstract class UiFixture : TestApp
{
    protected UiFixture()
    {
        Screen.Resize(540, 960);
        Root = new UiNode("Canvas");
        Root.Add<Canvas>();
        Root.Add<UiScaler>();
        Scenes.Active.Add(Root);
    }

    protected UiNode Root { get; }

    protected static UiNode Box(Node parent, float width, float height) =>
        parent.AddChild(new UiNode { Size = new(width, height) });

    protected static UiNode Panel(Node parent, float width, float height) =>
        Box(parent, width, height).Add<UiImage>().Box;

    protected void Point(Vector2 at, bool held)
    {
        Input.ReportPointer(at, held);
        Step();
    }

    protected void Click(UiNode node) => Drag(node, Vector2.Zero);

    protected void Drag(UiNode from, Vector2 pixels)
    {
        var start = UiPointer.ScreenPointOf(from);
        for (var i = 0; i <= 4; i++)
            Point(start + pixels * i / 4, held: true);
        // The release comes on a sixth frame at the spot of the last held one. The start is read
        // once, so the pointer keeps its course even if the node moves along.
        Point(start + pixels, held: false);
    }
}
