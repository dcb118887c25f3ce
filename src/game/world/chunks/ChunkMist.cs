/*
 * Hides the mist at start if its chunk is open, and otherwise shrinks the child clouds when that
 * chunk's opening is signalled. The chunk must be initialized before OnStart, as IsOpen is false
 * until then.
 */
namespace Brinefall.Game.World;

/// <summary>The clouds that lie on a closed chunk, and melt away from the near side as it opens.</summary>
public sealed class ChunkMist : Component
{
    private const float MeltSeconds = 0.45f;
    private const float UnitsPerSecond = 45;

    internal ChunkController _chunk = null!;

    protected override void OnStart()
    {
        Node.SetActive(!_chunk.IsOpen);
        Services.Signals.Subscribe<ChunkOpening>(OnChunkOpening).AddTo(this);
    }

    private void OnChunkOpening(ChunkOpening signal)
    {
        if (signal._id != _chunk.ChunkID)
            return;
        var player = Services.Get<Player>().Node.Position;
        var melting = Tweens.Sequence(Node);
        // Distance sets the delay: a cloud 90 units from the player starts after 2 seconds and is
        // gone at 2.45.
        foreach (var cloud in Node.Children)
            melting.Insert(
                Vector3.Distance(cloud.Position, player) / UnitsPerSecond,
                cloud.TweenScale(0, MeltSeconds).WithEase(Ease.InBack)
            );
        melting.OnComplete(() => Node.SetActive(false));
    }
}
