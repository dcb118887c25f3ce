/*
 * Drives the tween sequences of a lock that has a whole model and a sliced one. Each sequence
 * starts through Begin, which ends the running one and leaves the sliced model showing.
 * PlayDestroyAnimation swells that model and hands over to Explode, which can also be called
 * directly. Explode destroys the sliced model at its end, so no other animation can follow it.
 */
namespace Brinefall.Game.Resources;

/// <summary>The padlock of a level gate: it shakes while the gate is shut, and bursts when it opens.</summary>
public sealed class LockAnimation : Component
{
    internal LockAnimationParameters _animationParameters;

    /// <summary>The slices of the sliced lock; at least one.</summary>
    internal Rigidbody[] _parts = [];
    internal Node _slicedLock = null!;
    internal Node _fullLock = null!;

    public void PlayShakeAnimation()
    {
        var shake = _animationParameters;
        Begin()
            .Append(
                _slicedLock.TweenShakeScale(
                    shake.Strength,
                    shake.ShakeDuration,
                    shake.Vibrato,
                    shake.Randomness,
                    shake.IsFadeOut,
                    shake.RandomnessMode
                )
            )
            .AppendInterval(shake.DelayBetweenShakeAnimation)
            .LoopForever();
    }

    public void PlayDestroyAnimation(Action? finished)
    {
        var swell = _animationParameters;
        // The charge effect appears when the swell ends and lasts as long as the interval after
        // it, so it goes as the burst begins. With a swell of 0.5 s and a delay of 1 s, it shows
        // at 0.5 s and Explode runs at 1.5 s.
        Begin()
            .Append(_slicedLock.TweenScale(swell.TargetScale, swell.TargetScaleDuration).WithEase(swell.ScaleEase))
            .AppendCallback(() => Pool.Despawn(SpawnEffect(VFXType.LockCharge), swell.DelayBeforeDestroy))
            .AppendInterval(swell.DelayBeforeDestroy)
            .OnComplete(() => Explode(finished));
    }

    public void Explode(Action? finished)
    {
        var burst = Begin();
        SpawnEffect(VFXType.LockExplosion);
        Services.Sounds.PlaySoundByType(SoundType.LockExplosion);

        // The mean position of the slices. Slices at x = 0 and x = 2 give 1, so they fly apart
        // along -x and +x, equally fast because the direction is normalized.
        var centre = _parts.Aggregate(Vector3.Zero, (sum, part) => sum + part.Node.Position) / _parts.Length;
        foreach (var part in _parts)
        {
            part.IsKinematic = false;
            part.Velocity += (part.Node.Position - centre).Normalized * _animationParameters.ExplosionPower;
            // Inserting at time 0 makes the slices shrink together; appending would shrink them
            // one after another.
            burst.Insert(0, part.Node.TweenScale(0, _animationParameters.ScaleDurationToZero));
        }

        burst.OnComplete(() =>
        {
            _slicedLock.Destroy();
            finished?.Invoke();
        });
    }

    private Sequence Begin()
    {
        // Without this the endless shake would go on beside the new sequence.
        this.KillTweens();
        _fullLock.SetActive(false);
        _slicedLock.SetActive(true);
        return Tweens.Sequence(this);
    }

    private ParticleEmitter? SpawnEffect(VFXType effect) =>
        Services.Get<VFXFactory>().SpawnFactoryItem(effect, Node.Position);
}

/// <summary>How a lock shakes, swells and bursts; the power is the speed given to each slice.</summary>
public record struct LockAnimationParameters(
    float ShakeDuration,
    float DelayBetweenShakeAnimation,
    Vector3 Strength,
    int Vibrato,
    float Randomness,
    bool IsFadeOut,
    ShakeMode RandomnessMode,
    float TargetScaleDuration,
    float ScaleDurationToZero,
    Vector3 TargetScale,
    Ease ScaleEase,
    float ExplosionPower,
    float DelayBeforeDestroy
);
