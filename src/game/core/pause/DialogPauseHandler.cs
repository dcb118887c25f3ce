namespace Brinefall.Game;

/// <summary>The short class name of a dialog view.</summary>
public readonly record struct DialogViewType(string Type);

/// <summary>The dialogs that pause the game.</summary>
public sealed class DialogPauseFactorySetup : LoadableSetup<DialogPauseFactorySetup>, IFactory<bool, Type>
{
    internal List<DialogViewType> _dialogNeedPause = [];

    public bool GetFactoryValue(Type factoryType) => _dialogNeedPause.Contains(new DialogViewType(factoryType.Name));
}

/// <summary>Holds one pause request for each listed dialog on screen.</summary>
public sealed class DialogPauseHandler : IDisposable
{
    private readonly PauseService _pauseService;
    private readonly IDialogService _dialogService;
    private DialogPauseFactorySetup? _dialogPauseFactorySetup;

    public DialogPauseHandler(PauseService pauseService, IDialogService dialogService)
    {
        (_pauseService, _dialogService) = (pauseService, dialogService);
        dialogService.DialogShown += OnShown;
        dialogService.DialogHide += OnHidden;
    }

    public void Dispose()
    {
        _dialogService.DialogShown -= OnShown;
        _dialogService.DialogHide -= OnHidden;
    }

    private void OnShown(Type dialog) => SetPause(dialog, true).Forget();

    private void OnHidden(Type dialog) => SetPause(dialog, false).Forget();

    // The request is made once the list is at hand, which is a frame later when nobody holds it; requests follow
    // one another in the order their loads complete.
    private async Task SetPause(Type dialog, bool isPaused)
    {
        _dialogPauseFactorySetup = await DialogPauseFactorySetup.GetInstanceAsync();
        if (_dialogPauseFactorySetup.GetFactoryValue(dialog))
            _pauseService.SetPause(isPaused);
        _dialogPauseFactorySetup.Release();
    }
}
