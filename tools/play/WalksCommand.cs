/*
 * Puts the hero down at chosen spots, steers him frame by frame, and takes him for stuck when his
 * position has hardly changed over the last second. Run prepares a game in a scratch folder, loads
 * the scene and shuts the ways out of it, then takes one of two paths. The usual one sends Drive
 * from each start of a grid to each goal, and gathers the places where he stuck by the metre;
 * finding any makes the command fail. With --bays it measures through HeldSeconds how long he is
 * held at each bay, and succeeds whatever the figures are. The drives share one hero and one game,
 * so each begins by moving him and ends by letting go of the steering.
 */
namespace Brinefall.Tools;

/// <summary>
/// Drives the goblin in straight lines across the harbour's camp, as a person drags, from many starts towards many
/// goals, and lists each place where he made no headway for over a second although the way aside stood open.
/// </summary>
internal sealed class WalksCommand : ICommand
{
    /// <summary>
    /// The length of the window in which headway is judged. Divided by the frame time it gives the
    /// number of positions to keep.
    /// </summary>
    private const float StuckSeconds = 1;

    // Less than this in a second, at a pace of eleven a second, is standing still.
    private const float Headway = 0.5f;
    /// <summary>
    /// Distance over the ground at which a goal counts as reached, even if its own test has not
    /// come true.
    /// </summary>
    private const float Arrival = 1.5f;
    /// <summary>
    /// Radius of the spheres that stand for the body in Fits, and with a margin in Against.
    /// </summary>
    private const float BodyRadius = 0.7f;
    /// <summary>
    /// How far to the side Fits looks. It is shorter than the body's radius, so the spot tested
    /// overlaps the one he stands on.
    /// </summary>
    private const float Stride = 0.6f;
    /// <summary>
    /// Serves also as a sign: Drive takes a goal at least this far off for a drag that ends by time
    /// and not by arrival.
    /// </summary>
    private const float DragReach = 1000;
    private const float DragSeconds = 2;

    public string Name => "walks";

    /// <summary>
    /// If both of the last two are given, --bays wins, since it is looked at first.
    /// </summary>
    public string Usage =>
        "[--data-dir DIR] [--scene NAME] [--at X,Z] [--radius METRES] [--spacing METRES] [--drags | --bays]";

    public string Summary =>
        "Drags the goblin straight from every spot of a grid round the fire, or round a spot of any place, towards every pad, wall, tree and rock near it (or, with --drags, for two seconds in each of 16 directions), and lists where he stuck for over a second while the way aside was open. --bays: drags up the screen into each bay's mouth from before it and out of it from its pad in 16 directions, and counts those held over a second, whatever the way aside.";

