/*
 * Keeps a block in step with its saved record, which is found by the entity's name, from loading
 * through dragging and parking to removal. OnStart fetches that record, and IsDefrosted and
 * IsWaitBonfireDefrost read it, so neither can be used earlier. While the rope may hold, a timer
 * saves the pose. DefrostIceActivator raises OnDefrostStarted through this class and later parks
 * the block with IceByBonfire. Defrost runs Melt as a routine, which drives IceView, tells the
 * handler, stores the result and removes the node.
 */
namespace Brinefall.Game.Resources;

/// <summary>A block with a frozen character in it, which is dragged to the bonfire and melts there.</summary>
public sealed class Ice : Component
{
    private const float TrackingPeriod = 2;
    private const float RemovalDelay = 1;

    /// <summary>Who is frozen. Its name is the key of the saved record.</summary>
    internal EntityType _entity;

    /// <summary>The rope holds only during this character's own rescue task.</summary>
    internal bool _isTutorIce = true;
    internal int _bonfireLvlToDefrost = 1;
    internal IceView _iceView = null!;
    internal RopeTarget _ropeTarget = null!;
    internal float _defrostDuration = 1;
    internal Node[] _disableOnDefrostStart = [];
    private IceModel _iceModel = null!;
    private IDisposable? _updatePositionDisposable;

    /// <summary>The block has reached the bonfire.</summary>
    public event Action? OnDefrostStarted;

    /// <summary>
    /// Raised after the handler has run, but before the record is marked as defrosted.
    /// </summary>
    public event Action? OnDefrostEnded;

    public float DefrostProgress { get; private set; }

    public bool IsDefrosting { get; private set; }

    public EntityType Entity => _entity;

    public int BonfireLvlToDefrost => _bonfireLvlToDefrost;

    public bool IsDefrosted => _iceModel.IsDefrosted;

    public bool IsWaitBonfireDefrost => _iceModel.IsWaitBonfireDefrost;

    private bool MayBeDragged => !_isTutorIce || IsOwnRescue(TutorUtils.GetActualTask());

    public void InvokeOnDefrostStarted() => OnDefrostStarted?.Invoke();

    public void Defrost()
    {
        if (!IsDefrosting)
            StartRoutine(Melt());
    }

    /// <summary>Parks the block at a bonfire that is not hot enough yet.</summary>
    public void IceByBonfire()
    {
        // The timer stops first, and the flag is set before SavePose, which hands over the whole
        // record. SavePose also sets IsStartDrag, so the next start puts the block back at this
        // spot.
        StopTracking();
        _iceModel.IsWaitBonfireDefrost = true;
        SavePose();
    }

    public void StopTracking() => _updatePositionDisposable?.Dispose();

    protected override void OnStart()
    {
        _ropeTarget.OnLinkedChanged += LinkedChanged;
        _iceModel = Services.Data.IceModels.GetOrInit($"{_entity}", false, Node.Position, Node.EulerAngles);
        if (IsDefrosted)
        {
            Node.Get<IDefrostedHandler>()?.OnLoadedDefrosted(this);
            Remove();
            return;
        }

        if (_iceModel.IsStartDrag)
            (Node.Position, Node.EulerAngles) = (_iceModel.Position.ToVector3(), _iceModel.Rotation.ToVector3());
        if (IsWaitBonfireDefrost)
            _ropeTarget.CanBeTarget = false;
    }

    protected override void OnDestroy()
    {
        StopTracking();
        _ropeTarget.OnLinkedChanged -= LinkedChanged;
    }

    private bool IsOwnRescue(GameTask task) =>
        task.GetTaskType() == TasksType.Rescue && task.GetEntityType() == _entity;

    // Let go only as the link is made: a request left behind by the unlink would drop the next throw at once.
    private void LinkedChanged(bool isLinked)
    {
        if (MayBeDragged)
            StartTracking();
        else if (isLinked)
            _ropeTarget.AbortCurrentLink();
    }

    private void StartTracking()
    {
        // Linking and unlinking both lead here; without this call the earlier timer would run on
        // with nothing left to dispose it.
        StopTracking();
        _updatePositionDisposable = RX.LoopedTimer(TrackingPeriod, TrackingPeriod, SavePose);
    }

    private void SavePose()
    {
        _iceModel.IsStartDrag = true;
        _iceModel.Position = new(Node.Position);
        _iceModel.Rotation = new(Node.EulerAngles);
        Services.Data.IceModels.SaveModel(_iceModel);
    }

    private IEnumerable<Wait> Melt()
    {
        IsDefrosting = true;
        Services.Sounds.PlaySoundByType(SoundType.MeltingIce);
        _iceView.StartDefrost();
        Array.ForEach(_disableOnDefrostStart, node => node.SetActive(false));
        for (DefrostProgress = 0; DefrostProgress < 1; )
        {
            // Each frame adds its share of the duration: 0.25 s of a 2 s melt adds 0.125. The
            // clamp makes the last value exactly 1, which ends the loop.
            DefrostProgress = Maths.Clamp01(DefrostProgress + Time.Delta / _defrostDuration);
            _iceView.ShowProgress(DefrostProgress);
            yield return Wait.Frame;
        }

        _iceView.EndDefrost();
        Node.Get<IDefrostedHandler>()?.OnDefrosted(this);
        OnDefrostEnded?.Invoke();
        // Stored only once the melt is over, so after a quit halfway the block is there again at
        // the next start.
        Services.Data.IceModels.UpdateDefrosted(_iceModel.Id);
        IsDefrosting = false;
        Services.Sounds.StopSoundFade(SoundType.MeltingIce);

        yield return Wait.Seconds(RemovalDelay);
        Remove();
    }

    /// <summary>
    /// Runs after a melt, and also at the start for a block saved as defrosted, so with an
    /// ObjectFinder on the node the rescue signal fires on that path too.
    /// </summary>
    private void Remove()
    {
        if (Node.TryGet<ObjectFinder>(out var marker))
            Services.Signals.Fire(new RescueSignal { Entity = marker.GetEntity() });
        Node.Destroy();
    }
}
