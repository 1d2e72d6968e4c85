public sealed partial class ThirdPersonController
{
    private const float EventWeightThreshold = 0.5f;

    /// <summary>One footstep clip, drawn at random, at the capsule's centre; reached from the body's relay.</summary>
    public void PlaySoundFootstep()
    {
        var clips = FootstepAudioClips;
        if (clips == null || clips.Length == 0) return;
        int index = Random.Range(0, clips.Length);
        AudioSource.PlayClipAtPoint(Scene, clips[index], SoundPoint, FootstepAudioVolume);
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

    private Vector3 SoundPoint => _controller != null ? _controller.WorldCenter : Transform.Position;
}
