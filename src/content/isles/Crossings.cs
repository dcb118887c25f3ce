namespace Brinefall.Content;

/// <summary>The bridges between isles, and the walls that bar them.</summary>
internal static class Crossings
{
    private const float Width = 5;
    private const float MarkOffset = 2.7f;
    private const float MarkDepth = 3;
    private const float Overlap = 1.6f;
    private const float RailOffset = Width / 2 + 0.2f;
    private const float PostRadius = 0.28f;
    private const float SignHeight = 4;
    private const float AcrossSignHeight = 8;
    private const float SignAside = 3.5f;

    private static EnoughLvlView Padlock =>
        Shared.Once(() =>
        {
            var node = new Node("Level lock");
            var panel = UiKit.InWorld("Level", 200, 90, tilt: 0);
            node.AddChild(panel.Root).LocalPosition = new(0, -1.1f, 0);
            var badge = panel.Body.Row(6).Padded(24, 8).Backed(UiSkin.Plate, UiColors.Smoke);
            var glint = badge.Icon(IconArt.Star.Icon, 72).Icon(UiSkin.Glow, 110, Color.White.WithAlpha(0));
            node.Add(new ShineAnimation { _renderer = glint, _time = 0.8f });
            return node.Add(
                new EnoughLvlView
                {
                    _uiWindowAnimation = node.Add<UIWindowAnimation>(),
                    _desiredLvlText = badge.Label(size: UiKit.LargeText),
                    _levelView = panel.Root,
                    _lockAnimation = node.Padlock(default, size: 1.3f),
                }
            );
        });

    /// <summary>Joins two neighbours, with the wall halfway.</summary>
    public static void Bridge(Node root, Islet from, Islet to)
    {
        var direction = (to.Isle.Middle - from.Isle.Middle).Normalized;
        var (start, end) = (from.OpenShore(direction), to.OpenShore(-direction));
        var node = root.AddChild($"Bridge from {from.Isle.Id} to {to.Isle.Id}", (start + end) / 2);
        node.Forward = direction;
        Deck(node, Vector3.Distance(start, end) + 2 * Overlap);
        foreach (var side in (int[])[-1, 1])
            Rail(node, from, to, side);

        var wall = Wall(node.AddChild("Wall"), to.Isle);
        from.Chunk._walls = [.. from.Chunk._walls, wall];
        to.Chunk._walls = [.. to.Chunk._walls, wall];
    }

    /// <summary>Something level to walk on, whose top is at the node's height.</summary>
    public static Node Footing(this Node parent, float width, float length)
    {
        var floor = parent.AddChild(new Node("Floor") { Layer = GameLayers.Walkable });
        floor.Add(new BoxCollider { Size = new(width, 0.4f, length), Center = Vector3.Down * 0.2f });
        floor.Add<Ground>();
        return floor;
    }

    private static void Deck(Node node, float length)
    {
        length = MathF.Ceiling(length);
        node.Show(Modelling.Mesh($"Isle bridge {length}", s => s.Deck(length, Width + 0.6f).Turn(0, 90).Up(0.06f)));
        node.Footing(Width + 1, length);
    }

    /// <summary>
    /// A rail, drawn and solid from shore to shore along its own side of the deck, which reaches on to both shores.
    /// Reaching on to the land, it would stand out from the shore's wall, and one walking along the shore towards the
    /// bridge would be caught in the corner between them instead of sliding on to the deck.
    /// </summary>
    private static void Rail(Node node, Islet from, Islet to, int side)
    {
        var aside = node.Right * side * RailOffset;
        var direction = node.Forward;
        var near = node.InverseTransformPoint(Islet.ShoreOf(from.Land.Plot, from.Isle.Middle + aside, direction)).Z;
        var far = node.InverseTransformPoint(Islet.ShoreOf(to.Land.Plot, to.Isle.Middle + aside, -direction)).Z;
        var length = MathF.Round(far - near, 1);
        var posts = Math.Max(2, (int)(length / 3) + 1);
        var rail = Modelling.Mesh(
            $"Isle bridge rail {length}",
            s =>
                s.Cylinder(PostRadius, 3.4f, Palette.Bark, 6)
                    .Top(Palette.CutWood)
                    .At(0, -2, 0.3f - length / 2)
                    .Row(posts, z: (length - 0.6f) / (posts - 1))
                    .Beam(new(0, 1, 0.3f - length / 2), new(0, 1, length / 2 - 0.3f), 0.22f, Palette.Plank)
        );
        var middle = (near + far) / 2;
        node.Show(rail, new Vector3(side * RailOffset, 0, middle));

        // Solid as its posts are drawn, and round at the ends like them: one who walks along the shore into the end
        // on the land glances off it rather than standing in the corner that a square end makes with the shore.
        var end = length / 2 - 0.3f;
        var at = new Vector3(side * RailOffset, 0, middle);
        node.Solid(2 * PostRadius, 2 * end, at).Node.Layer = Layers.IgnoreRaycast;
        foreach (var tip in (ReadOnlySpan<float>)[-end, end])
            node.Solid(PostRadius, at + new Vector3(0, 0, tip)).Node.Layer = Layers.IgnoreRaycast;
    }

