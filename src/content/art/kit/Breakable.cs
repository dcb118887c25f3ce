namespace Brinefall.Content;

/// <summary>A tree, rock or plant that is knocked away part by part.</summary>
public sealed class Breakable : Node
{
    /// <summary>In the order in which they go; each has a scale of 1.</summary>
    public List<Node> Parts { get; internal set; } = [];

    /// <summary>The parts' parent. The stump is not under it, so it may be shaken and scaled.</summary>
    public Node Crown { get; internal set; } = null!;

    /// <summary>Of what blocks the way.</summary>
    public float Radius { get; internal set; }

    public float Height { get; internal set; }

    /// <summary>How far from the middle anything of it is drawn, seen from above.</summary>
    public float Spread { get; internal set; }

    public static Breakable Assemble(string name, float radius, Action<Shape> stump, params Action<Shape>[] parts)
    {
        var whole = new Breakable { Name = name, Radius = radius };
        whole.Part("Stump", stump);
        whole.Crown = whole.AddChild("Crown");
        whole.Parts = [.. parts.Select((recipe, i) => whole.Crown.Part($"Part {i + 1}", recipe))];
        whole.Height = whole.Parts.Max(part => part.LocalPosition.Y + part.Require<MeshRenderer>().Mesh!.Bounds.Max.Y);
        whole.Spread = whole.GetAllInChildren<MeshRenderer>().Max(FlatReach);
        return whole;
    }

    // The farthest corner of the part's box, which holds whichever way the whole is turned.
    private static float FlatReach(MeshRenderer part)
    {
        var (box, at) = (part.Mesh!.Bounds, part.Node.Position);
        var x = MathF.Max(MathF.Abs(at.X + box.Min.X), MathF.Abs(at.X + box.Max.X));
        var z = MathF.Max(MathF.Abs(at.Z + box.Min.Z), MathF.Abs(at.Z + box.Max.Z));
        return MathF.Sqrt(x * x + z * z);
    }
}
