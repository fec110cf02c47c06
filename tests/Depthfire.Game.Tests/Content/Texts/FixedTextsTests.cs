/*
 * Compares entries of the English and Chinese text tables with literals written out here, so a
 * change of wording has to be made in both places. The first theory checks whole texts in both
 * languages, the second checks card names in English only, and the third checks just the
 * percentages on the speed cards. The tests share no state and need no running game.
 */
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.Tests.Content.Texts;

/// <summary>
/// Texts the screens and cards must show word for word, quirks and trailing spaces included; the English spelling
/// slips a player reads ("UPGREDE", "Crite rate", "persecond") are mended, the keys and the Chinese stay.
/// </summary>
public class FixedTextsTests
{
    /// <summary>
    /// Spaces count, both at the end, as in "SCORE ", and inside, as in "开 始". The two languages
    /// needn't say the same thing: TouchToContinue and ContinueBtn share one English text but have
    /// different Chinese ones, and AddRecoverHPDES names a number only in English. Don't align a
    /// row with its translation.
    /// </summary>
    [Theory]
    [InlineData("TouchToStart", "TOUCH TO FIGHT", "点击屏幕开始战斗")]
    [InlineData("HighestScore", "HIGHEST SCORE: ", "最高分数: ")]
    [InlineData("StartTxt", "START", "开 始")]
    [InlineData("WaveFinish", "LEVEL COMPLETE", "通过关卡")]
    [InlineData("GamePause", "PAUSE", "游戏暂停")]
    [InlineData("CurScore", "SCORE: ", "分数: ")]
    [InlineData("CurLevel", "LEVEL: ", "关卡: ")]
    [InlineData("CardPanelTitle", "SELECT SUPPLY", "选择补给")]
    [InlineData("ChangeBtn", "REFRESH", "换一组")]
    [InlineData("ConfirmBtn", "TAKE IT", "就选这个")]
    [InlineData("DoubleBtn", "DOUBLE EFFECT", "效果翻倍")]
    [InlineData("ContinueBtn", "CONTINUE", "继续战斗")]
    [InlineData("DoDouble", "Double Effect Done!", "已激活双倍效果!")]
    [InlineData("RewardTitle_1", "MISSION COMPLETE", "战斗胜利")]
    [InlineData("RewardTitle_2", "MISSION FAILED", "战斗失败")]
    [InlineData("RewardTitle_3", "GAME OVER", "战斗结束")]
    [InlineData("RewardScore", "SCORE ", "得分 ")]
    [InlineData("TouchToContinue", "CONTINUE", "继 续")]
    [InlineData("NotSelectCard", "Please select a supply", "请选择一个补给项")]
    [InlineData("AddHPS", "HP RECOVER(S)", "恢复生命(小)")]
    [InlineData("AddHPSDES", "150 HP recover.", "恢复150点生命值.")]
    [InlineData("AddRecoverHP", "LIFE RESILIENCE", "生命自愈")]
    [InlineData("AddRecoverHPDES", "HP will recover by 0 per second.", "每秒生命恢复提升...不可能的~")]
    [InlineData("AddRecoverArmorDES", "Armor will recover by 6 points per second.", "护盾恢复量每秒提升6点.")]
    [InlineData("AddSPDSDES", "Move speed increased by 20%.", "移动速度提升15%.")]
    [InlineData("AddATKCiticalDES", "Crit rate increased by 0.5%.", "暴击率增加0.5%.")]
    [InlineData("SUPPLY30006DES", "Generate plasma shield periodically, which can block all damage from enemies until broken.", "周期性生成强力的防护能量场,期间无视任何伤害.")]
    [InlineData("SUPPLY40004", "LASER CANNON UPGRADE", "升级激光炮")]
    public void Fixed_texts_read_exactly(string key, string english, string chinese)
    {
        // The key must be in both tables, with its spelling as it stands: AddATKCiticalDES is
        // looked up in that form although its text says "Crit".
        Assert.Equal(english, EnglishTexts.Table[key]);
        Assert.Equal(chinese, ChineseTexts.Table[key]);
    }

