/*
 * Walks the line renderers and emits one camera-facing quad per pair of neighbouring points into
 * rlgl's current batch. Points are mirrored to GL space first, so the camera position has to be
 * passed in GL space too.
 */
using System.Numerics;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// Lines and trails as flat ribbons turned towards the camera, batched through rlgl. Trails fade out towards
/// their oldest point.
/// </summary>
internal static class LineDrawer
{
    /// <summary>
    /// Returns the number of quads emitted; skipped segments are not counted.
    /// </summary>
    public static int Draw(IReadOnlyList<LineRenderer> lines, Vector3 cameraGl)
    {
        int segments = 0;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.IsActiveAndEnabled || line.PositionCount < 2) continue;
            float half = float.IsFinite(line.Width) ? MathF.Max(0f, line.Width) * 0.5f : 0f;
            if (half <= 0f) continue;
            var color = ColorConvert.ToRaylib(line.Color);
            bool fade = line.TrailSeconds > 0f;
            int count = line.PositionCount;
            Rlgl.Begin(DrawMode.Quads);
            for (int p = 0; p + 1 < count; p++)
            {
                var a = Handedness.ToGl(line.WorldPoint(p));
                var b = Handedness.ToGl(line.WorldPoint(p + 1));
                var along = b - a;
                // The cross product is perpendicular to both the segment and the view direction,
                // which turns the ribbon's flat side to the camera. It vanishes when two points
                // coincide or the segment points straight at the camera, and such a segment is
                // skipped before the division.
                var side = Vector3.Cross(along, cameraGl - a);
                float length = side.Length();
                if (length < 1e-6f || !float.IsFinite(length)) continue;
                side *= half / length;
                // Point 0 is the oldest and fully transparent. With alpha 200 and 5 points, the
                // alphas run 0, 50, 100, 150, 200.
                byte alphaA = fade ? (byte)(color.A * p / (count - 1)) : color.A;
                byte alphaB = fade ? (byte)(color.A * (p + 1) / (count - 1)) : color.A;
                Vertex(a - side, color, alphaA);
                Vertex(a + side, color, alphaA);
                Vertex(b + side, color, alphaB);
                Vertex(b - side, color, alphaB);
                segments++;
            }
            Rlgl.End();
        }
        return segments;
    }

    private static void Vertex(Vector3 p, Raylib_cs.Color c, byte alpha)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, alpha);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
