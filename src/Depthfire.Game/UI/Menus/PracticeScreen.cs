using System.Globalization;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core;
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Effects;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.UI.Menus;

/// <summary>
/// The Practice page over the title: the start level (any level the player has reached, or a boss level), the level
/// of each of the six skills to mount at the start, the cards to take before it (their own page), then Start
/// practice and Back. Left and right (or a click) change a line; each line explains itself under its name. The note
/// says that practice never raises the saved highest score.
/// </summary>
public sealed class PracticeScreen : MenuPage
{
    /// <summary>Lines: the level, the six skills, the cards, Start, Back.</summary>
    public const int LevelLine = 0;
    public const int CardsLine = PracticePlan.SkillCount + 1;
    public const int StartLine = CardsLine + 1;
    public const int BackLine = StartLine + 1;

    public readonly List<SettingLine> rows = [];
    public readonly List<UILabel> helps = [];
    public UILabel? note;
    public PracticeCardsScreen? cardsScreen;

    /// <summary>What Start does once the plan is set (the title dives into the battle).</summary>
    public Action? onStart;

    private PracticePlan? plan;
    private int[] levels = [1];

    /// <summary>The start levels offered now: up to the highest the player has reached, and the boss levels.</summary>
    public IReadOnlyList<int> Levels => levels;

    /// <summary>Changes line <paramref name="index"/> (a click or right is +1, left −1), or opens the cards, starts or goes back.</summary>
    public void Step(int index, int direction)
    {
        SoundManager._instance?.PlayAudio("BtnClick");
        if (index == BackLine || plan == null)
        {
            Close();
            return;
        }

        if (index == StartLine)
        {
            plan.Active = true;
            Close();
            onStart?.Invoke();
            return;
        }

        if (index == CardsLine)
        {
            cardsScreen?.Open(Refresh);
            return;
        }

        if (index == LevelLine)
        {
            plan.Level = SettingRows.Cycle(levels, plan.Level, direction);
        }
        else
        {
            int levelsAndOff = PracticePlan.MaxSkillLevel + 1;
            plan.SkillLevels[index - 1] = (((plan.SkillLevels[index - 1] + direction) % levelsAndOff) + levelsAndOff) % levelsAndOff;
        }

        Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        plan = Scene.Services.Find<PracticePlan>();
    }

    protected override void Opening()
    {
        levels = PracticePlan.Levels(GameManager._instance?.gameData.highestLevel ?? 0);
        if (plan != null && Array.IndexOf(levels, plan.Level) < 0)
        {
            plan.Level = 1;
        }
    }

    protected override void Closed() => cardsScreen?.Close();

    protected override void Wire(MenuList menu) => SettingStep.Wire(menu, rows, () => Scene.Input, Step, index => index < CardsLine);

    protected override void Fill()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        if (lm == null || plan == null)
        {
            return;
        }

        title?.Text = lm.DesktopTxt(PracticeTexts.Title);
        note?.Text = lm.DesktopTxt(PracticeTexts.Note);
        for (int i = 0; i < rows.Count; i++)
        {
            (string name, string value, string help) = Line(lm, i);
            rows[i].Show(name, value.Length > 0 ? value : null);
            if (i < helps.Count)
            {
                helps[i].Text = help;
            }
        }
    }

    private (string Name, string Value, string Help) Line(LaunguageManager lm, int i)
    {
        PracticePlan p = plan!;
        switch (i)
        {
            case LevelLine:
                return (lm.DesktopTxt(PracticeTexts.Level), p.Level.ToString(CultureInfo.InvariantCulture), lm.DesktopTxt(PracticeTexts.LevelHelp));
            case CardsLine:
                int taken = p.Cards.Values.Sum();
                return (lm.DesktopTxt(PracticeTexts.Cards), string.Format(CultureInfo.InvariantCulture, lm.DesktopTxt(PracticeTexts.CardsTaken), taken), lm.DesktopTxt(PracticeTexts.CardsHelp));
            case StartLine:
                return (lm.DesktopTxt(PracticeTexts.Start), "", "");
            case BackLine:
                return (lm.DesktopTxt(DesktopTextKeys.MenuBack), "", "");
            default:
                string card = "SUPPLY3000" + i.ToString(CultureInfo.InvariantCulture);
                int level = p.SkillLevels[i - 1];
                string value = level == 0 ? lm.DesktopTxt(DesktopTextKeys.ValOff) : string.Format(CultureInfo.InvariantCulture, lm.DesktopTxt(PracticeTexts.SkillLevel), level);
                return (string.Format(CultureInfo.InvariantCulture, lm.DesktopTxt(PracticeTexts.Skill), lm.SetTxt(card)), value, lm.SetTxt(card + "DES"));
        }
    }
}
