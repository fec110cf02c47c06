/*
 * Turns a seed into a repeatable run of saved files, each labelled with its kind of damage and,
 * where loading must give one certain score, that score. Next starts from a good three-entry
 * record and spoils either the entry list before Build writes it as JSON or the bytes afterwards.
 * The draws made here come from the Random that the byte mutator holds, so adding or reordering a
 * draw changes the files a seed gives.
 */
using System.Globalization;
using System.Text;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>
/// Makes saved files the way damage and odd tools make them: mutations of a good record (cut, flipped,
/// inserted and deleted bytes), repeated keys, values of other kinds, foreign versions, numbers out of range,
/// other JSON shapes and other text encodings. Seeded, so a failing case can be made again.
/// </summary>
internal sealed class SavedFileGenerator(int seed)
{
    public static readonly string VersionHash = CryptoPrefs.GetHash("IA.dataVersion");
    public static readonly string InfosHash = CryptoPrefs.GetHash("IA.dataInfos");

    private static readonly string[] NotTexts = ["0", "-1.5e3", "true", "false", "null", "[]", "{}", "[1, \"a\", {\"b\": null}]", "{\"deep\": {\"er\": [\"x\"]}}"];
    /// <summary>
    /// The first two are whole numbers outside the 32-bit range, the second by just one. The
    /// judge's parse allows a leading sign but no spaces, so " 12" fails as well.
    /// </summary>
    private static readonly string[] BadScores = ["99999999999", "-2147483649", "12ab", " 12", "1 000", "", "0x10", "+-1", "١٢٣"];

    private readonly ByteMutations mutate = new(seed);

    private Random random => mutate.Random;

    public SavedFileCase Next()
    {
        int score = random.Next(4) switch
        {
            0 => 0,
            1 => int.MaxValue,
            2 => -random.Next(1, 1000),
            _ => random.Next(1, 2_000_000),
        };
        var entries = new List<(string Key, string Json)>
        {
            (VersionHash, Text(CryptoPrefs.Encrypt("0"))),
            (InfosHash, Text(CryptoPrefs.Encrypt(Dec(score)))),
            ("settings.music", Text("0.8")),
        };

        // The draw runs from 0 to 16, and 16 falls to the default arm. The fuzz test counts the
        // distinct names, so a new kind needs a higher bound here and a higher count there.
        switch (random.Next(17))
        {
            case 0:
                return new("good", Build(entries), score);
            case 1:
                return new("cut short", mutate.Cut(Build(entries)), null);
            case 2:
                return new("one byte flipped", mutate.Flip(Build(entries), 1), null);
            case 3:
                return new("bytes flipped", mutate.Flip(Build(entries), random.Next(2, 8)), null);
            case 4:
                return new("a byte inserted", mutate.Insert(Build(entries)), null);
            case 5:
                return new("bytes deleted", mutate.Delete(Build(entries)), null);
            case 6:
                entries.Insert(random.Next(entries.Count + 1), (InfosHash, Garbage()));
                return new("the score repeated with garbage", Build(entries), score);
            case 7:
                entries.Insert(random.Next(entries.Count + 1), (InfosHash, Text(CryptoPrefs.Encrypt(Dec(score + 1)))));
                return new("the score repeated with another score", Build(entries), null);
            case 8:
                entries.Insert(random.Next(entries.Count + 1), ("extra" + random.Next(100), NotTexts[random.Next(NotTexts.Length)]));
                return new("an entry that is not a text", Build(entries), score);
            case 9:
                return new("an unrelated value that is not UTF-8", BadUtf8Value(entries), score);
            case 10:
                entries[0] = (VersionHash, Text(CryptoPrefs.Encrypt(Dec(random.Next(1, 100)))));
                return new("a foreign version", Build(entries), null);
            case 11:
                entries[1] = (InfosHash, Text(CryptoPrefs.Encrypt(BadScores[random.Next(BadScores.Length)])));
                return new("a score that is not a 32-bit number", Build(entries), null);
            case 12:
                // Position and key are drawn separately, so garbage under the score key may
                // replace the version entry and leave a garbage score ahead of the good one. No
                // score is promised for that reason.
                entries[random.Next(2)] = (random.Next(2) == 0 ? VersionHash : InfosHash, Garbage());
                return new("a record value that is not a cipher text", Build(entries), null);
            case 13:
                return new("another shape", Shape(Build(entries)), null);
            case 14:
                return new("another encoding", mutate.Encode(Encoding.UTF8.GetString(Build(entries))), null);
            case 15:
                string cipher = CryptoPrefs.Encrypt(Dec(score));
                // Base64 with whitespace inside still decodes, so the score stays certain, but the
                // judge refuses the file because encoding the bytes again gives a different text.
                // The line break goes in as a JSON escape, which keeps the JSON valid.
                entries[1] = (InfosHash, Text(cipher.Insert(random.Next(1, cipher.Length), random.Next(2) == 0 ? " " : "\\n")));
                return new("the score in Base64 with a space or a line break", Build(entries), score);
            default:
                var bytes = new byte[random.Next(0, 300)];
                random.NextBytes(bytes);
                return new("random bytes", bytes, null);
        }
    }

