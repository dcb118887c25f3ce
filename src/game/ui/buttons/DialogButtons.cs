/*
 * Each button answers a click by asking the dialog service for one dialog type; the sell button
 * plays a sound first.
 */
namespace Brinefall.Game.Ui;

/// <summary>Opens the sell dialog.</summary>
public sealed class SellDialogBtn : Button
{
    protected override void OnButtonClick()
    {
        Services.Sounds.PlaySoundByType(SoundType.UIDialogClose);
        Services.Dialogs.CallDialog(typeof(SellDialog));
    }
}

/// <summary>Opens the settings.</summary>
public sealed class SettingsBtn : Button
{
    protected override void OnButtonClick() => Services.Dialogs.CallDialog(typeof(SettingsDialog));
}
