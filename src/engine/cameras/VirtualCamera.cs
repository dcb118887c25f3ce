namespace Brinefall.Engine;

/// <summary>The shake of a virtual camera; at an amplitude of 1 the view wanders by about half a degree.</summary>
public sealed class CameraNoise
{
    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; } = 1;
}

/// <summary>A shot that the <see cref="CameraBrain"/> may take. The highest priority wins, then the one enabled last.</summary>
public sealed class VirtualCamera : Component
{
    private const float ShakesPerSecond = 6;
    private const float ShakeDegrees = 1.5f;

    private Vector3 _focus;
    private Vector3 _velocity;
    private Node? _followed;
    private float _noiseTime;

    public new int Priority { get; set; } = 10;

    /// <summary>The node keeps its rotation and stays <see cref="Distance"/> behind this target.</summary>
    public Node? Follow { get; set; }

    /// <summary>Aimed at, unless it is the followed node, which the shot is centred on already.</summary>
    public Node? LookAt { get; set; }

    public float Distance { get; set; } = 60;

    /// <summary>From a target to the point in the middle of the picture.</summary>
    public Vector3 TargetOffset { get; set; }

    /// <summary>About how many seconds the camera lags behind its target.</summary>
    public float Damping { get; set; } = 0.15f;

    public float FieldOfView { get; set; } = 40;

    public CameraNoise Noise { get; set; } = new();

    /// <summary>Grows at each enabling, so that off and on within a frame counts as a new shot.</summary>
    internal int Take { get; private set; }

    internal Quaternion Shake =>
        Quaternion.Euler(new Vector3(Wobble(0.5f), Wobble(7.5f), Wobble(13.5f) / 2) * ShakeDegrees);

    protected override int CreationPriority => EnginePriority;

    /// <summary>Drops the lag at the next frame, as after a teleport.</summary>
    public void Snap() => _followed = null;

    internal void Advance(float deltaTime)
    {
        _noiseTime = (_noiseTime + deltaTime * Noise.FrequencyGain * ShakesPerSecond) % 1000;
        if (Follow.Exists())
        {
            var target = Follow.Position + TargetOffset;
            if (_followed != Follow || Vector3.Distance(_focus, target) > Distance / 2)
                (_followed, _focus, _velocity) = (Follow, target, default);
            _focus = Vector3.SmoothDamp(_focus, target, ref _velocity, Damping, deltaTime);
            Node.Position = _focus - Node.Forward * Distance;
        }

        if (LookAt.Exists() && LookAt != Follow)
            Node.LookAt(LookAt.Position + TargetOffset);
    }

    protected override void OnEnable()
    {
        Take++;
        Snap();
        App.Service<Roster<VirtualCamera>>().Members.Add(this);
    }

    protected override void OnDisable() => App.Service<Roster<VirtualCamera>>().Members.Remove(this);

    private float Wobble(float track) => (Maths.PerlinNoise(_noiseTime, track) - 0.5f) * Noise.AmplitudeGain;
}
