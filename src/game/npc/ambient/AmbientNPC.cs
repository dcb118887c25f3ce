/*
 * Switches a villager between standing poses and a behaviour tree. The owner picks a pose, and
 * WaitForBuildBuilding also listens for finished buildings. When the awaited one is reported,
 * DefrostedBehavior starts the tree and the subscription ends; DefrostedBehavior can also be
 * called directly.
 */
namespace Brinefall.Game.Npc;

/// <summary>A villager who stands frozen or at work, until a rescue or a finished building sets them walking.</summary>
public sealed class AmbientNPC : Component
{
    internal EntityType _targetEntityOnBuild;
    internal BehaviourTree _behaviorTree = null!;
    internal AmbientNPCAnimation _animation = null!;
    internal NavAgent _agent = null!;
    internal NavMeshMovement _movement = null!;

    /// <summary>
    /// Null means not subscribed, which SubscribeToBuildEvent relies on.
    /// </summary>
    private IDisposable? _buildEvent;

    public void SetupFrozenBehaviour() => _animation.PlayFrozenIdle();

    public void SetupWorkerBehaviour() => _animation.PlayWorkerIdle();

    public void WaitForBuildBuilding()
    {
        SubscribeToBuildEvent();
        _agent.Enabled = true;
        _animation.PlayWorkerIdle();
    }

    public void DefrostedBehavior()
    {
        // The tree gets its movement before it runs, so its first tasks can already use it.
        InitVariable<SharedEnemyMovement, IMovement>("_movement", _movement);
        // Repeated here because a direct call may not have passed through WaitForBuildBuilding.
        _agent.Enabled = true;
        _behaviorTree.Run();
    }

    /// <summary>
    /// A second call while subscribed does nothing, so one signal cannot start the tree twice.
    /// </summary>
    public void SubscribeToBuildEvent() =>
        _buildEvent ??= Services.Signals.Subscribe<BuildingConstruction>(OnSomeBuildComplete).AddTo(this);

    public void UsSubscribeEvents()
    {
        _buildEvent?.Dispose();
        // Disposing alone would leave the field filled, and a later SubscribeToBuildEvent would
        // then do nothing.
        _buildEvent = null;
    }

    public void OnSomeBuildComplete(BuildingConstruction signal)
    {
        if (signal._id != _targetEntityOnBuild)
            return;
        DefrostedBehavior();
        // Later signals for the same building, such as one with a higher lvl, no longer restart
        // the tree.
        UsSubscribeEvents();
    }

    public void InitVariable<TShared, TValue>(string nameVariable, TValue value)
        where TShared : TreeVariable<TValue> => _behaviorTree.InitVariable<TShared, TValue>(nameVariable, value);
}

/// <summary>The poses in which a villager stands still.</summary>
public sealed class AmbientNPCAnimation : Component
{
    private static readonly int _frozenIdleHash = Animator.Hash("Idle Frozen");
    private static readonly int _workerIdleHash = Animator.Hash("Idle Worker");

    internal Animator _animator = null!;

    public void PlayFrozenIdle() => _animator.Play(_frozenIdleHash, layer: 0);

    public void PlayWorkerIdle() => _animator.Play(_workerIdleHash);

    /// <summary>Villagers have no pose of their own for this.</summary>
    public void PlayRejoicesRevival() { }

    /// <inheritdoc cref="PlayRejoicesRevival"/>
    public void Interact() { }

    public void Reset() => _animator = Node.Require<Animator>();
}
