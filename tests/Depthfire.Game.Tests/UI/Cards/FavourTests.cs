/*
 * Checks what pressing the refresh and double-effect buttons grants, depending on whether the
 * sponsor video runs to its end, is closed early, is not loaded, or ends after the panel closed.
 * xUnit builds the class anew for each test, so each starts from an open panel with three scripted
 * cards. A test presses a button, then lets the video run or closes it, and reads the outcome from
 * the panel, the supply manager and the recorded analytics events.
 */
using Depthfire.Game.UI.Cards;

namespace Depthfire.Game.Tests.UI.Cards;

/// <summary>The refresh and double-effect favours through the sponsor video the game plays itself.</summary>
public class FavourTests
{
    private readonly PanelRig r = new();

    /// <summary>
    /// Eligible cards and scripted draws must both be in place before Open, because opening the
    /// panel is what draws the cards.
    /// </summary>
    public FavourTests()
    {
        r.Offer(PanelRig.LevelTwo);
        r.Script(PanelRig.ThreeDoublable);
        r.Open();
    }

    /// <summary>
    /// Copies the list, so a snapshot taken before a refresh keeps the old widgets when the panel
    /// changes its own list.
    /// </summary>
    private SupplyCard[] Widgets() => [.. r.Ui.supplyCards];

    [Fact]
    public void AWatchedRefreshVideoDrawsANewOfferAndForgetsTheSelection()
    {
        SupplyCard[] before = Widgets();
        r.Card(0).OnCardClick();
        r.Ui.OnChangeCardBtnClick();
        Assert.True(r.Video!.Playing);

        r.WatchVideo();

        Assert.False(r.Video.Playing);
        Assert.Equal(3, r.Shown().Length);
        // Compares widgets rather than card IDs, since a new draw may bring back an ID that was
        // already on offer.
        Assert.All(Widgets(), w => Assert.DoesNotContain(w, before));
        Assert.Null(r.Supply.selectedSupply);
        Assert.Equal([("10001", (string?)null)], r.Sink.Events);
    }

    [Fact]
    public void ClosingTheVideoEarlyGrantsNothing()
    {
        SupplyCard[] before = Widgets();
        r.Ui.OnChangeCardBtnClick();
        r.H.Run(1f);
        r.Video!.Close();
        // Runs past the video's full length after closing it, so a grant that was merely delayed
        // would show up here.
        r.WatchVideo();

        Assert.Equal(before, Widgets());
        Assert.Equal(1, r.Ui.changeNum);

        r.Ui.clikedBtn = ClikedButton.DOUBLE;
        r.Card(0).OnCardClick();
        r.Ui.OnConfirmCardBtnClick();
        r.Ui.OnDoubleEffectBtnClick();
        r.H.Run(0.5f);
        r.Video.Close();
        r.WatchVideo();
        Assert.False(r.Supply.doDouble);
        Assert.True(r.Visible(r.Ui.doubleEffectBtn));
    }

    [Fact]
    public void WithNoVideoLoadedAPressGrantsNothingStartsALoadAndStillCounts()
    {
        SupplyCard[] before = Widgets();
        // With rewardAd null the press has nothing to play, but it still raises changeNum to 1 and
        // leaves a new rewardAd behind for the next press.
        r.Agent.rewardAd = null;
        r.Ui.OnChangeCardBtnClick();
        r.WatchVideo();

        Assert.Equal(before, Widgets());
        Assert.NotNull(r.Agent.rewardAd);
        Assert.Equal(1, r.Ui.changeNum);

        // Loaded now, the next press is granted.
        r.Ui.OnChangeCardBtnClick();
        r.WatchVideo();
        Assert.All(Widgets(), w => Assert.DoesNotContain(w, before));
    }

    [Fact]
    public void TheThirdRefreshPressHidesTheButtonWatchedOrNot()
    {
        for (int i = 1; i <= 3; i++)
        {
            Assert.True(r.Visible(r.Ui.changeCardBtn), $"before press {i}");
            r.Ui.OnChangeCardBtnClick();
            r.H.Step();
            // Closing each video before its end shows that presses are counted, not grants: three
            // presses hide the button though no refresh was earned.
            r.Video!.Close();
            r.H.Step(2);
        }

        Assert.False(r.Visible(r.Ui.changeCardBtn));
        Assert.Equal(3, r.Sink.Events.Count(e => e.Event == "10001"));

        // Confirming starts the count again for the next offer.
        r.Card(0).OnCardClick();
        r.Ui.OnConfirmCardBtnClick();
        Assert.Equal(0, r.Ui.changeNum);
    }

    [Fact]
    public void AWatchedDoubleVideoDoublesOnlyThisOffer()
    {
        r.Card(0).OnCardClick();
        r.Ui.OnConfirmCardBtnClick();
        r.Ui.OnDoubleEffectBtnClick();
        r.WatchVideo();

        Assert.True(r.Supply.doDouble);
        Assert.False(r.Visible(r.Ui.doubleEffectBtn));
        Assert.True(r.Ui.doDoubleTxt!.SceneObject.ActiveInHierarchy);
        Assert.Equal("Double Effect Done!", r.Ui.doDoubleTxt.Text);
        Assert.Equal([("10002", (string?)null)], r.Sink.Events);

        r.Ui.OnContinueBtnClick();
        r.Open();
        Assert.False(r.Supply.doDouble);
        // ActiveSelf reads the text's own flag; a hidden parent could make ActiveInHierarchy false
        // even if the flag had not been cleared.
        Assert.False(r.Ui.doDoubleTxt.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("en", "Sponsor video", "Close")]
    [InlineData("zh", "赞助视频", "关闭")]
    public void TheSponsorVideoSpeaksTheGamesLanguage(string language, string title, string close)
    {
        // The language is set when a rig is built, so this needs its own. Both rigs reach the UI
        // through the same static instance, so use rig from here on, not r.
        var rig = new PanelRig(language);
        rig.Offer(PanelRig.LevelTwo);
        rig.Open();
        rig.Ui.OnChangeCardBtnClick();
        rig.H.Step();

        Engine.Scenes.SceneObject view = rig.Video!.SceneObject;
        Assert.Equal(title, view.Find("Panel/TitleTxt")!.GetComponent<Engine.UI.UILabel>()!.Text);
        Assert.Equal(close, view.Find("Panel/CloseBtn/Txt")!.GetComponent<Engine.UI.UILabel>()!.Text);
    }

    [Fact]
    public void AVideoThatEndsAfterThePanelClosedGrantsNothing()
    {
        r.Card(0).OnCardClick();
        r.Ui.OnConfirmCardBtnClick();
        r.Ui.clikedBtn = ClikedButton.DOUBLE;
        r.Ui.OnContinueBtnClick();

        // Called directly to stand for a reward arriving late: DOUBLE is still the last button
        // pressed, but the panel is already closed.
        r.Ui.DoRewardComplete();

        Assert.False(r.Supply.doDouble);
        Assert.False(r.Ui.CardPanelOpen);
    }
}
