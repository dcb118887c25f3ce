namespace Brinefall.Game.Utils;

/// <summary>Lays a trail of markers along the walking route to a target.</summary>
public sealed class PathHelp : Component
{
    internal float minDistanceFromSelf = 5;
    internal float minDistanceBetweenPoints = 2;
    internal float maxDistanceBetweenPoints = 17;
    internal PathElementView pathElementView = null!;
    internal Node target = null!;

    private List<Vector3> _bestPath = [];

    /// <summary>Drops the corners that are too near, and halves the legs that are too long.</summary>
    public void RecalculatePath()
    {
        var path = new NavPath();
        Navigation.FindPath(Node.Position, target.Position, path);
        _bestPath = [.. path.Corners];
        for (var index = 0; index < _bestPath.Count - 1; )
        {
            var leg = Vector3.Distance(_bestPath[index], _bestPath[index + 1]);
            var isTooNear =
                Vector3.Distance(Node.Position, _bestPath[index]) < minDistanceFromSelf
                || leg < minDistanceBetweenPoints;
            if (isTooNear)
                _bestPath.RemoveAt(index);
            if (leg > maxDistanceBetweenPoints && index + 1 < _bestPath.Count)
                _bestPath.Insert(index + 1, (_bestPath[index] + _bestPath[index + 1]) / 2);
            else if (!isTooNear)
                index++;
        }
    }

    /// <summary>The markers of earlier trails stay.</summary>
    public void RecreateSparks() => _bestPath.ForEach(point => pathElementView.Instantiate(point, Quaternion.Identity));
}

/// <summary>One marker of a trail.</summary>
public sealed class PathElementView : Component
{
    internal ParticleEmitter _sparkParticle = null!;

    public void PlaySparkEffect() => _sparkParticle.Play();
}
