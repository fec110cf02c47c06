namespace Depthfire.Game.Content.Texts;

/// <summary>The Practice page's texts, in both languages; looked up like the other desktop texts.</summary>
public static class PracticeTexts
{
    public const string Entry = "PrcEntry";
    public const string Title = "PrcTitle";
    public const string Level = "PrcLevel";
    public const string Skill = "PrcSkill";
    public const string Start = "PrcStart";
    public const string Note = "PrcNote";
    public const string Mark = "PrcMark";

    public static readonly IReadOnlyList<string> All = [Entry, Title, Level, Skill, Start, Note, Mark];

    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        { Entry, "Practice" },
        { Title, "Practice" },
        { Level, "Start at level" },
        { Skill, "Skill: {0}" },
        { Start, "Start practice" },
        { Note, "A practice battle is marked \"Practice\" and never raises the saved highest score." },
        { Mark, "PRACTICE" },
    };

    public static readonly IReadOnlyDictionary<string, string> Chinese = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        { Entry, "练习" },
        { Title, "练习" },
        { Level, "起始关卡" },
        { Skill, "技能：{0}" },
        { Start, "开始练习" },
        { Note, "练习战斗标记为“练习”，不会刷新保存的最高分。" },
        { Mark, "练习" },
    };
}
