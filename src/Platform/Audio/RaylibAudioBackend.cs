/*
 * Turns numbered voices into raylib sounds and music streams. StartVoice picks the kind by whether
 * the voice loops and records it under its number; UpdateVoice adjusts it, and StopVoice gives its
 * alias back for reuse or closes its stream. Update has to be called regularly in between, because
 * streams only play on while they are refilled. Loaded sounds, idle aliases and WAV copies are
 * kept per clip until Dispose, which releases them in order of dependence.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// Plays the scene's voices on the sound device. One-shots and other voices that end are aliases of one Sound
/// per clip (so they overlap freely); looping voices such as music stream from an in-memory WAV, which loops
/// without a gap and can start part-way in. Without a device it reports itself unavailable and the scene
/// stays silent.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Log log;
    /// <summary>
    /// Holds failed loads too, so a bad clip is neither loaded nor warned about again.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    /// <summary>
    /// Stopped aliases waiting for the next voice of the same clip.
    /// </summary>
    private readonly Dictionary<AudioClip, Stack<Sound>> freeAliases = new();
    /// <summary>
    /// Native memory owned here; open streams read from it, so it may be freed only after they are
    /// closed.
    /// </summary>
    private readonly Dictionary<AudioClip, (IntPtr Data, int Length)> wavs = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly bool deviceReady;
    private bool opened;

    public RaylibAudioBackend(Log log)
    {
        this.log = log;
        Raylib.InitAudioDevice();
        opened = true;
        deviceReady = Raylib.IsAudioDeviceReady();
        IsAvailable = deviceReady;
        if (!IsAvailable) log.Warning("No sound device; the game runs silent.");
    }

    public bool IsAvailable { get; private set; }

    /// <summary>
    /// Counts paused voices and sounds that have run out as well, since an entry leaves only
    /// through StopVoice.
    /// </summary>
    public int VoiceCount => voices.Count;

    public void StartVoice(int voice, AudioClip clip, in AudioVoiceState state)
    {
        if (!IsAvailable || clip.Frames == 0) return;
        // Releases whatever still plays under this number; overwriting its entry would lose the
        // handle.
        StopVoice(voice);
        var v = new Voice { Clip = clip, Loop = state.Loop };
        if (state.Loop)
        {
            // On failure nothing is recorded, so later updates and stops for this number do
            // nothing.
            if (!TryOpenStream(clip, out v.Music)) return;
            v.IsStream = true;
            v.Music.Looping = true;
            // Set before playback begins, so the first samples already have the right volume,
            // pitch and pan.
            Apply(ref v, state);
            Raylib.PlayMusicStream(v.Music);
            // A start time at or past the clip's end is ignored and the music begins at 0.
            if (state.Time > 0f && state.Time < clip.Length) Raylib.SeekMusicStream(v.Music, state.Time);
        }
        else
        {
            if (!TryTakeAlias(clip, out v.Sound)) return;
            // A reused alias still carries its last voice's settings, so they are set anew.
            Apply(ref v, state);
            Raylib.PlaySound(v.Sound);
        }
        // A voice that starts paused is played first and then paused, so that resuming has
        // something to continue.
        if (state.Paused) Pause(ref v, true);
        voices[voice] = v;
    }

    public void UpdateVoice(int voice, in AudioVoiceState state)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        Apply(ref v, state);
        // The kind of voice stays as it was started: a stream gets the new loop flag, while a
        // sound is restarted by Update.
        v.Loop = state.Loop;
        if (v.IsStream) v.Music.Looping = state.Loop;
        if (state.Paused != v.Paused) Pause(ref v, state.Paused);
        // Voice is a struct and v a copy; without writing it back the new Loop and Paused values
        // would be lost.
        voices[voice] = v;
    }

    public void StopVoice(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Music);
            // Only the stream is closed; its WAV bytes stay cached for the next start.
            Raylib.UnloadMusicStream(v.Music);
            return;
        }
        Raylib.StopSound(v.Sound);
        Pool(v.Clip).Push(v.Sound);
    }

    public void SetMasterVolume(float volume)
    {
        if (IsAvailable) Raylib.SetMasterVolume(AudioMapping.Volume(volume));
    }

    // Placement is done by the scene (volume and pan per voice); nothing to tell the device.
    public void SetListener(Vector3 position, Quaternion rotation) { }

    public void Update()
    {
        foreach (var pair in voices)
        {
            var v = pair.Value;
            if (v.IsStream) Raylib.UpdateMusicStream(v.Music);
            // A sound voice told to loop later starts over when it runs out.
            else if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
    }

    public void Dispose()
    {
        if (!opened) return;
        opened = false;
        // Goes over a copy of the keys, because StopVoice removes entries. It must come first: it
        // closes the streams and puts the playing aliases into the pools emptied next.
        foreach (var id in voices.Keys.ToArray()) StopVoice(id);
        foreach (var pool in freeAliases.Values)
        {
            while (pool.Count > 0) Raylib.UnloadSoundAlias(pool.Pop());
        }
        // Aliases share the sample data of their sound, so the sounds go after them.
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        // No stream is left to read these bytes by now.
        foreach (var wav in wavs.Values) NativeMemory.Free((void*)wav.Data);
        sounds.Clear();
        freeAliases.Clear();
        wavs.Clear();
        if (deviceReady) Raylib.CloseAudioDevice();
        IsAvailable = false;
    }

    private static void Apply(ref Voice v, in AudioVoiceState state)
    {
        // The mapping clamps the values and replaces ones that are not finite: a pan of 1 becomes
        // 0, a NaN volume 0 and a NaN pitch 1.
        float volume = AudioMapping.Volume(state.Volume), pitch = AudioMapping.Pitch(state.Pitch), pan = AudioMapping.Pan(state.Pan);
        if (v.IsStream)
        {
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPitch(v.Music, pitch);
            Raylib.SetMusicPan(v.Music, pan);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPitch(v.Sound, pitch);
            Raylib.SetSoundPan(v.Sound, pan);
        }
    }

    private static void Pause(ref Voice v, bool paused)
    {
        if (v.IsStream)
        {
            if (paused) Raylib.PauseMusicStream(v.Music);
            else Raylib.ResumeMusicStream(v.Music);
        }
        else
        {
            if (paused) Raylib.PauseSound(v.Sound);
            else Raylib.ResumeSound(v.Sound);
        }
        // Kept so that UpdateVoice calls raylib only when the state changes; v comes by reference
        // so the caller's copy gets it.
        v.Paused = paused;
    }

    private bool TryTakeAlias(AudioClip clip, out Sound alias)
    {
        var pool = Pool(clip);
        // Reuse comes first, so a clip gets a new alias only when all its earlier ones are taken.
        if (pool.Count > 0)
        {
            alias = pool.Pop();
            return true;
        }
        alias = default;
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = LoadSound(clip);
            sounds[clip] = sound;
        }
        // An alias of a sound that failed to load would crash raylib.
        if (!Raylib.IsSoundValid(sound)) return false;
        alias = Raylib.LoadSoundAlias(sound);
        return true;
    }

    private Sound LoadSound(AudioClip clip)
    {
        short[] pcm = clip.ToPcm16();
        // Sized in bytes, two per sample: one second of stereo at 44100 Hz is 88200 samples, or
        // 176400 bytes.
        var data = (short*)NativeMemory.Alloc((nuint)(pcm.Length * sizeof(short)));
        try
        {
            pcm.CopyTo(new Span<short>(data, pcm.Length));
            var wave = new Wave
            {
                // Frames per channel, despite the name.
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)Math.Max(1, clip.Channels),
                Data = data,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            if (!Raylib.IsSoundValid(sound)) log.Warning($"Sound '{clip.Name}' could not be loaded; it stays silent.");
            return sound;
        }
        finally
        {
            // Raylib keeps its own converted samples, so this buffer is freed whether loading
            // worked or not.
            NativeMemory.Free(data);
        }
    }

    private bool TryOpenStream(AudioClip clip, out Music music)
    {
        // Several voices of one clip can stream from the same bytes, each with its own stream.
        if (!wavs.TryGetValue(clip, out var wav))
        {
            var bytes = WavFile.FromClip(clip);
            // The stream reads from this memory while it plays, so it lives as long as the backend.
            var data = (IntPtr)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>((void*)data, bytes.Length));
            wav = (data, bytes.Length);
            wavs[clip] = wav;
        }
        // C# stores a zero byte after a u8 literal, so the pointer serves as a C string.
        fixed (byte* type = ".wav"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)wav.Data, wav.Length);
        }
        if (Raylib.IsMusicValid(music) && music.Stream.Buffer != IntPtr.Zero) return true;
        log.Warning($"Music '{clip.Name}' could not be streamed; it stays silent.");
        return false;
    }

    private Stack<Sound> Pool(AudioClip clip)
    {
        if (!freeAliases.TryGetValue(clip, out var pool))
        {
            pool = new Stack<Sound>();
            freeAliases[clip] = pool;
        }
        return pool;
    }

    /// <summary>
    /// Either Sound or Music is filled, and IsStream tells which; the other stays at its default
    /// and must not be passed to raylib.
    /// </summary>
    private struct Voice
    {
        public AudioClip Clip;
        public Sound Sound;
        public Music Music;
        public bool IsStream;
        public bool Loop;
        public bool Paused;
    }
}
