/*
 * Moves, fades or scales a window's nodes to bring it in or take it out, and returns a task that
 * lasts as long as the tween. Open puts the window into its starting pose before the tween begins,
 * while Close mostly starts from whatever pose it finds. The tweening classes pass their tween
 * through Ended, so awaiting callers carry on even if it is cut short. ParallelProxy and
 * ConfigurableTransition animate nothing themselves but combine other transitions. No class here
 * keeps anything about a window between calls.
 */
using Brinefall.Framework.Extensions;

namespace Brinefall.Framework.Windows;

/// <summary>Animates a window in or out. One instance serves any number of windows.</summary>
public interface IWindowTransition
{
    Task Open(WindowProperties windowProperties);

    Task Close(WindowProperties windowProperties);
}

/// <summary>
/// Ended suppresses exceptions, so a cancelled tween still completes its task and the caller can
/// finish its own steps. ContinueOnCapturedContext has to be named too, because passing options
/// without it would resume off the caller's context.
/// </summary>
internal static class WindowTransitionStatic
{
    /// <summary>Where a window rests.</summary>
    public static readonly Vector3 startPoint = Vector3.Zero;

    /// <summary>Done when the tween ends, also if the window is destroyed under it.</summary>
    public static async Task Ended(this Tween tween) =>
        await tween
            .AsTask()
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
}

/// <summary>
/// Snaps the window to its rest pose and returns a finished task, so an await on it does not yield.
/// </summary>
public sealed class EmptyTransition : IWindowTransition
{
    public Task Open(WindowProperties w)
    {
        (w.motor.LocalPosition, w.motor.LocalScale) = (WindowTransitionStatic.startPoint, Vector3.One);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The window is left at rest and in view, so it goes only when the caller removes it.
    /// </summary>
    public Task Close(WindowProperties w) => Open(w);
}

/// <summary>Slides in along one axis of the screen from its start point, and out to the point opposite.</summary>
internal abstract class SlideTransition(WindowSettings settings, bool isHorizontal) : IWindowTransition
{
    public Task Open(WindowProperties w)
    {
        // Set before the tween so that the window is not seen at rest first. Only the sliding axis
        // is written; the other coordinate keeps its value.
        Offset(w.motor, StartOf(w.rectTransform));
        return Slide(w.motor, 0, settings.MoveDuration).WithEase(settings.OpenType).Ended();
    }

    /// <summary>
    /// Sets no starting point: a window closed halfway in leaves from where it is, still over the
    /// full MoveDuration.
    /// </summary>
    public Task Close(WindowProperties w) =>
        Slide(w.motor, EndOf(w.rectTransform), settings.MoveDuration).WithEase(settings.CloseType).Ended();

    protected abstract float StartOf(UiNode transform);

    protected abstract float EndOf(UiNode transform);

    private void Offset(Node motor, float to)
    {
        if (isHorizontal)
            motor.SetLocalX(to);
        else
            motor.SetLocalY(to);
    }

    private Tween Slide(Node motor, float to, float seconds) =>
        isHorizontal ? motor.TweenLocalMoveX(to, seconds) : motor.TweenLocalMoveY(to, seconds);
}

/// <summary>Comes from the right and leaves to the left.</summary>
internal class HorizontalTransition(WindowSettings settings) : SlideTransition(settings, isHorizontal: true)
{
    /// <summary>
    /// Sealed, as is EndOf, so a subclass can change only the start point and the end follows as
    /// its negative.
    /// </summary>
    protected sealed override float StartOf(UiNode transform) => GetStartedPointX(transform);

    protected sealed override float EndOf(UiNode transform) => GetEndPointX(transform);

    protected virtual float GetStartedPointX(UiNode transform) => transform.Size.X;

    /// <summary>
    /// At a width of 800 the window enters from 800, rests at 0 and leaves to -800; the inverted
    /// subclass turns this into -800, 0 and 800.
    /// </summary>
    private float GetEndPointX(UiNode transform) => -GetStartedPointX(transform);
}

internal sealed class HorizontalInvertedTransition(WindowSettings settings) : HorizontalTransition(settings)
{
    protected override float GetStartedPointX(UiNode transform) => -transform.Size.X;
}

/// <summary>Comes from above and leaves downwards.</summary>
internal class VerticalTransition(WindowSettings settings) : SlideTransition(settings, isHorizontal: false)
{
    protected sealed override float StartOf(UiNode transform) => GetStartedPointY(transform);

    protected sealed override float EndOf(UiNode transform) => GetEndPointY(transform);

