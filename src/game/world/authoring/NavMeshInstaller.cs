/*
 * Marks scenery for navigation by adding components to its nodes, and lists what it added so that
 * it can be taken away again. Each Add method checks that _navMeshSurface matches its own
 * geometry, clears its earlier work, and then goes through the meshes outside _walkableLayers.
 * NotWalkableModifier does the marking: it puts an obstacle with the bounds of the mesh on its
 * node, and removes it when it is destroyed itself.
 */
namespace Brinefall.Game.World;

/// <summary>What a scene's navigation is made from.</summary>
public enum NavSurfaceGeometry
{
    RenderMeshes,
    PhysicsColliders,
}

/// <summary>Keeps paths off the ground that its node's mesh covers.</summary>
public sealed class NotWalkableModifier : Component
{
    private NavObstacle? _obstacle;

    protected override void OnCreate()
    {
        // A node without a renderer or a mesh falls back to default bounds.
        var bounds = Node.Get<MeshRenderer>()?.Mesh?.Bounds ?? default;
        _obstacle = Node.Add(new NavObstacle { Center = bounds.Center, Size = bounds.Size });
    }

    protected override void OnDestroy() => _obstacle?.DestroyNow();
}

/// <summary>An authoring aid that marks all scenery outside the walkable layers as an obstacle, and undoes that.</summary>
public sealed class NavMeshInstaller : Component
{
    internal NavSurfaceGeometry _navMeshSurface;
    internal LayerMask _walkableLayers;

    private readonly List<Component> _addedForMeshes = [];
    private readonly List<Component> _addedForColliders = [];
    private readonly List<Collider> _hiddenTriggersOnObjects = [];

    /// <summary>
    /// Searches the scenes instead of the lists, so it also reaches modifiers that this component
    /// did not record.
    /// </summary>
    public void BrainRemoverNavMeshModifier() => DestroyAll([.. Scenes.FindAll<NotWalkableModifier>()]);

    public void AddGeometryRenderMeshes()
    {
        if (!Collects(NavSurfaceGeometry.RenderMeshes))
            return;
        ClearGeometryRenderMeshes();
        foreach (var scenery in UnwalkableScenery())
        {
            Journal.Info(Layers.NameOf(scenery.Node.Layer));
            _addedForMeshes.Add(scenery.Node.Add<NotWalkableModifier>());
        }
    }

    public void ClearGeometryRenderMeshes() => DestroyAll(_addedForMeshes);

    public void AddColliderMeshes()
    {
        if (!Collects(NavSurfaceGeometry.PhysicsColliders))
            return;
        // Must run before the search below: it switches the triggers of an earlier run on again,
        // so that they are found and listed anew.
        ClearColliderMeshes();
        // Lists only triggers that are enabled now, so that clearing does not switch on one that
        // was off before.
        _hiddenTriggersOnObjects.AddRange(
            Scenes.FindAll<Collider>().Where(collider => collider is { IsTrigger: true, Enabled: true })
        );
        _hiddenTriggersOnObjects.ForEach(trigger => trigger.Enabled = false);
        foreach (var scenery in UnwalkableScenery())
        {
            _addedForColliders.Add(scenery.Node.Add<NotWalkableModifier>());
            _addedForColliders.Add(scenery.Node.Add(MeshCollider.Of(scenery.Mesh!)));
        }
    }

    public void ClearColliderMeshes()
    {
        DestroyAll(_addedForColliders);
        _hiddenTriggersOnObjects.ForEach(trigger => trigger.Enabled = true);
        _hiddenTriggersOnObjects.Clear();
    }

    private static void DestroyAll(List<Component> components)
    {
        components.ForEach(component => component.DestroyNow());
        components.Clear();
    }

    /// <summary>
    /// The mesh test here is what allows AddColliderMeshes to use the mesh without a null check.
    /// </summary>
    private List<MeshRenderer> UnwalkableScenery() =>
        Scenes
            .FindAll<MeshRenderer>()
            .FindAll(scenery => scenery.Mesh is not null && !_walkableLayers.Contains(scenery.Node.Layer));

    private bool Collects(NavSurfaceGeometry geometry)
    {
        if (_navMeshSurface != geometry)
            Journal.Info("Wrong Nav Mesh Surface settings. Change target geometry!");
        return _navMeshSurface == geometry;
    }
}
