using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Player;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Autopilot;

/// <summary>
/// Plays the game like a fair player, through the same two joysticks a person uses: it keeps away from
/// craft and shots, holds a band of the sea, aims at the closest enemy and fires while one is in reach.
/// It also presses the start view and the result view, so it plays battle after battle unattended, and takes a
/// card at every offer of the card panel (<see cref="CardPicker"/>).
/// Decisions are remade ten times a second, as a person's reactions would be. Asked to move only
/// (<see cref="GameOptions.AutopilotMovesOnly"/>), it leaves the gun and the desk's devices alone.
/// </summary>
public sealed class AutopilotPlayer : Component
{
    private const float ThinkInterval = 0.1f;
    private const float ScreenPause = 1.5f;

    private MovePad? movePad;
    private AttackPad? attackPad;
    private float thinkTimer;
    private float screenTimer = ScreenPause;
    private Vector2 move;
    private Vector2 aim;
    private bool fire;
    private Node? lastTarget;
    private Vector2 lastTargetPos;
    private int lastTargetLives;
    private readonly CardPicker cards;
    private List<int>? skillsSeen;
    private bool inBattle;
    private bool pickCards;
    private bool movesOnly;
    private SceneObject? watched;
    private Unit? watchedUnit;

    public AutopilotPlayer() => cards = new CardPicker(Ledger);

    /// <summary>Battles started so far.</summary>
    public int Battles { get; private set; }

    /// <summary>The skill cards of the submarine in the battle now going on, if any.</summary>
    public IReadOnlyList<int>? SkillsNow => inBattle ? skillsSeen : null;

    /// <summary>What it did with the card panel.</summary>
    public AutopilotLedger Ledger { get; } = new();

    protected override void BeforeFirstFrame()
    {
        GameOptions? options = Scene.Services.Find<GameOptions>();
        pickCards = options?.PickCards == true;
        movesOnly = options?.AutopilotMovesOnly == true;
        movePad = PadLookup.FindMovePad(Scene);
        attackPad = movesOnly ? null : PadLookup.FindAttackPad(Scene);
        if (movesOnly)
        {
            return;
        }

        // The devices of the desk are not playing: their driver would release the pads the autopilot holds.
        DesktopPadDriver? driver = Scene.FindComponent<DesktopPadDriver>();
        if (driver != null)
        {
            driver.crosshair?.SceneObject.SetActive(false);
            driver.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        BattleManager? battle = BattleManager._instance;
        BattleUI? ui = BattleUI._instance;
        if (battle == null || ui == null)
        {
            LeaveTitle();
            return;
        }

        if (battle.battleState != BattleState.START)
        {
            EndBattle();
            Release();
            PressScreen(battle, ui);
            return;
        }

        screenTimer = ScreenPause;
        if (GameManager._instance?.pauseGame == true)
        {
            return;
        }

        inBattle = true;
        Unit? unit = WatchSubmarine(battle.playerVehicle);
        float hpShare = unit != null && unit.maxHp > 0 ? unit.hp / unit.maxHp : 1f;
        if (pickCards ? ui.CardPanelOpen : cards.Tick(ui, hpShare, Clock.UnscaledDelta))
        {
            Release();
            return;
        }

        Countdown.Tick(ref thinkTimer, Clock.UnscaledDelta);
        if (thinkTimer <= 0)
        {
            thinkTimer = ThinkInterval;
            Think(battle);
        }

        movePad?.SetExternalInput(move);
        if (fire)
        {
            attackPad?.SetExternalInput(aim);
        }
        else
        {
            attackPad?.ReleaseExternalInput();
        }
    }

    /// <summary>On the title screen: dive after a moment, as the first touch does.</summary>
    private void LeaveTitle()
    {
        Countdown.Tick(ref screenTimer, Clock.UnscaledDelta);
        if (screenTimer <= 0 && Scene.CurrentLayout == GameHost.TitleScene)
        {
            screenTimer = ScreenPause;
            SoundManager._instance?.PlayAudio("EquipOn");
            Scene.LoadScene(GameHost.BattleScene);
        }
    }

    private void PressScreen(BattleManager battle, BattleUI ui)
    {
        Countdown.Tick(ref screenTimer, Clock.UnscaledDelta);
        if (screenTimer > 0)
        {
            return;
        }

        // The person at the desk is reading something over the screen (the battle report): it waits for them.
        if (Scene.Services.Find<UI.Menus.MenuRegistry>()?.AnyOpen() == true)
        {
            return;
        }

        screenTimer = ScreenPause;
        if (battle.battleState == BattleState.READY && ui.startView?.ActiveSelf == true)
        {
            Battles++;
            ui.OnStartClick();
        }
        else if (battle.battleState == BattleState.REWARD && ui.rewardView?.ActiveSelf == true)
        {
            ui.OnTouchToContinueClick();
        }
    }

    private void Think(BattleManager battle)
    {
        SceneObject? sub = battle.playerVehicle;
        if (sub == null || sub.IsDestroyed)
        {
            move = Vector2.Zero;
            fire = false;
            return;
        }

        Vector2 me = sub.Node.Position2;
        Vector2 push = Vector2.Zero;
        Node? target = null;
        float best = float.MaxValue;
        for (int i = 0; i < battle.enemies.Count; i++)
        {
            Node e = battle.enemies[i];
            Vector2 d = me - e.Position2;
            float dist = d.Length();
            push += Threat.Push(d, dist, 2.5f, 1.4f);
            if (dist < best && Threat.InField(e.Position2))
            {
                best = dist;
                target = e;
            }
        }

        push += Threat.FromShots(Scene, me);
        Vector2 goal = target != null ? Threat.FiringSpot(me, target.Position2) : Threat.HomeSpot;
        move = Threat.Clamp(push + Threat.Towards(me, goal));

        // The gun reaches about six units: fire only when a shot can tell.
        Vector2 gun = me + new Vector2(0, 0.4f);
        fire = target != null && Vector2.Distance(gun, target.Position2) < 7f;
        if (target != null)
        {
            // Lead a moving target by the time a shot (10 units a second) takes to get there.
            Vector2 at = target.Position2;
            Vector2 velocity = target == lastTarget && target.Owner.Lives == lastTargetLives ? (at - lastTargetPos) / ThinkInterval : Vector2.Zero;
            lastTarget = target;
            lastTargetLives = target.Owner.Lives;
            lastTargetPos = at;
            Vector2 d = at + (velocity * (Vector2.Distance(gun, at) / 10f)) - gun;
            aim = d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : Vector2.UnitX;
        }
    }

    /// <summary>The submarine's unit, its parts looked up once a submarine; its skills are kept past its end.</summary>
    private Unit? WatchSubmarine(SceneObject? sub)
    {
        if (sub == null || sub.IsDestroyed)
        {
            return null;
        }

        if (sub != watched)
        {
            watched = sub;
            watchedUnit = sub.GetComponent<Unit>();
            skillsSeen = sub.GetComponent<SubmarrineAction>()?.activeSkills;
        }

        return watchedUnit;
    }

    /// <summary>Notes the skills the submarine owned when a battle has ended.</summary>
    private void EndBattle()
    {
        if (!inBattle)
        {
            return;
        }

        inBattle = false;
        Ledger.SkillsPerBattle.Add(skillsSeen != null ? [.. skillsSeen] : []);
        skillsSeen = null;
    }

    private void Release()
    {
        movePad?.ReleaseExternalInput();
        attackPad?.ReleaseExternalInput();
    }
}
