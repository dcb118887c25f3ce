/*
 * Opens the craft window from its template at the anchor and passes the blacksmith's calls on to
 * it. Initialize has to come first: until then the instance is null and the other methods do
 * nothing, so a callback given to Show or Hide is not invoked either.
 */
namespace Brinefall.Game.Npc;

/// <summary>Owns the blacksmith's window on the world canvas.</summary>
public sealed class BlacksmithView : Component
{
    internal CraftWindow _craftWindowTemplate = null!;
    internal Node _craftWindowAnchor = null!;

    private CraftWindow? _craftWindowInstance;

    public void Initialize()
    {
        _craftWindowInstance = WorldWindows.Open(
            this,
            _craftWindowTemplate,
            _craftWindowAnchor.Position,
            WorldWindows.DefaultTilt
        );
        _craftWindowInstance.Initialize(_craftWindowAnchor);
    }

    public void Show(Action? finished = null) => _craftWindowInstance?.ScaleToOne(finished);

    public void Hide(Action? finished = null) => _craftWindowInstance?.ScaleToZero(finished);

    public void UpdateCraftableItem(CraftableItem item) => _craftWindowInstance?.UpdateCraftableItem(item);

    public void UpdateView(List<ResourcePrice> owed) =>
        owed.ForEach(price => _craftWindowInstance?.UpdateView(price.resource, price.count));
}
