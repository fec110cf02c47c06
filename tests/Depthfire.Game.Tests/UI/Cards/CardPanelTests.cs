/*
 * Tests the supply offer between levels: which cards are drawn, how one is chosen, and when its
 * effect is applied. PanelRig holds the harness; a test sets the eligible supplies with Offer, can
 * fix the random draws with Script, and only then calls Open, which makes the draw. Clicking a
 * card only selects it. Confirming applies it and closes the panel, unless the supply can be
 * doubled, in which case it waits on a second page for double or continue. Closing the panel frees
 * the submarine and lets the next level start.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Data;
using Depthfire.Game.Player;
using Depthfire.Game.Tests.Core;
using Depthfire.Game.UI.Cards;

namespace Depthfire.Game.Tests.UI.Cards;

public class CardPanelTests
{
    private readonly PanelRig r = new();

    [Fact]
    public void OpeningShowsThreeCardsHoldsTheSubmarineAndLoadsAVideo()
    {
        r.Offer(PanelRig.LevelTwo);
        r.Supply.doDouble = true; // bought at an earlier offer
        // The video is cleared beforehand, so one found after opening must have been loaded by the
        // opening.
        r.Agent.rewardAd = null;
        r.Open();

        Assert.True(r.Ui.CardPanelOpen);
        Assert.True(r.Ui.scrMask!.ActiveSelf);
        Assert.Equal(3, r.Shown().Length);
        Assert.Equal(3, r.Shown().Distinct().Count());
        Assert.All(r.Shown(), id => Assert.Contains(id, PanelRig.LevelTwo));
        Assert.True(r.Player.UITime);
        Assert.False(r.Supply.doDouble);
        Assert.NotNull(r.Agent.rewardAd);
        Assert.Equal(1, r.H.Audio.Count("LevelUp"));
        Assert.True(r.Visible(r.Ui.confirmCardBtn));
        Assert.True(r.Visible(r.Ui.changeCardBtn));
        Assert.False(r.Visible(r.Ui.doubleEffectBtn) || r.Visible(r.Ui.continueBtn));
        Assert.False(r.Ui.doDoubleTxt!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// At most three cards are shown, and fewer if fewer are eligible. The refresh button needs six
    /// eligible supplies, enough for a second set of three different cards: five still give no
    /// button.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, false)]
    [InlineData(new[] { 10001 }, 1, false)]
    [InlineData(new[] { 10001, 20001 }, 2, false)]
    [InlineData(new[] { 10001, 10002, 10004, 10005, 10010 }, 3, false)]
    [InlineData(new[] { 10001, 10002, 10004, 10005, 10010, 10014 }, 3, true)]
    public void CardsShownAndTheRefreshButtonFollowTheEligibleCount(int[] eligible, int shown, bool refresh)
    {
        r.Offer(eligible);
        r.Open();

        Assert.Equal(shown > 0, r.Ui.CardPanelOpen);
        Assert.Equal(shown, r.Shown().Length);
        Assert.Equal(refresh, r.Visible(r.Ui.changeCardBtn));
        if (shown == 0)
        {
            // An empty offer must not leave the submarine held, because there is no panel to close
            // that would free it.
            Assert.False(r.Player.UITime);
            Assert.True(r.LevelStartsSoon(), "with nothing to offer the next level starts");
        }
    }

    // Draws in order, card by card: the forced-card roll, then (unless forced) the quality roll and the index in the pool.
    [Theory]
    [InlineData(new[] { 4, 0, 9, 0, 0, 2, 0 }, new[] { 10002, 30006, 10001 })] // forced M; legendary; common
    [InlineData(new[] { 3, 0, 8, 0, 0, 5, 0 }, new[] { 10001, 20006, 10005 })] // forced S; epic; rare
    [InlineData(new[] { 2, 0, 0, 0, 0, 0, 0, 0, 0 }, new[] { 10001, 10002, 10004 })] // no forced card; commons
    [InlineData(new[] { 1, 9, 0, 0, 9, 0, 0, 9, 0 }, new[] { 30006, 20006, 10005 })] // legendary falls to epic, then rare
    public void TheDrawByQualityTakesItsPoolAndFallsBackToTheNextOne(int[] draws, int[] expected)
    {
        r.Offer(10001, 10002, 10004, 10005, 20006, 30006);
        // In the first row, 4 forces 10002 and takes no further draws. Then 0, 9, 0 means not
        // forced, legendary, index 0, which is 30006, and 0, 2, 0 means not forced, common, index
        // 0, which is 10001. A card drawn normally leaves its pool, so in the third row index 0
        // gives the next common card each time.
        r.Script(draws);
        r.Open();

        Assert.Equal(expected, r.Shown());
    }

    [Fact]
    public void AForcedFirstCardMayComeAgainButNormalDrawsNeverRepeat()
    {
        r.Offer(10001, 10002, 10004);
        r.Script(4, 0, 0, 1, 0, 0, 0);
        r.Open();

        // 10002 is forced first and stays in the common pool, so the second draw (index 1) takes it again.
        Assert.Equal([10002, 10002, 10001], r.Shown());
    }

    [Fact]
    public void TheFirstCardIsAForcedHealAboutTwoOffersInFive()
    {
        r.Offer(PanelRig.LevelTwo);
        var random = new Random(99);
        // The seeded generator makes the sample the same on every run, and replaces the rig's
        // source before the first offer is drawn.
        r.Ui.cardRandom = random.Next;
        r.Open();
        const int offers = 3000;
        int medium = 0, small = 0;
        for (int i = 0; i < offers; i++)
        {
            // The old cards are cleared before each new offer, so index 0 is the first card of the
            // offer just drawn.
            r.Ui.ClearCardsSelectPanel();
            r.Ui.RefreshCardSelectPanel();
            int first = r.Ui.supplyCards[0].supply!.supplyID;
            medium += first == 10002 ? 1 : 0;
            small += first == 10001 ? 1 : 0;
            r.H.Step();
        }

        // 1/5 forced, plus a normal draw (3/5) that takes the common pool (4/10) and that card (1 of 9 commons).
        double expected = 0.2 + (0.6 * 0.4 / 9);
        // The expected share is 0.2 + 0.6 × 0.4 / 9, about 0.227. Over 3000 offers its standard
        // error is about 0.008, so 0.03 leaves room for chance but would catch a wrong forced
        // rate. The small heal has the same odds.
        Assert.InRange(medium / (double)offers, expected - 0.03, expected + 0.03);
        Assert.InRange(small / (double)offers, expected - 0.03, expected + 0.03);
    }

    [Fact]
    public void AnOwnedSkillIsShownAndTakenAsItsUpgrade()
    {
        r.H.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!.activeSkills.Add(30003);
        r.Offer(10001, 30003);
        // The first three draws take 10001 as a common card; the next three are not forced,
        // quality 4 and index 0, which reach the skill.
        r.Script(0, 0, 0, 0, 4, 0);
        r.Open();

        SupplyCard card = r.Card(1);
        Assert.Equal(40003, card.supply!.supplyID);
        Assert.Equal("HOMING MISSILE UPGRADE", card.title!.Text);
        card.OnCardClick();
        // The selected supply must be the upgrade's own record, not the base skill that was in the
        // offer.
        Assert.Same(r.Supply.GetLvUpSupplyDataByID(40003), r.Supply.selectedSupply);

        // The upgrade can be doubled, so it waits on the confirmation page.
        r.Ui.OnConfirmCardBtnClick();
        Assert.True(r.Ui.ConfirmPageShown);
    }

    [Fact]
    public void ConfirmingWithoutACardShowsTheToastAndChangesNothing()
    {
        r.Offer(PanelRig.LevelTwo);
        r.Open();
        int[] before = r.Shown();
        r.Ui.OnConfirmCardBtnClick();

        Assert.True(r.Ui.toast!.ActiveSelf);
        Assert.Equal("Please select a supply", r.Ui.toast.GetComponentInChildren<Engine.UI.UILabel>(true)!.Text);
        Assert.Equal(before, r.Shown());
        Assert.True(r.Visible(r.Ui.confirmCardBtn));
        Assert.False(r.Ui.ConfirmPageShown);
    }

    [Fact]
    public void ASkillCardIsAppliedAtOnceAndThePanelCloses()
    {
        using var log = new LogCapture();
        r.Offer(10001, 30006);
        // Two eligible supplies make two cards, so six draws are enough. The 9 asks for legendary,
        // which puts 30006 on the second card.
        r.Script(0, 0, 0, 0, 9, 0);
        r.Open();
        r.Card(1).OnCardClick();
        r.Ui.OnConfirmCardBtnClick();

        Assert.True(log.Has(LogLevel.Debug, "DoSupply:PLASMA SHIELD;ID:30006"));
        Assert.Contains(30006, r.H.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!.activeSkills);
        Assert.False(r.Ui.CardPanelOpen);
        Assert.False(r.Ui.scrMask!.ActiveSelf);
        Assert.False(r.Player.UITime);
        Assert.Null(r.Supply.selectedSupply);
        Assert.True(r.LevelStartsSoon());
    }

    [Fact]
    public void ADoublableCardWaitsAloneForDoubleOrContinue()
    {
        using var log = new LogCapture();
        r.Offer(PanelRig.LevelTwo);
        // Once 10001 is drawn it leaves the common pool, and index 4 of the rest is 20001; the
        // last three draws take 10002.
        r.Script(0, 0, 0, 0, 0, 4, 0, 0, 0); // 10001, 20001, 10002
        r.Open();
        r.Card(1).OnCardClick();
        r.Ui.SetCardsCanUse();
        r.Ui.OnConfirmCardBtnClick();
        r.H.Step();

        Assert.Equal([20001], r.Shown());
        Assert.True(r.Visible(r.Ui.doubleEffectBtn) && r.Visible(r.Ui.continueBtn));
        Assert.False(r.Visible(r.Ui.confirmCardBtn) || r.Visible(r.Ui.changeCardBtn));
        Assert.Equal(0, r.Ui.changeNum);
        // Confirming a doublable card must not apply it yet: the log line may appear only after
        // the choice on the second page, or the effect would come before it could be doubled.
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("DoSupply:", StringComparison.Ordinal));

        r.Ui.OnContinueBtnClick();
        Assert.True(log.Has(LogLevel.Debug, "DoSupply:POWER UP(S);ID:20001"));
        Assert.Equal(1, r.H.Audio.Count("HeavylBtnClick"));
        Assert.False(r.Ui.CardPanelOpen);
        Assert.True(r.LevelStartsSoon());
    }

    [Fact]
    public void ClickingAnotherCardMovesTheSelection()
    {
        r.Offer(PanelRig.LevelTwo);
        r.Open();
        r.Card(0).OnCardClick();
        r.Card(2).OnCardClick();

        // The choice is held in three places that must agree: the flag on each card, the panel's
        // index and the selected supply, which is the one applied on confirming.
        Assert.Equal([false, false, true], r.Ui.supplyCards.Select(c => c.Selected));
        Assert.Equal(2, r.Ui.selectedCardIndex);
        Assert.Same(r.Card(2).supply, r.Supply.selectedSupply);
    }

    [Fact]
    public void CardsWearTheirQualityBackgroundPictureAndTexts()
    {
        r.Offer(10001, 10005, 20006, 30006);
        // The draws give a common, a rare and an epic card, so three different backgrounds are
        // compared.
        r.Script(0, 0, 0, 0, 5, 0, 0, 8, 0);
        r.Open();
        int[] icons = r.H.Game.iMGResources!.supplyIcons;

        Assert.Equal(7, icons.Length);
        Assert.Equal(7, icons.Distinct().Count());
        Assert.All(icons, i => Assert.True(i >= 0));
        foreach (SupplyCard c in r.Ui.supplyCards)
        {
            // The quality's numeric value is the index into the backgrounds, so the order of the
            // enum and of the pictures must stay the same.
            Assert.Equal(icons[(int)c.supply!.quality], c.bg!.Sprite);
            Assert.Equal(r.H.Scene.Sprites.Find(Depthfire.Game.Content.Art.CardArt.Icon(c.supply.supplyID)), c.icon!.Sprite);
            Assert.Equal(c.supply.name, c.title!.Text);
            Assert.Equal(c.supply.descript, c.content!.Text);
            Assert.False(c.Selected);
        }
    }
}