    private static string Dec(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds quotes and escapes nothing, so the text passed in must already be valid inside a JSON
    /// string.
    /// </summary>
    private static string Text(string s) => "\"" + s + "\"";

    private byte[] Build(List<(string Key, string Json)> entries)
    {
        string space = random.Next(3) switch { 0 => "", 1 => " ", _ => "\n  " };
        var text = new StringBuilder("{");
        for (int i = 0; i < entries.Count; i++)
        {
            text.Append(i == 0 ? "" : ",").Append(space).Append(Text(entries[i].Key)).Append(':').Append(space.Length > 0 ? " " : "").Append(entries[i].Json);
        }

        text.Append(space.Replace("  ", "", StringComparison.Ordinal)).Append('}');
        byte[] bytes = Encoding.UTF8.GetBytes(text.ToString());
        return random.Next(8) == 0 ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes;
    }

    /// <summary>
    /// The arms fail at different steps: bad Base64 characters, 10 bytes where whole 16-byte blocks
    /// are needed, a proper cipher text of a word, an empty text, and one or two blocks of random
    /// bytes that only deciphering can tell from a real value.
    /// </summary>
    private string Garbage() => random.Next(5) switch
    {
        0 => Text("not*base64!"),
        1 => Text("AAAAAAAAAAAAAA=="),
        2 => Text(CryptoPrefs.Encrypt("garbage")),
        3 => Text(""),
        _ => Text(Convert.ToBase64String(mutate.RandomBytes(16 * random.Next(1, 3)))),
    };

    private byte[] BadUtf8Value(List<(string Key, string Json)> entries)
    {
        // A byte that can never start or continue UTF-8, inside the unrelated text value: the JSON stays whole.
        entries.Add(("settings.name", Text("diver")));
        byte[] bytes = Build(entries);
        // The name was appended last, so the last 'v' in the file is the one in "diver", and the
        // keys and cipher texts stay whole.
        int at = Array.LastIndexOf(bytes, (byte)'v');
        bytes[at] = (byte)(random.Next(2) == 0 ? 0xFF : 0xC0);
        return bytes;
    }

    private byte[] Shape(byte[] record)
    {
        string json = Encoding.UTF8.GetString(record);
        // Wrapping under "IA" still leaves a valid object without either hash at its root, which
        // the judge takes as it stands with score 0. A byte order mark from Build survives
        // decoding as a character, so a wrapper can enclose it and make the JSON invalid.
        string shaped = random.Next(7) switch
        {
            0 => "[" + json + "]",
            1 => "{\"IA\": " + json + "}",
            2 => "\"" + json.Replace("\"", "\\\"", StringComparison.Ordinal) + "\"",
            3 => "null",
            4 => json + json,
            5 => "   \n\t ",
            _ => json.Replace("\"", "'", StringComparison.Ordinal),
        };
        return Encoding.UTF8.GetBytes(shaped);
    }
}
