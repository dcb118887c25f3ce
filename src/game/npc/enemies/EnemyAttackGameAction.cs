namespace Brinefall.Game.Npc;

/// <summary>An enemy's basic attack: it casts the attacks of a chain in turn, rests, and goes on to the next chain.</summary>
public sealed class EnemyAttackGameAction(
    Enemy enemy,
    NeedStayAfkBehaviorTreeEventSender needStayAfkBehaviorTreeEventSender
) : IGameAction
{
    // Two states, so that one attack can fade into the next.
    private static readonly string[] AttackStateNames = ["Attack", "Attack2"];

    private int _previousIndex;
    private int _previousChainIndex;
    private int _previousAttackStateNameIndex;
    private Ability? _currentUsedAttackAbility;
    private Node? _castPoint;
    private bool _needCastNewSpell;
    private bool _isListening;

    private AbilityCaster Caster => enemy.AbilityCaster;
    private AbilityEventListener Listener => Caster._abilityEventListener;

    public void OnStart()
    {
        // Not done at construction: the action is copied from a template, and subscriptions are not.
        if (!_isListening)
        {
            _isListening = true;
            enemy.Dead += OnEnemyDead;
            Caster.StartCastSpell += OnAbilityStartCastSpell;
        }

        _castPoint ??= Node.Create("CastPoint");
        Caster.BlockCast();
    }

    public TreeStatus ExecuteAction()
    {
        var chains = enemy.EnemyCharacterSetup.MoveSetSetup.AbilityChains;
        if (Caster.IsAbilityProcessed || chains.Count == 0)
        {
            OnAbilityStartCastSpell();
            return TreeStatus.Success;
        }

        enemy.EnemyComponents.NpcMovement.Move(Vector3.Zero);
        if (!_needCastNewSpell && _currentUsedAttackAbility is { IsCasted: true })
            return TreeStatus.Running;

        Listener.AbilityEnded -= OnAbilityEnded;
        var chain = chains[_previousChainIndex];
        if (_currentUsedAttackAbility is null || _previousIndex < chain.AbilitySetups.Count)
        {
            Cast(chain.AbilitySetups[_previousIndex++]);
            return TreeStatus.Running;
        }

        (_currentUsedAttackAbility, _previousIndex) = (null, 0);
        _previousChainIndex = (_previousChainIndex + 1) % chains.Count;
        needStayAfkBehaviorTreeEventSender.SendEvent(chain.AfkTimeAfterChain);
        Caster.UnBlockCast();
        return TreeStatus.Success;
    }

    private void Cast(AttackAbilitySetup setup)
    {
        var stateName = AttackStateNames[_previousAttackStateNameIndex];
        _previousAttackStateNameIndex = (_previousAttackStateNameIndex + 1) % AttackStateNames.Length;

        _currentUsedAttackAbility = new(new(Listener, enemy.EnemyComponents.Animation.Animator, setup), stateName);
        enemy.ComponentContainer.AddOrGetComponent<AbilityUseData>().CurrentAbility = _currentUsedAttackAbility;
        (_castPoint!.Position, _castPoint.Rotation) = (enemy.Node.Position, enemy.Node.Rotation);
        _currentUsedAttackAbility.CastSpell(_castPoint, enemy);
        _needCastNewSpell = false;
        enemy.UpdateDamage(setup.AbilityDataSetup.Damage);
        Listener.AbilityEnded += OnAbilityEnded;
    }

    // The end of the ability that cut in is still heard, and rests the enemy as the stopped attack would have.
    private void OnAbilityStartCastSpell()
    {
        Caster.UnBlockCast();
        if (_currentUsedAttackAbility is { IsCasted: true } attack)
            attack.StopCast();
    }

    private void OnAbilityEnded()
    {
        Listener.AbilityEnded -= OnAbilityEnded;
        if (_currentUsedAttackAbility?.AbilitySetup.AbilityDataSetup.AfkTimeAfterAbility is > 0 and var rest)
            needStayAfkBehaviorTreeEventSender.SendEvent(rest);
        _needCastNewSpell = true;
    }

    private void OnEnemyDead(IDying dead) => OnAbilityEnded();
}
