using System.Runtime.CompilerServices;

namespace Brinefall.Content;

/// <summary>A building that can be raised part by part. Its front is towards +z.</summary>
public sealed class Structure : Node
{
    /// <summary>From the ground up; each has a scale of 1 and pivots at its own foot.</summary>
    public List<Node> Parts { get; internal set; } = [];

    /// <summary>Boxes in the building's own space that nobody should walk through.</summary>
    public List<Bounds> Solids { get; internal set; } = [];

    /// <summary>Round posts in the building's own space, standing on the ground: its rounded ends, and what is round.</summary>
    public List<(Vector3 At, float Radius)> Posts { get; internal set; } = [];

    /// <summary>
    /// Blocks turned about the upright, in the building's own space: each stands across a corner between two others, so
    /// that one who walks into it glances off where a notch would hold him.
    /// </summary>
    public List<(Vector3 At, Vector3 Size, float Yaw)> Slants { get; internal set; } = [];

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

    /// <summary>
    /// Adds a joint to the latest part, drawn around a pivot that is given in the building's space. It sits on a mount
    /// that takes the place and the yaw, so its own pose at rest is zero.
    /// </summary>
    public Structure Moving(string name, Vector3 pivot, Action<Shape> recipe, float yaw = 0)
    {
        var mount = Parts[^1].AddChild($"{name} mount", pivot - Parts[^1].LocalPosition);
        mount.LocalRotation = Quaternion.Euler(0, yaw, 0);
        mount.Part(name, default, recipe);
        return this;
    }

    /// <summary>Adds an empty node that <see cref="Joint"/> finds.</summary>
    public Structure Marked(string name, float x, float y, float z)
    {
        AddChild(name, new(x, y, z));
        return this;
    }

    /// <summary>A moving part or a mark.</summary>
    public Node Joint(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        this.Child(name, file, line);

    public Structure Solid(float x, float z, float width, float depth, float height = 4)
    {
        Solids.Add(Bounds.Around(new(x, height / 2, z), new(width, height, depth)));
        return this;
    }

    /// <summary>A block with its four corners rounded, so that one who walks into a corner glances off it.</summary>
    public Structure Rounded(float x, float z, float width, float depth, float radius)
    {
        Solid(x, z, width - 2 * radius, depth).Solid(x, z, width, depth - 2 * radius);
        foreach (var (sideX, sideZ) in (ReadOnlySpan<(int, int)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
            Post(x + sideX * (width / 2 - radius), z + sideZ * (depth / 2 - radius), radius);
        return this;
    }

    /// <summary>
    /// A block whose outer side runs straight from one point to the other and which reaches that deep towards the
    /// building's middle.
    /// </summary>
    public Structure Slant(float fromX, float fromZ, float toX, float toZ, float depth)
    {
        var along = new Vector3(toX - fromX, 0, toZ - fromZ);
        var across = new Vector3(-along.Z, 0, along.X).Normalized;
        var middle = new Vector3(fromX + toX, 0, fromZ + toZ) / 2;
        if (Vector3.Dot(across, -middle) < 0)
            across = -across;
        var yaw = MathF.Atan2(-along.Z, along.X) * 180 / MathF.PI;
        Slants.Add((middle + across * depth / 2, new(along.Length(), 0, depth), yaw));
        return this;
    }

    public Structure Post(float x, float z, float radius)
    {
        Posts.Add((new(x, 0, z), radius));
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

    /// <summary>The clip runs whenever "IsWork" is set.</summary>
    public Structure Working(AnimationClip clip, bool fromTheStart = true)
    {
        var graph = new AnimatorGraph().Default("IsWork", fromTheStart ? 1 : 0);
        graph
            .AddLayer()
            .State("Still")
            .State("Work", clip)
            .Transition("Work", "Still", 0.4f, When.False("IsWork"))
            .Transition("Still", "Work", 0.2f, When.True("IsWork"));
        Animator = Add(new Animator { Graph = graph });
        return this;
    }
}
