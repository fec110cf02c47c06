using System.Buffers;
using System.Text;
using System.Text.Json;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;

namespace Depthfire.Game.Services;

/// <summary>
/// Appends each event as one JSON object per line to "analytics.jsonl" in a local folder; nothing leaves the
/// machine. When <c>enabled</c> is false (the player opted out) nothing is written at all. Lines go only to a
/// regular file below <see cref="SizeLimit"/>: a link there (to a file elsewhere, say), a pipe or a folder is
/// left alone and nothing is written through it. Write failures are logged once as a warning and then ignored,
/// so a read-only folder never stops the game.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    /// <summary>A line is about 90 bytes, three kinds of event a battle: this is years of play.</summary>
    public const long SizeLimit = 16L << 20;

    // A byte-order mark at the start of the file would make its first line unreadable to line-by-line JSON tools.
    private static readonly UTF8Encoding NoByteOrderMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Func<DateTimeOffset> now;
    private bool warned;

    public JsonLinesAnalyticsSink(string folder, bool enabled = true, Func<DateTimeOffset>? clock = null)
    {
        FilePath = Path.Combine(folder, FileName);
        Enabled = enabled;
        now = clock ?? (() => DateTimeOffset.UtcNow);
    }

    public string FilePath { get; }

    public bool Enabled { get; }

    public void Start(string appKey, string channelId)
    {
        // Nothing to open: every event is appended on its own, so a crash loses at most that one.
    }

    public void Report(string eventId, string? label = null)
    {
        if (!Enabled)
        {
            return;
        }

        string? failure = AppendedFile.Append(FilePath, NoByteOrderMark.GetBytes(Format(now(), eventId, label) + "\n"), SizeLimit);
        if (failure is not null && !warned)
        {
            warned = true;
            Log.Warning($"Analytics: cannot write {FilePath}: {failure}");
        }
    }

    /// <summary>A readable name for the game's numeric event codes, or null for a code it does not send.</summary>
    public static string? EventName(string eventId) => eventId switch
    {
        "10001" => "card_refresh_pressed",
        "10002" => "card_double_pressed",
        "10003" => "player_died",
        _ => null,
    };

    /// <summary>One event as a single-line JSON object: time (UTC, round-trip format), event, its readable name, and label when there is one.</summary>
    public static string Format(DateTimeOffset time, string eventId, string? label)
    {
        var buffer = new ArrayBufferWriter<byte>(96);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToUniversalTime());
            w.WriteString("event", eventId);
            if (label != null)
            {
                w.WriteString("label", label);
            }

            if (EventName(eventId) is string name)
            {
                w.WriteString("name", name);
            }

            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
