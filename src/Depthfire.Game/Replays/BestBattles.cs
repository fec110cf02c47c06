using System.Globalization;
using System.Text.Json;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Prefs;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Replays;

/// <summary>
/// The ten best battles by score, in <c>scores.json</c> of the data folder, written atomically. A file that cannot be
/// read whole is never lost: before the first write over it, it is kept beside it as <c>scores.json.bad</c> (or
/// <c>.bad.N</c>), and every row that can still be read stays in the table.
/// </summary>
public static class BestBattles
{
    public const string FileName = "scores.json";
    public const int Size = 10;
    private const int SizeLimit = 1 << 20;

    /// <summary>The rows of <paramref name="path"/>, best first; <paramref name="problem"/> says what could not be read.</summary>
    public static List<BattleScore> Read(string path, out string? problem)
    {
        problem = null;
        PrefsFileRead read = PrefsFileReader.Read(path, SizeLimit);
        if (!read.Exists)
        {
            return [];
        }

        if (read.Bytes is null)
        {
            problem = read.Reason;
            return [];
        }

        var rows = new List<BattleScore>();
        try
        {
            using JsonDocument doc = JsonDocument.Parse(read.Bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("battles", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            {
                problem = "it holds no list of battles";
                return rows;
            }

            foreach (JsonElement e in list.EnumerateArray())
            {
                if (Row(e) is { } row)
                {
                    rows.Add(row);
                }
                else
                {
                    problem = "a row cannot be read";
                }
            }
        }
        catch (JsonException e)
        {
            problem = $"it is not JSON ({e.Message.Split('.')[0]})";
        }

        rows.Sort((a, b) => b.Score.CompareTo(a.Score));
        return rows.Count > Size ? rows[..Size] : rows;
    }

    /// <summary>Adds a battle; the table is written when it enters the best ten. False when the write failed.</summary>
    public static bool Add(string path, BattleScore battle)
    {
        List<BattleScore> rows = Read(path, out string? problem);
        if (problem != null && !KeepAside(path, problem))
        {
            return false;
        }

        rows.Add(battle);
        rows.Sort((a, b) => b.Score.CompareTo(a.Score));
        if (rows.IndexOf(battle) >= Size && problem == null)
        {
            return true;
        }

        if (!AtomicFile.Write(path, Format(rows.Count > Size ? rows[..Size] : rows), out string? failure))
        {
            Log.Warning($"scores: cannot write {path}: {failure}");
            return false;
        }

        return true;
    }

    private static bool KeepAside(string path, string problem)
    {
        PrefsFileRead read = PrefsFileReader.Read(path, SizeLimit);
        try
        {
            string kept = read.Bytes is { } bytes && read.Plain ? PrefsAside.Copy(path, bytes) : PrefsAside.Move(path);
            Log.Warning($"scores: {path} {problem}; kept as {kept}, the rows that could be read stay");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"scores: {path} {problem} and cannot be kept aside ({e.Message}); it is not written over");
            return false;
        }
    }

    private static BattleScore? Row(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object
            || !Int(e, "score", out int score) || !Int(e, "level", out int level) || level < 0
            || !e.TryGetProperty("date", out JsonElement d) || d.ValueKind != JsonValueKind.String
            || !DateTime.TryParse(d.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime date)
            || !e.TryGetProperty("seconds", out JsonElement sec) || sec.ValueKind != JsonValueKind.Number || !sec.TryGetDouble(out double seconds) || !double.IsFinite(seconds) || seconds < 0)
        {
            return null;
        }

        var skills = new List<int>();
        if (e.TryGetProperty("skills", out JsonElement sk) && sk.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement k in sk.EnumerateArray())
            {
                if (k.ValueKind == JsonValueKind.Number && k.TryGetInt32(out int id) && skills.Count < 6)
                {
                    skills.Add(id);
                }
            }
        }

        bool assisted = e.TryGetProperty("assisted", out JsonElement a) && a.ValueKind == JsonValueKind.True;
        bool finished = !e.TryGetProperty("finished", out JsonElement f) || f.ValueKind != JsonValueKind.False;
        string? recording = e.TryGetProperty("recording", out JsonElement r) && r.ValueKind == JsonValueKind.String ? SafeName(r.GetString()) : null;
        return new BattleScore(score, level, date, (float)seconds, skills, assisted, finished, recording);
    }

    /// <summary>A recording is named, never a path: a name with a folder in it points nowhere.</summary>
    private static string? SafeName(string? name) =>
        name is { Length: > 0 and < 128 } && name == Path.GetFileName(name) && name.EndsWith(ReplayFile.Extension, StringComparison.Ordinal) ? name : null;

    private static bool Int(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    private static byte[] Format(List<BattleScore> rows)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("battles");
            foreach (BattleScore b in rows)
            {
                w.WriteStartObject();
                w.WriteNumber("score", b.Score);
                w.WriteNumber("level", b.Level);
                w.WriteString("date", b.DateUtc.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture));
                w.WriteNumber("seconds", Math.Round(b.Seconds, 2));
                w.WriteStartArray("skills");
                foreach (int k in b.Skills)
                {
                    w.WriteNumberValue(k);
                }

                w.WriteEndArray();
                w.WriteBoolean("assisted", b.Assisted);
                w.WriteBoolean("finished", b.Finished);
                if (b.Recording != null)
                {
                    w.WriteString("recording", b.Recording);
                }

                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return stream.ToArray();
    }
}
