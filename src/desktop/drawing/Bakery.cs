namespace Brinefall.Desktop;

/// <summary>Bakes meshes as they come into view, and lets go of those that have long been out of it.</summary>
internal sealed class Bakery
{
    private const int FramesKept = 240;

    private readonly List<BakedMesh> _baked = [];
    private long _frame;

    public long Frame => _frame;

    public BakedMesh Get(MeshRenderer renderer, Mesh mesh)
    {
        // A released mesh stays with its renderer, empty, for when it comes back into view, as pooled things do often.
        if (renderer.HostData is not BakedMesh baked)
            renderer.HostData = baked = new BakedMesh(renderer);
        if (!baked.IsKept)
        {
            baked.IsKept = true;
            _baked.Add(baked);
        }

        baked.LastUsed = _frame;
        baked.Refresh(mesh, _frame);
        return baked;
    }

    public void BeginFrame()
    {
        _frame++;
        Release(static (baked, frame) => frame - baked.LastUsed >= FramesKept || baked.Renderer.IsDestroyed);
    }

    /// <summary>Releases the meshes of renderers that are gone, and lets a collection take all that they held.</summary>
    public void LetGo()
    {
        Release(static (baked, _) => baked.Renderer.IsDestroyed);
        BakedMesh.DropStock();
    }

    private void Release(Func<BakedMesh, long, bool> isDone)
    {
        for (var i = _baked.Count - 1; i >= 0; i--)
        {
            var baked = _baked[i];
            if (!isDone(baked, _frame))
                continue;
            baked.Release();
            _baked[i] = _baked[^1];
            _baked.RemoveAt(_baked.Count - 1);
        }
    }
}
