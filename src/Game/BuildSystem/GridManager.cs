/// <summary>
/// The build grid: which block occupies each cell. Cell (x, y, z) is the unit cube whose lower corner lies at
/// <see cref="cellOrigin"/> + (x, y, z) in the world; the preview, the placement test and the placed block all
/// use this one convention. A block covering several cells is recorded under each of them.
/// </summary>
public sealed class GridManager : Component
{
    /// <summary>World position of the lower corner of cell (0, 0, 0): the scene lifts it onto the platform's top.</summary>
    public Vector3 cellOrigin;

    public readonly Dictionary<Cell, BuildBlock> occupied = new();

    private readonly List<Cell> freed = new();

    /// <summary>Records the block under origin + each offset, replacing whatever was recorded there.</summary>
    public void Place(BuildBlock block, Cell origin, Cell[] offsets)
    {
        for (int i = 0; i < offsets.Length; i++) occupied[origin + offsets[i]] = block;
    }

    /// <summary>Frees every cell recorded for the block.</summary>
    public void Remove(BuildBlock block)
    {
        freed.Clear();
        foreach (var pair in occupied)
        {
            if (ReferenceEquals(pair.Value, block)) freed.Add(pair.Key);
        }
        for (int i = 0; i < freed.Count; i++) occupied.Remove(freed[i]);
    }

    public bool IsCellOccupied(Cell cell) => occupied.ContainsKey(cell);

    /// <summary>The block recorded under the cell; a destroyed one counts as none.</summary>
    public BuildBlock? GetCellOccupant(Cell cell) =>
        occupied.TryGetValue(cell, out var block) && Exists(block) ? block : null;

    /// <summary>Whether no cell origin + offset is recorded; the platform plays no part.</summary>
    public bool CanPlace(Cell origin, Cell[] offsets, BuildPlatform? platform)
    {
        for (int i = 0; i < offsets.Length; i++)
        {
            if (IsCellOccupied(origin + offsets[i])) return false;
        }
        return true;
    }

    /// <summary>The cell that holds a world point.</summary>
    public Cell WorldToCell(Vector3 point)
    {
        var local = point - cellOrigin;
        return new Cell(FloorToInt(local.X), FloorToInt(local.Y), FloorToInt(local.Z));
    }

    /// <summary>The world position of a cell's lower corner.</summary>
    public Vector3 CellToWorld(Cell cell) => cellOrigin + new Vector3(cell.X, cell.Y, cell.Z);

    /// <summary>The world position of a cell's centre.</summary>
    public Vector3 CellCenter(Cell cell) => CellToWorld(cell) + new Vector3(0.5f);

    private static int FloorToInt(float value) => (int)MathF.Floor(value);
}
