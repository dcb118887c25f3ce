/*
 * Turns the amount still owed for a building into a number of visible parts. Init queues the parts
 * with their resting places and fixes how many units pay for one part. Later calls work out how
 * many parts should stand by now, subtract those already taken from the queue, and release the
 * difference from the front. UpdateData merely switches parts on, while OnPriceChanged throws them
 * in and reports completion.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Throws the parts of a rising building into place, one for each equal share of the price.</summary>
public sealed class BuildingSiteBuildAnimation : Component
{
    private const float JumpHeight = 2.5f;
    private const float JumpSeconds = 0.4f;
    private const float PuffHeight = 0.5f;

    internal List<Node> _parts = [];
    internal float _spawnRadius;

    private readonly Queue<CachePartData> _cachedParts = [];
    private int _currentSteps;
    private double _allResources;

    private int BuiltParts => _parts.Count - _cachedParts.Count;

    public void Init(double allResourcesCount, double currentCount)
    {
        // Must come before UpdateData, because BuiltParts is read off the queue: while the queue
        // is empty, all the parts count as built.
        CacheParts();
        _allResources = allResourcesCount;
        // Whole units per part, rounded down: a price of 10 over 4 parts gives 2. A price smaller
        // than the number of parts gives 0, and PartsDue then reports none.
        _currentSteps = _parts.Count == 0 ? 0 : (int)(allResourcesCount / _parts.Count);
        UpdateData(currentCount);
    }

    public void CacheParts()
    {
        _cachedParts.Clear();
        foreach (var part in _parts)
            _cachedParts.Enqueue(new(part, part.LocalPosition, part.LocalRotation, part.Parent));
    }

    /// <summary>Shows at once the parts that are paid for when this much is still owed.</summary>
    public void UpdateData(double currentCount)
    {
        for (var due = PartsDue(currentCount); due > 0; due--)
            _cachedParts.Dequeue().Part.SetActive(true);
    }

    public void OnPriceChanged(double remainMaterials, Func<bool> condition, Action onComplete)
    {
        var isPaid = condition();
        var due = PartsDue(remainMaterials);
        // With no part to throw there is no landing to wait for, so completion is reported here;
        // otherwise the landing reports it.
        if (due <= 0 && isPaid)
            onComplete();

        for (; due > 0; due--)
            Throw(_cachedParts.Dequeue(), isPaid ? onComplete : null);
    }

    private static void Puff(Node part) =>
        Services.Get<VFXFactory>().SpawnFactoryItem(VFXType.Puff, part.Position + Vector3.Up * PuffHeight, true);

    /// <summary>
    /// With a price of 10, 4 parts and 5 still owed, 5 / 2 gives 2 parts; if one is built, 1 is
    /// due. The cap matters because rounding can yield more parts than exist, and a result of zero
    /// or less releases nothing.
    /// </summary>
    private int PartsDue(double remaining) =>
        _currentSteps == 0
            ? 0
            : Math.Min((int)((_allResources - remaining) / _currentSteps), _parts.Count) - BuiltParts;

    private void Throw(CachePartData cached, Action? landed)
    {
        var offset = Rng.InsideUnitCircle() * _spawnRadius;
        // The start is a world position around this node, whereas the jump ends at the local
        // position cached before the part was moved.
        cached.Part.Position = Node.Position + new Vector3(offset.X, 0, offset.Y);
        cached.Part.SetActive(true);
        cached
            .Part.TweenLocalJump(cached.LocalPosition, JumpHeight, 1, JumpSeconds)
            .OnComplete(landed ?? (() => Puff(cached.Part)));
    }
}

/// <summary>A part that is not shown yet, and where it belongs.</summary>
public readonly record struct CachePartData(Node Part, Vector3 LocalPosition, Quaternion LocalRotation, Node? Parent);
