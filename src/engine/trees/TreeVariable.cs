namespace Brinefall.Engine;

/// <summary>A task's input or output: either a constant, or the name of one of its tree's variables.</summary>
public abstract class TreeVariable
{
    /// <summary>None for a constant.</summary>
    public string? Name { get; set; }

    internal abstract void Bind(BehaviourTree tree);
}

/// <inheritdoc/>
public class TreeVariable<T> : TreeVariable
{
    [Authored]
    private T _constant = default!;

    [Transient]
    private TreeCell? _cell;

    public T Value
    {
        get => _cell is null ? _constant : _cell.Read<T>();
        set
        {
            if (_cell is null)
                _constant = value;
            else
                _cell.Write(value);
        }
    }

    public static implicit operator TreeVariable<T>(string name) => new() { Name = name };

    public static implicit operator TreeVariable<T>(T constant) => new() { Value = constant };

    internal override void Bind(BehaviourTree tree) => _cell = Name is null ? null : tree.CellOf<T>(Name);
}

/// <summary>Where a named variable's value lives. Values are not boxed; a reference can be read as any of its types.</summary>
internal abstract class TreeCell
{
    public static TreeCell For<T>() => typeof(T).IsValueType ? new Holding<T>() : new Holding<object?>();

    public T Read<T>() => this is Holding<T> exact ? exact.Value : (T)((Holding<object?>)this).Value!;

    public void Write<T>(T value)
    {
        if (this is Holding<T> exact)
            exact.Value = value;
        else
            ((Holding<object?>)this).Value = value;
    }

    private sealed class Holding<T> : TreeCell
    {
        public T Value = default!;
    }
}
