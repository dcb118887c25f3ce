namespace Brinefall.Game.Utils;

/// <summary>Sweeps a strip of light across a button, once.</summary>
public sealed class BlinkEffectBtn : Component
{
    internal Vector3 startPosition = default;
    internal Vector3 endPosition = default;
    internal Node whiteSquare = null!;

    /// <summary>Seconds for the sweep.</summary>
    internal float speedBlink = 0.6f;

    public void Run()
    {
        whiteSquare.KillTween().LocalPosition = startPosition;
        whiteSquare.TweenLocalMoveX(endPosition.X, speedBlink);
    }

    protected override void OnEnable() => Run();

    protected override void OnDisable() => whiteSquare.KillTweens();
}
