/*
 * Drives the data service through saves, exits, kills and damaged folders, and checks both the
 * files on the disk and what the next start loads from them. Tests change models through _data,
 * run 5.1 seconds for an auto-save, then end the game with Restart, which saves at exit, or Kill,
 * which does not. Boot puts a new service into _data, so a model or container fetched earlier
 * belongs to the old one and must be fetched again. Write and TextOf reach the files directly,
 * past the service. SaveTwoGenerations prepares a current and an older set for the tests of
 * restoring.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brinefall.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly TestApp _app = new();
    /// <summary>
    /// With a delay of 5 seconds, a run of 5.1 holds one auto-save and ends well before a second.
    /// Boot hands the same object to each service it makes.
    /// </summary>
    private readonly DataServiceConfig _config = new() { EnableAutoSave = true, AutoSaveDelay = 5 };
    private DataService _data = null!;

    public SaveTests() => Boot();

    private DataTool Files => new(_app.DataFolder);

    /// <summary>
    /// Resolved at each use, so that after a boot it is the model just loaded and not the one the
    /// test filled before.
    /// </summary>
    private ChestsModel Chests => _data.Models.Resolve<ChestsModel>();

    public void Dispose()
    {
        _data.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void Files_hold_exactly_the_stored_format()
    {
        var inventory = _data.Models.Resolve<InventoryModel>().GetInventoryLogic(InventoryOwner.Player);
        inventory.Increase(ItemName.Res_Wood, 25);
        // A double of this size moves in steps of 128, so the 7 at the end survives only if the
        // number is written and read as a whole one.
        _data.Models.Resolve<EnemyModel>().Set("GolemBoss", 640000000000000007);
        _data.Models.Resolve<GameExtensionModel>().UnlockGameExtension(GameExtension.Premshop);
        _data.Models.Resolve<TasksModel>().AppendProgress(3, SubTaskIdentifier.Collect_Res_Wood, 2);
        _data
            .Models.Resolve<ChunksModel>()
            .Set(new Chunk(ChunksID.Pa1, [new(ItemName.Res_Stone, 4)], [ChunksID.B1], true));
        _data.Models.Resolve<PlayerModel>().SetLvlAndExp(4, 0);

        // No auto-save has come due yet: it is the ordinary exit that writes the changed models.
        _app.Restart();

        Assert.Equal(
            """{"Models":[],"_inventoryLogics":{"Player":{"Models":[{"i":1,"c":25.0}]}}}""",
            TextOf<InventoryModel>()
        );
        Assert.Equal(
            """{"Models":[{"t":640000000000000007,"i":"GolemBoss"}],"_nonDroppableItems":{}}""",
            TextOf<EnemyModel>()
        );
        Assert.Equal("""{"_gameExtensions":{"Premshop":true}}""", TextOf<GameExtensionModel>());
        Assert.Equal(
            """{"Models":[{"_taskType":0,"_currentProgress":2.0,"id":3,"isComplete":false}]}""",
            TextOf<TasksModel>()
        );
        // The blocked chunk B1 given above has no place in the stored text, which is why the chunk
        // read back further down has none.
        Assert.Equal(
            """{"Models":[{"id":89,"isActive":true,"resourcesPrices":[{"resource":2,"count":4.0}],"chunkUnlockConditions":[]}]}""",
            TextOf<ChunksModel>()
        );
        Assert.Equal(
            """{"Models":[{"PlayerViewNumber":1,"idSpawnZone":89,"Experience":0,"Lvl":4}]}""",
            TextOf<PlayerModel>()
        );
        // One file for each of the six models changed above. A model that nothing changed gets no
        // file.
        Assert.Equal(6, Directory.GetFiles(Files.Path, "*" + DataTool.Extension).Length);

        // Read back and written again, every file says the same, and so does the list of them.
        var before = Directory.GetFiles(Files.Path).Order().Select(File.ReadAllBytes).ToList();
        Boot();
        Assert.Null(_data.Models.Resolve<ChunksModel>().GetByID(ChunksID.Pa1)!.blockedChunk);
        _data.ApplySerializedData(_data.GetSerializedData(forceSerialization: false));
        Assert.Equal(before, Directory.GetFiles(Files.Path).Order().Select(File.ReadAllBytes));
    }

    [Fact]
    public void A_building_and_a_completed_task_are_announced_before_their_models_count_as_changed()
    {
        var (machines, tasks) = (new MachineModel(), new TasksModel());
        tasks.AppendProgress(3, SubTaskIdentifier.Collect_Res_Wood, 1);
        // The handler below has to find the tasks unchanged although progress was just added, so
        // their data is put in first. Otherwise its IsDirty would tell nothing about SetComplete.
        tasks.PutData("");
        var told = new List<(string, bool)>();
        machines.EntityBuilt += _ => told.Add(("built", machines.IsDirty));
        tasks.TaskCompleted += _ => told.Add(("done", tasks.IsDirty));

        machines.BuildEntity(EntityType.Building_Bonfire);
        tasks.SetComplete(3);
        // Task 4 never had progress, so completing it announces nothing and the list ends with
        // task 3.
        tasks.SetComplete(4);

        Assert.Equal([("built", false), ("done", false)], told);
        Assert.True(machines.IsDirty && tasks.IsDirty);
    }

    [Fact]
    public void A_chunk_stored_open_is_announced_every_time_and_the_model_counts_as_changed_after_that()
    {
        var chunks = _data.Models.Resolve<ChunksModel>();
        var told = new List<(ChunksID, bool)>();
        chunks.Opened += id => told.Add((id, chunks.IsDirty));
        var owed = new List<ResourcePrice> { new(ItemName.Res_Wood, 3) };

        // Stored closed, the chunk marks the model as changed but is announced to nobody.
        chunks.Set(new Chunk(ChunksID.B1, [], [ChunksID.Pa1], false), owed);
        Assert.Equal((true, 0), (chunks.IsDirty, told.Count));
        _app.Restart();
        Boot();
        chunks = _data.Models.Resolve<ChunksModel>();
        // The boot brought a new model without handlers, and one loaded from its file, so it does
        // not count as changed until the next Set.
        chunks.Opened += id => told.Add((id, chunks.IsDirty));

        chunks.Set(new Chunk(ChunksID.B1, [], true), owed);
        chunks.Set(new Chunk(ChunksID.B1, [], true), owed);
        // Stored open as well, but without a list of what is owed, and the list of announcements
        // shows none for it. It is here for its blocked chunks, which stay in memory though the
        // file leaves them out.
        chunks.Set(new Chunk(ChunksID.Pa1, [], [ChunksID.B1], true));

        Assert.Equal([(ChunksID.B1, false), (ChunksID.B1, true)], told);
        Assert.True(chunks.IsDirty);
        // The list handed to Set takes the place of the chunk's own empty one, and it is the same
        // object, not a copy.
        Assert.Same(owed, chunks.GetByID(ChunksID.B1)!.resourcesPrices);
        Assert.Equal([ChunksID.B1], chunks.GetByID(ChunksID.Pa1)!.blockedChunk!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_save_writes_the_library_text_of_each_model_and_keeps_the_file_before_it(bool inBackground)
    {
        if (inBackground)
        {
            _app.WritesInBackground = true;
            // The service made in the constructor started before the setting was changed, so a new
            // one is booted to write in the background.
            Kill();
        }

        // Runs past one auto-save. In the background case the run may end before the files are
        // written, and asking for the serialized data by force waits for them; without that the
        // checks would race the writer.
        void SaveAndSettle()
        {
            _app.Run(5.1f);
            if (inBackground)
                _data.GetSerializedData(forceSerialization: true);
        }

        void AssertEveryFileIsItsModel()
        {
            // Compares each file with what the library would write for the model now in memory,
            // byte for byte. Models that were never saved have no file and are passed over.
            foreach (var (type, model) in ((ProgressModelsContainer)_data.Models).Models)
            {
                var path = Files.PathOf(type);
                if (File.Exists(path))
                    Assert.Equal(DataSecurity.Encrypt(JsonConvert.SerializeObject(model)), File.ReadAllBytes(path));
            }
        }

        // Letters of two, three and four bytes, then a shorter text in the same file, and a model changed back.
        Chests.Add("Ærøskøbing ☃ 🐟 " + new string('x', 3000));
        _data.Models.Resolve<PlayerModel>().SetLvlAndExp(4, 0);
        SaveAndSettle();
        AssertEveryFileIsItsModel();
        var longer = File.ReadAllBytes(Files.PathOf(typeof(ChestsModel)));

        // The new text is some 3000 letters shorter than the old. Should a save write over the old
        // bytes without cutting the file, the rest of them would trail behind the new text and the
        // comparison would fail.
        Chests.Remove("Ærøskøbing ☃ 🐟 " + new string('x', 3000));
        Chests.Add("short");
        _data.Models.Resolve<PlayerModel>().SetLvlAndExp(5, 0);
        _data.Models.Resolve<PlayerModel>().SetLvlAndExp(4, 0);
        SaveAndSettle();

        AssertEveryFileIsItsModel();
        Assert.Equal("""{"_openedChests":["short"]}""", TextOf<ChestsModel>());
        // The second save moved the first one's file to the older set, so the long text is still
        // there unaltered.
        Assert.Equal(longer, File.ReadAllBytes(Files.OlderPathOf(typeof(ChestsModel))));
        Assert.Empty(Directory.GetFiles(Files.Path, "*" + SafeFile.StagedSuffix));
    }

    /// <summary>
    /// Finds the model classes by reflection, so a new class derived from ProgressModel fails here
    /// until DataTool.ModelTypes has it too.
    /// </summary>
    [Fact]
    public void Every_model_class_has_a_file()
    {
        var classes = typeof(ProgressModel)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ProgressModel)) && !type.IsAbstract);
        Assert.Equal(classes.ToHashSet(), DataTool.ModelTypes.ToHashSet());
    }

    [Fact]
    public void A_killed_game_loses_only_what_came_after_the_last_auto_save()
    {
        Chests.Add("early");
        _app.Run(5.1f);
        // Comes after the save at 5 seconds and has no further 5 to wait for, so it is in memory
        // only when the game is killed.
        Chests.Add("late");

        Kill();

        Assert.True(Chests.Contains("early"));
        Assert.False(Chests.Contains("late"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_cut_short_is_finished_if_all_its_files_were_whole_and_dropped_if_not(bool wasCommitting)
    {
        // A staged file is one written beside the real one and not yet put in its place. Alone it
        // means that the game died while still staging. With the mark next to it, all files had
        // been staged and only the moving was left.
        SafeFile.Stage(Files.PathOf(typeof(ChestsModel)), DataSecurity.Encrypt("""{"_openedChests":["staged"]}"""));
        if (wasCommitting)
            File.WriteAllBytes(Files.CommitMarkPath, []);

        Kill();

        Assert.Equal(wasCommitting, Chests.Contains("staged"));
        // Neither the staged file nor the empty mark may outlive the start, or the next one would
        // judge the same save again.
        Assert.All(Directory.GetFiles(Files.Path), path => Assert.EndsWith(DataTool.Extension, path));
    }

    [Theory]
    [InlineData("PlayerModel.qfx.tmp", false)]
    [InlineData("committing", false)]
    [InlineData("PlayerModel.qfx.tmp", true)]
    [InlineData("committing", true)]
    public void A_failed_save_is_reported_destroys_nothing_and_succeeds_later(string blocked, bool inBackground)
    {
        if (inBackground)
        {
            _app.WritesInBackground = true;
            Kill();
        }

        // Written on a thread of its own, a save is on the disk once the game has waited for it.
        void RunAndSettle()
        {
            _app.Run(5.1f);
            if (inBackground)
                _data.GetSerializedData(forceSerialization: true);
        }

        var player = _data.Models.Resolve<PlayerModel>();
        Chests.Add("first");
        player.SetLvlAndExp(2, 0);
        RunAndSettle();

        // The chest's file could be written, and the player's or the save's mark not: neither may run ahead.
        File.Delete(Files.Path + blocked);
        // A folder in the way makes writing a file of that name fail, whatever rights the tests
        // run with.
        var obstacle = Directory.CreateDirectory(Files.Path + blocked);
        Chests.Add("second");
        player.SetLvlAndExp(3, 0);
        RunAndSettle();
        _app.ExpectError("Error saving data: ");
        Assert.Contains("could not be saved", ProgressNotices.Latest);
        Assert.False(ProgressNotices.LastSaveSucceeded);
        // Both files still tell of the first save. Had the chests gone ahead to "second" while the
        // player stayed at level 2, the two would no longer belong together.
        Assert.Equal("""{"_openedChests":["first"]}""", TextOf<ChestsModel>());
        Assert.Contains("\"Lvl\":2", TextOf<PlayerModel>());
        Assert.Empty(Directory.GetFiles(Files.Path, "*" + SafeFile.StagedSuffix));

        // Nothing is changed after this, so the save that follows has something to write only
        // because the failed one left both models marked as changed.
        obstacle.Delete();
        RunAndSettle();

        Assert.Equal("The game is saved again.", ProgressNotices.Latest);
        Assert.Equal("""{"_openedChests":["first","second"]}""", TextOf<ChestsModel>());
        Assert.Contains("\"Lvl\":3", TextOf<PlayerModel>());
    }

    [Fact]
    public void A_file_that_could_not_be_replaced_at_exit_catches_up_with_the_others_at_the_next_start()
    {
        // Stands where the finished chests' file belongs, so the save can be staged but not wholly
        // put in place.
        var obstacle = Directory.CreateDirectory(Files.PathOf(typeof(ChestsModel)));
        Chests.Add("looted");
        _data.Models.Resolve<PlayerModel>().SetLvlAndExp(2, 0);

        _app.Restart();
        _app.ExpectError("Error saving data: ");
        // Must be gone before the boot, for it is the boot that finishes what the exit could not.
        obstacle.Delete();
        Boot();

        Assert.True(Chests.Contains("looted"));
        Assert.Equal(2, _data.Models.Resolve<PlayerModel>().GetLVL());
    }

    /// <summary>
    /// The rows are an empty text, a bare null, a text cut off, a member of the wrong type and
    /// signs that are no JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"_openedChests":["cut""")]
    [InlineData("""{"_openedChests":7}""")]
    [InlineData("\u0001ÿ]]")]
    public void An_unreadable_file_gives_a_fresh_model_and_is_kept(string text)
    {
        var path = Files.PathOf(typeof(ChestsModel));
        // Encoded as a real save would be, so that the fault lies in the text alone.
        File.WriteAllBytes(path, DataSecurity.Encrypt(text));

        Kill();
        Chests.Add("new");
        // This exit writes the fresh model to the old path. The unreadable bytes must have been
        // set aside before that, or they would be lost here.
        _app.Restart();

        Assert.Equal(DataSecurity.Encrypt(text), File.ReadAllBytes(path + ".bad"));
        Assert.Equal("""{"_openedChests":["new"]}""", TextOf<ChestsModel>());
    }

    [Fact]
    public void A_wipe_spares_the_locked_models_and_the_container_follows_it()
    {
        // Names an assembly that does not exist, to show that one bad entry does not keep the
        // entry after it from being honoured.
        var gone = new ModelsInfo("Gone", "Gone.Model", "Nowhere");
        _config.ActiveModels = [gone, new ModelsInfo(typeof(ChestsModel)) { LockErrasing = true }];
        // Made before the wipe and asked again after it: it must hand out the emptied machines and
        // not the model it began with.
        var container = new ProjectDatasContainer(_data);
        Chests.Add("kept");
        container.MachineModel.BuildEntity(EntityType.Building_Shop);
        _app.Run(5.1f);

        _data.ClearLocalData();

        Assert.False(container.MachineModel.TryGetMachine(EntityType.Building_Shop));
        Assert.False(File.Exists(Files.PathOf(typeof(MachineModel))));
        Assert.True(container.ChestsModel.Contains("kept"));

        // Every model looks past the entry that names nothing, and each look says so.
        var looks = _app.Log.Count(entry => entry.Message == "Assembly 'Nowhere' not found");
        Assert.Equal(DataTool.ModelTypes.Count, looks);
        _app.ExpectError("Assembly 'Nowhere' not found");
    }

    [Fact]
    public void An_inventory_from_before_there_were_owners_becomes_the_players()
    {
        File.WriteAllBytes(
            Files.PathOf(typeof(InventoryModel)),
            DataSecurity.Encrypt("""{"Models":[{"i":1,"c":5.0},{"i":1,"c":7.0}]}""")
        );
        Kill();

        var inventory = new ProjectDatasContainer(_data).InventoryModel.GetInventoryLogic(InventoryOwner.Player);

        // The old text has two entries for the same item. The later one counts, so it is 7,
        // neither the first entry's 5 nor the sum of 12.
        Assert.Equal(7, inventory.GetByID(ItemName.Res_Wood).c);
    }

    [Fact]
    public void A_damaged_file_brings_back_the_whole_set_before_it_and_is_kept()
    {
        var player = _data.Models.Resolve<PlayerModel>();
        Chests.Add("early");
        player.SetLvlAndExp(2, 0);
        // This save, at level 2 with "early", becomes the older set as soon as the next one is
        // written.
        _app.Run(5.1f);
        Chests.Add("late");
        player.SetLvlAndExp(3, 0);
        _app.Run(5.1f);
        // Rightly encoded but cut off in the middle of the level, so it can be decoded and fails
        // only when it is parsed.
        var damaged = DataSecurity.Encrypt(
            """{"Models":[{"PlayerViewNumber":1,"idSpawnZone":89,"Experience":0,"Lvl":"""
        );
        File.WriteAllBytes(Files.PathOf(typeof(PlayerModel)), damaged);

        Kill();

        // One save interval lost, and the two files still agree.
        Assert.True(Chests.Contains("early"));
        Assert.False(Chests.Contains("late"));
        Assert.Equal(2, _data.Models.Resolve<PlayerModel>().GetLVL());
        Assert.Equal(damaged, File.ReadAllBytes(Files.PathOf(typeof(PlayerModel)) + SafeFile.DamagedSuffix));
        Assert.Contains("damaged", ProgressNotices.Latest);

        // The current set was written whole again at once, so the next start needs the older one no more.
        Assert.False(File.Exists(Files.RestoreMarkPath));
        Assert.Equal("""{"_openedChests":["early"]}""", TextOf<ChestsModel>());
        Kill();
        Assert.Equal(2, _data.Models.Resolve<PlayerModel>().GetLVL());
    }

    [Fact]
    public void An_older_set_cut_short_while_it_was_written_is_never_loaded()
    {
        Chests.Add("early");
        _app.Run(5.1f);
        Chests.Add("late");
        _app.Run(5.1f);
        // The mark stands for as long as the older set is being written. Found at a start, it
        // means that the files there may stem from two different saves.
        File.WriteAllBytes(Files.OlderSetMarkPath, []);
        File.WriteAllBytes(Files.PathOf(typeof(ChestsModel)), [1, 2, 3]);

        Kill();

        // With the current file damaged and the older set ruled out, the chests start empty,
        // although a readable older file with "early" may well be at hand.
        Assert.False(Chests.Contains("early"));
        Assert.Contains("no earlier save was whole", ProgressNotices.Latest);
    }

    [Fact]
    public void Without_a_whole_older_set_the_story_starts_afresh_together_and_the_rest_is_kept()
    {
        var container = new ProjectDatasContainer(_data);
        container.MachineModel.BuildEntity(EntityType.Building_Shop);
        container.TasksModel.SetProgress(41, SubTaskIdentifier.Collect_Res_Wood, 1);
        container.AudioModel.SetVolume("Music", 0.5f);
        Chests.Add("looted");
        _app.Run(5.1f);
        // Takes away the set that would otherwise be restored, which leaves starting afresh as the
        // only way.
        Directory.Delete(Files.OlderSetPath, recursive: true);
        File.WriteAllBytes(Files.PathOf(typeof(MachineModel)), [1, 2, 3]);

        Kill();
        container = new ProjectDatasContainer(_data);

        // Only the machines' file was damaged, yet the tasks are emptied with it although theirs
        // was whole, so that progress and buildings do not contradict each other. The volume and
        // the chests do not hang on that and stay.
        Assert.False(container.MachineModel.TryGetMachine(EntityType.Building_Shop));
        Assert.Equal(0, container.TasksModel.GetDataCount());
        Assert.Equal(0.5f, container.AudioModel.GetVolume("Music"));
        Assert.True(Chests.Contains("looted"));
        Assert.True(File.Exists(Files.PathOf(typeof(MachineModel)) + SafeFile.DamagedSuffix));
        Assert.Equal("""{"Models":[]}""", TextOf<TasksModel>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_that_cannot_be_opened_is_left_as_it_is_and_never_written_over(bool olderSetIsWhole)
    {
        // The older set will hold "kept" alone, the current one "kept" and "later", so what is
        // found afterwards tells which of them was loaded.
        Chests.Add("kept");
        _app.Run(5.1f);
        Chests.Add("later");
        _app.Run(5.1f);
        if (!olderSetIsWhole)
            Directory.Delete(Files.OlderSetPath, recursive: true);
        var path = Files.PathOf(typeof(ChestsModel));
        var before = File.ReadAllBytes(path);

        // Another program holds the file, as a scanner may. Where the older set is whole, it is loaded, and the file
        // is set aside as it is, for the current set is written anew; else it stays in place.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Kill();
            Assert.Equal(olderSetIsWhole, Chests.Contains("kept"));
            Assert.Contains(
                olderSetIsWhole ? "ChestsModel.qfx could not be read" : "ChestsModel could not be opened",
                ProgressNotices.Latest
            );
            Chests.Add("meanwhile");
            _app.Run(5.1f);
            Assert.Equal(olderSetIsWhole, File.Exists(path + SafeFile.DamagedSuffix));
            // Saves at exit while the file is still held, so that this last save too is shown to
            // leave it alone.
            if (!olderSetIsWhole)
                _app.Restart();
        }

        if (olderSetIsWhole)
        {
            Assert.Equal(before, File.ReadAllBytes(path + SafeFile.DamagedSuffix));
            return;
        }

        Assert.Equal(before, File.ReadAllBytes(path));
        Boot();
        // Once the file can be opened again it loads as if nothing had happened, with what the
        // session in between could not see.
        Assert.True(Chests.Contains("later"));
    }

    // Each way a file of the current set may not be the one written with the others, what it does to the set, and the
    // line that tells the player.
    public static TheoryData<string, bool, string> SetDamages =>
        new()
        {
            { "missing", true, "Data/Models/TasksModel.qfx was missing" },
            { "another model's file", true, "kept as Data/Models/TasksModel.qfx.bad" },
            { "the file of the set before", true, "kept as Data/Models/TasksModel.qfx.bad" },
            { "a task without isComplete", true, "kept as Data/Models/TasksModel.qfx.bad" },
            { "a task without its id", true, "kept as Data/Models/TasksModel.qfx.bad" },
            { "a count without its number", true, "kept as Data/Models/InventoryModel.qfx.bad" },
            { "a folder", true, "kept as Data/Models/TasksModel.qfx.bad" },
            { "a pipe", true, "kept as Data/Models/TasksModel.qfx.bad" },
            { "a link to a device", true, "kept as Data/Models/TasksModel.qfx.bad" },
            { "damaged, with a folder where it is set aside", true, "kept as Data/Models/TasksModel.qfx.bad.bad" },
            { "a stale staged file beside the list", false, "" },
            { "a folder where the list is", false, "Data/Models/committing stood where" },
        };

    [Theory]
    [MemberData(nameof(SetDamages))]
    public void A_set_with_a_file_not_as_it_was_written_gives_way_to_the_whole_set_before_it(
        string damage,
        bool loadsOlderSet,
        string notice
    )
    {
        SaveTwoGenerations();
        var tasks = Files.PathOf(typeof(TasksModel));
        // Edits the stored text as JSON and encodes it again, so the file stays readable and lacks
        // nothing but the member that was taken out.
        void Rewrite<T>(Action<JObject> edit)
        {
            var file = JObject.Parse(TextOf<T>());
            edit(file);
            Write<T>(file.ToString(Formatting.None));
        }

        switch (damage)
        {
            case "missing":
                File.Delete(tasks);
                break;
            case "another model's file":
                File.Copy(Files.PathOf(typeof(InventoryModel)), tasks, overwrite: true);
                break;
            case "the file of the set before":
                // Whole and readable as tasks in itself. Only by comparing it with what was
                // written for the current set can a start tell that it is a save behind.
                File.Copy(Files.OlderPathOf(typeof(TasksModel)), tasks, overwrite: true);
                break;
            case "a task without isComplete":
                Rewrite<TasksModel>(file => ((JObject)file["Models"]![0]!).Remove("isComplete"));
                break;
            case "a task without its id":
                Rewrite<TasksModel>(file => ((JObject)file["Models"]![0]!).Remove("id"));
                break;
            case "a count without its number":
                Rewrite<InventoryModel>(file =>
                    ((JObject)file.SelectToken("_inventoryLogics.Player.Models[0]")!).Remove("c")
                );
                break;
            case "a folder":
                File.Delete(tasks);
                Directory.CreateDirectory(tasks);
                break;
            case "a pipe":
                File.Delete(tasks);
                SpecialFiles.MakePipe(tasks);
                break;
            case "a link to a device":
                File.Delete(tasks);
                // Reading this device never comes to an end, so a start that opened the file
                // before looking at what it is would hang here.
                File.CreateSymbolicLink(tasks, "/dev/zero");
                break;
            case "damaged, with a folder where it is set aside":
                File.WriteAllBytes(tasks, [1, 2, 3]);
                Directory.CreateDirectory(tasks + SafeFile.DamagedSuffix);
                break;
            case "a stale staged file beside the list":
                // The staged bytes are the older ones, with task 40 still open. Moving them into
                // place would mix the two sets, and the check that task 40 is done would catch it.
                File.Copy(Files.OlderPathOf(typeof(TasksModel)), tasks + SafeFile.StagedSuffix);
                if (!File.Exists(Files.CommitMarkPath))
                    File.WriteAllBytes(Files.CommitMarkPath, []);
                break;
            case "a folder where the list is":
                File.Delete(Files.CommitMarkPath);
                Directory.CreateDirectory(Files.CommitMarkPath);
                break;
        }

        // Takes the name from the expected notice: "kept as Data/Models/TasksModel.qfx.bad.bad"
        // gives TasksModel.qfx.bad.bad as the file kept. Cutting that after the first .qfx gives
        // TasksModel.qfx, where the damaged file stood. Both are null for rows whose notice keeps
        // nothing.
        var kept = notice.Contains("kept as") ? Files.Path + notice[(notice.LastIndexOf('/') + 1)..] : null;
        var original = kept?[..(kept.IndexOf(DataTool.Extension) + DataTool.Extension.Length)];
        // Only a plain file is read for the comparison. A pipe would block and the device would
        // never end, so for those and for a folder the test just asks whether something is kept.
        var damaged =
            original is not null && SafeFile.KindOf(original) == EntryKind.File ? File.ReadAllBytes(original) : null;
        Kill();

        // The whole set before it, one save interval lost, and nothing mixed: or the current set, as it was saved.
        var data = new ProjectDatasContainer(_data);
        var pack = data.InventoryModel.GetInventoryLogic(InventoryOwner.Player);
        Assert.Equal(loadsOlderSet ? 5 : 9, pack.GetByID(ItemName.Res_Wood).c);
        Assert.Equal(!loadsOlderSet, data.TasksModel.GetByIDPerformance(40)!.isComplete);
        Assert.Equal(!loadsOlderSet, data.TasksModel.GetByIDPerformance(41) is not null);
        if (notice.Length > 0)
            Assert.Contains(notice, ProgressNotices.Latest);
        if (damaged is not null)
            Assert.Equal(damaged, File.ReadAllBytes(kept!));
        else if (kept is not null)
            Assert.True(SafeFile.Holds(kept));

        // Written whole again at once: the next start finds the same, and saves go on.
        Assert.Empty(Directory.GetFiles(Files.Path, "*" + SafeFile.StagedSuffix));
        // A second start without any change in between. If the first had only loaded the older set
        // and not written it back, this one would find the damage again.
        Kill();
        Assert.Equal(
            loadsOlderSet ? 5 : 9,
            new ProjectDatasContainer(_data)
                .InventoryModel.GetInventoryLogic(InventoryOwner.Player)
                .GetByID(ItemName.Res_Wood)
                .c
        );
        Chests.Add("later");
        _app.Run(5.1f);
        Assert.True(ProgressNotices.LastSaveSucceeded);
    }

    // The chests did not change between the two saves, the pack did: a file of the older set that is not to be had
    // there is the current one only where it stayed the same.
    [Theory]
    [InlineData(nameof(ChestsModel), "deleted")]
    [InlineData(nameof(ChestsModel), "a folder")]
    [InlineData(nameof(ChestsModel), "another model's file")]
    [InlineData(nameof(InventoryModel), "deleted")]
    public void A_file_the_older_set_lacks_is_taken_from_the_current_set_where_it_is_the_same(
        string model,
        string damage
    )
    {
        // Added before both saves and not touched between them, so the chests' file is the same in
        // the older and the current set.
        Chests.Add("looted");
        SaveTwoGenerations();
        var restores = model == nameof(ChestsModel);
        var olderFile = Files.OlderPathOf(DataTool.ModelTypes.Single(type => type.Name == model));
        // Both are read before anything is damaged: the bytes the older file must have again at
        // the end, and those of another model that may be put in its place.
        var written = File.ReadAllBytes(olderFile);
        var foreign = File.ReadAllBytes(Files.OlderPathOf(typeof(TasksModel)));
        File.Delete(olderFile);
        if (damage == "a folder")
            Directory.CreateDirectory(olderFile);
        else if (damage == "another model's file")
            File.WriteAllBytes(olderFile, foreign);
        // Damages the current set as well, for without that the older one would not be needed and
        // its gap would go unnoticed.
        File.WriteAllBytes(Files.PathOf(typeof(TasksModel)), [1, 2, 3]);

        Kill();

        var data = new ProjectDatasContainer(_data);
        if (!restores)
        {
            // The pack holds 5 wood in the older save and 9 in the current one, so the current
            // file cannot fill the gap. The older set is not whole, and the tasks start afresh.
            Assert.Equal(0, data.TasksModel.GetDataCount());
            Assert.Contains("no earlier save was whole", ProgressNotices.Latest);
            return;
        }

        Assert.Equal(5, data.InventoryModel.GetInventoryLogic(InventoryOwner.Player).GetByID(ItemName.Res_Wood).c);
        Assert.False(data.TasksModel.GetByIDPerformance(40)!.isComplete);
        Assert.True(Chests.Contains("looted"));
        Assert.Contains("kept as Data/Models/TasksModel.qfx.bad", ProgressNotices.Latest);

        // The older set is whole on the disk again, and what stood in its way is kept.
        Assert.Equal(written, File.ReadAllBytes(olderFile));
        // The foreign file is kept with its bytes and the folder is kept as a folder. Where the
        // file was just deleted nothing stood in the way, so nothing may be set aside.
        if (damage == "another model's file")
            Assert.Equal(foreign, File.ReadAllBytes(olderFile + SafeFile.DamagedSuffix));
        else
            Assert.Equal(damage == "a folder", Directory.Exists(olderFile + SafeFile.DamagedSuffix));
    }

    [Fact]
    public void A_folder_saved_before_its_files_were_listed_loads_as_it_did_and_is_listed_at_its_next_save()
    {
        SaveTwoGenerations();
        File.Delete(Files.CommitMarkPath);
        File.Delete(Files.OlderListingPath);

        Kill();
        var pack = new ProjectDatasContainer(_data).InventoryModel.GetInventoryLogic(InventoryOwner.Player);
        // Nine is the count of the current set: a missing list is not taken for damage, or the
        // older set with 5 would have been loaded.
        Assert.Equal(9, pack.GetByID(ItemName.Res_Wood).c);
        Chests.Add("listed");
        _app.Run(5.1f);

        // The list names its files without folder or extension, so the file names are stripped in
        // the same way before the two are compared.
        var listed = SetListing.Read(Files.CommitMarkPath, out _)!.Entries!.Keys.Order();
        var files = Directory.GetFiles(Files.Path, "*" + DataTool.Extension).Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(files.Order(), listed);
        Assert.NotNull(SetListing.Read(Files.OlderListingPath, out _));
    }

    [Fact]
    public void A_restore_leaves_the_older_set_as_it_is_so_that_a_kill_inside_its_first_save_restores_again()
    {
        SaveTwoGenerations();
        File.WriteAllBytes(Files.PathOf(typeof(TasksModel)), [1, 2, 3]);
        // Taken before the kill and compared after it, to show that restoring only reads the older
        // set. If it moved the files out, a kill halfway would leave no whole set at all.
        var older = DataTool
            .ModelTypes.Select(Files.OlderPathOf)
            .Where(File.Exists)
            .ToDictionary(path => path, SafeFile.IdentityOf);

        Kill();

        Assert.All(older, file => Assert.Equal(file.Value, SafeFile.IdentityOf(file.Key)));

        // Killed inside that save: its mark stays, and of the current set one file is in place and another is not.
        File.WriteAllBytes(Files.RestoreMarkPath, []);
        File.Copy(
            Files.OlderPathOf(typeof(InventoryModel)),
            Files.PathOf(typeof(InventoryModel)) + SafeFile.StagedSuffix
        );
        File.Delete(Files.PathOf(typeof(TasksModel)));
        Kill();

        var data = new ProjectDatasContainer(_data);
        Assert.Equal(5, data.InventoryModel.GetInventoryLogic(InventoryOwner.Player).GetByID(ItemName.Res_Wood).c);
        Assert.False(data.TasksModel.GetByIDPerformance(40)!.isComplete);
        // The mark asks for a restore at the next start, so it has to go once this one is
        // complete. Otherwise later progress would be thrown away each time.
        Assert.False(File.Exists(Files.RestoreMarkPath));
    }

    [Fact]
    public void A_folder_deleted_while_the_game_runs_is_told_kept_from_a_second_copy_and_written_whole_again()
    {
        // Holds the folder as a running game does, so that the service has a lock to lose when the
        // folder is deleted.
        using var folderLock = DataFolderLock.Take(_app.DataFolder);
        var player = _data.Models.Resolve<PlayerModel>();
        Chests.Add("before");
        player.SetLvlAndExp(2, 0);
        _app.Run(5.1f);

        // A second copy that took the folder meanwhile keeps it: nothing is written over its files.
        Directory.Delete(_app.DataFolder, recursive: true);
        using (DataFolderLock.Take(_app.DataFolder))
        {
            Chests.Add("meanwhile");
            _app.Run(5.1f);
            Assert.False(ProgressNotices.LastSaveSucceeded);
            Assert.Contains("another copy of the game", ProgressNotices.Latest);
            // The second copy made the folder anew for its lock, but the save stopped before it
            // made a folder for the models in it.
            Assert.False(Directory.Exists(Files.Path));
        }

        _app.ExpectError("Error saving data: ");
        // The other copy has let go and its folder is removed too, so the next save finds the
        // place empty and free.
        Directory.Delete(_app.DataFolder, recursive: true);
        Chests.Add("after");
        _app.Run(5.1f);

        Assert.Contains("removed while the game ran", ProgressNotices.Latest);
        Assert.True(ProgressNotices.LastSaveSucceeded);
        // The save has taken the new folder's lock again by itself, so a second copy is turned
        // away as before.
        Assert.Throws<FolderInUseException>(() => DataFolderLock.Take(_app.DataFolder));
        Kill();
        Assert.True(Chests.Contains("before") && Chests.Contains("meanwhile") && Chests.Contains("after"));
        // The level has not changed since the first save. Finding it shows that the save into the
        // new folder wrote the unchanged models as well, not just the chests.
        Assert.Equal(2, _data.Models.Resolve<PlayerModel>().GetLVL());
    }

    [Fact]
    public void The_farewell_after_a_failed_save_says_why_in_words()
    {
        // Reported by hand instead of making a save fail. The reason is passed as a term, and the
        // farewell must show its words between the brackets, not the term.
        ProgressNotices.SaveFailed(SafeFile.DeniedTerm);

        _app.Restart();
        Boot();

        Assert.Equal(
            "The last save failed (the folder may not be written to): what was done since the last good save is lost.",
            ProgressNotices.LastFarewell
        );
    }

    // Every member of each model whose file holds more than one, and whether a file that lost it is still whole.
    public static TheoryData<Type, string, bool> LostMembers =>
        new()
        {
            { typeof(HoleModel), "Floors", false },
            { typeof(HoleModel), "CurrentFloorIndex", false },
            { typeof(EnemyModel), "Models", false },
            { typeof(EnemyModel), "_nonDroppableItems", false },
            { typeof(MachineModel), "Models", false },
            { typeof(MachineModel), "_buildEntity", false },
            { typeof(InventoryModel), "_inventoryLogics", false },
            { typeof(InventoryModel), "Models", true },
            { typeof(DeliverymanMementoModel), "_lastUpdateTime", false },
            { typeof(DeliverymanMementoModel), "_savedPool", true },
            { typeof(InfoAboutPlayerModel), "_playerDonateStatus", false },
            { typeof(InfoAboutPlayerModel), "_lastGetGiftTime", false },
            { typeof(InfoAboutPlayerModel), "_firstSessionTime", true },
            { typeof(InfoAboutPlayerModel), "_sessionNumber", true },
            { typeof(PortalTeleportModel), "_portalTeleportData", false },
            { typeof(PortalTeleportModel), "_isActiveTeleport", true },
            { typeof(BasementProgressModel), "_currentQuestType", false },
            { typeof(BasementProgressModel), "_serializedQuestData", false },
            { typeof(BasementProgressModel), "_enterPointIndex", false },
            { typeof(BasementProgressModel), "_acceptQuestTicks", false },
            { typeof(BasementProgressModel), "_lastCompletedQuestType", true },
        };

    [Theory]
    [MemberData(nameof(LostMembers))]
    public void A_file_that_lost_a_member_it_cannot_do_without_is_damaged(Type model, string member, bool isWhole)
    {
        var file = JObject.FromObject(DataTool.Fresh(model));
        // The fresh model's text has to pass while it is complete. Only then can a refusal further
        // down be laid to the missing member.
        Assert.NotNull(DataTool.Parse(model, file.ToString()));
        // Remove gives false for a name that is not there, so a row with a misspelt or renamed
        // member fails here and does not pass for harmless.
        Assert.True(file.Remove(member));
        Assert.Equal(isWhole, DataTool.Parse(model, file.ToString()) is not null);
    }

    [Fact]
    public void Each_member_of_a_file_that_holds_several_is_judged()
    {
        var judged = LostMembers.Select(row => ((Type)row[0], (string)row[1])).ToHashSet();
        // Collects each member of a fresh file with two or more that has no row in LostMembers.
        // Adding a member to such a model fails here until someone decides whether a file can do
        // without it.
        var unjudged = DataTool
            .ModelTypes.SelectMany(type =>
                JObject.FromObject(DataTool.Fresh(type)) is { Count: > 1 } file
                    ? file.Properties().Select(member => (type, member.Name))
                    : []
            )
            .Where(member => !judged.Contains(member))
            .ToList();
        Assert.Empty(unjudged);
    }

    /// <summary>
    /// Each row is text that the JSON library can read, NaN and Infinity included, so it is the
    /// check of the values that must refuse it. 2147483647 is the largest int, which overflows as
    /// soon as one is added.
    /// </summary>
    public static TheoryData<string, string> RefusedValues =>
        new()
        {
            { nameof(InventoryModel), """{"_inventoryLogics":{"Player":{"Models":[{"i":1,"c":Infinity}]}}}""" },
            { nameof(InventoryModel), """{"_inventoryLogics":{"Player":{"Models":[{"i":1,"c":NaN}]}}}""" },
            { nameof(InventoryModel), """{"_inventoryLogics":{"Player":{"Models":[{"i":1,"c":1e15}]}}}""" },
            { nameof(InventoryModel), """{"_inventoryLogics":{"Player":{"Models":[{"i":987654,"c":1.0}]}}}""" },
            { nameof(InventoryModel), """{"_inventoryLogics":{"Player":{"Models":[null]}}}""" },
            { nameof(BlacksmithModel), """{"_craftedItems":{"ToolsSword":[{"resource":1,"count":NaN}]}}""" },
            { nameof(BlacksmithModel), """{"_craftedItems":{"ToolsSword":[{"resource":1,"count":-Infinity}]}}""" },
            { nameof(BlacksmithModel), """{"_craftedItems":{"ToolsSword":[{"resource":1,"count":1e300}]}}""" },
            { nameof(HoleModel), """{"Floors":[],"CurrentFloorIndex":2147483647,"LeftAloneSince":0}""" },
            { nameof(HandEquipmentModel), """{"_equipmentModels":[{"ItemName":51,"LVL":-5}]}""" },
            { nameof(HandEquipmentModel), """{"_equipmentModels":[{"ItemName":51,"LVL":2147483647}]}""" },
            {
                nameof(ConverterModels),
                """{"_converters":[{"Id":"Building_Sawmill","InputDatas":[{"InputItemName":31337,"InputAmount":1}],"OutputDatas":[]}]}"""
            },
            {
                nameof(ConverterModels),
                """{"_converters":[{"Id":"Building_Sawmill","InputDatas":[{"InputItemName":1,"InputAmount":2147483647}],"OutputDatas":[]}]}"""
            },
            { nameof(InGameTimer), """{"Models":{"t":2147483647,"ltt":0}}""" },
            {
                nameof(BuildingBridgeModel),
                """{"_buildingBridgeSubModels":[{"Id":"Bridge","CurrentUpdateLvl":2147483647}]}"""
            },
            { nameof(MachineModel), """{"Models":[],"_buildEntity":[-7]}""" },
            { nameof(TasksModel), """{"Models":[{"_taskType":0,"_currentProgress":NaN,"id":3,"isComplete":false}]}""" },
            { nameof(PlayerModel), """{"Models":[{"PlayerViewNumber":1,"idSpawnZone":89,"Experience":0,"Lvl":-4}]}""" },
            // Text that has lost the model's content would start it afresh alone.
            { nameof(TasksModel), "{}" },
            { nameof(TasksModel), """{"Models":null}""" },
            { nameof(MachineModel), """{"Machines":[]}""" },
        };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void A_value_out_of_its_range_with_no_plain_meaning_refuses_the_whole_file(string model, string json)
    {
        var path = Files.Path + model + DataTool.Extension;
        // Put in place past the service, with no list and no older set beside it, so the file is
        // judged by its content alone.
        File.WriteAllBytes(path, DataSecurity.Encrypt(json));

        Kill();

        Assert.Equal(DataSecurity.Encrypt(json), File.ReadAllBytes(path + SafeFile.DamagedSuffix));
        var type = DataTool.ModelTypes.First(type => type.Name == model);
        var loaded = ((ProgressModelsContainer)_data.Models).Models[type];
        // Compares the whole model with a fresh one, so that not even the valid values of a
        // refused file may have slipped in.
        Assert.Equal(JsonConvert.SerializeObject(DataTool.Fresh(type)), JsonConvert.SerializeObject(loaded));
    }

    [Fact]
    public void Values_whose_meaning_is_plain_are_mended_on_the_way_in()
    {
        var now = Clock.UtcNow.Ticks;
        Write<InventoryModel>("""{"_inventoryLogics":{"Player":{"Models":[{"i":1,"c":-500.0}]}}}""");
        Write<ItemGeneratorModels>("""{"_generators":[{"Id":"Village well","CurrentAmount":-5}]}""");
        Write<RawResourceData>(
            $$"""{"Models":[{"i":"Rock","h":5.0,"t":{{long.MinValue}}},{"i":"Tree","h":-1.0,"t":1}]}"""
        );
        // A total below nothing is read as 0. The 40 stored beside it then lies beyond the total,
        // and the time spent on the task must still come out as 0.
        Write<InGameTimer>("""{"Models":{"t":-5,"ltt":40}}""");
        Write<MachineModel>(
            """{"Models":[{"LastTimeActivation":3155378975999999999,"idSpawnZone":42,"MachineLvl":0,"SpendResourcesForUpgrade":[]}],"_buildEntity":[]}"""
        );
        // The moment lies 3650 days ahead. The JSON has two closing braces in a row, so with three
        // dollar signs only three braces mark the place of a value.
        Write<EnemyModel>(
            $$$"""{"Models":[{"t":{{{now + TimeSpan.TicksPerDay * 3650}}},"i":"GolemBoss"}],"_nonDroppableItems":{}}"""
        );

        Kill();

        // A moment out of reach is read as the moment of loading.
        var data = new ProjectDatasContainer(_data);
        // From here on this is the moment of loading, read from the boss's mended time. The others
        // must equal it exactly, which holds only if one moment serves the whole load.
        now = data.EnemyModel.GetByID("GolemBoss").t;
        Assert.InRange(Clock.UtcNow.Ticks - now, 0, TimeSpan.TicksPerSecond);
        Assert.Equal(0, data.InventoryModel.GetInventoryLogic(InventoryOwner.Player).GetByID(ItemName.Res_Wood).c);
        Assert.Equal(0, data.ItemGeneratorModels.Get("Village well").CurrentAmount);
        Assert.Equal((5, now), (data.RawResourceData.GetByID("Rock").h, data.RawResourceData.GetByID("Rock").t));
        Assert.Equal((0, now), (data.RawResourceData.GetByID("Tree").h, data.RawResourceData.GetByID("Tree").t));
        Assert.Equal((0, 0), (data.InGameTime.GetTimeInGame(), data.InGameTime.GetTaskSpendTime()));
        Assert.Equal(now, data.MachineModel.GetTime((EntityType)42));
        // Mending is not damage: no file was set aside, so the player loses nothing.
        Assert.Empty(Directory.GetFiles(Files.Path, "*" + SafeFile.DamagedSuffix));
    }

    // Task 40 open, five wood, and older; task 40 done, 41 open and nine wood, now.
    private void SaveTwoGenerations()
    {
        var data = new ProjectDatasContainer(_data);
        data.TasksModel.SetProgress(40, SubTaskIdentifier.Collect_Res_Wood, 1);
        data.InventoryModel.GetInventoryLogic(InventoryOwner.Player).Increase(ItemName.Res_Wood, 5);
        _app.Run(5.1f);
        // These changes are in the second save only, which pushes the first into the older set: 5
        // + 4 makes the nine wood of the current one.
        data.TasksModel.SetComplete(40);
        data.TasksModel.SetProgress(41, SubTaskIdentifier.Collect_Res_Wood, 1);
        data.InventoryModel.GetInventoryLogic(InventoryOwner.Player).Increase(ItemName.Res_Wood, 4);
        _app.Run(5.1f);
    }

    /// <summary>
    /// Changes the disk behind the running service, which goes on with its own models. The text
    /// takes effect at the next boot, and Kill is the way there that does not save over it.
    /// </summary>
    private void Write<T>(string json) => File.WriteAllBytes(Files.PathOf(typeof(T)), DataSecurity.Encrypt(json));

    /// <summary>
    /// Starts a new service on the same folder without ending the last one, so a test that has
    /// changed something calls Restart or Kill for that.
    /// </summary>
    private void Boot()
    {
        // The terms come first, since loading may already have to tell the player of damage in
        // words.
        StartupContent.AddNoticeTerms();
        _data = new DataService(_config, Node.Create("Core").Add<IntentService>());
        _data.PrepareService();
        _app.Step();
    }

    /// <summary>
    /// Ends the game as a crash would and starts it again. Halt has to come before Restart, whose
    /// exit would otherwise save the changes that a killed game must lose.
    /// </summary>
    private void Kill()
    {
        App.Halt();
        _app.Restart();
        Boot();
    }

    /// <summary>
    /// Decodes by hand, without DataSecurity, so that a change to the stored format fails the tests
    /// and does not cancel itself out. Applying the same value twice gives the byte back: an
    /// opening brace, 0x7B, is stored as 0x20, and 0x20 ^ 0x5B is 0x7B again.
    /// </summary>
    private string TextOf<T>() =>
        Encoding.UTF8.GetString([.. File.ReadAllBytes(Files.PathOf(typeof(T))).Select(value => (byte)(value ^ 0x5B))]);
}
