namespace Brinefall.Game.World;

/// <summary>An animal's voice, heard from where it is.</summary>
public sealed class Animal3DSound : Component
{
    internal AudioSource _source = null!;
    internal SoundRandomPlay _sound = new();

    public void TryPlay()
    {
        if (!_sound.CanPlaySound())
            return;
        _source.Clip = Services.Sounds.GetRandomClipByType(_sound.Type);
        _source.Play();
    }
}

/// <summary>The gauge that fills while the player stands at a building collector.</summary>
public sealed class BuildingCollectorView : Component
{
    internal BuildingCollector _buildingCollector = null!;
    internal UiImage _fill = null!;

    protected override void OnStart() => _buildingCollector.onInteractTimerValueChanged += share => _fill.FillAmount = share;
}

/// <summary>Gives the player some of an item at every start of its scene.</summary>
public sealed class AutoAddingResources : Component
{
    internal ItemName _addingResource;
    internal double _count;

    protected override void OnStart() => Services.Inventory.Add(_addingResource, _count);
}

/// <summary>Notes the moment at which the player could be asked for a review.</summary>
public sealed class ReviewSystem : Component
{
    internal IUnlockCondition? _unlockCondition;

    public bool InReviewShown { get; private set; }

    protected override void OnStart()
    {
        if (_unlockCondition is null)
            Journal.Info("Error in try catch: there is no condition");
        _unlockCondition?.ConditionExecuted += OnDue;
    }

    protected override void OnDestroy() => _unlockCondition?.ConditionExecuted -= OnDue;

    private void OnDue()
    {
        InReviewShown = true;
        _unlockCondition?.ConditionExecuted -= OnDue;
    }
}

/// <summary>Marks a node as the source of a sound; it plays nothing by itself.</summary>
public sealed class SoundObjectActivator : Component
{
    public SoundType SoundType { get; internal set; }
}

public static class LayerMaskExtensions
{
    /// <summary>The layer is taken modulo 32.</summary>
    public static bool Contains(LayerMask layerMask, int layer) => layerMask.Contains(layer);
}
