/*
 * Adds two kinds of soft scenery to a node, each a mesh shown at the given place with a component
 * on the same node that moves it and is handed back to the caller. The grass gets its mesh from
 * Blades and its wind from Gusts, one texture that the meadows share. The fungus carries a trigger
 * instead of a solid collider, so that it does not block whoever walks in.
 */
namespace Brinefall.Content;

/// <summary>Soft scenery that gives way to whoever walks through it.</summary>
internal static class Meadows
{
    private const float Radius = 3;

    /// <summary>
    /// One whole wave across and two down, so opposite edges meet when the texture repeats.
    /// Brightness runs from 0 to 1: at pixel (0, 0) it is 0.5, at (8, 0) 1 and at (24, 0) 0.
    /// </summary>
    private static Texture Gusts { get; } =
        Texture.Paint(
            32,
            32,
            pixel => Color.White * (0.5f + 0.5f * MathF.Sin((pixel.X + 2 * pixel.Y) * MathF.Tau / 32))
        );

    extension(Node parent)
    {
        /// <summary>A patch of long grass, 6 units across, that ripples in the wind and parts round the hero.</summary>
        public GrassWind Meadow(Vector3 at, Color color)
        {
            var node = parent.Show(Blades(color), at);
            node.Require<MeshRenderer>().CastsShadow = false;
            return node.Add(
                new GrassWind
                {
                    _windMode = GrassWind.WindMode.PhaseForceMap,
                    _forceMap = Gusts,
                    _windDirection = new(1, 0, 0.3f),
                    _windStrength = 0.28f,
                    _windSpeed = 4,
                    _vertexPositionScale = 3,
                    _useGrassEffectors = true,
                    _effectDistance = 2.6f,
                    _effectStrength = 2.2f,
                }
            );
        }

        /// <summary>A fungus as high as the hero's chest, which dents as he walks through it and wobbles back.</summary>
        public MeshDeformer Puffball(Vector3 at)
        {
            var node = parent.Show(
                Modelling.Mesh("Puffball", s => s.MushroomCap(1.6f, Palette.Purple).Size(1, 1.4f, 1)),
                at
            );
            node.Layer = Layers.IgnoreRaycast;
            // As wide as the cap, whose stretch by 1.4 is in height only; change both radii
            // together.
            node.Trigger(radius: 1.6f);
            return node.Add(new MeshDeformer { _springForce = 60, _damping = 4 });
        }
    }

    private static Mesh Blades(Color color) =>
        Modelling.Mesh(
            $"Meadow {color.Packed:x}",
            s =>
                s.Each(
                    70,
                    _ =>
                    {
                        // The circle's Y becomes the ground's Z below.
                        var spot = s.Random.InsideUnitCircle() * Radius;
                        // One triangle, 0.34 wide at the foot. Turned before it is placed, it
                        // pivots on its own foot; at 50 degrees it still shows about 0.22 of that
                        // width from the front.
                        s.Sheet(
                                color * s.Random.Range(0.85f, 1.05f),
                                new(-0.17f, 0, 0),
                                new(0.17f, 0, 0),
                                new(0.1f, s.Random.Range(1, 1.7f), 0.2f)
                            )
                            .Turn(0, s.Random.Range(-50f, 50f))
                            .At(spot.X, 0, spot.Y);
                    }
                )
        );
}
