/*
 * Builds workers for hire, gatherers for a patch and a digger for a hole, together with the places
 * where they are hired. A Trade describes the job; from it ForHire sets up the site and its offer,
 * and Employ builds the worker beneath the hiring place, before Gatherer or Digger adds what that
 * kind needs. From then on a behaviour tree runs him. Its steps name conditions, actions and
 * points by strings, which the compiler does not check, so take care when renaming.
 */
using static Brinefall.Engine.Trees;
using static Brinefall.Game.Npc.GameSteps;

namespace Brinefall.Content;

/// <summary>Workers for hire. The dialog shows only the first entry of a price, so ask for one thing.</summary>
internal static class Workers
{
    private const float Speed = 6.5f;
    private const float PatchRadius = 14;
    /// <summary>
    /// A gatherer walks until he is 3.4 - 0.4 = 3 units from his target, so that he ends up well
    /// inside the reach that his condition tests.
    /// </summary>
    private const float ToolReach = 3.4f;
    private const int LoadSlots = 4;

    /// <summary>Fells the trees within 14 units of <paramref name="patch"/>.</summary>
    public static HiringNpcPlace Woodcutter(
        this Node parent,
        Vector3 at,
        Vector3 patch,
        Storage storage,
        List<ResourcePrice> price
    ) =>
        parent.Gatherer(
            new(EntityType.NPC_WoodCollector, InventoryOwner.wood_worker, ItemName.Res_Wood, VillagerArt.Woodcutter),
            at,
            patch,
            storage,
            price
        );

    /// <summary>Breaks the rocks within 14 units of <paramref name="patch"/>.</summary>
    public static HiringNpcPlace Quarrier(
        this Node parent,
        Vector3 at,
        Vector3 patch,
        Storage storage,
        List<ResourcePrice> price
    ) =>
        parent.Gatherer(
            new(EntityType.NPC_StoneCollector, InventoryOwner.stone_worker, ItemName.Res_Stone, VillagerArt.Quarrier),
            at,
            patch,
            storage,
            price
        );

    public static HiringNpcPlace Digger(
        this Node parent,
        Vector3 at,
        Hole hole,
        Storage storage,
        List<ResourcePrice> price
    )
    {
        var trade = new Trade(
            EntityType.NPC_Digger,
            InventoryOwner.diamond_worker,
            ItemName.Res_IronOre,
            VillagerArt.Digger
        );
        var place = ForHire(parent, at, trade, price);
        var (digger, figure) = Employ(new NpcHoleCollector { _hole = hole }, place.Node, trade, storage, Digging());
        var body = digger.Node;
        (digger._agent, digger._modelTransform) = (body.Require<NavAgent>(), figure);
        digger.FlyingAnimation = body.Add<ObjectFlyingAnimation>();
        body.Add(new NpcLadderInteractable { _npcHoleCollector = digger });
        // Takes over inside the hole, where the agent is off. CrossTheFloorTo looks it up by this
        // name, and it has a speed of its own, 3.5 against the agent's 6.5.
        digger._behaviorTree.Set("_floorMovement", body.Add(new SimpleTestMovement { _speed = 3.5f }));
        Reach(figure.AddChild("Reach"), radius: 0.6f, digger);

        // By this the hole knows that somebody is at work in it, and does not grow back.
        body.Trigger(0.5f);
        return place;
    }

