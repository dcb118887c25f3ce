/*
 * Opens, closes and places dialogs in a running test game and checks that they leave its pause as
 * they should. The pause is a count of requests: each listed dialog adds one when its list arrives
 * and takes it back when it goes, and the game runs on at 0. Each test starts a game of its own,
 * asks Services.Dialogs for a dialog by type and waits for it with Dialog before touching it.
 */
namespace Brinefall.Tests;

public sealed class DialogServiceTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(_ => { });

    private static PauseService Pause => Services.Get<PauseService>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("twice")]
    [InlineData("all")]
    [InlineData("tweens killed")]
    [InlineData("travel")]
    public void However_a_dialog_goes_it_releases_its_own_pause_and_nobody_elses(string how)
    {
        Services.Dialogs.CallDialog(typeof(SettingsDialog));
        var dialog = _game.Dialog<SettingsDialog>();
        Assert.True(Pause.IsPaused);
        // A second request, which is not the dialog's. A dialog that released more than its own
        // would end this one too, and the pause would be gone at the check below.
        Pause.SetPause(true);

        // The first way hides the dialog three times over. The third kills the tweens right after
        // the hide, so closing may not rest on an animation coming to its end.
        Action close = how switch
        {
            "twice" => (Action)dialog.Hide + dialog.Hide + dialog.Hide,
            "all" => Services.Dialogs.CloseAllDialogs,
            "tweens killed" => (Action)dialog.Hide + (() => Tweens.KillAll()),
            _ => () => _game.Travel(SceneName.City_Preview),
        };
        close();
        _game.Step(2);

        Assert.False(Services.Dialogs.HasActiveDialog);
        Assert.True(Pause.IsPaused);
        // One release is enough, so exactly one request was left.
        Pause.SetPause(false);
        Assert.False(Pause.IsPaused);
    }

    [Fact]
    public void A_listed_dialog_pauses_once_its_list_is_loaded_and_every_request_is_announced()
    {
        var told = new List<bool>();
        Pause.Subscribe(new Listener(told.Add));
        var pausedWhenShown = new List<bool>();
        Services.Dialogs.DialogShown += _ => pausedWhenShown.Add(Pause.IsPaused);

        Services.Dialogs.CallDialog(typeof(SettingsDialog));
        _game.Dialog<SettingsDialog>();
        Services.Dialogs.CallDialog(typeof(InventoryDialog));
        _game.Dialog<InventoryDialog>();

        // The list arrives a frame after each dialog shows; each listed dialog adds one request.
        Assert.Equal([false, true], pausedWhenShown);
        Assert.Equal([true, true], told);

        // Two requests stand, and hiding one dialog takes the count from 2 to 1: listeners hear
        // nothing and the pause holds.
        Services.Dialogs.GetDialog(typeof(InventoryDialog))!.Hide();
        _game.Run(1);
        Assert.Equal([true, true], told);
        Assert.True(Pause.IsPaused);

        // Forced off while the settings dialog still has its request, which that dialog then
        // releases as it closes. Hence false is told twice.
        Pause.ForcePauseOff();
        Services.Dialogs.CloseAllDialogs();
        _game.Run(1);
        Assert.Equal([true, true, false, false], told);
        Assert.False(Pause.IsPaused);

        // The count stayed at 0: a single request pauses again and a single release ends it.
        Pause.SetPause(true);
        Pause.SetPause(false);
        Assert.Equal([true, true, false, false, true, false], told);
        Assert.False(Pause.IsPaused);
    }

    [Fact]
    public void A_dialog_without_a_template_is_reported_and_leaves_the_game_playable()
    {
        // A test class is no dialog, so no template can be found for it. The walk at the end would
        // fail if the request had left the game paused.
        Services.Dialogs.CallDialog(typeof(DialogServiceTests));
        _game.Step(3);

        _game.ExpectError("You try to instantiate dialog");
        _game.WalkTo(new Vector3(5, 0, 0));
    }

    [Fact]
    public void A_dialog_asked_for_as_a_scene_ends_does_not_open_in_the_next()
    {
        // Loads are carried out at the end of a frame, and templates arrive during the next.
        Tweens.After(
            0.5f,
            () =>
            {
                new SceneLoader().LoadScene((int)SceneName.City_Preview);
                Services.Dialogs.CallDialog(typeof(SettingsDialog));
            }
        );

        _game.Run(2);

        Assert.False(Services.Dialogs.HasActiveDialog);
        _game.WalkTo(new Vector3(5, 0, 0));
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 30, -40)]
    public void A_dialog_is_set_at_its_parents_origin_unless_it_has_a_place_of_its_own(bool placed, float x, float y)
    {
        Services.Dialogs.CallDialog(typeof(SettingsDialog));
        var dialog = _game.Dialog<SettingsDialog>();
        (dialog._customDialogSize, dialog._customPosition, dialog._customScale) = (
            placed,
            new(30, -40, 0),
            Vector3.One
        );
        // Moved away from both expected places, so that neither can be met by a dialog that
        // SetParent left where it was.
        dialog.Node.LocalPosition = new(120, 80, 0);

        dialog.SetParent((UiNode)dialog.Node.Parent!);

        Assert.Equal(new Vector3(x, y, 0), dialog.Node.LocalPosition);
    }

    [Fact]
    public void A_button_sounds_its_click_and_comes_back_to_its_size()
    {
        Services.Dialogs.CallDialog(typeof(SettingsDialog));
        var button = _game.Dialog<SettingsDialog>()._closeButton!;

        _game.Click(button);

        Assert.True(Services.Sounds.IsSoundPlaying(SoundType.UICommonClick));
        // The range leaves a twentieth for an animation that has not quite settled.
        Assert.InRange(button.Face!.LocalScale.X, 1, 1.05f);
    }

    [Fact]
    public void Escape_closes_only_the_top_dialog_and_then_the_next()
    {
        Services.Dialogs.CallDialog(typeof(SettingsDialog));
        _game.Dialog<SettingsDialog>();
        Services.Dialogs.CallDialog(typeof(InventoryDialog));
        _game.Dialog<InventoryDialog>();

        PressEscape();
        Assert.False(Services.Dialogs.TryGetDialog<InventoryDialog>(out _));
        Assert.True(Services.Dialogs.TryGetDialog<SettingsDialog>(out _));

        PressEscape();
        Assert.False(Services.Dialogs.HasActiveDialog);
        Assert.False(Pause.IsPaused);
    }

    /// <summary>
    /// Passes on each announcement, so that a repeated one shows in the list, which IsPaused alone
    /// would hide.
    /// </summary>
    private sealed class Listener(Action<bool> told) : IPauseHandler
    {
        public void SetPause(bool isPaused) => told(isPaused);
    }

    private void PressEscape()
    {
        // Held for a single frame and then let go, so one call is one press. The second that
        // follows gives the dialog time to close.
        Input.ReportKey(Key.Escape, true);
        _game.Step();
        Input.ReportKey(Key.Escape, false);
        _game.Run(1);
    }
}
