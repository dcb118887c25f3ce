/*
 * A click reads the count, the interval and the haptic, then starts a timer whose ticks each log a
 * line and play the haptic. The timer is kept in a field so that the next valid click, or the
 * component's destruction, ends the run in progress.
 */
namespace Brinefall.Game.Ui.Workbench;

/// <summary>Plays a chosen haptic a number of times, and lists the pulses.</summary>
public sealed class VibroTest : Component
{
    internal UiDropdown _hapticType = null!;
    internal UiText _console = null!;
    internal UiInputField _max = null!;
    internal UiInputField _timeToRest = null!;
    internal UiButton _activate = null!;

    private IDisposable? _tick;

    protected override void OnCreate()
    {
        _hapticType.SetOptions(Enum.GetNames<HapticKind>().Select(name => new DropdownOption(name)));
        _activate.Clicked += Activate;
    }

    protected override void OnDestroy() => _tick?.Dispose();

    private void Activate()
    {
        if (!int.TryParse(_max.Text, out var count) || count < 0 || !float.TryParse(_timeToRest.Text, out var interval))
            return;
        // The cast needs the options, which Enum.GetNames lists by value, to line up with enum
        // values counted from 0.
        var haptic = (HapticKind)_hapticType.Value;
        _console.Text = $"Max={count}; ResetTime={interval}; Haptic={haptic}\n";
        _tick?.Dispose();
        _tick = RX.CountedTimer(interval, interval, count, Pulse);

        void Pulse(int index)
        {
            _console.Text += $"[{index + 1}]ViiiBro![{Time.UnscaledNow}]\n";
            Haptics.Play(haptic);
        }
    }
}
