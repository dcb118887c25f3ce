/*
 * Starts up to two independent endless tweens on its node, a float and a sway, from settings read
 * once at start.
 */
namespace Brinefall.Game.Utils;

/// <summary>Lets its node float up and down and sway from side to side, for ever.</summary>
public sealed class YoYoAnimation : Component
{
    internal bool _withYoyo = false;
    internal Ease _yoyoMovementEase = Ease.InOutSine;
    internal float _yoyoMovementOffset = 0;
    internal float _yoyoMovementDuration = 1;
    internal bool _reversed = false;

    internal bool _withRotation = false;
    internal Ease _yoyoRotationtEase = Ease.InOutSine;
    internal float _yoyoOffsetRotationt = 0;
    internal float _yoyoRotationtDuration = 1;

    protected override void OnStart()
    {
        if (_withYoyo)
        {
            // The starting height is one end of the float, not its middle: an offset of 2 from
            // height 5 moves between 5 and 7, or between 5 and 3 when reversed.
            var lift = _reversed ? -_yoyoMovementOffset : _yoyoMovementOffset;
            Node.TweenLocalMove(
                    new Vector3(Node.LocalPosition.X, Node.LocalPosition.Y + lift, 0),
                    _yoyoMovementDuration
                )
                .WithEase(_yoyoMovementEase)
                .LoopForever(LoopMode.Yoyo);
        }

        if (_withRotation)
        {
            // The first swing only reaches the loop's starting angle. With 10 degrees and 1
            // second, Z turns to 10 in half a second, then swings between 10 and -5, a second each
            // way.
            Sway(_yoyoOffsetRotationt, _yoyoRotationtDuration / 2)
                .OnComplete(() => Sway(-_yoyoOffsetRotationt / 2, _yoyoRotationtDuration).LoopForever(LoopMode.Yoyo));
        }
    }

    private Tween Sway(float degrees, float seconds) =>
        Node.TweenLocalRotate(Node.LocalEulerAngles with { Z = degrees }, seconds).WithEase(_yoyoRotationtEase);
}
