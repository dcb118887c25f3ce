using System.Diagnostics;

namespace Brinefall.Tools;

internal sealed class BenchCommand : ICommand
{
    public string Name => "bench";
    public string Usage => "";
    public string Summary => "Measures the renderer on a crowded clearing.";

    public bool Run(Arguments arguments)
    {
        using var studio = new Studio((540, 960), arguments.Flag("--full") ? true : null);
        var floor = new Floor();
        Clearing.Build();
        Studio.Run(1);
        for (var i = 0; i < 200; i++) { App.Step(Studio.FrameTime); studio.Window.Draw(); }
        List<double> f = [], g = [];
        for (var i = 0; i < 100; i++)
        {
            var t = Stopwatch.GetTimestamp();
            floor.Draw();
            f.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            t = Stopwatch.GetTimestamp();
            App.Step(Studio.FrameTime);
            studio.Window.Draw();
            g.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }

        f.Sort(); g.Sort();
        Console.WriteLine($"floor {f[50]} frame {g[50]} p99 {g[98]} calls {Gl.DrawCalls} tris {Gl.Triangles}");
        studio.Screenshot("/tmp/render-a.png");
        return true;
    }
}
