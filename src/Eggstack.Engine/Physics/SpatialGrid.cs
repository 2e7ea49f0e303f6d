using System.Numerics;

namespace Eggstack.Engine.Physics;

/// <summary>
/// The broad phase: a uniform grid of square cells, rebuilt every physics step, that hands out the
/// pairs of proxies whose rectangles share a cell. The cell size follows the proxies' own size so
/// the grid works at any world scale. A proxy that would cover too many cells (a long, thin
/// trigger, say) is kept aside and tested against everyone instead.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerProxy = 64;

    private readonly Dictionary<long, List<int>> _cells = [];
    private readonly Stack<List<int>> _spareLists = new();
    private readonly List<Bounds2D> _bounds = [];
    private readonly List<(int X, int Y)> _firstCells = [];
    private readonly List<int> _oversized = [];
    private float _cellSize = 1f;

    /// <summary>Number of proxies added since the last <see cref="Build"/>.</summary>
    public int Count => _bounds.Count;

    /// <summary>Side of one cell in world units, chosen by the last <see cref="Build"/>.</summary>
    public float CellSize => _cellSize;

    /// <summary>Replaces the grid's content with <paramref name="bounds"/>; proxy i is bounds[i].</summary>
    public void Build(IReadOnlyList<Bounds2D> bounds)
    {
        foreach (List<int> list in _cells.Values)
        {
            list.Clear();
            _spareLists.Push(list);
        }
        _cells.Clear();
        _bounds.Clear();
        _firstCells.Clear();
        _oversized.Clear();
        _cellSize = ChooseCellSize(bounds);
        for (int i = 0; i < bounds.Count; i++)
            Insert(i, bounds[i]);
    }

    /// <summary>
    /// Adds every pair (lower index first) whose rectangles overlap, each exactly once.
    /// </summary>
    public void CollectPairs(List<(int A, int B)> pairs)
    {
        foreach (KeyValuePair<long, List<int>> cell in _cells)
        {
            List<int> members = cell.Value;
            var (cx, cy) = Unpack(cell.Key);
            for (int i = 0; i < members.Count; i++)
            {
                for (int j = i + 1; j < members.Count; j++)
                {
                    int a = members[i], b = members[j];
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

    private bool IsOversized(int proxy) => _firstCells[proxy].X == int.MinValue;

    private void Insert(int proxy, Bounds2D bounds)
    {
        _bounds.Add(bounds);
        int x0 = CellOf(bounds.Min.X), x1 = CellOf(bounds.Max.X);
        int y0 = CellOf(bounds.Min.Y), y1 = CellOf(bounds.Max.Y);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerProxy)
        {
            _firstCells.Add((int.MinValue, int.MinValue));
            _oversized.Add(proxy);
            return;
        }
        _firstCells.Add((x0, y0));
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                long key = Pack(x, y);
                if (!_cells.TryGetValue(key, out List<int>? members))
                {
                    members = _spareLists.Count > 0 ? _spareLists.Pop() : [];
                    _cells.Add(key, members);
                }
                members.Add(proxy);
            }
        }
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
        double cell = Math.Floor(coordinate / (double)_cellSize);
        return (int)Math.Clamp(cell, int.MinValue / 2, int.MaxValue / 2);
    }

    private static long Pack(int x, int y) => ((long)x << 32) | (uint)y;

    private static (int X, int Y) Unpack(long key) => ((int)(key >> 32), (int)key);
}
