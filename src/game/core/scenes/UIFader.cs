/*
 * Fades one full-screen image in and out by two routes that share Cover and Uncover. Direct
 * callers pair FadeIn with a later FadeOut, and these two also switch the pointer blocking. A
 * FadeSignal instead plays the whole cover, wait and uncover as one sequence with a text, and
 * leaves the pointer setting as it is.
 */
namespace Brinefall.Game;

/// <summary>Covers the screen, so that scene changes and revivals happen out of sight.</summary>
public sealed class UIFader : Component
{
    private const float VisibleAlpha = 1;
    private const float InvisibleAlpha = 0;

    internal UiImage _image = null!;
    internal Ease _fadeInEase;
    internal Ease _fadeOutEase;
    internal UiText _text = null!;

    private Sequence? _sequence;

    /// <summary>Covers the screen, and keeps the pointer off the game until it is uncovered.</summary>
    public void FadeIn(float fadeInAnimationDuration, Action? completed = null)
    {
        _image.CatchesPointer = true;
        Cover(fadeInAnimationDuration, completed);
    }

    /// <summary>Uncovers the screen.</summary>
    public void FadeOut(float fadeOutAnimationDuration, Action? completed = null)
    {
        // Released before the fade starts, so the game takes input while the image is still
        // clearing.
        _image.CatchesPointer = false;
        Uncover(fadeOutAnimationDuration, completed);
    }

    protected override void OnCreate() => (_image.Alpha, _image.CatchesPointer) = (InvisibleAlpha, false);

    protected override void OnStart() => Services.Signals.Subscribe<FadeSignal>(OnFade).AddTo(this);

    private void OnFade(FadeSignal fadeSignal)
    {
        var seconds = fadeSignal.FadeAnimationDuration;
        _text.Text = Terms.Get(fadeSignal.Key);
        // A newer signal replaces a running sequence; otherwise both would drive the same alpha
        // and text colour.
        _sequence?.Kill();
        // With a fade of 0.5 seconds and a wait of 2, the screen is covered at 0.5, starts to
        // clear at 2.5 and is clear at 3.
        _sequence = Tweens
            .Sequence(this)
            .Append(Cover(seconds, fadeSignal.InFadeCompleted))
            .Join(_text.TweenColor(Color.White, seconds))
            .AppendInterval(fadeSignal.WaitTimeAfterFadeInFinished)
            .Append(Uncover(seconds, fadeSignal.OutFadeCompleted))
            .Join(_text.TweenColor(Color.Clear, seconds));
    }

    private Tween Cover(float seconds, Action? completed) =>
        _image.TweenFade(VisibleAlpha, seconds).WithEase(_fadeInEase).OnComplete(() => completed?.Invoke());

    private Tween Uncover(float seconds, Action? completed) =>
        _image.TweenFade(InvisibleAlpha, seconds).WithEase(_fadeOutEase).OnComplete(() => completed?.Invoke());
}
