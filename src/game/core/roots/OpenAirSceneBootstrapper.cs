namespace Brinefall.Game;

/// <summary>The root of a scene in which the player is placed from the start, and music plays.</summary>
public abstract class OpenAirSceneBootstrapper : PlayableSceneBootstrapper
{
    internal Player _player = null!;
    internal BackgroundMusicFactory _backgroundMusicFactory = null!;

    private BackgroundMusicHandler? _music;

    protected override void Bootstrap()
    {
        base.Bootstrap();
        ServiceLocator.Global.Rebind(typeof(Player), _player);
        _player.Init();
        _music = new BackgroundMusicHandler(_backgroundMusicFactory);
        RegisterSceneServices(_music);
        InitializeScene();

        _music.PlayBackGroundMusic();
        var mixer = Services.Get<AudioInstaller>().AudioController;
        mixer.SetActiveGroup(MixerGroup.CommonSFX, mixer.IsGroupActive(MixerGroup.CommonSFX));
    }

    protected override void OnDestroy()
    {
        _music?.StopBackGroundMusic();
        base.OnDestroy();
    }

    /// <summary>Registers the scene's services in the scene's own order.</summary>
    protected abstract void RegisterSceneServices(BackgroundMusicHandler music);

    /// <summary>Starts the scene's own controllers, and with them the player's views.</summary>
    protected abstract void InitializeScene();
}

/// <summary>The root of a proving ground, which has only the way home.</summary>
public sealed class ProvingGroundBootstrapper : OpenAirSceneBootstrapper
{
    internal PortalTeleportButton _portalTeleportButton = null!;

    protected override void RegisterSceneServices(BackgroundMusicHandler music) =>
        Container
            .Register(_canvasLocationController)
            .Register(_backgroundMusicFactory)
            .Register(music)
            .Register(_universalCanvasesContainer);

    protected override void InitializeScene()
    {
        InitializePlayerViews(_player);
        _portalTeleportButton.Initialize();
    }
}
