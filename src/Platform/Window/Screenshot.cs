/*
 * Takes the current frame off the screen, saves it as a PNG and reports how many distinct colours
 * it holds. Capture flushes pending drawing, reads the image, makes the target folder, has
 * DistinctColors count while the pixels are in memory, and only then exports. Both methods free
 * what raylib allocated in a finally block, so an early return or an exception does not leak it.
 */
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Nestbound.Platform;

/// <summary>Reads the frame back and writes a PNG to a full path (TakeScreenshot would drop the directory).</summary>
internal static unsafe class Screenshot
{
    /// <summary>Call before EndDrawing; returns the number of distinct colours, or -1 when writing failed.</summary>
    public static int Capture(string path, Log log)
    {
        // Raylib batches draw calls, so what is still queued would be missing from the image read
        // back next.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            int distinct = DistinctColors(image);
            if (!Raylib.ExportImage(image, path))
            {
                log.Error($"Screenshot could not be written to {path}.");
                return -1;
            }
            return distinct;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot folder for {path} could not be made: {e.Message}");
            return -1;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int DistinctColors(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var seen = new HashSet<int>();
            int count = image.Width * image.Height;
            // Packs red, green and blue into one int and leaves alpha out: (1, 2, 3) becomes 1 +
            // 512 + 196608 = 197121.
            for (int i = 0; i < count; i++) seen.Add(colors[i].R | (colors[i].G << 8) | (colors[i].B << 16));
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }
}
