using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Data;

namespace Depthfire.Game.Core;

/// <summary>
/// The game data that outlives a battle. The highest score is kept between runs as the enciphered record
/// <see cref="IA"/>; the highest level reached is kept beside it under a key of its own (<see cref="LevelKey"/>),
/// so a record written before it existed still loads and a damaged level never costs the score.
/// </summary>
public sealed class GameData
{
    /// <summary>The name the saved record is stored under.</summary>
    public const string RecordName = "IA";

    /// <summary>The stored key of <see cref="highestLevel"/>; absent until a level past the first has been reached.</summary>
    public const string LevelKey = RecordName + ".highestLevel";

    /// <summary>Format version of the stored record; 0 is the only one this game writes.</summary>
    public int dataVersion;

    /// <summary>Owned vehicles; not stored.</summary>
    public List<VehicleData> possessVechicles = [];

    /// <summary>Owned weapons; not stored.</summary>
    public List<WeaponData> possessWeapons = [];

    /// <summary>Equipped vehicle IDs; not stored.</summary>
    public int[] equipedVehicle = new int[4];

    /// <summary>Equipped weapon IDs; not stored.</summary>
    public int[] equipedWeapon = new int[30];

    /// <summary>The saved record: the best score of the battles that count (see <c>Replays.CountedBattle</c>).</summary>
    public int highestScore;

    /// <summary>The highest level the player has reached in a battle of their own (the Practice page offers up to it); 0 before any.</summary>
    public int highestLevel;

    /// <summary>The best score of any battle of this run, practice and autopilot too; not stored.</summary>
    public int bestThisRun;

    /// <summary>The text form of <see cref="highestScore"/> as last saved or loaded.</summary>
    public string dataInfos = "";

    // The numbers last written to the store this run (-1: nothing written since the load).
    private int savedScore = -1;
    private int savedLevel = -1;

    /// <summary>The last owned vehicle with this ID, or null.</summary>
    public VehicleData? GetPossessVechiclesByID(int vehicleID)
    {
        VehicleData? found = null;
        for (int i = 0; i < possessVechicles.Count; i++)
        {
            if (possessVechicles[i].vehicleID == vehicleID)
            {
                found = possessVechicles[i];
            }
        }

        return found;
    }

    public void SaveGameData()
    {
        // Saved at every level's end: the same numbers as the last save change nothing in the store.
        if (highestScore == savedScore && highestLevel == savedLevel)
        {
            return;
        }

        (savedScore, savedLevel) = (highestScore, highestLevel);
        Log.Debug("SaveGameData");
        dataInfos = highestScore.ToString(CultureInfo.InvariantCulture);
        var record = new IA { dataVersion = dataVersion, dataInfos = dataInfos };
        PrefsExtend.Save(RecordName, record);
        if (highestLevel > 1)
        {
            CryptoPrefs.SetInt(LevelKey, highestLevel);
        }
        else if (CryptoPrefs.HasKey(LevelKey))
        {
            CryptoPrefs.DeleteKey(LevelKey); // one that could not be read; kept aside at the load
        }
    }

    /// <summary>Notes that the player has reached <paramref name="level"/>; true when that is a new highest.</summary>
    public bool Reach(int level)
    {
        if (level <= highestLevel)
        {
            return false;
        }

        highestLevel = level;
        return true;
    }

    /// <summary>
    /// Reads the highest score and writes the record back, always in version 0. A record that cannot be read
    /// back, or one of another version, leaves the highest score at 0 for this run; the store keeps the file
    /// as it was aside before the save at the end replaces the record, so the next score survives the next start.
    /// </summary>
    public void LoadGameData()
    {
        Log.Debug("LoadGameData");
        (savedScore, savedLevel) = (-1, -1); // the next save writes whatever the store holds now
        bool readable = PrefsExtend.TryGetValue(RecordName, out IA record);
        if (!readable && TryReadRepeatedScore(out string infos))
        {
            record = new IA { dataVersion = 0, dataInfos = infos };
            readable = true;
        }

        if (readable && record.dataVersion != 0)
        {
            // Written as it stands, a foreign version would be read as a score of 0 at every later start.
            Log.Warning($"LoadGameData: the stored record has data version {record.dataVersion}; the highest score starts at 0");
            CryptoPrefs.KeepOriginal($"the saved record has data version {record.dataVersion}, not 0");
        }
        else if (readable)
        {
            dataInfos = record.dataInfos;
            if (dataInfos.Length == 0)
            {
                highestScore = 0;
            }
            else if (int.TryParse(dataInfos, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int score))
            {
                highestScore = score;
            }
            else
            {
                readable = false;
            }
        }

        if (!readable)
        {
            Log.Warning("LoadGameData: the stored record cannot be read; the highest score starts at 0");
            CryptoPrefs.KeepOriginal("the saved record cannot be read");
        }

        LoadHighestLevel();
        dataVersion = 0;
        SaveGameData();
    }

    // Read apart from the score: a record without it is an older one (nothing reached yet), a value that cannot
    // be read leaves it at 0 and the file is kept aside as it was, the score read as usual.
    private void LoadHighestLevel()
    {
        if (CryptoPrefs.TryGetInt(LevelKey, 0, out int level) && level >= 0)
        {
            highestLevel = level;
            return;
        }

        highestLevel = 0;
        Log.Warning("LoadGameData: the highest level reached cannot be read; it starts at 0");
        CryptoPrefs.KeepOriginal("the highest level reached cannot be read");
    }

    // A damaged file can hold the score more than once. As a text any of them reads; as a score only one may,
    // and then that one is certain, provided the version reads as 0 too.
    private static bool TryReadRepeatedScore(out string infos)
    {
        infos = "";
        if (!CryptoPrefs.TryGetInt(RecordName + ".dataVersion", 0, out int version) || version != 0
            || !CryptoPrefs.TryGetInt(RecordName + ".dataInfos", 0, out int score))
        {
            return false;
        }

        infos = score.ToString(CultureInfo.InvariantCulture);
        return true;
    }
}
