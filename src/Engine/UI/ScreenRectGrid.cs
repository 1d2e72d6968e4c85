namespace Nestbound.Engine;

/// <summary>
/// Screen rectangles filed in a coarse grid of square cells, so "the first rectangle from index k on that
/// meets this one" looks only at the rectangles sharing its cells. The rectangles are kept in the order they
/// were added; each is filed grown by a vertical margin, the gap the overlap test allows.
/// </summary>
internal sealed class ScreenRectGrid
{
    private const float CellSize = 64f;
    private const int MaxCells = 64;

    private readonly List<Rect> rects = new(160);
    // Per cell, the indices of the rectangles filed there, in the order added; cells past the edge share the
    // border cells.
    private List<int>[] cells = Array.Empty<List<int>>();
    private int columns;
    private int rows;
    private float margin;

    public int Count => rects.Count;

    public Rect this[int index] => rects[index];

    /// <summary>Empties the grid for a screen of this size.</summary>
    public void Reset(float width, float height, float verticalMargin)
    {
        margin = verticalMargin;
        int c = Math.Clamp((int)MathF.Ceiling(MathF.Max(1f, width) / CellSize), 1, MaxCells);
        int r = Math.Clamp((int)MathF.Ceiling(MathF.Max(1f, height) / CellSize), 1, MaxCells);
        if (c * r != cells.Length)
        {
            var grown = new List<int>[c * r];
            for (int i = 0; i < grown.Length; i++) grown[i] = i < cells.Length ? cells[i] : new List<int>();
            cells = grown;
        }
        columns = c;
        rows = r;
        for (int i = 0; i < cells.Length; i++) cells[i].Clear();
        rects.Clear();
    }

    public void Add(Rect rect)
    {
        int index = rects.Count;
        rects.Add(rect);
        Span(rect.X, rect.XMax, columns, out int x0, out int x1);
        Span(rect.Y - margin, rect.YMax + margin, rows, out int y0, out int y1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++) cells[y * columns + x].Add(index);
        }
    }

    /// <summary>Drops the rectangles from <paramref name="count"/> on (the last ones added).</summary>
    public void Truncate(int count)
    {
        if (count >= rects.Count) return;
        for (int i = 0; i < cells.Length; i++)
        {
            var list = cells[i];
            int n = list.Count;
            while (n > 0 && list[n - 1] >= count) n--;
            if (n < list.Count) list.RemoveRange(n, list.Count - n);
        }
        rects.RemoveRange(count, rects.Count - count);
    }

    /// <summary>
    /// The lowest index at or after <paramref name="from"/> (and not <paramref name="skip"/>) whose rectangle
    /// overlaps <paramref name="rect"/> with the vertical margin between them; -1 when none does.
    /// </summary>
    public int FirstMeeting(Rect rect, int from, int skip)
    {
        Span(rect.X, rect.XMax, columns, out int x0, out int x1);
        Span(rect.Y, rect.YMax, rows, out int y0, out int y1);
        int best = -1;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var list = cells[y * columns + x];
                // A cell's indices ascend: start at the first one not before from instead of walking up to it,
                // so a climb past many labels in a crowded cell does not read the cell again from its start.
                for (int i = LowerBound(list, from); i < list.Count; i++)
                {
                    int index = list[i];
                    if (index < from || index == skip) continue;
                    if (best >= 0 && index >= best) break;
                    var other = rects[index];
                    if (rect.X < other.XMax && other.X < rect.XMax && rect.Y < other.YMax + margin && other.Y < rect.YMax + margin) best = index;
                }
            }
        }
        return best;
    }

    private static int LowerBound(List<int> list, int value)
    {
        int lo = 0, hi = list.Count;
        if (hi == 0 || list[0] >= value) return 0;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (list[mid] < value) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static void Span(float min, float max, int count, out int first, out int last)
    {
        first = Cell(min, count);
        last = Cell(max, count);
    }

    private static int Cell(float v, int count)
    {
        if (!(v > 0f)) return 0;
        float c = v / CellSize;
        return c >= count ? count - 1 : (int)c;
    }
}
