using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.UI;

namespace Depthfire.Game.Data;

/// <summary>
/// The table of supply cards: the offerable cards and the skill upgrade cards that stand in for a skill card
/// once the skill is owned. Rebuilt at every battle reset, so the use counts start afresh; the names and
/// descriptions are fetched in the current language as the records are built.
/// </summary>
public sealed partial class SupplyManager : Component
{
    public static SupplyManager? _instance => Registry.Find<SupplyManager>();

    public LaunguageManager? launguageMgr;
    public List<SupplyData> supplies = [];
    public List<SupplyData> skillLvUpSupplies = [];
    public List<SupplyData> suppliesCanUse = [];

    // Each card's text key, to name it again when the language changes.
    private readonly Dictionary<int, string> nameKeys = [];
    /// <summary>
    /// InitSupplies leaves this alone, so after a rebuild it still refers to a record of the
    /// previous table until another card is assigned.
    /// </summary>
    public SupplyData? selectedSupply;
    /// <summary>
    /// Read as a card is applied: weapon and upgrade cards then take the larger figure, for example
    /// 1.1 instead of 1.05 on attack for 20001. Cards 30001 to 30006 spawn their weapon the same
    /// way whatever it says.
    /// </summary>
    public bool doDouble;
    /// <summary>
    /// Null until the first frame; code that applies cards falls back to BattleManager._instance.
    /// </summary>
    public BattleManager? battleMgr;

    // A card may be applied before this component's first frame; the battle is then read once, at that need.
    private BattleManager? Battle => battleMgr ??= BattleManager._instance;

    protected override void OnCreate()
    {
        if (!Registry.Register(this, WhenHeld.StandDown))
        {
            return;
        }

        // Taken now as well: the first battle reset may come before this component's first frame.
        launguageMgr = LaunguageManager._instance;
    }

    protected override void BeforeFirstFrame()
    {
        // Read at this point to pick up managers that did not exist yet when OnCreate ran.
        battleMgr = BattleManager._instance;
        launguageMgr = LaunguageManager._instance;
    }

    protected override void OnDestroyed() => Registry.Release(this);

    public void InitSupplies()
    {
        // Without clearing, a second reset would add each ID again, and Find would keep returning
        // the older record with its uses already spent.
        supplies.Clear();
        skillLvUpSupplies.Clear();
        // Its entries belong to the old table, so it stays empty until the next
        // RefreshAreaDefenceCards.
        suppliesCanUse.Clear();

        // The call order is the catalog order, which suppliesCanUse keeps.
        InitSupply10001();
        InitSupply10002();
        InitSupply10003();
        InitSupply10004();
        InitSupply10005();
        InitSupply10006();
        InitSupply10007();
        InitSupply10008();
        InitSupply10009();
        InitSupply10010();
        InitSupply10011();
        InitSupply10012();
        InitSupply10014();
        InitSupply10015();
        InitSupply10016();
        InitSupply10017();
        InitSupply10018();
        InitSupply10019();
        InitSupply10020();

        InitSupply20001();
        InitSupply20002();
        InitSupply20003();
        InitSupply20004();
        InitSupply20005();
        InitSupply20006();

        InitSupply30001();
        InitSupply30002();
        InitSupply30003();
        InitSupply30004();
        InitSupply30005();
        InitSupply30006();

        // These go into skillLvUpSupplies, which RefreshAreaDefenceCards does not walk.
        InitSupply40001();
        InitSupply40002();
        InitSupply40003();
        InitSupply40004();
        InitSupply40005();
        InitSupply40006();
    }

    /// <summary>
    /// The cards the panel offers that are not skills (attributes and the main gun), in catalog order, named in the
    /// language of <paramref name="language"/>: what the Practice page lets the player take before the start.
    /// </summary>
    public static List<SupplyData> PanelCards(LaunguageManager? language)
    {
        var table = new SupplyManager { launguageMgr = language };
        table.InitSupplies();
        return table.supplies.FindAll(s => s.type != SupplyType.SKILL);
    }

    /// <summary>The offerable card with this ID, or null.</summary>
    public SupplyData? GetSupplyDataByID(int id) => Find(supplies, id);

