using System.Text.RegularExpressions;
using Brinefall.Tools;

namespace Brinefall.Tests;

/// <summary>Plays the game in each language but the first, and names every word on the screen that is not of it.</summary>
public sealed partial class TranslationTests
{
    private const long PlayedTasks = 15;
    private const int PlayedFrames = 60 * 60 * 30;

    // The game's name, keys, snores, the sign of a bonus's multiplier, the codes of the languages and the letters of
    // short counts (1.5K, 2M) read the same everywhere.
    private static readonly string[] Names = ["Brinefall", "WASD", "VIP", "Z", "X", "K", "M", "B", "T"];

    // Signs that Spanish writes as English does: thousands, millions, minutes and seconds.
    private static readonly string[] Alike = ["k", "m", "min", "s"];

    [Theory]
    [InlineData("es")]
    [InlineData("ru")]
    public void Nothing_on_the_screen_is_in_another_language(string code)
    {
        using var game = TestGame.Start();
        var language = Terms.Languages.Single(known => known.Code == code);
        Terms.Language = language;
        var words = Words([
            .. Terms.All.Values.Select(texts => texts[Terms.Languages.ToList().IndexOf(language)]),
            .. Terms.Languages.Select(known => known.Code),
            // A site's plate names its building in the same words in every language.
            .. Enum.GetValues<EntityType>().Select(BuildingSiteGroundView.GetName),
        ]);
        var faults = new Dictionary<string, string>();
        void Look(string where)
        {
            foreach (
                var text in Scenes.FindAll<UiText>().Where(text => text.Color.A > 0 && !IsForDevelopers(text.Node))
            )
            {
                // A text that is being typed out may end in part of a word.
                var shown = Letters().Matches(Markup().Replace(text.Text, " ")).Select(word => word.Value).ToList();
                var strangers = Words([text.Text]).Except(words).ToList();
                if (strangers.Count > 1 || (strangers.Count == 1 && !IsBegun(strangers[0], shown[^1], words)))
                    faults.TryAdd(text.Text, $"{where}: \"{text.Text}\" ({text.Node.Path})");
            }
        }

        game.Run(1);
        Look("start");

        // Played as far as the store, looking twice a second, for what only playing brings up: hints, plates,
        // bubbles and numbers that fly. The rest of the chain is skipped through.
        var frames = 0;
        var player = new Autoplayer(() =>
        {
            game.Step();
            if (++frames % 30 == 0)
                Look($"playing task {TutorUtils.GetFirstAccentedTask()?.id}");
        });
        while (TutorUtils.GetFirstAccentedTask() is { id: <= PlayedTasks } && frames < PlayedFrames)
            player.TakeTurn();
        while (TutorUtils.GetFirstAccentedTask() is { id: not TutorUtils.tutorFinal } task)
        {
            DebugDialog.CompleteCurentStepTutor();
            game.Run(1.5f);
            Look($"task {task.id}");
            var claim = game.Find<TutorController>()._btnTask;
            if (TutorUtils.GetFirstAccentedTask()?.id == task.id && Pilot.CanClick(claim))
                game.Pilot.Click(claim);
            else
                Services.Dialogs.CloseAllDialogs();
            game.Run(1.5f);
            if (TutorUtils.GetFirstAccentedTask()?.id == task.id)
                Assert.Fail($"task {task.id} is stuck: {Services.Dialogs.HasActiveDialog}");
            Look($"task {task.id} claimed");
        }

        foreach (var scene in Enum.GetValues<SceneName>().Except([SceneName.Loader]))
        {
            game.Travel(scene);
            Look($"{scene}");
            // Each kind of resource answers a tool that is too weak with a card.
            foreach (var resource in Scenes.FindAll<Resource>().DistinctBy(resource => resource.Setup))
            {
                resource.NotEnoughLevel();
                game.Step();
                Look($"{scene}, {resource.Setup.ResourcePart} out of reach");
            }
        }

        game.Travel(SceneName.City_Preview);
        foreach (var pose in DialogsCommand.Poses())
        {
            game.Run(1);
            Look(pose);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Values));
    }

    [Fact]
    public void Every_term_with_words_has_its_own_translation()
    {
        using var game = TestGame.Start();
        var faults = new List<string>();
        foreach (var (term, texts) in Terms.All)
        foreach (var (index, text) in texts.Index().Skip(1))
            if (text == texts[0] && Words([text]).Except(Alike).Any())
                faults.Add($"{term} ({Terms.Languages[index].Code}): \"{text}\"");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static bool IsBegun(string stranger, string last, HashSet<string> words) =>
        stranger == last.ToLowerInvariant() && words.Any(word => word.StartsWith(stranger, StringComparison.Ordinal));

    private static bool IsForDevelopers(Node node) =>
        node.GetInParents<DebugDialog>() is not null || node.GetInParents<PerformanceOverlay>() is not null;

    private static HashSet<string> Words(IEnumerable<string> texts) =>
        [
            .. texts
                .SelectMany(text => Letters().Matches(Markup().Replace(text, " ")))
                .Select(word => word.Value.ToLowerInvariant())
                .Except(Names.Select(name => name.ToLowerInvariant())),
        ];

    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Letters();
}
