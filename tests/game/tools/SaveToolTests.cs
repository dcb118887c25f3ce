/*
 * Checks the judgements behind automatic play and save damage: when a run counts as failed, which
 * members of a saved record are found, and when a start has lost something. The first test drives
 * a whole playthrough, while the others feed hand-written JSON and figures straight to Records and
 * Figures.
 */
using Newtonsoft.Json;

namespace Brinefall.Tests;

/// <summary>What the autoplayer and the damage tool judge by, which decides whether a broken save is seen at all.</summary>
public sealed class SaveToolTests
{
    [Fact]
    public void Play_ends_with_a_failure_when_no_task_is_open()
    {
        using var game = new Playthrough(seed: 1);
        // The tasks are marked only once the player is in the scene.
        Assert.True(game.Repeat(game.Step, 30, () => Scenes.Find<Player>() is not null));
        foreach (var task in TutorUtils.GetTasksList())
            task.isComplete = true;
        var from = game.Elapsed;

        Assert.Null(TutorUtils.GetFirstAccentedTask());
        Assert.False(new ChainRun(game).Play());
        // The run must neither give up at once nor wait for ever.
        Assert.InRange(game.Elapsed - from, 100, 200);
    }

    [Fact]
    public void The_members_of_records_held_in_lists_and_maps_are_found_and_the_keys_of_a_map_are_not()
    {
        var tasks = JsonConvert.SerializeObject(
            new { Models = new[] { new { id = 1, isComplete = true }, new { id = 2, isComplete = false } } }
        );
        // Two maps with one record each give a count of 2 per member; the empty outer list adds
        // none.
        var pack =
            """{"Models":[],"_inventoryLogics":{"Player":{"Models":[{"i":4,"c":107.0}]},"storage":{"Models":[{"i":1,"c":3.0}]}}}""";

        var ofTasks = Records.Members(typeof(TasksModel), tasks).ToList();
        var ofPack = Records.Members(typeof(InventoryModel), pack).ToList();

        Assert.Contains(("TasksModel.Models[]", "isComplete", 2), ofTasks);
        Assert.Contains(("TasksModel.Models[]", "id", 2), ofTasks);
        Assert.Contains(("InventoryModel._inventoryLogics{}.Models[]", "c", 2), ofPack);
        Assert.Contains(("InventoryModel._inventoryLogics{}", "Models", 2), ofPack);
        Assert.DoesNotContain(ofPack, found => found.Member is "Player" or "storage");
    }

    [Theory]
    [InlineData(107, null)] // the current set
    [InlineData(100, null)] // the older one: a save lost
    [InlineData(0, "coins went from 107 to 0")]
    public void A_start_may_come_back_with_what_either_set_holds_and_no_less(double coins, string? lost)
    {
        // The task figure is equal in all three sets, so only the coins can be reported.
        Dictionary<string, double> Holding(double held) => new() { [Figures.Task] = 41, ["coins"] = held };

        Assert.Equal(lost, Figures.Lost(Holding(coins), Holding(107), Holding(100)));
    }
}
