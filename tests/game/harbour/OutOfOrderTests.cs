/*
 * Plays the whole task chain in one game and breaks into it with deeds that come too early,
 * losses, a death and sudden quits. PlayThrough follows the chain up to a task, and the other
 * helpers do something out of turn before it goes on. They share the one game in _game, so each
 * stage starts from what the last one left and their order cannot be changed freely. Keep carries
 * the early deeds: it repeats an attempt until its goal is met or Patience runs out.
 */
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.Tasks.SubTaskIdentifier;

namespace Brinefall.Tests;

/// <summary>The real chain, played by somebody who does not do as he is told.</summary>
public sealed class OutOfOrderTests : IDisposable
{
    /// <summary>
    /// The limit for each wait, so that a game which is stuck fails the test instead of running
    /// forever.
    /// </summary>
    private const double Patience = 900;

    private readonly Playthrough _game = new(seed: 3);

    /// <summary>
    /// Made anew at each use, so no half-finished walk carries over from one deed to the next.
    /// </summary>
    private Body Body => new(new Pilot(_game.Step), _game.Step);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Whatever_is_done_early_thrown_away_or_cut_short_the_ship_still_gets_built()
    {
        // Each quit falls in the middle of something timed, and the next one goes on from the
        // restarted game.
        QuitWhen(() => Scenes.Find<Bonfire>() is { _timerBySecond.RemainingTime: > 0 });
        QuitWhen(() => Scenes.FindAll<Ice>().Any(ice => ice.IsDefrosting));
        QuitWhen(() => Scenes.Find<UpgradeHandEquipment>() is { CurrentState: UpgradeStates.Upgrading });
        PlayThrough(Upgrade_Equipment);

        DieInTheFrost();
        RaiseEarly(Scenes.Find<Bonfire>()!);
        PlayThrough(Collect_Tools_Main, variant: 1);
        OrderEarly();
        PlayThrough(Object_Find_Zone_4);
        PickUpTheShovelEarly();
        PlayThrough(Construct_Building_Smelter);

        // The ingot goes into the bridge, and the bridge becomes the pier, before either is asked for.
        OrderEarly();
        // Given by hand, because Grant passes over whatever is collected only once.
        Services.Inventory.Add(Uniq_Compass, 1);
        for (var level = 1; level <= 3; level++)
            RaiseEarly(Scenes.Find<BuildingBridge>()!);
        // What was done early must also outlast a restart before the chain gets round to asking
        // for it.
        _game.Restart();
        PlayThrough(Construct_Building_Expedition_Ship);

        Assert.Equal(4, Scenes.Find<BuildingBridge>()!.CurrentLvl);
    }

    private static void ThrowAwayWhatCanBe()
    {
        // Works on a copy of the list, since removing an item changes the pack. An item without a
        // description matches neither pattern and is kept.
        foreach (var item in Pack.Items.ToList())
        {
            if (InventoryItemsContainer.Describe(item) is { IsDestroyable: true } or { IsForPurchasing: true })
                Services.Inventory.Remove(item, Services.Inventory.GetItemCount(item));
        }
    }

    // Gathering it is not what is tested, but each unique item exists only once.
    private static void Grant(IEnumerable<ResourcePrice> price)
    {
        foreach (var entry in price.Where(entry => !InventoryItemsContainer.Describe(entry.resource)!.IsCollectedOnce))
        {
            // Adds only what is missing: with a price of 5 and 2 held it gives 3, and with 7 held
            // it gives nothing.
            if (entry.count - Pack.Held(entry.resource) is > 0 and var lacking)
                Services.Inventory.Add(entry.resource, lacking);
        }
    }

    private void PlayThrough(SubTaskIdentifier task, int variant = 0)
    {
        var run = new ChainRun(_game);
        // The pack is emptied after each completed task, so no later task can count on leftovers.
        run.Completed += _ => ThrowAwayWhatCanBe();
        Assert.True(
            run.Play(TaskChain.IdOf(task, variant)),
            $"Stuck at {TutorUtils.GetFirstAccentedTask()?.SubTaskIdentifier}."
        );
    }

