// Stub: the audio manager is built on its own branch; only the members the character calls are here.
public sealed class AudioManager : Component
{
    public static AudioManager? instance;

    public void PlaySoundAttack() { }

    public void PlaySoundBeat() { }

    public void PlaySoundGetXP() { }

    public void PlaySoundNewLevel() { }
}