    protected virtual float GetStartedPointY(UiNode transform) => transform.Size.Y;

    private float GetEndPointY(UiNode transform) => -GetStartedPointY(transform);
}

internal sealed class VerticalInvertedTransition(WindowSettings settings) : VerticalTransition(settings)
{
    /// <summary>
    /// Reversing the start reverses the exit too, since GetEndPointY negates whatever this returns.
    /// </summary>
    protected override float GetStartedPointY(UiNode transform) => -transform.Size.Y;
}

internal sealed class FadeTransition(WindowSettings settings) : IWindowTransition
{
    private float Half => settings.FadeDuration / 2;

    /// <summary>
    /// The delay leaves time for the other window's fade out, and passes even when none is closing.
    /// With FadeDuration 0.5 each half is 0.25: Synchronicity 1 waits 0.25, and 2 waits 0.125, so
    /// the fades overlap by 0.125. Synchronicity is a divisor and must be above zero.
    /// </summary>
    public Task Open(WindowProperties w)
    {
        // Done ahead of the delay, or the window would show at its old alpha while it waits.
        w.canvasGroup.Alpha = 0;
        return w
            .canvasGroup.TweenFade(1, Half)
            .WithDelay(Half / settings.Synchronicity)
            .WithEase(settings.OpenType)
            .Ended();
    }

    public Task Close(WindowProperties w) => w.canvasGroup.TweenFade(0, Half).WithEase(settings.CloseType).Ended();
}

internal sealed class BouncedTransition(WindowSettings settings) : IWindowTransition
{
    private const float SmallScale = 0.3f;

    public Task Open(WindowProperties w)
    {
        var (duration, ease) = settings.bouncedOpen;
        // At SmallScale the window would still be visible, so it stays inactive through the delay
        // and OnStart activates it as the growth begins.
        w.mediator.SetActive(false);
        w.motor.LocalScale = new Vector3(SmallScale);
        return w
            .motor.TweenScale(1, duration / 2)
            .WithDelay(duration / 2 / settings.Synchronicity)
            .WithEase(ease)
            .OnStart(() => w.mediator.SetActive(true))
            .Ended();
    }

    /// <summary>
    /// Shrinking stops at 0.3 rather than at nothing, so the window vanishes only when OnComplete
    /// deactivates it. It keeps that small scale afterwards.
    /// </summary>
    public Task Close(WindowProperties w)
    {
        var (duration, ease) = settings.bouncedClose;
        return w
            .motor.TweenScale(SmallScale, duration / 2)
            .WithEase(ease)
            .OnComplete(() => w.mediator.SetActive(false))
            .Ended();
    }
}

/// <summary>Plays several transitions at once.</summary>
public sealed class ParallelProxy(params IWindowTransition[] transitions) : IWindowTransition
{
    /// <summary>
    /// A copy, so later changes to the caller's array have no effect here.
    /// </summary>
    private readonly List<IWindowTransition> _transitions = [.. transitions];

    /// <summary>
    /// ConvertAll starts the transitions in list order before anything is awaited, and the task
    /// ends with the longest. Where two set the same starting value, the later one wins.
    /// </summary>
    public Task Open(WindowProperties w) => Task.WhenAll(_transitions.ConvertAll(transition => transition.Open(w)));

    public Task Close(WindowProperties w) => Task.WhenAll(_transitions.ConvertAll(transition => transition.Close(w)));
}

/// <summary>Opens with one transition and closes with another, each optionally from the rest pose.</summary>
internal sealed class ConfigurableTransition(
    IWindowTransition? open,
    IWindowTransition? close,
    bool openNormalize,
    bool closeNormalize
) : IWindowTransition
{
    /// <summary>
    /// The rest pose is applied first, so the inner transition can still set its own start over it.
    /// Without an inner transition the window simply appears.
    /// </summary>
    public Task Open(WindowProperties w)
    {
        Normalize(w, openNormalize);
        return open?.Open(w) ?? Task.CompletedTask;
    }

    public Task Close(WindowProperties w)
    {
        Normalize(w, closeNormalize);
        return close?.Close(w) ?? Task.CompletedTask;
    }

    /// <summary>
    /// Restores position and scale only; alpha and the active state stay as an earlier transition
    /// left them.
    /// </summary>
    private static void Normalize(WindowProperties w, bool wanted)
    {
        if (!wanted)
            return;
        w.mediator.SetPosition(WindowTransitionStatic.startPoint);
        w.motor.LocalScale = Vector3.One;
    }
}
