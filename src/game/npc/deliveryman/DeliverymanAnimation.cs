/*
 * Forwards pose flags to the animator, and eyes and breathing to the blend shape handler; it keeps
 * no state of its own, so Deliveryman must make the matching calls whenever he wakes or sleeps.
 */
namespace Brinefall.Game.Npc;

/// <summary>The deliveryman's pose, eyes and breathing.</summary>
public sealed class DeliverymanAnimation : Component
{
    internal Animator _animator = null!;
    internal BlendShapeHandler _blendShapeHandler = null!;

    public void SetBool(string parameterName, bool isPlaying) => _animator.SetBool(parameterName, isPlaying);

    public void StopBlendShapeAnimations() => _blendShapeHandler.StopBlendShapeAnimations();

    public void OpenEyes() => _blendShapeHandler.OpenEyes();

    public void CloseEyes() => _blendShapeHandler.CloseEyes();

    public void PlayChestAnimation() => _blendShapeHandler.PlayChestAnimation();
}
