/*
 * Builds the whole file in one array: Encode fills the header at fixed offsets, with WriteTag for
 * the chunk names, then puts the samples straight after it.
 */
using System.Buffers.Binary;

namespace Toybox.Audio;

/// <summary>Writes mono 16-bit PCM as a RIFF/WAVE file, the form the desktop audio layer loads from memory.</summary>
public static class WavEncoding
{
    private const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        // Two bytes per sample; an empty span gives a bare 44-byte header with data size 0.
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // Leaves out the tag and this size field, 8 bytes together: 100 samples give 36 + 200 =
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, so 44100 Hz gives 88200; this and the block size below depend on mono
        // 16-bit samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], samples[i]);
        return bytes;
    }

    private static void WriteTag(Span<byte> span, int at, string tag)
    {
        // Reads exactly four characters, so "fmt " needs its trailing space; a shorter tag would
        // throw.
        for (var i = 0; i < 4; i++) span[at + i] = (byte)tag[i];
    }
}
