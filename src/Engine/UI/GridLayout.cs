using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Puts the active children in cells of <see cref="CellSize"/>, row by row from the top left. With
/// <see cref="Columns"/> at 0 as many columns as fit the width are used (at least one).
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private int columns;

    public Vector2 CellSize
    {
        get => cellSize;
        set => cellSize = value.X >= 0f && value.Y >= 0f && float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : cellSize;
    }

    public Vector2 Spacing { get; set; }

    public int Columns
    {
        get => columns;
        set => columns = Math.Max(0, value);
    }

    /// <summary>The column count the last layout used.</summary>
    public int ColumnsUsed { get; private set; } = 1;

    protected override void Arrange(List<RectTransform> items)
    {
        var own = RectTransform;
        var size = own.Size;
        float innerWidth = size.X - Padding.Horizontal;
        int cols = columns > 0 ? columns : Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X) / MathF.Max(1e-3f, cellSize.X + Spacing.X)));
        ColumnsUsed = cols;
        int rows = items.Count == 0 ? 0 : (items.Count + cols - 1) / cols;
        float blockHeight = rows == 0 ? 0f : rows * cellSize.Y + (rows - 1) * Spacing.Y;
        if (FitToContents)
        {
            own.SetSizeWithCurrentAnchors(RectAxis.Vertical, blockHeight + Padding.Vertical);
            size = own.Size;
        }
        int usedColumns = Math.Min(cols, items.Count);
        float blockWidth = usedColumns == 0 ? 0f : usedColumns * cellSize.X + (usedColumns - 1) * Spacing.X;
        float left = Padding.Left + Align(HorizontalAlignment, innerWidth - blockWidth);
        float top = Padding.Top + Align(VerticalAlignment, size.Y - Padding.Vertical - blockHeight);
        for (int i = 0; i < items.Count; i++)
        {
            int row = i / cols, column = i % cols;
            var offset = new Vector2(left + column * (cellSize.X + Spacing.X), top + row * (cellSize.Y + Spacing.Y));
            items[i].PlaceTopLeft(offset, cellSize);
        }
    }
}
