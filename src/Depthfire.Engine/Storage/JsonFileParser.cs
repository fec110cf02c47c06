using System.Text.Json;
using System.Text.Unicode;

namespace Depthfire.Engine.Storage;

/// <summary>
/// Reads a JSON file whose top is an object as far as it goes: every complete key and value before a fault is
/// kept, values of any JSON kind are kept as they stand, and each fault is named. Nesting deeper than
/// <see cref="DataFileLimits.MaxDepth"/> is a fault. Never throws.
/// </summary>
public static class JsonFileParser
{
    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static JsonFileContent Parse(ReadOnlySpan<byte> bytes)
    {
        var content = new JsonFileContent();

        // Editors may save with a byte order mark, which the JSON reader refuses.
        if (bytes.StartsWith(Utf8Bom))
        {
            bytes = bytes[Utf8Bom.Length..];
        }

        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = DataFileLimits.MaxDepth });
        try
        {
            if (!reader.Read())
            {
                content.Problems.Add("the file is empty");
                return content;
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                content.Problems.Add("it is not a JSON object");
                return content;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                ReadProperty(ref reader, bytes, content);
            }

            // Anything but white space after the closing brace makes the reader throw here.
            while (reader.Read())
            {
            }
        }
        catch (JsonException e)
        {
            content.Problems.Add(reader.CurrentDepth >= DataFileLimits.MaxDepth - 1
                ? $"it nests deeper than {DataFileLimits.MaxDepth} after byte {reader.BytesConsumed}"
                : $"it is cut short or not valid JSON after byte {reader.BytesConsumed} ({e.GetType().Name})");
        }

        return content;
    }

    private static void ReadProperty(ref Utf8JsonReader reader, ReadOnlySpan<byte> bytes, JsonFileContent content)
    {
        string? key = TryDecode(ref reader);
        reader.Read();
        int start = (int)reader.TokenStartIndex;
        string? text = reader.TokenType == JsonTokenType.String ? TryDecode(ref reader) : null;
        reader.Skip();
        ReadOnlySpan<byte> raw = bytes[start..(int)reader.BytesConsumed];

        if (key is null)
        {
            content.Problems.Add($"a key at byte {start} is not valid text");
        }
        else if (text is not null)
        {
            content.Add(key, JsonFileValue.OfText(text));
        }
        else if (Utf8.IsValid(raw))
        {
            // A number, an object, or a text with a lone surrogate escape: not ours to judge, kept as it is.
            content.Add(key, JsonFileValue.OfRaw(raw.ToArray()));
        }
        else
        {
            content.Problems.Add($"the value of the key '{key}' is not valid UTF-8");
        }
    }

    private static string? TryDecode(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // Invalid UTF-8 or a lone surrogate escape.
            return null;
        }
    }
}
