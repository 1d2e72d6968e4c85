using System.Numerics;
using System.Runtime.CompilerServices;

namespace Nestbound.Platform;

/// <summary>
/// One frame's draw list: opaque renderers grouped into instance buckets, translucent ones sorted back to
/// front. Buckets and arrays are kept between frames so a steady scene allocates nothing.
/// </summary>
internal sealed class RenderQueue
{
    public const int IdleFramesKept = 60;

    public const int BucketsKept = 128;

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every call.
    private static readonly Comparison<TranslucentItem> BackToFront = static (a, b) =>
    {
        int byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };

    private readonly Dictionary<BucketKey, InstanceBucket> lookup = new();
    private readonly List<InstanceBucket> buckets = new();
    private TranslucentItem[] translucent = new TranslucentItem[32];
    private int translucentCount;

    public IReadOnlyList<InstanceBucket> Buckets => buckets;

    public ReadOnlySpan<TranslucentItem> Translucent => translucent.AsSpan(0, translucentCount);

    /// <summary>
    /// Empties the lists. Past <see cref="BucketsKept"/> buckets, those unused for a second go, so emissions that
    /// change every frame cannot pile them up, while a steady scene keeps its buckets and allocates nothing.
    /// </summary>
    public void Begin()
    {
        bool prune = buckets.Count > BucketsKept;
        for (int i = buckets.Count - 1; i >= 0; i--)
        {
            var b = buckets[i];
            b.IdleFrames = b.Count == 0 ? b.IdleFrames + 1 : 0;
            if (prune && b.IdleFrames > IdleFramesKept)
            {
                lookup.Remove(new BucketKey(b.Mesh, b.Lit, b.Emission));
                buckets.RemoveAt(i);
                continue;
            }
            b.Clear();
        }
        translucentCount = 0;
    }

    public void AddOpaque(GpuMesh mesh, in Matrix4x4 model, Vector4 color, Vector3 emission, bool lit)
    {
        var key = new BucketKey(mesh, lit, emission);
        if (!lookup.TryGetValue(key, out var bucket))
        {
            bucket = new InstanceBucket(mesh, lit, emission);
            lookup.Add(key, bucket);
            buckets.Add(bucket);
        }
        bucket.Add(model, color);
    }

    public void AddTranslucent(GpuMesh mesh, in Matrix4x4 model, Vector4 color, Vector3 emission, bool lit, float depth)
    {
        if (translucentCount == translucent.Length) Array.Resize(ref translucent, translucent.Length * 2);
        translucent[translucentCount] = new TranslucentItem
        {
            Mesh = mesh, Model = model, Color = color, Emission = emission, Lit = lit, Depth = depth, Order = translucentCount,
        };
        translucentCount++;
    }

    public void Finish() => translucent.AsSpan(0, translucentCount).Sort(BackToFront);

    private readonly struct BucketKey : IEquatable<BucketKey>
    {
        private readonly GpuMesh mesh;
        private readonly bool lit;
        private readonly Vector3 emission;

        public BucketKey(GpuMesh mesh, bool lit, Vector3 emission)
        {
            this.mesh = mesh;
            this.lit = lit;
            this.emission = emission;
        }

        public bool Equals(BucketKey other) => ReferenceEquals(mesh, other.mesh) && lit == other.lit && emission.Equals(other.emission);

        public override bool Equals(object? obj) => obj is BucketKey other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(mesh), lit, emission);
    }
}
