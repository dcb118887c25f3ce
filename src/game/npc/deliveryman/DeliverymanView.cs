/*
 * Shows the time left as text, hiding it through transparency alone, so the node stays active and
 * can still take new text.
 */
namespace Brinefall.Game.Npc;

/// <summary>The countdown above the sleeping deliveryman.</summary>
public sealed class DeliverymanView : Component
{
    internal TimerView _timerView = null!;
    internal CanvasGroup _canvasGroup = null!;

    public void Show() => _canvasGroup.Alpha = 1;

    public void Hide() => _canvasGroup.Alpha = 0;

    public void UpdateTimerText(int totalSeconds) => _timerView.UpdateTimerText(totalSeconds);
}

/// <summary>Shows seconds as 01:02:05.</summary>
public sealed class TimerView : Component
{
    internal UiText _timeText = null!;

    /// <summary>
    /// Null until the first call, so even a first value of 0 is written. Later calls, made every
    /// frame, rewrite the text only when the whole second changes.
    /// </summary>
    private int? _shown;

    public void UpdateTimerText(int totalSeconds)
    {
        if (_shown == totalSeconds)
            return;
        _shown = totalSeconds;
        _timeText.Text = TextUtils.ParseTime(totalSeconds, all: true, full: true);
    }
}
