/*
 * Shows the view that fits the battle state and passes the player's clicks on to the managers.
 * OnCreate caches the managers, BeforeFirstFrame then finds the widgets, fills the captions and
 * hooks up the buttons, and SetUIView makes the first switch. Click handlers change the state
 * first and call SetUIView afterwards, which shows or hides the views and, in the ready state,
 * also prepares a new game. The health bar is built by SetHPBar and only recoloured by
 * RefreshHPBar, which share the list of points and the cached player unit. Missing widgets are
 * mostly skipped, so a wrong path shows up as something absent on screen, not as an error.
 */
using System.Globalization;
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.UI;

/// <summary>
/// The battle screens: the start view, the fighting HUD, the result view, the pause overlay, the toast and
/// the level banners, switched by the battle state. Widgets are found by child path under this node.
/// </summary>
public sealed partial class BattleUI : Component
{
    public static BattleUI? _instance;

    public GameManager? gameMgr;
    public BattleManager? battleMgr;
    public LaunguageManager? launguageMgr;
    public SoundManager? soundMgr;
    public SceneObject? startView;
    public UILabel? touchToStartTxt;
    public UILabel? highestScoreTxt;
    public SceneObject? movePad;
    public SceneObject? attackPad;
    public SceneObject? gameStatePanel;
    public UIImage? headIcon;
    public UILabel? hpTxt;
    public UILabel? scoreTxt;
    public UILabel? scoreNumTxt;
    public UILabel? levelNumTxt;
    public UIButton? pauseBtn;
    public SceneObject? pauseView;
    public UIButton? cancelPauseBtn;
    public UILabel? pauseTitle;
    public UILabel? pauseContinue;
    public Node? hpBar;
    /// <summary>
    /// The points of the health bar in the order they fill up; SetHPBar rebuilds the list and
    /// RefreshHPBar lights it by index.
    /// </summary>
    public List<SceneObject> hpPts = [];
    /// <summary>
    /// Health or armor that one lit point stands for. SetHPBar divides by a literal 50 to decide
    /// how many points to build, so the two values belong together.
    /// </summary>
    public int ptValue = 50;
    public SceneObject? scrMask;
    public SceneObject? selectCardPanel;
    public UILabel? selectCardTitle;
    public Node? cardList;
    public UIButton? changeCardBtn;
    public UIButton? confirmCardBtn;
    public UIButton? doubleEffectBtn;
    public UIButton? continueBtn;
    public UILabel? doDoubleTxt;
    public int changeNum;
    public SceneObject? rewardView;
    public UILabel? rewardTitle;
    public UILabel? rewardScoreTxt;
    public UILabel? rewardScoreBgTxt;
    public UILabel? touchToContinueTxt;
    public Unit? playerUnit;
    public SceneObject? toast;

    protected override void OnCreate()
    {
        // An instance that is not registered keeps its manager fields null, and with no battle
        // manager SetUIView does nothing.
        if (!Singleton.Register(ref _instance, this))
        {
            return;
        }

        // The managers are read once and not looked up again here, so they must be registered
        // before this component is created.
        gameMgr = GameManager._instance;
        battleMgr = BattleManager._instance;
        launguageMgr = LaunguageManager._instance;
        soundMgr = SoundManager._instance;
    }

    protected override void OnDestroyed() => Singleton.Release(ref _instance, this);

    protected override void BeforeFirstFrame()
    {
        // This has to come first: SetLabel ignores a null label without a word, so captions set
        // before the widgets are found would be lost.
        ResolveWidgets();

        // One toast object is made here and reused by ShowToast; it stays inactive until the first
        // message.
        toast = Scene.Instantiate("UI/Toast", Vector3.Zero, 0f, SceneObject);
        toast.Node.LocalPosition = new Vector3(0, -204.5f, 0);
        toast.SetActive(false);

        startView?.GetComponent<UIButton>()?.onClick.Add(OnStartClick);
        SetLabel(touchToStartTxt, Txt("TouchToStart"));
        SetLabel(hpTxt, "100/100");

        SetLabel(pauseTitle, Txt("GamePause"));
        SetLabel(pauseContinue, Txt("TouchToContinue"));
        // Both pause buttons share one handler, which decides by the game manager's pause flag
        // whether to pause or resume.
        pauseBtn?.onClick.Add(OnPauseBtnClick);
        cancelPauseBtn?.onClick.Add(OnPauseBtnClick);
        pauseView?.SetActive(false);

        WireCardPanel();

        // These are starting texts; SetBattleScoreTxt, SetLevelText and SetScore overwrite the
        // numbers later. SetUIView does not set the fixed captions again.
        SetLabel(scoreTxt, Txt("CurScore"));
        SetLabel(scoreNumTxt, "0");
        SetLabel(levelNumTxt, Txt("CurLevel") + "1");
        SetLabel(rewardTitle, Txt("RewardTitle_3"));
        SetLabel(rewardScoreTxt, Txt("RewardScore") + "0");
        SetLabel(rewardScoreBgTxt, Txt("RewardScore") + "0");
        SetLabel(touchToContinueTxt, Txt("TouchToContinue"));
        rewardView?.GetComponent<UIButton>()?.onClick.Add(OnTouchToContinueClick);

        scrMask?.SetActive(false);
        selectCardPanel?.SetActive(false);
        // Comes last because it sets the views' visibility and, in the ready state, starts
        // InitGame, which should find the widgets resolved and wired.
        SetUIView();
    }

