/*
 * Holds the wave tables of the battles as static data and picks one table for a level number. Each
 * rule is an array of waves built through one private helper, listed in order, with the closing
 * wave alone flagged as last. `Select` looks up levels 1 to 10 directly, then tests for multiples
 * of ten, then falls to difficulty bands, some of which toss between two rules. It keeps no state
 * and hands out the shared arrays themselves, not copies, so a caller that changes an element
 * changes it for later battles too.
 */
namespace Depthfire.Game.Core;

/// <summary>
/// The level rules and their wave calls. Spawn entries name a craft ("ENSBM02") or a grade
/// ("common", "uncommon", "rare", "elite"); "boss10" and "boss20" are the elite calls that bring the
/// level-10 or level-20 boss on exactly those levels.
/// </summary>
public static class LevelRules
{
    /// <summary>
    /// Takes `last` ahead of the spawns, unlike the `WaveDef` constructor, because a `params` list
    /// must come at the end; this lets each table row name one or more spawns without building an
    /// array.
    /// </summary>
    private static WaveDef W(string name, float delay, float interval, int limit, bool last, params string[] spawns)
        => new(name, delay, interval, limit, spawns, last);

    public static readonly WaveDef[] Level1Rule =
    [
        W("Level1Wave1", 3, 3, 1, false, "ENSBM02"),
        W("Level1Wave2", 8, 1, 3, true, "ENSBM02"),
    ];

    public static readonly WaveDef[] Level2Rule =
    [
        W("Level2Wave1", 3, 3, 1, false, "common"),
        W("Level2Wave2", 10, 1, 4, true, "common"),
    ];

    public static readonly WaveDef[] Level3Rule =
    [
        W("Level3Wave1", 3, 3, 1, false, "common"),
        W("Level3Wave2", 10, 1, 3, true, "common", "ENHLC01"),
    ];

    public static readonly WaveDef[] Level4Rule =
    [
        W("Level4Wave1", 3, 2, 1, false, "common"),
        W("Level4Wave2", 10, 1, 3, false, "common", "ENHLC01"),
        W("Level4Wave3", 10, 1, 4, true, "ENCrab01"),
    ];

    public static readonly WaveDef[] Level5Rule =
    [
        W("Level5Wave1", 3, 3, 1, false, "common"),
        W("Level5Wave2", 13, 1, 4, false, "ENHLC01", "uncommon", "uncommon"),
        W("Level5Wave3", 13, 1, 5, true, "ENRobFish01"),
    ];

    public static readonly WaveDef[] Level6Rule =
    [
        W("Level6Wave1", 3, 3, 2, false, "common"),
        W("Level6Wave2", 10, 1, 4, false, "common", "ENSBMan01"),
        W("Level6Wave3", 15, 1, 5, true, "ENSBMan01"),
    ];

    public static readonly WaveDef[] Level7Rule =
    [
        W("Level7Wave1", 3, 3, 2, false, "common", "common", "ENSBM03"),
        W("Level7Wave2", 10, 1, 4, false, "rare", "ENSBM03"),
        W("Level7Wave3", 15, 1, 5, true, "rare"),
    ];

    public static readonly WaveDef[] Level8Rule =
    [
        W("Level8Wave1", 3, 3, 2, false, "common", "common", "uncommon"),
        W("Level8Wave2", 10, 1, 4, false, "ENSBM03", "uncommon"),
        W("Level8Wave3", 15, 1, 6, true, "ENSBMan01", "uncommon"),
    ];

    public static readonly WaveDef[] Level9Rule =
    [
        W("Level9Wave1", 3, 3, 1, false, "common", "ENRobFish01"),
        W("Level9Wave2", 10, 1, 4, false, "uncommon", "ENSBM03", "rare"),
        W("Level9Wave3", 15, 1, 6, true, "rare", "uncommon"),
    ];

    /// <summary>
    /// A single wave is also the closing one, so `last` is true here, as in the level-20 and
    /// level-30 rules.
    /// </summary>
    public static readonly WaveDef[] Level10Rule = [W("Level10Wave1", 5, 3, 0, true, "boss10")];

    public static readonly WaveDef[] Level20Rule = [W("Level20Wave1", 5, 3, 0, true, "boss20")];

    public static readonly WaveDef[] Level30Rule = [W("Level30Wave1", 5, 3, 0, true, "ENShip03")];

