namespace Nestbound.Engine;

/// <summary>
/// What a device needs to play one voice this frame. <see cref="Volume"/> already holds the source's volume,
/// the one-shot scale, mute and the distance to the listener; the system volume comes separately.
/// </summary>
/// <param name="Volume">0..1.</param>
/// <param name="Pitch">Playback speed; 1 is the clip as recorded.</param>
/// <param name="Pan">-1 left .. 1 right of the listener.</param>
/// <param name="Loop">Starts over at the end instead of stopping.</param>
/// <param name="Paused">Holds its place without sounding.</param>
/// <param name="Time">Position in the clip in seconds when the voice was (re)started.</param>
public readonly record struct AudioVoiceState(float Volume, float Pitch, float Pan, bool Loop, bool Paused, float Time);
