/*
 * Checks that leaving Prison in the middle of something else leaves nothing stuck on arrival in
 * City_Preview. One theory runs each moment twice, by portal and by button. It starts the
 * departure, lets Begin set the awkward thing going shortly before the scene changes, and
 * afterwards looks at the pause, the dialogs, the fader and whether the hero can walk.
 */
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Tests.Isles;

namespace Brinefall.Tests;

public sealed class TravelTests
{
    /// <summary>
    /// These names must match the cases in Begin. A name without a case, as "fallen" is, ends in
    /// the default, the hero's death.
    /// </summary>
    private static readonly string[] Moments =
    [
        "dialog opening",
        "dialog open",
        "dialog closing",
        "flight",
        "wall breaking",
        "fallen",
    ];

    public static IEnumerable<object[]> Departures =>
        Moments.SelectMany(moment => new object[][] { [moment, true], [moment, false] });

    [Theory]
    [MemberData(nameof(Departures))]
    public void Leaving_at_an_awkward_moment_leaves_the_hero_free_to_go_on(string moment, bool byPortal)
    {
        using var game = Visit(SceneName.Prison);
        if (byPortal)
            game.Find<Portal>().OnTriggerEnter(game.Hero.Node.Require<CapsuleCollider>());
        else
            game.Click(game.Find<PortalTeleportButton>()._buttonForTeleport);

        // Just before the screen is dark, so that whatever begins now is cut short.
        game.Run(byPortal ? game.Find<Portal>()._setup.FadeInDuration - 0.4f : 0.1f);
        Begin(game, moment);
        game.RunUntil(() => game.Scene == SceneName.City_Preview, timeout: 1);
        // Gives leftovers from the old scene time to show themselves before the checks.
        game.Run(5);

        Assert.False(Services.Get<PauseService>().IsPaused);
        Assert.False(Services.Dialogs.HasActiveDialog);
        Assert.Equal(0, Services.Get<UIFader>()._image.Alpha);
        game.WalkTo(new Vector3(5, 0, 5));
    }

    private static void Begin(TestGame game, string moment)
    {
        switch (moment)
        {
            case "dialog opening":
                // By portal this leaves 0.1 of the fade (0.4 less 0.3), so the dialog has barely
                // begun to open when the scene goes.
                game.Run(0.3f);
                Services.Dialogs.CallDialog(typeof(SettingsDialog));
                break;
            case "dialog open":
                Services.Dialogs.CallDialog(typeof(SettingsDialog));
                break;
            case "dialog closing":
                Services.Dialogs.CallDialog(typeof(SettingsDialog));
                // Lets the dialog come up first, so that Hide has something to close.
                game.Run(0.3f);
                Services.Dialogs.GetDialog(typeof(SettingsDialog))!.Hide();
                break;
            case "flight":
                // Sets the pause by hand and never lifts it here; the test passes only if the
                // flight or the departure does.
                Services.Get<PauseService>().SetPause(true);
                game.Find<TutorPathFinder>().MoveToTutorObjectByTransform(WallOf(ChunksID.B1).Node);
                break;
            case "wall breaking":
                game.Give((Res_Wood, 12), (Res_Stone, 6));
                WallOf(ChunksID.B1)._interactionZones[0].Interact(game.Hero);
                // Opens the chunk a quarter second after the hero begins to pay, while the
                // resources may still be on their way.
                game.Run(0.25f);
                ChunkOf(ChunksID.B1).Open();
                break;
            default:
                // Visit made him immortal, and the damage would not kill him otherwise.
                game.Hero.SetImmortalState(false);
                game.Hero.TakeDamage(1e6);
                break;
        }
    }
}
