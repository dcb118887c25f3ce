/*
 * Covers what is settled before the game runs: the command line, the window size and the claim on
 * the data folder. Bad input ends in an exception whose message must fit on one line.
 * DataFolderLock.Take returns a claim that lasts until it is disposed.
 */
using Brinefall.Desktop;

namespace Brinefall.Tests;

public sealed class LaunchTests
{
    /// <summary>
    /// An option that follows --data-dir is not taken for its value. The last row has a height too
    /// large for an int and must be refused like any other bad size.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "Unknown option")]
    [InlineData("--size", "needs a value")]
    [InlineData("--data-dir --dev", "needs a value")]
    [InlineData("--size 540", "not a size")]
    [InlineData("--size 0x960", "not a size")]
    [InlineData("--size 540x99999999999", "not a size")]
    public void A_bad_command_line_is_refused_in_one_line(string line, string complaint)
    {
        var refusal = Assert.Throws<StartupException>(() => LaunchOptions.Parse(line.Split(' ')));

        Assert.Contains(complaint, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    /// <summary>
    /// The shrunk sizes fit 88 percent of the monitor, rounded down: 1024 gives 901.12, and 1080 *
    /// 901.12 / 1920 gives 506.88, hence 506 by 901. The third window is taller than 901 but not
    /// than the monitor, so it stays as it is, as does one of exactly the monitor's size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1280, 1024, 506, 901)]
    [InlineData(1280, 720, 1024, 768, 901, 506)]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(1280, 1024, 1280, 1024, 1280, 1024)]
    public void A_window_larger_than_the_monitor_shrinks_to_it_keeping_its_shape(
        int width,
        int height,
        int monitorWidth,
        int monitorHeight,
        int fittedWidth,
        int fittedHeight
    ) => Assert.Equal((fittedWidth, fittedHeight), GameWindow.Fitted((width, height), (monitorWidth, monitorHeight)));

    [Fact]
    public void Only_one_copy_at_a_time_may_use_a_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("brinefall-test-");
        // This folder does not exist yet, so Take has to create it.
        var progress = Path.Combine(folder.FullName, "new");

        using (DataFolderLock.Take(progress))
            Assert.Contains(
                "already running",
                Assert.Throws<FolderInUseException>(() => DataFolderLock.Take(progress)).Message
            );
        DataFolderLock.Take(progress).Dispose();

        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("", "No folder was given")]
    [InlineData("/dev/null", "it is not a folder")]
    [InlineData("a file", "it is not a folder")]
    [InlineData("a file/progress", "a file is not a folder")]
    public void A_folder_that_cannot_hold_the_progress_is_refused_in_one_line(string place, string complaint)
    {
        var folder = Directory.CreateTempSubdirectory("brinefall-test-");
        File.WriteAllText(Path.Combine(folder.FullName, "a file"), "words");
        // The empty place is passed on as it is, because Path.Combine would turn it into the
        // temporary folder, which is a valid one.
        var path = place.StartsWith('/') || place.Length == 0 ? place : Path.Combine(folder.FullName, place);

        var refusal = Assert.ThrowsAny<DataFolderException>(() => DataFolderLock.Take(path));

        Assert.Contains(complaint, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        // ThrowsAny also accepts derived types, so this rules out the message about another
        // running copy.
        Assert.IsNotType<FolderInUseException>(refusal);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Whatever_stands_where_the_lock_belongs_is_set_aside_and_the_lock_taken()
    {
        var folder = Directory.CreateTempSubdirectory("brinefall-test-");
        var lockPath = Path.Combine(folder.FullName, DataFolderLock.FileName);
        // A folder with something in it cannot be opened as the lock file, and finding its
        // contents later proves that it was moved whole.
        Directory.CreateDirectory(Path.Combine(lockPath, "inside"));

        using (DataFolderLock.Take(folder.FullName))
        {
            Assert.Equal((lockPath, lockPath + SafeFile.DamagedSuffix), DataFolderLock.ClaimSetAside(folder.FullName));
            Assert.True(Directory.Exists(Path.Combine(lockPath + SafeFile.DamagedSuffix, "inside")));
            Assert.Equal(EntryKind.File, SafeFile.KindOf(lockPath));
            // The move is reported once; a second claim gets null.
            Assert.Null(DataFolderLock.ClaimSetAside(folder.FullName));
        }

        folder.Delete(recursive: true);
    }
}
