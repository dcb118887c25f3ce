namespace Brinefall.Engine;

/// <summary>
/// Four numbered circles on the ground. While it is enabled, frost covers every snowy vertex outside them, and
/// <see cref="Shading.Dissolve"/> surfaces vanish inside them. The one enabled last holds.
/// </summary>
public sealed class CutoutController : Component
{
    public const int Count = 4;

    [Authored]
    private readonly float[] _radii = new float[Count];

    public static CutoutController? Current => App.Service<Roster<CutoutController>>().Latest;

    /// <summary>The circles' centres; one that is left out lies at this node.</summary>
    public Node?[] Centers { get; set; } = new Node?[Count];

    /// <summary>The materials that <see cref="ForceUpdate"/> turns into dissolving ones.</summary>
    public List<Material> Materials { get; set; } = [];

    protected override int CreationPriority => EnginePriority;

    /// <summary>The circles are numbered from 0.</summary>
    public float GetRadius(int circle) => _radii[circle];

    public void SetRadius(int circle, float radius) => _radii[circle] = radius;

    public Vector3 GetCenter(int circle) => (Centers[circle] ?? Node).Position;

    /// <summary>Takes in the listed materials. Radii need no call: they are read at every frame.</summary>
    public void ForceUpdate()
    {
        foreach (var material in Materials)
            material.Shading = Shading.Dissolve;
    }

    protected override void OnEnable() => App.Service<Roster<CutoutController>>().Members.Add(this);

    protected override void OnDisable() => App.Service<Roster<CutoutController>>().Members.Remove(this);
}
