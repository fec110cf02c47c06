using System.Globalization;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Replays;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.UI.Report;

/// <summary>
/// The battle report, opened from the result view with the refresh key (R, pad X; the continue prompt names it) and
/// closed with Back: where HP and
/// armor went over the battle with each level and its card, the score each level won, the craft destroyed by kind,
/// the damage each weapon dealt and the longest level. It reads the game's <see cref="BattleLog"/> of the battle just ended.
/// </summary>
public sealed class BattleReportScreen : Component
{
    public const int KindSlots = 8;

    public SceneObject? view;
    public UILabel? title;
    public UILabel? hpKey;
    public UILabel? armorKey;
    public UILabel? longest;
    public UILabel? scoreTitle;
    public UILabel? killsTitle;
    public UILabel? damageTitle;
    public ReportDamageBars? damage;
    public ReportChart? chart;
    public ReportBars? bars;
    public UIButton? backButton;
    public MenuList? menu;
    public readonly List<(SceneObject Slot, UIImage Picture, UILabel Count)> kinds = [];

    private Controls? controls;
    private bool wired;
    private bool openedOnResult;

    public bool IsOpen => view?.ActiveSelf == true;

    private static LaunguageType Language => LaunguageManager._instance?.launguage ?? LaunguageType.English;

    protected override void OnCreate() => controls = Scene.Services.Find<Controls>();

    protected override void OnFrame()
    {
        BattleUI? ui = BattleUI._instance;
        bool result = BattleManager._instance?.battleState == BattleState.REWARD && ui?.rewardView?.ActiveSelf == true;
        if (!result && IsOpen && openedOnResult)
        {
            Close();
        }

        if (result && !IsOpen && controls?.Take(InputAction.Refresh) == true && Scene.Services.Find<BattleLog>() is { Frames: > 0 })
        {
            Open();
        }
    }

    /// <summary>Opens on the battle in the log; <paramref name="onResult"/> false for a recording watched to its end (the viewer closes it).</summary>
    public void Open(bool onResult = true)
    {
        BattleLog? log = Scene.Services.Find<BattleLog>();
        if (log == null)
        {
            return;
        }

        if (view == null)
        {
            Content.Widgets.ReportWidgets.Build(Scene, SceneObject, this);
            Scaling.InterfaceScale.Apply(Scene);
        }

        Wire();
        SoundManager._instance?.PlayAudio("BtnClick");
        Fill(log, Language);
        view!.SetActive(true);
        openedOnResult = onResult;
        menu?.FocusOn(0);
    }

    public void Close() => view?.SetActive(false);

    private void Wire()
    {
        if (wired || menu == null || backButton == null)
        {
            return;
        }

        wired = true;
        backButton.onClick.Add(Close);
        menu.Add(backButton);
        menu.onBack = Close;
    }

    private void Fill(BattleLog log, LaunguageType lang)
    {
        SetText(title, ReplayTexts.Get(ReplayTexts.ReportTitle, lang));
        SetText(hpKey, "— " + ReplayTexts.Get(ReplayTexts.ReportHp, lang));
        SetText(armorKey, "— " + ReplayTexts.Get(ReplayTexts.ReportArmor, lang));
        SetText(scoreTitle, ReplayTexts.Get(ReplayTexts.ReportScore, lang));
        SetText(killsTitle, ReplayTexts.Get(ReplayTexts.ReportKills, lang));
        SetText(damageTitle, ReplayTexts.Get(ReplayTexts.ReportDamage, lang));
        if (backButton?.SceneObject.Find("Txt")?.GetComponent<UILabel>() is { } back)
        {
            back.Text = LaunguageManager._instance?.DesktopTxt(DesktopTextKeys.MenuBack) ?? "Back";
        }

        // A card's name is kept in the player's language already.
        chart?.Show(log, level => log.Cards.Find(c => c.Level == level).Card?.name);
        bars?.Show(log);
        damage?.Show(log.Damage, slot => WeaponName(slot, lang));
        SetText(longest, Longest(log, lang));
        for (int i = 0; i < kinds.Count; i++)
        {
            bool shown = i < log.Kills.Count;
            kinds[i].Slot.SetActive(shown);
            if (shown)
            {
                kinds[i].Picture.Sprite = log.Kills[i].Sprite;
                kinds[i].Count.Text = string.Format(CultureInfo.InvariantCulture, ReplayTexts.Get(ReplayTexts.ReportCount, lang), log.Kills[i].Count);
            }
        }
    }

    /// <summary>The level that lasted longest, with its length (the level going on at the end counts to the end).</summary>
    private static string Longest(BattleLog log, LaunguageType lang)
    {
        int best = -1;
        float bestSeconds = 0;
        for (int i = 0; i < log.Levels.Count; i++)
        {
            float end = i + 1 < log.Levels.Count ? log.Levels[i + 1].Seconds : log.Seconds;
            if (end - log.Levels[i].Seconds > bestSeconds)
            {
                bestSeconds = end - log.Levels[i].Seconds;
                best = log.Levels[i].Level;
            }
        }

        return best < 0 ? "" : string.Format(CultureInfo.InvariantCulture, ReplayTexts.Get(ReplayTexts.ReportLongest, lang), best, ReplayPlayback.Clock(bestSeconds));
    }

    /// <summary>The main gun, or a skill by the name its card gives it.</summary>
    private static string WeaponName(int slot, LaunguageType lang) => slot == 0
        ? ReplayTexts.Get(ReplayTexts.ReportMainGun, lang)
        : LaunguageManager._instance?.SetTxt("SUPPLY" + (30000 + slot).ToString(CultureInfo.InvariantCulture)) ?? "";

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
