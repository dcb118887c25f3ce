/*
 * Builds the tweens that move, turn, scale or shake a node, and controls those already running on
 * a target. The factories wrap the node's properties in getters and setters, pass them to a tween,
 * and name the node as its target, which is how the kill, complete, pause and resume calls find
 * it. A starting pose is read when the tween captures its start, not when the factory is called.
 * Tweens of a whole property set it outright at each step, so two at once overwrite each other;
 * single-axis and MoveBy tweens build on the current value instead.
 */
namespace Brinefall.Engine;

/// <summary>Tweens of a node's pose, with the node as their target.</summary>
public static class NodeTweens
{
    /// <summary>
    /// The receiver may be null: an extension call is a static call, so a null target is handed on
    /// to Tweens instead of throwing here.
    /// </summary>
    extension(SceneObject? target)
    {
        public void KillTweens(bool complete = false) => Tweens.Kill(target, complete);

        public void CompleteTweens() => Tweens.Complete(target);

        public void PauseTweens() => Tweens.Pause(target);

        public void ResumeTweens() => Tweens.Resume(target);

        public bool IsTweening() => Tweens.IsTweening(target);
    }

    extension(Node node)
    {
        public Tween TweenMove(Vector3 to, float seconds) =>
            Tweens.Value(() => node.Position, value => node.Position = value, to, seconds).For(node);

        public Tween TweenMoveX(float to, float seconds) => node.TweenMoveAxis(0, to, seconds);

        public Tween TweenMoveY(float to, float seconds) => node.TweenMoveAxis(1, to, seconds);

        public Tween TweenMoveZ(float to, float seconds) => node.TweenMoveAxis(2, to, seconds);

        public Tween TweenLocalMove(Vector3 to, float seconds) =>
            Tweens.Value(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds).For(node);

        public Tween TweenLocalMoveX(float to, float seconds) => node.TweenLocalMoveAxis(0, to, seconds);

        public Tween TweenLocalMoveY(float to, float seconds) => node.TweenLocalMoveAxis(1, to, seconds);

        public Tween TweenLocalMoveZ(float to, float seconds) => node.TweenLocalMoveAxis(2, to, seconds);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tweens.Value(() => node.LocalScale, value => node.LocalScale = value, to, seconds).For(node);

        public Tween TweenScaleX(float to, float seconds) => node.TweenScaleAxis(0, to, seconds);

        public Tween TweenScaleY(float to, float seconds) => node.TweenScaleAxis(1, to, seconds);

        public Tween TweenScaleZ(float to, float seconds) => node.TweenScaleAxis(2, to, seconds);

        // The number becomes the scale of each axis, not a factor: 2 means (2, 2, 2), and a
        // relative tween adds 2 to each.
        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

        /// <summary>Adds its offset step by step, on top of whatever else moves the node.</summary>
        public Tween TweenMoveBy(Vector3 offset, float seconds) =>
            Stepwise(offset, seconds, step => node.Position += step).For(node);

        public Tween TweenLocalMoveBy(Vector3 offset, float seconds) =>
            Stepwise(offset, seconds, step => node.LocalPosition += step).For(node);

        // The degrees go in twice: as a goal rotation for an absolute tween, and raw for a
        // relative one. A goal rotation keeps no whole turns, so 370 ends where 10 would, while a
        // relative 370 goes once round and 10 further.
        public Tween TweenRotate(Vector3 degrees, float seconds) =>
            node.Turn(() => Quaternion.Euler(degrees), degrees, seconds);

        // The Euler angles count only if the tween is made relative; otherwise the node slerps to
        // the rotation itself.
        public Tween TweenRotate(Quaternion to, float seconds) => node.Turn(() => to, to.EulerAngles, seconds);

        public Tween TweenLocalRotate(Vector3 degrees, float seconds) =>
            node.TurnLocally(() => Quaternion.Euler(degrees), degrees, seconds);

        public Tween TweenLocalRotate(Quaternion to, float seconds) =>
            node.TurnLocally(() => to, to.EulerAngles, seconds);

        /// <summary>Turns about the node's own axes, by any number of degrees.</summary>
        public Tween TweenSpin(Vector3 degrees, float seconds)
        {
            // The length of the degrees serves as the distance, so a tween by speed takes its
            // seconds as degrees per second: 360 at 90 lasts 4 seconds.
            return new FunctionTween(Start, degrees.Length(), seconds, Ease.OutQuad).For(node);

            Action<float> Start()
            {
                // Read as the tween captures its start, so the spin goes on from whatever pose the
                // node has by then.
                var from = node.LocalRotation;
                // Multiplying on the right turns the node about its own axes. The degrees are
                // scaled before they become a rotation, which keeps whole turns: 720 is half a
                // turn at progress 0.25 and a full one at 0.5.
                return progress => node.LocalRotation = from * Quaternion.Euler(degrees * progress);
            }
        }

        public Tween TweenLookAt(Vector3 point, float seconds, bool yawOnly = false)
        {
            return node.Turn(Facing, Vector3.Zero, seconds);

            // Called when the tween captures its start, so it aims from where the node stands
            // then; moving the node later does not change the goal.
            Quaternion Facing()
            {
                var heading = yawOnly ? (point - node.Position).Flat : point - node.Position;
                // A point on top of the node gives no direction to look in, so the goal is the
                // present rotation and the node stays as it is.
                return heading.IsNearZero ? node.Rotation : Quaternion.LookRotation(heading);
            }
        }

        // The hops are added to a straight line and each peaks at the full height: two jumps peak
        // at progress 0.25 and 0.75. Fewer than one jump counts as one.
        public Tween TweenJump(Vector3 to, float height, int jumps, float seconds) =>
            new JumpTween(() => node.Position, value => node.Position = value, to, height, jumps, seconds).For(node);

