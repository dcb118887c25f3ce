/*
 * Tracks which units are within reach and which of them to aim at. Trigger events and deaths
 * change the finder's collection, and each change makes the selector choose again. Units that
 * merely move inside the trigger cause no new choice, so the selected one is the nearest as of the
 * last change.
 */
using System.Collections.ObjectModel;
using System.Collections.Specialized;

namespace Brinefall.Game.Npc;

/// <summary>Keeps the units of the listed kinds that are inside its trigger, once for each of their colliders, until they die.</summary>
public sealed class DamageableFinder : Component, ITriggerEnter, ITriggerExit
{
    internal DamageableContainerSetup _damageableContainerSetup = null!;

    public ObservableCollection<IDamageable> FindedDamageables { get; } = [];

    public void OnTriggerEnter(Collider other)
    {
        if (other.VictimOf(_damageableContainerSetup) is not { } unit)
            return;

        (unit as IDying)?.Dead += OnUnitDead;
        FindedDamageables.Add(unit);
    }

    public void OnTriggerExit(Collider other)
    {
        // Not filtered by kind, since Forget ignores a unit that isn't in the list.
        if (other.Node.Get<IDamageable>() is { } unit)
            Forget(unit);
    }

    private void OnUnitDead(IDying unit) => Forget((IDamageable)unit);

    private void Forget(IDamageable unit)
    {
        // Drops one entry and one Dead handler at a time. A unit with two colliders inside has two
        // of each, so its death calls Forget twice and clears both.
        if (FindedDamageables.Remove(unit))
            (unit as IDying)?.Dead -= OnUnitDead;
    }
}

/// <summary>Chooses the nearest of a finder's units whenever they change.</summary>
public sealed class DamageableSelector : Component
{
    internal Node _startingTransform = null!;
    internal DamageableFinder _damageableFinder = null!;

    public IDamageable? SelectedDamageable { get; private set; }

    public Node? SelectedNode => (SelectedDamageable as Component)?.Node;

    /// <summary>
    /// An empty list gives null, and at equal distances the unit listed first wins. Units have to
    /// be components, as the cast requires.
    /// </summary>
    public void SelectTarget() =>
        SelectedDamageable = _damageableFinder.FindedDamageables.MinBy(unit =>
            Vector3.Distance(((Component)unit).Node.Position, _startingTransform.Position)
        );

    protected override void OnEnable()
    {
        // Catches up with changes made while the selector was disabled and not listening.
        SelectTarget();
        _damageableFinder.FindedDamageables.CollectionChanged += OnUnitsChanged;
    }

    protected override void OnDisable() => _damageableFinder.FindedDamageables.CollectionChanged -= OnUnitsChanged;

    private void OnUnitsChanged(object? sender, NotifyCollectionChangedEventArgs change) => SelectTarget();
}
