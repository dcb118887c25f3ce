namespace Brinefall.Tools;

/// <summary>The small deeds that the autoplayer's plans are made of. Each is short, and may come to nothing.</summary>
internal sealed class Body(Pilot pilot, Action step)
{
    private const float LongestWalk = 25;

    private readonly NavPath _path = new();

    public static Vector3 Here => Pilot.Hero.Node.Position;

    /// <summary>Stops as soon as the goblin touches what it makes for, and walks into a zone only once.</summary>
    public bool IsPerson { get; init; }

    /// <summary>What it is up to, for the report of a stall.</summary>
    public string Doing { get; set; } = "";

    /// <summary>True while a walk makes no sense: a dialog is up, the game is paused or the hero is dead.</summary>
    public static bool IsHeldUp =>
        Services.Dialogs.HasActiveDialog || Services.Get<PauseService>().IsPaused || Pilot.Hero.IsDead;

    public static float DistanceTo(Component thing) => (thing.Node.Position - Here).Flat.Length();

    public static T? Nearest<T>(Func<T, bool>? wanted = null)
        where T : Component => Scenes.FindAll<T>().Where(wanted ?? (_ => true)).MinBy(DistanceTo);

    /// <summary>Whether a way leads to within that distance of the thing.</summary>
    public bool CanReach(Component thing, float within) => CanReach(thing.Node, within);

    public bool CanReach(Node place, float within) => CanReach(place.Position, within);

    public bool CanReach(Vector3 spot, float within) =>
        Navigation.FindPath(Here, spot, _path, maxDetour: 200) && (_path.Corners[^1] - spot).Flat.Length() <= within;

    public T? NearestReachable<T>(Func<T, bool> wanted, float within)
        where T : Component =>
        Scenes.FindAll<T>().Where(wanted).OrderBy(DistanceTo).FirstOrDefault(thing => CanReach(thing, within));

    public void Wait(float seconds, Func<bool>? until = null)
    {
        pilot.LetGo();
        var (hero, end) = (Scenes.Find<Player>(), Time.UnscaledNow + seconds);
        do step();
        while (Time.UnscaledNow < end && hero is not { IsDestroyed: true } && until?.Invoke() != true);
    }

    /// <summary>False if something got in the way.</summary>
    public bool WalkTo(Func<Vector3> target, float within, Func<bool>? until = null) =>
        pilot.WalkTo(target, within, LongestWalk, () => IsHeldUp || until?.Invoke() == true) && !IsHeldUp;

    public bool WalkTo(Node target, float within = 0.7f, Func<bool>? until = null) =>
        WalkTo(() => target.Position, within, until);

    /// <summary>
    /// Walks into a zone afresh, since most act only on entry (the fire and the bridge go over what is owed once a
    /// visit), and stands there while it has an effect. One who stands in it already walks off it first, as a person
    /// would who sees that it takes nothing more.
    /// </summary>
    public void Visit(Node zone, Func<bool>? until = null)
    {
        // Longer than any pad makes one stand before it takes the first unit: the fire's, 3 s.
        const float Patience = 3.5f;
        var trigger = zone.Get<Collider>();
        var isInside =
            trigger is not null && trigger.Bounds.Contains(Here with { Y = trigger.Bounds.Center.Y })
            || IsPerson && Person.IsOn(zone, inset: 0);
        if (isInside)
            StepAside((trigger?.Bounds.Extents.Flat.Length() ?? 2) + 1.5f);
        if (!Enter(zone))
            return;
        for (var before = double.NaN; zone.Exists() && Pack.Total != before && until?.Invoke() != true; )
        {
            before = Pack.Total;
            Wait(Patience, until);
        }
    }

    /// <summary>Walks to the middle of a zone, or as near to it as what stands there allows.</summary>
    public bool Enter(Node zone)
    {
        var middle = zone.Get<Collider>()?.Bounds.Center ?? zone.Position;
        var isOpen = Navigation.FindPath(Here, middle, _path, maxDetour: 200);
        var goal = isOpen ? _path.Corners[^1] : middle;
        if (!IsPerson)
            return WalkTo(() => goal, within: 0.6f);
        Person.Goal = zone;
        return WalkTo(() => goal, within: 0.6f, until: () => Person.IsOn(zone)) || Person.IsOn(zone);
    }

    public void StepAside(float distance)
    {
        var wish = Here + Quaternion.Euler(0, Rng.Range(0, 360), 0).Rotate(Vector3.Forward) * distance;
        Navigation.Sample(wish, distance, out var spot);
        pilot.WalkTo(() => spot, within: 0.7f, timeout: 3);
    }

    /// <summary>Clicks the control if it comes within reach of the pointer in time.</summary>
    public bool Click(UiControl? control, float patience = 1)
    {
        if (control is null)
            return false;
        Wait(patience, () => Pilot.CanClick(control));
        ScrollTo(control);
        if (!Pilot.CanClick(control))
            return false;
        pilot.Click(control);
        Wait(0.5f);
        return true;
    }

    public bool ClickAny(IEnumerable<UiControl> controls) => Click(controls.FirstOrDefault(Pilot.CanClick));

    private void ScrollTo(UiControl control)
    {
        const int MostNotches = 30;
        if (control.Node.GetInParents<UiScrollView>() is not { } list)
            return;
        for (var notch = 0; notch < MostNotches && control.Exists() && !Pilot.CanClick(control); notch++)
        {
            var middle = UiPointer.ScreenPointOf(list.Box);
            Input.ReportPointer(middle, held: false);
            Input.ReportWheel(MathF.Sign(UiPointer.ScreenPointOf(control.Box).Y - middle.Y));
            Wait(0.1f);
        }
    }
}

/// <summary>What the hero carries.</summary>
internal static class Pack
{
    public static bool IsFull => Services.Inventory.GetFreeCapacity() < 1;

    public static IEnumerable<ItemName> Items =>
        Services.Inventory.GetInventoryItemsNames().Where(item => Held(item) >= 1);

    /// <summary>Changes with nearly every gain or loss.</summary>
    public static double Total =>
        Services.Inventory.GetItemDatas().Values.Sum(item => item.Count * (1 + (int)item.ItemName));

    public static double Held(ItemName item) => Math.Floor(Services.Inventory.GetItemCount(item));

    public static bool TakesRoom(ItemName item) => Services.Inventory.UsesCapacity(item);
}
