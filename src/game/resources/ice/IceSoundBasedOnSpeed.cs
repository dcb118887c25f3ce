namespace Brinefall.Game.Resources;

/// <summary>Lets a block be heard sliding while it moves.</summary>
public sealed class IceSoundBasedOnSpeed : Component
{
    internal SoundType _soundType = SoundType.SlidingIce;

    /// <summary>How quickly the volume follows, per second.</summary>
    internal float _timeToUpdate = 10;
    internal AudioSource _source = null!;
    private Vector3 _lastPosition;

    protected override void OnCreate()
    {
        _source.Clip = Services.Sounds.GetRandomClipByType(_soundType);
        _source.Play();
        _lastPosition = Node.Position;
    }

    protected override void OnUpdate()
    {
        var targetVolume = (Node.Position - _lastPosition).IsNearZero ? 0 : 1;
        _lastPosition = Node.Position;
        _source.Volume = Maths.Lerp(_source.Volume, targetVolume, _timeToUpdate * Time.Delta);
    }
}
