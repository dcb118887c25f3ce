namespace Brinefall.Desktop;

/// <summary>A corner of a solid triangle, in world space. The weights are snow, glow and sway, a byte each.</summary>
internal record struct SolidVertex(Vector3 Position, uint Color, uint Normal, uint Weights)
{
    public static ClippedStreams<SolidVertex> NewStreams() =>
        new(VertexField.Floats(3), VertexField.Bytes, VertexField.SignedBytes, VertexField.Bytes);

    public static uint PackNormal(Vector3 normal)
    {
        normal *= sbyte.MaxValue;
        return (byte)(int)normal.X | ((uint)(byte)(int)normal.Y << 8) | ((uint)(byte)(int)normal.Z << 16);
    }

    public static uint PackWeights(float snow, float glow, float sway) => new Color(snow, glow, sway, 0).Packed;
}
