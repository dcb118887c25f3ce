namespace Brinefall.Game.World;

/// <summary>Something that happens when the healthy circle passes the middle of a collider.</summary>
public interface IZoneAction
{
    Collider Collider { get; }

    void ExecuteAction();
}

/// <summary>Keeps a collider off until the thaw reaches it.</summary>
public sealed class ActivateColliderAction : Component, IZoneAction
{
    public Collider Collider { get; internal set; } = null!;

    protected override int CreationPriority => ZoneActionHandler.BeforeSceneRoot;

    public void ExecuteAction() => Collider.Enabled = true;

    protected override void OnEnable() => (Collider ??= Node.Require<Collider>()).Enabled = false;
}

/// <summary>Switches a collider off when the thaw reaches it.</summary>
public sealed class DeactivateColliderAction : Component, IZoneAction
{
    public Collider Collider { get; internal set; } = null!;

    public void ExecuteAction() => Collider.Enabled = false;
}

/// <summary>Runs each zone action once, when the healthy circle first takes it in.</summary>
public sealed class ZoneActionHandler : Component
{
    // The scene's root announces the saved radius while it is being created.
    internal const int BeforeSceneRoot = -11500;

    internal CursedZoneAnimation _cursedZoneAnimation = null!;
    internal List<Component> _zoneActionBehaviours = [];

    private List<IZoneAction> _zoneActions = [];

    protected override int CreationPriority => BeforeSceneRoot;

    /// <summary>Lists every zone action of the scene.</summary>
    public void Add() => _zoneActionBehaviours.AddRange(Scenes.FindAll<IZoneAction>().Cast<Component>());

    /// <summary>The editor's check of the list: an entry that is no zone action is named and cleared.</summary>
    public void Validate()
    {
        for (var i = 0; i < _zoneActionBehaviours.Count; i++)
        {
            if (_zoneActionBehaviours[i] is null or IZoneAction)
                continue;
            Journal.Error("_zoneActionBehaviours needs to implement IZoneAction");
            _zoneActionBehaviours[i] = null!;
        }
    }

    protected override void OnEnable()
    {
        if (App.IsEditor)
            Validate();
        _zoneActions = [.. _zoneActionBehaviours.OfType<IZoneAction>()];
        _cursedZoneAnimation.ZoneRadiusChanged += RunActionsWithin;
    }

    protected override void OnDisable() => _cursedZoneAnimation.ZoneRadiusChanged -= RunActionsWithin;

    private void RunActionsWithin(Node center, float radius)
    {
        for (var i = _zoneActions.Count - 1; i >= 0; i--)
        {
            var action = _zoneActions[i];
            if (Vector3.Distance(action.Collider.Bounds.Center, center.Position) >= radius)
                continue;
            _zoneActions.RemoveAt(i);
            action.ExecuteAction();
        }
    }
}
