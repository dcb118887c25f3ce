namespace Brinefall.Game.Npc;

/// <summary>Casts a special ability, unless one is under way.</summary>
public sealed class UseSpellGameAction(AbilityCaster abilityCaster) : IGameAction
{
    public TreeStatus ExecuteAction()
    {
        if (!abilityCaster.IsAbilityProcessed)
            abilityCaster.UseSpell();
        return TreeStatus.Success;
    }
}

/// <summary>Makes the enemy flinch.</summary>
public sealed class AnimationImpactGameAction(Animator animator) : IGameAction
{
    public TreeStatus ExecuteAction()
    {
        animator.SetTrigger("Impact");
        return TreeStatus.Success;
    }
}

/// <summary>Forgets a flinch that has not been shown yet.</summary>
public sealed class ResetImpactTriggerAction(Animator animator) : IGameAction
{
    public TreeStatus ExecuteAction()
    {
        animator.ResetTrigger("Impact");
        return TreeStatus.Success;
    }
}

/// <summary>Throws the enemy back from its target.</summary>
public sealed class PushEnemyAwayFromTargetGameAction(Enemy enemy) : IGameAction
{
    internal float _time = 0.5f;

    public TreeStatus ExecuteAction()
    {
        var away = -enemy.ToTarget.Flat.Normalized;
        enemy.EnemyComponents.NpcMovement.PushByDirection(away * enemy.EnemyCharacterSetup.ForcePush, _time);
        return TreeStatus.Success;
    }
}

/// <summary>Shows a pooled effect on a node.</summary>
public sealed class PlayVFXGameAction(ParticleEmitter effect, Node effectParent, Vector3 effectScale) : IGameAction
{
    public TreeStatus ExecuteAction()
    {
        Pool.Spawn(effect, effectParent).Node.LocalScale = effectScale;
        return TreeStatus.Success;
    }
}
