using System.Numerics;

namespace Nestbound.Platform;

/// <summary>Opaque renderers sharing a mesh, lighting mode and emission: drawn in one instanced call.</summary>
internal sealed class InstanceBucket
{
    public InstanceBucket(GpuMesh mesh, bool lit, Vector3 emission)
    {
        Mesh = mesh;
        Lit = lit;
        Emission = emission;
    }

    public GpuMesh Mesh { get; }

    public bool Lit { get; }

    public Vector3 Emission { get; }

    /// <summary>Raylib model matrices with the renderer colour in the bottom row.</summary>
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];

    public int Count { get; private set; }

    /// <summary>Frames in a row this bucket stayed empty.</summary>
    public int IdleFrames { get; set; }

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 model, Vector4 color)
    {
        if (Count == Transforms.Length)
        {
            var grown = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
        }
        ref var slot = ref Transforms[Count++];
        slot = model;
        slot.M41 = color.X;
        slot.M42 = color.Y;
        slot.M43 = color.Z;
        slot.M44 = color.W;
    }

    /// <summary>Entry i as a plain model matrix and its colour (for a single, non-instanced draw).</summary>
    public Matrix4x4 ModelAt(int i, out Vector4 color)
    {
        var m = Transforms[i];
        color = new Vector4(m.M41, m.M42, m.M43, m.M44);
        m.M41 = 0f;
        m.M42 = 0f;
        m.M43 = 0f;
        m.M44 = 1f;
        return m;
    }
}
