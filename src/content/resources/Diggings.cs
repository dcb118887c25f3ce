/*
 * Builds the hole that is dug out floor by floor: walls, bottom, blocks, ladder and cap, all
 * placed relative to the hole's node, whose height 0 is the ground. Yields decides how many floors
 * there are, and Depth follows from it, so meshes and colliders keep in step when it changes. Hole
 * puts the parts together, calling Floor for each entry, which calls Block for each cell, and
 * Ladder once. The ladder stands on the far side, towards positive z, and the foot points of the
 * floors and the bottom line up with it.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The hole, with its floors and its ladder. The game has room for one.</summary>
internal static class Diggings
{
    private const float Width = BlocksAcross * BlockWidth;

    private const int BlocksAcross = 4;
    private const float BlockWidth = 3;

    /// <summary>Nuggets included: the hole spaces its floors by the height of the mesh.</summary>
    private const float BlockHeight = 1;
    private const float Nugget = 0.2f;
    /// <summary>
    /// Height of the middle of the first floor's blocks, which thus reach from -0.55 down to -1.55.
    /// </summary>
    private const float TopFloorY = -1.05f;

    /// <summary>One walks among a floor's blocks, this far below their middle.</summary>
    private const float Tread = 0.35f;
    private const float Rim = 1.5f;
    private const float Half = Width / 2;

    /// <summary>
    /// One entry for each floor, from the top down.
    /// </summary>
    private static readonly ItemName[] Yields =
    [
        ItemName.Res_Stone,
        ItemName.Res_IronOre,
        ItemName.Res_IronOre,
        ItemName.Res_IronOre,
    ];
    /// <summary>
    /// Down to where one stands on the lowest floor: 1.05 + 3 * 1 + 0.35 = 4.4. Static fields are
    /// set in the order they are written, so this has to stay below Yields, which would otherwise
    /// still be null.
    /// </summary>
    private static readonly float Depth = -(TopFloorY - (Yields.Length - 1) * BlockHeight - Tread);

    private static Mesh Pit =>
        Modelling.Mesh(
            "Pit",
            s =>
                s.Box(Width + 2 * Rim, Depth + 1, Rim, Soil)
                    .Shade(0.45f)
                    .At(0, -Depth - 0.98f, Half + Rim / 2)
                    .Ring(4)
                    .Box(Width + 1.6f, 0.22f, 0.9f, Plank)
                    .At(0, 0, Half + 0.4f)
                    .Ring(4)
                    .Snowy()
                    .Box(0.5f, Depth, 0.3f, DarkWood)
                    .At(-Half + 2, -Depth, Half - 0.1f)
                    .Mirror()
                    .Ring(4)
                    .Cylinder(0.35f, 1.1f, Bark, 6)
                    .Top(CutWood)
                    .At(Half + 0.5f, 0, Half + 0.5f)
                    .Ring(4)
                    .LampPost()
                    .At(-Half - 0.5f, 0, Half + 1.6f)
        );

    private static Mesh Bed => Modelling.Mesh("Pit bed", s => s.Box(Width, 0.2f, Width, DarkStone * 0.7f).Up(-0.2f));

    /// <summary>
    /// The number of rungs is cut to a whole number: 5.4 / 0.7 gives 7.
    /// </summary>
    private static Mesh Rungs =>
        Modelling.Mesh(
            "Pit ladder",
            s =>
                s.Box(0.22f, Depth + 1.4f, 0.22f, Bark)
                    .At(0.75f, -Depth, 0)
                    .Mirror()
                    .Box(1.5f, 0.16f, 0.16f, CutWood)
                    .Up(-Depth + 0.5f)
                    .Row((int)((Depth + 1) / 0.7f), y: 0.7f)
        );

    /// <summary>What land and sea must leave open for a hole at that place: <c>plot.Without(mouth)</c>, <c>Sea(biome, mouth)</c>.</summary>
    public static Rect Mouth(Vector3 at) =>
        new(new Vector2(at.X, at.Z) - new Vector2(Half + 0.4f), new Vector2(at.X, at.Z) + new Vector2(Half + 0.4f));

    /// <summary>Leave the far side free, where the ladder comes up.</summary>
    public static Hole Hole(this Node parent, Vector3 at, EntityType marker = EntityType.None)
    {
        var node = parent.AddChild("Hole", at);
        node.Add(new ObjectFinder { _entity = marker, _ItemName = ItemName.Res_IronOre });
        node.Show(Pit);
        for (var side = 0; side < 4; side++)
        {
            // The same wall four times, turned by a further 90 degrees each time. Its middle lies
            // 6 + 0.75 = 6.75 units out, so its inner face is flush with the opening, and its
            // length of 15 covers the corners.
            var turn = Quaternion.Euler(0, 90 * side, 0);
            var wall = Ground(
                node,
                "Wall",
                turn.Rotate(Vector3.Forward * (Half + Rim / 2)),
                new(Width + 2 * Rim, Depth + 1, Rim)
            );
            wall.Node.LocalRotation = turn;
        }

        // Its top, at -4.4, is level with the tread of the lowest floor, -4.05 - 0.35, so nobody
        // drops when that floor's plate goes.
        var bottom = Ground(node, "Bottom", Vector3.Down * Depth, new(Width, 1, Width)).Node;
        bottom.Show(Bed);
        var hole = node.Add(
            new Hole
            {
                _floors = [.. Yields.Select((item, index) => Floor(node, index, item))],
                _ladder = Ladder(node),
                _activateLadderAtFloor = 1,
                _bottom = bottom,
                _bottomLadderPivot = node.AddChild("Bottom foot", new(0, -Depth, Half - 1)),
                _cap = Ground(node, "Cap", default, new(Width, 0.3f, Width)),
            }
        );

        // The trigger is centred at ground level and reaches from -6.4 to 6.4 in height and 2
        // units past each edge, so it takes in people at the rim as well as those down at the
        // bottom.
        var site = node.AddChild("Site");
        site.Add(new BoxCollider { Size = new(Width + 4, 2 * Depth + 4, Width + 4), IsTrigger = true });
        site.Add(new HoleRegeneration { _hole = hole });
        site.Add(new PlayerHoleExitObserver { _playerDetector = site.Add<PlayerDetector>() });
        return hole;
    }

    /// <summary>A solid block whose top is at <paramref name="top"/>.</summary>
    private static BoxCollider Ground(Node parent, string name, Vector3 top, Vector3 size) =>
        parent
            .AddChild(new Node(name) { LocalPosition = top, Layer = GameLayers.Walkable })
            .Add(new BoxCollider { Size = size, Center = Vector3.Down * size.Y / 2 });

    /// <summary>
    /// Blocks sit at -4.5, -1.5, 1.5 and 4.5 both ways, 16 to a floor, and the list starts at the
    /// ladder's side because z is negated. The plate carries whoever walks among them; it is listed
    /// for disabling, since it would otherwise bar the way to the next floor.
    /// </summary>
    private static Floor Floor(Node hole, int index, ItemName item)
    {
        var node = hole.AddChild($"Floor {index + 1}", Vector3.Up * (TopFloorY - index * BlockHeight));
        var cells = Enumerable.Range(0, BlocksAcross).Select(i => (i + 0.5f) * BlockWidth - Half).ToList();
        return node.Add(
            new Floor
            {
                _floorParts = [.. cells.SelectMany(z => cells.Select(x => Block(node, new(x, 0, -z), item)))],
                _objectToDisable = [Ground(node, "Plate", Vector3.Down * Tread, new(Width, 0.3f, Width)).Node],
                _exitColliderPivot = node.AddChild("Ladder foot", new(0, -Tread, Half - 1)),
            }
        );
    }

    /// <summary>
    /// A slab of 0.8 and nuggets of 0.2 make a mesh from -0.5 to 0.5 about the node, exactly the
    /// distance between two floors. Its colours depend on the item alone, so the item is enough to
    /// name it.
    /// </summary>
    private static FloorPart Block(Node floor, Vector3 at, ItemName item)
    {
        var earth = item == ItemName.Res_Stone ? Soil.Pale(0.12f) : DarkStone;
        var node = floor.AddChild(new Node("Block") { LocalPosition = at, Layer = GameLayers.FloorView });
        var mesh = Modelling.Mesh(
            $"Block of {item}",
            s =>
                s.Slab(BlockWidth, BlockHeight - Nugget, BlockWidth, earth)
                    .Shade(0.7f)
                    .Up(-BlockHeight / 2)
                    .Each(
                        3,
                        i =>
                            s.Cone(0.36f, Nugget, item == ItemName.Res_Stone ? PaleStone : Copper, 5)
                                .At(0.45f + 0.2f * i, BlockHeight / 2 - Nugget, 0)
                                .Turn(y: i * 130)
                    )
        );
        var renderer = node.Add(new MeshRenderer { Mesh = mesh, CastsShadow = false });
        // A trigger that starts disabled, so the block goes unnoticed until something switches it
        // on.
        node.Add(
            new BoxCollider
            {
                Size = new(BlockWidth, BlockHeight, BlockWidth),
                IsTrigger = true,
                Enabled = false,
            }
        );
        var buried = Shared.Once(() => new Material(Shading.Lit) { Color = new(0.62f, 0.6f, 0.66f) });
        return node.Add(
            new FloorPart
            {
                _resourcePart = item,
                _meshFilter = renderer,
                _rendererGroups = [new(renderer, [Material.Default], [buried])],
                _objectExplosion = Debris(node, earth),
                _resourcePartSpawnPivot = node.AddChild("Find"),
            }
        );
    }

    /// <summary>
    /// Prepares four clods, 90 degrees apart, inside a hidden node. The blast point lies beneath
    /// them, so that the force drives them upwards and apart.
    /// </summary>
    private static ObjectExplosion Debris(Node block, Color earth)
    {
        var node = block.AddChild("Debris");
        node.SetActive(false);
        var clod = Modelling.Mesh($"Clod {earth.Packed}", s => s.Pebble(0.5f, earth));
        // This query runs just once, when the list below is filled. Running it again would show a
        // second set of clods, since they are made inside it.
        var clods = Enumerable
            .Range(0, 4)
            .Select(i => node.Show(clod, Quaternion.Euler(0, 90 * i + 30, 0).Rotate(new(0, 0.4f, 0.6f))));
        return node.Add(
            new ObjectExplosion
            {
                _rigidbodies = [.. clods.Select(piece => piece.Add(new Rigidbody { Mass = 1.2f }))],
                _forceApplyPosition = node.AddChild("Blast", Vector3.Down * 0.8f),
                _disappearDelay = 0.35f,
                _disappearTimer = new(0.3f, 0.5f),
            }
        );
    }

    private static Ladder Ladder(Node hole)
    {
        var node = hole.AddChild("Ladder", Vector3.Forward * Half);
        node.Show(Rungs, Vector3.Back * 0.25f);
        // Seen from the hole this is (0, -1.4, 5), the very place of the first floor's ladder
        // foot; those of later floors lie 1 lower each. The foot step and the way up are its
        // children and move along with it.
        var foot = node.AddChild("Foot", new(0, TopFloorY - Tread, -1));
        var ladder = node.Add(
            new Ladder
            {
                _climbingSpeed = 7,
                _ladderEnterPoint = node.AddChild("Top", new(0, 0, -1)),
                _ladderEnterPointOutput = node.AddChild("Top step", new(0, 0, 3.2f)),
                _ladderEndPoint = foot,
                _ladderExitPointOutput = foot.AddChild("Foot step", Vector3.Back * 2.6f),
            }
        );
        // Set only now because End hands the finished ladder to each collider.
        ladder._enterCollider = End(node.AddChild("Way down", new(0, 0, 1.2f)), LadderColliderType.Enter);
        ladder._exitCollider = End(foot.AddChild("Way up"), LadderColliderType.Exit);
        return ladder;

        Collider End(Node end, LadderColliderType type)
        {
            end.Add(new LadderCollider { _ladder = ladder, _colliderType = type });

            // Narrow at the foot, so that a pause between two blocks beside it does not start a climb.
            return end.Add(
                new BoxCollider
                {
                    Size = new(type == LadderColliderType.Exit ? 0.6f : 2.4f, 1, 1.4f),
                    Center = Vector3.Up * 0.6f,
                    IsTrigger = true,
                }
            );
        }
    }
}
