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

    /// <summary>Where a way first comes onto the pad, and the trigger's extent, to tell which side of it the way takes.</summary>
    private static string FirstOn(Pad pad, IReadOnlyList<Vector3> points) =>
        FirstAt(pad, points) is { } at
            ? $"({at.X:0.0}, {at.Z:0.0}) of a trigger {pad.Trigger.Bounds.Extents.X * 2:0.0} by {pad.Trigger.Bounds.Extents.Z * 2:0.0}"
            : "nowhere";
}
