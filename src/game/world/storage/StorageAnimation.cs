namespace Brinefall.Game.World;

/// <summary>Flies a piece along a curve, to show an amount that has already changed hands.</summary>
public sealed class StorageAnimation : Component
{
    internal Node _startPoint = null!;

    /// <summary>With <see cref="_p2"/>, the inner control points of the curve.</summary>
    internal Node _p1 = null!;
    internal Node _p2 = null!;
    internal ObjectFollowToTargetAnimation _followToTargetAnimation = null!;

    public void Play(ItemName itemName, double cost, Node target) => Play(itemName, cost, _startPoint, target);

    public void Play(ItemName itemName, double cost, Node start, Node target)
    {
        // The factory has reported an item that has no piece.
        if (Services.Get<ResourcePartFactory>().SpawnFactoryItem(itemName, start.Position) is not { } piece)
            return;
        piece.Init(cost, isNeedDespawn: false, canApplyPerk: false, isRewardResourcePart: false, isOnlyView: false);
        piece.DisableCollider();
        _followToTargetAnimation.Play(
            piece.Node,
            start.Position,
            _p1.Position,
            _p2.Position,
            target,
            () => Land(piece)
        );
    }

    private static void Land(ResourcePart piece)
    {
        piece.Node.KillTweens();
        Services.Sounds.PlaySoundByType(piece.Setup.SoundTypeWhenItemCollected);
        Pool.Despawn(piece);
    }
}
