/*
 * Checks how GameData stores the highest score as an IA record, two enciphered values under hashed
 * keys, and reads it back. Each test saves or plants values in the store held by scope, runs a
 * load, then looks at the score, the raw entries, the log and the requests to keep a copy. Loading
 * also saves, so a load by itself leaves a version 0 record behind. CryptoPrefs is static, which
 * is why the class sits in the non-parallel collection and owns a scope that it disposes after
 * each test.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Tests.Core;

[Collection(SavedDataCollection.Name)]
public sealed class GameDataTests : IDisposable
{
    private const string VersionKey = "IA.dataVersion";
    private const string InfosKey = "IA.dataInfos";

    private readonly CryptoPrefsScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Goes through a new GameData, so a score seen afterwards must have come from the store and
    /// not from the object that saved it.
    /// </summary>
    private static GameData Loaded()
    {
        var data = new GameData();
        data.LoadGameData();
        return data;
    }

    /// <summary>
    /// Reads the record through PrefsExtend instead of GameData, so a load that merely fell back to
    /// zero in memory cannot pass for one that wrote a good record.
    /// </summary>
    private static void AssertStoredRecordIs(int version, string infos)
    {
        Assert.True(PrefsExtend.TryGetValue(GameData.RecordName, out IA stored));
        Assert.Equal(new IA { dataVersion = version, dataInfos = infos }, stored);
    }

    [Fact]
    public void NewGameDataHoldsNothingYet()
    {
        var data = new GameData();

        Assert.Equal(0, data.highestScore);
        Assert.Equal(0, data.dataVersion);
        Assert.Empty(data.possessVechicles);
        Assert.Empty(data.possessWeapons);
        Assert.Equal(4, data.equipedVehicle.Length);
        Assert.Equal(30, data.equipedWeapon.Length);
    }

    /// <summary>
    /// The load finds no keys, settles on 0 and saves at once, which is why two entries exist
    /// although the test never calls SaveGameData.
    /// </summary>
    [Fact]
    public void FreshInstallLoadsZeroAndSavesTheTextZero()
    {
        GameData data = Loaded();

        Assert.Equal(0, data.highestScore);
        Assert.Equal(0, data.dataVersion);
        Assert.Equal("0", data.dataInfos);
        Assert.Equal(2, scope.Store.Count);
        // Comparing cipher texts works because the same text enciphers to the same value each
        // time.
        Assert.Equal(CryptoPrefs.Encrypt("0"), scope.Store.Get(CryptoPrefs.GetHash(InfosKey)));
        Assert.Equal(CryptoPrefs.Encrypt("0"), scope.Store.Get(CryptoPrefs.GetHash(VersionKey)));
    }

    [Fact]
    public void SaveOf1200WritesTwoOneBlockValues()
    {
        var data = new GameData { highestScore = 1200 };

        data.SaveGameData();

        Assert.Equal("1200", data.dataInfos);
        Assert.Equal(2, scope.Store.Count);
        string? version = scope.Store.Get(CryptoPrefs.GetHash(VersionKey));
        string? infos = scope.Store.Get(CryptoPrefs.GetHash(InfosKey));
        // A short text fills one 16-byte cipher block, and 16 bytes take 24 characters in Base64.
        Assert.Equal(24, version?.Length);
        Assert.Equal(24, infos?.Length);
        Assert.Equal("0", CryptoPrefs.Decrypt(version!));
        Assert.Equal("1200", CryptoPrefs.Decrypt(infos!));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1200)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void HighestScoreSurvivesSaveAndLoad(int score)
    {
        new GameData { highestScore = score }.SaveGameData();

        GameData data = Loaded();

        Assert.Equal(score, data.highestScore);
        AssertStoredRecordIs(0, score.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void SavingTheSameScoreTwiceWritesTheSameValues()
    {
        var data = new GameData { highestScore = 1200 };
        data.SaveGameData();
        // Copied, so that the second save cannot alter the values it is compared with.
        var first = new Dictionary<string, string>(scope.Store.Entries);

        data.SaveGameData();

        Assert.Equal(first, scope.Store.Entries);
    }

    /// <summary>
    /// A version other than 0 is not read as ours: the score 500 is dropped, one request to keep
    /// the old data is made, and a version 0 record takes its place.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void OtherVersionIsKeptAsideAndOursIsWrittenInVersionZero(int version)
    {
        CryptoPrefs.SetInt(VersionKey, version);
        CryptoPrefs.SetString(InfosKey, "500");

        GameData data = Loaded();

        Assert.Equal(0, data.highestScore);
        Assert.Equal(0, data.dataVersion);
        Assert.Single(scope.Store.KeepRequests);
        Assert.Contains($"data version {version}", scope.Store.KeepRequests[0], StringComparison.Ordinal);
        AssertStoredRecordIs(0, "0");

        // The next score survives the next start.
        data.highestScore = 700;
        data.SaveGameData();
        GameData next = Loaded();
        Assert.Equal(700, next.highestScore);
        // Still one request: the first load rewrote the record as version 0, so the later load had
        // nothing to set aside.
        Assert.Single(scope.Store.KeepRequests);
    }

    [Fact]
    public void ReadableRecordAsksForNoCopy()
    {
        new GameData { highestScore = 1200 }.SaveGameData();

        Assert.Equal(1200, Loaded().highestScore);
        Loaded();
        Assert.Empty(scope.Store.KeepRequests);
    }

    /// <summary>
    /// With encipher false the value is stored raw and fails as cipher text; with true it deciphers
    /// well but the text is no valid number. For example, 99999999999 is above int.MaxValue, and "
    /// 12" fails on its leading space.
    /// </summary>
    [Theory]
    [InlineData(InfosKey, "not*base64!", false)]
    [InlineData(InfosKey, "AAAAAAAAAAAAAA==", false)]
    [InlineData(InfosKey, "AAAAAAAAAAAAAAAAAAAAAAA=", false)]
    [InlineData(InfosKey, "12ab", true)]
    [InlineData(InfosKey, "99999999999", true)]
    [InlineData(InfosKey, " 12", true)]
    [InlineData(VersionKey, "###", false)]
    [InlineData(VersionKey, "AAAAAAAAAAAAAAAAAAAAAAA=", false)]
    [InlineData(VersionKey, "zero", true)]
    public void CorruptedRecordLoadsZeroAndTheNextSaveReplacesIt(string key, string value, bool encipher)
    {
        // The other field is good, so only the corrupted one can be the reason for the zero.
        CryptoPrefs.SetInt(VersionKey, 0);
        CryptoPrefs.SetString(InfosKey, "1200");
        if (encipher)
        {
            CryptoPrefs.SetString(key, value);
        }
        else
        {
            // Bypasses CryptoPrefs, so the key has to be hashed here for the load to find the
            // value.
            scope.Store.Set(CryptoPrefs.GetHash(key), value);
        }

        using var log = new LogCapture();

        GameData data = Loaded();

        Assert.Equal(0, data.highestScore);
        Assert.True(log.Has(LogLevel.Warning, "LoadGameData: the stored record cannot be read; the highest score starts at 0"));
        Assert.Equal(["the saved record cannot be read"], scope.Store.KeepRequests);
        AssertStoredRecordIs(0, "0");

        data.highestScore = 300;
        data.SaveGameData();
        Assert.Equal(300, Loaded().highestScore);
    }

    [Fact]
    public void SaveAndLoadWriteTheirMarkers()
    {
        new GameData { highestScore = 1200 }.SaveGameData();
        // Opened after the first save, so the SaveGameData marker checked below can only come from
        // the save that loading performs.
        using var log = new LogCapture();

        Loaded();

        Assert.True(log.Has(LogLevel.Debug, "LoadGameData"));
        Assert.True(log.Has(LogLevel.Debug, "Decrypt: 1200"));
        Assert.True(log.Has(LogLevel.Debug, "SaveGameData"));
    }

    /// <summary>
    /// The two vehicles share ID 10001, so only a reference check can tell which one was returned;
    /// an unknown ID gives null.
    /// </summary>
    [Fact]
    public void OwnedVehicleLookupReturnsTheLastMatch()
    {
        var first = new VehicleData { vehicleID = 10001 };
        var second = new VehicleData { vehicleID = 10001 };
        var data = new GameData();
        data.possessVechicles.Add(first);
        data.possessVechicles.Add(new VehicleData { vehicleID = 20001 });
        data.possessVechicles.Add(second);

        Assert.Same(second, data.GetPossessVechiclesByID(10001));
        Assert.Null(data.GetPossessVechiclesByID(30001));
    }
}