    /// <summary>
    /// Both positions are measured from the parent. The patch node hangs beneath the place, so it
    /// gets the difference: with the place at (10, 0, 0) and the patch at (25, 0, 0), its local
    /// position is (15, 0, 0).
    /// </summary>
    private static HiringNpcPlace Gatherer(
        this Node parent,
        Trade trade,
        Vector3 at,
        Vector3 patch,
        Storage storage,
        List<ResourcePrice> price
    )
    {
        var place = ForHire(parent, at, trade, price);
        var (worker, figure) = Employ(new NpcCollector(), place.Node, trade, storage, Gathering());
        worker._spawnPoint = place.Node.AddChild("Rest");
        worker._interactWithInteractableGameAction = new() { _animator = figure.Animator, _npcCollector = worker };
        worker._containsResourceInRadiusGameCondition = new() { _npcCollector = worker };
        worker._containsResourceInRadiusFromInteractGameCondition = new()
        {
            _npcCollector = worker,
            _attackDistance = ToolReach,
        };
        worker._npcInteractWithStorage = new()
        {
            _npcCollector = worker,
            _animation = worker.Node.Add<ObjectFlyingAnimation>(),
        };

        // The trigger stays on the patch, so the worker keeps to it and still knows of it at the storage.
        var ground = place.Node.AddChild("Patch", patch - at);
        ground.Add(new Rigidbody { IsKinematic = true });
        // This changes the layer of the ground node itself, which is why the regrowth trigger of
        // the same size needs a child node with a layer of its own.
        Reach(ground, PatchRadius, worker);

        // Things grow back only near somebody, and the player may be far away.
        ground
            .AddChild(new Node("Regrowth") { Layer = GameLayers.Regrowth })
            .Trigger(PatchRadius)
            .Node.Add<ResourceRespawner>();
        return place;
    }

    /// <summary>
    /// Makes two siblings on the site: the offer, with the applicant and the spot to step on, and
    /// the place beneath which Employ puts the worker. Hiding the offer therefore leaves the worker
    /// alone.
    /// </summary>
    private static HiringNpcPlace ForHire(Node parent, Vector3 at, Trade trade, List<ResourcePrice> price)
    {
        var applicant = trade.Look();
        var site = parent.AddChild($"{applicant.Name}'s place", at);
        var offer = site.AddChild("For hire");
        offer.AddChild(applicant).LocalEulerAngles = new(0, Walkers.FacingCamera, 0);
        applicant.Animator.Play("Idle Worker");
        var spot = offer.StandingSpot("Hiring", new(0, 0, -3), Items.Icon(trade.Load));
        spot.Add(new ObjectFinder { _entity = trade.Entity });

        var place = site.AddChild("Hired")
            .Add(
                new HiringNpcPlace
                {
                    _hiringNpcVisual = offer,
                    _baseScaleAnimation = Vector3.One,
                    BuildingSetup = new BuildingSetup { EntityType = trade.Entity, Prices = price },
                    HiringNPCSetup = new HiringNPCSetup
                    {
                        Name = $"worker_{applicant.Name}",
                        Description = $"worker_{applicant.Name}_about",
                        Icon = VillagerArt.Bust($"{applicant.Name}'s portrait", trade.Look),
                    },
                }
            );
        spot.Add(
            new FreeNPCCollectorView
            {
                _hiringNpcPlace = place,
                _playerDetector = spot.Add(new PlayerDetector { _needDelay = true, _interactTime = 0.3f }),
            }
        );
        return place;
    }

