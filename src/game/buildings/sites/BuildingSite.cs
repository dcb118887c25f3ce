/*
 * Takes payment for one building and gives way to it when nothing more is owed. Initialize must
 * come first: it restores saved deposits, hooks the unlock conditions and starts the build if the
 * building is paid for or recorded. Interact starts InteractRoutine, which after enough standing
 * still has ResourceAppender draw on _needForBuild; each ResourceAdded goes through
 * OnResourceAdded, which saves the deposit and hands RefreshOpenState to the build animation.
 * StartBuild records the building, and BuildRoutine reveals it and destroys the site.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Stands in for a building until the player has paid for it, piece by piece, by standing still on it.</summary>
public sealed class BuildingSite : Component, IInteractable, IInteractionZone, ITriggerEnter, ITriggerExit
{
    private const float AppearSeconds = 0.5f;
    private const float VanishSeconds = 0.01f;

    internal BuildingSiteView? _buildingSiteView;
    internal BuildingSiteGroundView _buildingSiteGroundView = null!;
    internal BuildingSiteAnimation _animation = null!;
    internal BuildingSiteBuildAnimation _buildAnimation = null!;
    internal Node _buildingSiteVisual = null!;
    internal ObjectFinder _objectFinder = null!;
    internal float _interactTime;
    internal float _animationDuration;

    // What is paid and what is owed, both in the order of the setup's price.
    private readonly List<ResourcePrice> _prices = [];
    /// <summary>
    /// ResourceAppender is given this very list, and its counts must have fallen by the time
    /// OnResourceAdded runs. Each entry shares its index with the one in _prices and in the setup's
    /// prices.
    /// </summary>
    private readonly List<ResourcePrice> _needForBuild = [];

    private IReadOnlyCollection<IUnlockCondition> _unlockConditions = [];
    private BuildingSetup _buildingSetup = null!;
    private IBuildingEntity _getterMachine = null!;
    private Player _player = null!;
    private Routine? _interactRoutine;
    private Routine? _buildRoutine;
    private float _interactTimer;
    /// <summary>
    /// Set once payment has begun in the present stand, so that it begins once and not in every
    /// frame; moving clears it.
    /// </summary>
    private bool _isInteracted;

    public event Action<IDeactivatable>? Deactivated;

    /// <summary>Raised for each payment, with what remains of that resource's price.</summary>
    public event Action<ItemName, double>? PriceChanged;

    public event Action? InteractionStarted;
    public event Action? InteractionFinished;

    public Timer Timer { get; internal set; } = null!;
    public float DelayBeforeInteraction { get; internal set; } = 1;
    public ResourceAppender ResourceAppender => Node.Require<ResourceAppender>();
    public bool IsDeactivated { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool IsInteractionAvailable => IsInitialized && _buildingSiteVisual.ActiveSelf;

    /// <summary>What has been paid so far.</summary>
    public IReadOnlyList<ResourcePrice> Prices => _prices;

    private static MachineModel Machines => Services.Data.MachineModel;
    private EntityType Entity => _buildingSetup.EntityType;
    /// <summary>
    /// Units of different resources are simply added: 20 of one and 30 of another make 50.
    /// </summary>
    private double FullPrice => _buildingSetup.Prices.Sum(price => price.count);
    private double Remaining => _needForBuild.Sum(price => price.count);

    /// <summary>
    /// Must run once per site, since a second call would add the prices to both lists again.
    /// </summary>
    public void Initialize(BuildingSetup buildingSetup, IBuildingEntity getterMachine)
    {
        (_buildingSetup, _getterMachine) = (buildingSetup, getterMachine);
        _objectFinder.SetEntityType(Entity);
        foreach (var price in buildingSetup.Prices)
        {
            var paid = Machines.GetAmountSpendingResourcesForUpgrade(Entity, price.resource);
            _prices.Add(new(price.resource, paid));
            _needForBuild.Add(new(price.resource, price.count - paid));
        }

        _unlockConditions = buildingSetup.UnlockConditions ?? [];
        foreach (var condition in _unlockConditions)
        {
            condition.Init();
            condition.ConditionExecuted += OnConditionExecuted;
        }

        // A camera chain builds without payment, so the record counts as well as the deposits.
        var stands = IsEnoughResources() || (Entity != EntityType.None && Machines.TryGetMachine(Entity));
        if (stands)
            StartBuild(_animationDuration);
        // A condition may have been met before the site listened, so the state is worked out here
        // as well as on the event.
        TryChangeOpenState();

        _buildingSiteGroundView.Init(buildingSetup.Prices, this, Entity);
        _buildAnimation.Init(FullPrice, Remaining);
        if (stands && IsKeeperThawed(buildingSetup))
            getterMachine.EnableWorker();
        // Set last, so Interact does nothing until the deposits and views are ready.
        IsInitialized = true;
    }

    public void Interact(Player player)
    {
        if (!IsInteractionAvailable)
            return;

        // A visit cut short by something else coming within reach leaves the flag set, and the next stand would
        // then never pay.
        (_isInteracted, _interactTimer) = (false, 0);
        _interactRoutine?.Stop();
        _interactRoutine = StartRoutine(InteractRoutine(player));
    }

    public void StopInteract()
    {
        _interactRoutine?.Stop();
        _buildingSiteGroundView.Reset();
        ResourceAppender.StopAppendResources();
        ResourceAppender.ResourceAdded -= OnResourceAdded;
    }

    /// <summary>Records the building as built, and reveals it after the wait.</summary>
    public void StartBuild(float animationDuration)
    {
        _buildRoutine?.Stop();
        // Recorded before the wait, so a site initialized later treats the building as standing
        // even if the reveal never ran. The check keeps the signal and the analytics event from
        // being sent again for a recorded building.
        if (!Machines.TryGetMachine(Entity))
        {
            Services.Signals.Fire(new BuildingConstruction { _id = Entity });
            Services.Get<AnalyticService>().SendBuildSite($"{Entity}", Services.Data.InGameTime.GetTimeInGame());
            Machines.BuildEntity(Entity);
        }

        _buildRoutine = StartRoutine(BuildRoutine(animationDuration));
    }

    /// <summary>For developers: saves the whole price as paid, which takes effect when the scene is loaded again.</summary>
    public void ForceOpenMachine()
    {
        // Changes the saved record but not _needForBuild, so RefreshOpenState starts no build here
        // while something is owed. The clones keep the setup's prices apart from the record.
        Machines.SetResources(Entity, _buildingSetup.Prices.ConvertAll(price => price.Clone()));
        RefreshOpenState();
    }

    /// <summary>
    /// With 30 paid of 120 this gives 30 / 1.2 = 25; a free building counts as 100, which also
    /// avoids dividing by zero.
    /// </summary>
    public double CalculateBuildPercent() => FullPrice > 0 ? _prices.Sum(paid => paid.count) / (FullPrice / 100) : 100;

    public double GetCurrentPrice(ItemName item) => _needForBuild.Find(owed => owed.resource == item)?.count ?? 0;

    /// <summary>
    /// An empty price list passes, so a free building is built straight from Initialize.
    /// </summary>
    public bool IsEnoughResources() => _needForBuild.TrueForAll(owed => owed.count <= 0);

    public void RefreshOpenState()
    {
        if (IsEnoughResources())
            StartBuild(_animationDuration);
    }

    public EntityType GetEntityType() => _objectFinder.GetEntity();

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsPlayer())
            InteractionStarted?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.IsPlayer())
            InteractionFinished?.Invoke();
    }

    /// <summary>
    /// A missing ice model counts as not thawed.
    /// </summary>
    internal static bool IsKeeperThawed(BuildingSetup setup) =>
        Services.Data.IceModels.Get($"{setup.IceIdBinder}") is { IsDefrosted: true };

    protected override void OnEnable() => IsDeactivated = false;

    protected override void OnDisable() => IsDeactivated = true;

    /// <summary>
    /// The conditions come from the setup and may outlast the site, so their events must let go of
    /// it.
    /// </summary>
    protected override void OnDestroy() => ForgetConditions();

    private void OnConditionExecuted() => TryChangeOpenState();

    private void ForgetConditions()
    {
        foreach (var condition in _unlockConditions)
            condition.ConditionExecuted -= OnConditionExecuted;
    }

    private void TryChangeOpenState()
    {
        // Having no conditions means open. Once open, the site stops listening, so a condition
        // that later lapses cannot close it.
        var isOpen = _unlockConditions.All(condition => condition.CanUnlock());
        if (isOpen)
            ForgetConditions();

        foreach (var part in new[] { _buildingSiteVisual, _buildingSiteGroundView.Node })
        {
            // Otherwise a shrink still running could finish after the part is shown and switch it
            // off again.
            part.KillTweens();
            if (isOpen)
            {
                part.SetActive(true);
                part.TweenScale(1, AppearSeconds);
            }
            else
            {
                part.TweenScale(0, VanishSeconds).OnComplete(() => part.SetActive(false));
            }
        }
    }

    private IEnumerable<Wait> InteractRoutine(Player player)
    {
        while (true)
        {
            if (player.IsMoving)
            {
                (_isInteracted, _interactTimer) = (false, 0);
                _buildingSiteGroundView.Reset();
                yield return Wait.Frame;
            }

            if (_interactTimer >= _interactTime && !_isInteracted)
                StartInteract(player);

            _interactTimer += Time.Delta;
            _buildingSiteGroundView.SetFill(_interactTime > 0 ? _interactTimer / _interactTime : 1);
            yield return Wait.Frame;
        }
    }

    private void StartInteract(Player player)
    {
        (_isInteracted, _player) = (true, player);
        // A player who moves and stands still again comes here without StopInteract; removing
        // first keeps one handler, so a payment is not handled twice.
        ResourceAppender.ResourceAdded -= OnResourceAdded;
        ResourceAppender.ResourceAdded += OnResourceAdded;
        ResourceAppender.StartAppendResources(_needForBuild);
    }

    private void OnResourceAdded(ItemName item, double count)
    {
        // Worked out from what is owed, so that fractional payments cannot add up to a hair less than the price.
        var index = _prices.FindIndex(paid => paid.resource == item);
        // The shared order lets one index serve the three lists: a price of 50 with 12.5 owed
        // gives 37.5 paid. An item outside the price would give index -1 and throw.
        _prices[index].count = _buildingSetup.Prices[index].count - _needForBuild[index].count;
        PriceChanged?.Invoke(item, GetCurrentPrice(item));
        Machines.SetResources(Entity, [.. _prices]);
        _animation.PlayTakeResourcesAnimation(item, _player);
        // The check and the build are passed as callbacks, so the build starts when the animation
        // calls back, not here.
        _buildAnimation.OnPriceChanged(Remaining, IsEnoughResources, RefreshOpenState);
    }

    private IEnumerable<Wait> BuildRoutine(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _getterMachine.Build();
        _getterMachine.ShowStaff();
        Services.Sounds.PlaySoundByType(SoundType.ConstructionFinish);
        // Raised before the destroy, so that listeners are handed a site that still exists.
        Deactivated?.Invoke(this);
        Node.Destroy();
    }
}

/// <summary>Holds what a site would need to show a window of its own.</summary>
public sealed class BuildingSiteView : Component
{
    internal BuildingSite? _buildingSite;
    internal PlayerDetector? _playerDetector;
    internal UIWindowSpawner? _uiWindowSpawner;
    internal Node? _windowSpawnPoint;

    /// <summary>The view opens nothing, so it has nothing to close.</summary>
    public void DemandDestroy() { }
}
