/*
 * Holds the accessibility page's text keys and two tables that turn each key into English or
 * Chinese. The constants are the only link between the parts: All lists them, and both tables use
 * them as dictionary keys. A new text therefore needs four edits: the constant, its place in All,
 * and one entry in each language. Nothing here checks that the four agree, and the compiler does
 * not notice a missing entry.
 */
namespace Depthfire.Game.Content.Texts;

/// <summary>The accessibility page's texts, in both languages; looked up like the other desktop texts.</summary>
public static class AccessTexts
{
    /// <summary>
    /// The values carry the prefix "Acc", which keeps them apart from like-named keys elsewhere:
    /// Title is "AccTitle" here and "PrcTitle" in PracticeTexts.
    /// </summary>
    public const string Title = "AccTitle";
    public const string Entry = "AccEntry";
    public const string Vision = "AccVision";
    public const string VisionHelp = "AccVisionHelp";
    public const string VisionStrength = "AccVisionStrength";
    public const string VisionStrengthHelp = "AccVisionStrengthHelp";
    /// <summary>
    /// The four choices of the colour vision setting. ValStandard is the one that names no colour
    /// weakness.
    /// </summary>
    public const string ValStandard = "AccValStandard";
    public const string ValProtan = "AccValProtan";
    public const string ValDeutan = "AccValDeutan";
    public const string ValTritan = "AccValTritan";
    public const string Flashing = "AccFlashing";
    public const string FlashingHelp = "AccFlashingHelp";
    /// <summary>
    /// A strength, not a switch: the help text says it works only with screen shake on, so it does
    /// not replace DesktopTextKeys.SetShake.
    /// </summary>
    public const string Shake = "AccShake";
    public const string ShakeHelp = "AccShakeHelp";
    public const string Motion = "AccMotion";
    public const string MotionHelp = "AccMotionHelp";
    public const string Size = "AccSize";
    public const string SizeHelp = "AccSizeHelp";
    public const string Speed = "AccSpeed";
    public const string SpeedHelp = "AccSpeedHelp";
    /// <summary>
    /// AutoAim, Armor, NoGameOver and Speed are the settings whose help texts end by calling them
    /// an assist, in both languages. Keep that ending when rewording, since Note tells the player
    /// what an assist costs.
    /// </summary>
    public const string AutoAim = "AccAutoAim";
    public const string AutoAimHelp = "AccAutoAimHelp";
    public const string Armor = "AccArmor";
    public const string ArmorHelp = "AccArmorHelp";
    public const string NoGameOver = "AccNoGameOver";
    public const string NoGameOverHelp = "AccNoGameOverHelp";
    public const string Fire = "AccFire";
    public const string FireHelp = "AccFireHelp";
    /// <summary>
    /// The two values for Fire. FireHelp explains only the toggle and opens with its name, so a new
    /// wording of ValToggle has to be carried into FireHelp as well.
    /// </summary>
    public const string ValHold = "AccValHold";
    public const string ValToggle = "AccValToggle";
    public const string Rumble = "AccRumble";
    public const string RumbleHelp = "AccRumbleHelp";
    public const string Warnings = "AccWarnings";
    public const string WarningsHelp = "AccWarningsHelp";
    /// <summary>
    /// Note quotes the mark that Assisted shows, so the two should be reworded together. In English
    /// the quote is "Assisted" and the mark is in capitals; in Chinese both are the same word.
    /// </summary>
    public const string Note = "AccNote";
    public const string Assisted = "AccAssisted";

