namespace Brinefall.Framework.Windows;

/// <summary>The stack itself, bottom first, which tells each mediator what becomes of its window.</summary>
internal sealed class WindowBuilder(IWindowFactory windowFactory, Node? root)
{
    private readonly List<WindowProperties> _windows = [];

    public IReadOnlyList<WindowProperties> Windows => _windows;

    public WindowProperties? Top => _windows.LastOrDefault();

    public WindowProperties? Below(WindowProperties window) =>
        _windows.ElementAtOrDefault(_windows.IndexOf(window) - 1);

    /// <param name="made">Runs once the window exists, before it hears anything.</param>
    public WindowProperties? OpenWindowSilently<TMediator>(Action<TMediator>? initWindow, Action? made = null)
        where TMediator : class, IMediator
    {
        if (!windowFactory.TryCreateWindow<TMediator>(root, out var mediator, out var window))
        {
            WindowsFactory.Fail(typeof(TMediator).Name, $"Can't create mediator {typeof(TMediator)}", logged: false);
            return null;
        }

        made?.Invoke();
        mediator.SetActive(true);
        mediator.SetInteraction(true);
        mediator.OnInitialize();
        mediator.OnFocus();
        initWindow?.Invoke(mediator);

        var below = Top?.mediator;
        var moving = window.overrideTransition ?? (UiNode)window.Node;
        var opened = new WindowProperties(mediator, moving, moving, window.canvasGroup, OpenMode.Silently);
        _windows.Add(opened);
        below?.OnUnfocused();
        below?.SetInteraction(false);
        below?.SetActive(opened.mode == OpenMode.Silently);
        return opened;
    }

    public void HideTopWindow(bool deactivate)
    {
        Top?.mediator.OnUnfocused();
        if (deactivate)
            Top?.mediator.SetActive(false);
    }

    /// <summary>False if the window is not, or no longer, in the stack.</summary>
    public bool CloseWindow(WindowProperties? window)
    {
        if (window is null || !_windows.Contains(window))
            return false;
        var below = Below(window)?.mediator;
        window.mediator.OnUnfocused();
        window.mediator.OnDestroy();
        window.mediator.Destroy();
        _windows.Remove(window);
        if (below is null)
            return true;

        below.SetActive(true);
        below.SetInteraction(true);
        below.OnFocus();
        below.SetPosition(Vector3.Zero);
        RestoreVisibilityMode();
        return true;
    }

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
