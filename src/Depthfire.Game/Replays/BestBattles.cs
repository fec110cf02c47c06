using System.Globalization;
using System.Text.Json;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;

namespace Depthfire.Game.Replays;

/// <summary>
/// The ten best battles by score, and apart from them the counted daily dives, in <c>scores.json</c> of the data
/// folder, written atomically. A file that cannot be
/// read whole is never lost: before the first write over it, it is kept beside it as <c>scores.json.bad</c> (or
/// <c>.bad.N</c>), and every row that can still be read stays in the table.
/// </summary>
public static class BestBattles
{
    public const string FileName = "scores.json";
    public const int Size = 10;

    /// <summary>Daily dives kept: about two months of days.</summary>
    public const int DaysKept = 60;

    /// <summary>The rows of <paramref name="path"/>, best first; <paramref name="problem"/> says what could not be read.</summary>
    public static List<BattleScore> Read(string path, out string? problem) => ReadTable(path, out problem).Battles;

    /// <summary>The counted daily dives (the first try of each day), the latest day first.</summary>
    public static List<(DateOnly Day, BattleScore Dive)> ReadDaily(string path) => ReadTable(path, out _).Daily;

    /// <summary>Adds a battle; the table is written when it enters the best ten. False when the write failed.</summary>
    public static bool Add(string path, BattleScore battle) => Change(path, t =>
    {
        t.Battles.Add(battle);
        t.Battles.Sort((a, b) => b.Score.CompareTo(a.Score));
        Keep(t.Battles);
        return t.Battles.Contains(battle);
    });

    /// <summary>The best battle that counts for the highest score (an unmarked row), or null.</summary>
    public static BattleScore? BestCounted(IEnumerable<BattleScore> rows) => rows.FirstOrDefault(r => !r.Marked);

    /// <summary>
    /// Trims sorted rows to the best ten, keeping the best counted battle in the last place when ten marked ones
    /// outscore it: the saved record's highest score is that row's, and it is never crowded out.
    /// </summary>
    private static void Keep(List<BattleScore> sorted)
    {
        BattleScore? counted = BestCounted(sorted);
        if (sorted.Count > Size)
        {
            sorted.RemoveRange(Size, sorted.Count - Size);
        }

        if (counted != null && !sorted.Contains(counted))
        {
            sorted[^1] = counted;
        }
    }

    /// <summary>
    /// A daily dive's try: the first of its day counts and is kept apart from the best ten; later ones of the same day
    /// are practice. Returns whether it counted.
    /// </summary>
    public static bool AddDaily(string path, DateOnly day, BattleScore dive)
    {
        bool counted = false;
        Change(path, t =>
        {
            if (t.Daily.Exists(d => d.Day == day))
            {
                return false;
            }

            t.Daily.Add((day, dive));
            t.Daily.Sort((a, b) => b.Day.CompareTo(a.Day));
            counted = true;
            return true;
        });
        return counted;
    }

    private sealed record Table(List<BattleScore> Battles, List<(DateOnly Day, BattleScore Dive)> Daily);

    /// <summary>Reads, edits and writes the table; a damaged one is kept aside first, and written even if nothing changed.</summary>
    private static bool Change(string path, Func<Table, bool> edit)
    {
        var file = new KeptFile(path, "scores", DataFileLimits.SmallFile);
        Table t = Parse(file.Load(), out string? problem);
        if (problem != null)
        {
            file.KeepAside($"{problem}; the rows that could be read stay");
        }

        return (!edit(t) && problem == null) || file.Write(Format(t));
    }

    private static Table ReadTable(string path, out string? problem) => Parse(DataFileReader.Read(path, DataFileLimits.SmallFile), out problem);

    private static Table Parse(DataFileRead read, out string? problem)
    {
        problem = null;
        var t = new Table([], []);
        if (!read.Exists)
        {
            return t;
        }

        if (read.Bytes is null)
        {
            problem = read.Reason;
            return t;
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(read.Bytes);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("battles", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            {
                problem = "it holds no list of battles";
                return t;
            }

            foreach (JsonElement e in list.EnumerateArray())
            {
                if (Row(e) is { } row)
                {
                    t.Battles.Add(row);
                }
                else
                {
                    problem = "a row cannot be read";
                }
            }

            if (root.TryGetProperty("daily", out JsonElement daily) && daily.ValueKind == JsonValueKind.Array)
            {
                foreach (JsonElement e in daily.EnumerateArray())
                {
                    if (Row(e) is { } row && e.TryGetProperty("day", out JsonElement d) && d.ValueKind == JsonValueKind.String
                        && DateOnly.TryParseExact(d.GetString(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly day))
                    {
                        t.Daily.Add((day, row));
                    }
                    else
                    {
                        problem = "a daily dive cannot be read";
                    }
                }
            }
        }
        catch (JsonException e)
        {
            problem = $"it is not JSON ({e.Message.Split('.')[0]})";
        }

        t.Battles.Sort((a, b) => b.Score.CompareTo(a.Score));
        t.Daily.Sort((a, b) => b.Day.CompareTo(a.Day));
        return t;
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

        // Tables written before practice and assists were told apart hold one mark, "assisted", for both: it reads as
        // practice (the word those rows showed).
        bool assisted = e.TryGetProperty("assisted", out JsonElement a) && a.ValueKind == JsonValueKind.True;
        bool split = e.TryGetProperty("practice", out JsonElement p);
        BattleMarks marks = !split ? (assisted ? BattleMarks.Practice : BattleMarks.None)
            : (p.ValueKind == JsonValueKind.True ? BattleMarks.Practice : BattleMarks.None) | (assisted ? BattleMarks.Assisted : BattleMarks.None);
        bool finished = !e.TryGetProperty("finished", out JsonElement f) || f.ValueKind != JsonValueKind.False;
        string? recording = e.TryGetProperty("recording", out JsonElement r) && r.ValueKind == JsonValueKind.String ? SafeName(r.GetString()) : null;
        return new BattleScore(score, level, date, (float)seconds, skills, marks, finished, recording);
    }

    /// <summary>A recording is named, never a path: a name with a folder in it points nowhere.</summary>
    private static string? SafeName(string? name) =>
        name is { Length: > 0 and < 128 } && name == Path.GetFileName(name) && name.EndsWith(ReplayFile.Extension, StringComparison.Ordinal) ? name : null;

    private static bool Int(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    private static byte[] Format(Table t)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartArray("battles");
            foreach (BattleScore b in t.Battles.Take(Size))
            {
                w.WriteStartObject();
                Fields(w, b);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteStartArray("daily");
            foreach ((DateOnly day, BattleScore b) in t.Daily.Take(DaysKept))
            {
                w.WriteStartObject();
                w.WriteString("day", day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                Fields(w, b);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static void Fields(Utf8JsonWriter w, BattleScore b)
    {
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
        w.WriteBoolean("practice", (b.Marks & BattleMarks.Practice) != 0);
        w.WriteBoolean("assisted", (b.Marks & BattleMarks.Assisted) != 0);
        w.WriteBoolean("finished", b.Finished);
        if (b.Recording != null)
        {
            w.WriteString("recording", b.Recording);
        }
    }
}
