/*
 * Switches layers of a camera's culling mask by their bits. CullingService runs one fixed list of
 * names through the extension methods on the main camera; the overloads that take a name turn it
 * into a mask of one bit with BitOf and hand it to those that take an int. No earlier state is
 * kept: ShowCullingAssets sets the listed layers even if some were off before HideCullingAssets.
 */
namespace Brinefall.Game.World;

/// <summary>Spares the main camera the world while a full-screen dialog covers it.</summary>
public sealed class CullingService
{
    private readonly List<string> _hideCullingLayerNames =
    [
        "TransparentFX",
        "Ignore Raycast",
        "Default",
        "Water",
        "Navmash Not Backing",
        "Player",
        "WallObstacle",
        "Walkable",
        "EnemyNotCollision",
        "Enemy",
        "Projectile",
        "PlayerNotCollision",
        "RenderTexture",
        "OnlyPlayerCollision",
        "Obstacle",
        "PostProcessing",
        "WorldUI",
    ];

    /// <summary>
    /// The main camera is looked up anew for each layer, and without one nothing happens.
    /// </summary>
    public void HideCullingAssets() => _hideCullingLayerNames.ForEach(layer => Camera.Main?.LayerCullingHide(layer));

    public void ShowCullingAssets() => _hideCullingLayerNames.ForEach(layer => Camera.Main?.LayerCullingShow(layer));
}

/// <summary>Switches layers in a camera's culling mask. An unknown name stands for the last layer.</summary>
public static class CullingMaskExtension
{
    extension(Camera cam)
    {
        public void LayerCullingShow(int mask) => cam.CullingMask |= new LayerMask(mask);

        public void LayerCullingShow(string layer) => cam.LayerCullingShow(BitOf(layer));

        // Keeps all bits but those in the mask: 0b1110 with 0b0100 hidden becomes 0b1010.
        public void LayerCullingHide(int mask) => cam.CullingMask &= new LayerMask(~mask);

        public void LayerCullingHide(string layer) => cam.LayerCullingHide(BitOf(layer));

        public void LayerCullingToggle(int mask) => cam.CullingMask = new LayerMask(cam.CullingMask.Value ^ mask);

        public void LayerCullingToggle(string layer) => cam.LayerCullingToggle(BitOf(layer));

        /// <summary>The last layer is the sign bit, and so reads as not included.</summary>
        public bool LayerCullingIncludes(int mask) => (cam.CullingMask.Value & mask) > 0;

        public bool LayerCullingIncludes(string layer) => cam.LayerCullingIncludes(BitOf(layer));

        public void LayerCullingToggle(int mask, bool isOn)
        {
            if (cam.LayerCullingIncludes(mask) == isOn)
                return;
            if (isOn)
                cam.LayerCullingShow(mask);
            else
                cam.LayerCullingHide(mask);
        }

        public void LayerCullingToggle(string layer, bool isOn) => cam.LayerCullingToggle(BitOf(layer), isOn);
    }

    /// <summary>
    /// Index 5 gives 32. C# uses only the low five bits of the shift count, so an index of -1
    /// shifts by 31 and gives the sign bit.
    /// </summary>
    private static int BitOf(string layer) => 1 << Layers.IndexOf(layer);
}
