using System.Numerics;

namespace WexaVelm.Platform.Navigation;

/// <summary>
/// A walkable surface as a grid of square cells on the ground plane, each walkable or not with the
/// height of the floor there. Neighbouring walkable cells connect when their heights differ by no
/// more than <see cref="MaxClimb"/>; diagonals connect only past two walkable sides, so paths never
/// cut a wall's corner. Paths are A* over arrays made once per grid, so a path search allocates
/// nothing. The grid knows nothing of the engine: it is filled by whoever bakes it.
/// </summary>
public sealed class NavGrid
{
    const float Diagonal = 1.41421356f;
    const float TieBreak = 1.001f;

    // The eight neighbours: the four sides first, then the four diagonals.
    static readonly int[] s_offsetX = [1, -1, 0, 0, 1, -1, 1, -1];
    static readonly int[] s_offsetZ = [0, 0, 1, -1, 1, 1, -1, -1];

    readonly bool[] _walkable;
    readonly float[] _height;
    readonly int[] _region;
    // Per cell, one bit for each of the eight neighbours it connects to (see Direction), made with the regions.
    readonly byte[] _links;
    // Search state, reused by every search; a stamp tells this search's entries from older ones.
    readonly float[] _cost;
    readonly int[] _parent;
    readonly int[] _stamp;
    readonly bool[] _closed;
    readonly NavHeap _open;
    readonly List<int> _cells = [];
    int _search;
    bool _regionsValid;

