/*
 * Keeps flat lists of enabled renderers and lights, and tells listeners in the Effects phase when
 * a renderer's visibility flips. A renderer's Slot is its index in Renderers, which Add and Remove
 * keep true. Add also queues it as a newcomer; ReportVisibility gives newcomers with a listener on
 * their node a watch, then updates the watches.
 */
namespace Brinefall.Engine;

/// <summary>All that is enabled and can be drawn, for the host to read. It also tells listeners what came into view.</summary>
public sealed class RenderWorld
{
    private readonly List<Watch> _watches = [];
    private readonly List<Renderer> _newcomers = [];

    public RenderWorld() => App.Every(FramePhase.Effects, ReportVisibility);

    public List<Renderer> Renderers { get; } = [];

    public List<Light> Lights { get; } = [];

    internal void Add(Renderer renderer)
    {
        renderer.Slot = Renderers.Count;
        Renderers.Add(renderer);

        // Its listeners may be added to the node later in the frame.
        _newcomers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        // The last renderer fills the gap, so nothing is searched or shifted, but order is not
        // kept: removing slot 1 of 4 moves slot 3 there.
        var last = Renderers[^1];
        (Renderers[renderer.Slot], last.Slot) = (last, renderer.Slot);
        Renderers.RemoveAt(Renderers.Count - 1);
    }

    private void ReportVisibility()
    {
        foreach (var renderer in _newcomers)
        {
            if (renderer.Node.Get<IVisibilityListener>() is not null && !IsWatched(renderer))
                _watches.Add(new Watch(renderer));
        }

        _newcomers.Clear();
        for (var i = _watches.Count - 1; i >= 0; i--)
        {
            var watch = _watches[i];
            watch.Update();
            // A disabled renderer counts as not visible, so Update reports it leaving before its
            // watch is dropped.
            if (!watch.Renderer.IsActiveAndEnabled && !watch.WasVisible)
                _watches.RemoveAt(i);
        }
    }

    /// <summary>
    /// A renderer disabled and enabled again between two passes still has its watch; a second would
    /// report twice.
    /// </summary>
    private bool IsWatched(Renderer renderer) => _watches.Exists(watch => watch.Renderer == renderer);

    private sealed class Watch(Renderer renderer)
    {
        public Renderer Renderer => renderer;

        public bool WasVisible { get; private set; }

        public void Update()
        {
            if (renderer.IsVisible == WasVisible)
                return;
            WasVisible = !WasVisible;
            var components = renderer.Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IVisibilityListener listener)
                    Journal.Guard(WasVisible ? listener.OnBecameVisible : listener.OnBecameInvisible, components[i]);
            }
        }
    }
}
