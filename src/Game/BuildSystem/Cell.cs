/// <summary>One cell of the build grid: three whole numbers, compared component by component.</summary>
public readonly record struct Cell(int X, int Y, int Z)
{
    public static readonly Cell Zero = new(0, 0, 0);

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
