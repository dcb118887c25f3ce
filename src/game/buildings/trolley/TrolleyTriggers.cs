namespace Brinefall.Game.Buildings;

/// <summary>Loads the trolley when the player steps on the converter, and unloads it when he walks up to it.</summary>
public sealed class TrolleyTriggers : Component
{
    internal ResourceConverter _converter = null!;

    private Collider Loading => _converter._triggerCollider;
    private Collider Unloading => _converter._trolleyAnimation._triggerCollider;

    protected override void OnEnable()
    {
        Loading.TriggerEntered += Load;
        Unloading.TriggerEntered += Unload;
    }

    protected override void OnDisable()
    {
        Loading.TriggerEntered -= Load;
        Unloading.TriggerEntered -= Unload;
    }

    private void Load(Collider other)
    {
        if (other.IsPlayer() && Services.Inventory.TryGetItem(_converter.ResourceToConvert, out var held))
            _converter.StartConvert(held);
    }

    private void Unload(Collider other)
    {
        if (other.IsPlayer())
            _converter.ReturnResources();
    }
}
