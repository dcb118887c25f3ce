namespace Brinefall.Game.Utils;

/// <summary>
/// Frames the followed hero lower on a tall screen than on a wide one. On a tall screen the HUD's cards and counters
/// lie across the top of the picture, over what stands ahead of him as he walks up it; on a wide one they keep to its
/// corners. The shot's aim leads him by more the taller the screen is, so that what he walks to stays clear of them.
/// </summary>
public sealed class TallFraming : Component
{
    /// <summary>How much taller than wide a screen is at which the whole lead is taken: the usual 9:16.</summary>
    private const float FullTallness = 16f / 9;

    /// <summary>From the shot's aim on a wide screen, how much further up the screen it aims on a tall one.</summary>
    internal Vector3 _lead = new(0, 0, 4);

    private VirtualCamera? _shot;
    private Vector3 _wideOffset;

    protected override void OnCreate()
    {
        _shot = Node.Get<VirtualCamera>();
        _wideOffset = _shot?.TargetOffset ?? default;
    }

    protected override void OnUpdate()
    {
        if (_shot is null || Screen.Height <= 0)
            return;
        // Nothing at a square screen or wider, the whole lead at 9:16 or taller.
        var tallness = Math.Clamp((1 / Screen.Aspect - 1) / (FullTallness - 1), 0, 1);
        _shot.TargetOffset = _wideOffset + _lead * tallness;
    }
}
