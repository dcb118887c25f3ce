/*
 * Runs behaviour trees on a node inside a TestApp and checks which tasks start and end, and in
 * what order. Plant hangs a tree on a fresh node and hands it a list under the variable _log.
 * Logged tasks find the list by that name and write +name on starting and -name on ending. A test
 * then steps frames, changes variables or sends events in between, and compares the list or the
 * state of the node.
 */
using static Brinefall.Engine.Trees;

namespace Brinefall.Tests;

public sealed class BehaviourTreeTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_earlier_branch_aborts_the_running_one_and_gives_way_again()
    {
        var (tree, log) = Plant(Forever(Priority(While(new Flag { Value = "_alarm" }, Busy("flee")), Busy("work"))));

        _app.Step(2);
        tree.Set("_alarm", true);
        _app.Step(2);
        tree.Set("_alarm", false);
        _app.Step(2);
        // No frame is stepped after this, so the closing -work shows that switching the node off
        // ends the running task at once.
        tree.Node.SetActive(false);

        Assert.Equal(["+work", "-work", "+flee", "-flee", "+work", "-work"], log);
    }

    [Fact]
    public void An_event_is_taken_once_with_its_argument_and_a_stale_one_is_not()
    {
        var (tree, log) = Plant(
            Forever(
                Priority(
                    When(Heard<float>("Stunned", storeIn: "_rest"), Pause("_rest")),
                    When(Heard("Poked", within: 0.5f), Busy("flinch")),
                    Busy("work")
                )
            )
        );

        // The stun comes first and rests for its own argument, 1 second, by which time the poke is
        // older than its 0.5. Were the stun taken again and again, the rests would end at 2 and 3
        // seconds, and work could not have started by 2.9.
        tree.Send("Stunned", 1f);
        tree.Send("Poked");
        _app.Run(0.9f);
        Assert.Empty(log);
        _app.Run(2);

        Assert.Equal(["+work"], log);
    }

    [Fact]
    public void Copies_of_a_template_share_neither_tasks_nor_variables()
    {
        var template = new Node("Guard").Add(
            new BehaviourTree { Root = Steps(Pause("_delay"), Repeat(2, Do(Advance))) }
        );
        template.Set("_delay", 1f);
        var (slow, quick) = (template.Instantiate(), template.Instantiate());
        quick.Set("_delay", 0f);

        _app.Run(0.5f);
        Assert.Equal((0, 2), (slow.Node.Position.X, quick.Node.Position.X));
        _app.Run(1);

        Assert.Equal((2, 2), (slow.Node.Position.X, quick.Node.Position.X));
        Assert.False(slow.IsRunning);

        static void Advance(Node node) => node.Position += Vector3.Right;
    }

    [Fact]
    public void A_task_may_switch_its_own_node_off_and_the_tree_restarts_from_the_top()
    {
        var (tree, log) = Plant(
            Together(Busy("hum"), Steps(Pause(0.1f), Do(node => node.SetActive(false)), Busy("never")))
        );

        _app.Run(1);
        tree.Node.SetActive(true);
        // Two frames are shorter than the 0.1 second pause, so the restarted tree has not yet
        // switched its node off again.
        _app.Step(2);

        Assert.Equal(["+hum", "-hum", "+hum"], log);
    }

    [Fact]
    public void A_race_ends_the_losers()
    {
        var (tree, log) = Plant(Not(Race(Busy("walk"), Pause(0.1f))));

        _app.Run(0.2f);

        Assert.Equal(["+walk", "-walk"], log);
        // The pause wins the race with a success, which Not turns into a failure.
        Assert.Equal(TreeStatus.Failure, tree.Status);
    }

    private static Logged Busy(string name) => new() { Name = name };

    private static (BehaviourTree Tree, List<string> Log) Plant(TreeTask root)
    {
        var tree = Node.Create("Guard").Add(new BehaviourTree { Root = root });
        List<string> log = [];
        tree.Set("_log", log);
        return (tree, log);
    }

    private sealed class Flag : TreeCondition
    {
        public TreeVariable<bool> Value = new();

        protected override bool Holds() => Value.Value;
    }

    private sealed class Logged : TreeTask
    {
        public string Name = "";
        public TreeVariable<List<string>> Log = "_log";

        protected override void OnStart() => Log.Value.Add($"+{Name}");

        /// <summary>
        /// It does not finish by itself, so each -name in a log means that something else ended the
        /// task.
        /// </summary>
        protected override TreeStatus OnTick() => TreeStatus.Running;

        protected override void OnEnd() => Log.Value.Add($"-{Name}");
    }
}
