/*
 * Loads the shader, looks up its uniform locations once and wraps it in a material for raylib's
 * draw calls. SetFrame sends the values shared by a whole frame, and SetSurface those that change
 * between draws. Uniform values stay in the GL program, so SetSurface can skip repeats, and each
 * instance needs its own SetFrame call.
 */
using System.Numerics;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Nestbound.Platform;

/// <summary>One build of the lit shader with its material and uniform locations.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int viewPos, ambient, sunDirection, sunColor, moonDirection, moonColor, emission, lit, fogColor, fogRange, fogOn;
    /// <summary>
    /// NaN differs from any real value, so the first SetSurface call sends both uniforms.
    /// </summary>
    private Vector3 lastEmission = new(float.NaN);
    private float lastLit = float.NaN;

    public LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex(instanced), ShaderSources.Fragment);
        IsValid = Raylib.IsShaderValid(Shader);
        // Raylib's instanced drawing finds the per-instance matrix through this slot, so it must
        // hold the attribute's location instead of a uniform's.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = viewPos;
        ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        moonDirection = Raylib.GetShaderLocation(Shader, "moonDirection");
        moonColor = Raylib.GetShaderLocation(Shader, "moonColor");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        lit = Raylib.GetShaderLocation(Shader, "lit");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        fogOn = Raylib.GetShaderLocation(Shader, "fogOn");
        // A material of our own; it is never passed to UnloadMaterial, which would delete the shared shader.
        Material = Raylib.LoadMaterialDefault();
        // The material holds its own copy of the shader struct, so assigning a different Shader
        // later would not reach it.
        Material.Shader = Shader;
    }

    public Shader Shader;

    public Material Material;

    /// <summary>
    /// The constructor does not throw on a failed check; it records the result here for the caller
    /// to test.
    /// </summary>
    public bool IsValid { get; }

    public void SetFrame(in FrameLighting l)
    {
        Raylib.SetShaderValue(Shader, viewPos, l.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, l.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunDirection, l.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, l.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, moonDirection, l.MoonDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, moonColor, l.MoonColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, l.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, l.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, fogOn, l.FogOn ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Per-draw surface values, sent only when they differ from the last draw.</summary>
    public void SetSurface(Vector3 emissionColor, bool isLit)
    {
        if (!emissionColor.Equals(lastEmission))
        {
            Raylib.SetShaderValue(Shader, emission, emissionColor, ShaderUniformDataType.Vec3);
            lastEmission = emissionColor;
        }
        float litValue = isLit ? 1f : 0f;
        if (litValue != lastLit)
        {
            Raylib.SetShaderValue(Shader, lit, litValue, ShaderUniformDataType.Float);
            lastLit = litValue;
        }
    }

    /// <summary>
    /// Needs a live GL context. Only the maps array that LoadMaterialDefault allocated is freed by
    /// hand, and the shader is unloaded once, through Shader.
    /// </summary>
    public void Dispose()
    {
        if (Material.Maps != null) Raylib.MemFree(Material.Maps);
        Material.Maps = null;
        Raylib.UnloadShader(Shader);
    }
}
