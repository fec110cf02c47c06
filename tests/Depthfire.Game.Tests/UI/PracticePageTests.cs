using Depthfire.Engine.Input;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core;
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Player;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

/// <summary>The title's Practice page: a start level and skills, a battle marked practice, no new highest score.</summary>
public sealed class PracticePageTests
{
    private readonly GameHarness h = new(skipTitle: false);

    public PracticePageTests() => h.Step(2);

    private PracticeScreen Page => h.Scene.FindPath("Canvas/PracticeLayer/PracticeView")!.GetComponent<PracticeScreen>()!;

    private PracticePlan Plan => h.Scene.Services.Find<PracticePlan>()!;

    /// <summary>Opens the page by the keys, sets level 10 and the lightning chain (skill 5), and starts.</summary>
    private void PractiseTheFirstBossWithLightning()
    {
        h.Press(Key.Right, Key.Enter);
        Assert.True(Page.IsOpen);
        h.Press(Key.Right); // level 1 → 10
        h.Press(Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Enter); // skill 5 on
        h.Press(Key.Down, Key.Down, Key.Enter); // Start practice
        h.Step(2);
        Assert.Equal("AreaDefence", h.Scene.CurrentLayout);
        h.Press(Key.Enter); // past the start view
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }

    [Fact]
    public void ThePageSaysPracticeNeverRaisesTheHighestScore()
    {
        h.Press(Key.Right, Key.Enter);
        Assert.Equal("Practice", Page.title!.Text);
        Assert.Contains("never raises the saved highest score", Page.note!.Text, StringComparison.Ordinal);
        Assert.Equal("‹  1  ›", Page.rows[PracticeScreen.LevelLine].Value.Text);
        Assert.StartsWith("Skill: ", Page.rows[1].Name.Text, StringComparison.Ordinal);
        Assert.Contains("最高分", PracticeTexts.Chinese[PracticeTexts.Note], StringComparison.Ordinal);
        h.Press(Key.Escape);
        Assert.False(Page.IsOpen);
        Assert.Equal("Title", h.Scene.CurrentLayout);
    }

    [Fact]
    public void APracticeBattleStartsAtItsLevelWithItsSkillsAndKeepsNoHighestScore()
    {
        PractiseTheFirstBossWithLightning();
        Assert.Equal(10, h.Battle.areaDefence!.levelNum);
        SubmarrineAction sub = h.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!;
        Assert.Equal([30005], sub.activeSkills);

        h.Battle.SetBattleScore(900);
        h.PlayerUnit.SetLife(-100000);
        h.Step();
        Assert.Equal(0, h.Game.gameData.highestScore);
        Assert.Equal("PRACTICE", BattleUI._instance!.rewardView!.Find("AssistedTxt")!.GetComponent<Depthfire.Engine.UI.UILabel>()!.Text);
    }

    [Fact]
    public void BackOnTheTitleThePracticeIsOverAndPlayIsTheUsualBattle()
    {
        PractiseTheFirstBossWithLightning();
        h.Press(Key.Escape); // pause
        h.Press(Key.Down, Key.Down, Key.Down, Key.Enter); // quit to title
        h.Step(2);
        Assert.Equal("Title", h.Scene.CurrentLayout);
        Assert.False(Plan.Active);

        h.Press(Key.Enter); // Play
        h.Step(2);
        h.Press(Key.Enter);
        Assert.Equal(1, h.Battle.areaDefence!.levelNum);
        Assert.Empty(h.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!.activeSkills);
        h.Battle.SetBattleScore(900);
        h.Battle.SetData_HighestScore();
        Assert.Equal(900, h.Game.gameData.highestScore);
    }
}
