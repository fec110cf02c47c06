/*
 * Holds the texts for replays, the list of best battles, the daily dive and the battle report, and
 * looks them up itself. Get chooses the table by language and returns the text for a key; Marks
 * turns a battle's marks into a row by calling Get for each one. Placeholders come back unfilled,
 * so the caller formats them. ChineseReasons stands outside the keyed tables: its entries have no
 * keys and are told apart by position alone, so their order matters.
 */
namespace Depthfire.Game.Content.Texts;

/// <summary>The texts of watching a recording, in both languages (kept apart from the battle and desktop tables).</summary>
public static class ReplayTexts
{
    /// <summary>
    /// These values have no prefix, unlike "AccTitle" or "PrcLevel": Level is simply "Level". They
    /// are unique within this class, which is all that Get needs.
    /// </summary>
    public const string Replay = "Replay";
    public const string Paused = "Paused";
    public const string Level = "Level";
    public const string Keys = "Keys";
    public const string CatchingUp = "CatchingUp";
    public const string End = "End";
    public const string OutOfStep = "OutOfStep";
    public const string Refused = "Refused";
    public const string HalfSpeed = "HalfSpeed";
    public const string MenuReplays = "MenuReplays";
    public const string ListTitle = "ListTitle";
    public const string ColDate = "ColDate";
    public const string ColScore = "ColScore";
    public const string ColLevel = "ColLevel";
    public const string ColSkills = "ColSkills";
    public const string ColLength = "ColLength";
    public const string ListEmpty = "ListEmpty";
    public const string ListPage = "ListPage";
    /// <summary>
    /// Wraps another text instead of standing alone: {0} is what gets marked as left, so "12"
    /// becomes "12 (left)".
    /// </summary>
    public const string LeftHalfWay = "LeftHalfWay";
    public const string MenuBest = "MenuBest";
    public const string BestTitle = "BestTitle";
    public const string ColMarks = "ColMarks";
    /// <summary>
    /// Marks joins this text and MarkAssisted with two spaces when a battle has both. Its last case
    /// takes any value other than None, Practice or Assisted, so a new kind of mark would show as
    /// both until it has a case of its own.
    /// </summary>
    public const string MarkPractice = "MarkPractice";
    public const string MarkAssisted = "MarkAssisted";
    public const string DailyMark = "DailyMark";
    public const string BestEmpty = "BestEmpty";
    public const string RecordingGone = "RecordingGone";
    /// <summary>
    /// The daily dive has two states with a text each: DailyDone takes the points as {0} and the
    /// level as {1}, while DailyOpen takes nothing.
    /// </summary>
    public const string MenuDaily = "MenuDaily";
    public const string DailyDone = "DailyDone";
    public const string DailyOpen = "DailyOpen";
    public const string Unplayable = "Unplayable";
    public const string ReportTitle = "ReportTitle";
    public const string ReportHp = "ReportHp";
    public const string ReportArmor = "ReportArmor";
    public const string ReportScore = "ReportScore";
    public const string ReportKills = "ReportKills";
    public const string ReportLongest = "ReportLongest";
    public const string ReportHint = "ReportHint";
    public const string ReportCount = "ReportCount";
    public const string ReportDamage = "ReportDamage";
    public const string ReportMainGun = "ReportMainGun";

