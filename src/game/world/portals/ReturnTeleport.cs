/*
 * The button passes the present scene and position to the executor, which saves them, fades out,
 * marks the teleport active and loads the destination. There the end point finds the mark, places
 * the player and waits for him to enter its trigger, which sends him to the saved scene. The two
 * ends share nothing but PortalTeleportModel. Button and end point both stay idle until their
 * Initialize is called.
 */
namespace Brinefall.Game.World;

/// <summary>The button that sends the player home, noting the way back. It works once per scene.</summary>
public sealed class PortalTeleportButton : Component
{
    internal UiButton _buttonForTeleport = null!;
    internal SceneName _nextSceneName = SceneName.City_Preview;

    public void Initialize() => _buttonForTeleport.Clicked += Teleport;

    protected override void OnDestroy() => _buttonForTeleport.Clicked -= Teleport;

    private void Teleport()
    {
        // Comes first, because another click during the fade would start a second teleport.
        _buttonForTeleport.Clicked -= Teleport;
        var player = Services.Get<Player>();
        Travel.Halt(player);
        var wayBack = new PortalTeleportData(Services.Data.SceneModel.Get(), player.Node.Position);
        Services.Get<PortalTeleportExecutor>().UsePortalTeleportByData(wayBack, _nextSceneName);
    }
}

/// <summary>Saves the way back, then fades to another scene.</summary>
public sealed class PortalTeleportExecutor(ProjectDatasContainer projectDatasContainer, UIFader uiFader)
{
    public void UsePortalTeleportByData(PortalTeleportData portalTeleportData, SceneName nextSceneName) =>
        Teleport(portalTeleportData, nextSceneName).Forget();

    private async Task Teleport(PortalTeleportData wayBack, SceneName destination)
    {
        // Awaited before the save and the fade, so a failure here leaves the teleport model as it
        // was.
        var scenes = await SceneFactorySetup.GetInstanceAsync();
        projectDatasContainer.PortalTeleportModel.SaveTeleportData(wayBack);
        uiFader.FadeIn(
            Travel.FadeInAnimationDuration,
            () =>
            {
                // Set only once the screen has faded, just before the load, so that the end point
                // in the next scene finds it.
                projectDatasContainer.PortalTeleportModel.ActivateTeleport();
                new SceneLoader().LoadScene(scenes.GetFactoryValue(destination), () => scenes.Release());
            }
        );
    }
}

/// <summary>Where a teleported player arrives, and the trigger that sends him back.</summary>
public sealed class PortalTeleportEndPoint : Component
{
    internal Node _visualObject = null!;

    /// <summary>Must lie outside the trigger.</summary>
    internal Node _playerPosition = null!;
    internal Collider _colliderToChangeScene = null!;

    private static PortalTeleportModel Model => Services.Data.PortalTeleportModel;

    public void Initialize()
    {
        _visualObject.SetActive(Model.IsTeleportActive());
        if (!Model.IsTeleportActive())
            return;
        // The player is moved before the trigger is listened to, so that his arrival is not taken
        // for a wish to go back.
        Services.Get<Player>().SetPosition(_playerPosition.Position);
        _colliderToChangeScene.TriggerEntered += SendBack;
    }

    protected override void OnDestroy() => _colliderToChangeScene.TriggerEntered -= SendBack;

    private void SendBack(Collider other)
    {
        if (!other.Node.TryGet<Player>(out var player))
            return;
        _colliderToChangeScene.TriggerEntered -= SendBack;
        // The scene is read from the model now, while the mark is cleared only after the fade.
        Travel.To(Model.GetTeleportData().PortalSceneName, player, faded: Model.DeactivateTeleport);
    }
}
