/*
 * Checks which music loops the audio device plays on the title, in a fight and in a boss fight.
 * Every test starts from Ready, which returns only once the music bank is ready, then moves the
 * game on and compares the sorted result of Playing with the loops it expects.
 */
using Depthfire.Engine.Audio;
using Depthfire.Game.Content.Sounds;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.UI;

public sealed class MusicPlayerTests
{
    private static GameHarness Ready(bool skipTitle, int? startLevel = null)
    {
        var h = new GameHarness(skipTitle: skipTitle, startLevel: startLevel);
        h.Audio.Available = true;
        AudioPlayer player = h.Scene.Services.Find<AudioPlayer>()!;
        // Waits up to 30 seconds of real time without stepping the game, so a later mismatch can't
        // be blamed on unfinished music.
        Assert.True(SpinWait.SpinUntil(() => MusicBank.Ready(player), TimeSpan.FromSeconds(30)), "the music was never synthesized");
        return h;
    }

    /// <summary>
    /// Sorting makes the comparison independent of dictionary order, and the filter drops loops
    /// that aren't music.
    /// </summary>
    private static string[] Playing(GameHarness h) => [.. h.Audio.Loops.Values.Where(MusicBank.Names.Contains).Order()];

    [Fact]
    public void TheTitleIsCalmAndTheFightCrossfadesToItsOwnLoop()
    {
        GameHarness h = Ready(skipTitle: true);
        h.Run(2f);
        Assert.Equal([MusicBank.Title], Playing(h));

        h.Battle.StartGame();
        h.Step(2);
        Assert.Equal([MusicBank.Battle, MusicBank.Title], Playing(h)); // both while they cross

        h.Run(2f);
        Assert.Equal([MusicBank.Battle], Playing(h));
    }

    [Fact]
    public void ABossLevelPlaysTheTenseLoop()
    {
        GameHarness h = Ready(skipTitle: true, startLevel: 10);
        h.Step();
        h.Battle.StartGame();
        h.Run(2f);
        Assert.Equal(BattleState.START, h.Battle.battleState);
        Assert.Equal(10, h.Battle.areaDefence!.levelNum);
        Assert.Equal([MusicBank.Boss], Playing(h));
    }
}
