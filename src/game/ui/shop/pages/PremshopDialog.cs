namespace Brinefall.Game.Ui;

/// <summary>A shop dialog whose content is all in its template. It leaves room for the counters above it.</summary>
public sealed class PremshopDialog : CustomDialogView
{
    private const float SettleSeconds = 0.1f;
    private const float CountersHeight = 150;

    internal List<UiButton> _closeButtons = [];

    public override void Hide()
    {
        base.Hide();
        _closeButtons.ForEach(button => button.Clicked -= Hide);
    }

    protected override void OnStart()
    {
        _closeButtons.ForEach(button => button.Clicked += Hide);
        RX.Delay(SettleSeconds, Settle).AddTo(this);
    }

    private void Settle()
    {
        new InfoPanelLoan(Node.Parent!).AddTo(this);
        ((UiNode)Node).Stretch(new Insets(0, 0, 0, CountersHeight + SafeAreaTool.Padding));
    }
}
