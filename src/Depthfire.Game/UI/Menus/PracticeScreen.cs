using System.Globalization;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Effects;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.UI.Menus;

/// <summary>
/// The Practice page over the title: the start level (the first or a boss level), the six skills to mount at the
/// start, then Start practice and Back. Left and right (or a click) change a line; Start dives into the practice
/// battle. The note says that practice never raises the saved highest score.
/// </summary>
public sealed class PracticeScreen : Component
{
    /// <summary>Lines: the level, the six skills, Start, Back.</summary>
    public const int LevelLine = 0;
    public const int StartLine = PracticePlan.SkillCount + 1;
    public const int BackLine = StartLine + 1;

    public readonly List<SettingLine> rows = [];
    public MenuList? menu;
    public UILabel? title;
    public UILabel? note;
    public UILabel? hint;

    /// <summary>What Start does once the plan is set (the title dives into the battle).</summary>
    public Action? onStart;

    private PracticePlan? plan;
    private Controls? controls;
    private bool wired;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        Wire();
        SceneObject.SetActive(true);
        menu?.FocusOn(0);
        Refresh();
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>Changes line <paramref name="index"/> (a click or right is +1, left −1), or starts or goes back.</summary>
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

        if (index == LevelLine)
        {
            plan.Level = SettingRows.Cycle(PracticePlan.Levels, plan.Level, direction);
        }
        else
        {
            plan.Skills[index - 1] = !plan.Skills[index - 1];
        }

        Refresh();
    }

    protected override void OnCreate()
    {
        plan = Scene.Services.Find<PracticePlan>();
        controls = Scene.Services.Find<Controls>();
    }

    private void Wire()
    {
        if (wired || menu == null)
        {
            return;
        }

        wired = true;
        menu.onBack = Close;
        for (int i = 0; i < rows.Count; i++)
        {
            int index = i;
            rows[i].Button.onClick.Add(() => Step(index, SettingStep.ClickDirection(Scene.Input, rows[index], Scene.Services.Find<Engine.UI.UIPointerPicks>())));
            Action<int>? adjust = index < StartLine ? d => Step(index, d) : null;
            menu.Add(rows[i].Button, adjust);
        }
    }

    private void Refresh()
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
            (string name, string value) = i switch
            {
                LevelLine => (lm.DesktopTxt(PracticeTexts.Level), plan.Level.ToString(CultureInfo.InvariantCulture)),
                StartLine => (lm.DesktopTxt(PracticeTexts.Start), ""),
                BackLine => (lm.DesktopTxt(DesktopTextKeys.MenuBack), ""),
                _ => (string.Format(CultureInfo.InvariantCulture, lm.DesktopTxt(PracticeTexts.Skill), lm.SetTxt("SUPPLY3000" + i.ToString(CultureInfo.InvariantCulture))),
                    lm.DesktopTxt(plan.Skills[i - 1] ? DesktopTextKeys.ValOn : DesktopTextKeys.ValOff)),
            };
            rows[i].Name.Text = name;
            rows[i].Value.Text = value.Length > 0 ? TextMarks.Lower + value + TextMarks.Raise : "";
        }

        if (hint != null)
        {
            hint.Text = MenuHints.SettingsLine(lm, controls?.Bindings ?? BindingSet.Defaults, controls?.LastDevice ?? InputDevice.KeyboardMouse);
        }
    }
}
