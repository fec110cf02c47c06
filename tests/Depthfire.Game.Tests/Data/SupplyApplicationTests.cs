/*
 * Checks what supply cards do in a running battle: which ones are offered at a level, what taking
 * one changes on the player, the guns or the skill weapons, and when a card is used up. Each test
 * gets its own harness, and most go through Take, which selects a card, applies it and advances
 * one step so that the effects have happened before the asserts. Expected offers rest on the start
 * levels and use limits that SupplyManagerTests lists.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Player;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Data;

public sealed class SupplyApplicationTests
{
    /// <summary>
    /// These are the offerable cards that start at level 0. The next to start is 30002 at level 3,
    /// so level 2 adds none.
    /// </summary>
    private static readonly int[] FirstOffer =
        [10001, 10002, 10004, 10005, 10010, 10014, 10015, 20001, 20004, 20005, 20006, 30001];

    private readonly GameHarness h = new();

    public SupplyApplicationTests()
    {
        // Stand-ins for the six skill weapons: the real templates come with the skills themselves.
        for (int id = 21001; id <= 21006; id++)
        {
            // The template callback runs after the loop has moved on. Without this copy, each
            // callback would see the loop variable's final value, 21007.
            int weaponID = id;
            h.Scene.Templates.Register("Weapons/" + id, s =>
            {
                SceneObject o = s.Create("Skill" + weaponID);
                o.AddComponent<Weapon>().weaponID = weaponID;
                return o;
            });
        }

        h.Step();
        // Take advances the game, so armour recovery is set to zero to keep it out of exact armour
        // values such as the 460 asserted below.
        Player.armorRecoverVolume = 0;
    }

    private static SupplyManager Supply => SupplyManager._instance!;

    private Unit Player => h.PlayerUnit;

    private SubmarrineAction Sub => h.Battle.playerVehicle!.GetComponent<SubmarrineAction>()!;

    private Weapon MainGun => Sub.weaponPoses[0].Owner.GetComponentInChildren<Weapon>()!;

    /// <summary>
    /// Skills count from 1 and mounts from 0, so skill 6 is on mount 5. The result is null while
    /// the mount is empty, but a mount that does not exist throws.
    /// </summary>
    private Weapon? Skill(int k) => Sub.skillPoses[k - 1].Owner.GetComponentInChildren<Weapon>();

    /// <summary>
    /// Picks the card by ID without asking whether it is on offer, so a test can take 10020 long
    /// before level 20. Upgrades are in a list of their own, hence the second lookup.
    /// </summary>
    private void Take(int id, bool doubled = false)
    {
        Supply.selectedSupply = Supply.GetSupplyDataByID(id) ?? Supply.GetLvUpSupplyDataByID(id);
        Supply.doDouble = doubled;
        Supply.DoSupply();
        h.Step(); // the skill weapon takes its numbers, a card buff acts
    }

    private static int[] Eligible() => [.. Supply.suppliesCanUse.Select(s => s.supplyID)];

    [Fact]
    public void FirstOfferHoldsTheTwelveCardsOfLevelTwoInCatalogOrder()
    {
        Supply.RefreshAreaDefenceCards(2);
        Assert.Equal(FirstOffer, Eligible());
    }

    [Fact]
    public void LevelTenAddsTheCardsThatStartByThen()
    {
        Supply.RefreshAreaDefenceCards(10);
        // Ten more cards start at levels 3, 5 or 10, which makes 22 and shows that the start level
        // itself counts. The last assert checks that they keep catalog order.
        int[] expected = [.. FirstOffer, 10007, 10008, 10011, 10016, 10018, 10019, 20002, 30002, 30003, 30004];
        Assert.Equal(expected.Order(), Eligible().Order());
        Assert.Equal(22, Eligible().Length);
        Assert.Equal(Supply.supplies.Where(s => Eligible().Contains(s.supplyID)).Select(s => s.supplyID), Eligible());
    }

    [Fact]
    public void LastLevelOfACardBoundsItsOffer()
    {
        // X is the first level and Y the last, both included: with (0, 5) the card is offered at 5
        // and gone at 6. The table's Y of 0 sets no end.
        Supply.GetSupplyDataByID(10001)!.waveLimit = new System.Numerics.Vector2(0, 5);
        Supply.RefreshAreaDefenceCards(5);
        Assert.Contains(10001, Eligible());
        Supply.RefreshAreaDefenceCards(6);
        Assert.DoesNotContain(10001, Eligible());
    }

    [Fact]
    public void UsesRunOutWithinABattleAndComeBackAfterTheReset()
    {
        float spd = MainGun.atkSpd;
        for (int i = 0; i < 5; i++)
        {
            Take(20004);
        }

        Assert.Equal(0, Supply.GetSupplyDataByID(20004)!.useLimit);
        Assert.Equal(spd * MathF.Pow(0.9f, 5), MainGun.atkSpd, 5);
        Supply.RefreshAreaDefenceCards(2);
        Assert.DoesNotContain(20004, Eligible());

        // The reset makes new card objects, so the card has to be looked up again afterwards to
        // see its 5 uses.
        h.Battle.InitGame();
        Supply.RefreshAreaDefenceCards(2);
        Assert.Contains(20004, Eligible());
        Assert.Equal(5, Supply.GetSupplyDataByID(20004)!.useLimit);
    }

    [Fact]
    public void SpeedUpLargeIsGoneAfterThreeTakings()
    {
        for (int i = 0; i < 3; i++)
        {
            Take(10020);
        }

        // Level 20 is where this card starts, so only its three spent uses can keep it out of the
        // offer.
        Supply.RefreshAreaDefenceCards(20);
        Assert.DoesNotContain(10020, Eligible());
    }

    // Every weapon and skill-upgrade row, normal and doubled: which number of which weapon moves, and by how much.
    [Theory]
    [InlineData(20001, 0, "atk", 1.05f, 1.1f)]
    [InlineData(20002, 0, "atk", 1.1f, 1.2f)]
    [InlineData(20003, 0, "atk", 1.15f, 1.3f)]
    [InlineData(20004, 0, "atkSpd", 0.9f, 0.8f)]
    [InlineData(20005, 0, "atkRange+", 1f, 2f)]
    [InlineData(20006, 0, "crushRate+", 0.5f, 1f)]
    [InlineData(40002, 2, "atk", 1.1f, 1.2f)]
    [InlineData(40004, 4, "atk", 1.1f, 1.2f)]
    [InlineData(40005, 5, "atk", 1.1f, 1.2f)]
    [InlineData(40006, 6, "atkRange", 1.05f, 1.1f)]
    public void WeaponRowsChangeTheirWeapon(int id, int skill, string what, float normal, float doubled)
    {
        foreach (bool twice in new[] { false, true })
        {
            if (skill > 0 && Skill(skill) == null)
            {
                // An upgrade needs its skill weapon mounted first: 40006 has skill 6, so card
                // 30006 is taken. The second pass finds the weapon already there.
                Take(30000 + skill);
            }

            Weapon w = skill == 0 ? MainGun : Skill(skill)!;
            // Fixed numbers undo what the first pass did to attack and range. Speed and crit rate
            // keep their change, which is why the value before is read anew in each pass.
            w.atk = 200;
            w.atkRange = 8;
            float before = Read(w, what);

            Take(id, twice);

            float factor = twice ? doubled : normal;
            // A trailing '+' marks an amount that is added, as in range 8 + 1 = 9; without it the
            // number is a factor, as in attack 200 * 1.05 = 210.
            float expected = what.EndsWith('+') ? before + factor : before * factor;
            Assert.Equal(expected, Read(w, what), 4);
        }
    }

    private static float Read(Weapon w, string what) => what.TrimEnd('+') switch
    {
        "atk" => w.atk,
        "atkSpd" => w.atkSpd,
        "atkRange" => w.atkRange,
        "crushRate" => w.crushRate,
        _ => throw new ArgumentException(what),
    };

    [Fact]
    public void PowerUpsCompound()
    {
        float atk = MainGun.atk;
        Take(20001);
        Take(20001);
        Assert.Equal(atk * 1.05f * 1.05f, MainGun.atk, 3);
    }

    [Theory]
    [InlineData(30001, 0)]
    [InlineData(30002, 1)]
    [InlineData(30003, 2)]
    [InlineData(30004, 3)]
    [InlineData(30005, 4)]
    [InlineData(30006, 5)]
    public void SkillCardMountsItsWeaponAndRecordsTheSkill(int id, int mount)
    {
        Take(id);

        // Card and weapon IDs differ by 9000, so card 30001 must create exactly one "Skill21001".
        Weapon w = Assert.Single(h.Scene.Objects.Where(o => o.Name == "Skill" + (id - 9000)).Select(o => o.GetComponent<Weapon>()!));
        Assert.Same(Sub.skillPoses[mount], w.Node.Parent);
        Assert.Same(Player, w.unit);
        Assert.Equal([id], Sub.activeSkills);
        Assert.Equal(GameManagerSkill(id - 9000).atk, w.atk); // took its numbers from the skill catalog
    }

    private WeaponData GameManagerSkill(int id) => h.Game.weaponMgr.GetPlayerSkillDataByID(id)!;

    // Attribute cards become the buff of the same ID, doubled under the favour; the next card is normal again.
    [Fact]
    public void AttributeCardIsItsBuffAndTheFavourDoublesOnlyItsOwnCard()
    {
        // From 100, the doubled card adds 300 and the plain one 150, which gives 400 and then 550.
        Player.hp = 100;
        Take(10001, doubled: true);
        Assert.Equal(400, Player.hp);

        Take(10001);
        Assert.Equal(550, Player.hp);

        Take(10010, doubled: true);
        Assert.Equal((460f, 460f), (Player.maxArmor, Player.armor));
    }

    // A gun card goes to every mounted gun; a mount without one is passed over.
    [Fact]
    public void AGunCardSkipsAnEmptyWeaponMount()
    {
        // The gun is held before the mounts change, because MainGun looks at the first mount,
        // which is about to be the empty one.
        Weapon gun = MainGun;
        float atk = gun.atk;
        SceneObject empty = h.Scene.Create("WeaponPos1", h.Battle.playerVehicle);
        Sub.weaponPoses = [empty.Node, Sub.weaponPoses[0]];

        Take(20001);

        Assert.Equal(atk * 1.05f, gun.atk, 3);
    }

    // An upgrade for a skill whose mount the hull lacks changes nothing (and throws nothing).
    [Theory]
    [InlineData(40001)] // the torpedo's level-up, with no mounts left at all
    [InlineData(40006)] // the shield's duration, beyond the two mounts left
    public void AnUpgradeBeyondTheHullsMountsDoesNothing(int id)
    {
        Take(30001);
        Weapon torpedo = Skill(1)!;
        float atk = torpedo.atk;
        // No mounts remain for 40001, and for 40006 only indexes 0 and 1 remain while the shield
        // needs 5. The torpedo was fetched earlier because Skill(1) would throw on an empty array.
        Sub.skillPoses = id == 40001 ? [] : Sub.skillPoses[..2];

        Take(id);

        Assert.Equal(atk, torpedo.atk);
    }

    [Fact]
    public void NothingHappensWithoutASubmarine()
    {
        SupplyData card = Supply.GetSupplyDataByID(20004)!;
        h.Battle.playerVehicle = null;
        Supply.selectedSupply = card;

        Supply.DoSupply();

        // The card still has its 5 uses, so a card that could not be applied is not charged for.
        Assert.Equal(5, card.useLimit);
    }

    [Fact]
    public void ClearingALevelPreparesTheOfferForTheNextOne()
    {
        AreaDefence area = h.Battle.areaDefence!;
        h.Battle.StartGame();
        // CheckWaveEnd must both raise the level and refresh the offer, since this test never
        // calls RefreshAreaDefenceCards itself.
        area.endSpawn = true;
        area.CheckWaveEnd();
        Assert.Equal(2, area.levelNum);
        Assert.Equal(FirstOffer, Eligible());
    }
}
