/*
 * Checks that the stats agent passes start-up, button presses and the player's death to the
 * analytics sink, and that a missing or throwing sink does not keep the battle from ending. Each
 * test builds a GameHarness with the sink it needs and steps a frame so the agent is running, then
 * acts and reads the recorded events, the written file or the battle state. The agent is reached
 * through the static Inst, so it is read only after that first step.
 */
using Depthfire.Game.Core;
using Depthfire.Game.Services;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Services;

public sealed class StatsAgentTests
{
    [Fact]
    public void StartsTheSinkWithItsKeyAndChannel()
    {
        var sink = new RecordingSink();
        var h = new GameHarness(analytics: sink);
        h.Step();

        StatsAgent agent = StatsAgent.Inst!;
        // Only the key's form is fixed, 24 lower-case hex digits, so its value can change without
        // breaking the test.
        Assert.Matches("^[0-9a-f]{24}$", agent.appKey);
        Assert.Equal(agent.appKey + "/GameTest", sink.StartedWith);
    }

    [Fact]
    public void TheButtonsReportTheirEvents()
    {
        var sink = new RecordingSink();
        var h = new GameHarness(analytics: sink);
        h.Step();

        StatsAgent.Inst!.OnChangeClick();
        StatsAgent.Inst.OnDoubleClick();

        Assert.Equal([("10001", null), ("10002", null)], sink.Events);
    }

    [Theory]
    [InlineData(1, "1")]
    [InlineData(7, "7")]
    [InlineData(23, "23")]
    public void PlayerDeathReportsTheLevelOnce(int level, string label)
    {
        var sink = new RecordingSink();
        var h = new GameHarness(analytics: sink, startLevel: level);
        h.Step();
        h.Battle.StartGame();
        h.Step();

        h.PlayerUnit.SetLife(-100000);
        h.Step();

        // Comparing the whole list also proves that nothing else was reported, neither a second
        // death nor another event.
        Assert.Equal([("10003", label)], sink.Events);
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
    }

    [Fact]
    public void EnemyDeathsReportNothing()
    {
        var sink = new RecordingSink();
        var h = new GameHarness(analytics: sink);
        h.Step();
        h.Battle.StartGame();
        h.Step();

        // The enemy is killed with the same call as the player in the test above, so the empty
        // list comes down to whose death it was.
        h.SpawnEnemy("ENSBM01", new System.Numerics.Vector2(3, 0)).GetComponent<Unit>()!.SetLife(-100000);
        h.Step();

        Assert.Empty(sink.Events);
    }

    [Fact]
    public void WithoutASinkTheGameStillEnds()
    {
        var h = new GameHarness();
        h.Step();
        h.Battle.StartGame();
        h.Step();

        h.PlayerUnit.SetLife(-100000);
        h.Step();

        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
    }

    [Fact]
    public void AThrowingSinkDoesNotStopTheBattle()
    {
        // This sink throws from both of its methods, so the exception must be contained at
        // start-up, in the first step, as well as when the death is reported.
        var h = new GameHarness(analytics: new ThrowingSink());
        h.Step();
        h.Battle.StartGame();
        h.Step();

        h.PlayerUnit.SetLife(-100000);
        h.Step();

        // Reaching REWARD shows that the work that ends the battle still ran although the report
        // threw.
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
    }

    [Fact]
    public void TheFileSinkRecordsADeathInTheBattle()
    {
        using var temp = new TempFolder();
        // The sink gets no clock here, so the recorded time differs from run to run.
        var h = new GameHarness(analytics: new JsonLinesAnalyticsSink(temp.Path), startLevel: 5);
        h.Step();
        h.Battle.StartGame();
        h.Step();

        h.PlayerUnit.SetLife(-100000);
        h.Step();

        // Single also fails if the battle's start or the death wrote a second line.
        string line = Assert.Single(File.ReadAllLines(Path.Combine(temp.Path, JsonLinesAnalyticsSink.FileName)));
        // Only a fragment is compared because the time varies. It also fixes the property order:
        // label must follow event directly, with time and name placed elsewhere.
        Assert.Contains("\"event\":\"10003\",\"label\":\"5\"", line, StringComparison.Ordinal);
    }

    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Start(string appKey, string channelId) => throw new InvalidOperationException("start");

        public void Report(string eventId, string? label = null) => throw new InvalidOperationException("report");
    }
}
