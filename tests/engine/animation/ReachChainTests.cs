/*
 * Checks that a two-bone arm reaches a target by turning its joints, not by lengthening its bones.
 * The bones measure 2 each and the target lies about 2.45 from the shoulder, inside the full reach
 * of 4, so the elbow has to bend.
 */
namespace Brinefall.Tests.Animation;

public sealed class ReachChainTests
{
    [Fact]
    public void An_arm_bends_to_its_target_without_stretching()
    {
        using var app = new TestApp();
        var shoulder = Node.Create("Shoulder");
        var elbow = shoulder.AddChild("Elbow", new(0, 2, 0));
        var target = Node.Create("Target");
        target.Position = new(2, 1, 1);
        var hand = elbow.AddChild("Hand", new(0, 2, 0)).Add(new ReachChain { Target = target }).Node;

        app.Step(2);

        Assert.Equal(0, Vector3.Distance(hand.Position, target.Position), 0.02);
        Assert.Equal(2, Vector3.Distance(hand.Position, elbow.Position), 0.001);
    }
}
