using System.Globalization;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Effects;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.UI.Screens;

/// <summary>
/// The title screen: shows the picture of the player's language, blinks its call to action, and dives on a touch
/// away from the menu. The menu under it holds Play, Practice, Daily dive, Settings, Replays, Best battles, About and
/// Quit, in that order, for the mouse, the keys and the pad;
/// Back moves the focus to Quit, and Back again on Quit quits. A language changed in the settings redraws the title.
/// </summary>
public sealed class StartView : Component
{
    public SoundManager? soundMgr;
    public SceneObject? text;
    public bool active;
    public float timer = 0.5f;

    public MenuList? menu;
    public SettingsScreen? settingsScreen;
    public ReplaysScreen? replaysScreen;
    public AboutScreen? aboutScreen;
    public PracticeScreen? practiceScreen;

    private Controls? controls;
    private UILabel? callToAction;
    private InputDevice promptDevice = (InputDevice)(-1);
    private int promptVersion = -1;
    private int promptLanguage = -1;
    private bool diving;

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        bool english = LaunguageManager._instance?.launguage != LaunguageType.Chinese;
        text = SceneObject.Find(english ? "StartPicEN" : "StartPicCH");
        SceneObject.Find(english ? "StartPicCH" : "StartPicEN")?.SetActive(false);
        SceneObject.Find(english ? "TitlePicCH" : "TitlePicEN")?.SetActive(false);
        text?.SetActive(false);
        callToAction = text?.GetComponent<UILabel>();
        controls = Scene.Services.Find<Controls>();

        // Back on the title, a practice chosen before is over.
        Core.Practice.PracticePlan? practice = Scene.Services.Find<Core.Practice.PracticePlan>();
        if (practice != null)
        {
            practice.Active = false;
        }