    /// <summary>
    /// Lets the autoplayer play until the moment comes, then restarts. The exception thrown from
    /// within a step breaks off the turn halfway, as a real quit would. If the moment never comes
    /// nothing is thrown, and the assertion fails.
    /// </summary>
    private void QuitWhen(Func<bool> moment)
    {
        var player = new Autoplayer(() =>
        {
            _game.Step();
            if (moment())
                throw new OperationCanceledException();
        });
        Assert.Throws<OperationCanceledException>(() => _game.Repeat(player.TakeTurn, Patience));
        _game.Restart();
    }

    private void Keep(Action trying, Func<bool> until) =>
        Assert.True(
            _game.Repeat(() => Try(trying), Patience, until),
            $"Nothing comes of it at {Body.Here:0}, holding {string.Join(", ", Pack.Items)}."
        );

    private void Try(Action deed)
    {
        // A dialog left open by the last attempt would get in the way of the next one.
        Services.Dialogs.CloseAllDialogs();
        Body.Wait(0.5f);
        deed();
    }

    private void DieInTheFrost()
    {
        var inTheFrost = OpenGroundInTheFrost();
        // Walking aims to within 1 but less than 2 is accepted, so stopping slightly short does
        // not cause endless attempts.
        Keep(() => Body.WalkTo(() => inTheFrost, within: 1), until: () => Vector3.Distance(Body.Here, inTheFrost) < 2);
        Body.Wait((float)Patience, () => Pilot.Hero.IsDead);
        Assert.True(Pilot.Hero.IsDead);
        // The autoplayer is left to bring him back, since the stages that follow need a living
        // hero.
        Assert.True(_game.Repeat(new Autoplayer(_game.Step).TakeTurn, Patience, () => !Pilot.Hero.IsDead));
    }

    // Open ground that the goblin can walk to, a few strides out into the frost and short of the ice beyond it, with
    // nothing standing there: whatever is built in the camp later leaves some such place.
    private Vector3 OpenGroundInTheFrost()
    {
        var frost = Scenes.Find<ZoneHandler>()!;
        var path = new NavPath();
        // Searches in rings from 3 to 6 beyond the thaw, 36 bearings each, and takes the first
        // fit, so the nearest ring wins.
        for (var beyond = 3; beyond <= 6; beyond++)
        for (var bearing = 0; bearing < 360; bearing += 10)
        {
            var at =
                frost.Node.Position
                + Quaternion.Euler(0, bearing, 0).Rotate(Vector3.Forward * (frost.ZoneRadius + beyond));
            // Mesh colliders do not count as obstacles; any other solid within 1.5 does. The path
            // must be complete, because a partial one would end short of the place.
            if (
                Navigation.IsWalkable(at)
                && !Physics.OverlapSphere(at, 1.5f, triggers: false).Exists(solid => solid is not MeshCollider)
                && Navigation.FindPath(Body.Here, at, path)
                && path.IsComplete
            )
                return at;
        }
        throw new InvalidOperationException(
            $"No open ground just beyond the thaw, {frost.ZoneRadius:0} from the fire, is in reach."
        );
    }

    private void RaiseEarly(LevelledBuilding building)
    {
        // Read before the first attempt, so that the goal means one level more than at the start.
        var level = building.CurrentLvl;
        Keep(
            () =>
            {
                // Asked again on each attempt, because what is owed shrinks as payments go in.
                Grant(building.Owed);
                Body.Visit(building._inputZone.Node);
                Body.ClickAny(Scenes.FindAll<UpgradeProgressWindow>().Select(window => window._buttonClaim));
            },
            until: () => building.CurrentLvl > level
        );
    }

    private void OrderEarly()
    {
        Body.Wait(4);
        var smith = Scenes.Find<Blacksmith>()!;
        // The smith's current wish decides what is ordered, so each call may make something
        // different.
        var order = smith.GetDesiredCraftableItem()!;
        Grant(order.Prices);
        Keep(
            () => Body.Visit(smith.Node, () => Blacksmith.IsItemCrafted(order.Prices)),
            until: () => Pack.Held(order.ItemName) > 0
        );
    }

    private void PickUpTheShovelEarly()
    {
        // The position is taken beforehand, because the tool may be gone once it is picked up.
        var shovel = Scenes.FindAll<TutorEquipment>().Single(tool => tool.Setup.ItemName == Tools_Shovel).Node.Position;
        Keep(() => Body.WalkTo(() => shovel, within: 0.7f), until: () => Pack.Held(Tools_Shovel) > 0);
    }
}
