using System.Numerics;

namespace Eggstack.Engine.Physics;

/// <summary>
/// The broad phase: a uniform grid of square cells, rebuilt every physics step, that hands out the
/// pairs of proxies whose rectangles share a cell, or the proxies a rectangle meets. The cell size
/// follows the proxies' own size so the grid works at any world scale. A proxy that would cover too
/// many cells (a long, thin trigger, say) is kept aside and tested against everyone instead. The
/// cells live in an open-addressed table whose members are chained through flat arrays, so a rebuild
/// allocates nothing once the arrays have grown and forgets the last content by moving to a new stamp.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerProxy = 64;
    private const int NoEntry = -1;

    private readonly List<Bounds2D> _bounds = [];
    private readonly List<(int X, int Y)> _firstCells = [];
    private readonly List<int> _oversized = [];
    // Each proxy's cells, worked out once a build: first to size the table, then to fill it.
    private readonly List<CellRange> _ranges = [];
    // The table: a slot belongs to this build when its stamp is the build's.
    private long[] _slotKeys = [];
    private int[] _slotStamps = [];
    private int[] _slotFirstEntries = [];
    private int _stamp;
    private readonly List<int> _usedSlots = [];
    // One entry per proxy in a cell, chained from the cell's slot.
    private int[] _entryProxies = new int[16];
    private int[] _entryNext = new int[16];
    private int _entryCount;
    private float _cellSize = 1f;
    // Every query works out four cells; a product is much cheaper than a division.
    private double _cellsPerUnit = 1;
    // Per proxy, the last query that reported it, so a proxy in several of a query's cells counts once.
    private int[] _seenInQuery = [];
    private int _query;

    /// <summary>Number of proxies added since the last <see cref="Build"/>.</summary>
    public int Count => _bounds.Count;

    /// <summary>Side of one cell in world units, chosen by the last <see cref="Build"/>.</summary>
    public float CellSize => _cellSize;

    /// <summary>Replaces the grid's content with <paramref name="bounds"/>; proxy i is bounds[i].</summary>
    public void Build(IReadOnlyList<Bounds2D> bounds)
    {
        _bounds.Clear();
        _firstCells.Clear();
        _oversized.Clear();
        _ranges.Clear();
        _usedSlots.Clear();
        _entryCount = 0;
        _cellSize = ChooseCellSize(bounds);
        _cellsPerUnit = 1 / (double)_cellSize;
        NextStamp(MeasureRanges(bounds));
        for (int i = 0; i < bounds.Count; i++)
            Insert(i, bounds[i]);
    }

    /// <summary>
    /// Adds every pair (lower index first) whose rectangles overlap, each exactly once.
    /// </summary>
    public void CollectPairs(List<(int A, int B)> pairs)
    {
        foreach (int slot in _usedSlots)
        {
            var (cx, cy) = Unpack(_slotKeys[slot]);
            for (int first = _slotFirstEntries[slot]; first != NoEntry; first = _entryNext[first])
            {
                for (int second = _entryNext[first]; second != NoEntry; second = _entryNext[second])
                {
                    int a = _entryProxies[first], b = _entryProxies[second];
                    // A pair sharing several cells is reported only from the first of them.
                    if (cx != Math.Max(_firstCells[a].X, _firstCells[b].X) || cy != Math.Max(_firstCells[a].Y, _firstCells[b].Y))
                        continue;
                    if (_bounds[a].Overlaps(_bounds[b]))
                        pairs.Add(a < b ? (a, b) : (b, a));
                }
            }
        }
        for (int k = 0; k < _oversized.Count; k++)
        {
            int big = _oversized[k];
            for (int other = 0; other < _bounds.Count; other++)
            {
                // Two oversized proxies meet once, from the one listed first.
                if (other == big || (IsOversized(other) && _oversized.IndexOf(other) < k))
                    continue;
                if (_bounds[big].Overlaps(_bounds[other]))
                    pairs.Add(big < other ? (big, other) : (other, big));
            }
        }
    }

    /// <summary>Adds every proxy whose rectangle overlaps <paramref name="query"/>, each once.</summary>
    public void CollectOverlaps(Bounds2D query, List<int> found)
    {
        if (_seenInQuery.Length < _bounds.Count)
        {
            _seenInQuery = new int[BitOperations.RoundUpToPowerOf2((uint)_bounds.Count)];
            _query = 0;
        }
        _query++;
        foreach (int big in _oversized)
            Report(big, query, found);
        if (_usedSlots.Count == 0)
            return;
        var range = new CellRange(CellOf(query.Min.X), CellOf(query.Max.X), CellOf(query.Min.Y), CellOf(query.Max.Y));
        if (range.Count > MaxCellsPerProxy)
        {
            // Cheaper to look at every proxy than at every cell of a huge query.
            for (int proxy = 0; proxy < _bounds.Count; proxy++)
                Report(proxy, query, found);
            return;
        }
        for (int x = range.X0; x <= range.X1; x++)
        {
            for (int y = range.Y0; y <= range.Y1; y++)
            {
                if (!TryFindSlot(Pack(x, y), out int slot))
                    continue;
                for (int entry = _slotFirstEntries[slot]; entry != NoEntry; entry = _entryNext[entry])
                    Report(_entryProxies[entry], query, found);
            }
        }
    }

    private void Report(int proxy, Bounds2D query, List<int> found)
    {
        if (_seenInQuery[proxy] == _query)
            return;
        _seenInQuery[proxy] = _query;
        if (_bounds[proxy].Overlaps(query))
            found.Add(proxy);
    }

    private bool TryFindSlot(long key, out int slot)
    {
        int mask = _slotKeys.Length - 1;
        slot = (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32) & mask;
        while (_slotStamps[slot] == _stamp)
        {
            if (_slotKeys[slot] == key)
                return true;
            slot = (slot + 1) & mask;
        }
        return false;
    }

    private bool IsOversized(int proxy) => _firstCells[proxy].X == int.MinValue;

    // Finds each proxy's cells and returns how many entries the table will hold.
    private int MeasureRanges(IReadOnlyList<Bounds2D> bounds)
    {
        long cells = 0;
        for (int i = 0; i < bounds.Count; i++)
        {
            Bounds2D proxy = bounds[i];
            var range = new CellRange(CellOf(proxy.Min.X), CellOf(proxy.Max.X), CellOf(proxy.Min.Y), CellOf(proxy.Max.Y));
            _ranges.Add(range);
            if (range.Count <= MaxCellsPerProxy)
                cells += range.Count;
        }
        return (int)cells;
    }

    private void NextStamp(int cells)
    {
        if (_entryProxies.Length < cells)
        {
            int length = (int)BitOperations.RoundUpToPowerOf2((uint)cells);
            _entryProxies = new int[length];
            _entryNext = new int[length];
        }
        // At most half full, so probes stay short.
        if (_slotKeys.Length < 2 * cells)
        {
            int length = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2 * cells, 16));
            _slotKeys = new long[length];
            _slotStamps = new int[length];
            _slotFirstEntries = new int[length];
            _stamp = 0;
        }
        _stamp++;
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_slotStamps);
            _stamp = 1;
        }
    }

    private void Insert(int proxy, Bounds2D bounds)
    {
        _bounds.Add(bounds);
        CellRange range = _ranges[proxy];
        if (range.Count > MaxCellsPerProxy)
        {
            _firstCells.Add((int.MinValue, int.MinValue));
            _oversized.Add(proxy);
            return;
        }
        _firstCells.Add((range.X0, range.Y0));
        for (int x = range.X0; x <= range.X1; x++)
        {
            for (int y = range.Y0; y <= range.Y1; y++)
            {
                int slot = SlotOf(Pack(x, y));
                _entryProxies[_entryCount] = proxy;
                _entryNext[_entryCount] = _slotFirstEntries[slot];
                _slotFirstEntries[slot] = _entryCount;
                _entryCount++;
            }
        }
    }

    // The key's slot in this build, claimed for it when the key is new.
    private int SlotOf(long key)
    {
        if (TryFindSlot(key, out int slot))
            return slot;
        _slotStamps[slot] = _stamp;
        _slotKeys[slot] = key;
        _slotFirstEntries[slot] = NoEntry;
        _usedSlots.Add(slot);
        return slot;
    }

    // Cells about twice the typical proxy keep most proxies in one to four cells.
    private static float ChooseCellSize(IReadOnlyList<Bounds2D> bounds)
    {
        if (bounds.Count == 0)
            return 1f;
        double sum = 0;
        int counted = 0;
        // By index: a foreach over the read-only list would box an enumerator every physics step.
        for (int i = 0; i < bounds.Count; i++)
        {
            Vector2 size = bounds[i].Size;
            float extent = MathF.Max(size.X, size.Y);
            if (float.IsFinite(extent))
            {
                sum += extent;
                counted++;
            }
        }
        double mean = counted == 0 ? 1 : sum / counted;
        return (float)Math.Max(mean * 2, 1e-3);
    }

    private int CellOf(float coordinate)
    {
        double cell = Math.Floor(coordinate * _cellsPerUnit);
        return (int)Math.Clamp(cell, int.MinValue / 2, int.MaxValue / 2);
    }

    private static long Pack(int x, int y) => ((long)x << 32) | (uint)y;

    private static (int X, int Y) Unpack(long key) => ((int)(key >> 32), (int)key);

    private readonly record struct CellRange(int X0, int X1, int Y0, int Y1)
    {
        public long Count => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1);
    }
}
