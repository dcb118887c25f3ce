namespace Brinefall.Game.Buildings;

/// <summary>The parts of the player that buildings deal with.</summary>
internal static class PlayerParts
{
    /// <summary>Where pieces leave the player and arrive.</summary>
    public static Node CollectPoint(this Player player) =>
        player.ComponentsContainer.GetComponent<ItemCollector>().CollectResourcePoint;

    public static bool IsWalking(this Player player) =>
        player.ComponentsContainer.GetComponent<PlayerMovement>().IsMoving;

    public static HintHandler Hints(this Player player) => player.ComponentsContainer.GetComponent<HintHandler>();

    public static bool IsPlayer(this Collider collider) => collider.Node.Get<Player>() is not null;
}
