/*
 * Holds what walking characters share: speed, the animator's pace, the ground underfoot and a
 * timed push. A running push writes the velocity each frame and keeps CanMove false, which the
 * Move of a subclass must respect. Init has to give a positive speed first, or pushes and
 * animation do nothing. Contacts add to Normal here, and the subclasses clear it.
 */
namespace Brinefall.Game.Combat;

/// <summary>A character's movement, which a push takes over for a while.</summary>
public abstract class PushableMovement : Component, IMovement, IContactStay
{
    private static readonly int SpeedParameter = Animator.Hash("Speed");

    internal Animator? _animator;

    /// <summary>The steepest slope, in degrees, that still counts as ground.</summary>
    internal float _angle = 60;

    private float _minDotProduct;
    private Routine? _push;

    public bool CanMove { get; private set; } = true;

    protected float Speed { get; private set; }

    /// <summary>The sum of the normals of the ground lately touched.</summary>
    protected Vector3 Normal { get; set; }

    protected abstract Vector3 Velocity { get; set; }

    private bool IsInitialized => Speed > 0;

    public virtual void Init(float speed, float acceleration)
    {
        // A stopped push does not reach its last lines, so CanMove is set again here.
        _push?.Stop();
        (Speed, CanMove) = (speed, true);
        // At 60 degrees this is 0.5, so a contact counts as ground when its normal has a Y of at
        // least 0.5.
        _minDotProduct = MathF.Cos(_angle * Maths.DegToRad);
    }

    public abstract void Move(Vector3 direction);

    public void PushByDirection(Vector3 force, float time)
    {
        _push?.Stop();
        // Projecting on the ground's plane turns the push along the slope.
        if (IsInitialized && Node.ActiveInHierarchy)
            _push = StartRoutine(Push(Vector3.ProjectOnPlane(force, Normal), time));
    }

    public void OnContactStay(in Contact contact)
    {
        if (contact.Normal.Y >= _minDotProduct)
            Normal += contact.Normal;
    }

    protected override void OnFixedUpdate()
    {
        if (IsInitialized)
            _animator?.SetFloat(SpeedParameter, Velocity.Flat.Length() / Speed);
    }

    private IEnumerable<Wait> Push(Vector3 velocity, float seconds)
    {
        CanMove = false;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            Velocity = velocity;
            yield return Wait.Frame;
        }

        Velocity = Vector3.Zero;
        CanMove = true;
    }
}
