namespace Brinefall.Game;

/// <summary>Something that can drop out of the player's reach for good.</summary>
public interface IDeactivatable
{
    event Action<IDeactivatable>? Deactivated;

    bool IsDeactivated { get; }

    void Deactivate() { }
}

/// <summary>Something the player acts on while it has the highest priority in reach.</summary>
public interface IInteractable : IDeactivatable
{
    bool IsInteractionAvailable { get; }

    void Interact(Player player);

    void StopInteract() { }
}

/// <summary>A zone that reports when the player starts and stops using it.</summary>
public interface IInteractionZone
{
    event Action? InteractionStarted;

    event Action? InteractionFinished;
}

/// <summary>A piece that an item collector picks up.</summary>
public interface ICollectable
{
    DropItemSetup Setup { get; }

    double Cost { get; }

    bool CanApplyPerk { get; }
}

/// <summary>A state of the player's state machine.</summary>
public interface IState
{
    void Enter(PlayerStateMachine stateMachine);

    void Update() { }

    void Exit() { }
}

/// <summary>A hand tool or weapon, whose level is kept in the hand-equipment model.</summary>
public interface IEquipment
{
    ItemName ItemName { get; }

    int ItemLvl { get; }

    /// <summary>The animator parameter that swings it.</summary>
    string NeedAnimation { get; }

    bool IsEquipped { get; }

    float Damage { get; }

    void Init(HandEquipmentModel handEquipmentModel);

    void SetNewLVL(int newLvl);

    void Show();

    void Hide();

    void Enable();

    void Disable();

    void Equip();

    void UnEquip();
}
