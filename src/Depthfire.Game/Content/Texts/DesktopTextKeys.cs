/*
 * Names the texts of the desktop screens by key and holds no wording itself. Code refers to a text
 * through a constant, so a misspelt name fails to compile instead of failing at lookup. All
 * repeats the constants as a list for code that needs to walk them. Credits pairs some of the
 * About keys, a name with its licence, so those must change together with it.
 */
namespace Depthfire.Game.Content.Texts;

/// <summary>
/// Keys of the desktop build's own texts: the title screen, the control hints, the save-failure notice, the sponsor
/// video, the menus, the settings, the controls page, the About page and the crash notice. They are kept apart from the battle table, so
/// <see cref="TextTable.SetTxt"/> never returns them.
/// </summary>
public static class DesktopTextKeys
{
    /// <summary>
    /// In this class each value equals its constant's name. Constants are copied into the code that
    /// uses them when it is compiled, so after changing a value, rebuild every assembly that refers
    /// to it.
    /// </summary>
    public const string GameTitle = "GameTitle";
    public const string TapToDive = "TapToDive";
    public const string HintMove = "HintMove";
    public const string HintAim = "HintAim";
    public const string HintPause = "HintPause";
    public const string HintFullscreen = "HintFullscreen";
    public const string HintMute = "HintMute";
    public const string HintScreenshot = "HintScreenshot";
    /// <summary>
    /// Two separate keys for a failed save, one of them for the settings, so each notice can have
    /// its own wording.
    /// </summary>
    public const string SaveFailed = "SaveFailed";
    public const string SettingsSaveFailed = "SettingsSaveFailed";
    public const string SponsorTitle = "SponsorTitle";
    public const string SponsorHint = "SponsorHint";
    public const string SponsorClose = "SponsorClose";
    public const string SoundOff = "SoundOff";
    /// <summary>
    /// ReplayTexts has Menu keys too: MenuReplays, MenuBest and MenuDaily. Neither class prefixes
    /// its values, so check both before adding a name, to keep each key unique.
    /// </summary>
    public const string MenuContinue = "MenuContinue";
    public const string MenuRestart = "MenuRestart";
    public const string MenuSettings = "MenuSettings";
    public const string MenuQuitToTitle = "MenuQuitToTitle";
    public const string MenuPlay = "MenuPlay";
    public const string MenuQuit = "MenuQuit";
    public const string MenuBack = "MenuBack";
    public const string MenuHint = "MenuHint";
    public const string SettingsHint = "SettingsHint";
    public const string PromptStart = "PromptStart";
    public const string PromptContinue = "PromptContinue";
    /// <summary>
    /// PromptDive has a variant for the pad, as CtlWrongDevice has one for keys. When one of a pair
    /// is reworded, look at the other.
    /// </summary>
    public const string PromptDive = "PromptDive";
    public const string PromptDivePad = "PromptDivePad";
    public const string SettingsTitle = "SettingsTitle";
    public const string SetEffectsVolume = "SetEffectsVolume";
    public const string SetMusicVolume = "SetMusicVolume";
    public const string SetFullscreen = "SetFullscreen";
    public const string SetVSync = "SetVSync";
    public const string SetFrameLimit = "SetFrameLimit";
    public const string SetPauseOnFocus = "SetPauseOnFocus";
    /// <summary>
    /// Distinct from AccessTexts.AutoAim and AccessTexts.Fire, whose values are "AccAutoAim" and
    /// "AccFire"; rewording one leaves the others as they are.
    /// </summary>
    public const string SetAutoFire = "SetAutoFire";
    public const string SetShake = "SetShake";
    public const string SetQuality = "SetQuality";
    public const string SetLanguage = "SetLanguage";
    public const string SetTouchPads = "SetTouchPads";
    public const string SetControls = "SetControls";
    /// <summary>
    /// The Val keys are values shown beside a setting, while the Set keys above name the setting. A
    /// general value such as ValOn can serve several settings, so a change to its text shows
    /// wherever it is used.
    /// </summary>
    public const string ValOn = "ValOn";
    public const string ValOff = "ValOff";
    public const string ValDisplayRate = "ValDisplayRate";
    public const string ValFps = "ValFps";
    public const string ValLow = "ValLow";
    public const string ValMedium = "ValMedium";
    public const string ValHigh = "ValHigh";
    /// <summary>
    /// LaunguageType has only English and Chinese, so following the system is a choice that must be
    /// resolved to one of those two; LanguageChoice.FromSystemLanguage does that.
    /// </summary>
    public const string ValSystem = "ValSystem";
    public const string ValEnglish = "ValEnglish";
    public const string ValChinese = "ValChinese";
    public const string ValAutomatic = "ValAutomatic";
    public const string ValAlways = "ValAlways";
    public const string ValNever = "ValNever";
    public const string NoteLanguage = "NoteLanguage";
    public const string ControlsTitle = "ControlsTitle";
    public const string ColKeys = "ColKeys";
    public const string ColPad = "ColPad";
    /// <summary>
    /// Movement and aiming have one key per direction, eight in all, so each direction can be
    /// labelled on its own. The single actions follow.
    /// </summary>
    public const string ActMoveUp = "ActMoveUp";
    public const string ActMoveDown = "ActMoveDown";
    public const string ActMoveLeft = "ActMoveLeft";
    public const string ActMoveRight = "ActMoveRight";
    public const string ActAimUp = "ActAimUp";
    public const string ActAimDown = "ActAimDown";
    public const string ActAimLeft = "ActAimLeft";
    public const string ActAimRight = "ActAimRight";
    public const string ActFire = "ActFire";
    public const string ActPause = "ActPause";
    public const string ActConfirm = "ActConfirm";
    public const string ActBack = "ActBack";
    public const string ActRefresh = "ActRefresh";
    public const string ActMute = "ActMute";
    public const string ActFullscreen = "ActFullscreen";
    public const string ActScreenshot = "ActScreenshot";
    public const string CtlReset = "CtlReset";
    public const string CtlCapture = "CtlCapture";
    public const string CtlConflict = "CtlConflict";
    public const string CtlHint = "CtlHint";
    public const string CtlWrongDevice = "CtlWrongDevice";
    public const string CtlWrongDeviceKeys = "CtlWrongDeviceKeys";
    public const string MenuAbout = "MenuAbout";
    public const string AboutTitle = "AboutTitle";
    public const string AboutVersion = "AboutVersion";
    public const string AboutMadeBy = "AboutMadeBy";
    public const string AboutFonts = "AboutFonts";
    public const string AboutLibraries = "AboutLibraries";
    /// <summary>
    /// Credits.Fonts pairs each font name with the licence key that follows it here. A new font
    /// needs both keys and a new pair there.
    /// </summary>
    public const string AboutFontBody = "AboutFontBody";
    public const string AboutFontBodyLicence = "AboutFontBodyLicence";
    public const string AboutFontTitle = "AboutFontTitle";
    public const string AboutFontTitleLicence = "AboutFontTitleLicence";
    /// <summary>
    /// These four names have no licence key of their own: Credits.Libraries gives the two Raylib
    /// entries LicenceZlib and the other two LicenceMit.
    /// </summary>
    public const string AboutRaylibCs = "AboutRaylibCs";
    public const string AboutRaylib = "AboutRaylib";
    public const string AboutCommandLine = "AboutCommandLine";
    public const string AboutDotnet = "AboutDotnet";
    /// <summary>
    /// Shared by several credits, so editing one of these texts changes the licence line of two
    /// libraries at once.
    /// </summary>
    public const string LicenceZlib = "LicenceZlib";
    public const string LicenceMit = "LicenceMit";
    public const string AboutOwnLicence = "AboutOwnLicence";
    public const string CrashReported = "CrashReported";

