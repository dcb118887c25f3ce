namespace Brinefall.Game.World;

/// <summary>
/// Frost over the edges of the screen while the cold bites: it creeps in at a bite, swells a little with each one and
/// melts away once the bites stop. Out of sight, its canvas is off and costs nothing.
/// </summary>
public sealed class FrostRim : Component
{
    internal PeriodicDamageHandler _cold = null!;
    internal Canvas _canvas = null!;
    internal UiImage _image = null!;

    /// <summary>Painted for a tall screen and for a wide one, so that the crystals are not stretched.</summary>
    internal Sprite? _tall;

    internal Sprite? _wide;

    internal float _fadeInSeconds = 0.25f;
    internal float _fadeOutSeconds = 1;

    /// <summary>How far the frost rests below full while the cold goes on, and swells back at a bite.</summary>
    internal float _pulse = 0.2f;

    internal float _pulseSeconds = 0.6f;

    private float _shown;
    private float _swell;

    /// <summary>From 0, gone, to 1, fully on.</summary>
    public float Shown => _shown;

    protected override void OnStart()
    {
        _cold.Bit += Bite;
        Draw();
    }

    protected override void OnDestroy() => _cold.Bit -= Bite;

    protected override void OnUpdate()
    {
        var step = Time.Delta;
        _shown = _cold.IsBiting
            ? MathF.Min(1, _shown + step / _fadeInSeconds)
            : MathF.Max(0, _shown - step / _fadeOutSeconds);
        _swell = MathF.Max(0, _swell - step / _pulseSeconds);
        Draw();
    }

    private void Bite() => _swell = 1;

    private void Draw()
    {
        var isShown = _shown > 0;
        if (_canvas.Enabled != isShown)
            _canvas.Enabled = isShown;
        if (!isShown)
            return;
        var sprite = Screen.Aspect > 1 ? _wide : _tall;
        if (_image.Sprite != sprite)
            _image.Sprite = sprite;
        _image.Alpha = _shown * (1 - _pulse * (1 - _swell * _swell));
    }
}
