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
