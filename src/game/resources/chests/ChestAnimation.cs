namespace Brinefall.Game.Resources;

/// <summary>The whole visible life of a chest: the lid opens, waits and closes, and the chest shrinks away.</summary>
public abstract class ChestAnimation : Component
{
    internal Node _chestTopPart = null!;
    internal Node _rewardSpawnPoint = null!;

    /// <summary>Seconds between two pieces leaving the ground for the player.</summary>
    internal float _delayBetweenSpawningRewards = 0.05f;
    internal float _waitingTimeAfterOpening = 1.5f;
    internal float _openDuration = 0.25f;
    internal float _closeDuration = 0.5f;
    internal float _hideDuration = 0.2f;
    internal Ease _openEase = Ease.OutBack;
    internal Ease _closeEase = Ease.Linear;
    internal Ease _hideEase = Ease.InBack;
    private ParticleEmitter? _effect;

    public Node RewardSpawnPoint => _rewardSpawnPoint;

    public float DelayBetweenSpawningRewards => _delayBetweenSpawningRewards;

    /// <summary>Replaces a running animation, whose callbacks then never come.</summary>
    public abstract void Play(ChestSetup chestSetup, Action opened, Action closed);

    public Tween PlayHideAnimation(Node node) => node.TweenScale(0, _hideDuration).WithEase(_hideEase);

    protected Sequence Begin()
    {
        this.KillTweens();
        Services.Sounds.PlaySoundByType(SoundType.Chest);
        return Tweens.Sequence(this);
    }

    protected void AppendLid(Sequence sequence, Vector3 openAngles, Vector3 shutAngles, Action opened, Action closed) =>
        sequence
            .Append(_chestTopPart.TweenLocalRotate(openAngles, _openDuration).WithEase(_openEase))
            .AppendCallback(opened)
            .AppendInterval(_waitingTimeAfterOpening)
            .Append(_chestTopPart.TweenLocalRotate(shutAngles, _closeDuration).WithEase(_closeEase))
            .AppendCallback(closed);

    protected void StartEffect(VFXType effect) => _effect = Services.Get<VFXFactory>().SpawnFactoryItem(effect, Node);

    protected void EndEffect()
    {
        // An effect that has played out may be serving somebody else by now.
        if (_effect?.Node.Parent == Node)
            Pool.Despawn(_effect);
    }
}

/// <summary>For a chest that stands in a scene.</summary>
public sealed class GameChestAnimation : ChestAnimation
{
    private const float OpenAngle = -90;

    public override void Play(ChestSetup chestSetup, Action opened, Action closed)
    {
        var sequence = Begin();
        StartEffect(chestSetup.VFXType);
        var shut = _chestTopPart.LocalEulerAngles;
        AppendLid(sequence, shut with { X = OpenAngle }, shut, opened, closed);
        sequence
            .Append(PlayHideAnimation(Node))
            .OnComplete(() =>
            {
                EndEffect();
                Node.Destroy();
            });
    }
}
