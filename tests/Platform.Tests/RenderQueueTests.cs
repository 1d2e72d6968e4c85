/*
 * Checks how RenderQueue gathers the draws of a frame: opaque instances go into buckets by mesh,
 * lighting and glow, translucent ones into a list ordered by depth. A frame runs Begin, then the
 * adds, then Finish, which comes before the translucent order is read. Buckets outlive Begin and
 * are refilled, which the idle and allocation tests depend on.
 */
namespace Nestbound.Platform.Tests;

public class RenderQueueTests
{
    /// <summary>
    /// The two meshes hold no geometry here; they serve only as distinct keys for the buckets.
    /// </summary>
    private readonly GpuMesh cube = new();
    private readonly GpuMesh sphere = new();

    [Fact]
    public void Translucent_renderers_draw_farthest_first_and_equal_depths_keep_their_order()
    {
        var queue = new RenderQueue();
        queue.Begin();
        float[] depths = { 5f, 20f, 5f, 1f, 12f };
        // The red channel carries the index of the add, so the sorted list can be read back as a
        // sequence of indices.
        for (int i = 0; i < depths.Length; i++) queue.AddTranslucent(cube, Matrix4x4.Identity, new Vector4(i, 0f, 0f, 0.5f), Vector3.Zero, true, depths[i]);
        queue.Finish();

        var order = queue.Translucent.ToArray().Select(t => (int)t.Color.X).ToArray();
        // Depths 20, 12, 5, 5, 1 belong to indices 1, 4, 0, 2, 3. Indices 0 and 2 tie at 5, so a
        // sort that does not keep ties in order could fail here.
        Assert.Equal(new[] { 1, 4, 0, 2, 3 }, order);
    }

    [Fact]
    public void Renderers_of_one_mesh_share_a_draw_whatever_their_colours_but_not_their_glow()
    {
        var queue = new RenderQueue();
        queue.Begin();
        queue.AddOpaque(cube, Matrix4x4.Identity, new Vector4(1f, 0f, 0f, 1f), Vector3.Zero, true);
        queue.AddOpaque(cube, Matrix4x4.Identity, new Vector4(0f, 1f, 0f, 1f), Vector3.Zero, true);
        queue.AddOpaque(cube, Matrix4x4.Identity, new Vector4(0f, 1f, 0f, 1f), new Vector3(1f, 0.5f, 0f), true);
        queue.AddOpaque(cube, Matrix4x4.Identity, new Vector4(0f, 1f, 0f, 1f), Vector3.Zero, false);
        queue.AddOpaque(sphere, Matrix4x4.Identity, new Vector4(0f, 1f, 0f, 1f), Vector3.Zero, true);

        // Five adds make four buckets: the first two differ only in colour and share one, while
        // the glowing cube, the unlit cube and the sphere each get their own.
        var counts = queue.Buckets.Select(b => (b.Mesh == cube, b.Lit, b.Emission, b.Count)).ToArray();
        Assert.Equal(4, counts.Length);
        Assert.Contains((true, true, Vector3.Zero, 2), counts);
        Assert.Contains((true, true, new Vector3(1f, 0.5f, 0f), 1), counts);
        Assert.Contains((true, false, Vector3.Zero, 1), counts);
        Assert.Contains((false, true, Vector3.Zero, 1), counts);
    }

    [Fact]
    public void An_instance_carries_its_colour_and_gives_back_a_clean_matrix()
    {
        var bucket = new InstanceBucket(cube, true, Vector3.Zero);
        var model = Handedness.ToRaylib(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1f, 2f, 3f));
        var color = new Vector4(0.1f, 0.2f, 0.3f, 1f);
        for (int i = 0; i < 40; i++) bucket.Add(model, color);

        // Index 39 is the last of the 40 instances, so this also covers storage that had to grow
        // along the way.
        var back = bucket.ModelAt(39, out var got);
        Assert.Equal(40, bucket.Count);
        Assert.Equal(color, got);
        Assert.Equal(model, back);
        // The stored transform carries blue in M43, so ModelAt has to restore that element for the
        // matrix to equal the model exactly.
        Assert.Equal(color.Z, bucket.Transforms[0].M43);
    }

    [Fact]
    public void Buckets_nobody_used_for_a_while_are_dropped_once_there_are_many()
    {
        var queue = new RenderQueue();
        // Runs ten frames past the point where both the kept count and the idle time are used up,
        // so dropping must have begun.
        int frames = RenderQueue.BucketsKept + RenderQueue.IdleFramesKept + 10;
        for (int frame = 0; frame < frames; frame++)
        {
            queue.Begin();
            queue.AddOpaque(cube, Matrix4x4.Identity, Vector4.One, Vector3.Zero, true);
            // A glow that changes every frame would otherwise leave a bucket behind each frame.
            queue.AddOpaque(cube, Matrix4x4.Identity, Vector4.One, new Vector3(frame / 1000f, 0f, 0f), true);
        }
        // At least the steady bucket and this frame's glow exist. The upper bound allows the kept
        // buckets, one glow for each frame still within the idle time, and two more.
        Assert.InRange(queue.Buckets.Count, 2, RenderQueue.BucketsKept + RenderQueue.IdleFramesKept + 2);
        // A count of 1 after many frames shows that Begin empties a bucket it keeps.
        Assert.Contains(queue.Buckets, b => b.Emission == Vector3.Zero && b.Count == 1);
    }

    [Fact]
    public void A_few_buckets_are_kept_while_idle_so_objects_switching_detail_cost_nothing()
    {
        var queue = new RenderQueue();
        queue.Begin();
        queue.AddOpaque(sphere, Matrix4x4.Identity, Vector4.One, Vector3.Zero, true);
        // Three times the idle limit passes without an add, yet the bucket stays, because age
        // alone does not drop it while there are few.
        for (int i = 0; i < RenderQueue.IdleFramesKept * 3; i++) queue.Begin();
        Assert.Single(queue.Buckets);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var queue = new RenderQueue();
        void Frame()
        {
            queue.Begin();
            for (int i = 0; i < 500; i++)
            {
                queue.AddOpaque(i % 2 == 0 ? cube : sphere, Matrix4x4.Identity, Vector4.One, Vector3.Zero, true);
                queue.AddTranslucent(sphere, Matrix4x4.Identity, new Vector4(1f, 1f, 1f, 0.5f), Vector3.Zero, true, i % 17);
            }
            queue.Finish();
        }
        // Two warm-up frames let the buckets and lists reach their full size before the count of
        // allocated bytes starts.
        Frame();
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
