namespace Brinefall.Game.Ui;

/// <summary>
/// A notice at the foot of the screen about the progress: a damaged file that was replaced, a save that fails and why.
/// It stays while saves fail, and otherwise fades after a while.
/// </summary>
public sealed class ProgressNoticeLine : Component
{
    private const float ShownSeconds = 15;

    internal Node _panel = null!;
    internal UiText _text = null!;

    /// <summary>The panel's height for one line, and the most it grows to; a longer text shrinks.</summary>
    internal float _least;

    internal float _most;

    private float _hideAt;

    protected override void OnEnable()
    {
        ProgressNotices.Posted += Show;
        if (ProgressNotices.Latest is { } latest)
            Show(latest);
        else
            _panel.SetActive(false);
    }

    protected override void OnDisable() => ProgressNotices.Posted -= Show;

    protected override void OnUpdate()
    {
        if (_panel.ActiveSelf && Time.UnscaledNow >= _hideAt && ProgressNotices.LastSaveSucceeded != false)
            _panel.SetActive(false);
    }

    private void Show(string line)
    {
        _text.Text = line;
        if (_panel is UiNode box && _most > 0)
        {
            var margins = box.Size.Y - _text.Box.Size.Y;
            box.Size = new(box.Size.X, Math.Clamp(_text.PreferredSize.Y + margins, _least, _most));
        }

        _panel.SetActive(true);
        _hideAt = Time.UnscaledNow + ShownSeconds;
    }
}
