namespace Brinefall.Game.Buildings;

/// <summary>What every machine shows: its piles of stock, its build, its working motion and the pieces it gives.</summary>
public abstract class MachineAnimation : Component
{
    protected const string IsWork = "IsWork";

    private readonly List<Tween> _loops = [];
    private ResourcePartFactory _resourcePartFactory = null!;
    private Tween? _comingToRest;

    /// <summary>Where a given piece starts; <see cref="P1"/> and <see cref="P2"/> bend its flight.</summary>
    public Node StartPoint { get; internal set; } = null!;

    public Node P1 { get; internal set; } = null!;
    public Node P2 { get; internal set; } = null!;

    /// <summary>The piles, in the order in which they fill.</summary>
    public Node[] Stacks { get; internal set; } = [];

    public float StackScaleDuration { get; internal set; }
    public float TargetStackScale { get; internal set; }
    public float MachineScaleDuration { get; internal set; }
    public ObjectFollowToTargetAnimation ObjectFollowToTargetAnimation { get; internal set; } = null!;

    protected static VFXFactory VFXFactory => Services.Get<VFXFactory>();
    protected abstract SoundType WorkSound { get; }

    public void Init() => _resourcePartFactory = Services.Get<ResourcePartFactory>();

    public void Play()
    {
        Services.Sounds.PlaySoundByType(WorkSound, isLoop: true, parent: Node);
        _comingToRest?.Kill();
        PrepareToWork();
        if (_loops.Count > 0 && !RemakesMotion)
            return;

        foreach (var loop in _loops)
            loop.Kill();
        _loops.Clear();
        _loops.AddRange(StartMotion());
    }

    public void Stop()
    {
        foreach (var loop in _loops)
            loop.Kill();
        _loops.Clear();
        _comingToRest?.Kill();
        _comingToRest = StopMotion();
        Services.Sounds.Stop3DSound(WorkSound);
    }

    public virtual void PlayBuildAnimation(Node animatedTransform, Action finished)
    {
        Reveal(animatedTransform);
        animatedTransform.DoScaleFromZero(MachineScaleDuration, Vector3.Zero).OnComplete(finished);
    }

    public void PlayShowingAnimation(double fillPercent)
    {
        foreach (var pile in Stacks.AsSpan(0, Math.Min(TopPile(fillPercent) + 1, Stacks.Length)))
        {
            if (pile.ActiveSelf)
                continue;

            pile.KillTweens();
            pile.SetActive(true);
            pile.LocalScale = Vector3.Zero;
            Tweens
                .Sequence(pile)
                .Append(pile.TweenScale(TargetStackScale, StackScaleDuration).WithEase(Ease.Linear))
                .Append(pile.TweenScale(1, StackScaleDuration));
        }
    }

    public void PlayHidingAnimation(double fillPercent)
    {
        foreach (var pile in Stacks.AsSpan(TopPile(fillPercent)))
        {
            if (pile.ActiveSelf)
                pile.TweenScale(0, StackScaleDuration).WithEase(Ease.Linear).OnComplete(() => pile.SetActive(false));
        }
    }

    public void PlayGiveResourceAnimation(ItemName itemName, double cost, Node targetPoint)
    {
        var piece =
            _resourcePartFactory.SpawnFactoryItem(itemName, StartPoint.Position, false)
            ?? throw new InvalidOperationException($"{itemName} has no piece to give.");
        piece.Init(cost, isNeedDespawn: false, canApplyPerk: true, isRewardResourcePart: false, isOnlyView: false);
        piece.Node.Get<Collider>()?.Enabled = false;

        // Credit the save now: the flight may be cut short by a quit.
        Services.Inventory.IncreaseCountInModel(itemName, cost);
        ObjectFollowToTargetAnimation.Play(
            piece.Node,
            StartPoint.Position,
            P1.Position,
            P2.Position,
            targetPoint,
            () => OnFinished(itemName, cost, piece)
        );
    }

    public void OnFinished(ItemName itemName, double cost, ResourcePart resourcePart)
    {
        resourcePart.Node.KillTweens();
        Services.Inventory.Add(itemName, cost, false);
        Services.Sounds.PlaySoundByType(resourcePart.Setup.SoundTypeWhenItemCollected);
        Pool.Despawn(resourcePart);
    }

    protected static void Reveal(Node machine)
    {
        machine.SetActive(true);
        VFXFactory.SpawnFactoryItem(VFXType.Building, machine.Position, true);
    }

    protected static Tween Spin(Node part, Vector3 turn, float seconds) =>
        part.TweenSpin(turn, seconds).WithEase(Ease.Linear).LoopForever(LoopMode.Incremental);

    protected static Tween Swing(Node part, Vector3 angles, float seconds, Ease ease) =>
        part.TweenLocalRotate(angles, seconds).WithEase(ease);

    /// <summary>Whether each start makes the working motion afresh, rather than leaving a running one alone.</summary>
    protected virtual bool RemakesMotion => false;

    /// <summary>Done at every start, whether the working motion runs already or not.</summary>
    protected virtual void PrepareToWork() { }

    /// <summary>Gives the endless tweens that make the working motion.</summary>
    protected abstract IEnumerable<Tween> StartMotion();

    /// <summary>Called when those tweens have been killed; gives the tween that brings the parts to rest, if any.</summary>
    protected abstract Tween? StopMotion();

    private int TopPile(double fillPercent) =>
        Math.Clamp((int)(fillPercent * Stacks.Length / 100), 0, Math.Max(Stacks.Length - 1, 0));
}
