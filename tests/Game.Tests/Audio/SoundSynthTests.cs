/*
 * Checks synthesized sounds by properties that hold at whatever length is asked for, where
 * SoundFingerprintTests pins exact samples at the usual lengths. Make turns a sound's name and a
 * length into a clip, and AssertPlayable applies the checks shared by effects and loops: format,
 * length and loudness. After that the two kinds part: effects must begin and end near zero, while
 * loops must join end to start without a jump. The remaining tests cover seeding, the footstep
 * variants, unusable lengths and the default lengths.
 */
namespace Nestbound.Game.Tests.Audio;

public sealed class SoundSynthTests
{
    /// <summary>
    /// ReelClick and Music are left out because they are loops: they need a smooth join, not silent
    /// ends, and have their own test below.
    /// </summary>
    public static TheoryData<string, float> Effects => new()
    {
        { nameof(SoundSynth.Hit), 0.25f },
        { nameof(SoundSynth.Swing), 0.3f },
        { nameof(SoundSynth.Pickup), 0.2f },
        { nameof(SoundSynth.LevelUp), 1.5f },
        { nameof(SoundSynth.ExperienceTick), 0.08f },
        { nameof(SoundSynth.Death), 1f },
        { nameof(SoundSynth.EggCrack), 0.45f },
        { nameof(SoundSynth.Splash), 0.8f },
        { nameof(SoundSynth.Bell), 2f },
        { nameof(SoundSynth.Footstep), 0.12f },
        { nameof(SoundSynth.ButtonClick), 0.04f },
        { nameof(SoundSynth.UiOpen), 0.3f },
    };

    /// <summary>
    /// A name without an arm of its own falls through to Music, so a new row in Effects needs an
    /// arm here or the test would measure music instead.
    /// </summary>
    private static AudioClip Make(SoundSynth synth, string sound, float seconds) => sound switch
    {
        nameof(SoundSynth.Hit) => synth.Hit(seconds),
        nameof(SoundSynth.Swing) => synth.Swing(seconds),
        nameof(SoundSynth.Pickup) => synth.Pickup(seconds),
        nameof(SoundSynth.LevelUp) => synth.LevelUp(seconds),
        nameof(SoundSynth.ExperienceTick) => synth.ExperienceTick(seconds),
        nameof(SoundSynth.Death) => synth.Death(seconds),
        nameof(SoundSynth.EggCrack) => synth.EggCrack(seconds),
        nameof(SoundSynth.Splash) => synth.Splash(seconds),
        nameof(SoundSynth.ReelClick) => synth.ReelClick(seconds),
        nameof(SoundSynth.Bell) => synth.Bell(seconds),
        nameof(SoundSynth.Footstep) => synth.Footstep(seconds),
        nameof(SoundSynth.ButtonClick) => synth.ButtonClick(seconds),
        nameof(SoundSynth.UiOpen) => synth.UiOpen(seconds),
        _ => synth.Music(seconds),
    };

