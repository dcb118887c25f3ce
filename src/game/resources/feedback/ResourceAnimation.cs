namespace Brinefall.Game.Resources;

/// <summary>Plays a resource's hit animations.</summary>
public sealed class ResourceAnimation : Component
{
    internal IResourceAnimation[] _animations = [];

    public void PlayAnimations()
    {
        // Every hit starts from the rest pose, or quick hits would leave the resource bent.
        Node.CompleteTweens();
        foreach (var animation in _animations)
            animation.Play(Node);
    }
}

/// <summary>One way in which a resource reacts to a hit.</summary>
public interface IResourceAnimation
{
    Tween Play(Node node);
}

/// <summary>Squashes the resource.</summary>
public sealed class PunchScale_ResourceAnimation : IResourceAnimation
{
    internal float _duration;
    internal Vector3 _direction;
    internal float _strength;
    internal int _vibrato;

    public Tween Play(Node node) => node.TweenPunchScale(_direction * _strength, _duration, _vibrato);
}

/// <summary>Rocks the resource.</summary>
public sealed class ShakeRotation_ResourceAnimation : IResourceAnimation
{
    internal float _duration;

    /// <summary>Degrees about each axis.</summary>
    internal Vector3 _strength;
    internal int _vibrato;
    internal float _randomness;
    internal bool _isFadeOut;
    internal ShakeMode _randomnessMode;

    public Tween Play(Node node) =>
        node.TweenShakeRotation(_strength, _duration, _vibrato, _randomness, _isFadeOut, _randomnessMode);
}
