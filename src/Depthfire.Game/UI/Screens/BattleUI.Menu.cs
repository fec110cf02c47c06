/*
 * Runs the pause menu and keeps the on-screen prompts in step with the input device. WireMenus
 * must run after ResolveWidgets, because it reads the pause view, the Continue button and the
 * prompt labels found there. From then on OnFrame compares current state with remembered state: it
 * withdraws an unanswered restart question and calls RefreshPrompts when the device or the binding
 * version changes. Restart and Quit both lift the pause before they leave the fight, while
 * Settings opens over the paused menu.
 */
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.UI.Screens;

// The pause menu: Continue, Restart, Settings, Quit to title; and the prompts that follow the device.
public sealed partial class BattleUI
{
    public UIButton? restartBtn;
    public UIButton? settingsBtn;
    public UIButton? quitToTitleBtn;
    public MenuList? pauseMenu;
    public SettingsScreen? settingsScreen;
    public UILabel? menuHintTxt;

    /// <summary>
    /// One row for each InputDevice value, indexed by casting the device to int. Each row holds
    /// four texts in a fixed order: start, continue after the result, the pause box's Continue, and
    /// the menu hint.
    /// </summary>
    private readonly string[][] prompts = new string[3][];
    private Controls? controls;
    private InputDevice promptDevice;
    /// <summary>
    /// Binding version the cached prompts were built from. The language handler puts it back to -1
    /// to force a rebuild, as the texts also depend on the language, which this number does not
    /// track.
    /// </summary>
    private int promptVersion = -1;
    private bool restartAsked;

    private void WireMenus()
    {
        controls = Scene.Services.Find<Controls>();
        restartBtn = pauseView?.Find("RestartBtn")?.GetComponent<UIButton>();
        settingsBtn = pauseView?.Find("SettingsBtn")?.GetComponent<UIButton>();
        quitToTitleBtn = pauseView?.Find("QuitToTitleBtn")?.GetComponent<UIButton>();
        menuHintTxt = Label(pauseView, "MenuHintTxt");
        pauseMenu = pauseView?.GetComponent<MenuList>();
        settingsScreen = SceneObject.Find("SettingsLayer/SettingsView")?.GetComponent<SettingsScreen>();

        SetLabel(Label(pauseView, "RestartBtn/Txt"), Desk(DesktopTextKeys.MenuRestart));
        SetLabel(Label(pauseView, "SettingsBtn/Txt"), Desk(DesktopTextKeys.MenuSettings));
        SetLabel(Label(pauseView, "QuitToTitleBtn/Txt"), Desk(DesktopTextKeys.MenuQuitToTitle));
        restartBtn?.onClick.Add(OnRestartClick);
        settingsBtn?.onClick.Add(OnSettingsClick);
        quitToTitleBtn?.onClick.Add(OnQuitToTitleClick);
        if (pauseMenu != null)
        {
            // The order of adding sets the focus indexes used elsewhere: 0 Continue, 1 Restart, 2
            // Settings, 3 Quit. A button that is missing shifts those after it down by one.
            if (cancelPauseBtn != null)
            {
                pauseMenu.Add(cancelPauseBtn);
            }

            Add(pauseMenu, restartBtn);
            Add(pauseMenu, settingsBtn);
            Add(pauseMenu, quitToTitleBtn);
            // Back shares the pause toggle, so while the game is paused it resumes the fight just
            // as Continue does.
            pauseMenu.onBack = OnPauseBtnClick;
        }

        RefreshPrompts();
    }

    /// <summary>Restart asks first: its caption turns into a question, and a second press (focus still on it) restarts.</summary>
    public void OnRestartClick()
    {
        if (!restartAsked)
        {
            soundMgr?.PlayAudio("BtnClick");
            restartAsked = true;
            SetLabel(Label(pauseView, "RestartBtn/Txt"), Desk(DesktopTextKeys.MenuRestart) + "?");
            return;
        }

        RestartFight();
    }

    /// <summary>Restart's caption back to itself: the focus left it, or the pause ended.</summary>
    private void ForgetRestartQuestion()
    {
        if (restartAsked)
        {
            restartAsked = false;
            SetLabel(Label(pauseView, "RestartBtn/Txt"), Desk(DesktopTextKeys.MenuRestart));
        }
    }

