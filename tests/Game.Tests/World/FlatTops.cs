/// <summary>
/// The flat, upward-facing top faces of a scene's box, cylinder and plane renderers, as footprints on the
/// ground plane, and the pairs of them that lie in one plane and overlap (which the depth buffer cannot tell
/// apart, so they flicker).
/// </summary>
public static class FlatTops
{
    /// <summary>Two tops closer than this in height count as one plane.</summary>
    public const float PlaneEpsilon = 0.001f;

    /// <summary>Overlaps thinner than this (edges that only touch) do not count.</summary>
    public const float TouchEpsilon = 0.01f;

    private const int CircleSides = 24;

    public sealed record Top(MeshRenderer Renderer, float Height, Vector2[] Outline)
    {
        public string Path
        {
            get
            {
                var names = new List<string>();
                for (var t = Renderer.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
                names.Reverse();
                return string.Join('/', names);
            }
        }

        public Vector2 Min { get; } = Bound(Outline, MathF.Min);

        public Vector2 Max { get; } = Bound(Outline, MathF.Max);

        private static Vector2 Bound(Vector2[] points, Func<float, float, float> pick)
        {
            var b = points[0];
            foreach (var p in points) b = new Vector2(pick(b.X, p.X), pick(b.Y, p.Y));
            return b;
        }
    }

    /// <summary>The flat tops of every renderer in the scene that passes the filter, inactive ones included.</summary>
    public static List<Top> Collect(Scene scene, Func<MeshRenderer, bool> include)
    {
        var tops = new List<Top>();
        foreach (var obj in scene.Objects)
        {
            var renderer = obj.GetComponent<MeshRenderer>();
            if (renderer == null || !include(renderer)) continue;
            var top = TopOf(renderer);
            if (top != null) tops.Add(top);
        }
        return tops;
    }

    /// <summary>Every pair of tops in one plane whose footprints overlap by more than a touch.</summary>
    public static List<(Top A, Top B)> CoplanarOverlaps(List<Top> tops)
    {
        var sorted = tops.OrderBy(t => t.Height).ToList();
        var pairs = new List<(Top, Top)>();
        for (int i = 0; i < sorted.Count; i++)
        {
            for (int j = i + 1; j < sorted.Count && sorted[j].Height - sorted[i].Height < PlaneEpsilon; j++)
            {
                var a = sorted[i];
                var b = sorted[j];
                if (a.Max.X - TouchEpsilon <= b.Min.X || b.Max.X - TouchEpsilon <= a.Min.X) continue;
                if (a.Max.Y - TouchEpsilon <= b.Min.Y || b.Max.Y - TouchEpsilon <= a.Min.Y) continue;
                if (Overlap(a.Outline, b.Outline)) pairs.Add((a, b));
            }
        }
        return pairs;
    }

    /// <summary>Whether two convex outlines overlap by more than a touch (no separating axis among their edges).</summary>
    public static bool Overlap(Vector2[] a, Vector2[] b) => !Separated(a, b) && !Separated(b, a);

    private static bool Separated(Vector2[] edges, Vector2[] other)
    {
        for (int i = 0; i < edges.Length; i++)
        {
            var p = edges[i];
            var q = edges[(i + 1) % edges.Length];
            var axis = new Vector2(q.Y - p.Y, p.X - q.X);
            float length = axis.Length();
            if (length < 1e-6f) continue;
            axis /= length;
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            foreach (var v in edges)
            {
                float d = Vector2.Dot(v, axis);
                minA = MathF.Min(minA, d);
                maxA = MathF.Max(maxA, d);
            }
            foreach (var v in other)
            {
                float d = Vector2.Dot(v, axis);
                minB = MathF.Min(minB, d);
                maxB = MathF.Max(maxB, d);
            }
            if (maxA - TouchEpsilon <= minB || maxB - TouchEpsilon <= minA) return true;
        }
        return false;
    }

    private static Top? TopOf(MeshRenderer renderer)
    {
        var shape = renderer.Mesh.Shape;
        if (shape is not (PrimitiveShape.Cube or PrimitiveShape.Cylinder or PrimitiveShape.Plane)) return null;
        var matrix = renderer.Transform.LocalToWorldMatrix;
        float y = shape == PrimitiveShape.Plane ? 0f : 0.5f;
        int sides = shape == PrimitiveShape.Cylinder ? CircleSides : 4;
        var outline = new Vector2[sides];
        float height = 0f;
        for (int i = 0; i < sides; i++)
        {
            var local = sides == 4
                ? new Vector3(i is 0 or 3 ? -0.5f : 0.5f, y, i < 2 ? -0.5f : 0.5f)
                : new Vector3(0.5f * MathF.Cos(i * MathF.Tau / sides), y, 0.5f * MathF.Sin(i * MathF.Tau / sides));
            var world = Vector3.Transform(local, matrix);
            if (i == 0) height = world.Y;
            // A tilted or upside-down top is not a floor.
            else if (MathF.Abs(world.Y - height) > PlaneEpsilon * 0.25f) return null;
            outline[i] = new Vector2(world.X, world.Z);
        }
        var up = Vector3.TransformNormal(Vector3.UnitY, matrix);
        if (up.Y <= 0f) return null;
        return new Top(renderer, height, outline);
    }
}
