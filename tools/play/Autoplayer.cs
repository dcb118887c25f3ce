/*
 * Plays the game one turn at a time, for a caller that calls TakeTurn over and over. A turn tries
 * errands in a fixed order: whatever blocks the way, shopping at home, delving, hiring, and only
 * then the current task or, with a logbook, exploring. The first errand that reports it had
 * something to do ends the turn. Walking, waiting and clicking go through the shared Body,
 * gathering and paying through Supplies. Errands are often left half done, and a later turn picks
 * them up from the state of the world.
 */
namespace Brinefall.Tools;

/// <summary>
/// Plays the chain of tasks through the pointer. It remembers nothing: each turn looks at the world afresh and does
/// one short errand, so it can be interrupted anywhere.
/// </summary>
internal sealed class Autoplayer
{
    /// <summary>
    /// Serves both as the distance at which a foe interrupts other errands and as the reach when
    /// looking for one to attack.
    /// </summary>
    private const float FightingDistance = 4;
    private const float WallReach = 2.5f;

    private readonly Body _body;
    private readonly Supplies _supplies;
    private readonly Shopper _shopper;
    private readonly Delver _delver;
    private readonly Explorer? _explorer;

    /// <param name="step">Runs one frame of the game.</param>
    /// <param name="logbook">With one, it explores the isles instead of following the tasks.</param>
    /// <param name="isPerson">Walks as a person would: see <see cref="Body.IsPerson"/>.</param>
    public Autoplayer(Action step, Logbook? logbook = null, bool isPerson = false)
    {
        // The body comes first because the other helpers are built on it. Supplies receives this
        // object while the fields below are still unset, so its constructor must not call back
        // into them.
        _body = new Body(new Pilot(step), step) { IsPerson = isPerson };
        _supplies = new Supplies(_body, this);
        _shopper = new Shopper(_body);
        _delver = new Delver(_body, Fight);
        _explorer = logbook is null ? null : new Explorer(_body, _supplies, this, logbook);
    }

    public string Doing => _body.Doing;

    public static bool IsHome => Scenes.Active.BuildIndex == (int)SceneName.City_Preview;

    /// <summary>A boss who has fled lives on, shrunk to nothing.</summary>
    public static bool IsFoe(Enemy enemy) => !enemy.IsDead && enemy.Node.LocalScale.X > 0;

    public void TakeTurn()
    {
        var frame = Time.Frame;
        // Cleared at the start because the errands build up the text with += as they go deeper.
        _body.Doing = "";
        Person.Goal = null;
        _supplies.Forget();
        // The order is the priority, and the short circuit ensures that at most one errand acts. A
        // new errand must return false when it has nothing to do, or the task is never reached.
        if (!ClearTheWay() && !(IsHome && _shopper.Shop()) && !_delver.Delve() && !Hire())
        {
            if (_explorer is null)
                Pursue();
            else
                _explorer.TakeTurn();
        }

        // Some errands return without running a frame, for example when nothing suitable is found.
        // Time must still pass, or the next turn would meet the same world.
        if (Time.Frame == frame)
            _body.Wait(0.2f);
    }

    /// <summary>Waits in the harbour, and goes there from anywhere else.</summary>
    public void LookElsewhere()
    {
        if (IsHome)
            _body.Wait(1);
        else
            GoHome();
    }

    public void UpgradeTools()
    {
        _body.Doing += ", upgrading the tools";
        if (Scenes.Find<UpgradeHandEquipment>() is not { } station)
        {
            LookElsewhere();
            return;
        }

        Pilot.Hero.EquipmentHandler.TryGetEquipment(ItemName.Tools_Main, out var tool);
        // The price is that of the next level: a tool at level 3 asks for level 4. Without a tool,
        // level 1 is assumed. A level that has no data gives an empty price.
        var price = station._upgradeHandEquipmentSetup.GetDataByLvl((tool?.ItemLvl ?? 1) + 1)?.Prices ?? [];
        // An upgrade that is running or done needs only claiming. Otherwise the price comes first,
        // then the station's zone, then the button, and a step that fails ends the attempt for
        // this turn.
        if (station.CurrentState is UpgradeStates.Upgrading or UpgradeStates.UpgradeCompleted)
            Claim(station._playerDetector);
        else if (_supplies.Afford(price) && _body.Enter(station._playerDetector.Node))
            ClickOrMoveOn(Scenes.Find<UpgradeHandEquipmentWindow>()?._buttonUpgrade);
    }

