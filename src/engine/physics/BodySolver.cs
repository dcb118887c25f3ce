namespace Brinefall.Engine;

/// <summary>
/// Moves one body at a time, then pushes it out of what it hit, deepest first. In that order the seams between floor
/// pieces never trip a walker, which a solver that treats all contacts alike cannot promise.
/// </summary>
internal sealed class BodySolver(PhysicsWorld world)
{
    private const float SteepestGround = 0.5f;
    private const float ContactSkin = 0.015f;
    private const float Rest = 2e-4f;
    private const float Friction = 0.6f;
    private const float Bounce = 0.2f;
    private const float SpinDrag = 2;
    private const int MostPushes = 4;
    private const int MostSubsteps = 8;

    private readonly List<(ShapeProxy Own, ShapeProxy Other)> _candidates = [];
    private readonly List<(Rigidbody Body, Contact Contact)> _contacts = [];
    private Rigidbody _body = null!;
    private Vector3 _offset;

    public void Advance(Rigidbody body)
    {
        var thickness = ThinnestSolid(body);

        // A body that is growing from nothing waits for its shape, or it would drop through the floor.
        if (body.Solids.Count > 0 && float.IsInfinity(thickness))
            return;
        if (body.UseGravity)
            body.Velocity += world.Gravity * Time.FixedDelta;
        body.Velocity *= Maths.Clamp01(1 - body.Drag * Time.FixedDelta);

        (_body, _offset) = (body, default);
        var travel = body.Velocity.Length() * Time.FixedDelta;
        var drop = body.Grounded && body is { FreezeRotation: true, Velocity.Y: <= 0 } ? travel * 1.8f : 0;
        body.Grounded = false;
        FindCandidates(travel + drop + ContactSkin + 0.1f);
        ShoulderOtherBodies();

        var substeps = Math.Clamp((int)MathF.Ceiling(travel / thickness * 2), 1, MostSubsteps);
        for (var i = 0; i < substeps; i++)
        {
            _offset += body.Velocity * (Time.FixedDelta / substeps);
            PushOut();
        }

        if (!body.Grounded && drop > 0)
            KeepToGround(drop);
        if (body is { Grounded: true, FreezeRotation: true })
            Brake();
        NoteContacts();
        body.MoveBy(_offset.Length() < Rest ? default : _offset, Spin());
    }

    public void ReportContacts()
    {
        foreach (var (body, contact) in _contacts)
        {
            var components = body.Node.Components;
            try
            {
                for (var i = 0; i < components.Count && body.IsActiveAndEnabled; i++)
                    (components[i] as IContactStay)?.OnContactStay(contact);
            }
            catch (Exception exception)
            {
                Journal.Exception(exception, body);
            }
        }

        _contacts.Clear();
    }

    private static float ThinnestSolid(Rigidbody body)
    {
        var thinnest = float.PositiveInfinity;
        foreach (var solid in body.Solids)
        {
            foreach (var piece in solid.Shapes)
                thinnest = MathF.Min(thinnest, MathF.Max(piece.Shape.Thickness, ContactSkin));
        }

        return thinnest;
    }

    private static bool Yields(ShapeProxy shape) => shape.Owner.Body is { IsSimulated: true };

    private Separation Measure(ShapeProxy own, ShapeProxy other) =>
        own.Shape.MovedBy(_offset).SeparationFrom(other.Shape);

    private void FindCandidates(float reach)
    {
        _candidates.Clear();
        foreach (var solid in _body.Solids)
        {
            foreach (var own in solid.Shapes)
            {
                foreach (
                    var other in world.Near(Bounds.Around(own.Bounds.Center, own.Bounds.Size + new Vector3(2 * reach)))
                )
                {
                    var isDebris = _body.FreezeRotation && Yields(other) && !other.Owner.Body!.FreezeRotation;
                    if (!other.Owner.IsTrigger && !isDebris && world.CanMeet(solid, other.Owner))
                        _candidates.Add((own, other));
                }
            }
        }
    }

    // Each of the two gives way by its share on its own turn.
    private void ShoulderOtherBodies()
    {
        foreach (var (own, other) in _candidates)
        {
            if (!Yields(other) || Measure(own, other) is not { Gap: < 0 } hit)
                continue;
            var neighbour = other.Owner.Body!;
            var share = neighbour.Mass / (neighbour.Mass + _body.Mass);
            var normal = _body.FreezeRotation ? hit.Normal.Flat.Normalized : hit.Normal;
            if (normal.IsNearZero || (own.Shape.Center - other.Shape.Center).IsNearZero)
                normal = own.Order < other.Order ? Vector3.Left : Vector3.Right;
            _offset -= normal * (hit.Gap * share);
            _body.Velocity -= normal * (MathF.Min(0, Vector3.Dot(_body.Velocity, normal)) * share);
        }
    }

