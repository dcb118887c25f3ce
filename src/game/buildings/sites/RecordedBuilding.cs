namespace Brinefall.Game.Buildings;

/// <summary>Stands for a building that no site builds, such as the bonfire: it is built when the progress records it.</summary>
public sealed class RecordedBuilding : BuildingEntity
{
    protected override void OnStart()
    {
        var machines = Services.Data.MachineModel;
        machines.EntityBuilt += OnRecorded;
        WhenDestroyed(() => machines.EntityBuilt -= OnRecorded);
    }

    private void OnRecorded(EntityType entity)
    {
        if (entity != BuildingSetup.EntityType || IsBuilt)
            return;
        IsBuilt = true;
        OnBuilt();
    }
}
