namespace Nestbound.Platform;

/// <summary>
/// The pixel sizes font atlases are made at. Text of any size is drawn from the nearest one (scaling a little
/// down rather than up when between two), so window resizes never load fonts frame after frame.
/// </summary>
internal static class FontSizes
{
    public static readonly int[] Ladder = { 12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128 };

    /// <summary>Index in <see cref="Ladder"/> of the atlas to draw text of this pixel size with.</summary>
    public static int Pick(float pixelSize)
    {
        if (!float.IsFinite(pixelSize) || pixelSize <= Ladder[0]) return 0;
        for (int i = 0; i < Ladder.Length; i++)
        {
            // Up to 10% above a size still uses it; beyond that the next larger one is scaled down.
            if (pixelSize <= Ladder[i] * 1.1f) return i;
        }
        return Ladder.Length - 1;
    }
}