    private void PushOut()
    {
        for (var i = 0; i < MostPushes; i++)
        {
            var (deepest, shape) = (new Separation(-Rest / 2, default, default), default(ShapeProxy));
            foreach (var (own, other) in _candidates)
            {
                if (!Yields(other) && Measure(own, other) is var hit && hit.Gap < deepest.Gap)
                    (deepest, shape) = (hit, own);
            }

            if (shape is null)
                return;
            if (_body.FreezeRotation)
                PushWalker(deepest);
            else
                PushTumbler(deepest, shape.Shape);
        }
    }

    private void PushWalker(Separation hit)
    {
        var velocity = _body.Velocity;
        if (hit.Normal.Y >= SteepestGround)
        {
            // Straight up, so that it neither slides down a slope nor is thrown off the top of one.
            _offset.Y -= hit.Gap / hit.Normal.Y;
            _body.Velocity = velocity with { Y = MathF.Max(0, velocity.Y) };
            _body.Grounded = true;
            return;
        }

        var normal = hit.Normal.Y > 0 ? hit.Normal.Flat.Normalized : hit.Normal;
        _offset -= normal * (hit.Gap / MathF.Max(SteepestGround, Vector3.Dot(normal, hit.Normal)));
        _body.Velocity -= normal * MathF.Min(0, Vector3.Dot(velocity, normal));
    }

    // Impulses on a unit mass that turns like a solid ball of the same size.
    private void PushTumbler(Separation hit, in Convex shape)
    {
        var arm = hit.Point - shape.Center - _offset;
        var size = shape.Half.Length() + shape.Radius;
        var inverseInertia = 2.5f / (size * size);
        _offset -= hit.Normal * hit.Gap;
        _body.Grounded |= hit.Normal.Y >= SteepestGround;

        var velocity = _body.Velocity + Vector3.Cross(_body.AngularVelocity, arm);
        var closing = -Vector3.Dot(velocity, hit.Normal);
        if (closing <= 0)
            return;
        var slip = velocity + hit.Normal * closing;
        var push = closing * (closing > 1 ? 1 + Bounce : 1) / Give(hit.Normal);
        var grip = MathF.Min(slip.Length() / Give(slip.Normalized), push * Friction);
        var impulse = hit.Normal * push - slip.Normalized * grip;
        _body.Velocity += impulse;
        _body.AngularVelocity += Vector3.Cross(arm, impulse) * inverseInertia;

        float Give(Vector3 direction) => 1 + Vector3.Cross(arm, direction).LengthSquared() * inverseInertia;
    }

    private void KeepToGround(float drop)
    {
        var nearest = float.PositiveInfinity;
        foreach (var (own, other) in _candidates)
        {
            if (!Yields(other) && Measure(own, other) is { Normal.Y: >= SteepestGround } hit)
                nearest = MathF.Min(nearest, hit.Gap / hit.Normal.Y);
        }

        if (nearest > drop)
            return;
        _offset.Y -= nearest;
        _body.Velocity = _body.Velocity.Flat;
        _body.Grounded = true;
    }

    private void Brake()
    {
        var velocity = _body.Velocity;
        var slowed = Vector3.MoveTowards(velocity.Flat, default, Friction * world.Gravity.Length() * Time.FixedDelta);
        _body.Velocity = slowed with { Y = velocity.Y };
    }

    private Quaternion Spin()
    {
        if (_body.Grounded)
            _body.AngularVelocity *= 1 - SpinDrag * Time.FixedDelta;
        var spin = _body.AngularVelocity;
        return Quaternion.AngleAxis(spin.Length() * Time.FixedDelta * Maths.RadToDeg, spin);
    }

    private void NoteContacts()
    {
        if (_body.Node.Get<IContactStay>() is null)
            return;
        foreach (var (own, other) in _candidates)
        {
            if (Measure(own, other) is { Gap: <= ContactSkin } hit)
                _contacts.Add((_body, new Contact(other.Owner.Collider, hit.Point, hit.Normal)));
        }
    }
}
