/*
 * Plays mouse, wheel and keys against buttons, joystick, scroll view, cut-out, slider and input
 * field, and checks who reacts. Drag and Click send the pointer through real frames, so a press
 * passes the same raycast and covering rules as in a running app. Every button made by Button adds
 * to the shared _clicks, so a test with several buttons tells them apart by when the count
 * changes.
 */
namespace Brinefall.Tests;

public sealed class UiPointerTests : UiFixture
{
    private int _clicks;

    [Fact]
    public void A_button_is_clicked_only_when_nothing_forbids_or_covers_it()
    {
        var group = Box(Root, 0, 0).Add(new CanvasGroup { Interactable = false });
        var button = Button(group.Node);
        Click(button.Box);
        group.Interactable = true;
        // The button is 100 pixels wide, so a release 200 pixels to the right is well outside it
        // and must not click.
        Drag(button.Box, new(200, 0));
        var cover = Panel(Root, 0, 0).Stretch();
        // A fully transparent image still catches the pointer.
        cover.Require<UiImage>().Color = Color.Clear;
        Click(button.Box);
        Assert.Equal(0, _clicks);

        cover.SetActive(false);
        button.RepeatDelay = 0.35f;
        Click(button.Box);
        // A click takes six frames, 0.1 seconds, so the second one falls within the delay of 0.35
        // and is ignored.
        Click(button.Box);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_tilted_button_in_the_world_takes_the_click_from_the_joystick_unless_it_has_no_size()
    {
        var stick = Joystick();
        var camera = Node.Create("Camera").Add<Camera>();
        camera.Node.Position = new(0, 30, -20);
        camera.Node.LookAt(Vector3.Zero);
        var world = Scenes.Active.Add(new UiNode()).Add(new Canvas { Mode = CanvasMode.World, Camera = camera });
        var button = Button(world.Node);
        (button.Node.Position, button.Node.EulerAngles, button.Node.LocalScale) = (
            new(3, 0, 2),
            new(65, 0, 0),
            new(0.02f, 0.02f, 0)
        );

        // The joystick fills the whole screen canvas and so lies under the pointer too, yet the
        // button in the world has to win.
        Click(button.Box);
        Assert.Equal(1, _clicks);

        button.Node.LocalScale = Vector3.Zero;
        // Scaled to nothing, the button still has a screen point but no area to hit, so the ray
        // finds the joystick there.
        Assert.Same(stick.Node, UiPointer.Raycast(UiPointer.ScreenPointOf(button.Box)));
    }

    [Fact]
    public void The_joystick_follows_a_drag_and_the_keys_but_not_under_a_dialog()
    {
        var stick = Joystick();
        Point(new(200, 200), held: true);
        Point(new(200, 500), held: true);
        // The drag of 300 pixels goes far beyond the ring, and the axes stop at a length of 1.
        Assert.Equal(Vector2.UnitY, stick.Axes);

        stick.Release();
        // The mouse is still down from before Release. Moving on must not take hold of the stick
        // again; that needs a new press.
        Point(new(300, 500), held: true);
        Assert.Equal(Vector2.Zero, stick.Axes);

        Input.ReportKey(Key.Left, true);
        Point(new(300, 500), held: false);
        Assert.Equal(-Vector2.UnitX, stick.Axes);

        Panel(Root, 0, 0).Stretch();
        // No frame is stepped here: the axes drop to zero as soon as the panel covers the stick,
        // although the key is still held.
        Assert.Equal(Vector2.Zero, stick.Axes);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_within_its_ends_and_clicks_nothing()
    {
        var view = Panel(Root, 400, 400);
        view.Add<UiClip>();
        var content = Box(view, 400, 1000).Pin(Anchors.Top);
        view.Add(new UiScrollView { Content = content });
        var button = Button(content);
        // In the middle of the content the button lies 300 units below the centre of the view,
        // which ends at 200, so the clip must keep this click from it.
        Click(button.Box);
        button.Box.Pin(Anchors.Top, new(0, -200));

        Drag(button.Box, new(0, 60));
        // 60 pixels are 120 units; the check asks for 90, which leaves room for a part of the drag
        // that does not scroll.
        Assert.True(content.AnchoredPosition.Y >= 90);
        Input.ReportWheel(-30);
        Run(2);

        // The content can scroll by 1000 - 400 = 600 and stops there. No clicks means that neither
        // the clipped press nor the drag got through to the button.
        Assert.Equal((600, 0), (MathF.Round(content.AnchoredPosition.Y), _clicks));
    }

    [Fact]
    public void A_cut_out_lets_the_pointer_through_only_over_what_it_follows()
    {
        var (lit, other) = (Button(Root), Button(Root));
        lit.Box.AnchoredPosition = new(0, 400);
        var shade = Box(Root, 0, 0).Stretch();
        shade.Add(
            new UiCutout
            {
                Hole = Box(shade, 0, 0),
                Follow = lit.Box,
                CatchesPointer = true,
            }
        );

        Click(other.Box);
        Assert.Equal(0, _clicks);
        Click(lit.Box);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_slider_rounds_clamps_and_reports_every_real_change()
    {
        var slider = Panel(Root, 400, 50)
            .Add(
                new UiSlider
                {
                    MinValue = 1,
                    MaxValue = 11,
                    WholeNumbers = true,
                }
            );
        List<float> heard = [];
        slider.ValueChanged += heard.Add;

        Drag(slider.Box, new(2, 0));
        slider.Value = 99;
        slider.MaxValue = 4;

        // The press lands in the middle of 1 to 11, which is 6, and the two pixels add only about
        // 0.1, which is rounded away, so the drag reports once. Then 99 is clamped to 11, and the
        // lower maximum pulls the value to 4.
        Assert.Equal([6, 11, 4], heard);
    }

    [Fact]
    public void A_slider_whose_listener_resets_its_limits_settles_whatever_number_it_is_given()
    {
        var slider = Panel(Root, 400, 50).Add(new UiSlider { MinValue = 1, WholeNumbers = true });
        var heard = 0;

        // As a sell row does: each change of the value sets the limit again, from a count that may not be a number.
        var limit = float.NaN;
        slider.ValueChanged += _ =>
        {
            // Setting the limit in here can change the value and call this again. NaN is unequal
            // even to itself, so a plain comparison would see a change each time. The count runs
            // over all four limits together.
            Assert.True(++heard < 10, "The slider recursed.");
            slider.MaxValue = limit;
        };
        foreach (var count in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity, 5 })
        {
            limit = count;
            slider.MaxValue = count;
            slider.Value = count;
            slider.Value = float.NaN;
            Assert.True(float.IsFinite(slider.Value) && float.IsFinite(slider.NormalizedValue), $"{count}");
        }

        // The last round had a valid limit of 5, but the NaN set after it brings the value down to
        // the minimum.
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void A_field_takes_typing_from_its_click_until_a_press_elsewhere()
    {
        var box = Panel(Root, 400, 50);
        var field = box.Add(new UiInputField { Label = Box(box, 400, 50).Add<UiText>() });
        Click(box);
        Input.ReportText("125");
        Step();
        // The key and the press elsewhere arrive in the same frame, and the field still takes the
        // key before it lets go: 125 becomes 12, and the later 9 is not heard.
        Input.ReportKey(Key.Backspace, true);
        Point(Vector2.One, held: true);
        Input.ReportText("9");
        Step();

        Assert.Equal(("12", "12"), (field.Text, field.Label.Text));
    }

    private UiButton Button(Node parent)
    {
        var button = Panel(parent, 200, 100).Add<UiButton>();
        button.Clicked += () => _clicks++;
        return button;
    }

    private Joystick Joystick()
    {
        var area = Panel(Root, 0, 0).Stretch();
        var ring = Box(area, 200, 200);
        return area.Add(new Joystick { Ring = ring, Knob = Box(ring, 50, 50) });
    }
}