    /// <summary>
    /// Holds each constant above once. Get does not consult this list, so a key missing here still
    /// resolves, but code that walks the list passes over it.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [
        Replay, Paused, Level, Keys, CatchingUp, End, OutOfStep, Refused, HalfSpeed, MenuReplays, ListTitle, ColDate, ColScore,
        ColLevel, ColSkills, ColLength, ListEmpty, ListPage, LeftHalfWay, MenuBest, BestTitle, ColMarks, MarkPractice, MarkAssisted, DailyMark, BestEmpty, RecordingGone,
        MenuDaily, DailyDone, DailyOpen, Unplayable, ReportTitle, ReportHp, ReportArmor, ReportScore, ReportKills, ReportLongest, ReportHint, ReportCount,
        ReportDamage, ReportMainGun,
    ];

    /// <summary>
    /// A duplicate key throws while the class initialises. Key names such as Space, End, R and Esc
    /// are written into Keys, and R into ListPage as well, so a change of those controls means
    /// editing both texts in both languages. OutOfStep, Refused, ListPage, DailyDone and
    /// ReportLongest take two values; the other texts with placeholders take one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        { Replay, "REPLAY" },
        { Paused, "PAUSED" },
        { Level, "LEVEL {0}" },
        { Keys, "Space pause   . one frame   - + speed   End to the end   R report   Esc leave" },
        { CatchingUp, "Getting to the battle…" },
        { End, "End of the recording" },
        { OutOfStep, "Out of step at {0}, level {1}: this copy plays it differently" },
        { Refused, "Not played: {0} {1}" },
        { HalfSpeed, "½ x" },
        { MenuReplays, "Replays" },
        { ListTitle, "RECORDED BATTLES" },
        { ColDate, "DATE" },
        { ColScore, "SCORE" },
        { ColLevel, "LEVEL" },
        { ColSkills, "SKILLS" },
        { ColLength, "LENGTH" },
        { ListEmpty, "No battle recorded yet: every battle you play is kept here." },
        { ListPage, "Page {0} of {1}: left and right turn the page; R shows a battle's report" },
        { LeftHalfWay, "{0} (left)" },
        { MenuBest, "Best battles" },
        { BestTitle, "BEST BATTLES" },
        { ColMarks, "MARKS" },
        { MarkPractice, "PRACTICE" },
        { MarkAssisted, "ASSISTED" },
        { DailyMark, "DAILY DIVE {0}" },
        { BestEmpty, "No battle in the table yet: the ten best by score come here." },
        { RecordingGone, "This battle's recording is no longer in the replays folder." },
        { MenuDaily, "Daily dive" },
        { DailyDone, "Today's daily dive: {0} points, level {1}" },
        { DailyOpen, "Today's daily dive is still to be dived" },
        { Unplayable, "cannot be played" },
        { ReportTitle, "BATTLE REPORT" },
        { ReportHp, "HP" },
        { ReportArmor, "ARMOR" },
        { ReportScore, "SCORE BY LEVEL" },
        { ReportKills, "DESTROYED" },
        { ReportLongest, "Longest level: {0} ({1})" },
        { ReportHint, "{0}: battle report" },
        { ReportCount, "× {0}" },
        { ReportDamage, "DAMAGE BY WEAPON" },
        { ReportMainGun, "MAIN GUN" },
    };

    /// <summary>
    /// Keep the same keys and placeholder numbers as in English. The words around a placeholder can
    /// differ: ReportLongest puts {0} inside "第 {0} 关", so the caller must pass the bare level
    /// number and not a finished phrase such as "LEVEL 7".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Chinese = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        { Replay, "回放" },
        { Paused, "已暂停" },
        { Level, "第 {0} 关" },
        { Keys, "空格 暂停   . 单帧   - + 速度   End 跳到结尾   R 报告   Esc 退出" },
        { CatchingUp, "正在跳到这场战斗…" },
        { End, "录像结束" },
        { OutOfStep, "在 {0}（第 {1} 关）不再同步：此版本的播放不同" },
        { Refused, "无法播放 {0}：{1}" },
        { HalfSpeed, "½ x" },
        { MenuReplays, "战斗回放" },
        { ListTitle, "已录制的战斗" },
        { ColDate, "日期" },
        { ColScore, "分数" },
        { ColLevel, "关卡" },
        { ColSkills, "技能" },
        { ColLength, "时长" },
        { ListEmpty, "还没有录制的战斗：你打的每一场战斗都会保存在这里。" },
        { ListPage, "第 {0} 页，共 {1} 页：左右键翻页，R 查看战斗报告" },
        { LeftHalfWay, "{0}（中途退出）" },
        { MenuBest, "最佳战绩" },
        { BestTitle, "最佳战绩" },
        { ColMarks, "标记" },
        { MarkPractice, "练习" },
        { MarkAssisted, "辅助" },
        { DailyMark, "每日下潜 {0}" },
        { BestEmpty, "表中还没有战斗：分数最高的十场会出现在这里。" },
        { RecordingGone, "这场战斗的录像已不在回放文件夹中。" },
        { MenuDaily, "每日下潜" },
        { DailyDone, "今日下潜：{0} 分，第 {1} 关" },
        { DailyOpen, "今天的每日下潜还没有进行" },
        { Unplayable, "无法播放" },
        { ReportTitle, "战斗报告" },
        { ReportHp, "生命" },
        { ReportArmor, "护甲" },
        { ReportScore, "各关得分" },
        { ReportKills, "击毁" },
        { ReportLongest, "最长的一关：第 {0} 关（{1}）" },
        { ReportHint, "{0}：战斗报告" },
        { ReportCount, "× {0}" },
        { ReportDamage, "各武器伤害" },
        { ReportMainGun, "主炮" },
    };

    /// <summary>Why a recording is not played, for the window: the whole line in English, the kind of fault in Chinese.</summary>
    public static readonly IReadOnlyList<string> ChineseReasons =
    [
        "无法读取此文件", "文件太大，不是录像", "这不是深海烈焰的录像", "录像格式不同", "录像不完整", "录像已损坏", "由另一个游戏版本录制",
    ];

    /// <summary>A battle's marks as a row, the result view and the HUD show them ("PRACTICE  ASSISTED"); empty for none.</summary>
    public static string Marks(Replays.BattleMarks marks, LaunguageType language) => marks switch
    {
        Replays.BattleMarks.None => "",
        Replays.BattleMarks.Practice => Get(MarkPractice, language),
        Replays.BattleMarks.Assisted => Get(MarkAssisted, language),
        _ => Get(MarkPractice, language) + "  " + Get(MarkAssisted, language),
    };

    /// <summary>
    /// Any language value other than English reads the Chinese table. A key missing from the chosen
    /// table gives an empty string, with no fallback to the other language, so a forgotten
    /// translation shows as blank and raises no error. For example, "Paused" in Chinese gives
    /// "已暂停", while "AccTitle" gives "" because that key belongs to AccessTexts. A null key throws,
    /// as Dictionary does not accept one.
    /// </summary>
    public static string Get(string key, LaunguageType language) =>
        (language == LaunguageType.English ? English : Chinese).TryGetValue(key, out string? t) ? t : string.Empty;
}
