/*
 * Plays the swallowing of the player as a chain of delayed steps. Init moves the node to the
 * player and calls SharkBite, which pauses the game, lifts the shark and schedules the jaws and
 * HideShark. HideShark kills and hides the player and sinks the shark, and ShowPlayer ends the
 * pause and destroys the node.
 */
namespace Brinefall.Game.Combat;

/// <summary>The shark that comes up under the player and swallows them.</summary>
public sealed class PursuitingSharkController : Component
{
    private const float Depth = -10;
    private const float LingerSeconds = 0.1f;
    private const float DigestSeconds = 5;
    private const double LethalDamage = 10_000_000;

    internal Animator _animator = null!;
    internal Node _sharkTransform = null!;

    /// <summary>Seconds to come up, and to go down.</summary>
    internal float _speed = 1;

    /// <summary>Seconds until the jaws move.</summary>
    internal float _timeBite = 0.2f;

    private Player _player = null!;
    private PauseService _pauseService = null!;
    /// <summary>
    /// Matches each pause taken with one release, whichever of ShowPlayer and OnDestroy comes
    /// first.
    /// </summary>
    private bool _holdsPause;

    public void Init(Player player, PauseService pauseService)
    {
        (_player, _pauseService) = (player, pauseService);
        Node.Position = player.Node.Position;
        SharkBite();
    }

    public void SharkBite()
    {
        if (!_holdsPause)
        {
            _holdsPause = true;
            _pauseService.SetPause(true);
        }
        _sharkTransform.LocalPosition = new Vector3(0, Depth, 0);
        _sharkTransform.KillTweens();
        _sharkTransform.TweenLocalMoveY(0, _speed);
        RX.Delay(_timeBite, PlaySharkBiteAnimation).AddTo(this);
        // At a _speed of 1 the player is swallowed after 1.1 seconds, and ShowPlayer follows 6
        // seconds later.
        RX.Delay(_speed + LingerSeconds, HideShark).AddTo(this);
    }

    public void PlaySharkBiteAnimation() => _animator.Play(0);

    public void HideShark()
    {
        KillPlayer();
        _sharkTransform.TweenLocalMoveY(Depth, _speed);
        RX.Delay(_speed + DigestSeconds, ShowPlayer).AddTo(this);
    }

    public void KillPlayer()
    {
        _player.TakeDamage(LethalDamage);
        _player.SetVisibilityPlayer(false);
    }

    public void ShowPlayer()
    {
        ReleasePause();
        _player.SetVisibilityPlayer(true);
        Node.Destroy();
    }

    /// <summary>
    /// Lifts the pause if the node goes before ShowPlayer has run; otherwise this does nothing.
    /// </summary>
    protected override void OnDestroy() => ReleasePause();

    private void ReleasePause()
    {
        if (!_holdsPause)
            return;
        _holdsPause = false;
        _pauseService.SetPause(false);
    }
}
