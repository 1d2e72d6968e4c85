/*
 * Measures a model and draws it as text, working from the mesh renderers found under one root
 * object. Describe formats counts and sizes into a line. Sketch lays a grid over the model's
 * height and length and, for each cell, steps through its width until MarkAt returns a character.
 * MarkAt moves the point into each mesh's own space, asks Inside whether it is filled, and turns
 * that part's colour into a mark. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;

/// <summary>
/// A text look at a model, for checks without a window: its part count, rough triangle count and size, and a
/// silhouette seen from the side (head to the right) drawn in characters, darker parts in denser ones.
/// </summary>
public static class ModelReport
{
    /// <summary>
    /// Runs from darkest to lightest. MarkAt scales by the length, so characters can be added or
    /// removed as long as that order holds.
    /// </summary>
    private const string Ramp = "@%#*+=-:.";

    /// <summary>One line: name, parts, triangles, height, width (X) and length (Z) in metres.</summary>
    public static string Describe(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        var (min, max) = ModelBounds.Measure(renderers);
        var size = max - min;
        // Height is max.Y alone, measured from y = 0, so anything sunk below the ground adds
        // nothing to it. The invariant culture keeps the decimal point the same on every machine.
        return string.Format(CultureInfo.InvariantCulture, "{0,-22} parts {1,2}  tris ~{2,5}  h {3:0.00}  w {4:0.00}  l {5:0.00}",
            root.Name, renderers.Count, ModelBounds.Triangles(renderers), max.Y, size.X, size.Z);
    }

    /// <summary>The silhouette seen from the model's right side, <paramref name="columns"/> characters wide.</summary>
    public static string Sketch(GameObject root, int columns = 48, int rows = 16)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: false);
        var (min, max) = ModelBounds.Measure(renderers);
        // Inverted once here, index for index with renderers, because the default grid can call
        // MarkAt up to 48 * 16 * 24 = 18432 times.
        var inverse = new Matrix4x4[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            Matrix4x4.Invert(renderers[i].Transform.LocalToWorldMatrix, out inverse[i]);
        }
        var text = new StringBuilder();
        const int depthSamples = 24;
        for (int r = 0; r < rows; r++)
        {
            float y = max.Y - (r + 0.5f) / rows * (max.Y - min.Y);
            for (int c = 0; c < columns; c++)
            {
                float z = min.Z + (c + 0.5f) / columns * (max.Z - min.Z);
                char mark = ' ';
                for (int s = 0; s < depthSamples && mark == ' '; s++)
                {
                    // Steps inward from the largest X, so the part nearest the viewer marks the
                    // cell and hides those behind it.
                    float x = max.X - (s + 0.5f) / depthSamples * (max.X - min.X);
                    mark = MarkAt(renderers, inverse, new Vector3(x, y, z));
                }
                text.Append(mark);
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static char MarkAt(List<MeshRenderer> renderers, Matrix4x4[] inverse, Vector3 point)
    {
        // Where parts overlap at a point, the first in the list gives the colour.
        for (int i = 0; i < renderers.Count; i++)
        {
            if (!Inside(renderers[i].Mesh, Vector3.Transform(point, inverse[i]))) continue;
            var c = renderers[i].Color;
            float light = Mathf.Clamp01(0.3f * c.R + 0.59f * c.G + 0.11f * c.B);
            // Adding 0.5 rounds to the nearest mark: brightness 0.55 gives 0.55 * 8 + 0.5 = 4.9,
            // cut to 4, which is '+'.
            return Ramp[(int)(light * (Ramp.Length - 1) + 0.5f)];
        }
        return ' ';
    }

    /// <summary>
    /// Tests in unscaled local units, where primitives are 1 across. The cone's radius shrinks from
    /// 0.5 at y = -0.5 to 0 at y = 0.5; flat shapes get 0.02 either side so samples can hit them.
    /// </summary>
    private static bool Inside(Mesh mesh, Vector3 p)
    {
        float radial = p.X * p.X + p.Z * p.Z;
        return mesh.Shape switch
        {
            PrimitiveShape.Sphere or PrimitiveShape.Capsule => p.LengthSquared() <= 0.25f,
            PrimitiveShape.Cylinder => MathF.Abs(p.Y) <= 0.5f && radial <= 0.25f,
            PrimitiveShape.Cone => MathF.Abs(p.Y) <= 0.5f && MathF.Sqrt(radial) <= (0.5f - p.Y) * 0.5f,
            PrimitiveShape.Plane => MathF.Abs(p.Y) <= 0.02f && MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Z) <= 0.5f,
            PrimitiveShape.Quad => MathF.Abs(p.Z) <= 0.02f && MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f,
            PrimitiveShape.Cube => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= 0.5f,
            _ => InsideBox(mesh, p),
        };
    }

    /// <summary>
    /// Custom meshes count as their filled bounding box, so a ring's hole is drawn solid.
    /// </summary>
    private static bool InsideBox(Mesh mesh, Vector3 p)
    {
        var v = mesh.Vertices;
        if (v.Length == 0) return false;
        var lo = v[0];
        var hi = v[0];
        for (int i = 1; i < v.Length; i++)
        {
            lo = Vector3.Min(lo, v[i]);
            hi = Vector3.Max(hi, v[i]);
        }
        return p.X >= lo.X && p.Y >= lo.Y && p.Z >= lo.Z && p.X <= hi.X && p.Y <= hi.Y && p.Z <= hi.Z;
    }
}
