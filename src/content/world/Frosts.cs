namespace Brinefall.Content;

/// <summary>The frost over a scene, and the circle that thaws as buildings go up.</summary>
internal static class Frosts
{
    private const float ThawSpeed = 9;

    /// <param name="bitesAfter">Until this is built, the cold does no harm.</param>
    /// <param name="thaws">The radius that each building brings, in ascending order.</param>
    public static ZoneHandler Frost(
        this Node parent,
        Vector3 centre,
        EntityType bitesAfter,
        params (BuildingEntity Building, float Radius)[] thaws
    )
    {
        var node = parent.AddChild("Frost", centre);
        var healthy = node.AddChild(new Node("Thaw") { Layer = Layers.IgnoreRaycast, LocalScale = Vector3.Zero });
        healthy.Trigger(radius: 0.5f);
        var animation = node.Add(
            new CursedZoneAnimation
            {
                _healthyZone = healthy.Add<HealthyZone>(),
                _cutoutControllers = [node.Add<CutoutController>()],
                _cursedZoneAnimationDatas =
                [
                    .. thaws.Select(thaw => new CursedZoneAnimationData(thaw.Building, thaw.Radius, ThawSpeed)),
                ],
            }
        );
        node.Add(new ZoneActionHandler { _cursedZoneAnimation = animation });
        return node.Add(
            new ZoneHandler
            {
                _healthyZone = animation._healthyZone,
                _cursedZoneAnimation = animation,
                _periodicDamageHandler = node.Add(
                    new PeriodicDamageHandler { _causeIcon = IconArt.Snowflake.Icon, _cureIcon = IconArt.Fire.Icon }
                ),
                _entityBuyConditions = [new EntityBuyCondition { DesiredEntityType = bitesAfter }],
            }
        );
    }

    extension(ZoneHandler frost)
    {
        /// <summary>The collider is there until the thaw passes its middle.</summary>
        public void Barrier(Collider collider) =>
            frost.Watch(collider.Node.Add(new DeactivateColliderAction { Collider = collider }));

        /// <summary>The collider is not there until the thaw passes its middle.</summary>
        public void Uncovers(Collider collider) =>
            frost.Watch(collider.Node.Add(new ActivateColliderAction { Collider = collider }));

        private void Watch(Component action) =>
            frost.Node.Require<ZoneActionHandler>()._zoneActionBehaviours.Add(action);
    }
}
