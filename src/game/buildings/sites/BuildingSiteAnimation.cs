/*
 * Sends a newly spawned resource piece jumping from the player's collecting point to the target
 * point, with a sound. It touches no inventory, so a caller such as FastTrade books the goods
 * itself.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Flies a piece, only for show, from the player to where it is paid.</summary>
public sealed class BuildingSiteAnimation : Component
{
    internal Node _resourcePartTargetPoint = null!;

    private ObjectFlyingAnimation? _flyingAnimation;

    public void PlayTakeResourcesAnimation(ItemName itemName, Player player)
    {
        var piece = Services
            .Get<ResourcePartFactory>()
            .SpawnFactoryItem(itemName, player.ItemCollector.CollectResourcePoint.Position, false);
        // Without a piece there is neither flight nor sound, and the caller is not told.
        if (piece is null)
            return;

        _flyingAnimation ??= Node.Require<ObjectFlyingAnimation>();
        _flyingAnimation.PlayJumpAnimation(piece.Node, _resourcePartTargetPoint.Position);
        Services.Sounds.PlaySoundByType(SoundType.ResourcePartFlying);
    }
}
