namespace Brinefall.Engine;

/// <summary>Finds the UI at a point of the screen.</summary>
public static class UiPointer
{
    /// <summary>The node that was pressed last, unless somebody has chosen another.</summary>
    public static Node? Selected
    {
        get => App.Service<PointerRouter>().Selected;
        set => App.Service<PointerRouter>().Selected = value;
    }

    /// <summary>Whether the pointer is over any UI but the joystick's area.</summary>
    public static bool IsOverUi => Raycast(Input.PointerPosition) is { } hit && !IsJoystick(hit);

    /// <summary>Whether one graphic, such as the shade behind a dialog, lies over the whole screen.</summary>
    internal static bool IsScreenCovered =>
        Raycast(Vector2.One) is { } hit && !IsJoystick(hit) && hit == Raycast(Screen.Size - Vector2.One);

    /// <summary>The node of the frontmost graphic there. The joystick's area lies behind everything.</summary>
    public static Node? Raycast(Vector2 screenPoint)
    {
        var hits = Hits(screenPoint);
        return hits.Find(static hit => !IsJoystick(hit)) ?? (hits.Count > 0 ? hits[0] : null);
    }

    /// <summary>From front to back.</summary>
    public static List<Node> RaycastAll(Vector2 screenPoint) => [.. Hits(screenPoint).OrderBy(IsJoystick)];

    /// <summary>Where the middle of the node is on the screen.</summary>
    public static Vector2 ScreenPointOf(UiNode node)
    {
        var middle = node.TransformPoint(new Vector3(node.Rect.Center, 0));
        return (WorldCameraOf(node) is { } camera ? camera.WorldToScreen(middle) : middle).AsVector2();
    }

    /// <summary>The point of the node's plane under a screen point; none if the node is flattened or seen edge on.</summary>
    public static Vector2? LocalPoint(Node node, Vector2 screenPoint) =>
        LocalPoint(node, WorldCameraOf(node)?.ScreenRay(screenPoint) ?? StraightIn(screenPoint));

    private static Camera? WorldCameraOf(Node node) =>
        node.GetInParents<Canvas>() is { IsInWorld: true } canvas ? canvas.ViewCamera : null;

    private static Ray StraightIn(Vector2 screenPoint) => new(new Vector3(screenPoint, -1e4f), Vector3.UnitZ);

    private static bool IsJoystick(Node hit) => hit.GetInParents<Joystick>() is not null;

    // Works from the x and y axes alone, because UI is often scaled to nothing in z.
    private static Vector2? LocalPoint(Node node, Ray ray)
    {
        ref readonly var matrix = ref node.WorldMatrix;
        var (x, y) = (Vector3.TransformNormal(Vector3.UnitX, matrix), Vector3.TransformNormal(Vector3.UnitY, matrix));
        var normal = Vector3.Cross(x, y);
        var distance = Vector3.Dot(matrix.Translation - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        if (!float.IsFinite(distance) || distance < 0)
            return null;
        var offset = ray.At(distance) - matrix.Translation;
        return new Vector2(Vector3.Dot(Vector3.Cross(offset, y), normal), Vector3.Dot(Vector3.Cross(x, offset), normal))
            / normal.LengthSquared();
    }

    private static List<Node> Hits(Vector2 screenPoint)
    {
        var hits = App.Service<PointerRouter>().HitBuffer;
        hits.Clear();
        foreach (var canvas in App.Service<UiStage>().BackToFront())
        {
            if (!canvas.IsInWorld)
                Probe(canvas.Node, canvas, StraightIn(screenPoint), hits, counts: true);
            else if (canvas.ViewCamera is { } camera)
                Probe(canvas.Node, canvas, camera.ScreenRay(screenPoint), hits, counts: false);
        }

        hits.Reverse();
        return hits;
    }

    /// <summary>Adds what the ray meets, back to front. In the world, only what lies under a handler counts.</summary>
    private static void Probe(Node node, Canvas root, Ray ray, List<Node> hits, bool counts)
    {
        UiGraphic? graphic = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Canvas canvas
                    when !canvas.Enabled || !canvas.TakesPointer || (canvas != root && canvas.OverrideSorting):
                case CanvasGroup { Enabled: true, BlocksPointer: false }:
                case UiClip { Enabled: true } clip
                    when !(LocalPoint(node, ray) is { } at && clip.Box.Rect.Contains(at)):
                    return;
                case UiGraphic { Enabled: true, CatchesPointer: true } catcher:
                    graphic = catcher;
                    break;
                case IPointerDown or IPointerClick or IPointerDrag:
                    counts = true;
                    break;
            }
        }

        if (counts && graphic is not null && LocalPoint(node, ray) is { } point && graphic.Catches(point))
            hits.Add(node);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveInHierarchy)
                Probe(node.Children[i], root, ray, hits, counts);
        }
    }
}
