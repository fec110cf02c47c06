namespace Depthfire.Game.Content.Texts;

/// <summary>
/// Keys of the desktop build's own texts: the title screen, the control hints and the save-failure notice.
/// They are kept apart from the battle table, so <see cref="TextTable.SetTxt"/> never returns them.
/// </summary>
public static class DesktopTextKeys
{
    public const string GameTitle = "GameTitle";
    public const string TapToDive = "TapToDive";
    public const string HintMove = "HintMove";
    public const string HintAim = "HintAim";
    public const string HintPause = "HintPause";
    public const string HintFullscreen = "HintFullscreen";
    public const string HintMute = "HintMute";
    public const string HintScreenshot = "HintScreenshot";
    public const string SoundOff = "SoundOff";
    public const string SaveFailed = "SaveFailed";

    public static readonly IReadOnlyList<string> All =
    [
        GameTitle, TapToDive, HintMove, HintAim, HintPause, HintFullscreen, HintMute, HintScreenshot, SoundOff, SaveFailed,
    ];
}
