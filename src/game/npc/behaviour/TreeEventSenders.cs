/*
 * Forwards a character's events to its behaviour tree as named events with one value. Both
 * components subscribe while enabled and unsubscribe when disabled, so enabling one again doesn't
 * double its handler. The tree has to listen under the constant names, and gets a float for the
 * rest and a double for the damage.
 */
namespace Brinefall.Game.Npc;

/// <summary>Tells a tree how long its character rests after an ability.</summary>
public sealed class NeedStayAfkBehaviorTreeEventSender : Component
{
    public const string NeedStayAfkEventName = "NeedStayAfk";

    internal BehaviourTree _behaviorTree = null!;
    internal AbilityCaster _abilityCaster = null!;

    public void SendEvent(float afkTime)
    {
        // A rest of 0 is not sent at all, while 1.5 reaches the tree as 1.5.
        if (afkTime != 0)
            _behaviorTree.Send(NeedStayAfkEventName, afkTime);
    }

    protected override void OnEnable() => _abilityCaster.AbilityEnded += OnAbilityEnded;

    protected override void OnDisable() => _abilityCaster.AbilityEnded -= OnAbilityEnded;

    /// <summary>
    /// A null ability becomes a rest of 0, which SendEvent drops.
    /// </summary>
    private void OnAbilityEnded(Ability? ability) =>
        SendEvent(ability?.AbilitySetup.AbilityDataSetup.AfkTimeAfterAbility ?? 0);
}

/// <summary>Tells a tree that its character was hurt.</summary>
public sealed class ReceivedDamageBehaviorTreeEventSender : Component
{
    public const string ReceivedDamageEventName = "ReceivedDamage";

    internal BehaviourTree _behaviorTree = null!;
    internal IDamageable _eventSender = null!;

    protected override void OnEnable() => _eventSender.ReceivedDamage += SendEvent;

    protected override void OnDisable() => _eventSender.ReceivedDamage -= SendEvent;

    private void SendEvent(double damage) => _behaviorTree.Send(ReceivedDamageEventName, damage);
}