    /// <summary>
    /// Fills in the worker that the caller created and attaches him to the body only at the end, so
    /// that he joins it with these fields set. What just one kind of worker needs is set by the
    /// caller afterwards.
    /// </summary>
    private static (T Worker, Figure Figure) Employ<T>(
        T worker,
        Node place,
        Trade trade,
        Storage storage,
        TreeTask routine
    )
        where T : Worker
    {
        var figure = trade.Look();
        var agent = place.Walker(figure, default, Speed);
        var body = agent.Node;
        var pickUp = figure.AddChild(new Node("Pick-up") { Layer = Layers.IndexOf(ItemCollector.IgnoreRaycast) });

        (worker.EntityType, worker.InventoryOwner, worker.Storage) = (trade.Entity, trade.Owner, storage);
        worker._resourcesToCollect = [trade.Load];
        worker._npcMovement = agent.Steered(figure);
        worker._behaviorTree = body.Add(new BehaviourTree { Root = routine });
        // The walking steps move whatever node this variable holds, so it must be the body that
        // carries the agent, not the figure.
        worker._behaviorTree.Set("_self", body);
        worker._interactionsHandler = body.Add<InteractionsHandler>();
        worker._itemCollector = pickUp.Add(
            new ItemCollector { _collider = pickUp.Trigger(1), CollectResourcePoint = figure.Back }
        );
        worker.InteractAnimationEventListener = figure.Add<InteractAnimationEventListener>();
        worker.ResourceTransfer = body.Add<ResourceTransfer>();
        worker.InventoryBackPackView = body.Add(
            new InventoryBackPackView { _itemName = trade.Load, _inventoryViewPoints = Load(figure, trade) }
        );
        worker._hintHandler = figure.Hints(height: 4.4f);
        worker._inventoryView = body.Add(
            new InventoryView { textTextPrefab = WorldUi.FloatingText(size: 44), _spawnPoint = figure.Head }
        );
        worker._worldSpaceInventoryView = body.Add(
            new WorldSpaceInventoryView
            {
                _uiWindowSpawner = body.WindowSpawner(),
                _uiWindowSpawnPoint = figure.AddChild("Window", new(0, 4.6f, 0)),
            }
        );
        worker._showHintByType = new()
        {
            _hintHandler = worker._hintHandler,
            _worldSpaceInventoryView = worker._worldSpaceInventoryView,
            _hintType = HintType.BarnMaxCapacity,
        };
        return (body.Add(worker), figure);
    }

    /// <summary>
    /// Lays out the slots on the figure's back, one above the other at heights 0.5, 0.88, 1.26 and
    /// 1.64, each turned 35 degrees further than the one below. They start shrunk to nothing, as he
    /// carries nothing yet.
    /// </summary>
    private static List<Node> Load(Figure figure, Trade trade) =>
        [
            .. Enumerable
                .Range(0, LoadSlots)
                .Select(index =>
                {
                    var slot = figure.Back.AddChild("Load", new(0, 0.5f + 0.38f * index, -0.4f));
                    slot.Show(Items.Art(trade.Load).Mesh, default, 35 * index, 1.3f);
                    slot.LocalScale = Vector3.Zero;
                    return slot;
                }),
        ];

    /// <summary>
    /// Makes a node the worker's feeler by tying its trigger to his interactions handler. That
    /// handler is read here, so call this only after Employ has set it.
    /// </summary>
    private static void Reach(Node node, float radius, Worker worker)
    {
        node.Layer = Layers.IndexOf(ItemCollector.IgnoreRaycast);
        node.Trigger(radius);
        node.Add(new CollisionHandler { _interactionsHandler = worker._interactionsHandler });
    }

    // No branch preempts another: the first piece unloaded makes room, and would send the worker off again.
    private static TreeTask Gathering() =>
        Forever(
            FirstOf(
                When(
                    Holds("_canInteractWithResourceConditions"),
                    Halt(),
                    Perform("_interactWithResourceGameActions"),
                    Pause(0.25f)
                ),
                While(Holds("_canMoveToResourceConditions"), WalkTo("_movementTarget", within: ToolReach - 0.4f)),
                When(
                    Steps(Carrying(), Holds("_canLoadToStorageConditions")),
                    Unload(),
                    Try(When(Steps(Carrying(), Holds("_storageIsFullConditions")), Complain()))
                ),
                Rest()
            )
        );

