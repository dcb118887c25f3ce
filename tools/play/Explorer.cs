namespace Brinefall.Tools;

/// <summary>What the autoplayer does after the chain: it opens every isle, and beats, builds and catches what is there.</summary>
internal sealed class Explorer(Body body, Supplies supplies, Autoplayer player, Logbook logbook)
{
    private const float WallReach = 2.5f;
    private const float ThreatDistance = 9;
    private const int RopesToTake = 4;
    private const string AnimalCaught = "roped an animal";
    private const string WardenFled = "saw the warden flee";
    private const string EdgeSeen = "read the sign at the edge of the map";
    private const int EdgeTries = 5;
    private const string YardBuilt = "raised the houses of a builder's yard";
    private const string TrolleyRidden = "sent a trolley load";
    private const string SharksMet = "swam out among the sharks";
    private const float SwimOut = 14;
    private const float SharkPatience = 30;
    private const string PursuerMet = "stood up to a pursuer";
    private const int PursuerTries = 3;

    private static readonly SceneName[] Places = [SceneName.Prison, SceneName.Main, SceneName.Main_2];

    private int _edgeTries;
    private int _pursuerTries;

    public static bool IsDone(Logbook logbook) =>
        Places.All(place => logbook.Has(Explored(place))) && Autoplayer.IsHome;

    public void TakeTurn()
    {
        var here = (SceneName)Scenes.Active.BuildIndex;
        var goal = Places.FirstOrDefault(place => !logbook.Has(Explored(place)), SceneName.City_Preview);
        body.Doing = $"exploring {goal}";
        if (here != goal)
        {
            Travel(goal);
            return;
        }

        TakeNotes();
        if (
            Autoplayer.IsHome
            || Rest()
            || Defend()
            || FacePursuer()
            || PickUpTool()
            || RunMachine()
            || BeatBoss()
            || CatchAnimal()
            || SwimWithSharks()
            || OpenIsle()
            || ReadTheEdge()
        )
            return;
        logbook.Note(Explored(here));
    }

    private static string Explored(SceneName place) => $"explored {place}";

    /// <summary>Walks up to the sign where the map ends, and follows it to the shop's thanks.</summary>
    private bool ReadTheEdge()
    {
        if (logbook.Has(EdgeSeen) || _edgeTries >= EdgeTries || Body.Nearest<ComingSoonDialogShower>() is not { } edge)
            return false;
        _edgeTries++;
        body.Doing += ", walking to the edge of the map";
        body.Visit(edge.Node, () => Scenes.Find<ComingSoonDialog>() is not null);
        if (Scenes.Find<ComingSoonDialog>() is not { } sign)
            return true;
        body.Wait(1);
        if (body.Click(sign._donateButton))
            body.Wait(1);
        logbook.Note(EdgeSeen);
        return true;
    }

    private static string Emptied(GetterMachine machine) => $"emptied {machine.GetterMachineConfig.EntityType}";

    private static string Beaten(SingleEnemySpawnPoint post) =>
        $"beat {post._enemySpawnDatas[0].EnemyBehavior.Node.Name}";

    private static bool Flees(SingleEnemySpawnPoint post) =>
        post._enemySpawnDatas[0].EnemyBehavior.Node.Get<EnemyStartMoveToPortalCondition>() is not null;

    private static IEnumerable<SingleEnemySpawnPoint> BossPosts() =>
        Scenes
            .FindAll<SingleEnemySpawnPoint>()
            .Where(post => post._enemySpawnDatas[0].EnemyBalance.EnemyTaskType == EnemyTaskType.Boss);

    // A level lock breaks only when it is walked up to.
    private static bool IsMet(IUnlockCondition condition) =>
        ((condition as ShowLvlViewCondition)?.PlayerHasEnoughLvl ?? condition).CanUnlock();

    private static List<ResourcePrice> Owed(ChunkController chunk) =>
        [.. chunk.CurrentPrices.Select(owed => new ResourcePrice(owed.Key, owed.Value))];

    private static List<ResourcePrice> Owed(BuildingSite site) =>
        [.. site.Prices.Select(paid => new ResourcePrice(paid.resource, site.GetCurrentPrice(paid.resource)))];

