/*
 * Saves and reloads GameData through CryptoPrefs, which the scope points at a fresh in-memory
 * store. xUnit builds a new instance of the class for each case, so no case sees another's
 * records. Loaded reads into a new GameData, so assertions show what the store held and not what
 * the saving object still had in memory. The store's KeepRequests tell whether a load set a record
 * aside.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>The highest level reached, kept beside the saved score: old records load, damage never costs the score.</summary>
[Collection(SavedDataCollection.Name)]
public sealed class HighestLevelTests : IDisposable
{
    private readonly CryptoPrefsScope scope = new();

    public void Dispose() => scope.Dispose();

    private static GameData Loaded()
    {
        var data = new GameData();
        data.LoadGameData();
        return data;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)] // level 1 is always there: nothing to keep
    [InlineData(2, 2)]
    [InlineData(47, 47)]
    public void TheHighestLevelSurvivesSaveAndLoadBesideTheScore(int reached, int loaded)
    {
        var data = new GameData { highestScore = 1200 };
        data.Reach(reached);
        data.SaveGameData();

        GameData next = Loaded();

        Assert.Equal(loaded, next.highestLevel);
        Assert.Equal(1200, next.highestScore);
        // The key exists only for levels above 1: reaching 1 writes no entry and loads as 0, while
        // 2 is stored and comes back as 2.
        Assert.Equal(loaded > 1, CryptoPrefs.HasKey(GameData.LevelKey));
        Assert.Empty(scope.Store.KeepRequests);
    }

    [Fact]
    public void ARecordWrittenBeforeTheLevelWasKeptLoadsWithItsScoreAndNothingSetAside()
    {
        CryptoPrefs.SetInt("IA.dataVersion", 0);
        CryptoPrefs.SetString("IA.dataInfos", "900");
        // Copied before the load, so the final comparison is with the earlier contents.
        var before = new Dictionary<string, string>(scope.Store.Entries);

        GameData data = Loaded();

        Assert.Equal(900, data.highestScore);
        Assert.Equal(0, data.highestLevel);
        Assert.Empty(scope.Store.KeepRequests);
        Assert.Equal(before, scope.Store.Entries); // written back as it was
    }

    [Theory]
    [InlineData("not*base64!", false)]
    [InlineData("twelve", true)]
    [InlineData("-4", true)]
    public void ADamagedLevelStartsAtZeroKeepsTheScoreAndIsSetAside(string stored, bool encipher)
    {
        CryptoPrefs.SetInt("IA.dataVersion", 0);
        CryptoPrefs.SetString("IA.dataInfos", "900");
        if (encipher)
        {
            CryptoPrefs.SetString(GameData.LevelKey, stored);
        }
        else
        {
            // Written past the cipher, under the hashed key, so deciphering itself fails. The
            // other two cases decipher well but give text that is no valid level.
            scope.Store.Set(CryptoPrefs.GetHash(GameData.LevelKey), stored);
        }

        using var log = new LogCapture();
        GameData data = Loaded();

        Assert.Equal(900, data.highestScore);
        Assert.Equal(0, data.highestLevel);
        Assert.True(log.Has(LogLevel.Warning, "LoadGameData: the highest level reached cannot be read; it starts at 0"));
        Assert.Equal(["the highest level reached cannot be read"], scope.Store.KeepRequests);
        Assert.False(CryptoPrefs.HasKey(GameData.LevelKey)); // the damage is not written back

        // The damage must not stick: a level reached afterwards is saved and loaded as usual.
        data.Reach(12);
        data.SaveGameData();
        Assert.Equal(12, Loaded().highestLevel);
    }

    [Fact]
    public void ReachOnlyEverRaisesIt()
    {
        var data = new GameData();
        Assert.True(data.Reach(8));
        Assert.False(data.Reach(5));
        // Equal is not a raise, so reaching 8 again returns false.
        Assert.False(data.Reach(8));
        Assert.Equal(8, data.highestLevel);
    }
}
