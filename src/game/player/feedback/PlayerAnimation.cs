/*
 * Forwards parameter, trigger and clip calls to one animator, and keeps its layer weights and pace
 * in step with the player's movement. Init stores the movement source and subscribes
 * FollowMovement to its Moved event through Enable; Disable ends that until the next Enable.
 * Before Init there is no source, so Enable and Disable do nothing.
 */
namespace Brinefall.Game.Players;

/// <summary>The hero's animator, as the states see it.</summary>
public sealed class PlayerAnimation : Component
{
    public const int LayerIndexOnlyTop = 1;
    public const int LayerIndexFullBody = 2;

    /// <summary>The clips for gathering with the main tool and for digging.</summary>
    internal ClipSet? _strawberryAnimatorOverrideController;
    internal ClipSet? _defaultAnimatorOverrideController;
    internal Animator _animator = null!;
    internal BlendShapeHandler? _blendShapeHandler;
    private PlayerMovement? _playerMovement;

    public void Init(PlayerMovement playerMovement)
    {
        _playerMovement = playerMovement;
        _blendShapeHandler?.PlayEyesAnimation();
        Enable();
    }

    public void Enable()
    {
        // Unsubscribing first keeps a repeated Enable from attaching FollowMovement twice.
        Disable();
        _playerMovement?.Moved += FollowMovement;
    }

    public void Disable() => _playerMovement?.Moved -= FollowMovement;

    /// <summary>Stops the legs.</summary>
    public void SetFloat() => SetFloat(AnimationParametersNames.JoystickInput, 0);

    public void SetFloat(string name, float value) => _animator.SetFloat(name, value);

    public void SetBool(string name, bool value) => _animator.SetBool(name, value);

    public bool GetBool(string name) => _animator.GetBool(name);

    public void SetTrigger(string name) => _animator.SetTrigger(name);

    public void ResetTrigger(string name) => _animator.ResetTrigger(name);

    public void PlayClipByName(string name) => _animator.Play(name);

    public void CrossFadeClipByName(string name, float normalizedTransitionDuration) =>
        _animator.CrossFade(name, normalizedTransitionDuration);

    public void SetRuntimeAnimatorController(ClipSet? clips)
    {
        // A set that is already in place is not assigned again, so callers may repeat this freely.
        if (_animator.ClipSet != clips)
            _animator.ClipSet = clips;
    }

    public void SetStrawberryAnimation() => SetRuntimeAnimatorController(_strawberryAnimatorOverrideController);

    public void SetDefaultAnimation() => SetRuntimeAnimatorController(_defaultAnimatorOverrideController);

    public float GetAnimationLength(string name)
    {
        if (_animator.FindClip(name) is { } clip)
            return clip.Length;
        // A missing clip is logged and counts as 0 long, so a caller that waits for the result
        // does not wait.
        Journal.Error("animationClip is null");
        return 0;
    }

    protected override void OnDestroy() => Disable();

    // An action takes the whole body while standing, and only the upper half while walking.
    private void FollowMovement(Vector3 direction)
    {
        // A direction of length 0.5 gives the layers weights 1 and 0 and a pace of 0.5; a zero
        // vector gives 0 and 1 and a pace of 0.
        var pace = direction.Length();
        _animator.SetLayerWeight(LayerIndexOnlyTop, pace > 0 ? 1 : 0);
        _animator.SetLayerWeight(LayerIndexFullBody, pace > 0 ? 0 : 1);
        SetFloat(AnimationParametersNames.JoystickInput, pace);
    }
}
