namespace Nestbound.Platform;

/// <summary>The characters the game's fonts are loaded with: printable ASCII, Cyrillic and a few typographic marks.</summary>
internal static class FontCodepoints
{
    /// <summary>Guillemets, em dash, ellipsis and the numero sign, used by the Russian texts.</summary>
    public static readonly int[] Extras = { 0x00AB, 0x00BB, 0x2014, 0x2026, 0x2116 };

    public const int Replacement = '?';

    public static int[] All { get; } = Build();

    public static bool Contains(int codepoint) =>
        (codepoint >= 0x20 && codepoint <= 0x7E) || (codepoint >= 0x0400 && codepoint <= 0x045F) || Array.IndexOf(Extras, codepoint) >= 0;

    private static int[] Build()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0x0400; c <= 0x045F; c++) list.Add(c);
        list.AddRange(Extras);
        return list.ToArray();
    }
}
