/*
 * Pins down the supply card catalog: the values of each card, the order of the two lists, the
 * lookups by ID, and what a battle reset or a second manager does to them. The tests start a
 * GameHarness, step it once and then read the manager from its static _instance. Offerable cards
 * and skill upgrades are kept in separate lists, while suppliesCanUse holds the current offer and
 * starts empty.
 */
using Depthfire.Game.Data;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;

namespace Depthfire.Game.Tests.Data;

public sealed class SupplyManagerTests
{
    /// <summary>
    /// Spending uses brings a limited card down to 0, so a negative number cannot be mistaken for a
    /// card that has run out.
    /// </summary>
    private const int Unlimited = -1;

    /// <summary>
    /// There are 31 cards here: 19 attribute, 6 weapon and 6 skill cards. The attribute numbers
    /// skip 10013, which the lookup test expects to find nowhere.
    /// </summary>
    private static readonly int[] OfferableIDs =
    [
        10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010, 10011, 10012, 10014, 10015,
        10016, 10017, 10018, 10019, 10020, 20001, 20002, 20003, 20004, 20005, 20006, 30001, 30002, 30003,
        30004, 30005, 30006,
    ];

    /// <summary>
    /// The language goes in when the harness is built because card names are already in that
    /// language once the manager has started. The step must come before _instance is read.
    /// </summary>
    private static SupplyManager Started(string language = "en")
    {
        var h = new GameHarness(language: language);
        h.Step();
        return SupplyManager._instance!;
    }

