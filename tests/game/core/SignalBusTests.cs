/*
 * Pins down how the signal bus delivers to subscribers: in order of subscription, with one shared
 * signal object, and with changes made mid-fire taking effect at once. xUnit creates the class
 * anew for each test, so the bus and the call log start fresh.
 */
namespace Brinefall.Tests;

public sealed class SignalBusTests
{
    private readonly SignalBusService _bus = new();
    private readonly List<string> _calls = [];

    public SignalBusTests() => _bus.PrepareService();

    [Fact]
    public void Changes_during_a_fire_skip_nobody_reach_newcomers_and_spare_the_removed()
    {
        void Leaver(UsePortal signal)
        {
            _calls.Add("leaver");
            _bus.Unsubscribe<UsePortal>(Leaver);
            _bus.Unsubscribe<UsePortal>(Removed);
            _bus.Subscribe<UsePortal>(_ => _calls.Add("newcomer"));
        }

        void Removed(UsePortal signal) => _calls.Add("removed");
        _bus.Subscribe<UsePortal>(Leaver);
        _bus.Subscribe<UsePortal>(_ => _calls.Add("next"));
        _bus.Subscribe<UsePortal>(Removed);

        // Leaver runs once, removing itself and Removed and adding one newcomer, so this fire logs
        // leaver, next, newcomer. The second logs only next, newcomer.
        _bus.Fire(new UsePortal());
        _bus.Fire(new UsePortal());

        Assert.Equal(["leaver", "next", "newcomer", "next", "newcomer"], _calls);
    }

    [Fact]
    public void A_crafted_items_signal_can_be_changed_by_a_subscriber_and_the_next_hears_the_change()
    {
        _bus.Subscribe<CraftItem>(signal => signal.ItemName = ItemName.Tools_Sword);
        _bus.Subscribe<CraftItem>(signal => _calls.Add($"{signal.ItemName}"));

        _bus.Fire(new CraftItem(ItemName.Tools_Main));

        Assert.Equal([$"{ItemName.Tools_Sword}"], _calls);
    }

    [Fact]
    public void A_class_without_the_marker_cannot_be_subscribed_to_and_fires_into_nothing()
    {
        // Subscribing to an unregistered type throws, while firing one is silently ignored.
        Assert.Throws<KeyNotFoundException>(() => _bus.Subscribe<string>(_calls.Add));
        _bus.Fire("unheard");
        Assert.Empty(_calls);
    }
}
