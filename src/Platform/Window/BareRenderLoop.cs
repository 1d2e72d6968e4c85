using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// The yardstick for the renderer: the scene's visible meshes, as they stand, drawn by the plainest raylib loop
/// (one DrawMesh each with the default material and its colour), with no scene step.
/// </summary>
internal static unsafe class BareRenderLoop
{
    public static FrameStats Run(Scene scene, int frames)
    {
        var world = scene.Rendering;
        var meshes = new MeshCache(scene.Log);
        var items = new List<(Raylib_cs.Mesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color)>();
        foreach (var renderer in world.Renderers)
        {
            if (!renderer.IsActiveAndEnabled) continue;
            var gpu = meshes.Get(renderer.Mesh);
            if (gpu == null) continue;
            items.Add((gpu.Handle, Handedness.ToRaylib(renderer.Transform.LocalToWorldMatrix), ColorConvert.ToRaylib(renderer.Material.Color)));
        }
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
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(140, 190, 240, 255));
            Raylib.BeginMode3D(view);
            foreach (var item in items)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
                Raylib.DrawMesh(item.Mesh, material, item.Model);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            double end = watch.Elapsed.TotalSeconds;
            stats.Add(end - start, end - start);
        }
        Raylib.MemFree(material.Maps);
        meshes.Dispose();
        return stats;
    }
}
