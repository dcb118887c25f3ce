/*
 * Keeps a capacity label current and opens the inventory dialog on click. OnStart writes the label
 * once, then listens for count changes, maximum changes and the signal that starts Blink; these
 * subscriptions end with the button.
 */
namespace Brinefall.Game.Ui;

/// <summary>Opens the inventory, shows how full it is, and blinks when something does not fit.</summary>
public sealed class InventoryBtn : Button
{
    private const float RecoverSeconds = 0.1f;
    private static readonly Vector3 BlinkScale = new(1.1f, 1.1f, 0);

    internal UiText _txtLabel = null!;
    internal UiImage img = null!;
    internal Color colorDefault = Color.White;
    internal Color colorBlink = Color.Red;
    internal float delayTiming = 0.15f;

    public void RefreshCapacityText() => _txtLabel.Text = InventoryCounter.CapacityText(Services.Inventory);

    public void Blink()
    {
        if (!IsActiveAndEnabled)
            return;
        // A new blink replaces one still running, and its second half brings back scale 1 and
        // colorDefault. By default 0.15 s out and 0.1 s back make 0.25 s.
        this.KillTweens();
        Tweens
            .Sequence(this)
            .Append(Node.TweenScale(BlinkScale, delayTiming))
            .Join(img.TweenColor(colorBlink, delayTiming))
            .Append(Node.TweenScale(1, RecoverSeconds))
            .Join(img.TweenColor(colorDefault, RecoverSeconds));
    }

    protected override void OnButtonClick() => Services.Dialogs.CallDialog(typeof(InventoryDialog));

    protected override void OnStart()
    {
        var inventory = Services.Inventory;
        RefreshCapacityText();
        Services.Signals.Subscribe<UINotEnoughCapacityBlink>(_ => Blink()).AddTo(this);
        inventory.WhenChanged(this, RefreshCapacityText);
        // WhenChanged covers counts, not the maximum, so this event needs its own removal on
        // destruction.
        inventory.MaxCapacityChanged += RefreshCapacityText;
        WhenDestroyed(() => inventory.MaxCapacityChanged -= RefreshCapacityText);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Completing the tweens keeps a half-done blink from leaving the button enlarged or
        // tinted.
        this.KillTweens(complete: true);
    }
}
