/*
 * Opens and closes windows on a stack held by WindowBuilder, where index 0 is the lowest window
 * and Count - 1 the top. WindowsManager acts at once. WindowsManagerAsync adds a new window first
 * and then animates, but on closing animates first and removes the window last. Both look windows
 * up with Find, whose -1 turns into a false result. Exchange runs the two animations side by side
 * and controls which window takes input.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Framework.Windows;

/// <inheritdoc cref="IWindowsManager"/>
internal class WindowsManager : IWindowsManager, IDisposable
{
    protected readonly WindowBuilder windowBuilder;

    /// <summary>
    /// A missing root is only warned about; the builder is still made, with a null root.
    /// </summary>
    public WindowsManager(IWindowFactory windowFactory, Node? rootUi)
    {
        if (!windowFactory.TryCreateWindowsRoot(rootUi, out var root))
            Log.Warning($"In {GetType().Name} empty root");
        windowBuilder = new WindowBuilder(windowFactory, root);
    }

    public TMediator? OpenWindowOnTop<TMediator>(Action<TMediator>? initWindow)
        where TMediator : class, IMediator => Open(initWindow, deactivateLastWindow: false);

    public TMediator? OpenWindowOver<TMediator>(Action<TMediator>? initWindow)
        where TMediator : class, IMediator => Open(initWindow, deactivateLastWindow: true);

    /// <summary>
    /// Matches the exact type only, so a window whose mediator derives from TMediator is not
    /// closed.
    /// </summary>
    public bool CloseWindow<TMediator>()
        where TMediator : class, IMediator => Close(Find(typeof(TMediator)));

    /// <summary>
    /// A null mediator becomes index -1 and returns false, just like one that is not on the stack.
    /// </summary>
    public bool CloseWindow<TMediator>(TMediator? mediator)
        where TMediator : class, IMediator => Close(mediator is null ? -1 : Find(mediator));

    public void CloseWindows() => windowBuilder.CloseWindows();

    /// <summary>
    /// Matches by OfType, so derived mediators and implementers of an interface count, unlike in
    /// Find. The array is a snapshot, lowest window first.
    /// </summary>
    public bool TryGetActiveWindows<TMediator>(out TMediator[] mediators)
        where TMediator : class, IMediator
    {
        mediators = [.. windowBuilder.Select(window => window.mediator).OfType<TMediator>()];
        return mediators.Length > 0;
    }

    /// <summary>
    /// Several matches give the lowest one, not the one on top.
    /// </summary>
    public bool TryGetActiveWindow<TMediator>([NotNullWhen(true)] out TMediator? mediator)
        where TMediator : class, IMediator =>
        (mediator = TryGetActiveWindows<TMediator>(out var all) ? all[0] : null) is not null;

    public void Dispose() => windowBuilder.Dispose();

    /// <summary>The place of the lowest window of exactly that type, or -1.</summary>
    protected int Find(Type type) => windowBuilder.ToList().FindIndex(window => window.mediator.GetType() == type);

    /// <summary>The place of the lowest window of that very mediator, or -1.</summary>
    protected int Find(IMediator mediator) => windowBuilder.ToList().FindIndex(window => window.mediator == mediator);

    private bool Close(int index)
    {
        if (index < 0)
            return false;
        windowBuilder.CloseWindow(index);
        return true;
    }

    // The top window hears that it loses the focus before the new one is made, and again once it stands above it.
    private TMediator? Open<TMediator>(Action<TMediator>? initWindow, bool deactivateLastWindow)
        where TMediator : class, IMediator
    {
        // On an empty stack the index passed is -1, so HideWindow has to accept it.
        windowBuilder.HideWindow(windowBuilder.Count - 1, deactivateLastWindow);
        return (TMediator?)windowBuilder.OpenWindowSilently(initWindow)?.mediator;
    }
}

/// <inheritdoc cref="IWindowsManagerAsync"/>
internal sealed class WindowsManagerAsync(
    IWindowFactory windowFactory,
    Node? rootUi,
    IWindowTransition openTransition,
    IWindowTransition closeTransition
) : WindowsManager(windowFactory, rootUi), IWindowsManagerAsync
{
    public Task<TMediator?> OpenWindowOnTopAsync<TMediator>(Action<TMediator>? initWindow)
        where TMediator : class, IMediator => OpenWindowAsync(openTransition, initWindow);

    public Task<TMediator?> OpenWindowOnTopAsync<TMediator>(IWindowTransition transition, Action<TMediator>? initWindow)
        where TMediator : class, IMediator => OpenWindowAsync(transition, initWindow);

    public Task<TMediator?> OpenWindowOverAsync<TMediator>(
        IWindowTransition? transition = null,
        Action<TMediator>? initWindow = null
    )
        where TMediator : class, IMediator => OpenWindowAsync(transition ?? openTransition, initWindow);

    /// <summary>
    /// The window below comes back in only if the closed one is on top. Of three windows, closing
    /// index 2 reopens index 1, while closing index 1 animates alone. An empty stack gives -1 on
    /// both sides of the comparison, but CloseAsync returns false before using it.
    /// </summary>
    public Task<bool> CloseWindowAsync<TMediator>(IWindowTransition? transition)
        where TMediator : class, IMediator
    {
        var index = Find(typeof(TMediator));
        return CloseAsync(index, revealsBelow: index == windowBuilder.Count - 1, transition ?? closeTransition);
    }

    public Task<bool> CloseWindowAsync<TMediator>(TMediator mediator)
        where TMediator : class, IMediator => CloseWindowAsync(closeTransition, mediator);

    public Task<bool> CloseWindowAsync<TMediator>(IWindowTransition transition, TMediator mediator)
        where TMediator : class, IMediator =>
        CloseAsync(mediator is null ? -1 : Find(mediator), revealsBelow: true, transition);

    /// <summary>
    /// Both animations start before either is awaited, so they overlap, and a null side counts as
    /// finished.
    /// </summary>
    private static async Task Exchange(
        WindowProperties? closing,
        WindowProperties? opening,
        IWindowTransition transition
    )
    {
        var leaving = closing is null ? Task.CompletedTask : transition.Close(closing);
        var coming = opening is null ? Task.CompletedTask : transition.Open(opening);
        // Neither window takes input while they move. Only the opening one gets it back: a window
        // covered by a new one stays without input until a later close passes it here as the
        // opening one.
        closing?.mediator.SetInteraction(false);
        opening?.mediator.SetInteraction(false);
        await Task.WhenAll(leaving, coming);
        opening?.mediator.SetInteraction(true);
    }

    private async Task<TMediator?> OpenWindowAsync<TMediator>(
        IWindowTransition transition,
        Action<TMediator>? initWindow
    )
        where TMediator : class, IMediator
    {
        // Read before the new window is added, since afterwards the top would be the new window
        // itself.
        var closing = windowBuilder.Top;
        // If no window could be made, this returns before the old one starts to leave.
        if (windowBuilder.OpenWindowSilently(initWindow) is not { } opening)
            return null;
        await Exchange(closing, opening, transition);
        return (TMediator)opening.mediator;
    }

    // Nothing holds the stack still meanwhile: the close takes whatever window stands at the place found at the start.
    private async Task<bool> CloseAsync(int index, bool revealsBelow, IWindowTransition transition)
    {
        if (index < 0)
            return false;
        // The lowest window has nothing beneath it, so index 0 closes without an opening partner.
        var opening = revealsBelow && index > 0 ? windowBuilder[index - 1] : null;
        // The window stays on the stack until its exit has played; the result arrives only after
        // that.
        await Exchange(windowBuilder[index], opening, transition);
        windowBuilder.CloseWindow(index);
        return true;
    }
}
