/*
 * Checks where layouts place their children, how text is cut and fitted, and what ends up in the
 * draw list. Nodes are built under the fixture's Root, and the expected numbers follow from its
 * two units to the pixel. Changes to layouts are read after a Step, while the draw list is read
 * straight after a change.
 */
namespace Brinefall.Tests;

public sealed class UiLayoutTests : UiFixture
{
    [Fact]
    public void A_screen_canvas_ignores_its_scale_and_its_content_follows_the_window()
    {
        var corner = Box(Root, 100, 100).Pin(Anchors.TopRight, new(-20, -20)).Copy().Instantiate(Root);
        Root.LocalScale *= 0.01f;
        // The 20 units of margin are 10 pixels at first, hence 540 - 10 and 950. In the larger
        // window a unit is a whole pixel, hence 1440 - 20 and 1900.
        Assert.Equal(new Vector3(530, 950, 0), corner.Position);

        Screen.Resize(1440, 1920);
        Step();

        Assert.Equal(new Vector3(1420, 1900, 0), corner.Position);
    }

    [Fact]
    public void A_change_of_text_resizes_every_fitted_layout_above_it_within_the_frame()
    {
        var column = Box(Root, 0, 0)
            .Add(
                new UiColumn
                {
                    FitWidth = true,
                    FitHeight = true,
                    Padding = Insets.All(10),
                }
            );
        var row = Box(column.Node, 0, 0)
            .Add(
                new UiRow
                {
                    FitWidth = true,
                    FitHeight = true,
                    Spacing = 5,
                }
            );
        var icon = Box(row.Node, 50, 50);
        var label = Box(row.Node, 0, 40).Add(new UiText { FitWidth = true, Text = "1" });
        // The inactive box must count for nothing, neither its 500 units nor a further gap in the
        // row.
        Box(row.Node, 500, 500).SetActive(false);
        Step();

        label.Text = "1000";
        Step();

        // The width is 10 + 50 + 5 + text + 10, the height 50 plus twice 10. The one Step has to
        // carry the new text through the row up to the column.
        Assert.Equal(new Vector2(75 + label.PreferredSize.X, 70), column.Box.Size);
        Assert.Equal(row.Box.Rect.Min.X + 25, icon.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_column_closes_up_as_a_child_shrinks_and_a_grid_fills_row_by_row()
    {
        var column = Box(Root, 100, 400).Add(new UiColumn { Alignment = Anchors.Top, UseChildScale = true });
        var (first, second) = (Box(column.Node, 100, 100), Box(column.Node, 100, 100));
        var grid = Box(Root, 210, 0).Add(new UiGrid { Spacing = new(10), FitHeight = true });
        var cells = Enumerable.Range(0, 3).Select(_ => Box(grid.Node, 1, 1)).ToList();
        Step();

        first.LocalScale = Vector3.Zero;
        Step();

        // The column's top is at 200 from its middle. With the first child scaled to nothing the
        // second moves up under it, its own middle at 200 - 50 = 150 instead of 50.
        Assert.Equal(150, second.LocalPosition.Y);
        // Cells 100 wide with a gap of 10 fill the width of 210, so their middles lie 55 either
        // side of the centre. The third opens a second row at the left.
        Assert.Equal([new(-55, 55), new(55, 55), new(-55, -55)], cells.Select(cell => cell.LocalPosition.AsVector2()));
    }

    /// <summary>
    /// The bar in the expected string parts the runs. The space at a wrap is dropped, an empty line
    /// gives no run, and a lone &lt; is plain text.
    /// </summary>
    [Theory]
    [InlineData("Upgrade to <color=green>Lvl. 2</color>", 2000, "Upgrade to |Lvl. 2")]
    [InlineData("one two three", 200, "one two|three")]
    [InlineData("a\n\nb < c", 2000, "a|b < c")]
    public void Text_is_cut_into_runs_by_colour_and_line(string text, float width, string runs)
    {
        Box(Root, width, 500).Add(new UiText { Text = text, Wrap = true });

        Assert.Equal(runs, string.Join('|', UiDrawList.Screen.ToArray().Select(draw => draw.Text)));
    }

    [Fact]
    public void Text_shrinks_before_it_would_split_a_word()
    {
        var label = Box(Root, 200, 500)
            .Add(
                new UiText
                {
                    Text = "Unforgettable",
                    Wrap = true,
                    ShrinkToFit = true,
                }
            );

        Assert.Equal("Unforgettable", Assert.Single(UiDrawList.Screen.ToArray()).Text);
        Assert.InRange(label.ShownFontSize, 20, 30);
    }

    [Fact]
    public void The_draw_list_follows_moves_fills_fades_and_hiding()
    {
        var group = Box(Root, 0, 0).Add<CanvasGroup>();
        var bar = Panel(group.Node, 200, 20).Require<UiImage>();
        Assert.Equal(320, UiDrawList.Screen[0].C.X);

        group.Box.AnchoredPosition = new(100, 0);
        Assert.Equal(370, UiDrawList.Screen[0].C.X);

        (bar.Type, bar.FillAmount, group.Alpha) = (ImageType.Filled, 0.25f, 0.5f);
        // A quarter of the bar's 100 pixels is left, from 270 to 295, and the group's alpha is
        // passed on to its colour.
        Assert.Equal((295, 0.5f), (UiDrawList.Screen[0].C.X, UiDrawList.Screen[0].Color.A));

        group.Node.LocalScale = Vector3.Zero;
        Assert.True(UiDrawList.Screen.IsEmpty);

        // Mirroring keeps the bar visible, and the 0 in Z does not hide it; only a flat X or Y
        // would leave no area.
        group.Node.LocalScale = new(-1, 1, 0);
        Assert.False(UiDrawList.Screen.IsEmpty);

        bar.Node.SetActive(false);
        Assert.True(UiDrawList.Screen.IsEmpty);
    }
}
