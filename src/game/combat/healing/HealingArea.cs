namespace Brinefall.Game.Combat;

/// <summary>Heals everyone in its trigger but enemies and the dead, in pulses, for as long as one of them is hurt.</summary>
public sealed class HealingArea : Component, ITriggerEnter, ITriggerExit
{
    private const float PunchSeconds = 0.5f;
    private const float EffectScale = 2;

    /// <summary>Health given at each pulse.</summary>
    internal float _heal;

    /// <summary>Seconds between pulses.</summary>
    internal float _time;
    internal float _punchForce;
    internal VFXType _healVFX;
    internal SoundType _soundType = SoundType.FireHeal;
    internal Node _vfxSpawnPoint = null!;
    internal Node _objectToPucch = null!;

    private readonly List<(Collider Collider, IHealingRecipient Recipient)> _healingRecipients = [];
    private readonly List<IHealingRecipient> _living = [];
    private IDisposable? _disposable;

    public void Heal(IHealingRecipient healingRecipient) => healingRecipient.ReceiveHeal(_heal);

    public void OnTriggerEnter(Collider other)
    {
        // A collider that is switched off and on enters again without having left.
        OnTriggerExit(other);
        if (other.Node.Get<IHealingRecipient>() is { } recipient and not Enemy)
            _healingRecipients.Add((other, recipient));
    }

    public void OnTriggerExit(Collider other) => _healingRecipients.RemoveAll(entry => entry.Collider == other);

    protected override void OnEnable() => _disposable = RX.LoopedTimer(_time, _time, Pulse);

    protected override void OnDisable() => _disposable?.Dispose();

    private void Pulse()
    {
        // Kept from pulse to pulse: a fire pulses all the time, mostly with nobody by it.
        _living.Clear();
        foreach (var (_, recipient) in _healingRecipients)
        {
            if (recipient is not IDying { IsDead: true })
                _living.Add(recipient);
        }

        if (!_living.Exists(static recipient => recipient.NeedHeal))
            return;
        _objectToPucch.CompleteTweens();
        _objectToPucch.TweenPunchScale(new Vector3(_punchForce), PunchSeconds, vibrato: 1);
        var effect = Services
            .Get<VFXFactory>()
            .SpawnFactoryItem(_healVFX, _vfxSpawnPoint, onlySpawnParentPosition: true);
        effect?.Node.LocalScale = new Vector3(EffectScale);
        Services.Sounds.PlaySoundByType(_soundType);
        foreach (var recipient in _living)
            Heal(recipient);
    }
}
