namespace Nestbound.Platform;

/// <summary>Engine colours (floats 0..1) to raylib's bytes; out-of-range values clamp and NaN reads as 0.</summary>
internal static class ColorConvert
{
    public static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Raylib_cs.Color ToRaylib(Color c, float alphaScale) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaScale));

    /// <summary>RGBA packed in one integer, for bucketing equal colours.</summary>
    public static uint Pack(Color c) =>
        ToByte(c.R) | ((uint)ToByte(c.G) << 8) | ((uint)ToByte(c.B) << 16) | ((uint)ToByte(c.A) << 24);

    public static System.Numerics.Vector3 ToVector3(Color c) => new(Finite(c.R), Finite(c.G), Finite(c.B));

    public static System.Numerics.Vector4 ToVector4(Color c) => new(Finite(c.R), Finite(c.G), Finite(c.B), Math.Clamp(Finite(c.A), 0f, 1f));

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
