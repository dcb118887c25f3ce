/*
 * Drives two blend shapes of one mesh with endless tweens, one for the eyes and one for the chest.
 * Each play method kills its own earlier tween and starts a new one through Pulse, so the two run
 * side by side and can be restarted singly. The eyes can also be set directly, without a tween.
 */
namespace Brinefall.Game.Utils;

/// <summary>Makes a character blink and breathe.</summary>
public sealed class BlendShapeHandler : Component
{
    /// <summary>
    /// Both indices must match the order of the blend shapes in the mesh.
    /// </summary>
    public const int EyeBlendShapeIndex = 0;
    public const int ChestBlendShapeIndex = 1;
    private const float FullWeight = 100;

    internal MeshRenderer _skinnedMeshRenderer = null!;
    internal BlendShapesAnimationParameters _animationParameters = new();
    internal bool _isAutoInit = false;

    private Tween? _eyesSequence;
    private Tween? _chestSequence;

    public void PlayEyesAnimation()
    {
        var p = _animationParameters;
        _eyesSequence?.Kill();
        _eyesSequence = Pulse(
            EyeBlendShapeIndex,
            p.EyesBlendShapeWeight,
            p.EyesAnimationDuration,
            p.DelayBetweenEyesAnimation
        );
    }

    public void PlayChestAnimation()
    {
        var p = _animationParameters;
        _chestSequence?.Kill();
        _chestSequence = Pulse(
            ChestBlendShapeIndex,
            p.ChestBlendShapeWeight,
            p.ChestAnimationDuration,
            p.DelayBetweenChestAnimation
        );
    }

    /// <summary>
    /// A blink that is still running writes the same weight, so stop the animations first if the
    /// eyes are to stay shut.
    /// </summary>
    public void CloseEyes() => _skinnedMeshRenderer.SetBlendWeight(EyeBlendShapeIndex, FullWeight);

    public void OpenEyes() => _skinnedMeshRenderer.SetBlendWeight(EyeBlendShapeIndex, 0);

    /// <summary>The weights stay where they are.</summary>
    public void StopBlendShapeAnimations() => this.KillTweens();

    protected override void OnStart()
    {
        if (_isAutoInit)
            PlayEyesAnimation();
    }

    /// <summary>
    /// The time given is for one way only: with the default eye values the lid takes 0.1 s to
    /// close, 0.1 s to open and then rests 3 s, a cycle of 3.2 s.
    /// </summary>
    private Tween Pulse(int shape, float weight, float seconds, float pause)
    {
        var swell = Tweens.Value(0f, weight, seconds, value => _skinnedMeshRenderer.SetBlendWeight(shape, value));
        return Tweens.Sequence(this).Append(swell.Loop(2, LoopMode.Yoyo)).AppendInterval(pause).LoopForever();
    }
}

/// <summary>Times in seconds, weights from 0 to 100.</summary>
public sealed record BlendShapesAnimationParameters(
    float DelayBetweenEyesAnimation = 3,
    float EyesAnimationDuration = 0.1f,
    float EyesBlendShapeWeight = 100,
    bool IsNeedAnimateChest = false,
    float DelayBetweenChestAnimation = 0.3f,
    float ChestAnimationDuration = 1.2f,
    float ChestBlendShapeWeight = 100
);
