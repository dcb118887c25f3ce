/*
 * Checks how an animator turns clips, layers and parameters into joint heights and events. Puppet
 * builds a node with two joints, an animator for the given graph and an Ear that writes down the
 * events it receives. Hold makes clips whose constant height tells which clip is in force, so a
 * test advances time and reads the mix back through Lift. xUnit creates the class anew for each
 * test, so no test sees another's _app.
 */
namespace Brinefall.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestApp _app = new();

    private enum Side
    {
        Left,
        Right,
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_long_frame_fires_every_event_it_crosses_once_and_in_order()
    {
        // The events are listed out of time order. 1.6 seconds of a one-second loop must still
        // give start, mid, end, then start at 1 and mid at 1.5.
        var loop = new AnimationClip("Loop", 1, loops: true)
        {
            Events = [Note("end", 1), Note("start", 0), Note("mid", 0.5f)],
        };
        // The 1 has to arrive at Swing as a Side, where Right has the value 1.
        var once = new AnimationClip("Once", 1) { Events = [new("Swing", 0.2f, 1), Note("done", 1)] };
        var (animator, ear) = Puppet(AnimatorGraph.Of(loop, once));

        animator.Advance(1.6f);
        animator.Play("Once");
        animator.Advance(5);
        animator.Advance(5);

        Assert.Equal(["start", "mid", "end", "start", "mid", "Right", "done"], ear.Heard);
    }

    [Fact]
    public void A_masked_layer_covers_only_its_joints_and_only_by_its_weight()
    {
        var graph = new AnimatorGraph();
        graph.AddLayer().State("Move", Motion.Blend("Speed", (0, Hold("Idle", 0)), (1, Hold("Run", 4))));
        graph
            .AddLayer(0.5f, ["Arm"])
            .State("Nothing")
            .StatesOf(Hold("Wave", 9))
            .Transition("Nothing", "Wave", 0.2f, When.Trigger("Wave"))
            .AtEnd("Wave", "Nothing", 0.2f);
        var (animator, _) = Puppet(graph);

        // A quarter of the way from 0 to 4 is 1. The half-weight layer then lifts the arm half way
        // from 1 to 9, which is 5, and leaves the unmasked leg at 1.
        animator.SetFloat("Speed", 0.25f);
        animator.SetTrigger("Wave");
        _app.Run(0.5f);
        Assert.Equal((5f, 1f), (Lift(animator, "Arm"), Lift(animator, "Leg")));

        _app.Run(1);
        Assert.Equal((1f, "Nothing"), (Lift(animator, "Arm"), animator.CurrentState(1).Name));
    }

    [Fact]
    public void Swapping_clips_keeps_the_state_and_a_speed_parameter_paces_it()
    {
        var graph = new AnimatorGraph().Default("Pace", 0.5f);
        graph.AddLayer().State("Ability", Hold("Ability", 1), "Pace");
        var (animator, _) = Puppet(graph);
        // One second at pace 0.5 brings the state to 0.5, which both swaps below must keep.
        animator.Advance(1);

        animator.ClipSet = new ClipSet(Hold("Ability", 2));
        animator.OverrideClip("Ability", Hold("Smash", 3));
        // Advancing by zero applies the new clip without moving time. The override's 3 wins over
        // the set's 2.
        animator.Advance(0);
        Assert.Equal((3f, 0.5f), (Lift(animator, "Arm"), animator.CurrentState().NormalizedTime));

        animator.OverrideClip("Ability", null);
        animator.Play(0);
        animator.Advance(0);
        Assert.Equal((2f, 0.5f), (Lift(animator, "Arm"), animator.CurrentState().NormalizedTime));

        animator.CrossFadeSeconds("Ability", 0.1f, 0, 0);
        Assert.Equal(0, animator.CurrentState().NormalizedTime);
    }

    [Fact]
    public void A_copy_or_a_pooled_character_starts_afresh_from_its_rest_pose()
    {
        var (animator, _) = Puppet(AnimatorGraph.Of(Hold("Idle", 0), Hold("Die", 7)));
        animator.Play("Die");
        _app.Step();

        // Copied while the arm stands at 7, so a pose or state carried over would show.
        var copy = animator.Node.Instantiate().Require<Animator>();
        _app.Step();
        Assert.Equal((7f, 0f), (Lift(animator, "Arm"), Lift(copy, "Arm")));

        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        _app.Step();
        Assert.Equal(0, Lift(animator, "Arm"));
    }

    private static ClipEvent Note(string text, float time) => new("Hear", time, text);

    private static float Lift(Animator animator, string joint) => animator.Node.FindChild(joint)!.LocalPosition.Y;

    private static AnimationClip Hold(string name, float height)
    {
        // A single key keeps the height the same at whatever time it is read.
        ClipKey[] keys = [new(0, new(0, height, 0))];
        return new(name, 1)
        {
            Tracks = [new("Arm", JointChannel.Position, keys), new("Leg", JointChannel.Position, keys)],
        };
    }

    private static (Animator, Ear) Puppet(AnimatorGraph graph)
    {
        var node = Node.Create("Puppet");
        node.AddChild("Arm");
        node.AddChild("Leg");
        return (node.Add(new Animator { Graph = graph }), node.Add<Ear>());
    }

    /// <summary>
    /// Clip events name these methods as strings, so renaming one means changing the ClipEvent too.
    /// </summary>
    private sealed class Ear : Component
    {
        public List<string> Heard { get; } = [];

        public void Hear(string text) => Heard.Add(text);

        public void Swing(Side side) => Heard.Add(side.ToString());
    }
}
