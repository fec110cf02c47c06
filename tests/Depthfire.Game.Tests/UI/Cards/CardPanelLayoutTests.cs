/*
 * Opens a real card panel through PanelRig and measures laid-out texts and boxes, not fixed
 * numbers. One test puts every supply's name on a card in both languages and checks its fitted
 * width; the other raises the toast and checks that its box meets neither the cards nor the two
 * buttons.
 */
using Depthfire.Engine.UI;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Cards;

namespace Depthfire.Game.Tests.UI.Cards;

/// <summary>The card panel's texts fit with a margin, and its toast sits clear of what it talks about.</summary>
public sealed class CardPanelLayoutTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void EveryCardsNameFitsItsPlateOnOneLine(string language)
    {
        var r = new PanelRig(language);
        r.Offer(PanelRig.LevelTwo);
        r.Open();
        SupplyCard card = r.Ui.supplyCards[0];
        // One card is reused for all supplies, upgrades included, so names that this offer would
        // not contain are measured too.
        foreach (SupplyData supply in r.Supply.supplies.Concat(r.Supply.skillLvUpSupplies))
        {
            card.supply = supply;
            card.SetCardInfo();
            UILabel title = card.title!;
            title.Refresh();
            // PreferredWidth is for the full font size, so it is scaled by how far the text was
            // shrunk: 300 wide at 40, fitted to 30, becomes 225. Refresh has to come first, or the
            // figures could belong to the previous name.
            float width = title.PreferredWidth * title.FittedHeight / title.FontHeight;
            Assert.True(title.LineCount == 1 && width <= title.Rect.LayoutSize.X, $"{language} {supply.supplyID} \"{supply.name}\": {width:F0} px on {title.LineCount} line(s) in {title.Rect.LayoutSize.X:F0}");
        }
    }

    [Fact]
    public void TheSelectASupplyToastCoversNeitherTheCardsNorTheButtons()
    {
        var r = new PanelRig();
        r.Offer(PanelRig.LevelTwo);
        r.Open();
        r.Ui.OnConfirmCardBtnClick(); // nothing selected: the toast says so
        r.H.Step();
        Assert.True(r.Ui.toast!.ActiveSelf);
        UIBox toast = r.Ui.toast.GetComponent<UIRect>()!.CanvasBounds;

        var covered = new List<(string What, UIBox Box)>();
        foreach (SupplyCard c in r.Ui.supplyCards)
        {
            // The selection frame stands for the card, so the mark of a chosen card must stay
            // uncovered as well.
            covered.Add(("a card's selection frame", c.SceneObject.Find("SelectIcon")!.GetComponent<UIRect>()!.CanvasBounds));
        }

        covered.Add(("the confirm button", r.Ui.confirmCardBtn!.GetComponent<UIRect>()!.CanvasBounds));
        covered.Add(("the refresh button", r.Ui.changeCardBtn!.GetComponent<UIRect>()!.CanvasBounds));
        foreach ((string what, UIBox b) in covered)
        {
            // Two boxes overlap only if they do so on both axes. The comparisons are strict, so a
            // toast whose bottom is exactly at a button's top does not cover it.
            bool overlaps = toast.X < b.Right && b.X < toast.Right && toast.Y < b.Bottom && b.Y < toast.Bottom;
            Assert.False(overlaps, $"the toast {toast} covers {what} {b}");
        }
    }
}
