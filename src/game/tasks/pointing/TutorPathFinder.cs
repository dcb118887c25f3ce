using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game.Tasks;

/// <summary>Finds the nearest marker of a task's target, and flies the camera there and back.</summary>
public sealed class TutorPathFinder : Component
{
    internal VirtualCamera _flightCamera = null!;
    internal Vector3 _offsetPosition = new(0, 0, -1);

    /// <summary>Seconds that the camera stays at the target.</summary>
    internal float stopTimeOnTutorPlace = 1;

    /// <summary>Seconds that the flight there takes.</summary>
    internal float speedMovingCamera;

    private Camera _camera = null!;
    private CameraBrain _brain = null!;
    private GameTask? _gameTask;
    private Node? _tutorPlaceTransformPosition;
    private Vector3 _tutorObjectPosition;
    private float _defaultSpeedCameraMoving = 2;
    private bool _isFindObject;
    private IDisposable? _pendingReturn;

    public bool IsWorkingAnimation { get; private set; }

    /// <summary>Where a camera at its present height would stand to see the target.</summary>
    public Vector3 TutorPlacePosition { get; private set; }

    public static bool TryGetObject(EntityType entity, [NotNullWhen(true)] out ObjectFinder? marker) =>
        (marker = Scenes.FindAll<ObjectFinder>().FirstOrDefault(each => each.GetEntity() == entity)) is not null;

    /// <summary>
    /// Searches by the task's entity. Every tree, rock, tool and hole shares one, so there the item decides: by the
    /// entity alone the arrow for the hatchet, the stone, the shovel or the ore would show the nearest tree.
    /// </summary>
    public void Initialize(GameTask gameTask)
    {
        _gameTask = gameTask;
        var entity = gameTask.GetEntityType();
        var markers = entity == EntityType.Resource ? GetPositionsItems() : Scenes.FindAll<ObjectFinder>();
        ChooseNearest(markers.Where(marker => marker.GetEntity() == entity));
    }

    /// <summary>Searches again, by the task's item.</summary>
    public void FindPlaces() => ChooseNearest(GetPositionsItems());

    /// <summary>Searches again, among the markers on the walls of the task's chunk.</summary>
    public void FindChunk() => ChooseNearest(GetPositionsChunk());

    public void FindEnemy() =>
        TutorPlacePosition = new(
            _tutorObjectPosition.X,
            _camera.Node.Position.Y,
            _tutorObjectPosition.Z - _offsetPosition.Z
        );

    public Vector3 GetPlacePosition() => _tutorObjectPosition;

    public bool IsFinding() => _isFindObject;

    public void SetBlendTime(float seconds) => _brain.DefaultBlendTime = seconds;

    public void MoveToTutorObject()
    {
        if (_tutorPlaceTransformPosition is { } target)
            MoveToTutorObjectByTransform(target);
    }

    /// <summary>Comes back by itself only if the last search found a marker; otherwise the caller ends the flight.</summary>
    public void MoveToTutorObjectByTransform(Node target)
    {
        if (IsWorkingAnimation)
            return;
        IsWorkingAnimation = true;
        SetBlendTime(speedMovingCamera);
        _flightCamera.Node.SetActive(false);
        _flightCamera.LookAt = _flightCamera.Follow = target;
        _flightCamera.Node.SetActive(true);

        _pendingReturn?.Dispose();
        if (_isFindObject)
            _pendingReturn = RX.Delay(stopTimeOnTutorPlace + speedMovingCamera, ReturnToPlayer);
    }

    public void ReturnToPlayer()
    {
        _pendingReturn?.Dispose();
        IsWorkingAnimation = false;
        _flightCamera.Node.SetActive(false);
        Services.Get<PauseService>().ForcePauseOff();
        SetBlendTime(_defaultSpeedCameraMoving);
    }

    protected override void OnStart()
    {
        _camera = Camera.Main ?? throw new ArgumentException("Can not receive Camera");
        _brain = _camera.Node.Require<CameraBrain>();
        _defaultSpeedCameraMoving = _brain.DefaultBlendTime;
    }

    protected override void OnDestroy()
    {
        // The pause outlives the scene, and nobody else would lift it.
        _pendingReturn?.Dispose();
        if (IsWorkingAnimation)
            Services.Get<PauseService>().ForcePauseOff();
    }

    private IEnumerable<ObjectFinder> GetPositionsItems() =>
        Scenes.FindAll<ObjectFinder>().Where(marker => marker.GetItemName() == _gameTask?.GetItemName());

    private IEnumerable<ObjectFinder> GetPositionsChunk() =>
        Scenes
            .FindAll<ObjectFinder>()
            .Where(marker =>
                marker.GetEntity() == _gameTask?.GetEntityType()
                && marker.Node.GetInParents<DestroyableWall>()?.IsContainChunk(_gameTask.GetChunkID()) == true
            );

    private void ChooseNearest(IEnumerable<ObjectFinder> markers)
    {
        // Measured on the ground from where the player looks: the main camera.
        var viewer = _camera.Node.Position;
        _tutorPlaceTransformPosition = markers.MinBy(marker => (marker.Node.Position - viewer).Flat.Length())?.Node;
        _isFindObject = _tutorPlaceTransformPosition is not null;
        if (_tutorPlaceTransformPosition is null)
            return;
        _tutorObjectPosition = _tutorPlaceTransformPosition.Position;
        FindEnemy();
    }
}
