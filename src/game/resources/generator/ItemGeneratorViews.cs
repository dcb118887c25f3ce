/*
 * Redraws from the generator's current stock at each of its events, so views keep no count of
 * their own to drift. The base class handles the subscriptions and subclasses supply ShowStock.
 * One stacks models in slots and also animates withdrawals; the other writes the numbers on a
 * badge.
 */
namespace Brinefall.Game.Resources;

/// <summary>Something that shows a generator's stock.</summary>
public abstract class ItemGeneratorView : Component
{
    internal ItemGenerator _itemGenerator = null!;

    protected override void OnEnable()
    {
        _itemGenerator.OnInited += ShowStock;
        _itemGenerator.OnGenerated += OnGenerated;
        _itemGenerator.OnWithdrawed += OnWithdrawed;
        // A view enabled after the generator's start has missed OnInited and must draw now; an
        // earlier one waits for the event.
        if (_itemGenerator.IsInited)
            ShowStock();
    }

    protected override void OnDisable()
    {
        _itemGenerator.OnInited -= ShowStock;
        _itemGenerator.OnGenerated -= OnGenerated;
        _itemGenerator.OnWithdrawed -= OnWithdrawed;
    }

    protected abstract void ShowStock();

    protected virtual void OnWithdrawed(int amount) => ShowStock();

    private void OnGenerated(int amount) => ShowStock();
}

/// <summary>Stacks a generator's stock up in slots, and flies what is taken to the player.</summary>
public sealed class ItemGeneratorVisual : ItemGeneratorView
{
    /// <summary>Its children are the slots; at least one.</summary>
    internal Node _outputPivotsContainer = null!;
    internal StorageAnimation _animation = null!;
    /// <summary>
    /// The models fill the slots in order from the first, so the count is also the index of the
    /// next free slot.
    /// </summary>
    private readonly Stack<ResourcePart> _stack = [];

    private IReadOnlyList<Node> Slots => _outputPivotsContainer.Children;

    protected override void ShowStock()
    {
        // Stock beyond the slots is not drawn: with 6 slots, a stock of 40 shows 6 models, and
        // nothing changes until it falls below 6.
        var wanted = Math.Min(Slots.Count, _itemGenerator.CurrentAmount);
        // The last filled slot empties first, which keeps the stack free of gaps.
        while (_stack.Count > wanted)
            Pool.Despawn(_stack.Pop());
        while (_stack.Count < wanted)
        {
            var slot = Slots[_stack.Count];
            var template = Services.Get<ResourcePartFactory>().GetFactoryItem(_itemGenerator.TargetItem)!;
            var model = Pool.Spawn(template, slot.Position, slot.Rotation, slot);
            model.DisableCollider();
            _stack.Push(model);
        }
    }

    protected override void OnWithdrawed(int amount)
    {
        // The generator has already lowered its stock, so this removes the surplus models before
        // the flights begin.
        ShowStock();
        var target = Services.Get<Player>().ItemCollector.CollectResourcePoint;
        for (var i = 0; i < amount; i++)
        {
            var slot = Slots[Math.Min(Slots.Count - 1, _itemGenerator.CurrentAmount + i + 1)];
            _animation.Play(_itemGenerator.TargetItem, amount, slot, target);
        }
    }
}

/// <summary>Shows a generator's stock and capacity on a badge.</summary>
public sealed class ItemGeneratorCapacityPresenter : ItemGeneratorView
{
    internal CapacityView _viewPrefab = null!;
    internal Node _viewAnchor = null!;
    internal float _angle = WorldWindows.DefaultTilt;
    private CapacityView? _viewInstance;

    protected override void ShowStock()
    {
        // Opened at the first stock shown and kept; later calls only change the text.
        _viewInstance ??= WorldWindows.Open(this, _viewPrefab, _viewAnchor.Position, _angle);
        _viewInstance.SetCapacity($"{_itemGenerator.CurrentAmount}/{_itemGenerator.Capacity}");
    }
}
