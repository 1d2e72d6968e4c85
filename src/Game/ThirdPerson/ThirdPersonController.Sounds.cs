public sealed partial class ThirdPersonController
{
    /// <summary>
    /// At most this many footsteps sound at once: a small body sprinting lands many feet a second, and a footfall
    /// while these all still sound is not heard rather than piling up voices.
    /// </summary>
    public const int MaxFootstepVoices = 2;

    private const float EventWeightThreshold = 0.5f;

    private readonly AudioSource?[] footstepVoices = new AudioSource?[MaxFootstepVoices];

    /// <summary>
    /// One footstep clip, drawn at random, at the capsule's centre, while fewer than
    /// <see cref="MaxFootstepVoices"/> footsteps sound; reached from the body's relay.
    /// </summary>
    public void PlaySoundFootstep()
    {
        var clips = FootstepAudioClips;
        if (clips == null || clips.Length == 0) return;
        int voice = FreeFootstepVoice();
        if (voice < 0) return;
        int index = Random.Range(0, clips.Length);
        footstepVoices[voice] = AudioSource.PlayClipAtPoint(Scene, clips[index], SoundPoint, FootstepAudioVolume);
    }

    /// <summary>Footstep event of an animator on this object: heard only from a clip that dominates the blend.</summary>
    public void OnFootstep(float animationEvent)
    {
        if (animationEvent > EventWeightThreshold) PlaySoundFootstep();
    }

    public void OnLand(float animationEvent)
    {
        if (animationEvent > EventWeightThreshold && LandingAudioClip != null)
        {
            AudioSource.PlayClipAtPoint(Scene, LandingAudioClip, SoundPoint, FootstepAudioVolume);
        }
    }

    private int FreeFootstepVoice()
    {
        for (int i = 0; i < footstepVoices.Length; i++)
        {
            var voice = footstepVoices[i];
            if (voice == null || voice.IsDestroyed || !voice.IsPlaying) return i;
        }
        return -1;
    }

    private Vector3 SoundPoint => _controller != null ? _controller.WorldCenter : Transform.Position;
}
