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
        if (_visible)
            return;
        base.Show();
        var (self, parent) = ((UiNode)Node, (UiNode)Node.Parent!);
        var widthExtra = parent.Size.X - self.Size.X;
        self.Stretch().RebuildLayout();
        _infoPanel = new InfoPanelLoan(parent).AddTo(this);
        _premshopMenuSwitcher.Initialize();
        FillPages(widthExtra);
        Services.Get<CullingService>().HideCullingAssets();
    }

    public override void Hide()
    {
        if (!_visible)
            return;
        Services.Get<CullingService>().ShowCullingAssets();
        _premshopMenuSwitcher.Release();
        _infoPanel?.Dispose();
        base.Hide();
    }

    private void FillPages(float widthExtra)
    {
        var config = PremshopConfig.Read();
        foreach (var (index, holder) in _contentHolders.Index())
            holder.Initialize(config.GetDialogPage(holder.Type), widthExtra, index * DelayPerPage);
    }
}
