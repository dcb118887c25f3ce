/*
 * Turns the player's presence in a sphere into a steady change of an enemy's health. Entering and
 * leaving set a flag and the effect's colour together, and each frame reads the flag to choose
 * damage or healing. The enemy's death switches the collider and the effect off and clears the
 * flag; the next enabling switches both on again.
 */
namespace Brinefall.Game.Combat;

/// <summary>The zone around a catch enemy: it drains the enemy while the player is inside, and heals it otherwise.</summary>
public sealed class EnemyCatchLogic : Component, ITriggerEnter, ITriggerExit
{
    internal Enemy _enemy = null!;
    internal VFXType _vfxType;
    internal float _healthDamagePerSecond = 1;
    internal float _healPerSecond = 1;
    internal Color _colorDamage = Color.Red;
    internal Color _colorHeal = Color.Green;
    internal SphereCollider _sphereCollider = null!;

    private ParticleEmitter? _spawnedVFX;
    private bool _needStartCatch;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer())
            return;

        Services.Get<VibrationService>().Vibrate();
        SetCatching(true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.IsPlayer())
            SetCatching(false);
    }

    protected override void OnEnable()
    {
        _sphereCollider.Enabled = true;
        // Spawned once and reused at later enablings. It must come before the colouring, which
        // walks the emitters under this node.
        _spawnedVFX ??= Services.Get<VFXFactory>().SpawnFactoryItem(_vfxType, Node);
        _spawnedVFX?.Node.LocalScale = new(_sphereCollider.Radius);
        _spawnedVFX?.Play();
        SetColor(_colorHeal);
        _enemy.Dead += OnEnemyDead;
    }

    protected override void OnDisable() => _enemy.Dead -= OnEnemyDead;

    protected override void OnUpdate()
    {
        // Death clears the flag, so without this check the dead enemy would be healed.
        if (_enemy.IsDead)
            return;

        // Rates are per second: a rate of 1 and a frame of 0.02 s pass on 0.02.
        if (_needStartCatch)
            _enemy.TakeDamage(_healthDamagePerSecond * Time.Delta);
        else
            _enemy.ReceiveHeal(_healPerSecond * Time.Delta);
    }

    private void OnEnemyDead(IDying enemy)
    {
        _sphereCollider.Enabled = false;
        _spawnedVFX?.Stop();
        _needStartCatch = false;
    }

    private void SetCatching(bool catching)
    {
        SetColor(catching ? _colorDamage : _colorHeal);
        _needStartCatch = catching;
    }

    private void SetColor(Color color)
    {
        // With no effect the loop runs over an empty list. Each emitter keeps its own alpha.
        foreach (var emitter in _spawnedVFX?.Node.GetAllInChildren<ParticleEmitter>() ?? [])
        {
            // Black is the outline, which keeps its colour.
            if (emitter.StartColor != Color.Black)
                emitter.StartColor = color.WithAlpha(emitter.StartColor.A);
        }
    }
}
