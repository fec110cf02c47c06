namespace Depthfire.Game.Content.Texts;

/// <summary>What the About page credits, as pairs of text keys: a font or library, and its licence.</summary>
public static class Credits
{
    public static readonly IReadOnlyList<(string Name, string Licence)> Fonts =
    [
        (DesktopTextKeys.AboutFontBody, DesktopTextKeys.AboutFontBodyLicence),
        (DesktopTextKeys.AboutFontTitle, DesktopTextKeys.AboutFontTitleLicence),
    ];

    public static readonly IReadOnlyList<(string Name, string Licence)> Libraries =
    [
        (DesktopTextKeys.AboutRaylibCs, DesktopTextKeys.LicenceZlib),
        (DesktopTextKeys.AboutRaylib, DesktopTextKeys.LicenceZlib),
        (DesktopTextKeys.AboutCommandLine, DesktopTextKeys.LicenceMit),
        (DesktopTextKeys.AboutDotnet, DesktopTextKeys.LicenceMit),
    ];
}
