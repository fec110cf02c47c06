using System.Numerics;
using Depthfire.Engine.Prefs;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

public class SaveFailureNoticeTests
{
    private static string? ToastText(BattleUI ui) =>
        ui.toast!.ActiveSelf ? ui.toast.GetComponentInChildren<UILabel>(true)!.Text : null;

    [Theory]
    [InlineData("en", "Could not save the score; it will be tried again")]
    [InlineData("zh", "无法保存分数，稍后重试")]
    public void AFailedSaveIsShownOnceInThePlayersLanguageUntilASaveSucceeds(string language, string text)
    {
        var prefs = new MemoryPrefsStore { FailSavesWith = "the disk is full" };
        var h = new GameHarness(language: language, prefs: prefs);

        h.Step();
        BattleUI ui = BattleUI._instance!;
        Assert.Equal(text, ToastText(ui));

        // Still failing, at every flush and at the next game save: no second notice.
        h.Run(SaveFailureNotice.ShowTime + 0.5f);
        Assert.Null(ToastText(ui));
        h.Game.gameData.highestScore = 1500;
        h.Game.SaveGameData();
        h.Step();
        Assert.Null(ToastText(ui));

        // The score stays in memory, in the game and in the store, for the next try.
        Assert.Equal(1500, h.Game.gameData.highestScore);
        Assert.Equal("1500", CryptoPrefs.GetString("IA.dataInfos"));

        // A save that works ends the run of failures; the next failure is told again.
        prefs.FailSavesWith = null;
        h.Step();
        Assert.Null(ToastText(ui));
        prefs.FailSavesWith = "no permission";
        h.Step();
        Assert.Equal(text, ToastText(ui));
    }

    [Fact]
    public void AFailureOnTheTitleIsShownWhenTheBattleScreensOpen()
    {
        var prefs = new MemoryPrefsStore { FailSavesWith = "a folder is in the way" };
        var h = new GameHarness(skipTitle: false, prefs: prefs);
        h.Step(10);
        Assert.Null(BattleUI._instance);

        h.Click(new Vector2(640, 360));
        h.Step();

        Assert.Equal("Could not save the score; it will be tried again", ToastText(BattleUI._instance!));
    }
}
