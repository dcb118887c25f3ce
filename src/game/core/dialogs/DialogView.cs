/*
 * Carries a dialog from creation to destruction. OnCreate makes it transparent and ties the close
 * button to Hide; the opener then hands over arguments, adds listeners, sets the parent and calls
 * Show, which starts the fade and tells the shown listeners. Hide tells the hidden listeners and
 * destroys the node. Subclasses may override Show and Hide to add motion, but listeners hear of it
 * only when the base versions run.
 */
namespace Brinefall.Game;

/// <summary>The base of what a caller hands to a dialog.</summary>
public class DialogArgs;

public interface IReceiveArgs<in T>
{
    void SetArgs(T? args);
}

/// <summary>Something that is shown and hidden, and tells its listeners which.</summary>
public abstract class Dialog : Component
{
    private Action<DialogView>? _onDialogShown;
    private Action<DialogView>? _onDialogHidden;

    /// <summary>False again from the moment a hide begins.</summary>
    protected bool _visible { get; set; }

    public Dialog AddShownHandler(Action<DialogView> handler)
    {
        _onDialogShown += handler;
        return this;
    }

    public Dialog RemoveShownHandler(Action<DialogView> handler)
    {
        _onDialogShown -= handler;
        return this;
    }

    public virtual Dialog AddHiddenHandler(Action<DialogView> handler)
    {
        _onDialogHidden += handler;
        return this;
    }

    public virtual Dialog RemoveHiddenHandler(Action<DialogView> handler)
    {
        _onDialogHidden -= handler;
        return this;
    }

    /// <summary>
    /// Picks the list by _visible, so that must be set first. The cast holds only for subclasses
    /// that derive from DialogView.
    /// </summary>
    protected void NotifyListeners() => (_visible ? _onDialogShown : _onDialogHidden)?.Invoke((DialogView)this);
}

/// <summary>A dialog that fades in, and is destroyed when hidden. It is created before it gets its arguments.</summary>
public abstract class DialogView : Dialog, IReceiveArgs<DialogArgs>
{
    private const float FadeInSeconds = 0.3f;

    internal bool _ignoreAnimation;
    internal bool _customDialogSize;
    internal Vector3 _customPosition;
    internal Vector3 _customScale;
    internal UiButton? _closeButton;

    private CanvasGroup? _canvasGroup;
    private DialogArgs? _dialogArgs;

    public event Action? ShowingAnimationFinished;

    protected CanvasGroup Group => _canvasGroup ??= Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();

    public virtual void SetArgs(DialogArgs? args) => _dialogArgs = args;

    /// <summary>
    /// Missing arguments are logged and come back as null, while arguments of another type make the
    /// cast throw.
    /// </summary>
    public T? GetArgs<T>()
        where T : DialogArgs
    {
        if (_dialogArgs is null)
            Journal.Error($"Trying to receive {typeof(T).FullName} - NULL args");
        return (T?)_dialogArgs;
    }

    public void SetParent(UiNode parent)
    {
        // The parent comes first, because the local values set next are relative to it.
        parent.AddChild(Node);
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = _customDialogSize ? _customScale : Vector3.One;
        Node.LocalPosition = _customDialogSize ? _customPosition : Vector3.Zero;
    }

    public virtual void Show()
    {
        if (_visible)
            return;
        _visible = true;
        Node.SetActive(true);
        // OnKill sets full opacity so that a fade cut short does not leave the dialog half
        // transparent.
        if (_ignoreAnimation)
            Group.Alpha = 1;
        else
            Group
                .TweenFade(1, FadeInSeconds)
                .OnComplete(() => ShowingAnimationFinished?.Invoke())
                .OnKill(() => Group.Alpha = 1);
        NotifyListeners();
    }

    public virtual void Hide()
    {
        // Cleared first so that the hidden listeners are picked; they are told before the destroy,
        // while the view is still there to inspect.
        _visible = false;
        NotifyListeners();
        Node.SetActive(false);
        Node.Destroy();
    }

    public void TemporaryEnable() => Node.SetActive(true);

    public void TemporaryDisable() => Node.SetActive(false);

    public void ShowCloseButton() => _closeButton?.Node.SetActive(true);

    public void HideCloseButton() => _closeButton?.Node.SetActive(false);

    protected override void OnCreate()
    {
        Group.Alpha = 0;
        // Hide is virtual, so a click reaches a subclass's override, such as one that animates
        // first.
        _closeButton?.Clicked += Hide;
    }
}