    private void TakeNotes()
    {
        foreach (var chunk in Scenes.FindAll<ChunkController>().Where(chunk => chunk.IsOpen))
            logbook.Note($"opened {chunk.ChunkID}");
        foreach (var post in BossPosts())
        {
            if (Flees(post) && post.SpawnedEnemy is { } warden && !Autoplayer.IsFoe(warden))
                logbook.Note(WardenFled);
            if (Services.Data.EnemyModel.GetByID(post._enemyKey).t > 0)
                logbook.Note(Flees(post) ? WardenFled : Beaten(post));
        }
    }

    private void Travel(SceneName goal)
    {
        if (Autoplayer.IsHome && !PackForTheTrip())
            return;

        // A place that has no gate in the harbour yet lies behind the one before it.
        if (body.NearestReachable<Portal>(gate => gate._setup.TargetScene == goal, WallReach) is { } portal)
            body.Visit(portal._triggerCollider.Node);
        else if (Autoplayer.IsHome && Array.IndexOf(Places, goal) is > 0 and var index)
            Travel(Places[index - 1]);
        else
            player.LookElsewhere();
    }

    private bool PackForTheTrip() =>
        logbook.Has(AnimalCaught) || supplies.Afford([new ResourcePrice(ItemName.Res_Rope, RopesToTake)]);

    private bool Rest()
    {
        var hero = Pilot.Hero;
        if (
            hero.CurrentHealth > hero.PlayerCharacterSetup.DefaultHealth / 3
            || Body.Nearest<HealingArea>() is not { } fire
        )
            return false;

        // A boss that is left alone heals too.
        if (BossPosts().Any(post => post.SpawnedEnemy is { NeedHeal: true } boss && Autoplayer.IsFoe(boss)))
            return false;

        body.Doing += ", resting";
        if (body.WalkTo(fire.Node, within: 3.2f))
            body.Wait(10, () => !hero.NeedHeal);
        return true;
    }

    private bool Defend()
    {
        if (
            Body.Nearest<Enemy>(Autoplayer.IsFoe) is not { } foe
            || foe is CatchEnemy
            || Body.DistanceTo(foe) > ThreatDistance
            || !body.CanReach(foe, 4)
        )
            return false;

        player.Fight(foe);
        return true;
    }

    /// <summary>Goes out to meet a pursuer, away from the cannon that would shoot it first, and takes its blow.</summary>
    private bool FacePursuer()
    {
        if (
            logbook.Has(PursuerMet)
            || _pursuerTries >= PursuerTries
            || Body.Nearest<Pursuer>(pursuer => !pursuer.IsDead) is not { } pursuer
            || !body.CanReach(pursuer, 3)
        )
            return false;

        _pursuerTries++;
        body.Doing += ", meeting a pursuer";
        bool Strikes() => pursuer.Node.Get<AttackProvider>() is { AttackInProgress: true };
        body.WalkTo(pursuer.Node, within: 2, until: () => pursuer.IsDead || Strikes());
        body.Wait(4, () => pursuer.IsDead || Strikes());
        if (Strikes())
        {
            body.Wait(1);
            logbook.Note(PursuerMet);
        }

        return true;
    }

    private bool PickUpTool()
    {
        if (Body.Nearest<TutorEquipment>(tool => Pack.Held(tool.Setup.ItemName) == 0) is not { } lying)
            return false;

        supplies.Fetch(lying.Setup.ItemName, 1);
        return true;
    }

    private bool RunMachine()
    {
        if (Body.Nearest<GetterMachine>(machine => !logbook.Has(Emptied(machine))) is { } full)
        {
            if (supplies.Empty(full))
                logbook.Note(Emptied(full));
            return true;
        }

        if (
            !logbook.Has(TrolleyRidden)
            && Body.Nearest<ResourceConverter>() is { } trolley
            && Pack.Held(trolley.ResourceToConvert) >= 1
        )
        {
            SendTrolley(trolley);
            return true;
        }

        if (Body.Nearest<BuildingCollector>() is { } yard && supplies.IsToBeHadHere(yard.Owed))
        {
            supplies.Pay(yard.Owed, yard._playerDetector.Node, () => !yard.Exists());
            if (!yard.Exists())
                logbook.Note(YardBuilt);
            return true;
        }

        if (
            Body.Nearest<BuildingSite>(site =>
                site.IsInteractionAvailable && !site.IsEnoughResources() && supplies.IsToBeHadHere(Owed(site))
            )
            is not { } site
        )
            return false;

        supplies.Pay(Owed(site), site.Node, site.IsEnoughResources);
        body.Wait(site.IsEnoughResources() ? 1.5f : 0);
        return true;
    }

