namespace Brinefall.Game.Resources;

/// <summary>Pops up the pivot under which a resource's parts hang while they grow back.</summary>
public sealed class ResourceRespawnAnimation : Component
{
    /// <summary>Where the parts hang at other times.</summary>
    public Node DefaultParent { get; internal set; } = null!;

    public Node Pivot { get; internal set; } = null!;

    public float ScaleDuration { get; internal set; } = 0.3f;

    public Ease ScaleEase { get; internal set; } = Ease.OutBack;

    public void Play(Action? finished = null)
    {
        Pivot.LocalScale = Vector3.Zero;
        Pivot.TweenScale(1, ScaleDuration).WithEase(ScaleEase).OnComplete(() => finished?.Invoke());
    }

    protected override void OnCreate()
    {
        if (DefaultParent is null)
            Journal.Error($"DefaultParent must be Mesh, {Node.Parent?.Name}");
        if (Pivot is null)
            Journal.Error($"Pivot must be Pivot, {Node.Parent?.Name}");
    }
}
