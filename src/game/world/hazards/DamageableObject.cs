namespace Brinefall.Game.World;

/// <summary>A practice target: it has no health, and answers each hit with a squash.</summary>
public sealed class DamageableObject : Component, IDamageable, IInteractable
{
    private const float SquashSeconds = 0.1f;
    private const float FullSquash = 100;

    internal MeshRenderer? _skinnedMeshRenderer;

    private Sequence? _sequence;

    public event Action<double>? ReceivedDamage;

    public event Action<IDeactivatable>? Deactivated;

    public bool IsDeactivated { get; private set; }

    public bool IsInteractionAvailable => false;

    public void TakeDamage(double damage)
    {
        if (_skinnedMeshRenderer is { } mesh)
        {
            _sequence?.Kill();
            _sequence = Tweens
                .Sequence(this)
                .Append(mesh.TweenBlendWeight(0, FullSquash, SquashSeconds))
                .Append(mesh.TweenBlendWeight(0, 0, SquashSeconds));
        }

        ReceivedDamage?.Invoke(damage);
    }

    /// <summary>For a target that stands in for something mortal: the player stops swinging at it.</summary>
    public void Deactivate()
    {
        IsDeactivated = true;
        Deactivated?.Invoke(this);
    }

    public void Interact(Player player) => player.PlayerMovement.SetRotateTarget(Node);
}
