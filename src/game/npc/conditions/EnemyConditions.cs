namespace Brinefall.Game.Npc;

/// <summary>Holds while a caster has an ability ready.</summary>
public sealed class AbilityCasterCanUseAbilityCondition(AbilityCaster abilityCaster) : IGameCondition
{
    internal AbilityCaster _abilityCaster = abilityCaster;

    public TreeStatus GetConditionStatus() => TreeStatus.From(_abilityCaster.CanUseAbility());
}

/// <summary>Holds while a caster is in the middle of an ability.</summary>
public sealed class AbilityProcessingCondition(AbilityCaster abilityCaster) : IGameCondition
{
    internal AbilityCaster _abilityCaster = abilityCaster;

    public TreeStatus GetConditionStatus() => TreeStatus.From(_abilityCaster.IsAbilityProcessed);
}

/// <summary>Holds while an enemy can hit its target, and until an attack that it has begun is over.</summary>
public sealed class EnemyCanAttackCondition : IGameCondition
{
    internal Enemy _enemy = null!;
    internal LayerMask _layersObstacles;

    private bool IsInReach =>
        Reach.IsClear(_enemy.Node, _enemy.Target.Node, _enemy.EnemyCharacterSetup.AttackRadius, _layersObstacles);

    private bool IsMidAttack =>
        _enemy.ComponentContainer.AddOrGetComponent<AbilityUseData>().CurrentAbility is { IsCasted: true };

    public TreeStatus GetConditionStatus() =>
        TreeStatus.From(!_enemy.AbilityCaster.IsAbilityProcessed && (IsInReach || IsMidAttack));
}

/// <summary>Holds while an enemy sees its target.</summary>
public sealed class EnemyCanSeeFOVCondition : IGameCondition
{
    internal Enemy _enemy = null!;
    internal LayerMask _layersObstacles;

    private readonly FieldOfViewChecker _fieldOfViewChecker = new();

    public TreeStatus GetConditionStatus()
    {
        var setup = _enemy.EnemyCharacterSetup;
        return TreeStatus.From(
            _fieldOfViewChecker.Check(
                _enemy.Node,
                _enemy.Target.Node,
                _layersObstacles,
                setup.DetectRadius,
                setup.ViewAngle
            )
        );
    }
}

/// <summary>Holds once an enemy has strayed further from its spawn point than it may chase.</summary>
public sealed class EnemyIsMaxChaseDistance : IGameCondition
{
    internal Enemy _enemy = null!;

    public TreeStatus GetConditionStatus() =>
        TreeStatus.From(
            Vector3.Distance(_enemy.EnemySpawnPoint.Position, _enemy.Node.Position)
                > _enemy.EnemyCharacterSetup.MaxChaseDistance
        );
}

/// <summary>Holds once a character is dead.</summary>
public sealed class IsDeathCondition : IGameCondition
{
    internal DyingLinker _dying = null!;

    public TreeStatus GetConditionStatus() => TreeStatus.From(_dying.Value.IsDead);
}

/// <summary>Holds while a cannon has a target.</summary>
public sealed class SelectedDamageableTargetIsNotNullCondition : IGameCondition
{
    internal DamageableSelector _damageableSelector = null!;

    public TreeStatus GetConditionStatus() => TreeStatus.From(_damageableSelector.SelectedDamageable.Exists());
}
