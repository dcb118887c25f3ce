namespace Brinefall.Framework.Windows;

public interface IWindowListener
{
    void OnInitialize();

    void OnFocus();

    void OnUnfocused();

    void OnDestroy();
}

/// <summary>A window's logic. Code names a window by its mediator's type, and talks only to the mediator.</summary>
public interface IMediator : IWindowListener
{
    void SetActive(bool value);

    void SetPosition(Vector3 value);

    void SetInteraction(bool value);

    bool IsActive();

    void Destroy();
}

/// <summary>The view of a window. Each kind of window has a subclass of its own.</summary>
public class WindowUI : Component
{
    public CanvasGroup canvasGroup = null!;

    /// <summary>What transitions move, in place of the window itself.</summary>
    public UiNode? overrideTransition;

    public void Validate() => canvasGroup ??= Node.Require<CanvasGroup>();
}

public abstract class BaseMediator<TWindow>(TWindow view) : IMediator
    where TWindow : WindowUI
{
    protected readonly TWindow window = view;

    public virtual void OnInitialize() { }

    public virtual void OnFocus() { }

    public virtual void OnUnfocused() { }

    public virtual void OnDestroy() { }

    public virtual void SetActive(bool value) => window.Node.SetActive(value);

    public virtual void SetPosition(Vector3 value) => window.Node.LocalPosition = value;

    public virtual void SetInteraction(bool value) => window.canvasGroup.BlocksPointer = value;

    public virtual bool IsActive() => window.Node.ActiveInHierarchy;

    public virtual void Destroy() => window.Node.Destroy();
}

/// <summary>A mediator that hears its window's buttons as members of an enumeration.</summary>
public abstract class BaseReactiveMediator<TWindow, TReactive>(TWindow view, BaseButton<TReactive>[] buttons)
    : BaseMediator<TWindow>(view)
    where TWindow : WindowUI
    where TReactive : struct, Enum
{
    protected readonly BaseButton<TReactive>[] reactiveButton = buttons;

    public override void OnInitialize() =>
        Array.ForEach(reactiveButton, button => button.OnClickButton += ProceedButtonAction);

    public override void OnDestroy() =>
        Array.ForEach(reactiveButton, button => button.OnClickButton -= ProceedButtonAction);

    protected virtual void ProceedButtonAction(TReactive action) { }
}
