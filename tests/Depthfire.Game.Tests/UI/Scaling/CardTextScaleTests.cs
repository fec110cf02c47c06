using Depthfire.Engine.UI;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Data;

namespace Depthfire.Game.Tests.UI.Scaling;

/// <summary>
/// Every card of the catalogue (upgrades too) at a larger size, against the same card at 100 %: its name and text
/// as large as their plates let them, never smaller than at 100 %, within their boxes, and the boxes on their plates.
/// </summary>
public sealed class CardTextScaleTests
{
    [Theory]
    [InlineData(125, "en", 1.25f, 1.15f)]
    [InlineData(150, "en", 1.5f, 1.15f)]
    [InlineData(150, "zh", 1.5f, 1.5f)]
    public void TheCatalogueNamesAndTextsGrowAsFarAsTheirPlatesHold(int percent, string language, float textMedian, float nameMedian)
    {
        List<(string Name, float Title, float Text)> at100 = Sizes(100, language), larger = Sizes(percent, language);
        var names = new List<float>();
        var texts = new List<float>();
        for (int i = 0; i < at100.Count; i++)
        {
            float name = larger[i].Title / at100[i].Title, text = larger[i].Text / at100[i].Text;
            Assert.True(name >= 0.999f && text >= 0.999f, $"{at100[i].Name}: the name at {name:0.00} and the text at {text:0.00} times their 100 % size");
            names.Add(name);
            texts.Add(text);
        }

        names.Sort();
        texts.Sort();
        Assert.True(texts[texts.Count / 2] >= textMedian - 0.01f, $"the median text at {texts[texts.Count / 2]:0.00} times its 100 % size");
        Assert.True(names[names.Count / 2] >= nameMedian - 0.01f, $"the median name at {names[names.Count / 2]:0.00} times its 100 % size");
    }

    // The name's and the text's drawn heights for each card, written on one card of the panel in turn.
    private static List<(string Name, float Title, float Text)> Sizes(int percent, string language)
    {
        (Harness.GameHarness h, _) = ScaledScreens.Open("card panel", percent, language);
        var labels = new List<UILabel>();
        h.Scene.FindPath("Canvas/SelectCardPanel/CardList")!.GetComponentsInChildren(labels);
        UILabel title = labels.First(l => l.SceneObject.Name == "Title");
        UILabel content = labels.First(l => l.SceneObject.Name == "Content");
        InsidePlate(title.Rect, CardArt.NameLeft, CardArt.NameTop, CardArt.NameWidth, CardArt.NameHeight);
        InsidePlate(content.Rect, CardArt.TextLeft, CardArt.TextTop, CardArt.TextWidth, CardArt.TextHeight);

        SupplyManager supply = SupplyManager._instance!;
        var sizes = new List<(string, float, float)>();
        foreach (SupplyData card in supply.supplies.Concat(supply.skillLvUpSupplies))
        {
            title.Text = card.name;
            content.Text = card.descript;
            title.Refresh();
            content.Refresh();
            Assert.Equal(1, title.LineCount);
            float spill = content.FittedHeight * (1f + ((content.LineCount - 1) * content.LineSpacing)) - content.Rect.LayoutSize.Y;
            Assert.True(spill <= 0.5f, $"{card.name}: the text runs {spill:0.#} past its box at {percent} %");
            sizes.Add((card.name, title.FittedHeight * title.Rect.WorldScale.Y, content.FittedHeight * content.Rect.WorldScale.Y));
        }

        Assert.True(sizes.Count > 30, "the catalogue is not all there");
        return sizes;
    }

    // A text's box (top-left anchored on the card, y down from its top edge) lies on its plate of the card's art.
    private static void InsidePlate(UIRect box, float left, float top, float width, float height)
    {
        float x = box.AnchoredPosition.X, y = -box.AnchoredPosition.Y;
        Assert.True(x >= left && y >= top && x + box.SizeDelta.X <= left + width && y + box.SizeDelta.Y <= top + height, $"{box.SceneObject.Name}'s box ({x}, {y}, {box.SizeDelta}) leaves its plate");
    }
}
