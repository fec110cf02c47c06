/*
 * Plays games from given seeds and compares how they end. Play steps an autopilot harness for a
 * fixed number of frames and packs the end state into an Outcome, which the tests compare whole or
 * by its position hash alone. The RandBit tests need no battle: they build a game and draw numbers
 * directly. RandBit is static, so the game whose generator it should use has to be built first.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game.Autopilot;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Autopilot;

/// <summary>A seed and the inputs decide the whole battle: the same seed plays the same battle, frame for frame.</summary>
public class SeededRunTests
{
    /// <summary>
    /// Record equality compares the fields by value, so one Assert.Equal covers the whole end
    /// state.
    /// </summary>
    private sealed record Outcome(int Battles, int BestLevel, int Kills, int Score, long Frames, ulong Positions);

    private static Outcome Play(int seed, float minutes, int? startLevel = null)
    {
        var h = new GameHarness(autopilot: true, seed: seed, startLevel: startLevel);
        int bestLevel = 0;
        // At 60 frames a second, 2.5 minutes make 9000 frames.
        long frames = (long)(minutes * 60 * 60);
        for (long f = 0; f < frames; f++)
        {
            h.Step();
            bestLevel = Math.Max(bestLevel, h.Battle.areaDefence!.levelNum);
        }

        return new Outcome(
            h.Scene.FindComponent<AutopilotPlayer>()!.Battles,
            bestLevel,
            h.Battle.EnemiesKilled,
            h.Game.gameData.bestThisRun,
            frames,
            SceneHash.Positions(h.Scene));
    }

    [Theory]
    [InlineData(7, null)]
    [InlineData(2024, 10)]
    public void TheSameSeedPlaysTheSameBattle(int seed, int? startLevel)
    {
        Outcome first = Play(seed, 2.5f, startLevel);
        Outcome second = Play(seed, 2.5f, startLevel);

        // Two battles in which nothing happened would also be equal, so the first must show real
        // fighting.
        Assert.True(first.Kills > 5, $"only {first.Kills} kills: the battle hardly started");
        Assert.Equal(first, second);
    }

    [Fact]
    public void AnotherSeedPlaysAnotherBattle()
    {
        // Only the positions are compared, because counts such as kills or level could agree by
        // chance.
        Assert.NotEqual(Play(7, 1f).Positions, Play(8, 1f).Positions);
    }

    // RandBit draws from the seeded scene generator, so its sequence repeats with the seed and stays in bounds.
    [Fact]
    public void RandBitRepeatsWithTheSeed()
    {
        int[] Draws()
        {
            // A new harness starts the seeded sequence from its beginning; without it the second
            // call would go on where the first stopped.
            _ = new GameHarness(seed: 31);
            var draws = new int[200];
            for (int i = 0; i < draws.Length; i++)
            {
                draws[i] = GameManager.RandBit(-3, 4);
            }

            return draws;
        }

        int[] a = Draws();
        Assert.Equal(a, Draws());
        Assert.All(a, d => Assert.InRange(d, -3, 3));
        // The upper bound is left out, so -3 to 4 gives the seven values -3 to 3, and 200 draws
        // reach them all. Equal bounds return that bound.
        Assert.Equal(7, a.Distinct().Count());
        Assert.Equal(5, GameManager.RandBit(5, 5));
        Assert.Equal(2f, GameManager.RandBit(2.9f, 3.1f));
    }

    // Without a seed nothing repeats: two fresh games draw differently.
    [Fact]
    public void WithoutASeedRandBitDrawsAfresh()
    {
        static int[] Draws()
        {
            var device = new FakeDevice("en");
            // The host is built directly with options that name no seed.
            _ = new GameHost(new PlatformServices(new MemoryPrefsStore(), new RecordingAudio(), device, device), new GameOptions { SkipTitle = true });
            return Enumerable.Range(0, 50).Select(_ => GameManager.RandBit(0, 1000)).ToArray();
        }

        // Fifty draws from a thousand values make an accidental match practically impossible.
        Assert.NotEqual(Draws(), Draws());
    }
}
