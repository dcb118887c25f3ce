/*
 * Picks a spot around a remembered home on each start, then walks there until it arrives or runs
 * out of patience.
 */
namespace Brinefall.Game.Npc;

/// <summary>Walks to a random spot near the place where the character first strolled.</summary>
public sealed class Stroll : TreeTask
{
    private const float ArrivalDistance = 0.5f;
    private const float PatienceSeconds = 8;

    /// <summary>One that takes a destination.</summary>
    public TreeVariable<IMovement> Movement = new();
    public float Radius = 6;

    private Vector3? _home;
    private Vector3 _spot;
    private float _giveUpAt;

    protected override void OnStart()
    {
        // Set only once, so repeated strolls do not drift away from the first place.
        _home ??= Node.Position;
        var offset = Rng.InsideUnitCircle() * Radius;
        Navigation.Sample(_home.Value + new Vector3(offset.X, 0, offset.Y), Radius, out _spot);
        _giveUpAt = Time.Now + PatienceSeconds;
    }

    protected override TreeStatus OnTick()
    {
        // Height is ignored, and giving up after 8 seconds also counts as success.
        var isOver = (_spot - Node.Position).Flat.Length() < ArrivalDistance || Time.Now > _giveUpAt;
        // The character's own position as destination ends the walk.
        Movement.Value.Move(isOver ? Node.Position : _spot);
        return isOver ? TreeStatus.Success : TreeStatus.Running;
    }
}
