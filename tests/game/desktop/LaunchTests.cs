using Brinefall.Desktop;

namespace Brinefall.Tests;

public sealed class LaunchTests
{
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
        var progress = Path.Combine(folder.FullName, "new");

        using (DataFolderLock.Take(progress))
            Assert.Contains(
                "already running",
                Assert.Throws<FolderInUseException>(() => DataFolderLock.Take(progress)).Message
            );
        DataFolderLock.Take(progress).Dispose();

        folder.Delete(recursive: true);
    }
}
