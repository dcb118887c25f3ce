namespace Brinefall.Content;

/// <summary>A building that can be raised part by part. Its front is towards +z.</summary>
public sealed class Structure : Node
{
    /// <summary>From the ground up; each has a scale of 1 and pivots at its own foot.</summary>
    public List<Node> Parts { get; internal set; } = [];

    /// <summary>Boxes in the building's own space that nobody should walk through.</summary>
    public List<Bounds> Solids { get; internal set; } = [];

    /// <summary>Where its keeper stands, facing the way this node does.</summary>
    public Node? Keeper { get; internal set; }

    /// <summary>Where smoke leaves it.</summary>
    public Node? Chimney { get; internal set; }

    /// <summary>Where its fire burns.</summary>
    public Node? Hearth { get; internal set; }

    /// <summary>Runs the moving parts while its bool "IsWork" is set.</summary>
    public Animator? Animator { get; internal set; }

    /// <summary>Adds the next part, drawn in the building's space.</summary>
    public Structure With(string name, Action<Shape> recipe)
    {
        Parts.Add(this.Part(name, recipe));
        return this;
    }

    /// <summary>Adds a joint to the latest part. Its pivot is given in the building's space, and it is drawn around it.</summary>
    public Structure Moving(string name, Vector3 pivot, Action<Shape> recipe)
    {
        Parts[^1].Part(name, pivot - Parts[^1].LocalPosition, recipe);
        return this;
    }

    public Structure Solid(float x, float z, float width, float depth, float height = 4)
    {
        Solids.Add(Bounds.Around(new(x, height / 2, z), new(width, height, depth)));
        return this;
    }

    public Structure KeptAt(float x, float z, float yaw = 0)
    {
        Keeper = AddChild("Keeper", new(x, 0, z));
        Keeper.LocalRotation = Quaternion.Euler(0, yaw, 0);
        return this;
    }

    public Structure SmokingAt(float x, float y, float z)
    {
        Chimney = AddChild("Smoke", new(x, y, z));
        return this;
    }

    public Structure BurningAt(float x, float y, float z)
    {
        Hearth = AddChild("Fire", new(x, y, z));
        return this;
    }

    /// <summary>The clip runs from the start, and whenever "IsWork" is set.</summary>
    public Structure Working(AnimationClip clip)
    {
        var graph = new AnimatorGraph().Default("IsWork", 1);
        graph.AddLayer().State("Work", clip).State("Still")
            .Transition("Work", "Still", 0.4f, When.False("IsWork"))
            .Transition("Still", "Work", 0.2f, When.True("IsWork"));
        Animator = Add(new Animator { Graph = graph });
        return this;
    }
}