    public NavGrid(Vector3 origin, int width, int depth, float cellSize, float maxClimb = 0.4f)
    {
        if (width <= 0 || depth <= 0 || cellSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one cell of positive size.");
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        MaxClimb = maxClimb;
        var count = width * depth;
        _walkable = new bool[count];
        _height = new float[count];
        _region = new int[count];
        _links = new byte[count];
        _cost = new float[count];
        _parent = new int[count];
        _stamp = new int[count];
        _closed = new bool[count];
        _open = new NavHeap(count);
    }

    /// <summary>The corner of cell (0, 0) with the smallest x and z; its y is unused.</summary>
    public Vector3 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    /// <summary>The largest height step between neighbouring cells that an agent walks.</summary>
    public float MaxClimb { get; }

    public int WalkableCount { get; private set; }

    public void SetCell(int x, int z, bool walkable, float height)
    {
        var index = Index(x, z);
        if (_walkable[index] != walkable)
            WalkableCount += walkable ? 1 : -1;
        _walkable[index] = walkable;
        _height[index] = height;
        _regionsValid = false;
    }

    public bool IsWalkable(int x, int z) => InGrid(x, z) && _walkable[Index(x, z)];

    public float HeightOf(int x, int z) => _height[Index(x, z)];

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    /// <summary>The cell under a point (outside the grid: the nearest edge cell).</summary>
    public (int X, int Z) CellOf(Vector3 point)
    {
        var x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - Origin.Z) / CellSize);
        return (Math.Clamp(x, 0, Width - 1), Math.Clamp(z, 0, Depth - 1));
    }

    /// <summary>The middle of a cell, on its floor.</summary>
    public Vector3 CenterOf(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, _height[Index(x, z)], Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>The floor height under a point: its cell's, or <paramref name="fallback"/> off the walkable cells.</summary>
    public float HeightAt(Vector3 point, float fallback)
    {
        var (x, z) = CellOf(point);
        return _walkable[Index(x, z)] ? _height[Index(x, z)] : fallback;
    }

    /// <summary>
    /// A path from <paramref name="from"/> toward <paramref name="to"/> as corner points, the first
    /// past the start and the last the end. A goal that cannot be reached from the start (walled
    /// off, off the surface) gives a path to the reachable point nearest it; the answer says
    /// whether the goal itself is reached. No walkable cell at all: false and an empty path.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (!NearestWalkable(from, out var start))
            return false;
        EnsureRegions();
        var (gx, gz) = CellOf(to);
        var goal = Index(gx, gz);
        var exact = _walkable[goal] && _region[goal] == _region[start] && Inside(to);
        if (!exact)
            goal = NearestInRegion(to, _region[start]);
        Search(start, goal);
        BuildCorners(start, goal, path);
        if (exact)
            path[^1] = new Vector3(to.X, _height[goal], to.Z);
        return exact;
    }

    bool Inside(Vector3 point) =>
        point.X >= Origin.X && point.Z >= Origin.Z && point.X < Origin.X + Width * CellSize && point.Z < Origin.Z + Depth * CellSize;

    /// <summary>The walkable cell nearest a point: its own, else the nearest by distance (a full scan, rare).</summary>
    public bool NearestWalkable(Vector3 point, out int cell)
    {
        var (x, z) = CellOf(point);
        cell = Index(x, z);
        if (_walkable[cell] && Inside(point))
            return true;
        if (WalkableCount == 0)
            return false;
        EnsureRegions();
        cell = NearestInRegion(point, -1);
        return true;
    }

    /// <summary>The nearest walkable point of the grid to <paramref name="point"/>.</summary>
    public bool NearestPoint(Vector3 point, out Vector3 nearest)
    {
        nearest = point;
        if (!NearestWalkable(point, out var cell))
            return false;
        nearest = CenterOf(cell % Width, cell / Width);
        return true;
    }

    /// <summary>Whether a straight walk between two points stays on connected walkable cells.</summary>
    public bool IsClearLine(Vector3 a, Vector3 b)
    {
        var (ax, az) = CellOf(a);
        var (bx, bz) = CellOf(b);
        return ClearLine(Index(ax, az), Index(bx, bz), a, b);
    }

    int NearestInRegion(Vector3 point, int region)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _walkable.Length; i++)
        {
            if (!_walkable[i] || region >= 0 && _region[i] != region)
                continue;
            var center = CenterOf(i % Width, i / Width);
            var dx = center.X - point.X;
            var dz = center.Z - point.Z;
            var distance = dx * dx + dz * dz;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    void Search(int start, int goal)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_stamp);
            _search = 1;
        }
        _open.Clear();
        var gx = goal % Width;
        var gz = goal / Width;
        Open(start, start % Width, start / Width, 0, -1, gx, gz);
        while (_open.Count > 0)
        {
            var current = _open.Pop();
            if (_closed[current])
                continue;
            _closed[current] = true;
            if (current == goal)
                return;
            var cx = current % Width;
            var cz = current / Width;
            var links = _links[current];
            for (var direction = 0; direction < 8; direction++)
            {
                if ((links & (1 << direction)) == 0)
                    continue;
                var nx = cx + s_offsetX[direction];
                var nz = cz + s_offsetZ[direction];
                var next = nz * Width + nx;
                var cost = _cost[current] + (direction >= 4 ? Diagonal : 1f);
                if (_stamp[next] == _search && (_closed[next] || _cost[next] <= cost))
                    continue;
                Open(next, nx, nz, cost, current, gx, gz);
            }
        }
    }

    void Open(int cell, int x, int z, float cost, int parent, int gx, int gz)
    {
        if (_stamp[cell] != _search)
        {
            _stamp[cell] = _search;
            _closed[cell] = false;
        }
        _cost[cell] = cost;
        _parent[cell] = parent;
        // A hair over the estimate breaks ties toward cells nearer the goal: on open floor the search
        // then runs straight at it instead of widening through every equally good cell.
        _open.Push(cell, cost + Estimate(Math.Abs(x - gx), Math.Abs(z - gz)) * TieBreak);
    }

    /// <summary>The octile distance in cells: exact on an open grid, never more than the true cost.</summary>
    static float Estimate(int dx, int dz) => Math.Max(dx, dz) + (Diagonal - 1) * Math.Min(dx, dz);

    bool Connected(int x, int z, int nx, int nz)
    {
        if (!IsWalkable(nx, nz) || MathF.Abs(_height[Index(nx, nz)] - _height[Index(x, z)]) > MaxClimb)
            return false;
        if (nx == x || nz == z)
            return true;
        return IsWalkable(nx, z) && IsWalkable(x, nz)
            && MathF.Abs(_height[Index(nx, z)] - _height[Index(x, z)]) <= MaxClimb
            && MathF.Abs(_height[Index(x, nz)] - _height[Index(x, z)]) <= MaxClimb;
    }

    /// <summary>Walks the parents back from the goal, then keeps only the corners a straight walk cannot skip.</summary>
    void BuildCorners(int start, int goal, List<Vector3> path)
    {
        _cells.Clear();
        for (var cell = goal; cell >= 0; cell = cell == start ? -1 : _parent[cell])
            _cells.Add(cell);
        _cells.Reverse();
        KeepTurns();
        var anchor = 0;
        for (var i = 2; i < _cells.Count; i++)
        {
            if (ClearLine(_cells[anchor], _cells[i], Center(_cells[anchor]), Center(_cells[i])))
                continue;
            anchor = i - 1;
            path.Add(Center(_cells[anchor]));
        }
        path.Add(Center(goal));
    }

    /// <summary>Drops the cells in the middle of straight runs: only where the search's path turns can a corner be needed.</summary>
    void KeepTurns()
    {
        if (_cells.Count < 3)
            return;
        var kept = 1;
        for (var i = 1; i < _cells.Count - 1; i++)
        {
            var before = _cells[i] - _cells[i - 1];
            var after = _cells[i + 1] - _cells[i];
            if (before != after)
                _cells[kept++] = _cells[i];
        }
        _cells[kept++] = _cells[^1];
        _cells.RemoveRange(kept, _cells.Count - kept);
    }

    Vector3 Center(int cell) => CenterOf(cell % Width, cell / Width);

    /// <summary>
    /// Steps through every cell the segment passes (corner crossings take both sides), each
    /// connected to the one before: so a straightened path never clips a wall's corner or jumps a ledge.
    /// </summary>
    bool ClearLine(int from, int to, Vector3 a, Vector3 b)
    {
        var x = from % Width;
        var z = from / Width;
        var tx = to % Width;
        var tz = to / Width;
        var dx = (b.X - a.X) / CellSize;
        var dz = (b.Z - a.Z) / CellSize;
        var stepX = Math.Sign(tx - x);
        var stepZ = Math.Sign(tz - z);
        var fx = (a.X - Origin.X) / CellSize - x;
        var fz = (a.Z - Origin.Z) / CellSize - z;
        var nextX = dx == 0 ? float.MaxValue : (stepX > 0 ? 1 - fx : fx) / MathF.Abs(dx);
        var nextZ = dz == 0 ? float.MaxValue : (stepZ > 0 ? 1 - fz : fz) / MathF.Abs(dz);
        var deltaX = dx == 0 ? float.MaxValue : 1 / MathF.Abs(dx);
        var deltaZ = dz == 0 ? float.MaxValue : 1 / MathF.Abs(dz);
        var guard = Width + Depth + 4;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f && stepX != 0 && stepZ != 0)
            {
                if (!Connected(x, z, x + stepX, z + stepZ))
                    return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (nextX < nextZ && x != tx || z == tz)
            {
                if (!Connected(x, z, x + stepX, z))
                    return false;
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                if (!Connected(x, z, x, z + stepZ))
                    return false;
                z += stepZ;
                nextZ += deltaZ;
            }
        }
        return x == tx && z == tz;
    }

    /// <summary>Labels each connected group of walkable cells, so an unreachable goal is known without a search.</summary>
    void EnsureRegions()
    {
        if (_regionsValid)
            return;
        _regionsValid = true;
        for (var i = 0; i < _links.Length; i++)
        {
            byte links = 0;
            if (_walkable[i])
            {
                for (var direction = 0; direction < 8; direction++)
                {
                    if (Connected(i % Width, i / Width, i % Width + s_offsetX[direction], i / Width + s_offsetZ[direction]))
                        links |= (byte)(1 << direction);
                }
            }
            _links[i] = links;
        }
        Array.Fill(_region, -1);
        var region = 0;
        var stack = new Stack<int>();
        for (var i = 0; i < _walkable.Length; i++)
        {
            if (!_walkable[i] || _region[i] >= 0)
                continue;
            _region[i] = region;
            stack.Push(i);
            while (stack.Count > 0)
            {
                var cell = stack.Pop();
                for (var direction = 0; direction < 8; direction++)
                {
                    if ((_links[cell] & (1 << direction)) == 0)
                        continue;
                    var next = cell + s_offsetX[direction] + s_offsetZ[direction] * Width;
                    if (_region[next] >= 0)
                        continue;
                    _region[next] = region;
                    stack.Push(next);
                }
            }
            region++;
        }
    }

    int Index(int x, int z) => z * Width + x;
}
