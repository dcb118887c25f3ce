/*
 * Connects a switch in the settings to a mixer group or to the vibration. The base class calls
 * Initialize on start, and each subclass hands its switch the present state and two actions.
 */
namespace Brinefall.Game.Ui;

/// <summary>Ties a switch to one setting.</summary>
public abstract class SettingToggle : Component
{
    internal SettingsToggleBtn _toggle = null!;

    public abstract void Initialize();

    protected override void OnStart() => Initialize();

    protected void Switch(MixerGroup group)
    {
        var audio = Services.Get<AudioInstaller>().AudioController;
        // The state is read once, here; after the state come the action for on and then the one
        // for off.
        _toggle.Setup(
            audio.IsGroupActive(group),
            () => audio.SetActiveGroup(group, true),
            () => audio.SetActiveGroup(group, false)
        );
    }
}

public sealed class ToggleMusic : SettingToggle
{
    public override void Initialize() => Switch(MixerGroup.CommonMusic);
}

public sealed class ToggleSound : SettingToggle
{
    public override void Initialize() => Switch(MixerGroup.CommonSFX);
}

public sealed class ToggleVibration : SettingToggle
{
    public override void Initialize()
    {
        var vibration = Services.Get<VibrationService>();
        _toggle.Setup(vibration.IsActive(), vibration.ActiveVibrate, vibration.DeActiveVibrate);
    }
}
