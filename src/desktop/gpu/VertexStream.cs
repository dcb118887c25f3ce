namespace Brinefall.Desktop;

/// <summary>One input of a vertex shader; they are numbered in the order of the vertex's fields.</summary>
internal readonly record struct VertexField(int Count, int Type)
{
    public static VertexField Floats(int count) => new(count, Gl.Float);

    public static VertexField Bytes => new(4, Gl.UnsignedByte);

    public static VertexField SignedBytes => new(4, Gl.SignedByte);

    public int Size => Count * (Type == Gl.Float ? sizeof(float) : 1);
}

/// <summary>Triangles that are gathered anew at every frame and drawn in one call.</summary>
internal sealed unsafe class VertexStream<T>(params VertexField[] fields)
    where T : unmanaged
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private T[] _vertices = new T[4096];
    private uint _buffer;
    private int _capacity;
    private int _cursor;
    private (int First, int Count) _drawn;

    public int Count { get; private set; }

    /// <summary>
    /// The most vertices that one draw takes, each draw sent on at once, so that a driver without a graphics card fills
    /// the picture with the first while the rest is still being prepared; 0 for no limit. A multiple of 3.
    /// </summary>
    public int Piece { get; set; }

    /// <summary>Room for this many more vertices; <see cref="Commit"/> those that were written.</summary>
    public Span<T> Reserve(int count)
    {
        if (Count + count > _vertices.Length)
            Array.Resize(ref _vertices, (Count + count) * 2);
        return _vertices.AsSpan(Count, count);
    }

    public void Commit(int count) => Count += count;

    /// <summary>What was gathered since the last flush.</summary>
    public ReadOnlySpan<T> Gathered => _vertices.AsSpan(0, Count);

    public void Add(in T a, in T b, in T c)
    {
        var room = Reserve(3);
        (room[0], room[1], room[2]) = (a, b, c);
        Commit(3);
    }

    /// <summary>Draws what was gathered with the shader in use, and forgets it.</summary>
    public void Flush()
    {
        _drawn = (_cursor, Count);
        if (Count == 0)
            return;
        Rlgl.EnableVertexArray(_array);
        if (_capacity < _vertices.Length)
            Grow();

        // Writing behind the last draw, not over it, spares the driver from waiting for that draw.
        if (_cursor + Count > _capacity)
            _cursor = 0;
        fixed (T* first = _vertices)
            Rlgl.UpdateVertexBuffer(_buffer, first, Count * sizeof(T), _cursor * sizeof(T));
        _drawn = (_cursor, Count);
        Draw();
        (_cursor, Count) = (_cursor + Count, 0);
    }

    /// <summary>Draws what the last <see cref="Flush"/> drew once more, with the shader now in use.</summary>
    public void DrawAgain()
    {
        if (_drawn.Count == 0)
            return;
        Rlgl.EnableVertexArray(_array);
        Draw();
    }

    private void Draw()
    {
        var (start, count) = _drawn;
        if (Piece == 0)
        {
            Rlgl.DrawVertexArray(start, count);
            Gl.DrawCalls++;
        }

        for (var first = 0; Piece > 0 && first < count; first += Piece)
        {
            Rlgl.DrawVertexArray(start + first, Math.Min(Piece, count - first));
            Gl.Flush();
            Gl.DrawCalls++;
        }

        Gl.Triangles += count / 3;
    }

    private void Grow()
    {
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        (_capacity, _cursor) = (_vertices.Length * 2, 0);
        _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(T), true);
        var offset = 0;
        for (var i = 0u; i < fields.Length; i++)
        {
            Rlgl.SetVertexAttribute(i, fields[i].Count, fields[i].Type, fields[i].Type != Gl.Float, sizeof(T), offset);
            Rlgl.EnableVertexAttribute(i);
            offset += fields[i].Size;
        }
    }
}

/// <summary>
/// Triangles gathered in two streams: those that lie wholly in the view, and those that may cross its edges. The driver
/// without a graphics card takes a far slower road for every stretch of a draw in which one triangle needs clipping,
/// so the few that may are drawn apart from the many that cannot.
/// </summary>
internal sealed class ClippedStreams<T>(params VertexField[] fields)
    where T : unmanaged
{
    public VertexStream<T> Inside { get; } = new(fields);

    public VertexStream<T> Crossing { get; } = new(fields);

    public int Count => Inside.Count + Crossing.Count;

    /// <inheritdoc cref="VertexStream{T}.Piece"/>
    public int Piece
    {
        set => Inside.Piece = Crossing.Piece = value;
    }

    /// <summary>Where a triangle needs no clipping: the view, or more if it is drawn into a wider viewport.</summary>
    public Frustum Unclipped { get; set; }

    /// <summary>The crossing ones first, as they are mostly the nearest.</summary>
    public void Flush()
    {
        Crossing.Flush();
        Inside.Flush();
    }

    /// <inheritdoc cref="VertexStream{T}.DrawAgain"/>
    public void DrawAgain()
    {
        Crossing.DrawAgain();
        Inside.DrawAgain();
    }
}
