/*
 * Turns an enemy's death and its lost health into loot, through actions that start their drops
 * without waiting for them and report success at once. The death action does all its work in one
 * pass. The damage action remembers a health baseline between runs, so the same instance has to be
 * kept for an enemy.
 */
namespace Brinefall.Game.Npc;

/// <summary>An enemy's death: it falls, lets go of its weapons and scatters its loot. To be run once.</summary>
public sealed class EnemyDieGameAction(Enemy enemy) : IGameAction
{
    public TreeStatus ExecuteAction()
    {
        var body = enemy.EnemyComponents;
        if (!enemy.ToTarget.IsNearZero)
            enemy.Node.Forward = enemy.ToTarget.Normalized;
        body.Animation.ResetTriggers();
        body.Animation.SetTrigger("Die");
        body.Hitbox.Disable();
        enemy.Node.Require<CapsuleCollider>().Enabled = false;

        enemy.StopCurrentAttack();
        enemy.EnemyWeaponLeftHand.Drop(body.Animation.Animator.Node, RandomToss());
        enemy.EnemyWeaponRightHand.Drop(body.Animation.Animator.Node, RandomToss());
        LootDrop
            .DropLoot(enemy.EnemyCharacterSetup.DropListSetup, enemy.Node, enemy.Target.Node, enemy.EnemyKey)
            .Forget();
        return TreeStatus.Success;
    }

    private static Vector3 RandomToss() => new(Rng.Range(-1f, 1f), Rng.Value, Rng.Range(-1f, 1f));
}

/// <summary>Sheds loot for every so much health that the enemy has lost; small hits add up.</summary>
public sealed class DropResourceGameAction(Enemy enemy) : IGameAction
{
    private double _previousHealth;

    public TreeStatus ExecuteAction()
    {
        var list = enemy.EnemyCharacterSetup.WhenTakeDamageDropListSetup;
        // A threshold of zero or less turns these drops off, and never reaches the division below.
        if (list.ReceiveDamageToTryDropping <= 0)
            return TreeStatus.Success;

        // Healing lifts the baseline, as does a first run on a living enemy, which thus drops
        // nothing. If health is already gone by then, the loss is measured from the default
        // health.
        if (enemy.CurrentHealth > _previousHealth)
            _previousHealth = enemy.CurrentHealth;
        else if (_previousHealth == 0)
            _previousHealth = enemy.DefaultHealth();

        // The cast cuts the fraction: falling from 100 to 75 with a threshold of 10 gives 2 drops.
        var drops = (int)((_previousHealth - enemy.CurrentHealth) / list.ReceiveDamageToTryDropping);
        // The baseline stays put until something drops, so hits of 4, 4 and 4 against a threshold
        // of 10 give one drop at the third.
        if (drops > 0)
            _previousHealth = enemy.CurrentHealth;
        for (; drops > 0; drops--)
            LootDrop.DropLoot(list, enemy.Node, enemy.Target.Node).Forget();
        return TreeStatus.Success;
    }
}
