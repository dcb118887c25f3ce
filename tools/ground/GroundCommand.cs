/*
 * Runs the search for free ground from the command line. It reads and checks the arguments, starts
 * the app on a temporary data folder, builds the scene and hands its roots to FreeGround, then
 * prints the spots and, if asked, saves them as a picture. The app is halted and the folder
 * deleted at the end, whether or not the search succeeded.
 */
namespace Brinefall.Tools;

/// <summary>
/// Where a new workshop of a given size could stand: on land, clear of everything that the content checks weigh it
/// against, and with its site's pad inside the thaw that the story has reached by then.
/// </summary>
internal sealed class GroundCommand : ICommand
{
    public string Name => "ground";

    public string Usage => "SCENE WIDTH DEPTH [--task N] [--step S] [--picture FILE.png]";

    public string Summary =>
        "Lists the spots where a workshop of that footprint stands clear, with its pad in front, once task N has "
        + "come up; --picture draws them over a map of the place.";

    // The harbour's chain names its tasks; a task may come up more than once, as its variants.
    private static string Named(int task) =>
        Enum.GetValues<SubTaskIdentifier>()
            .SelectMany(identifier => Enumerable.Range(0, 4).Select(variant => (identifier, variant)))
            .FirstOrDefault(found => TaskChain.IdOf(found.identifier, found.variant) == task)
            is ({ } identifier, var variant)
        && TaskChain.IdOf(identifier, variant) == task
            ? $", {identifier}" + (variant > 0 ? $" {variant}" : "")
            : "";

    public bool Run(Arguments arguments)
    {
        // Without --task the number is higher than any id, so every building that has a
        // construction task counts as standing.
        var (task, step, picture) = (
            arguments.Option("--task", int.MaxValue),
            arguments.Option("--step", 2f),
            arguments.Option("--picture")
        );
        var name = arguments.Required("SCENE");
        // TryParse also accepts bare numbers, even those that belong to no scene, hence the second
        // check.
        if (!Enum.TryParse<SceneName>(name, ignoreCase: true, out var scene) || !Enum.IsDefined(scene))
            throw new StartupException($"\"{name}\" is none of {string.Join(", ", Enum.GetNames<SceneName>())}.");
        var (width, depth) = (arguments.Required<float>("WIDTH"), arguments.Required<float>("DEPTH"));
        arguments.End();
        // A step of 0 would keep the loops in Free on the same spot for ever, and a negative one
        // would lead them away from their end.
        if (width <= 0 || depth <= 0 || step <= 0)
            throw new StartupException("The footprint and the step must be more than nothing.");

        var folder = Directory.CreateTempSubdirectory("brinefall-ground-");
        try
        {
            App.Start(new AppOptions { DataFolder = folder.FullName, Seed = 1 });
            GameContent.Install();
            var built = Scenes.Build((int)scene);
            // The cell size is left at 1, which is why the count of cells can be printed as square
            // units.
            var ground = new FreeGround(built.Name, built.Roots, task);
            var spots = ground.Free(width, depth, step);
            // The task's name is looked up only when a task was given. Named tries variants 0 to 3
            // and compares the id a second time, because a search without a match still yields a
            // default pair.
            Console.WriteLine(
                $"{spots.Count} spots, {step} apart, in {ground.Cells} square units of land in {scene} fit {width} x {depth} "
                    + (task == int.MaxValue ? "at the end of the story" : $"at task {task}{Named(task)}")
                    + (
                        ground.Thaw is { } thaw
                            ? $", the thaw reaching {thaw:0.#} from ({ground.Centre.X:0.#}, {ground.Centre.Y:0.#})"
                            : ""
                    )
                    + ". The building's middle, its pad in front:"
            );
            foreach (var spot in spots)
                Console.WriteLine($"  At({spot.X:0.#}, {spot.Y:0.#})");
            if (picture is not null)
                Png.Save(ground.Draw(spots, width, depth), picture);
            return true;
        }
        finally
        {
            // Halted first, since the folder about to go is the one the app was started on.
            App.Halt();
            folder.Delete(recursive: true);
        }
    }
}
