using System.Runtime.CompilerServices;

namespace Brinefall.Content;

internal static class Lookup
{
    /// <summary>The first node of that name below this one. None is a mistake, named with the lookup and its place.</summary>
    public static Node Child(
        this Node node,
        string name,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        using var made = Made.By(file, line);
#pragma warning disable RS0030 // The one lookup that may find nothing.
        return node.FindChild(name) ?? throw made.Mistake($"{node.Name} has no child \"{name}\"");
#pragma warning restore RS0030
    }
}
