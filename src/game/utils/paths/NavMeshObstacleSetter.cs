/*
 * Copies a collider's centre and measurements into an obstacle once per call, so later changes to
 * the collider need another call.
 */
namespace Brinefall.Game.Utils;

/// <summary>Gives a navigation obstacle the shape of a collider.</summary>
public sealed class NavMeshObstacleSetter : Component
{
    public void Set(Collider? targetCollider, NavObstacle navMeshObstacle)
    {
        // Whatever is not a capsule, null included, becomes a box, but only a box collider
        // supplies a centre and size.
        navMeshObstacle.Shape = targetCollider is CapsuleCollider ? NavObstacleShape.Capsule : NavObstacleShape.Box;
        if (targetCollider is CapsuleCollider capsule)
            SetCapsuleShape(capsule, navMeshObstacle);
        else if (targetCollider is BoxCollider box)
            SetBoxShape(box, navMeshObstacle);
    }

    private static void SetCapsuleShape(CapsuleCollider capsule, NavObstacle obstacle) =>
        (obstacle.Center, obstacle.Radius, obstacle.Height) = (capsule.Center, capsule.Radius, capsule.Height);

    private static void SetBoxShape(BoxCollider box, NavObstacle obstacle) =>
        (obstacle.Center, obstacle.Size) = (box.Center, box.Size);
}
