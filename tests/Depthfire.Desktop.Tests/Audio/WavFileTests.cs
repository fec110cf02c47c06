/*
 * Builds WAV bytes from generated samples and reads them back field by field at fixed
 * little-endian offsets, so a shifted or resized header field fails.
 */
using System.Buffers.Binary;
using System.Text;
using Depthfire.Desktop.Audio;

namespace Depthfire.Desktop.Tests.Audio;

public sealed class WavFileTests
{
    [Theory]
    [InlineData(22050, 3)]
    [InlineData(44100, 1000)]
    public void ClipsBecomeMono16BitPcmWav(int rate, int count)
    {
        short[] samples = new short[count];
        for (int i = 0; i < count; i++)
        {
            // The cast keeps the low 16 bits, so the run covers both signs: i = 6 gives 31514, and
            // i = 7 gives 39433, which wraps to -26103.
            samples[i] = (short)((i * 7919) - 16000);
        }

        byte[] wav = WavFile.Build(samples, rate);
        ReadOnlySpan<byte> s = wav;

        Assert.Equal(WavFile.HeaderSize + (count * 2), wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..])); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..])); // mono
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes per second: one channel at two bytes a sample, so 22050 Hz gives 44100.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(count * 2, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(s[(44 + (i * 2))..]));
        }
    }
}