    /// <summary>The skill upgrade card with this ID (skill card ID + 10000), or null.</summary>
    public SupplyData? GetLvUpSupplyDataByID(int id) => Find(skillLvUpSupplies, id);

    // Attribute cards: applied as the buff with the same ID. There is no 10013.
    public void InitSupply10001() => Attribute(10001, "AddHPS", SupplyQuality.COMMON, 0, -1);

    public void InitSupply10002() => Attribute(10002, "AddHPM", SupplyQuality.COMMON, 0, -1);

    /// <summary>
    /// The last two arguments are the first level and the uses: offered from level 20, without a
    /// use limit.
    /// </summary>
    public void InitSupply10003() => Attribute(10003, "AddHPL", SupplyQuality.RARE, 20, -1);

    public void InitSupply10004() => Attribute(10004, "AddArmorS", SupplyQuality.COMMON, 0, -1);

    public void InitSupply10005() => Attribute(10005, "AddArmorM", SupplyQuality.RARE, 0, -1);

    public void InitSupply10006() => Attribute(10006, "AddArmorL", SupplyQuality.EPIC, 15, -1);

    public void InitSupply10007() => Attribute(10007, "AddMaxHPS", SupplyQuality.COMMON, 5, -1);

    public void InitSupply10008() => Attribute(10008, "AddMaxHPM", SupplyQuality.EPIC, 10, -1);

    public void InitSupply10009() => Attribute(10009, "AddMaxHPL", SupplyQuality.LEGENDARY, 20, -1);

    public void InitSupply10010() => Attribute(10010, "AddMaxArmorS", SupplyQuality.COMMON, 0, -1);

    public void InitSupply10011() => Attribute(10011, "AddMaxArmorM", SupplyQuality.RARE, 10, -1);

    public void InitSupply10012() => Attribute(10012, "AddMaxArmorL", SupplyQuality.EPIC, 20, -1);

    /// <summary>
    /// Ten uses: each application takes one off, and at 0 the next refresh drops the card.
    /// </summary>
    public void InitSupply10014() => Attribute(10014, "AddRecoverArmor", SupplyQuality.RARE, 0, 10);

    public void InitSupply10015() => Attribute(10015, "AddDEFS", SupplyQuality.COMMON, 0, -1);

    public void InitSupply10016() => Attribute(10016, "AddDEFM", SupplyQuality.RARE, 10, -1);

    public void InitSupply10017() => Attribute(10017, "AddDEFL", SupplyQuality.EPIC, 20, -1);

    public void InitSupply10018() => Attribute(10018, "AddSPDS", SupplyQuality.COMMON, 5, -1);

    public void InitSupply10019() => Attribute(10019, "AddSPDM", SupplyQuality.EPIC, 10, -1);

    /// <summary>
    /// Both limits apply: nothing before level 20, then three uses at most.
    /// </summary>
    public void InitSupply10020() => Attribute(10020, "AddSPDL", SupplyQuality.LEGENDARY, 20, 3);

    // Main gun cards.
    public void InitSupply20001() => WeaponCard(20001, "AddATKS", SupplyQuality.COMMON, 0, -1);

    public void InitSupply20002() => WeaponCard(20002, "AddATKM", SupplyQuality.RARE, 10, -1);

    public void InitSupply20003() => WeaponCard(20003, "AddATKL", SupplyQuality.EPIC, 20, -1);

    /// <summary>
    /// Each use multiplies atkSpd by 0.9, or 0.8 doubled, so five plain uses leave about 0.59 of
    /// the starting value.
    /// </summary>
    public void InitSupply20004() => WeaponCard(20004, "AddATKSPD", SupplyQuality.COMMON, 0, 5);

    public void InitSupply20005() => WeaponCard(20005, "AddATKRANGE", SupplyQuality.COMMON, 0, 5);

    /// <summary>
    /// DoWeaponSupply does not read num; its own constants add 0.5 to crushRate, or 1 doubled.
    /// </summary>
    public void InitSupply20006() => WeaponCard(20006, "AddATKCitical", SupplyQuality.EPIC, 0, 30, num: 1);

