using System.Diagnostics.CodeAnalysis;
using R3;

namespace Brinefall.Game;

public enum SourceContext
{
    SCENE_CONTEXT,
    PROJECT_CONTEXT,
}

/// <summary>Opens dialogs by the class of their view, and keeps track of those on screen.</summary>
public interface IDialogService
{
    event Action<Type>? DialogShown;

    event Action<Type>? DialogHide;

    event Action<int>? OnCountChanged;

    event Action<CanvasMode>? RenderModeChanged;

    bool HasActiveDialog { get; }

    /// <summary>Returns at once; the dialog shows when its template has loaded.</summary>
    void CallDialog(Type dialogType, SourceContext context = SourceContext.SCENE_CONTEXT);

    /// <inheritdoc cref="CallDialog(Type, SourceContext)"/>
    void CallDialog<T>(Type dialogType, T args, SourceContext context = SourceContext.SCENE_CONTEXT)
        where T : DialogArgs;

    void CloseAllDialogs();

    /// <summary>The first open dialog of exactly that class.</summary>
    DialogView? GetDialog(Type dialogType);

    bool TryGetDialog<T>([NotNullWhen(true)] out T? dialog)
        where T : DialogView;

    void ChangeRenderMode(CanvasMode mode);
}

/// <inheritdoc cref="IDialogService"/>
public sealed class DialogService(DialogsServiceConfig config, UiNode dialogsParent) : IDialogService
{
    private readonly List<DialogView> _activeDialogs = [];
    private UiNode _raycastLocker = null!;

    public event Action<Type>? DialogShown;

    public event Action<Type>? DialogHide;

    public event Action<int>? OnCountChanged;

    public event Action<CanvasMode>? RenderModeChanged;

    public bool HasActiveDialog => _activeDialogs.Count > 0;

    public void PrepareService()
    {
        _raycastLocker = new UiNode("RaycastLocker").Stretch();
        _raycastLocker.SetActive(false);
        _raycastLocker.Add(new UiImage { Color = Color.Clear });
        dialogsParent.AddChild(_raycastLocker);
        Streams.EveryUpdate.Subscribe(_ => CloseTopOnEscape());
    }

    public void CallDialog(Type dialogType, SourceContext context = SourceContext.SCENE_CONTEXT) =>
        Open(dialogType, null).Forget();

    public void CallDialog<T>(Type dialogType, T args, SourceContext context = SourceContext.SCENE_CONTEXT)
        where T : DialogArgs => Open(dialogType, args).Forget();

    public void CloseAllDialogs()
    {
        foreach (var dialog in _activeDialogs.ToArray())
        {
            // The first request starts an animated dialog's exit, and the second cuts it short.
            dialog.Hide();
            if (_activeDialogs.Contains(dialog))
                dialog.Hide();
        }
    }

    public DialogView? GetDialog(Type dialogType) => _activeDialogs.Find(dialog => dialog.GetType() == dialogType);

    public bool TryGetDialog<T>([NotNullWhen(true)] out T? dialog)
        where T : DialogView => (dialog = GetDialog(typeof(T)) as T) is not null;

    public void ChangeRenderMode(CanvasMode mode) => RenderModeChanged?.Invoke(mode);

    /// <summary>Escape does what the top dialog's close button does; a dialog without one waits for its choice.</summary>
    private void CloseTopOnEscape()
    {
        if (Input.WasPressed(Key.Escape) && _activeDialogs.Count > 0 && _activeDialogs[^1]._closeButton is { } close)
            close.Click();
    }

    private async Task Open(Type dialogType, DialogArgs? args)
    {
        var scene = Scenes.Active;
        DialogView? template;
        _raycastLocker.SetActive(true);
        try
        {
            template = await Assets.LoadAsync<DialogView>(config.DefaultResources + dialogType.Name);
        }
        finally
        {
            _raycastLocker.SetActive(false);
        }

        if (template is null)
            throw new InvalidOperationException(
                "You try to instantiate dialog that has no instance or contains name not equal to its type"
            );

        // Asked for in a scene's last frame: whatever it is about has gone with that scene.
        if (Scenes.Active != scene)
            return;

        var view = template.Instantiate(dialogsParent);
        view.SetArgs(args);
        view.AddShownHandler(OnShown).AddHiddenHandler(OnHidden);
        view.SetParent(dialogsParent);
        view.Show();
    }

    private void OnShown(DialogView view)
    {
        if (_activeDialogs.Contains(view))
            return;
        _activeDialogs.Add(view);
        OnCountChanged?.Invoke(_activeDialogs.Count);
        DialogShown?.Invoke(view.GetType());
    }

    // Once for each view: a second announcement would release a pause that somebody else holds.
    private void OnHidden(DialogView view)
    {
        if (!_activeDialogs.Remove(view))
            return;
        OnCountChanged?.Invoke(_activeDialogs.Count);
        DialogHide?.Invoke(view.GetType());
    }
}
