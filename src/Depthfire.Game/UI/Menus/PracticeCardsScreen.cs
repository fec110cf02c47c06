using System.Globalization;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.UI.Menus;

/// <summary>
/// The Practice page's cards: one line for each card the card panel offers that is not a skill (the skills have
/// their own lines on the practice page), with how many of it are taken before the start, up to the card's own
/// limit. Left and right (or a click) change the count; the line under the list explains the focused card; Back
/// returns to the practice page.
/// </summary>
public sealed class PracticeCardsScreen : MenuPage
{
    /// <summary>One line per card, then Back.</summary>
    public readonly List<SettingLine> rows = [];
    public UILabel? help;

    private PracticePlan? plan;
    private List<SupplyData> cards = [];
    private int shownFocus = -1;

    /// <summary>The cards on the page, in the panel's catalog order.</summary>
    public IReadOnlyList<SupplyData> Cards => cards;

    /// <summary>The most of <paramref name="card"/> the page takes: its uses in a battle, else <see cref="PracticePlan.MaxCardCount"/>.</summary>
    public static int MostOf(SupplyData card) => card.useLimit > 0 ? Math.Min(card.useLimit, PracticePlan.MaxCardCount) : PracticePlan.MaxCardCount;

    /// <summary>Changes the count of card line <paramref name="index"/> by <paramref name="direction"/>, wrapping; Back closes.</summary>
    public void Step(int index, int direction)
    {
        SoundManager._instance?.PlayAudio("BtnClick");
        if (index >= cards.Count || plan == null)
        {
            Close();
            return;
        }

        SupplyData card = cards[index];
        int choices = MostOf(card) + 1;
        plan.Cards[card.supplyID] = (((plan.CardCount(card.supplyID) + direction) % choices) + choices) % choices;
        Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        plan = Scene.Services.Find<PracticePlan>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (menu != null && menu.Focus != shownFocus)
        {
            ShowHelp();
        }
    }

    // The cards' names and texts are the panel's, in the language in force.
    protected override void Opening() => cards = SupplyManager.PanelCards(LaunguageManager._instance);

    protected override void Wire(MenuList menu) => SettingStep.Wire(menu, rows, () => Scene.Input, Step, index => index < rows.Count - 1);

    protected override void Fill()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        if (lm == null || plan == null)
        {
            return;
        }

        title?.Text = lm.DesktopTxt(PracticeTexts.CardsTitle);
        for (int i = 0; i < rows.Count; i++)
        {
            bool card = i < cards.Count;
            rows[i].Show(card ? cards[i].name : lm.DesktopTxt(DesktopTextKeys.MenuBack), card ? plan.CardCount(cards[i].supplyID).ToString(CultureInfo.InvariantCulture) : null);
        }

        ShowHelp();
    }

    private void ShowHelp()
    {
        shownFocus = menu?.Focus ?? -1;
        LaunguageManager? lm = LaunguageManager._instance;
        if (help == null || lm == null)
        {
            return;
        }

        help.Text = shownFocus >= 0 && shownFocus < cards.Count
            ? string.Format(CultureInfo.InvariantCulture, lm.DesktopTxt(PracticeTexts.CardHelp), cards[shownFocus].descript, MostOf(cards[shownFocus]))
            : lm.DesktopTxt(PracticeTexts.CardsHelp);
    }
}