    /// <summary>
    /// Each path must match the child names in the scene exactly. A missing parent gives null for
    /// everything looked up beneath it, and the code that uses those fields checks for that.
    /// </summary>
    private void ResolveWidgets()
    {
        SceneObject root = SceneObject;
        startView = root.Find("StartView");
        touchToStartTxt = Label(startView, "ClickToStartTxt");
        highestScoreTxt = Label(startView, "HighestScoreTxt");
        movePad = root.Find("MovePad");
        attackPad = root.Find("AttackPad");
        gameStatePanel = root.Find("GameStatePanel");
        headIcon = gameStatePanel?.Find("PlayerState/Icon")?.GetComponent<UIImage>();
        hpTxt = Label(gameStatePanel, "PlayerState/HPTxt");
        scoreTxt = Label(gameStatePanel, "PlayerState/Score");
        scoreNumTxt = Label(gameStatePanel, "PlayerState/ScoreTxt");
        levelNumTxt = Label(gameStatePanel, "LevelTxt");
        pauseBtn = gameStatePanel?.Find("PauseBtn")?.GetComponent<UIButton>();
        hpBar = gameStatePanel?.Find("PlayerState/HPBar")?.Node;
        pauseView = root.Find("PauseView");
        pauseTitle = Label(pauseView, "TitleTxt");
        cancelPauseBtn = pauseView?.Find("CancelPauseBtn")?.GetComponent<UIButton>();
        pauseContinue = Label(pauseView, "CancelPauseBtn/ContinueTxt");
        // The node is spelled SrcMask, unlike the field; the string has to follow the scene.
        scrMask = root.Find("SrcMask");
        selectCardPanel = root.Find("SelectCardPanel");
        selectCardTitle = Label(selectCardPanel, "TitleTxt");
        cardList = selectCardPanel?.Find("CardList")?.Node;
        changeCardBtn = selectCardPanel?.Find("ChangeCardBtn")?.GetComponent<UIButton>();
        confirmCardBtn = selectCardPanel?.Find("ConfirmCardBtn")?.GetComponent<UIButton>();
        doubleEffectBtn = selectCardPanel?.Find("DoubleEffectBtn")?.GetComponent<UIButton>();
        continueBtn = selectCardPanel?.Find("ContinueBtn")?.GetComponent<UIButton>();
        doDoubleTxt = Label(selectCardPanel, "DoDoubleTxt");
        rewardView = root.Find("RewardView");
        rewardTitle = Label(rewardView, "TitleTxt");
        rewardScoreTxt = Label(rewardView, "ScoreTxt");
        rewardScoreBgTxt = Label(rewardView, "ScoreTxt/BgTxt");
        touchToContinueTxt = Label(rewardView, "ContinueTxt");
    }

    /// <summary>
    /// Brings the views in line with the current battle state. It is not a pure redraw: each call
    /// in the ready state also runs InitGame, and each call in the start state rebuilds the health
    /// bar. A state without a case leaves the views as they are.
    /// </summary>
    public void SetUIView()
    {
        if (battleMgr == null)
        {
            return;
        }

        switch (battleMgr.battleState)
        {
            case BattleState.READY:
                startView?.SetActive(true);
                movePad?.SetActive(false);
                attackPad?.SetActive(false);
                gameStatePanel?.SetActive(false);
                SetHighestScore();
                rewardView?.SetActive(false);
                battleMgr.InitGame();
                break;
            case BattleState.START:
                startView?.SetActive(false);
                movePad?.SetActive(true);
                attackPad?.SetActive(true);
                gameStatePanel?.SetActive(true);
                rewardView?.SetActive(false);
                SetPlayerState();
                break;
            case BattleState.REWARD:
                startView?.SetActive(false);
                movePad?.SetActive(false);
                attackPad?.SetActive(false);
                gameStatePanel?.SetActive(false);
                selectCardPanel?.SetActive(false);
                // Only area defence has its result shown from here; in another mode the reward
                // view is left as it was.
                if (battleMgr.playMode == PlayMode.AreaDefence)
                {
                    ShowFinishUI();
                }

                break;
        }
    }

