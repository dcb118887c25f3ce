/*
 * Raises a pack of sharks round the player on a SwimState that asks for it, and sinks it on one
 * that does not. Appear lifts the pack and starts the timer that spawns the pursuing shark;
 * Disappear stops the timers and lowers the pack. OnStart has to read the resting position before
 * its first Disappear, because both heights derive from it.
 */
namespace Brinefall.Game.Combat;

/// <summary>The pack that rises round a swimmer, and sends in a shark if the swim goes on too long.</summary>
public sealed class BunchOfSharksController : Component
{
    private const float CatchUpDelay = 1;

    internal SharksAnimations _sharksAnimations = null!;

    /// <summary>What rises and sinks.</summary>
    internal Node _objSharks = null!;

    /// <summary>How far it sinks.</summary>
    internal float _offsetYAppearing;

    /// <summary>Seconds that rising or sinking takes.</summary>
    internal float _appearingSpeed;
    internal List<SharkAnimation> _listSharksAnimation = [];
    internal float _timeToSharksBite = 12;
    internal PursuitingSharkController _objPursuitingShark = null!;

    /// <summary>A swim begun this soon after launch is safe.</summary>
    internal float _timeAtStartToAppearingSharks = 10;
    internal float _timeToAttackAfterSwimming = 4;
    internal float followSpeed = 1;

    private Vector3 _sharksInitialLocalPosition;
    private IDisposable? _dispose;
    private IDisposable? _disposeSharksAttack;
    /// <summary>
    /// True from Appear to Disappear; OnUpdate follows the swimmer just during that time.
    /// </summary>
    private bool _isInitialized;

    private static Player Swimmer => Services.Get<Player>();

    /// <summary>
    /// With a resting height of 1 and an offset of 5, the pack hides at -4.
    /// </summary>
    private float HiddenHeight => _sharksInitialLocalPosition.Y - _offsetYAppearing;

    public void SetSharkActivity(SwimState? obj)
    {
        if (obj is null)
            return;
        if (!obj.IsNeedActivate)
        {
            Disappear();
            return;
        }

        // A catch-up still pending is dropped, so that repeated signals do not pile up jumps.
        _dispose?.Dispose();
        _dispose = RX.Delay(CatchUpDelay, RefreshSharkPositions);
        Appear();
        _sharksAnimations.RunAnim(false);
    }

    public void Appear()
    {
        // Nothing is put off here: a swim begun at 8 seconds, with the limit at 10, brings no pack
        // until another signal comes.
        if (Time.Now < _timeAtStartToAppearingSharks)
            return;
        _isInitialized = true;
        _listSharksAnimation.ForEach(shark => shark.SetDefaultState(_timeToSharksBite));
        _disposeSharksAttack = RX.Delay(_timeToAttackAfterSwimming, SharksAttack);
        // Set to the hidden height first, so the rise starts from below even if the last sinking
        // was cut short.
        _objSharks.LocalPosition = _objSharks.LocalPosition with { Y = HiddenHeight };
        MoveTo(_sharksInitialLocalPosition.Y);
    }

    public void Disappear()
    {
        StopTimers();
        _isInitialized = false;
        MoveTo(HiddenHeight);
    }

    /// <summary>
    /// Jumps to the swimmer in X and Z but keeps the node's own height.
    /// </summary>
    public void RefreshSharkPositions() => Node.Position = Swimmer.Node.Position with { Y = Node.Position.Y };

    public void SharksAttack() => SpawnPursuitingShark();

    public void SpawnPursuitingShark()
    {
        var shark = _objPursuitingShark.Instantiate();
        shark.Init(Swimmer, Services.Get<PauseService>());
        // Enabled after Init, which gives the shark its player and the pause service.
        shark.Enabled = true;
    }

    protected override void OnStart()
    {
        Services.Signals.Subscribe<SwimState>(SetSharkActivity).AddTo(this);
        _sharksInitialLocalPosition = _objSharks.LocalPosition;
        Disappear();
    }

    protected override void OnUpdate()
    {
        // At a speed of 1 and a frame of 0.02 seconds, this closes 2% of the gap; the clamp keeps
        // a long frame from overshooting.
        if (_isInitialized)
            Node.Position = Vector3.Lerp(Node.Position, Swimmer.Node.Position, Maths.Clamp01(followSpeed * Time.Delta));
    }

    protected override void OnDestroy() => StopTimers();

    private void MoveTo(float height)
    {
        // Ends the running move first, or a rise and a sinking would pull at the same height.
        _objSharks.KillTweens();
        _objSharks.TweenLocalMoveY(height, _appearingSpeed);
    }

    private void StopTimers()
    {
        _dispose?.Dispose();
        _disposeSharksAttack?.Dispose();
    }
}
