namespace Brinefall.Game.World;

/// <summary>Work on one vertex, which touches no other and may run on any thread.</summary>
public interface IVertexJob
{
    void Execute(int index);
}

/// <summary>The buffers of a swaying mesh. Stability runs from 0 at the roots to 1 at the tips.</summary>
public sealed record GrassBuffers(Vector3[] Origin, Vector3[] Displaced, float[] Stability)
{
    private const int BatchSize = 8;

    // Below this, handing out the work costs more than doing it.
    private const int FewestForThreads = 4096;

    public void Run<TJob>(in TJob job)
        where TJob : struct, IVertexJob
    {
        if (Origin.Length >= FewestForThreads)
            RunInParallel(job);
        else
            RunRange(job, 0, Origin.Length);
    }

    private void RunInParallel<TJob>(TJob job)
        where TJob : struct, IVertexJob =>
        Parallel.For(0, Origin.Length / BatchSize + 1, batch => RunRange(job, batch * BatchSize, BatchSize));

    private void RunRange<TJob>(TJob job, int first, int count)
        where TJob : struct, IVertexJob
    {
        for (var i = first; i < Math.Min(first + count, Origin.Length); i++)
            job.Execute(i);
    }
}

/// <summary>A steady lean.</summary>
public readonly record struct StaticWindDisplaceParallelJob(GrassBuffers Grass, Vector3 Wind) : IVertexJob
{
    public void Execute(int index) => Grass.Displaced[index] = Grass.Origin[index] + Wind * Grass.Stability[index];
}

/// <summary>A wave that runs along the mesh's x axis.</summary>
public readonly record struct ForceWindDisplaceParallelJob(GrassBuffers Grass, Vector3 Wind, float Scale, float Phase)
    : IVertexJob
{
    public void Execute(int index) =>
        Grass.Displaced[index] =
            Grass.Origin[index] + Wind * Grass.Stability[index] * MathF.Sin(Scale * Grass.Origin[index].X + Phase);
}

/// <summary>Gusts read from the brightness of a map that drifts over the world.</summary>
public readonly record struct ForceMapWindDisplaceParallelJob(
    GrassBuffers Grass,
    Vector3 Wind,
    float Scale,
    float Phase,
    Texture Map,
    Matrix4x4 LocalToWorld
) : IVertexJob
{
    public void Execute(int index)
    {
        var place = (Vector3.Transform(Grass.Origin[index], LocalToWorld) + new Vector3(Phase)) * Scale;
        var pixel = Map[Wrap((int)place.X, Map.Width), Wrap((int)place.Z, Map.Height)];
        var gust = (0.299f * pixel.R + 0.587f * pixel.G + 0.114f * pixel.B) * 2 - 1;
        Grass.Displaced[index] = Grass.Origin[index] + Wind * Grass.Stability[index] * gust;
    }

    private static int Wrap(int value, int size) => (value % size + size) % size;
}

/// <summary>Bends the blades away from whoever walks through them, sideways and down but never up.</summary>
public readonly record struct GrassEffectorsDisplacementParallelJob(
    GrassBuffers Grass,
    List<Vector3> Effectors,
    Matrix4x4 LocalToWorld,
    float Distance,
    float Strength
) : IVertexJob
{
    public void Execute(int index)
    {
        var place = Vector3.Transform(Grass.Origin[index], LocalToWorld);
        foreach (var effector in Effectors)
        {
            var distance = Vector3.Distance(place, effector);
            if (distance >= Distance)
                continue;
            var away = (place - effector).Normalized;
            away.Y = MathF.Min(away.Y, 0);
            Grass.Displaced[index] += away * ((1 - distance / Distance) * Grass.Stability[index] * Strength);
        }
    }
}
