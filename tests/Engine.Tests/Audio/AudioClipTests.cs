/*
 * Checks that a clip cleans its samples on construction, converts to and from 16-bit data, and
 * works out its length in seconds.
 */
namespace Nestbound.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Samples_that_are_not_numbers_or_too_loud_are_made_safe()
    {
        var clip = new AudioClip("bad", new[] { 0.5f, float.NaN, 1.5f, -3f, float.NegativeInfinity });
        // Infinity becomes silence like NaN; only finite values are clamped to the range -1 to 1.
        Assert.Equal(new[] { 0.5f, 0f, 1f, -1f, 0f }, clip.Samples.ToArray());
    }

    [Fact]
    public void Sixteen_bit_samples_convert_both_ways()
    {
        short[] pcm = { 0, 16384, -16384, 32767, -32768 };
        var clip = AudioClip.FromPcm16("pcm", pcm);
        Assert.Equal(0.5f, clip.Samples[1]);
        Assert.Equal(pcm, clip.ToPcm16());
        // Samples scale by 32768, so a full 1 would overflow a short and is held at 32767.
        Assert.Equal(32767, new AudioClip("full", new[] { 1f }).ToPcm16()[0]);
    }

    [Theory]
    [InlineData(88200, 1, 44100, 2f)]
    [InlineData(88200, 2, 44100, 1f)]
    [InlineData(88201, 2, 44100, 1f)]
    [InlineData(22050, 1, 22050, 1f)]
    [InlineData(44100, 0, -5, 1f)]
    public void Length_counts_frames_of_every_channel(int samples, int channels, int rate, float seconds)
    {
        var clip = new AudioClip("c", new float[samples], channels, rate);
        Assert.Equal(seconds, clip.Length, 4);
    }
}
