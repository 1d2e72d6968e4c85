namespace Nestbound.Engine.Tests.Navigation;

/// <summary>
/// A walkability source drawn as text, one metre per character: row i covers z in [i, i + 1), column j covers
/// x in [j, j + 1). '.' ground at 0, '^' ground at 1 m (a ledge), '#' blocked ground, '~' no ground.
/// </summary>
internal sealed class CharMapSurface : INavSurface
{
    private readonly string[] rows;

    public CharMapSurface(params string[] rows) => this.rows = rows;

    public NavGridSettings Settings => new()
    {
        Origin = Vector3.Zero,
        SizeX = rows[0].Length,
        SizeZ = rows.Length,
        CellSize = 1f,
        AgentRadius = 0f,
        MaxStep = 0.4f,
    };

    public bool TryGetGroundHeight(float x, float z, out float height)
    {
        char c = At(x, z);
        height = c == '^' ? 1f : 0f;
        return c != '~';
    }

    public bool IsBlocked(Vector3 groundPoint, float radius) => At(groundPoint.X, groundPoint.Z) == '#';

    /// <summary>The centre of the first cell holding <paramref name="mark"/> (marks stand on plain ground).</summary>
    public static Vector3 Find(string[] rows, char mark)
    {
        for (int z = 0; z < rows.Length; z++)
        {
            int x = rows[z].IndexOf(mark);
            if (x >= 0) return new Vector3(x + 0.5f, 0f, z + 0.5f);
        }
        throw new ArgumentException($"No '{mark}' in the map.");
    }

    private char At(float x, float z)
    {
        int row = (int)MathF.Floor(z), column = (int)MathF.Floor(x);
        if (row < 0 || row >= rows.Length || column < 0 || column >= rows[row].Length) return '~';
        char c = rows[row][column];
        return c is '.' or '^' or '#' or '~' ? c : '.';
    }
}
