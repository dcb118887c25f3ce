namespace Brinefall.Game.World;

/// <summary>Carries off a player who steps aboard.</summary>
public sealed class RaftController : Component, ITriggerEnter
{
    /// <summary>The name of the node whose collider boards the raft.</summary>
    public const string PassengerName = "PlayerCollider";

    internal Node _parentTransform = null!;
    internal Vector3 _raftMovement = new(0, 0, 10);

    /// <summary>The seconds that a ride takes.</summary>
    internal float _raftSpeed = 10;
    internal Ease _easeMovement = Ease.InQuad;

    /// <summary>A ferry holds its passenger for the ride, lets him off at the end, and goes back the next time.</summary>
    internal bool _isFerry;

    public void OnTriggerEnter(Collider other)
    {
        TechLogs.Log(other.Node.Name);
        if (other.Node.Name != PassengerName || (_isFerry && _parentTransform.IsTweening()))
            return;
        var player = Services.Get<Player>();
        var home = player.Node.Parent;
        player.Node.SetParent(Node);
        var ride = _parentTransform
            .TweenLocalMove(_parentTransform.LocalPosition + _raftMovement.Flat, _raftSpeed)
            .WithEase(_easeMovement);
        if (!_isFerry)
            return;
        Travel.Halt(player);
        ride.OnComplete(() =>
        {
            _raftMovement = -_raftMovement;
            player.Node.SetParent(home);
            if (!player.IsDead)
                player.PlayerMovement.Enable();
        });
    }
}
