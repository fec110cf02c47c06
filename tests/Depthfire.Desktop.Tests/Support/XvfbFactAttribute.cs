namespace Depthfire.Desktop.Tests.Support;

/// <summary>A test that starts X servers of its own; skipped, saying why, without Xvfb.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "X servers of a test's own are started on Linux only";
        }
        else if (XServer.Missing is string why)
        {
            Skip = why;
        }
    }
}
