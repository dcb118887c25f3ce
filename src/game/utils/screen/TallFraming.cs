namespace Brinefall.Game.Utils;

/// <summary>
/// Frames the followed hero lower on a tall screen than on a wide one. On a tall screen the HUD's cards and counters
/// lie across the top of the picture, over what stands ahead of him as he walks up it; on a wide one they keep to its
/// corners. The shot's aim leads him by more the taller the screen is, so that what he walks to stays clear of them.
/// While he walks down the screen the aim swings below him instead, for what he makes for there would otherwise come
/// up under the buttons at the bottom corners, and it stays so when he stops, until he walks another way.
/// </summary>
public sealed class TallFraming : Component
{
    /// <summary>How much taller than wide a screen is at which the whole lead is taken: the usual 9:16.</summary>
    private const float FullTallness = 16f / 9;

    /// <summary>Slower than this, in units a second, he is not walking anywhere, and the aim keeps its swing.</summary>
    private const float Walking = 3;

    /// <summary>Further than this in one frame, he was set down elsewhere, and the aim starts afresh.</summary>
    private const float Jump = 5;

    /// <summary>About how many seconds the aim takes to swing to a new way of walking.</summary>
    private const float SwingSeconds = 0.4f;

    /// <summary>From the shot's aim on a wide screen, how much further up the screen it aims on a tall one.</summary>
    internal Vector3 _lead = new(0, 0, 4.5f);

    /// <summary>How much lower it aims on a tall screen while he walks straight down it.</summary>
    internal Vector3 _downLead = new(0, 0, -7.5f);

    private VirtualCamera? _shot;
    private Vector3 _wideOffset;
    private Vector3? _last;

    /// <summary>How far the aim has swung below him: 0 ahead of one walking up, 1 below one walking down.</summary>
    private float _down;

    protected override void OnCreate()
    {
        _shot = Node.Get<VirtualCamera>();
        _wideOffset = _shot?.TargetOffset ?? default;
    }

    protected override void OnUpdate()
    {
        if (_shot is null || Screen.Height <= 0)
            return;
        Swing();
        // Nothing at a square screen or wider, the whole lead at 9:16 or taller.
        var tallness = Math.Clamp((1 / Screen.Aspect - 1) / (FullTallness - 1), 0, 1);
        _shot.TargetOffset = _wideOffset + (_lead + _downLead * _down) * tallness;
    }

    private void Swing()
    {
        if (!_shot!.Follow.Exists() || Time.Delta <= 0)
        {
            (_last, _down) = (null, 0);
            return;
        }

        var at = _shot.Follow.Position;
        var moved = _last is { } last ? (at - last).Flat : Vector3.Zero;
        _last = at;
        if (moved.Length() > Jump)
        {
            _down = 0;
            return;
        }

        var speed = moved.Length() / Time.Delta;
        if (speed < Walking)
            return;
        var down = Math.Clamp(-moved.Z / moved.Length(), 0, 1);
        _down += (down - _down) * (1 - MathF.Exp(-Time.Delta / SwingSeconds));
    }
}