    /// <summary>
    /// Branches are tried in order on each round. With blocks left and room in the pack he digs,
    /// climbing down first only if he is not yet in the hole. With a full pack down there the first
    /// branch fails and he climbs up; the next round finds him outside and carrying, so he unloads.
    /// With nothing to dig or carry he rests.
    /// </summary>
    private static TreeTask Digging() =>
        Forever(
            FirstOf(
                When(
                    Steps(Holds("_hasFloorPartsToCollect"), Holds("_canResourceAddToInventory")),
                    FirstOf(Holds("_isInHole"), ClimbDown()),
                    Perform("_updateDigTarget"),
                    CrossTheFloorTo("_movementTarget"),
                    Do(node => node.GetInChildren<Animator>()!.SetBool("Interact", true)),
                    Pause(2.7f),
                    Do(node => node.GetInChildren<Animator>()!.SetBool("Interact", false))
                ),
                When(Holds("_isInHole"), ClimbUp()),
                When(Carrying(), Unload(), Try(When(Holds("_storageIsFullConditions"), Complain()))),
                Rest()
            )
        );

    // The hole's floor is no part of the walkable ground, so down there the digger does without its agent.
    private static TreeTask ClimbDown() =>
        Steps(
            WalkTo("_ladderEnter", within: 1.5f),
            Do(node => UseAgent(node, false)),
            Perform("_enterLadder"),
            Perform("_holeEnterActions")
        );

    /// <summary>
    /// The agent returns only once he has left the ladder, the reverse of ClimbDown, since it
    /// cannot find its way on the hole's floor.
    /// </summary>
    private static TreeTask ClimbUp() =>
        Steps(
            CrossTheFloorTo("_ladderExit"),
            Perform("_exitLadder"),
            Do(node => UseAgent(node, true)),
            Perform("_holeExitActions")
        );

    /// <summary>
    /// Runs only while the agent and its movement are off, so the walking animation is set by hand
    /// here and set back to 0 on arrival. He turns towards the point before he sets off.
    /// </summary>
    private static TreeTask CrossTheFloorTo(string point) =>
        Steps(
            Do(node => node.GetInChildren<Animator>()!.SetFloat("Speed", 0.4f)),
            new RotateToTransform
            {
                Who = "_self",
                ToPoint = point,
                RotationSpeed = 720,
            },
            Walkers.WalkTo(point, "_floorMovement", "_self", within: 0.5f),
            Do(node => node.GetInChildren<Animator>()!.SetFloat("Speed", 0))
        );

    private static void UseAgent(Node digger, bool isUsed) =>
        digger.Require<NavAgent>().Enabled = digger.Require<NpcMovement>().Enabled = isUsed;

    private static TreeTask Unload() => Steps(WalkTo("_storagePoint", within: 1.5f), Perform("_loadToStorageActions"));

    /// <summary>
    /// Ends after 5 seconds at the latest, even if the action is still going, so that a full
    /// storage does not hold up the loop.
    /// </summary>
    private static TreeTask Complain() => Race(Perform("_storageIsFullGameActions"), Pause(5));

    /// <summary>
    /// Takes about a second in any case. The inner pause cuts the walk short so that the tree soon
    /// looks for work again, and the outer one keeps the loop from spinning when he is already
    /// there.
    /// </summary>
    private static TreeTask Rest() => Together(Pause(1), Race(WalkTo("_spawnPoint", within: 1), Pause(1)));

    /// <summary>
    /// Amounts below 1 count as an empty pack.
    /// </summary>
    private static TreeTask Carrying() =>
        Check(node => node.Require<Worker>().Inventory.GetCashedCurrentCapacity() >= 1);

    /// <summary>
    /// No direction is given, so he comes to a stop before he strikes, instead of moving on from
    /// his walk.
    /// </summary>
    private static MoveByDirection Halt() => new() { SharedEnemyMovement = "_npcMovement" };

    private static TreeTask WalkTo(string point, float within) =>
        Walkers.WalkTo(point, "_npcMovement", "_self", within);

    /// <summary>
    /// Look is a function and not a figure because the applicant and the worker each need one of
    /// their own, and the portrait takes the function itself.
    /// </summary>
    private sealed record Trade(EntityType Entity, InventoryOwner Owner, ItemName Load, Func<Figure> Look);
}
