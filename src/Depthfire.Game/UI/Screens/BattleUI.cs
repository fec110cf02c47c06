/*
 * Finds the battle widgets, wires their buttons and shows the view that fits the battle state.
 * OnCreate fetches the managers, and BeforeFirstFrame relies on them when it resolves widgets,
 * sets the first texts, attaches handlers and calls SetUIView. Click handlers act on the battle
 * first and call SetUIView afterwards, since it only reads battleState and does not choose it.
 * Pausing stands apart from that state and is toggled over whichever view is showing. Widget and
 * manager fields may be null, and the code then skips the step that needs them.
 */
using System.Globalization;
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.UI.Cards;

namespace Depthfire.Game.UI.Screens;

/// <summary>
/// The battle screens: the start view, the fighting HUD, the result view, the pause overlay, the toast and
/// the level banners, switched by the battle state. Widgets are found by child path under this node.
/// </summary>
public sealed partial class BattleUI : Component
{
    /// <summary>
    /// Looked up in the registry on each read, not stored. OnCreate registers the screen and
    /// OnDestroyed releases it, so callers must be ready for null outside that span.
    /// </summary>
    public static BattleUI? _instance => Registry.Find<BattleUI>();

    public GameManager? gameMgr;
    public BattleManager? battleMgr;
    public SupplyManager? supplyMgr;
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
    /// Cells of the HP bar, rebuilt by SetHPBar and lit by index in RefreshHPBar: HP cells first,
    /// then armor, the rest off. With 100 maximum HP and 50 armor there are three.
    /// </summary>
    public List<SceneObject> hpPts = [];
    /// <summary>
    /// Points each lit cell stands for. SetHPBar counts its cells with a 50 of its own, so the two
    /// numbers have to change together.
    /// </summary>
    public int ptValue = 50;
    public SceneObject? scrMask;
    public SceneObject? selectCardPanel;
    public UILabel? selectCardTitle;
    public Node? cardList;
    public List<SupplyCard> supplyCards = [];
    public int selectedCardIndex;
    public UIButton? changeCardBtn;
    public UIButton? confirmCardBtn;
    public UIButton? doubleEffectBtn;
    public UIButton? continueBtn;
    public UILabel? doDoubleTxt;
    /// <summary>
    /// Asks made for a fresh draw; SetCardsCanUse raises it and hides the change button once it
    /// reaches 3.
    /// </summary>
    public int changeNum;
    public SceneObject? rewardView;
    public UILabel? rewardTitle;
    public UILabel? rewardScoreTxt;
    public UILabel? rewardScoreBgTxt;
    public UILabel? touchToContinueTxt;
    /// <summary>
    /// Cached by PlayerUnit(), which looks it up again when it is null or destroyed; read it
    /// through that method to avoid a stale unit.
    /// </summary>
    public Unit? playerUnit;
    public SceneObject? toast;
    /// <summary>
    /// Tells DoRewardComplete which favour a finished video pays for: DOUBLE doubles the card, and
    /// any other value draws new cards.
    /// </summary>
    public ClikedButton clikedBtn;

    /// <summary>The toast's centre from the canvas centre (y up): in the gap under the card panel's cards, above its buttons.</summary>
    public const float ToastY = -208f;

    protected override void OnCreate()
    {
        // When registration is refused, the manager fields are not filled here.
        if (!Registry.Register(this, WhenHeld.StandDown))
        {
            return;
        }

        gameMgr = GameManager._instance;
        battleMgr = BattleManager._instance;
        supplyMgr = SupplyManager._instance;
        launguageMgr = LaunguageManager._instance;
        soundMgr = SoundManager._instance;
    }

    protected override void OnDestroyed()
    {
        // The language manager's event holds a reference to this screen; left subscribed, it would
        // go on calling a destroyed one.
        StopListeningForLanguage();
        Registry.Release(this);
    }

