/*
 * Encodes 16-bit mono samples as a complete WAV image in one byte array, a 44-byte header followed
 * by the samples, and hands it to a stream in a single write. The path overload creates the file
 * and passes it to the stream overload, which does the encoding.
 */
using System.Buffers.Binary;

namespace Depthfire.Game.Content.Sounds;

/// <summary>Writes mono 16-bit PCM as a plain WAV file, so clips can be inspected outside the game.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    public static void Write(Stream stream, short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);

        // Overflow throws before anything reaches the stream. Three samples give 6 data bytes and
        // a 50-byte array.
        int dataSize = checked(samples.Length * sizeof(short));
        var bytes = new byte[checked(HeaderSize + dataSize)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own field and the tag before it, 8 bytes in all: 42 for
        // three samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (2 * i))..], samples[i]);
        }

        // The stream is left open; closing it is up to the caller.
        stream.Write(bytes);
    }

    public static void Write(string path, short[] samples, int sampleRate)
    {
        // Checked here too, so a bad argument throws before File.Create truncates an existing
        // file.
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        using var file = File.Create(path);
        Write(file, samples, sampleRate);
    }
}
