using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// The yardstick for the renderer: the very meshes the renderer drew in its last frame (after its culling and
/// detail choice, its blob shadows included), each by one DrawMesh with raylib's default material and its
/// colour, from the same camera, with no scene step. Its managed allocation is counted like the renderer's.
/// </summary>
internal static unsafe class BareRenderLoop
{
    public static FrameStats Run(Scene scene, SceneRenderer renderer, int frames, out int meshes)
    {
        var items = new List<DrawnMesh>();
        renderer.CollectDrawn(items);
        meshes = items.Count;
        var world = scene.Rendering;
        var camera = world.MainCamera;
        var position = camera?.Transform.Position ?? new Vector3(0f, 5f, -10f);
        var rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        var view = new Camera3D(
            Handedness.ToGl(position),
            Handedness.ToGl(position + Vector3.Transform(Vector3.UnitZ, rotation)),
            Handedness.ToGl(Vector3.Transform(Vector3.UnitY, rotation)),
            camera?.FieldOfView ?? 60f,
            CameraProjection.Perspective);
        var material = Raylib.LoadMaterialDefault();
        var stats = new FrameStats(Math.Min(60, frames / 10));
        var watch = Stopwatch.StartNew();
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            double start = watch.Elapsed.TotalSeconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(140, 190, 240, 255));
            Raylib.BeginMode3D(view);
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
                    ColorConvert.ToByte(item.Color.X), ColorConvert.ToByte(item.Color.Y), ColorConvert.ToByte(item.Color.Z), ColorConvert.ToByte(item.Color.W));
                Raylib.DrawMesh(item.Mesh.Handle, material, item.Model);
            }
            Raylib.EndMode3D();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Raylib.EndDrawing();
            double end = watch.Elapsed.TotalSeconds;
            stats.Add(end - start, end - start, allocated);
        }
        Raylib.MemFree(material.Maps);
        return stats;
    }
}