    public bool Run(Arguments arguments)
    {
        var progress = arguments.Option("--data-dir");
        var scene = arguments.Option("--scene") is { } place
            ? Enum.Parse<SceneName>(place, ignoreCase: true)
            : SceneName.City_Preview;
        // Only X and Z are given: "12,-30" becomes (12, 0, -30).
        var middle = arguments.Option("--at") is { } at
            ? new Vector3(float.Parse(at.Split(',')[0]), 0, float.Parse(at.Split(',')[1]))
            : Vector3.Zero;
        var radius = arguments.Option("--radius", 42f);
        var spacing = arguments.Option("--spacing", 6f);
        var drags = arguments.Flag("--drags");
        var bays = arguments.Flag("--bays");
        arguments.End();

        // The game plays on a copy, so the progress in the folder that was passed in is not
        // written to by the walks.
        var scratch = Directory.CreateTempSubdirectory("brinefall-walks-");
        try
        {
            if (progress is not null)
                Headless.CopyProgress(progress, scratch.FullName);
            using var game = new Playthrough(seed: 1, scratch.FullName);
            var pilot = new Pilot(game.Step);
            // The scene index says something only after the loader has been left, so the
            // comparison below has to wait for it.
            Headless.Run(game, 3, () => Scenes.Active.BuildIndex > (int)SceneName.Loader);
            if (scene != (SceneName)Scenes.Active.BuildIndex)
            {
                new SceneLoader().LoadScene((int)scene);
                Headless.Run(game, 10, () => Scenes.Active.BuildIndex == (int)scene);
            }

            Headless.Run(game, 2);
            // Taken only after the scene has been loaded, as are the triggers that are shut next;
            // both belong to the scene that is walked in.
            var hero = Pilot.Hero;
            ShutWaysOut();
            if (bays)
                return Bays(game, pilot, hero);
            // Pads, walls and trees are the same for each start and are listed once, whereas the
            // directions are laid out anew from each start.
            var goals = drags ? [] : Goals(middle, radius);
            var starts = Starts(middle, radius, spacing);
            var wedges = new SortedDictionary<(int X, int Z), List<string>>();
            var drives = 0;
            foreach (var start in starts)
            {
                var ways = drags ? Directions(start) : goals;
                foreach (var (name, goal, arrived) in ways)
                {
                    // A goal this near gives too short a way to show anything, and is not counted
                    // as a drive.
                    if ((goal - start).Flat.Length() < 4)
                        continue;
                    drives++;
                    if (Drive(game, pilot, hero, start, goal, arrived) is not { } stuck)
                        continue;
                    // Rounding to whole metres brings neighbouring stops together: (3.4, -7.6)
                    // falls into the cell (3, -8).
                    var cell = ((int)MathF.Round(stuck.At.X), (int)MathF.Round(stuck.At.Z));
                    if (!wedges.TryGetValue(cell, out var seen))
                        wedges[cell] = seen = [];
                    seen.Add($"from ({start.X:0}, {start.Z:0}) to {name}: against {stuck.Against}");
                    // The first find in a cell is printed at once, so a long run shows its results
                    // early; the totals follow in order of X, then Z.
                    if (seen.Count == 1)
                        Console.WriteLine($"stuck at {cell} {seen[0]}");
                }
            }

            foreach (var ((x, z), seen) in wedges)
            {
                Console.WriteLine($"stuck at ({x}, {z}) {seen.Count} times");
            }

            Console.WriteLine($"{drives} drives from {starts.Count} spots: {wedges.Count} places where he stuck.");
            // Any place found makes the command report failure.
            return wedges.Count == 0;
        }
        finally
        {
            // By now the game has been disposed of, since it was declared inside the try block, so
            // it no longer uses the folder.
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Shuts the portals, the ring home and the way down for the walk: a drive that crosses one would leave the harbour,
    /// and every drive after it would start with a goblin halted for the journey.
    /// </summary>
    internal static void ShutWaysOut()
    {
        foreach (var portal in Scenes.FindAll<Portal>())
            portal._triggerCollider.Enabled = false;
        foreach (var ring in Scenes.FindAll<PortalTeleportEndPoint>())
            ring._colliderToChangeScene.Enabled = false;
        foreach (var doorway in Scenes.FindAll<BasementDoorway>())
        {
            // Only the triggers are turned off. The solid colliders of the doorway remain and
            // still stand in his way as they do in play.
            foreach (var trigger in doorway.Node.GetAllInChildren<Collider>().Where(collider => collider.IsTrigger))
                trigger.Enabled = false;
        }
    }

    /// <summary>
    /// Drags into each bay's mouth from before it, up the screen and a little to either side, and out of it from its pad
    /// in 16 directions, each for longer than it takes to cross the bay, and lists each one held over a second.
    /// </summary>
    private static bool Bays(Playthrough game, Pilot pilot, Player hero)
    {
        // Well over the second that it takes to count as held, so that there is time left to
        // measure.
        const float Seconds = 2.5f;
        var (held, total, drives) = (0, 0f, 0);
        // Bays are known by the name of their node alone; one named otherwise is passed over.
        var found = Scenes.Active.Roots.SelectMany(root => root.Tree()).Where(node => node.Name == "Bay").ToList();
        foreach (var bay in found)
        {
            var (inward, outward, stood) = (0, 0, 0f);
            var drags = new List<(Vector3 Start, Vector3 Way)>();
            // Two distances, five places across and three bearings make 30 drags into each bay,
            // all laid out in the bay's own frame so that its rotation does not matter.
            foreach (var before in (ReadOnlySpan<float>)[5, 8])
            {
                for (var across = -2f; across <= 2; across += 1)
                {
                    foreach (var bearing in (ReadOnlySpan<float>)[-22.5f, 0, 22.5f])
                        drags.Add(
                            (
                                bay.Position + bay.Rotation.Rotate(new Vector3(across, 0, -before)),
                                bay.Rotation.Rotate(Quaternion.Euler(0, bearing, 0).Rotate(Vector3.Forward))
                            )
                        );
                }
            }

            // Marks where the drags inward end in the list: indices 0 to 29 go in, and the 16
            // added next go out.
            var fromPad = drags.Count;
            // These bearings are the world's, not the bay's, and start from the bay's own
            // position.
            for (var i = 0; i < 16; i++)
                drags.Add((bay.Position, Quaternion.Euler(0, i * 22.5f, 0).Rotate(Vector3.Forward)));

            foreach (var (index, (start, way)) in drags.Index())
            {
                drives++;
                // A start without walkable ground within a metre is skipped, but has already been
                // counted among the drags.
                if (!Navigation.Sample(start, 1, out var spot))
                    continue;
                var seconds = HeldSeconds(game, pilot, hero, spot, way, Seconds);
                if (seconds <= 0)
                    continue;
                (held, total, stood) = (held + 1, total + seconds, stood + seconds);
                if (index < fromPad)
                    inward++;
                else
                    outward++;
                // The bearing is measured from the forward axis towards X, so a way of (0, 1) in X
                // and Z prints 0 and (1, 0) prints 90. The obstacle is read where the drag left
                // him.
                Console.WriteLine(
                    $"{bay.Parent?.Path}: held {seconds:0.0} s from ({spot.X:0.0}, {spot.Z:0.0}) going {MathF.Atan2(way.X, way.Z) * 180 / MathF.PI:0.#} against {Against(hero)}"
                );
            }

            Console.WriteLine(
                $"{bay.Parent?.Path}: {inward} of {fromPad} drags in and {outward} of 16 out held over a second, {stood:0.0} s"
            );
        }

        Console.WriteLine($"{drives} drags at {found.Count} bays: {held} held over a second, {total:0.0} s in all.");
        // The bays are measured, not judged, so being held does not fail the command.
        return true;
    }

    /// <summary>Seconds of a drag that he made no headway, counted once he had stood a second.</summary>
    private static float HeldSeconds(
        Playthrough game,
        Pilot pilot,
        Player hero,
        Vector3 start,
        Vector3 way,
        float seconds
    )
    {
        // He is set down without walking there, and gets a moment to settle before the drag
        // starts.
        hero.Node.Position = start;
        Headless.Run(game, 0.2f);
        var track = new Queue<Vector3>();
        var held = 0f;
        for (var time = 0f; time < seconds; time += Studio.FrameTime)
        {
            // Standing still during a dialog or a halt is not being stuck. The positions are
            // dropped so that the pause cannot count as lack of headway afterwards, yet the time
            // of the drag runs on.
            if (Body.IsHeldUp || hero.PlayerMovement.IsHeld)
            {
                if (Services.Dialogs.HasActiveDialog)
                    Services.Dialogs.CloseAllDialogs();
                pilot.Steer(way);
                game.Step();
                track.Clear();
                continue;
            }

            pilot.Steer(way);
            game.Step();
            track.Enqueue(hero.Node.Position);
            // Until the window holds more than a second of positions there is nothing old enough
            // to compare with. At 60 frames a second the first comparison would come with the
            // 61st.
            if (track.Count <= StuckSeconds / Studio.FrameTime)
                continue;
            var then = track.Dequeue();
            // The first hit proves a full second of standing, and each later one adds a frame.
            // Stuck for one and a half seconds gives 1 + 0.5.
            if ((hero.Node.Position - then).Flat.Length() < Headway)
                held += held == 0 ? StuckSeconds : Studio.FrameTime;
        }

        // Lets go of the steering so that the drag does not run on into whatever is played next.
        pilot.LetGo();
        return held;
    }

    /// <summary>Goals so far off in 16 directions that a drag at one lasts its two seconds.</summary>
    private static List<(string Name, Vector3 At, Func<bool> Arrived)> Directions(Vector3 start) =>
        [
            .. Enumerable
                .Range(0, 16)
                .Select(i =>
                    (
                        $"bearing {i * 22.5f:0.#}",
                        start + Quaternion.Euler(0, i * 22.5f, 0).Rotate(Vector3.Forward) * DragReach,
                        (Func<bool>)(() => false)
                    )
                ),
        ];

    /// <summary>Walkable spots of a grid round the middle.</summary>
    private static List<Vector3> Starts(Vector3 middle, float radius, float spacing)
    {
        var starts = new List<Vector3>();
        // The grid is a square from which the test below cuts a circle. A radius of 42 at a
        // spacing of 6 gives 15 lines each way.
        for (var x = -radius; x <= radius; x += spacing)
        {
            for (var z = -radius; z <= radius; z += spacing)
            {
                var at = middle + new Vector3(x, 0, z);
                // A spot may shift by a third of the spacing to find walkable ground. As that is
                // less than half, neighbours cannot end up on the same spot: at 6 metres they stay
                // at least 2 apart.
                if (
                    (at - middle).Length() <= radius
                    && Navigation.Sample(at, spacing / 3, out var spot)
                    && Navigation.IsWalkable(spot)
                )
                    starts.Add(spot);
            }
        }

        return starts;
    }

    /// <summary>What a person walks to near the middle: the pads and walls, and the trees and rocks.</summary>
    private static List<(string Name, Vector3 At, Func<bool> Arrived)> Goals(Vector3 middle, float radius)
    {
        var goals = new List<(string, Vector3, Func<bool>)>();
        var zones = Scenes
            .FindAll<PlayerDetector>()
            .Select(detector => detector.Node)
            .Concat(Scenes.FindAll<DestroyableWallInteractionZone>().Select(zone => zone.Node));
        foreach (var zone in zones)
        {
            // The test for arrival is kept as a function, because it is asked anew in each frame
            // of a drive.
            if ((zone.Position - middle).Flat.Length() <= radius)
                goals.Add((zone.Path, zone.Position, () => Person.IsOn(zone)));
        }

        foreach (var resource in Scenes.FindAll<Resource>())
        {
            // Only what is standing when the list is made becomes a goal.
            if ((resource.Node.Position - middle).Flat.Length() <= radius && !resource.IsDeactivated)
                goals.Add((resource.Node.Path, resource.Node.Position, () => Person.Touches(resource)));
        }

        return goals;
    }

    /// <summary>Where he stuck, and against what; or nothing if he got there or might not go on.</summary>
    private static (Vector3 At, string Against)? Drive(
        Playthrough game,
        Pilot pilot,
        Player hero,
        Vector3 start,
        Vector3 goal,
        Func<bool> arrived
    )
    {
        hero.Node.Position = start;
        Headless.Run(game, 0.2f);
        var track = new Queue<Vector3>();
        var reach = (goal - start).Flat.Length();
        // Three times what the straight way would take, and two seconds more: 22 metres at a pace
        // of 11 allow 8 seconds. That leaves time to slide along obstacles.
        var seconds = reach >= DragReach ? DragSeconds : reach / hero.PlayerMovement.CurrentMoveSpeed * 3 + 2;
        // Here held is the time for which the drag has lasted, including halts, and not the time
        // he was stuck.
        for (var held = 0f; held < seconds; held += Studio.FrameTime)
        {
            var at = hero.Node.Position;
            if (arrived() || (goal - at).Flat.Length() <= Arrival)
                break;
            // Against a tree or rock that he is felling, he is at work: a person sees the swing.
            if (Body.IsHeldUp || hero.PlayerMovement.IsHeld || hero.StateMachine.CurrentState is ResourceCollectState)
            {
                if (Services.Dialogs.HasActiveDialog)
                    Services.Dialogs.CloseAllDialogs();
                // The direction is worked out again in each frame, so after sliding aside he still
                // heads for the goal.
                pilot.Steer(goal - at);
                game.Step();
                track.Clear();
                continue;
            }

            pilot.Steer(goal - at);
            game.Step();
            track.Enqueue(hero.Node.Position);
            if (track.Count <= StuckSeconds / Studio.FrameTime)
                continue;
            var then = track.Dequeue();
            if ((hero.Node.Position - then).Flat.Length() >= Headway)
                continue;
            var wish = (goal - hero.Node.Position).Flat.Normalized;
            // If he could not have gone aside either, he stands before something that closes the
            // way, and the drive ends without a find.
            if (OpenWay(hero, wish) is null)
                break;
            pilot.LetGo();
            // The obstacle is looked up now, while he still stands against it.
            return (hero.Node.Position, Against(hero));
        }

        // Arrival, time running out and a closed way all end here, and none of them is reported.
        pilot.LetGo();
        return null;
    }

    /// <summary>A way within a right angle of the wish that the goblin's body would fit, if any.</summary>
    private static Vector3? OpenWay(Player hero, Vector3 wish)
    {
        // Tries 10 degrees to one side, then to the other, then 20 and so on up to 80. Straight
        // ahead is left out, since that is where he just failed to go.
        for (var turn = 10; turn <= 80; turn += 10)
        {
            foreach (var sign in (ReadOnlySpan<int>)[1, -1])
            {
                var way = Quaternion.Euler(0, turn * sign, 0).Rotate(wish);
                if (Fits(hero, hero.Node.Position + way * Stride))
                    return way;
            }
        }

        return null;
    }

    private static bool Fits(Player hero, Vector3 feet)
    {
        var found = new Collider[16];
        // With a radius of 0.7 the three spheres overlap and cover from 0.2 to 3.5 above the feet,
        // so anything lower than 0.2 does not count as an obstacle.
        foreach (var height in (ReadOnlySpan<float>)[0.9f, 1.8f, 2.8f])
        {
            var count = Physics.OverlapSphere(feet + Vector3.Up * height, BodyRadius, found, triggers: false);
            foreach (var collider in found.AsSpan(0, count))
            {
                // His own colliders would otherwise block every spot. Mesh colliders are passed
                // over as well, here and in Against.
                if (collider.Body?.Node != hero.Node && collider is not MeshCollider)
                    return false;
            }
        }

        // There must also be ground to stand on: the ray starts 2 above the feet and is 3 long, so
        // it finds ground down to 1 below them.
        return Physics.Raycast(feet + Vector3.Up * 2, Vector3.Down, out _, 3, triggers: false);
    }

    private static string Against(Player hero)
    {
        var found = new Collider[16];
        // The sphere is 0.2 wider than the body, so that it also meets what he merely touches. It
        // covers from 0.3 to 2.1 above his feet.
        var count = Physics.OverlapSphere(
            hero.Node.Position + Vector3.Up * 1.2f,
            BodyRadius + 0.2f,
            found,
            triggers: false
        );
        var names = new List<string>();
        foreach (var collider in found.AsSpan(0, count))
        {
            if (collider.Body?.Node != hero.Node && collider is not MeshCollider)
                names.Add(collider.Node.Path);
        }

        // Several colliders may sit on one node, so each path is named once.
        return names.Count == 0 ? "nothing" : string.Join(" and ", names.Distinct());
    }
}