    public static readonly WaveDef[] LevelEasyRule =
    [
        W("LevelEasyWave1", 3, 3, 2, false, "common", "uncommon"),
        W("LevelEasyWave2", 10, 1, 4, false, "uncommon"),
        W("LevelEasyWave3", 15, 1, 5, true, "rare"),
    ];

    /// <summary>
    /// Keeps the delays and intervals of the easy rule and raises the limits from 2, 4, 5 to 3, 5,
    /// 7; hard has 3, 7, 9 and hell 5, 9, 14.
    /// </summary>
    public static readonly WaveDef[] LevelNormalRule =
    [
        W("LevelNormalWave1", 3, 3, 3, false, "common", "uncommon"),
        W("LevelNormalWave2", 10, 1, 5, false, "uncommon"),
        W("LevelNormalWave3", 15, 1, 7, true, "rare"),
    ];

    public static readonly WaveDef[] LevelHardRule =
    [
        W("LevelHardWave1", 3, 3, 3, false, "common", "uncommon"),
        W("LevelHardWave2", 10, 1, 7, false, "uncommon", "rare"),
        W("LevelHardWave3", 15, 1, 9, true, "rare"),
    ];

    public static readonly WaveDef[] LevelHellRule =
    [
        W("LevelHellWave1", 3, 3, 5, false, "common", "common", "common"),
        W("LevelHellWave2", 10, 1, 9, false, "uncommon", "rare"),
        W("LevelHellWave3", 15, 1, 14, true, "rare"),
    ];

    /// <summary>Every rule above, once: what the battle's end must cancel. A new rule goes here too (a test checks).</summary>
    public static readonly WaveDef[][] All =
    [
        Level1Rule, Level2Rule, Level3Rule, Level4Rule, Level5Rule, Level6Rule, Level7Rule, Level8Rule, Level9Rule, Level10Rule,
        Level20Rule, Level30Rule, LevelEasyRule, LevelNormalRule, LevelHardRule, LevelHellRule,
    ];

    /// <summary>
    /// Must stay below the rules it lists: static initializers run in textual order, so placed
    /// above them it would capture nulls. Position is level minus 1, so the order matters as well.
    /// </summary>
    private static readonly WaveDef[][] ByNumber =
    [
        Level1Rule, Level2Rule, Level3Rule, Level4Rule, Level5Rule, Level6Rule, Level7Rule, Level8Rule, Level9Rule, Level10Rule,
    ];

    /// <summary>
    /// The rule of level <paramref name="level"/>; <paramref name="draw"/> gives the one 0-or-1 draw made when a
    /// rule is chosen between two (it is called at most once).
    /// </summary>
    public static WaveDef[] Select(int level, Func<int> draw)
    {
        if (level >= 1 && level <= 10)
        {
            return ByNumber[level - 1];
        }

        if (level == 20)
        {
            return Level20Rule;
        }

        // Tested before the multiples of 20 and 10, so a level that fits several takes this rule:
        // 60 gets the level-30 rule, not the level-20 one. Level 0 lands here too, since 0 % 30 is
        // 0.
        if (level == 30 || level % 30 == 0)
        {
            return Level30Rule;
        }

        // Reached by 40, 80 and 100, for example; 20 itself has returned above.
        if (level % 20 == 0)
        {
            return Level20Rule;
        }

        // Left for multiples of ten that fit neither test above, such as 50 and 70.
        if (level % 10 == 0)
        {
            return Level10Rule;
        }

        // Levels 11 to 15, and also negative levels that are not multiples of ten, as there is no
        // lower bound.
        if (level <= 15)
        {
            return LevelEasyRule;
        }

        // Multiples of ten are gone by now, so this covers 16 to 19 and 21 to 25. A draw of 1
        // gives the easier rule here, and also in the last band, but the harder one in the band
        // that follows.
        if (level <= 25)
        {
            return draw() == 1 ? LevelEasyRule : LevelNormalRule;
        }

        if (level <= 45)
        {
            return draw() == 1 ? LevelHardRule : LevelNormalRule;
        }

        // Only 46 to 49 get here, and no draw is made for them.
        if (level <= 50)
        {
            return LevelHardRule;
        }

        return draw() == 1 ? LevelHardRule : LevelHellRule;
    }
}
