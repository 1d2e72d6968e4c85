/// <summary>
/// Owner of the game's four audio sources and the character's four sounds; other components play sounds
/// through it, and the settings set the sources' volumes.
/// </summary>
public sealed class AudioManager : Component
{
    public const float MIN_ATTACK_PITCH = 0.9f;
    public const float MAX_ATTACK_PITCH = 1.1f;

    [ThreadStatic] public static AudioManager? instance;

    public AudioSource? effectSource;
    public AudioSource? effectSourceAttack;
    public AudioSource? effectSourceLoop;
    public AudioSource? musicSource;
    public AudioClip? soundAttack;
    public AudioClip? soundNewLevel;
    public AudioClip? soundGetXP;
    public AudioClip? soundBeat;

    protected override void Awake()
    {
        instance ??= this;
        if (effectSource == null) Log.Warning("[AudioManager] Источник эффектов не задан; звуки эффектов не слышны.");
        if (effectSourceAttack == null) Log.Warning("[AudioManager] Источник звуков атаки не задан.");
        if (effectSourceLoop == null) Log.Warning("[AudioManager] Источник повторяющихся звуков не задан.");
    }

    public void InitializeManager() { }

    /// <summary>A hit landing, at a pitch drawn anew in [0.9, 1.1] that stays on the source until the next.</summary>
    public void PlaySoundAttack() => PlayAttackSource(soundAttack);

    /// <summary>The attack swing, at a fresh random pitch like the hit.</summary>
    public void PlaySoundBeat() => PlayAttackSource(soundBeat);

    public void PlaySoundGetXP() => effectSource?.PlayOneShot(soundGetXP);

    public void PlaySoundNewLevel() => effectSource?.PlayOneShot(soundNewLevel);

    public void PlaySound(AudioClip? pSound) => effectSource?.PlayOneShot(pSound);

    /// <summary>Plays one repeating sound from its start, replacing what the loop source played.</summary>
    public void StartPlaySoundLoop(AudioClip? pSound)
    {
        if (effectSourceLoop == null) return;
        effectSourceLoop.Clip = pSound;
        effectSourceLoop.Play();
    }

    public void StopPlaySoundLoop() => effectSourceLoop?.Stop();

    /// <summary>Silences effects and music; the attack and loop sources keep their volumes.</summary>
    public void MuteSound()
    {
        if (effectSource != null) effectSource.Volume = 0f;
        if (musicSource != null) musicSource.Volume = 0f;
    }

    /// <summary>Back to the settings' volumes (not to the ones in force before the mute).</summary>
    public void UnMuteSound()
    {
        var settings = SettingsManager.instance;
        if (settings == null)
        {
            Log.Warning("[AudioManager] Нет SettingsManager; громкость не восстановлена.");
            return;
        }
        if (effectSource != null) effectSource.Volume = settings.volumeSoundEffects;
        if (musicSource != null) musicSource.Volume = settings.volumeMusic;
    }

    /// <summary>The effect volume applies to the effect, attack and loop sources alike.</summary>
    public void SetVolumes(float effects, float music)
    {
        if (effectSource != null) effectSource.Volume = effects;
        if (effectSourceAttack != null) effectSourceAttack.Volume = effects;
        if (effectSourceLoop != null) effectSourceLoop.Volume = effects;
        if (musicSource != null) musicSource.Volume = music;
    }

    private void PlayAttackSource(AudioClip? clip)
    {
        if (effectSourceAttack == null) return;
        effectSourceAttack.Pitch = Random.Range(MIN_ATTACK_PITCH, MAX_ATTACK_PITCH);
        effectSourceAttack.PlayOneShot(clip);
    }
}
