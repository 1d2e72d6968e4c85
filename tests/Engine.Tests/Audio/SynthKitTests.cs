/*
 * Runs SynthKit, SynthNoise and SynthFilter on short buffers or single samples and checks the
 * floats that come out, with no scene or sound device. The tests share no state, so each builds
 * its own buffer, generator or filter.
 */
namespace Nestbound.Engine.Tests.Audio;

/// <summary>The synthesiser's building blocks, which every sound recipe is made of.</summary>
public sealed class SynthKitTests
{
    [Fact]
    public void A_finished_tone_peaks_at_the_level_asked_for_and_starts_and_ends_in_silence()
    {
        var data = SynthKit.Buffer(0.2f);
        // 8820 samples for 0.2 s means 44100 floats a second.
        Assert.Equal(8820, data.Length);
        SynthKit.AddTone(data, 0f, 440f, 0.2f, 1f, 0f, 0f, 0f, new[] { 1f });
        SynthKit.Finish(data, 0.7f);
        float peak = 0f;
        foreach (float s in data) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.Equal(0.7f, peak, 4);
        Assert.Equal(0f, data[0], 4);
        Assert.Equal(0f, data[^1], 4);
    }

    [Fact]
    public void A_wrapped_tone_carries_its_tail_over_to_the_start_and_an_unwrapped_one_is_cut()
    {
        var wrapped = SynthKit.Buffer(0.1f);
        var cut = SynthKit.Buffer(0.1f);
        // The tone starts at 0.08 s and lasts 0.05 s, so 0.03 s (1323 samples) runs past the 0.1 s
        // buffer. The first 1000 samples checked below lie wholly inside that tail.
        SynthKit.AddTone(wrapped, 0.08f, 220f, 0.05f, 1f, 0f, 0f, 0f, new[] { 1f }, wrap: true);
        SynthKit.AddTone(cut, 0.08f, 220f, 0.05f, 1f, 0f, 0f, 0f, new[] { 1f });
        Assert.Contains(wrapped.AsSpan(0, 1000).ToArray(), s => MathF.Abs(s) > 0.5f);
        Assert.All(cut.AsSpan(0, 1000).ToArray(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Harmonics_leave_out_partials_a_device_cannot_play()
    {
        // At 15 kHz the second partial (30 kHz) lies above the band: only the first sounds.
        float angle = 0.7f;
        Assert.Equal(MathF.Sin(angle), SynthKit.Harmonics(angle, 15000f, new[] { 1f, 1f, 1f }), 5);
        // At 200 Hz both partials sound, and the result is their plain weighted sum, not scaled
        // back to 1.
        Assert.Equal(MathF.Sin(angle) + 0.5f * MathF.Sin(2f * angle), SynthKit.Harmonics(angle, 200f, new[] { 1f, 0.5f }), 5);
    }

    [Fact]
    public void Levelling_silences_samples_that_are_not_numbers()
    {
        var data = new[] { 0.5f, float.NaN, -0.5f, float.PositiveInfinity };
        // The gain has to come from the finite samples alone: their peak of 0.5 is doubled to
        // reach 1. An infinite peak would break the two value checks below.
        SynthKit.Level(data, 1f);
        Assert.All(data, s => Assert.True(float.IsFinite(s)));
        Assert.Equal(1f, data[0], 5);
        Assert.Equal(-1f, data[2], 5);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(SynthKit.MaxSeconds + 1f)]
    public void An_unusable_length_gives_the_fallback_and_one_warning(float seconds)
    {
        var log = Log.ForTests();
        Assert.Equal(0.3f, SynthKit.UsableLength(seconds, 0.3f, log));
        Assert.Equal(1, log.WarningCount);
        // A usable length comes back unchanged, and the count stays at the one warning from the
        // call before.
        Assert.Equal(2f, SynthKit.UsableLength(2f, 0.3f, log));
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void Noise_repeats_for_the_same_seed_and_salt_and_stays_in_range()
    {
        var a = new SynthNoise(5, 1);
        var b = new SynthNoise(5, 1);
        var other = new SynthNoise(5, 2);
        bool differs = false;
        for (int i = 0; i < 1000; i++)
        {
            float x = a.Next();
            Assert.Equal(x, b.Next());
            Assert.InRange(x, -1f, 1f);
            differs |= x != other.Next();
            int r = a.Range(3, 7);
            // Drawn only to keep b in step with a; otherwise the next comparison could meet the
            // two generators at different places. The upper bound is exclusive, so Range(3, 7)
            // gives 3 to 6.
            b.Range(3, 7);
            Assert.InRange(r, 3, 6);
        }
        Assert.True(differs);
    }

    [Fact]
    public void A_filter_passes_a_low_tone_and_damps_a_high_one()
    {
        float Level(float hz)
        {
            var filter = new SynthFilter();
            float peak = 0f;
            for (int i = 0; i < SynthKit.Rate / 10; i++)
            {
                filter.Process(MathF.Sin(2f * MathF.PI * hz * i / SynthKit.Rate), 500f, 1.4f, SynthKit.Rate);
                // Only the second half of the run counts, which keeps the filter's settling at the
                // start out of the peak.
                if (i > SynthKit.Rate / 20) peak = MathF.Max(peak, MathF.Abs(filter.Low));
            }
            return peak;
        }
        Assert.True(Level(100f) > 0.8f);
        Assert.True(Level(5000f) < 0.05f);
    }
}
