namespace Brinefall.Game.Players;

/// <summary>What the presenters of timed upgrades have in common.</summary>
public class UpgradeView : Component
{
    private const float PunchSize = 0.2f;
    private const float PunchSeconds = 0.3f;

    public Sprite? UpgradeButton { get; internal set; }

    public Sprite? UpgradeButtonGray { get; internal set; }

    /// <summary>Finishes the previous punch first, so that quick taps do not leave the scale adrift.</summary>
    public void DoScalePunch(Node target, ref Tween? tweenerPunch)
    {
        tweenerPunch?.Kill(complete: true);
        tweenerPunch = target.TweenPunchScale(new Vector3(PunchSize), PunchSeconds, vibrato: 10, elasticity: 0.5f);
    }

    public string GetTimerText(float seconds) => MinutesAndSeconds(seconds);

    /// <summary>Minutes and seconds of what is left, each cut to its whole part; hours are dropped.</summary>
    public static string MinutesAndSeconds(float seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return $"{time.Minutes:D2}:{time.Seconds:D2}";
    }
}
