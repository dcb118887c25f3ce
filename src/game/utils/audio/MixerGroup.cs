namespace Brinefall.Game.Utils;

/// <summary>The mixer's groups. Each name is also the name of that group's volume parameter.</summary>
public enum MixerGroup
{
    CommonMusic,
    Music,
    CommonSFX,
    SFX,
    DialogSounds,
    UI,

    /// <summary>Sounds in this group duck all the others for a moment.</summary>
    SideChange,
    Master,
}