        public Tween TweenLocalJump(Vector3 to, float height, int jumps, float seconds) =>
            new JumpTween(
                () => node.LocalPosition,
                value => node.LocalPosition = value,
                to,
                height,
                jumps,
                seconds
            ).For(node);

        // No call to For is needed, as PathTween makes the node its own target. The concrete type
        // is returned so that OnWaypoint and LookAhead can be chained.
        public PathTween TweenPath(
            IReadOnlyList<Vector3> points,
            float seconds,
            PathShape shape = PathShape.Straight
        ) => new(node, points, seconds, shape, local: false);

        public PathTween TweenLocalPath(
            IReadOnlyList<Vector3> points,
            float seconds,
            PathShape shape = PathShape.Straight
        ) => new(node, points, seconds, shape, local: true);

        public Tween TweenPunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.Swing(OffsetScale, Wobble.Punch(punch, seconds, vibrato, elasticity), seconds);

        public Tween TweenPunchPosition(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.Swing(OffsetPosition, Wobble.Punch(punch, seconds, vibrato, elasticity), seconds);

        public Tween TweenPunchRotation(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.Swing(OffsetRotation, Wobble.Punch(punch, seconds, vibrato, elasticity), seconds);

        public Tween TweenShakeScale(
            Vector3 strength,
            float seconds,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true,
            ShakeMode mode = ShakeMode.Full
        ) => node.Swing(OffsetScale, Wobble.Shake(strength, seconds, vibrato, randomness, fadeOut, mode), seconds);

        public Tween TweenShakePosition(
            Vector3 strength,
            float seconds,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true,
            ShakeMode mode = ShakeMode.Full
        ) => node.Swing(OffsetPosition, Wobble.Shake(strength, seconds, vibrato, randomness, fadeOut, mode), seconds);

        public Tween TweenShakeRotation(
            Vector3 strength,
            float seconds,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true,
            ShakeMode mode = ShakeMode.Full
        ) => node.Swing(OffsetRotation, Wobble.Shake(strength, seconds, vibrato, randomness, fadeOut, mode), seconds);

        private Tween TweenMoveAxis(int axis, float to, float seconds) =>
            OneAxis(() => node.Position, value => node.Position = value, axis, to, seconds).For(node);

        private Tween TweenLocalMoveAxis(int axis, float to, float seconds) =>
            OneAxis(() => node.LocalPosition, value => node.LocalPosition = value, axis, to, seconds).For(node);

        private Tween TweenScaleAxis(int axis, float to, float seconds) =>
            OneAxis(() => node.LocalScale, value => node.LocalScale = value, axis, to, seconds).For(node);

        // The goal is a function so that it can be worked out at the start of the tween, as
        // TweenLookAt needs; the degrees are used only by a relative tween.
        private Tween Turn(Func<Quaternion> goal, Vector3 degrees, float seconds) =>
            new TurnTween(() => node.Rotation, value => node.Rotation = value, goal, degrees, seconds).For(node);

        private Tween TurnLocally(Func<Quaternion> goal, Vector3 degrees, float seconds) =>
            new TurnTween(() => node.LocalRotation, value => node.LocalRotation = value, goal, degrees, seconds).For(
                node
            );

        // Punches and shakes both end here. The tween is linear by default because the wobble
        // already shapes the motion over time.
        private Tween Swing(Func<Node, Action<Vector3>> offsetFromRest, Wobble wobble, float seconds)
        {
            return new FunctionTween(Start, 0, seconds, Ease.Linear).For(node);

            Action<float> Start()
            {
                // The pose at this moment is taken as the rest that every offset is measured from,
                // so it matters when the tween starts.
                var offset = offsetFromRest(node);
                return progress => offset(wobble.At(progress));
            }
        }
    }

    /// <summary>
    /// The vector is read afresh at every write and one element replaced, so tweens of different
    /// axes can share a property. A vector kept from the start would undo what the others had done.
    /// </summary>
    private static Tween OneAxis(Func<Vector3> get, Action<Vector3> set, int axis, float to, float seconds) =>
        Tweens.Value(() => get()[axis], value => set(get().WithElement(axis, value)), to, seconds);

    /// <summary>
    /// Turns running totals into steps: for an offset of 10, totals of 4 and then 7 add 4 and then
    /// 3. If the total falls, the step is negative and takes back what was added.
    /// </summary>
    private static Tween Stepwise(Vector3 offset, float seconds, Action<Vector3> add)
    {
        // Held by the closure between calls; it must equal what the node has been given so far, or
        // the steps no longer sum to the offset.
        var added = Vector3.Zero;
        return Tweens.Value(Vector3.Zero, offset, seconds, Add);

        void Add(Vector3 total)
        {
            add(total - added);
            added = total;
        }
    }

    /// <summary>
    /// The offset is added, not multiplied: a rest of 2 and an offset of 0.5 give 2.5.
    /// </summary>
    private static Action<Vector3> OffsetScale(Node node)
    {
        var rest = node.LocalScale;
        return offset => node.LocalScale = rest + offset;
    }

    /// <summary>
    /// Each write starts from the stored rest, so no error builds up and a zero offset restores it.
    /// </summary>
    private static Action<Vector3> OffsetPosition(Node node)
    {
        var rest = node.LocalPosition;
        return offset => node.LocalPosition = rest + offset;
    }

    /// <summary>
    /// The offset is in degrees about the node's own axes, as it is multiplied on the right of the
    /// rest.
    /// </summary>
    private static Action<Vector3> OffsetRotation(Node node)
    {
        var rest = node.LocalRotation;
        return offset => node.LocalRotation = rest * Quaternion.Euler(offset);
    }
}