    protected override void BeforeFirstFrame()
    {
        // Has to come first: the lines below use the fields it fills, and a widget still null at
        // that point gets no text or handler.
        ResolveWidgets();

        // Created at run time, not found by path. ShowToast does nothing while this is null, so a
        // toast asked for earlier is dropped.
        toast = Scene.Instantiate("UI/Toast", Vector3.Zero, 0f, SceneObject);
        toast.Node.LocalPosition = new Vector3(0, ToastY, 0);
        toast.SetActive(false);
        Scaling.InterfaceScale.Apply(Scene);

        startView?.GetComponent<UIButton>()?.onClick.Add(OnStartClick);
        // The touch wording here and in the two continue labels is a first value; WireMenus ends
        // in RefreshPrompts, which replaces it with the text for the device in use.
        SetLabel(touchToStartTxt, Txt("TouchToStart"));
        SetLabel(hpTxt, "100/100");

        SetLabel(pauseTitle, Txt("GamePause"));
        SetLabel(pauseContinue, Txt("TouchToContinue"));
        pauseBtn?.onClick.Add(OnPauseBtnClick);
        // Both buttons share one handler, which decides by gameMgr.pauseGame whether to pause or
        // resume.
        cancelPauseBtn?.onClick.Add(OnPauseBtnClick);
        pauseView?.SetActive(false);

        WireCardPanel();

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
        WireMenus();
        ListenForLanguage();
        // Comes before the restart check below, so that in the READY state InitGame has run by the
        // time OnStartClick calls StartGame.
        SetUIView();

        // Restart from the pause menu: the new battle starts at once instead of waiting on the start view.
        SceneHandoff? handoff = Scene.Services.Find<SceneHandoff>();
        if (handoff is { StartFight: true })
        {
            // Cleared before starting, so the request counts for one battle and a later load waits
            // on the start view again.
            handoff.StartFight = false;
            OnStartClick();
        }
    }

    private void ResolveWidgets()
    {
        SceneObject root = SceneObject;
        startView = root.Find("StartView");
        touchToStartTxt = Label(startView, "ClickToStartTxt");
        highestScoreTxt = Label(startView, "HighestScoreTxt");
        movePad = root.Find("MovePad");
        attackPad = root.Find("AttackPad");
        gameStatePanel = root.Find("GameStatePanel");
        // Added only when the options carry a daily entry, and only if the panel has no DailyTxt
        // yet, which keeps a second call from adding another.
        if (gameStatePanel != null && Scene.Services.Find<GameOptions>()?.Daily != null && gameStatePanel.Find("DailyTxt") == null)
        {
            Content.Widgets.BattleScreens.DailyMark(Scene, gameStatePanel);
        }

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
        // This label sits inside the Continue button, so RefreshPrompts sets that button's caption
        // through it.
        pauseContinue = Label(pauseView, "CancelPauseBtn/ContinueTxt");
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
    /// Call after each change of battleState. It does more than show and hide: READY also runs
    /// InitGame, so a repeated call in that state initialises the battle again. A state without a
    /// case leaves the views as they are.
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
                DropMarks();
                battleMgr.InitGame();
                break;
            case BattleState.START:
                startView?.SetActive(false);
                movePad?.SetActive(true);
                attackPad?.SetActive(true);
                gameStatePanel?.SetActive(true);
                rewardView?.SetActive(false);
                // Rebuilds the HP bar from the player's unit, and so needs the submarine to exist;
                // with no unit the bar is left alone.
                SetPlayerState();
                break;
            case BattleState.REWARD:
                startView?.SetActive(false);
                movePad?.SetActive(false);
                attackPad?.SetActive(false);
                gameStatePanel?.SetActive(false);
                // Closes a card offer still open when the battle ends; DoRewardComplete then
                // grants nothing for a video that finishes later.
                selectCardPanel?.SetActive(false);
                // In other play modes the views above are still hidden, but no result view opens
                // from here.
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
        // StartGame goes first because SetUIView picks the view from the state it finds
        // afterwards.
        battleMgr?.StartGame();
        SetUIView();
    }

    public void OnTouchToContinueClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        if (Replays.ReplayRequests.AskNewBattle(Scene, atOnce: false))
        {
            return; // the next battle begins in a game of its own, at its start view
        }

        if (battleMgr != null)
        {
            // Going back to READY makes SetUIView hide the result, drop its mark, show the start
            // view and initialise the next battle in this same scene.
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

        if (gameMgr.pauseGame)
        {
            // Settings lie in a layer of their own, outside pauseView, so hiding pauseView alone
            // would leave them on screen.
            settingsScreen?.Close();
            gameMgr.CancelPause();
            pauseView?.SetActive(false);
        }
        else
        {
            gameMgr.PauseGame();
            pauseView?.SetActive(true);
            // Entry 0 is Continue, the first button WireMenus adds, so each pause opens with the
            // focus there.
            pauseMenu?.FocusOn(0);
        }
    }

    /// <summary>
    /// Falls back to the key when there is no language manager or no text for it.
    /// </summary>
    private string Txt(string key) => launguageMgr?.SetTxt(key) ?? key;

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null when the parent, the child or its label component is missing; SetLabel accepts that
    /// null, so the two can be chained without a check.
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
