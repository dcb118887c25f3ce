namespace Brinefall.Game.Tasks;

/// <summary>Shows a translucent copy of what a task will bring into being.</summary>
public sealed class ObjectGhostView : Component
{
    internal Material _spiritMaterial = null!;

    private Node? _objGameView;
    private IDisposable? _closing;

    public void SpawnAndChangeMaterial(Node original, TasksType taskType)
    {
        Clear();
        var likeness = original.Copy();
        if (taskType == TasksType.OpenChunk)
            likeness.Get<ChunkController>()?.EnableEnvironment();

        // Only the looks come to life: a copied spawner, resource or collider would take part in the game.
        foreach (var component in likeness.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component is not MeshRenderer)
                component.DestroyNow();
        }

        _objGameView = likeness.Instantiate(original.Position, Quaternion.Identity);
        MeterialChanger.ChangeMaterial(_objGameView, _spiritMaterial);
    }

    protected override void OnEnable() => _closing = Services.Signals.Subscribe<CloseGhostView>(_ => Clear());

    protected override void OnDisable() => _closing?.Dispose();

    private void Clear()
    {
        _objGameView?.Destroy();
        _objGameView = null;
    }
}