    private static void AssertPlayable(AudioClip clip, float seconds)
    {
        Assert.Equal(1, clip.Channels);
        Assert.Equal(44100, clip.SampleRate);
        // The tolerance is one sample, which allows for rounding to whole samples; 0.25 s is 11025
        // of them.
        Assert.Equal(seconds, clip.Length, 1f / 44100f);
        float peak = 0f;
        foreach (float s in clip.Samples)
        {
            // MathF.Max passes NaN on, so checking each sample stops at the first bad one instead
            // of at a puzzling peak.
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The lower bound rejects a clip that is nearly silent, the upper one a clip that comes
        // close to full scale at 1.
        Assert.InRange(peak, 0.3f, 0.95f);
    }

    // The largest step between neighbouring samples, and the step from the last sample back to the first.
    private static (float Inside, float Seam) Steps(AudioClip clip)
    {
        var data = clip.Samples;
        float inside = 0f;
        // Starts at 1 so that every sample has a left neighbour; the step around the loop is kept
        // apart as the seam.
        for (int i = 1; i < data.Length; i++) inside = MathF.Max(inside, MathF.Abs(data[i] - data[i - 1]));
        return (inside, MathF.Abs(data[0] - data[^1]));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_has_the_length_asked_for_and_starts_and_ends_in_silence(string sound, float seconds)
    {
        var clip = Make(new SoundSynth(), sound, seconds);
        AssertPlayable(clip, seconds);
        // Compared at three decimals, so an end sample passes while it is within about 0.0005 of
        // zero.
        Assert.Equal(0f, clip.Samples[0], 3);
        Assert.Equal(0f, clip.Samples[^1], 3);
    }

    [Theory]
    [InlineData(nameof(SoundSynth.Music), 30f)]
    [InlineData(nameof(SoundSynth.Music), 45f)]
    [InlineData(nameof(SoundSynth.ReelClick), 0.5f)]
    [InlineData(nameof(SoundSynth.ReelClick), 0.33f)]
    public void Loops_have_the_length_asked_for_and_no_seam(string sound, float seconds)
    {
        var clip = Make(new SoundSynth(), sound, seconds);
        AssertPlayable(clip, seconds);
        var (inside, seam) = Steps(clip);
        // The limit is relative: the join may jump as far as the clip already does somewhere
        // inside, so a sharp click is not held to the smoothness of music.
        Assert.True(seam <= inside, $"seam step {seam} is larger than any step inside ({inside})");
    }

    [Fact]
    public void The_music_never_drops_out()
    {
        var data = new SoundSynth().Music(30f).Samples;
        // Two seconds are 88200 samples, so 30 s of music gives about 15 windows that do not
        // overlap. A tail shorter than a window is not measured.
        int window = 44100 * 2;
        for (int start = 0; start + window <= data.Length; start += window)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += data[i] * data[i];
            // This is the root mean square of the window, so one loud peak cannot hide a long gap
            // as it would in a peak check.
            Assert.True(Math.Sqrt(sum / window) > 0.03, $"quiet from {start / 44100f} s");
        }
    }

    [Fact]
    public void The_same_seed_makes_the_same_sounds_in_any_order()
    {
        var first = new SoundSynth(5);
        var hit = first.Hit();
        var music = first.Music(30f);
        var second = new SoundSynth(5);
        // The second synth makes the clips in the opposite order. If they drew from one running
        // random stream, the earlier clip would shift the later one and the comparisons would
        // fail.
        var musicAgain = second.Music(30f);
        var hitAgain = second.Hit();
        Assert.True(hit.Samples.SequenceEqual(hitAgain.Samples));
        Assert.True(music.Samples.SequenceEqual(musicAgain.Samples));
        // Another seed must change the music, or the equalities above would also hold for a synth
        // that ignores its seed.
        Assert.False(new SoundSynth(6).Music(30f).Samples.SequenceEqual(music.Samples));
    }

    [Fact]
    public void Footstep_variants_sound_different()
    {
        var synth = new SoundSynth();
        Assert.False(synth.Footstep(variant: 0).Samples.SequenceEqual(synth.Footstep(variant: 1).Samples));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(1000f)]
    public void A_length_that_is_not_usable_gives_the_usual_length_and_a_warning(float seconds)
    {
        var log = Log.ForTests();
        var synth = new SoundSynth(1, log);
        // The call without a length must not warn either: the count of exactly 1 below covers both
        // calls.
        Assert.Equal(synth.Bell().Length, synth.Bell(seconds).Length);
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void The_defaults_are_short_effects_and_a_long_music_loop()
    {
        var synth = new SoundSynth();
        // Ranges leave room to tune a default here, but a changed default length also changes the
        // clip's value in SoundFingerprintTests.
        Assert.InRange(synth.ButtonClick().Length, 0.02f, 0.2f);
        Assert.InRange(synth.Hit().Length, 0.1f, 0.5f);
        Assert.InRange(synth.Music().Length, 30f, 60f);
    }
}
