/// <summary>
/// Writes the music loop: sixteen-bar phrases of soft chords in C major (I-vi-IV-V, then IV-V-iii-vi-IV-V-I-V,
/// whose last chord leads back to the first), a bass on the first and third beats and a pentatonic melody
/// that repeats with variations. Everything is added around a ring, so tails cross the loop point.
/// </summary>
internal static class MusicComposer
{
    private const float BarsPerSecond = 1f / 3f;

    // Chords as MIDI notes around middle C, and their bass roots.
    private static readonly int[][] Chords =
    {
        new[] { 60, 64, 67 }, // C
        new[] { 57, 60, 64 }, // Am
        new[] { 57, 60, 65 }, // F
        new[] { 55, 59, 62 }, // G
        new[] { 55, 59, 64 }, // Em
    };

    private static readonly int[] Roots = { 48, 45, 41, 43, 40 };
    private static readonly int[] Progression = { 0, 1, 2, 3, 0, 1, 2, 3, 2, 3, 4, 1, 2, 3, 0, 3 };
    private static readonly int[] Scale = { 67, 69, 72, 74, 76, 79, 81, 84 };
    private static readonly int[] PhraseMotifs = { 0, 1, 2, 0 };

    private static readonly float[] Pad = { 1f, 0.22f, 0.06f };
    private static readonly float[] Bass = { 1f, 0.25f, 0.05f };
    private static readonly float[] Mallet = { 1f, 0.3f, 0f, 0.12f };

    public static void Compose(float[] ring, float seconds, int seed)
    {
        int bars = Math.Max(4, (int)MathF.Round(seconds * BarsPerSecond / 4f) * 4);
        float bar = seconds / bars;
        float beat = bar / 4f;
        for (int b = 0; b < bars; b++)
        {
            int chord = Progression[b % Progression.Length];
            float start = b * bar;
            foreach (int note in Chords[chord])
            {
                SynthKit.AddTone(ring, start, SynthKit.MidiToHz(note), bar, 0.11f, bar * 0.15f, 0f, bar * 0.25f, Pad, wrap: true);
                SynthKit.AddTone(ring, start, SynthKit.MidiToHz(note + 0.06f), bar, 0.05f, bar * 0.2f, 0f, bar * 0.25f, Pad, wrap: true);
            }
            for (int half = 0; half < 2; half++)
            {
                int root = Roots[chord] + (half == 1 && b % 2 == 1 ? 7 : 0);
                SynthKit.AddTone(ring, start + half * 2f * beat, SynthKit.MidiToHz(root), beat * 1.8f, 0.24f, 0.01f, beat * 1.5f, beat * 0.2f, Bass, wrap: true);
            }
        }
        for (int b = 0; b < bars; b += 4)
        {
            int motif = PhraseMotifs[(b / 4) % PhraseMotifs.Length];
            Melody(ring, b, bar, seed * 7919 + motif * 104729, motif == 2);
        }
    }

    // One four-bar phrase of eighth notes; strong eighths take a tone of the bar's chord.
    private static void Melody(float[] ring, int firstBar, float bar, int phraseSeed, bool higher)
    {
        var noise = new SynthNoise(phraseSeed, 17);
        float eighth = bar / 8f;
        int degree = 2 + noise.Range(0, 3);
        int slots = 32;
        for (int s = 0; s < slots; s++)
        {
            bool strong = s % 4 == 0;
            bool rest = !strong && noise.Value() < 0.4f;
            if (rest || (s % 8 == 7 && s / 8 == 3)) continue;
            int chord = Progression[(firstBar + s / 8) % Progression.Length];
            degree = Math.Clamp(degree + noise.Range(-2, 3), 0, Scale.Length - 1);
            int note = strong ? Nearest(Chords[chord], Scale[degree]) : Scale[degree];
            int length = strong && noise.Value() < 0.5f ? 2 : 1;
            float start = (firstBar * 8 + s) * eighth;
            float hz = SynthKit.MidiToHz(note + (higher ? 12 : 0));
            SynthKit.AddTone(ring, start, hz, eighth * length, higher ? 0.12f : 0.16f, 0.008f, 0.3f, 0.15f, Mallet, wrap: true);
        }
    }

    // The chord tone (in any octave) closest to the wanted note.
    private static int Nearest(int[] chord, int wanted)
    {
        int best = wanted;
        int bestDistance = int.MaxValue;
        foreach (int tone in chord)
        {
            for (int octave = -12; octave <= 24; octave += 12)
            {
                int candidate = tone + octave;
                int distance = Math.Abs(candidate - wanted);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = candidate;
                }
            }
        }
        return best;
    }
}
