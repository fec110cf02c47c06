using System.Numerics;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

/// <summary>
/// Restart from the pause menu reloads the battle scene and starts the fight in the same frame that the wave
/// director is made: the fight must still show its level and its start banner.
/// </summary>
public sealed class PracticeRestartTests
{
    [Theory]
    [InlineData(null, false, 1)]
    [InlineData(9, false, 9)]
    [InlineData(30, false, 30)]
    [InlineData(null, true, 1)]
    [InlineData(9, true, 9)]
    public void RestartShowsTheLevelAndItsBanner(int? practice, bool overCardPanel, int expected)
    {
        var h = new GameHarness(startLevel: practice);
        h.Step();
        h.Click(new Vector2(640, 360));
        Assert.Equal(expected, h.Battle.areaDefence!.levelNum);
        if (overCardPanel)
        {
            BattleUI._instance!.ShowCardSelectPanel();
            h.Step();
        }

        BattleUI._instance!.OnPauseBtnClick();
        h.Step();
        int banners = h.Audio.Count("GameStart");
        BattleUI._instance!.RestartFight();
        h.Step(3);

        Assert.Equal(BattleState.START, h.Battle.battleState);
        Assert.Equal(expected, h.Battle.areaDefence!.levelNum);
        Assert.Equal("LEVEL: " + expected, BattleUI._instance!.levelNumTxt!.Text);
        Assert.Equal(banners + 1, h.Audio.Count("GameStart"));
    }
}
