namespace Brinefall.Game.Ui;

/// <summary>Shows the frame rate, the slowest frame and the managed memory, twice a second.</summary>
public sealed class PerformanceOverlay : Component
{
    private const float SampleSeconds = 0.5f;

    internal UiText _text = null!;

    private float _seconds;
    private float _slowest;
    private int _frames;

    protected override void OnUpdate()
    {
        _frames++;
        _seconds += Time.UnscaledDelta;
        _slowest = MathF.Max(_slowest, Time.UnscaledDelta);
        if (_seconds < SampleSeconds)
            return;
        _text.Text = $"{_frames / _seconds:0} fps   worst {_slowest * 1000:0} ms   {GC.GetTotalMemory(false) >> 20} MB";
        (_frames, _seconds, _slowest) = (0, 0, 0);
    }
}
