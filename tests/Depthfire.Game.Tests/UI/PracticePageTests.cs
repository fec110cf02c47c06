/*
 * Takes the Practice page from the title into battle and checks what the chosen plan does there.
 * The page writes the level, skills and cards into the PracticePlan service; starting loads the
 * fight, where the tests read the submarine, the score and the saved record. Other tests cover the
 * offered levels, the cards page, and the pad and mouse. Key counts follow the page's rows: the
 * level on row 0, skills from row 1, then the cards line and the start line.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core;
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Data;
using Depthfire.Game.Player;
using Depthfire.Game.Player.Skills;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

/// <summary>The title's Practice page: a start level, skills at their levels, cards before the start; a battle marked practice, no new highest score.</summary>
public sealed class PracticePageTests
{
    /// <summary>
    /// The title is kept, as the page is opened from there; the usual harness would begin at the
    /// fight.
    /// </summary>
    private readonly GameHarness h = new(skipTitle: false);

    public PracticePageTests() => h.Step(2);

    private PracticeScreen Page => h.Scene.FindPath("Canvas/PracticeLayer/PracticeView")!.GetComponent<PracticeScreen>()!;

    private PracticePlan Plan => h.Scene.Services.Find<PracticePlan>()!;

    /// <summary>Opens the page by the keys, sets level 10 and the lightning chain (skill 5), and starts.</summary>
    private void PractiseTheFirstBossWithLightning()
    {
        h.Press(Key.Right, Key.Enter);
        Assert.True(Page.IsOpen);
        h.Press(Key.Right); // level 1 → 10
        // Row 0 is the level and row n is skill n, so five steps down reach skill 5.
        h.Press(Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Enter); // skill 5 on
        h.Press(Key.Down, Key.Down, Key.Down, Key.Enter); // past the cards line to Start practice
        h.Step(2);
        Assert.Equal("AreaDefence", h.Scene.CurrentLayout);
        h.Press(Key.Enter); // past the start view
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }

    [Fact]
    public void ThePageSaysPracticeNeverRaisesTheHighestScore()
    {
        h.Press(Key.Right, Key.Enter);
        Assert.Equal("Practice", Page.title!.Text);
        // The promise on the page is checked in English here and in Chinese below, against the
        // rule the battle tests prove.
        Assert.Contains("never raises the saved highest score", Page.note!.Text, StringComparison.Ordinal);
        Assert.Equal("‹  1  ›", Page.rows[PracticeScreen.LevelLine].Value.Text);
        Assert.StartsWith("Skill: ", Page.rows[1].Name.Text, StringComparison.Ordinal);
        Assert.Contains("最高分", PracticeTexts.Chinese[PracticeTexts.Note], StringComparison.Ordinal);
        h.Press(Key.Escape);
        Assert.False(Page.IsOpen);
        Assert.Equal("Title", h.Scene.CurrentLayout);
    }

    [Fact]
    public void APracticeBattleStartsAtItsLevelWithItsSkillsAndKeepsNoHighestScore()
    {
        PractiseTheFirstBossWithLightning();
        Assert.Equal(10, h.Battle.areaDefence!.levelNum);
        SubmarrineAction sub = h.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!;
        // Skill 5 on the page becomes skill id 30005 on the submarine, and nothing else is active.
        Assert.Equal([30005], sub.activeSkills);

        h.Battle.SetBattleScore(900);
        // Far more damage than the submarine has life, so the battle ends and its result view
        // comes up.
        h.PlayerUnit.SetLife(-100000);
        h.Step();
        // The record began at 0, so a score of 900 kept by mistake would show.
        Assert.Equal(0, h.Game.gameData.highestScore);
        Assert.Equal("PRACTICE", BattleUI._instance!.rewardView!.Find("AssistedTxt")!.GetComponent<Depthfire.Engine.UI.UILabel>()!.Text);
    }

    [Fact]
    public void BackOnTheTitleThePracticeIsOverAndPlayIsTheUsualBattle()
    {
        PractiseTheFirstBossWithLightning();
        h.Press(Key.Escape); // pause
        h.Press(Key.Down, Key.Down, Key.Down, Key.Enter); // quit to title
        h.Step(2);
        Assert.Equal("Title", h.Scene.CurrentLayout);
        // Leaving for the title must end the plan, or the next Play would start with level 10 and
        // the skill again.
        Assert.False(Plan.Active);

        h.Press(Key.Enter); // Play
        h.Step(2);
        h.Press(Key.Enter);
        Assert.Equal(1, h.Battle.areaDefence!.levelNum);
        Assert.Empty(h.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!.activeSkills);
        // The same 900 as in the practice battle, so the record differs only because this battle
        // is an ordinary one.
        h.Battle.SetBattleScore(900);
        h.Battle.SetData_HighestScore();
        Assert.Equal(900, h.Game.gameData.highestScore);
    }

    /// <summary>
    /// Levels 1 to the one reached are joined with 1, 10, 20 and 30, in order and without repeats:
    /// 12 reached lists 10 once and still adds 20 and 30.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 10, 20, 30 })]
    [InlineData(1, new[] { 1, 10, 20, 30 })]
    [InlineData(4, new[] { 1, 2, 3, 4, 10, 20, 30 })]
    [InlineData(12, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 20, 30 })]
    public void TheStartLevelsAreTheLevelsReachedAndTheBosses(int reached, int[] offered)
    {
        Assert.Equal(offered, PracticePlan.Levels(reached));
        // Past the last boss the list is simply each level up to the one reached.
        Assert.Equal(Enumerable.Range(1, 33), PracticePlan.Levels(33));
    }

    [Fact]
    public void ThePageOffersTheLevelsReachedAndEachLineExplainsItself()
    {
        // Set before the page opens, so that the page finds it when it lists its levels.
        h.Game.gameData.highestLevel = 4;
        OpenPage();
        Assert.Equal([1, 2, 3, 4, 10, 20, 30], Page.Levels);
        h.Press(Key.Left); // 1 wraps to the last boss
        Assert.Equal(30, Plan.Level);
        h.Press(Key.Right, Key.Right); // back to 1, then 2
        Assert.Equal(2, Plan.Level);
        Assert.Equal("‹  2  ›", Page.rows[PracticeScreen.LevelLine].Value.Text);
        // The start line is left out; each line before it must have a help text.
        for (int i = 0; i < PracticeScreen.StartLine; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(Page.helps[i].Text), $"line {i} has no explanation");
        }

        // The focus is still on row 0, so one Down reaches skill 1; the Rights go from off to
        // level 1 to level 2.
        h.Press(Key.Down, Key.Right, Key.Right); // skill 1 to level 2
        Assert.Equal("‹  level 2  ›", Page.rows[1].Value.Text);
        h.Press(Key.Left, Key.Left); // and off again
        // SkillLevels counts from 0, so skill 1 is entry 0, and 0 means the skill is off.
        Assert.Equal(0, Plan.SkillLevels[0]);
    }

    [Fact]
    public void AReachedLevelTheRecordForgetsIsNotKeptOnThePage()
    {
        // With 14 reached the list ends 14, 20, 30, so three steps back from 1 choose a level that
        // is neither a boss nor always offered.
        h.Game.gameData.highestLevel = 14;
        OpenPage();
        h.Press(Key.Left, Key.Left, Key.Left); // 30, 20, 14
        Assert.Equal(14, Plan.Level);
        h.Press(Key.Escape);
        h.Game.gameData.highestLevel = 0; // another record: 14 is not on offer
        h.Press(Key.Enter); // the title's focus is still on Practice
        Assert.True(Page.IsOpen);
        // The plan still held 14 on reopening; a level missing from the new list falls back to 1.
        Assert.Equal(1, Plan.Level);
    }

    [Fact]
    public void TheStartTakesTheSkillsAtTheirLevelsAndTheCardsAsTheCardPanelWould()
    {
        // By the page: skill 3 (missiles) at level 3, two "max HP (S)" and one "attack (S)" before the start.
        OpenPage();
        // From row 0 down to skill 3, then from off up to level 3.
        h.Press(Key.Down, Key.Down, Key.Down, Key.Right, Key.Right, Key.Right);
        h.Press(Key.Down, Key.Down, Key.Down, Key.Down, Key.Enter); // the cards line opens the cards page
        PracticeCardsScreen cards = Page.cardsScreen!;
        Assert.True(cards.IsOpen);
        // Places are looked up by id, so the test does not depend on how many cards come before
        // these.
        int maxHp = IndexOf(cards, 10007), attack = IndexOf(cards, 20001);
        // Skills are chosen on the page itself, so the cards page must not offer them a second
        // time.
        Assert.DoesNotContain(cards.Cards, c => c.type == SupplyType.SKILL);
        for (int i = 0; i < maxHp; i++)
        {
            h.Press(Key.Down);
        }

        h.Press(Key.Right, Key.Right);
        Assert.Contains("(at most 5)", cards.help!.Text, StringComparison.Ordinal);
        Assert.Equal(3, PracticeCardsScreen.MostOf(cards.Cards[IndexOf(cards, 10020)])); // a card with three uses a battle
        // Goes on from the max HP row, so the attack card must come after it; otherwise no key is
        // pressed and the next Right lands on the wrong card.
        for (int i = maxHp; i < attack; i++)
        {
            h.Press(Key.Down);
        }

        h.Press(Key.Right);
        h.Press(Key.Escape);
        Assert.False(cards.IsOpen);
        Assert.True(Page.IsOpen);
        // Two of one card and one of the other: the line counts copies, not kinds.
        Assert.Equal("‹  3 taken  ›", Page.rows[PracticeScreen.CardsLine].Value.Text);
        h.Press(Key.Down, Key.Enter); // Start practice
        h.Step(2);
        h.Press(Key.Enter);
        Assert.Equal(BattleState.START, h.Battle.battleState);
        Loadout practised = Loadout.Of(h);
        Assert.Equal([30003], h.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!.activeSkills);

        // The same cards taken on the panel in a plain battle give the same submarine.
        Loadout byPanel = Loadout.Of(PlainBattle(panel =>
        {
            // 30003 gives the missiles at level 1 and 40003 twice brings them to level 3, matching
            // the page's choice; the other cards follow.
            foreach (int id in new[] { 30003, 40003, 40003, 10007, 10007, 20001 })
            {
                // An id is sought among the plain cards first and then among the level-up cards.
                // DoSupply acts on selectedSupply, so that has to be set first.
                panel.selectedSupply = panel.GetSupplyDataByID(id) ?? panel.GetLvUpSupplyDataByID(id);
                panel.DoSupply();
            }
        }));
        // Record equality compares every field exactly, so the two ways must give the same
        // numbers.
        Assert.Equal(byPanel, practised);
        Assert.Equal(3, practised.MissileLevel);
        // Guards the equality above: if neither way had applied anything, the two would match too.
        Assert.NotEqual(Loadout.Of(PlainBattle(_ => { })), practised);
    }

    /// <summary>
    /// Clearing level 5 records 6, the level now reached; on autopilot nothing is recorded.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 0)]
    public void ALevelClearedInThePlayersOwnBattleIsKeptAsReached(bool autopilot, int kept)
    {
        var fight = new GameHarness(autopilot: autopilot);
        fight.Step();
        fight.Battle.StartGame();
        fight.Step();
        fight.Battle.areaDefence!.levelNum = 6; // just cleared level 5
        fight.Battle.areaDefence.ShowWaveEndTxt();
        Assert.Equal(kept, fight.Game.gameData.highestLevel);
        // A new GameData loads the stored record, which shows that the level was saved and not
        // just held in memory.
        var again = new GameData();
        again.LoadGameData();
        Assert.Equal(kept, again.highestLevel);
    }

    [Fact]
    public void ThePadAloneAndTheMouseAloneWorkBothPages()
    {
        OpenPage();
        h.Press(PadButton.DpadRight); // level 10
        Assert.Equal(10, Plan.Level);
        for (int i = 0; i < PracticeScreen.CardsLine; i++)
        {
            h.Press(PadButton.DpadDown);
        }

        h.Press(PadButton.South); // opens the cards
        PracticeCardsScreen cards = Page.cardsScreen!;
        Assert.True(cards.IsOpen);
        // Up, up, down on the first card: 1, 2, 1.
        h.Press(PadButton.DpadRight, PadButton.DpadRight, PadButton.DpadLeft);
        Assert.Equal(1, Plan.CardCount(cards.Cards[0].supplyID));
        h.Press(PadButton.East);
        Assert.False(cards.IsOpen);

        // The mouse: a click right of a value's middle raises it, left of it lowers it; Back closes.
        h.Click(Page.rows[PracticeScreen.CardsLine].Button.Rect.CanvasBounds.Center);
        Assert.True(cards.IsOpen);
        Depthfire.Engine.UI.UIRect value = cards.rows[1].Value.Rect;
        // Two clicks on the right and one on the left take the second card through 1 and 2 back to
        // 1.
        h.Click(value.CanvasBounds.Center + new System.Numerics.Vector2(20, 0));
        h.Click(value.CanvasBounds.Center + new System.Numerics.Vector2(20, 0));
        h.Click(value.CanvasBounds.Center - new System.Numerics.Vector2(20, 0));
        Assert.Equal(1, Plan.CardCount(cards.Cards[1].supplyID));
        h.Click(cards.rows[^1].Button.Rect.CanvasBounds.Center);
        Assert.False(cards.IsOpen);
        Assert.True(Page.IsOpen);
        // One card taken by pad and one by mouse: the first choice survived closing and reopening
        // the cards page.
        Assert.Equal("‹  2 taken  ›", Page.rows[PracticeScreen.CardsLine].Value.Text);
    }

    /// <summary>
    /// Counts on the title's focus being on its first entry; once it rests on Practice, Enter alone
    /// opens the page.
    /// </summary>
    private void OpenPage()
    {
        h.Press(Key.Right, Key.Enter);
        Assert.True(Page.IsOpen);
    }

    private static int IndexOf(PracticeCardsScreen cards, int id)
    {
        for (int i = 0; i < cards.Cards.Count; i++)
        {
            if (cards.Cards[i].supplyID == id)
            {
                return i;
            }
        }

        // Fails at once: with -1 instead, the loops that press Down would do nothing and a wrong
        // card would be taken.
        throw new InvalidOperationException($"card {id} is not on the page");
    }

    /// <summary>
    /// Runs an ordinary battle for comparison. The cards are taken after the start and a frame,
    /// when there is a submarine to receive them, and a last frame lets them take effect.
    /// </summary>
    private static GameHarness PlainBattle(Action<SupplyManager> takeCards)
    {
        var plain = new GameHarness();
        plain.Step();
        plain.Battle.StartGame();
        plain.Step();
        takeCards(SupplyManager._instance!);
        plain.Step();
        return plain;
    }

    /// <summary>What the start's cards change on the submarine, read after its first frames.</summary>
    private readonly record struct Loadout(float MaxHp, float GunAttack, float MissileAttack, int MissileLevel)
    {
        public static Loadout Of(GameHarness g)
        {
            // Steps the game itself, so reading a loadout moves the battle on by one frame.
            g.Step();
            SubmarrineAction sub = g.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!;
            Weapon gun = sub.weaponPoses[0].Owner.GetComponentInChildren<Weapon>()!;
            // Place 2 belongs to skill 3, the missiles. Without that skill no weapon is found
            // there, and its attack and level are read as 0.
            Weapon? missiles = sub.skillPoses[2].Owner.GetComponentInChildren<Weapon>();
            return new Loadout(
                g.PlayerUnit.maxHp,
                gun.atk,
                missiles?.atk ?? 0f,
                missiles?.GetComponent<SkillMissileLauncher>()?.skillLevel ?? 0);
        }
    }
}
