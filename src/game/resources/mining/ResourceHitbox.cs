namespace Brinefall.Game.Resources;

/// <summary>The collider of a resource that hand tools hit.</summary>
public sealed class ResourceHitbox : Component
{
    internal Resource _resource = null!;
    internal Collider _collider = null!;

    public bool IsTargetFor(ItemName itemName) => itemName == _resource.Setup.IsMinedBy;

    /// <summary>A level that is too low also makes the resource show its hint.</summary>
    public bool IsEnoughLevel(int itemLvl)
    {
        if (IsDestroyed)
            return false;
        if (_resource.Setup.IsEnoughLevel(itemLvl))
            return true;
        _resource.NotEnoughLevel();
        return false;
    }

    public void TakeDamage(Player player)
    {
        if (!IsDestroyed)
            _resource.Interact(player);
    }

    public void Enable() => Switch(true);

    public void Disable() => Switch(false);

    private void Switch(bool on)
    {
        if (!IsDestroyed)
            Enabled = _collider.Enabled = on;
    }
}
