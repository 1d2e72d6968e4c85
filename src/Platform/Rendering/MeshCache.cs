namespace Nestbound.Platform;

/// <summary>
/// Uploads the shared primitives once and custom meshes once per version; custom meshes that no renderer drew
/// for a while are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const long EvictAfterFrames = 600;

    private readonly Log log;
    private readonly GpuMesh[] primitives;
    // The reduced builds of the round primitives, by detail level (Full's row stays empty) and shape.
    private readonly GpuMesh?[][] reduced;
    private readonly Dictionary<Mesh, GpuMesh> custom = new();
    private readonly List<Mesh> evictions = new();
    private long frame;

    public MeshCache(Log log)
    {
        this.log = log;
        var shapes = Enum.GetValues<PrimitiveShape>();
        primitives = new GpuMesh[shapes.Length];
        var details = Enum.GetValues<MeshDetail>();
        reduced = new GpuMesh?[details.Length][];
        foreach (var detail in details) reduced[(int)detail] = new GpuMesh?[shapes.Length];
        foreach (var shape in shapes)
        {
            primitives[(int)shape] = Load(PrimitiveGeometry.Build(shape));
            if (!PrimitiveGeometry.HasCoarse(shape)) continue;
            foreach (var detail in details)
            {
                if (detail != MeshDetail.Full) reduced[(int)detail][(int)shape] = Load(PrimitiveGeometry.Build(shape, detail));
            }
        }
    }

    public int CustomCount => custom.Count;

    public GpuMesh Primitive(PrimitiveShape shape) => primitives[(int)shape];

    /// <summary>A coarser build of a mesh to draw when it covers few pixels; the mesh itself when there is none.</summary>
    public GpuMesh Coarser(Mesh mesh, GpuMesh full, MeshDetail detail)
    {
        if (detail == MeshDetail.Full || (uint)detail >= (uint)reduced.Length || mesh.Shape is not PrimitiveShape shape || (uint)shape >= (uint)primitives.Length) return full;
        return reduced[(int)detail][(int)shape] ?? full;
    }

    /// <summary>The uploaded form of a mesh, or null when it cannot be drawn (logged once per version).</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (mesh.Shape is PrimitiveShape shape && (uint)shape < (uint)primitives.Length) return primitives[(int)shape];
        if (!custom.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh { Version = int.MinValue };
            custom.Add(mesh, gpu);
        }
        gpu.LastUsedFrame = frame;
        if (gpu.Version != mesh.Version)
        {
            Release(gpu);
            gpu.Version = mesh.Version;
            var data = GlMeshData.From(mesh.Vertices, mesh.Normals, mesh.Indices, mesh.Colors, out string? error);
            if (data == null)
            {
                gpu.Broken = true;
                log.Warning($"Mesh '{mesh.Name}' is not drawn: {error}.");
            }
            else
            {
                MeshUploader.Fill(gpu, data, mesh.Version);
            }
        }
        return gpu.Broken ? null : gpu;
    }

    /// <summary>Counts a mesh as used this frame without looking it up (a renderer's kept mesh).</summary>
    public void MarkUsed(GpuMesh gpu) => gpu.LastUsedFrame = frame;

    /// <summary>Called once per frame: counts frames and releases custom meshes long unused.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % EvictAfterFrames != 0) return;
        evictions.Clear();
        foreach (var pair in custom)
        {
            if (frame - pair.Value.LastUsedFrame > EvictAfterFrames) evictions.Add(pair.Key);
        }
        foreach (var mesh in evictions)
        {
            Release(custom[mesh]);
            custom.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in primitives) Release(gpu);
        foreach (var builds in reduced)
        {
            foreach (var gpu in builds)
            {
                if (gpu != null) Release(gpu);
            }
        }
        foreach (var gpu in custom.Values) Release(gpu);
        custom.Clear();
    }

    private static GpuMesh Load(MeshData data)
    {
        var gpu = new GpuMesh();
        MeshUploader.Fill(gpu, GlMeshData.From(data), 0);
        return gpu;
    }

    private static void Release(GpuMesh gpu)
    {
        if (!gpu.Uploaded) return;
        Raylib_cs.Raylib.UnloadMesh(gpu.Handle);
        gpu.Uploaded = false;
    }
}
