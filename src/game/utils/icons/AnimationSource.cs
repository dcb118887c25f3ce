namespace Brinefall.Game.Utils;

/// <summary>The scene's one launcher of single icons, which fly from a point to any node.</summary>
public sealed class AnimationSource : Component
{
    private const float FlightSeconds = 0.8f;
    private const float BurstSeconds = 0.5f;
    private const float ShrinkSeconds = 1.1f;
    private static readonly Vector2 FlightSpread = new(1.6f, 0.16f);

    internal UiAnimationSourceElement _UiAnimationSourceElement = null!;

    static AnimationSource() => App.OnReset(() => Instance = null);

    public static AnimationSource? Instance { get; private set; }

    /// <summary>Scatters the item around a point while it swells and shrinks. A pace other than 0 scales the times.</summary>
    public static Tween CommonCircle(Node item, Vector2 startPos, float delay, Vector2 circleSize, float FastAnimation)
    {
        var pace = FastAnimation == 0 ? 1 : FastAnimation;
        Tweens
            .Sequence(item)
            .Append(item.TweenScale(1.5f, BurstSeconds * pace))
            .Append(item.TweenScale(0.5f, ShrinkSeconds * pace))
            .WithDelay(delay);
        var spread = circleSize.LengthSquared() < 1e-10f ? new Vector2(2) : circleSize;
        var spot = new Vector3(startPos + Rng.InsideUnitCircle() * spread, 0);
        return item.TweenMove(spot, BurstSeconds * pace).WithEase(Ease.OutExpo).WithDelay(delay);
    }

    /// <remarks>One icon flies, always in the same time: <paramref name="time"/> and <paramref name="amount"/> are not read.</remarks>
    public async Task FlyToPoint(
        ItemName itemName,
        Node startTransform,
        Vector2 startPos,
        Node targetObj,
        float time,
        int amount,
        float delay,
        Action? action
    )
    {
        var items = await InventoryItemsContainer.GetInstanceAsync();
        var element = _UiAnimationSourceElement.Instantiate(startTransform);
        element.SetImage(items.Get(itemName)?.Icon);
        items.Release();
        Fly(element.Node, startPos, targetObj, delay, action);
    }

    private static void Fly(Node icon, Vector2 startPos, Node targetObj, float delay, Action? action)
    {
        icon.Position = new Vector3(startPos, 0);
        CommonCircle(icon, startPos, delay, FlightSpread, 0);
        icon.TweenMove(targetObj.Position, FlightSeconds)
            .WithEase(Ease.InSine)
            .WithDelay(delay)
            .OnComplete(() =>
            {
                action?.Invoke();
                icon.Destroy(BurstSeconds);
                icon.SetActive(false);
            });
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
            Node.Destroy();
        else
            Instance = this;
    }
}

/// <summary>An icon that lives for two seconds.</summary>
public sealed class UiAnimationSourceElement : Component
{
    private const float LifeSeconds = 2;

    internal UiImage _img = null!;

    public void SetImage(Sprite? sprite)
    {
        _img.Sprite = sprite;
        Node.Destroy(LifeSeconds);
    }
}
