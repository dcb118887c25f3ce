namespace Brinefall.Game.Buildings;

/// <summary>
/// The top level of each <see cref="LevelledBuilding"/>, by its save id. Its tables live in the scenes, which are built
/// only after the progress is read, so the progress is checked against these.
/// </summary>
public sealed class BuildingLevelsSetup : LoadableSetup<BuildingLevelsSetup>
{
    internal Dictionary<string, int> _topLevels = [];

    /// <summary>The highest level the building of that id can reach; the loosest limit for a building it does not know.</summary>
    public int TopOf(string id) => _topLevels.GetValueOrDefault(id, ModelCheck.MostLevel);
}
