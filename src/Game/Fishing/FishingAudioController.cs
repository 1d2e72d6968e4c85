/// <summary>The five fishing sounds, played through the game's audio manager.</summary>
public sealed class FishingAudioController : Component
{
    public AudioClip? soundDropInWater;
    public AudioClip? soundBellCatch;
    public AudioClip? soundReelOnRod;
    public AudioClip? soundRodCast;
    public AudioClip? soundRodCatch;

    /// <summary>
    /// Without an audio manager the call is skipped and nothing is played; the other methods here
    /// behave the same.
    /// </summary>
    public void PlaySoundDropInWater() => AudioManager.instance?.PlaySound(soundDropInWater);

    public void PlaySoundBellCatch() => AudioManager.instance?.PlaySound(soundBellCatch);

    public void PlaySoundRodCast() => AudioManager.instance?.PlaySound(soundRodCast);

    public void PlaySoundRodCatch() => AudioManager.instance?.PlaySound(soundRodCatch);

    public void PlaySoundReelOnRodOneShot() => AudioManager.instance?.PlaySound(soundReelOnRod);

    /// <summary>
    /// Pair this with StopPlaySoundReelOnRod, which passes no clip and so leaves it to the manager
    /// which loop ends.
    /// </summary>
    public void StartPlaySoundReelOnRod() => AudioManager.instance?.StartPlaySoundLoop(soundReelOnRod);

    public void StopPlaySoundReelOnRod() => AudioManager.instance?.StopPlaySoundLoop();

    /// <summary>
    /// Uses the manager's own XP sound, so none of the clips above affects it.
    /// </summary>
    public void PlaySoundGetFish() => AudioManager.instance?.PlaySoundGetXP();
}
