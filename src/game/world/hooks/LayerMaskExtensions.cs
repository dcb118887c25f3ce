namespace Brinefall.Game.World;

public static class LayerMaskExtensions
{
    /// <summary>The layer is taken modulo 32.</summary>
    public static bool Contains(LayerMask layerMask, int layer) => layerMask.Contains(layer);
}
