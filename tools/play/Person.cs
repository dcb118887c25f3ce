namespace Brinefall.Tools;

/// <summary>
/// What a person sees of the world: when the goblin stands on a pad's marks, and when he touches a tree or a rock.
/// A person stops there, and not at an exact spot.
/// </summary>
internal static class Person
{
    // A person lets go once the goblin's feet are well on the marks, not as his shoulder brushes them.
    private const float Inset = 0.3f;

    // How near the goblin's middle must come to what is drawn of a tree or rock for him to seem to touch it, seen
    // from the camera, which looks down at a slant.
    private const float Touch = 1;

    private const float BodyRadius = 0.7f;

    /// <summary>The zone that the autoplayer is making for, or none.</summary>
    public static Node? Goal { get; set; }

    /// <summary>Whether the goblin stands on the marks painted for the zone, or else inside its trigger.</summary>
    public static bool IsOn(Node zone, float inset = Inset)
    {
        if (!zone.Exists())
            return false;
        var here = Body.Here;
        if (zone.FindChild("Mark")?.Get<SpriteRenderer>() is { } mark)
        {
            var offset = Quaternion.Inverse(zone.Rotation).Rotate(here - mark.Node.Position);
            var half = mark.Size.X / 2 - inset;
            return MathF.Abs(offset.X) <= half && MathF.Abs(offset.Z) <= half;
        }

        // With nothing painted, what counts is the goblin's body in the trigger.
        return zone.Get<Collider>() switch
        {
            SphereCollider sphere => (here - sphere.Bounds.Center).Flat.Length() <= sphere.Radius + BodyRadius - inset,
            { } trigger => Inside(trigger.Bounds, here, inset - BodyRadius),
            null => false,
        };
    }

    private static bool Inside(Bounds bounds, Vector3 point, float inset) =>
        MathF.Abs(point.X - bounds.Center.X) <= bounds.Extents.X - inset
        && MathF.Abs(point.Z - bounds.Center.Z) <= bounds.Extents.Z - inset;

    /// <summary>Whether the goblin's body touches what is drawn of the resource.</summary>
    public static bool Touches(Resource resource) =>
        resource.Node.Children.OfType<Breakable>().FirstOrDefault() is { } model
        && Body.DistanceTo(resource) <= model.Spread + Touch;
}

/// <summary>
/// Counts what would annoy a person. Two are measures of the layout, since the pads' rules allow them: a pad that takes
/// payment from one who only walks through it, and one that takes nothing more from one who stands on it after its
/// pass (the fire and the bridge go over what is owed once a visit, and a sell zone sells what was held as he came).
/// Two are faults: a pad that takes nothing on its first pass from one who stands on it with what it asks for, and a
/// goblin who stands idle against a tree or rock that he could work.
/// </summary>
internal sealed class Witness
{
    // Longer than any pad makes one stand before it takes the first unit.
    private const double PadPatience = 3.5;

    // A stop shorter than this is a step, not a decision to stand.
    private const double DeliberateStop = 0.9;

    private readonly Playthrough _game;
    private readonly SortedDictionary<string, double> _where = [];
    private Inventory? _inventory;
    private double _stillSince;
    private double _movedAt;
    private double _lastPaidAt;
    private Node? _standingOn;
    private double _stoppedAt;
    private bool _askedAtStart;
    private bool _paidThisVisit;
    private bool _wasAsking;

    public Witness(Playthrough game)
    {
        _game = game;
        Person.Goal = null;
        game.Stepped += Look;
    }

    /// <summary>Payments taken by a pad that the goblin was only passing.</summary>
    public int PaidInPassing { get; private set; }

    /// <summary>Seconds stood on a pad, holding what it asks for, after it had made its pass for this visit.</summary>
    public double StuckAfterPass { get; private set; }

    /// <summary>Seconds stood idle while touching a tree or rock that he could have worked.</summary>
    public double IdleAtWork { get; private set; }

    /// <summary>Seconds stood on a pad's marks, holding what it asked for as he came, with nothing taken since.</summary>
    public double StuckOnFirstPass { get; private set; }

    public string Report =>
        $"paid in passing: {PaidInPassing}, stuck after a pass: {StuckAfterPass:0.0} s, "
        + $"stuck on a first pass: {StuckOnFirstPass:0.0} s, idle beside work: {IdleAtWork:0.0} s"
        + string.Concat(_where.Select(each => $"\n         {each.Value, 5:0.#} {each.Key}"));

    public bool IsClean => IdleAtWork <= 0.3 && StuckOnFirstPass <= 0.3;

    private void Note(string what, Node where, double amount)
    {
        var task = TutorUtils.GetFirstAccentedTask()?.SubTaskIdentifier;
        var key = $"{what} at {where.Path} in {Scenes.Active.Name}, during {task}";
        _where[key] = _where.GetValueOrDefault(key) + amount;
    }

