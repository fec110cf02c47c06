using System.Buffers;
using System.Text.Json;

namespace Depthfire.Engine.Storage;

/// <summary>
/// Writes a JSON file's top object from its entries: texts as texts, other values byte for byte as they were
/// read. Indented for a reader's eyes, compact when indenting would pass the size limit. What comes out is read
/// back with <see cref="JsonFileParser"/> before it is handed over, so the writer never gives what the reader
/// would refuse (too large, nested too deep, a text that does not encode).
/// </summary>
public static class JsonFileFormat
{
    private static readonly JsonWriterOptions IndentedOptions = new() { Indented = true, MaxDepth = DataFileLimits.MaxDepth };
    private static readonly JsonWriterOptions CompactOptions = new() { MaxDepth = DataFileLimits.MaxDepth };

    /// <summary>The file's bytes, or null with <paramref name="refused"/> saying why it cannot be written.</summary>
    public static byte[]? Format(IEnumerable<KeyValuePair<string, JsonFileValue>> entries, int sizeLimit, out string? refused)
    {
        byte[]? bytes;
        try
        {
            bytes = Write(entries, IndentedOptions);
            if (bytes.Length > sizeLimit)
            {
                bytes = Write(entries, CompactOptions);
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            refused = $"a value cannot be written as JSON ({e.Message})";
            return null;
        }

        if (bytes.Length > sizeLimit)
        {
            refused = $"it would be {bytes.Length} bytes, more than the {sizeLimit} it may be read back at";
            return null;
        }

        JsonFileContent check = JsonFileParser.Parse(bytes);
        if (check.Problems.Count > 0)
        {
            refused = $"it would not read back: {string.Join("; ", check.Problems)}";
            return null;
        }

        refused = null;
        return bytes;
    }

    private static byte[] Write(IEnumerable<KeyValuePair<string, JsonFileValue>> entries, JsonWriterOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, JsonFileValue> entry in entries)
            {
                writer.WritePropertyName(entry.Key);
                if (entry.Value.Text is string text)
                {
                    writer.WriteStringValue(text);
                }
                else
                {
                    // Checked as UTF-8 JSON when it was read (or made by the game); written back byte for byte.
                    writer.WriteRawValue(entry.Value.Raw, skipInputValidation: true);
                }
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }
}
