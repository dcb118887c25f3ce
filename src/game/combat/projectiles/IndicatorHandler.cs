namespace Brinefall.Game.Combat;

/// <summary>The footprint of an attack on the ground, which fills up until the strike.</summary>
public sealed class IndicatorHandler : Component
{
    private const string Duration = "_Duration";

    internal MeshGenerator _visionCone = null!;

    public void Init(IndicatorDataSetup indicatorDataSetup, LayerMask obstacles)
    {
        _visionCone.Init(indicatorDataSetup, obstacles);
        SetDuration(0);
    }

    /// <summary>Sets the fill: 0 when the indicator appears, 1 at the strike.</summary>
    public void SetDuration(float duration) => _visionCone.MeshMaterial?.SetFloat(Duration, Maths.Clamp01(duration));

    public Tween Fill(float seconds) => Tweens.Value(0f, 1f, seconds, SetDuration).WithEase(Ease.Linear).For(this);
}
