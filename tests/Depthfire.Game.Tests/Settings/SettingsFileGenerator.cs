/*
 * Builds a small settings file as a list of keys and raw JSON values, then picks one of sixteen
 * ways to keep, spoil or replace it. Next changes either the list before Build turns it into
 * bytes, or the bytes afterwards. The kind it returns says what was done, not whether the file is
 * damaged: a flipped byte may only turn one digit into another. The draws made here come from one
 * Random, so adding or moving one changes the files that follow for the same seed.
 */
using System.Globalization;
using System.Text;
using Depthfire.Game.Tests.Core;

namespace Depthfire.Game.Tests.Settings;

/// <summary>
/// Makes settings files the way damage, editors and curious players make them: mutations of a good file, keys
/// given twice, bad values, entries of other kinds, lone surrogate escapes, deep nesting, other shapes and
/// encodings. Seeded, so a failing case can be made again.
/// </summary>
internal sealed class SettingsFileGenerator(int seed)
{
    /// <summary>
    /// Must equal the cases in Next, 0 to 14 and the default. The fuzz test expects this many
    /// different kind names, so a new case needs its own name and a higher count.
    /// </summary>
    public const int KindCount = 16;

    private static readonly string[] Flags = ["fullscreen", "vsync", "pauseOnFocusLoss", "autoFire", "screenShake"];
    private static readonly string[] Others = ["0", "-1.5e3", "true", "null", "[]", "{}", "[1, \"a\", {\"b\": null}]", "\"text\"", "{\"deep\": {\"er\": [\"x\"]}}"];
    /// <summary>
    /// None of these is a whole number from 0 to 100 in plain digits. 4e1 equals 40 but is written
    /// with an exponent, and 99999999999 does not fit an int.
    /// </summary>
    private static readonly string[] BadValues = ["101", "-1", "40.5", "4e1", "\"40\"", "true", "null", "[40]", "99999999999"];

    private readonly ByteMutations mutate = new(seed);

    private Random Random => mutate.Random;

    public (string Kind, byte[] Bytes) Next()
    {
        // The two volumes have to stay first, because case 8 writes over index 0 or 1.
        var entries = new List<(string Key, string Json)>
        {
            ("effectsVolume", Dec(Random.Next(11) * 10)),
            ("musicVolume", Dec(Random.Next(101))),
            (Flags[Random.Next(Flags.Length)], Random.Next(2) == 0 ? "true" : "false"),
            ("frameLimit", Dec(Depthfire.Game.Settings.GameSettings.FrameLimits[Random.Next(6)])),
            ("effectQuality", Random.Next(2) == 0 ? "\"low\"" : "\"high\""),
            ("bindings", "{\"Fire\": [\"key:Space\", \"mouse:Left\"], \"Dash\": [\"key:Q\"]}"),
            ("future" + Random.Next(10), Others[Random.Next(Others.Length)]),
        };

        switch (Random.Next(KindCount))
        {
            case 0:
                return ("good", Build(entries));
            case 1:
                return ("cut short", mutate.Cut(Build(entries)));
            case 2:
                return ("one byte flipped", mutate.Flip(Build(entries), 1));
            case 3:
                return ("bytes flipped", mutate.Flip(Build(entries), Random.Next(2, 8)));
            case 4:
                return ("a byte inserted", mutate.Insert(Build(entries)));
            case 5:
                return ("bytes deleted", mutate.Delete(Build(entries)));
            case 6:
                (string key, _) = entries[Random.Next(entries.Count)];
                // The new value can match the old one by chance, such as true for a flag, and the
                // file is then still sound.
                entries.Insert(Random.Next(entries.Count + 1), (key, Others[Random.Next(Others.Length)]));
                return ("a key given twice", Build(entries));
            case 7:
                entries.Insert(Random.Next(entries.Count + 1), entries[Random.Next(entries.Count)]);
                return ("a key given twice with the same value", Build(entries));
            case 8:
                // The key is drawn apart from the index, so musicVolume may replace effectsVolume
                // and then stand twice, first bad and then good.
                entries[Random.Next(2)] = (Random.Next(2) == 0 ? "effectsVolume" : "musicVolume", BadValues[Random.Next(BadValues.Length)]);
                return ("a bad value", Build(entries));
            case 9:
                entries.Add(("name", "\"diver \\udc00\""));
                return ("a lone surrogate escape in an unknown key", Build(entries));
            case 10:
                entries.Add((Random.Next(2) == 0 ? "language" : "touchPads", "\"\\ud800\""));
                return ("a lone surrogate escape in a setting", Build(entries));
            case 11:
                // The draw gives 60 to 69, and the object around it adds one. Up to 63 the file
                // stays within the judge's limit of 64; from 64 on it is too deep.
                int depth = Random.Next(60, 70);
                entries.Insert(Random.Next(entries.Count + 1), ("deep", new string('[', depth) + new string(']', depth)));
                return ("deep nesting", Build(entries));
            case 12:
                return ("another shape", Shape(Build(entries)));
            case 13:
                return ("another encoding", mutate.Encode(Encoding.UTF8.GetString(Build(entries))));
            case 14:
                byte[] bytes = Build(entries);
                // The first capital Q in the text is the one in the key effectQuality. Neither
                // 0xFF nor 0xC0 can occur in valid UTF-8.
                bytes[Array.IndexOf(bytes, (byte)'Q')] = (byte)(Random.Next(2) == 0 ? 0xFF : 0xC0);
                return ("a value that is not UTF-8", bytes);
            default:
                return ("random bytes", mutate.RandomBytes(Random.Next(0, 300)));
        }
    }

    private static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);

    private byte[] Build(List<(string Key, string Json)> entries)
    {
        string space = Random.Next(3) switch { 0 => "", 1 => " ", _ => "\n  " };
        var text = new StringBuilder("{");
        for (int i = 0; i < entries.Count; i++)
        {
            text.Append(i == 0 ? "" : ",").Append(space).Append('"').Append(entries[i].Key).Append("\":").Append(space.Length > 0 ? " " : "").Append(entries[i].Json);
        }

        // Takes the indent off the closing brace: a line break with two spaces becomes a bare line
        // break, while one space or none stays as it is.
        text.Append(space.Replace("  ", "", StringComparison.Ordinal)).Append('}');
        byte[] bytes = Encoding.UTF8.GetBytes(text.ToString());
        // About one file in eight starts with a UTF-8 byte-order mark, whatever its kind.
        return Random.Next(8) == 0 ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes;
    }

    /// <summary>
    /// None of the five results is a single JSON object: an array, null, two objects in a row,
    /// blank space, or text with single quotes.
    /// </summary>
    private byte[] Shape(byte[] file)
    {
        string json = Encoding.UTF8.GetString(file);
        string shaped = Random.Next(5) switch
        {
            0 => "[" + json + "]",
            1 => "null",
            2 => json + json,
            3 => "   \n\t ",
            _ => json.Replace("\"", "'", StringComparison.Ordinal),
        };
        return Encoding.UTF8.GetBytes(shaped);
    }
}
