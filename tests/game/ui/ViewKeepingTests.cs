using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class ViewKeepingTests
{
    [Theory]
    [InlineData(405, 720)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void A_panel_is_kept_wholly_on_the_screen_and_off_the_hud_or_sent_off_with_its_anchor(int width, int height)
    {
        using var game = TestGame.Start(_ => { });
        Screen.Resize(width, height);
        game.Run(0.5f);
        var camera = Camera.Main!;
        var keeper = game.Find<PlateKeeper>();
        // The button home stands alone in its corner, so that a panel kept clear of it still stands by its place.
        var button = PlateKeeper.ScreenRect(game.Find<PortalButtonHelper>().Node, null)!.Value;
        Vector3 Under(Vector2 screen) => camera.ScreenToWorld(new Vector3(screen, CameraRig.Distance));

        var grazing = Panel(Under(new Vector2(width / 2f, height / 4f)));
        game.Run(0.5f);
        var size = Shown(keeper)[grazing].Size;
        // A quarter of the button's width under it, from the side that faces the middle of the screen.
        grazing.Position = Under(new Vector2(button.Max.X - button.Width / 4 + size.X / 2, button.Center.Y));
        var atEdge = Panel(Under(new Vector2(2, height / 2f)));
        var beyond = Panel(Under(new Vector2(-60, height / 2f)));
        game.Run(1);

        var shown = Shown(keeper);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var kept in new[] { grazing, atEdge })
        {
            var rect = shown[kept];
            Assert.True(rect.Min.X >= 0 && rect.Min.Y >= 0 && rect.Max.X <= width && rect.Max.Y <= height, $"{rect}");
            // Off the HUD with the room kept round it, where a panel set just beside it may be a hair over.
            var within = new Rect(rect.Min + new Vector2(0.5f), rect.Max - new Vector2(0.5f));
            Assert.DoesNotContain(keeper.KeepOut, part => PlateKeeper.Overlap(part, within));
        }

        // Closer, it would read as one more of the HUD's buttons.
        var gap = shown[grazing].Min.X - button.Max.X;
        Assert.True(gap >= button.Height / 2, $"{gap}");

        Assert.False(PlateKeeper.Overlap(shown[beyond], screen));
    }

    [Theory]
    [InlineData(405, 720)]
    [InlineData(1280, 720)]
    public void A_panel_that_could_be_kept_off_the_hud_only_far_from_its_place_fades_until_its_place_is_clear(
        int width,
        int height
    )
    {
        using var game = TestGame.Start(_ => { });
        Screen.Resize(width, height);
        game.Run(0.5f);
        var camera = Camera.Main!;
        var keeper = game.Find<PlateKeeper>();
        var counter = (UiNode)game.Find<CanvasLocationController>()._uiCounters[0].Node;
        Vector3 Under(Vector2 screen) => camera.ScreenToWorld(new Vector3(screen, CameraRig.Distance));

        // Kept clear of the HUD, it would stand beside the counter and read as one more.
        var label = Panel(Under(UiPointer.ScreenPointOf(counter)), 160, 80);
        game.Run(1);
        Assert.DoesNotContain(label, Shown(keeper).Keys);

        // Between the hero and the HUD's top, where nothing keeps it from its place.
        label.Position = Under(new Vector2(width / 2f, height * 0.6f));
        game.Run(1);
        Assert.Contains(label, Shown(keeper).Keys);
        Assert.True(keeper.Moved(label.Get<Canvas>()!).Length() < 1, $"{keeper.Moved(label.Get<Canvas>()!)}");
    }

    [Fact]
    public void A_panel_or_a_bar_that_the_hud_would_push_far_from_its_place_fades_wherever_it_would_stand()
    {
        using var game = TestGame.Start(_ => { });
        Screen.Resize(506, 901);
        game.Run(0.5f);
        var camera = Camera.Main!;
        var keeper = game.Find<PlateKeeper>();
        // The topmost piece of the HUD across the middle of the screen, such as the coins.
        var top = keeper
            .Hud.Where(part => part.Min.X < Screen.Width / 2f && part.Max.X > Screen.Width / 2f)
            .MinBy(part => part.Min.Y);
        Vector3 Under(Vector2 screen) => camera.ScreenToWorld(new Vector3(screen, CameraRig.Distance));

        // Too tall for the room between the top of the HUD and the hero, it could stand only below him, far off.
        var price = Panel(Under(new Vector2(Screen.Width / 2f, top.Center.Y)), 220, 260);
        // A foe's bar pushed out under the HUD would read as another's.
        var bar = Panel(Under(new Vector2(Screen.Width / 4f, top.Center.Y)), 60, 8);
        game.Run(1);

        Assert.DoesNotContain(price, Shown(keeper).Keys);
        Assert.DoesNotContain(bar, Shown(keeper).Keys);

        bar.Position = Under(new Vector2(Screen.Width / 4f, Screen.Height * 0.7f));
        game.Run(1);
        Assert.Contains(bar, Shown(keeper).Keys);
    }

    [Fact]
    public void A_bar_over_a_panel_with_a_button_hides()
    {
        using var game = TestGame.Start(_ => { });
        Screen.Resize(506, 901);
        game.Run(0.5f);
        var camera = Camera.Main!;
        var keeper = game.Find<PlateKeeper>();
        Vector3 Under(Vector2 screen) => camera.ScreenToWorld(new Vector3(screen, CameraRig.Distance));

        var at = new Vector2(Screen.Width * 0.3f, Screen.Height * 0.7f);
        var upgrade = Panel(Under(at), 200, 150);
        upgrade.GetInChildren<UiImage>()!.Node.Add(new UiButton());
        game.Run(0.5f);
        var shown = Shown(keeper)[upgrade];
        var bar = Panel(Under(shown.Center), 60, 8);
        game.Run(1);
        Assert.DoesNotContain(bar, Shown(keeper).Keys);
        Assert.Contains(upgrade, Shown(keeper).Keys);
    }

    [Fact]
    public void A_panel_with_a_button_pushed_off_its_place_by_the_hero_s_walk_goes_back_once_he_stops()
    {
        using var game = TestGame.Start(_ => { });
        Screen.Resize(540, 960);
        game.Hero.Node.Position = Vector3.Zero;
        game.Run(1);
        var camera = Camera.Main!;
        var keeper = game.Find<PlateKeeper>();
        Vector3 Under(Vector2 screen) => camera.ScreenToWorld(new Vector3(screen, CameraRig.Distance));
        var hero = keeper.Hero!.Value;
        var upgrade = Panel(Under(hero.Center + new Vector2(0, 300)), 200, 150);
        upgrade.GetInChildren<UiImage>()!.Node.Add(new UiButton());
        game.Run(0.5f);
        var size = Shown(keeper)[upgrade].Size;
        var round = keeper.KeepOut.First(part => PlateKeeper.Overlap(part, hero));

        // Just over his head where he stops: clear of him there, but not of where the following camera showed him
        // on the way.
        var over = Under(new Vector2(hero.Center.X, round.Max.Y + 12 + size.Y / 2)) - game.Hero.Node.Position;
        var stop = new Vector3(0, 0, 6);
        upgrade.Position = stop + over;
        game.WalkTo(stop, within: 0.3f);
        game.Run(2);

        Assert.True(keeper.Moved(upgrade.Get<Canvas>()!).Length() < 1, $"{keeper.Moved(upgrade.Get<Canvas>()!)}");
    }

    [Fact]
    public void A_panel_between_the_column_of_counters_and_the_row_along_the_top_stays_where_it_is_put()
    {
        using var game = TestGame.Start(_ => { });
        Screen.Resize(506, 901);
        ItemName[] held = [Res_Wood, Res_Stone, Res_Grass, Res_Meat, Res_IronOre, Res_Board, Res_Iron];
        foreach (var item in held)
            Services.Inventory.Add(item, 20);
        game.Run(1);
        var camera = Camera.Main!;
        var keeper = game.Find<PlateKeeper>();
        Vector3 Under(Vector2 screen) => camera.ScreenToWorld(new Vector3(screen, CameraRig.Distance));

        // Left of the counters, under the coins and over the hero's head: clear of all of them, with room round it.
        var price = Panel(Under(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.72f)), 150, 90);
        game.Run(1);

        Assert.Contains(price, Shown(keeper).Keys);
        Assert.True(keeper.Moved(price.Get<Canvas>()!).Length() < 1, $"{keeper.Moved(price.Get<Canvas>()!)}");
    }

    [Fact]
    public void A_pill_a_row_or_two_under_the_column_of_counters_keeps_three_rows_clear_of_it_or_fades()
    {
        using var game = TestGame.Start(_ => { });
        Screen.Resize(506, 901);
        foreach (var item in new[] { Res_Wood, Res_Stone, Res_Grass })
            Services.Inventory.Add(item, 20);
        game.Run(1);
        var camera = Camera.Main!;
        var keeper = game.Find<PlateKeeper>();
        Vector3 Under(Vector2 screen) => camera.ScreenToWorld(new Vector3(screen, CameraRig.Distance));
        var counters = keeper
            .Hud.Where(part =>
                part.Min.X > Screen.Width / 2f
                && part.Min.Y > Screen.Height / 2f
                && part.Max.Y < Screen.Height - part.Height
                && part.Width > part.Height * 1.5f
            )
            .ToList();
        var (bottom, row) = (counters.Min(each => each.Min.Y), counters.Max(each => each.Height));
        var middle = (counters.Min(each => each.Min.X) + counters.Max(each => each.Max.X)) / 2;

        var centre = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.72f);
        var pill = Panel(Under(centre), 140, 60);
        game.Run(0.5f);
        var rect = Shown(keeper)[pill];
        Assert.True(rect.Height <= row * 1.5f && rect.Width > rect.Height * 1.5f, $"{rect} against rows {row} high");
        // Two rows under the last counter, in the column's width, as a workshop's count of its output stood.
        pill.Position = Under(centre + new Vector2(middle, bottom - row * 2 - rect.Height / 2) - rect.Center);
        game.Run(1);

        if (Shown(keeper).TryGetValue(pill, out var kept))
            Assert.True(
                bottom - kept.Max.Y >= row * 3 - 0.5f,
                $"{kept} under the column at {bottom}, rows {row}, moved {keeper.Moved(pill.Get<Canvas>()!)}, HUD {string.Join(" ", keeper.Hud)}"
            );
    }

    [Fact]
    public void What_stands_between_the_camera_and_the_hero_fades_while_he_is_behind_it_and_comes_back_after()
    {
        Node wall = null!;
        using var game = TestGame.Start(location => wall = location.World.AddChild("Wall", new Vector3(0, 0, -4)));
        var look = new Material(Shading.Lit);
        var solid = wall.Add(new MeshRenderer { Mesh = Slab(), Material = look });
        game.Hero.Node.Position = Vector3.Zero;
        game.Run(0.5f);

        Assert.Equal(Shading.Translucent, solid.Material.Shading);
        Assert.True(solid.Material.Color.A < 0.5f);
        Assert.DoesNotContain(HeroSight.InTheWay(game.Hero.Node, Camera.Main!), each => each.Material == look);

        game.WalkTo(new Vector3(12, 0, 0));
        game.Run(0.5f);
        Assert.Same(look, solid.Material);
    }

    private static Dictionary<Node, Rect> Shown(PlateKeeper keeper) =>
        keeper.Plates().ToDictionary(plate => plate.Plate.Node, plate => plate.OnScreen);

    private static Node Panel(Vector3 at, float width = 300, float height = 200)
    {
        var panel = UiKit.InWorld("Test panel");
        panel.Body.Card(width, height);
        Scenes.Active.Add(panel.Root).Position = at;
        return panel.Root;
    }

    /// <summary>A wall 8 wide and 8 high, facing the camera both ways.</summary>
    private static Mesh Slab()
    {
        Vector3[] corners = [new(-4, 0, 0), new(4, 0, 0), new(4, 8, 0), new(-4, 8, 0)];
        return new Mesh("Slab") { Positions = corners, Indices = [0, 2, 1, 0, 3, 2, 0, 1, 2, 0, 2, 3] };
    }
}
