namespace Brinefall.Content;

/// <summary>Building sites, and the links that put one in place of each building that does not stand yet.</summary>
internal static class Sites
{
    private const float PadSize = 4.6f;
    private const float Gap = 0.8f;

    /// <summary>
    /// Makes the entity, a child of this node, wait for a site whose pad lies in front of the plot. The site raises a
    /// second copy of the model, if there is one, inside a roped-off plot.
    /// </summary>
    public static T OnSite<T>(this T entity, EntityType type, Structure? rising, float padZ)
        where T : BuildingEntity => entity.OnSite(type, rising, new Vector3(0, 0, padZ));

    /// <summary>
    /// As above, with the pad at this place from the plot's middle: in front of it, or beside it; and its price at that
    /// place from the pad's middle, if not in front of it.
    /// </summary>
    public static T OnSite<T>(this T entity, EntityType type, Structure? rising, Vector3 pad, Vector3? sign = null)
        where T : BuildingEntity
    {
        var lot = entity.Node.Parent!;
        entity.BuildingSetup = new BuildingSetup { EntityType = type };
        (entity._baseScaleAnimation, entity._duration, entity._ease) = (new(0.9f, 0.6f, 0.9f), 0.45f, Ease.OutBack);
        entity.Node.SetActive(false);
        lot.Add(
            new BuildingLink
            {
                _buildingEntity = entity,
                _buildingSite = Site(rising, -pad, sign),
                _buildingSiteSpawnPoint = lot.AddChild("Pad", pad),
                _autoInit = true,
            }
        );
        return entity;
    }

    /// <summary>Where the middle of a pad lies that is just clear of the model's front.</summary>
    public static float PadBefore(Structure model) => -Footprint(model).Max.Z - Gap - PadSize / 2;

    public static T Costs<T>(this T entity, params (ItemName Item, double Count)[] price)
        where T : BuildingEntity
    {
        entity.BuildingSetup.Prices.AddRange(Prices.Of(price));
        return entity;
    }

    /// <summary>The site stays hidden until all of these hold.</summary>
    public static T After<T>(this T entity, params IUnlockCondition[] conditions)
        where T : BuildingEntity
    {
        entity.BuildingSetup.UnlockConditions.AddRange(conditions);
        return entity;
    }

    /// <summary>The site is placed only once that building stands.</summary>
    public static T After<T>(this T entity, BuildingEntity earlier)
        where T : BuildingEntity
    {
        var link = LinkOf(entity);
        link._autoInit = false;
        LinkOf(earlier)._nextBuildings.Add(link);
        return entity;
    }

    /// <summary>Turns the model to the camera and makes it solid.</summary>
    public static Structure Erect(this Node parent, Structure model, Vector3 at = default)
    {
        (model.LocalPosition, model.LocalEulerAngles) = (at, new(0, 180, 0));
        foreach (var solid in model.Solids)
            model.Solid(solid.Size.X, solid.Size.Z, solid.Center.Flat);
        foreach (var (post, radius) in model.Posts)
            model.Solid(radius, post);
        foreach (var (middle, size, yaw) in model.Slants)
            model.Solid(size.X, size.Z, middle).Node.LocalEulerAngles = new(0, yaw, 0);
        return parent.AddChild(model);
    }

    private static BuildingLink LinkOf(BuildingEntity entity) => entity.Node.Parent!.Require<BuildingLink>();

    private static Bounds Footprint(Structure model) =>
        model.Solids is []
            ? throw new ContentException($"The model {model.Name} has no solids, asked for at {Made.Here ?? "?"}.")
            : model
                .Posts.Select(post => Bounds.Around(post.At, new(2 * post.Radius, 0, 2 * post.Radius)))
                .Concat(model.Slants.Select(Reach))
                .Aggregate(
                    model.Solids.Aggregate((whole, solid) => whole.Including(solid)),
                    (whole, post) => whole.Including(post)
                );

    /// <summary>The square round a turned block, seen from above.</summary>
    private static Bounds Reach((Vector3 At, Vector3 Size, float Yaw) slant)
    {
        var turn = Quaternion.Euler(0, slant.Yaw, 0);
        var (x, z) = (turn.Rotate(Vector3.Right * slant.Size.X / 2), turn.Rotate(Vector3.Forward * slant.Size.Z / 2));
        var half = new Vector3(MathF.Abs(x.X) + MathF.Abs(z.X), 0, MathF.Abs(x.Z) + MathF.Abs(z.Z));
        return Bounds.Around(slant.At, 2 * half);
    }

    /// <summary>A template whose root is the pad, with the plot that far behind it.</summary>
    public static BuildingSite Site(Structure? rising, float plotZ) => Site(rising, new Vector3(0, 0, plotZ));

