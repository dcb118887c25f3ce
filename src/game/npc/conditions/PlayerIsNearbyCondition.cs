namespace Brinefall.Game.Npc;

/// <summary>Holds while the player is within a distance of a point.</summary>
public sealed class PlayerIsNearbyCondition : IGameCondition
{
    internal Node _basePoint = null!;
    internal float _desiredDistance;

    public TreeStatus GetConditionStatus() =>
        TreeStatus.From(
            Vector3.Distance(_basePoint.Position, Services.Get<Player>().Node.Position) <= _desiredDistance
        );
}
