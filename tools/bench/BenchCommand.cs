/*
 * Runs the measurements one after another in a single studio and sends each budgeted figure
 * through Report, which prints it and remembers whether any was too high. The order matters:
 * start-up is timed from the launch of the process, and several gauges leave the game in another
 * scene or change it. The command succeeds only if every figure kept its budget and the studio
 * counted no error.
 */
namespace Brinefall.Tools;

/// <summary>Prints the figures that the game has budgets for.</summary>
internal sealed class BenchCommand : ICommand
{
    private static readonly SceneName[] Places =
    [
        SceneName.City_Preview,
        SceneName.Prison,
        SceneName.Main,
        SceneName.Main_2,
        SceneName.Basement,
    ];

    private bool _withinBudget = true;

    public string Name => "bench";

    public string Usage => "[--data-dir DIR] [--pictures DIR] [--memory]";

    public string Summary =>
        "Measures frames, start-up and memory against their budgets, on a copy of the progress in DIR or a new game. "
        + "--memory: only the scene visits behind rss_mb, with the memory in use after each round.";

    public bool Run(Arguments arguments)
    {
        var (progress, pictures) = (arguments.Option("--data-dir"), arguments.Option("--pictures"));
        var memoryOnly = arguments.Flag("--memory");
        arguments.End();

        // Launched as the game is, which compiles ahead what the previous launch needed, and learns the progress files,
        // and saving as it does, on a thread of its own, so that no frame waits for the disk.
        Desktop.Program.CompileAhead(AppContext.BaseDirectory);
        using var studio = new Studio((540, 960), writesInBackground: true);
        var gauges = new Gauges(studio);
        studio.StartGame(progress);
        // Comes before the other gauges, since whatever ran earlier in this process counts towards
        // the seconds.
        Report("start_s", gauges.SecondsUntilSteerable(), budget: 3);
        if (memoryOnly)
        {
            Report("rss_mb", gauges.PeakMegabytes(Console.WriteLine), budget: 400);
            return _withinBudget && studio.Errors == 0;
        }

        List<(SceneName Place, FrameCost View, double Simulation)> costs = [];
        foreach (var place in Places.Where(place => Scenes.BuildIndices.Contains((int)place)))
        {
            Studio.Visit(place);
            var view = gauges.BusiestView(pictures is null ? null : Path.Combine(pictures, $"{place}.png"));
            costs.Add((place, view, Gauges.Simulate()));
            Console.WriteLine($"{place}: {view}, simulation {costs[^1].Simulation:0.###} ms");
        }

        // A frame of 6 ms over a floor of 4 ms gives 1.5, which still passes. The highest draw
        // calls may come from another place than the highest ratio.
        var busiest = costs.MaxBy(cost => cost.View.Ratio).View;
        Report("frame_ratio", busiest.Ratio, budget: 1.5);
        Report("draw_calls", costs.Max(cost => cost.View.DrawCalls), budget: 100);

        // The loop ended in the last place, so the game goes back to the one with the slowest
        // simulation.
        Studio.Visit(costs.MaxBy(cost => cost.Simulation).Place);
        var (hitches, bytes) = gauges.Play();
        Report("hitch_ratio", hitches, budget: 2);
        Report("alloc_bytes", bytes, budget: 1024);
        var simulation = Gauges.Simulate();
        Report("sim_ms", simulation, budget: 0.5);
        Report("rss_mb", gauges.PeakMegabytes(), budget: 400);

        // PeakMegabytes has toured the scenes, hence the second visit. The simulation is timed
        // anew right before the scenery is multiplied, so that both halves of the ratio come from
        // the same visit: 0.3 ms growing to 0.42 ms gives 1.4.
        Studio.Visit(costs.MaxBy(cost => cost.Simulation).Place);
        simulation = Gauges.Simulate();
        Gauges.MultiplyScenery(10);
        Report("scale_ratio", Gauges.Simulate() / simulation, budget: 1.5);

        // A fresh engine keeps the multiplied scenery out of the brawl's figures.
        studio.Restart();
        studio.StartGame();
        Brawl.Begin();
        var brawl = gauges.Frame(pictures is null ? null : Path.Combine(pictures, "Brawl.png"));
        Console.WriteLine($"Brawl: {brawl}");
        Report("brawl_frame_ratio", brawl.Ratio, budget: 1.5);
        Report("brawl_sim_ms", Gauges.Simulate(), budget: 1);

        // No game is started here, so only frames are measured: Simulate would need a hero to
        // walk.
        studio.Restart();
        Clearing.Build();
        var clearing = gauges.Frame(pictures is null ? null : Path.Combine(pictures, "Clearing.png"));
        Console.WriteLine($"Clearing: {clearing}");
        Report("clearing_frame_ratio", clearing.Ratio, budget: 1.5);
        Report("clearing_draw_calls", clearing.DrawCalls, budget: 100);
        return _withinBudget && studio.Errors == 0;
    }

    private void Report(string name, double value, double budget)
    {
        // One figure over its budget keeps this false for the rest of the run. A ratio that is not
        // a number also fails, as it compares false.
        _withinBudget &= value <= budget;
        Console.WriteLine($"{name}: {value:0.###}{(value <= budget ? "" : $" (over the budget of {budget})")}");
    }
}
