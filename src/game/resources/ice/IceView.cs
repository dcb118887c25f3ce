namespace Brinefall.Game.Resources;

/// <summary>Shrinks a melting block into its own puddle.</summary>
public sealed class IceView : Component
{
    internal Node _iceModelPivot = null!;
    internal ParticleEmitter _defrostGroundWatter = null!;
    private Vector3 _startScale;

    public void StartDefrost()
    {
        _startScale = _iceModelPivot.LocalScale;
        _defrostGroundWatter.Play();
    }

    public void ShowProgress(float progress) =>
        _iceModelPivot.LocalScale = _startScale with { Y = _startScale.Y * (1 - progress) };

    public void EndDefrost()
    {
        _defrostGroundWatter.Stop();
        _iceModelPivot.SetActive(false);
    }
}

/// <summary>Drops the rope for good when its block reaches the bonfire.</summary>
public sealed class IceRopeAborter : Component
{
    internal RopeTarget _ropeTarget = null!;
    internal Ice _ice = null!;

    protected override void OnEnable() => _ice.OnDefrostStarted += DropRope;

    protected override void OnDisable() => _ice.OnDefrostStarted -= DropRope;

    private void DropRope()
    {
        _ropeTarget.CanBeTarget = false;
        _ropeTarget.AbortCurrentLink();
    }
}

/// <summary>Lets a block be heard sliding while it moves.</summary>
public sealed class IceSoundBasedOnSpeed : Component
{
    internal SoundType _soundType = SoundType.SlidingIce;

    /// <summary>How quickly the volume follows, per second.</summary>
    internal float _timeToUpdate = 10;
    internal AudioSource _source = null!;
    private Vector3 _lastPosition;

    protected override void OnStart()
    {
        _lastPosition = Node.Position;
        _source.Clip = Services.Sounds.GetRandomClipByType(_soundType);
        _source.Volume = 0;
        _source.Loop = true;
        _source.Play();
    }

    protected override void OnUpdate()
    {
        var targetVolume = (Node.Position - _lastPosition).IsNearZero ? 0 : 1;
        _lastPosition = Node.Position;
        _source.Volume = Maths.Lerp(_source.Volume, targetVolume, _timeToUpdate * Time.Delta);
    }
}
