using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// Makes the outline atlas of a font: the same layout with each glyph's coverage spread a few pixels every
/// way (a max filter), so drawing it under the text gives a solid rim. The spread stays inside the padding
/// raylib leaves around each glyph, so neighbours in the atlas never bleed into each other.
/// </summary>
internal static unsafe class GlyphOutline
{
    /// <summary>Rim width in atlas pixels for a font size: 1 for small texts, up to 4 for large ones.</summary>
    public static int Radius(int baseSize, int padding) => Math.Clamp((int)MathF.Round(baseSize / 14f, MidpointRounding.AwayFromZero), 1, Math.Max(1, Math.Min(4, padding)));

    /// <summary>The outline texture (bilinear), or an empty one (Id 0) when the atlas cannot be read back.</summary>
    public static Texture2D Build(Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return default;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        int width = image.Width, height = image.Height, count = width * height;
        // Scratch outside the managed heap: atlases are megabytes, made while frames are being drawn.
        var coverage = (byte*)NativeMemory.Alloc((nuint)count);
        var across = (byte*)NativeMemory.Alloc((nuint)count);
        try
        {
            var pixels = (byte*)image.Data;
            for (int i = 0; i < count; i++) coverage[i] = pixels[2 * i + 1];
            Spread(new ReadOnlySpan<byte>(coverage, count), new Span<byte>(across, count), new Span<byte>(coverage, count), width, height, Radius(font.BaseSize, font.GlyphPadding));
            for (int i = 0; i < count; i++)
            {
                pixels[2 * i] = 255;
                pixels[2 * i + 1] = coverage[i];
            }
        }
        finally
        {
            NativeMemory.Free(coverage);
            NativeMemory.Free(across);
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// Each pixel takes the largest value within <paramref name="radius"/> of it (a square, in two passes through
    /// <paramref name="scratch"/>); <paramref name="result"/> may be the same memory as <paramref name="values"/>.
    /// </summary>
    public static void Spread(ReadOnlySpan<byte> values, Span<byte> scratch, Span<byte> result, int width, int height, int radius)
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < width; x++)
            {
                byte best = 0;
                int from = Math.Max(0, x - radius), to = Math.Min(width - 1, x + radius);
                for (int k = from; k <= to; k++) best = Math.Max(best, values[row + k]);
                scratch[row + x] = best;
            }
        }
        for (int y = 0; y < height; y++)
        {
            int from = Math.Max(0, y - radius), to = Math.Min(height - 1, y + radius);
            for (int x = 0; x < width; x++)
            {
                byte best = 0;
                for (int k = from; k <= to; k++) best = Math.Max(best, scratch[k * width + x]);
                result[y * width + x] = best;
            }
        }
    }
}
