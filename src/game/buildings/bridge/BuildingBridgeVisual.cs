namespace Brinefall.Game.Buildings;

/// <summary>Raises the bridge stage by stage, and moves its input zone and gates along with its end.</summary>
public sealed class BuildingBridgeVisual : Component
{
    private const float RestoreInterval = 0.1f;

    internal StorageAnimation _animation = null!;

    /// <summary>Where deposits land; on this node if left out.</summary>
    internal Node? _depositPoint;

    internal Node _inputZone = null!;
    internal float _durationMoveZone;
    internal Node _mainGate = null!;
    internal List<BuildingStages> _buildingStages = [];

    private Routine? _stageAnimation;
    private BuildingStages? _currentStage;
    private Node? _gateToOpen;

    public void Init(int level) => StartRoutine(Restore(level));

    public void LaunchStage(int level)
    {
        if (SelectStage(level) is not { } stage)
            return;

        _stageAnimation?.Stop();
        _stageAnimation = StartRoutine(Animate(stage));
    }

    /// <summary>Shows a stage as it stands when its animation is over.</summary>
    public void SetStage(int level)
    {
        if (SelectStage(level) is not { } stage)
            return;

        _stageAnimation?.Stop();
        foreach (var part in stage.Replaced)
        {
            part.Position += stage.Sunk;
            part.SetActive(false);
        }

        foreach (var part in stage.ToShowFromDown)
            part.SetActive(true);
        OpenWay(stage);
        if (stage.IsNeedToMoveInterctZone)
            _inputZone.Position += stage.ZoneShift;
    }

    public void OnPut(ItemName item, int count) =>
        _animation.Play(item, count, Services.Get<Player>().ItemCollector.CollectResourcePoint, _depositPoint ?? Node);

    private IEnumerable<Wait> Restore(int level)
    {
        for (var reached = 1; reached <= level; reached++)
        {
            SetStage(reached);
            yield return Wait.Seconds(RestoreInterval);
        }
    }

    private BuildingStages? SelectStage(int level)
    {
        if (_currentStage is not null)
            _gateToOpen = _currentStage.PartGateColliders;
        _currentStage = _buildingStages.Find(stage => stage.Level == level);
        if (_currentStage is null)
            Journal.Error($"<color=yellow>Not set stage: {nameof(BuildingBridgeVisual)} in {Node.Name}</color>");
        return _currentStage;
    }

    private IEnumerable<Wait> Animate(BuildingStages stage)
    {
        foreach (var part in stage.Replaced)
        {
            part.TweenMove(part.Position + stage.Sunk, stage.DurationToShowObject)
                .WithEase(Ease.InBack)
                .OnComplete(() => part.SetActive(false));
            yield return Wait.Seconds(stage.DurationDelayInList);
        }

        // Each run over a list of parts ends by opening the way, the sinking run too.
        if (stage.IsNeedToHideBefore)
            OpenWay(stage);
        foreach (var part in stage.ToShowFromDown)
        {
            var place = part.Position;
            part.Position += stage.Sunk;
            part.SetActive(true);
            part.TweenMove(place, stage.DurationToShowObject).WithEase(Ease.OutBack);
            yield return Wait.Seconds(stage.DurationDelayInList);
        }

        OpenWay(stage);
        if (stage.IsNeedToMoveInterctZone)
            _inputZone.TweenMove(_inputZone.Position + stage.ZoneShift, _durationMoveZone).WithEase(Ease.OutBack);
    }

    private void OpenWay(BuildingStages stage)
    {
        if (stage.IsNeedToActiveColliders)
        {
            stage.PartGroundColliders?.SetActive(true);
            _gateToOpen?.SetActive(false);
        }

        _mainGate.SetActive(false);
    }
}

/// <summary>What one level adds to the bridge, and what it replaces.</summary>
public sealed class BuildingStages
{
    public int Level;
    public List<Node> ToShowFromDown = [];
    public bool IsNeedToHideBefore;
    public List<Node> ToHideInDown = [];
    public float DurationToShowObject;
    public float DurationDelayInList;
    public float DownOffsetPosition;
    public bool IsNeedToMoveInterctZone;

    /// <summary>How far the input zone moves towards -x.</summary>
    public float MoveInteractZoneByX;

    public bool IsNeedToActiveColliders;
    public Node? PartGroundColliders;

    /// <summary>Closes this stage's end, until the next stage that brings colliders is built.</summary>
    public Node? PartGateColliders;

    internal IReadOnlyList<Node> Replaced => IsNeedToHideBefore ? ToHideInDown : [];
    internal Vector3 Sunk => Vector3.Down * DownOffsetPosition;
    internal Vector3 ZoneShift => Vector3.Left * MoveInteractZoneByX;
}