    // Skill cards cannot be doubled.
    public void InitSupply30001() => Skill(supplies, 30001, SupplyQuality.COMMON, false, 0);

    public void InitSupply30002() => Skill(supplies, 30002, SupplyQuality.COMMON, false, 3);

    public void InitSupply30003() => Skill(supplies, 30003, SupplyQuality.RARE, false, 5);

    public void InitSupply30004() => Skill(supplies, 30004, SupplyQuality.EPIC, false, 10);

    public void InitSupply30005() => Skill(supplies, 30005, SupplyQuality.LEGENDARY, false, 15);

    public void InitSupply30006() => Skill(supplies, 30006, SupplyQuality.LEGENDARY, false, 20);

    // Skill upgrade cards: never offered from their own list, they replace an owned skill's card.
    public void InitSupply40001() => Skill(skillLvUpSupplies, 40001, SupplyQuality.COMMON, true, 0);

    public void InitSupply40002() => Skill(skillLvUpSupplies, 40002, SupplyQuality.COMMON, true, 0);

    public void InitSupply40003() => Skill(skillLvUpSupplies, 40003, SupplyQuality.RARE, true, 0);

    public void InitSupply40004() => Skill(skillLvUpSupplies, 40004, SupplyQuality.EPIC, true, 0);

    public void InitSupply40005() => Skill(skillLvUpSupplies, 40005, SupplyQuality.LEGENDARY, true, 0);

    public void InitSupply40006() => Skill(skillLvUpSupplies, 40006, SupplyQuality.LEGENDARY, true, 0);

    /// <summary>
    /// The strength of the effect is not set here: the BuffManager record with the same ID holds
    /// it, 150 for 10001.
    /// </summary>
    private void Attribute(int id, string nameKey, SupplyQuality quality, int fromLevel, int uses)
        => supplies.Add(Record(id, nameKey, 4, quality, SupplyType.ATTRIBUTE, true, fromLevel, uses, 0.1f));

    private void WeaponCard(int id, string nameKey, SupplyQuality quality, int fromLevel, int uses, float num = 0.1f)
        => supplies.Add(Record(id, nameKey, 5, quality, SupplyType.WEAPON, true, fromLevel, uses, num));

    /// <summary>
    /// The target list decides whether a card can be drawn or only replaces another. Uses are fixed
    /// at -1, and only counts above 0 are lowered, so skill cards do not run out.
    /// </summary>
    private void Skill(List<SupplyData> list, int id, SupplyQuality quality, bool canDouble, int fromLevel)
        => list.Add(Record(id, "SUPPLY" + id, 6, quality, SupplyType.SKILL, canDouble, fromLevel, -1, 0.1f));

    // Every description key is the name key followed by "DES".
    private SupplyData Record(int id, string nameKey, int iconIndex, SupplyQuality quality, SupplyType type, bool canDouble, int fromLevel, int uses, float num)
    {
        nameKeys[id] = nameKey;
        return new SupplyData
        {
            supplyID = id,
            name = Txt(nameKey),
            descript = Txt(nameKey + "DES"),
            iconIndex = iconIndex,
            quality = quality,
            type = type,
            canDouble = canDouble,
            levelLimit = 0,
            waveLimit = new Vector2(fromLevel, 0),
            useLimit = uses,
            num = num,
            persistTime = 0,
        };
    }

    /// <summary>Every card's name and description again, in the language now in use.</summary>
    public void Retranslate()
    {
        foreach (List<SupplyData> list in (List<SupplyData>[])[supplies, skillLvUpSupplies])
        {
            foreach (SupplyData supply in list)
            {
                if (nameKeys.TryGetValue(supply.supplyID, out string? key))
                {
                    supply.name = Txt(key);
                    supply.descript = Txt(key + "DES");
                }
            }
        }
    }

    /// <summary>
    /// The result is stored as a plain string, so a language change reaches the cards only at the
    /// next InitSupplies.
    /// </summary>
    private string Txt(string key) => launguageMgr?.SetTxt(key) ?? "";

    private static SupplyData? Find(List<SupplyData> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].supplyID == id)
            {
                // Hands out the table's own record, so a caller's change to it changes the
                // catalog.
                return list[i];
            }
        }

        return null;
    }
}
