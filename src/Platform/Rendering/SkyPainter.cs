/*
 * Paints the sky as stacked gradient rectangles over a clear to the horizon colour. Draw takes the
 * two sky colours from SkyColors, and RowColor turns each band edge into a view ray whose
 * elevation picks the blend. It leaves colour blending enabled.
 */
using System.Numerics;
using Raylib_cs;
using Color = Nestbound.Engine.Color;

namespace Nestbound.Platform;

/// <summary>Clears the screen to a vertical sky gradient that follows the camera's pitch.</summary>
internal static class SkyPainter
{
    private const int Bands = 12;

    public static void Draw(RenderSettings settings, Quaternion cameraRotation, float verticalFovDegrees, int width, int height)
    {
        var (zenith, horizon) = SkyColors.From(settings);
        Raylib.ClearBackground(ColorConvert.ToRaylib(horizon));
        float tan = MathF.Tan(verticalFovDegrees * 0.5f * Mathf.Deg2Rad);
        var top = ColorConvert.ToRaylib(RowColor(0, height, tan, cameraRotation, zenith, horizon));
        // The sky covers the screen and is opaque: drawn without blending, the rasteriser need not read it back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (int b = 0; b < Bands; b++)
        {
            // Multiplying before dividing spreads the rounding, so bands meet without gaps and the
            // last ends at height: 100 rows give edges 0, 8, 16, 25 and so on.
            int y0 = height * b / Bands;
            int y1 = height * (b + 1) / Bands;
            var bottom = ColorConvert.ToRaylib(RowColor(y1, height, tan, cameraRotation, zenith, horizon));
            Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0, top, bottom);
            top = bottom;
        }
        // The batched bands must be flushed while blending is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static Color RowColor(int y, int height, float tan, Quaternion rotation, Color zenith, Color horizon)
    {
        // Row 0 gives 1 and row height gives -1.
        float ndcY = 1f - 2f * y / Math.Max(1, height);
        var direction = Vector3.Transform(new Vector3(0f, ndcY * tan, 1f), rotation);
        float elevation = MathF.Atan2(direction.Y, MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z));
        return SkyColors.At(elevation, zenith, horizon);
    }
}
