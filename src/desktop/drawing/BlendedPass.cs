/*
 * Collects the see-through renderers of a view and draws them through one shared batch in an order
 * that lets them blend. Add queues a renderer with its depth; Draw sorts the queue, turns each
 * item into flat triangles by its kind, and empties the queue, so everything must be added again
 * before the next Draw. Light on ice and ghosts is worked out here for each corner and packed into
 * the vertex colour. Indicators and beams have shaders of their own, so the batch is flushed
 * before and after each of them.
 */
namespace Brinefall.Desktop;

/// <summary>Draws all that is see-through, from back to front: sprites, lines, flat particles, ice, ghosts, overlays.</summary>
internal sealed class BlendedPass(FlatBatch batch)
{
    // Enough to lift an overlay off the solid surface that it repeats.
    private const float OverlayLift = 0.04f;
    /// <summary>
    /// A share of the surface's height, so that borders keep their proportion at any resolution:
    /// 1080 pixels give 3.24.
    /// </summary>
    private const float IndicatorBorder = 0.003f;

    private readonly ShaderProgram _indicator = ShaderProgram.Load("flat.vert", "indicator.frag");
    private readonly ShaderProgram _beam = ShaderProgram.Load("flat.vert", "beam.frag");
    private readonly List<Item> _items = [];

    /// <summary>
    /// Depth is measured along the camera's forward axis to the centre of the bounds, so a large
    /// renderer is sorted as if it were a single point. A material with no alpha is left out. The
    /// count before adding serves as the sequence number.
    /// </summary>
    public void Add(Renderer renderer, Material material, Camera camera)
    {
        var distance = Vector3.Dot(renderer.Bounds.Center - camera.Node.Position, camera.Node.Forward);
        if (material.Color.A > 0)
            _items.Add(new Item(renderer, material, distance, _items.Count));
    }

    public void Draw(in View view, Surface surface)
    {
        batch.Begin(view.ViewProjection, surface);
        _items.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var (renderer, material, _, _) in _items)
        {
            var hasOwnShader = material.Shading is Shading.Indicator or Shading.Beam;
            // What is waiting belongs to earlier items and must be drawn first, with the batch's
            // usual shader; otherwise the flush below would draw it with this item's.
            if (hasOwnShader)
                batch.Flush();
            switch (renderer)
            {
                // A mesh is drawn from its baked world-space triangles, so it must have been
                // through the bakery; without a BakedMesh in HostData it matches no case and is
                // skipped.
                case MeshRenderer { Mesh: { } mesh, HostData: BakedMesh baked }:
                    DrawMesh(mesh, baked, material, view);
                    break;
                case SpriteRenderer sprite:
                    SpritePainter.Draw(batch, sprite, material, view);
                    break;
                case LineRenderer line:
                    DrawLine(line, material, view);
                    break;
                case ParticleEmitter emitter:
                    ParticlePainter.DrawFlat(batch, emitter, view);
                    break;
            }

            if (hasOwnShader)
                batch.Flush(ShaderFor(material, renderer, surface));
        }

