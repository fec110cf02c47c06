/*
 * Checks the WAV writer by reading its bytes back with ParsedWav, a small parser that shares no
 * code with the writer. The stream overload is tested on random samples, and the path overload is
 * then compared byte for byte with the stream overload. ParsedWav.Parse asserts the fixed layout
 * itself and returns the remaining header fields for the test to compare.
 */
using System.Buffers.Binary;
using System.Text;
using Depthfire.Game.Content.Sounds;

namespace Depthfire.Game.Tests.Content.Sounds;

public class WavWriterTests
{
    [Theory]
    [InlineData(0, 44100)]
    [InlineData(1, 8000)]
    [InlineData(5000, 22050)]
    public void Header_and_samples_read_back(int count, int sampleRate)
    {
        // The seed comes from the case's own arguments, so a failing case sees the same samples on
        // the next run.
        var random = new Random(count + sampleRate);
        short[] samples = new short[count];
        for (int i = 0; i < count; i++)
        {
            // The upper bound of Next is exclusive; without the + 1 the value 32767 would never be
            // tried.
            samples[i] = (short)random.Next(short.MinValue, short.MaxValue + 1);
        }

        using var stream = new MemoryStream();
        WavWriter.Write(stream, samples, sampleRate);
        byte[] bytes = stream.ToArray();

        var wav = ParsedWav.Parse(bytes);
        Assert.Equal(1, wav.Format);
        Assert.Equal(1, wav.Channels);
        Assert.Equal(sampleRate, wav.SampleRate);
        // Byte rate is sample rate × one channel × two bytes, so 44100 gives 88200.
        Assert.Equal(sampleRate * 2, wav.ByteRate);
        Assert.Equal(2, wav.BlockAlign);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(samples, wav.Samples);
        // The RIFF size leaves out its own tag and size field, 8 bytes in all: an empty clip makes
        // a 44-byte file that stores 36.
        Assert.Equal(bytes.Length - 8, wav.RiffSize);
    }

    [Fact]
    public void Path_overload_writes_the_same_file()
    {
        short[] clip = SoundBank.Render("BtnClick");
        // A fresh GUID in the name keeps test runs going on at the same time from sharing a file.
        string path = Path.Combine(Path.GetTempPath(), $"depthfire-wav-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Write(path, clip, SoundBank.SampleRate);
            using var stream = new MemoryStream();
            WavWriter.Write(stream, clip, SoundBank.SampleRate);

            Assert.Equal(stream.ToArray(), File.ReadAllBytes(path));
        }
        finally
        {
            // Runs even when the comparison fails, so no file is left behind; File.Delete accepts
            // a file that was never created.
            File.Delete(path);
        }
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        using var stream = new MemoryStream();
        // The cast picks the stream overload, as a bare null would fit the path overload too.
        Assert.Throws<ArgumentNullException>(() => WavWriter.Write((Stream)null!, [], 44100));
        Assert.Throws<ArgumentNullException>(() => WavWriter.Write(stream, null!, 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => WavWriter.Write(stream, [], 0));
        // Arguments must be checked before the first byte goes out, so a refused call leaves the
        // stream empty.
        Assert.Equal(0, stream.Length);
    }

    /// <summary>A strict reader for the one layout the writer produces: RIFF, fmt, data.</summary>
    private sealed record ParsedWav(int RiffSize, int Format, int Channels, int SampleRate, int ByteRate, int BlockAlign, int BitsPerSample, short[] Samples)
    {
        public static ParsedWav Parse(byte[] bytes)
        {
            var span = bytes.AsSpan();
            Assert.Equal("RIFF", Encoding.ASCII.GetString(span[..4]));
            Assert.Equal("WAVE", Encoding.ASCII.GetString(span[8..12]));
            Assert.Equal("fmt ", Encoding.ASCII.GetString(span[12..16]));
            // A format chunk of 16 bytes puts the data tag at 12 + 8 + 16 = 36 and the first
            // sample at 44, which the fixed offsets below depend on.
            Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
            Assert.Equal("data", Encoding.ASCII.GetString(span[36..40]));
            int dataSize = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
            // The data must fill the rest of the file exactly, which also keeps the sample loop
            // within the array.
            Assert.Equal(bytes.Length - 44, dataSize);

            var samples = new short[dataSize / 2];
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + (2 * i))..]);
            }

            return new ParsedWav(
                BinaryPrimitives.ReadInt32LittleEndian(span[4..]),
                BinaryPrimitives.ReadInt16LittleEndian(span[20..]),
                BinaryPrimitives.ReadInt16LittleEndian(span[22..]),
                BinaryPrimitives.ReadInt32LittleEndian(span[24..]),
                BinaryPrimitives.ReadInt32LittleEndian(span[28..]),
                BinaryPrimitives.ReadInt16LittleEndian(span[32..]),
                BinaryPrimitives.ReadInt16LittleEndian(span[34..]),
                samples);
        }
    }
}
