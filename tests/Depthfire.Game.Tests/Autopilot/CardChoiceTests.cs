/*
 * Checks how the autopilot answers an offer of supply cards, first as a rule on its own and then
 * in a running battle. The rule tests pass hand-made cards to CardChoice and compare the chosen
 * id, the score or the doubling verdict. The battle tests get a started fight from Fighting, open
 * the card panel through Offer, step the game until the pilot has answered and read its ledger.
 * Offer works on static manager instances, so Fighting has to run before it.
 */
using Depthfire.Game.Autopilot;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.Autopilot;

public class CardChoiceTests
{
    /// <summary>
    /// Ids from 30000 to 40000 cannot be doubled: 30001 gets canDouble false, while 20001 and 40003
    /// get true.
    /// </summary>
    private static SupplyData Card(int id, SupplyType type, SupplyQuality q = SupplyQuality.COMMON)
        => new() { supplyID = id, type = type, quality = q, canDouble = id is < 30000 or > 40000 };

    private static readonly SupplyData Heal = Card(10002, SupplyType.ATTRIBUTE);
    private static readonly SupplyData Armor = Card(10005, SupplyType.ATTRIBUTE, SupplyQuality.RARE);
    private static readonly SupplyData Gun = Card(20001, SupplyType.WEAPON);
    private static readonly SupplyData Crit = Card(20006, SupplyType.WEAPON, SupplyQuality.EPIC);
    private static readonly SupplyData Skill = Card(30001, SupplyType.SKILL);
    private static readonly SupplyData Upgrade = Card(40003, SupplyType.SKILL, SupplyQuality.RARE);

    public static TheoryData<SupplyData[], float, int> Offers() => new()
    {
        { [Heal, Gun, Skill], 1f, 30001 },      // a new skill first
        { [Heal, Gun, Skill], 0.3f, 10002 },    // but a heal when the hull is low
        { [Upgrade, Skill, Gun], 1f, 30001 },   // a new skill before an upgrade
        { [Armor, Gun, Crit], 1f, 20006 },      // the rarer gun card
        { [Heal, Armor, Heal], 1f, 10005 },     // no heal at full health while something else is offered
        { [Heal, Heal], 0.9f, 10002 },          // the first among equals
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void TheRuleTakesSkillsThenTheGunThenTheHullAndHealsWhenLow(SupplyData[] offer, float hpShare, int expected)
        => Assert.Equal(expected, offer[CardChoice.Best(offer, hpShare)].supplyID);

    [Fact]
    public void ACardNeverTakenComesBeforeTheGunButNotBeforeASkillOrANeededHeal()
    {
        // The predicate tells whether an id was taken before. Here only 10005 is new, so it beats
        // the gun; once everything counts as taken, the gun wins again.
        SupplyData[] offer = [Gun, Armor, Heal];
        Assert.Equal(10005, offer[CardChoice.Best(offer, 1f, id => id != 10005)].supplyID);
        Assert.Equal(20001, offer[CardChoice.Best(offer, 1f, _ => true)].supplyID);
        Assert.Equal(10002, offer[CardChoice.Best(offer, 0.2f, id => id != 10005)].supplyID);
        // Both cards are new here, so novelty does not lift the armor above the skill.
        SupplyData[] withSkill = [Armor, Skill];
        Assert.Equal(30001, withSkill[CardChoice.Best(withSkill, 1f, _ => false)].supplyID);
    }

    [Fact]
    public void AnOfferOfNothingWantedIsWorthARefreshAndTheGunIsWorthADouble()
    {
        Assert.True(CardChoice.Score(Armor, 1f) < CardChoice.Wanted);
        Assert.True(CardChoice.Score(Gun, 1f) >= CardChoice.Wanted);
        Assert.True(CardChoice.WorthDoubling(Gun) && CardChoice.WorthDoubling(Upgrade));
        // The two refusals differ: the armor may be doubled but is not worth it, while the skill
        // has canDouble false.
        Assert.False(CardChoice.WorthDoubling(Armor) || CardChoice.WorthDoubling(Skill));
        Assert.Equal(-1, CardChoice.Best([], 1f));
    }

    private static (GameHarness H, AutopilotPlayer Pilot) Fighting()
    {
        var h = new GameHarness(autopilot: true);
        h.Run(2f);
        Assert.Equal(BattleState.START, h.Battle.battleState);
        return (h, h.Scene.FindComponent<AutopilotPlayer>()!);
    }

    /// <summary>
    /// Replaces the whole pool of usable supplies before opening the panel, so the offer can draw
    /// on these ids only. An id without a supply record would put a null in the pool.
    /// </summary>
    private static void Offer(params int[] ids)
    {
        SupplyManager s = SupplyManager._instance!;
        s.suppliesCanUse.Clear();
        foreach (int id in ids)
        {
            s.suppliesCanUse.Add(s.GetSupplyDataByID(id)!);
        }

        BattleUI._instance!.ShowCardSelectPanel();
    }

    [Fact]
    public void TheAutopilotTakesASkillAtAnOfferAndTheFightGoesOn()
    {
        (GameHarness h, AutopilotPlayer pilot) = Fighting();
        Offer(30001);
        h.Run(2f);

        Assert.False(BattleUI._instance!.CardPanelOpen);
        Assert.Equal(1, pilot.Ledger.OffersSeen);
        Assert.Equal(1, pilot.Ledger.Taken[30001]);
        Assert.False(h.PlayerUnit.UITime);

        // The skill is noted as owned when the battle ends.
        Assert.Equal([30001], pilot.SkillsNow);
        // God mode would keep the life unchanged, so it goes off before the deadly loss.
        h.PlayerUnit.godMode = false;
        h.PlayerUnit.SetLife(-1e9f);
        h.Run(1f);
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
        Assert.Equal([30001], pilot.Ledger.SkillsPerBattle.Single());
        Assert.Null(pilot.SkillsNow);
    }

    [Fact]
    public void ADullOfferIsRefreshedOnceThroughTheVideoAndAGunCardIsDoubled()
    {
        (GameHarness h, AutopilotPlayer pilot) = Fighting();
        // None of these is a skill, a gun card or the heal 10002, so once novelty is gone the
        // pilot has reason to ask for a refresh.
        int[] dull = [10004, 10005, 10010, 10014, 10015, 10001];
        AutopilotLedger l = pilot.Ledger;
        foreach (int id in dull)
        {
            l.Take(id); // tried already, so none of them is worth taking for its novelty
        }

        Offer(dull);
        h.Run(8f);

        Assert.Equal((1, 1), (l.RefreshesAsked, l.RefreshesGranted));
        Assert.False(BattleUI._instance!.CardPanelOpen);
        // Six takes come from the setup loop and one from the pilot's final choice, so the sum is
        // 7 and the refresh itself took no card.
        Assert.Equal(dull.Length + 1, l.Taken.Values.Sum());

        Offer(20001);
        h.Run(9f);
        Assert.Equal((1, 1), (l.DoublesAsked, l.DoublesGranted));
        // A doubled card still counts as one take.
        Assert.Equal(1, l.Taken[20001]);
        // Two calls of Offer give two offers seen, so the refreshed cards did not count as a
        // third.
        Assert.Equal(2, l.OffersSeen);
        Assert.False(BattleUI._instance.CardPanelOpen);
    }
}
