namespace Brinefall.Game.Resources;

/// <summary>What happens when a group of resources has been mined.</summary>
public interface IResourceDestroyHandler
{
    void OnResourcesDestroyed();

    /// <summary>The group was mined already when the scene started.</summary>
    void OnResourcesDestroyedOnLoad();
}

/// <summary>Sinks piles of snow into the ground.</summary>
public sealed class DestroySnow_ResourceDestroyHandler : Component, IResourceDestroyHandler
{
    internal Node[] _snows = [];
    internal float _removeCooldown = 1;
    internal float _moveOffset = -5;
    internal float _duration = 0.5f;

    public void OnResourcesDestroyed()
    {
        foreach (var snow in _snows)
        {
            snow.TweenMoveBy(Vector3.Up * _moveOffset, _duration)
                .WithDelay(_removeCooldown)
                .OnComplete(() => snow.SetActive(false));
        }
    }

    public void OnResourcesDestroyedOnLoad() => Array.ForEach(_snows, snow => snow.SetActive(false));
}
