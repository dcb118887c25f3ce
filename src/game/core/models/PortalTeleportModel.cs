using Newtonsoft.Json;

namespace Brinefall.Game;

/// <summary>Where the way back from the harbour leads.</summary>
public sealed class PortalTeleportData
{
    public SceneName PortalSceneName;
    public SerializedVector3? TeleportPosition;

    public PortalTeleportData() { }

    public PortalTeleportData(SceneName portalSceneName, Vector3 position)
    {
        PortalSceneName = portalSceneName;
        TeleportPosition = new SerializedVector3(false);
        TeleportPosition.SetValues(position);
    }
}

/// <summary>The pending return teleport.</summary>
public sealed class PortalTeleportModel : ProgressModel
{
    [JsonProperty]
    private PortalTeleportData? _portalTeleportData;

    [JsonProperty]
    private bool _isActiveTeleport;

    protected internal override void Check(ModelCheck check)
    {
        // Without its way back, a return would lead to the first scene; without the flag the way back is only not offered.
        check.Needs(nameof(_portalTeleportData));
        if (_portalTeleportData is not { } data)
            return;
        check.Defined(data.PortalSceneName, "PortalSceneName");
        if (data.TeleportPosition is { } at)
            check.Require(float.IsFinite(at.X) && float.IsFinite(at.Y) && float.IsFinite(at.Z), "TeleportPosition", at);
    }

    public PortalTeleportData GetTeleportData() => _portalTeleportData ?? new PortalTeleportData();

    public void SaveTeleportData(PortalTeleportData teleportData) => Change(ref _portalTeleportData, teleportData);

    public bool IsTeleportActive() => _isActiveTeleport;

    public void ActivateTeleport() => Change(ref _isActiveTeleport, true);

    public void DeactivateTeleport() => Change(ref _isActiveTeleport, false);
}
