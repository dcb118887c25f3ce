namespace Brinefall.Engine;

/// <summary>The words that behaviour trees are written in; meant for <c>using static</c>.</summary>
public static class Trees
{
    /// <summary>In order, until one fails.</summary>
    public static TreeTask Steps(params TreeTask[] steps) =>
        steps.Length == 1 ? steps[0] : new InOrder(TreeStatus.Success, steps);

    /// <summary>In order, until one succeeds.</summary>
    public static TreeTask FirstOf(params TreeTask[] choices) => new InOrder(TreeStatus.Failure, choices);

    /// <summary>As <see cref="FirstOf"/>, but an earlier guarded choice whose test comes true takes over.</summary>
    public static TreeTask Priority(params TreeTask[] choices) => new ByPriority(choices);

    /// <summary>The steps, if the test passes on entry.</summary>
    public static TreeTask When(TreeTask test, params TreeTask[] steps) =>
        new Guarded(test, Steps(steps), everyTick: false);

    /// <summary>The steps, aborted with failure as soon as the test stops passing.</summary>
    public static TreeTask While(TreeTask test, params TreeTask[] steps) =>
        new Guarded(test, Steps(steps), everyTick: true);

    /// <summary>Side by side, until all succeed or one fails.</summary>
    public static TreeTask Together(params TreeTask[] tasks) => new SideBySide(tasks, firstWins: false);

    /// <summary>Side by side, until the first ends.</summary>
    public static TreeTask Race(params TreeTask[] tasks) => new SideBySide(tasks, firstWins: true);

    public static TreeTask Forever(params TreeTask[] steps) => new Repeating(Steps(steps), null);

    public static TreeTask Repeat(int count, params TreeTask[] steps) => new Repeating(Steps(steps), count);

    public static TreeTask Not(TreeTask task) => new Reworded(task, TreeStatus.Failure, TreeStatus.Success);

    /// <summary>Succeeds however the steps end.</summary>
    public static TreeTask Try(params TreeTask[] steps) =>
        new Reworded(Steps(steps), TreeStatus.Success, TreeStatus.Success);

    public static TreeTask Pause(TreeVariable<float> seconds) => new Pausing(seconds, 0);

    public static TreeTask Pause(float least, float most) => new Pausing(least, most - least);

    public static TreeTask Idle() => new Calling(static _ => TreeStatus.Running);

    /// <summary>Passes once for an event sent no more than <paramref name="within"/> seconds ago.</summary>
    public static TreeTask Heard(string eventName, float within = float.PositiveInfinity) =>
        new EventListener(eventName, within);

    public static TreeTask Heard<T>(string eventName, TreeVariable<T> storeIn, float within = float.PositiveInfinity) =>
        new EventListener<T>(eventName, storeIn, within);

    public static TreeTask Check(Func<Node, bool> test) => new Calling(node => TreeStatus.From(test(node)));

    public static TreeTask Do(Action<Node> act) =>
        new Calling(node =>
        {
            act(node);
            return TreeStatus.Success;
        });
}
