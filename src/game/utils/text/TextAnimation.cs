/*
 * Answers each ShowTextAnimationSignal with a pooled copy of the signal's template. It listens
 * only between OnEnable and OnDisable, and turns the copies as the main camera stood at OnStart.
 * Show starts the move, the scaling and the fade together, and the end of the fade hands the copy
 * back.
 */
namespace Brinefall.Game.Utils;

/// <summary>Lets the scene's floating texts pop out, rise and fade.</summary>
public sealed class TextAnimation : Component
{
    internal float _scaleDuration = 0.25f;
    internal float _fadeDuration = 1;
    internal float _moveDuration = 1;
    internal Ease _ease = Ease.Default;

    /// <summary>
    /// Stays the identity when there is no main camera, and for texts shown before OnStart.
    /// </summary>
    private Quaternion _rotation = Quaternion.Identity;
    private IDisposable? _subscription;

    protected override void OnEnable() => _subscription = Services.Signals.Subscribe<ShowTextAnimationSignal>(Show);

    protected override void OnStart()
    {
        if (Camera.Main is { } camera)
            _rotation = camera.Node.Rotation;
        else
            Journal.Error("Camera.main is null");
    }

    protected override void OnDisable() => _subscription?.Dispose();

    private void Show(ShowTextAnimationSignal signal)
    {
        var template = signal.AnimationObject;
        var offsetX = Rng.Range(template.MinSpawnPositionX, template.MaxSpawnPositionX);
        var offsetY = Rng.Range(template.MinSpawnPositionY, template.MaxSpawnPositionY);
        var target = signal.AnimationPoint + new Vector3(offsetX, offsetY, 0);
        // Off the spawn point, the copy takes the target's X at once and so moves straight up or
        // down; from the spawn point it drifts sideways as well.
        var start = template.IsLauchFromSpawnPoint
            ? signal.AnimationPoint
            : signal.AnimationPoint with
            {
                X = target.X,
            };

        var copy = Pool.Spawn(template, start, _rotation, Node);
        copy.Text.Color = template.Text.Color;
        copy.Text.Text = signal.AnimationTextValue;
        if (signal.AnimationSpriteValue is { } icon)
            copy.SetIcon(icon);

        copy.Node.LocalScale = Vector3.Zero;
        copy.Node.TweenMove(target, _moveDuration).WithEase(_ease);
        copy.Node.TweenScale(1, _scaleDuration);
        // The fade sets the copy's lifetime: its kill also stops the node's other tweens, so a
        // _moveDuration longer than _fadeDuration is cut short.
        copy.CanvasGroup.TweenFade(0, _fadeDuration)
            .WithEase(Ease.Linear)
            // Back to the pool at the fade's kill too: travel kills every tween, and a cut text hung there frozen.
            .OnKill(() => Pool.Despawn(copy.Node.KillTween()));
    }
}
