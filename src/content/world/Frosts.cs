namespace Brinefall.Content;

/// <summary>The frost over a scene, and the circle that thaws as buildings go up.</summary>
internal static class Frosts
{
    private const float ThawSpeed = 9;

    /// <summary>Just under the HUD, whose canvas is at 0: the frost never hides a counter or a button.</summary>
    private const int RimOrder = -1;

    private static readonly Sprite TallRim = Sprite.Paint("Frost rim, tall", 288, 512, p => RimAt(p, new(288, 512)));
    private static readonly Sprite WideRim = Sprite.Paint("Frost rim, wide", 512, 288, p => RimAt(p, new(512, 288)));

    /// <param name="bitesAfter">Until this is built, the cold does no harm.</param>
    /// <param name="thaws">The radius that each building brings, in ascending order.</param>
    public static ZoneHandler Frost(
        this Node parent,
        Vector3 centre,
        EntityType bitesAfter,
        params (BuildingEntity Building, float Radius)[] thaws
    )
    {
        var node = parent.AddChild("Frost", centre);
        var healthy = node.AddChild(new Node("Thaw") { Layer = Layers.IgnoreRaycast, LocalScale = Vector3.Zero });
        healthy.Trigger(radius: 0.5f);
        var animation = node.Add(
            new CursedZoneAnimation
            {
                _healthyZone = healthy.Add<HealthyZone>(),
                _cutoutControllers = [node.Add<CutoutController>()],
                _cursedZoneAnimationDatas =
                [
                    .. thaws.Select(thaw => new CursedZoneAnimationData(thaw.Building, thaw.Radius, ThawSpeed)),
                ],
            }
        );
        node.Add(new ZoneActionHandler { _cursedZoneAnimation = animation });
        var cold = node.Add(
            new PeriodicDamageHandler { _causeIcon = IconArt.Snowflake.Icon, _cureIcon = IconArt.Fire.Icon }
        );
        Rim(node, cold);
        return node.Add(
            new ZoneHandler
            {
                _healthyZone = animation._healthyZone,
                _cursedZoneAnimation = animation,
                _periodicDamageHandler = cold,
                _entityBuyConditions = [new EntityBuyCondition { DesiredEntityType = bitesAfter }],
            }
        );
    }

    // The hint and the health bar are small and over the hero; frost round the whole screen says at once what bites.
    private static void Rim(Node frost, PeriodicDamageHandler cold)
    {
        var canvas = UiKit.ScreenCanvas("Frost rim", RimOrder);
        canvas.TakesPointer = false;
        canvas.Enabled = false;
        frost.AddChild(canvas.Box);
        var image = canvas.Box.Picture(TallRim, 0, 0).Filling();
        image.CatchesPointer = false;
        canvas.Box.Add(
            new FrostRim
            {
                _cold = cold,
                _canvas = canvas,
                _image = image,
                _tall = TallRim,
                _wide = WideRim,
            }
        );
    }

    /// <summary>
    /// Flat shards of ice, each of one shade, that grow in from the edges and thickest in the corners, with bright
    /// seams between them and a clear middle.
    /// </summary>
    private static Color RimAt(Vector2 pixel, Vector2 size)
    {
        var side = MathF.Min(size.X, size.Y);
        var cell = side * 0.07f;
        var at = pixel / cell;
        var (nearest, second, seed) = (float.MaxValue, float.MaxValue, 0u);
        var centre = Vector2.Zero;
        var (cx, cy) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        for (var y = cy - 1; y <= cy + 1; y++)
        {
            for (var x = cx - 1; x <= cx + 1; x++)
            {
                var h = Hash(x, y);
                var point = new Vector2(x + Unit(h), y + Unit(h >> 11));
                var distance = Vector2.Distance(at, point);
                if (distance < nearest)
                    (second, nearest, seed, centre) = (nearest, distance, h, point * cell);
                else if (distance < second)
                    second = distance;
            }
        }

        var cover = Cover(centre, size, side) - 0.45f * Unit(seed >> 7);
        var pixelCover = Cover(pixel, size, side);
        if (cover <= 0.2f)
            return Color.Clear;
        var alpha = Math.Clamp((cover - 0.2f) * 2.2f, 0, 0.9f);
        var shade = Color.Lerp(Color.Hex(0x8ec6ec), Color.Hex(0xe2f3ff), Unit(seed >> 3));
        // Soft at its sides, so that the seam is not a row of steps.
        var seam = Math.Clamp(1 - (second - nearest - 0.03f) / 0.05f, 0, 1);
        alpha = MathF.Min(0.95f, alpha + seam * 0.15f * MathF.Min(1, pixelCover));
        return Color.Lerp(shade, Color.White, seam).WithAlpha(alpha);
    }

    /// <summary>About 1 and more on an edge and 2 in a corner, falling to nothing well before the middle.</summary>
    private static float Cover(Vector2 at, Vector2 size, float side)
    {
        var (dx, dy) = (MathF.Min(at.X, size.X - at.X) / side, MathF.Min(at.Y, size.Y - at.Y) / side);
        return MathF.Exp(-dx / 0.11f) + MathF.Exp(-dy / 0.11f);
    }

    private static uint Hash(int x, int y)
    {
        var h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u;
        h ^= h >> 15;
        h *= 0x2c1b3c6du;
        h ^= h >> 12;
        return h * 0x297a2d39u;
    }

    private static float Unit(uint bits) => (bits & 0x3ff) / 1024f;

    extension(ZoneHandler frost)
    {
        /// <summary>The collider is there until the thaw passes its middle.</summary>
        public void Barrier(Collider collider) =>
            frost.Watch(collider.Node.Add(new DeactivateColliderAction { Collider = collider }));

        /// <summary>The collider is not there until the thaw passes its middle.</summary>
        public void Uncovers(Collider collider) =>
            frost.Watch(collider.Node.Add(new ActivateColliderAction { Collider = collider }));

        private void Watch(Component action) =>
            frost.Node.Require<ZoneActionHandler>()._zoneActionBehaviours.Add(action);
    }
}
