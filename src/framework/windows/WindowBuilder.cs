/*
 * Keeps the open windows in one list, with index 0 at the bottom, and drives each mediator through
 * its life. Opening creates a window through the factory, readies it and puts it on top; closing
 * removes one and revives its neighbour below. Nothing here animates: an entry only records which
 * node a transition may move.
 */
using System.Collections;

namespace Brinefall.Framework.Windows;

/// <summary>The stack itself, bottom first, which tells each mediator what becomes of its window.</summary>
internal sealed class WindowBuilder(IWindowFactory windowFactory, Node? root)
    : IDisposable,
        IEnumerable<WindowProperties>
{
    private readonly List<WindowProperties> _windows = new(8);

    public int Count => _windows.Count;

    public WindowProperties this[int index] => _windows[index];

    public WindowProperties? Top => _windows.LastOrDefault();

    public WindowProperties? OpenWindowSilently<TMediator>(Action<TMediator>? initWindow)
        where TMediator : class, IMediator
    {
        if (!windowFactory.TryCreateWindow<TMediator>(root, out var mediator, out var window))
        {
            WindowsFactory.Fail(typeof(TMediator).Name, $"Can't create mediator {typeof(TMediator)}", logged: false);
            return null;
        }

        mediator.SetActive(true);
        mediator.SetInteraction(true);
        mediator.OnInitialize();
        mediator.OnFocus();
        initWindow?.Invoke(mediator);

        // Read before the new window is added, as Top would then be the new window itself.
        var below = Top?.mediator;
        var moving = window.overrideTransition ?? (UiNode)window.Node;
        var opened = new WindowProperties(mediator, moving, moving, window.canvasGroup, OpenMode.Silently);
        _windows.Add(opened);
        below?.OnUnfocused();
        below?.SetInteraction(false);
        // A silently opened window leaves the one below in view, though that one has just lost its
        // interaction.
        below?.SetActive(opened.mode == OpenMode.Silently);
        return opened;
    }

    /// <summary>
    /// The window stays in the stack, and an index outside the list does nothing.
    /// </summary>
    public void HideWindow(int index, bool deactivateLastWindow)
    {
        if (_windows.ElementAtOrDefault(index)?.mediator is not { } mediator)
            return;
        mediator.OnUnfocused();
        if (deactivateLastWindow)
            mediator.SetActive(false);
    }

    /// <summary>Closes whatever window stands at that place now; the one below it, if any, takes the focus.</summary>
    public void CloseWindow(int index)
    {
        if (_windows.ElementAtOrDefault(index) is not { } window)
            return;
        window.mediator.OnUnfocused();
        // Told before Destroy, so that the mediator can still use its node while it lets go of
        // things.
        window.mediator.OnDestroy();
        window.mediator.Destroy();
        _windows.RemoveAt(index);
        if (_windows.ElementAtOrDefault(index - 1)?.mediator is not { } below)
            return;

        below.SetActive(true);
        below.SetInteraction(true);
        below.OnFocus();
        below.SetPosition(Vector3.Zero);
        RestoreVisibilityMode();
    }

    /// <summary>From the top down, so that each window below is focused again before it closes in turn.</summary>
    public void CloseWindows()
    {
        for (var index = _windows.Count - 1; index >= 0; index--)
            CloseWindow(index);
    }

    public void Dispose()
    {
        CloseWindows();
        _windows.Clear();
    }

    public IEnumerator<WindowProperties> GetEnumerator() => _windows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Walks down from the top until an Overlay has hidden the window beneath it; deeper ones are
    /// left as they are. With the modes Silently, Silently, Overlay, Silently from the bottom up,
    /// window 2 is shown, window 1 is hidden and window 0 is not touched.
    /// </summary>
    private void RestoreVisibilityMode()
    {
        var visible = true;
        for (var above = _windows.Count - 1; above > 0 && visible; above--)
        {
            visible = _windows[above].mode == OpenMode.Silently;
            _windows[above - 1].mediator.SetActive(visible);
        }
    }
}
