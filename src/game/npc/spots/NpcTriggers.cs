namespace Brinefall.Game.Npc;

/// <summary>Tells the chain of tasks that the player has reached a character or a spot.</summary>
public sealed class TutorColliderInteraction : Component, ITriggerEnter
{
    internal EntityType _entityType;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != "Player")
            return;
        Services.Signals.Fire(new TutorPointerColliderSignal { EntityType = _entityType });
        Services.Signals.Fire(new NpcInteractionSignal { EntityType = _entityType });
    }
}

/// <summary>Closes every dialog when the player walks away.</summary>
public sealed class HideAllDialogCollider : Component
{
    internal PlayerDetector _playerDetector = null!;

    protected override void OnEnable() => _playerDetector.PlayerExit += CloseDialogs;

    protected override void OnDisable() => _playerDetector.PlayerExit -= CloseDialogs;

    private static void CloseDialogs() => Services.Dialogs.CloseAllDialogs();
}

/// <summary>Takes a character's world button away when the player walks off.</summary>
public sealed class GetterNpcView : Component
{
    internal PlayerDetector _playerDetector = null!;
    internal UIButtonSpawner? _uiButtonSpawner;

    protected override void OnEnable() => _playerDetector.PlayerExit += RemoveButton;

    protected override void OnDisable() => _playerDetector.PlayerExit -= RemoveButton;

    private void RemoveButton() => _uiButtonSpawner?.Destroy();
}
