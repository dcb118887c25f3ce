/*
 * Checks the rope at two depths: the curve and its tube alone in a bare app, then the hero's rope
 * against a post in a running game. Post sets up a target that he ropes by standing near it, and
 * its two flags choose between tearing free, dragging and lacking a rope item.
 */
namespace Brinefall.Tests;

public class RopeTests
{
    /// <summary>
    /// The ends are 10 apart. A length of 8 leaves no slack and the middle stays at 0; a length of
    /// 14 has 4 to spare and the middle drops by half of that, 2, or rises by 2 under reversed
    /// gravity.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 0)]
    [InlineData(14, 1, -2)]
    [InlineData(14, -1, 2)]
    public void A_rope_settles_to_the_sag_of_its_slack_and_the_tube_follows(
        float length,
        float gravity,
        float middleHeight
    )
    {
        using var app = new TestApp();
        var node = Node.Create("Rope");
        var curve = node.Add(
            new RopeSimulation { _startPoint = node, _endPoint = node.AddChild("End", Vector3.Right * 10) }
        );
        var renderer = node.Add<MeshRenderer>();
        var tube = node.Add<RopeMesh>();
        app.Step();

        (curve.RopeLength, curve._gravity) = (length, gravity);
        app.Run(2);

        Assert.Equal(middleHeight, curve.GetPointAt(0.5f).Y, 0.01);
        // With the sag taken off, the rest of the mesh height is the tube's own thickness.
        Assert.InRange(renderer.Mesh!.Bounds.Size.Y - MathF.Abs(middleHeight), tube.RopeWidth, 2.01 * tube.RopeWidth);
    }

    /// <summary>
    /// Two ropes less one leaves 1. When the store is emptied during the link, the count must stay
    /// at 0 and not go below.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_target_that_tears_free_costs_a_rope_unless_all_were_spent_meanwhile(bool spends, double left)
    {
        using var game = TestGame.Start(yard => Post(yard, canBreak: true, needResource: true), (ItemName.Res_Rope, 2));
        var target = game.Find<RopeTarget>();
        game.RunUntil(() => target.IsLinked, timeout: 3);
        if (spends)
            Services.Inventory.Clear(ItemName.Res_Rope);

        game.WalkTo(new Vector3(0, 0, -14));

        Assert.Equal((false, left), (target.IsLinked, game.Saved(ItemName.Res_Rope)));
        Assert.Equal(Vector3.Zero, game.Hero.PlayerMovement.DampVelocity);
        var curve = game.Hero.RopeLinker.Rope._ropeSimulation;
        Assert.Equal((true, 0.01f), (curve.Node.ActiveSelf, curve.RopeLength));
    }

    [Fact]
    public void A_dragged_load_is_pulled_to_the_slack_length_on_the_rope_as_it_was_thrown()
    {
        using var game = TestGame.Start(yard => Post(yard, canBreak: false, needResource: false));
        var target = game.Find<RopeTarget>();
        var rope = game.Hero.RopeLinker.Rope;
        game.RunUntil(() => target.IsLinked, timeout: 3);

        game.WalkTo(new Vector3(0, 0, -12), 0.5f);

        var gap = (target.Node.Position - rope.Node.Position.Flat).Flat.Length();
        // Two lengths are kept apart: the load trails at rope.Length, while the simulated curve
        // keeps its length of 8.
        Assert.Equal(rope.Length, gap, 0.05);
        Assert.Equal(8, rope._ropeSimulation.RopeLength, 0.01);
    }

    [Fact]
    public void After_an_attempt_without_a_rope_item_he_tries_again_only_once_he_has_moved()
    {
        using var game = TestGame.Start(yard => Post(yard, canBreak: false, needResource: true));
        var post = game.Find<RopeTarget>().Node;
        var linker = game.Hero.RopeLinker;
        bool IsHintShown() => linker._ropeHint.Node.LocalScale.X > 0.5f;
        // Planted as a non-zero value, so that the zero read after the walk shows it was reset.
        game.Hero.PlayerMovement.SetDampVelocity(Vector3.Right);
        game.Run(1.5f);
        Assert.True(IsHintShown());

        // The target leaves and comes back while he stands still: no new attempt.
        post.Position = new(0, 0, 30);
        game.Run(0.5f);
        Assert.False(IsHintShown());
        post.Position = new(0, 0, 3);
        // Longer than the 1.5 seconds in which the first attempt showed its hint, so a second
        // attempt would be seen.
        game.Run(2);
        Assert.False(IsHintShown());

        game.WalkTo(new Vector3(0.5f, 0, 0), 0.2f);
        Assert.Equal(Vector3.Zero, game.Hero.PlayerMovement.DampVelocity);
        game.Run(1.5f);
        Assert.True(IsHintShown());
    }

    private static void Post(Location yard, bool canBreak, bool needResource)
    {
        var post = yard.World.AddChild("Post", new(0, 0, 3));
        post.Trigger(1);
        post.Add(
            new RopeTarget
            {
                _snapTransform = post,
                _visualPivot = post,
                CanBreak = canBreak,
                NeedResource = needResource,
            }
        );
    }
}
