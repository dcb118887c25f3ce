namespace Brinefall.Game.Combat;

/// <summary>A bar above a character that follows its health, and empties and goes at its death.</summary>
public abstract class HealthBarView : Component
{
    internal HealthBar _healthBar = null!;
    internal float _fillingBarDuration = 0.5f;
    internal float _scaleBarDuration = 1;
    internal Ease _showBarEase = Ease.OutBack;
    internal Ease _hideBarEase = Ease.InBack;

    protected abstract float Fill { get; }

    public virtual void Show() => _healthBar.PlayScaleAnimation(Vector3.One, _scaleBarDuration, _showBarEase, Refresh);

    protected override void OnStart()
    {
        _healthBar.Node.LocalScale = Vector3.Zero;
        _healthBar.Init();
    }

    protected void Refresh() => _healthBar.ChangeFillAmount(Fill, _fillingBarDuration);

    protected void Hide() => _healthBar.PlayScaleAnimation(Vector3.Zero, _scaleBarDuration, _hideBarEase);
}

/// <summary>A foe's bar, which shows for as long as the foe lives.</summary>
public abstract class FoeHealthView<TFoe> : HealthBarView
    where TFoe : Component, IFoe
{
    internal TFoe _enemy = null!;

    /// <summary>Shows the health lost instead of the health left.</summary>
    internal bool _inverseFill;

    protected sealed override float Fill => FillFor(HealthLeft);

    /// <summary>From 0 to 1.</summary>
    protected abstract double HealthLeft { get; }

    protected override void OnEnable()
    {
        Show();
        _enemy.ReceivedDamage += OnHealthChanged;
        _enemy.ReceiveHealing += OnHealthChanged;
        _enemy.Dead += OnDead;
    }

    protected override void OnDisable() => StopFollowing();

    private float FillFor(double healthLeft) => (float)(_inverseFill ? 1 - healthLeft : healthLeft);

    private void OnHealthChanged(double amount) => Refresh();

    private void OnDead(IDying foe)
    {
        StopFollowing();
        _healthBar.ChangeFillAmount(FillFor(0), 0, Hide);
    }

    private void StopFollowing()
    {
        _enemy.ReceivedDamage -= OnHealthChanged;
        _enemy.ReceiveHealing -= OnHealthChanged;
        _enemy.Dead -= OnDead;
    }
}

/// <summary>The bar above an enemy.</summary>
public sealed class EnemyHealthView : FoeHealthView<Enemy>
{
    protected override double HealthLeft => _enemy.CurrentHealth / _enemy.DefaultHealth();
}

/// <summary>The bar above a pursuer.</summary>
public sealed class PursuerHealthView : FoeHealthView<Pursuer>
{
    protected override double HealthLeft => _enemy.HP / _enemy.HPMax;
}
