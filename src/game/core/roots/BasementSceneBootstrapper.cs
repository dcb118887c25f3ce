/*
 * Registers the shared canvases in Bootstrap, and builds the scene from OnEnable in a task that
 * nobody awaits. That task first makes sure there is a quest with a basement name, then creates
 * the basement and the player, and starts the player's views last.
 */
namespace Brinefall.Game;

/// <summary>The root of the basement, which builds its scenery and its player from the current quest.</summary>
public sealed class BasementSceneBootstrapper : PlayableSceneBootstrapper
{
    public const string AssetPath = "BasementPrefabs/";

    internal Node _basementParent = null!;

    /// <summary>A template.</summary>
    internal Player _player = null!;
    internal Node _playerParent = null!;
    internal VirtualCamera _virtualCamera = null!;

    protected override void Bootstrap()
    {
        base.Bootstrap();
        Container.Register(_universalCanvasesContainer);
    }

    protected override void OnEnable() => Build().Forget();

    private async Task Build()
    {
        var basementService = Services.Get<BasementService>();
        var quest = basementService.QuestTransaction;
        if (
            quest.Status == BasementQuestWorkingStatus.not_installed
            || string.IsNullOrEmpty(quest.GetQuestData()?.GetBasementName())
        )
            await basementService.GenerateQuest();
        // Ends the task if the scene's lifetime ended during the wait, before anything is created
        // in it.
        Lifetime.ThrowIfCancellationRequested();

        // Read from the transaction fetched before the wait, so GenerateQuest has to fill that
        // same object.
        var questData = quest.GetQuestData()!;
        var basement = LoadBasement(questData.GetBasementName());
        var player = _player.Instantiate(_playerParent);
        player.Init();
        basement.Initialize(questData, player);
        player.Node.LocalPosition = Vector3.Zero;
        (_virtualCamera.LookAt, _virtualCamera.Follow) = (player.Node, player.Node);
        // Needs the new player, not the template: skin parts left out of the scene's fields are
        // looked up under its node.
        InitializePlayerViews(player);
    }

    private Basement LoadBasement(string basementName)
    {
        var path = AssetPath + BasementPropertiesConfig.Read().GetPropertiesInstance(basementName).BasementName;
        return Assets.Load<Basement>(path)!.Instantiate(_basementParent);
    }
}
