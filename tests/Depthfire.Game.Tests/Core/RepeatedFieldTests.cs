using System.Text;
using Depthfire.Engine.Prefs;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>
/// A damaged file holding a record's field twice: a field is read when exactly one copy reads as what the field
/// wants; otherwise it is "" or 0 and the record is reported unreadable, whatever kind the field is.
/// </summary>
[Collection(SavedDataCollection.Name)]
public sealed class RepeatedFieldTests : IDisposable
{
    private readonly SavedDataFolder folder = new();

    public void Dispose()
    {
        CryptoPrefs.Store = new MemoryPrefsStore();
        folder.Dispose();
    }

    /// <summary>The field, its two stored copies (null: not a cipher text), what is read, and whether the record reads.</summary>
    public static TheoryData<string, string?, string?, string, bool> Cases => new()
    {
        { "ratio", "1.5", null, "1.5", true },
        { "ratio", null, "1.5", "1.5", true },
        { "ratio", "1.5", "1.5", "1.5", true },
        { "ratio", "1.5", "2.5", "0", false },
        { "ratio", "1.5", "not a number", "1.5", true },
        { "ratio", "not a number", "also not", "0", false },
        { "ratio", null, null, "0", false },
        { "title", "deep", null, "deep", true },
        { "title", "deep", "deep", "deep", true },
        { "title", "deep", "shallow", "", false },
        { "count", "7", "seven", "7", true },
        { "count", "7", "8", "0", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFieldStoredTwiceIsReadOnlyWhenOneCopyIsCertain(string field, string? first, string? second, string read, bool readable)
    {
        string key = CryptoPrefs.GetHash("Rec." + field);
        string Stored(string? text) => "\"" + (text is null ? "@@not cipher@@" : CryptoPrefs.Encrypt(text)) + "\"";
        folder.Write(Encoding.UTF8.GetBytes($"{{\"{key}\": {Stored(first)}, \"{key}\": {Stored(second)}}}"));
        CryptoPrefs.Store = new JsonFilePrefsStore(folder.Path);

        bool ok = PrefsExtend.TryGetValue("Rec", out Rec record);

        string got = field switch
        {
            "ratio" => record.ratio.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "title" => record.title,
            _ => record.count.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        Assert.Equal(read, got);
        Assert.Equal(readable, ok);
    }

    private sealed class Rec
    {
        public string title = "";
        public int count = -1;
        public float ratio = -1;
    }
}
