namespace Brinefall.Game.Utils;

/// <summary>A pooled source for flat sounds, which goes back to the pool when it falls silent.</summary>
public sealed class AudioSourceHandler : Component
{
    public event Action<AudioSourceHandler>? Despawned;

    public AudioSource AudioSource { get; internal set; } = null!;

    public bool IsPlaying() => AudioSource.IsPlaying;

    protected override void OnFixedUpdate()
    {
        if (IsPlaying())
            return;
        Despawned?.Invoke(this);
        Pool.Despawn(this);
    }
}
