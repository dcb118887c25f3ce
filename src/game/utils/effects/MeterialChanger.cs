/*
 * Overwrites every slot by index on each renderer found under the node, so the slot counts stay
 * the same.
 */
namespace Brinefall.Game.Utils;

/// <summary>Dresses a whole object in one material.</summary>
public static class MeterialChanger
{
    public static void ChangeMaterial(Node node, Material material)
    {
        foreach (var renderer in node.GetAllInChildren<Renderer>())
        {
            for (var slot = 0; slot < renderer.Materials.Count; slot++)
                renderer.Materials[slot] = material;
        }
    }
}
