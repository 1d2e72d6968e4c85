/*
 * Moves a GlMeshData into a raylib mesh and records the result in a GpuMesh, which MeshCache keeps
 * and later unloads.
 */
namespace Nestbound.Platform;

/// <summary>Copies converted geometry into raylib-owned buffers and uploads it to the GPU.</summary>
internal static unsafe class MeshUploader
{
    public static Raylib_cs.Mesh Upload(GlMeshData data)
    {
        // The counts come first because the Alloc calls size their buffers from them.
        var mesh = new Raylib_cs.Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        data.Positions.CopyTo(mesh.VerticesAs<float>());
        data.Normals.CopyTo(mesh.NormalsAs<float>());
        if (data.Colors != null)
        {
            mesh.AllocColors();
            data.Colors.CopyTo(mesh.ColorsAs<byte>());
        }
        if (data.Indices != null)
        {
            mesh.AllocIndices();
            data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        // False asks for static buffers, as the geometry is not updated in place.
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Overwrites the handle without unloading the old one, so a reused target must be released
    /// first, as MeshCache.Get does.
    /// </summary>
    public static void Fill(GpuMesh target, GlMeshData data, int version)
    {
        target.Handle = Upload(data);
        target.Uploaded = true;
        target.Version = version;
        target.BoundsCenter = data.BoundsCenter;
        target.BoundsRadius = data.BoundsRadius;
        target.TriangleCount = data.TriangleCount;
        target.Broken = false;
    }
}
