namespace Brinefall.Game.World;

/// <summary>Blows its pieces apart, then shrinks them away.</summary>
public sealed class ObjectExplosion : Component
{
    private const float Force = 700;
    private const float Radius = 5;

    internal Node _forceApplyPosition = null!;
    internal List<Rigidbody> _rigidbodies = [];
    internal float _disappearDelay;

    /// <summary>The shortest and the longest time that a piece takes to shrink.</summary>
    internal Vector2 _disappearTimer;

    public void Explode()
    {
        foreach (var piece in _rigidbodies)
        {
            var scale = piece.Node.LocalScale;
            piece.AddExplosionForce(Force, _forceApplyPosition.Position, Radius);
            piece
                .Node.TweenScale(0, Rng.Range(_disappearTimer.X, _disappearTimer.Y))
                .WithDelay(_disappearDelay)
                .WithEase(Ease.OutQuint)
                .OnComplete(() =>
                {
                    piece.Node.SetActive(false);
                    piece.Node.LocalScale = scale;
                });
        }
    }
}
