/*
 * Turns the player towards the resource and then works from a timer instead of Update. With the
 * right tool, StartGathering runs Check without delay and then every 0.1 seconds; otherwise a hint
 * appears and a first timer polls for the tool, then hands over to StartGathering. Both timers
 * share one field, which Exit disposes of. Check asks Gather or Mine whether to swing, and passes
 * the answer to the animation.
 */
using R3;

namespace Brinefall.Game.Players;

/// <summary>Swings the right tool while a resource is in front of the player, or shows which tool is missing.</summary>
public sealed class ResourceCollectState : InteractionState
{
    private const float CheckPeriod = 0.1f;
    private const float SightRadius = 10;
    private const float SightAngle = 150;

    private readonly FieldOfViewChecker _sight = new();
    private IDisposable? _checkCurrentInteractInFieldOfView;
    private ResourceHintView? _hintWindow;
    /// <summary>
    /// Set once the failed swing has played, so that it plays once per visit and not on every
    /// check; Exit clears it because the state instance is reused.
    /// </summary>
    private bool _isFailed;
    /// <summary>
    /// Remembers which animation flag to clear on exit; a tool that names no animation leaves the
    /// previous one in place.
    /// </summary>
    private string _currentParametrAnim = AnimationParametersNames.IsMining;

    private EquipmentHandler Equipment => Player.EquipmentHandler;

    public override void Enter(PlayerStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        // The base has just picked the interactable afresh, so it may not be a resource; then no
        // timer starts.
        if (Player.CurrentInteractable is not Resource resource)
            return;
        Player.PlayerMovement.SetRotateTarget(resource.Node);

        if (Equipment.HasDesiredEquipment(resource))
        {
            StartGathering(resource);
            return;
        }

        _hintWindow = Player.HintHandler.SpawnResourceHint(resource.HintPoint);
        _hintWindow.Describe(resource.Setup);
        // The tool may come while he stands here (a pick-up lying in reach of the resource): the card that asks for
        // it goes, and he sets to work.
        _checkCurrentInteractInFieldOfView = Streams
            .Timer(CheckPeriod, CheckPeriod)
            .TakeUntil(Player.Lifetime)
            .Subscribe(_ =>
            {
                if (!Equipment.HasDesiredEquipment(resource))
                    return;
                HideHint();
                // Must come before StartGathering, which overwrites the field: the reference to
                // this timer would be lost and it would keep ticking.
                _checkCurrentInteractInFieldOfView?.Dispose();
                StartGathering(resource);
            });
    }

    private void StartGathering(Resource resource)
    {
        Equipment.StartUseEquipment();
        _checkCurrentInteractInFieldOfView = Streams
            .Timer(0, CheckPeriod)
            .TakeUntil(Player.Lifetime)
            .Subscribe(_ => Check(resource));
    }

    private void HideHint()
    {
        if (_hintWindow.Exists())
            _hintWindow.Node.Destroy();
        _hintWindow = null;
    }

    public override void Exit()
    {
        base.Exit();
        _isFailed = false;
        HideHint();

        // A swing cut short never reaches the clip event that switches its hit off.
        Equipment.DisableEquipment();
        Equipment.StopUseEquipment();
        Equipment.Hide();
        Player.PlayerAnimation.SetBool(_currentParametrAnim, false);
        _checkCurrentInteractInFieldOfView?.Dispose();
    }

    private void Check(Resource resource)
    {
        var inView = _sight.Check(Player.Node, resource.Node, default, SightRadius, SightAngle);
        var swing = resource.Setup.IsMinedBy == ItemName.Tools_Main ? Gather(resource, inView) : Mine(resource, inView);
        // Written on every check, so losing sight of the resource ends the swing within about 0.1
        // seconds.
        Player.PlayerAnimation.SetBool(_currentParametrAnim, swing);
        if (!swing)
            Equipment.DisableEquipment();
    }

    /// <summary>The main tool swings on the move, and whatever its level.</summary>
    private bool Gather(Resource resource, bool inView)
    {
        Player.PlayerAnimation.SetStrawberryAnimation();
        TakeUpTool(resource);
        return inView;
    }

    /// <summary>
    /// Swings only while the player stands still, sees the resource and holds a tool that is not
    /// below its level; walking hides the tool.
    /// </summary>
    private bool Mine(Resource resource, bool inView)
    {
        Player.PlayerAnimation.SetDefaultAnimation();
        if (!IsPlayerStopped())
        {
            Equipment.Hide();
            return false;
        }

        TakeUpTool(resource);
        var tooLow = Equipment.CurrentEquipment is { } tool && !resource.Setup.IsEnoughLevel(tool.ItemLvl);
        // Out of view the failed swing is not used up, but waits for the first check that sees the
        // resource.
        if (inView && tooLow && !_isFailed)
        {
            _isFailed = true;
            Player.PlayerAnimation.SetTrigger(AnimationParametersNames.IsFailedMining);
        }

        return inView && !tooLow;
    }

    private void TakeUpTool(Resource resource)
    {
        Equipment.Show(resource);
        _currentParametrAnim = Equipment.CurrentEquipment?.NeedAnimation ?? _currentParametrAnim;
        Player.PlayerMovement.RotateToTarget();
    }
}
