namespace Depthfire.Game.Content.Texts;

/// <summary>
/// Every key of the text table, in the order the table is filled: 19 screen texts, then pairs of a card
/// name key and its description key (name + "DES"). Keys are case-sensitive.
/// </summary>
public static class TextKeys
{
    /// <summary>How many of <see cref="All"/> are screen texts; the rest are card name/description pairs.</summary>
    public const int ScreenTextCount = 19;

    /// <summary>The suffix that turns a card name key into its description key.</summary>
    public const string DescriptionSuffix = "DES";

    public static readonly IReadOnlyList<string> All =
    [
        "TouchToStart", "HighestScore", "StartTxt", "WaveFinish", "GamePause", "CurScore", "CurLevel",
        "CardPanelTitle", "ChangeBtn", "ConfirmBtn", "DoubleBtn", "ContinueBtn", "DoDouble",
        "RewardTitle_1", "RewardTitle_2", "RewardTitle_3", "RewardScore", "TouchToContinue", "NotSelectCard",
        "AddHPS", "AddHPSDES", "AddHPM", "AddHPMDES", "AddHPL", "AddHPLDES",
        "AddArmorS", "AddArmorSDES", "AddArmorM", "AddArmorMDES", "AddArmorL", "AddArmorLDES",
        "AddMaxHPS", "AddMaxHPSDES", "AddMaxHPM", "AddMaxHPMDES", "AddMaxHPL", "AddMaxHPLDES",
        "AddMaxArmorS", "AddMaxArmorSDES", "AddMaxArmorM", "AddMaxArmorMDES", "AddMaxArmorL", "AddMaxArmorLDES",
        "AddRecoverHP", "AddRecoverHPDES", "AddRecoverArmor", "AddRecoverArmorDES",
        "AddDEFS", "AddDEFSDES", "AddDEFM", "AddDEFMDES", "AddDEFL", "AddDEFLDES",
        "AddSPDS", "AddSPDSDES", "AddSPDM", "AddSPDMDES", "AddSPDL", "AddSPDLDES",
        "AddATKS", "AddATKSDES", "AddATKM", "AddATKMDES", "AddATKL", "AddATKLDES",
        "AddATKSPD", "AddATKSPDDES", "AddATKRANGE", "AddATKRANGEDES", "AddATKCitical", "AddATKCiticalDES",
        "SUPPLY30001", "SUPPLY30001DES", "SUPPLY30002", "SUPPLY30002DES", "SUPPLY30003", "SUPPLY30003DES",
        "SUPPLY30004", "SUPPLY30004DES", "SUPPLY30005", "SUPPLY30005DES", "SUPPLY30006", "SUPPLY30006DES",
        "SUPPLY40001", "SUPPLY40001DES", "SUPPLY40002", "SUPPLY40002DES", "SUPPLY40003", "SUPPLY40003DES",
        "SUPPLY40004", "SUPPLY40004DES", "SUPPLY40005", "SUPPLY40005DES", "SUPPLY40006", "SUPPLY40006DES",
    ];
}
