/*
 * Starts components, broadcasts frame, focus and pause hooks to them, and destroys objects when
 * their delay is over. A component reports each change of activity to Track; one that has not
 * started waits in a queue until StartPending starts it and tracks it again, which lists it under
 * each broadcast hook its type overrides. Each component stores its own place in those lists, so
 * leaving one needs no search. Frame callbacks registered by the constructor walk the lists and
 * the doomed objects.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brinefall.Engine;

/// <summary>A component's callbacks. Those before <see cref="Create"/> are broadcast to all who override them.</summary>
internal enum Hook
{
    /// <summary>
    /// The values 0 to 4 index both the lists and the slots, so a broadcast hook must stand before
    /// Create and share its name with an On method of Component.
    /// </summary>
    FixedUpdate,
    Update,
    LateUpdate,
    AppFocus,
    AppPause,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}

/// <summary>A component's place in each broadcast list, plus one; zero where it is not listed.</summary>
[InlineArray((int)Hook.Create)]
internal struct HookSlots
{
    private int _first;
}

/// <summary>Starts, updates and destroys components.</summary>
internal sealed class Lifecycle
{
    private static readonly Hook[] Broadcasts = [.. Enum.GetValues<Hook>().Where(hook => hook < Hook.Create)];
    private static readonly Dictionary<Type, Hook[]> OverriddenHooks = [];

    private readonly HookList[] _lists = [.. Broadcasts.Select(hook => new HookList(hook))];
    private readonly Queue<Component> _unstarted = [];
    private readonly List<(SceneObject Victim, double Time)> _doomed = [];

    public Lifecycle()
    {
        App.Every(FramePhase.FixedUpdate, () => _lists[(int)Hook.FixedUpdate].Broadcast());
        App.Every(FramePhase.Update, () => _lists[(int)Hook.Update].Broadcast());
        App.Every(FramePhase.LateUpdate, () => _lists[(int)Hook.LateUpdate].Broadcast());
        App.Every(FramePhase.Destruction, DestroyDoomed);
    }

    public void NotifyFocus(bool focused) => _lists[(int)Hook.AppFocus].Broadcast(focused);

    public void NotifyPause(bool paused) => _lists[(int)Hook.AppPause].Broadcast(paused);

    public void Doom(SceneObject victim, float delay) => _doomed.Add((victim, Time.Precise(false) + delay));

    /// <summary>Brings the broadcast lists in line with whether the component runs.</summary>
    public void Track(Component component)
    {
        // Not listed yet, so no update can come before OnStart. Switching off and on again before
        // the start queues the component twice.
        if (component is { IsActiveAndEnabled: true, HasStarted: false })
        {
            _unstarted.Enqueue(component);
            return;
        }

        foreach (var hook in HooksOf(component.GetType()))
            _lists[(int)hook].Set(component, component.IsActiveAndEnabled);
    }

    public void StartPending()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            // Skips the second entry of a component queued twice, and one switched off while it
            // waited; enabling that one queues it again.
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;
            component.Call(Hook.Start);
            // HasStarted is now true, even if OnStart threw, so this reaches the lists. If OnStart
            // disabled the component, nothing is listed.
            Track(component);
        }
    }

    private static Hook[] HooksOf(Type type)
    {
        if (OverriddenHooks.TryGetValue(type, out var hooks))
            return hooks;
        return OverriddenHooks[type] = FindHooks(type);
    }

    private static Hook[] FindHooks(Type type)
    {
        // Keeps only true overrides: the base definition check drops a method that merely hides a
        // hook of the same name.
        var overrides = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.DeclaringType != typeof(Component))
            .Where(method => method.GetBaseDefinition().DeclaringType == typeof(Component))
            .Select(method => method.Name)
            .ToHashSet();
        return [.. Broadcasts.Where(hook => overrides.Contains($"On{hook}"))];
    }

    private void DestroyDoomed()
    {
        var kept = 0;
        for (var i = 0; i < _doomed.Count; i++)
        {
            var entry = _doomed[i];
            // Survivors move to the front as the loop goes: with due, waiting, due, the second
            // entry moves to index 0 and the last two places are cut. Count is read afresh, so a
            // victim added by a DestroyNow is looked at in this same pass.
            if (entry.Time <= Time.Precise(false))
                entry.Victim.DestroyNow();
            else if (!entry.Victim.IsDestroyed)
                _doomed[kept++] = entry;
        }

        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }

    /// <summary>The components that get one hook, in the order they joined; safe to change during a broadcast.</summary>
    private sealed class HookList(Hook hook)
    {
        private readonly List<Component?> _members = [];
        private bool _hasGaps;

        public void Set(Component component, bool listed)
        {
            ref var slot = ref component.Slots[(int)hook];
            if (listed == (slot != 0))
                return;
            if (listed)
            {
                _members.Add(component);
                slot = _members.Count;
                return;
            }

            // Leaves a gap instead of shifting the others, which keeps a running broadcast's index
            // and the other members' slots valid.
            _members[slot - 1] = null;
            slot = 0;
            _hasGaps = true;
        }

        public void Broadcast(bool flag = false)
        {
            if (_hasGaps)
                CloseGaps();
            // The count is fixed first, so a component that joins during the broadcast waits for
            // the next one.
            for (int i = 0, count = _members.Count; i < count; i++)
                _members[i]?.Call(hook, flag);
        }

        private void CloseGaps()
        {
            _members.RemoveAll(static member => member is null);
            // Members after a gap have moved: in A, gap, C, the slot of C goes from 3 to 2.
            for (var i = 0; i < _members.Count; i++)
                _members[i]!.Slots[(int)hook] = i + 1;
            _hasGaps = false;
        }
    }
}
