/*
 * Loads registered assets through the addressable manager while frames are stepped by hand, and
 * checks what good, repeated, unknown and empty keys give.
 */
using Brinefall.Framework.Loading;

namespace Brinefall.Tests;

public sealed class AddressablesTests
{
    [Fact]
    public void Overlapping_loads_of_one_key_both_get_the_asset_and_bad_keys_get_nothing()
    {
        using var app = new TestApp();
        Assets.Register("Note", () => new TextAsset("text"));
        var manager = ResourceManagementInstaller.Addressable();

        var loads = new[] { "Note", "Note", "Nothing", "" }.Select(manager.LoadAssetAsync<TextAsset>).ToList();
        var scene = manager.LoadSceneAsync("Nowhere");
        app.Step(3);

        Assert.Equal(["text", "text", null, null], loads.Select(TextOf));
        Assert.Equal("Asset key not found: \"Nowhere\"", scene.Exception?.InnerException?.Message);
        Assert.Throws<NotImplementedException>(ResourceManagementInstaller.Resources().ClearMemory);
    }

    /// <summary>
    /// Result blocks on an unfinished task, so the frames must be stepped before this is called.
    /// </summary>
    private static string? TextOf(Task<TextAsset?> load) => load.Result?.Text;
}
