namespace Brinefall.Game.Npc;

/// <summary>Owns the blacksmith's window on the world canvas.</summary>
public sealed class BlacksmithView : Component
{
    private const float TiltDegrees = 52;

    internal CraftWindow _craftWindowTemplate = null!;
    internal Node _craftWindowAnchor = null!;

    private CraftWindow? _craftWindowInstance;

    public void Initialize()
    {
        var canvas = ServiceLocator.For(this).Get<UniversalCanvasesContainer>().UniversalWorldCanvas;
        _craftWindowInstance = _craftWindowTemplate.Instantiate(canvas.Node);
        _craftWindowInstance.Initialize(_craftWindowAnchor);
        _craftWindowInstance.Node.EulerAngles = new Vector3(TiltDegrees, 0, 0);
    }

    public void Show(Action? finished = null) => _craftWindowInstance?.ScaleToOne(finished);

    public void Hide(Action? finished = null) => _craftWindowInstance?.ScaleToZero(finished);

    public void UpdateCraftableItem(CraftableItem item) => _craftWindowInstance?.UpdateCraftableItem(item);

    public void UpdateView(List<ResourcePrice> owed) =>
        owed.ForEach(price => _craftWindowInstance?.UpdateView(price.resource, price.count));

    protected override void OnDestroy() => _craftWindowInstance?.Node.Destroy();
}
