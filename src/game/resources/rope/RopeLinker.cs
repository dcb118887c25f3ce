namespace Brinefall.Game.Resources;

/// <summary>A trigger on the player that throws the rope at a target beside which the player has stood still.</summary>
public sealed class RopeLinker : Component, ITriggerStay, ITriggerExit
{
    internal Player _player = null!;
    internal float _linkDuration = 1;

    /// <summary>How full the bar is when the player winds up.</summary>
    internal float _playThrowAtProgress = 0.5f;
    internal Rope _rope = null!;
    internal Node _barSpawnPoint = null!;
    internal ObjectScaleAnimation _objectScaleAnimation = null!;
    internal float _barAngle = WorldWindows.DefaultTilt;
    internal ResourceRespawnBar _resourceRespawnBar = null!;
    internal HintView _ropeHint = null!;
    internal float _ropeHintDuration;
    internal float _ropeHintDelay;
    private RopeTarget? _target;
    private Routine? _linking;
    private ResourceRespawnBar? _spawnedBar;
    private bool _isHintShown;

    /// <summary>Stays true after an attempt without a rope item, so that it is not repeated until the player moves.</summary>
    public bool IsLinkInProgress => _linking is not null;

    public Rope Rope => _rope;

    public void OnTriggerStay(Collider other)
    {
        if (_rope.HasTarget)
            return;
        if (_player.IsMoving)
        {
            if (IsLinkInProgress)
                AbortLinking();
            return;
        }

        if (!_player.CurrentInteractable.Exists() && other.Node.Get<RopeTarget>() is { CanBeTarget: true } target)
            StartLinking(target);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node == _target?.Node)
        {
            AbortLinking();
        }
        else if (IsLinkInProgress && _target is null)
        {
            // After an attempt without a rope item: the hint goes, and the linker stays stuck until the player moves.
            _linking!.Stop();
            HideHint();
        }
    }

    protected override void OnCreate() => _player.Dead += OnPlayerDead;

    protected override void OnUpdate()
    {
        // A throw at something that was caught or has reached the fire meanwhile would use up a rope for nothing.
        if (_target is { IsActiveAndEnabled: false } or { CanBeTarget: false })
            AbortLinking();
    }

    private void StartLinking(RopeTarget target)
    {
        if (IsLinkInProgress || _rope.HasTarget || _player.IsDead)
            return;
        _target = target;
        _linking = StartRoutine(Link(target));
    }

    private IEnumerable<Wait> Link(RopeTarget target)
    {
        var bar = _spawnedBar = Pool.Spawn(
            _resourceRespawnBar,
            _barSpawnPoint.Position,
            Quaternion.Euler(_barAngle, 0, 0)
        );
        _objectScaleAnimation.PlayToTargetScaleFromZero(bar.Node, null, null);
        _player.PlayerMovement.SetRotateTarget(target.VisualPivot);

        var isWoundUp = false;
        for (var progress = 0f; progress < 1; )
        {
            progress += Time.Delta / _linkDuration;
            if (progress >= _playThrowAtProgress)
            {
                if (!isWoundUp)
                    _player.PlayerAnimation.SetTrigger(AnimationParametersNames.ThrowRope);
                isWoundUp = true;
                _player.PlayerMovement.RotateToTarget();
            }

            bar.SetFillAmount(progress);
            yield return Wait.Frame;
        }

        PutBarAway();
        if (!target.NeedResource || Services.Inventory.GetItemCount(ItemName.Res_Rope) > 0)
        {
            (_target, _linking) = (null, null);
            _rope.LinkWith(_player, target);
            yield break;
        }

        // Stuck until the player moves: standing on, he does not try again, even if the target leaves and comes back.
        _target = null;
        _ropeHint.Show(ItemIcons.Of(ItemName.Res_Rope));
        _isHintShown = true;
        yield return Wait.Seconds(_ropeHintDuration);
        HideHint();
        yield return Wait.Seconds(_ropeHintDelay);
    }

    private void AbortLinking()
    {
        _linking?.Stop();
        (_target, _linking) = (null, null);
        _player.PlayerMovement.SetDampVelocity(Vector3.Zero);
        PutBarAway();
        HideHint();
    }

    private void PutBarAway()
    {
        Pool.Despawn(_spawnedBar);
        _spawnedBar = null;
    }

    private void HideHint()
    {
        if (_isHintShown)
            _ropeHint.Hide();
        _isHintShown = false;
    }

    private void OnPlayerDead(IDying player)
    {
        AbortLinking();
        _rope.Target?.ResetPosition();
        _rope.AbortLink();
    }
}
