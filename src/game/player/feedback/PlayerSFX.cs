namespace Brinefall.Game.Players;

/// <summary>Footsteps and swishes. Clip events call it, so it belongs on the animator's node.</summary>
public sealed class PlayerSFX : Component
{
    /// <summary>Indexed by the number that a footstep event carries.</summary>
    internal List<ParticleEmitter> _particleSystems = [];

    /// <summary>Whether the player stands on snow.</summary>
    public bool Enable { get; set; }

    public void ReceiveEvent(int stepId) => PlayFootStepSound(stepId);

    public void PlayWhooshSound() => Services.Sounds.PlaySoundByType(SoundType.Whoosh);

    private void PlayFootStepSound(int stepId)
    {
        _particleSystems[stepId].Emit(1, Node.EulerAngles.Y);
        Services.Sounds.PlaySoundByType(SoundType.FootStep);
    }
}
