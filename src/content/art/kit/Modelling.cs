using System.Reflection;

namespace Brinefall.Content;

/// <summary>Turns shapes into meshes, each built once in a process, and hangs them on nodes.</summary>
public static class Modelling
{
    private static readonly Dictionary<(string Name, MethodInfo Recipe), (Mesh Mesh, Vector3 Foot)> Built = [];

    /// <summary>The name must tell apart whatever the recipe captures; it also seeds the shape's randomness.</summary>
    public static Mesh Mesh(string name, Action<Shape> recipe) => Build(name, recipe, aroundFoot: false).Mesh;

    /// <summary>A node that shows the mesh.</summary>
    public static Node ToNode(this Mesh mesh, Material? material = null) =>
        new Node(mesh.Name).Add(new MeshRenderer { Mesh = mesh, Material = material ?? Material.Default }).Node;

    /// <summary>Adds a child that shows the mesh.</summary>
    public static Node Show(this Node parent, Mesh mesh, Vector3 at = default, float yaw = 0, float size = 1)
    {
        var child = parent.AddChild(mesh.ToNode());
        (child.LocalPosition, child.LocalRotation, child.LocalScale) = (
            at,
            Quaternion.Euler(0, yaw, 0),
            new Vector3(size)
        );
        return child;
    }

    /// <summary>Adds a child that pivots at <paramref name="at"/>; the shape is drawn around that pivot.</summary>
    public static Node Part(this Node parent, string name, Vector3 at, Action<Shape> recipe)
    {
        var part = parent.AddChild(name, at);
        part.Add(new MeshRenderer { Mesh = Mesh(part.Path, recipe) });
        return part;
    }

    /// <summary>Adds a child whose shape is drawn in the parent's space; it pivots at the middle of its own foot.</summary>
    public static Node Part(this Node parent, string name, Action<Shape> recipe)
    {
        var (mesh, foot) = Build($"{parent.Path}/{name}", recipe, aroundFoot: true);
        return parent.AddChild(name, foot).Add(new MeshRenderer { Mesh = mesh }).Node;
    }

    /// <summary>The values of a catalogue's static properties of one type, with their names.</summary>
    public static IEnumerable<(string Name, T Value)> Listed<T>(Type catalogue) =>
        catalogue
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(T))
            .Select(property => (property.Name, (T)property.GetValue(null)!));

    private static (Mesh Mesh, Vector3 Foot) Build(string name, Action<Shape> recipe, bool aroundFoot)
    {
        if (Built.TryGetValue((name, recipe.Method), out var known))
            return known;
        var shape = new Shape(Animator.Hash(name));
        recipe(shape);
        var bounds = shape.All().Measure();
        var foot = aroundFoot ? bounds.Center with { Y = bounds.Min.Y } : default;
        return Built[(name, recipe.Method)] = (shape.At(-foot).ToMesh(name), foot);
    }
}
