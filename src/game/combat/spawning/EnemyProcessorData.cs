/*
 * Measures how long an enemy has gone without damage and calls the supplied heal when the wait is
 * over. Hits move LastEnemyTakeDamage forward, and a routine on the spawner compares it with the
 * clock each frame. Death, or the spawner calling ProcessOnDead itself, drops both handlers and
 * stops that routine.
 */
namespace Brinefall.Game.Combat;

/// <summary>Watches one spawned enemy for as long as it lives, and heals it whenever it has been left alone.</summary>
internal sealed class EnemyProcessorData<TEnemy>
    where TEnemy : Component, IDamageable, IDying
{
    private readonly Routine _healCheck;

    public EnemyProcessorData(Component spawner, TEnemy enemy, float secondsToHeal, Action heal)
    {
        Enemy = enemy;
        enemy.ReceivedDamage += ProcessOnReceiveDamage;
        enemy.Dead += ProcessOnDead;
        _healCheck = spawner.StartRoutine(HealWhenLeftAlone(secondsToHeal, heal));
    }

    public TEnemy Enemy { get; }
    public float LastEnemyTakeDamage { get; private set; } = Time.Now;
    public bool IsWatching => _healCheck.IsRunning;

    public void ProcessOnDead(IDying enemy)
    {
        Enemy.ReceivedDamage -= ProcessOnReceiveDamage;
        Enemy.Dead -= ProcessOnDead;
        _healCheck.Stop();
    }

    private void ProcessOnReceiveDamage(double damage) => LastEnemyTakeDamage = Time.Now;

    private IEnumerable<Wait> HealWhenLeftAlone(float seconds, Action heal)
    {
        while (Enemy.Exists())
        {
            if (Time.Now - LastEnemyTakeDamage >= seconds)
            {
                heal();
                // Without this the heal would repeat every frame; at 20 seconds with no hits it
                // comes near 20, 40 and 60.
                LastEnemyTakeDamage = Time.Now;
            }

            yield return Wait.Frame;
        }
    }
}
