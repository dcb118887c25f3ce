namespace Brinefall.Tools;

/// <summary>Which spots take what he carries, and which are gone for good.</summary>
internal sealed partial class WaysCommand
{
    /// <summary>
    /// A worker's hiring spot only opens his offer, which one may turn down, and takes nothing: no way that crosses it
    /// costs him what he carries. He still goes for it to hire the worker.
    /// </summary>
    private static bool TakesInPassing(Node pad) => pad.Get<FreeNPCCollectorView>() is null;

    /// <summary>A worker's hiring spot goes with his offer once he is hired, and stands nowhere after.</summary>
    private static bool IsGone(Node pad) =>
        pad.Get<FreeNPCCollectorView>() is { _hiringNpcPlace: var place }
        && Services.Data.MachineModel.TryGetMachine(place.BuildingSetup.EntityType);
}
