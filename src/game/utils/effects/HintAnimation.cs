/*
 * Loops a pause followed by a punch of the node's scale, with the pause first, so a new hint stays
 * still for a moment. The running sequence is kept so that Stop can end it.
 */
namespace Brinefall.Game.Utils;

/// <summary>Makes a hint bubble pulse until it is told to stop.</summary>
public sealed class HintAnimation : Component
{
    internal HintAnimationParameters _animationParameters = new();

    private Tween? _sequence;

    public void Play(Node animatedTransform)
    {
        // Otherwise two loops would punch the same scale at once.
        Stop();
        var p = _animationParameters;
        _sequence = Tweens
            .Sequence(this)
            .AppendInterval(p.DelayBetweenPunch)
            .Append(
                animatedTransform.TweenPunchScale(p.PunchVector, p.PunchDuration, p.PunchVibrato, p.PunchElasticity)
            )
            .LoopForever();
    }

    public void Stop() => _sequence?.Kill(complete: true);
}

public sealed class HintAnimationParameters
{
    public float PunchDuration;
    public Vector3 PunchVector;
    public int PunchVibrato;
    public float PunchElasticity;
    public float DelayBetweenPunch;

    /// <summary>
    /// The fields have no initialisers, so without this call a new instance would hold zeros.
    /// </summary>
    public HintAnimationParameters() => SetDefaultValues();

    public void SetDefaultValues() =>
        (PunchDuration, PunchVector, PunchVibrato, PunchElasticity, DelayBetweenPunch) = (1, new(0.25f), 0, 1, 1);
}
