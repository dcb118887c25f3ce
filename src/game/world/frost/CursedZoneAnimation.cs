/*
 * Sizes the healthy circle by the buildings that stand. Initialize blanks the circles, then
 * applies the radius of each building the machine model already has, and waits for the BuildEvent
 * of the rest; both ways end in AnimateZone. That announces the final radius first, then sets or
 * tweens the circles through SetRadius, which moves the cutout and the zone node together. Whoever
 * needs the radius of a building that already stands must subscribe to ZoneRadiusChanged before
 * Initialize runs.
 */
namespace Brinefall.Game.World;

/// <summary>The healthy radius once a building stands, and the units per second at which it gets there.</summary>
public sealed record CursedZoneAnimationData(BuildingEntity BuildingEntity, float Radius, float Power);

/// <summary>Grows the healthy circle, its look and its trigger alike, as buildings are built.</summary>
public sealed class CursedZoneAnimation : Component
{
    internal List<CursedZoneAnimationData> _cursedZoneAnimationDatas = [];
    internal List<CutoutController> _cutoutControllers = [];
    internal HealthyZone _healthyZone = null!;

    /// <summary>Which of a controller's circles is driven, from 0.</summary>
    internal int _cutoutGeometricCount;

    private Sequence? _zoneAnimation;

    /// <summary>The centre and the final radius, as a growth begins.</summary>
    public event Action<Node, float>? ZoneRadiusChanged;

    public float CurrentRadius { get; private set; }

    public void Initialize()
    {
        foreach (var controller in _cutoutControllers)
        {
            controller.SetRadius(0, 0);
            controller.ForceUpdate();
        }

        // Entries apply in list order, so of several standing buildings the last one sets the
        // radius, even if its radius is smaller.
        foreach (var data in _cursedZoneAnimationDatas)
        {
            if (Services.Data.MachineModel.TryGetMachine(data.BuildingEntity.BuildingSetup.EntityType))
            {
                AnimateZone(data, isForce: true);
            }
            else
            {
                var building = data.BuildingEntity;
                building.BuildEvent += OnBuilt;
                WhenDestroyed(() => building.BuildEvent -= OnBuilt);
            }
        }
    }

    private void OnBuilt(BuildingEntity entity)
    {
        foreach (var data in _cursedZoneAnimationDatas.Where(data => data.BuildingEntity == entity))
            AnimateZone(data, isForce: false);
    }

    private void AnimateZone(CursedZoneAnimationData data, bool isForce)
    {
        _zoneAnimation?.Kill();
        // Holds the target from the first moment, so while a growth runs it is ahead of the circle
        // on screen.
        CurrentRadius = data.Radius;
        ZoneRadiusChanged?.Invoke(_healthyZone.Node, CurrentRadius);
        if (isForce)
        {
            _cutoutControllers.ForEach(controller => SetRadius(controller, data.Radius));
            return;
        }

        _zoneAnimation = Tweens.Sequence(this);
        foreach (var controller in _cutoutControllers)
        {
            var from = controller.GetRadius(_cutoutGeometricCount);
            // Growing from 4 to 10 at a power of 2 takes 3 seconds; a power of 0 or less gives 0
            // seconds instead of a division by zero.
            var seconds = data.Power > 0 ? MathF.Abs(data.Radius - from) / data.Power : 0;
            _zoneAnimation.Join(Tweens.Value(from, data.Radius, seconds, radius => SetRadius(controller, radius)));
        }
    }

    private void SetRadius(CutoutController controller, float radius)
    {
        controller.SetRadius(_cutoutGeometricCount, radius);
        controller.ForceUpdate();
        _healthyZone.Node.LocalScale = new Vector3(2 * radius);
    }
}
