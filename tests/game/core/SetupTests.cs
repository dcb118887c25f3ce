/*
 * Checks setup data against a running test app, which xUnit disposes after each test: lookup of
 * dialogs by key, and the default colours of a telegraph.
 */
using Brinefall.Game;

namespace Brinefall.Tests;

public sealed class SetupTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_dialog_table_is_built_at_the_first_look_and_keeps_the_keys_before_one_listed_twice()
    {
        Assert.Null(new NpcDialogContainerSetup().GetNpcDialogSetupByKey("smith"));
        _app.ExpectError("Not dialog by key smith. Try get dialog in GetNpcDialogSetupByKey");

        var smith = new NpcDialogSetup();
        var dialogs = new NpcDialogContainerSetup
        {
            _allDialogsList = [new("smith", smith), new("keeper", new()), new("smith", new())],
        };
        // The first lookup throws on reaching the second "smith", but the table keeps what was
        // added before it. The next lookup therefore doesn't build again and returns the first
        // "smith" entry.
        Assert.Throws<ArgumentException>(() => dialogs.GetNpcDialogSetupByKey("smith"));
        Assert.Same(smith, dialogs.GetNpcDialogSetupByKey("smith"));
    }

    [Fact]
    public void A_plain_telegraph_is_opaque_red_throughout()
    {
        var telegraph = new IndicatorDataSetup();
        Assert.Equal(
            (Color.Red, Color.Red, Color.Red),
            (telegraph.BorderColor, telegraph.StartColor, telegraph.EndColor)
        );
        Assert.Equal(new Color(1, 0, 0, 1), Color.Red);
    }
}
