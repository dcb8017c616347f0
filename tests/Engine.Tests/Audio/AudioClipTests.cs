/*
 * Checks the bytes an AudioClip writes as a WAV file and how a deferred clip gets its samples. The
 * header test reads fields at fixed offsets in one ToWav array. The deferred tests use a counter,
 * or the Log.Written event, to see when the factory ran and what its failure left behind.
 */
using Toybox;
using System.Buffers.Binary;
using System.Text;
using Toybox.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Wav_carries_a_mono_16_bit_header_and_every_sample()
    {
        short[] samples = [0, 1000, -1000, short.MaxValue, short.MinValue];
        var wav = new AudioClip("tone", samples, 22050).ToWav();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 44 of header plus 10 of samples is 54,
        // so the field holds 46.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of one channel at 2 bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        for (var i = 0; i < samples.Length; i++)
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)));
    }

    [Fact]
    public void Deferred_clip_is_made_once_on_first_use()
    {
        var made = 0;
        var clip = AudioClip.Deferred("later", 100, () => { made++; return new short[50]; });

        // Must come before the length and count are read, since those reads run the factory.
        Assert.False(clip.IsReady);
        // 50 samples at 100 a second last 0.5 s.
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(50, clip.SampleCount);
        Assert.Equal(1, made);
        Assert.True(clip.IsReady);
    }

    [Fact]
    public void Deferred_clip_that_fails_is_logged_and_silent()
    {
        var errors = new List<string>();
        void Collect(string level, string message) { if (level == "error") errors.Add(message); }
        // The event is static, so the handler is removed in the finally block or it would go on
        // collecting in later tests.
        Log.Written += Collect;
        try
        {
            var clip = AudioClip.Deferred("broken", 100, () => throw new InvalidOperationException("boom"));
            Assert.Equal(0, clip.SampleCount);
            // Only the 44-byte header is left.
            Assert.Equal(44, clip.ToWav().Length);
        }
        finally { Log.Written -= Collect; }
        Assert.Contains(errors, m => m.Contains("'broken'") && m.Contains("boom"));
    }
}
