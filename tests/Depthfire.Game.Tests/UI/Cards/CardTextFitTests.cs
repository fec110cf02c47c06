/*
 * Builds one real card widget for each supply record, the plain ones and the skill level-up ones,
 * and checks the measured layout of its title and description. The cards go into the battle UI's
 * own card list, the panel is then shown and stepped so the boxes get their sizes, and AssertFits
 * compares each label's fitted text with its box.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Cards;

namespace Depthfire.Game.Tests.UI.Cards;

/// <summary>Every card's name and description, in both languages, wrap inside the card without being cut.</summary>
public class CardTextFitTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void EveryNameAndDescriptionFitsItsBox(string language)
    {
        var r = new PanelRig(language);
        var records = new List<SupplyData>(r.Supply.supplies);
        records.AddRange(r.Supply.skillLvUpSupplies);
        Assert.Equal(37, records.Count);

        var cards = new List<SupplyCard>();
        foreach (SupplyData s in records)
        {
            SceneObject o = r.H.Scene.Instantiate("UI/Card", Vector3.Zero, 0f, r.Ui.cardList!.Owner);
            SupplyCard card = o.GetComponent<SupplyCard>()!;
            card.supply = s;
            cards.Add(card);
        }

        // Sizes are read after the panel is active and two frames have run; AssertFits rejects a
        // box that is still too small to have been laid out.
        r.Ui.selectCardPanel!.SetActive(true);
        r.H.Step(2);
        foreach (SupplyCard card in cards)
        {
            AssertFits(card.supply!.supplyID, card.title!);
            AssertFits(card.supply.supplyID, card.content!);
            Assert.NotEqual("", card.content!.Text);
        }
    }

    private static void AssertFits(int id, UILabel label)
    {
        label.Refresh();
        Vector2 box = label.Rect.LayoutSize;
        float h = label.FittedHeight;
        // The first line takes h and each further one h * LineSpacing: 3 lines at 20 with spacing
        // 1.2 take 20 + 2 * 24 = 68.
        float block = h + ((label.LineCount - 1) * h * label.LineSpacing);
        string what = $"{id} \"{label.Text}\": {label.LineCount} lines at {h:F1} in {box}";
        Assert.True(box.X > 100 && box.Y > 30, what + ": the box was not laid out");
        Assert.True(block <= box.Y + 0.5f, what + " overflow the box");
        // Shrinking stops at the floor whether or not the text fits there, so reaching it means it may not.
        Assert.True(h > label.MinFontHeight + 0.01f, what + " shrank to the floor");
        Assert.True(h >= 12f, what + " is too small to read");
    }
}
