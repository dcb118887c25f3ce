namespace Brinefall.Game.Combat;

/// <summary>The bar above the player, which shows only for a while after his health changes.</summary>
public sealed class PlayerHealthView : HealthBarView
{
    internal Player _player = null!;
    internal Timer _timer = null!;
    internal float _healthBarShowDuration = 10;

    protected override float Fill => (float)(_player.CurrentHealth / _player.PlayerCharacterSetup.DefaultHealth);

    public override void Show()
    {
        _timer.Run(_healthBarShowDuration, Hide);
        base.Show();
    }

    protected override void OnEnable()
    {
        _player.ReceivedDamage += OnHealthChanged;
        _player.ReceiveHealing += OnHealthChanged;
        _player.Dead += OnDead;
    }

    protected override void OnDisable()
    {
        _player.ReceivedDamage -= OnHealthChanged;
        _player.ReceiveHealing -= OnHealthChanged;
        _player.Dead -= OnDead;
    }

    private void OnHealthChanged(double amount)
    {
        Show();
        Refresh();
    }

    private void OnDead(IDying player)
    {
        _timer.Stop();
        _healthBar.ChangeFillAmount(0, _fillingBarDuration, Hide);
    }
}

/// <summary>A trigger that shows the player his health as he walks into danger.</summary>
public sealed class PlayerHealthViewShower : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other) => other.Node.GetInChildren<PlayerHealthView>()?.Show();
}
