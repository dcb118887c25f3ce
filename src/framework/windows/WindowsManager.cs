using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Framework.Windows;

/// <inheritdoc cref="IWindowsManager"/>
internal class WindowsManager : IWindowsManager, IDisposable
{
    protected readonly WindowBuilder windowBuilder;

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

    public bool CloseWindow<TMediator>()
        where TMediator : class, IMediator => windowBuilder.CloseWindow(Find(typeof(TMediator)));

    public bool CloseWindow<TMediator>(TMediator? mediator)
        where TMediator : class, IMediator => windowBuilder.CloseWindow(Find(mediator));

    public void CloseWindows()
    {
        foreach (var window in windowBuilder.Windows.Reverse().ToList())
            windowBuilder.CloseWindow(window);
    }

    public bool TryGetActiveWindows<TMediator>(out TMediator[] mediators)
        where TMediator : class, IMediator
    {
        mediators = [.. windowBuilder.Windows.Select(window => window.mediator).OfType<TMediator>()];
        return mediators.Length > 0;
    }

    public bool TryGetActiveWindow<TMediator>([NotNullWhen(true)] out TMediator? mediator)
        where TMediator : class, IMediator =>
        (mediator = TryGetActiveWindows<TMediator>(out var all) ? all[0] : null) is not null;

    public void Dispose() => CloseWindows();

    protected WindowProperties? Find(Type type) =>
        windowBuilder.Windows.FirstOrDefault(window => window.mediator.GetType() == type);

    protected WindowProperties? Find(IMediator? mediator) =>
        windowBuilder.Windows.FirstOrDefault(window => window.mediator == mediator);

    // The top window loses its focus only once the new one exists, so that a failed open changes nothing.
    private TMediator? Open<TMediator>(Action<TMediator>? initWindow, bool deactivateLastWindow)
        where TMediator : class, IMediator =>
        (TMediator?)
            windowBuilder
                .OpenWindowSilently(initWindow, () => windowBuilder.HideTopWindow(deactivateLastWindow))
                ?.mediator;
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

    public Task<bool> CloseWindowAsync<TMediator>(IWindowTransition? transition)
        where TMediator : class, IMediator
    {
        var closing = Find(typeof(TMediator));
        return CloseAsync(closing, revealsBelow: closing == windowBuilder.Top, transition ?? closeTransition);
    }

    public Task<bool> CloseWindowAsync<TMediator>(TMediator mediator)
        where TMediator : class, IMediator => CloseWindowAsync(closeTransition, mediator);

    public Task<bool> CloseWindowAsync<TMediator>(IWindowTransition transition, TMediator mediator)
        where TMediator : class, IMediator => CloseAsync(Find(mediator), revealsBelow: true, transition);

    private static async Task Exchange(
        WindowProperties? closing,
        WindowProperties? opening,
        IWindowTransition transition
    )
    {
        var leaving = closing is null ? Task.CompletedTask : transition.Close(closing);
        var coming = opening is null ? Task.CompletedTask : transition.Open(opening);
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
        var closing = windowBuilder.Top;
        if (windowBuilder.OpenWindowSilently(initWindow) is not { } opening)
            return null;
        await Exchange(closing, opening, transition);
        return (TMediator)opening.mediator;
    }

    private async Task<bool> CloseAsync(WindowProperties? closing, bool revealsBelow, IWindowTransition transition)
    {
        if (closing is null)
            return false;
        await Exchange(closing, revealsBelow ? windowBuilder.Below(closing) : null, transition);
        windowBuilder.CloseWindow(closing);
        return true;
    }
}
