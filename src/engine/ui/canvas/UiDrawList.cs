/*
 * Gathers what the UI draws into two lists, one in world units and one in screen pixels, for the
 * window to read. Invalidate only marks them stale; the next read of World or Screen refills both
 * by walking the nodes under each canvas that UiStage returns. The spans point into the lists
 * themselves, so read them before a refresh clears and refills the storage.
 */
using System.Runtime.InteropServices;

namespace Brinefall.Engine;

/// <summary>What the UI looks like now, back to front. Made when it is read, and only if something changed.</summary>
public static class UiDrawList
{
    /// <summary>In world units.</summary>
    public static ReadOnlySpan<UiDraw> World => CollectionsMarshal.AsSpan(Current.Refreshed().InWorld);

    /// <summary>In pixels from the bottom left.</summary>
    public static ReadOnlySpan<UiDraw> Screen => CollectionsMarshal.AsSpan(Current.Refreshed().OnScreen);

    /// <summary>The window supplies the widths of the font that it draws with, before any text is laid out.</summary>
    public static IFontMetrics Font
    {
        get => Current.Font;
        set => Current.Font = value;
    }

    private static Lists Current => App.Service<Lists>();

    internal static void Invalidate() => Current.IsStale = true;

    private sealed class Lists
    {
        public readonly List<UiDraw> InWorld = [];
        public readonly List<UiDraw> OnScreen = [];
        public IFontMetrics Font = new EstimatedFont();
        public bool IsStale;

        public Lists Refreshed()
        {
            if (!IsStale)
                return this;
            InWorld.Clear();
            OnScreen.Clear();
            // A canvas sorted by itself starts its own walk, so the fades of groups above it are
            // multiplied in first: two at 0.5 give 0.25. Clips above it do not carry over.
            foreach (var canvas in App.Service<UiStage>().BackToFront())
                Collect(
                    canvas.Node,
                    canvas,
                    canvas.IsInWorld ? InWorld : OnScreen,
                    InheritedAlpha(canvas.Node.Parent),
                    null
                );
            IsStale = false;
            return this;
        }

        private static float InheritedAlpha(Node? node) =>
            node is null
                ? 1
                : InheritedAlpha(node.Parent) * (node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1);

        private void Collect(Node node, Canvas root, List<UiDraw> list, float alpha, Rect? clip)
        {
            // Emitted after the loop, so that a group or clip on the same node counts wherever it
            // stands among the components.
            UiGraphic? graphic = null;
            for (var i = 0; i < node.Components.Count; i++)
            {
                switch (node.Components[i])
                {
                    // Leaves out the whole subtree: an overriding canvas gets a walk of its own,
                    // and a disabled one hides what is below it. The root is excepted, or its own
                    // walk could end here.
                    case Canvas nested when nested != root && (nested.OverrideSorting || !nested.Enabled):
                        return;
                    case CanvasGroup { Enabled: true } group:
                        alpha *= group.Alpha;
                        break;
                    case UiClip { Enabled: true } clipper when list == OnScreen:
                        clip = clipper.Within(clip);
                        break;
                    case UiGraphic { Enabled: true } shown:
                        graphic = shown;
                        break;
                }
            }

            // Alpha is a product down the tree, so nothing below could show either.
            if (alpha <= 0)
                return;
            graphic?.Emit(list, alpha, clip);
            for (var i = 0; i < node.Children.Count; i++)
            {
                if (node.Children[i].ActiveInHierarchy)
                    Collect(node.Children[i], root, list, alpha, clip);
            }
        }
    }
}
