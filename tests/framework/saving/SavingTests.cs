/*
 * Checks file savers, the repositories built over them and single stored values, with Hero as the
 * saved entity. A saver turns one entity into one file, a repository gives each entity an id and a
 * file of its own, and stored values have to outlast a restart of the app. Asynchronous saves are
 * completed by Finish, which steps the app while it waits. Sample builds a new hero at each use,
 * so a test can change one without touching the next.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Brinefall.Framework.Saving;

namespace Brinefall.Tests;

public sealed class SavingTests : IDisposable
{
    private readonly TestApp _app = new();

    public static TheoryData<FileSaver> Savers =>
        [
            new BinarySave(),
            new JsonOstrandSave(),
            new JsonTesselSave(),
            new BinarySaveWithJsonSystem(new JsonOstrandSave()),
        ];

    private static Hero Sample =>
        new()
        {
            Id = 3,
            Name = "café",
            Day = DayOfWeek.Friday,
            Marks = [1.5, 2],
            Bag = new() { ["rope"] = 2 },
        };

    private string Folder => _app.DataFolder + "/heroes/";

    public void Dispose() => _app.Dispose();

    [Theory]
    [MemberData(nameof(Savers))]
    public void An_entity_comes_back_from_its_file_and_a_failed_write_spares_it(FileSaver saver)
    {
        var path = _app.DataFolder + "/hero";
        saver.Write(path, Sample);
        // The failing write goes to the same path, so the read after it shows that the earlier
        // file was left whole.
        Assert.ThrowsAny<Exception>(() => saver.Write(path, new Unsavable()));
        Assert.Equivalent(Sample, saver.Read<Hero>(path), strict: true);

        // The file is deleted so that the asynchronous read can only find what WriteAsync wrote.
        saver.Delete(path);
        Assert.Equivalent(Sample, Finish(WriteThenRead()), strict: true);

        async Task<Hero> WriteThenRead()
        {
            await saver.WriteAsync(path, Sample);
            return await saver.ReadAsync<Hero>(path);
        }
    }

    /// <summary>
    /// OpenOrCreate writes over the start of the longer file and leaves its tail, so the length
    /// stays the same and the reader has to stop where the new data ends. Create empties the file
    /// first. CreateNew throws because the file exists, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(FileMode.OpenOrCreate, true)]
    [InlineData(FileMode.Create, false)]
    [InlineData(FileMode.CreateNew, null)]
    public void A_binary_write_opens_its_file_as_it_is_told(FileMode mode, bool? leavesTail)
    {
        const string name = "short";
        var (saver, path) = (new BinarySave(), _app.DataFolder + "/hero");
        saver.Write(path, new Hero { Name = new string('x', 500) });
        var before = new FileInfo(path + BinarySave.FileFormat).Length;

        if (leavesTail is not { } tail)
        {
            Assert.Throws<IOException>(() => saver.Write(path, new Hero { Name = name }, mode));
            return;
        }

        saver.Write(path, new Hero { Name = name }, mode);
        Assert.Equal(tail, new FileInfo(path + BinarySave.FileFormat).Length == before);
        Assert.Equal(name, saver.Read<Hero>(path).Name);
    }

    [Fact]
    public void The_binary_format_is_the_published_one_and_keeps_cycles()
    {
        var hero = Sample;
        hero.Friend = hero;
        var bytes = new BinarySave().Serialize(hero);

        // A separate decoder from the .NET libraries reads the bytes, so a mistake shared by the
        // saver's own writing and reading would show.
        Assert.Equal("café", NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes)).GetString(nameof(Hero.Name)));
        var read = new BinarySave().Deserialize<Hero>(bytes);
        Assert.Same(read, read.Friend);
        // The bytes for 42 are spelled out, so a change of layout fails here even if reading still
        // matches writing.
        Assert.Equal(
            "0001000000FFFFFFFF01000000000000000F01000000020000000234320B",
            Convert.ToHexString(new BinarySaveWithJsonSystem(new JsonOstrandSave()).Serialize(42))
        );
    }

    [Fact]
    public void Damaged_and_hostile_bytes_give_a_serializer_error_and_nothing_else()
    {
        var saver = new BinarySave();
        var good = saver.Serialize(Sample);
        // Each shorter prefix, down to no bytes at all, has to end in the same exception type.
        for (var length = 0; length < good.Length; length++)
            Assert.Throws<SerializationException>(() => saver.Deserialize<Hero>(good[..length]));
        for (var i = 0; i < 2000; i++)
        {
            byte[] damaged = [.. good];
            damaged[Rng.Range(0, good.Length)] = (byte)Rng.Range(0, 256);
            // One changed byte may still give readable data, or may equal the byte it replaced, so
            // a read without an exception passes too.
            Assert.True(Record.Exception(() => saver.Deserialize<Hero>(damaged)) is null or SerializationException);
        }

        // A subclass nobody registered, and thirty bytes that claim two billion empty items.
        Assert.Throws<SerializationException>(() =>
            saver.Deserialize<Hero>(saver.Serialize(new Hero { Friend = new Impostor() }))
        );
        var bomb = Convert.FromHexString("0001000000FFFFFFFF01000000000000001001000000000000700E000000700B");
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<SerializationException>(() => saver.Deserialize<List<Hero>>(bomb));
        // The limit is 1 << 20, or 1,048,576 bytes, so room for the claimed items must not be set
        // aside before they are read.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    [Fact]
    public void A_repository_numbers_its_entities_inside_its_own_folder()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Folder + "notes.txt", "");
        // The folder is passed without its last slash. If file names were simply joined to it,
        // files would land beside the folder, and the later check that the data folder holds no
        // files would fail.
        var heroes = RepositoryInstaller.File<Hero>(Folder.TrimEnd('/'), SaveSystemInstaller.FileSaver());

        // Ids start at 0 when the folder holds no entities, and the name plays no part in the
        // path.
        Assert.Equal(0, heroes.Create(new Hero { Name = "../../escape" }));
        heroes.CreateById(new Hero { Id = 9 });
        // The next id is one above the highest, 9 + 1, and not the first gap.
        Assert.Equal(10, heroes.Create(new Hero()));
        // A taken id is refused without an exception, and the update of the missing id 4 below
        // creates nothing.
        heroes.CreateById(new Hero { Id = 9, Name = "refused" });
        heroes.Update(new Hero { Id = 10, Name = "updated" });
        heroes.Update(new Hero { Id = 4 });
        heroes.Delete(new Hero { Id = 0 });

        Assert.Equal([(9, ""), (10, "updated")], heroes.ReadAll().Select(hero => (hero.Id, hero.Name)));
        // notes.txt is gone after these calls, so a repository's folder is no place for unrelated
        // files.
        Assert.False(File.Exists(Folder + "notes.txt"));
        Assert.Empty(Directory.GetFiles(_app.DataFolder));
        // No id lies above int.MaxValue, so the next Create throws instead of wrapping round to a
        // negative one.
        heroes.CreateById(new Hero { Id = int.MaxValue });
        Assert.Throws<InvalidOperationException>(() => heroes.Create(new Hero()));
    }

    [Fact]
    public void A_folder_whose_files_carry_no_id_of_the_type_gives_the_last_id()
    {
        var folder = _app.DataFolder + "/kept/";
        Directory.CreateDirectory(folder);
        // This name has no number after the type name, and the next has text before it, so neither
        // yields an id. Create then gives int.MaxValue and logs it, and both files stay beside the
        // new one.
        File.WriteAllText($"{folder}{typeof(Hero).FullName}.bak", "");
        File.WriteAllText($"{folder}Old.{typeof(Hero).FullName}77.txt", "");
        var heroes = RepositoryInstaller.File<Hero>(folder, SaveSystemInstaller.FileSaver());

        Assert.Equal(int.MaxValue, heroes.Create(new Hero()));
        Assert.Contains(_app.Log, line => line.Message.Contains("Cannot find free file ID"));
        Assert.Equal(3, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void Shipped_entities_can_be_read_and_not_changed()
    {
        // The key is the folder, the type's full name and the id, which is how Read(3) finds the
        // asset while Read(4) gives null.
        Assets.Register($"Heroes/{typeof(Hero).FullName}3", () => new TextAsset(new BinarySave().Serialize(Sample)));
        var heroes = RepositoryInstaller.StaticResources<Hero>("Heroes/", new BinarySave());

        Assert.Equal("café", heroes.Read(3)?.Name);
        Assert.Null(heroes.Read(4));
        Assert.Single(heroes.ReadAll());
        Assert.Throws<NotSupportedException>(() => heroes.Update(Sample));
    }

    [Fact]
    public void Stored_values_survive_a_restart_and_those_of_one_type_notice_a_reset()
    {
        new IntSavableValue("count").Value = 5;
        new SerializableSavableValue<Hero>("hero", new Hero()).Value = Sample;
        // Someday is no DayOfWeek, so the enum value below falls back to Monday.
        Prefs.SetString("day", "Someday");
        _app.Restart();

        var count = new IntSavableValue("count", 1);
        Assert.Equal(5, count.Value);
        Assert.Equal("café", new SerializableSavableValue<Hero>("hero", new Hero()).Value.Name);
        Assert.Equal(DayOfWeek.Monday, new EnumSavableValue<DayOfWeek>("day", DayOfWeek.Monday).Value);

        var music = new BoolSavableValue("Music_status", true) { Value = false };
        // The reset is called on the bool type. music returns to its default at once, while count
        // still gives 5 although its save is gone.
        BoolSavableValue.ResetAll();
        Assert.Equal((true, 5, false), (music.Value, count.Value, count.ContainsSaves()));

        // After this call count gives its default of 1 and has a save again.
        IntSavableValue.SaveAll();
        Assert.Equal((1, true), (count.Value, count.ContainsSaves()));
    }

    /// <summary>
    /// Waits in real time for up to 30 seconds, and fails the test if the task is still running
    /// then.
    /// </summary>
    private T Finish<T>(Task<T> task)
    {
        Assert.True(SpinWait.SpinUntil(() => Stepped(task), TimeSpan.FromSeconds(30)));
        return task.Result;
    }

    /// <summary>
    /// Used as a wait condition with a side effect: each check moves the app on by one frame.
    /// </summary>
    private bool Stepped(Task task)
    {
        _app.Step();
        return task.IsCompleted;
    }

    public class Hero : IHasBasicId
    {
        public string Name = "";
        public DayOfWeek Day;
        public List<double> Marks = [];
        public Dictionary<string, int> Bag = [];
        public Hero? Friend;

        public int Id { get; set; }
    }

    private sealed class Impostor : Hero;

    /// <summary>
    /// Gives savers two things to fail on: a two-dimensional array, and a property that throws when
    /// it is read.
    /// </summary>
    private sealed class Unsavable
    {
        public int[,] Grid = new int[1, 1];

        public int Broken => throw new InvalidOperationException();
    }
}
