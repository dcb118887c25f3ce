/*
 * Links the player to one target at a time. LinkWith starts the Throw routine, which carries the
 * grapple point to the target and sets the target's link state on arrival. From then on OnUpdate
 * either drags the target or, if it can break, lets it pull on the player through his damp
 * velocity. AbortLink ends a link at any stage, throw included, and coils the rope again.
 * RopeSimulation gets its length and gravity from here, and RopeMesh its width and colour.
 */
namespace Brinefall.Game.Resources;

/// <summary>The player's rope: it is thrown at a target, and then drags it along or strains against it.</summary>
public sealed class Rope : Component
{
    private const float CoiledLength = 0.01f;
    private const float ThrownLength = 8;
    private const float SlackFactor = 1.2f;

    /// <summary>A dragged target stays within this; one that resists pulls only beyond it.</summary>
    internal float _length = 2;

    /// <summary>A target that resists tears free beyond this.</summary>
    internal float _maxLenght = 3;
    internal float _throwDuration = 0.3f;
    internal float _rotationDamp = 8;

    /// <summary>Drag the target at its own height.</summary>
    internal bool _ignoreHeight;

    /// <summary>The speed at which a fully taut rope pulls the walking player.</summary>
    internal float _tensionForce;
    internal Color _baseColor = Color.White;
    internal Color _tensionColor = Color.Red;
    internal float _baseWidth;
    internal float _tensionWidth;
    internal RopeSimulation _ropeSimulation = null!;
    internal RopeMesh _ropeMesh = null!;

    /// <summary>The far end; a child of this node while the rope is coiled.</summary>
    internal Node _ropeGrapplePoint = null!;
    internal Material _ropeResourceMaterial = null!;
    internal Material _infinityRopeMaterial = null!;
    private Routine? _throw;
    private Player _player = null!;

    public RopeTarget? Target { get; private set; }

    public float Length => _length;

    public bool HasTarget => Target is not null;

    public bool IsThrowing => _throw?.IsRunning ?? false;

    public void LinkWith(Player player, RopeTarget target)
    {
        _throw?.Stop();
        (_player, Target) = (player, target);
        _ropeMesh.Renderer.Material = target.NeedResource ? _ropeResourceMaterial : _infinityRopeMaterial;
        // Comes after the material is replaced, since the colour is written to the material, and
        // clears the strain that the last link left.
        ShowStrain(_baseWidth, _baseColor);
        _ropeGrapplePoint.Position = Node.Position;
        _throw = StartRoutine(Throw(target));
    }

    public void AbortLink()
    {
        // Callers need not check for a link first, as when the player dies.
        if (Target is not { } target)
            return;
        _throw?.Stop();
        // Strain sets the pull only during a link, so the last one has to be cleared here.
        _player.PlayerMovement.SetDampVelocity(Vector3.Zero);

        // The rope item may have been spent on something else meanwhile.
        var held = Services.Inventory.GetItemCount(ItemName.Res_Rope);
        // The rope item is paid for when the link ends, not when it is thrown, and a throw cut
        // short costs one too.
        if (target.NeedResource && held > 0)
            Services.Inventory.Remove(ItemName.Res_Rope, Math.Min(1, held));
        target.OnLinkAborted();
        target.SetLinkState(false);
        Target = null;

        // The parent comes first: a local position of zero is this node's place only under this
        // node.
        _ropeGrapplePoint.SetParent(Node);
        _ropeGrapplePoint.LocalPosition = Vector3.Zero;
        _ropeSimulation.RopeLength = CoiledLength;
    }

    protected override void OnUpdate()
    {
        if (Target is not { } target)
            return;
        // Is checked before the throw, so that a target can call off the link while the rope is
        // still in the air.
        if (target.IsLinkAbortRequired)
        {
            AbortLink();
            return;
        }

        if (IsThrowing)
            return;
        // At the target's own height the offset is level, so dragging neither lifts nor lowers it.
        var anchor = _ignoreHeight ? Node.Position with { Y = target.SnapTransform.Position.Y } : Node.Position;
        if (target.CanBreak)
            Strain(target, anchor);
        else
            Drag(target.SnapTransform, anchor);
        // Follows after the drag, so that the rope's end does not trail a frame behind the load.
        _ropeGrapplePoint.Position = target.VisualPivot.Position;
    }

    private IEnumerable<Wait> Throw(RopeTarget target)
    {
        Services.Sounds.PlaySoundByType(SoundType.ThrowingRope);
        _ropeSimulation.Node.SetActive(true);
        // Drops the swing that the spring kept from the last link.
        _ropeSimulation.RecalculateRope();
        _ropeGrapplePoint.SetParent(null);
        for (var progress = 0f; progress < 1; )
        {
            // Clamped so that the last step lands on exactly 1. At a progress of 0.25 the gravity
            // is -0.5 and the length about 2.
            progress = Maths.Clamp01(progress + Time.Delta / _throwDuration);

            // Arches upwards at first, and hangs down at the end.
            _ropeSimulation._gravity = 2 * progress - 1;
            _ropeSimulation.RopeLength = float.Lerp(CoiledLength, ThrownLength, progress);
            _ropeGrapplePoint.Position = Vector3.Lerp(Node.Position, target.VisualPivot.Position, progress);
            yield return Wait.Frame;
        }

        _ropeGrapplePoint.Position = target.VisualPivot.Position;
        target.SetLinkState(true);
    }

    private void Drag(Node load, Vector3 anchor)
    {
        var away = load.Position - anchor;
        if (away.Length() <= _length)
            return;
        // Puts the load back on the circle: at a distance of 2.5 and a length of 2 it moves 0.5
        // closer.
        load.Position = anchor + away.Normalized * _length;
        // The share of the remaining turn made this frame: 0.02 s at a damp of 8 gives 0.16. The
        // clamp stops a long frame from overshooting.
        var turn = Maths.Clamp01(Time.Delta * _rotationDamp);
        load.Rotation = Quaternion.Slerp(load.Rotation, Quaternion.LookRotation(-away), turn);
    }

    private void Strain(RopeTarget target, Vector3 anchor)
    {
        var distance = Vector3.Distance(Node.Position, target.SnapTransform.Position);
        var pull = Vector3.Zero;
        if (distance < _length)
        {
            ShowStrain(_baseWidth, _baseColor);
            _ropeSimulation.RopeLength = distance * SlackFactor;
        }
        else if (distance > _maxLenght)
        {
            target.AbortCurrentLink();
        }
        else
        {
            // Tension is measured from zero, but width from _length. With lengths 2 and 3, a
            // distance of 2.5 gives half the widening but 0.83 of the force, and the pull sets in
            // at 0.67 rather than growing from nothing.
            var tension = distance / _maxLenght;
            var width = float.Lerp(_baseWidth, _tensionWidth, Maths.InverseLerp(_length, _maxLenght, distance));
            ShowStrain(width, Color.Lerp(_baseColor, _tensionColor, tension));
            pull = (target.SnapTransform.Position - anchor).Normalized.Flat * _tensionForce * tension;
        }

        // Runs in all three cases, so a rope that goes slack or tears stops pulling.
        _player.PlayerMovement.SetDampVelocity(pull);
    }

    private void ShowStrain(float width, Color color)
    {
        _ropeMesh.RopeWidth = width;
        _ropeMesh.Renderer.OwnMaterial.Color = color;
    }
}
