namespace Brinefall.Engine;

/// <summary>The chained calls that set a tween up. Callbacks add up.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T WithDelay(float seconds)
        {
            tween.Delay = MathF.Max(0, seconds);
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> times in all; a yoyo's way back counts as one.</summary>
        public T Loop(int count = Tween.Endless, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (count < 0 ? Tween.Endless : Math.Max(1, count), mode);
            return tween;
        }

        public T LoopForever(LoopMode mode = LoopMode.Restart) => tween.Loop(Tween.Endless, mode);

        /// <summary>Takes the end value as an offset from the start.</summary>
        public T Relative()
        {
            tween.IsRelative = true;
            return tween;
        }

        /// <summary>Takes the seconds as a speed, in units a second.</summary>
        public T BySpeed()
        {
            tween.IsBySpeed = true;
            return tween;
        }

        public T Unscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        /// <summary>Names the object by which it is found, and with which it ends.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T Named(string id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Ends it silently when <paramref name="owner"/> is destroyed.</summary>
        public T TiedTo(SceneObject owner)
        {
            tween.Owner = owner;
            return tween;
        }

        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Runs at the end of every loop, the last included.</summary>
        public T OnLoop(Action? callback)
        {
            tween.Looped += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        public T OnKill(Action? callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
