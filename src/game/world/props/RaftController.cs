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

    public void OnTriggerEnter(Collider other)
    {
        TechLogs.Log(other.Node.Name);
        if (other.Node.Name != PassengerName)
            return;
        Services.Get<Player>().Node.SetParent(Node);
        _parentTransform.TweenLocalMove(_parentTransform.LocalPosition + _raftMovement.Flat, _raftSpeed).WithEase(_easeMovement);
    }
}
