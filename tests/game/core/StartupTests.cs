/*
 * Starts games on data folders in different states and checks what survives the launch. The usual
 * path is to start a TestGame, change files or saved models, restart it and read the result back
 * through Services. Restart brings the game up again on the same folder, so a value seen
 * afterwards has gone through saving and loading. Two tests run GameVersionResolver directly
 * instead, and two look at a scene's container and at death in several places without any restart.
 * Services, Clock and App are static and belong to the game now running, so a game has to be
 * started before they are used.
 */
namespace Brinefall.Tests;

public sealed class StartupTests
{
    [Fact]
    public void Every_launch_reaches_the_harbour_with_music_even_when_every_file_is_damaged()
    {
        using var game = TestGame.Start();
        var files = new DataTool(game.DataFolder);
        // The game is stopped before its files are touched, so that the restart reads the damage
        // and not a later save.
        App.Halt();
        // Two kinds of damage alternate: three bytes that are no encrypted document, and a text
        // that went through the real encryption but says only null. The second gets past
        // decryption and still yields no model.
        foreach (var (index, type) in DataTool.ModelTypes.Index())
            File.WriteAllBytes(files.PathOf(type), index % 2 == 0 ? [1, 2, 3] : DataSecurity.Encrypt("null"));
        // Unlike the models, the settings stay parseable JSON. They are replaced whole, so no
        // other setting is carried into the launch.
        File.WriteAllText(Path.Combine(game.DataFolder, "settings.json"), """{"GdprService.0.0.1":7}""");

        game.Restart();

        Assert.Equal(SceneName.City_Preview, game.Scene);
        Assert.True(Services.Sounds.IsSoundPlaying(SoundType.MainBackgroundMusic));
        // One set-aside file for each model type shows that the damaged files were kept rather
        // than silently overwritten.
        Assert.Equal(DataTool.ModelTypes.Count, Directory.GetFiles(files.Path, "*.bad").Length);
    }

