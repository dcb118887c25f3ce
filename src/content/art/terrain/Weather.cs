/*
 * Hangs a looping particle emitter in front of a camera; the public methods differ only in the
 * colour and figures they pass to Drift, where a positive fall sinks and a negative one rises.
 */
namespace Brinefall.Content;

/// <summary>What drifts through the air in front of a camera.</summary>
public static class Weather
{
    public static ParticleEmitter Snowfall(this Camera camera) =>
        Drift(camera, Color.White, rate: 16, size: 0.24f, fall: 1.9f, glow: 0);

    public static ParticleEmitter Embers(this Camera camera) =>
        Drift(camera, Palette.Orange, rate: 7, size: 0.2f, fall: -1.2f, glow: 0.6f);

    public static ParticleEmitter Pollen(this Camera camera) =>
        Drift(camera, Palette.Yellow.Pale(0.6f), rate: 3, size: 0.17f, fall: 0.4f, glow: 0.4f);

    private static ParticleEmitter Drift(Camera camera, Color color, float rate, float size, float fall, float glow)
    {
        // Level with the world, and about ten units above the ground that the camera looks at.
        var air = camera.Node.AddChild("Weather", Vector3.Forward * (CameraRig.Distance - 12));
        // Minus the pitch cancels the camera's tilt, and the 180 turns the emitter over when fall
        // is positive. Speed uses only the size of fall, so direction rests on this line: Embers,
        // at -1.2, rise at 0.84 to 1.56.
        air.LocalRotation = Quaternion.Euler(fall > 0 ? 180 - CameraRig.Pitch : -CameraRig.Pitch, 0, 0);
        var style = new ParticleStyle
        {
            Loops = true,
            Rate = rate * 2,
            Lifetime = (3, 5),
            Speed = (MathF.Abs(fall) * 0.7f, MathF.Abs(fall) * 1.3f),
            Size = (size * 0.6f, size * 1.2f),
            Area = new Vector3(22, 6, 30),
            Cone = 28,
            Glow = glow,
        };
        return air.Add(new ParticleEmitter { Style = style, StartColor = color.WithAlpha(0.9f) });
    }
}
