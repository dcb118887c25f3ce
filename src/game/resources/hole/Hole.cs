namespace Brinefall.Game.Resources;

/// <summary>A pit that is dug floor by floor, and fills up again from below while it is left alone.</summary>
public sealed class Hole : Component
{
    private const float LowestPartScale = 0.5f;
    private const float HighestPartScale = 1.5f;

    /// <summary>Top floor first.</summary>
    internal List<Floor> _floors = [];
    internal Ladder _ladder = null!;

    /// <summary>Counted from 1.</summary>
    internal int _activateLadderAtFloor = 2;
    internal Node _bottom = null!;
    internal Node _bottomLadderPivot = null!;

    /// <summary>Lies over the mouth, and is solid for a player without a shovel.</summary>
    internal Collider _cap = null!;

    /// <summary>A floor has been dug out.</summary>
    public event Action? OnFloorUpdated;

    public int CurrentFloorIndex { get; private set; }

    public bool IsCompleted => CurrentFloor is null;

    public bool HasActiveParts => CurrentFloor?.HasActiveParts ?? false;

    public bool IsLadderEnabled => _ladder.IsEnabled;

    public Ladder Ladder => _ladder;

    private static HoleModel Model => Services.Data.HoleModel;

    private Floor? CurrentFloor => _floors.ElementAtOrDefault(CurrentFloorIndex);

    public Node GetLadderEnter() => _ladder.GetEnterPoint();

    public Node GetLadderExit() => CurrentFloor?.ExitColliderPivot ?? _bottomLadderPivot;

    public FloorPart? GetRandomPart() => CurrentFloor?.GetRandomPart();

    /// <summary>Makes a partly dug floor whole, or else moves up to the floor above and makes that whole.</summary>
    public void RegenerateCurrentFloor()
    {
        var saved = Model.Floors;
        if (saved.Count == 0)
            return;
        _floors.ForEach(floor => floor.ResetProgress());

        // A partly dug floor is made whole; an untouched one gives way to the floor above, made whole. A hole that is
        // dug out has its lowest floor made whole first, and opens it at the next step.
        var index = CurrentFloorIndex;
        if (SavedAt(index).Parts.Exists(part => part.IsDestroyed))
            SavedAt(index).Parts.ForEach(part => part.IsDestroyed = false);
        else if (index > 0)
            SavedAt(--index).Parts.ForEach(part => part.IsDestroyed = false);
        Model.Update(saved, index);
        Restore();

        HoleFloorModel SavedAt(int floor) => saved[Math.Min(floor, saved.Count - 1)];
    }

    protected override void OnStart() => Initialize();

    private void Initialize()
    {
        var inventory = Services.Inventory;
        inventory.InventoryChanged += OnInventoryChanged;
        WhenDestroyed(() => inventory.InventoryChanged -= OnInventoryChanged);
        if (inventory.IsInitialized)
            OnInventoryInitialized();
        else
            inventory.Initialized += OnInventoryInitialized;
        WhenDestroyed(() => inventory.Initialized -= OnInventoryInitialized);

        foreach (var floor in _floors)
        {
            floor.FloorPartOpened += OnFloorPartOpened;
            floor.FloorOpened += OnFloorOpened;
        }

        LayOutFloors();
        Restore();
    }

    private void LayOutFloors()
    {
        var reference = _floors[0].FloorParts[0];
        var (top, height) = (reference.Node.Position.Y, reference.Height);
        for (var i = 1; i < _floors.Count; i++)
            _floors[i].Node.Position = _floors[i].Node.Position with { Y = top - i * height };

        // Uneven tops, with the undersides kept level.
        foreach (var part in _floors.SelectMany(floor => floor.FloorParts))
        {
            part.Node.LocalScale = new Vector3(1, Rng.Range(LowestPartScale, HighestPartScale), 1);
            part.Node.Position += Vector3.Up * (part.Height - height) / 2;
        }
    }

    private void Restore()
    {
        CurrentFloorIndex = Math.Clamp(Model.CurrentFloorIndex, 0, _floors.Count);
        foreach (var dug in _floors.Take(CurrentFloorIndex))
            dug.Disable();
        if (Model.Floors.ElementAtOrDefault(CurrentFloorIndex) is { } saved)
            CurrentFloor?.Load(saved);
        InitFloor();
    }

    private void InitFloor()
    {
        AdjustBottom();
        UpdateMeshRenderers();
        CurrentFloor?.Initialize();
        AdjustLadder();
    }

    private void AdjustBottom() => _bottom.SetActive(CurrentFloorIndex >= _floors.Count - 1);

    private void UpdateMeshRenderers()
    {
        foreach (var buried in _floors.Skip(CurrentFloorIndex + 1).SelectMany(floor => floor.FloorParts))
            buried.Deactivate();
    }

    private void AdjustLadder()
    {
        _ladder.SetExitColliderPosition(GetLadderExit().Position);
        if (IsCompleted || CurrentFloorIndex + 1 >= _activateLadderAtFloor)
            _ladder.Enable();
        else
            _ladder.Disable();
    }

    private void OnFloorPartOpened(FloorPart part) => Save();

    private void OnFloorOpened(Floor floor)
    {
        CurrentFloorIndex++;
        InitFloor();
        Save();
        OnFloorUpdated?.Invoke();
    }

    private void Save() => Model.Update(_floors.ConvertAll(floor => floor.GetModel()), CurrentFloorIndex);

    // Also with a hole that is dug out already: the cap must not keep the solidity it was made with.
    private void OnInventoryInitialized() => OnInventoryChanged(ItemName.Tools_Shovel, 0);

    private void OnInventoryChanged(ItemName item, double change)
    {
        if (item == ItemName.Tools_Shovel)
            _cap.IsTrigger = Services.Inventory.GetItemCount(item) > 0;
    }
}
