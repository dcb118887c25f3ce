/*
 * Prepares the behaviour tree of a quest giver: Initialize registers its conditions, actions and
 * two standing places, then runs it. The tree decides what happens when, so the strings here must
 * match the names it uses. Offering, waiting and paying each have a list that joins the quest step
 * with the icon or task panel to change. The owner has to call Initialize with both points, since
 * enabling the component does nothing before that.
 */
namespace Brinefall.Game.Npc;

/// <summary>The character who offers basement quests and pays for them.</summary>
public sealed class NpcBasementQuestGiver : Component
{
    internal ComponentContainerLinker _componentContainerLinker = null!;
    internal BasementQuestCurrentStatusCondition _completedBasementQuestCurrentStatusCondition = null!;
    internal BasementQuestCurrentStatusCondition _precessingBasementQuestCurrentStatusCondition = null!;
    internal PlayerIsNearbyCondition _playerIsNearbyCondition = null!;
    internal BasementQuestDataIsNotValid _basementQuestDataIsNotIsNotValid = new();
    internal CanGiveBasementQuest _canGiveBasementQuest = null!;
    internal GiveRewardFromBasementQuest _giveRewardFromBasementQuest = new();
    internal AwaitCompleteBasementQuest _awaitCompleteBasementQuest = new();
    internal GiveQuest _giveQuest = new();
    internal ChangeSpriteRendererIcon _giveQuestIcon = null!;
    internal ChangeSpriteRendererIcon _waitEndQuestIcon = null!;
    internal AnimateObjectScale _showTaskInfo = null!;
    internal AnimateObjectScale _hideTaskInfo = null!;
    internal BehaviourTree _behaviorTree = null!;
    internal NpcMovement _npcMovement = null!;

    private bool _isInitialized;

    public ComponentContainer ComponentContainer => _componentContainerLinker.ComponentsContainer;

    public void Initialize(Node questPoint, Node noQuestPoint)
    {
        _componentContainerLinker.Init();
        // The container must be initialised by the linker before the tree can be added to it.
        ComponentContainer.AddComponent(_behaviorTree);

        var tree = _behaviorTree;
        tree.InitVariable("_movementType", _npcMovement);
        tree.InitVariable("_transform", Node);
        tree.RegisterConditions(
            "_questCompletedConditions",
            _completedBasementQuestCurrentStatusCondition,
            _playerIsNearbyCondition
        );
        tree.RegisterConditions("_canMoveToQuestPoint", _basementQuestDataIsNotIsNotValid);
        tree.RegisterConditions("_questInProcessConditions", _precessingBasementQuestCurrentStatusCondition);
        tree.RegisterConditions("_canGiveQuestConditions", _canGiveBasementQuest, _playerIsNearbyCondition);
        // The icon and panel objects are shared between these lists: giving a quest switches to
        // the waiting icon, and paying switches back and hides the panel.
        tree.RegisterActions("_giveRewardActions", _giveRewardFromBasementQuest, _giveQuestIcon, _hideTaskInfo);
        tree.RegisterActions("_waitEndQuestActions", _awaitCompleteBasementQuest, _waitEndQuestIcon, _showTaskInfo);
        tree.RegisterActions("_giveQuestActions", _giveQuest, _waitEndQuestIcon);
        tree.RegisterActions("_onQuestPointActions", _giveQuestIcon, _showTaskInfo);
        // Both places are set before Run, so the tree knows them from its first tick.
        tree.InitVariable("_questPoint", questPoint);
        tree.InitVariable("_noQuestPoint", noQuestPoint);
        tree.Run();
        _isInitialized = true;
    }

    protected override void OnEnable()
    {
        // Skips an enabling that comes before Initialize, when the tree has no variables or lists
        // yet. After that, each enabling runs the tree again.
        if (_isInitialized)
            _behaviorTree.Run();
    }
}
