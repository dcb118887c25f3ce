using System.Runtime.CompilerServices;

namespace Brinefall.Content;

/// <summary>An isle being built. Places are measured from its middle, and what is put on it appears when it opens.</summary>
internal sealed class Islet
{
    /// <summary>From the middle to the shore, give or take its waves.</summary>
    public const float Reach = 15;

    private const float GroveSpacing = 4.3f;
    private const float GapRadius = 3;

    private readonly List<(float X, float Z, float Radius)> _gaps = [];
    private int _mineables;
    private int _foes;

    public Islet(Node root, Isle isle, Player hero, NonDestroyableWallsController fixedWalls)
    {
        (Isle, Hero) = (isle, hero);
        Grounds = root.AddChild($"Isle {isle.Id}");
        var (x, z) = (isle.Middle.X, isle.Middle.Z);
        Land = Grounds.Land(
            isle.Look with
            {
                Shore = Shore.Cliff,
            },
            Plot.Box(x, z, 2 * Reach, 2 * Reach).Rounded(11).Wavy(0.9f)
        );
        Land.Floor.Node.Add<Ground>();

        var node = Grounds.AddChild(isle.Id.ToString(), isle.Middle);
        Node = node.AddChild("Environment");
        Chunk = node.Add(
            new ChunkController
            {
                _id = isle.Id,
                _chunkView = node.Add(
                    new ChunkView { Environment = Node, _nonDestroyableWallsController = fixedWalls }
                ),
                ResourceAppender = node.Add<ResourceAppender>(),
                PlayerSpawnPoint = node.Add(
                    new PlayerSpawnPoint { SpawnPoint = node.AddChild("Spawn", new(0, 0, -2)) }
                ),
            }
        );
    }

    // The middles of the four quarters, between which the paths run.
    public static Vector3 FarLeft => new(-7.5f, 0, 7.5f);

    public static Vector3 FarRight => new(7.5f, 0, 7.5f);

    /// <summary>Where a gate home stands, further out than the quarter's middle, so that no first drag from where he arrives reaches it.</summary>
    public static Vector3 GateCorner => new(-9, 0, 9);

    public static Vector3 NearLeft => new(-7.5f, 0, -7.5f);

    public static Vector3 NearRight => new(7.5f, 0, -7.5f);

    public Isle Isle { get; }

    public Player Hero { get; }

    /// <summary>Holds the land and whatever is there even while the chunk is closed.</summary>
    public Node Grounds { get; }

    public Land Land { get; }

    public ChunkController Chunk { get; }

    /// <summary>The chunk's environment.</summary>
    public Node Node { get; }

    /// <summary>Up to five things to mine, in a clump.</summary>
    public Islet Grove(
        Vector3 middle,
        int count,
        Mineable kind,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        using var made = Made.By(file, line);
        var turn = (int)Isle.Id * 47 + _mineables * 31;
        var radius = count == 1 ? 0 : GroveSpacing / 2 / MathF.Sin(MathF.PI / count);
        for (var i = 0; i < count; i++)
        {
            var at = middle + Quaternion.Euler(0, turn + 360f * i / count, 0).Rotate(Vector3.Forward * radius);
            var resource = made.Mark(
                Node.Mineable($"{Isle.Id}_{++_mineables}", at, kind.Model(_mineables), kind.Setup)
            );
            resource._isNeedAutoInitInStart = false;
            Chunk._resources = [.. Chunk._resources, resource];
            resource.Node.AddChild("Marker").Add(new ObjectFinder { _ItemName = kind.Setup.ResourcePart });
        }

        return this;
    }

    /// <summary>One enemy of that breed at each post.</summary>
    public Islet Foes(Breed breed, int level, params (float X, float Z)[] posts)
    {
        foreach (var (x, z) in posts)
            Node.Foe(breed, $"{Isle.Id}_foe_{++_foes}", new(x, 0, z), level);
        return this;
    }

    public Islet Prop(Mesh mesh, Vector3 at, float radius, float size = 1) =>
        With(node => node.Blocking(mesh, at.X, at.Z, radius, size));

    public Islet Brazier(Vector3 at) =>
        With(node => node.Blocking(Relics.Brazier, at.X, at.Z, 0.8f).Firelight(Vector3.Up * 3));

    public Islet Chest(Vector3 at, bool isRare, params (ItemName Item, int Amount)[] contents) =>
        With(node => node.Chest($"Chest_{Isle.Id}", at, isRare, contents));

