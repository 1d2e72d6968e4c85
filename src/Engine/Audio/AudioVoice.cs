namespace Nestbound.Engine;

/// <summary>One sound a source is playing: its clip, where it is in it, and what the device was last told.</summary>
internal struct AudioVoice
{
    public int Id;
    public AudioClip Clip;
    public float Time;

    /// <summary>The pitch a one-shot started with; the clip of the source follows the source's pitch.</summary>
    public float Pitch;

    public float VolumeScale;
    public bool Paused;
    public bool Sent;
    public AudioVoiceState LastSent;

    public AudioVoice(int id, AudioClip clip, float pitch, float volumeScale)
    {
        Id = id;
        Clip = clip;
        Time = 0f;
        Pitch = pitch;
        VolumeScale = volumeScale;
        Paused = false;
        Sent = false;
        LastSent = default;
    }

    /// <summary>Moves the voice on; false once a voice that does not loop has reached its end.</summary>
    public bool Advance(float seconds, float pitch, bool loop)
    {
        if (Paused) return true;
        Time += seconds * pitch;
        float length = Clip.Length;
        if (Time < length) return true;
        if (!loop || length <= 0f) return false;
        Time %= length;
        return true;
    }
}
