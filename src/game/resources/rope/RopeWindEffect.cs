/*
 * Blows on a rope by way of the RopeSimulation on the same node. Each frame builds a wind vector
 * from a heading and two layers of Perlin noise, and each physics step hands the latest vector on,
 * scaled by the fixed time step. With perpendicular wind, the heading is first worked out anew
 * from the rope's two ends.
 */
namespace Brinefall.Game.Resources;

/// <summary>Pushes the rope on its node about in gusts.</summary>
public sealed class RopeWindEffect : Component
{
    private const float VeerDegrees = 10;
    private const float GustFactor = 5;

    /// <summary>Blow across the rope, not from a fixed heading.</summary>
    internal bool _perpendicularWind;
    internal bool _flipWindDirection;
    internal float _windDirectionDegrees;
    internal float _windForce;
    private RopeSimulation _ropeSimulation = null!;
    /// <summary>
    /// Shifts the gusts in time, so that ropes sharing one clock do not sway in step; the slower
    /// swell is not shifted.
    /// </summary>
    private float _windSeed;
    private Vector3 _wind;

    protected override void OnCreate() => _ropeSimulation = Node.Require<RopeSimulation>();

    protected override void OnStart() => _windSeed = Rng.Range(-0.3f, 0.3f);

    protected override void OnUpdate()
    {
        if (_perpendicularWind && _ropeSimulation is { StartPoint: { } start, EndPoint: { } end })
        {
            var across = Vector3.Cross(end.Position - start.Position, Vector3.Up);
            _windDirectionDegrees = Vector3.SignedAngle(Vector3.Forward, across, Vector3.Up);
        }

        var gust = Maths.PerlinNoise(Time.Now + _windSeed, 0);
        var swell = Maths.PerlinNoise(Time.Now / 2, 0);
        // A gust of 0.5 keeps the heading, 0 turns it by -10 degrees and 1 by +10.
        var heading = Quaternion.Euler(0, _windDirectionDegrees + (2 * gust - 1) * VeerDegrees, 0);
        var force = gust * swell * _windForce * (_flipWindDirection ? -GustFactor : GustFactor);
        _wind = heading.Rotate(Vector3.Forward) * force;
    }

    protected override void OnFixedUpdate() => _ropeSimulation.OtherPhysicsFactors = _wind * Time.FixedDelta;
}