    /// <summary>
    /// Holds each constant above once, as a key and not as a shown text. Code that walks this list
    /// will not see a key left out of it.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        Title, Entry, Vision, VisionHelp, VisionStrength, VisionStrengthHelp, ValStandard, ValProtan, ValDeutan, ValTritan, Flashing, FlashingHelp, Shake, ShakeHelp, Motion, MotionHelp, Size, SizeHelp, Speed, SpeedHelp, AutoAim, AutoAimHelp,
        Armor, ArmorHelp, NoGameOver, NoGameOverHelp, Fire, FireHelp, ValHold, ValToggle, Rumble, RumbleHelp, Warnings, WarningsHelp, Note, Assisted,
    ];

    /// <summary>
    /// Each entry is added through Dictionary.Add, so a key entered twice throws while the class
    /// initialises, and its static members then cannot be used. Ordinal comparison makes keys
    /// case-sensitive. Figures such as 3 flashes a second, 30 armor points a second and 1 HP are
    /// plain words here, not placeholders: if the game's rule changes, edit them by hand in both
    /// tables.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        { Title, "Accessibility" },
        { Entry, "Accessibility" },
        { Vision, "Colour vision" },
        { VisionHelp, "Shifts the colours red-green or blue-yellow vision confuses onto ones it tells apart." },
        { VisionStrength, "Colour vision strength" },
        { VisionStrengthHelp, "How far the colours are shifted, for a weak or a full colour blindness." },
        { ValStandard, "Standard" },
        { ValProtan, "Red-weak (protan)" },
        { ValDeutan, "Green-weak (deutan)" },
        { ValTritan, "Blue-yellow (tritan)" },
        { Flashing, "Reduce flashing" },
        { FlashingHelp, "Softer lightning, hit and blast flashes: no area flashes over 3 times a second." },
        { Shake, "Shake strength" },
        { ShakeHelp, "How far the view shakes on blasts and heavy hits (with screen shake on)." },
        { Motion, "Reduce motion" },
        { MotionHelp, "The background layers stop drifting and the light shafts hold still." },
        { Size, "Text and interface size" },
        { SizeHelp, "Makes the texts, buttons and panels of every screen larger." },
        { Speed, "Game speed" },
        { SpeedHelp, "The whole battle runs slower, for more time to react. An assist." },
        { AutoAim, "Auto-aim" },
        { AutoAimHelp, "While you do not aim, the gun aims and fires at the nearest enemy. An assist." },
        { Armor, "Armor regeneration" },
        { ArmorHelp, "The armor comes back 30 points a second. An assist." },
        { NoGameOver, "No game over" },
        { NoGameOverHelp, "The submarine cannot sink: its HP stays at 1 or more. An assist." },
        { Fire, "Fire key" },
        { FireHelp, "Toggle: one tap of a fire key or trigger starts the gun, the next stops it." },
        { ValHold, "Hold" },
        { ValToggle, "Toggle" },
        { Warnings, "Off-screen warnings" },
        { WarningsHelp, "Arrows at the edge point to craft about to come in and to missiles beyond the view." },
        { Rumble, "Gamepad rumble" },
        { RumbleHelp, "How hard the pad shakes on heavy hits and big blasts; 0% turns it off." },
        { Note, "A battle with an assist is marked \"Assisted\" and never raises the saved highest score." },
        { Assisted, "ASSISTED" },
    };

    /// <summary>
    /// Must hold the same keys as English; the order of entries does not matter for a lookup. New
    /// characters used here also need to be in the font's character set to be drawn.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Chinese = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        { Title, "辅助功能" },
        { Entry, "辅助功能" },
        { Vision, "色觉模式" },
        { VisionHelp, "把红绿或蓝黄色觉容易混淆的颜色移到能分辨的颜色上。" },
        { VisionStrength, "色觉校正强度" },
        { VisionStrengthHelp, "颜色移动的程度，适合轻度或完全色盲。" },
        { ValStandard, "标准" },
        { ValProtan, "红色弱（红色盲）" },
        { ValDeutan, "绿色弱（绿色盲）" },
        { ValTritan, "蓝黄（蓝色盲）" },
        { Flashing, "减少闪烁" },
        { FlashingHelp, "柔化闪电、命中和爆炸的闪光：任何区域每秒闪烁不超过三次。" },
        { Shake, "震动强度" },
        { ShakeHelp, "爆炸和重击时画面晃动的幅度（需开启屏幕震动）。" },
        { Motion, "减少动态" },
        { MotionHelp, "背景层不再漂移，光束保持静止。" },
        { Size, "文字和按键大小" },
        { SizeHelp, "放大所有画面上的文字、按键和窗口。" },
        { Speed, "游戏速度" },
        { SpeedHelp, "整场战斗放慢，留出更多反应时间。属于辅助。" },
        { AutoAim, "自动瞄准" },
        { AutoAimHelp, "你不瞄准时，主炮自动瞄准并射击最近的敌人。属于辅助。" },
        { Armor, "护甲再生" },
        { ArmorHelp, "护甲每秒恢复30点。属于辅助。" },
        { NoGameOver, "永不沉没" },
        { NoGameOverHelp, "潜艇不会沉没：生命值至少保留1点。属于辅助。" },
        { Fire, "射击键" },
        { FireHelp, "切换：按一下射击键或扳机开火，再按一下停火。" },
        { ValHold, "按住" },
        { ValToggle, "切换" },
        { Warnings, "屏幕外预警" },
        { WarningsHelp, "画面边缘的箭头指向即将进入的敌艇和视野外的导弹。" },
        { Rumble, "手柄振动" },
        { RumbleHelp, "受到重击和大爆炸时手柄振动的强度；0%为关闭。" },
        { Note, "使用辅助的战斗标记为“辅助”，不会刷新保存的最高分。" },
        { Assisted, "辅助" },
    };
}
