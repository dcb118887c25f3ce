namespace Brinefall.Engine;

/// <summary>Keeps the live canvases in drawing order, and brings layouts up to date at the end of each frame.</summary>
internal sealed class UiStage
{
    // Layouts that keep resizing each other go on in the next frame, and cannot hang this one.
    private const int MaxRebuildsPerFrame = 4096;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly Queue<ILayoutElement> _pending = [];
    private readonly HashSet<ILayoutElement> _isPending = [];

    public UiStage()
    {
        App.Every(FramePhase.Layout, LayOut);
        App.Service<PointerRouter>();
    }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void Schedule(ILayoutElement element)
    {
        if (_isPending.Add(element))
            _pending.Enqueue(element);
    }

    /// <summary>The canvases that are drawn by themselves, back to front. The list is reused by the next call.</summary>
    public List<Canvas> BackToFront()
    {
        _sorted.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsSortedByItself)
                continue;
            var place = _sorted.Count;
            while (place > 0 && Depth(_sorted[place - 1]).CompareTo(Depth(canvas)) > 0)
                place--;
            _sorted.Insert(place, canvas);
        }

        return _sorted;
    }

    private static (bool, bool, int) Depth(Canvas canvas) =>
        (!canvas.IsInWorld, canvas.SortingLayer != "", canvas.SortingOrder);

    private void LayOut()
    {
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].FitToScreen();
        for (var done = 0; done < MaxRebuildsPerFrame && _pending.TryDequeue(out var element); done++)
        {
            // Still marked while it runs, so that the sizes it sets do not schedule it again.
            try
            {
                if (element.IsActiveAndEnabled)
                    element.Rebuild();
            }
            finally
            {
                _isPending.Remove(element);
            }
        }
    }
}
