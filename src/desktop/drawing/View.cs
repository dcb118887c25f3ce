namespace Brinefall.Desktop;

/// <summary>What a pass needs to know of the place it looks from.</summary>
/// <param name="Eye">A position with w = 1, or for parallel rays the direction towards the viewer with w = 0.</param>
internal readonly record struct View(Matrix4x4 ViewProjection, Vector4 Eye, Quaternion Rotation)
{
    public Frustum Frustum { get; } = new(ViewProjection);

    public static View Of(Camera camera) =>
        new(
            camera.ViewProjection,
            camera.Orthographic ? new Vector4(-camera.Node.Forward, 0) : new Vector4(camera.Node.Position, 1),
            camera.Node.Rotation
        );

    public Vector3 TowardsEye(Vector3 from) => Vector3.Normalize(Eye.AsVector3() - from * Eye.W);
}
