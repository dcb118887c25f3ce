namespace Brinefall.Game.Resources;

/// <summary>The saved progress of the game's one hole.</summary>
public sealed class HoleModel : ProgressModel
{
    public HoleModel() { }

    public HoleModel(List<HoleFloorModel> floors, int currentFloorIndex) =>
        (Floors, CurrentFloorIndex) = (floors, currentFloorIndex);

    /// <summary>Top floor first; empty until something has been dug.</summary>
    public List<HoleFloorModel> Floors { get; set; } = [];

    /// <summary>Equal to the number of floors when the hole is dug out.</summary>
    public int CurrentFloorIndex { get; set; }

    protected internal override void Check(ModelCheck check)
    {
        // Either without the other misplaces the digging.
        check.Needs(nameof(Floors), nameof(CurrentFloorIndex));
        check.Each(Floors, "Floors", floor => check.Each(floor.Parts, "Parts", _ => { }));

        // The floors are stored all together, and a hole never stored has none: the index points at one, or past the last.
        check.Level(CurrentFloorIndex, 0, Floors.Count, "CurrentFloorIndex");
    }

    public void Update(List<HoleFloorModel> floors, int currentFloorIndex)
    {
        Floors = floors;
        CurrentFloorIndex = currentFloorIndex;
        MarkAsDirty();
    }
}

/// <summary>The saved parts of one floor, in the floor's order.</summary>
public sealed class HoleFloorModel
{
    public List<HolePartModel> Parts { get; set; } = [];
}

/// <summary>Whether one part of a floor has been dug.</summary>
public sealed class HolePartModel
{
    public bool IsDestroyed { get; set; }
}