    /// <summary>
    /// The expected names are literals, so a change in the card catalog isn't noticed here. Each
    /// upgrade row repeats the name of its 3000x card with " UPGRADE" added, so renaming a weapon
    /// means editing two rows. AddHPS and SUPPLY40004 are also checked by the theory above and have
    /// to be changed there as well.
    /// </summary>
    [Theory]
    [InlineData("AddHPS", "HP RECOVER(S)")]
    [InlineData("AddHPM", "HP RECOVER(M)")]
    [InlineData("AddHPL", "HP RECOVER(L)")]
    [InlineData("AddArmorS", "ARMOR RECOVER(S)")]
    [InlineData("AddArmorM", "ARMOR RECOVER(M)")]
    [InlineData("AddArmorL", "ARMOR RECOVER(L)")]
    [InlineData("AddMaxHPS", "RAISE MAX HP(S)")]
    [InlineData("AddMaxHPM", "RAISE MAX HP(M)")]
    [InlineData("AddMaxHPL", "RAISE MAX HP(L)")]
    [InlineData("AddMaxArmorS", "RAISE MAX ARMOR(S)")]
    [InlineData("AddMaxArmorM", "RAISE MAX ARMOR(M)")]
    [InlineData("AddMaxArmorL", "RAISE MAX ARMOR(L)")]
    [InlineData("AddRecoverArmor", "ARMOR RESILIENCE")]
    [InlineData("AddDEFS", "DEF UPGRADE(S)")]
    [InlineData("AddDEFM", "DEF UPGRADE(M)")]
    [InlineData("AddDEFL", "DEF UPGRADE(L)")]
    [InlineData("AddSPDS", "SPEED UP(S)")]
    [InlineData("AddSPDM", "SPEED UP(M)")]
    [InlineData("AddSPDL", "SPEED UP(L)")]
    [InlineData("AddATKS", "POWER UP(S)")]
    [InlineData("AddATKM", "POWER UP(M)")]
    [InlineData("AddATKL", "POWER UP(L)")]
    [InlineData("AddATKSPD", "ATTACK SPEED UP")]
    [InlineData("AddATKRANGE", "ENLARGE ATTACK RANGE")]
    [InlineData("AddATKCitical", "INCREASE CRIT RATE")]
    [InlineData("SUPPLY30001", "VLS-LAUNCHER")]
    [InlineData("SUPPLY30002", "DROP BOMB")]
    [InlineData("SUPPLY30003", "HOMING MISSILE")]
    [InlineData("SUPPLY30004", "LASER CANNON")]
    [InlineData("SUPPLY30005", "LIGHTNING CANNON")]
    [InlineData("SUPPLY30006", "PLASMA SHIELD")]
    [InlineData("SUPPLY40001", "VLS-LAUNCHER UPGRADE")]
    [InlineData("SUPPLY40002", "DROP BOMB UPGRADE")]
    [InlineData("SUPPLY40003", "HOMING MISSILE UPGRADE")]
    [InlineData("SUPPLY40004", "LASER CANNON UPGRADE")]
    [InlineData("SUPPLY40005", "LIGHTNING CANNON UPGRADE")]
    [InlineData("SUPPLY40006", "PLASMA SHIELD UPGRADE")]
    public void Card_names_read_as_the_catalog_names_them(string key, string english)
    {
        // Only English is compared, so for most of these keys a changed Chinese name would pass.
        Assert.Equal(english, EnglishTexts.Table[key]);
    }

    // The speed cards have always said 20/25/30 % in English and 15/20/25 % in Chinese.
    [Theory]
    [InlineData("AddSPDSDES", "20%", "15%")]
    [InlineData("AddSPDMDES", "25%", "20%")]
    [InlineData("AddSPDLDES", "30%", "25%")]
    public void Speed_cards_keep_their_two_sets_of_numbers(string key, string english, string chinese)
    {
        // Only the percentage is looked for, so the rest of the sentence may be reworded, except
        // for AddSPDSDES, which the first theory fixes in full. Copying the numbers from one
        // language to the other fails: the small card would then say 15% in English where 20% is
        // expected.
        Assert.Contains(english, EnglishTexts.Table[key], StringComparison.Ordinal);
        Assert.Contains(chinese, ChineseTexts.Table[key], StringComparison.Ordinal);
    }
}
