/*
 * Enable, Disable and OnStart all end in Switch, which either sets the node's state at once or
 * plays a short pop. _isEnabled holds the state last asked for, so it changes when the pop begins,
 * not when it ends.
 */
namespace Brinefall.Game.World;

/// <summary>Arrows on the ground that pop in and out.</summary>
public sealed class ConstantWaySignView : Component
{
    private const float Overshoot = 1.1f;

    internal bool _enableByDefault;
    internal Color _waySignColor = Color.White;
    internal float _waySignSize = 1;
    internal float _popupAnimationDuration = 0.2f;
    internal List<SpriteRenderer> _arrows = [];

    private bool _isEnabled;

    public void Enable(bool instant, bool ignoreCondition) => Switch(true, instant, ignoreCondition);

    public void Disable(bool instant, bool ignoreCondition) => Switch(false, instant, ignoreCondition);

    /// <summary>Collects the arrows below, and gives them the sign's colour and size.</summary>
    public void Validate()
    {
        _arrows = Node.GetAllInChildren<SpriteRenderer>();
        _arrows.ForEach(arrow => arrow.Color = _waySignColor);
        Node.LocalScale = new Vector3(_waySignSize);
    }

    protected override void OnStart() => Switch(_enableByDefault, instant: true, ignoreCondition: true);

    private void Switch(bool on, bool instant, bool ignoreCondition)
    {
        // OnStart has to pass this check by force: _isEnabled begins as false, so a sign that is
        // off by default would otherwise be left showing.
        if (on == _isEnabled && !ignoreCondition)
            return;
        _isEnabled = on;
        // Stops an unfinished pop, whose completion could otherwise hide a sign that has just been
        // switched on.
        Node.KillTweens();
        var size = on ? _waySignSize : 0;
        if (instant)
        {
            Node.SetActive(on);
            Node.LocalScale = new Vector3(size);
            return;
        }

        // With size 1 and 0.2 seconds, the sign swells to 1.1 in 0.2 and settles at 1 or 0 in
        // another 0.1. It is hidden only at the end, so that the shrinking can be seen.
        Tweens
            .Sequence(Node)
            .Append(Node.TweenScale(_waySignSize * Overshoot, _popupAnimationDuration).WithEase(Ease.InOutSine))
            .Append(Node.TweenScale(size, _popupAnimationDuration / 2).WithEase(Ease.InOutSine))
            .OnStart(() => Node.SetActive(on || Node.ActiveSelf))
            .OnComplete(() => Node.SetActive(on));
    }
}
