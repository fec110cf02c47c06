/*
 * Holds the Practice page's keys with their English and Chinese texts, arranged as in AccessTexts:
 * constants, then All, then one table per language under the same keys. Some texts have numbered
 * placeholders that the caller must fill.
 */
namespace Depthfire.Game.Content.Texts;

/// <summary>The Practice page's texts, in both languages; looked up like the other desktop texts.</summary>
public static class PracticeTexts
{
    public const string Entry = "PrcEntry";
    public const string Title = "PrcTitle";
    public const string Level = "PrcLevel";
    public const string LevelHelp = "PrcLevelHelp";
    public const string Skill = "PrcSkill";
    public const string SkillLevel = "PrcSkillLevel";
    /// <summary>
    /// Cards and CardsTitle read the same today but are separate keys, so the entry and its page
    /// can be worded apart. CardsHelp explains the entry; CardHelp, without the s, is the line for
    /// one card.
    /// </summary>
    public const string Cards = "PrcCards";
    public const string CardsTaken = "PrcCardsTaken";
    public const string CardsHelp = "PrcCardsHelp";
    public const string CardsTitle = "PrcCardsTitle";
    public const string CardHelp = "PrcCardHelp";
    public const string Start = "PrcStart";
    public const string Note = "PrcNote";
    public const string Mark = "PrcMark";

    public static readonly IReadOnlyList<string> All = [Entry, Title, Level, LevelHelp, Skill, SkillLevel, Cards, CardsTaken, CardsHelp, CardsTitle, CardHelp, Start, Note, Mark];

    /// <summary>
    /// Placeholders must match the Chinese table in number and meaning. With 3 for {0}, CardsTaken
    /// gives "3 taken"; CardHelp also needs {1}, the most that can be taken. The boss levels 10, 20
    /// and 30 are plain text.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        { Entry, "Practice" },
        { Title, "Practice" },
        { Level, "Start at level" },
        { LevelHelp, "Any level you have reached in a battle of your own, and the boss levels 10, 20 and 30." },
        { Skill, "Skill: {0}" },
        { SkillLevel, "level {0}" },
        { Cards, "Cards before the start" },
        { CardsTaken, "{0} taken" },
        { CardsHelp, "Cards of the card panel, taken before the first level: opens their page." },
        { CardsTitle, "Cards before the start" },
        { CardHelp, "{0}  (at most {1})" },
        { Start, "Start practice" },
        { Note, "A practice battle is marked \"Practice\" and never raises the saved highest score." },
        { Mark, "PRACTICE" },
    };

    /// <summary>
    /// Needs one entry for each key of the English table. Word order may differ, as the placeholder
    /// numbers and not their positions decide what is filled in.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Chinese = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        { Entry, "练习" },
        { Title, "练习" },
        { Level, "起始关卡" },
        { LevelHelp, "你本人战斗中到过的任一关卡，以及 BOSS 关卡 10、20、30。" },
        { Skill, "技能：{0}" },
        { SkillLevel, "{0} 级" },
        { Cards, "开始时的卡牌" },
        { CardsTaken, "已选 {0}" },
        { CardsHelp, "卡牌选择中的卡牌，在第一关开始时获得：打开卡牌页。" },
        { CardsTitle, "开始时的卡牌" },
        { CardHelp, "{0}（最多 {1}）" },
        { Start, "开始练习" },
        { Note, "练习战斗标记为“练习”，不会刷新保存的最高分。" },
        { Mark, "练习" },
    };
}
