/*
 * Opens the shop over its parent and undoes this in Hide. Show stretches the dialog, borrows the
 * counters and hides the world's assets, while FillPages goes on by itself once the configuration
 * has loaded. The pages may therefore still be empty when Show returns.
 */
namespace Brinefall.Game.Ui;

/// <summary>The shop: it covers the screen, so the world is not drawn meanwhile.</summary>
public sealed class NewPremshopDialog : DialogView
{
    private const float DelayPerPage = 0.25f;

    internal PremshopMenuSwitcher _premshopMenuSwitcher = null!;
    internal List<PremshopContentHolder> _contentHolders = [];
    private InfoPanelLoan? _infoPanel;

    public override void Show()
    {
        base.Show();
        var (self, parent) = ((UiNode)Node, (UiNode)Node.Parent!);
        // Measured before Stretch, which would remove the difference: a parent 1200 wide and a
        // dialog of 1000 give 200.
        var widthExtra = parent.Size.X - self.Size.X;
        self.Stretch().RebuildLayout();
        _infoPanel = new InfoPanelLoan(parent).AddTo(this);
        _premshopMenuSwitcher.Initialize();
        FillPages(widthExtra).Forget();
        Services.Get<CullingService>().HideCullingAssets();
    }

    public override void Hide()
    {
        Services.Get<CullingService>().ShowCullingAssets();
        _premshopMenuSwitcher.Release();
        _infoPanel?.Dispose();
        base.Hide();
    }

    private async Task FillPages(float widthExtra)
    {
        var config = await PremshopConfig.GetInstanceAsync();
        var displayDelay = 0f;
        foreach (var holder in _contentHolders)
        {
            holder.Initialize(config.GetDialogPage(holder.Type), widthExtra, displayDelay);
            // Pages start to appear at 0, 0.25, 0.5 s and so on.
            displayDelay += DelayPerPage;
        }

        PremshopConfig.ReleaseInstance();
    }
}