    /// <summary>
    /// The columns follow the method's parameters. The icon goes with the type (4 for attribute, 5
    /// for weapon, 6 for skill), and only the six cards that mount a skill weapon, 30001 to 30006,
    /// cannot be doubled. A changed card value in the game needs the same change in its row here.
    /// </summary>
    [Theory]
    [InlineData(10001, "AddHPS", "HP RECOVER(S)", 4, SupplyQuality.COMMON, SupplyType.ATTRIBUTE, true, 0, Unlimited)]
    [InlineData(10002, "AddHPM", "HP RECOVER(M)", 4, SupplyQuality.COMMON, SupplyType.ATTRIBUTE, true, 0, Unlimited)]
    [InlineData(10003, "AddHPL", "HP RECOVER(L)", 4, SupplyQuality.RARE, SupplyType.ATTRIBUTE, true, 20, Unlimited)]
    [InlineData(10004, "AddArmorS", "ARMOR RECOVER(S)", 4, SupplyQuality.COMMON, SupplyType.ATTRIBUTE, true, 0, Unlimited)]
    [InlineData(10005, "AddArmorM", "ARMOR RECOVER(M)", 4, SupplyQuality.RARE, SupplyType.ATTRIBUTE, true, 0, Unlimited)]
    [InlineData(10006, "AddArmorL", "ARMOR RECOVER(L)", 4, SupplyQuality.EPIC, SupplyType.ATTRIBUTE, true, 15, Unlimited)]
    [InlineData(10007, "AddMaxHPS", "RAISE MAX HP(S)", 4, SupplyQuality.COMMON, SupplyType.ATTRIBUTE, true, 5, Unlimited)]
    [InlineData(10008, "AddMaxHPM", "RAISE MAX HP(M)", 4, SupplyQuality.EPIC, SupplyType.ATTRIBUTE, true, 10, Unlimited)]
    [InlineData(10009, "AddMaxHPL", "RAISE MAX HP(L)", 4, SupplyQuality.LEGENDARY, SupplyType.ATTRIBUTE, true, 20, Unlimited)]
    [InlineData(10010, "AddMaxArmorS", "RAISE MAX ARMOR(S)", 4, SupplyQuality.COMMON, SupplyType.ATTRIBUTE, true, 0, Unlimited)]
    [InlineData(10011, "AddMaxArmorM", "RAISE MAX ARMOR(M)", 4, SupplyQuality.RARE, SupplyType.ATTRIBUTE, true, 10, Unlimited)]
    [InlineData(10012, "AddMaxArmorL", "RAISE MAX ARMOR(L)", 4, SupplyQuality.EPIC, SupplyType.ATTRIBUTE, true, 20, Unlimited)]
    [InlineData(10014, "AddRecoverArmor", "ARMOR RESILIENCE", 4, SupplyQuality.RARE, SupplyType.ATTRIBUTE, true, 0, 10)]
    [InlineData(10015, "AddDEFS", "DEF UPGRADE(S)", 4, SupplyQuality.COMMON, SupplyType.ATTRIBUTE, true, 0, Unlimited)]
    [InlineData(10016, "AddDEFM", "DEF UPGRADE(M)", 4, SupplyQuality.RARE, SupplyType.ATTRIBUTE, true, 10, Unlimited)]
    [InlineData(10017, "AddDEFL", "DEF UPGRADE(L)", 4, SupplyQuality.EPIC, SupplyType.ATTRIBUTE, true, 20, Unlimited)]
    [InlineData(10018, "AddSPDS", "SPEED UP(S)", 4, SupplyQuality.COMMON, SupplyType.ATTRIBUTE, true, 5, Unlimited)]
    [InlineData(10019, "AddSPDM", "SPEED UP(M)", 4, SupplyQuality.EPIC, SupplyType.ATTRIBUTE, true, 10, Unlimited)]
    [InlineData(10020, "AddSPDL", "SPEED UP(L)", 4, SupplyQuality.LEGENDARY, SupplyType.ATTRIBUTE, true, 20, 3)]
    [InlineData(20001, "AddATKS", "POWER UP(S)", 5, SupplyQuality.COMMON, SupplyType.WEAPON, true, 0, Unlimited)]
    [InlineData(20002, "AddATKM", "POWER UP(M)", 5, SupplyQuality.RARE, SupplyType.WEAPON, true, 10, Unlimited)]
    [InlineData(20003, "AddATKL", "POWER UP(L)", 5, SupplyQuality.EPIC, SupplyType.WEAPON, true, 20, Unlimited)]
    [InlineData(20004, "AddATKSPD", "ATTACK SPEED UP", 5, SupplyQuality.COMMON, SupplyType.WEAPON, true, 0, 5)]
    [InlineData(20005, "AddATKRANGE", "ENLARGE ATTACK RANGE", 5, SupplyQuality.COMMON, SupplyType.WEAPON, true, 0, 5)]
    [InlineData(20006, "AddATKCitical", "INCREASE CRIT RATE", 5, SupplyQuality.EPIC, SupplyType.WEAPON, true, 0, 30)]
    [InlineData(30001, "SUPPLY30001", "VLS-LAUNCHER", 6, SupplyQuality.COMMON, SupplyType.SKILL, false, 0, Unlimited)]
    [InlineData(30002, "SUPPLY30002", "DROP BOMB", 6, SupplyQuality.COMMON, SupplyType.SKILL, false, 3, Unlimited)]
    [InlineData(30003, "SUPPLY30003", "HOMING MISSILE", 6, SupplyQuality.RARE, SupplyType.SKILL, false, 5, Unlimited)]
    [InlineData(30004, "SUPPLY30004", "LASER CANNON", 6, SupplyQuality.EPIC, SupplyType.SKILL, false, 10, Unlimited)]
    [InlineData(30005, "SUPPLY30005", "LIGHTNING CANNON", 6, SupplyQuality.LEGENDARY, SupplyType.SKILL, false, 15, Unlimited)]
    [InlineData(30006, "SUPPLY30006", "PLASMA SHIELD", 6, SupplyQuality.LEGENDARY, SupplyType.SKILL, false, 20, Unlimited)]
    [InlineData(40001, "SUPPLY40001", "VLS-LAUNCHER UPGRADE", 6, SupplyQuality.COMMON, SupplyType.SKILL, true, 0, Unlimited)]
    [InlineData(40002, "SUPPLY40002", "DROP BOMB UPGRADE", 6, SupplyQuality.COMMON, SupplyType.SKILL, true, 0, Unlimited)]
    [InlineData(40003, "SUPPLY40003", "HOMING MISSILE UPGRADE", 6, SupplyQuality.RARE, SupplyType.SKILL, true, 0, Unlimited)]
    [InlineData(40004, "SUPPLY40004", "LASER CANNON UPGRADE", 6, SupplyQuality.EPIC, SupplyType.SKILL, true, 0, Unlimited)]
    [InlineData(40005, "SUPPLY40005", "LIGHTNING CANNON UPGRADE", 6, SupplyQuality.LEGENDARY, SupplyType.SKILL, true, 0, Unlimited)]
    [InlineData(40006, "SUPPLY40006", "PLASMA SHIELD UPGRADE", 6, SupplyQuality.LEGENDARY, SupplyType.SKILL, true, 0, Unlimited)]
    public void EveryCardHasItsTableValues(
        int id, string nameKey, string englishName, int icon, SupplyQuality quality, SupplyType type, bool canDouble, int fromLevel, int uses)
    {
        SupplyManager m = Started();

        // IDs from 40000 up are upgrades, and the first lookup does not find those.
        SupplyData? card = id < 40000 ? m.GetSupplyDataByID(id) : m.GetLvUpSupplyDataByID(id);

        Assert.NotNull(card);
        Assert.Equal(englishName, card.name);
        string description = LaunguageManager._instance!.SetTxt(nameKey + "DES");
        // The description's key is the name's key plus "DES", as in "AddHPSDES". Refusing an empty
        // text keeps two empty descriptions from passing as a match.
        Assert.NotEqual("", description);
        Assert.Equal(description, card.descript);
        Assert.Equal((icon, quality, type, canDouble, uses), (card.iconIndex, card.quality, card.type, card.canDouble, card.useLimit));
        // The second number is the last level on offer, and 0 there leaves the offer open-ended,
        // so each card in the table stays available from its first level on.
        Assert.Equal((fromLevel, 0f), (card.waveLimit.X, card.waveLimit.Y));
        // Card 20006 alone has the number 1; the others share 0.1.
        Assert.Equal(id == 20006 ? 1f : 0.1f, card.num);
        Assert.Equal((0, 0f), (card.levelLimit, card.persistTime));
    }

