using System.Text;

namespace Brinefall.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly DataServiceConfig _config = new() { EnableAutoSave = true, AutoSaveDelay = 5 };
    private DataService _data = null!;

    public SaveTests() => Boot();

    private DataTool Files => new(_app.DataFolder);

    private ChestsModel Chests => _data.Models.Resolve<ChestsModel>();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Files_hold_exactly_the_stored_format()
    {
        var inventory = _data.Models.Resolve<InventoryModel>().GetInventoryLogic(InventoryOwner.Player);
        inventory.Increase(ItemName.Res_Wood, 25);
        _data.Models.Resolve<EnemyModel>().Set("GolemBoss", 7);
        _data.Models.Resolve<GameExtensionModel>().UnlockGameExtension(GameExtension.Premshop);
        _data.Models.Resolve<TasksModel>().AppendProgress(3, SubTaskIdentifier.Collect_Res_Wood, 2);
        _data.Models.Resolve<ChunksModel>().Set(new Chunk(ChunksID.Pa1, [new(ItemName.Res_Stone, 4)], true));
        _data.Models.Resolve<PlayerModel>().SetLVL(4);

        _app.Restart();

        Assert.Equal(
            """{"Models":[],"_inventoryLogics":{"Player":{"Models":[{"i":1,"c":25.0}]}}}""",
            TextOf<InventoryModel>()
        );
        Assert.Equal("""{"Models":[{"t":7,"i":"GolemBoss"}],"_nonDroppableItems":{}}""", TextOf<EnemyModel>());
        Assert.Equal("""{"_gameExtensions":{"Premshop":true}}""", TextOf<GameExtensionModel>());
        Assert.Equal(
            """{"Models":[{"_taskType":0,"_currentProgress":2.0,"id":3,"isComplete":false}]}""",
            TextOf<TasksModel>()
        );
        Assert.Equal(
            """{"Models":[{"id":89,"isActive":true,"resourcesPrices":[{"resource":2,"count":4.0}],"chunkUnlockConditions":[]}]}""",
            TextOf<ChunksModel>()
        );
        Assert.Equal(
            """{"Models":[{"PlayerViewNumber":1,"idSpawnZone":89,"Experience":0,"Lvl":4}]}""",
            TextOf<PlayerModel>()
        );
        Assert.Equal(6, Directory.GetFiles(Files.Path).Length);

        // Read back and written again, every file says the same.
        var before = Directory.GetFiles(Files.Path).Order().Select(File.ReadAllBytes).ToList();
        Boot();
        _data.ApplySerializedData(_data.GetSerializedData(forceSerialization: false));
        Assert.Equal(before, Directory.GetFiles(Files.Path).Order().Select(File.ReadAllBytes));
    }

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
        SafeFile.Stage(Files.PathOf(typeof(ChestsModel)), DataSecurity.Encrypt("""{"_openedChests":["staged"]}"""));
        if (wasCommitting)
            File.WriteAllBytes(Files.CommitMarkPath, []);

        Kill();

        Assert.Equal(wasCommitting, Chests.Contains("staged"));
        Assert.All(Directory.GetFiles(Files.Path), path => Assert.EndsWith(DataTool.Extension, path));
    }

    [Theory]
    [InlineData("PlayerModel.qfx.tmp")]
    [InlineData("committing")]
    public void A_failed_save_is_reported_destroys_nothing_and_succeeds_later(string blocked)
    {
        var player = _data.Models.Resolve<PlayerModel>();
        Chests.Add("first");
        player.SetLVL(2);
        _app.Run(5.1f);

        // The chest's file could be written, and the player's or the save's mark not: neither may run ahead.
        var obstacle = Directory.CreateDirectory(Files.Path + blocked);
        Chests.Add("second");
        player.SetLVL(3);
        _app.Run(5.1f);
        _app.ExpectError("Error saving data: ");
        Assert.Equal("""{"_openedChests":["first"]}""", TextOf<ChestsModel>());
        Assert.Contains("\"Lvl\":2", TextOf<PlayerModel>());
        Assert.Empty(Directory.GetFiles(Files.Path, "*" + SafeFile.StagedSuffix));

        obstacle.Delete();
        _app.Run(5.1f);

        Assert.Equal("""{"_openedChests":["first","second"]}""", TextOf<ChestsModel>());
        Assert.Contains("\"Lvl\":3", TextOf<PlayerModel>());
    }

    [Fact]
    public void A_file_that_could_not_be_replaced_at_exit_catches_up_with_the_others_at_the_next_start()
    {
        var obstacle = Directory.CreateDirectory(Files.PathOf(typeof(ChestsModel)));
        Chests.Add("looted");
        _data.Models.Resolve<PlayerModel>().SetLVL(2);

        _app.Restart();
        _app.ExpectError("Error saving data: ");
        obstacle.Delete();
        Boot();

        Assert.True(Chests.Contains("looted"));
        Assert.Equal(2, _data.Models.Resolve<PlayerModel>().GetLVL());
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"_openedChests":["cut""")]
    [InlineData("""{"_openedChests":7}""")]
    [InlineData("\u0001ÿ]]")]
    public void An_unreadable_file_gives_a_fresh_model_and_is_kept(string text)
    {
        var path = Files.PathOf(typeof(ChestsModel));
        File.WriteAllBytes(path, DataSecurity.Encrypt(text));

        Kill();
        Chests.Add("new");
        _app.Restart();

        Assert.Equal(DataSecurity.Encrypt(text), File.ReadAllBytes(path + ".bad"));
        Assert.Equal("""{"_openedChests":["new"]}""", TextOf<ChestsModel>());
    }

    [Fact]
    public void A_wipe_spares_the_locked_models_and_the_container_follows_it()
    {
        _config.ActiveModels = [new ModelsInfo(typeof(ChestsModel)) { LockErrasing = true }];
        var container = new ProjectDatasContainer(_data);
        Chests.Add("kept");
        container.MachineModel.BuildEntity(EntityType.Building_Shop);
        _app.Run(5.1f);

        _data.ClearLocalData();

        Assert.False(container.MachineModel.TryGetMachine(EntityType.Building_Shop));
        Assert.False(File.Exists(Files.PathOf(typeof(MachineModel))));
        Assert.True(container.ChestsModel.Contains("kept"));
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

        Assert.Equal(7, inventory.GetByID(ItemName.Res_Wood).c);
    }

    private void Boot()
    {
        _data = new DataService(_config, Node.Create("Core").Add<IntentService>());
        _data.PrepareService();
        _app.Step();
    }

    private void Kill()
    {
        App.Halt();
        _app.Restart();
        Boot();
    }

    private string TextOf<T>() =>
        Encoding.UTF8.GetString([.. File.ReadAllBytes(Files.PathOf(typeof(T))).Select(value => (byte)(value ^ 0x5B))]);
}
