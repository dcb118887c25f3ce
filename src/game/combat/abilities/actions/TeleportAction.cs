/*
 * Picks a free point between the minimum and maximum distance from the chosen centre, puts the
 * caster there at once, and shows an effect at both ends of the jump.
 */
namespace Brinefall.Game.Combat;

/// <summary>Moves the caster to free ground in a ring around its target or its post.</summary>
public sealed class TeleportAction : IAbilityAction
{
    internal float _minTeleportDistance;
    internal float _maxTeleportDistance;
    internal VFXType _teleportVFXType;
    internal Vector3 _vfxSize = Vector3.One;
    internal TeleportCentre _teleportCentreType;

    public enum TeleportCentre
    {
        Target = 0,
        PatrolPoint = 1,
    }

    public void ExecuteAction(Node castPoint, Enemy abilityCaster, AbilityDataSetup baseAbilitySetup)
    {
        // Anything but Target means the first patrol point, so such a caster needs at least one.
        var centre =
            _teleportCentreType == TeleportCentre.Target
                ? abilityCaster.Target.Node
                : abilityCaster.PatrolPoints[0].PatrolPoint;
        // Must run before the move, while the node still holds the place being left.
        Flash(abilityCaster.Node.Position);
        abilityCaster.Node.Position = new InCirclePointFinderByRaycast().FindFreePointInCircle(
            centre.Position,
            _maxTeleportDistance,
            _minTeleportDistance,
            numSamples: 50,
            angleStep: 10
        );
        Flash(abilityCaster.Node.Position);
    }

    private void Flash(Vector3 position) =>
        Services.Get<VFXFactory>().SpawnFactoryItem(_teleportVFXType, position)?.Node.LocalScale = _vfxSize;
}
