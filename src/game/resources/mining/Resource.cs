using Brinefall.Game.World;

namespace Brinefall.Game.Resources;

/// <summary>A tree, rock or plant: it loses health to the right tool, drops pieces, and may grow back.</summary>
public sealed class Resource : Component, IInteractable, IDamageable
{
    private const float WorkerDamage = 0.3f;
    private const float DropDeadRadius = 1;

    // More than the hero's own width, so that he can always step away from what grew beside him.
    private const float HeroClearance = 1;
    private const float HintHeight = 4;
    private const float HintSeconds = 1;
    private const float OverlappingSoundDelay = 0.02f;

    /// <summary>The key of the saved health. It must not contain "none", which marks a missing record.</summary>
    internal string _id = "";
    internal ResourceDestroyingHandler _resourceDestroyingHandler = null!;
    internal ResourceAnimation _resourceAnimation = null!;
    internal ResourceDropOnGroundAnimation _resourceDropOnGroundAnimation = null!;
    internal ResourceRespawnerView _resourceRespawnerView = null!;
    internal ResourceWorldCanvas? _resourceWorldCanvas;
    internal MaterialColorChanger? _materialColorChanger;
    internal bool _isNeedAutoInitInStart;

    /// <summary>How far above the struck part a hit's effect shows.</summary>
    internal float _hitEffectHeight = 3;
    private long _lastHitTicks;
    private bool _isRespawnable;

    public event Action<double>? ReceivedDamage;

    /// <summary>Carries the health and its maximum.</summary>
    public event Action<double, double>? HealthChanged;

    public event Action<IDeactivatable>? Deactivated;

    public ResourceSetup Setup { get; internal set; } = null!;

    public string Id => _id;

    public bool IsInitialized { get; private set; }

    public double CurrentHealth { get; private set; }

    public bool IsInteractionAvailable => CurrentHealth > 0;

    public bool IsDeactivated => CurrentHealth <= 0;

    public Vector3 HintPoint => Node.Position + Vector3.Up * HintHeight;

    private bool IsRespawnDue => _isRespawnable && _lastHitTicks != 0 && GetPercentToRespawn() >= 1;

    // Growing back around the hero, or where he arrives, would shut him in: it waits until the spot is free.
    private bool IsSpotTaken => KeptClear.Touches(_resourceDestroyingHandler.Solid, HeroClearance);

    public void Initialize()
    {
        var record = Services.Data.RawResourceData.GetByID(_id);

        // After the clock was set back, everything ever felled would stay down until it had caught up.
        _lastHitTicks = Math.Min(record.t, Clock.UtcNow.Ticks);
        _isRespawnable = Setup.IsRespawnable;
        CurrentHealth = record.i.Contains("none") ? Setup.DefaultHealth : record.h;
        if (IsRespawnDue && !IsSpotTaken)
            CurrentHealth = record.h = Setup.DefaultHealth;
        if (IsDeactivated)
        {
            WaitForRespawnOrVanish();
            if (!_isRespawnable)
                return;
        }

        ShowParts();
        _resourceWorldCanvas?.Initialize();
        IsInitialized = true;
    }

    public void Interact(Player player)
    {
        Interact(player.Node, player.CurrentResourceDamage);
        var delay = Services.Sounds.IsSoundPlaying(Setup.SoundType) ? OverlappingSoundDelay : -1;
        Services.Sounds.PlaySoundByType(Setup.SoundType, delay);
    }

    public void Interact(NpcCollector npcCollector)
    {
        Interact(npcCollector.InventoryBackPackView.LastActivePoint, WorkerDamage);
        Earshot.Play(Setup.SoundType, npcCollector.Node.Position);
    }

    /// <summary>One hit, whose pieces are thrown to the height of <paramref name="target"/>.</summary>
    public void Interact(Node target, float damage)
    {
        // Two hitters can land their blows in one physics step, and only one may get the last reward.
        if (IsDeactivated)
            return;
        _resourceAnimation.PlayAnimations();
        if (!Setup.DropResourcePartOnlyWhenDestroyed)
            DropRewards(CurrentHealth, CurrentHealth - damage, target);
        TakeDamage(damage);
        if (Setup.DropResourcePartOnlyWhenDestroyed && IsDeactivated)
            DropByLimit(Setup.RewardHalfHP + Setup.RewardEndHP, target);

        var struckPart = _resourceDestroyingHandler.CurrentPart;
        SpawnEffect(Setup.VFXType, struckPart.Position + Vector3.Up * _hitEffectHeight);
        _resourceDestroyingHandler.TryDestroyParts(Setup.DefaultHealth, CurrentHealth);
    }

