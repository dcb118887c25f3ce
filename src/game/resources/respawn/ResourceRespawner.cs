/*
 * Lists the linkers of respawnable resources that enter its trigger, and at every Period starts a
 * routine that calls TryRespawn on them, spread over frames.
 */
namespace Brinefall.Game.Resources;

/// <summary>A trigger inside which resources grow back, one a frame, when their time has come.</summary>
public sealed class ResourceRespawner : Component, ITriggerEnter, ITriggerExit
{
    private const float Period = 1;

    private readonly List<ResourceLinker> _detectedResources = [];

    public IReadOnlyList<ResourceLinker> DetectedResources => _detectedResources;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<ResourceLinker>() is { Resource.Setup.IsRespawnable: true } linker)
            _detectedResources.Add(linker);
    }

    public void OnTriggerExit(Collider other)
    {
        // Exits are not filtered as entries are; removing a linker that was not listed does
        // nothing.
        if (other.Node.TryGet<ResourceLinker>(out var linker))
            _detectedResources.Remove(linker);
    }

    protected override void OnStart() => RX.LoopedTimer(Period, Period, StartPass).AddTo(this);

    private void StartPass()
    {
        // The pass gets a copy, because linkers may enter or leave between its frames, and
        // changing a list ends its enumeration with an exception.
        if (_detectedResources.Count > 0)
            StartRoutine(Pass([.. _detectedResources]));
    }

    private static IEnumerable<Wait> Pass(ResourceLinker[] linkers)
    {
        foreach (var linker in linkers)
        {
            linker.Resource.TryRespawn();
            yield return Wait.Frame;
        }
    }
}
