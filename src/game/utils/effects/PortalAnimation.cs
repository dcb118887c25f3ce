/*
 * Moves each stone between its place in the portal and the point it flies to, scaling it between 1
 * and 0 on the way. Paid progress goes through PlayRestoreAnimation with a percent, which starts
 * the stones after the last one started; PlayBrokeAnimation sets that mark back to 0. Snap places
 * stones at once, while Send and FadeRune do so over time. Initialize comes first if the stones
 * are to show their effects.
 */
namespace Brinefall.Game.Utils;

/// <summary>A portal's stones, which grow into place as the portal is paid for and then light their runes.</summary>
public sealed class PortalAnimation : Component
{
    private const int MaxPercentValue = 100;
    private const string ColorBlend = "_ColorBlend";

    internal List<PortalAnimationPart> _portalAnimationBrokenParts = [];
    internal List<PortalAnimationPart> _portalAnimationRestoreParts = [];
    internal float _shakeDuration = 0.5f;
    internal float _shakePower = 0.2f;

    private VFXFactory? _vfxFactory;
    /// <summary>
    /// Index of the next stone that paid progress will restore; those before it have been started
    /// already.
    /// </summary>
    private int _lastAnimatedPartIndex;

    public void Initialize() => _vfxFactory = Services.Get<VFXFactory>();

    public void PlayForceBrokeAnimation() => _portalAnimationRestoreParts.ForEach(part => Snap(part, 0));

    public void PlayForceRestoreAnimation() => _portalAnimationBrokenParts.ForEach(part => Snap(part, 1));

    /// <summary>Restores the stones that this share of the price has paid for and that are still missing.</summary>
    public void PlayRestoreAnimation(double percent)
    {
        if (_portalAnimationBrokenParts.Count == 0)
            return;
        // Whole percents per stone, rounded down so that full payment reaches the last one. With 7
        // stones the step is 14: 50 percent gives 3 stones and 100 gives 7. The minimum of 1 keeps
        // the step from becoming 0 in a long list.
        var step = Math.Max(1, MaxPercentValue / _portalAnimationBrokenParts.Count);
        // The count comes from one list and the stones from the other, so the clamp keeps the
        // index inside the second.
        var target = Math.Clamp((int)(percent / step), 0, _portalAnimationRestoreParts.Count);
        for (var i = _lastAnimatedPartIndex; i < target; i++)
        {
            var part = _portalAnimationRestoreParts[i];
            // Stops a stone that is still shaking or flying off, and with it the follow-up flight,
            // before it is sent back.
            part.objectToAnimate.KillTweens();
            Restore(part).OnComplete(() => FadeRune(part, from: 0, to: 1));
        }

        _lastAnimatedPartIndex = target;
    }

    /// <summary>Rebuilds the whole portal from nothing, and leaves its runes dark.</summary>
    public void PlayRestoreAnimation()
    {
        // Leaves the stones in place at zero scale, so the restore that follows shows as growth
        // without travel.
        PlayForceBrokeAnimation();
        _portalAnimationRestoreParts.ForEach(part => Restore(part));
    }

    public void PlayBrokeAnimation()
    {
        _lastAnimatedPartIndex = 0;
        // Makes the stones whole and their runes lit first, so the break starts from the same
        // state even if a restore was unfinished.
        PlayForceRestoreAnimation();
        foreach (var part in _portalAnimationBrokenParts)
        {
            FadeRune(part, from: 1, to: 0);
            // The part's delay is spent before the shake, hence the 0 passed to Send.
            part.objectToAnimate.TweenShakePosition(new Vector3(_shakePower), _shakeDuration)
                .WithDelay(part.delay)
                .OnComplete(() => Send(part, part.pointToFly, scale: 0, delay: 0));
        }
    }

    private static void Snap(PortalAnimationPart part, float wholeness)
    {
        var stone = part.objectToAnimate;
        (stone.LocalPosition, stone.Rotation) = (part.startPoint.LocalPosition, part.startPoint.Rotation);
        stone.LocalScale = new Vector3(wholeness);
        part.RuneRenderer?.OwnMaterial.SetFloat(ColorBlend, wholeness);
    }

    /// <summary>
    /// Move and scale share duration and delay, so the returned scale tween also marks the end of
    /// the move.
    /// </summary>
    private static Tween Send(PortalAnimationPart part, Node point, float scale, float delay)
    {
        part.objectToAnimate.TweenLocalMove(point.LocalPosition, part.duration).WithEase(part.ease).WithDelay(delay);
        return part.objectToAnimate.TweenScale(scale, part.duration).WithEase(part.ease).WithDelay(delay);
    }

    /// <summary>
    /// Without a rune renderer the whole chain is skipped.
    /// </summary>
    private static void FadeRune(PortalAnimationPart part, float from, float to) =>
        part
            .RuneRenderer?.OwnMaterial.SetFloat(ColorBlend, from)
            .TweenFloat(ColorBlend, to, part.runeDuration)
            .TiedTo(part.RuneRenderer);

    /// <summary>
    /// The effect appears at once, before the part's delay; with no factory the stone still moves.
    /// </summary>
    private Tween Restore(PortalAnimationPart part)
    {
        if (part.VFXType != VFXType.None)
            _vfxFactory?.SpawnFactoryItem(part.VFXType, part.particlePoint);
        return Send(part, part.startPoint, scale: 1, part.delay);
    }
}

/// <summary>One stone of a portal.</summary>
public sealed class PortalAnimationPart
{
    public Node objectToAnimate = null!;

    /// <summary>Where the stone flies when the portal breaks.</summary>
    public Node pointToFly = null!;

    /// <summary>Where the stone sits in the whole portal.</summary>
    public Node startPoint = null!;
    public Node particlePoint = null!;
    public float duration;
    public float runeDuration;
    public float delay;
    public Ease ease;
    public VFXType VFXType;
    public MeshRenderer? RuneRenderer;
}