        WireMenu();
        Scaling.InterfaceScale.Apply(Scene);
        UILabel? version = Scene.FindPath("Canvas/VersionTxt")?.GetComponent<UILabel>();
        if (version != null)
        {
            version.Text = AboutScreen.VersionLine(LaunguageManager._instance, Scene.Services.Find<GameOptions>()?.Version);
        }
    }

    protected override void OnFrame()
    {
        if (timer > 0)
        {
            Countdown.Tick(ref timer, DeltaTime);
        }
        else
        {
            text?.SetActive(active);
            active = !active;
            timer = 0.3f;
        }

        RefreshPrompt();
        if (settingsScreen?.IsOpen == true || replaysScreen?.IsOpen == true || aboutScreen?.IsOpen == true || practiceScreen?.IsOpen == true)
        {
            return;
        }

        if (Scene.Input.PointerPressed && !Scene.PointerOverCanvas)
        {
            Dive();
        }
    }

    /// <summary>Into the battle, once.</summary>
    public void Dive()
    {
        if (diving)
        {
            return;
        }

        diving = true;
        soundMgr?.PlayAudio("EquipOn");
        if (!Replays.ReplayRequests.AskNewBattle(Scene, atOnce: false))
        {
            Scene.LoadScene(GameHost.BattleScene);
        }
    }

    private void WireMenu()
    {
        menu ??= SceneObject.Find("Menu")?.GetComponent<MenuList>();
        settingsScreen ??= SceneObject.Scene.FindPath("Canvas/SettingsLayer/SettingsView")?.GetComponent<SettingsScreen>();
        replaysScreen ??= SceneObject.Scene.FindPath("Canvas/ReplaysLayer/ReplaysView")?.GetComponent<ReplaysScreen>();
        aboutScreen ??= SceneObject.Scene.FindPath("Canvas/AboutLayer/AboutView")?.GetComponent<AboutScreen>();
        practiceScreen ??= SceneObject.Scene.FindPath("Canvas/PracticeLayer/PracticeView")?.GetComponent<PracticeScreen>();
        if (practiceScreen != null)
        {
            practiceScreen.onStart = Dive;
        }

        if (menu == null)
        {
            return;
        }

        UIButton? play = Button("PlayBtn", DesktopTextKeys.MenuPlay, Dive);
        UIButton? practise = Button("PracticeBtn", PracticeTexts.Entry, OpenPractice);
        UIButton? daily = Button("DailyBtn", ReplayTexts.MenuDaily, DailyDive);
        UIButton? settings = Button("SettingsBtn", DesktopTextKeys.MenuSettings, OpenSettings);
        UIButton? replays = Button("ReplaysBtn", ReplayTexts.MenuReplays, () => OpenReplays(false));
        UIButton? bestBattles = Button("BestBtn", ReplayTexts.MenuBest, () => OpenReplays(true));
        UIButton? about = Button("AboutBtn", DesktopTextKeys.MenuAbout, OpenAbout);
        UIButton? quit = Button("QuitBtn", DesktopTextKeys.MenuQuit, Quit);
        foreach (UIButton? b in (UIButton?[])[play, practise, daily, settings, replays, bestBattles, about, quit])
        {
            if (b != null)
            {
                menu.Add(b);
            }
        }

        menu.onBack = () =>
        {
            if (menu.Focused?.Button == quit)
            {
                Quit();
            }
            else
            {
                menu.FocusOn(menu.items.Count - 1);
            }
        };
    }

    /// <summary>A menu button by name; its caption is the desktop text of <paramref name="textKey"/>, or the replays' own.</summary>
    private UIButton? Button(string name, string textKey, Action click)
    {
        SceneObject? o = menu?.SceneObject.Find(name);
        UIButton? b = o?.GetComponent<UIButton>();
        if (b == null)
        {
            return null;
        }

        b.onClick.Add(click);
        UILabel? caption = o!.Find("Txt")?.GetComponent<UILabel>();
        if (caption != null)
        {
            caption.Text = ReplayTexts.All.Contains(textKey)
                ? ReplayTexts.Get(textKey, LaunguageManager._instance?.launguage ?? LaunguageType.English)
                : LaunguageManager._instance?.DesktopTxt(textKey) ?? textKey;
        }

        return b;
    }

    /// <summary>Today's battle, in a game of its own that the program starts in place of this one.</summary>
    private void DailyDive()
    {
        if (Scene.Services.Find<Replays.ReplayRequests>() is { } requests)
        {
            soundMgr?.PlayAudio("EquipOn");
            requests.DailyDive = true;
        }
    }

    private void OpenReplays(bool bestBattles)
    {
        soundMgr?.PlayAudio("BtnClick");
        int at = menu?.Focus ?? 0;
        replaysScreen?.Open(() => menu?.FocusOn(at), bestBattles);
    }

    private void OpenSettings()
    {
        soundMgr?.PlayAudio("BtnClick");
        settingsScreen?.Open(() =>
        {
            // The title is redrawn in the new language; everything else picks it up as it opens.
            if (settingsScreen.LanguageChanged)
            {
                Scene.LoadScene(GameHost.TitleScene);
            }
        });
    }

    private void OpenPractice()
    {
        soundMgr?.PlayAudio("BtnClick");
        practiceScreen?.Open();
    }

    private void OpenAbout()
    {
        soundMgr?.PlayAudio("BtnClick");
        aboutScreen?.Open();
    }

    private void Quit()
    {
        soundMgr?.PlayAudio("BtnClick");
        Scene.Services.Find<IDevice>()?.Quit();
    }

    /// <summary>The call to action in the words of the device used last; touch keeps "tap to dive".</summary>
    private void RefreshPrompt()
    {
        LaunguageManager? lm = LaunguageManager._instance;
        if (callToAction == null || lm == null || controls == null
            || (controls.LastDevice == promptDevice && controls.Bindings.Version == promptVersion && lm.Version == promptLanguage))
        {
            return;
        }

        promptDevice = controls.LastDevice;
        promptVersion = controls.Bindings.Version;
        promptLanguage = lm.Version;
        callToAction.Text = promptDevice switch
        {
            InputDevice.Touch => lm.DesktopTxt(DesktopTextKeys.TapToDive),
            InputDevice.Gamepad => string.Format(CultureInfo.InvariantCulture, lm.DesktopTxt(DesktopTextKeys.PromptDivePad), Prompts.First(controls.Bindings, InputAction.Confirm, true, lm.launguage)),
            _ => string.Format(CultureInfo.InvariantCulture, lm.DesktopTxt(DesktopTextKeys.PromptDive), Prompts.First(controls.Bindings, InputAction.Confirm, false, lm.launguage)),
        };
    }
}