    /// <summary>A healing fire that is built from a pad 4.5 units in front of it, and saved under that type.</summary>
    public Islet FireToBuild(EntityType type, Vector3 at, params (ItemName Item, double Count)[] price)
    {
        var unlit = HazardArt.HealingFire();
        unlit.Hearth!.SetActive(false);

        // The chunk puts a site where its entity is, so the entity stands on the pad.
        var padToFire = Vector3.Forward * -Sites.PadBefore(unlit);
        var entity = Node.AddChild($"{type}", at - padToFire)
            .Add(
                new BuildingEntity
                {
                    BuildingSetup = new() { EntityType = type },
                    _ease = Ease.OutBack,
                }
            );
        entity.Costs(price).Node.HealingFire(padToFire);
        Chunk._buildingSite = Sites.Site(unlit, padToFire.Z);
        Chunk._buildingsEntity.Add(entity);
        Land.KeepClear(entity.Node.Position.X, entity.Node.Position.Z, 3);
        return this;
    }

    /// <summary>A pond, a bog or a pool of lava, which is too deep to wade.</summary>
    public Islet Pool(Vector3 at, Color liquid, float radius = 3.4f)
    {
        var pool = Grounds.AddChild("Pool", Isle.Middle + at);
        pool.Pool(Plot.Oval(0, 0, radius).Wavy(0.3f), liquid, Isle.Look.Rock);
        pool.Solid(radius).Node.Layer = Layers.IgnoreRaycast;
        return this;
    }

    public Islet With(Action<Node> add)
    {
        add(Node);
        return this;
    }

    /// <summary>Leaves a way through the shore's invisible wall, and returns where that is.</summary>
    public Vector3 OpenShore(Vector3 direction, float aside = 0)
    {
        var start = Isle.Middle + Vector3.Cross(Vector3.Up, direction) * aside;
        var shore = ShoreOf(Land.Plot, start, direction);
        _gaps.Add((shore.X, shore.Z, GapRadius));
        var bend =
            Vector3.Lerp(Isle.Middle, shore, 0.5f)
            + Vector3.Cross(Vector3.Up, direction) * ((int)Isle.Id % 3 - 1) * 0.8f;
        var end = shore - direction * 1.8f;
        Land.Path(3, (Isle.Middle.X, Isle.Middle.Z), (bend.X, bend.Z), (end.X, end.Z)).KeepClear(shore.X, shore.Z, 4);
        return shore;
    }

    public static Vector3 ShoreOf(Plot plot, Vector3 inland, Vector3 direction)
    {
        while (plot.Contains(inland))
            inland += direction * 0.2f;
        return inland;
    }

    /// <summary>Last, when the bridges and all that stands on it are known.</summary>
    public void Finish()
    {
        Land.Yard(Isle.Middle.X, Isle.Middle.Z, 3.4f).Walled([.. _gaps]).Fringe(0.75f).Dress(1.7f);
        FixShoreWall();
        SeaStack();
        if (Isle.Approaches.Length == 0)
            Grounds.Add(new LandingChunk { _chunk = Chunk });
        else
            Mist();
    }

    // Nobody can reach the shore of a closed chunk, so its wall need not stand until then.
    private void FixShoreWall()
    {
        var wall = Land.Edge!;
        wall.Tag = NonDestroyableWallsController.WallTag;
        Chunk._chunkView._nonDestroyableWalls = [wall];
    }

    // Off one corner, where four cells meet and the water would be empty.
    private void SeaStack()
    {
        var variant = (int)Isle.Id % 3;
        var corner = Isle.Middle + new Vector3(Isle.Pitch / 2, Terrain.SeaLevel - 0.3f, -Isle.Pitch / 2);
        Grounds.Show(Flora.Crag(Isle.Look.Rock, Isle.Look.Ground, variant), corner, variant * 70, 0.7f);
        Grounds.Show(Flora.Boulder(Isle.Look.Rock, variant), corner + new Vector3(2.6f, 0, variant - 1.5f));
    }

    private void Mist()
    {
        const int Across = 3;
        const float Spacing = 8;
        var mist = Grounds.AddChild("Mist", Isle.Middle);
        for (var i = 0; i < Across * Across; i++)
        {
            var variant = ((int)Isle.Id + i) % 4;
            var cloud = Modelling.Mesh(
                $"Mist {variant}",
                s =>
                    s.Dome(3.7f, Palette.Snow, 9)
                        .Each(
                            5,
                            n =>
                                s.Dome(s.Random.Range(1.9f, 2.7f), Palette.Snow, 7)
                                    .At(0, 0, 3.3f)
                                    .Turn(0, n * 72 + variant * 20)
                        )
                        .All()
                        .Size(1, 0.72f, 1)
                        .Shade(0.9f)
                        .Glow(0.45f)
            );
            mist.Show(cloud, new Vector3(i % Across - 1, 0, i / Across - 1) * Spacing, i * 50)
                .Require<MeshRenderer>()
                .CastsShadow = false;
        }

        mist.Add(new ChunkMist { _chunk = Chunk });
    }
}
