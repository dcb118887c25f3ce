namespace Brinefall.Game.Resources;

/// <summary>One layer of a hole, which opens when its last part has been dug.</summary>
public sealed class Floor : Component
{
    /// <summary>The order indexes the saved record.</summary>
    internal List<FloorPart> _floorParts = [];

    /// <summary>Gone once the floor is dug out, such as the plate that one walks on.</summary>
    internal List<Node> _objectToDisable = [];

    /// <summary>Where the ladder ends while this floor is being dug.</summary>
    internal Node _exitColliderPivot = null!;

    public event Action<Floor>? FloorOpened;

    public event Action<FloorPart>? FloorPartOpened;

    public IReadOnlyList<FloorPart> FloorParts => _floorParts;

    public bool HasActiveParts => GetRandomPart() is not null;

    public bool HasBrokenParts => _floorParts.Exists(static part => !part.IsInteractionAvailable);

    public Node ExitColliderPivot => _exitColliderPivot;

    public Vector3 ExitColliderPosition => _exitColliderPivot.Position;

    /// <summary>Makes this the floor that is being dug.</summary>
    public void Initialize()
    {
        foreach (var part in _floorParts)
        {
            part.InteractionEnded -= OnInteractionEnded;
            part.InteractionEnded += OnInteractionEnded;
            part.Initialize();
        }
    }

    public void Load(HoleFloorModel model)
    {
        foreach (var (part, saved) in _floorParts.Zip(model.Parts))
            part.SetInteracted(saved.IsDestroyed);
    }

    public HoleFloorModel GetModel() =>
        new() { Parts = _floorParts.ConvertAll(part => new HolePartModel { IsDestroyed = part.IsInteracted }) };

    public void Disable()
    {
        ShowFixtures(false);
        _floorParts.ForEach(part => part.Disable());
    }

    public void ResetProgress()
    {
        ShowFixtures(true);
        _floorParts.ForEach(part => part.InteractionEnded -= OnInteractionEnded);
    }

    /// <summary>Despite the name, the first part that can still be dug.</summary>
    public FloorPart? GetRandomPart() => _floorParts.Find(static part => part.IsInteractionAvailable);

    private void ShowFixtures(bool shown) => _objectToDisable.ForEach(fixture => fixture.SetActive(shown));

    private void OnInteractionEnded(FloorPart part)
    {
        FloorPartOpened?.Invoke(part);
        if (HasActiveParts)
            return;
        FloorOpened?.Invoke(this);
        ShowFixtures(false);
    }
}
