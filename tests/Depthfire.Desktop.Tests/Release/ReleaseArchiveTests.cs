using Depthfire.Game.Content.Art;

namespace Depthfire.Desktop.Tests.Release;

/// <summary>Each archive holds the program for its platform, raylib's library for that platform, the fonts
/// with their licences, the player text, and the game's icon in that platform's form.</summary>
public sealed class ReleaseArchiveTests
{
    private static readonly string[] Shared = ["LICENSE", "PLAYING.txt"];
    private static readonly string[] Fonts = ["DepthfireCJK.ttf", "DepthfireTitle.ttf", "LICENSE-Play.txt", "LICENSE-WenQuanYi-MicroHei.txt"];

    public static TheoryData<string, string, string, uint> Platforms => new()
    {
        // rid, program folder in the archive, raylib's file, Mach-O CPU (0: not macOS)
        { "linux-x64", "", "libraylib.so", 0 },
        { "win-x64", "", "raylib.dll", 0 },
        { "osx-x64", "Depthfire.app/Contents/MacOS/", "libraylib.dylib", 0x01000007 },
        { "osx-arm64", "Depthfire.app/Contents/MacOS/", "libraylib.dylib", 0x0100000C },
    };

    [ReleaseTheory(ReleaseNeeds.Archives)]
    [MemberData(nameof(Platforms))]
    public void AnArchiveHoldsWhatItsProgramLoads(string rid, string programDir, string raylib, uint cpu)
    {
        Dictionary<string, byte[]> files = ReleaseArchives.Files(ReleaseArchives.Find(rid));
        string program = programDir + (rid.StartsWith("win", StringComparison.Ordinal) ? "Depthfire.exe" : "Depthfire");
        foreach (string name in Shared.Concat([program, programDir + raylib]).Concat(Fonts.Select(f => programDir + "assets/fonts/" + f)))
        {
            Assert.True(files.ContainsKey(name), $"the {rid} archive lacks {name}");
        }

        if (rid == "win-x64")
        {
            Assert.Equal(2, ReleaseArchives.PeSubsystem(files[program])); // a windowed program: no console on a double-click
        }

        if (cpu != 0)
        {
            Assert.Equal(cpu, ReleaseArchives.MachOCpu(files[program]));
            Assert.Equal(cpu, ReleaseArchives.MachOCpu(files[programDir + raylib]));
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
