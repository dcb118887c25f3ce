/*
 * Turns a converter's craft events into particle effects, listening only while the component is
 * enabled. Each start plays the group's own effect together with the shared fire and smoke, and
 * the end of a group's crafts stops them again by different rules.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Plays a converter's fire and smoke while it works, with lava for its first group and water for its second.</summary>
public sealed class ConverterVFXController : Component
{
    internal Converter _converter = null!;
    internal ParticleEmitter? _fireParticles;
    internal ParticleEmitter? _smokeParticles;
    internal ParticleEmitter? _waterParticles;
    internal ParticleEmitter? _lavaParticles;

    protected override void OnEnable()
    {
        _converter.OnCraftStarted += OnCraftStarted;
        _converter.OnAllCraftCompleted += OnAllCraftCompleted;
    }

    protected override void OnDisable()
    {
        _converter.OnCraftStarted -= OnCraftStarted;
        _converter.OnAllCraftCompleted -= OnAllCraftCompleted;
    }

    private static void KeepPlaying(ParticleEmitter? effect)
    {
        if (effect is { IsPlaying: false })
            effect.Play();
    }

    private ParticleEmitter? EffectOf(int group) =>
        group switch
        {
            0 => _lavaParticles,
            1 => _waterParticles,
            _ => null,
        };

    private void OnCraftStarted(int group, float duration)
    {
        KeepPlaying(EffectOf(group));
        KeepPlaying(_fireParticles);
        KeepPlaying(_smokeParticles);
    }

    private void OnAllCraftCompleted(int group)
    {
        EffectOf(group)?.Stop();
        // Fire and smoke belong to all groups. If group 0 ends while group 1 still converts, the
        // lava stops and the fire burns on until no group is converting.
        if (Array.Exists(_converter.ConvertDatas, data => data.IsConverting))
            return;

        _fireParticles?.Stop();
        _smokeParticles?.Stop();
    }
}
