/*
 * Checks how PrefsExtend splits a record into one CryptoPrefs entry per handled field, keyed by
 * record name, a dot and field name, and how it puts the record together again. Each test gets a
 * fresh RecordingStore, installed in the static CryptoPrefs.Store, whose write order shows which
 * fields were stored. Dispose puts an empty memory store back so that nothing carries over to the
 * next test.
 */
using Depthfire.Engine.Prefs;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

[Collection(SavedDataCollection.Name)]
public sealed class PrefsExtendTests : IDisposable
{
    private readonly RecordingStore store = new();

    public PrefsExtendTests()
    {
        CryptoPrefs.Store = store;
    }

    public void Dispose() => CryptoPrefs.Store = new MemoryPrefsStore();

    private static MixedRecord Sample() => new()
    {
        title = "deep",
        count = -12,
        big = 5_000_000_000,
        ratio = 0.75f,
        flag = true,
        precise = 2.5,
        missing = null,
        Property = 9,
    };

    [Fact]
    public void SaveWritesTheHandledFieldsInDeclaredOrder()
    {
        PrefsExtend.Save("R", Sample());

        // The bool, the double, the property and the static field are absent: Save passes over
        // them. A new handled field in MixedRecord must be added here at its declared position.
        string[] expected =
        [
            CryptoPrefs.GetHash("R.title"),
            CryptoPrefs.GetHash("R.count"),
            CryptoPrefs.GetHash("R.big"),
            CryptoPrefs.GetHash("R.ratio"),
            CryptoPrefs.GetHash("R.missing"),
        ];
        Assert.Equal(expected, store.SetOrder);
    }

    [Fact]
    public void SavedFieldsReadBackByKind()
    {
        PrefsExtend.Save("R", Sample());

        Assert.Equal("deep", CryptoPrefs.GetString("R.title", ""));
        Assert.Equal(-12, CryptoPrefs.GetInt("R.count", 0));
        Assert.Equal(0.75f, CryptoPrefs.GetFloat("R.ratio", 0));

        // A null text is stored as the empty text.
        Assert.True(CryptoPrefs.HasKey("R.missing"));
        // The fallback "x" would come back if the key were absent, so this tells a stored empty
        // text from no entry.
        Assert.Equal("", CryptoPrefs.GetString("R.missing", "x"));
    }

    /// <summary>
    /// The upper 32 bits are lost on saving, so only values within the int range survive the round
    /// trip.
    /// </summary>
    [Fact]
    public void LongIsStoredAsA32BitNumber()
    {
        PrefsExtend.Save("R", Sample());

        // 5 000 000 000 - 2^32
        Assert.Equal(705_032_704, PrefsExtend.GetValue<MixedRecord>("R").big);
    }

    [Fact]
    public void GetValueFillsTheHandledFieldsAndLeavesTheRest()
    {
        PrefsExtend.Save("R", Sample());

        MixedRecord loaded = PrefsExtend.GetValue<MixedRecord>("R");

        Assert.Equal("deep", loaded.title);
        Assert.Equal(-12, loaded.count);
        Assert.Equal(0.75f, loaded.ratio);
        // Null went in and an empty text comes out; the store cannot tell the two apart.
        Assert.Equal("", loaded.missing);
        Assert.False(loaded.flag);
        Assert.Equal(0.0, loaded.precise);
        Assert.Equal(0, loaded.Property);
    }

    [Fact]
    public void AbsentRecordComesBackWithEmptyTextsAndZeros()
    {
        MixedRecord loaded = PrefsExtend.GetValue<MixedRecord>("Nothing");

        Assert.Equal("", loaded.title);
        Assert.Equal(0, loaded.count);
        Assert.Equal(0, loaded.big);
        Assert.Equal(0f, loaded.ratio);
        // Reading an absent record must not create entries for it.
        Assert.Empty(store.SetOrder);
    }

    [Fact]
    public void StructRecordsRoundTrip()
    {
        PrefsExtend.Save("P", new PairRecord { first = 3, second = "three" });

        PairRecord loaded = PrefsExtend.GetValue<PairRecord>("P");

        Assert.Equal(3, loaded.first);
        Assert.Equal("three", loaded.second);
    }

    [Fact]
    public void RecordRoundTripsUnderItsName()
    {
        PrefsExtend.Save("IA", new IA { dataVersion = 2, dataInfos = "1200" });

        Assert.Equal(new IA { dataVersion = 2, dataInfos = "1200" }, PrefsExtend.GetValue<IA>("IA"));
        // The record name is part of each key, so nothing saved under IA is visible under IB.
        Assert.Equal(new IA(), PrefsExtend.GetValue<IA>("IB"));
    }
}
