using System.Diagnostics;

namespace Brinefall.Tools;

/// <summary>The times, in milliseconds, that some piece of work took.</summary>
internal sealed class Samples
{
    private readonly List<double> _times = new(2000);

    public double Median => Percentile(50);

    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>The median of the means of consecutive batches, which leaves out the moments when the machine was busy.</summary>
    public double TypicalMean(int batch) =>
        _times.Chunk(batch).Select(times => times.Average()).Order().ElementAt(_times.Count / batch / 2);

    public double Percentile(int percent) => _times.Order().ElementAt((_times.Count - 1) * percent / 100);
}
