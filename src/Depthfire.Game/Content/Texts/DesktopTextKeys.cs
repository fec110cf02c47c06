namespace Depthfire.Game.Content.Texts;

/// <summary>
/// Keys of the desktop build's own texts: the title screen, the control hints, the save-failure notice and the
/// sponsor video. They are kept apart from the battle table, so <see cref="TextTable.SetTxt"/> never returns them.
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
    public const string SponsorTitle = "SponsorTitle";
    public const string SponsorHint = "SponsorHint";
    public const string SponsorClose = "SponsorClose";

    public static readonly IReadOnlyList<string> All =
    [
        GameTitle, TapToDive, HintMove, HintAim, HintPause, HintFullscreen, HintMute, HintScreenshot, SoundOff, SaveFailed,
        SponsorTitle, SponsorHint, SponsorClose,
    ];
}
