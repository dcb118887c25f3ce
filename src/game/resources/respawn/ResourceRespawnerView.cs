namespace Brinefall.Game.Resources;

/// <summary>Shows a bar above an empty resource that fills until it is due to grow back.</summary>
public sealed class ResourceRespawnerView : Component
{
    /// <summary>The copy gets no parent, so the template needs a canvas of its own.</summary>
    internal ResourceRespawnBar _resourceRespawnBar = null!;
    internal Node _respawnCanvasSpawnPoint = null!;
    internal ObjectScaleAnimation _objectScaleAnimation = null!;
    internal float _resourceRespawnBarAngle = WorldWindows.DefaultTilt;
    private ResourceRespawnBar? _spawnedResourceRespawnBar;
    private readonly List<Routine> _filling = [];
    private bool _canHide;

    public void Show()
    {
        TryDeSpawn();
        var tilt = Quaternion.Euler(_resourceRespawnBarAngle, 0, 0);
        var bar = _spawnedResourceRespawnBar = Pool.Spawn(_resourceRespawnBar, _respawnCanvasSpawnPoint.Position, tilt);
        _objectScaleAnimation.PlayToTargetScaleFromZero(bar.Node, null, () => _canHide = true);
    }

    /// <summary>Each call fills on its own until the next <see cref="Hide"/>, which ends them all.</summary>
    public void RefreshRespawnBar(Resource resource)
    {
        _filling.RemoveAll(static routine => !routine.IsRunning);
        _filling.Add(StartRoutine(Fill(resource)));
    }

    public void TryStartRefreshRespawnBar(Resource resource) => RefreshRespawnBar(resource);

    /// <summary>Does nothing while the bar is still popping up.</summary>
    public void Hide()
    {
        if (!_canHide || _spawnedResourceRespawnBar is not { } bar)
            return;
        _canHide = false;
        _objectScaleAnimation.PlayToZeroScaleFromCurrentScale(bar.Node, null, TryDeSpawn);
        _filling.ForEach(static routine => routine.Stop());
        _filling.Clear();
    }

    public void TryDeSpawn()
    {
        Pool.Despawn(_spawnedResourceRespawnBar);
        _spawnedResourceRespawnBar = null;
    }

    // A resource destroyed while its bar is up would leave the bar floating where it stood.
    protected override void OnDestroy()
    {
        if (!Scenes.IsUnloading)
            TryDeSpawn();
    }

    // The bar follows a little behind, by at most its filling time, and stays as it is once the time is up.
    private IEnumerable<Wait> Fill(Resource resource)
    {
        for (var share = resource.GetPercentToRespawn(); share < 1; share = resource.GetPercentToRespawn())
        {
            _spawnedResourceRespawnBar?.ChangeFillAmount((float)share);
            yield return Wait.Frame;
        }
    }
}