    /// <summary>A new fight from level one (or the practice level): the battle scene again, started at once.</summary>
    public void RestartFight()
    {
        restartAsked = false;
        soundMgr?.PlayAudio("BtnClick");
        gameMgr?.CancelPause();
        // A true result means the request was taken up elsewhere, so this scene must not be loaded
        // as well.
        if (Replays.ReplayRequests.AskNewBattle(Scene, atOnce: true))
        {
            return;
        }

        SceneHandoff? handoff = Scene.Services.Find<SceneHandoff>();
        if (handoff != null)
        {
            // Read and cleared by BeforeFirstFrame in the newly loaded scene. Without a handoff
            // service the scene still loads, but waits on its start view.
            handoff.StartFight = true;
        }

        Scene.LoadScene(GameHost.BattleScene);
    }

    public void OnSettingsClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        // The callback returns the focus to entry 2, the Settings button in the order WireMenus
        // adds them.
        settingsScreen?.Open(() => pauseMenu?.FocusOn(2));
    }

    public void OnQuitToTitleClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        gameMgr?.CancelPause();
        Scene.LoadScene(GameHost.TitleScene);
    }

    protected override void OnFrame()
    {
        if (restartAsked && (pauseView?.ActiveSelf != true || pauseMenu?.Focused?.Button != restartBtn))
        {
            ForgetRestartQuestion();
        }

        if (controls != null && (controls.LastDevice != promptDevice || controls.Bindings.Version != promptVersion))
        {
            RefreshPrompts();
        }
    }

    /// <summary>Start, continue and menu prompts in the words of the device used last; touch keeps the touch texts.</summary>
    private void RefreshPrompts()
    {
        BindingSet binds = controls?.Bindings ?? BindingSet.Defaults;
        InputDevice device = controls?.LastDevice ?? InputDevice.KeyboardMouse;
        LaunguageManager? lm = launguageMgr ??= LaunguageManager._instance;
        if (lm == null)
        {
            // Leaves the cache and promptVersion untouched, so a later call still builds the
            // texts.
            return;
        }

        // Every device's texts at once, so switching devices mid-fight builds no text.
        if (promptVersion != binds.Version || prompts[0] == null)
        {
            for (int d = 0; d < prompts.Length; d++)
            {
                prompts[d] = PromptTexts(lm, binds, (InputDevice)d);
            }
        }

        promptDevice = device;
        promptVersion = binds.Version;
        string[] p = prompts[(int)device];
        SetLabel(touchToStartTxt, p[0]);
        SetLabel(touchToContinueTxt, p[1]);
        SetLabel(pauseContinue, p[2]);
        SetLabel(menuHintTxt, p[3]);
    }

    /// <summary>
    /// The order of the four texts must match the indexes RefreshPrompts reads; touch has an empty
    /// menu hint.
    /// </summary>
    private string[] PromptTexts(LaunguageManager lm, BindingSet binds, InputDevice device)
    {
        if (device == InputDevice.Touch)
        {
            return [Txt("TouchToStart"), Txt("TouchToContinue"), Txt("TouchToContinue"), ""];
        }

        string confirm = Prompts.First(binds, InputAction.Confirm, Prompts.UsesPad(device), lm.launguage);
        string report = Prompts.First(binds, InputAction.Refresh, Prompts.UsesPad(device), lm.launguage);
        return
        [
            Format(DesktopTextKeys.PromptStart, confirm),
            Format(DesktopTextKeys.PromptContinue, confirm) + "    " + string.Format(System.Globalization.CultureInfo.InvariantCulture, Content.Texts.ReplayTexts.Get(Content.Texts.ReplayTexts.ReportHint, lm.launguage), report),
            Desk(DesktopTextKeys.MenuContinue),
            MenuHints.Line(lm, binds, device),
        ];
    }

    /// <summary>
    /// Shows the key itself when there is no language manager or no text, so a caption is not left
    /// blank.
    /// </summary>
    private string Desk(string key) => (launguageMgr ??= LaunguageManager._instance)?.DesktopTxt(key) ?? key;

    /// <summary>
    /// The text needs a {0} for the name; a bare key used as fallback has none, and the name is
    /// then dropped.
    /// </summary>
    private string Format(string key, string name) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Desk(key), name);

    private static void Add(MenuList menu, UIButton? button)
    {
        if (button != null)
        {
            menu.Add(button);
        }
    }
}
