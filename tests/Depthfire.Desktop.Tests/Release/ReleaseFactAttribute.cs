namespace Depthfire.Desktop.Tests.Release;

/// <summary>What a release test needs: the unpacked linux-x64 program (and a display), or only the archives.</summary>
public enum ReleaseNeeds
{
    Program,
    Archives,
}

/// <summary>A test of the release build; skipped, saying why, unless tools/release.sh made it and the test is
/// told where (<see cref="ReleaseProgram.FolderVariable"/>, <see cref="ReleaseArchives.FolderVariable"/>).</summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute(ReleaseNeeds needs = ReleaseNeeds.Program) => Skip = ReleaseSkip.Why(needs);
}

/// <summary>As <see cref="ReleaseFactAttribute"/>, for a table of cases.</summary>
public sealed class ReleaseTheoryAttribute : TheoryAttribute
{
    public ReleaseTheoryAttribute(ReleaseNeeds needs = ReleaseNeeds.Program) => Skip = ReleaseSkip.Why(needs);
}

internal static class ReleaseSkip
{
    public static string? Why(ReleaseNeeds needs) => needs switch
    {
        ReleaseNeeds.Archives when ReleaseArchives.Folder is null =>
            $"no release archives: set {ReleaseArchives.FolderVariable} to tools/release.sh's output folder (.ci/run does)",
        ReleaseNeeds.Program when ReleaseProgram.Folder is null =>
            $"no release program: set {ReleaseProgram.FolderVariable} to an unpacked linux-x64 archive (.ci/run does)",
        ReleaseNeeds.Program when !Support.DisplayAccess.Available =>
            "no DISPLAY is set and xvfb-run is not installed (apt-get install xvfb), so no window can open",
        _ => null,
    };
}
