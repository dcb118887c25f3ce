namespace Brinefall.Game.Utils;

/// <summary>Sends bursts of item icons from a point of the screen into the item's counter.</summary>
public sealed class UiAnimationsCreator
{
    private const int MostIcons = 5;
    private const float ExpandShare = 0.3f;
    private const float BounceScale = 1.2f;
    private const float BounceSeconds = 0.1f;

    private readonly AudioInstaller _audioInstaller;
    private readonly Node _parent;
    private readonly AnimationsCreatorElement _element;
    private readonly Dictionary<ItemName, UIAnimationParent> _parentDictionary = [];

    public UiAnimationsCreator(AudioInstaller audioInstaller, Node parent)
    {
        (_audioInstaller, _parent) = (audioInstaller, parent);
        var template = new UiNode("AnimationsCreatorItem");
        template.Add(new UiImage { Color = Color.Clear, CatchesPointer = false });
        _element = template.Add<AnimationsCreatorElement>();

        SceneManagerOnSceneLoaded(Scenes.Active);
        RebindParent();
        Scenes.Loaded += SceneManagerOnSceneLoaded;
        Scenes.ActiveChanged += OnSceneChanged;
    }

    /// <summary>
    /// Without a <paramref name="preDelay"/> one icon flies; with one, up to five do, each starting somewhere within it.
    /// <paramref name="onComplete"/> runs once, when the first of them is done.
    /// </summary>
    public void Animate(
        ItemName resourceType,
        int itemsCount,
        Vector3 startPosition,
        float customScale = 1,
        float hideScale = 0.5f,
        float customDuration = 1.5f,
        float customCircleSize = 100,
        float preDelay = 0.25f,
        float customExpandTime = 0,
        float rotateValue = 0,
        Action? onComplete = null
    )
    {
        var counter = GetParent(resourceType);
        var flight = new IconFlight(
            startPosition,
            counter,
            customScale,
            hideScale,
            customCircleSize,
            ExpandTime: customExpandTime > 0 ? customExpandTime : ExpandShare * customDuration,
            MoveTime: (1 - ExpandShare) * customDuration,
            rotateValue,
            () => Arrive(counter),
            new Timers.AnonymousDisposable(onComplete)
        );

        var icons = Math.Min(itemsCount, preDelay > 0 ? MostIcons : 1);
        for (var i = 0; i < icons; i++)
        {
            if (preDelay > 0)
                RX.Delay(Rng.Range(0, preDelay), () => Launch(resourceType, flight));
            else
                Launch(resourceType, flight);
        }
    }

    public Node GetParent(ItemName resourceType)
    {
        if (_parentDictionary.TryGetValue(resourceType, out var known))
            return known.AnimationParent;
        var complaint = $"Can not find Transform for [{resourceType}] resourceType";
        if (resourceType is not (ItemName.Res_Coin or ItemName.Experience or ItemName.Diamond))
            throw new ArgumentException(complaint);

        // These counters appear as features unlock, so they may have been hidden when the scene began.
        var found = Scenes
            .FindAll<UIAnimationParent>(includeInactive: true)
            .Find(counter => counter.ItemName == resourceType);
        _parentDictionary[resourceType] = found ?? throw new ArgumentException($"{complaint}, counters is default");
        return found.AnimationParent;
    }

    public void RebindParent()
    {
        _parentDictionary.Clear();
        foreach (var counter in Scenes.FindAll<UIAnimationParent>())
            _parentDictionary.TryAdd(counter.ItemName, counter);
    }

    public void ShakeTarget(Node targetTransform) =>
        Tweens
            .Sequence(targetTransform.KillTween())
            .Append(targetTransform.TweenScale(BounceScale, BounceSeconds))
            .Append(targetTransform.TweenScale(1, BounceSeconds));

    private void OnSceneChanged(Scene scene) => RebindParent();

    // Idle icons lie in the active scene and leave with it, so each new scene gets one ready before the first burst.
    private void SceneManagerOnSceneLoaded(Scene scene) => Pool.Preload(_element, 1);

    private void Launch(ItemName item, IconFlight flight) =>
        Pool.Spawn(_element, flight.Start, Quaternion.Identity, _parent)
            .Launch(flight, InventoryItemsContainer.Describe(item).Icon);

    private void Arrive(Node counter)
    {
        _audioInstaller.SoundPlayer.PlaySoundByType(SoundType.UICounter);
        if (counter.Exists())
            ShakeTarget(counter);
    }
}
