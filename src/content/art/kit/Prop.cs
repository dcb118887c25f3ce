namespace Brinefall.Content;

/// <summary>A small thing that is both a mesh in the world and an icon in the UI; neither is made until it is needed.</summary>
public sealed class Prop(string name, Action<Shape> recipe, IconView? view = null)
{
    public Mesh Mesh => field ??= Modelling.Mesh(name, recipe);

    public Sprite Icon => field ??= Sprite.Icon(name, () => Mesh, view);
}