    /// <summary>A template whose root is the pad, with the plot at that place from it, and its price at this place.</summary>
    public static BuildingSite Site(Structure? rising, Vector3 plotAt, Vector3? sign = null)
    {
        var root = new Node("Building site");
        // Deeper at the front, under the sign: a goblin seen below the sign stands short of the pad, as the camera
        // looks down at a slant, and is on it for all a person can tell.
        root.Trigger(PadSize - 1.4f, PadSize + 0.2f).Center += Vector3.Back * 0.8f;
        root.Add<ResourceAppender>();
        var visual = root.AddChild("Visual");
        var plot = visual.AddChild("Plot", plotAt);
        if (rising is not null)
            RopeOff(plot, rising);

        return root.Add(
            new BuildingSite
            {
                Timer = root.Add<Timer>(),
                DelayBeforeInteraction = 0.15f,
                _interactTime = 0.5f,
                _animationDuration = 0.3f,
                _objectFinder = root.Add<ObjectFinder>(),
                _buildingSiteVisual = visual,
                _buildingSiteGroundView = Plate(root.AddChild("Plate"), sign ?? new Vector3(0, 0, -PadSize / 2 - 0.1f)),
                _animation = root.Toss(plotAt + Vector3.Up),
                _buildAnimation = plot.Add(
                    new BuildingSiteBuildAnimation { _parts = [.. rising?.Parts ?? []], _spawnRadius = 3 }
                ),
            }
        );
    }

    private static void RopeOff(Node plot, Structure rising)
    {
        plot.LocalEulerAngles = new(0, 180, 0);
        plot.AddChild(rising).Parts.ForEach(part => part.SetActive(false));
        rising.Animator?.Enabled = false;

        var area = Footprint(rising);
        var (x, z) = (area.Extents.X + 0.3f, area.Extents.Z + 0.3f);
        plot.Solid(2 * x, 2 * z, area.Center.Flat);
        plot.Show(
            Modelling.Mesh(
                $"Plot {x} by {z}",
                s =>
                    s.Slab(2 * x, 0.08f, 2 * z, Palette.Sand * 0.9f)
                        .Log(default, new(0, 1.6f, 0), 0.22f)
                        .Snowy()
                        .At(x, 0, z)
                        .Mirror()
                        .MirrorZ()
                        .Horn(0.07f, 0.07f, Palette.Hemp, new(-x, 1.3f, z), new(0, 0.85f, z), new(x, 1.3f, z))
                        .MirrorZ()
                        .Horn(0.07f, 0.07f, Palette.Hemp, new(x, 1.3f, -z), new(x, 0.85f, 0), new(x, 1.3f, z))
                        .Mirror()
                        .Flag(3.2f, Palette.Red)
                        .At(x, 0, -z)
            ),
            area.Center.Flat
        );
    }

    private static BuildingSiteGroundView Plate(Node plate, Vector3 signAt)
    {
        // The view turns itself to face +x, so everything on it hangs on a node that turns back.
        plate.LocalEulerAngles = new(0, 90, 0);
        var upright = plate.AddChild("Upright");
        upright.LocalEulerAngles = new(0, -90, 0);

        var flat = upright.AddChild("Flat", new(0, 0.12f, 0));
        flat.LocalEulerAngles = new(90, 0, 0);
        flat.Add(new SpriteRenderer { Sprite = UiSkin.Brackets, Size = new(PadSize) });
        flat.AddChild("Emblem")
            .Add(
                new SpriteRenderer
                {
                    Sprite = IconArt.Hammer.Icon,
                    Size = new(PadSize / 2),
                    SortingOrder = 1,
                }
            );
        var ring = flat.AddChild("Hold")
            .Add(
                new SpriteRenderer
                {
                    Sprite = UiSkin.Hoop,
                    Size = new(PadSize - 0.8f),
                    Color = UiColors.Gold,
                    Material = Materials.RadialFill(),
                    SortingOrder = 2,
                }
            );

        // In front of the pad unless put elsewhere, where it covers neither the player nor the building.
        var (sign, body) = UiKit.InWorld("Sign");
        upright.AddChild(sign).LocalPosition = signAt;
        var card = body.Column(spacing: 0).Padded(22, 10).Backed(UiSkin.Plate, UiColors.Smoke).Pinned(Anchors.Center);
        card.Box.Pivot = Anchors.Top;
        var (line, icon, count) = UiKit.Root("Line").Amount(null);
        line.Node.SetParent(null);
        return plate.Add(
            new BuildingSiteGroundView
            {
                _backImage = card.Picture(UiSkin.Plate, 0, 0, UiColors.Green.WithAlpha(0)).Loose().Filling(),
                _label = card.Label("", UiKit.SmallText).Tinted(UiColors.Gold),
                _viewsContainer = card.Row(spacing: 18).Node,
                _resourceLabelView = line.Node.Add(new ResourceLabelView { _image = icon, _text = count }),
                _fillImage = ring,
                _interactScaleMultiplier = 1.1f,
            }
        );
    }
}
