/// <summary>
/// Makes the game's sounds in code: mono, 44.1 kHz, each the length asked for, shaped by envelopes so none
/// clicks, and the same samples for the same seed whatever order they are made in. A length that is not a
/// positive number of at most <see cref="MaxSeconds"/> seconds is logged and the default used.
/// </summary>
public sealed class SoundSynth
{
    public const float MaxSeconds = SynthKit.MaxSeconds;

    private static readonly float[] Pure = { 1f };
    private static readonly float[] Warm = { 1f, 0.3f, 0.08f };
    private static readonly float[] Hollow = { 1f, 0f, 0.33f, 0f, 0.2f, 0f, 0.14f };

    private readonly int seed;
    private readonly Log? log;

    public SoundSynth(int seed = 1, Log? log = null)
    {
        this.seed = seed;
        this.log = log;
    }

    /// <summary>A blow landing: a low thump that drops in pitch under a short crack.</summary>
    public AudioClip Hit(float seconds = 0.18f)
    {
        var data = Start(ref seconds, 0.18f, out var noise, 1);
        var filter = new SynthFilter();
        double phase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / SynthKit.Rate;
            float hz = 55f + 170f * MathF.Exp(-t / 0.03f);
            phase += hz / SynthKit.Rate;
            float body = MathF.Sin(2f * MathF.PI * (float)(phase % 1.0)) * MathF.Exp(-t / (seconds * 0.3f));
            filter.Process(noise.Next(), 2500f, 1.2f, SynthKit.Rate);
            float crack = filter.Low * MathF.Exp(-t / 0.012f) * 0.8f;
            data[i] = body + crack;
        }
        return Make("Hit", SynthKit.Finish(data, 0.9f, 0.001f));
    }

    /// <summary>A swing or a cast: a rush of air that rises and falls.</summary>
    public AudioClip Swing(float seconds = 0.28f)
    {
        var data = Start(ref seconds, 0.28f, out var noise, 2);
        var filter = new SynthFilter();
        for (int i = 0; i < data.Length; i++)
        {
            float x = (float)i / data.Length;
            float hump = MathF.Sin(MathF.PI * x);
            float cutoff = 350f + 2200f * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(x, 0.8f)), 2f);
            filter.Process(noise.Next(), cutoff, 0.9f, SynthKit.Rate);
            data[i] = filter.Band * hump * hump;
        }
        return Make("Swing", SynthKit.Finish(data, 0.7f));
    }

    /// <summary>Picking up or eating: two quick rising notes.</summary>
    public AudioClip Pickup(float seconds = 0.22f)
    {
        var data = Start(ref seconds, 0.22f, out _, 3);
        float split = seconds * 0.35f;
        SynthKit.AddTone(data, 0f, SynthKit.MidiToHz(81), split, 0.8f, 0.004f, 0.05f, 0.02f, Warm);
        SynthKit.AddTone(data, split, SynthKit.MidiToHz(88), seconds - split, 0.9f, 0.004f, seconds * 0.3f, 0.03f, Warm);
        return Make("Pickup", SynthKit.Finish(data, 0.7f));
    }

    /// <summary>A new level: a rising major arpeggio of bell-like notes that rings out.</summary>
    public AudioClip LevelUp(float seconds = 1.2f)
    {
        var data = Start(ref seconds, 1.2f, out _, 4);
        ReadOnlySpan<float> notes = stackalloc float[] { 72, 76, 79, 84 };
        float step = MathF.Min(0.1f, seconds / 8f);
        for (int n = 0; n < notes.Length; n++)
        {
            float begin = n * step;
            float hold = seconds - begin;
            float decay = n == notes.Length - 1 ? seconds * 0.45f : seconds * 0.3f;
            SynthKit.AddTone(data, begin, SynthKit.MidiToHz(notes[n]), hold, 1f, 0.003f, decay, 0f, Warm);
        }
        return Make("LevelUp", SynthKit.Finish(data, 0.8f, 0.002f, 0.05f));
    }

    /// <summary>A point of experience: a tiny high blip.</summary>
    public AudioClip ExperienceTick(float seconds = 0.09f)
    {
        var data = Start(ref seconds, 0.09f, out _, 5);
        SynthKit.AddTone(data, 0f, SynthKit.MidiToHz(91), seconds, 1f, 0.002f, seconds * 0.25f, 0f, Warm,
            glideTo: SynthKit.MidiToHz(93), glideTime: seconds * 0.3f);
        return Make("ExperienceTick", SynthKit.Finish(data, 0.6f));
    }

    /// <summary>A creature falling: a hollow tone sinking two octaves with a slow wobble.</summary>
    public AudioClip Death(float seconds = 1.1f)
    {
        var data = Start(ref seconds, 1.1f, out _, 6);
        var filter = new SynthFilter();
        double phase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / SynthKit.Rate;
            float x = t / seconds;
            float hz = 440f * MathF.Pow(0.25f, x) * (1f + 0.02f * MathF.Sin(2f * MathF.PI * 6f * t));
            phase += hz / SynthKit.Rate;
            phase -= Math.Floor(phase);
            float tone = SynthKit.Harmonics((float)(2.0 * Math.PI * phase), hz, Hollow);
            filter.Process(tone, 1800f, 1.4f, SynthKit.Rate);
            data[i] = filter.Low * SynthKit.Envelope(t, seconds, 0.01f, seconds * 0.45f, 0f) * (1f - x);
        }
        return Make("Death", SynthKit.Finish(data, 0.8f));
    }

    /// <summary>An egg cracking: a soft knock and a few dry crackles.</summary>
    public AudioClip EggCrack(float seconds = 0.4f)
    {
        var data = Start(ref seconds, 0.4f, out var noise, 7);
        SynthKit.AddTone(data, 0f, 320f, 0.03f, 0.7f, 0.001f, 0.02f, 0.02f, Pure);
        ReadOnlySpan<float> at = stackalloc float[] { 0f, 0.12f, 0.22f, 0.4f, 0.55f, 0.72f };
        for (int c = 0; c < at.Length; c++)
        {
            int start = (int)(at[c] * seconds * SynthKit.Rate);
            int length = (int)((0.008f + 0.012f * noise.Value()) * SynthKit.Rate);
            float level = 1f - 0.12f * c;
            float cutoff = 2200f + 2000f * noise.Value();
            var filter = new SynthFilter();
            for (int i = 0; i < length && start + i < data.Length; i++)
            {
                float t = (float)i / SynthKit.Rate;
                filter.Process(noise.Next(), cutoff, 0.6f, SynthKit.Rate);
                data[start + i] += filter.Band * level * SynthKit.Envelope(t, length / (float)SynthKit.Rate, 0.0005f, 0.004f, 0.002f);
            }
        }
        return Make("EggCrack", SynthKit.Finish(data, 0.8f));
    }

    /// <summary>Something dropping into water: a wash of noise that darkens, with a few bubbles.</summary>
    public AudioClip Splash(float seconds = 0.7f)
    {
        var data = Start(ref seconds, 0.7f, out var noise, 8);
        var filter = new SynthFilter();
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / SynthKit.Rate;
            float x = t / seconds;
            filter.Process(noise.Next(), 600f + 4400f * MathF.Exp(-x * 4f), 1.1f, SynthKit.Rate);
            data[i] = filter.Low * SynthKit.Envelope(t, seconds, 0.01f, seconds * 0.25f, 0f);
        }
        for (int b = 0; b < 4; b++)
        {
            float begin = seconds * (0.2f + 0.5f * noise.Value());
            float hz = 380f + 300f * noise.Value();
            SynthKit.AddTone(data, begin, hz, 0.03f, 0.25f, 0.003f, 0.02f, 0.015f, Pure, glideTo: hz * 2.2f, glideTime: 0.03f);
        }
        return Make("Splash", SynthKit.Finish(data, 0.8f));
    }

    /// <summary>A reel turning: even ratchet clicks, about twenty a second; it loops without a seam.</summary>
    public AudioClip ReelClick(float seconds = 0.5f)
    {
        var data = Start(ref seconds, 0.5f, out var noise, 9);
        int clicks = Math.Max(1, (int)MathF.Round(seconds * 20f));
        float period = seconds / clicks;
        for (int c = 0; c < clicks; c++)
        {
            float begin = c * period;
            float level = 0.85f + 0.15f * noise.Value();
            SynthKit.AddTone(data, begin, 3100f, 0.004f, level, 0.0003f, 0.002f, 0.003f, Pure);
            int start = (int)MathF.Round(begin * SynthKit.Rate);
            var filter = new SynthFilter();
            int length = (int)(0.004f * SynthKit.Rate);
            for (int i = 0; i < length && start + i < data.Length; i++)
            {
                filter.Process(noise.Next(), 5000f, 0.8f, SynthKit.Rate);
                data[start + i] += filter.Band * 0.5f * level * SynthKit.Envelope((float)i / SynthKit.Rate, 0.003f, 0.0003f, 0.001f, 0.001f);
            }
        }
        // Each click dies away long before the next, so the loop's ends are already silent.
        return Make("ReelClick", SynthKit.Level(data, 0.6f));
    }

    /// <summary>A rod cast: a whip of air that rises fast, then the line singing off the reel.</summary>
    public AudioClip RodCast(float seconds = 0.5f)
    {
        var data = Start(ref seconds, 0.5f, out var noise, 15);
        var filter = new SynthFilter();
        float whip = seconds * 0.35f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / SynthKit.Rate;
            float x = Math.Clamp(t / whip, 0f, 1f);
            float hump = t < whip ? MathF.Sin(MathF.PI * x) : 0f;
            filter.Process(noise.Next(), 500f + 3500f * x * x, 1.4f, SynthKit.Rate);
            data[i] = filter.Band * hump * hump;
        }
        SynthKit.AddTone(data, whip * 0.8f, 1800f, seconds - whip, 0.18f, 0.01f, seconds * 0.5f, 0.05f, Pure, glideTo: 1200f, glideTime: seconds * 0.6f);
        return Make("RodCast", SynthKit.Finish(data, 0.7f));
    }

    /// <summary>The fish landed: the rod snaps straight with a low twang and a short splash of spray.</summary>
    public AudioClip RodCatch(float seconds = 0.35f)
    {
        var data = Start(ref seconds, 0.35f, out var noise, 16);
        var filter = new SynthFilter();
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / SynthKit.Rate;
            filter.Process(noise.Next(), 2800f, 0.9f, SynthKit.Rate);
            data[i] = filter.Band * MathF.Exp(-t / 0.04f) * 0.6f;
        }
        SynthKit.AddTone(data, 0f, 220f, seconds * 0.6f, 0.7f, 0.002f, seconds * 0.35f, 0.05f, Warm, glideTo: 150f, glideTime: seconds * 0.5f);
        return Make("RodCatch", SynthKit.Finish(data, 0.8f));
    }

    /// <summary>A small bell (a bite on the line): two strikes of a ringing, slightly inharmonic tone.</summary>
    public AudioClip Bell(float seconds = 1.6f)
    {
        var data = Start(ref seconds, 1.6f, out _, 10);
        ReadOnlySpan<float> ratio = stackalloc float[] { 1f, 2f, 2.76f, 5.4f, 8.93f };
        ReadOnlySpan<float> level = stackalloc float[] { 1f, 0.5f, 0.4f, 0.25f, 0.12f };
        ReadOnlySpan<float> decay = stackalloc float[] { 0.6f, 0.4f, 0.3f, 0.16f, 0.1f };
        float second = MathF.Min(0.18f, seconds * 0.2f);
        for (int strike = 0; strike < 2; strike++)
        {
            float begin = strike * second;
            for (int p = 0; p < ratio.Length; p++)
            {
                SynthKit.AddTone(data, begin, 1046.5f * ratio[p], seconds - begin, level[p] * (strike == 0 ? 1f : 0.6f),
                    0.002f, decay[p] * seconds, 0f, Pure);
            }
        }
        return Make("Bell", SynthKit.Finish(data, 0.8f, 0.002f, 0.05f));
    }

    /// <summary>A soft footfall; each variant differs a little in weight and grain.</summary>
    public AudioClip Footstep(float seconds = 0.14f, int variant = 0)
    {
        var data = Start(ref seconds, 0.14f, out var noise, 11 + variant * 101);
        var filter = new SynthFilter();
        float cutoff = 380f + 60f * (variant % 4);
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / SynthKit.Rate;
            filter.Process(noise.Next(), cutoff, 1.3f, SynthKit.Rate);
            data[i] = filter.Low * SynthKit.Envelope(t, seconds, 0.003f, seconds * 0.2f, 0f);
        }
        SynthKit.AddTone(data, 0f, 80f * (1f + 0.06f * (variant % 3)), seconds * 0.5f, 0.5f, 0.004f, seconds * 0.25f, seconds * 0.2f, Pure);
        return Make("Footstep", SynthKit.Finish(data, 0.7f));
    }

    /// <summary>A button press: a short soft tick.</summary>
    public AudioClip ButtonClick(float seconds = 0.05f)
    {
        var data = Start(ref seconds, 0.05f, out _, 12);
        SynthKit.AddTone(data, 0f, 1760f, seconds, 1f, 0.001f, seconds * 0.15f, 0f, Warm);
        return Make("ButtonClick", SynthKit.Finish(data, 0.6f, 0.001f, 0.005f));
    }

    /// <summary>A panel opening: a gentle upward glide.</summary>
    public AudioClip UiOpen(float seconds = 0.25f)
    {
        var data = Start(ref seconds, 0.25f, out _, 13);
        SynthKit.AddTone(data, 0f, 520f, seconds * 0.6f, 1f, 0.02f, 0f, seconds * 0.4f, Warm, glideTo: 1040f, glideTime: seconds * 0.3f);
        SynthKit.AddTone(data, seconds * 0.1f, 780f, seconds * 0.5f, 0.35f, 0.02f, 0f, seconds * 0.4f, Pure, glideTo: 1560f, glideTime: seconds * 0.3f);
        return Make("UiOpen", SynthKit.Finish(data, 0.6f));
    }

    /// <summary>
    /// A calm music loop of chords, bass and melody, about the length asked for in whole bars (the tempo
    /// bends so it fits exactly); notes that ring past the end continue at the start, so it loops without a seam.
    /// </summary>
    public AudioClip Music(float seconds = 48f)
    {
        var data = Start(ref seconds, 48f, out _, 14);
        MusicComposer.Compose(data, seconds, seed);
        return Make("Music", SynthKit.Level(data, 0.6f));
    }

    private float[] Start(ref float seconds, float fallback, out SynthNoise noise, int salt)
    {
        seconds = SynthKit.UsableLength(seconds, fallback, log);
        noise = new SynthNoise(seed, salt);
        return SynthKit.Buffer(seconds);
    }

    private static AudioClip Make(string name, float[] data) => new(name, data);
}
