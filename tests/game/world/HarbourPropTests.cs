/*
 * Plays through the props of the harbour: the frost with its thaw and barriers, the storage, and
 * two small interface pieces. The frost tests build a yard with a forge at z = 9 and let the hero
 * walk in and out of the thaw that grows around it, reading his health to count the bites. A small
 * component starts the frost as the scene would. The storage tests restart the game or upgrade the
 * building to see what is kept and shown.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class HarbourPropTests
{
    [Fact]
    public void The_frost_bites_only_outside_the_thaw_and_its_barriers_stay_down_after_a_restart()
    {
        using var game = TestGame.Start(
            yard =>
            {
                var forge = yard
                    .World.Workshop(EntityType.Building_Blacksmith, new(0, 0, 9), WorkshopArt.Forge)
                    .Costs((Res_Wood, 2));
                // The building type says when the cold begins, and each pair gives a building and
                // the radius of the thaw around it. Here the forge does both, so the cold and the
                // thaw start together.
                var frost = yard.World.Frost(default, EntityType.Building_Blacksmith, (forge, 15));
                frost.Barrier(yard.World.Solid(1, new Vector3(10, 0, 0)));
                frost.Barrier(yard.World.Solid(1, new Vector3(20, 0, 0)));
                frost.Uncovers(yard.World.AddChild("Find", new(-10, 0, 0)).Trigger(radius: 1));
                // Added after the barriers and the find, so that these are hooked up when the
                // frost is started.
                yard.World.Add(new FrostStarter { Frost = frost });
            },
            (Res_Wood, 2)
        );
        // Off before the forge stands and on after the restart at the end, which shows that the
        // built state was restored.
        Assert.False(game.Find<ActivateColliderAction>().Collider.Enabled);
        game.WalkTo<BuildingSite>();

        // The frost bites as soon as the forge stands, before the thaw has grown to the hero, and says so.
        game.RunUntil(() => game.Hero.CurrentHealth < game.Hero.PlayerCharacterSetup.DefaultHealth);
        var hint = game.Hero.HintHandler;
        Assert.True(hint.IsShowed, "The first bite of the frost came with nothing to say what bit.");
        Assert.Equal(IconArt.Snowflake.Icon, hint._hintView._hintImage.Sprite);
        game.RunUntil(() => game.Find<ZoneHandler>().ZoneRadius == 15);
        game.Run(3);
        var health = game.Hero.CurrentHealth;
        game.Run(5);
        // Five seconds would be long enough for a bite, so steady health means that the thaw
        // protects him.
        Assert.Equal(health, game.Hero.CurrentHealth);

        // This is 29 from the forge, well outside the radius of 15.
        game.WalkTo(new Vector3(0, 0, -20));
        game.Run(4);
        // Each bite takes 1, so exactly three have landed since he left the thaw.
        Assert.Equal(health - 3, game.Hero.CurrentHealth);

        game.Restart();
        Assert.Equal(
            [false, true],
            Scenes.FindAll<DeactivateColliderAction>().Select(action => action.Collider.Enabled)
        );
        Assert.True(game.Find<ActivateColliderAction>().Collider.Enabled);
    }

    [Fact]
    public void Frost_covers_the_screen_edges_while_the_cold_bites_and_is_gone_soon_after_the_hero_is_back_in_the_thaw()
    {
        using var game = TestGame.Start(
            yard =>
            {
                var forge = yard
                    .World.Workshop(EntityType.Building_Blacksmith, new(0, 0, 9), WorkshopArt.Forge)
                    .Costs((Res_Wood, 2));
                // The cold waits for a sawmill that the yard does not have, so the test can choose
                // the moment by recording one as built.
                var frost = yard.World.Frost(default, EntityType.Building_Sawmill, (forge, 15));
                yard.World.Add(new FrostStarter { Frost = frost });
            },
            (Res_Wood, 2)
        );
        var rim = game.Find<FrostRim>();
        game.WalkTo<BuildingSite>();
        game.RunUntil(() => game.Find<ZoneHandler>().ZoneRadius == 15);
        game.Run(3);
        Assert.False(rim._canvas.Enabled, "The frost showed on the screen before the cold began.");
        // The draw list is checked as well as the canvas, as it shows what really reaches the
        // screen.
        Assert.DoesNotContain(UiDrawList.Screen.ToArray(), draw => draw.Sprite == rim._image.Sprite);

        game.WalkTo(new Vector3(0, 0, -20));
        var health = game.Hero.CurrentHealth;
        Services.Data.MachineModel.BuildEntity(EntityType.Building_Sawmill);
        game.RunUntil(() => game.Hero.CurrentHealth < health, timeout: 2.5f);
        // The frost needs a moment to fade in after the bite before its strength can be judged.
        game.Run(0.5f);
        var quad = Assert.Single(UiDrawList.Screen.ToArray(), draw => draw.Sprite == rim._image.Sprite);
        Assert.True(quad.Color.A > 0.5f, $"The frost was faint at a bite: {quad.Color.A}.");

        // The origin is 9 from the forge, and so back inside the thaw.
        game.WalkTo(new Vector3(0, 0, 0));
        game.Run(2);
        Assert.False(rim._canvas.Enabled, "The frost stayed on the screen after the hero was back in the thaw.");
        Assert.DoesNotContain(UiDrawList.Screen.ToArray(), draw => draw.Sprite == rim._image.Sprite);
    }

    [Fact]
    public void A_frost_that_starts_while_the_hero_is_in_the_thaw_bites_until_he_leaves_it_and_comes_back()
    {
        using var game = TestGame.Start(
            yard =>
            {
                var forge = yard
                    .World.Workshop(EntityType.Building_Blacksmith, new(0, 0, 9), WorkshopArt.Forge)
                    .Costs((Res_Wood, 2));
                var frost = yard.World.Frost(default, EntityType.Building_Sawmill, (forge, 15));
                yard.World.Add(new FrostStarter { Frost = frost });
            },
            (Res_Wood, 2)
        );
        game.WalkTo<BuildingSite>();
        game.RunUntil(() => game.Find<ZoneHandler>().ZoneRadius == 15);
        game.Run(3);
        var health = game.Hero.CurrentHealth;

        Services.Data.MachineModel.BuildEntity(EntityType.Building_Sawmill);
        // The first bite lands within the call that records the building, before any time has
        // passed.
        Assert.Equal(health - 1, game.Hero.CurrentHealth);
        game.Run(4.5f);
        // Two more bites within 4.5 seconds: standing inside the thaw does not help a hero who was
        // already there when the cold began.
        Assert.Equal(health - 3, game.Hero.CurrentHealth);

        // Only the crossing of the border counts him as sheltered, so he has to go out and come in
        // again.
        game.WalkTo(new Vector3(0, 0, -20));
        game.WalkTo(new Vector3(0, 0, 0));
        game.Run(1);
        // Read afresh, because the walk outside costs an unknown number of bites.
        health = game.Hero.CurrentHealth;
        game.Run(5);
        Assert.Equal(health, game.Hero.CurrentHealth);
    }

    [Fact]
    public void The_thaw_follows_the_building_that_went_up_last_even_to_a_smaller_circle()
    {
        using var game = TestGame.Start(
            yard =>
            {
                var forge = yard
                    .World.Workshop(EntityType.Building_Blacksmith, new(0, 0, 9), WorkshopArt.Forge)
                    .Costs((Res_Wood, 2));
                var wheel = yard
                    .World.Workshop(EntityType.Building_Spinner, new(9, 0, 0), WorkshopArt.WeavingWheel)
                    .Costs((Res_Wood, 2));
                // The wheel's pair comes first here but the wheel is built last, so the order of
                // the pairs cannot be what decides.
                var frost = yard.World.Frost(default, EntityType.Building_Sawmill, (wheel, 8), (forge, 15));
                yard.World.Add(new FrostStarter { Frost = frost });
            },
            (Res_Wood, 4)
        );
        var frost = game.Find<ZoneHandler>();

        Building(EntityType.Building_Blacksmith).Build();
        Assert.Equal(15, frost.ZoneRadius);
        Building(EntityType.Building_Spinner).Build();
        // The forge with its 15 still stands, yet the newer and smaller circle replaces it at
        // once.
        Assert.Equal(8, frost.ZoneRadius);

        // Searches inactive nodes too, so that a building is found even while it is not shown.
        static BuildingEntity Building(EntityType type) =>
            Scenes.FindAll<BuildingEntity>(includeInactive: true).Single(each => each.BuildingSetup.EntityType == type);
    }

    [Fact]
    public void The_storage_keeps_its_stock_over_a_restart_and_hands_each_piece_over_once()
    {
        using var game = TestGame.Start(yard => yard.World.Storage(new(0, 0, 14)));
        game.Find<Storage>().SelfInventory.Add(Res_Wood, 20);
        // The stock goes through a restart before the hero comes near, so what he is handed has
        // been restored from the save.
        game.Restart();

        game.WalkTo(new Vector3(0, 0, 10));
        game.RunUntil(() => game.Held(Res_Wood) == 20);
        // Leaves time for any extra piece to arrive after the twentieth.
        game.Run(2);
        game.Restart();
        // Checked after another restart, as a piece saved on both sides would show up twice here.
        Assert.Equal((20, 0), (game.Held(Res_Wood), game.Find<Storage>().SelfInventory.GetItemCount(Res_Wood)));
    }

    [Fact]
    public void The_empty_storage_shows_its_new_capacity_as_soon_as_it_is_upgraded()
    {
        using var game = TestGame.Start(yard => yard.World.Storage(new(0, 0, 14)));
        var stock = game.Find<Storage>().SelfInventory;
        var before = stock.CurrentMaxCapacity;

        Services.Get<PlayerUpgrades>().SetByID(UpgradeEntity.Building_storage, 1);
        game.Run(1);

        Assert.True(stock.CurrentMaxCapacity > before);
        // A larger number in the stock is not enough: some label must show it, although no item
        // has moved to prompt a redraw.
        Assert.Contains(Scenes.FindAll<UiText>(), label => label.Text.Contains($"{stock.CurrentMaxCapacity}"));
    }

    [Fact]
    public void The_storages_upgrade_button_shrinking_away_goes_at_once_when_the_next_pops_up()
    {
        using var game = TestGame.Start(yard => yard.World.Storage(new(0, 0, 14)));
        var spawner = game.Find<UIButtonSpawner>();
        static int Buttons() => Scenes.FindAll<GetterMachineUpgradeButton>().Count;
        spawner.Spawn(spawner.Node, EntityType.Building_Storage, null);
        game.Run(1);

        spawner.Destroy();
        // One frame only, so the first button is still shrinking when the next is asked for.
        game.Step();
        spawner.Spawn(spawner.Node, EntityType.Building_Storage, null);
        game.Step();

        // The old button must be gone by now and not finish its shrinking beside the new one.
        Assert.Equal(1, Buttons());
    }

    [Fact]
    public void A_glint_started_again_goes_on_from_where_the_last_was_cut()
    {
        using var app = new TestApp();
        var sign = Node.Create("Sign");
        var glow = sign.AddChild(new UiNode("Glow")).Add(new UiImage { Color = Color.White.WithAlpha(0) });
        sign.Add(new ShineAnimation { _renderer = glow, _time = 0.8f });
        app.Run(0.2f);
        var cut = glow.Color.A;

        // Switching the node off cuts the glint a quarter of the way through its time, and
        // switching it on starts it again.
        sign.SetActive(false);
        sign.SetActive(true);
        app.Step(2);

        Assert.InRange(cut, 0.3f, 0.9f);
        // Two frames after a start from clear the glow would still be faint, so a value no lower
        // than the cut shows that it went on from there.
        Assert.InRange(glow.Color.A, cut, 1);
    }

    [Fact]
    public void A_review_hook_without_a_condition_logs_the_failure_as_a_failed_subscription_words_it()
    {
        using var app = new TestApp();
        Node.Create("Review").Add<ReviewSystem>();

        app.Step();

        // The expected text comes from a new exception at run time, because the runtime's wording
        // may differ with its language.
        Assert.Contains(
            app.Log,
            entry => entry.Message == $"Error in try catch: {new NullReferenceException().Message}"
        );
    }

    /// <summary>Does what the harbour's root does.</summary>
    private sealed class FrostStarter : Component
    {
        public ZoneHandler Frost { get; init; } = null!;

        /// <summary>
        /// Runs when the component starts, so the frost must have been given to it on creation.
        /// </summary>
        protected override void OnStart() => Frost.Initialize();
    }
}