    /// <summary>
    /// Holds each constant above once, but not in the order of declaration: SoundOff, for example,
    /// stands before SaveFailed. Look for a key by name, and add every new constant here too.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        GameTitle, TapToDive, HintMove, HintAim, HintPause, HintFullscreen, HintMute,
        HintScreenshot, SoundOff, SaveFailed, SettingsSaveFailed, SponsorTitle, SponsorHint, SponsorClose, MenuContinue, MenuRestart, MenuSettings, MenuQuitToTitle, MenuPlay, MenuQuit, MenuBack, MenuHint, SettingsHint, PromptStart, PromptContinue, PromptDive, PromptDivePad, SettingsTitle, SetEffectsVolume, SetMusicVolume, SetFullscreen, SetVSync, SetFrameLimit, SetPauseOnFocus, SetAutoFire, SetShake, SetQuality, SetLanguage, SetTouchPads, SetControls, ValOn, ValOff, ValDisplayRate, ValFps, ValLow, ValMedium, ValHigh, ValSystem, ValEnglish, ValChinese, ValAutomatic, ValAlways, ValNever, NoteLanguage, ControlsTitle, ColKeys, ColPad, ActMoveUp, ActMoveDown, ActMoveLeft, ActMoveRight, ActAimUp, ActAimDown, ActAimLeft, ActAimRight, ActFire, ActPause, ActConfirm, ActBack, ActRefresh, ActMute, ActFullscreen, ActScreenshot, CtlReset, CtlCapture, CtlConflict, CtlHint, CtlWrongDevice, CtlWrongDeviceKeys,
        MenuAbout, AboutTitle, AboutVersion, AboutMadeBy, AboutFonts, AboutLibraries, AboutFontBody, AboutFontBodyLicence, AboutFontTitle, AboutFontTitleLicence, AboutRaylibCs, AboutRaylib, AboutCommandLine, AboutDotnet, LicenceZlib, LicenceMit, AboutOwnLicence, CrashReported,
    ];
}
