namespace Brinefall.Game.Resources;

/// <summary>A piece that bursts into icons, which fly to the item's counter on the screen.</summary>
public sealed class CollectableUIItem : ResourcePart
{
    private const int FewestIcons = 3;
    private const int MostIcons = 5;

    public void Collect()
    {
        Take();
        var camera = Camera.Main ?? throw new InvalidOperationException("Camera can not be null");
        if (Setup.VFXType != VFXType.None)
            Services.Get<VFXFactory>().SpawnFactoryItem(Setup.VFXType, Node.Position);
        if (Setup.IsUiAnimated)
            FlyToCounter(camera.WorldToScreen(Node.Position));
        Services.Signals.Fire(new CollectedUIItem(this));
        Pool.Despawn(this);
    }

    protected override void OnTouched(ItemCollector collector) => Collect();

    private void FlyToCounter(Vector3 screenPoint)
    {
        // The piece may be in use again by the time its icons land.
        var (setup, cost, player) = (Setup, Cost, Services.Get<Player>());
        if (!IsOnlyView)
            Services.Inventory.IncreaseCountInModel(setup.ItemName, cost);

        Services
            .Get<UiAnimationsCreator>()
            .Animate(
                setup.ItemName,
                Rng.Range(FewestIcons, MostIcons + 1),
                screenPoint,
                setup.AnimationItemSize,
                setup.OnHideItemSize,
                setup.FlightDuration,
                setup.ExpandAreaSize,
                setup.SpawnDelay,
                setup.ExpandTime,
                setup.RotateValue,
                Land
            );

        void Land()
        {
            // After a change of scene the inventory has caught up with the save by itself.
            if (!player.Exists())
                return;
            Services.Sounds.PlaySoundByType(setup.SoundTypeWhenItemCollected);
            Services.Inventory.Add(setup.ItemName, cost, isNeedSaveInModel: false);
        }
    }
}