    // Each pad, what it asks for now, and whether a new stop on it starts its wait again (a building site and a wall
    // hold the payment while one stands still) or only a new entry does.
    private static IEnumerable<(Node Zone, Func<bool> Asks, bool RestartsOnStop)> Pads()
    {
        static bool Holds(ItemName item, double owed) => owed >= 1 && Pack.Held(item) >= 1;

        foreach (var building in Scenes.FindAll<LevelledBuilding>())
            yield return (
                building._inputZone.Node,
                () => building.Owed.Any(owed => Holds(owed.resource, owed.count)),
                false
            );
        foreach (var site in Scenes.FindAll<BuildingSite>())
            yield return (
                site.Node,
                () =>
                    site.IsInteractionAvailable
                    && site.Prices.Any(paid => Holds(paid.resource, site.GetCurrentPrice(paid.resource))),
                true
            );
        foreach (var shop in Scenes.FindAll<Converter>())
            yield return (
                shop._inputZone.Node,
                () =>
                    shop.IsInited
                    && shop.CraftReceipt.ConvertGroups.Select((group, i) => (group, i))
                        .Any(each =>
                            shop.InputDatas[each.i].InputAmount < each.group.InputCapacity
                            && Holds(each.group.InputResource, 1)
                        ),
                false
            );
        foreach (var zone in Scenes.FindAll<DestroyableWallInteractionZone>())
            yield return (
                zone.Node,
                () =>
                    zone.TriggerCollider.Enabled
                    && zone.DestroyableWall.TryFindClosedChunk() is { } chunk
                    && chunk.ChunkUnlockConditions.AllHold()
                    && chunk.CurrentPrices.Any(owed => Holds(owed.Key, owed.Value)),
                true
            );
        foreach (var station in Scenes.FindAll<UpgradeHandEquipment>())
            yield return (
                station._playerDetector.Node,
                () =>
                    station.CurrentState is UpgradeStates.Init or UpgradeStates.UpdateView
                    && !station._playerDetector.IsPlayerInTrigger,
                false
            );
        foreach (var trade in Scenes.FindAll<FastTrade>())
            yield return (trade.Node, () => trade._selectedResourcesForSelling.Any(item => Holds(item, 1)), false);
    }

    private void Look()
    {
        if (Scenes.Find<Player>() is not { } hero)
            return;
        if (Services.Inventory != _inventory)
        {
            _inventory?.InventoryCountDecreased -= OnSpent;
            _inventory = Services.Inventory;
            _inventory.InventoryCountDecreased += OnSpent;
        }

        var now = _game.Elapsed;

        // A dialog or a pause holds him up without making him step. A price that comes up while he stands there,
        // as the next level's does when one is claimed, is waited for from the moment it shows.
        if (hero.IsMoving)
            (_movedAt, _stillSince) = (now, now);
        var pad = Pads().FirstOrDefault(pad => Person.IsOn(pad.Zone));
        var asks = pad.Asks?.Invoke() == true;
        if (pad.Zone != _standingOn || (pad.RestartsOnStop && _stillSince != _stoppedAt))
            (_standingOn, _lastPaidAt, _askedAtStart, _paidThisVisit) = (pad.Zone, now, asks, false);
        else if (asks && !_wasAsking)
            _lastPaidAt = now;
        (_stoppedAt, _wasAsking) = (_stillSince, asks);
        // Nothing is paid while a dialog or a pause holds him up, so the wait for the pad starts afresh after it.
        if (Body.IsHeldUp)
            _lastPaidAt = now;
        if (Body.IsHeldUp || now - _stillSince <= Studio.FrameTime * 2)
            return;

        if (asks && now - Math.Max(_stillSince, _lastPaidAt) > PadPatience)
        {
            if (_askedAtStart && !_paidThisVisit)
            {
                StuckOnFirstPass += Studio.FrameTime;
                Note("seconds stuck on a first pass", pad.Zone, Studio.FrameTime);
            }
            else
            {
                StuckAfterPass += Studio.FrameTime;
                Note("seconds stuck after a pass", pad.Zone, Studio.FrameTime);
            }
        }

        if (
            hero.StateMachine.CurrentState is IdleState
            && Scenes
                .FindAll<Resource>()
                .FirstOrDefault(resource =>
                    resource is { IsDeactivated: false, CurrentHealth: > 0 }
                    && Supplies.CanMine(resource.Setup)
                    && Person.Touches(resource)
                )
                is { } work
        )
        {
            IdleAtWork += Studio.FrameTime;
            Note("seconds idle", work.Node, Studio.FrameTime);
        }
    }

    private void OnSpent(ItemName item, double count)
    {
        _lastPaidAt = _game.Elapsed;
        if (_standingOn is not null)
            _paidThisVisit = true;
        var isPassing = _game.Elapsed - _movedAt < DeliberateStop && !Body.IsHeldUp;
        foreach (var (zone, _, _) in Pads())
        {
            if (isPassing && zone != Person.Goal && Person.IsOn(zone, inset: 0))
            {
                PaidInPassing++;
                Note($"{item} paid in passing", zone, count);
            }
        }
    }
}