    // Onto the pad with a load, and up to the cart when it is back. A cart that is cooling down is waited for.
    private void SendTrolley(ResourceConverter trolley)
    {
        body.Doing += $", sending {trolley.ResourceToConvert} by trolley";
        if (!trolley.HasResources)
            body.Visit(trolley._triggerCollider.Node, () => trolley.HasResources);
        if (!trolley.HasResources)
        {
            body.Wait(1);
            return;
        }

        body.Wait(10, () => !trolley.IsConverting);
        body.Visit(trolley._trolleyAnimation._triggerCollider.Node, () => !trolley.HasResources);
        if (!trolley.HasResources)
            logbook.Note(TrolleyRidden);
    }

    private bool BeatBoss()
    {
        if (BossPosts().FirstOrDefault(post => !logbook.Has(Flees(post) ? WardenFled : Beaten(post))) is not { } lair)
            return false;

        if (lair.SpawnedEnemy is { } boss)
            player.Fight(boss);
        return true;
    }

    private bool CatchAnimal()
    {
        if (logbook.Has(AnimalCaught) || Body.Nearest<AnimalView>() is not { } animal)
            return false;

        body.Doing += $", roping a {animal.Type}";
        if (!supplies.Afford([new ResourcePrice(ItemName.Res_Rope, 1)]))
            return true;

        body.WalkTo(animal.Node, within: 3);
        body.Wait(1.4f, () => animal._ropeTarget.IsLinked);
        body.WalkTo(
            animal.Node,
            within: 0,
            until: () => animal.State == AnimalState.CATCHED || !animal._ropeTarget.IsLinked
        );
        if (animal.State == AnimalState.CATCHED)
            logbook.Note(AnimalCaught);
        return true;
    }

    /// <summary>Swims out from the slipway, and stays in the water until the sharks end the swim.</summary>
    private bool SwimWithSharks()
    {
        if (
            logbook.Has(SharksMet)
            || Scenes.Find<BunchOfSharksController>() is null
            || Scenes.FindByName("Slipway") is not { } slipway
            || !body.CanReach(slipway, 3)
        )
            return false;

        body.Doing += ", swimming out among the sharks";
        if (!body.WalkTo(slipway, within: 1.5f))
            return true;
        var sea = slipway.Position + slipway.Forward * SwimOut;
        body.WalkTo(() => sea, within: 1);
        body.Wait(SharkPatience, () => Pilot.Hero.IsDead);
        logbook.Note(SharksMet);
        return true;
    }

    private bool OpenIsle()
    {
        if (
            Scenes.FindAll<ChunkController>().TrueForAll(chunk => chunk.IsOpen)
            && Scenes.Find<BuildingSite>() is null
            && Scenes.Find<BuildingCollector>() is null
        )
            return false;

        bool CanPay(DestroyableWallInteractionZone zone) =>
            zone.TriggerCollider.Enabled
            && zone.DestroyableWall.TryFindClosedChunk() is { } chunk
            && chunk.ChunkUnlockConditions.All(IsMet)
            && supplies.IsToBeHadHere(Owed(chunk));

        // The wall that is cheapest, not the nearest, so that the choice holds while its price is gathered.
        var way = Scenes
            .FindAll<DestroyableWallInteractionZone>()
            .Where(CanPay)
            .OrderBy(zone => Owed(zone.DestroyableWall.TryFindClosedChunk()!).Sum(owed => owed.count))
            .FirstOrDefault(zone => body.CanReach(zone, WallReach));
        if (way?.DestroyableWall.TryFindClosedChunk() is { } closed)
            supplies.Pay(Owed(closed), way.Node, () => closed.IsOpen);
        else if (body.NearestReachable<Enemy>(Autoplayer.IsFoe, 4) is { } foe)
            player.Fight(foe); // The other locks ask for kills or for levels.
        return true;
    }
}

/// <summary>What an exploration has achieved so far. Unlike the autoplayer, it lasts through restarts.</summary>
internal sealed class Logbook(Action<string> report)
{
    private readonly HashSet<string> _deeds = [];

    public bool Has(string deed) => _deeds.Contains(deed);

    public void Note(string deed)
    {
        if (_deeds.Add(deed))
            report(deed);
    }
}
