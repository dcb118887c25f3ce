/*
 * Lowers the block's height while the water particles play; Ice calls StartDefrost, then
 * ShowProgress each frame, then EndDefrost.
 */
namespace Brinefall.Game.Resources;

/// <summary>Shrinks a melting block into its own puddle.</summary>
public sealed class IceView : Component
{
    internal Node _iceModelPivot = null!;
    internal ParticleEmitter _defrostGroundWatter = null!;
    private Vector3 _startScale;

    protected override void OnEnable() => _startScale = _iceModelPivot.WorldScale;

    public void StartDefrost() => _defrostGroundWatter.Play();

    public void ShowProgress(float progress)
    {
        var scale = _iceModelPivot.WorldScale;
        // Height is taken from the starting scale, so repeated calls do not compound: from 2,
        // progress 0.25 gives 1.5.
        _iceModelPivot.LocalScale = scale with { Y = _startScale.Y * (1 - Maths.Clamp01(progress)) };
    }

    public void EndDefrost()
    {
        _defrostGroundWatter.Stop();
        _iceModelPivot.SetActive(false);
    }
}
