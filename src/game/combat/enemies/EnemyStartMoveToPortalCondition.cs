namespace Brinefall.Game.Combat;

/// <summary>Makes a beaten boss raise its shield and flee into the portal, while the player is held in place.</summary>
public sealed class EnemyStartMoveToPortalCondition : Component, IGameCondition
{
    private const float ShieldSeconds = 0.4f;
    private const float VanishSeconds = 0.2f;

    /// <summary>The player is held until the boss is gone, so one that is stuck vanishes where it stands.</summary>
    private const float LongestWalkSeconds = 12;

    internal Enemy _enemy = null!;
    internal float _healthToTriggerMovement = 2;
    internal MoveToPortalGameAction _moveToPortalGameAction = null!;
    internal Node _shield = null!;

    private bool _holdsPause;

    private bool IsBeaten => _enemy.CurrentHealth <= _healthToTriggerMovement;

    public TreeStatus GetConditionStatus() => TreeStatus.From(IsBeaten);

    protected override void OnEnable()
    {
        _shield.LocalScale = Vector3.Zero;
        _enemy.ReceivedDamage += OnReceivedDamage;
    }

    protected override void OnDisable()
    {
        _enemy.ReceivedDamage -= OnReceivedDamage;
        ReleasePause();
    }

    private void OnReceivedDamage(double damage)
    {
        // A boss killed outright dies like any other enemy and flees as well; when he is gone before he gets
        // there, disabling lets the player go.
        if (!IsBeaten)
            return;

        _enemy.ReceivedDamage -= OnReceivedDamage;
        StartRoutine(Flee());
    }

    private IEnumerable<Wait> Flee()
    {
        _moveToPortalGameAction.OnStart();
        _enemy.EnemyComponents.BehaviorTree.Enabled = false;
        _enemy.AbilityCaster.StopSpell();
        _enemy.StopCurrentAttack();
        _holdsPause = true;
        Services.Get<PauseService>().SetPause(true);

        _shield.TweenScale(1, ShieldSeconds).WithEase(Ease.OutBack);
        yield return Wait.Seconds(ShieldSeconds);
        var giveUpAt = Time.Now + LongestWalkSeconds;
        while (Time.Now < giveUpAt && _moveToPortalGameAction.ExecuteAction() != TreeStatus.Success)
            yield return Wait.Frame;

        var body = _enemy.Node;
        var shrinking = body.TweenScale(new Vector3(0, body.LocalScale.Y, 0), VanishSeconds);
        yield return Wait.Until(() => !shrinking.IsActive);
        body.LocalScale = Vector3.Zero;
        _enemy.LeaveFight();

        ReleasePause();
        Services.Signals.Fire(new HintSignal { hintType = HelperType.joystick, isOpen = true });
    }

    private void ReleasePause()
    {
        if (!_holdsPause)
            return;
        _holdsPause = false;
        Services.Get<PauseService>().SetPause(false);
    }
}
