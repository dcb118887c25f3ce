namespace Brinefall.Game.Combat;

/// <summary>The events that every ability's clip carries, in the order in which they come.</summary>
public static class AbilityEventNames
{
    public const string PreparationStartEventName = "PreparationStart";
    public const string PreparationEndEventName = "PreparationEnd";
    public const string AbilityStartEventName = "AbilityStart";
    public const string AbilityEndEventName = "AbilityEnd";
}

/// <summary>The events between which a swung weapon hurts.</summary>
public static class AttackEventNames
{
    public const string AttackEnableName = "Enable";
    public const string AttackDisableName = "Disable";
}

/// <summary>The hand whose weapon a clip's event means.</summary>
public enum AttackHand
{
    Left = 0,
    Right = 1,
    Both = 2,
}

/// <summary>Passes the events of an ability's clip on to whatever is casting it.</summary>
public sealed class AbilityEventListener : Component
{
    internal SoundType _soundType = SoundType.Whoosh;

    public event Action? PreparationStarted;
    public event Action? PreparationEnded;
    public event Action? AbilityStarted;
    public event Action? AbilityEnded;

    public void PreparationStart() => PreparationStarted?.Invoke();

    public void PreparationEnd() => PreparationEnded?.Invoke();

    public void AbilityStart()
    {
        Services.Sounds.PlaySoundByType(_soundType);
        AbilityStarted?.Invoke();
    }

    public void AbilityEnd() => AbilityEnded?.Invoke();
}

/// <summary>Tells a summoned thing that its clip is over.</summary>
public sealed class AbilityAnimationEventListener : Component
{
    public event Action? AbilityDestroyEvent;

    public void DestroyAnimation() => AbilityDestroyEvent?.Invoke();
}

/// <summary>Passes on the events that open and close a weapon's swing.</summary>
public sealed class AttackAnimationEventListener : Component
{
    public event Action<AttackHand>? AttackStarted;
    public event Action<AttackHand>? AttackEnded;

    public void Enable(AttackHand attackHandIndex) => AttackStarted?.Invoke(attackHandIndex);

    public void Disable(AttackHand attackHandIndex) => AttackEnded?.Invoke(attackHandIndex);

    public void DisableEquipment() => Services.Get<Player>().EquipmentHandler.SetShovelActive(false);
}

/// <summary>Passes on the moment at which a worker's tool strikes.</summary>
public sealed class InteractAnimationEventListener : Component
{
    public event Action? Interacted;

    public void Interact() => Interacted?.Invoke();
}

/// <summary>Passes on the shot of a cannon's clip, and the end of its recoil.</summary>
public sealed class ShootAnimationEventListener : Component
{
    public event Action? Shooting;
    public event Action? ShootingEnded;

    public void Shoot() => Shooting?.Invoke();

    public void ShootEnd() => ShootingEnded?.Invoke();
}
