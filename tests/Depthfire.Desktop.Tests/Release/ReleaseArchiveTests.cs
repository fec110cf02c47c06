using Depthfire.Game.Content.Art;

namespace Depthfire.Desktop.Tests.Release;

/// <summary>Each archive holds the program for its platform, raylib's library for that platform, the fonts
/// with their licences, the player text, and the game's icon in that platform's form.</summary>
public sealed class ReleaseArchiveTests
{
    private static readonly string[] Shared = ["LICENSE", "PLAYING.txt"];
    private static readonly string[] Fonts = ["DepthfireCJK.ttf", "DepthfireTitle.ttf", "LICENSE-Play.txt", "LICENSE-WenQuanYi-MicroHei.txt"];

    public static TheoryData<string, string, string, string> Platforms => new()
    {
        // rid, program folder in the archive, raylib's file, what the program and raylib are built for
        { "linux-x64", "", "libraylib.so", "ELF x86-64" },
        { "win-x64", "", "raylib.dll", "PE x86-64" },
        { "osx-x64", "Depthfire.app/Contents/MacOS/", "libraylib.dylib", "Mach-O x86-64" },
        { "osx-arm64", "Depthfire.app/Contents/MacOS/", "libraylib.dylib", "Mach-O arm64" },
    };

    [ReleaseTheory(ReleaseNeeds.Archives)]
    [MemberData(nameof(Platforms))]
    public void AnArchiveHoldsWhatItsProgramLoads(string rid, string programDir, string raylib, string machine)
    {
        Dictionary<string, byte[]> files = ReleaseArchives.Files(ReleaseArchives.Find(rid));
        string program = programDir + (rid.StartsWith("win", StringComparison.Ordinal) ? "Depthfire.exe" : "Depthfire");
        foreach (string name in Shared.Concat([program, programDir + raylib]).Concat(Fonts.Select(f => programDir + "assets/fonts/" + f)))
        {
            Assert.True(files.ContainsKey(name), $"the {rid} archive lacks {name}");
        }

        Assert.Equal(machine, ReleaseArchives.Machine(files[program]));
        Assert.Equal(machine, ReleaseArchives.Machine(files[programDir + raylib]));
        if (rid == "win-x64")
        {
            Assert.Equal(2, ReleaseArchives.PeSubsystem(files[program])); // a windowed program: no console on a double-click
        }

        Assert.True(HoldsTheIcon(rid, files, program), $"the {rid} archive does not carry the game's icon");
    }

    private static bool HoldsTheIcon(string rid, Dictionary<string, byte[]> files, string program)
    {
        byte[] want = AppIcon.RenderRgba(256);
        byte[]? blob = rid switch
        {
            "linux-x64" => files.GetValueOrDefault("icons/depthfire-256.png"),
            "win-x64" => files[program], // the .ico's pictures are resources of the program
            _ => files.GetValueOrDefault("Depthfire.app/Contents/Resources/depthfire.icns"),
        };
        if (rid.StartsWith("osx", StringComparison.Ordinal)
            && !System.Text.Encoding.UTF8.GetString(files["Depthfire.app/Contents/Info.plist"]).Contains("<string>depthfire</string>", StringComparison.Ordinal))
        {
            return false;
        }

        return blob is not null && ReleaseArchives.EmbeddedPngs(blob).Any(png => png.Width == 256 && png.Rgba.AsSpan().SequenceEqual(want));
    }
}
