using System.Text.Json;
using System.Text.Json.Nodes;
using Depthfire.Engine.Storage;

namespace Depthfire.Game.Settings;

/// <summary>
/// Every entry of <c>settings.json</c> as it was read, in file order: the game's keys are written over at a save,
/// the others go back byte for byte. <see cref="Readable"/> holds the entries that can be read for certain (not
/// repeated with different values, every text in them valid) for the settings reader.
/// </summary>
public sealed class SettingsDocument
{
    private readonly List<string> order = [];
    private readonly Dictionary<string, JsonFileValue> values = new(StringComparer.Ordinal);

    public static SettingsDocument Empty => new();

    /// <summary>The keys in file order.</summary>
    public IReadOnlyList<string> Keys => order;

    public int Count => order.Count;

    /// <summary>What could not be read as it stood (empty for a sound file); the file is kept aside when not empty.</summary>
    public List<string> Problems { get; } = [];

    internal JsonObject Readable { get; } = [];

    /// <summary>Keys whose value holds a text that does not decode (a lone surrogate escape): kept as they are, not read.</summary>
    internal HashSet<string> Undecodable { get; } = new(StringComparer.Ordinal);

    internal static SettingsDocument From(JsonFileContent content)
    {
        var document = new SettingsDocument();
        content.NoteRepeats();
        document.Problems.AddRange(content.Problems);
        foreach (string key in content.Order)
        {
            List<JsonFileValue> all = content.Values[key];
            document.order.Add(key);
            document.values[key] = all[^1];
            if (content.Single(key) is not JsonFileValue one)
            {
                continue;
            }

            byte[] json = one.Raw ?? Quoted(one.Text);
            if (!TextsDecode(json))
            {
                document.Undecodable.Add(key);
                continue;
            }

            document.Readable[key] = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { MaxDepth = DataFileLimits.MaxDepth });
        }

        return document;
    }

    /// <summary>The text as a JSON string, as the serializer writes it (written directly, so trimming keeps it).</summary>
    private static byte[] Quoted(string? text)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            if (text is null)
            {
                writer.WriteNullValue();
            }
            else
            {
                writer.WriteStringValue(text);
            }
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// The entries to write: the file's own in their order, each of <paramref name="game"/>'s keys in place of the
    /// file's value (new ones at the end).
    /// </summary>
    internal List<KeyValuePair<string, JsonFileValue>> Merge(JsonObject game)
    {
        var entries = new List<KeyValuePair<string, JsonFileValue>>(order.Count + game.Count);
        foreach (string key in order)
        {
            entries.Add(new(key, game.TryGetPropertyValue(key, out JsonNode? node) ? Raw(node) : values[key]));
        }

        foreach (KeyValuePair<string, JsonNode?> pair in game)
        {
            if (!values.ContainsKey(pair.Key))
            {
                entries.Add(new(pair.Key, Raw(pair.Value)));
            }
        }

        return entries;
    }

    private static JsonFileValue Raw(JsonNode? node) =>
        JsonFileValue.OfRaw(System.Text.Encoding.UTF8.GetBytes(node?.ToJsonString() ?? "null"));

    // A text with a lone surrogate escape is valid JSON but no text: reading it would throw.
    private static bool TextsDecode(byte[] json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = DataFileLimits.MaxDepth });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                {
                    _ = reader.GetString();
                }
            }

            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or JsonException)
        {
            return false;
        }
    }
}
