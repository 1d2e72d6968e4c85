using System.Numerics;

namespace Nestbound.Platform;

/// <summary>
/// Soft dark discs on the ground under renderers that cast a blob shadow, all drawn in one instanced call: a
/// shared disc mesh whose vertex alphas fade to its rim, scaled and darkened per shadow.
/// </summary>
internal sealed class BlobShadows : IDisposable
{
    /// <summary>Height above the ground at which a shadow has faded out completely.</summary>
    public const float FadeHeight = 4f;

    /// <summary>Shadows farther than this from the camera are left out.</summary>
    public const float MaxDistance = 50f;

    public const float Darkness = 0.7f;

    /// <summary>
    /// Height of a shadow over the ground it falls on: over the thin paint the game lays on its ground (under
    /// 3.5 cm) and under its attack discs (3.5 to 4.5 cm), so it never shares a plane with either.
    /// </summary>
    public const float Lift = 0.038f;

    private const int Segments = 8;
    private static readonly float[] Rings = { 0.5f, 1f };

    private readonly GpuMesh disc = new();

    public BlobShadows()
    {
        MeshUploader.Fill(disc, GlMeshData.From(BuildDisc()), 0);
        Instances = new InstanceBucket(disc, lit: false, Vector3.Zero);
    }

    public InstanceBucket Instances { get; }

    public int Count => Instances.Count;

    public void Begin() => Instances.Clear();

    /// <summary>Queues a shadow for a renderer's bounding sphere (game space) over the ground height below it.</summary>
    public void Add(Vector3 center, float radius, float ground, float strength, in ViewVolume view)
    {
        float alpha = ShadowAlpha(center.Y - radius, ground, strength);
        if (alpha <= 0.004f) return;
        var foot = new Vector3(center.X, ground + Lift, center.Z);
        if (Vector3.DistanceSquared(foot, view.Origin) > MaxDistance * MaxDistance || !view.Intersects(foot, radius)) return;
        var gl = Handedness.ToGl(foot);
        var model = new Matrix4x4(
            radius, 0f, 0f, gl.X,
            0f, 1f, 0f, gl.Y,
            0f, 0f, radius, gl.Z,
            0f, 0f, 0f, 1f);
        Instances.Add(model, new Vector4(0f, 0f, 0f, alpha));
    }

    /// <summary>Darkness of a shadow: full on the ground, fading out with height above it.</summary>
    public static float ShadowAlpha(float bottom, float ground, float strength)
    {
        if (!float.IsFinite(bottom) || !float.IsFinite(ground) || !float.IsFinite(strength)) return 0f;
        float lift = MathF.Max(0f, bottom - ground);
        return Math.Clamp(strength, 0f, 1f) * Darkness * MathF.Max(0f, 1f - lift / FadeHeight);
    }

    /// <summary>Opacity across the disc (0 centre, 1 rim): even over the middle half, then easing out to nothing.</summary>
    public static float Falloff(float distance)
    {
        if (!float.IsFinite(distance)) return 0f;
        float t = Math.Clamp((1f - distance) / 0.5f, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public void Dispose()
    {
        if (disc.Uploaded) Raylib_cs.Raylib.UnloadMesh(disc.Handle);
        disc.Uploaded = false;
    }

    /// <summary>A unit disc facing up, white, with the falloff in its vertex alphas.</summary>
    private static MeshData BuildDisc()
    {
        var vertices = new List<Vector3> { Vector3.Zero };
        var colors = new List<Color> { Color.White };
        foreach (float ring in Rings)
        {
            for (int s = 0; s < Segments; s++)
            {
                var (sin, cos) = MathF.SinCos(s * 2f * MathF.PI / Segments);
                vertices.Add(new Vector3(cos * ring, 0f, sin * ring));
                colors.Add(Color.White.WithAlpha(Falloff(ring)));
            }
        }
        var indices = new List<int>();
        for (int s = 0; s < Segments; s++) Upward(indices, vertices, 0, 1 + s, 1 + (s + 1) % Segments);
        for (int r = 0; r + 1 < Rings.Length; r++)
        {
            int inner = 1 + r * Segments, outer = inner + Segments;
            for (int s = 0; s < Segments; s++)
            {
                int n = (s + 1) % Segments;
                Upward(indices, vertices, inner + s, outer + s, outer + n);
                Upward(indices, vertices, inner + s, outer + n, inner + n);
            }
        }
        var normals = new Vector3[vertices.Count];
        Array.Fill(normals, Vector3.UnitY);
        return new MeshData(vertices.ToArray(), normals, indices.ToArray(), colors.ToArray());
    }

    /// <summary>Adds a triangle wound clockwise seen from above (the game's outside for a floor).</summary>
    private static void Upward(List<int> indices, List<Vector3> v, int a, int b, int c)
    {
        bool clockwise = Vector3.Cross(v[b] - v[a], v[c] - v[a]).Y > 0f;
        indices.Add(a);
        indices.Add(clockwise ? b : c);
        indices.Add(clockwise ? c : b);
    }
}
