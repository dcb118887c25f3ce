/*
 * Drives two state machines with states that write to one shared list, so the order of activation
 * and disposal can be compared as text. The full machine chooses among its transitions on each
 * Update, while the lite one moves when it is told to. Each state returns its own name as its
 * result, which shows whose result a transition handed on.
 */
using Brinefall.Framework.StateMachines;

namespace Brinefall.Tests;

public sealed class StateMachineTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Each_update_fires_the_highest_armed_transition_and_many_sources_hand_on_the_first_ones_result()
    {
        var machine = new FiniteStateMachine();
        var (idle, run, rest, wrong) = (Named("idle"), Named("run"), Named("rest"), Named("wrong"));
        machine
            .Tree.AddState(idle, run, rest)
            .AddTransition(new Entry(machine, idle), new Step(machine, idle, wrong), new Cycle(machine, rest))
            .AddTransition(new Step(machine, idle, run), priority: 1)
            .AddTransition(new Any(machine, [idle, run], rest), priority: 1);

        // The four updates enter idle, move to run, move to rest and start rest again. The step to
        // wrong loses to the one with priority 1. The move to rest disposes of both its sources,
        // idle for the second time, and passes on idle's result although run was active.
        for (var i = 0; i < 4; i++)
            machine.Update();

        string[] expected = ["idle(go)", "~idle", "run(idle)", "~idle", "~run", "rest(idle)", "~rest", "rest(rest)"];
        Assert.Equal(expected, _calls);
        // wrong is the target of a transition but was not added as a state, so forcing a move to
        // it is refused.
        Assert.Throws<ArgumentException>(() => machine.ForceTransitTo(wrong, ""));
        machine.StopMachine();
        Assert.Null(machine.ActiveState);
        Assert.Same(rest, machine.PreviousState);
    }

    [Fact]
    public void A_move_to_an_unknown_state_ends_the_lite_machines_state_before_it_fails()
    {
        var machine = new LiteStateMachine().AddState(Named("idle"));
        machine.TransitTo<Recorder, string>("go");

        // idle is disposed of before the lookup fails, and the failed move does not activate it
        // again.
        Assert.Throws<KeyNotFoundException>(() => machine.TransitTo<DeadState<string>, string>(""));

        Assert.Equal(["idle(go)", "~idle"], _calls);
    }

    private Recorder Named(string name) => new(name, _calls);

    private sealed class Recorder(string name, List<string> calls) : State<string, string>
    {
        public override void Dispose() => calls.Add($"~{name}");

        protected override void OnStateActivated() => calls.Add($"{name}({inputData})");

        protected override string ReturnStateProcessedResult() => name;
    }

    private sealed class Entry(IStateMachine machine, Recorder to) : EntryTransition<string>(machine, "go", to);

    private sealed class Step(IStateMachine machine, Recorder from, Recorder to)
        : AliveTransition<string>(machine, from, to)
    {
        protected override bool CanDecide() => true;
    }

    private sealed class Any(IStateMachine machine, List<IEndState<string>> from, Recorder to)
        : Many2OneTransition<string>(machine, from, to)
    {
        protected override bool CanDecide() => true;
    }

    private sealed class Cycle(IStateMachine machine, Recorder state) : CircularCycleTransition<string>(machine, state)
    {
        protected override bool CanDecide() => true;
    }
}
