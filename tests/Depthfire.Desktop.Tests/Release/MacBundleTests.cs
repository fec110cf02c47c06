using System.Buffers.Binary;
using System.Xml.Linq;
using Depthfire.Desktop.Cli;

namespace Depthfire.Desktop.Tests.Release;

/// <summary>
/// The macOS archives, checked as far as a Linux machine can: Finder starts the file that Info.plist names,
/// shows the icon file it names, and refuses to open an app on a macOS older than it declares, so those fields
/// must agree with the files beside them; the program keeps its execute bits through the zip; and Apple silicon
/// runs arm64 code only with a signature that matches it.
/// </summary>
public sealed class MacBundleTests
{
    private const string Contents = "Depthfire.app/Contents/";

    public static TheoryData<string> Macs => ["osx-x64", "osx-arm64"];

    [ReleaseTheory(ReleaseNeeds.Archives)]
    [MemberData(nameof(Macs))]
    public void InfoPlistNamesTheBundlesFiles(string rid)
    {
        Dictionary<string, byte[]> files = ReleaseArchives.Files(ReleaseArchives.Find(rid));
        Dictionary<string, string> plist = Plist(files[Contents + "Info.plist"]);

        Assert.Equal("APPL", plist["CFBundlePackageType"]);
        Assert.Equal("6.0", plist["CFBundleInfoDictionaryVersion"]);
        Assert.Matches(@"^[a-z0-9-]+(\.[a-z0-9-]+){2,}$", plist["CFBundleIdentifier"]);
        Assert.Equal(LaunchOptionsParser.Version.Split('+')[0], plist["CFBundleShortVersionString"]);
        Assert.True(files.ContainsKey(Contents + "MacOS/" + plist["CFBundleExecutable"]), $"Info.plist starts {plist["CFBundleExecutable"]}, which the bundle lacks");
        string icon = plist["CFBundleIconFile"];
        Assert.True(files.ContainsKey(Contents + "Resources/" + (icon.EndsWith(".icns", StringComparison.Ordinal) ? icon : icon + ".icns")), $"Info.plist shows the icon {icon}, which the bundle lacks");

        // A macOS older than a binary was built for may fail to load it: the bundle says so first.
        var given = Version.Parse(plist["LSMinimumSystemVersion"]);
        var declared = new Version(given.Major, given.Minor, Math.Max(given.Build, 0)); // "15.0" is 15.0.0
        foreach ((string name, byte[] bytes) in files.Where(f => f.Key.StartsWith(Contents + "MacOS/", StringComparison.Ordinal) && IsMachO(f.Value)))
        {
            Version? built = new MachOFile(bytes).MinimumMacOS;
            Assert.True(built is null || built <= declared, $"{name} is built for macOS {built}, but Info.plist allows {declared}");
        }
    }

    [ReleaseTheory(ReleaseNeeds.Archives)]
    [MemberData(nameof(Macs))]
    public void TheProgramStartsFromTheUnpackedBundle(string rid)
    {
        string archive = ReleaseArchives.Find(rid);
        Dictionary<string, byte[]> files = ReleaseArchives.Files(archive);
        string program = Contents + "MacOS/" + Plist(files[Contents + "Info.plist"])["CFBundleExecutable"];
        const UnixFileMode Executable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        Assert.Equal(Executable, ReleaseArchives.Modes(archive)[program] & Executable);

        foreach (string code in new[] { program, Contents + "MacOS/libraylib.dylib" })
        {
            var macho = new MachOFile(files[code]);
            if (rid == "osx-arm64" || macho.Signed) // Apple silicon runs only signed code; Intel Macs run unsigned code too
            {
                Assert.True(macho.SignatureProblem() is null, $"{code}: {macho.SignatureProblem()}"); // a broken signature is worse than none
            }
        }
    }

    [ReleaseTheory(ReleaseNeeds.Archives)]
    [MemberData(nameof(Macs))]
    public void TheIcnsHoldsEachPictureUnderItsSizesType(string rid)
    {
        byte[] icns = ReleaseArchives.Files(ReleaseArchives.Find(rid))[Contents + "Resources/depthfire.icns"];
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var sizes = new List<int>();
        for (int at = 8; at < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.InRange(length, 9, icns.Length - at);
            Support.PngImage png = Support.PngReader.Read(icns[(at + 8)..(at + length)]);
            Assert.Equal(png.Width, png.Height);
            Assert.True(IcnsPngSizes.TryGetValue(type, out int size) && size == png.Width, $"{type} holds a {png.Width} px picture");
            sizes.Add(size);
            at += length;
        }

        Assert.Superset(new HashSet<int> { 16, 32, 128, 256, 512, 1024 }, sizes.ToHashSet()); // what Finder and the Dock ask for
    }

    // The .icns types that hold a PNG, by the pixels they hold.
    private static readonly Dictionary<string, int> IcnsPngSizes = new()
    {
        ["icp4"] = 16,
        ["icp5"] = 32,
        ["icp6"] = 64,
        ["ic07"] = 128,
        ["ic08"] = 256,
        ["ic09"] = 512,
        ["ic10"] = 1024,
    };

    private static bool IsMachO(byte[] file) => file.Length >= 4 && BinaryPrimitives.ReadUInt32LittleEndian(file) == 0xFEEDFACF;

    /// <summary>A flat property list's keys and their string values.</summary>
    private static Dictionary<string, string> Plist(byte[] xml)
    {
        using var stream = new MemoryStream(xml);
        XElement dict = XDocument.Load(stream).Root!.Element("dict")!;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (XElement key in dict.Elements("key"))
        {
            values[key.Value] = (key.ElementsAfterSelf().First().Name == "string") ? key.ElementsAfterSelf().First().Value : "";
        }

        return values;
    }
}
