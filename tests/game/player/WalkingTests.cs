using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class WalkingTests
{
    [Theory]
    [InlineData("pine")]
    [InlineData("rock")]
    public void The_hero_is_stopped_by_trees_and_rocks(string kind)
    {
        var at = new Vector3(0, 0, 6);
        using var game = TestGame.Start(yard =>
        {
            if (kind == "pine")
                yard.World.Pine(kind, at);
            else
                yard.World.Rock(kind, at);
        });

        for (var frame = 0; frame < 180; frame++)
        {
            game.Pilot.Steer(Vector3.Forward);
            game.Step();
        }

        var stop = game.Hero.Node.Position;
        Assert.InRange(stop.Z, 3, at.Z - 0.5f);
        Assert.InRange(MathF.Abs(stop.X), 0, 0.5f);
    }

    [Theory]
    [InlineData("pine")]
    [InlineData("rock")]
    public void A_goblin_who_stands_against_what_is_drawn_of_a_tree_or_rock_works_it(string kind)
    {
        var at = new Vector3(0, 0, 9);
        using var game = TestGame.Start(
            yard =>
            {
                if (kind == "pine")
                    yard.World.Pine(kind, at);
                else
                    yard.World.Rock(kind, at);
            },
            (Tools_Main, 1)
        );
        var resource = game.Find<Resource>();
        var edge = resource.Node.Children.OfType<Breakable>().Single().Spread + 1;

        game.WalkTo(at + Vector3.Back * edge, within: 0.1f);
        var health = resource.CurrentHealth;
        game.Run(1.5f);

        Assert.True(resource.CurrentHealth < health, $"The goblin stood {edge:0.0} from the {kind} and did nothing.");
    }

    // The second stands where the reach takes it in from the first's side: once the first falls, nothing new comes
    // into reach, so the goblin must already be able to hit it.
    [Theory]
    [InlineData("pine")]
    [InlineData("rock")]
    public void A_goblin_between_two_trees_or_rocks_works_the_second_once_the_first_falls(string kind)
    {
        var spot = new Vector3(0, 0, 8);
        var (first, second) = (spot + new Vector3(2.6f, 0, -1), spot + new Vector3(0, 0, 5));
        using var game = TestGame.Start(
            yard =>
            {
                foreach (var (name, at) in (ReadOnlySpan<(string, Vector3)>)[("first", first), ("second", second)])
                {
                    if (kind == "pine")
                        yard.World.Pine(name, at);
                    else
                        yard.World.Rock(name, at);
                }
            },
            (Tools_Main, 1)
        );
        var resources = Scenes.FindAll<Resource>();
        game.WalkTo(spot, within: 0.2f);

        game.RunUntil(() => resources.Exists(resource => resource.IsDeactivated), timeout: 10);
        var next = resources.Single(resource => !resource.IsDeactivated);
        game.RunUntil(() => next.IsDeactivated, timeout: 8);
    }

    // The camera looks down at a slant, so the tip of a pine is drawn over the legs of a goblin who stands several
    // metres behind its trunk, and the top of a rock at his feet: a person takes him to be at it. These are spots
    // where he stood idle in plays, each right after felling the pine or breaking the rock beside him.
    [Theory]
    [InlineData("pine", 0.7f, 4.9f)]
    [InlineData("pine", 0.5f, 4.7f)]
    [InlineData("rock", -0.7f, 4)]
    public void A_goblin_behind_a_tree_or_rock_that_is_drawn_at_his_feet_works_it(
        string kind,
        float aside,
        float behind
    )
    {
        var spot = new Vector3(0, 0, 20);
        var at = spot + new Vector3(-aside, 0, -behind);
        using var game = TestGame.Start(
            yard =>
            {
                if (kind == "pine")
                    yard.World.Pine(kind, at);
                else
                    yard.World.Rock(kind, at);
            },
            (Tools_Main, 1)
        );
        var resource = game.Find<Resource>();

        // Drawn higher on the screen than the ground a stride in front of his feet. The camera follows him, so this
        // is seen as well from where he starts, the same way off.
        var (camera, start) = (Camera.Main!, game.Hero.Node.Position);
        var top = resource
            .Node.Children.OfType<Breakable>()
            .Single()
            .GetAllInChildren<MeshRenderer>()
            .SelectMany(part => part.Mesh!.Positions.Select(corner => part.Node.TransformPoint(corner)))
            .Max(corner => camera.WorldToScreen(corner - spot + start).Y);
        Assert.True(top > camera.WorldToScreen(start + Vector3.Back * 1.5f).Y, $"The {kind} is drawn clear of him.");

        game.Hero.Node.Position = spot;
        game.RunUntil(() => resource.IsDeactivated, timeout: 8);
    }

    // A goblin whose side is a body width off what is drawn of a rock, whichever side he stands on, works it. On the
    // camera's side he seems to stand against it from twice as far: he stood idle there in a play, at a bearing of
    // some 135 and 5.5 from the middle of the rock. Bearings from behind it (0) round to the camera's side (180).
    [Theory]
    [InlineData(0, 1.4f)]
    [InlineData(45, 1.4f)]
    [InlineData(90, 1.4f)]
    [InlineData(180, 1.4f)]
    [InlineData(270, 1.4f)]
    [InlineData(315, 1.4f)]
    [InlineData(135, 2.8f)]
    [InlineData(225, 2.8f)]
    public void A_goblin_beside_a_rock_on_any_side_works_it(float bearing, float gap)
    {
        // Turned so that its widest part faces east.
        var at = new Vector3(15, 0, 22.7f);
        using var game = TestGame.Start(yard => yard.World.Rock("rock", at), (Tools_Main, 1));
        var resource = game.Find<Resource>();
        var way = Quaternion.Euler(0, bearing, 0).Rotate(Vector3.Forward);
        var edge = resource
            .Node.Children.OfType<Breakable>()
            .Single()
            .GetAllInChildren<MeshRenderer>()
            .SelectMany(part => part.Mesh!.Positions.Select(corner => part.Node.TransformPoint(corner) - at))
            .Max(corner => Vector3.Dot(corner.Flat, way));

        game.Hero.Node.Position = at + way * (edge + 0.7f + gap);
        game.Run(0.3f);
        var health = resource.CurrentHealth;
        game.Run(1.5f);

        Assert.True(resource.CurrentHealth < health, $"The goblin stood {edge + 0.7f + gap:0.0} from the rock.");
    }

    // Wherever the reach first takes in a tree or rock, his swing hits it: else he stands beside it and swings at
    // nothing. Bearings from behind it (0) round to the camera's side (180).
    [Theory]
    [InlineData("pine", 0)]
    [InlineData("pine", 40)]
    [InlineData("pine", 90)]
    [InlineData("pine", 140)]
    [InlineData("pine", 180)]
    [InlineData("rock", 0)]
    [InlineData("rock", 40)]
    [InlineData("rock", 180)]
    public void A_goblin_at_the_edge_of_his_reach_fells_what_it_takes_in(string kind, float bearing)
    {
        var at = new Vector3(0, 0, 10);
        using var game = TestGame.Start(
            yard =>
            {
                if (kind == "pine")
                    yard.World.Pine(kind, at);
                else
                    yard.World.Rock(kind, at);
            },
            (Tools_Main, 1)
        );
        var resource = game.Find<Resource>();
        var reach = game.Hero.Node.FindChild("Reach")!.Get<SphereCollider>()!;
        var way = Quaternion.Euler(0, bearing, 0).Rotate(Vector3.Forward);
        var distance = 8f;
        while (
            !Physics
                .OverlapSphere(at + way * distance + reach.Node.LocalPosition, reach.Radius)
                .Exists(collider => collider.IsTrigger && collider.Node == resource.Node)
        )
            distance -= 0.05f;

        Assert.InRange(distance, 4, 7);
        game.Hero.Node.Position = at + way * (distance - 0.05f);
        game.RunUntil(() => resource.IsDeactivated, timeout: 8);
    }

    // A wall is no ground: walked into head-on he stands against it, and at a slant the physics lets him slide along.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.3f, true)]
    public void A_goblin_who_walks_into_a_building_stops_head_on_and_slides_at_a_slant(float slant, bool passes)
    {
        using var game = TestGame.Start(yard => yard.World.Solid(8, 3, new(0.4f, 0, 6)));

        for (var frame = 0; frame < 150; frame++)
        {
            game.Pilot.Steer(Vector3.Forward + Vector3.Right * slant);
            game.Step();
        }

        var at = game.Hero.Node.Position;
        Assert.True(passes == at.Z > 9, $"The goblin is at {at}.");
        if (!passes)
            Assert.InRange(at.X, -0.5f, 0.5f);
    }

    // Dragged straight at a goal, as a person drags, past the places where he once stuck: by the forge's east corner
    // and the lamp post on the way from the fire to the store, and between the wreck and the shipmate on the beach.
    [Theory]
    [InlineData(0, 2, -8, 26)]
    [InlineData(-3, 4, -5, 30)]
    [InlineData(-4.5f, 5, -4, 30)]
    [InlineData(-1, -18, -4.5f, -26.5f)]
    [InlineData(-8.5f, -20.5f, -1, -26.5f)]
    [InlineData(2, -20, -6, -26.5f)]
    public void A_goblin_dragged_straight_through_the_camp_never_sticks(float x, float z, float toX, float toZ)
    {
        using var game = TestGame.Start();
        game.SkipTasksThrough(SubTaskIdentifier.Construct_Building_Spinner);
        var (from, goal) = (new Vector3(x, 0, z), new Vector3(toX, 0, toZ));
        Navigation.Sample(from, 2, out var start);
        game.Hero.Node.Position = start;
        game.Run(0.3f);

        var track = new List<Vector3>();
        while ((goal - game.Hero.Node.Position).Flat.Length() > 1.5f && track.Count < 8 / TestApp.FrameTime)
        {
            // A camera flight or a dialog holds him, and that is no wedge.
            if (Services.Dialogs.HasActiveDialog || game.Hero.PlayerMovement.IsHeld)
            {
                Services.Dialogs.CloseAllDialogs();
                game.Pilot.LetGo();
                game.Step();
                track.Clear();
                continue;
            }

            game.Pilot.Steer(goal - game.Hero.Node.Position);
            game.Step();
            track.Add(game.Hero.Node.Position);
            var second = track.Count - (int)(1 / TestApp.FrameTime);
            Assert.True(
                second < 0 || (track[^1] - track[second]).Flat.Length() > 0.5f,
                $"The goblin stuck at {game.Hero.Node.Position} on his way to {goal}, against "
                    + string.Join(
                        ", ",
                        Physics
                            .OverlapSphere(game.Hero.Node.Position + Vector3.Up, 1, triggers: false)
                            .Where(collider => collider.Body?.Node != game.Hero.Node && collider is not MeshCollider)
                            .Select(collider => collider.Node.Path)
                    )
            );
        }
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_positions()
    {
        var first = Replay();
        var second = Replay();

        Assert.True(first.Distinct().Count() > 100, "The hero hardly moved.");
        Assert.Equal(first, second);

        // The hero walks to the hatchet and on to the trees, and stands there a while.
        static List<string> Replay()
        {
            (Vector3 Way, float Seconds)[] script =
            [
                (Vector3.Forward, 1.2f),
                (Vector3.Zero, 0.5f),
                (Vector3.Left + Vector3.Back * 0.2f, 1.1f),
                (Vector3.Zero, 6),
                (Vector3.Back, 0.4f),
                (Vector3.Zero, 4),
                (Vector3.Right + Vector3.Forward * 0.7f, 1.5f),
                (Vector3.Zero, 3),
            ];
            using var game = TestGame.Start();
            List<string> track = [];
            foreach (var (way, seconds) in script)
                for (var frame = 0; frame < seconds * 60; frame++)
                {
                    if (way == Vector3.Zero)
                        game.Pilot.LetGo();
                    else
                        game.Pilot.Steer(way);
                    game.Step();
                    track.Add($"{game.Hero.Node.Position:R} {game.Held(Res_Wood)}");
                }

            track.AddRange(
                Scenes.FindAll<MeshRenderer>().Select(renderer => $"{renderer.Node.Name} {renderer.Node.Position:R}")
            );
            Assert.True(game.Held(Res_Wood) > 0, "The hero felled nothing, so no piece flew.");
            return track;
        }
    }

    // From a spot in front of the building, in its own space (its front towards +z), a drag north for two seconds:
    // past a round end, or onto the floor up to the wall, and no further held than what is drawn. The old colliders
    // held him at the paving's edge, at the square corner of a round house, and against a square end.
    [Theory]
    [InlineData("forge's floor up to its wall", -2.5f, 6, 2.5f)]
    [InlineData("weaving wheel's round house", -4.1f, 6, -4.5f)]
    [InlineData("tool station's end", 3.2f, 4, -2.5f)]
    public void A_drag_past_a_building_goes_as_far_as_what_is_drawn(string what, float x, float z, float reached)
    {
        var at = new Vector3(x, 0, z);
        using var game = TestGame.Start(yard =>
            yard.World.Erect(
                what.StartsWith("forge") ? WorkshopArt.Forge()
                    : what.StartsWith("weaving") ? WorkshopArt.WeavingWheel()
                    : OutbuildingArt.ToolStation(),
                at
            )
        );

        for (var frame = 0; frame < 2 / TestApp.FrameTime; frame++)
        {
            game.Pilot.Steer(Vector3.Forward);
            game.Step();
        }

        var own = at.Z - game.Hero.Node.Position.Z;
        Assert.True(own < reached, $"Past the {what}, the hero stopped {own:0.0} in front of its middle.");
    }
}
