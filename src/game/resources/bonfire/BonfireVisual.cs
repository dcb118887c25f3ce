namespace Brinefall.Game.Resources;

/// <summary>The bonfire's hearth and flames, and the flight of what is put into it.</summary>
public sealed class BonfireVisual : Component
{
    internal StorageAnimation _animation = null!;
    internal List<ParticleEmitter> _psFire = [];

    /// <summary>How the hearth looks, from level 0 up; the last stands for all higher levels.</summary>
    internal List<Node> _hearths = [];
    private bool _isLaunchFire;

    public void ShowLevel(int level)
    {
        foreach (var (index, hearth) in _hearths.Index())
            hearth.SetActive(index == Math.Min(level, _hearths.Count - 1));
    }

    public void LaunchFire()
    {
        if (_isLaunchFire)
            return;
        _isLaunchFire = true;
        _psFire.ForEach(fire => fire.Play());
        Services.Sounds.PlaySoundByType(SoundType.FireBurning, isLoop: true, parent: Node);
    }

    public void OnPut(ItemName item, int count) =>
        _animation.Play(item, count, Services.Get<Player>().ItemCollector.CollectResourcePoint, Node);
}