    [Fact]
    public void ListsHoldTheirCardsInTableOrder()
    {
        SupplyManager m = Started();

        // The order matters beyond this test, because offers are expected to list their cards in
        // catalog order.
        Assert.Equal(OfferableIDs, m.supplies.Select(s => s.supplyID));
        Assert.Equal([40001, 40002, 40003, 40004, 40005, 40006], m.skillLvUpSupplies.Select(s => s.supplyID));
        Assert.Empty(m.suppliesCanUse);
    }

    /// <summary>
    /// The rows probe the edges: 10013 is a gap inside the range, 10021 and 40007 lie just past the
    /// end of a series, and 30006 and 40001 are the last offerable card and the first upgrade. An
    /// ID that a list lacks gives null.
    /// </summary>
    [Theory]
    [InlineData(10001, true, false)]
    [InlineData(10013, false, false)]
    [InlineData(10021, false, false)]
    [InlineData(30006, true, false)]
    [InlineData(40001, false, true)]
    [InlineData(40006, false, true)]
    [InlineData(40007, false, false)]
    [InlineData(0, false, false)]
    public void EachLookupSearchesOnlyItsOwnList(int id, bool offerable, bool upgrade)
    {
        SupplyManager m = Started();

        Assert.Equal(offerable, m.GetSupplyDataByID(id) != null);
        Assert.Equal(upgrade, m.GetLvUpSupplyDataByID(id) != null);
    }

    [Fact]
    public void BattleResetRestoresUsedUpCards()
    {
        var h = new GameHarness();
        h.Step();
        SupplyManager m = SupplyManager._instance!;
        SupplyData speed = m.GetSupplyDataByID(10020)!;
        m.suppliesCanUse.Add(speed);
        for (int i = 0; i < 3; i++)
        {
            // The offer holds the same object as the catalog, so uses taken off through the offer
            // must show in the lookup below: 3 falls to 0.
            m.suppliesCanUse[0].useLimit--;
        }

        Assert.Equal(0, m.GetSupplyDataByID(10020)!.useLimit);

        h.Battle.InitGame();

        SupplyData fresh = m.GetSupplyDataByID(10020)!;
        // The reset replaces the cards instead of refilling them, so a reference kept from before
        // still points at the spent card.
        Assert.NotSame(speed, fresh);
        Assert.Equal((3, 20f), (fresh.useLimit, fresh.waveLimit.X));
        Assert.Empty(m.suppliesCanUse);
        // The lists are rebuilt, not added to; a reset that forgot to clear them would give 62 and
        // 12.
        Assert.Equal((31, 6), (m.supplies.Count, m.skillLvUpSupplies.Count));
    }

    [Theory]
    [InlineData("en", 10001, "HP RECOVER(S)")]
    [InlineData("zh", 10001, "恢复生命(小)")]
    [InlineData("zh", 40004, "升级激光炮")]
    public void NamesAreInTheStartUpLanguage(string language, int id, string name)
    {
        SupplyManager m = Started(language);

        SupplyData card = m.GetSupplyDataByID(id) ?? m.GetLvUpSupplyDataByID(id)!;

        Assert.Equal(name, card.name);
        // This choice of key fits only the two cards in the rows above, 10001 and 40004. A row for
        // another card needs its own key here.
        Assert.Equal(LaunguageManager._instance!.SetTxt(id < 30000 ? "AddHPSDES" : "SUPPLY40004DES"), card.descript);
    }

    [Fact]
    public void ASecondManagerIsRemovedAndTheFirstStays()
    {
        var h = new GameHarness();
        h.Step();
        SupplyManager first = SupplyManager._instance!;

        // The first manager has already claimed _instance in the step above. The next step lets
        // the newcomer start, find the place taken and be destroyed, so the cards and their
        // remaining uses stay with the first.
        SupplyManager second = h.Scene.Create("Extra").AddComponent<SupplyManager>();
        h.Step();

        Assert.Same(first, SupplyManager._instance);
        Assert.True(second.IsDestroyed);
    }
}
