/*
 * Finds the static entries that may lie near a box, by a counting sort of entry indices into
 * cells. Build frames the cells around the union of all bounds, counts entries per cell, turns the
 * counts into start offsets, then writes the indices. Callers get a range from TryGetCells and
 * read it through Cell. An entry spanning several cells is listed in each, so one query can meet
 * it repeatedly.
 */
namespace Pellix.Engine.Physics;

/// <summary>Buckets static entries by the square cells their bounds cover; rebuilt whenever a static body changes.</summary>
internal sealed class UniformGrid(float cellSize)
{
    // A body teleported far away must not make the grid huge: past this the cells grow instead.
    private const int MaxCells = 1 << 18;

    private int[] _cellStart = new int[1];
    private int[] _items = [];
    private int[] _cursor = [];
    private float _inverseCell;
    private int _originX;
    private int _originY;
    private int _width;
    private int _height;

    public void Build(ReadOnlySpan<StaticEntry> entries)
    {
        // Zero size makes TryGetCells return false for every box, so an empty set needs no cleared
        // arrays.
        _width = _height = 0;
        if (entries.IsEmpty)
        {
            return;
        }

        var bounds = entries[0].Bounds;
        foreach (ref readonly var entry in entries)
        {
            bounds = bounds.Union(entry.Bounds);
        }

        Frame(bounds);
        CountItems(entries);
        FillItems(entries);
    }

    /// <summary>The cells a box covers, clipped to the grid; false when it covers none.</summary>
    public bool TryGetCells(Aabb box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Max(CellX(box.Min.X), 0);
        y0 = Math.Max(CellY(box.Min.Y), 0);
        x1 = Math.Min(CellX(box.Max.X), _width - 1);
        y1 = Math.Min(CellY(box.Max.Y), _height - 1);
        return x0 <= x1 && y0 <= y1;
    }

    public ReadOnlySpan<int> Cell(int x, int y)
    {
        // Coordinates must come from TryGetCells: an x equal to the width would land in the next
        // row.
        var cell = (y * _width) + x;
        return _items.AsSpan(_cellStart[cell], _cellStart[cell + 1] - _cellStart[cell]);
    }

    private void Frame(Aabb bounds)
    {
        var size = bounds.Max - bounds.Min;
        var cell = Math.Max(cellSize, MathF.Sqrt(size.X * size.Y / MaxCells));
        // Limits the long side too: a 40960 by 1 strip needs cells of only 0.4 by area, but 10
        // here, giving about 4096 columns.
        cell = Math.Max(cell, Math.Max(size.X, size.Y) / 4096f);
        _inverseCell = 1f / cell;
        // The origin comes before the sizes below, because CellX and CellY subtract it.
        _originX = (int)MathF.Floor(bounds.Min.X * _inverseCell);
        _originY = (int)MathF.Floor(bounds.Min.Y * _inverseCell);
        _width = CellX(bounds.Max.X) + 1;
        _height = CellY(bounds.Max.Y) + 1;
        var cells = (_width * _height) + 1;
        if (_cellStart.Length < cells)
        {
            _cellStart = new int[cells];
        }
        else
        {
            Array.Clear(_cellStart, 0, cells);
        }
    }

    private void CountItems(ReadOnlySpan<StaticEntry> entries)
    {
        foreach (ref readonly var entry in entries)
        {
            TryGetCells(entry.Bounds, out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    _cellStart[(y * _width) + x + 1]++;
                }
            }
        }

        var cells = _width * _height;
        for (var i = 0; i < cells; i++)
        {
            // Counts sit one slot ahead, so a running sum yields starts: cells with 2, 0 and 1
            // entries are stored as 0, 2, 0, 1 and become 0, 2, 2, 3.
            _cellStart[i + 1] += _cellStart[i];
        }

        if (_items.Length < _cellStart[cells])
        {
            _items = new int[_cellStart[cells] * 2];
        }
    }

    private void FillItems(ReadOnlySpan<StaticEntry> entries)
    {
        var cells = _width * _height;
        if (_cursor.Length < cells)
        {
            _cursor = new int[cells];
        }

        // Writing advances a copy, so the starts survive for Cell.
        Array.Copy(_cellStart, _cursor, cells);
        for (var index = 0; index < entries.Length; index++)
        {
            TryGetCells(entries[index].Bounds, out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    _items[_cursor[(y * _width) + x]++] = index;
                }
            }
        }
    }

    /// <summary>
    /// Floor, not a bare cast, which would turn -0.5 into 0 and merge the cells on both sides of
    /// zero.
    /// </summary>
    private int CellX(float x) => (int)MathF.Floor(x * _inverseCell) - _originX;

    private int CellY(float y) => (int)MathF.Floor(y * _inverseCell) - _originY;
}
