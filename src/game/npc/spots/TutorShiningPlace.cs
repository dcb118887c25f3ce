/*
 * Spawns a tinted particle effect here while the current sub-task is the starting one, and
 * destroys it once the finishing one is current. The check runs after a short delay from start and
 * again on every TutorRecheck signal, with _spawnedVFX remembering the live effect.
 */
namespace Brinefall.Game.Npc;

/// <summary>Makes a place shine from one task of the chain until another.</summary>
public sealed class TutorShiningPlace : Component
{
    private const float FirstCheckDelay = 1;

    internal SubTaskIdentifier _onStarShining;
    internal SubTaskIdentifier _onFinishShining;
    internal Color _colorShiningPlace;

    private ParticleEmitter? _spawnedVFX;

    public void RefreshCurrentTutorShiningPlace()
    {
        if (TutorUtils.GetActualTask().SubTaskIdentifier == _onStarShining)
            SpawnShiningObj();
    }

    protected override void OnStart()
    {
        RX.Delay(FirstCheckDelay, RefreshCurrentTutorShiningPlace).AddTo(this);
        Services.Signals.Subscribe<TutorRecheck>(OnTutorRecheck).AddTo(this);
    }

    private void OnTutorRecheck(TutorRecheck signal)
    {
        RefreshCurrentTutorShiningPlace();
        if (TutorUtils.GetActualTask().SubTaskIdentifier == _onFinishShining)
            DestroyShining();
    }

    private void SpawnShiningObj()
    {
        // Rechecks can come while the same sub-task is still current, and this keeps them from
        // stacking a second effect.
        if (_spawnedVFX.Exists())
            return;
        _spawnedVFX = Services.Get<VFXFactory>().SpawnFactoryItem(VFXType.PlaceShining, Node.Position);
        // Each emitter keeps its own alpha, so faint layers stay faint. If nothing was spawned,
        // the loop runs over an empty list.
        foreach (var emitter in _spawnedVFX?.Node.GetAllInChildren<ParticleEmitter>() ?? [])
            emitter.StartColor = _colorShiningPlace.WithAlpha(emitter.StartColor.A);
    }

    // Tinted, so it does not go back to the pool.
    private void DestroyShining()
    {
        _spawnedVFX?.Node.Destroy();
        _spawnedVFX = null;
    }
}
