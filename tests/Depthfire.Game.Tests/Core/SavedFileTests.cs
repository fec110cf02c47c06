/*
 * Runs hand-written saved files through the real store and checks two things for each: the score
 * that loading gives, and whether the untouched bytes were copied aside. SavedDataFolder does the
 * work of writing a file, starting as the game does and looking for copies. It also sets the
 * static CryptoPrefs.Store, so the class belongs to the collection that runs without parallel
 * tests, and Dispose puts a memory store back.
 */
using System.Text;
using Depthfire.Engine.Prefs;
using Depthfire.Engine.Storage;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>The saved record through the real file store: damage around the record does not cost the score.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class SavedFileTests : IDisposable
{
    private static readonly string VersionHash = CryptoPrefs.GetHash("IA.dataVersion");
    private static readonly string InfosHash = CryptoPrefs.GetHash("IA.dataInfos");

    private readonly SavedDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static string Entry(string hash, string text) => $"\"{hash}\": \"{CryptoPrefs.Encrypt(text)}\"";

    /// <summary>
    /// Each row holds a label, the file text and the score to load. A repeated score survives when
    /// only one value is readable or both agree; 1200 beside 900 cannot be decided and gives 0.
    /// </summary>
    public static TheoryData<string, string, int> Files => new()
    {
        { "a good record", "{" + Entry(VersionHash, "0") + ", " + Entry(InfosHash, "1200") + "}", 1200 },
        { "a value that is not a text beside it", "{" + Entry(VersionHash, "0") + ", " + Entry(InfosHash, "1200") + ", \"x\": [1, {}]}", 1200 },
        { "the score twice, the last garbage", "{" + Entry(VersionHash, "0") + ", " + Entry(InfosHash, "1200") + ", \"" + InfosHash + "\": \"@@@\"}", 1200 },
        { "the score twice, the first garbage", "{" + Entry(InfosHash, "oops") + ", " + Entry(InfosHash, "1200") + "}", 1200 },
        { "the score twice, the same", "{" + Entry(InfosHash, "1200") + ", " + Entry(InfosHash, "1200") + "}", 1200 },
        { "the score twice, both readable", "{" + Entry(InfosHash, "1200") + ", " + Entry(InfosHash, "900") + "}", 0 },
        { "the version twice, one foreign", "{" + Entry(VersionHash, "0") + ", " + Entry(VersionHash, "2") + ", " + Entry(InfosHash, "1200") + "}", 0 },
        { "a score past 32 bits", "{" + Entry(InfosHash, "99999999999") + "}", 0 },
        { "a foreign version", "{" + Entry(VersionHash, "1") + ", " + Entry(InfosHash, "1200") + "}", 0 },
        { "cut short after the score", "{" + Entry(InfosHash, "1200") + ", \"" + VersionHash + "\": \"AB", 1200 },
        { "an unknown key with a lone surrogate", "{" + Entry(InfosHash, "1200") + ", \"y\": \"\\udc00\"}", 1200 },
        { "the score in Base64 with a space", "{\"" + InfosHash + "\": \"" + CryptoPrefs.Encrypt("1200").Insert(4, " ") + "\"}", 1200 },
    };

    // Written compact just under the limit: the same entries indented would pass it.
    private static string NearTheLimit()
    {
        string head = "{" + Entry(VersionHash, "0") + ", " + Entry(InfosHash, "1200") + ", \"big\": \"";
        // The closing quote and brace add 2 characters after the 4 taken off, so the text ends 2
        // characters below the limit. Indenting the three entries would need more than that.
        return head + new string('x', DataFileLimits.SmallFile - head.Length - 4) + "\"}";
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void ScoreIsKeptWhenCertainAndTheFileIsKeptWhenAnythingIsLost(string why, string content, int score)
    {
        byte[] original = Encoding.UTF8.GetBytes(content);
        folder.Write(original);

        int loaded = folder.LoadAndSave();

        Assert.True(score == loaded, $"{why}: loaded {loaded}, expected {score}");
        // The second start reads what the first one wrote, so the score must also survive the
        // rewrite.
        Assert.Equal(score, folder.LoadAndSave());
        bool copied = folder.HasCopyOf(original);
        // These are matched against the row labels above, so renaming a row, or adding one that
        // loses nothing, means changing this list too.
        bool lossless = why is "a good record" or "a value that is not a text beside it" or "an unknown key with a lone surrogate"
            or "the score twice, the same";
        Assert.True(copied != lossless, $"{why}: copied aside {copied}");
    }

    [Fact]
    public void ARecordJustUnderTheSizeLimitReadsBackAfterANewScoreIsSaved()
    {
        folder.Write(Encoding.UTF8.GetBytes(NearTheLimit()));
        Assert.Equal(1200, folder.LoadAndSave());

        var data = new GameData();
        data.LoadGameData();
        data.highestScore = 1300;
        data.SaveGameData();
        folder.Store!.Save();

        // This has to come before the next LoadAndSave, which replaces folder.Store. The HasKey
        // check at the end then asks a store that has read the new file, not the one that wrote
        // it.
        Assert.Null(folder.Store.WriteFailure);
        Assert.True(new FileInfo(folder.PrefsPath).Length <= DataFileLimits.SmallFile);
        Assert.Equal(1300, folder.LoadAndSave());
        Assert.True(folder.Store.HasKey("big"));
    }

    [Fact]
    public void BadUtf8InAnUnrelatedKeyCostsNothingButACopy()
    {
        byte[] good = Encoding.UTF8.GetBytes("{" + Entry(VersionHash, "0") + ", " + Entry(InfosHash, "4321") + ", \"other\": \"ab\"}");
        byte[] damaged = [.. good];
        // The last 'b' is in the value "ab", after both record entries, and 0xFE occurs nowhere in
        // valid UTF-8.
        damaged[Array.LastIndexOf(damaged, (byte)'b')] = 0xFE;
        folder.Write(damaged);

        Assert.Equal(4321, folder.LoadAndSave());
        Assert.True(folder.HasCopyOf(damaged));
    }
}
