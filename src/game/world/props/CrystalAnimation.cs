/*
 * At its start the component gives each node an endless rise and fall and, if asked, an endless
 * turn. The parameters are read only then, so changing them later does not alter crystals already
 * moving.
 */
using Range = Brinefall.Game.Utils.RandomVector3.Range;

namespace Brinefall.Game.World;

/// <summary>How crystals float and turn.</summary>
public struct CrystalAnimationParameters
{
    public float MoveDuration;
    public float Amplitude;
    public bool IsNeedRandomizeMoveDuration;
    public Range RandomMoveDuration;
    public bool IsNeedRandomizeAmplitude;
    public Range RandomAmplitude;
    public float RotateDuration;
    public bool IsNeedRotate;
    public Vector3AsBool IsNeedRotateOnAxis;

    /// <summary>
    /// Runs for new(), but not for default, which leaves every duration and amplitude at zero.
    /// </summary>
    public CrystalAnimationParameters() => SetDefaultValues();

    /// <summary>
    /// Gives back a changed copy and does not check that the minimum is below the maximum.
    /// </summary>
    public static Range SetRangeValues(Range range, float minValue, float maxValue) =>
        range with
        {
            Min = minValue,
            Max = maxValue,
        };

    /// <summary>
    /// Leaves IsNeedRotateOnAxis alone, so a later reset keeps the chosen axes.
    /// </summary>
    public void SetDefaultValues()
    {
        (MoveDuration, IsNeedRandomizeMoveDuration, RandomMoveDuration) = (1, true, new(1, 1.5f));
        (Amplitude, IsNeedRandomizeAmplitude, RandomAmplitude) = (1, true, new(1, 3));
        (RotateDuration, IsNeedRotate) = (10, false);
    }
}

/// <summary>Floats each of its nodes up and down at a pace of its own, and may turn them.</summary>
public sealed class CrystalAnimation : Component
{
    internal CrystalAnimationParameters _animationParameters = new();
    internal List<Node> _animatedTransforms = [];

    protected override void OnStart()
    {
        var how = _animationParameters;
        foreach (var crystal in _animatedTransforms)
        {
            // Drawn once per node, not per swing: a rise of 2 in 1.2 seconds is followed by an
            // equal fall, 2.4 seconds for the round.
            var rise = how.IsNeedRandomizeAmplitude ? Draw(how.RandomAmplitude) : how.Amplitude;
            var seconds = how.IsNeedRandomizeMoveDuration ? Draw(how.RandomMoveDuration) : how.MoveDuration;
            crystal.TweenMoveBy(Vector3.Up * rise, seconds).WithEase(Ease.InOutSine).LoopForever(LoopMode.Yoyo);
            // Each loop adds a further turn to the last, and the even pace hides the seam between
            // them.
            if (how.IsNeedRotate)
                crystal
                    .TweenRotate(how.IsNeedRotateOnAxis.FullTurn, how.RotateDuration)
                    .Relative()
                    .WithEase(Ease.Linear)
                    .LoopForever(LoopMode.Incremental);
        }
    }

    private static float Draw(Range range) => Rng.Range(range.Min, range.Max);
}
