namespace Brinefall.Game.Players;

/// <summary>A slot of a stack that is given its model at run time.</summary>
public sealed class InventoryViewPoint : Component
{
    public bool IsView { get; set; }

    public void CreateView(Node template)
    {
        var view = Pool.Spawn(template, Node.Position, Quaternion.Identity, Node);
        view.LocalRotation = Quaternion.Identity;
        view.LocalScale = template.LocalScale;
    }
}
