namespace Brinefall.Game.Ui;

/// <summary>Keeps the player's timed bonuses: accepts or refuses new ones, ends them, saves them and brings them back.</summary>
public sealed class PlayerActiveBonusesHandler : Component
{
    private readonly List<ITimeBonus> _activeBonuses = [];
    private Player _player = null!;
    private IDisposable? _subscription;
    private bool _isInitialized;
    private bool _isCounting;

    // Kept on purpose: a wipe replaces the model, and the departing player must not write into the new one.
    private PlayerActiveBonusesMementoModel _memento = null!;

    public event Action<ITimeBonus>? BonusUsed;

    /// <summary>Also raised for a bonus that was refused.</summary>
    public event Action<ITimeBonus>? BonusCancel;

    /// <summary>In the order of activation.</summary>
    public IReadOnlyList<ITimeBonus> ActiveBonuses => _activeBonuses;

    /// <summary>The saved bonuses come back once their setup has loaded; until then a new bonus is not taken.</summary>
    public void Init() => Restore().Forget();

    private async Task Restore()
    {
        Shut();
        _player = Node.GetInParents<Player>() ?? Services.Get<Player>();
        _memento = Services.Data.PlayerActiveBonusesMementoModel;
        var setup = await BonusInfoFactorySetup.GetInstanceAsync();

        // A player gone before the load came must not put the bonuses on the next one's inventory too.
        if (IsDestroyed)
        {
            setup.Release();
            return;
        }

        _activeBonuses.AddRange(_memento.GetMemento(setup));
        foreach (var bonus in _activeBonuses.ToList())
        {
            bonus.RestoreBonus(_player);
            BonusUsed?.Invoke(bonus);
        }

        _isInitialized = true;
        setup.Release();
        _subscription = Services.Signals.Subscribe<UseBonus>(OnUseBonus);
        Enable();
    }

    public void Enable() => _isCounting = true;

    /// <summary>Stops the clocks. New bonuses are still taken: the shop stays open to a fallen hero.</summary>
    public void Disable() => _isCounting = false;

    public void CancelBonus(ITimeBonus bonus)
    {
        bonus.CancelBonus(_player);
        _activeBonuses.Remove(bonus);
        Save();
        BonusCancel?.Invoke(bonus);
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; _isCounting && i < _activeBonuses.Count; i++)
        {
            var bonus = _activeBonuses[i];
            if (bonus.BonusDuration > bonus.GetCurrentTime())
            {
                bonus.UpdateTime();
                continue;
            }

            CancelBonus(bonus);
            i--;
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
            Save();
    }

    protected override void OnDestroy() => Shut();

    private void OnUseBonus(UseBonus signal)
    {
        if (signal.UsedBonus is not ITimeBonus bonus || signal.BonusCollector != _player)
            return;
        var rivals = _activeBonuses.FindAll(active => active.GetType() == bonus.GetType());

        // The weaker ones go first, and only then is the newcomer taken or refused.
        if (bonus.IsSoloEffect)
            rivals.FindAll(rival => rival != bonus && !rival.IsBetterThan(bonus)).ForEach(CancelBonus);
        if (rivals.Exists(rival => bonus.IsSoloEffect ? rival.IsBetterThan(bonus) : rival.IsSoloEffect))
        {
            CancelBonus(bonus);
            return;
        }

        _activeBonuses.Add(bonus);
        BonusUsed?.Invoke(bonus);
        Save();
    }

    private void Save()
    {
        if (_isInitialized)
            _memento.SaveMemento(_activeBonuses);
    }

    // Inventory and perks outlive the scene, and the next scene's player applies the bonuses again.
    private void Shut()
    {
        if (!_isInitialized)
            return;
        Save();
        _isInitialized = false;
        _subscription?.Dispose();
        foreach (var bonus in _activeBonuses.OfType<TimedBonus>())
            bonus.Suspend(_player);
        _activeBonuses.Clear();
    }
}
