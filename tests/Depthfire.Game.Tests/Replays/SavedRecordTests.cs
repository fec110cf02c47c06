using Depthfire.Engine.Prefs;
using Depthfire.Game.Core;
using Depthfire.Game.Replays;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.Replays;

/// <summary>
/// The saved record's highest score and the table of best battles take the same battles: one that counts raises
/// both to the same score, practice and the autopilot raise neither, and a damaged table never lowers the record.
/// </summary>
public sealed class SavedRecordTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("depthfire-record-").FullName;
    private readonly MemoryPrefsStore prefs = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Table => Path.Combine(folder, BestBattles.FileName);

    private GameHarness Dive(bool autopilot = false, int? level = null, int[]? skills = null, Game.Settings.GameSettings? settings = null) =>
        new(prefs: prefs, seed: 4, autopilot: autopilot, startLevel: level, skills: skills, settings: settings, recording: ReplayTarget.Folder(Path.Combine(folder, "replays")));

    /// <summary>Starts the fight, brings the score to <paramref name="score"/> and ends it as asked; the game is then closed.</summary>
    private static int Fight(GameHarness h, int score, string end = "lost")
    {
        for (int f = 0; f < 600 && h.Battle.battleState != BattleState.START; f++)
        {
            if (h.Battle.battleState == BattleState.READY && f % 30 == 0)
            {
                BattleUI._instance!.OnStartClick();
            }

            h.Step();
        }

        Assert.Equal(BattleState.START, h.Battle.battleState);
        h.Battle.SetBattleScore(score - h.Battle.score);
        h.Step();
        int final = h.Battle.score;
        switch (end)
        {
            case "lost":
                h.Battle.SetBattleScore(50); // won in the very frame the submarine is lost
                final += 50;
                h.Battle.GameOver();
                break;
            case "restarted":
                BattleUI._instance!.RestartFight();
                break;
        }

        h.Step(3);
        h.Host.Shutdown(); // "closed": the game shuts while the battle goes on
        return final;
    }

    private int SavedRecord()
    {
        var again = new GameHarness(prefs: prefs);
        again.Step();
        return again.Game.gameData.highestScore;
    }

    public static TheoryData<string, BattleMarks> Battles() => new()
    {
        { "played", BattleMarks.None },
        { "by the autopilot", BattleMarks.Assisted },
        { "from a practice level", BattleMarks.Practice },
        { "with a mounted skill", BattleMarks.Practice },
        { "with the armor assist", BattleMarks.Assisted },
        { "from the title's practice page", BattleMarks.Practice },
    };

    private GameHarness Dive(string kind)
    {
        var assist = new Game.Settings.GameSettings();
        assist.Access.ArmorAssist = true;
        GameHarness h = kind switch
        {
            "by the autopilot" => Dive(autopilot: true),
            "from a practice level" => Dive(level: 5),
            "with a mounted skill" => Dive(skills: [3]),
            "with the armor assist" => Dive(settings: assist),
            _ => Dive(),
        };
        if (kind == "from the title's practice page")
        {
            h.Scene.Services.Find<Game.Core.Practice.PracticePlan>()!.Active = true;
        }

        return h;
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void OnlyACountedBattleRaisesTheRecordAndItsRowIsTheTablesBestCounted(string kind, BattleMarks marks)
    {
        int final = Fight(Dive(kind), 1700);
        bool counts = marks == BattleMarks.None;

        BattleScore row = Assert.Single(BestBattles.Read(Table, out _));
        Assert.Equal(final, row.Score);
        Assert.Equal(marks, row.Marks);
        Assert.Equal(counts ? final : 0, SavedRecord());
        Assert.Equal(counts ? final : null, BestBattles.BestCounted(BestBattles.Read(Table, out _))?.Score);
        Assert.True(final >= 1700, kind);
    }

    [Theory]
    [InlineData("restarted")]
    [InlineData("closed")]
    public void ABattleLeftHalfWayRaisesBothToItsScoreSoFar(string end)
    {
        int final = Fight(Dive(), 2300, end);
        BattleScore row = Assert.Single(BestBattles.Read(Table, out _));
        Assert.False(row.Finished);
        Assert.Equal(final, row.Score);
        Assert.Equal(final, SavedRecord());
    }

    [Fact]
    public void ADamagedTableNeverLowersNorRaisesTheRecord()
    {
        int record = Fight(Dive(), 5000);
        Assert.Equal(record, SavedRecord());

        // A damaged file with a readable row far above the record: the enciphered record is not taken from it.
        File.WriteAllText(Table, "{\"battles\": [{\"score\": 99999, \"level\": 9, \"date\": \"2026-01-01T00:00:00Z\", \"seconds\": 10}, {\"score\": \"lots\"}");
        int low = Fight(Dive(), 300);
        Assert.Equal(record, SavedRecord());
        Assert.True(File.Exists(Table + ".bad"));

        File.WriteAllText(Table, "\0\0\0");
        Fight(Dive(), 300);
        Assert.Equal(record, SavedRecord()); // the table lost the record's row; the record wins
        Assert.Equal(low, BestBattles.BestCounted(BestBattles.Read(Table, out _))?.Score);

        int final = Fight(Dive(), 6100);
        Assert.Equal(final, SavedRecord());
        Assert.Equal(final, BestBattles.BestCounted(BestBattles.Read(Table, out _))?.Score); // agreeing again
    }
}
