namespace Brinefall.Engine;

/// <summary>A scene's sun, ambient light and haze. The one enabled last holds; without any, it is a clear day.</summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere Current => App.Service<Roster<Atmosphere>>().Latest ?? App.Service<Atmosphere>();

    /// <summary>The way the sunlight travels.</summary>
    public Vector3 SunDirection { get; set; } = new(0.62f, -0.72f, 0.3f);

    public Color SunColor { get; set; } = new(0.56f, 0.44f, 0.22f);

    public Color AmbientSky { get; set; } = new(0.60f, 0.68f, 0.86f);

    public Color AmbientEquator { get; set; } = new(0.57f, 0.59f, 0.72f);

    public Color AmbientGround { get; set; } = new(0.50f, 0.46f, 0.55f);

    /// <summary>What distant things fade to, and what is seen where nothing is drawn.</summary>
    public Color HazeColor { get; set; } = Color.Hex(0xcfe4fb);

    /// <summary>The distance from the camera at which the haze begins.</summary>
    public float HazeStart { get; set; } = 70;

    public float HazeEnd { get; set; } = 220;

    public Color SnowColor { get; set; } = Color.Hex(0xe6f2ff);

    protected override int CreationPriority => EnginePriority;

    protected override void OnEnable() => App.Service<Roster<Atmosphere>>().Members.Add(this);

    protected override void OnDisable() => App.Service<Roster<Atmosphere>>().Members.Remove(this);
}
