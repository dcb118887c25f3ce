/*
 * Puts a virtual camera of the highest priority on a focus node, which AimAt then moves from spot
 * to spot. The constructor needs a main camera with a CameraBrain, and adds the shot to the scene
 * that is active at that moment. StandIn needs no tripod.
 */
namespace Brinefall.Tools;

/// <summary>Takes the main camera off the hero and holds it over a spot.</summary>
internal sealed class Tripod : IDisposable
{
    private readonly Node _focus = Node.Create("Focus");
    private readonly VirtualCamera _shot;

    public Tripod(float distance = CameraRig.Distance)
    {
        _shot = CameraRig.Shot("Tripod", _focus, distance);
        _shot.Priority = int.MaxValue;
        Scenes.Active.Add(_shot.Node);

        // At twice the rig's distance, further is 2, and the clipping planes and the haze move out
        // twice as far, so that the longer view is not cut off or fogged over. At the default
        // distance it is 1 and they keep their values.
        var (camera, air, further) = (Camera.Main!, Atmosphere.Current, distance / CameraRig.Distance);
        camera.Node.Require<CameraBrain>().DefaultBlendTime = 0;
        (camera.Near, camera.Far) = (camera.Near * further, camera.Far * further);
        (air.HazeStart, air.HazeEnd) = (air.HazeStart * further, air.HazeEnd * further);
    }

    /// <summary>A live node that only shows the renderer's mesh, moved by the offset.</summary>
    public static Node StandIn(MeshRenderer renderer, Vector3 offset)
    {
        // The copy is given no parent, so the original's world scale has to become its local
        // scale.
        var (copy, original) = (Node.Create(renderer.Node.Name), renderer.Node);
        (copy.Position, copy.Rotation, copy.LocalScale) = (
            original.Position + offset,
            original.Rotation,
            original.WorldScale
        );
        copy.Add(
            new MeshRenderer
            {
                Mesh = renderer.Mesh,
                Material = renderer.Material,
                CastsShadow = renderer.CastsShadow,
            }
        );
        return copy;
    }

    public void AimAt(Vector3 spot)
    {
        _focus.Position = spot;
        _shot.Snap();
    }

    public void Dispose()
    {
        _shot.Node.DestroyNow();
        _focus.DestroyNow();
    }
}
