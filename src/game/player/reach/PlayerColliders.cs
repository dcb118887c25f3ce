namespace Brinefall.Game.Players;

/// <summary>Tells the player's body from everything else that enters a trigger.</summary>
public static class PlayerColliders
{
    public static bool IsPlayer(this Collider collider) => collider.Node.Get<Player>() is not null;
}
