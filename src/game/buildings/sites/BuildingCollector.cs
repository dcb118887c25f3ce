namespace Brinefall.Game.Buildings;

/// <summary>One zone that takes the prices of several buildings side by side, and then builds them all.</summary>
public sealed class BuildingCollector : Component
{
    internal PlayerDetector _playerDetector = null!;
    internal float _interactTime;
    internal BuildingEntityGroup[] _buildingEntityGroups = [];
    internal BuildingSetup[] _buildingSetups = [];

    private readonly Dictionary<BuildingEntity, List<ResourcePrice>> _buildingEntityItemsLast = [];
    private bool _isCompleted;
    private Player _player = null!;
    private Routine? _interactRoutine;

    /// <summary>Raised with the seconds that the player has stood still.</summary>
    public event Action<float>? onInteractTimerValueChanged;

    public void OnPlayerEntered(Player player)
    {
        if (_isCompleted)
            return;

        _player = player;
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
        if (_isCompleted)
            return;

        _isCompleted = true;
        foreach (var group in _buildingEntityGroups)
        {
            group.BuildingEntity.Build();
            group.ResourceAppender.ClearResourceAddedListeners();
        }

        Node.Destroy();
    }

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
            _buildingEntityItemsLast[entity] = entity.BuildingSetup.Prices.ConvertAll(price => price.Clone());
            group.ResourceAppender.ResourceAdded += (item, count) => OnResourceAppended(item, count, group);
        }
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

    private IEnumerable<Wait> Hold()
    {
        var held = 0f;
        onInteractTimerValueChanged?.Invoke(held);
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
