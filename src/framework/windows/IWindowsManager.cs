using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Framework.Windows;

/// <summary>Finds open windows, from the bottom of the stack up. Subclasses match.</summary>
public interface IWindowsContainer
{
    bool TryGetActiveWindows<TMediator>(out TMediator[] mediators)
        where TMediator : class, IMediator;

    bool TryGetActiveWindow<TMediator>([NotNullWhen(true)] out TMediator? mediator)
        where TMediator : class, IMediator;
}

/// <summary>A stack of windows that open and close at once. Opening gives null if the window cannot be made.</summary>
public interface IWindowsManager : IWindowsContainer
{
    TMediator? OpenWindowOnTop<TMediator>(Action<TMediator>? initWindow = null)
        where TMediator : class, IMediator;

    TMediator? OpenWindowOver<TMediator>(Action<TMediator>? initWindow = null)
        where TMediator : class, IMediator;

    /// <summary>Closes the lowest window of exactly that type.</summary>
    bool CloseWindow<TMediator>()
        where TMediator : class, IMediator;

    bool CloseWindow<TMediator>(TMediator? mediator)
        where TMediator : class, IMediator;

    void CloseWindows();
}

/// <summary>The same stack, with a transition for the window that leaves and for the one that comes.</summary>
public interface IWindowsManagerAsync : IWindowsManager
{
    Task<TMediator?> OpenWindowOnTopAsync<TMediator>(Action<TMediator>? initWindow = null)
        where TMediator : class, IMediator;

    Task<TMediator?> OpenWindowOnTopAsync<TMediator>(IWindowTransition transition, Action<TMediator>? initWindow = null)
        where TMediator : class, IMediator;

    Task<bool> CloseWindowAsync<TMediator>(IWindowTransition? transition = null)
        where TMediator : class, IMediator;

    Task<bool> CloseWindowAsync<TMediator>(TMediator mediator)
        where TMediator : class, IMediator;

    Task<bool> CloseWindowAsync<TMediator>(IWindowTransition transition, TMediator mediator)
        where TMediator : class, IMediator;
}

public enum OpenMode : byte
{
    Overlay,
    Silently,
}

/// <summary>An open window: transitions measure its rectangle, and move and scale its motor.</summary>
public sealed record WindowProperties(
    IMediator mediator,
    UiNode rectTransform,
    UiNode motor,
    CanvasGroup canvasGroup,
    OpenMode mode
);
