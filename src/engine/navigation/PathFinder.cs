using System.Runtime.InteropServices;

namespace Brinefall.Engine;

/// <summary>A* over the grid, with the result pulled straight wherever the line is clear.</summary>
internal sealed class PathFinder
{
    // Leaning towards the goal looks at far fewer cells, and straightening makes up for the slightly longer way.
    private const float Eagerness = 1.3f;
    private const int MostRemembered = 256;

    private readonly NavGrid _grid = App.Service<PhysicsWorld>().Grid;
    private readonly Dictionary<Cell, Visit> _visits = [];
    private readonly PriorityQueue<Cell, float> _open = new();
    private readonly List<Vector3> _trail = [];

    // Chasers ask for the same way many frames running.
    private readonly Dictionary<(Cell, Cell, float), (int Start, int Count, bool Arrives)> _remembered = [];
    private readonly List<Vector3> _rememberedTurns = [];
    private int _version;

    /// <summary>Adds the corners between two walkable points, and says whether they get there.</summary>
    public bool Connect(Vector3 from, Vector3 to, float maxDetour, List<Vector3> corners)
    {
        corners.Add(from);
        var arrives = _grid.IsClear(from, to) || AddTurns(Cell.At(from), Cell.At(to), maxDetour, corners);
        if (arrives)
            corners.Add(to);
        return arrives;
    }

    private bool AddTurns(Cell start, Cell goal, float maxDetour, List<Vector3> corners)
    {
        if (_version != _grid.Version || _remembered.Count > MostRemembered)
        {
            _version = _grid.Version;
            _remembered.Clear();
            _rememberedTurns.Clear();
        }

        if (!_remembered.TryGetValue((start, goal, maxDetour), out var way))
        {
            var (first, end) = (_rememberedTurns.Count, Search(start, goal, maxDetour));
            Straighten(start, end);
            if (end != goal)
                _rememberedTurns.Add(end.Center(_grid.HeightAt(end)));
            _remembered[(start, goal, maxDetour)] = way = (first, _rememberedTurns.Count - first, end == goal);
        }

        corners.AddRange(CollectionsMarshal.AsSpan(_rememberedTurns).Slice(way.Start, way.Count));
        return way.Arrives;
    }

    /// <summary>Returns the goal, or the nearest cell to it that was reached.</summary>
    private Cell Search(Cell start, Cell goal, float maxDetour)
    {
        _visits.Clear();
        _open.Clear();
        _visits[start] = new Visit(start, 0, false);
        _open.Enqueue(start, 0);
        var (nearest, longest) = (start, 2 * start.DistanceTo(goal) + maxDetour);

        while (nearest != goal && _open.TryDequeue(out var cell, out _))
        {
            var visit = _visits[cell];
            if (visit.IsClosed)
                continue;
            _visits[cell] = visit with { IsClosed = true };
            if (cell.DistanceTo(goal) < nearest.DistanceTo(goal))
                nearest = cell;
            for (var i = 0; i < 9; i++)
            {
                var next = new Cell(cell.X + i % 3 - 1, cell.Z + i / 3 - 1);
                var cost = visit.Cost + cell.DistanceTo(next);
                if (_visits.TryGetValue(next, out var known) && (known.IsClosed || known.Cost <= cost))
                    continue;
                if (cost + next.DistanceTo(goal) > longest || !CanStep(cell, next))
                    continue;
                _visits[next] = new Visit(cell, cost, false);
                _open.Enqueue(next, cost + Eagerness * next.DistanceTo(goal));
            }
        }

        return nearest;
    }

    private bool CanStep(Cell from, Cell to) =>
        _grid.IsWalkable(to) && _grid.IsWalkable(to with { X = from.X }) && _grid.IsWalkable(to with { Z = from.Z });

    private void Straighten(Cell start, Cell end)
    {
        _trail.Clear();
        for (var cell = end; cell != start; cell = _visits[cell].From)
            _trail.Add(cell.Center(_grid.HeightAt(cell)));

        // The trail runs backwards: from each corner, go to the furthest point in plain view.
        var corner = start.Center(0);
        for (var left = _trail.Count; left > 0; )
        {
            var furthest = 0;
            while (furthest < left - 1 && !_grid.IsClear(corner, _trail[furthest]))
                furthest += 1 + (left - furthest) / 16;
            (corner, left) = (_trail[furthest], furthest);
            if (left > 0)
                _rememberedTurns.Add(corner);
        }
    }

    private readonly record struct Visit(Cell From, float Cost, bool IsClosed);
}