    [Fact]
    public void A_game_under_way_goes_on_with_any_one_of_its_files_damaged_and_keeps_that_file()
    {
        var folder = Directory.CreateTempSubdirectory("brinefall-damaged-");
        try
        {
            // The playthrough lives inside the helper, so its using has closed the game before the
            // folder is deleted, also when an assertion fails.
            GoOnWithEachFileDamaged(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Plays up to the shop once, copies the model files, then damages one file per round, restarts
    /// and plays on. Each round ends by putting the copies back, so a failure is down to the file
    /// named in its message.
    /// </summary>
    private static void GoOnWithEachFileDamaged(string folder)
    {
        var files = new DataTool(folder);
        using var game = new Playthrough(seed: 1, folder);
        Assert.True(new ChainRun(game).Play(TaskChain.IdOf(SubTaskIdentifier.Construct_Building_Shop)));
        game.Restart();
        App.Halt();
        // A type without a file is kept as an empty array. The restoring loop skips those, because
        // an empty file is itself one of the damages.
        var whole = DataTool.ModelTypes.ToDictionary(
            type => type,
            type => File.Exists(files.PathOf(type)) ? File.ReadAllBytes(files.PathOf(type)) : []
        );
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var noise = new Random(7);
        // Picked by index modulo four: type 0 is emptied, 1 is cut in half, 2 becomes noise of the
        // same length, 3 becomes an encrypted null, and type 4 is emptied again. For a type that
        // had no file, the first three all give an empty one.
        Func<byte[], byte[]>[] damages =
        [
            _ => [],
            bytes => bytes[..(bytes.Length / 2)],
            bytes => [.. bytes.Select(_ => (byte)noise.Next(256))],
            _ => DataSecurity.Encrypt("null"),
        ];

        foreach (var (index, type) in DataTool.ModelTypes.Index())
        {
            var damaged = damages[index % damages.Length](whole[type]);
            File.WriteAllBytes(files.PathOf(type), damaged);
            try
            {
                game.Restart();
                // The hero's presence shows that the scene came up. The turns after it also run
                // code that reads the model only during play.
                Assert.True(game.Repeat(game.Step, 10, () => Scenes.Find<Player>() is not null), type.Name);
                game.Repeat(new Autoplayer(game.Step).TakeTurn, 8);
            }
            catch (PlayFailure failure)
            {
                Assert.Fail($"With {type.Name} damaged: {failure.Message}");
            }

            // The comparison is byte for byte, so even an empty file must be set aside just as it
            // was found.
            Assert.Equal(damaged, File.ReadAllBytes(files.PathOf(type) + SafeFile.DamagedSuffix));

            // The next file is damaged in the same game, with all the others whole.
            App.Halt();
            // Deleting the whole directory also removes the set-aside file and whatever this round
            // saved. It has to be created again because WriteAllBytes makes no directories.
            Directory.Delete(files.ModelDirectoriesPath, recursive: true);
            Directory.CreateDirectory(files.ModelDirectoriesPath);
            foreach (var (kept, bytes) in whole.Where(file => file.Value.Length > 0))
                File.WriteAllBytes(files.PathOf(kept), bytes);
        }
    }

    /// <summary>
    /// The check runs twice. The first pass wipes the progress but leaves the VIP offer and its
    /// running bonus; the second finds the version up to date, so the chest entry added in between
    /// has to stay.
    /// </summary>
    [Fact]
    public void The_version_check_wipes_old_progress_and_keeps_what_was_bought()
    {
        using var game = TestGame.Start(_ => { });
        var features = Services.Get<GameExtensionService>();
        var catalogue = BonusInfoFactorySetup.GetInstance();
        var vip = (ITimeBonus)catalogue.GetFactoryValue("VipBonus_1")!.GetBonus();
        vip.Init(Clock.UtcNow.Ticks);
        Services.Data.PlayerActiveBonusesMementoModel.SaveMemento([vip]);
        Array.ForEach([GameExtension.VipOffer, GameExtension.Premshop], features.UnlockGameExtension);

        new GameVersionResolver().CheckVersion();
        Services.Data.ChestsModel.Add("after the wipe");
        new GameVersionResolver().CheckVersion();

        // Going through all the enum values shows that Premshop is locked again and that nothing
        // else was unlocked on the way.
        Assert.Equal([GameExtension.VipOffer], Enum.GetValues<GameExtension>().Where(features.IsUnlockedGameExtension));
        Assert.Equal(
            vip.GetMemento(),
            Services.Data.PlayerActiveBonusesMementoModel.GetMemento(catalogue).Single().GetMemento()
        );
        Assert.True(Services.Data.ChestsModel.Contains("after the wipe"));
    }

    [Fact]
    public void The_version_check_notes_the_last_running_vip_bonus()
    {
        using var game = TestGame.Start(_ => { });
        var catalogue = BonusInfoFactorySetup.GetInstance();
        // Init takes the starting moment in ticks, which lets the test place two bonuses a minute
        // apart.
        ITimeBonus Taken(string key, long at)
        {
            var bonus = (ITimeBonus)catalogue.GetFactoryValue(key)!.GetBonus();
            bonus.Init(at);
            return bonus;
        }
        var now = Clock.UtcNow.Ticks;
        // VipBonus_2 began a minute before VipBonus_1 and also comes first in the saved list, so
        // start time and list order both make VipBonus_1 the last.
        var (first, last) = (Taken("VipBonus_2", now - TimeSpan.TicksPerMinute), Taken("VipBonus_1", now));
        Services.Data.PlayerActiveBonusesMementoModel.SaveMemento([first, last]);
        Services.Get<GameExtensionService>().UnlockGameExtension(GameExtension.VipOffer);

        var resolver = new GameVersionResolver();
        resolver.CheckVersion();

        Assert.Equal("VipBonus_1", resolver.VipOfferKey);
        Assert.Equal(
            [last.GetMemento()],
            Services.Data.PlayerActiveBonusesMementoModel.GetMemento(catalogue).Select(bonus => bonus.GetMemento())
        );
    }

    [Fact]
    public void Upgrades_feed_their_perks_when_bought_and_again_after_a_restart()
    {
        using var game = TestGame.Start(_ => { });
        Services.Get<PlayerUpgrades>().SetByID(UpgradeEntity.Building_storage, 1);
        Services.Get<PlayerUpgrades>().SetByID(UpgradeEntity.Building_storage, 2);
        var bought = Services.Get<Perks>().GetPerkEffect(Perk.BuildingStorageMaxCapacity);

        game.Restart();

        // Equal values alone could also mean that the perk was never fed, so the bought effect
        // must be above one as well.
        Assert.True(bought > 1);
        Assert.Equal(bought, Services.Get<Perks>().GetPerkEffect(Perk.BuildingStorageMaxCapacity));
    }

    /// <summary>
    /// The second Perks is ignored with a single log entry, and Get goes on returning the first.
    /// PauseService can be had from the global Services, yet the scene's container throws when
    /// asked for it.
    /// </summary>
    [Fact]
    public void A_scene_container_keeps_its_first_service_and_does_not_answer_for_the_global_one()
    {
        using var game = TestGame.Start(_ => { });
        var scene = ServiceLocator.For(game.Hero);
        var (first, second) = (new Perks(), new Perks());

        scene.Register(first).Register(second);

        Assert.Single(
            game.Log,
            entry =>
                entry
                == new LogEntry(
                    Severity.Info,
                    $"ServiceManager.Register: Service of type {typeof(Perks).FullName} already registered"
                )
        );
        Assert.Same(first, scene.Get<Perks>());
        Assert.Throws<ArgumentException>(() => scene.Get<PauseService>(out _));
        Assert.Throws<ArgumentException>(() => scene.Rebind(typeof(PauseService), first));
    }

    [Fact]
    public void The_consent_window_stores_an_acceptance()
    {
        using var game = TestGame.Start(_ => { });
        var canvas = Scenes.Active.Add(UiKit.ScreenCanvas("Consent", order: 50).Box);
        new GdprService(canvas).CallGdpr(canvas);
        game.Run(0.3f);

        game.Click(game.Find<GdprView>()._acceptButton);
        game.Restart();

        // Read only after the restart, so the answer must come from what the click stored.
        Assert.Equal(GdprState.ACCEPTED, GdprService.GetGdprState);
    }

    [Fact]
    public void What_a_closing_scene_still_stores_is_saved()
    {
        using var game = TestGame.Start(_ => { });
        // The restart destroys the hero while it tears the scene down, and the chest is added only
        // then. Saving before the teardown would lose it.
        game.Hero.WhenDestroyed(() => Services.Data.ChestsModel.Add("last words"));

        game.Restart();

        Assert.True(Services.Data.ChestsModel.Contains("last words"));
    }

    [Fact]
    public void After_an_import_the_mixer_follows_it_and_later_changes_are_saved()
    {
        using var game = TestGame.Start(_ => { });
        var (data, audio) = (Services.Get<IDataService>(), Services.Get<AudioInstaller>());
        audio.AudioController.SetActiveGroup(MixerGroup.CommonMusic, false);
        // Exported while the music is off, so importing it has to switch the music off again.
        var export = data.GetSerializedData(forceSerialization: true);
        // Reads the mixer itself and not the saved flag: 0 when the group is on, -60 when it is
        // off.
        float Music() => audio._audioMixer.GetParameter(nameof(MixerGroup.CommonMusic));

        Services.Data.ClearData();
        Assert.Equal(0, Music());
        data.ApplySerializedData(export);
        Assert.Equal(-60, Music());
        // Given after the import, so the wood comes back only if changes to the imported data
        // still reach the disk.
        game.Give((ItemName.Res_Wood, 3));
        game.Restart();

        Assert.Equal(3, game.Held(ItemName.Res_Wood));
    }

    [Theory]
    [InlineData(SceneName.City_Preview)]
    [InlineData(SceneName.Prison)]
    [InlineData(SceneName.Main)]
    [InlineData(SceneName.Main_2)]
    [InlineData(SceneName.Basement)]
    public void In_every_place_floating_texts_face_the_camera_and_the_dead_get_up_again(SceneName place)
    {
        using var game = TestGame.Start();
        game.Travel(place);
        var hero = game.Hero;

        hero.TakeDamage(1e6);
        var text = Scenes.Find<InventoryViewTextPrefab>()!;
        // The dot product of two unit vectors is 1 when they point the same way; a tolerance of
        // 0.02 allows about 11 degrees.
        Assert.Equal(1, Vector3.Dot(text.Node.Forward, Camera.Main!.Node.Forward), 0.02f);

        // The hero may get up by himself or wait for the button of a dialog, so the test goes on
        // with whichever comes first.
        game.RunUntil(() => Services.Dialogs.HasActiveDialog || !hero.IsDead);
        if (hero.IsDead)
            game.Click(game.Dialog<RebornDialog>()._rebornButton);
        game.Run(4);

        Assert.False(hero.IsDead);
        Assert.False(Services.Get<PauseService>().IsPaused);
        Assert.Equal(0, Services.Get<UIFader>()._image.Alpha);
    }
}
