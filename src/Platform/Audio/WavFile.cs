/*
 * Lays out a 44-byte header and the clip's samples in one array, sized up front so that the header
 * fields and the sample loop agree on the data length.
 */
using System.Buffers.Binary;

namespace Nestbound.Platform;

/// <summary>A clip as an in-memory 16-bit PCM WAV file, the form raylib streams music from.</summary>
internal static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] FromClip(AudioClip clip)
    {
        short[] pcm = clip.ToPcm16();
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var s = bytes.AsSpan();
        // A clip reporting no channels is written as mono, which keeps the block size and byte
        // rate below from becoming 0.
        int channels = Math.Max(1, clip.Channels);
        int rate = clip.SampleRate;
        "RIFF"u8.CopyTo(s);
        // Counts everything after these first 8 bytes: 100 samples make 200 data bytes, so 236
        // here in a 244-byte array.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], pcm[i]);
        return bytes;
    }
}
