namespace Brinefall.Engine;

/// <summary>The enabled components of one kind, in the order in which they were enabled.</summary>
internal sealed class Roster<T>
    where T : Component
{
    public List<T> Members { get; } = [];

    public T? Latest => Members.Count > 0 ? Members[^1] : null;
}