    private static DestroyableWall Wall(Node node, Isle beyond)
    {
        node.AddChild(WallArt.For(beyond.Look, Width + 0.6f));
        var solid = node.Solid(Width + 1, 1.4f);
        solid.Node.Layer = GameLayers.WallObstacle;
        var wall = node.Add(
            new DestroyableWall
            {
                Collider = solid,
                Timer = node.Add<Game.Utils.Timer>(),
                Animation = node.Add(
                    new DestroyableWallAnimation
                    {
                        _objectFlyingAnimation = node.Add<ObjectFlyingAnimation>(),
                        _breakEffect = VFXType.WallDestroyingMain1,
                    }
                ),
            }
        );

        // The zone takes in both marks whole, and a little beyond them, since a goblin seen inside a mark may stand
        // with his feet short of it.
        var zoneNode = node.AddChild("Zone");
        var zone = zoneNode.Add(
            new DestroyableWallInteractionZone
            {
                DestroyableWall = wall,
                _triggerCollider = zoneNode.Trigger(Width, 2 * (MarkOffset + MarkDepth / 2) + Spots.NearReach),
            }
        );
        zoneNode.StandingMark(zone, new(0, 0.05f, -MarkOffset), new(4, MarkDepth));
        zoneNode.StandingMark(zone, new(0, 0.05f, MarkOffset), new(4, MarkDepth));
        wall._interactionZones = [zone];
        wall._destroyableWallView = View(wall);
        return wall;
    }

    private static DestroyableWallView View(DestroyableWall wall)
    {
        var node = wall.Node;
        var lockPlace = node.AddChild("Lock", Vector3.Up * 5);

        // The window stands a fixed distance beyond the wall; this brings it nearer, and above it. A bridge that runs
        // across the screen has its price higher, to clear his head, and on his own side of the wall, over the zone he
        // pays from: beyond a wall to his left it stood off the screen's edge from the far end or a corner of the zone,
        // and never showed while he paid. One that runs up the screen hangs it off the bridge's edge to the screen's
        // left: over the wall it stood on him when he paid from the wall's far side, and was pushed aside to the
        // counters, where it faded.
        var across = MathF.Abs(node.Forward.X) > MathF.Abs(node.Forward.Z);
        var depth = across ? -0.6f : 0.2f;
        var aside = across ? 0 : -MathF.Sign(node.Forward.Z) * SignAside;
        var sign = new Node("Sign")
        {
            LocalPosition = new(aside, across ? AcrossSignHeight : SignHeight, 0),
            LocalScale = new(1, 1, depth),
        };
        var window = node.AddChild(sign).AddChild("Price");
        return node.Add(
            new DestroyableWallView
            {
                _destroyableWall = wall,
                _uiWindowSpawner = node.WindowSpawner(),
                _uiWindowSpawnPoint = window,
                _playerDetector = node.Detector(10),
                _conditionFactoryView = node.Add(
                    new ConditionFactoryView
                    {
                        _playerHasEnoughLvlUiWindow = new()
                        {
                            _spawnPoint = lockPlace,
                            _collider = node.Trigger(Width, 11),
                            _viewTemplate = Padlock,
                        },
                    }
                ),
            }
        );
    }
}