        batch.Flush();
        _items.Clear();
    }

    private static Color Sunlit(Color color, Vector3 normal, Vector3 towardsEye)
    {
        var air = Atmosphere.Current;
        var toSun = -air.SunDirection.Normalized;
        // Blends by the normal's height: straight up gives the sky colour, level the equator's,
        // straight down the ground's.
        var ambient = Color.Lerp(
            air.AmbientEquator,
            normal.Y > 0 ? air.AmbientSky : air.AmbientGround,
            MathF.Abs(normal.Y)
        );
        var light = ambient.ToVector4() * 1.05f + air.SunColor.ToVector4() * MathF.Max(0, Vector3.Dot(normal, toSun));
        // The highlight peaks where the normal lies halfway between the sun and the eye. The power
        // of 12 keeps it narrow, and it adds at most 0.3.
        var gleam = MathF.Pow(MathF.Max(0, Vector3.Dot(normal, (toSun + towardsEye).Normalized)), 12) * 0.3f;
        // Near 0 where the surface faces the eye and near 1 where it is seen edge on, which makes
        // edges denser: without gleam, an alpha of 0.5 rises to 0.75 there.
        var rim = 1 - Vector3.Dot(normal, towardsEye);
        var lit = Vector4.Min(color.ToVector4() * light + new Vector4(gleam), Vector4.One);
        return Color.From(lit).WithAlpha(color.A * (1 + rim * 0.5f + gleam));
    }

    /// <summary>
    /// Brightness runs from 0.7 on faces that look down to 1 on those that look up. Towards the
    /// edges the colour goes up to 70% white, and the alpha factor grows from 0.7 to 1.3, so the
    /// outline stands out more than the middle.
    /// </summary>
    private static Color Ghostly(Color color, Vector3 normal, Vector3 towardsEye)
    {
        var rim = 1 - Vector3.Dot(normal, towardsEye);
        return Color
            .Lerp(color * (0.85f + 0.15f * normal.Y), Color.White, rim * rim * 0.7f)
            .WithAlpha(color.A * (0.7f + 0.6f * rim));
    }

    /// <summary>The shaders that make their own picture get the mesh's coordinates as they are.</summary>
    private Region RegionFor(Material material) =>
        material.Shading is Shading.Indicator or Shading.Beam
            ? new Region(0, Vector2.Zero, Vector2.One)
            : batch.Use(material.GetTexture(Material.MainTexture));

    private ShaderProgram ShaderFor(Material material, Renderer renderer, Surface surface)
    {
        if (material.Shading == Shading.Beam)
        {
            var (body, noise) = (material.GetTiling(Material.MainTexture), material.GetTiling("_Noise"));
            _beam.Use().Set("tiling", new Vector4(body, noise.X, noise.Y));
            _beam.Set("time", Time.Now);
            return _beam;
        }

        _indicator.Use().Set("fill", material.GetFloat("_Duration"));
        // A mesh counts as round when its first vertex has the texture coordinates (0.5, 0.5)
        // exactly; changing the vertex order of such a mesh changes how it is drawn.
        _indicator.Set("isRound", renderer is MeshRenderer { Mesh.Uvs: [{ X: 0.5f, Y: 0.5f }, ..] } ? 1 : 0);
        _indicator.Set("borderPixels", surface.Height * IndicatorBorder);
        _indicator.Set("startColor", material.GetColor("_StartColor"));
        _indicator.Set("endColor", material.GetColor("_EndColor"));
        _indicator.Set("borderColor", material.GetColor("_BorderColor"));
        return _indicator;
    }

    private void DrawMesh(Mesh mesh, BakedMesh baked, Material material, in View view)
    {
        // A material other than the renderer's own means that the mesh is drawn once more over
        // itself. Such a layer takes its colour from the material alone, without the mesh's vertex
        // colours.
        var isOverlay = material != baked.Renderer.Material;
        var isOneSided = isOverlay || material.Shading is Shading.Translucent or Shading.Ghost;
        var hasOwnColors = !isOverlay && material.Shading != Shading.Ghost && mesh.Colors.Length > 0;
        var glow = material.Shading == Shading.Additive ? 1 : 0;
        var region = RegionFor(material);
        Span<FlatVertex> corners = stackalloc FlatVertex[3];
        for (var i = 0; i < baked.Planes.Length; i++)
        {
            // Written as a negation so that a triangle without area, whose plane is not a number,
            // is skipped too.
            if (isOneSided && !(Vector4.Dot(baked.Planes[i], view.Eye) > 0))
                continue;
            for (var corner = 0; corner < 3; corner++)
            {
                // Baked corners and planes follow the mesh's own triangle order, so one index
                // serves both; this holds only while the bake is of this same mesh.
                var (vertex, position) = (mesh.VertexAt(i * 3 + corner), baked.Corners[i * 3 + corner].Position);
                var towardsEye = view.TowardsEye(position);
                var color = hasOwnColors ? mesh.Colors[vertex] * material.Color : material.Color;
                color = material.Shading switch
                {
                    Shading.Translucent => Sunlit(color, baked.Planes[i].AsVector3(), towardsEye),
                    Shading.Ghost => Ghostly(color, baked.Planes[i].AsVector3(), towardsEye),
                    _ => color,
                };
                var uv = region.At(vertex < mesh.Uvs.Length ? mesh.Uvs[vertex] : Vector2.Zero);
                corners[corner] = new FlatVertex(position + towardsEye * OverlayLift, uv, FlatVertex.Pack(color, glow));
            }

            batch.Triangle(corners[0], corners[1], corners[2]);
        }
    }

    private void DrawLine(LineRenderer line, Material material, in View view)
    {
        var region = RegionFor(material);
        var last = line.PointCount - 1;
        (FlatVertex Left, FlatVertex Right) previous = default;
        // With fewer than two points the loop does not run, which also keeps the division by last
        // from being one by zero.
        for (var i = 0; last > 0 && i <= last; i++)
        {
            var (point, along) = (line.WorldPoint(i), (float)i / last);
            // The direction between both neighbours, so that the ribbon bends evenly at a joint;
            // an end point has one neighbour and uses itself for the other.
            var heading = line.WorldPoint(Math.Min(i + 1, last)) - line.WorldPoint(Math.Max(i - 1, 0));
            // At right angles to both the line and the eye's direction, so the ribbon turns its
            // flat side to the viewer. Half the width goes to either side: from 2 to 1, the middle
            // point gets 0.75 each way.
            var side =
                Vector3.Cross(heading, view.TowardsEye(point)).Normalized
                * float.Lerp(line.StartWidth, line.EndWidth, along)
                / 2;
            var tint = Color.Lerp(line.StartColor, line.EndColor, along) * material.Color;
            var color = FlatVertex.Pack(tint, material.Shading == Shading.Additive ? 1 : 0);
            var left = new FlatVertex(point - side, region.At(new Vector2(along, 0)), color);
            var right = new FlatVertex(point + side, region.At(new Vector2(along, 1)), color);
            if (i > 0)
                batch.Quad(previous.Left, left, right, previous.Right);
            previous = (left, right);
        }
    }

    private readonly record struct Item(Renderer Renderer, Material Material, float Distance, int Sequence)
    {
        /// <summary>
        /// Lower sorting orders come first, then greater depths: 10 and 4 compare as -10 and -4, so
        /// the farther one is drawn first. The sequence settles ties, because List.Sort does not
        /// keep equal items in order and they could otherwise flicker.
        /// </summary>
        public (int, float, int) Order => (Renderer.SortingOrder, -Distance, Sequence);
    }
}
