namespace Brinefall.Game.Utils;

/// <summary>Returns a one-shot effect to the pool when its particles are gone.</summary>
public sealed class PooledVFXCallbackHandler : Component, IParticlesStopped
{
    public void OnParticlesStopped() => Pool.Despawn(this);
}
