namespace Nestbound.Platform;

/// <summary>Voice settings as raylib takes them.</summary>
internal static class AudioMapping
{
    /// <summary>
    /// The engine's pan (-1 left .. 1 right) as raylib's (0.5 centre; raylib's mixer gives the left channel the
    /// pan value, so 1 is full left).
    /// </summary>
    public static float Pan(float pan) => float.IsFinite(pan) ? 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f : 0.5f;

    public static float Volume(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    /// <summary>Playback speed, kept within what the resampler handles.</summary>
    public static float Pitch(float pitch) => float.IsFinite(pitch) ? Math.Clamp(pitch, 0.05f, 8f) : 1f;
}
