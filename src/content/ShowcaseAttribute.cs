namespace Brinefall.Content;

/// <summary>
/// Puts a static class on a sheet of the gallery: each of its static properties and methods that needs no argument and
/// gives a node, a mesh, a sprite, a sound, or a sequence of (name, one of those) pairs.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ShowcaseAttribute : Attribute;
