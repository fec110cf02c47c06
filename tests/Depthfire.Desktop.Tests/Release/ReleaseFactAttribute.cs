namespace Depthfire.Desktop.Tests.Release;

/// <summary>A test of the published program; skipped, saying why, unless one is unpacked where
/// <see cref="ReleaseProgram.Folder"/> says.</summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute()
    {
        if (ReleaseProgram.Folder is null)
        {
            Skip = $"no release program: set {ReleaseProgram.FolderVariable} to an unpacked linux-x64 archive (.ci/run does)";
        }
        else if (!Support.DisplayAccess.Available)
        {
            Skip = "no DISPLAY is set and xvfb-run is not installed (apt-get install xvfb), so no window can open";
        }
    }
}
