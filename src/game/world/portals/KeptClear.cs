namespace Brinefall.Game.World;

/// <summary>Where nothing solid may grow or appear: where the hero stands, and every place where he arrives.</summary>
public static class KeptClear
{
    /// <summary>Whether the hero stands, or may arrive, within that distance of the collider.</summary>
    public static bool Touches(Collider solid, float distance) =>
        Spots().Any(spot => (solid.ClosestPoint(spot) - spot).Flat.Length() < distance);

    private static IEnumerable<Vector3> Spots()
    {
        if (Scenes.Find<Player>() is { } hero)
            yield return hero.Node.Position;
        foreach (var point in Scenes.FindAll<PlayerSpawnPoint>())
        {
            if (point.SpawnPoint.Exists())
                yield return point.SpawnPoint.Position;
        }

        foreach (var end in Scenes.FindAll<PortalTeleportEndPoint>())
        {
            if (end._playerPosition.Exists())
                yield return end._playerPosition.Position;
        }

        var data = Services.Data;
        if (
            data.PortalTeleportModel.GetTeleportData() is { TeleportPosition: { } back } way
            && way.PortalSceneName == data.SceneModel.Get()
        )
            yield return back.AsVector3();
    }
}
