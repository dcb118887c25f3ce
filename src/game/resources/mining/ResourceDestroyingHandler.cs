/*
 * Keeps the visible parts, the colliders and the navigation obstacle of a resource in step with
 * its health. LostParts works out which parts are gone; TryDestroyParts shrinks them away, while
 * InitParts hides them immediately. TryRegenParts must run before InitParts, because it resets the
 * part counter and switches the colliders on, after which InitParts takes away what the current
 * health no longer covers.
 */
namespace Brinefall.Game.Resources;

/// <summary>Takes a resource's parts away as its health falls, and grows them back.</summary>
public sealed class ResourceDestroyingHandler : Component
{
    /// <summary>In the order they go; at least one.</summary>
    internal Node[] _removableParts = [];
    internal float _removeDuration;
    internal ResourceHitbox _resourceHitbox = null!;
    internal Collider _capsuleTriggerCollider = null!;
    internal NavObstacle? _navObstacle;
    internal ResourceRespawnAnimation _resourceRespawnAnimation = null!;
    private bool _isRespawnAnimationPlaying;
    private int _partCounter = 1;

    /// <summary>What stops a walker while the resource stands.</summary>
    public Collider Solid => _resourceHitbox._collider;

    /// <summary>Where the next hit shows.</summary>
    public Node CurrentPart => _removableParts[Math.Min(_removableParts.Length, _partCounter) - 1];

    public void TryDestroyParts(float defaultHealth, double health)
    {
        // At zero health the colliders go off before the shrinking starts, so the fading parts no
        // longer block or take hits.
        foreach (var part in LostParts(defaultHealth, health))
            part.TweenScale(0, _removeDuration).OnComplete(() => Remove(part));
    }

    /// <summary>Like <see cref="TryDestroyParts"/>, but at once.</summary>
    public void InitParts(float defaultHealth, double health)
    {
        foreach (var part in LostParts(defaultHealth, health))
            Remove(part);
    }

    public void TryRegenParts()
    {
        if (!_isRespawnAnimationPlaying && Array.Exists(_removableParts, static part => !part.ActiveSelf))
            Regrow();
        _partCounter = 1;
        SetPresent(true);
    }

    /// <summary>
    /// Rounding up keeps at least one part while any health is left. With 3 parts and 3 of 6
    /// health, 1.5 becomes 2 kept, so the first part is lost. Health above the default is clamped
    /// to no loss.
    /// </summary>
    private ArraySegment<Node> LostParts(float defaultHealth, double health)
    {
        if (health <= 0)
            SetPresent(false);
        var count = _removableParts.Length;
        var kept = defaultHealth == 0 ? 0 : (int)Math.Ceiling(count * health / defaultHealth);
        return new ArraySegment<Node>(_removableParts, 0, count - Math.Clamp(kept, 0, count));
    }

    private void Remove(Node part)
    {
        part.SetActive(false);
        _partCounter++;
    }

    private void SetPresent(bool present)
    {
        if (present)
            _resourceHitbox.Enable();
        else
            _resourceHitbox.Disable();
        _capsuleTriggerCollider.Enabled = present;
        _navObstacle?.Enabled = present;
    }

    private void Regrow()
    {
        _isRespawnAnimationPlaying = true;
        // Collected before the parts are activated, since the callback below could no longer tell
        // them by their inactive state.
        var regrowing = Array.FindAll(_removableParts, static part => !part.ActiveSelf);
        foreach (var part in regrowing)
        {
            // A shrink left running would fight the restored scale and hide the part again when it
            // completed.
            part.KillTweens();
            part.LocalScale = Vector3.One;
            part.SetParent(_resourceRespawnAnimation.Pivot);
            part.SetActive(true);
        }

        _resourceRespawnAnimation.Play(() =>
        {
            foreach (var part in regrowing)
                part.SetParent(_resourceRespawnAnimation.DefaultParent);
            _isRespawnAnimationPlaying = false;
        });
    }
}
