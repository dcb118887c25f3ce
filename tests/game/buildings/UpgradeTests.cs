/*
 * Plays paid upgrades through a running game: a bridge built in levels and a station that improves
 * a tool. Tests start a yard, furnish it through one of the two helpers at the end, walk the hero
 * onto a pad, let time pass and then read state from the scene objects and the saved data. Two
 * tests skip payment and drive the bridge's visual directly with hand-made stages. Objects found
 * before a restart belong to the earlier run, so tests look them up again afterwards.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class UpgradeTests
{
    /// <summary>
    /// Length in seconds of each upgrade that the helpers set up. The countdown theory derives its
    /// expected remainder from it, so both change together.
    /// </summary>
    private const int Seconds = 20;

    [Fact]
    public void The_bridge_is_built_out_to_the_ship_and_stands_after_a_restart()
    {
        // Four levels at 5 wood each use up exactly these 20.
        using var game = TestGame.Start(Bridge, (Res_Wood, 20));
        List<EntityType> announced = [];
        // Subscribed before the first deposit, so that no announcement is missed.
        Services.Signals.Subscribe<BuildingConstruction>(signal => announced.Add(signal._id));
        var bridge = game.Find<BuildingBridge>();

        for (var level = 1; level <= 4; level++)
        {
            // Stepping off first makes every pass a fresh entry onto the pad, which is what starts
            // the next level's deposit after a claim.
            game.WalkTo(new Vector3(10, 0, 8));
            game.WalkTo(bridge._inputZone.Node);
            game.RunUntil(() => bridge.CurrentState == BuildingBridgeStates.UpgradeCompleted);
            game.Run(0.5f);
            game.Click(game.Find<BuildingBridgeUIWindowUpgrade>()._buttonClaim);
            game.Run(4);
            Assert.Equal(level, bridge.CurrentLvl);
        }

        // Four levels bring just two announcements, in this order; the other levels must stay
        // silent.
        Assert.Equal([EntityType.Building_Pier, EntityType.Building_Expedition_Ship], announced);
        Assert.True(Services.Data.BuildingBridgeModel.TryGetByID(bridge.Id, out var record));
        Assert.Empty(record.ResourceLeftToPut!);
        game.Restart();
        Assert.True(Services.Data.MachineModel.TryGetMachine(EntityType.Building_Pier));
        Assert.All(
            game.Find<BuildingBridgeVisual>()._buildingStages.SelectMany(stage => stage.ToShowFromDown),
            part => Assert.True(part.ActiveSelf)
        );
        // Nothing is asserted after this walk, so only the walk itself can fail: it needs the
        // finished crossing to be passable after the restart.
        game.WalkTo(new Vector3(-19, 0, 8));
    }

    [Fact]
    public void A_stage_shown_at_once_stops_the_one_still_rising_so_the_input_zone_moves_only_once()
    {
        using var game = TestGame.Start(yard =>
        {
            var root = yard.World.AddChild("Stages", new(20, 0, 20));
            var stage = new BuildingStages
            {
                Level = 1,
                ToShowFromDown = [root.AddChild("rises")],
                DurationToShowObject = 0.5f,
                DurationDelayInList = 0.5f,
                DownOffsetPosition = 2,
                IsNeedToMoveInterctZone = true,
                MoveInteractZoneByX = 3,
            };
            root.Add(
                new BuildingBridgeVisual
                {
                    _inputZone = root.AddChild("zone"),
                    _durationMoveZone = 0.2f,
                    _mainGate = root.AddChild("main gate"),
                    _buildingStages = [stage],
                }
            );
        });
        var visual = game.Find<BuildingBridgeVisual>();
        var zone = visual._inputZone;
        var start = zone.Position.X;

        // The part needs 0.5 s to rise, so at 0.2 s the launched stage is still under way when the
        // same stage is set at once.
        visual.LaunchStage(1);
        game.Run(0.2f);
        visual.SetStage(1);
        // Two seconds are enough for a launched sequence that was not stopped to finish and move
        // the zone again.
        game.Run(2);

        // The configured 3 is subtracted from X. A second move would leave the zone at start - 6.
        Assert.Equal(start - 3, zone.Position.X, 3);
    }

    [Fact]
    public void A_bridge_stage_opens_its_way_after_each_run_of_parts_and_opens_the_gate_of_the_stage_before_it()
    {
        Dictionary<string, Node> parts = [];
        using var game = TestGame.Start(yard =>
        {
            var root = yard.World.AddChild("Stages", new(20, 0, 20));
            // Files each part under its name for the assertions, and leaves it inactive unless
            // told otherwise, so an active part later means that the stage showed it.
            Node Part(string name, bool active = false)
            {
                var part = parts[name] = root.AddChild(name);
                part.SetActive(active);
                return part;
            }

            BuildingStages Stage(int level, bool colliders, Node? gate) =>
                new()
                {
                    Level = level,
                    ToShowFromDown = [Part($"rises {level}")],
                    DurationToShowObject = 0.5f,
                    DurationDelayInList = 0.5f,
                    DownOffsetPosition = 2,
                    IsNeedToActiveColliders = colliders,
                    PartGroundColliders = colliders ? Part($"deck {level}") : null,
                    PartGateColliders = gate,
                };

            // Only the first stage has a gate of its own and something to hide beforehand. Stage 2
            // has neither gate nor deck, which makes it the gap that the last assertions rely on.
            var first = Stage(1, true, Part("gate 1", active: true));
            (first.IsNeedToHideBefore, first.ToHideInDown) = (true, [Part("ruin", active: true)]);
            root.Add(
                new BuildingBridgeVisual
                {
                    _inputZone = root,
                    _mainGate = Part("main gate", active: true),
                    _buildingStages = [first, Stage(2, false, null), Stage(3, true, null)],
                }
            );
        });
        var visual = game.Find<BuildingBridgeVisual>();

        // The ruin sinks for 0.5 s and its run ends 0.5 s later; the new part rises only after that.
        visual.LaunchStage(1);
        game.Run(0.7f);
        // At 0.7 s the ruin's 0.5 s are over, but a part that waited for it cannot have finished
        // its own 0.5 s. The deck being open already shows that the way opens after the first run
        // of parts, not at the end of the stage. With no stage before this one, it is the main
        // gate that opens, which means it is switched off.
        Assert.Equal(
            (false, true, false, true),
            (
                parts["ruin"].ActiveSelf,
                parts["deck 1"].ActiveSelf,
                parts["main gate"].ActiveSelf,
                parts["rises 1"].ActiveSelf
            )
        );

        // The gate to open is always the one of the stage shown before: here none.
        visual.SetStage(2);
        visual.SetStage(3);
        Assert.True(parts["deck 3"].ActiveSelf);
        // Stage 2 opens no way, and stage 3 looks back only as far as stage 2, so the gate of
        // stage 1 stays shut, that is, active.
        Assert.True(parts["gate 1"].ActiveSelf);
    }

    [Fact]
    public void Deposits_at_the_bridge_survive_quitting_on_its_pad()
    {
        // The pad takes whole pieces only: 3 of the 3.5 wood go in, 0.5 stays with the hero, and 2
        // of the price of 5 are still owed.
        using var game = TestGame.Start(Bridge, (Res_Wood, 3.5));
        game.WalkTo(game.Find<BuildingBridge>()._inputZone.Node);
        game.Run(2);

        game.Restart();

        Assert.Equal((0.5, 2), (game.Held(Res_Wood), game.Find<BuildingBridge>().Owed.Single().count));
    }

    /// <summary>
    /// An hour away finishes the 20 s, 12 s away leave 8, and a clock set back by an hour must give
    /// no more than the full 20 s.
    /// </summary>
    [Theory]
    [InlineData(3600, 0)]
    [InlineData(12, Seconds - 12)]
    [InlineData(-3600, Seconds)]
    public void The_bridges_countdown_runs_while_the_game_is_closed(int closedFor, int left)
    {
        using var game = TestGame.Start(Bridge, (Res_Wood, 5));
        game.WalkTo(game.Find<BuildingBridge>()._inputZone.Node);
        game.RunUntil(() => game.Find<BuildingBridge>().CurrentState == BuildingBridgeStates.Upgrading);

        game.Restart(TimeSpan.FromSeconds(closedFor));

        // Up to 2 s may pass around the restart, so 8 expected seconds accept 6 to 8. The lower
        // bound stops at zero.
        Assert.InRange(game.Find<TimerBySecond>().RemainingTime, Math.Max(left - 2, 0), left);
        Assert.Equal(left == 0, game.Find<BuildingBridge>().CurrentState == BuildingBridgeStates.UpgradeCompleted);
    }

    [Fact]
    public void A_tool_upgrade_paid_just_before_quitting_can_be_claimed()
    {
        using var game = TestGame.Start(Station, (Res_Stone, 12), (Tools_Main, 1));
        game.WalkTo(game.Find<UpgradeHandEquipment>()._playerDetector.Node);
        game.Run(0.3f);
        game.Click(game.Find<UpgradeHandEquipmentWindow>()._buttonUpgrade);

        // Restarting right after the click means the payment and the start of the upgrade must
        // already be saved by then.
        game.Restart(TimeSpan.FromHours(1));

        var pad = game.Find<UpgradeHandEquipment>()._playerDetector.Node;
        game.WalkTo(pad);
        game.Run(0.5f);
        game.Click(game.Find<UpgradeHandEquipmentWindowUpgrade>()._buttonClaim);
        var dialog = game.Dialog<ToolUpgradedDialog>();
        // The price of 10 leaves 2 of the 12 stone.
        Assert.Equal(
            ("LEVEL 2", 2, 2),
            (dialog._textLevel.Text, game.Hero.EquipmentHandler.CurrentEquipment!.ItemLvl, game.Held(Res_Stone))
        );

        // At the top level the station has nothing more to offer, and nothing to complain of.
        game.Click(dialog._okButton!);
        game.Run(1);
        // The hero has to leave the pad and come back for the station to react to him anew.
        game.WalkTo(Vector3.Zero);
        game.WalkTo(pad);
        Assert.Equal(UpgradeStates.Init, game.Find<UpgradeHandEquipment>().CurrentState);
    }

    [Fact]
    public void What_was_sold_while_the_window_was_open_cannot_pay_for_a_tool()
    {
        using var game = TestGame.Start(Station, (Res_Stone, 10), (Tools_Main, 1));
        game.WalkTo(game.Find<UpgradeHandEquipment>()._playerDetector.Node);
        game.Run(0.3f);
        // Leaves 6 stone against a price of 10 while the button is still lit from when there was
        // enough, so the click has to check the stock again.
        Services.Inventory.Remove(Res_Stone, 4, true);

        game.Click(game.Find<UpgradeHandEquipmentWindow>()._buttonUpgrade);

        Assert.Equal(
            (6, UpgradeStates.UpdateView),
            (game.Held(Res_Stone), game.Find<UpgradeHandEquipment>().CurrentState)
        );
    }

    [Fact]
    public void A_tool_upgrade_click_leaves_the_button_off_after_its_event_even_if_a_listener_lit_it_again()
    {
        using var game = TestGame.Start(Station, (Res_Stone, 30), (Tools_Main, 1));
        game.WalkTo(game.Find<UpgradeHandEquipment>()._playerDetector.Node);
        game.Run(0.3f);
        var window = game.Find<UpgradeHandEquipmentWindow>();
        var heard = 0;
        // Lights the button again from inside the click's own event, so the window must switch it
        // off after raising the event, not only before.
        window.UpgradeButtonClicked += _ =>
        {
            heard++;
            window.ShowUpgradeButton();
        };

        game.Click(window._buttonUpgrade);
        window._buttonUpgrade.Click();

        // One purchase takes 10 of the 30 stone. A second accepted click would give 2 and 10.
        Assert.Equal((1, 20), (heard, game.Held(Res_Stone)));
    }

    /// <summary>
    /// Builds a bridge with four identical levels, each costing 5 wood and taking the shared number
    /// of seconds.
    /// </summary>
    private static void Bridge(Location yard) =>
        yard.World.Bridge(new(3, 0, 8), [.. Enumerable.Repeat((Seconds, Prices.Of((Res_Wood, 5))), 4)]);

    /// <summary>
    /// Offers a single upgrade for 10 stone, so a tool raised to level 2 is already at the top.
    /// </summary>
    private static void Station(Location yard) =>
        yard.World.ToolStation(new(0, 0, 11), (Seconds, Prices.Of((Res_Stone, 10))));
}
