/*
 * Leads the eye to the nearest ObjectFinder marker. ShowPlace passes the markers to
 * RecheckDistance, which keeps the best so far in _target and _distance, then places the arrow and
 * starts Visit. Visit turns the virtual camera to the marker, waits, then switches it off and
 * restores the brain's blend time; _isWorkingAnimation turns away further requests meanwhile.
 */
namespace Brinefall.Game.Tasks;

/// <summary>Flies the camera to the nearest marker in the basement and drops an arrow on it.</summary>
public sealed class BasementArrowHelper : Component
{
    private const float maxDistanceForChecking = 1e9f;
    private const float ArrowLifetimeInStops = 3;

    internal VirtualCamera _virtualCamera = null!;
    internal TutorArrowController _tutorArrowController = null!;
    internal Vector3 _offsetPosition = new(0, 0, -1);
    internal float _stopTimeOnTutorPlace = 1;
    /// <summary>
    /// Used as the camera's blend time in seconds, so a larger value makes the move slower.
    /// </summary>
    internal float _speedMovingCamera = 1;

    private Camera _camera = null!;
    private Node? _target;
    private float _distance;
    private bool _isWorkingAnimation;

    /// <summary>Every marker is a target, whatever the quest; they are looked for now, as enemies come and go.</summary>
    public void ShowPlace(BasementQuestType questType)
    {
        if (_isWorkingAnimation)
            return;
        (_target, _distance) = (null, maxDistanceForChecking);
        Scenes.FindAll<ObjectFinder>().ForEach(marker => RecheckDistance(marker.Node));
        if (_target is null)
            return;
        var arrow = _tutorArrowController.Instantiate(
            _target.Position with
            {
                Y = _offsetPosition.Y,
            },
            Quaternion.Identity
        );
        arrow.SetDestroyTime(_stopTimeOnTutorPlace * ArrowLifetimeInStops);
        StartRoutine(Visit(_target));
    }

    protected override void OnStart() => _camera = Camera.Main ?? throw new ArgumentException("Can not receive Camera");

    private void RecheckDistance(Node marker)
    {
        var distance = (marker.Position - _camera.Node.Position).Flat.Length();
        // Strictly less, so of two equally near markers the first found stays; one at 1e9 or
        // beyond is never chosen.
        if (distance < _distance)
            (_target, _distance) = (marker, distance);
    }

    private IEnumerable<Wait> Visit(Node target)
    {
        var brain = _camera.Node.Require<CameraBrain>();
        // Read before the next step overwrites it with _speedMovingCamera, or there would be
        // nothing to restore at the end.
        var usualBlendTime = brain.DefaultBlendTime;
        (_isWorkingAnimation, brain.DefaultBlendTime) = (true, _speedMovingCamera);
        _virtualCamera.Node.SetActive(false);
        _virtualCamera.Follow = _virtualCamera.LookAt = target;
        _virtualCamera.Node.SetActive(true);
        // The blend time is already _speedMovingCamera here, so the wait covers the move as well
        // as the stop: 1 + 1 = 2 seconds by default.
        yield return Wait.Seconds(_stopTimeOnTutorPlace + brain.DefaultBlendTime);

        _virtualCamera.Node.SetActive(false);
        Services.Get<PauseService>().ForcePauseOff();
        (_isWorkingAnimation, brain.DefaultBlendTime) = (false, usualBlendTime);
    }
}
