/*
 * Copies the three ambient colours between the live atmosphere and a list keyed by scene name.
 * SetSettings stores the present colours under the active scene; SetCaveLight and
 * SetLocation1Light write a named scene's colours back, whichever scene is active. A scene without
 * an entry leaves the atmosphere unchanged.
 */
namespace Brinefall.Game.World;

public sealed record CustomEnvironmentLight(string SceneName, Color SkyColor, Color EquatorColor, Color GroundColor);

/// <summary>Ambient colours, kept by scene name.</summary>
public sealed class EnvironmentLightingScenes : Asset
{
    internal List<CustomEnvironmentLight> _renderSettings = [];

    /// <summary>Keeps the present colours for the active scene.</summary>
    public void SetSettings()
    {
        var (scene, air) = (Scenes.Active.Name, Atmosphere.Current);
        // Removing first keeps one entry per scene, so that Find in Apply cannot meet an outdated
        // one.
        _renderSettings.RemoveAll(entry => entry.SceneName == scene);
        _renderSettings.Add(new CustomEnvironmentLight(scene, air.AmbientSky, air.AmbientEquator, air.AmbientGround));
    }

    public void SetCaveLight() => Apply("Cave_scene");

    public void SetLocation1Light() => Apply("Location_1");

    private void Apply(string scene)
    {
        if (_renderSettings.Find(entry => entry.SceneName == scene) is not { } light)
            return;
        var air = Atmosphere.Current;
        (air.AmbientSky, air.AmbientEquator, air.AmbientGround) = (
            light.SkyColor,
            light.EquatorColor,
            light.GroundColor
        );
    }
}
