namespace Brinefall.Tests;

public class RopeTests
{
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
        Assert.InRange(renderer.Mesh!.Bounds.Size.Y - MathF.Abs(middleHeight), tube.RopeWidth, 2.01 * tube.RopeWidth);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_target_that_tears_free_costs_a_rope_unless_all_were_spent_meanwhile(bool spends, double left)
    {
        using var game = TestGame.Start(
            yard =>
            {
                var post = yard.World.AddChild("Post", new(0, 0, 3));
                post.Trigger(1);
                post.Add(
                    new RopeTarget
                    {
                        _snapTransform = post,
                        _visualPivot = post,
                        CanBreak = true,
                        NeedResource = true,
                    }
                );
            },
            (ItemName.Res_Rope, 2)
        );
        var target = game.Find<RopeTarget>();
        game.RunUntil(() => target.IsLinked, timeout: 3);
        if (spends)
            Services.Inventory.Clear(ItemName.Res_Rope);

        game.WalkTo(new Vector3(0, 0, -14));

        Assert.Equal((false, left), (target.IsLinked, game.Saved(ItemName.Res_Rope)));
        Assert.Equal(Vector3.Zero, game.Hero.PlayerMovement.DampVelocity);
    }
}
