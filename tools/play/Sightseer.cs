/*
 * Clicks one button after another through Body, and after each click that succeeds waits a second
 * and closes what is open before going on to the next. The storage comes last, as he must walk to
 * it before its upgrade button is looked for.
 */
namespace Brinefall.Tools;

/// <summary>Opens, through the pointer, the harbour's dialogs that the chain never needs, and closes them again.</summary>
internal sealed class Sightseer(Body body)
{
    private const float LookSeconds = 1;

    public void LookAround()
    {
        Open(Scenes.Find<InventoryBtn>()?._button);
        Open(Scenes.Find<SettingsBtn>()?._button);
        Open(Scenes.Find<DebugButton>()?._button);
        if (Body.Nearest<StorageView>() is { } storage)
        {
            body.Doing = "looking at the storage's upgrades";
            body.Enter(storage._playerDetector.Node);
            body.Wait(LookSeconds, () => Scenes.Find<GetterMachineUpgradeButton>() is not null);
            Open(Scenes.Find<GetterMachineUpgradeButton>()?._button);
        }
    }

    private void Open(UiControl? button)
    {
        if (!body.Click(button))
            return;
        body.Wait(LookSeconds);
        CloseAll();
    }

    private void CloseAll()
    {
        // The dialog is looked up afresh each time, so stacked ones can close in turn, and one
        // that stays open costs three clicks, not an endless loop.
        for (var tries = 0; tries < 3 && Scenes.Find<DialogView>() is { } dialog; tries++)
            body.Click(dialog._closeButton);
    }
}