    public void OnStartClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        // The game is started before the views are switched, because SetUIView reads the battle
        // state and the player's vehicle.
        battleMgr?.StartGame();
        SetUIView();
    }

    public void OnTouchToContinueClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        if (battleMgr != null)
        {
            // Going back to ready makes the SetUIView call below show the start view and run
            // InitGame for the next game.
            battleMgr.battleState = BattleState.READY;
        }

        SetUIView();
    }

    public void OnPauseBtnClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        if (gameMgr == null)
        {
            return;
        }

        // The flag is read before it is changed, so the overlay is hidden on resuming and shown on
        // pausing.
        if (gameMgr.pauseGame)
        {
            gameMgr.CancelPause();
            pauseView?.SetActive(false);
        }
        else
        {
            gameMgr.PauseGame();
            pauseView?.SetActive(true);
        }
    }

    public void SetHighestScore()
    {
        int best = gameMgr?.gameData.highestScore ?? 0;
        // With no score yet, the label is left blank instead of showing a zero.
        SetLabel(highestScoreTxt, best > 0 ? Txt("HighestScore") + Dec(best) : "");
    }

    public void SetPlayerState()
    {
        if (gameMgr != null && headIcon != null)
        {
            // The icon follows the first equipped vehicle, so the list needs at least one entry.
            // An unknown vehicle or an icon index past the end keeps the sprite already shown.
            VehicleData? record = gameMgr.vehicleMgr.GetVehicleDataByID(gameMgr.gameData.equipedVehicle[0]);
            int[]? icons = gameMgr.iMGResources?.vehicleIcons;
            if (record != null && icons != null && record.iconIndex < icons.Length)
            {
                headIcon.Sprite = icons[record.iconIndex];
            }
        }

        SetHPBar();
    }

    /// <summary>The player's unit, looked up once the battle has a submarine.</summary>
    private Unit? PlayerUnit()
    {
        // A destroyed unit is looked up again through the battle manager, so the bar does not go
        // on reading an old submarine. Without a vehicle the result is null and callers skip their
        // work.
        if (playerUnit == null || playerUnit.IsDestroyed)
        {
            playerUnit = battleMgr?.playerVehicle?.GetComponent<Unit>();
        }

        return playerUnit;
    }

    /// <summary>
    /// Rebuilds the bar for the unit's maximum health and armor; call it when those change, and
    /// RefreshHPBar when only the current values do.
    /// </summary>
    public void SetHPBar()
    {
        Unit? unit = PlayerUnit();
        if (unit == null || hpBar == null)
        {
            return;
        }

        int total = (int)(unit.maxHp + unit.maxArmor);
        // Rounded down to whole points: a maximum of 100 health and 50 armor gives 3 points, each
        // 600 / 3 - 2 = 198 wide. A total of 120 gives 2.
        int count = total / 50;
        UIGridLayout? grid = hpBar.Owner.GetComponent<UIGridLayout>();
        // Below 50 in total there are no points, and the check avoids dividing by zero.
        if (grid != null && count > 0)
        {
            grid.CellSize = new Vector2((600f / count) - 2f, 20f);
        }

        // The list is emptied along with the grid, so it does not keep points that have been
        // destroyed.
        hpPts.Clear();
        ClearGrid(hpBar);
        if (total >= 50)
        {
            for (int i = 0; i < count; i++)
            {
                hpPts.Add(Scene.Instantiate("UI/HPPoint", Vector3.Zero, 0f, hpBar.Owner));
            }
        }

        RefreshHPBar();
    }

    public void RefreshHPBar()
    {
        Unit? unit = PlayerUnit();
        if (unit == null)
        {
            return;
        }

        // Health and armor are rounded down separately. With 120 health and 60 armor, green is 2
        // and lit is 3, so points 0 and 1 show health, point 2 shows armor and the rest are dark.
        // With 75 of each, only 2 points light up.
        int green = (int)(unit.hp / ptValue);
        int lit = green + (int)(unit.armor / ptValue);
        for (int i = 0; i < hpPts.Count; i++)
        {
            SceneObject? fg = hpPts[i].Find("PointFg");
            if (fg == null)
            {
                continue;
            }

            if (i < green)
            {
                // The PointFg child must carry a UIImage; only a missing child is skipped.
                fg.GetComponent<UIImage>()!.Color = UiColors.HpPoint;
                fg.SetActive(true);
            }
            else if (i < lit)
            {
                fg.GetComponent<UIImage>()!.Color = UiColors.ArmorPoint;
                fg.SetActive(true);
            }
            else
            {
                fg.SetActive(false);
            }
        }

        // The text counts health and armor together, so it still shows what is left when less than
        // one full point remains.
        SetLabel(hpTxt, HpText.Format((int)(unit.hp + unit.armor), (int)(unit.maxHp + unit.maxArmor)));
    }

    public void RefreshENBar() => PlayerUnit();

    public void SetBattleScoreTxt(int score) => SetLabel(scoreNumTxt, Dec(score));

    public void SetLevelText(int value) => SetLabel(levelNumTxt, Txt("CurLevel") + Dec(value));

    public void ShowAreaDefenceStartTxt(string txt) => ShowBanner("GameStart", "UI/LevelCountTxt", txt);

    public void ShowAreaDefenceWinTxt(string txt) => ShowBanner("CDOver", "UI/LevelEndTxt", txt);

    /// <summary>
    /// Uses the toast's own display time, or 1.5 when it has no Toast component.
    /// </summary>
    public void ShowToast(string content) => ShowToast(content, toast?.GetComponent<Toast>()?.showTime ?? 1.5f);

    public void ShowToast(string content, float showTime)
    {
        if (toast == null)
        {
            return;
        }

        soundMgr?.PlayAudio("TipOut");
        UILabel? label = toast.GetComponentInChildren<UILabel>(true);
        if (label != null)
        {
            label.Text = content;
        }

        Toast? t = toast.GetComponent<Toast>();
        if (t != null)
        {
            // Text and timer are set before the toast is activated, so it does not come up with
            // the last message. A call while it is showing replaces the text and restarts the
            // time.
            t.showTimer = showTime;
        }

        toast.SetActive(true);
    }

    public void ShowFinishUI()
    {
        soundMgr?.PlayAudio("RewardOut");
        // The score is filled in before the view is shown.
        SetScore();
        rewardView?.SetActive(true);
    }

    public void SetScore()
    {
        string text = Txt("RewardScore") + Dec(battleMgr?.score ?? 0);
        // Both labels get the same text, as one lies under the other in the scene tree and they
        // must not differ.
        SetLabel(rewardScoreTxt, text);
        SetLabel(rewardScoreBgTxt, text);
    }

    /// <summary>Destroys every child object of <paramref name="grid"/> and detaches them all.</summary>
    public void ClearGrid(Node grid)
    {
        // Runs from the last child to the first because detaching shortens the list; going forward
        // would skip children.
        for (int i = grid.ChildCount - 1; i >= 0; i--)
        {
            Node child = grid.GetChild(i);
            Scene.Destroy(child.Owner);
            child.SetParent(null);
        }
    }

    private void ShowBanner(string clip, string template, string txt)
    {
        soundMgr?.PlayAudio(clip);
        SceneObject banner = Scene.Instantiate(template, Vector3.Zero, 0f, SceneObject);
        // Moves the banner from its starting point to the middle of the UI space. The halves are
        // whole-number divisions, so an odd width of 1125 would give 562.
        banner.Node.WorldPosition = new Vector3((int)UISpace.Width / 2, (int)UISpace.Height / 2, 0);
        // The label may sit on the banner itself or on one of its children.
        UILabel? label = banner.GetComponent<UILabel>() ?? banner.GetComponentInChildren<UILabel>(true);
        if (label != null)
        {
            label.Text = txt;
        }
    }

    /// <summary>
    /// Without a language manager the key itself is shown.
    /// </summary>
    private string Txt(string key) => launguageMgr?.SetTxt(key) ?? key;

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing parent, child or component gives null, which SetLabel accepts.
    /// </summary>
    private static UILabel? Label(SceneObject? under, string path) => under?.Find(path)?.GetComponent<UILabel>();

    private static void SetLabel(UILabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
