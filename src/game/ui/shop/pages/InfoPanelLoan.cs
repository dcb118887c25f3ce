namespace Brinefall.Game.Ui;

/// <summary>Brings the HUD's counters in front of a dialog, and puts them back when disposed.</summary>
internal sealed class InfoPanelLoan : IDisposable
{
    public const string Tag = "InfoPanel";

    private readonly Node? _home;
    private Node? _panel = Scenes.FindByTag(Tag);

    public InfoPanelLoan(Node dialogParent)
    {
        _home = _panel?.Parent;
        _panel?.SetParent(dialogParent, keepWorldPose: false);
    }

    public void Dispose()
    {
        // Dialogs outlive scenes, and the counters of a scene that has gone must go too.
        if (_home.Exists())
            _panel?.SetParent(_home, keepWorldPose: false);
        else
            _panel?.Destroy();

        _panel = null;
    }
}
