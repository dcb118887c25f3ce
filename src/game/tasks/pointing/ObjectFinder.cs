namespace Brinefall.Game.Tasks;

/// <summary>Marks a place that a task can point at.</summary>
public sealed class ObjectFinder : Component
{
    internal EntityType _entity;
    internal ItemName _ItemName;

    public EntityType EntityType => _entity;

    public void SetEntityType(EntityType entity) => _entity = entity;

    public EntityType GetEntity() => _entity;

    public ItemName GetItemName() => _ItemName;
}
