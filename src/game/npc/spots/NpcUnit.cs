/*
 * Records a character's one meeting with the player under a saved key and despawns the character
 * afterwards. Its presence and its leaving can each wait on a task condition, which OnStart
 * initialises and watches until the component is destroyed. Leaving is tried at start, whenever
 * the hide condition executes, and on the frame when the skin drops out of view.
 */
namespace Brinefall.Game.Npc;

/// <summary>A character whom the player meets once, and who then slips away.</summary>
public sealed class NpcUnit : Component, IInteractable
{
    internal EntityType _entityType;

    /// <summary>The name under which the meeting is saved.</summary>
    internal string _key = "";
    internal Renderer _npcSkin = null!;
    internal Node _enviroment = null!;
    internal bool _needConditionShow;
    internal bool _needConditionHide;
    internal CompletedTutorTask _completedTutorTaskCondition = new();
    internal CompletedTutorTask _hideTutorCondition = new();
    private bool _wasOnScreen;

    public event Action<IDeactivatable>? Deactivated;

    public bool IsInteractionAvailable => false;

    public bool IsDeactivated { get; private set; }

    private bool IsShown => !_needConditionShow || _completedTutorTaskCondition.CanUnlock();

    private bool WasMet => Services.Data.NpcInteractionModel.NpcWasInteracted(_key);

    private bool MayLeave => WasMet && (!_needConditionHide || _hideTutorCondition.CanUnlock());

    public void Interact(Player player)
    {
        // Once the meeting is on record, or while the character is hidden, this sends no signal
        // and saves nothing.
        if (WasMet || !IsShown)
            return;
        Services.Signals.Fire(new NpcInteractionSignal { EntityType = _entityType });
        Services.Data.NpcInteractionModel.InteractWithNpc(_key);
    }

    protected override void OnEnable() => IsDeactivated = false;

    protected override void OnStart()
    {
        RefreshPresence();
        if (_needConditionShow)
            Watch(_completedTutorTaskCondition, RefreshPresence);
        if (_needConditionHide)
            Watch(_hideTutorCondition, Leave);
        // Catches a character whose meeting was saved earlier, which would otherwise stay until it
        // had been seen and lost from view.
        if (MayLeave)
            Leave();
    }

    // Vanishes only as it goes out of sight, never before the player's eyes.
    protected override void OnUpdate()
    {
        // Compared before the field is overwritten, so this is true only on the frame when
        // visibility goes from true to false. A character not yet seen does not count as having
        // left the screen.
        var wentOffScreen = _wasOnScreen && !_npcSkin.IsVisible;
        _wasOnScreen = _npcSkin.IsVisible;
        if (wentOffScreen && MayLeave)
            Leave();
    }

    protected override void OnDisable()
    {
        IsDeactivated = true;
        Deactivated?.Invoke(this);
    }

    private void Watch(CompletedTutorTask condition, Action met)
    {
        condition.Init();
        condition.ConditionExecuted += met;
        WhenDestroyed(() => condition.ConditionExecuted -= met);
    }

    private void RefreshPresence() => _enviroment.SetActive(IsShown);

    private void Leave() => Pool.Despawn(this);
}
