using System.Numerics;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>A mesh as one frame drew it: raylib model matrix and colour.</summary>
internal readonly record struct DrawnMesh(GpuMesh Mesh, Matrix4x4 Model, Vector4 Color);

/// <summary>
/// Draws a scene's rendering model: sky, opaque renderers in instanced buckets, blob shadows, translucent
/// renderers back to front, then lines and trails. Reuses every list, so a steady frame allocates nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader plain;
    private readonly LitShader instanced;
    private readonly MeshCache meshes;
    private readonly RenderQueue queue = new();
    private readonly BlobShadows shadows = new();
    private bool inMode3D;
    private bool blendOff;

    public SceneRenderer(Log log)
    {
        plain = new LitShader(instanced: false);
        instanced = new LitShader(instanced: true);
        if (!plain.IsValid || !instanced.IsValid) log.Error("The lit shader did not compile; meshes draw with raylib's default shader.");
        meshes = new MeshCache(log);
    }

    public RenderCounters Counters;

    /// <summary>Finds the ground under blob shadows; without one they fall on the plane y = 0.</summary>
    public GroundProbe? Ground { get; set; }

    public void Draw(Scene scene)
    {
        Counters = default;
        var world = scene.Rendering;
        var camera = world.MainCamera;
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (camera == null || !camera.IsActiveAndEnabled)
        {
            // Nothing to look through: the sky as seen looking level, so the window is never blank.
            SkyPainter.Draw(world.Settings, Quaternion.Identity, 60f, width, height);
            meshes.EndFrame();
            return;
        }
        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        float aspect = height > 0 ? (float)width / height : 16f / 9f;
        var volume = ViewVolume.From(position, rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        SkyPainter.Draw(world.Settings, rotation, camera.FieldOfView, width, height);

        var lighting = LightingBuilder.Build(world, position);
        // Pixels per metre at one metre's depth, for choosing coarse meshes.
        float focal = height / (2f * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad));
        Collect(world, volume, focal, world.Quality.BlobShadows ? lighting.ShadowStrength : 0f);
        plain.SetFrame(lighting);
        instanced.SetFrame(lighting);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(new Camera3D(
            Handedness.ToGl(position),
            Handedness.ToGl(position + Vector3.Transform(Vector3.UnitZ, rotation)),
            Handedness.ToGl(Vector3.Transform(Vector3.UnitY, rotation)),
            camera.FieldOfView,
            CameraProjection.Perspective));
        inMode3D = true;
        // Opaque surfaces replace what lies under them: blending would only make the rasteriser read each pixel back.
        Rlgl.DisableColorBlend();
        blendOff = true;
        DrawOpaque();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        blendOff = false;
        Rlgl.DisableDepthMask();
        DrawBucket(shadows.Instances);
        DrawTranslucent();
        Rlgl.DisableBackfaceCulling();
        Counters.LineSegments = LineDrawer.Draw(world.Lines, Handedness.ToGl(position));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        inMode3D = false;
        meshes.EndFrame();
        // The world is drawn while the UI is being painted (the whole frame at the swap took 3-4 ms longer).
        DriverFlush.Submit();
    }

    /// <summary>
    /// Every mesh the last frame drew, with its model matrix and colour: the opaque instances, the blob shadows
    /// and the see-through ones, after culling and with the detail level chosen. The bare loop draws this list.
    /// </summary>
    internal void CollectDrawn(List<DrawnMesh> into)
    {
        into.Clear();
        var buckets = queue.Buckets;
        for (int b = 0; b < buckets.Count; b++) AddBucket(buckets[b], into);
        AddBucket(shadows.Instances, into);
        var items = queue.Translucent;
        for (int i = 0; i < items.Length; i++) into.Add(new DrawnMesh(items[i].Mesh, items[i].Model, items[i].Color));
    }

    private static void AddBucket(InstanceBucket bucket, List<DrawnMesh> into)
    {
        for (int i = 0; i < bucket.Count; i++)
        {
            var model = bucket.ModelAt(i, out var color);
            into.Add(new DrawnMesh(bucket.Mesh, model, color));
        }
    }

    /// <summary>Puts raylib's state back after a frame that failed half way, so the next frame draws normally.</summary>
    public void Recover()
    {
        Rlgl.DrawRenderBatchActive();
        if (blendOff) Rlgl.EnableColorBlend();
        blendOff = false;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        if (inMode3D) Raylib.EndMode3D();
        inMode3D = false;
    }

    public void Dispose()
    {
        shadows.Dispose();
        meshes.Dispose();
        plain.Dispose();
        instanced.Dispose();
    }

    private void Collect(RenderWorld world, in ViewVolume volume, float focal, float shadowStrength)
    {
        queue.Begin();
        shadows.Begin();
        var renderers = world.Renderers;
        var kept = world.Bounds;
        float shadowReach = BlobShadows.MaxDistance * BlobShadows.MaxDistance;
        for (int i = 0; i < renderers.Count; i++)
        {
            // Most of a big world stands still out of view: its kept bounds cull it without the renderer being read.
            ref var known = ref kept[i];
            if (known.Valid && !volume.Intersects(known.Center, known.Radius) &&
                !(shadowStrength > 0f && known.CastsShadow && Vector3.DistanceSquared(known.Center, volume.Origin) < shadowReach))
            {
                Counters.Culled++;
                continue;
            }
            // The list holds the enabled renderers of active objects: drawing runs after the frame's callbacks.
            var renderer = renderers[i];
            if (!Bounds(renderer, out var gpu, out var center, out float radius)) continue;
            // Kept only for primitives: a custom mesh may change its geometry without its renderer hearing of it.
            known = new RendererBounds { Center = center, Radius = radius, CastsShadow = renderer.CastsBlobShadow, Valid = renderer.Mesh.Shape != null };
            bool inView = volume.Intersects(center, radius);
            bool shadowed = shadowStrength > 0f && renderer.CastsBlobShadow && Vector3.DistanceSquared(center, volume.Origin) < shadowReach;
            // Most of a big world is out of view and casts no shadow here: passed over without its material read.
            if (!inView && !shadowed)
            {
                Counters.Culled++;
                continue;
            }
            var material = renderer.Material;
            var color = ColorConvert.ToVector4(material.Color);
            if (color.W <= 0.002f) continue;
            if (shadowed)
            {
                float ground = 0f;
                if (Ground == null || Ground.TryHeightBelow(center, out ground)) shadows.Add(center, radius, ground, shadowStrength, volume);
            }
            if (!inView)
            {
                Counters.Culled++;
                continue;
            }
            float depth = volume.Depth(center);
            float pixels = PixelRadius(radius, depth, focal);
            if (pixels < TooSmallPixels)
            {
                Counters.Culled++;
                continue;
            }
            if (pixels < CoarseBelowPixels) gpu = meshes.Coarser(renderer.Mesh, gpu, DetailFor(pixels));
            Counters.Renderers++;
            Counters.Triangles += gpu.TriangleCount;
            var model = Handedness.ToRaylib(renderer.Transform.LocalToWorldMatrix);
            var emission = ColorConvert.ToVector3(material.Emission);
            if (color.W < 0.999f)
            {
                queue.AddTranslucent(gpu, model, color, emission, material.Lit, depth);
            }
            else
            {
                queue.AddOpaque(gpu, model, color, emission, material.Lit);
            }
        }
        queue.Finish();
        Counters.Shadows = shadows.Count;
    }

    /// <summary>
    /// The renderer's uploaded mesh and world bounding sphere, kept on the renderer until its transform changes
    /// (the engine then clears the cache) and while its mesh is unchanged: most of a big world stands still, and
    /// is culled without its transform being read.
    /// </summary>
    private bool Bounds(MeshRenderer renderer, out GpuMesh gpu, out Vector3 center, out float radius)
    {
        ref var cache = ref renderer.Drawing;
        var mesh = renderer.Mesh;
        // A custom mesh released while its renderer was off is uploaded again through the cache.
        if (cache.Valid && ReferenceEquals(cache.Mesh, mesh) && cache.MeshVersion == mesh.Version &&
            cache.Uploaded is GpuMesh kept && kept.Uploaded)
        {
            gpu = kept;
            meshes.MarkUsed(gpu);
            center = cache.Center;
            radius = cache.Radius;
            return true;
        }
        cache.Valid = false;
        center = default;
        radius = 0f;
        var found = meshes.Get(mesh);
        gpu = found!;
        if (found == null) return false;
        var transform = renderer.Transform;
        int version = transform.Version;
        var matrix = transform.LocalToWorldMatrix;
        center = Vector3.Transform(found.BoundsCenter, matrix);
        radius = found.BoundsRadius * MaxScale(matrix);
        if (!float.IsFinite(center.X + center.Y + center.Z + radius)) return false;
        cache = new DrawCache
        {
            Valid = true,
            TransformVersion = version,
            Mesh = mesh,
            MeshVersion = mesh.Version,
            Uploaded = found,
            Center = center,
            Radius = radius,
        };
        return true;
    }

    private void DrawOpaque()
    {
        var buckets = queue.Buckets;
        for (int i = 0; i < buckets.Count; i++) DrawBucket(buckets[i]);
    }

    private void DrawBucket(InstanceBucket bucket)
    {
        if (bucket.Count == 0) return;
        Counters.DrawCalls++;
        if (bucket.Count == 1)
        {
            var model = bucket.ModelAt(0, out var color);
            DrawSingle(bucket.Mesh, model, color, bucket.Emission, bucket.Lit);
            return;
        }
        instanced.SetSurface(bucket.Emission, bucket.Lit);
        Raylib.DrawMeshInstanced(bucket.Mesh.Handle, instanced.Material, bucket.Transforms, bucket.Count);
    }

    private void DrawTranslucent()
    {
        var items = queue.Translucent;
        Counters.Translucent = items.Length;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            Counters.DrawCalls++;
            DrawSingle(item.Mesh, item.Model, item.Color, item.Emission, item.Lit);
        }
    }

    private unsafe void DrawSingle(GpuMesh mesh, in Matrix4x4 model, Vector4 color, Vector3 emission, bool lit)
    {
        plain.SetSurface(emission, lit);
        plain.Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
            ColorConvert.ToByte(color.X), ColorConvert.ToByte(color.Y), ColorConvert.ToByte(color.Z), ColorConvert.ToByte(color.W));
        Raylib.DrawMesh(mesh.Handle, plain.Material, model);
    }

    /// <summary>Radius in pixels of a bounding sphere at a depth (a camera inside it sees it as huge).</summary>
    public static float PixelRadius(float radius, float depth, float focal) => depth > radius ? radius * focal / depth : float.MaxValue;

    /// <summary>Round shapes smaller than this (radius in pixels) use their coarse build.</summary>
    public const float CoarseBelowPixels = 36f;

    /// <summary>
    /// Round shapes smaller than this use their tiny build. Its eight steps round and four up miss the true
    /// outline by under 8 % of the radius: about a pixel here, no more than the coarse build shows at 16.
    /// </summary>
    public const float TinyBelowPixels = 16f;

    /// <summary>Round shapes smaller than this use their speck build, four steps round: off by about a pixel.</summary>
    public const float SpeckBelowPixels = 4f;

    public static MeshDetail DetailFor(float pixelRadius) =>
        pixelRadius < SpeckBelowPixels ? MeshDetail.Speck :
        pixelRadius < TinyBelowPixels ? MeshDetail.Tiny :
        pixelRadius < CoarseBelowPixels ? MeshDetail.Coarse : MeshDetail.Full;

    /// <summary>Renderers smaller than this on screen are not drawn: a distant eye is less than a pixel.</summary>
    public const float TooSmallPixels = 0.6f;

    /// <summary>The largest axis scale of a world matrix, for bounding spheres.</summary>
    private static float MaxScale(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
