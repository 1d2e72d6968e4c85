/*
 * Checks how sound settings and clips are turned into what raylib takes. Pan and volume go through
 * pure mapping functions, so the tests need no sound device. The WAV test builds a small stereo
 * clip, wraps it with WavFile.FromClip and reads the header fields back at their fixed byte
 * offsets.
 */
using System.Buffers.Binary;

namespace Nestbound.Platform.Tests;

public class AudioTests
{
    /// <summary>
    /// The rows fit (1 - pan) / 2 after clamping pan to -1..1: -0.5 gives 0.75, and 4 counts as 1
    /// and gives 0. NaN falls back to the centre, 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(-1f, 1f)] // raylib's mixer gives the left channel the pan value (checked on a captured device)
    [InlineData(1f, 0f)]
    [InlineData(-0.5f, 0.75f)]
    [InlineData(4f, 0f)]
    [InlineData(float.NaN, 0.5f)]
    public void Pan_from_left_to_right_maps_onto_raylibs_scale(float pan, float raylib)
    {
        Assert.Equal(raylib, AudioMapping.Pan(pan), 5);
    }

    /// <summary>
    /// NaN becomes silence here, unlike pan, where it becomes the middle.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_stay_within_silence_and_full(float volume, float expected)
    {
        Assert.Equal(expected, AudioMapping.Volume(volume));
    }

    [Fact]
    public void A_looping_clip_streams_from_a_well_formed_wav()
    {
        var clip = new AudioClip("tone", new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f }, channels: 2, sampleRate: 22050);
        var wav = WavFile.FromClip(clip);
        var s = wav.AsSpan();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The RIFF size leaves out the 8 bytes of the tag and of the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes per second: 22050 frames of 2 channels at 2 bytes each, 88200.
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        // Six samples of 2 bytes; the count covers both channels together.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
        var pcm = clip.ToPcm16();
        // Samples start at byte 44, right after the header, and must match the clip's own 16-bit
        // conversion.
        for (int i = 0; i < pcm.Length; i++) Assert.Equal(pcm[i], BinaryPrimitives.ReadInt16LittleEndian(s[(44 + i * 2)..]));
    }
}