    /// <summary>Deals with whatever must come before the task. False if there was nothing.</summary>
    private bool ClearTheWay()
    {
        if (Scenes.Find<Player>() is null)
        {
            _body.Doing = "starting up";
            _body.Click(Scenes.Find<GdprView>()?._acceptButton);
        }
        else if (Scenes.FindAll<DialogView>() is [.., var dialog] open)
        {
            // The last dialog in the list is closed first. If its close button cannot be clicked,
            // any button in the open dialogs will do, so that one without a way to close cannot
            // block the play. Dialogs come before the hold-up test, so one that is open during a
            // pause is still dealt with.
            _body.Doing = $"closing {string.Join(" and ", open.Select(each => each.GetType().Name))}";
            if (!_body.Click(dialog._closeButton))
                _body.ClickAny(open.SelectMany(each => each.Node.GetAllInChildren<UiButton>()));
        }
        else if (Body.IsHeldUp)
        {
            // Nothing is done here; the wait at the end of TakeTurn lets the time pass.
            _body.Doing = "waiting for a pause or a death to end";
        }
        else if (
            Scenes.Find<Hole>() is { } hole
            && Body.Here.Y < -1
            && Body.DistanceTo(hole) < hole._cap.Bounds.Extents.Length()
        )
        {
            _body.Doing = "climbing out of the hole";
            // The walk ends as soon as the ladder takes over, and the wait then lasts until the
            // hero is up and the ladder is free, or 4 seconds at most.
            _body.WalkTo(hole.GetLadderExit(), within: 0.4f, until: () => hole.Ladder.IsBusy);
            _body.Wait(4, () => Body.Here.Y > -0.2f && !hole.Ladder.IsBusy);
        }
        else if (
            Body.Nearest<Enemy>(IsFoe) is { } foe
            && Body.DistanceTo(foe) < FightingDistance
            && Pack.Held(ItemName.Tools_Sword) > 0
        )
        {
            // Reached only with a sword in the pack. Without one the foe is ignored here and the
            // later checks get their chance.
            Fight(foe);
        }
        else if (
            Scenes.Find<TutorController>() is { } tutor
            && TutorUtils.GetFirstAccentedTask() is { IsTaskActive: false }
        )
        {
            _body.Doing = "claiming a reward";
            _body.Click(tutor._btnTask);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Takes on every worker who offers. False if none does.</summary>
    private bool Hire()
    {
        // Not while something is on the rope, so that a rescue under way is not broken off for an
        // offer.
        if (Scenes.Find<FreeNPCCollectorView>() is not { } offer || Pilot.Hero.RopeLinker.Rope.HasTarget)
            return false;
        _body.Doing = "hiring";
        // Still true, as an offer is open: the turn belongs to hiring even when the price is not
        // yet together.
        if (!_supplies.Afford(offer._hiringNpcPlace.BuildingSetup.Prices))
            return true;
        _body.Visit(offer.Node, () => Services.Dialogs.HasActiveDialog);
        _body.Wait(0.6f);
        _body.Click(Scenes.Find<NPCHiringDialog>()?._hireButton._btnOnCkick);
        return true;
    }

    private void Pursue()
    {
        if (TutorUtils.GetCurrentTask() is not { } task)
            return;
        _body.Doing = $"{task.SubTaskIdentifier}";
        // What is still missing, not the whole goal: with 4 of 10 done, 6 are fetched or sold.
        var left = task.GetFinishProgress() - task.GetProgress();
        // The order of the cases matters. Opening chunks and hunting come first because they
        // handle both the harbour and the isles themselves. The case with the IsHome guard then
        // sends any other task home, so the cases below it run only in the harbour.
        switch (task.GetTaskType())
        {
            case TasksType.OpenChunk:
                OpenChunk(task.GetChunkID());
                break;
            case TasksType.DestroyEnemy:
                Hunt(task.GetEnemySkinType());
                break;
            case TasksType.EnterLocationCity:
            case var _ when !IsHome:
                GoHome();
                break;
            case TasksType.CollectResources or TasksType.ObjectPickUp or TasksType.CraftItem or TasksType.ObjectBuy:
                _supplies.Fetch(task.GetItemName(), left);
                break;
            case TasksType.SellProducts:
                if (_supplies.Afford([new ResourcePrice(task.GetItemName(), left)]))
                    _supplies.Sell(task.GetItemName());
                break;
            case TasksType.ConstructBuilding:
                Build(task.GetEntityType());
                break;
            case TasksType.Rescue:
                Rescue(task.GetEntityType());
                break;
            case TasksType.UpgradeEquipment:
                UpgradeTools();
                break;
            case TasksType.ObjectFind or TasksType.CheckPoint or TasksType.NPCFinding:
                if (Body.Nearest<ObjectFinder>(marker => marker.GetEntity() == task.GetEntityType()) is { } place)
                    _body.Visit(place.Node, () => !task.IsTaskActive);
                break;
            case TasksType.FinishTutor:
                break;
            default:
                // Stops the play loudly, so a new type of task needs a case above.
                throw new PlayFailure($"The autoplayer does not know how to do a task of type {task.GetTaskType()}.");
        }
    }

    private void Build(EntityType entity)
    {
        // The bonfire, and the pier and ship, which share one bridge, are raised level by level.
        // Everything else is paid for at its nearest open site, at the site's current prices.
        if (entity == EntityType.Building_Bonfire)
            Raise(Scenes.Find<Bonfire>());
        else if (entity is EntityType.Building_Pier or EntityType.Building_Expedition_Ship)
            Raise(Scenes.Find<BuildingBridge>());
        else if (
            Body.Nearest<BuildingSite>(site => site.GetEntityType() == entity && site.IsInteractionAvailable) is
            { } site
        )
            _supplies.Pay(
                site.Prices.Select(paid => new ResourcePrice(paid.resource, site.GetCurrentPrice(paid.resource))),
                site.Node,
                site.IsEnoughResources
            );
        else
            _body.Doing += ", which has no open site";
    }

    /// <summary>
    /// What is owed is paid first; only with nothing owed and a further level to come is the level
    /// claimed. If the scene has no such building, both patterns fail on null and nothing is done.
    /// </summary>
    private void Raise(LevelledBuilding? building)
    {
        _body.Doing += $", raising {building?.Id}";
        if (building is { Owed.Count: > 0 })
            _supplies.Pay(building.Owed, building._inputZone.Node, () => building.Owed.Count == 0);
        else if (building is { NextLevel: not null })
            Claim(building._inputZone);
    }

    private void Claim(PlayerDetector zone)
    {
        // Entering is skipped when the hero already stands in the zone. If he cannot get in, a
        // later turn tries again.
        if (!zone.IsPlayerInTrigger && !_body.Enter(zone.Node))
            return;
        _body.Wait(1);
        _body.ClickAny(Scenes.FindAll<UpgradeProgressWindow>().Select(window => window._buttonClaim));
    }

    /// <summary>
    /// If the button is missing or cannot be clicked, the hero walks off, so that the next turn
    /// does not start from the same standstill.
    /// </summary>
    private void ClickOrMoveOn(UiButton? button)
    {
        if (!_body.Click(button))
            _body.StepAside(7);
    }

    private void Rescue(EntityType villager)
    {
        if (
            Body.Nearest<Ice>(block => block.Entity == villager) is not { } ice
            || Scenes.Find<Bonfire>() is not { } fire
        )
            return;
        var rope = Pilot.Hero.RopeLinker.Rope;
        // The fire must be strong enough before the block is fetched: a block that needs level 3
        // has a fire of level 2 raised first. This is skipped at level 0 and while the rope is in
        // use.
        if (ice.BonfireLvlToDefrost > fire.CurrentLvl && fire.CurrentLvl > 0 && !rope.HasTarget)
        {
            Raise(fire);
        }
        else if (rope.Target == ice._ropeTarget)
        {
            // The block trails behind, so the hero walks on past the fire.
            var beyond = fire.Node.Position + (fire.Node.Position - ice.Node.Position).Flat.Normalized * 4;
            // The goal is fixed once, 4 units past the fire on the line from the block: with the
            // block at 0 and the fire at 10, the hero makes for 14. He stops as soon as the rope
            // lets go.
            _body.WalkTo(() => beyond, within: 1.5f, until: () => !rope.HasTarget);
            if (rope.HasTarget)
                _body.StepAside(6);
        }
        else if (
            ice._ropeTarget.CanBeTarget
            && (!ice._ropeTarget.NeedResource || _supplies.Afford([new ResourcePrice(ItemName.Res_Rope, 1)]))
        )
        {
            _body.WalkTo(ice.Node, within: 3.2f);
            // Linking gets up to 3 seconds. If the rope is still empty, the hero steps away and a
            // later turn approaches again.
            _body.Wait(3, () => ice._ropeTarget.IsLinked);
            if (!rope.HasTarget)
                _body.StepAside(5);
        }
    }

    private void OpenChunk(ChunksID id)
    {
        // The chunk is not in this scene, or the scene has no chunks at all, so the hero has to
        // travel first.
        if (Scenes.Find<LocationController>()?.GetChunkController(id) is null)
        {
            SetOut();
            return;
        }

        bool IsClosed(DestroyableWallInteractionZone zone) =>
            zone.TriggerCollider.Enabled && zone.DestroyableWall.TryFindClosedChunk() is not null;

        // Any wall will do while the wanted one is out of reach: it lies behind one of them.
        var way =
            _body.NearestReachable<DestroyableWallInteractionZone>(
                zone => IsClosed(zone) && zone.DestroyableWall.IsContainChunk(id),
                WallReach
            ) ?? _body.NearestReachable<DestroyableWallInteractionZone>(IsClosed, WallReach);
        // This is the chunk behind the wall that was chosen, which need not be the one asked for.
        // The conditions and prices below are therefore taken from it and not from the id.
        if (way?.DestroyableWall.TryFindClosedChunk() is not { } chunk)
            return;
        // Until the conditions hold nothing can be paid, so the turn goes to a foe within reach,
        // if there is one.
        if (chunk.ChunkUnlockConditions.AllHold())
            _supplies.Pay(
                chunk.CurrentPrices.Select(owed => new ResourcePrice(owed.Key, owed.Value)),
                way.Node,
                () => chunk.IsOpen
            );
        else if (_body.NearestReachable<Enemy>(IsFoe, FightingDistance) is { } guard)
            Fight(guard);
    }

    private void Hunt(EnemySkinType skin)
    {
        // No foes are hunted in the harbour. Elsewhere, if no prey of this kind can be reached,
        // the nearest closed chunk is opened, as the prey may be behind it.
        if (IsHome)
            SetOut();
        else if (
            _body.NearestReachable<Enemy>(enemy => IsFoe(enemy) && enemy.GetEnemyType() == skin, FightingDistance) is
            { } prey
        )
            Fight(prey);
        else if (Body.Nearest<ChunkController>(chunk => !chunk.IsOpen) is { } next)
            OpenChunk(next.ChunkID);
    }

    /// <summary>
    /// One short round and not the whole fight: walk up, stay for at most a second, and dodge if
    /// the boss gives a warning. The next turn decides afresh whether to go on.
    /// </summary>
    public void Fight(Enemy foe)
    {
        _body.Doing += $", fighting {foe.Node.Name} ({foe.CurrentHealth:0} against {Pilot.Hero.CurrentHealth:0})";
        var hero = Pilot.Hero;
        // Only a boss gives warnings, seen by an indicator or a laser beam among its children. It
        // is a function because the walk and the waits ask again as they go.
        bool IsWarned() =>
            foe.EnemyCharacterSetup.EnemyTaskType == EnemyTaskType.Boss
            && (
                foe.Node.GetInChildren<IndicatorHandler>() is not null
                || foe.Node.GetInChildren<LaserBeam>() is not null
            );

        _body.WalkTo(
            foe.Node,
            within: 2,
            until: () => IsWarned() || hero.CurrentInteractable is IDamageable and not Resource
        );
        _body.Wait(1, () => foe.IsDead || IsWarned());
        if (IsWarned())
            Dodge(foe, IsWarned);
    }

    /// <summary>Out of reach and to one side, which is clear of rings, cones and lanes alike.</summary>
    private void Dodge(Enemy boss, Func<bool> isWarned)
    {
        const float SafeDistance = 8.5f;
        // Taken once, so the refuge stays put even if the boss turns or moves during the run.
        var (centre, right) = (boss.Node.Position, boss.Node.Right);
        // True sorts before false when descending, so a walkable side wins and distance only
        // settles a tie. If neither side is walkable, the nearer one is still tried.
        var refuge = new[] { centre + right * SafeDistance, centre - right * SafeDistance }
            .OrderByDescending(Navigation.IsWalkable)
            .ThenBy(spot => Vector3.Distance(spot, Body.Here))
            .First();
        _body.WalkTo(() => refuge, within: 0.7f, until: () => !isWarned());
        // Holds out until the warning is over, for 2 seconds at most, with a short margin after
        // it.
        _body.Wait(2, () => !isWarned());
        _body.Wait(0.25f);
    }

    private void SetOut()
    {
        _body.Doing += ", setting out";
        // The way out starts in the harbour, so from another scene it takes two errands: home now,
        // the portal on a later turn. Where that portal is not there yet, it is built first.
        if (!IsHome)
            GoHome();
        else if (Body.Nearest<Portal>(gate => gate._setup.TargetScene == SceneName.Prison) is { } portal)
            _body.Visit(portal._triggerCollider.Node);
        else
            Build(EntityType.Portal_Prison);
    }

    private void GoHome()
    {
        _body.Doing += ", going home";
        // The teleport button is quicker than a walk and is tried first. The portal serves when
        // the button is missing or cannot be clicked.
        if (!IsHome && _body.Click(Scenes.Find<PortalTeleportButton>()?._buttonForTeleport))
            _body.Wait(3);
        else if (Body.Nearest<Portal>(gate => gate._setup.TargetScene == SceneName.City_Preview) is { } portal)
            _body.Visit(portal._triggerCollider.Node);
    }
}
