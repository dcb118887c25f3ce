using System.Runtime.InteropServices;

namespace Brinefall.Engine;

/// <summary>For a component that wants to know when the emitter on its node has played out.</summary>
public interface IParticlesStopped
{
    void OnParticlesStopped();
}

/// <summary>A particle as it was born; where it is now follows from its age.</summary>
public readonly record struct Particle(
    Vector3 Origin,
    Vector3 Velocity,
    Color Color,
    float Size,
    float Angle,
    float Spin,
    double Birth,
    float Lifetime
)
{
    public float Age => (float)(Time.Precise(unscaled: false) - Birth);

    public Vector3 PositionAt(float age, ParticleStyle style)
    {
        var travel = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
        return Origin + Velocity * travel + Vector3.Down * (style.Gravity * age * age / 2);
    }
}

/// <summary>
/// Plays a <see cref="ParticleStyle"/>. Playing and stopping reach the emitters below it too. Only timing is kept up
/// at every frame: particles are born when somebody asks to draw them, so an unseen emitter costs next to nothing.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 512;

    private readonly List<Particle> _particles = [];
    private double _startedAt;
    private double _emitsUntil = double.MinValue;
    private double _bornUntil;
    private double _aliveUntil = double.MinValue;
    private bool _owesStop;
    private Vector3 _lastOrigin;
    private Bounds? _birthplaces;

    public ParticleStyle Style { get; set; } = new();

    public Color StartColor { get; set; } = Color.White;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until it is stopped or its last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    private static double Now => Time.Precise(unscaled: false);

    private static RandomSource Random => App.Service<ParticleClock>().Random;

    private float Scale => MathF.Abs(Node.WorldScale.X);

    /// <summary>Starts emitting, unless it is emitting already.</summary>
    public void Play() => ForFamily(Node, static emitter => emitter.Begin());

    /// <summary>Stops emitting; the living particles play out unless they are cleared.</summary>
    public void Stop(bool clear = false) =>
        ForFamily(Node, clear ? static emitter => emitter.Extinguish() : static emitter => emitter.EndEmission());

    /// <summary>Adds particles now, playing or not, turned by <paramref name="degrees"/> if that is given.</summary>
    public void Emit(int count, float? degrees = null)
    {
        ForgetTheDead();
        for (var i = 0; i < count; i++)
            Spawn(Now, Node.Position, degrees);
        _aliveUntil = Math.Max(_aliveUntil, Now + Style.Lifetime.Max);
    }

    /// <summary>The particles alive now: in the node's space if they follow it, otherwise in the world.</summary>
    public ReadOnlySpan<Particle> Particles()
    {
        ForgetTheDead();
        var (from, to) = (Math.Max(_bornUntil, Now - Style.Lifetime.Max), Math.Min(Now, _emitsUntil));
        if (from < to)
        {
            if (_bornUntil < Now - 0.2)
                _lastOrigin = Node.Position;
            if (Style.Rate > 0)
                SpawnEvery(1 / Style.Rate, 1, from, to);
            if (Style.Burst > 0)
                SpawnEvery(Style.Loops ? Style.Duration : float.MaxValue, Style.Burst, from, to);
            (_bornUntil, _lastOrigin) = (to, Node.Position);
        }

        return CollectionsMarshal.AsSpan(_particles);
    }

    /// <summary>False once the stop has been reported, and nothing is left to watch.</summary>
    internal bool Tick()
    {
        if (!IsActiveAndEnabled)
            return _owesStop = false;
        if (Now < _aliveUntil)
            return true;
        IsPlaying = false;
        if (HasLivingParticles(Node))
            return true;
        _owesStop = false;
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is IParticlesStopped listener)
                Journal.Guard(listener.OnParticlesStopped, this);
        }

        return false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Extinguish();
    }

    private protected override Bounds MeasureBounds()
    {
        var life = Style.Lifetime.Max;
        var flight = Style.Speed.Max * life + Style.Size.Max * MathF.Max(1, Style.EndSize);
        var reach =
            (Style.Area + new Vector3(flight)) * Scale + Vector3.Up * (MathF.Abs(Style.Gravity) * life * life / 2);
        var bounds = Bounds.Around(Node.Position, reach * 2);
        return _birthplaces is { } born ? bounds.Including(new Bounds(born.Min - reach, born.Max + reach)) : bounds;
    }

    private static void ForFamily(Node node, Action<ParticleEmitter> act)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter emitter)
                act(emitter);
        }

        for (var i = 0; i < node.Children.Count; i++)
            ForFamily(node.Children[i], act);
    }

    private static bool HasLivingParticles(Node node)
    {
        var found = node.Get<ParticleEmitter>() is { } emitter && Now < emitter._aliveUntil;
        for (var i = 0; !found && i < node.Children.Count; i++)
            found = HasLivingParticles(node.Children[i]);
        return found;
    }

    private void Begin()
    {
        if (!IsActiveAndEnabled || Now < _emitsUntil)
            return;
        (_startedAt, _bornUntil, _lastOrigin) = (Now, Now, Node.Position);
        _emitsUntil = Style.Loops ? double.PositiveInfinity : Now + Style.Duration;
        _aliveUntil = _emitsUntil + Style.Lifetime.Max;
        IsPlaying = true;
        if (!Style.Loops)
            AwaitStop();
    }

    private void EndEmission()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        _emitsUntil = Math.Min(_emitsUntil, Now);
        _aliveUntil = _emitsUntil + Style.Lifetime.Max;
        AwaitStop();
    }

    private void Extinguish()
    {
        EndEmission();
        _particles.Clear();
        _aliveUntil = _emitsUntil = double.MinValue;
    }

    private void AwaitStop()
    {
        if (!_owesStop)
            App.Service<ParticleClock>().Watch(this);
        _owesStop = true;
    }

    private void ForgetTheDead()
    {
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (_particles.Count == 0)
            _birthplaces = null;
    }

    /// <summary>Births are spread along the way the node came, so that a fast one leaves an even trail.</summary>
    private void SpawnEvery(double period, int count, double from, double to)
    {
        for (var beat = Math.Ceiling((from - _startedAt) / period); _startedAt + beat * period < to; beat++)
        {
            var birth = _startedAt + beat * period;
            var origin = Vector3.Lerp(
                _lastOrigin,
                Node.Position,
                count > 1 ? 1 : (float)((birth - from) / (to - from))
            );
            for (var i = 0; i < count; i++)
                Spawn(birth, origin, null);
        }
    }

    private void Spawn(double birth, Vector3 origin, float? degrees)
    {
        if (_particles.Count >= MostParticles)
            return;
        var rise = Style.Radial ? 0 : Random.Range(MathF.Cos(Style.Cone * Maths.DegToRad), 1);
        var (sin, cos) = MathF.SinCos(Random.Range(0, MathF.Tau));
        var ring = MathF.Sqrt(MathF.Max(0, 1 - rise * rise));
        var velocity = new Vector3(cos * ring, rise, sin * ring) * Style.Speed.Pick(Random);
        var (place, size) = (Random.InsideUnitSphere() * Style.Area, Style.Size.Pick(Random));
        if (!Style.FollowsNode)
        {
            place = origin + Node.TransformDirection(place) * Scale;
            (velocity, size) = (Node.TransformDirection(velocity) * Scale, size * Scale);
            _birthplaces = (_birthplaces ?? new Bounds(origin, origin)).Including(origin);
        }

        var (angle, spin) = (
            degrees ?? (Style.Spin > 0 ? Random.Range(0, 360f) : 0),
            Random.Range(-Style.Spin, Style.Spin)
        );
        _particles.Add(
            new Particle(place, velocity, StartColor, size, angle, spin, birth, Style.Lifetime.Pick(Random))
        );
    }
}

/// <summary>Watches the emitters that are playing out. Its own random stream keeps drawing from changing the game.</summary>
internal sealed class ParticleClock
{
    private readonly List<ParticleEmitter> _ending = [];

    public ParticleClock() => App.Every(FramePhase.Effects, Tick);

    public RandomSource Random { get; } = new(1);

    public void Watch(ParticleEmitter emitter) => _ending.Add(emitter);

    private void Tick()
    {
        for (var i = _ending.Count - 1; i >= 0; i--)
        {
            if (!_ending[i].Tick())
                _ending.RemoveAt(i);
        }
    }
}