    /// <summary>Loses health only: no pieces drop and no parts break off.</summary>
    public void TakeDamage(double damage)
    {
        if (damage <= 0)
            Journal.Error("You try deal damage 0 or less");
        CurrentHealth = Math.Max(CurrentHealth - damage, 0);
        _lastHitTicks = Clock.UtcNow.Ticks;
        Services.Data.RawResourceData.Set(_id, CurrentHealth, _lastHitTicks);
        ReceivedDamage?.Invoke(damage);

        if (IsDeactivated)
        {
            Deactivated?.Invoke(this);
            Services.Signals.Fire(new DestroyWorldObjectSignal { DestroyedId = _id });
            if (!_isRespawnable)
                SpawnEffect(Setup.DestroyVFXType, Node.Position + Vector3.Up);
            WaitForRespawnOrVanish();
        }

        HealthChanged?.Invoke(CurrentHealth, Setup.DefaultHealth);
    }

    /// <summary>Heals a half-mined resource too. The save stays as it is: the next start works the same out again.</summary>
    public void TryRespawn()
    {
        // Whole, it has nothing to grow back, and it stays due from its last hit on: it is asked about every pass.
        if (!IsInitialized || CurrentHealth == Setup.DefaultHealth || !IsRespawnDue || IsSpotTaken)
            return;
        CurrentHealth = Setup.DefaultHealth;
        _resourceRespawnerView.Hide();
        ShowParts();
    }

    public double GetPercentToRespawn()
    {
        var waited = Clock.Since(_lastHitTicks).TotalSeconds;
        return waited >= Setup.RespawnTime ? 1 : Math.Max(0, waited / Setup.RespawnTime);
    }

    public void SetRespawnableStatus(bool status) => _isRespawnable = status;

    /// <summary>Answers a tool whose level is too low.</summary>
    public void NotEnoughLevel()
    {
        _materialColorChanger?.Change();
        Services.Get<Player>().HintHandler.SpawnResourceHintWithLifetime(HintPoint, HintSeconds).Describe(Setup);
        _resourceAnimation.PlayAnimations();
    }

    protected override void OnStart()
    {
        if (_isNeedAutoInitInStart && !IsInitialized)
            Initialize();
    }

    private static void SpawnEffect(VFXType effect, Vector3 point)
    {
        if (effect != VFXType.None)
            Services.Get<VFXFactory>().SpawnFactoryItem(effect, point, useDefaultRotation: true);
    }

    private void ShowParts()
    {
        _resourceDestroyingHandler.TryRegenParts();
        _resourceDestroyingHandler.InitParts(Setup.DefaultHealth, CurrentHealth);
    }

    private void WaitForRespawnOrVanish()
    {
        if (!_isRespawnable)
        {
            Node.Destroy();
            return;
        }

        _resourceRespawnerView.Show();
        _resourceRespawnerView.RefreshRespawnBar(this);
    }

    private void DropRewards(double before, double after, Node target)
    {
        var half = Setup.DefaultHealth * 0.5f;
        if (before > half && after <= half)
            DropByLimit(Setup.RewardHalfHP, target);
        if (after <= 0)
            DropByLimit(Setup.RewardEndHP, target);
    }

    private void DropByLimit(int reward, Node target)
    {
        var pieces = Math.Min(reward, Setup.MaxDropResourcePartByHit);
        if (pieces <= 0 || Services.Get<ResourcePartFactory>().GetFactoryItem(Setup.ResourcePart) is not { } template)
            return;
        var share = reward / pieces;
        for (var i = 1; i <= pieces; i++)
        {
            var worth = i < pieces ? share : reward - share * (pieces - 1);
            _resourceDropOnGroundAnimation.DropResourceParts(template, target, DropDeadRadius, 1, worth, true, false);
        }
    }
}
