namespace Brinefall.Game.EquipmentDirectory;

/// <summary>Keeps hold of the equipment's progress, also across a wipe.</summary>
public sealed class EquipmentService : IDisposable
{
    private readonly IDataService _dataService;

    public EquipmentService(IDataService dataService)
    {
        _dataService = dataService;
        ResolveModel();
        dataService.ModelsDataChanged += ResolveModel;
    }

    public EquipmentProgressModel Progress { get; private set; } = null!;

    /// <summary>Entries are changed in place, so there is nothing to copy back.</summary>
    public void SyncData() { }

    public void Dispose() => _dataService.ModelsDataChanged -= ResolveModel;

    private void ResolveModel() => Progress = _dataService.Models.Resolve<EquipmentProgressModel>();
}
