/*
 * Opens screens through ScaledScreens and judges them in two ways. LayoutAudit lists overlaps,
 * widgets off the screen and texts too big for their boxes, and one test spoils a layout on
 * purpose to show that the audit reports these. The growth tests compare median drawn text heights
 * between sizes, each measured in a newly opened game. Card texts and the card panel's toast have
 * tests of their own, since OnACard keeps card labels out of the general median. The recorded
 * battles are made once by the class fixture and shared by the tests.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Scaling;

namespace Depthfire.Game.Tests.UI.Scaling;

/// <summary>
/// Every screen at every interface size in both languages, headless at 1280 × 720 (text measured by the
/// approximation): its buttons and the texts outside them lie inside the screen and clear of each other, each
/// text fits its box, and a larger size draws the texts larger.
/// </summary>
public sealed class InterfaceScaleLayoutTests(RecordedBattles recorded) : IClassFixture<RecordedBattles>
{
    /// <summary>
    /// Fifteen screens at three sizes in two languages give 90 cases. The screens come from
    /// ScaledScreens.Names, so a name added there is audited without a change here.
    /// </summary>
    public static TheoryData<string, int, string> Cases()
    {
        var data = new TheoryData<string, int, string>();
        foreach (string screen in ScaledScreens.Names)
        {
            foreach (int percent in (int[])[100, 125, 150])
            {
                data.Add(screen, percent, "en");
                data.Add(screen, percent, "zh");
            }
        }

        return data;
    }

    /// <summary>The screens whose texts grow with the size (every one; the texts on the card panel's cards are checked on their own).</summary>
    public static TheoryData<string, string> Grown()
    {
        var data = new TheoryData<string, string>();
        // This list is written out apart from ScaledScreens.Names: a new screen has to be added
        // here as well before its text growth is checked.
        foreach (string screen in (string[])["title", "settings", "accessibility", "controls", "replays", "best battles", "about", "practice", "practice cards", "battle start", "hud", "card panel", "pause", "result", "report"])
        {
            data.Add(screen, "en");
            data.Add(screen, "zh");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WidgetsAndTextsStayOnScreenApartAndWithinTheirBoxes(string screen, int percent, string language)
    {
        (GameHarness h, string[] roots) = ScaledScreens.Open(screen, percent, language, recorded.Folder);
        if (screen == "replays")
        {
            // An empty recordings list would leave the audit no rows to look at, so at least one
            // must be visible first.
            Assert.Contains(h.Scene.FindPath(roots[0])!.GetComponent<Game.UI.Screens.ReplaysScreen>()!.rows, r => r.Button.SceneObject.ActiveInHierarchy);
        }

        List<string> problems = LayoutAudit.Problems(h.Scene, roots);
        // The problems are joined into the message, so one failing case names all that the audit
        // found.
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Guards the audit itself: if it stopped seeing faults, the layout cases would pass whatever
    /// the screens looked like.
    /// </summary>
    [Fact]
    public void TheCheckSeesAnOverlapAWidgetOffTheScreenAndATextTooLongForItsBox()
    {
        (GameHarness h, string[] roots) = ScaledScreens.Open("settings", 100, "en", recorded.Folder);
        var rows = h.Scene.FindPath(roots[0])!.GetComponent<Game.UI.Settings.SettingsScreen>()!.rows;
        // Each row gets a different fault: row 1 lands 10 units from row 0 and overlaps it, row 2
        // moves 500 units right and off the screen, and row 3 gets a name of 120 wide letters.
        rows[1].Button.Rect.AnchoredPosition = rows[0].Button.Rect.AnchoredPosition + new System.Numerics.Vector2(0, -10);
        rows[2].Button.Rect.AnchoredPosition += new System.Numerics.Vector2(500, 0);
        rows[3].Name.Text = new string('W', 120);
        // The layout is run by hand so that the audit reads the moved rows and not their old
        // places.
        ScaledScreens.Layout(h.Scene);
        List<string> problems = LayoutAudit.Problems(h.Scene, roots);
        Assert.Contains(problems, p => p.Contains("Row1", StringComparison.Ordinal) && p.Contains("overlaps", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Row2", StringComparison.Ordinal) && p.EndsWith("is off the screen", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("WWW", StringComparison.Ordinal) && p.Contains("wide in a box", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Grown))]
    public void ALargerSizeDrawsTheTextsLarger(string screen, string language)
    {
        float at100 = MedianTextHeight(screen, 100, language);
        float at125 = MedianTextHeight(screen, 125, language), at150 = MedianTextHeight(screen, 150, language);
        // The bounds are below the full 1.25 and 1.5 because a text is fitted to its box and may
        // not grow in full. A median of 20 px at 100 % must reach 22.4 at 125 % and 26 at 150 %.
        Assert.True(at125 >= at100 * 1.12f, $"{screen}: {at125:0.#} px at 125 % against {at100:0.#} at 100 %");
        Assert.True(at150 >= at100 * 1.3f, $"{screen}: {at150:0.#} px at 150 % against {at100:0.#} at 100 %");
    }

    /// <summary>
    /// The median keeps a few very large or tightly fitted labels from deciding the result. With an
    /// even count it is the upper of the two middle heights, and a screen without visible text
    /// fails on the index.
    /// </summary>
    private float MedianTextHeight(string screen, int percent, string language)
    {
        (GameHarness h, string[] roots) = ScaledScreens.Open(screen, percent, language, recorded.Folder);
        var heights = new List<float>();
        foreach (string path in roots)
        {
            foreach (UILabel l in Labels(h.Scene.FindPath(path)!))
            {
                // The fitted height is in the label's own units; the world scale turns it into the
                // height drawn on the canvas, where the interface size shows.
                heights.Add(l.FittedHeight * l.Rect.WorldScale.Y);
            }
        }

        heights.Sort();
        return heights[heights.Count / 2];
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void TheCardsTextsGrowInsideTheCardsAndTheLongestStillFits(string language)
    {
        float at100 = CardTexts(100, language, longest: false).Median, at150 = CardTexts(150, language, longest: false).Median;
        // The bound is only 1.15 because the cards keep their size, so their texts have just the
        // room inside them to grow into.
        Assert.True(at150 >= at100 * 1.15f, $"a card's text {at150:0.#} px at 150 % against {at100:0.#} at 100 %");

        (float longestAt150, float spill) = CardTexts(150, language, longest: true);
        Assert.True(spill <= 0.5f, $"the longest card text runs {spill:0.#} units past its box at 150 %");
        // It shrinks in steps of a tenth from the larger size, so it may land a little under its fitted 100 % size.
        float longestAt100 = CardTexts(100, language, longest: true).Median;
        Assert.True(longestAt150 >= longestAt100 * 0.95f, $"the longest card text {longestAt150:0.#} px at 150 % against {longestAt100:0.#} at 100 %");
    }

    // The cards' own texts ("Content") as drawn: the median height on the canvas, and how far the tallest runs past
    // its box; with longest, each card holds the catalogue's longest text (the plasma shield's).
    private (float Median, float Spill) CardTexts(int percent, string language, bool longest)
    {
        (GameHarness h, _) = ScaledScreens.Open("card panel", percent, language, recorded.Folder);
        var all = new List<UILabel>();
        h.Scene.FindPath("Canvas/SelectCardPanel/CardList")!.GetComponentsInChildren(all);
        // Titles and hidden cards are dropped, which leaves the description of each card on show.
        all.RemoveAll(l => l.SceneObject.Name != "Content" || !l.SceneObject.ActiveInHierarchy);
        Assert.NotEmpty(all);
        string text = (language == "en" ? Depthfire.Game.Content.Texts.EnglishTexts.Table : Depthfire.Game.Content.Texts.ChineseTexts.Table)["SUPPLY30006DES"];
        var heights = new List<float>();
        // Starting below every number lets the spill come out negative when all the texts fit with
        // room to spare; zero would hide that.
        float spill = float.NegativeInfinity;
        foreach (UILabel l in all)
        {
            if (longest)
            {
                l.Text = text;
            }

            // The label is fitted again after its text may have changed, before its height and
            // line count are read.
            l.Refresh();
            heights.Add(l.FittedHeight * l.Rect.WorldScale.Y);
            // The last line has no spacing after it, so one line's extra is taken off. Three lines
            // of 20 at spacing 1.2 take 72 - 4 = 68, which in a box 60 high is a spill of 8. Both
            // sides are in the label's own units, without the world scale.
            spill = MathF.Max(spill, (l.LineCount * l.FittedHeight * l.LineSpacing) - (l.FittedHeight * (l.LineSpacing - 1f)) - l.Rect.LayoutSize.Y);
        }

        heights.Sort();
        return (heights[heights.Count / 2], spill);
    }

    [Theory]
    [InlineData(100, "en")]
    [InlineData(125, "en")]
    [InlineData(150, "en")]
    [InlineData(150, "zh")]
    public void TheCardPanelsToastSitsBetweenTheCardsAndTheButtonsAtEverySize(int percent, string language)
    {
        (GameHarness h, _) = ScaledScreens.Open("card panel", percent, language, recorded.Folder);
        Game.UI.Screens.BattleUI._instance!.ShowToast(language == "en" ? "Please select a supply" : "请选择一个补给项");
        ScaledScreens.Layout(h.Scene);

        UIBox toast = h.Scene.FindPath("Canvas/Toast")!.GetComponent<UIRect>()!.CanvasBounds;
        float buttonsTop = h.Scene.FindPath("Canvas/SelectCardPanel/ConfirmCardBtn")!.GetComponent<UIRect>()!.CanvasBounds.Y;
        Node cards = h.Scene.FindPath("Canvas/SelectCardPanel/CardList")!.Node;
        // The lowest bottom edge of the cards is the largest value, as y grows downwards on the
        // canvas.
        float cardsBottom = 0f;
        for (int i = 0; i < cards.ChildCount; i++)
        {
            cardsBottom = MathF.Max(cardsBottom, cards.GetChild(i).Owner.GetComponent<UIRect>()!.CanvasBounds.Bottom);
        }

        Assert.True(toast.Y >= cardsBottom && toast.Bottom <= buttonsTop, $"the toast ({toast.Y:0}-{toast.Bottom:0} px) covers the cards (to {cardsBottom:0}) or the buttons (from {buttonsTop:0})");
        UILabel text = h.Scene.FindPath("Canvas/Toast/Txt")!.GetComponent<UILabel>()!;
        text.Refresh();
        // The text must be drawn at least 30 high at 100 % and 45 at 150 %, less one percent for
        // rounding.
        Assert.True(text.FittedHeight * text.Rect.WorldScale.Y >= 30f * percent / 100f * 0.99f, "the toast's text did not grow with the size");
    }

    /// <summary>
    /// Climbs the parents until it meets the card list, and ends with false at the root, which has
    /// no parent.
    /// </summary>
    private static bool OnACard(SceneObject o) => o.Name == "CardList" || (o.Node.Parent is Node p && OnACard(p.Owner));

    private static List<UILabel> Labels(SceneObject root)
    {
        var all = new List<UILabel>();
        root.GetComponentsInChildren(all);
        // The card panel's cards keep their size (three of them fill the width already): their texts are checked apart.
        all.RemoveAll(l => string.IsNullOrEmpty(l.Text) || !l.SceneObject.ActiveInHierarchy || !l.Enabled || OnACard(l.SceneObject));
        // Each label left is fitted now, so that callers can read its height at once.
        all.ForEach(l => l.Refresh());
        return all;
    }
}
