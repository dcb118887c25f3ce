using System.Diagnostics;

namespace Brinefall.Tools;

/// <summary>What one view costs. The times are medians in milliseconds.</summary>
internal sealed record FrameCost(double Frame, double Floor, int DrawCalls, int Triangles)
{
    public double Ratio => Frame / Floor;

    public override string ToString() =>
        $"{Frame:0.0} ms a frame, floor {Floor:0.0} ms, {DrawCalls} draw calls, {Triangles} triangles";
}

/// <summary>Takes the measurements of the game that is running in the studio.</summary>
internal sealed class Gauges(Studio studio)
{
    private const int Frames = 90;
    private const int FramesPerTurn = 9;
    private const int PlayedFrames = 600;
    private const int SimulatedFrames = 1800;
    private const int Rounds = 10;
    private const float SpotSpacing = 14;
    private const float RoundRadius = 16;

    // Five physics steps fall into every six frames.
    private const int FramesPerPhysicsCycle = 6;

    private Floor? _floor;

    /// <summary>Adds still copies of the scene's meshes and solids, out of sight, until there are that many times as many.</summary>
    public static void MultiplyScenery(int times)
    {
        var meshes = Scenes.Active.FindAll<MeshRenderer>();
        var solids = Scenes
            .Active.FindAll<Collider>()
            .FindAll(collider => collider is { IsTrigger: false, Body: null });
        for (var copy = 1; copy < times; copy++)
        {
            var offset = Vector3.Right * (copy * 1000);
            meshes.ForEach(renderer => Tripod.StandIn(renderer, offset));
            solids.ForEach(solid =>
                Scenes
                    .Active.Add("Solid", solid.Bounds.Center + offset)
                    .Add(new BoxCollider { Size = solid.Bounds.Size })
            );
        }
    }

    /// <summary>From the launch of this process, in real time, until a held key moves the hero.</summary>
    public double SecondsUntilSteerable()
    {
        const double Patience = 30;
        var (launch, frame) = (Process.GetCurrentProcess().StartTime, Stopwatch.StartNew());
        Vector3? start = null;
        Input.ReportKey(Key.Down, held: true);
        while ((DateTime.Now - launch).TotalSeconds < Patience)
        {
            var elapsed = (float)frame.Elapsed.TotalSeconds;
            frame.Restart();
            App.Step(elapsed);
            studio.Window.Draw();
            if (Scenes.Active.BuildIndex != (int)SceneName.City_Preview)
                continue;
            start ??= Pilot.Hero.Node.Position;
            if (Vector3.Distance(start.Value, Pilot.Hero.Node.Position) > 1)
                break;
        }

        Input.ReportKey(Key.Down, held: false);
        return (DateTime.Now - launch).TotalSeconds;
    }

    /// <summary>Looks at every part of the scene where the hero could stand, and measures the view with the most triangles.</summary>
    public FrameCost BusiestView(string? picture)
    {
        using var tripod = new Tripod();
        int TrianglesAt(Vector3 spot)
        {
            tripod.AimAt(spot);
            PlayFrame();
            return Gl.Triangles;
        }

        var spots = Scenes
            .Active.FindAll<Collider>()
            .Select(collider => collider.Bounds.Center.Flat)
            .DistinctBy(spot => Vector3.Round(spot / SpotSpacing));
        tripod.AimAt(spots.MaxBy(TrianglesAt));
        return Frame(picture);
    }

    /// <summary>
    /// The floor is drawn turn and turn about with the game, a few frames of each at a time, so that both meet the same
    /// load on the machine. The window shows a frame of the game only as the next is sent, so the game is measured on
    /// frames that follow one another, and the last of each turn waits for its own to be shown.
    /// </summary>
    public FrameCost Frame(string? picture)
    {
        _floor ??= new Floor();
        var (frames, floors) = (new Samples(), new Samples());
        studio.Window.Show();
        for (var turn = 0; turn < Frames / FramesPerTurn; turn++)
        {
            for (var frame = 0; frame < FramesPerTurn; frame++)
                floors.Time(_floor.Draw);
            for (var frame = 0; frame < FramesPerTurn - 1; frame++)
                frames.Time(PlayFrame);
            frames.Time(() =>
            {
                PlayFrame();
                studio.Window.Show();
            });
        }

        if (picture is not null)
            studio.Screenshot(picture);
        return new FrameCost(frames.Median, floors.Median, Gl.DrawCalls, Gl.Triangles);
    }

    /// <summary>Walks a round with the window open. Memory is counted on the second, when the scenery has been built.</summary>
    public (double HitchRatio, double BytesPerFrame) Play()
    {
        var (frames, bytes, round) = (new Samples(), 0L, Round());
        Walk(round, PlayedFrames, () => frames.Time(PlayFrame));
        Walk(
            round,
            PlayedFrames,
            () =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                PlayFrame();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        );
        return (frames.Percentile(99) / frames.Median, bytes / (double)PlayedFrames);
    }

    /// <summary>The milliseconds of a frame that is not drawn, while walking a round.</summary>
    public static double Simulate()
    {
        var frames = new Samples();
        Walk(Round(), SimulatedFrames, () => frames.Time(static () => App.Step(Studio.FrameTime)));
        return frames.TypicalMean(FramesPerPhysicsCycle);
    }

    /// <summary>
    /// After visiting every scene many times. If asked, it tells what is in use after each round, the managed heap after
    /// a full collection, so that what stays behind a round shows; the peak then may come out a little lower.
    /// </summary>
    public double PeakMegabytes(Action<string>? tell = null)
    {
        var scenes = Scenes
            .BuildIndices.Select(index => (SceneName)index)
            .Where(scene => scene != SceneName.Loader)
            .ToList();
        for (var round = 1; round <= Rounds; round++)
        {
            foreach (var scene in scenes)
            {
                Studio.Visit(scene);
                PlayFrame();
            }

            tell?.Invoke($"round {round}: {InUse()}");
        }

        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
    }

    /// <summary>The working set, and what the managed heap holds once all that it can let go of is gone.</summary>
    private static string InUse()
    {
        static double Megabytes(long bytes) => bytes / (1024.0 * 1024);
        var process = Process.GetCurrentProcess();
        var (workingSet, peak) = (process.WorkingSet64, process.PeakWorkingSet64);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetGCMemoryInfo();
        return $"working set {Megabytes(workingSet):0} MB (peak {Megabytes(peak):0}), "
            + $"managed heap {Megabytes(heap.HeapSizeBytes):0} MB ({Megabytes(heap.TotalCommittedBytes):0} committed)";
    }

    private static Vector3[] Round() =>
        [
            .. from corner in Enumerable.Range(0, 4)
            let spot = Pilot.Hero.Node.Position
                + Quaternion.Euler(0, corner * 90, 0).Rotate(Vector3.Forward) * RoundRadius
            select Navigation.Sample(spot, RoundRadius, out var walkable) ? walkable : spot,
        ];

    /// <summary>Plays that many frames, give or take the few that it takes to stop.</summary>
    private static void Walk(Vector3[] round, int frames, Action playFrame)
    {
        var end = Time.Frame + frames;
        var pilot = new Pilot(playFrame);
        for (var leg = 0; Time.Frame < end; leg++)
        {
            pilot.WalkTo(() => round[leg % round.Length], timeout: 4, until: () => Time.Frame >= end);
            playFrame();
        }
    }

    private void PlayFrame()
    {
        App.Step(Studio.FrameTime);
        studio.Window.Draw();
    }
}
