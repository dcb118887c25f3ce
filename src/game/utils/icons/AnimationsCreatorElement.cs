namespace Brinefall.Game.Utils;

/// <summary>One flying icon: it bursts out of a point, flies into its counter and goes back to the pool.</summary>
public sealed class AnimationsCreatorElement : Component
{
    private const Ease MovementEase = Ease.InCubic;
    private const Ease ScalingEase = Ease.InOutSine;
    private const float BurstScale = 1.5f;

    public UiImage Image => Node.Require<UiImage>();

    internal void Launch(IconFlight flight, Sprite? icon)
    {
        Image.Color = Color.White.WithAlpha(0);
        Image.Sprite = icon;
        Image.SetNativeSize();
        Image.TweenFade(1, flight.ExpandTime);

        Node.LocalScale = new Vector3(flight.Scale);
        Tweens
            .Sequence(Node)
            .Append(Node.TweenScale(flight.Scale * BurstScale, flight.ExpandTime).WithEase(ScalingEase))
            .Append(Node.TweenScale(flight.HideScale, flight.MoveTime).WithEase(ScalingEase));

        var spot = flight.Start + new Vector3(Rng.InsideUnitCircle() * flight.Spread, 0);
        var burst = Node.TweenMove(spot with { Z = 0 }, flight.ExpandTime).WithEase(ScalingEase);
        burst.OnKill(() =>
        {
            if (burst.IsComplete)
                FlyHome(flight);
            else
                Finish(flight);
        });
    }

    private void FlyHome(IconFlight flight)
    {
        if (!flight.Counter.Exists())
        {
            Image.TweenFade(0, flight.MoveTime).WithEase(MovementEase).OnKill(() => Finish(flight));
            return;
        }

        if (flight.Turn != 0)
            Node.TweenSpin(new Vector3(0, 0, flight.Turn), flight.MoveTime).WithEase(Ease.InOutSine);
        Node.TweenMove(flight.Counter.Position, flight.MoveTime)
            .WithEase(MovementEase)
            .OnComplete(flight.Arrived)
            .OnKill(() => Finish(flight));
    }

    // Also when the flight is cut short, since the caller may credit the reward only now.
    private void Finish(IconFlight flight)
    {
        Image.KillTweens();
        Pool.Despawn(Node.KillTween());
        flight.Completion.Dispose();
    }
}

/// <summary>What the icons of one burst have in common.</summary>
internal sealed record IconFlight(
    Vector3 Start,
    Node Counter,
    float Scale,
    float HideScale,
    float Spread,
    float ExpandTime,
    float MoveTime,
    float Turn,
    Action Arrived,
    IDisposable Completion
);
