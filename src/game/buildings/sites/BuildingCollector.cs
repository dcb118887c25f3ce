/*
 * Gathers payment for a group of buildings and builds them together when nothing is owed on any of
 * them. OnCreate works out what each building still owes, and OnStart can complete at once if
 * everything was paid for earlier. A player who enters the detector starts Hold, which after
 * enough standing still has each group's ResourceAppender draw on that building's owed list. Each
 * payment comes back through OnResourceAppended, which saves it for a building with a key and
 * checks for completion. Complete takes effect once, and destroys the node.
 */
namespace Brinefall.Game.Buildings;

/// <summary>
/// One zone that takes the prices of several buildings side by side, and then builds them all. A building with an
/// <see cref="EntityType"/> keeps what was paid for it, and being built, in the machine records.
/// </summary>
public sealed class BuildingCollector : Component
{
    internal PlayerDetector _playerDetector = null!;
    internal float _interactTime;
    internal BuildingEntityGroup[] _buildingEntityGroups = [];
    internal BuildingSetup[] _buildingSetups = [];

    /// <summary>
    /// Each list is handed to that building's ResourceAppender, and nothing in this class lowers
    /// the counts: OnResourceAppended reads them as already reduced.
    /// </summary>
    private readonly Dictionary<BuildingEntity, List<ResourcePrice>> _buildingEntityItemsLast = [];
    private bool _isCompleted;
    private Player _player = null!;
    private Routine? _interactRoutine;

    /// <summary>Raised with the seconds that the player has stood still.</summary>
    public event Action<float>? onInteractTimerValueChanged;

    /// <summary>What is still owed, summed over the buildings.</summary>
    internal List<ResourcePrice> Owed =>
        [
            .. _buildingEntityItemsLast
                .Values.SelectMany(owed => owed)
                .GroupBy(price => price.resource, (item, prices) => new ResourcePrice(item, prices.Sum(p => p.count))),
        ];

    public void OnPlayerEntered(Player player)
    {
        if (_isCompleted)
            return;

        _player = player;
        // Stopping the earlier wait keeps two holds from running at once and starting the payment
        // twice.
        _interactRoutine?.Stop();
        _interactRoutine = StartRoutine(Hold());
    }

    public void OnPlayerExited()
    {
        if (_isCompleted)
            return;

        _interactRoutine?.Stop();
        onInteractTimerValueChanged?.Invoke(0);
    }

    public void StartResourceAppending()
    {
        foreach (var group in _buildingEntityGroups)
            group.ResourceAppender.StartAppendResources(_buildingEntityItemsLast[group.BuildingEntity]);
    }

    public void OnResourceAppended(ItemName item, double count, BuildingEntityGroup buildingEntityGroup)
    {
        // The inventory has saved its loss, so the payment must be saved too.
        var entity = buildingEntityGroup.BuildingEntity;
        if (KeyOf(entity) is var key and not EntityType.None)
        {
            var owed = _buildingEntityItemsLast[entity];
            // The record holds what is paid, not what is owed: a price of 50 with 20 still owed is
            // saved as 30.
            Machines.SetResources(
                key,
                entity.BuildingSetup.Prices.ConvertAll(price => new ResourcePrice(
                    price.resource,
                    price.count - OwedOf(owed, price.resource)
                ))
            );
        }

        buildingEntityGroup.BuildingSiteAnimation.PlayTakeResourcesAnimation(item, _player);
        TryToComplete();
    }

    public void TryToComplete()
    {
        if (_buildingEntityItemsLast.Values.All(owed => owed.TrueForAll(price => price.count <= 0)))
            Complete();
    }

    public void Complete()
    {
        // Each payment checks for completion, so a late one may come here again; without the guard
        // the buildings would be built twice.
        if (_isCompleted)
            return;

        _isCompleted = true;
        foreach (var group in _buildingEntityGroups)
        {
            // A building already in the records is not recorded again, but its Build still runs so
            // that it appears.
            if (KeyOf(group.BuildingEntity) is var key and not EntityType.None && !Machines.TryGetMachine(key))
                Machines.BuildEntity(key);
            group.BuildingEntity.Build();
            group.ResourceAppender.ClearResourceAddedListeners();
        }

        Node.Destroy();
    }

    /// <summary>
    /// Adds up full prices from _buildingSetups, whatever has been paid: 10 and 5 of one resource
    /// give 15.
    /// </summary>
    public List<ResourcePrice> GetItemsToAddOverall() =>
        [
            .. _buildingSetups
                .SelectMany(setup => setup.Prices)
                .GroupBy(price => price.resource, (item, prices) => new ResourcePrice(item, prices.Sum(p => p.count))),
        ];

    protected override void OnCreate()
    {
        foreach (var group in _buildingEntityGroups)
        {
            var entity = group.BuildingEntity;
            var key = KeyOf(entity);
            // New price objects are made, so lowering what is owed leaves the setup's own prices
            // untouched.
            _buildingEntityItemsLast[entity] = entity.BuildingSetup.Prices.ConvertAll(price => new ResourcePrice(
                price.resource,
                price.count - PaidFor(key, price)
            ));
            group.ResourceAppender.ResourceAdded += (item, count) => OnResourceAppended(item, count, group);
        }
    }

    // What was paid for before stands again at once.
    protected override void OnStart()
    {
        // One building without a key is enough to wait for the player, as nothing is recorded for
        // it. The length test is needed because both checks pass on an empty set.
        if (_buildingEntityGroups.Length > 0 && Array.TrueForAll(_buildingEntityGroups, IsKept))
            TryToComplete();
    }

    protected override void OnEnable()
    {
        _playerDetector.PlayerEntered += OnPlayerEntered;
        _playerDetector.PlayerExit += OnPlayerExited;
    }

    protected override void OnDisable()
    {
        _playerDetector.PlayerEntered -= OnPlayerEntered;
        _playerDetector.PlayerExit -= OnPlayerExited;
    }

    private static MachineModel Machines => Services.Data.MachineModel;

    private static EntityType KeyOf(BuildingEntity entity) => entity.BuildingSetup.EntityType;

    /// <summary>
    /// A recorded building counts as paid in full, so it owes nothing even if its saved deposits
    /// fall short; without a record, the deposits count.
    /// </summary>
    private static double PaidFor(EntityType key, ResourcePrice price) =>
        key == EntityType.None ? 0
        : Machines.TryGetMachine(key) ? price.count
        : Machines.GetAmountSpendingResourcesForUpgrade(key, price.resource);

    private static double OwedOf(List<ResourcePrice> owed, ItemName item) =>
        owed.Find(price => price.resource == item)?.count ?? 0;

    private static bool IsKept(BuildingEntityGroup group) => KeyOf(group.BuildingEntity) != EntityType.None;

    private IEnumerable<Wait> Hold()
    {
        var held = 0f;
        onInteractTimerValueChanged?.Invoke(held);
        // Any movement sets the time back to zero: with 1 second required, 0.8 seconds still and
        // then a step means a whole second more.
        while (_player.IsMoving || held < _interactTime)
        {
            held = _player.IsMoving ? 0 : held + Time.Delta;
            onInteractTimerValueChanged?.Invoke(held);
            yield return Wait.Frame;
        }

        StartResourceAppending();
    }
}

/// <summary>One building of a collector, with its own payer and the flight of its pieces.</summary>
public readonly record struct BuildingEntityGroup(
    BuildingEntity BuildingEntity,
    ResourceAppender ResourceAppender,
    BuildingSiteAnimation BuildingSiteAnimation
);
