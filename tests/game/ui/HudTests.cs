/*
 * Checks the resources, experience and task panels of the HUD by changing stock or calling the
 * view, letting game time run, and reading back texts, row order, scale or boxes. The lengths of
 * the runs matter: a short one looks at a panel in mid-change, a longer one lets it settle.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class HudTests
{
    [Fact]
    public void The_resources_panel_puts_the_last_change_on_top_and_drops_an_item_once_it_has_rolled_to_nothing()
    {
        using var game = TestGame.Start(_ => { }, (Res_Wood, 5), (Res_Stone, 3), (Res_Coin, 9));
        var panel = game.Find<ResourcesPanel>();
        IEnumerable<(ItemName, string)> Rows() =>
            panel._rectTransform.GetAllInChildren<UICounter>().Select(row => (row.Name, row._textAnimation.Text));

        game.Give((Res_Wood, 1));
        game.Run(0.6f);
        // Coins are held too but get no row here. Rows reads the panel afresh at each call, in
        // child order, which stands for top to bottom.
        Assert.Equal([(Res_Wood, "6"), (Res_Stone, "3")], Rows());

        // The emptied row must still be there after 0.2 s, while its number rolls down, and be
        // gone by 0.6 s.
        Services.Inventory.Remove(Res_Wood, 6);
        game.Run(0.2f);
        Assert.Equal(2, Rows().Count());
        game.Run(0.4f);
        Assert.Equal([(Res_Stone, "3")], Rows());

        game.Give((Res_Ice, 2), (Res_Wood, 7));
        game.Run(0.6f);
        Assert.Equal([(Res_Wood, "7"), (Res_Ice, "2"), (Res_Stone, "3")], Rows());
    }

    [Fact]
    public void A_reward_climbs_one_level_at_a_time_and_a_restart_counts_every_level_earned()
    {
        using var game = TestGame.Start(_ => { }, (Experience, 88), (Experience, 274));
        (string, string) Shown() =>
            game.Find<ExperiencePanelView>() is var view ? (view._txtLVL.Text, view._txtEXP.Text) : default;

        game.Run(1);
        // A level takes 100 here: 88 + 274 = 362 gives level 2 with 262 over. One more point makes
        // 263 and lifts one level, to 3 with 163. The restart takes the level still owed, to 4
        // with 63.
        Assert.Equal(("2", "262"), Shown());
        game.Give((Experience, 1));
        game.Run(1);
        Assert.Equal(("3", "163"), Shown());
        game.Restart();
        Assert.Equal(("4", "63"), Shown());
    }

    [Fact]
    public void Each_reopening_of_the_task_panel_opens_it_and_a_forced_close_cancels_every_pending_open()
    {
        using var game = TestGame.Start(_ => { });
        var view = game.Find<TasksView>();
        var opens = 0;
        view.ChangingPanelState += state => opens += state == PanelState.open ? 1 : 0;

        view.ReopenPanel();
        game.Run(0.2f);
        view.ReopenPanel();
        game.Run(1);
        Assert.Equal((2, Vector3.One), (opens, view._tasksTransform.LocalScale));

        // Neither reopening has opened the panel yet when the forced close comes, so the count
        // must stay at 2 and the scale end at zero.
        view.ReopenPanel();
        game.Run(0.2f);
        view.ReopenPanel();
        view.TryOpenWindow(TasksType.FinishTutor, hasDialogStart: false);
        game.Run(1);
        Assert.Equal((2, Vector3.Zero), (opens, view._tasksTransform.LocalScale));
    }

    [Fact]
    public void A_finished_task_keeps_its_words_clear_of_the_gift_and_its_card_folds_into_its_corner()
    {
        using var game = TestGame.Start(_ => { });
        var view = game.Find<TasksView>();
        view.OpenPanel();
        view.ShowRewardBtn();
        game.Run(1);
        var gift = view._rewardInfo.GetAllInChildren<UiImage>().Single(image => image.Sprite == IconArt.Gift.Icon).Node;
        var card = (UiNode)view._tasksTransform.Children[0];
        var corner = Box(card).Min with { Y = Box(card).Max.Y };

        var (words, present) = (Box((UiNode)view._txtDescription.Node), Box((UiNode)gift));
        Assert.True(words.Max.X <= present.Min.X || words.Min.Y >= present.Max.Y, $"{words} {present}");
        view.ClosePanel();
        // The corner is checked at every step, so a card that drifts while folding fails even if
        // it ends in the right place.
        foreach (var _ in Enumerable.Range(0, 20))
        {
            game.Step();
            Assert.True(Vector2.Distance(corner, Box(card).Min with { Y = Box(card).Max.Y }) < 0.5f);
        }
    }

    private static Rect Box(UiNode node)
    {
        // The scale is applied to the rectangle about the node's position: at 100, a span of -10
        // to 10 at scale 0.5 becomes 95 to 105. Rotation is left out, and a negative scale would
        // swap Min and Max.
        var (at, scale) = (node.Position.AsVector2(), node.WorldScale.AsVector2());
        return new(at + node.Rect.Min * scale, at + node.Rect.Max * scale);
    }
}
